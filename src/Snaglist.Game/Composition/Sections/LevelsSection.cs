using Snaglist.Engine.Core;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The levels: the catalogue's keeper, the loaders, the creator that builds the street and the rooms from the
/// content's templates, the steps, the locations bar's loader and the environment, with their installers and
/// their entries in the status report. The UI section hands the steps and the locations loader their views.
/// </summary>
public sealed class LevelsSection : IGameSceneSection
{
    public void Build(GameSceneParts parts)
    {
        var runtime = parts.Runtime;
        var levels = new GameObject(runtime, "Levels");
        var levelsManager = levels.AddComponent<LevelsManager>();
        levelsManager.settings = parts.Content.Catalogue;
        var levelInstaller = parts.Game.AddComponent<LevelInstaller>();
        levelInstaller.levelsManager = levelsManager;
        var loader = levels.AddComponent<LevelsLoader>();
        levelInstaller.levelsLoader = loader;
        var levelCreator = levels.AddComponent<LevelCreator>();
        // The street and the rooms are built under their own object, so the scene's root stays tidy.
        levelCreator.container = new GameObject(runtime, "Level").Transform;
        levelCreator.templates = parts.Content.Templates;
        levelInstaller.levelCreator = levelCreator;
        var stepsController = levels.AddComponent<StepsController>();
        levelInstaller.stepsController = stepsController;
        levels.AddComponent<CurrentStepInfo>();
        var locations = levels.AddComponent<LocationsProgressLoader>();
        levelInstaller.locationsProgressLoader = locations;
        var environment = new GameObject(runtime, "Environment").AddComponent<EnvironmentHolder>();
        parts.Game.AddComponent<GameplayInstaller>().environmentHolder = environment;
        runtime.Status.Register(new LevelsStatus(levelsManager, parts.Setup.DataSaver));
        runtime.Status.Register(new StepsStatus(stepsController, environment, parts.Brain));

        parts.Levels = levels;
        parts.LevelsManager = levelsManager;
        parts.Loader = loader;
        parts.Creator = levelCreator;
        parts.Steps = stepsController;
        parts.Locations = locations;
        parts.Environment = environment;
    }
}
