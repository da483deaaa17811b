using System.Numerics;
using Jitter2.Collision.Shapes;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Physics;

/// <summary>
/// A solid (or trigger) volume of an object that ray casts can hit and rigid bodies collide with. Its layer is
/// its object's <see cref="GameObject.Layer"/>. A collider joins the <see cref="Rigidbody"/> on its own object;
/// without one it is static and follows its transform when moved.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;

    /// <summary>A trigger is found by queries (unless they skip triggers) but never pushes bodies.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => GameObject.Layer;

    /// <summary>The middle of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    /// <summary>The rigid body this collider moves with, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Rigidbody;

    /// <summary>The world-space box around the collider, from its transform's current pose.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The body that holds this collider's shape in the physics world, while it is enabled.</summary>
    internal PhysicsBody? Body { get; set; }

    /// <summary>The shape in the physics world, possibly wrapped to carry the centre offset.</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>Set when a size, radius or centre changed and the shape must be rebuilt.</summary>
    internal bool ShapeDirty { get; set; }

    /// <summary>The centre relative to the object's origin, scaled but not rotated.</summary>
    internal Vector3 ScaledCenter(Vector3 lossyScale) => _center * lossyScale;

    /// <summary>Makes the shape, centred on its own origin, for the given world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 lossyScale);

    protected sealed override void OnEnable() => Runtime.Module<PhysicsWorld>().AddCollider(this);

    protected sealed override void OnDisable() => Runtime.Module<PhysicsWorld>().RemoveCollider(this);

    /// <summary>The world-space centre of the collider.</summary>
    protected Vector3 WorldCenter()
        => Transform.Position + Vector3.Transform(ScaledCenter(Transform.LossyScale), Transform.Rotation);

    /// <summary>Sets one of the shape's measures and marks the shape for rebuilding.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        ShapeDirty = true;
    }

    /// <summary>Keeps a size from collapsing to nothing, which the mass computation cannot take.</summary>
    internal static float AtLeastMinimum(float size) => MathF.Max(MathF.Abs(size), 1e-4f);
}
