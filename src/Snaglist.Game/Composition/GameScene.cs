using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition.Content;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.UI;

namespace Snaglist.Game.Composition;

/// <summary>
/// The game scene as a designer would author it: the state machine's object with every state and the
/// installers, the main camera, and the canvas with every panel. It is built a step at a time behind the
/// loader's bar and wakes only when the loader allows it.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    public static IEnumerable<object?> Build(Runtime runtime, GameSetup setup)
    {
        var content = GameContent.Load(setup.ContentFolder);
        new GameObject(runtime, "Scene Context").AddComponent<SceneContext>();

        var cameraObject = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Palette.Sky;
        cameraObject.AddComponent<CameraBrain>();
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
        yield return 0.4f;

        var levels = new GameObject(runtime, "Levels");
        var levelsManager = levels.AddComponent<LevelsManager>();
        levelsManager.settings = content.Catalogue;
        game.AddComponent<LevelInstaller>().levelsManager = levelsManager;
        runtime.Status.Register(new LevelsStatus(levelsManager, setup.DataSaver));
        yield return 0.5f;

        var screens = new GameScreens(runtime, manager);
        var holder = screens.Build();
        var ui = game.AddComponent<UiInstaller>();
        ui.panelsHolder = holder;
        ui.panels = [.. screens.Panels];
        ui.transitionFadePanel = screens.Fade;
        yield return 1f;
    }
}
