namespace Snaglist.Game.Services.Analytics;

/// <summary>What analytics are told of a level when it ends: the start record's fields, then how it ended.</summary>
public sealed record FinishLevelProgressionData : StartLevelProgressionData
{
    /// <summary>The name of the <see cref="Analytics.LevelResult"/>: "Win", "Lose" or "Leave".</summary>
    public string LevelResult { get; init; } = "";

    /// <summary>Seconds of game time since the level's start record.</summary>
    public float Time { get; init; }

    public float Progress { get; init; }

    public int Continue { get; init; }
}
