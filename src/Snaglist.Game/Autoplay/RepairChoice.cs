namespace Snaglist.Game.Autoplay;

/// <summary>
/// The built-in player's choice of repair: for an item, the dearest variant that leaves enough to repair every
/// other unrepaired item of the room at its cheapest; when the money does not stretch that far, the dearest it
/// pays for at all. The balance table of content/README.md plays the street by the same rule.
/// </summary>
public static class RepairChoice
{
    /// <summary>The variant of <paramref name="item"/> to buy with <paramref name="money"/>; -1 when none is paid for.</summary>
    public static int Choose<TMenu>(TMenu menu, int item, long money) where TMenu : IRepairMenu
    {
        long reserve = 0;
        for (var i = 0; i < menu.Count; i++)
        {
            if (i != item && !menu.IsRepaired(i) && Cheapest(menu, i) is var cheapest and > 0)
            {
                reserve += cheapest;
            }
        }
        var choice = Dearest(menu, item, money - reserve);
        return choice >= 0 ? choice : Dearest(menu, item, money);
    }

    /// <summary>The dearest variant of <paramref name="item"/> that <paramref name="money"/> pays for; -1 when none is.</summary>
    public static int Dearest<TMenu>(TMenu menu, int item, long money) where TMenu : IRepairMenu
    {
        var best = -1;
        for (var v = 0; v < menu.Variants(item); v++)
        {
            var price = menu.Price(item, v);
            if (price <= money && (best < 0 || price > menu.Price(item, best)))
            {
                best = v;
            }
        }
        return best;
    }

    // What the item's cheapest variant costs; 0 for an item without variants.
    private static int Cheapest<TMenu>(TMenu menu, int item) where TMenu : IRepairMenu
    {
        var cheapest = 0;
        for (var v = 0; v < menu.Variants(item); v++)
        {
            if (v == 0 || menu.Price(item, v) < cheapest)
            {
                cheapest = menu.Price(item, v);
            }
        }
        return cheapest;
    }
}
