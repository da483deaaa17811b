using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Templates;

/// <summary>Loads what the catalogue says is current: the street with its house on offer, or the current room with its steps.</summary>
public sealed class LevelsLoader : Component
{
    [Inject]
    private readonly LevelsManager _levelsManager = null!;

    [Inject]
    private readonly LevelCreator _levelCreator = null!;

    [Inject]
    private readonly StepsController _stepsController = null!;

    [Inject]
    private readonly LocationsProgressLoader _locationsProgressLoader = null!;

    /// <summary>Builds (or reuses) the street and shows the current house on it.</summary>
    public void LoadLevel()
    {
        _levelCreator.Create(_levelsManager.CurrentSet, isFirstHouse: _levelsManager.SetIndex == 0);
        LoadLocationsBar();
    }

    /// <summary>Replaces the room with the current level's and starts its steps at the configured step.</summary>
    public void LoadRoom()
    {
        _levelCreator.CreateRoom(_levelsManager.CurrentSet, _levelsManager.LevelIndex);
        _stepsController.Load(_levelsManager.StepIndex);
        LoadLocationsBar();
    }

    /// <summary>
    /// Starts building the current level's room ahead, over the next frames (while a curtain closes, say), so
    /// that <see cref="LoadRoom"/> then only has to wake it.
    /// </summary>
    public void PrepareRoom() => _levelCreator.PrepareRoom(_levelsManager.CurrentSet, _levelsManager.LevelIndex);

    public void LoadLocationsBar()
    {
        var info = _locationsProgressLoader.Create(_levelsManager.CurrentSet, _levelsManager.NextSet, _levelsManager.LevelIndex);
        _locationsProgressLoader.Load(info);
    }

    /// <summary>Moves the locations bar on to the current room.</summary>
    public void NextLevel() => _locationsProgressLoader.NextStep(_levelsManager.LevelIndex);
}
