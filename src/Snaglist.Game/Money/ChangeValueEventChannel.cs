using Snaglist.Game.Common;

namespace Snaglist.Game.Money;

/// <summary>Requests to change the player's money: an amount to add (negative to spend), whether to save, and whether a coin burst will count it up.</summary>
public sealed class ChangeValueEventChannel : EventChannel
{
    public event Action<int, bool, bool>? InitiateIntValueChange;

    public void CallInitiateIntValueChange(int value, bool save, bool waitForAnimation)
        => Invoke(Runtime, InitiateIntValueChange, value, save, waitForAnimation, nameof(InitiateIntValueChange));
}
