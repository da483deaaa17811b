namespace Snaglist.Game.Autoplay;

/// <summary>
/// A room's repair items as the built-in player weighs them: how many there are, which are repaired already,
/// and what each variant of each costs.
/// </summary>
public interface IRepairMenu
{
    /// <summary>The room's repair items.</summary>
    int Count { get; }

    /// <summary>Whether item <paramref name="item"/> is repaired already.</summary>
    bool IsRepaired(int item);

    /// <summary>How many variants item <paramref name="item"/> offers (0 when it has none).</summary>
    int Variants(int item);

    /// <summary>What variant <paramref name="variant"/> of item <paramref name="item"/> costs.</summary>
    int Price(int item, int variant);
}
