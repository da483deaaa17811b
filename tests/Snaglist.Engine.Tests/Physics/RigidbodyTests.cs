/*
 * Checks how a rigid body answers to gravity, pushes, contacts and changes of state, by comparing
 * short simulated runs with figures worked out by hand. The tests build their own PhysicsScene,
 * add boxes through it, act on them, then let scene.Host run frames or seconds so that the physics
 * result reaches the transforms. Order matters: a value that a later step would change is copied
 * to a local before that step. Tolerances leave room for damping and small contact overlaps.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void Gravity_DynamicBodyFallsWhileKinematicOneStays()
    {
        using var scene = new PhysicsScene();
        var dynamic = scene.Body("Dynamic", new Vector3(0f, 10f, 0f));
        var kinematic = scene.Body("Kinematic", new Vector3(5f, 10f, 0f), kinematic: true);

        scene.Host.RunSeconds(1f);

        // Free fall for one second drops about g / 2 (damping and step order take a little off).
        Assert.InRange(dynamic.Transform.Position.Y, 10f - 5.2f, 10f - 4.5f);
        // After one second the speed is about g, so roughly -9.8; the range leaves more slack on
        // the slow side, where damping acts.
        Assert.InRange(dynamic.Velocity.Y, -10f, -9.3f);
        // Exact equality is intended: a kinematic body must not drift at all, not even through
        // rounding.
        Assert.Equal(new Vector3(5f, 10f, 0f), kinematic.Transform.Position);
        Assert.Equal(Vector3.Zero, kinematic.Velocity);
    }

    [Fact]
    public void KinematicBody_FollowsItsTransformAndPushesARestingBody()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var pusher = scene.Body("Pusher", new Vector3(-3f, 0.5f, 0f), kinematic: true);
        var piece = scene.Body("Piece", new Vector3(0f, 0.5f, 0f));
        // Lets the piece settle on the floor first, so that the pusher is the cause of its later
        // sideways movement.
        scene.Host.RunSeconds(0.5f);

        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 0.05 carry the pusher from x = -3 to x = 0. A single jump of 3 would
            // land it inside the piece instead of pushing it.
            pusher.Transform.Position += new Vector3(3f / 60f, 0f, 0f);
            scene.Host.RunFrame();
        }

        Assert.Equal(0f, pusher.Transform.Position.X, 1e-3f);
        // The pusher ends with its face at x = 0.5 and the piece reaches 0.5 from its own centre,
        // so the piece should end near x = 1. The limit of 0.95 allows a slight overlap.
        Assert.True(piece.Transform.Position.X > 0.95f, $"The piece was left at x = {piece.Transform.Position.X}.");
    }

    [Fact]
    public void SwitchingKinematicOff_LetsTheBodyFall()
    {
        using var scene = new PhysicsScene();
        var body = scene.Body("Piece", new Vector3(0f, 10f, 0f), kinematic: true);
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(10f, body.Transform.Position.Y);

        body.IsKinematic = false;
        scene.Host.RunSeconds(0.5f);

        // Half a second of free fall drops g * 0.25 / 2, about 1.2, which takes the body to
        // roughly 8.8.
        Assert.True(body.Transform.Position.Y < 9f, $"The body stayed at y = {body.Transform.Position.Y}.");
    }

    /// <summary>
    /// With a push of 6 and a mass of 2 the expected speeds are 0.06, 0.12, 3 and 6. Force and
    /// Impulse divide by the mass; Force and Acceleration are also scaled by a time of 0.02.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.02f * 6f / 2f)]
    [InlineData(ForceMode.Acceleration, 0.02f * 6f)]
    [InlineData(ForceMode.Impulse, 6f / 2f)]
    [InlineData(ForceMode.VelocityChange, 6f)]
    public void AddForce_ChangesVelocityAlongTheWorldDirectionByMode(ForceMode mode, float expectedSpeed)
    {
        using var scene = new PhysicsScene();
        // Turned so that its own axes differ from the world's: the force must not be read in local space.
        var body = scene.Body("Piece", Vector3.Zero, gravity: false, rotation: MathUtil.Euler(0f, 90f, 30f));
        body.Mass = 2f;
        var push = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 6f;

        body.AddForce(push, mode);
        // Read before any frame runs, so AddForce must change the velocity at once and damping
        // cannot blur the figure.
        var velocity = body.Velocity;
        scene.Host.RunSeconds(0.5f);

        Assert.Equal(expectedSpeed, velocity.Length(), 1e-3f);
        Assert.True(Vector3.Dot(Vector3.Normalize(velocity), Vector3.Normalize(push)) > 0.999f);
        // The body starts at the origin without gravity, so its position doubles as its direction
        // of travel. A dot product above 0.999 keeps that within about 2.6 degrees of the push.
        var moved = body.Transform.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), Vector3.Normalize(push)) > 0.999f, $"Moved to {moved}.");
    }

    [Fact]
    public void AddTorque_SpinsTheBodyAboutTheWorldAxis()
    {
        using var scene = new PhysicsScene();
        // Pitched by 90 degrees, the body has its own y axis along the world's z axis. A torque
        // read in local space would lift the right vector out of the horizontal plane and fail the
        // check on right.Y.
        var body = scene.Body("Piece", Vector3.Zero, gravity: false, rotation: MathUtil.Euler(90f, 0f, 0f));

        body.AddTorque(new Vector3(0f, 2f, 0f), ForceMode.VelocityChange);
        scene.Host.RunSeconds(0.25f);

        Assert.Equal(2f, body.AngularVelocity.Y, 0.05f);
        Assert.Equal(0f, body.AngularVelocity.X, 1e-3f);
        // About half a radian of yaw: the body's right vector has turned about the world y axis.
        var right = body.Transform.Right;
        Assert.Equal(0f, right.Y, 1e-3f);
        // A yaw by angle a turns the right vector to (cos a, 0, -sin a), so this arctangent gives
        // a back: 2 rad/s for 0.25 s is 0.5.
        Assert.InRange(MathF.Atan2(-right.Z, right.X), 0.45f, 0.55f);
    }

    [Fact]
    public void AddTorque_Impulse_ScalesWithTheInverseInertia()
    {
        using var scene = new PhysicsScene();
        var body = scene.Body("Piece", Vector3.Zero, gravity: false);
        body.Mass = 3f;

        // Mass 3 gives an inertia of 0.5, so an impulse of 1 yields 1 / 0.5 = 2 rad/s. The mass
        // has to be set before this call, and no frame runs before the result is read.
        body.AddTorque(new Vector3(0f, 0f, 1f), ForceMode.Impulse);

        // A solid unit cube of mass m has inertia m / 6 about each axis.
        Assert.Equal(2f, body.AngularVelocity.Z, 1e-3f);
    }

    [Fact]
    public void DroppedBox_ComesToRestOnTheFloor()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var body = scene.Body("Piece", new Vector3(0f, 3f, 0f));
        // Tracked over the whole drop, because a box that sank deep and was pushed out again would
        // still pass the check on its final height.
        var lowest = float.MaxValue;

        for (var i = 0; i < 180; i++)
        {
            scene.Host.RunFrame();
            lowest = MathF.Min(lowest, body.Transform.Position.Y);
        }

        Assert.True(lowest > 0.45f, $"The box sank to y = {lowest}.");
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.02f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void TippedBox_LandsFlatAndIsHitWhereItLies()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var body = scene.Body("Piece", new Vector3(0f, 2f, 0f), rotation: MathUtil.Euler(35f, 20f, 25f));
        // Three different side lengths make the resting face recognisable: on its broad face the
        // centre lies at half of 0.4, so y = 0.2.
        body.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 0.4f, 2f);

        scene.Host.RunSeconds(4f);

        // Flat: one of its axes points straight up, and the box lies on its broad face.
        var up = body.Transform.Up;
        // The absolute value also accepts a box that came to rest upside down.
        Assert.True(MathF.Abs(up.Y) > 0.999f, $"Its up axis is {up}.");
        Assert.Equal(0.2f, body.Transform.Position.Y, 0.02f);
        // Ray casts read Jitter's pose, so they agree with the written-back transform only when the
        // rotations are carried over the same way in both directions.
        var position = body.Transform.Position;
        var along = body.Transform.Forward;
        // The ray starts 5 from the centre and runs back along the box's length of 2, so it meets
        // the end face after 5 - 1 = 4. The rise of 0.1 stays within the half height of 0.2.
        var ray = new Ray(position + along * 5f + new Vector3(0f, 0.1f, 0f), -along);
        Assert.True(scene.World.Raycast(ray, out var hit, 10f));
        Assert.Equal(4f, hit.Distance, 0.01f);
    }

    [Fact]
    public void DynamicTrigger_FallsThroughTheFloor()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var body = scene.Body("Ghost", new Vector3(0f, 1f, 0f));
        body.GetComponent<BoxCollider>()!.IsTrigger = true;

        scene.Host.RunSeconds(1.5f);

        // Free fall for 1.5 s covers about 11 units, so a box that ignores the floor is far below
        // -2 by now.
        Assert.True(body.Transform.Position.Y < -2f, $"The trigger stopped at y = {body.Transform.Position.Y}.");
    }

    [Fact]
    public void MovingADynamicBodysTransform_TeleportsIt()
    {
        using var scene = new PhysicsScene();
        var body = scene.Body("Piece", Vector3.Zero, gravity: false);
        // Gives physics a pose of its own at the origin first; the position written next must
        // replace that pose, not be overwritten by it.
        scene.Host.RunSeconds(0.1f);

        body.Transform.Position = new Vector3(4f, 0f, 0f);
        scene.Host.RunSeconds(0.1f);

        Assert.Equal(4f, body.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void Sleep_KeepsTheBodyStillUntilWokenUp()
    {
        using var scene = new PhysicsScene();
        var body = scene.Body("Piece", new Vector3(0f, 10f, 0f));

        body.Sleep();
        scene.Host.RunSeconds(0.5f);
        // Height and sleep state are captured here because WakeUp and the second run change both.
        var asleepAt = body.Transform.Position.Y;
        var wasSleeping = body.IsSleeping;
        body.WakeUp();
        scene.Host.RunSeconds(0.5f);

        Assert.True(wasSleeping);
        Assert.Equal(10f, asleepAt);
        Assert.False(body.IsSleeping);
        Assert.True(body.Transform.Position.Y < 9.5f);
    }

    [Fact]
    public void RigidbodyAddedAndRemoved_TakesOverTheColliderAndGivesItBack()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Piece", new Vector3(0f, 5f, 0f));

        var body = box.GameObject.AddComponent<Rigidbody>();
        var attached = box.AttachedRigidbody;
        // One body, not two: the collider must not keep a separate body of its own beside the
        // Rigidbody's.
        var bodiesWhileAttached = scene.World.BodyCount;
        scene.Host.RunSeconds(0.5f);
        var fellTo = box.Transform.Position.Y;
        EngineObject.Destroy(body);
        // Gives the destroy a frame to take effect before the wait that shows the box no longer
        // falls.
        scene.Host.RunFrame();
        scene.Host.RunSeconds(0.5f);

        Assert.Same(body, attached);
        Assert.Equal(1, bodiesWhileAttached);
        Assert.True(fellTo < 4f);
        Assert.Null(box.AttachedRigidbody);
        // The count is one again although the Rigidbody is gone, so the collider is back in the
        // world by itself, and the ray below must find it.
        Assert.Equal(1, scene.World.BodyCount);
        Assert.Equal(fellTo, box.Transform.Position.Y, 0.05f);
        Assert.True(scene.World.Raycast(new Ray(new Vector3(0f, 20f, 0f), -Vector3.UnitY), out var hit, 50f));
        Assert.Same(box, hit.Collider);
        Assert.Same(box.Transform, hit.Transform);
    }

    [Fact]
    public void DeactivatedBody_KeepsItsVelocityForWhenItReturns()
    {
        using var scene = new PhysicsScene();
        var body = scene.Body("Piece", Vector3.Zero, gravity: false);
        body.Velocity = new Vector3(0f, 0f, 2f);

        body.GameObject.SetActive(false);
        scene.Host.RunSeconds(0.5f);
        var whileInactive = body.Transform.Position;
        body.GameObject.SetActive(true);
        scene.Host.RunSeconds(0.5f);

        Assert.Equal(Vector3.Zero, whileInactive);
        // Coming back must not leave a second body behind in the world.
        Assert.Equal(0, scene.World.BodyCount - 1);
        // The active half second at speed 2 covers 1 unit; had the inactive time counted too, z
        // would be 2.
        Assert.Equal(1f, body.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void Mass_NotPositive_Throws()
    {
        using var scene = new PhysicsScene();
        var body = scene.Body("Piece", Vector3.Zero);

        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
    }
}
