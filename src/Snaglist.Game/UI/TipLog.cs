namespace Snaglist.Game.UI;

/// <summary>
/// The log's lines for a tip or the look-around hint coming onto the screen and going from it, one line each,
/// so that a run's log tells which teaching the player was shown and when.
/// </summary>
public static class TipLog
{
    /// <summary>The line logged when the tip with <paramref name="line"/> starts to show.</summary>
    public static string Shown(string line) => $"Tip shown: \"{line}\".";

    /// <summary>The line logged when the tip with <paramref name="line"/> starts to go.</summary>
    public static string Gone(string line) => $"Tip gone: \"{line}\".";
}
