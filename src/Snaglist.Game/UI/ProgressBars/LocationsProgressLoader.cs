using Snaglist.Engine.Core;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI.ProgressBars;

/// <summary>
/// Turns the catalogue's house into what the locations bar shows (the house's icon, the next house's, the
/// kind of each room and the current one) and hands it to the bar. The level loader refreshes it whenever
/// it builds the street or a room.
/// </summary>
public sealed class LocationsProgressLoader : Component
{
    /// <summary>Designer-set: the bar that shows the record.</summary>
    public LocationsProgressBar bar = null!;

    private LocationProgressInfo? _info;

    /// <summary>True once a record has been loaded.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The record last loaded, or null before the first.</summary>
    public LocationProgressInfo? Info => _info;

    /// <summary>The record of <paramref name="currentSet"/> with <paramref name="currentLevelIndex"/> current and <paramref name="nextSet"/> up next.</summary>
    public LocationProgressInfo Create(LevelsSet currentSet, LevelsSet nextSet, int currentLevelIndex)
    {
        ArgumentNullException.ThrowIfNull(currentSet);
        ArgumentNullException.ThrowIfNull(nextSet);
        return new LocationProgressInfo(currentSet.icon, nextSet.icon, CreateSteps(currentSet), currentLevelIndex);
    }

    /// <summary>The kind of each room of the house, in play order.</summary>
    public LevelType[] CreateSteps(LevelsSet currentSet)
    {
        ArgumentNullException.ThrowIfNull(currentSet);
        var steps = new LevelType[currentSet.levels.Count];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = currentSet.levels[i].Type;
        }
        return steps;
    }

    public void Load(LocationProgressInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        IsLoaded = true;
        _info = info;
        bar.Load(info);
    }

    /// <summary>Play moved on to the room at <paramref name="levelIndex"/> of the house.</summary>
    public void NextStep(int levelIndex) => bar.NextStep(levelIndex);

    protected override void Awake() => bar.BindParts();
}
