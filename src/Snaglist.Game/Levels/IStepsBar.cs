namespace Snaglist.Game.Levels;

/// <summary>
/// What the steps controller drives on the steps bar: the screens implement it, so the level's steps need not
/// know the screens.
/// </summary>
public interface IStepsBar
{
    /// <summary>Takes the bar's marks, before the first room fills it.</summary>
    void Initialize();

    /// <summary>Shows one mark per step of the room.</summary>
    void FillParts(int steps);

    /// <summary>Completes the mark of the 1-based <paramref name="step"/>.</summary>
    void UpdateProgress(int step);

    /// <summary>Puts every mark back in its not-done pose.</summary>
    void Reset();
}
