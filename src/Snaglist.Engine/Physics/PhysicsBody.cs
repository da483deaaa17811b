using System.Numerics;
using Snaglist.Engine.Core;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Snaglist.Engine.Physics;

/// <summary>
/// One body of the Jitter world and what it stands for: the transform it follows or drives, its rigid body
/// (null for a static collider) and its colliders, with the pose and scale last exchanged with Jitter.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(JitterBody jitter, Transform transform, Rigidbody? rigidbody)
    {
        Jitter = jitter;
        Transform = transform;
        Rigidbody = rigidbody;
    }

    public JitterBody Jitter { get; }

    public Transform Transform { get; }

    public Rigidbody? Rigidbody { get; }

    public List<Collider> Colliders { get; } = new();

    /// <summary>True when the simulation moves this body and writes its pose back.</summary>
    public bool IsDynamic => Rigidbody is { IsKinematic: false };

    public Vector3 SyncedPosition { get; set; }

    public Quaternion SyncedRotation { get; set; }

    public Vector3 SyncedScale { get; set; }

    /// <summary>For a kinematic body: its pose when the last step ended, from which the next step drives it.</summary>
    public Vector3 StepPosition { get; set; }

    public Quaternion StepRotation { get; set; }
}
