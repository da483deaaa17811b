namespace Snaglist.Game.Levels;

/// <summary>
/// The level catalogue: the houses in play order, each with its rooms, and the step every room starts at.
/// Designer data, filled from content and only read by the game.
/// </summary>
public sealed class LevelsSettings
{
    /// <summary>1-based number of the step at which every room starts (1 to 3).</summary>
    public int step = 1;

    /// <summary>When true, the realtor's talk before a step is skipped.</summary>
    public bool skipRealtorTransition;

    /// <summary>The houses, in play order.</summary>
    public List<LevelsSet> sets = new();
}
