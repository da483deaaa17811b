using System.Numerics;
using Jitter2.Dynamics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation: gravity, forces and collisions move it, and its pose is written
/// back to the transform after each fixed step. A kinematic body follows its transform instead and only pushes
/// others. The colliders on the same object give it its shape.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;
    private float _mass = 1f;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>A kinematic body follows its transform and is not moved by gravity, forces or contacts.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }
            _isKinematic = value;
            if (Body is not null)
            {
                PhysicsWorld.ApplyMotion(Body);
            }
        }
    }

    /// <summary>Mass in kilograms; the inertia follows the shape of the colliders.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A rigid body's mass must be a positive, finite number.");
            }
            _mass = value;
            if (Body is not null)
            {
                PhysicsWorld.ApplyMass(Body);
            }
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null)
            {
                Body.Jitter.AffectedByGravity = value;
            }
        }
    }

    /// <summary>How quickly the body's speed dies away, per second; 0 (the default) keeps it.</summary>
    public float Drag
    {
        get => _drag;
        set => SetDamping(ref _drag, value);
    }

    /// <summary>How quickly the body's spin dies away, per second; 0.05 by default.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => SetDamping(ref _angularDrag, value);
    }

    // A drag is never below 0; a body in the world takes the new damping at once.
    private void SetDamping(ref float drag, float value)
    {
        drag = MathF.Max(0f, value);
        if (Body is not null)
        {
            PhysicsWorld.ApplyDamping(Body, Runtime.Time.FixedDeltaTime);
        }
    }

    /// <summary>World-space velocity in units per second. A kinematic body's stays zero: move it through its transform.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : Body.Jitter.Velocity.ToNumerics();
        set
        {
            _velocity = value;
            if (Body is not null && !_isKinematic)
            {
                Body.Jitter.Velocity = value.ToJitter();
                Body.Jitter.SetActivationState(true);
            }
        }
    }

    /// <summary>World-space angular velocity in radians per second about each axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.Jitter.AngularVelocity.ToNumerics();
        set
        {
            _angularVelocity = value;
            if (Body is not null && !_isKinematic)
            {
                Body.Jitter.AngularVelocity = value.ToJitter();
                Body.Jitter.SetActivationState(true);
            }
        }
    }

    /// <summary>True while the simulation has put the body to rest.</summary>
    public bool IsSleeping => Body is not null && !Body.Jitter.IsActive;

    internal PhysicsBody? Body { get; set; }

    /// <summary>The velocities kept while the body is out of the world, given to it when it joins.</summary>
    internal Vector3 KeptVelocity => _velocity;

    internal Vector3 KeptAngularVelocity => _angularVelocity;

    /// <summary>
    /// Pushes the body with a world-space force. <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/>
    /// act over one fixed step; <see cref="ForceMode.Impulse"/> and <see cref="ForceMode.VelocityChange"/> at once.
    /// Kinematic bodies and bodies whose object is inactive ignore it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic)
        {
            return;
        }
        var change = mode switch
        {
            ForceMode.Force => force * (Runtime.Time.FixedDeltaTime / _mass),
            ForceMode.Acceleration => force * Runtime.Time.FixedDeltaTime,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
        var jitter = Body.Jitter;
        jitter.Velocity = (jitter.Velocity.ToNumerics() + change).ToJitter();
        jitter.SetActivationState(true);
    }

    /// <summary>Spins the body with a world-space torque, read as <see cref="AddForce"/> reads its force.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic)
        {
            return;
        }
        var jitter = Body.Jitter;
        var change = mode switch
        {
            ForceMode.Force => ThroughInverseInertia(jitter, torque) * Runtime.Time.FixedDeltaTime,
            ForceMode.Acceleration => torque * Runtime.Time.FixedDeltaTime,
            ForceMode.Impulse => ThroughInverseInertia(jitter, torque),
            _ => torque,
        };
        jitter.AngularVelocity = (jitter.AngularVelocity.ToNumerics() + change).ToJitter();
        jitter.SetActivationState(true);
    }

    /// <summary>Puts the body to rest until something wakes it.</summary>
    public void Sleep() => Body?.Jitter.SetActivationState(false);

    public void WakeUp() => Body?.Jitter.SetActivationState(true);

    protected override void OnEnable() => Runtime.Module<PhysicsWorld>().AddRigidbody(this);

    protected override void OnDisable()
    {
        if (Body is not null)
        {
            _velocity = Body.Jitter.Velocity.ToNumerics();
            _angularVelocity = Body.Jitter.AngularVelocity.ToNumerics();
        }
        Runtime.Module<PhysicsWorld>().RemoveRigidbody(this);
    }

    // The world inverse inertia is R * I⁻¹ * Rᵀ, with I⁻¹ in the body's own axes.
    private static Vector3 ThroughInverseInertia(RigidBody body, Vector3 torque)
    {
        var rotation = body.Orientation.ToNumerics();
        var local = Vector3.Transform(torque, Quaternion.Conjugate(rotation));
        var inverseInertia = body.InverseInertia;
        return Vector3.Transform(JitterMath.Multiply(in inverseInertia, local), rotation);
    }
}
