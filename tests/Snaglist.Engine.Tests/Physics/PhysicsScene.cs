/*
 * Sets up small physics worlds for tests: each scene owns a Runtime and the HeadlessHost that
 * advances it. Box and Sphere create an object, place it and add a collider; Body builds on Box
 * and adds a Rigidbody. Queries through World can follow directly, while motion needs frames from
 * Host. The scene must be disposed, as that disposes the Runtime with it.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Physics;

namespace Snaglist.Engine.Tests.Physics;

/// <summary>A runtime on the fixed-step host with helpers that place colliders and bodies.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Runtime = new Runtime { RethrowCallbackExceptions = true };
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public PhysicsWorld World => Runtime.Module<PhysicsWorld>();

    public BoxCollider Box(string name, Vector3 position, Vector3? size = null, int layer = 0, bool trigger = false)
    {
        var gameObject = new GameObject(Runtime, name) { Layer = layer };
        gameObject.Transform.Position = position;
        var box = gameObject.AddComponent<BoxCollider>();
        // Vector3.One cannot be a default argument, so null stands for the unit size.
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var gameObject = new GameObject(Runtime, name);
        gameObject.Transform.Position = position;
        var sphere = gameObject.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>A unit box with a rigid body, gravity on unless told otherwise.</summary>
    public Rigidbody Body(string name, Vector3 position, bool kinematic = false, bool gravity = true, Quaternion? rotation = null)
    {
        var box = Box(name, position);
        // The pose is set before the Rigidbody is added, so the body starts out in it. A default
        // Quaternion is all zeros and no rotation at all, hence the nullable parameter with
        // Identity behind it.
        box.Transform.Rotation = rotation ?? Quaternion.Identity;
        var body = box.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>A static floor slab whose top face is at y = 0.</summary>
    public BoxCollider Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));

    public void Dispose() => Runtime.Dispose();
}
