using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Physics;

/// <summary>What a ray cast struck: the collider, the point and surface normal in world space, and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The rigid body that owns the collider, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The transform of the hit body (its rigid body's, else the collider's).</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;
}
