namespace Snaglist.Game.Services.Analytics;

/// <summary>What analytics are told of a level when it starts.</summary>
public record StartLevelProgressionData
{
    public int LevelNumber { get; init; }

    public string LevelName { get; init; } = "";

    public int TotalGamesPlayed { get; init; }

    public string LevelDifficult { get; init; } = "";

    public string LevelType { get; init; } = "";

    public int LevelLoop { get; init; }

    public bool LevelRandom { get; init; }

    public string GameMode { get; init; } = "";
}
