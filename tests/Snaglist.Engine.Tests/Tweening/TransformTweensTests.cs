/*
 * Checks the tweens that move, turn and scale a Transform by running a headless host for set spans
 * of time and comparing the transform with values worked out by hand. The test framework builds
 * the class anew for each test, so a test starts with its own runtime, host and box. Making a
 * tween only registers it; the values change when the host runs frames. The tests that compare a
 * midpoint set a linear ease, so that progress equals the share of the duration that has passed.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Tweening;

namespace Snaglist.Engine.Tests.Tweening;

public sealed class TransformTweensTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private readonly Transform _box;

    public TransformTweensTests()
    {
        _host = new HeadlessHost(_runtime);
        _box = new GameObject(_runtime, "Box").Transform;
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void TwoPositionTweens_OfOneTransform_BothRunToTheirEnds()
    {
        // Counts completions of both tweens together, so the 2 expected at the end means that
        // neither cut the other off.
        var completed = 0;
        var first = _box.TweenPosition(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        var second = _box.TweenPosition(new Vector3(0f, 2f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completed++);

        _host.RunSeconds(0.25f);
        Assert.Equal(1f, _box.Position.X, 1e-3f);

        // The second starts from where the first had moved the box, and both write each frame.
        _host.RunSeconds(0.5f);
        Assert.True(first.IsActive);
        Assert.True(second.IsActive);
        // At 0.75 s the first tween writes (3, 0, 0). The second began at 0.5 s from (2, 0, 0) and
        // is a quarter of the way to (0, 2, 0), which gives (1.5, 0.5, 0). That result wins
        // because the second tween writes later in the frame.
        Assert.Equal(new Vector3(1.5f, 0.5f, 0f), _box.Position, new Vector3Comparer(1e-3f));

        _host.RunSeconds(0.75f);
        Assert.Equal(2, completed);
        Assert.Equal(new Vector3(0f, 2f, 0f), _box.Position);
    }

    [Fact]
    public void DestroyedTransform_StopsItsTweenWithoutWriting()
    {
        var killed = 0;
        var tween = _box.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).OnKill(() => killed++);
        _host.RunSeconds(0.25f);

        EngineObject.Destroy(_box.GameObject);
        _host.RunFrame();
        // Read after the frame that follows the destruction, so a late write by the tween during
        // the next second would show up as a difference.
        var lastWritten = _box.LocalPosition;
        _host.RunSeconds(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(1, killed);
        Assert.Equal(lastWritten, _box.LocalPosition);
    }

    [Fact]
    public void PositionAndLocalPosition_AreTweenedInTheirOwnSpaces()
    {
        var parent = new GameObject(_runtime, "Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        var other = new GameObject(_runtime, "Other").Transform;
        _box.SetParent(parent);
        other.SetParent(parent);

        _box.TweenPosition(new Vector3(1f, 0f, 0f), 0.5f);
        other.TweenLocalPosition(new Vector3(1f, 0f, 0f), 0.5f);
        _host.RunSeconds(0.5f);

        // The parent sits at x = 10, so the world target 1 needs a local x of -9, while the local
        // target 1 lands at 11 in the world.
        Assert.Equal(new Vector3(1f, 0f, 0f), _box.Position, new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(1f, 0f, 0f), other.LocalPosition);
        Assert.Equal(new Vector3(11f, 0f, 0f), other.Position, new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void TweenRotation_TurnsTheShortWayAndEndsOnTheTarget()
    {
        _box.Rotation = MathUtil.Euler(0f, 350f, 0f);
        var target = MathUtil.Euler(0f, 10f, 0f);
        _box.TweenRotation(target, 1f).SetEase(Ease.Linear);

        _host.RunSeconds(0.5f);
        // Half of the 20 degree turn from 350 to 10 passes through 0, which is the identity
        // rotation; the long way would be at 180 here.
        Assert.True(MathUtil.Angle(_box.Rotation, Quaternion.Identity) < 0.1f);

        _host.RunSeconds(0.5f);
        Assert.True(MathUtil.Angle(_box.Rotation, target) < 1e-2f);
    }

    [Fact]
    public void EulerAngleTweens_TurnInWorldOrLocalSpace()
    {
        var parent = new GameObject(_runtime, "Parent").Transform;
        parent.Rotation = MathUtil.Euler(0f, 45f, 0f);
        var other = new GameObject(_runtime, "Other").Transform;
        _box.SetParent(parent);
        other.SetParent(parent);

        _box.TweenEulerAngles(new Vector3(0f, 90f, 0f), 0.5f);
        other.TweenLocalEulerAngles(new Vector3(0f, 90f, 0f), 0.5f);
        _host.RunSeconds(0.5f);

        // With the parent turned by 45 degrees, a world yaw of 90 leaves a local yaw of 45, and a
        // local yaw of 90 adds up to 135 in the world.
        Assert.True(MathUtil.Angle(_box.Rotation, MathUtil.Euler(0f, 90f, 0f)) < 1e-2f);
        Assert.True(MathUtil.Angle(_box.LocalRotation, MathUtil.Euler(0f, 45f, 0f)) < 1e-2f);
        Assert.True(MathUtil.Angle(other.LocalRotation, MathUtil.Euler(0f, 90f, 0f)) < 1e-2f);
        Assert.True(MathUtil.Angle(other.Rotation, MathUtil.Euler(0f, 135f, 0f)) < 1e-2f);
    }

    [Fact]
    public void TweenScale_Uniform_SetsEveryAxis()
    {
        _box.LocalScale = new Vector3(1f, 2f, 3f);
        _box.TweenScale(0.5f, 0.5f).SetEase(Ease.Linear);

        _host.RunSeconds(0.25f);
        // Each axis goes halfway from its own start to 0.5: 1 gives 0.75, 2 gives 1.25 and 3 gives
        // 1.75.
        Assert.Equal(new Vector3(0.75f, 1.25f, 1.75f), _box.LocalScale, new Vector3Comparer(1e-3f));

        _host.RunSeconds(0.25f);
        Assert.Equal(new Vector3(0.5f), _box.LocalScale);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
