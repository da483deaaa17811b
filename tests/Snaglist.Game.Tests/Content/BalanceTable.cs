using System.Globalization;
using System.Text;
using Snaglist.Game.Autoplay;
using Snaglist.Game.Content;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Levels;
using Snaglist.Game.Repair;

namespace Snaglist.Game.Tests.Content;

/// <summary>
/// The money of a run along the street, worked out from the content: for every house what it costs, what its
/// rooms' defects pay, what its repairs cost and add to the sale at each variant, and what a player who
/// repairs everything at one variant holds when they reach the next house, and what the built-in player holds
/// after each sale of two rounds of the street. Written as the Markdown table of content/README.md.
/// </summary>
internal static class BalanceTable
{
    /// <summary>The rounds of the street the built-in player's column follows.</summary>
    public const int Rounds = 2;

    public static string Markdown(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var rooms = content.Rooms.ToDictionary(room => room.Name);
        var builtIn = BuiltInPlayer(content);
        var bonus = content.Tuning.Money.RepairBonus;
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Start money {content.Tuning.Money.StartMoney}; repair bonus cheap {bonus.Cheap:0.##}, fair {bonus.Fair:0.##}, fine {bonus.Fine:0.##} of the repair's cost; a found defect pays {Defect.DefectCost}.");
        text.AppendLine();
        text.AppendLine("| # | House | Buy | Sell | Rooms | Found | Repairs cheap / fair / fine | Sale cheap / fair / fine | Holds at the next house: cheap / fair / fine | Built-in player holds: round 1 / round 2 |");
        text.AppendLine("|---|---|---:|---:|---:|---:|---:|---:|---:|---:|");
        var money = new long?[] { content.Tuning.Money.StartMoney, content.Tuning.Money.StartMoney, content.Tuning.Money.StartMoney };
        var sets = content.Catalogue.sets;
        for (var i = 0; i < sets.Count; i++)
        {
            var set = sets[i];
            var info = set.houseInfo;
            var found = 0;
            var repairs = new int[3];
            var bonuses = new int[3];
            var roomCosts = new List<(int Found, int[] Costs, int[] Bonuses)>();
            foreach (var level in set.levels)
            {
                var room = rooms[level.Room];
                var defects = room.Steps.Sum(step => step.Defects.Count);
                var items = room.RepairItems.Count;
                var (cheap, fair, fine) = RepairController.VariantPrices(defects, items);
                int[] costs = [cheap * items, fair * items, fine * items];
                int[] roomBonuses = [items * bonus.Of(0, cheap), items * bonus.Of(1, fair), items * bonus.Of(2, fine)];
                found += defects * Defect.DefectCost;
                for (var v = 0; v < 3; v++)
                {
                    repairs[v] += costs[v];
                    bonuses[v] += roomBonuses[v];
                }
                roomCosts.Add((defects * Defect.DefectCost, costs, roomBonuses));
            }
            for (var v = 0; v < 3; v++)
            {
                money[v] = Play(money[v], info.BuyPrice, info.SellPrice, roomCosts, v);
            }
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {i + 1} | {set.icon} | {info.BuyPrice} | {info.SellPrice} | {set.levels.Count} | {found} | {Three(repairs)} | {Three([info.SellPrice + bonuses[0], info.SellPrice + bonuses[1], info.SellPrice + bonuses[2]])} | {Held(money)} | {Held(builtIn[i])} |");
        }
        text.AppendLine();
        text.AppendLine("A room whose repairs the money does not cover at the column's variant is repaired at the dearest one it covers; \"short\": the money did not cover a purchase, or a room's cheap repairs, on the way. The built-in player (`--autoplay`) finds every defect and buys, item by item, the dearest variant that leaves the room's other repairs affordable at their cheapest; its second round starts with what the first left.");
        return text.ToString();
    }

    // One house played with every repair at variant v, or the dearest cheaper one the money covers: bought,
    // each room's defects found and then all its items repaired, then sold with the repairs' bonus. Null once
    // the money has fallen short.
    private static long? Play(long? money, int buy, int sellPrice, List<(int Found, int[] Costs, int[] Bonuses)> rooms, int variant)
    {
        if (money is not { } held || held < buy)
        {
            return null;
        }
        held -= buy;
        long bonus = 0;
        foreach (var (found, costs, bonuses) in rooms)
        {
            held += found;
            var v = variant;
            while (v >= 0 && held < costs[v])
            {
                v--;
            }
            if (v < 0)
            {
                return null;
            }
            held -= costs[v];
            bonus += bonuses[v];
        }
        return held + sellPrice + bonus;
    }

    // What the built-in player holds after each house's sale, per house and round: the street played round
    // twice, every defect found, each room's items bought in turn by the player's own rule. Null once the money
    // has fallen short of a purchase or of a repair.
    private static long?[][] BuiltInPlayer(GameContent content)
    {
        var rooms = content.Rooms.ToDictionary(room => room.Name);
        var bonus = content.Tuning.Money.RepairBonus;
        var sets = content.Catalogue.sets;
        var held = new long?[sets.Count][];
        long? money = content.Tuning.Money.StartMoney;
        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < sets.Count; i++)
            {
                held[i] ??= new long?[Rounds];
                money = PlayBuiltIn(money, sets[i], rooms, bonus);
                held[i][round] = money;
            }
        }
        return held;
    }

    private static long? PlayBuiltIn(long? money, LevelsSet set, Dictionary<string, RoomRecord> rooms, RepairBonusTuning bonus)
    {
        if (money is not { } held || held < set.houseInfo.BuyPrice)
        {
            return null;
        }
        held -= set.houseInfo.BuyPrice;
        long saleBonus = 0;
        foreach (var level in set.levels)
        {
            var room = rooms[level.Room];
            var defects = room.Steps.Sum(step => step.Defects.Count);
            held += defects * Defect.DefectCost;
            var menu = new Menu(room.RepairItems.Count, RepairController.VariantPrices(defects, room.RepairItems.Count));
            for (var item = 0; item < menu.Count; item++)
            {
                var variant = RepairChoice.Choose(menu, item, held);
                if (variant < 0)
                {
                    return null;
                }
                var price = menu.Price(item, variant);
                held -= price;
                saleBonus += bonus.Of(variant, price);
                menu.Repaired[item] = true;
            }
        }
        return held + set.houseInfo.SellPrice + saleBonus;
    }

    // A room's repair items as the game prices them: every item at the room's cheap, fair and fine prices.
    private sealed class Menu(int count, (int Cheap, int Fair, int Fine) prices) : IRepairMenu
    {
        public bool[] Repaired { get; } = new bool[count];

        public int Count => count;

        public bool IsRepaired(int item) => Repaired[item];

        public int Variants(int item) => 3;

        public int Price(int item, int variant) => variant switch
        {
            0 => prices.Cheap,
            1 => prices.Fair,
            _ => prices.Fine,
        };
    }

    private static string Held(IEnumerable<long?> money) => string.Join(" / ", money.Select(m => m?.ToString(CultureInfo.InvariantCulture) ?? "short"));

    private static string Three(int[] values) => string.Join(" / ", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
