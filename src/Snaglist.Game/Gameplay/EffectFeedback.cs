using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;

namespace Snaglist.Game.Gameplay;

/// <summary>
/// Spawns a pooled particle effect where a scene event asks for it: under a container or the default
/// <see cref="holder"/>, at a point, turned like the template or not turned at all.
/// </summary>
public sealed class EffectFeedback : Component
{
    // References
    /// <summary>The effect to spawn.</summary>
    public Prefab? effect;

    /// <summary>The template's own world rotation, given to spawned effects that keep it.</summary>
    public Quaternion EffectRotation { get; set; } = Quaternion.Identity;

    /// <summary>The hand-out the effects come from (the object pool).</summary>
    public IEffectSpawner? Spawner { get; set; }

    /// <summary>Default container of spawned effects.</summary>
    public Transform? holder;

    // Tuning
    /// <summary>Default for whether a spawned effect takes the template's rotation.</summary>
    public bool originalRotation;

    /// <summary>Under <paramref name="container"/>, at the spawner's default pose.</summary>
    public Component? Execute(Transform? container)
        => CanSpawn() ? Spawner!.Spawn(effect!, container) : null;

    public Component? Execute(Vector3 position) => Execute(holder, position, originalRotation);

    public Component? Execute(Transform? container, Vector3 position) => Execute(container, position, originalRotation);

    public Component? Execute(Vector3 position, bool useOriginalRotation) => Execute(holder, position, useOriginalRotation);

    public Component? Execute(Transform? container, Vector3 position, bool useOriginalRotation)
        => CanSpawn()
            ? Spawner!.Spawn(effect!, position, useOriginalRotation ? EffectRotation : Quaternion.Identity, container)
            : null;

    private bool CanSpawn()
    {
        if (effect is not null && Spawner is not null)
        {
            return true;
        }
        Log.Error($"{this} has no {(effect is null ? "effect template" : "spawner")}; nothing is spawned.");
        return false;
    }
}
