using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Composition;

/// <summary>
/// Fills the locations bar once when the game scene starts, from the current house, the next one and the
/// current room. It stands in for the level loader, which refreshes the bar each time it builds the street
/// or a room; once that loader is in the scene, this goes.
/// </summary>
public sealed class LocationsBarStarter : Component
{
    [Inject] private readonly LevelsManager _levelsManager = null!;
    [Inject] private readonly LocationsProgressLoader _locationsProgressLoader = null!;

    protected override void Start()
        => _locationsProgressLoader.Load(_locationsProgressLoader.Create(_levelsManager.CurrentSet, _levelsManager.NextSet, _levelsManager.LevelIndex));
}
