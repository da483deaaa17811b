using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Gameplay;

/// <summary>
/// Hands out a copy of an effect template, reusing a parked one when it can: the object pool's hand-out, as
/// <see cref="EffectFeedback"/> sees it.
/// </summary>
public interface IEffectSpawner
{
    /// <summary>A copy under <paramref name="container"/>, at the pose the spawner gives a hand-out without one.</summary>
    Component Spawn(Prefab template, Transform? container);

    /// <summary>A copy under <paramref name="container"/> at the given world pose.</summary>
    Component Spawn(Prefab template, Vector3 position, Quaternion rotation, Transform? container);
}
