using System.Collections;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.Routines;
using Snaglist.Game.Common;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Repair;
using Snaglist.Game.Templates;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>
/// The sale of a finished house on the street: the screen opens on the house, which shows itself repaired,
/// and the sell button waits over a deal sheet of what the house cost and earns. Selling adds the sell price and
/// the repairs' bonus and marks the next house on offer, saved at once as one save;
/// then the plate counts down to "SOLD" and drops, the price bursts into coins that fly to the counter, and
/// the view moves on to the next house (after the catalogue's last house, a cut to the first) for its menu.
/// </summary>
public sealed class VictoryOutdoorState : GameState
{
    /// <summary>Game-time seconds between the confetti and the plate's count-down.</summary>
    public const float PlateDelay = 0.1f;

    /// <summary>Game-time seconds the coins are given to fly before the view moves on.</summary>
    public const float CoinsTime = 1.5f;

    /// <summary>Game-time seconds the next house is looked at before its menu.</summary>
    public const float NextHouseTime = 1f;

    /// <summary>Designer-set: the channel that bursts the sell price into coins at the plate.</summary>
    public MoneySpawnEventChannel? moneySpawnEventChannel;

    [Inject] private readonly LevelsManager _levelsManager = null!;

    [Inject] private readonly LevelsLoader _levelsLoader = null!;

    [Inject] private readonly EnvironmentHolder _environmentHolder = null!;

    [Inject] private readonly MoneyHolder _moneyHolder = null!;

    [Inject] private readonly DataSaver _dataSaver = null!;

    [Inject] private readonly HouseLedger _houseLedger = null!;

    // The sale runs from the tap on the sell button to the next house's menu; a second tap meanwhile sells nothing.
    private bool _selling;

    public override GameStateName Name => GameStateName.VictoryOutdoor;

    /// <summary>Whether the sale routine is running.</summary>
    public bool IsSelling => _selling;

    public override void Enter(GameState? from)
    {
        base.Enter(from);
        _selling = false;
        PanelsHolder.transitionPanel.Deactivate(StartSequence);
        if (_environmentHolder.Room.Exists())
        {
            _environmentHolder.Room.GameObject.SetActive(false);
        }
        // After a restart, or when the house's rooms were played after one, there is no street yet.
        if (!_environmentHolder.Outdoor.Exists())
        {
            _levelsLoader.LoadLevel();
        }
        var street = _environmentHolder.Outdoor!;
        street.GameObject.SetActive(true);
        // The screen opens on the street at once, not on a flight from the room the player was in.
        Camera.MainOf(Runtime)?.GetComponent<CameraBrain>()?.CutToNext();
        var sold = _levelsManager.PreviousSet.houseInfo;
        // The plate asks what the sale pays: the price and the repairs' bonus.
        street.ActivateStartHouse(sold.Index, _houseLedger.SaleTotal(sold.SellPrice), false);
    }

    /// <summary>The screen is open: the house shows itself repaired and the sell button comes up.</summary>
    public void StartSequence()
    {
        if (Manager.TopState != this)
        {
            return;
        }
        if (_environmentHolder.House is { } house)
        {
            house.ShowRepairEffect();
            house.Repair();
        }
        var panel = PanelsHolder.GetPanel(PanelName.VictoryOutdoor);
        if (panel is VictoryPanel { summary: { } summary })
        {
            var info = _levelsManager.PreviousSet.houseInfo;
            summary.Show(info.BuyPrice, _houseLedger.RepairsSpent, info.SellPrice, _houseLedger.RepairBonus, _houseLedger.Profit(info.BuyPrice, info.SellPrice));
        }
        panel?.Show();
    }

    /// <summary>The sell button: the panel goes and the sale runs.</summary>
    public void Sell()
    {
        if (Manager.TopState != this || _selling)
        {
            return;
        }
        _selling = true;
        PanelsHolder.GetPanel(PanelName.VictoryOutdoor)?.Hide();
        StartCoroutine(Execute());
    }

    /// <summary>The sale, in game time; it leads to the street menu with the next house on offer.</summary>
    public IEnumerator Execute()
    {
        var house = _environmentHolder.House;
        // The sale pays the house's price and the bonus of the repairs bought in its rooms.
        var sellPrice = _houseLedger.SaleTotal(_levelsManager.PreviousSet.houseInfo.SellPrice);
        // The money and the status are saved before any animation, so quitting mid-sale loses neither, and in
        // one save, so a death between them can neither pay the sale twice nor leave the house unsold but paid.
        _dataSaver.Batch(() =>
        {
            _moneyHolder.UpdateValue(sellPrice, save: true, waitForAnimation: true);
            _levelsManager.SetHouseStatus(HouseStatus.PendingPurchase);
        });
        if (house is null)
        {
            _selling = false;
            Manager.ToOutdoorMenu();
            yield break;
        }
        house.ShowConfettiEffect();
        house.SetPlateText(sellPrice);
        yield return new WaitForSeconds(PlateDelay);

        yield return new WaitForSeconds(house.StartPlateSoldAnimation(sellPrice));

        house.DropSellPlate();
        moneySpawnEventChannel?.CallSpawnInitiated(house.SellPlatePosition);
        yield return new WaitForSeconds(CoinsTime);

        if (_levelsManager.SetIndex != 0)
        {
            house.DeactivateHouseCamera();
            OfferCurrentHouse(isFirstHouse: false);
            yield return new WaitForSeconds(NextHouseTime);
            _selling = false;
            Manager.ToOutdoorMenu();
        }
        else
        {
            PanelsHolder.transitionPanel.Activate(() => NextHouse(house));
        }
    }

    /// <summary>The catalogue has wrapped: behind the closed curtain the view cuts to the first house, and the screen opens on its menu.</summary>
    public void NextHouse(House house)
    {
        ArgumentNullException.ThrowIfNull(house);
        PanelsHolder.transitionPanel.Deactivate(null);
        Camera.MainOf(Runtime)?.GetComponent<CameraBrain>()?.CutToNext();
        house.DeactivateHouseCamera();
        OfferCurrentHouse(isFirstHouse: true);
        _selling = false;
        Manager.ToOutdoorMenu();
    }

    // The house now on offer is shown run-down again, with its plate standing: on a later round of the
    // catalogue it is the house sold last time, repaired and with its plate down.
    private void OfferCurrentHouse(bool isFirstHouse)
    {
        if (_environmentHolder.Outdoor is not { } street)
        {
            return;
        }
        var next = _levelsManager.CurrentSet.houseInfo;
        if ((uint)next.Index < (uint)street.houses.Length)
        {
            street.HouseAt(next.Index).Reset();
        }
        street.ActivateStartHouse(next.Index, next.BuyPrice, isFirstHouse);
    }
}
