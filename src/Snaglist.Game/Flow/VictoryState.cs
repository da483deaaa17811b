using Snaglist.Engine.Injection;
using Snaglist.Engine.Tweening;
using Snaglist.Game.Levels;
using Snaglist.Game.Reporting;
using Snaglist.Game.Templates;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>
/// A victory reached only through the <see cref="GameStatesManager.Win"/> shortcut: the level counter and the
/// locations bar move on at once (after the house's last room the house is saved as waiting for its sale in
/// the same save), and half a second later the victory panel shows; its button leads to the next room's menu
/// or, after the house's last room, to the sale on the street.
/// </summary>
public sealed class VictoryState : GameState
{
    /// <summary>Real-time seconds before the victory panel shows.</summary>
    public const float ShowDelay = 0.5f;

    [Inject] private readonly LevelsManager _levelsManager = null!;

    [Inject] private readonly LevelsLoader _levelsLoader = null!;

    private Tween? _show;
    private bool _confirmed;

    public override GameStateName Name => GameStateName.Victory;

    public override void Enter(GameState? from)
    {
        _confirmed = false;
        _levelsManager.FinishRoom();
        _levelsLoader.NextLevel();
        TessalyAnalytics.SetLevel(_levelsManager.Level);
        _show = Tweens.DelayedCall(Runtime, ShowDelay, Show, ignoreTimeScale: true);
    }

    public override void Exit(GameState? to)
    {
        _show?.Kill();
        _show = null;
        PanelsHolder.GetPanel(PanelName.Victory)?.Hide();
    }

    public void Show()
    {
        _show = null;
        PanelsHolder.GetPanel(PanelName.Victory)?.Show();
    }

    /// <summary>Behind the closing curtain, on to the next room of the house or out to its sale; only the first tap counts.</summary>
    public void NextState()
    {
        if (Manager.TopState != this || _confirmed)
        {
            return;
        }
        _confirmed = true;
        if (_levelsManager.LevelIndex != 0)
        {
            // The next room is built while the curtain closes, so the room menu only wakes it.
            _levelsLoader.PrepareRoom();
            PanelsHolder.transitionPanel.Activate(Manager.ToRoomMenu);
            return;
        }
        PanelsHolder.transitionPanel.Activate(Manager.ToVictoryOutdoor);
    }
}
