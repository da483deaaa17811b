using Snaglist.Engine.Core;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Money;
using Snaglist.Game.Repair;
using Snaglist.Game.UI;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The state machine's object with every state (it starts in the initial one), and the first installers on
/// it: the game's (with the player's money and the account of the house in play), the saved values' and the
/// cameras' (with the switcher that turns the named views off at start).
/// </summary>
public sealed class FlowSection : IGameSceneSection
{
    public void Build(SceneBuild build)
    {
        var game = new GameObject(build.Runtime, "Game");
        var manager = game.AddComponent<GameStatesManager>();
        manager.initialState = GameStateName.Initial;
        var money = BuildMoney(build.Runtime);
        money.defaultValue = build.Content.Tuning.Money.StartMoney;
        build.Runtime.Status.Register(new MoneyStatus(money));
        var moneySpawn = new MoneySpawnEventChannel { Name = "Money Spawn", Runtime = build.Runtime };
        AddStates(game, money, moneySpawn);
        var gameInstaller = game.AddComponent<GameInstaller>();
        gameInstaller.gameStatesManager = manager;
        gameInstaller.moneyHolder = money;
        game.AddComponent<SavedValuesInstaller>().dataSaver = build.Setup.DataSaver;
        var camerasInstaller = game.AddComponent<CamerasInstaller>();
        var cameras = build.Get<CamerasHolder>();
        camerasInstaller.camerasHolder = cameras;
        camerasInstaller.camerasSwitcher = cameras.GameObject.AddComponent<CamerasSwitcher>();
        camerasInstaller.camerasSwitcher.deactivateAllOnStart = true;
        // The state machine's object holds the scene's installers: later sections reach it through the manager.
        build.Bind(manager);
        build.Bind(money);
        build.Bind(new HouseLedger(build.Setup.DataSaver, build.Content.Tuning.Money.RepairBonus));
        build.Bind(moneySpawn);
    }

    // The money holder and the channels it hears changes on, bursts land on, and tells the counter through.
    private static MoneyHolder BuildMoney(Runtime runtime)
    {
        var money = new GameObject(runtime, "Money").AddComponent<MoneyHolder>();
        money.changeValueEventChannel = new ChangeValueEventChannel { Name = "Money Change", Runtime = runtime };
        money.moneyExplosionEventChannel = new MoneyExplosionEventChannel { Name = "Money Explosion", Runtime = runtime };
        money.moneyCounterEventChannel = new CounterEventChannel { Name = "Money Counter", Runtime = runtime };
        return money;
    }

    // Every state with the panels it shows and hides. The street menu switches to its own panels; later
    // states only add theirs, so that the curtain a state closed stays up until the next one opens it, and
    // the in-game panel stays through a room's steps.
    private static void AddStates(GameObject game, MoneyHolder money, MoneySpawnEventChannel moneySpawn)
    {
        game.AddComponent<InitialState>();
        var menu = game.AddComponent<MenuState>();
        menu.switchPanel = true;
        menu.panelsToActivate = [PanelName.Menu, PanelName.Shared];
        menu.panelsToDeactivate = [PanelName.Menu];
        var outdoor = game.AddComponent<MenuOutdoorState>();
        outdoor.switchPanel = true;
        outdoor.panelsToActivate = [PanelName.MenuOutdoor, PanelName.Shared];
        outdoor.changeMoneyEventChannel = money.changeValueEventChannel;
        // The buy button slides away on the street menu; the panel goes once the curtain has closed over it.
        game.AddComponent<OutdoorStartGameTransitionState>().panelsToDeactivate = [PanelName.MenuOutdoor];
        var room = game.AddComponent<MenuRoomState>();
        room.panelsToActivate = [PanelName.MenuRoom, PanelName.Shared];
        room.panelsToDeactivate = [PanelName.MenuRoom];
        game.AddComponent<StartGameTransitionState>().panelsToActivate = [PanelName.Shared];
        game.AddComponent<GameplayState>().panelsToActivate = [PanelName.Game, PanelName.Shared];
        game.AddComponent<GameplayStepTransitionState>();
        // The HUD goes once the curtain has closed on the inspection; the victory overlay once it has closed on the repair.
        game.AddComponent<TransitionToRepairState>().panelsToDeactivate = [PanelName.Game];
        var repair = game.AddComponent<RepairState>();
        repair.panelsToActivate = [PanelName.Shared];
        repair.panelsToDeactivate = [PanelName.Victory];
        var sale = game.AddComponent<VictoryOutdoorState>();
        sale.panelsToActivate = [PanelName.Shared];
        sale.moneySpawnEventChannel = moneySpawn;
        game.AddComponent<VictoryState>();
        game.AddComponent<GameOverState>();
        game.AddComponent<CompleteStepState>();
    }
}
