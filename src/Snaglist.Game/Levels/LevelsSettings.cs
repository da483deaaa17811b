namespace Snaglist.Game.Levels;

/// <summary>
/// The level catalogue: the houses in play order, each with its rooms, and the step every room starts at.
/// Designer data, made by the content pass and only read by the game.
/// </summary>
public sealed record LevelsSettings
{
    /// <summary>1-based number of the step at which every room starts (1 to 3).</summary>
    public int step { get; init; } = 1;

    /// <summary>When true, the realtor's talk before a step is skipped.</summary>
    public bool skipRealtorTransition { get; init; }

    /// <summary>The houses, in play order.</summary>
    public IReadOnlyList<LevelsSet> sets { get; init; } = [];
}
