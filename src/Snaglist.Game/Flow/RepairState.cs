using System.Collections;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.Routines;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Repair;
using Snaglist.Game.Reporting;
using Snaglist.Game.Services.Analytics;
using Snaglist.Game.Templates;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>
/// A room's repair phase: the screen opens on the room through its repair camera with a purchase button over
/// every broken fixture; when the repair controller reports the phase over (everything repaired, or nothing
/// left that the money pays for) the victory panel shows, and its button moves on one room and leads to the
/// next room's menu or, after the house's last room, to its sale on the street, the money, the level and the
/// house waiting for its sale saved as one save, with what the room's repairs cost and add to the house's sale.
/// </summary>
public sealed class RepairState : GameState
{
    [Inject] private readonly LevelsManager _levelsManager = null!;

    [Inject] private readonly LevelsLoader _levelsLoader = null!;

    [Inject] private readonly EnvironmentHolder _environmentHolder = null!;

    [Inject] private readonly StepsController _stepsController = null!;

    [Inject] private readonly RepairController _repairController = null!;

    [Inject] private readonly MoneyHolder _moneyHolder = null!;

    [Inject] private readonly DataSaver _dataSaver = null!;

    [Inject] private readonly HouseLedger _houseLedger = null!;

    private Action? _showVictoryPanel;

    // Set once the victory button has led on, so that a second tap while the curtain closes does not skip a room.
    private bool _confirmed;

    public override GameStateName Name => GameStateName.Repair;

    public override void Enter(GameState? from)
    {
        base.Enter(from);
        _confirmed = false;
        _showVictoryPanel ??= ShowVictoryPanel;
        _repairController.Finished -= _showVictoryPanel;
        _repairController.Finished += _showVictoryPanel;
        AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Completed, LevelPartType.Level, _levelsManager.Level);
        AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Started, LevelPartType.Repair, _levelsManager.Level);
        _stepsController.DeactivateStep();
        // The screen opens on the room through its repair camera, cut to while the curtain covers it.
        Camera.MainOf(Runtime)?.GetComponent<CameraBrain>()?.CutToNext();
        _environmentHolder.Room?.repairCamera?.GameObject.SetActive(true);
        _repairController.Load();
        PanelsHolder.transitionPanel.Deactivate(null);
    }

    public override void Exit(GameState? to)
    {
        base.Exit(to);
        StopListening();
        _repairController.HidePurchaseButtons();
    }

    /// <summary>The phase is over: the victory panel with its button, once the cards of the last purchase have slid away.</summary>
    public void ShowVictoryPanel()
    {
        if (_repairController.repairPanel is { PurchaseViewEnabled: true } panel)
        {
            StartCoroutine(ShowWhenCardsAreGone(panel));
            return;
        }
        PanelsHolder.GetPanel(PanelName.Victory)?.Show();
    }

    /// <summary>
    /// The player confirms the repaired room: the money is saved, the level counter moves on, and behind the
    /// closing curtain the game goes to the next room of the house or out to the street to sell it. Only the
    /// first tap of a finished phase counts.
    /// </summary>
    public void NextState()
    {
        if (Manager.TopState != this || !_repairController.IsFinished || _confirmed)
        {
            return;
        }
        _confirmed = true;
        AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Completed, LevelPartType.Repair, _levelsManager.Level);
        // One save: a death between the money and the level would have the room's repairs paid twice, and
        // one between the level and the status would skip the house's sale; the repairs' cost and bonus go
        // with the money that paid for them.
        _dataSaver.Batch(() =>
        {
            _moneyHolder.Save();
            _houseLedger.AddRoom(_repairController.Purchases);
            _levelsManager.FinishRoom();
        });
        // The session reporter tags what follows with the level reached, on this, the victory the loop takes.
        TessalyAnalytics.SetLevel(_levelsManager.Level);
        _repairController.HidePanel();
        Action next;
        if (_levelsManager.LevelIndex != 0)
        {
            // The next room is built while the curtain closes, so the room menu only wakes it.
            _levelsLoader.PrepareRoom();
            next = Manager.ToRoomMenu;
        }
        else
        {
            next = Manager.ToVictoryOutdoor;
        }
        PanelsHolder.transitionPanel.Activate(next);
    }

    protected override void OnApplicationQuit() => StopListening();

    private IEnumerator ShowWhenCardsAreGone(RepairPanel panel)
    {
        yield return new WaitWhile(() => panel.PurchaseViewEnabled);
        if (Manager.TopState == this && !_confirmed)
        {
            PanelsHolder.GetPanel(PanelName.Victory)?.Show();
        }
    }

    private void StopListening()
    {
        if (_showVictoryPanel is not null)
        {
            _repairController.Finished -= _showVictoryPanel;
        }
    }
}
