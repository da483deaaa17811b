namespace Snaglist.Game.Autoplay;

/// <summary>
/// How fast the built-in player plays: how long it lets a button settle before tapping it, how long a tap is
/// held, how it steers a drag towards a defect, and how long it waits after each action. Times are real seconds.
/// </summary>
/// <param name="Settle">Seconds a button must have stood still and usable before it is tapped.</param>
/// <param name="TapHold">Seconds a tap is held down before it is released.</param>
/// <param name="AfterAction">Seconds of rest after a tap or a found defect.</param>
/// <param name="Gain">Share of the defect's distance from the aim that the finger moves in one frame at 60 frames a second.</param>
/// <param name="MaxDrag">Most the finger moves in one frame at 60 frames a second, in reference pixels (1920 high).</param>
public sealed record AutoplayPace(float Settle, float TapHold, float AfterAction, float Gain, float MaxDrag)
{
    /// <summary>A person's pace, for the window: the attract mode.</summary>
    public static AutoplayPace Human { get; } = new(Settle: 0.7f, TapHold: 0.12f, AfterAction: 0.6f, Gain: 0.2f, MaxDrag: 24f);

    /// <summary>As fast as the game's own animations allow, for tests and soaks.</summary>
    public static AutoplayPace Fast { get; } = new(Settle: 0.05f, TapHold: 0f, AfterAction: 0.05f, Gain: 0.2f, MaxDrag: 40f);
}
