using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Gameplay;

/// <summary>
/// Spawns a pooled particle effect where a scene event asks for it: under a container or the default
/// <see cref="holder"/>, at a point, turned like the template or not turned at all. The effects come from
/// the scene's object pool and hand themselves back once they have played.
/// </summary>
public sealed class EffectFeedback : Component
{
    private Prefab<PoolEffect>? _rotationOf;
    private Quaternion _templateRotation = Quaternion.Identity;

    // References
    /// <summary>Designer-set: the effect to spawn.</summary>
    public Prefab<PoolEffect>? effect;

    /// <summary>Designer-set: default container of spawned effects.</summary>
    public Transform? holder;

    // Tuning
    /// <summary>Designer-set: default for whether a spawned effect takes the template's own rotation.</summary>
    public bool originalRotation;

    /// <summary>Under <paramref name="container"/>, at the pool's pose for a hand-out without one.</summary>
    public PoolEffect? Execute(Transform? container)
        => CanSpawn() ? PoolManager.Of(Runtime).PopOrCreate(effect!, container) : null;

    public PoolEffect? Execute(Vector3 position) => Execute(holder, position, originalRotation);

    public PoolEffect? Execute(Transform? container, Vector3 position) => Execute(container, position, originalRotation);

    public PoolEffect? Execute(Vector3 position, bool useOriginalRotation) => Execute(holder, position, useOriginalRotation);

    public PoolEffect? Execute(Transform? container, Vector3 position, bool useOriginalRotation)
    {
        if (!CanSpawn())
        {
            return null;
        }
        var rotation = useOriginalRotation ? TemplateRotation() : Quaternion.Identity;
        return PoolManager.Of(Runtime).PopOrCreate(effect!, position, rotation, container);
    }

    private bool CanSpawn()
    {
        if (effect is not null)
        {
            return true;
        }
        Runtime.Log.Error($"{GameObject.Name} has an effect feedback without an effect template; nothing is spawned.");
        return false;
    }

    // A template is a recipe, so its own world rotation is the one its recipe gives a copy built without a
    // pose. The copy built to read it is parked in the pool at once and serves the next hand-out.
    private Quaternion TemplateRotation()
    {
        if (_rotationOf != effect)
        {
            var probe = effect!.Instantiate(Runtime);
            _templateRotation = probe.Transform.Rotation;
            _rotationOf = effect;
            probe.Push();
        }
        return _templateRotation;
    }
}
