namespace Snaglist.Game.Levels;

/// <summary>One level: a room of a house, with its analytics difficulty, its kind and the room template to build.</summary>
public sealed class LevelInfo
{
    public LevelDifficult Difficult { get; set; }

    public LevelType Type { get; set; }

    /// <summary>Name of the room template built for this level.</summary>
    public string Room { get; set; } = "";

    public override string ToString() => $"{Room} ({Type}, {Difficult})";
}
