namespace Snaglist.Game.Services.Analytics;

/// <summary>The two parts of a level that analytics follow: the inspection and the repair.</summary>
public enum LevelPartType
{
    Level = 0,
    Repair = 1,
}
