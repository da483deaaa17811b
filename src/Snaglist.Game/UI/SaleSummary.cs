using System.Globalization;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// The small deal sheet on the sale screen: what the house was bought for, what its repairs cost, its sale
/// price and the repair bonus on top, and the profit of it all.
/// </summary>
public sealed class SaleSummary : Component
{
    public const string BoughtWord = "Bought";
    public const string RepairsWord = "Repairs";
    public const string SaleWord = "Sale";
    public const string BonusWord = "Repair bonus";
    public const string ProfitWord = "Profit";

    // References
    public Text? bought;

    public Text? repairs;

    public Text? sale;

    public Text? bonus;

    public Text? profit;

    /// <summary>Fills in the sheet; costs read with a minus, earnings with a plus, the profit with its sign.</summary>
    public void Show(int buyPrice, int repairsSpent, int sellPrice, int repairBonus, int profitMade)
    {
        Set(bought, "-", buyPrice);
        Set(repairs, "-", repairsSpent);
        Set(sale, "+", sellPrice);
        Set(bonus, "+", repairBonus);
        if (profit.Exists())
        {
            profit.Value = Dollars(profitMade < 0 ? "-" : "+", profitMade);
        }
    }

    private static void Set(Text? text, string sign, int amount)
    {
        if (text.Exists())
        {
            text.Value = Dollars(sign, amount);
        }
    }

    // The magnitude after the sign, so that the smallest number reads "-2147483648$" rather than failing.
    private static string Dollars(string sign, int amount)
        => sign + Math.Abs((long)amount).ToString(CultureInfo.InvariantCulture) + "$";
}
