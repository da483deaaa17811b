using Snaglist.Art;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition.Content;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Levels;
using Snaglist.Game.Pool;
using Snaglist.Game.Services;
using Snaglist.Game.UI;

namespace Snaglist.Game.Composition;

/// <summary>
/// The game scene as a designer would author it: the state machine's object with every state and the
/// installers, the main camera and the registry of named cameras, the levels with the locations bar's
/// loader, the haptics service with its channels, the object pool, and the canvas with every panel. It is
/// built a step at a time behind the loader's bar and wakes only when the loader allows it.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>Seconds that must pass between two played vibrations, so a burst of requests is felt as one.</summary>
    public const float HapticMinDelay = 0.1f;

    public static IEnumerable<object?> Build(Runtime runtime, GameSetup setup)
    {
        var content = GameContent.Load(setup.ContentFolder);
        new GameObject(runtime, "Scene Context").AddComponent<SceneContext>();

        var cameraObject = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Palette.Sky;
        var brain = cameraObject.AddComponent<CameraBrain>();
        var cameras = BuildNamedCameras(runtime);
        yield return 0.2f;

        var game = new GameObject(runtime, "Game");
        var manager = game.AddComponent<GameStatesManager>();
        // The purchase and inspection states arrive with their parts; until then the game opens on the plain menu.
        manager.initialState = GameStateName.Menu;
        var menu = game.AddComponent<MenuState>();
        menu.switchPanel = true;
        menu.panelsToActivate = [PanelName.Menu, PanelName.Shared];
        menu.panelsToDeactivate = [PanelName.Menu];
        game.AddComponent<GameInstaller>().gameStatesManager = manager;
        game.AddComponent<SavedValuesInstaller>().dataSaver = setup.DataSaver;
        var camerasInstaller = game.AddComponent<CamerasInstaller>();
        camerasInstaller.camerasHolder = cameras;
        camerasInstaller.camerasSwitcher = cameras.GameObject.AddComponent<CamerasSwitcher>();
        camerasInstaller.camerasSwitcher.deactivateAllOnStart = true;
        yield return 0.4f;

        var levels = new GameObject(runtime, "Levels");
        var levelsManager = levels.AddComponent<LevelsManager>();
        levelsManager.settings = content.Catalogue;
        var levelInstaller = game.AddComponent<LevelInstaller>();
        levelInstaller.levelsManager = levelsManager;
        levelInstaller.levelsLoader = levels.AddComponent<LevelsLoader>();
        var levelCreator = levels.AddComponent<LevelCreator>();
        // The street and the rooms are built under their own object, so the scene's root stays tidy.
        levelCreator.container = new GameObject(runtime, "Level").Transform;
        levelCreator.templates = content.Templates;
        levelInstaller.levelCreator = levelCreator;
        var stepsController = levels.AddComponent<StepsController>();
        levelInstaller.stepsController = stepsController;
        levels.AddComponent<CurrentStepInfo>();
        var environment = new GameObject(runtime, "Environment").AddComponent<EnvironmentHolder>();
        game.AddComponent<GameplayInstaller>().environmentHolder = environment;
        runtime.Status.Register(new LevelsStatus(levelsManager, setup.DataSaver));
        runtime.Status.Register(new StepsStatus(stepsController, environment, brain));
        yield return 0.5f;

        BuildServices(runtime);
        new GameObject(runtime, "Pool").AddComponent<PoolManager>();

        var screens = new GameScreens(runtime, manager);
        var holder = screens.Build();
        var ui = game.AddComponent<UiInstaller>();
        ui.panelsHolder = holder;
        ui.panels = [.. screens.Panels];
        ui.transitionFadePanel = screens.Fade;
        stepsController.defectsCounter = screens.DefectsCounter;
        stepsController.progressPartsBar = screens.StepsBar;

        var locations = levels.AddComponent<LocationsProgressLoader>();
        locations.bar = screens.LocationsBar;
        levelInstaller.locationsProgressLoader = locations;
        yield return 1f;
    }

    // The registry of the named views, one camera per name, posed like the main camera. Nothing in the flow
    // switches them yet, so the switcher turns them all off at start and the main camera's view stands.
    private static CamerasHolder BuildNamedCameras(Runtime runtime)
    {
        var holder = new GameObject(runtime, "Cameras").AddComponent<CamerasHolder>();
        foreach (var name in Enum.GetValues<CameraName>())
        {
            var cameraObject = new GameObject(runtime, $"{name} Camera");
            cameraObject.Transform.SetParent(holder.Transform, worldPositionStays: false);
            cameraObject.AddComponent<ViewCamera>();
            var camera = cameraObject.AddComponent<VirtualCamera>();
            camera.name = name;
            holder.cameras.Add(camera);
        }
        return holder;
    }

    // The haptics manager and its two channels: gameplay asks for vibrations on the request channel, the
    // settings view flips the switch and hears it on the state channel.
    private static HapticsManager BuildServices(Runtime runtime)
    {
        var haptics = new GameObject(runtime, "Services").AddComponent<HapticsManager>();
        haptics.minDelay = HapticMinDelay;
        haptics.eventChannel = new HapticFeedbackEventChannel { Name = "Haptic Feedback Requests" };
        haptics.hapticStateEventChannel = new HapticStateEventChannel { Name = "Haptic State" };
        return haptics;
    }
}
