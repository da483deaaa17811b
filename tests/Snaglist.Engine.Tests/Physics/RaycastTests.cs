/*
 * Casts rays into physics worlds and checks which collider is hit and at what distance. Nearly all
 * tests use one ray, from the origin along +Z, with objects placed on that axis, so a box's
 * expected distance is its centre z minus half its depth. PhysicsScene supplies the runtime, the
 * world and the helpers that create colliders. Many tests change a pose, size or active state and
 * cast at once, with no frame between, so they also require the next query to see the change.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Physics;

public class RaycastTests
{
    private const float Tolerance = 1e-3f;

    private static readonly Ray s_forward = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void Raycast_TwoBoxesOnTheRay_HitsTheNearestAtItsFrontFace()
    {
        using var scene = new PhysicsScene();
        // The far box is added first, so returning the first collider created would fail the test.
        scene.Box("Far", new Vector3(0f, 0f, 10f));
        var near = scene.Box("Near", new Vector3(0f, 0f, 5f));

        var found = scene.World.Raycast(s_forward, out var hit, 100f);

        Assert.True(found);
        Assert.Same(near, hit.Collider);
        // The box is one unit deep and centred at z = 5, so its front face is at 4.5. The normal
        // of that face points back along the ray, hence -1.
        Assert.Equal(4.5f, hit.Distance, Tolerance);
        Assert.Equal(4.5f, hit.Point.Z, Tolerance);
        Assert.Equal(-1f, hit.Normal.Z, Tolerance);
        Assert.Same(near.Transform, hit.Transform);
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void Raycast_NearestLayerOutsideTheMask_SkipsItAndHitsTheNext()
    {
        using var scene = new PhysicsScene();
        scene.Box("Wall", new Vector3(0f, 0f, 5f), layer: 2);
        var defect = scene.Box("Defect", new Vector3(0f, 0f, 10f), layer: 7);

        var found = scene.World.Raycast(s_forward, out var hit, 100f, LayerMask.GetMask(7, 9));

        Assert.True(found);
        Assert.Same(defect, hit.Collider);
        // With only layer 9 in the mask neither box qualifies, so the cast must report no hit
        // rather than fall back to one of them.
        Assert.False(scene.World.Raycast(s_forward, out _, 100f, LayerMask.GetMask(9)));
    }

    /// <summary>
    /// The first two rows set the world's flag against the explicit rule, so the rule has to win:
    /// Ignore passes the trigger even with the flag on, and Collide hits it with the flag off. The
    /// UseGlobal rows must follow the flag.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Ignore, true, "Solid")]
    [InlineData(QueryTriggerInteraction.Collide, false, "Trigger")]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "Trigger")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "Solid")]
    public void Raycast_TriggerInFront_FollowsTheTriggerRule(QueryTriggerInteraction rule, bool globalHitsTriggers, string expected)
    {
        using var scene = new PhysicsScene();
        scene.Box("Trigger", new Vector3(0f, 0f, 5f), trigger: true);
        scene.Box("Solid", new Vector3(0f, 0f, 10f));
        scene.World.QueriesHitTriggers = globalHitsTriggers;

        scene.World.Raycast(s_forward, out var hit, 100f, LayerMask.AllLayers, rule);

        Assert.Equal(expected, hit.Collider.GameObject.Name);
    }

    /// <summary>
    /// The front face is at 4.5, so 4.4 stops short and 4.6 reaches it. A distance of 0 must hit
    /// nothing, not count as unlimited.
    /// </summary>
    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    [InlineData(0f, false)]
    public void Raycast_MaxDistance_HitsOnlyWithinIt(float maxDistance, bool expected)
    {
        using var scene = new PhysicsScene();
        scene.Box("Box", new Vector3(0f, 0f, 5f));

        Assert.Equal(expected, scene.World.Raycast(s_forward, out _, maxDistance));
    }

    // Each case: the box's rotation (pitch, yaw, roll), scale and centre, and where along +Z the ray meets it.
    public static TheoryData<Vector3, Vector3, Vector3, float> PosedBoxes => new()
    {
        // Scaled 4 deep along its own z: the front face comes 2 closer.
        { Vector3.Zero, new Vector3(1f, 1f, 4f), Vector3.Zero, 8f },
        // Yawed 90°, its long local x lies along the world z.
        { new Vector3(0f, 90f, 0f), new Vector3(6f, 1f, 1f), Vector3.Zero, 7f },
        // Yawed 45°: the ray meets the vertical edge, half a diagonal in front of the centre.
        { new Vector3(0f, 45f, 0f), Vector3.One, Vector3.Zero, 10f - MathF.Sqrt(0.5f) },
        // Centre one unit along local x, yawed 90° so local x points to -z, scaled 2: centre ends at z = 8.
        { new Vector3(0f, 90f, 0f), new Vector3(2f, 2f, 2f), Vector3.UnitX, 7f },
    };

    [Theory]
    [MemberData(nameof(PosedBoxes))]
    public void Raycast_RotatedScaledBox_HitsAtItsPosedFace(Vector3 euler, Vector3 scale, Vector3 center, float expected)
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Box", new Vector3(0f, 0f, 10f));
        // The pose is set after the collider exists and no frame runs before the cast. Tracing the
        // last row: the offset of 1 doubles to 2 and turns towards -z, moving the centre from 10
        // to 8, and half the doubled depth is 1, so the face is at 7.
        box.Transform.Rotation = MathUtil.Euler(euler);
        box.Transform.LocalScale = scale;
        box.Center = center;

        var found = scene.World.Raycast(s_forward, out var hit, 100f);

        Assert.True(found);
        Assert.Equal(expected, hit.Distance, Tolerance);
    }

    [Fact]
    public void Raycast_BoxUnderAScaledParent_UsesTheLossyScale()
    {
        using var scene = new PhysicsScene();
        var parent = new GameObject(scene.Runtime, "Parent");
        parent.Transform.LocalScale = new Vector3(1f, 1f, 3f);
        var box = scene.Box("Box", new Vector3(0f, 0f, 10f));
        // With worldPositionStays false the box keeps its local scale of one, so the parent's
        // factor of 3 reaches it in full. Its local z of 10/3 then becomes 10 in the world and its
        // half depth 1.5, which gives 8.5.
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);
        box.Transform.LocalPosition = new Vector3(0f, 0f, 10f / 3f);

        scene.World.Raycast(s_forward, out var hit, 100f);

        Assert.Equal(8.5f, hit.Distance, Tolerance);
    }

    [Fact]
    public void Raycast_Sphere_HitsItsSurfaceScaledByTheLargestAxis()
    {
        using var scene = new PhysicsScene();
        var sphere = scene.Sphere("Ball", new Vector3(0f, 0f, 10f), 0.5f);
        // The factors differ so that a mix-up shows: the centre offset follows z's 2, while the
        // radius follows the largest, y's 3, although y lies across the ray. A radius scaled by z
        // would give 7 instead of 6.5.
        sphere.Transform.LocalScale = new Vector3(1f, 3f, 2f);
        sphere.Center = new Vector3(0f, 0f, -1f);

        var found = scene.World.Raycast(s_forward, out var hit, 100f);

        // Centre at z = 10 - 1 * 2 = 8, radius 0.5 * 3.
        Assert.True(found);
        Assert.Equal(6.5f, hit.Distance, Tolerance);
        Assert.Equal(-1f, hit.Normal.Z, Tolerance);
    }

    /// <summary>
    /// The ways of taking the near collider out of play that the theory below runs through; after
    /// each, the world must behave the same.
    /// </summary>
    public enum Removal
    {
        DisableCollider,
        DeactivateObject,
        DeactivateParent,
        DestroyObject,
    }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DeactivateParent)]
    [InlineData(Removal.DestroyObject)]
    public void Raycast_RemovedCollider_IsNotHitAndTheOneBehindIs(Removal removal)
    {
        using var scene = new PhysicsScene();
        var parent = new GameObject(scene.Runtime, "Parent");
        var near = scene.Box("Near", new Vector3(0f, 0f, 5f));
        near.Transform.SetParent(parent.Transform);
        var far = scene.Box("Far", new Vector3(0f, 0f, 10f));

        switch (removal)
        {
            case Removal.DisableCollider:
                near.Enabled = false;
                break;
            case Removal.DeactivateObject:
                near.GameObject.SetActive(false);
                break;
            case Removal.DeactivateParent:
                parent.SetActive(false);
                break;
            case Removal.DestroyObject:
                EngineObject.Destroy(near.GameObject);
                // The destroyed object has to be gone once this frame has run. The other removals
                // get no frame, so they must take effect by the next query.
                scene.Host.RunFrame();
                break;
        }
        scene.World.Raycast(s_forward, out var hit, 100f);

        Assert.Same(far, hit.Collider);
        // Only the far box's body may remain: the removed collider has to leave the world, not
        // just be filtered out of the query.
        Assert.Equal(1, scene.World.BodyCount);
    }

    [Fact]
    public void Raycast_ColliderEnabledAgain_IsHitAgain()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Box", new Vector3(0f, 0f, 5f));
        box.GameObject.SetActive(false);

        // Switching the object back on must put its collider into the world again without a frame
        // running.
        box.GameObject.SetActive(true);

        Assert.True(scene.World.Raycast(s_forward, out var hit, 100f));
        Assert.Same(box, hit.Collider);
    }

    [Fact]
    public void Raycast_StaticColliderMovedOrResized_IsHitWhereItIsNow()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Box", new Vector3(0f, 0f, 5f));
        // Lets the world simulate with the box at its first place, so a pose remembered from then
        // would show up in the casts below.
        scene.Host.RunSeconds(0.1f);

        box.Transform.Position = new Vector3(0f, 0f, 20f);
        scene.World.Raycast(s_forward, out var moved, 100f);
        box.Size = new Vector3(1f, 1f, 3f);
        scene.World.Raycast(s_forward, out var resized, 100f);
        box.Transform.Position = new Vector3(5f, 0f, 20f);
        var stillHit = scene.World.Raycast(s_forward, out _, 100f);

        // Half a unit before z = 20 gives 19.5; with a depth of 3 the half is 1.5, giving 18.5.
        // After the move to x = 5 the box spans 4.5 to 5.5 and no longer touches the ray.
        Assert.Equal(19.5f, moved.Distance, Tolerance);
        Assert.Equal(18.5f, resized.Distance, Tolerance);
        Assert.False(stillHit);
    }

    [Fact]
    public void Raycast_OriginInsideACollider_LooksPastIt()
    {
        using var scene = new PhysicsScene();
        // The ray starts at the centre of this box. Neither the start point nor the way out
        // through the face at z = 2 may count as a hit.
        scene.Box("Room", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var defect = scene.Box("Defect", new Vector3(0f, 0f, 10f));

        scene.World.Raycast(s_forward, out var hit, 100f);

        Assert.Same(defect, hit.Collider);
    }

    [Fact]
    public void RaycastAll_SeveralOnTheRay_ListsThoseThatPassNearestFirst()
    {
        using var scene = new PhysicsScene();
        // The objects are added out of order, so the sorted result must come from distance.
        // "Hidden" drops out by its layer, and "TooFar", whose front face is at 29.5, by the limit
        // of 20.
        scene.Box("C", new Vector3(0f, 0f, 9f));
        scene.Box("Hidden", new Vector3(0f, 0f, 7f), layer: 3);
        scene.Box("A", new Vector3(0f, 0f, 3f));
        scene.Sphere("B", new Vector3(0f, 0f, 6f), 0.5f);
        scene.Box("TooFar", new Vector3(0f, 0f, 30f));
        var hits = new List<RaycastHit>();

        var count = scene.World.RaycastAll(s_forward, hits, 20f, LayerMask.AllExcept(3));

        Assert.Equal(3, count);
        Assert.Equal(["A", "B", "C"], hits.Select(h => h.Collider.GameObject.Name));
        Assert.Equal(5.5f, hits[1].Distance, Tolerance);
    }

    [Fact]
    public void Raycast_SeesOnlyTheCollidersOfItsOwnRuntime()
    {
        using var scene = new PhysicsScene();
        using var other = new PhysicsScene();
        var box = scene.Box("Box", new Vector3(0f, 0f, 5f));
        // Starts beyond the box and looks back, so it meets the rear face at z = 5.5, and 20 - 5.5
        // = 14.5.
        var ray = new Ray(new Vector3(0f, 0f, 20f), -Vector3.UnitZ);

        var found = scene.World.Raycast(ray, out var hit, 50f);

        Assert.True(found);
        Assert.Same(box, hit.Collider);
        Assert.Equal(14.5f, hit.Distance, Tolerance);
        // The same ray in the second world finds nothing, although both runtimes are alive at the
        // same time.
        Assert.False(other.World.Raycast(ray, out _, 50f));
    }
}
