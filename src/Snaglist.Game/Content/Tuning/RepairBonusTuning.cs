namespace Snaglist.Game.Content.Tuning;

/// <summary>
/// What each repair bought in a house adds to its sale, by variant, as a share of what the repair cost: 0 adds
/// nothing, 1 gives the cost back, 1.25 a quarter more besides.
/// </summary>
public sealed record RepairBonusTuning(float Cheap, float Fair, float Fine)
{
    /// <summary>No bonus: the sale pays the catalogue's price alone.</summary>
    public static readonly RepairBonusTuning None = new(0f, 0f, 0f);

    /// <summary>The share of variant <paramref name="variant"/> (0 cheap, 1 fair, 2 fine); 0 for any other.</summary>
    public float Share(int variant) => variant switch
    {
        0 => Cheap,
        1 => Fair,
        2 => Fine,
        _ => 0f,
    };

    /// <summary>The bonus of one repair of variant <paramref name="variant"/> that cost <paramref name="price"/>: the share of it, rounded down, never below 0.</summary>
    public int Of(int variant, int price)
    {
        var bonus = Math.Floor((double)Math.Max(price, 0) * Share(variant));
        return bonus >= int.MaxValue ? int.MaxValue : (int)Math.Max(bonus, 0d);
    }
}
