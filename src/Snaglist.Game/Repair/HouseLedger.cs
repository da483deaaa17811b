using Snaglist.Game.Common;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Repair;

/// <summary>
/// The account of the house in play: what its rooms' repairs cost and the bonus they add to its sale, kept
/// between runs so that a restart between the repairs and the sale pays the same. Each change is saved within
/// the caller's batch: the purchase that starts a house, and the end of each room's repairs.
/// </summary>
public sealed class HouseLedger
{
    private readonly DataSaver _dataSaver;
    private readonly RepairBonusTuning _bonus;

    public HouseLedger(DataSaver dataSaver, RepairBonusTuning bonus)
    {
        ArgumentNullException.ThrowIfNull(dataSaver);
        ArgumentNullException.ThrowIfNull(bonus);
        _dataSaver = dataSaver;
        _bonus = bonus;
        RepairsSpent = Read(SaveKeys.HouseRepairsKey);
        RepairBonus = Read(SaveKeys.HouseRepairBonusKey);
    }

    /// <summary>What the repairs of the house's finished rooms cost.</summary>
    public int RepairsSpent { get; private set; }

    /// <summary>What those repairs add to the house's sale.</summary>
    public int RepairBonus { get; private set; }

    /// <summary>The house is bought: nothing repaired in it yet. Saved.</summary>
    public void StartHouse()
    {
        RepairsSpent = 0;
        RepairBonus = 0;
        Save();
    }

    /// <summary>A room's repairs are done: their cost and bonus join the house's. Saved.</summary>
    public void AddRoom(IReadOnlyList<RepairPurchase> purchases)
    {
        ArgumentNullException.ThrowIfNull(purchases);
        foreach (var purchase in purchases)
        {
            RepairsSpent = Add(RepairsSpent, purchase.Price);
            RepairBonus = Add(RepairBonus, _bonus.Of(purchase.Variant, purchase.Price));
        }
        Save();
    }

    /// <summary>What the sale of the house pays: its <paramref name="sellPrice"/> and the repair bonus.</summary>
    public int SaleTotal(int sellPrice) => Add(sellPrice, RepairBonus);

    /// <summary>What the house earned: the sale and its bonus, less its <paramref name="buyPrice"/> and its repairs.</summary>
    public int Profit(int buyPrice, int sellPrice)
        => (int)Math.Clamp((long)SaleTotal(sellPrice) - buyPrice - RepairsSpent, int.MinValue, int.MaxValue);

    private void Save()
    {
        _dataSaver.SaveProperty(SaveKeys.HouseRepairsKey, RepairsSpent);
        _dataSaver.SaveProperty(SaveKeys.HouseRepairBonusKey, RepairBonus);
    }

    // A missing, damaged or negative amount reads as nothing spent and nothing earned.
    private int Read(string key) => Math.Max(_dataSaver.GetIntProperty(key, 0), 0);

    // The amounts stop at the largest number rather than wrap round to negative ones.
    private static int Add(int total, int amount) => (int)Math.Clamp((long)total + Math.Max(amount, 0), 0, int.MaxValue);
}
