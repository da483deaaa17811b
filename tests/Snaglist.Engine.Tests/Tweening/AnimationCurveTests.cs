/*
 * Checks how an animation curve turns its keys into values: the exact key value at a key, the end
 * values held outside the keys, and a smooth cubic in between. The slopes of that cubic come from
 * the neighbouring keys unless a key states its own, and an infinite slope turns the segment into
 * a step. The tests build small curves whose values can be worked out by hand and compare them
 * with what Evaluate returns.
 */
using Snaglist.Engine.Tweening;

namespace Snaglist.Engine.Tests.Tweening;

public class AnimationCurveTests
{
    /// <summary>
    /// The values rise above 1 and fall below 0 between the ends, so a curve that clamped its
    /// output would fail at the inner keys.
    /// </summary>
    private static readonly AnimationCurve s_wavy = new(
        new Keyframe(0f, 0f),
        new Keyframe(0.3f, 2f),
        new Keyframe(0.7f, -1f),
        new Keyframe(1f, 1f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 2f)]
    [InlineData(0.7f, -1f)]
    [InlineData(1f, 1f)]
    public void Evaluate_AtKeyTimes_GivesTheKeyValues(float time, float expected)
    {
        Assert.Equal(expected, s_wavy.Evaluate(time));
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(1.5f, 1f)]
    public void Evaluate_OutsideTheKeys_HoldsTheEndValues(float time, float expected)
    {
        Assert.Equal(expected, s_wavy.Evaluate(time));
    }

    [Fact]
    public void Evaluate_SmoothKeys_HaveNoKinkAndFlatEnds()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 2f), new Keyframe(3f, 3f));
        // Step for one-sided slope estimates. The first segment bends at a rate of 10 at time 0,
        // so the estimate there is off by about 0.005, well inside the 0.02 allowed.
        const float h = 1e-3f;

        // The inner key takes the slope between its neighbours, (3 - 0) / (3 - 0) = 1, on both sides.
        Assert.Equal(1f, (curve.Evaluate(1f) - curve.Evaluate(1f - h)) / h, 0.02f);
        Assert.Equal(1f, (curve.Evaluate(1f + h) - curve.Evaluate(1f)) / h, 0.02f);
        Assert.Equal(0f, (curve.Evaluate(h) - curve.Evaluate(0f)) / h, 0.02f);
        Assert.Equal(0f, (curve.Evaluate(3f) - curve.Evaluate(3f - h)) / h, 0.02f);
    }

    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.9f, 3.6f)]
    public void Linear_IsAStraightLine(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 4f).Evaluate(time), 1e-5f);
    }

    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void EaseInOut_IsAnSCurve(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 1e-5f);
    }

    /// <summary>
    /// With values 0 and 1 and a flat arrival, the cubic at 0.25 gives 0.15625 plus 0.140625 times
    /// the leaving slope: 0.578125 for slope 3, 0.15625 for slope 0.
    /// </summary>
    [Fact]
    public void Evaluate_ExplicitTangents_AreUsed()
    {
        // Leaving at slope 3 lifts the first quarter well above the straight line; leaving flat keeps it below.
        var steep = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f, 0f, 0f));
        var flat = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

        Assert.Equal(0.578125f, steep.Evaluate(0.25f), 1e-5f);
        Assert.Equal(0.15625f, flat.Evaluate(0.25f), 1e-5f);
    }

    [Fact]
    public void Evaluate_InfiniteTangent_HoldsTheValueUntilTheNextKey()
    {
        var stepped = new AnimationCurve(new Keyframe(0f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 1f));

        Assert.Equal(0f, stepped.Evaluate(0.99f));
        Assert.Equal(1f, stepped.Evaluate(1f));
    }

    [Fact]
    public void AddKey_KeepsKeysInTimeOrder()
    {
        var curve = new AnimationCurve();
        // A curve without keys evaluates to 0 instead of throwing.
        Assert.Equal(0f, curve.Evaluate(0.5f));

        // Added latest first, so the order checked below can only come from sorting by time.
        curve.AddKey(1f, 5f);
        curve.AddKey(0f, 1f);

        Assert.Equal([0f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(1f, curve.Evaluate(0f));
        Assert.Equal(3f, curve.Evaluate(0.5f), 1e-5f);
    }

    [Fact]
    public void Constructor_KeyThatIsNotANumber_IsRejected()
    {
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(float.NaN, 0f)));
        // Infinity is a legal tangent, but NaN is refused there just as it is for the time.
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(0f, 0f, float.NaN)));
    }
}
