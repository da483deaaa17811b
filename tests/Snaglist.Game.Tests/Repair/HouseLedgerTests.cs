using Snaglist.Engine.Logging;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Levels;
using Snaglist.Game.Repair;
using Snaglist.Game.Tests.Levels;

namespace Snaglist.Game.Tests.Repair;

/// <summary>The house's account of its repairs: the cost and bonus of what was bought, the sale they make, kept between runs.</summary>
public sealed class HouseLedgerTests : IDisposable
{
    private readonly SaveFolder _saves = new(new LogBook());

    public void Dispose() => _saves.Dispose();

    public static TheoryData<float, float, float, RepairPurchase[], int, int, int> Cases() => new()
    {
        // No bonus: the sale is the catalogue's price alone, whatever was bought.
        { 0f, 0f, 0f, [new(2, 225), new(0, 75)], 1400, 300, 1400 },
        // The shipped shares: a cheap repair adds nothing, a fair one 110 % of its cost, a fine one 125 %, rounded down.
        { 0f, 1.1f, 1.25f, [new(0, 75), new(1, 150), new(2, 225)], 1400, 450, 1400 + 0 + 165 + 281 },
        // A bonus past the largest amount stops there, and so does the sale.
        { 0f, 0f, 10f, [new(2, int.MaxValue), new(2, 5)], 3600, int.MaxValue, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheRepairsBought_AddTheirBonusToTheSale(float cheap, float fair, float fine, RepairPurchase[] bought, int sellPrice, int spent, int sale)
    {
        var ledger = new HouseLedger(_saves.Saver, new RepairBonusTuning(cheap, fair, fine));

        ledger.AddRoom(bought[..1]);
        ledger.AddRoom(bought[1..]);

        Assert.Equal((spent, sale), (ledger.RepairsSpent, ledger.SaleTotal(sellPrice)));
    }

    [Fact]
    public void TheAccount_OutlivesARestart_UntilTheNextHouseIsBought()
    {
        var shares = new RepairBonusTuning(0f, 1.1f, 1.25f);
        new HouseLedger(_saves.Saver, shares).AddRoom([new(2, 300), new(1, 100)]);
        _saves.Reopen();

        var again = new HouseLedger(_saves.Saver, shares);
        Assert.Equal((400, 375 + 110), (again.RepairsSpent, again.RepairBonus));
        Assert.Equal(3600 + 485 - 1200 - 400, again.Profit(1200, 3600));

        again.StartHouse();
        _saves.Reopen();
        Assert.Equal((0, 0), (new HouseLedger(_saves.Saver, shares).RepairsSpent, new HouseLedger(_saves.Saver, shares).RepairBonus));
    }

    [Theory]
    [InlineData("-40")]
    [InlineData("lots")]
    public void ADamagedAmount_ReadsAsNothing(string saved)
    {
        _saves.Saver.SaveText(SaveKeys.HouseRepairBonusKey, saved);

        Assert.Equal(1400, new HouseLedger(_saves.Saver, RepairBonusTuning.None).SaleTotal(1400));
    }
}
