/*
 * Checks the two components that tie paths to scene objects: PathFollower, which places its object
 * at a time on a Path, and PathComponent, which makes a Path from the positions of its child
 * objects. Times run from 0 to 1 over the length of the path. No frame is run, so the results have
 * to be right directly after each call.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Paths;
using Path = Snaglist.Engine.Paths.Path;

namespace Snaglist.Engine.Tests.Paths;

public sealed class PathFollowerTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetPositionAtTime_PutsTheObjectOnThePath(bool followRotation)
    {
        var follower = new GameObject(_runtime, "Mover").AddComponent<PathFollower>();
        // A half turn faces -Z, which differs from the path's +X and from the default +Z, so the
        // check can tell a kept rotation from a followed or a reset one.
        var keptRotation = MathUtil.Euler(0f, 180f, 0f);
        follower.Transform.Rotation = keptRotation;
        follower.Path = new Path([Vector3.Zero, new Vector3(10f, 0f, 0f)]);
        follower.FollowRotation = followRotation;

        // 0.3 of a path 10 long is 3 units along +X.
        follower.SetPositionAtTime(0.3f);

        AssertClose(new Vector3(3f, 0f, 0f), follower.Transform.Position);
        var expectedForward = followRotation ? Vector3.UnitX : Vector3.Transform(Vector3.UnitZ, keptRotation);
        AssertClose(expectedForward, follower.Transform.Forward);
    }

    [Fact]
    public void SetPositionAtTime_WithoutAPath_SaysWhichObject()
    {
        // The object's name must appear in the message, so that the faulty object can be found in
        // a scene.
        var follower = new GameObject(_runtime, "Lonely Mover").AddComponent<PathFollower>();

        var error = Assert.Throws<InvalidOperationException>(() => follower.SetPositionAtTime());

        Assert.Contains("Lonely Mover", error.Message);
    }

    [Fact]
    public void PathComponent_RunsThroughItsChildrenAndFollowsTheirMoves()
    {
        var root = new GameObject(_runtime, "Route");
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        var authored = root.AddComponent<PathComponent>();
        var first = new GameObject(_runtime, "A");
        // Not keeping the world position leaves the local position at zero, so A sits on the root
        // at (0, 1, 0) and the root's height shows up in the path points.
        first.Transform.SetParent(root.Transform, worldPositionStays: false);
        var second = new GameObject(_runtime, "B");
        second.Transform.SetParent(root.Transform, worldPositionStays: false);
        second.Transform.LocalPosition = new Vector3(0f, 0f, 8f);

        // Halfway from (0, 1, 0) to (0, 1, 8) is (0, 1, 4). After B moves to (4, 1, 0) the middle
        // is (2, 1, 0). Path is read again after the move and must reflect it.
        var before = authored.Path.GetPointAtTime(0.5f);
        second.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        var after = authored.Path.GetPointAtTime(0.5f);

        AssertClose(new Vector3(0f, 1f, 4f), before);
        AssertClose(new Vector3(2f, 1f, 0f), after);
    }
}
