using System.Numerics;
using Snaglist.Game.Common;

namespace Snaglist.Game.Money;

/// <summary>Requests for a money burst at a point of the world (a sold house's price plate).</summary>
public sealed class MoneySpawnEventChannel : EventChannel
{
    public event Action<Vector3>? SpawnInitiated;

    public void CallSpawnInitiated(Vector3 position) => Invoke(Runtime, SpawnInitiated, position, nameof(SpawnInitiated));
}
