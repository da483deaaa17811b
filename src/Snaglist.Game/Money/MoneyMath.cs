namespace Snaglist.Game.Money;

/// <summary>
/// Money sums that never wrap: an amount that would pass an int's end stays at that end (int.MaxValue, or
/// int.MinValue for a debt), so a very long game keeps its fortune instead of turning it into a debt.
/// </summary>
public static class MoneyMath
{
    /// <summary><paramref name="amount"/> plus <paramref name="change"/>, held within an int's range.</summary>
    public static int Add(int amount, int change) => (int)Math.Clamp((long)amount + change, int.MinValue, int.MaxValue);
}
