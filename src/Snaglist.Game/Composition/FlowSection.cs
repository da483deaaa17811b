using Snaglist.Engine.Core;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay;
using Snaglist.Game.UI;

namespace Snaglist.Game.Composition;

/// <summary>
/// The state machine's object with every state, and the first installers on it: the game's, the saved values'
/// and the cameras' (with the switcher that turns the named views off at start).
/// </summary>
public sealed class FlowSection : IGameSceneSection
{
    public void Build(GameSceneParts parts)
    {
        var game = new GameObject(parts.Runtime, "Game");
        var manager = game.AddComponent<GameStatesManager>();
        // The purchase and inspection states arrive with their parts; until then the game opens on the plain menu.
        manager.initialState = GameStateName.Menu;
        var menu = game.AddComponent<MenuState>();
        menu.switchPanel = true;
        menu.panelsToActivate = [PanelName.Menu, PanelName.Shared];
        menu.panelsToDeactivate = [PanelName.Menu];
        game.AddComponent<GameInstaller>().gameStatesManager = manager;
        game.AddComponent<SavedValuesInstaller>().dataSaver = parts.Setup.DataSaver;
        var camerasInstaller = game.AddComponent<CamerasInstaller>();
        camerasInstaller.camerasHolder = parts.Cameras;
        camerasInstaller.camerasSwitcher = parts.Cameras.GameObject.AddComponent<CamerasSwitcher>();
        camerasInstaller.camerasSwitcher.deactivateAllOnStart = true;
        parts.Game = game;
        parts.States = manager;
    }
}
