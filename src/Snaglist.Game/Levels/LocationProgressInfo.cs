namespace Snaglist.Game.Levels;

/// <summary>What the locations bar shows of one house: its icon, the next one's, the kind of each room and the current one.</summary>
public sealed record LocationProgressInfo(string CurrentLocationIcon, string NextLocationIcon, LevelType[] Steps, int CurrentIndex);
