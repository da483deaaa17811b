namespace Snaglist.Game.Levels;

/// <summary>How hard a room is meant to be; reported to analytics.</summary>
public enum LevelDifficult
{
    Easy = 0,
    Hard = 1,
}
