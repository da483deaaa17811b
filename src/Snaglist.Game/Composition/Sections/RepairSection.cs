using Snaglist.Engine.Haptics;
using Snaglist.Engine.UI;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Repair;
using Snaglist.Game.Repair.Views;
using Snaglist.Game.Services;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.UI;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The repair phase and the sale in the scene: the repair controller with its panel just under the victory
/// overlay, bound for the states; the vibration at the end of an inspection; and the two victory overlays'
/// buttons, the room's leading on from its repair and the street's selling the house.
/// </summary>
public sealed class RepairSection : IGameSceneSection
{
    public void Build(SceneBuild build)
    {
        var screens = build.Get<GameScreens>();
        var states = build.Get<GameStatesManager>();
        var game = states.GameObject;
        var victory = FindPanel(screens, PanelName.Victory);
        var controller = RepairViews.Build(screens.Canvas.Transform, build.Get<SoundCueEventChannel>(), victory.Transform, build.Content.Tuning.Texts);
        game.AddComponent<RepairInstaller>().repairController = controller;
        build.Runtime.Status.Register(new RepairStatus(controller, build.Get<EnvironmentHolder>()));

        Require(game.GetComponent<TransitionToRepairState>()).victoryFeedback =
            UiSection.Haptic(controller.Transform, "Victory Haptic", build.Get<HapticsManager>(), HapticPattern.Success);
        var repair = Require(game.GetComponent<RepairState>());
        var win = Require(game.GetComponent<VictoryState>());
        // The room's overlay serves the repair phase and the shortcut's victory alike: the one running leads on.
        Button(victory).Clicked += () =>
        {
            if (states.TopState == win)
            {
                win.NextState();
            }
            else
            {
                repair.NextState();
            }
        };
        Button(FindPanel(screens, PanelName.VictoryOutdoor)).Clicked += Require(game.GetComponent<VictoryOutdoorState>()).Sell;
    }

    private static Panel FindPanel(GameScreens screens, PanelName name)
        => screens.Panels.Find(panel => panel.Name == name)
            ?? throw new InvalidOperationException($"The game's canvas has no {name} panel.");

    private static UIButton Button(Panel panel)
        => panel.GetComponentInChildren<UIButton>(includeInactive: true)
            ?? throw new InvalidOperationException($"The {panel.Name} panel has no button.");

    private static T Require<T>(T? state) where T : GameState
        => state ?? throw new InvalidOperationException($"The state machine has no {typeof(T).Name}: the flow section adds it.");
}
