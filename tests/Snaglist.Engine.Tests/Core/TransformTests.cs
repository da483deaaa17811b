/*
 * Pins down the conventions for rotations and for parent and child poses: +Z is forward, angles
 * are in degrees, and a child's world pose is its local pose scaled, rotated and moved by its
 * parent. The first tests check the Euler helpers alone, and the later ones build small
 * hierarchies in a runtime and compare poses through AssertNear, which allows for rounding.
 */
using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(30f, 0f, 0f, 0f, -0.5f, 0.866f)]   // positive pitch looks down
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]          // positive yaw turns right (+X)
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]         // straight up
    public void Euler_FollowsTheOneConvention(float pitch, float yaw, float roll, float x, float y, float z)
    {
        // Turns the forward axis and looks where it ends up. A pitch of 30 gives (0, -sin 30, cos
        // 30) = (0, -0.5, 0.866).
        var forward = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(pitch, yaw, roll));

        AssertNear(new Vector3(x, y, z), forward);
    }

    [Fact]
    public void Euler_RollTurnsRightTowardsUp()
    {
        var right = Vector3.Transform(Vector3.UnitX, MathUtil.Euler(0f, 0f, 90f));

        AssertNear(Vector3.UnitY, right);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 200f, 5f)]
    [InlineData(350f, 45f, 0f)]
    public void ToEuler_RoundTripsEuler(float pitch, float yaw, float roll)
    {
        // The angles are compared as plain numbers, so ToEuler has to answer in the same range:
        // 350 must come back as 350 and not as the equal turn -10. The pitches avoid 90, where yaw
        // and roll turn about the same axis and cannot be told apart.
        var angles = MathUtil.ToEuler(MathUtil.Euler(pitch, yaw, roll));

        Assert.Equal(pitch, angles.X, 2);
        Assert.Equal(yaw, angles.Y, 2);
        Assert.Equal(roll, angles.Z, 2);
    }

    [Fact]
    public void ChildWorldPose_ComposesParentTranslationRotationAndScale()
    {
        var parent = new GameObject(_runtime, "parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = MathUtil.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject(_runtime, "child").Transform;
        child.SetParent(parent, worldPositionStays: false);

        child.LocalPosition = new Vector3(0f, 0f, 1f);

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0, 0),
        // then moved by 10 along X to (12, 0, 0).
        AssertNear(new Vector3(12f, 0f, 0f), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
        AssertNear(new Vector3(0f, 0f, 1f), child.LocalPosition);
    }

    [Fact]
    public void SetParent_KeepsTheWorldPose_WhenAsked()
    {
        var parent = new GameObject(_runtime, "parent").Transform;
        parent.Position = new Vector3(1f, 2f, 3f);
        parent.Rotation = MathUtil.Euler(0f, 45f, 0f);
        var child = new GameObject(_runtime, "child").Transform;
        child.Position = new Vector3(5f, 5f, 5f);
        child.Rotation = MathUtil.Euler(10f, 0f, 0f);

        // Without the second argument the world pose is kept, so the local pose has to be worked
        // out again relative to the new parent.
        child.SetParent(parent);

        AssertNear(new Vector3(5f, 5f, 5f), child.Position);
        // Compared by angle because a quaternion and its negative stand for the same rotation, so
        // comparing components could fail on equal poses.
        Assert.True(MathUtil.Angle(MathUtil.Euler(10f, 0f, 0f), child.Rotation) < 0.01f);
        Assert.Same(parent, child.Parent);
        Assert.DoesNotContain(child.GameObject, _runtime.ActiveScene.RootObjects);
    }

    [Fact]
    public void MovingAParent_MovesCachedChildren()
    {
        var parent = new GameObject(_runtime, "parent").Transform;
        var child = new GameObject(_runtime, "child").Transform;
        child.SetParent(parent);
        child.LocalPosition = Vector3.UnitY;
        // The read is needed: it makes the child work out its world position before the parent
        // moves, so a stale cached value would show up below.
        _ = child.Position;

        parent.Position = new Vector3(0f, 0f, 5f);

        AssertNear(new Vector3(0f, 1f, 5f), child.Position);
    }

    [Fact]
    public void InverseTransformPoint_UndoesTransformPoint()
    {
        var t = new GameObject(_runtime, "t").Transform;
        t.Position = new Vector3(3f, -1f, 2f);
        t.Rotation = MathUtil.Euler(20f, 70f, 10f);
        // The scale differs by axis so that order matters: undoing scale and rotation the wrong
        // way round would not lead back to the point.
        t.LocalScale = new Vector3(1f, 2f, 3f);
        var point = new Vector3(0.3f, 0.7f, -1.2f);

        AssertNear(point, t.InverseTransformPoint(t.TransformPoint(point)));
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget()
    {
        var t = new GameObject(_runtime, "t").Transform;
        t.Position = new Vector3(1f, 1f, 1f);

        // The target is (11, 1, 11), which seen from (1, 1, 1) lies along (10, 0, 10).
        t.LookAt(new Vector3(1f, 1f, 11f) + new Vector3(10f, 0f, 0f));

        AssertNear(Vector3.Normalize(new Vector3(10f, 0f, 10f)), t.Forward);
    }

    [Fact]
    public void SetParent_UnderOwnDescendant_IsRefused()
    {
        var parent = new GameObject(_runtime, "parent").Transform;
        var child = new GameObject(_runtime, "child").Transform;
        child.SetParent(parent);

        // Allowing this would close a loop in which each transform is the other's ancestor, and a
        // walk up the parents would not end.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Find_FollowsAPathOfChildNames()
    {
        var root = new GameObject(_runtime, "root").Transform;
        var body = new GameObject(_runtime, "Body").Transform;
        var head = new GameObject(_runtime, "Head").Transform;
        body.SetParent(root);
        head.SetParent(body);

        Assert.Same(head, root.Find("Body/Head"));
        Assert.Null(root.Find("Body/Tail"));
    }

    /// <summary>
    /// The tolerance bounds the straight-line distance between the two points, not the difference
    /// on each axis.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
