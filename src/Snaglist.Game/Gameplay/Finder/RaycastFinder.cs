using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;

namespace Snaglist.Game.Gameplay.Finder;

/// <summary>
/// A designer's ray-cast query: how far, through which layers, whether triggers count, and where on the
/// nearest hit the wanted component is looked for. Only the nearest hit decides: something in the mask in
/// front of the wanted object hides it. Each query casts in the physics world it is given.
/// </summary>
public sealed class RaycastFinder
{
    // Tuning
    public float distance = 100f;

    public int layerMask = LayerMask.AllLayers;

    public QueryTriggerInteraction triggerInteraction = QueryTriggerInteraction.UseGlobal;

    public PickPlace pickPlace = PickPlace.Self;

    public T? Find<T>(PhysicsWorld world, Ray ray) where T : class
        => Cast(world, ray, out var hit) ? Pick<T>(hit.Collider) : null;

    public T? Find<T>(PhysicsWorld world, Vector3 position, Vector3 direction) where T : class
        => Find<T>(world, new Ray(position, direction));

    /// <summary>As <see cref="Find{T}(PhysicsWorld, Vector3, Vector3)"/>; <paramref name="foundPoint"/> is the hit point, or zero when nothing was hit.</summary>
    public T? Find<T>(PhysicsWorld world, Vector3 position, Vector3 direction, out Vector3 foundPoint) where T : class
    {
        if (!Cast(world, new Ray(position, direction), out var hit))
        {
            foundPoint = Vector3.Zero;
            return null;
        }
        foundPoint = hit.Point;
        return Pick<T>(hit.Collider);
    }

    /// <summary>Casts from <paramref name="position"/> towards <paramref name="target"/>'s position.</summary>
    public T? Find<T>(PhysicsWorld world, Vector3 position, Transform target) where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        return Find<T>(world, new Ray(position, target.Position - position));
    }

    /// <summary>Casts straight down from <paramref name="position"/>; the picked component only when its object carries <paramref name="tag"/>.</summary>
    public T? FindWithTag<T>(PhysicsWorld world, Vector3 position, string tag) where T : Component
    {
        var found = Find<T>(world, new Ray(position, -Vector3.UnitY));
        return found.Exists() && found.GameObject.CompareTag(tag) ? found : null;
    }

    public bool HasHit(PhysicsWorld world, Vector3 position, Vector3 direction) => HasHit(world, new Ray(position, direction));

    public bool HasHit(PhysicsWorld world, Ray ray) => Cast(world, ray, out _);

    private bool Cast(PhysicsWorld world, Ray ray, out RaycastHit hit)
        => world.Raycast(ray, out hit, distance, layerMask, triggerInteraction);

    private T? Pick<T>(Collider collider) where T : class => pickPlace switch
    {
        PickPlace.Self => collider.GetComponent<T>(),
        PickPlace.Parent => collider.GetComponentInParent<T>(),
        PickPlace.Children => collider.GetComponentInChildren<T>(),
        PickPlace.AttachedRigidbody => collider.AttachedRigidbody?.GetComponent<T>(),
        _ => null,
    };
}
