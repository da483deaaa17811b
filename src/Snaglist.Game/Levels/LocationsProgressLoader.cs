using Snaglist.Engine.Core;

namespace Snaglist.Game.Levels;

/// <summary>Turns the catalogue's house into what the locations bar shows and hands it to the bar.</summary>
public sealed class LocationsProgressLoader : Component
{
    /// <summary>The record last loaded, or null before the first.</summary>
    public LocationProgressInfo? Info { get; private set; }

    public LocationProgressInfo Create(LevelsSet currentSet, LevelsSet nextSet, int currentLevelIndex)
    {
        ArgumentNullException.ThrowIfNull(currentSet);
        ArgumentNullException.ThrowIfNull(nextSet);
        var steps = new LevelType[currentSet.levels.Count];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = currentSet.levels[i].Type;
        }
        return new LocationProgressInfo(currentSet.icon, nextSet.icon, steps, currentLevelIndex);
    }

    public void Load(LocationProgressInfo info) => Info = info;

    public void NextStep(int levelIndex)
    {
    }
}
