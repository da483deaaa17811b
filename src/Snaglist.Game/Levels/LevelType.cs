namespace Snaglist.Game.Levels;

/// <summary>The kind of a room, which picks the look of its mark in the locations progress bar.</summary>
public enum LevelType
{
    Normal = 0,
    Bonus = 1,
    Boss = 2,
}
