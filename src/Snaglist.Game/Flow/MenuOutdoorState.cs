using Snaglist.Engine.Injection;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Repair;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Flow;

/// <summary>
/// The street with the current house on offer at its buy price and the buy button. Leaving it for the
/// purchase pays the price (the money may go below zero, the sale wins it back) and marks the house in
/// process, with nothing yet repaired in it, all saved at once as one save.
/// </summary>
public sealed class MenuOutdoorState : GameState
{
    /// <summary>Designer-set: the channel the money holder takes changes of money from.</summary>
    public ChangeValueEventChannel? changeMoneyEventChannel;

    [Inject] private readonly LevelsManager _levelsManager = null!;

    [Inject] private readonly LevelsLoader _levelsLoader = null!;

    [Inject] private readonly DataSaver _dataSaver = null!;

    [Inject] private readonly HouseLedger _houseLedger = null!;

    public override GameStateName Name => GameStateName.MenuOutdoorState;

    public override void Enter(GameState? from)
    {
        base.Enter(from);
        _levelsLoader.LoadLevel();
    }

    // Only the buy button leads on to the purchase; leaving for any other state (a debug switch) buys nothing,
    // so the house is never paid for, or marked bought, without being bought.
    public override void Exit(GameState? to)
    {
        base.Exit(to);
        if (to is not OutdoorStartGameTransitionState)
        {
            return;
        }
        // Paid and bought in one save: a death between the two would have the house bought again, or for nothing.
        _dataSaver.Batch(() =>
        {
            changeMoneyEventChannel?.CallInitiateIntValueChange(-_levelsManager.CurrentSet.houseInfo.BuyPrice, true, false);
            _levelsManager.SetHouseStatus(HouseStatus.InProcess);
            _houseLedger.StartHouse();
        });
    }
}
