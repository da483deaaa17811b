namespace Snaglist.Game.Services.Analytics;

/// <summary>How a level ended, for the level records.</summary>
public enum LevelResult
{
    Win = 0,
    Lose = 1,
    Leave = 2,
}
