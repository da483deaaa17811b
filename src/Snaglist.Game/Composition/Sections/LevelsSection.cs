using Snaglist.Engine.Cameras;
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
    public void Build(SceneBuild build)
    {
        var runtime = build.Runtime;
        var game = build.Get<GameStatesManager>().GameObject;
        var levels = new GameObject(runtime, "Levels");
        var levelsManager = levels.AddComponent<LevelsManager>();
        levelsManager.settings = build.Content.Catalogue;
        var levelInstaller = game.AddComponent<LevelInstaller>();
        levelInstaller.levelsManager = levelsManager;
        var loader = levels.AddComponent<LevelsLoader>();
        levelInstaller.levelsLoader = loader;
        var levelCreator = levels.AddComponent<LevelCreator>();
        // The street and the rooms are built under their own object, so the scene's root stays tidy.
        levelCreator.container = new GameObject(runtime, "Level").Transform;
        levelCreator.templates = build.Content.Templates;
        levelInstaller.levelCreator = levelCreator;
        var stepsController = levels.AddComponent<StepsController>();
        levelInstaller.stepsController = stepsController;
        levels.AddComponent<CurrentStepInfo>();
        var locations = levels.AddComponent<LocationsProgressLoader>();
        levelInstaller.locationsProgressLoader = locations;
        var environment = new GameObject(runtime, "Environment").AddComponent<EnvironmentHolder>();
        game.AddComponent<GameplayInstaller>().environmentHolder = environment;
        runtime.Status.Register(new LevelsStatus(levelsManager, build.Setup.DataSaver));
        runtime.Status.Register(new StepsStatus(stepsController, environment, build.Get<CameraBrain>()));

        build.Bind(levelsManager);
        build.Bind(loader);
        build.Bind(levelCreator);
        build.Bind(stepsController);
        build.Bind(locations);
        build.Bind(environment);
    }
}
