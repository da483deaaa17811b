using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Physics;

/// <summary>
/// The runtime's physics: a Jitter world holding a body for every static collider and every rigid body, stepped
/// once per fixed step, and the ray casts over its tree. Before each step the transforms of static colliders and
/// kinematic bodies that moved are pushed into Jitter; after it the dynamic bodies' poses are written back.
/// </summary>
public sealed class PhysicsWorld : IRuntimeModule, IDisposable
{
    // Longest move and turn of a kinematic body in one step that is driven rather than teleported.
    private const float MaxKinematicDrive = 0.5f;
    private const float MaxKinematicTurn = 0.5f;

    private static int s_warming;

    private readonly World _world;
    private readonly List<PhysicsBody> _bodies = new();
    private readonly Dictionary<IDynamicTreeProxy, Collider> _colliders = new(ReferenceEqualityComparer.Instance);
    private readonly DynamicTree.RayCastFilterPre _nearestFilter;
    private readonly DynamicTree.RayCastFilterPost _outsideFilter;
    private readonly DynamicTree.RayCastFilterPre _collectFilter;
    private Runtime? _runtime;

    // The state of the query being run, read by the cached filter delegates so that a cast allocates nothing.
    private int _queryMask;
    private bool _queryHitsTriggers;
    private JVector _queryOrigin;
    private JVector _queryDirection;
    private float _queryMaxDistance;
    private List<RaycastHit>? _queryResults;

    public PhysicsWorld()
    {
        _world = new World
        {
            Gravity = new JVector(0f, -9.81f, 0f),
            // The engine's fixed step is 0.02 s; two substeps keep Jitter at 0.01 s, well inside what it is tuned for.
            SubstepCount = 2,
        };
        _world.BroadPhaseFilter = new TriggerPairFilter(this);
        _nearestFilter = AcceptsCollider;
        _outsideFilter = StartsOutside;
        _collectFilter = CollectHit;
    }

    /// <summary>
    /// Starts, once per process, a worker that drops a few boxes and a ball on a floor in a world of its own, so
    /// that Jitter's contact code is compiled before the first loose piece falls rather than in that frame (the
    /// first fall stalled a frame for some 30 ms); later calls do nothing. Its bodies take ids from Jitter's
    /// shared counter, which is atomic, and nothing else of it is shared.
    /// </summary>
    public static void WarmUpContacts()
    {
        if (Interlocked.Exchange(ref s_warming, 1) == 0)
        {
            _ = Task.Run(DropPieces);
        }
    }

    private static void DropPieces()
    {
        using var world = new World { Gravity = new JVector(0f, -9.81f, 0f), SubstepCount = 2 };
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(4f, 0.2f, 4f));
        floor.MotionType = MotionType.Static;
        for (var i = 0; i < 3; i++)
        {
            var piece = world.CreateRigidBody();
            piece.AddShape(i == 2 ? new SphereShape(0.1f) : new TransformedShape(new BoxShape(0.2f, 0.1f, 0.3f), new JVector(0.05f, 0f, 0f)));
            piece.Position = new JVector(i * 0.15f, 0.3f + i * 0.25f, 0f);
            piece.Orientation = JQuaternion.CreateRotationX(0.3f * i);
            piece.AddForce(new JVector(0.5f, 0f, 0.2f));
        }
        for (var step = 0; step < 60; step++)
        {
            world.Step(0.02f, multiThread: false);
        }
    }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Whether ray casts with <see cref="QueryTriggerInteraction.UseGlobal"/> hit triggers. Default true.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>
    /// When true (the default), a query first pushes the transforms that moved since the last step into the
    /// world, so that it sees colliders where they are now rather than where the last fixed step left them.
    /// </summary>
    public bool AutoSyncTransforms { get; set; } = true;

    /// <summary>How many bodies the world holds: one per static collider, one per rigid body.</summary>
    public int BodyCount => _bodies.Count;

    public int ColliderCount => _colliders.Count;

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddStageWork(FrameStage.Physics, FixedStep);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The nearest hit along the ray within <paramref name="maxDistance"/> whose collider's layer is in
    /// <paramref name="layerMask"/> and that the trigger rule lets through. Colliders that contain the ray's
    /// origin are not hit.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!(maxDistance > 0f))
        {
            return false;
        }
        BeginQuery(layerMask, triggers);
        var origin = ray.Origin.ToJitter();
        var direction = ray.Direction.ToJitter();
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin, direction, _nearestFilter, _outsideFilter, out proxy, out normal, out distance)
            : _world.DynamicTree.RayCast(origin, direction, maxDistance, _nearestFilter, _outsideFilter, out proxy, out normal, out distance);
        if (!found || proxy is null || !_colliders.TryGetValue(proxy, out var collider))
        {
            return false;
        }
        hit = new RaycastHit(collider, ray.GetPoint(distance), normal.ToNumerics(), distance);
        return true;
    }

    /// <summary>
    /// Every hit along the ray within <paramref name="maxDistance"/> that passes the layer mask and trigger rule,
    /// nearest first, into <paramref name="results"/> (cleared first). Returns how many.
    /// </summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!(maxDistance > 0f))
        {
            return 0;
        }
        BeginQuery(layerMask, triggers);
        _queryOrigin = ray.Origin.ToJitter();
        _queryDirection = ray.Direction.ToJitter();
        _queryMaxDistance = maxDistance;
        _queryResults = results;
        // The filter records every exact hit and declines it, so the tree walks on to the end of the ray.
        _world.DynamicTree.RayCast(_queryOrigin, _queryDirection, _collectFilter, null, out _, out _, out _);
        _queryResults = null;
        return results.Count;
    }

    /// <summary>Pushes into the world every transform that moved, and every collider whose size changed, since the last exchange.</summary>
    public void SyncTransforms() => SyncTransforms(placeKinematic: true);

    private void SyncTransforms(bool placeKinematic)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var transform = body.Transform;
            var scale = transform.LossyScale;
            if (scale != body.SyncedScale || AnyShapeDirty(body))
            {
                RebuildShapes(body, scale);
            }
            var position = transform.Position;
            var rotation = transform.Rotation;
            if (position == body.SyncedPosition && rotation == body.SyncedRotation)
            {
                continue;
            }
            body.SyncedPosition = position;
            body.SyncedRotation = rotation;
            // Before a step a kinematic body is left where it is: the step drives it to its new pose.
            if (placeKinematic || body.Rigidbody is not { IsKinematic: true })
            {
                body.Jitter.Position = position.ToJitter();
                body.Jitter.Orientation = rotation.ToJitter();
            }
        }
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.Body is not null)
        {
            return;
        }
        var rigidbody = FindSimulatedRigidbody(collider.GameObject);
        if (rigidbody?.Body is { } body)
        {
            AttachShape(body, collider);
            ApplyMass(body);
        }
        else
        {
            body = CreateBody(collider.Transform, null);
            AttachShape(body, collider);
        }
    }

    internal void RemoveCollider(Collider collider)
    {
        var body = collider.Body;
        if (body is null)
        {
            return;
        }
        DetachShape(body, collider);
        if (body.Rigidbody is null)
        {
            DestroyBody(body);
        }
        else
        {
            ApplyMass(body);
        }
    }

    internal void AddRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null || FindSimulatedRigidbody(rigidbody.GameObject) is not null)
        {
            // One rigid body per object: a second one stays out of the simulation.
            return;
        }
        var body = CreateBody(rigidbody.Transform, rigidbody);
        rigidbody.Body = body;
        var components = rigidbody.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Body: not null } collider)
            {
                // It was static until now: leave its own body and join this one.
                RemoveCollider(collider);
                AttachShape(body, collider);
            }
        }
        ApplyMass(body);
        ApplyMotion(body);
        ApplyDamping(body, _runtime!.Time.FixedDeltaTime);
        body.Jitter.AffectedByGravity = rigidbody.UseGravity;
        // Small pieces falling a storey at a 0.02 s step would otherwise sink into the floor before the contact holds them.
        body.Jitter.EnableCcd = true;
        if (!rigidbody.IsKinematic)
        {
            body.Jitter.Velocity = rigidbody.KeptVelocity.ToJitter();
            body.Jitter.AngularVelocity = rigidbody.KeptAngularVelocity.ToJitter();
        }
    }

    internal void RemoveRigidbody(Rigidbody rigidbody)
    {
        var body = rigidbody.Body;
        if (body is null)
        {
            return;
        }
        var colliders = body.Colliders.ToArray();
        foreach (var collider in colliders)
        {
            DetachShape(body, collider);
        }
        DestroyBody(body);
        rigidbody.Body = null;
        // The colliders that stay enabled carry on as static ones.
        foreach (var collider in colliders)
        {
            if (collider.IsActiveAndEnabled)
            {
                AddCollider(collider);
            }
        }
    }

    internal static void ApplyMass(PhysicsBody body)
    {
        if (body.Rigidbody is { } rigidbody)
        {
            body.Jitter.SetMassInertia(rigidbody.Mass);
        }
    }

    /// <summary>Turns the per-second drags into the share of velocity that Jitter takes off at each step.</summary>
    internal static void ApplyDamping(PhysicsBody body, float step)
    {
        if (body.Rigidbody is { } rigidbody)
        {
            body.Jitter.Damping = (PerStep(rigidbody.Drag, step), PerStep(rigidbody.AngularDrag, step));
        }

        static float PerStep(float drag, float step) => drag * step / (1f + drag * step);
    }

    internal static void ApplyMotion(PhysicsBody body)
    {
        var jitter = body.Jitter;
        if (body.Rigidbody is not { } rigidbody)
        {
            jitter.MotionType = MotionType.Static;
            return;
        }
        if (rigidbody.IsKinematic)
        {
            jitter.MotionType = MotionType.Kinematic;
            // Jitter moves a kinematic body at its velocity; ours follow their transform, so it stays zero
            // except while a step carries the body to where its transform moved.
            jitter.Velocity = JVector.Zero;
            jitter.AngularVelocity = JVector.Zero;
            body.StepPosition = jitter.Position.ToNumerics();
            body.StepRotation = jitter.Orientation.ToNumerics();
        }
        else
        {
            jitter.MotionType = MotionType.Dynamic;
            ApplyMass(body);
        }
        jitter.SetActivationState(true);
    }

    private void FixedStep()
    {
        var step = _runtime!.Time.FixedDeltaTime;
        SyncTransforms(placeKinematic: false);
        DriveKinematicBodies(step);
        _world.Step(step, multiThread: false);
        WriteBack();
    }

    // A kinematic body that moved is carried to its new pose by a velocity over the step rather than put there,
    // so that it pushes what lies in its way instead of sinking into it. A jump too long for that is a teleport.
    private void DriveKinematicBodies(float step)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Rigidbody is not { IsKinematic: true })
            {
                continue;
            }
            var from = body.StepPosition;
            var fromRotation = body.StepRotation;
            var to = body.SyncedPosition;
            var toRotation = body.SyncedRotation;
            if (from == to && fromRotation == toRotation)
            {
                continue;
            }
            var turn = toRotation * Quaternion.Conjugate(fromRotation);
            if (turn.W < 0f)
            {
                turn = -turn;
            }
            var angle = 2f * MathF.Acos(MathF.Min(turn.W, 1f));
            var offset = to - from;
            if (offset.Length() > MaxKinematicDrive || angle > MaxKinematicTurn)
            {
                body.Jitter.Position = to.ToJitter();
                body.Jitter.Orientation = toRotation.ToJitter();
                continue;
            }
            var jitter = body.Jitter;
            if (Vector3.DistanceSquared(jitter.Position.ToNumerics(), from) > 1e-8f
                || MathF.Abs(Quaternion.Dot(jitter.Orientation.ToNumerics(), fromRotation)) < 1f - 1e-6f)
            {
                // A query put it at its new pose already; start the drive from where the last step left it.
                jitter.Position = from.ToJitter();
                jitter.Orientation = fromRotation.ToJitter();
            }
            jitter.Velocity = (offset / step).ToJitter();
            var axis = new Vector3(turn.X, turn.Y, turn.Z);
            jitter.AngularVelocity = axis.LengthSquared() > 1e-12f
                ? (Vector3.Normalize(axis) * (angle / step)).ToJitter()
                : JVector.Zero;
        }
    }

    private void WriteBack()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Rigidbody is { IsKinematic: true })
            {
                // It has reached its transform's pose; it holds still until the transform moves again.
                body.Jitter.Velocity = JVector.Zero;
                body.Jitter.AngularVelocity = JVector.Zero;
                body.StepPosition = body.SyncedPosition;
                body.StepRotation = body.SyncedRotation;
                continue;
            }
            if (!body.IsDynamic || !body.Jitter.IsActive)
            {
                continue;
            }
            var transform = body.Transform;
            transform.SetPositionAndRotation(body.Jitter.Position.ToNumerics(), body.Jitter.Orientation.ToNumerics());
            // Keep what the transform made of it, so that the next sync sees no move of its own.
            body.SyncedPosition = transform.Position;
            body.SyncedRotation = transform.Rotation;
        }
    }

    private void BeginQuery(int layerMask, QueryTriggerInteraction triggers)
    {
        if (AutoSyncTransforms)
        {
            SyncTransforms();
        }
        _queryMask = layerMask;
        _queryHitsTriggers = triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => QueriesHitTriggers,
        };
    }

    private bool AcceptsCollider(IDynamicTreeProxy proxy)
        => _colliders.TryGetValue(proxy, out var collider)
            && LayerMask.Contains(_queryMask, collider.GameObject.Layer)
            && (_queryHitsTriggers || !collider.IsTrigger);

    // Jitter reports a ray that starts inside a shape as a hit at its origin with no normal; such a collider is
    // not in front of the ray, so the cast looks past it.
    private static bool StartsOutside(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    private bool CollectHit(IDynamicTreeProxy proxy)
    {
        if (!AcceptsCollider(proxy) || proxy is not Shape shape)
        {
            return false;
        }
        if (shape.RayCast(in _queryOrigin, in _queryDirection, out var normal, out var distance)
            && distance < _queryMaxDistance
            && normal.LengthSquared() > 0f)
        {
            var point = _queryOrigin.ToNumerics() + _queryDirection.ToNumerics() * distance;
            // Insert in order: a ray meets few colliders, and List.Sort with a comparer would allocate.
            var results = _queryResults!;
            var index = results.Count;
            while (index > 0 && results[index - 1].Distance > distance)
            {
                index--;
            }
            results.Insert(index, new RaycastHit(_colliders[proxy], point, normal.ToNumerics(), distance));
        }
        return false;
    }

    private PhysicsBody CreateBody(Transform transform, Rigidbody? rigidbody)
    {
        var jitter = _world.CreateRigidBody();
        var body = new PhysicsBody(jitter, transform, rigidbody)
        {
            SyncedPosition = transform.Position,
            SyncedRotation = transform.Rotation,
            SyncedScale = transform.LossyScale,
        };
        body.StepPosition = body.SyncedPosition;
        body.StepRotation = body.SyncedRotation;
        jitter.Tag = body;
        jitter.Position = body.SyncedPosition.ToJitter();
        jitter.Orientation = body.SyncedRotation.ToJitter();
        if (rigidbody is null)
        {
            jitter.MotionType = MotionType.Static;
        }
        _bodies.Add(body);
        return body;
    }

    private void DestroyBody(PhysicsBody body)
    {
        _world.Remove(body.Jitter);
        _bodies.Remove(body);
    }

    private void AttachShape(PhysicsBody body, Collider collider)
    {
        var shape = BuildShape(collider, body.SyncedScale);
        body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.Colliders.Add(collider);
        _colliders[shape] = collider;
        collider.Shape = shape;
        collider.Body = body;
        collider.ShapeDirty = false;
    }

    private void DetachShape(PhysicsBody body, Collider collider)
    {
        if (collider.Shape is { } shape)
        {
            body.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            _colliders.Remove(shape);
        }
        body.Colliders.Remove(collider);
        collider.Shape = null;
        collider.Body = null;
    }

    private void RebuildShapes(PhysicsBody body, Vector3 scale)
    {
        body.SyncedScale = scale;
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            var collider = body.Colliders[i];
            if (collider.Shape is { } old)
            {
                body.Jitter.RemoveShape(old, MassInertiaUpdateMode.Preserve);
                _colliders.Remove(old);
            }
            var shape = BuildShape(collider, scale);
            body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _colliders[shape] = collider;
            collider.Shape = shape;
            collider.ShapeDirty = false;
        }
        ApplyMass(body);
    }

    private static RigidBodyShape BuildShape(Collider collider, Vector3 scale)
    {
        var shape = collider.CreateShape(scale);
        var center = collider.ScaledCenter(scale);
        return center == Vector3.Zero ? shape : new TransformedShape(shape, center.ToJitter());
    }

    private static bool AnyShapeDirty(PhysicsBody body)
    {
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            if (body.Colliders[i].ShapeDirty)
            {
                return true;
            }
        }
        return false;
    }

    private static Rigidbody? FindSimulatedRigidbody(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody { Body: not null } rigidbody)
            {
                return rigidbody;
            }
        }
        return null;
    }

    private bool IsTrigger(IDynamicTreeProxy proxy) => _colliders.TryGetValue(proxy, out var collider) && collider.IsTrigger;

    /// <summary>Triggers are found by queries but never make contacts.</summary>
    private sealed class TriggerPairFilter(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
            => !world.IsTrigger(proxyA) && !world.IsTrigger(proxyB);
    }
}
