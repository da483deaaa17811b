namespace Snaglist.Game.Levels;

/// <summary>One level: a room of a house, with its analytics difficulty, its kind and the room template to build.</summary>
public sealed record LevelInfo
{
    public LevelDifficult Difficult { get; init; }

    public LevelType Type { get; init; }

    /// <summary>Name of the room template built for this level.</summary>
    public string Room { get; init; } = "";

    public override string ToString() => $"{Room} ({Type}, {Difficult})";
}
