using Snaglist.Engine.Hosting;

namespace Snaglist.Game.Money;

/// <summary>Reports the player's money for the status board: the real amount and the amount the counter shows.</summary>
public sealed class MoneyStatus : IStatusSource
{
    private readonly MoneyHolder _holder;

    public MoneyStatus(MoneyHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        _holder = holder;
    }

    /// <summary>Writes "money" and "shownMoney"; nothing once the holder is gone with its scene.</summary>
    public void WriteStatus(IDictionary<string, object?> status)
    {
        if (_holder.IsDestroyed)
        {
            return;
        }
        status["money"] = _holder.Value;
        status["shownMoney"] = _holder.ShownValue;
    }
}
