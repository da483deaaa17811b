using Snaglist.Game.Common;

namespace Snaglist.Game.Money;

/// <summary>The coins of a money burst landing on the counter, one report per coin: its index (from 0) and the burst's coin count.</summary>
public sealed class MoneyExplosionEventChannel : EventChannel
{
    public event Action<int, int>? ItemArrived;

    public void CallItemArrived(int itemIndex, int totalItemsCount)
        => Invoke(Runtime, ItemArrived, itemIndex, totalItemsCount, nameof(ItemArrived));
}
