/*
 * Checks the range types and the static Range helpers: random draws, Lerp, InverseLerp, Clamp and
 * default values. Random results are tested by drawing many times from a seeded generator and
 * checking limits, the set of values seen or the spread. The interpolation helpers are compared
 * with exact or closely rounded numbers, including inputs outside the range and ranges whose ends
 * coincide.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Game.Common;
using Range = Snaglist.Game.Common.Range;

namespace Snaglist.Game.Tests.Common;

public sealed class RangeTests
{
    /// <summary>
    /// Enough draws that missing one of three equally likely values is practically impossible.
    /// </summary>
    private const int Draws = 2000;

    /// <summary>
    /// The fixed seed repeats the same sequence on each run, so a failure can be reproduced.
    /// </summary>
    private readonly Random _random = new(20261224);

    /// <summary>
    /// The first end is included and the second excluded, in either direction: (2, 5) yields 2 to
    /// 4, while (5, 2) yields 3 to 5. Equal ends yield that one value instead of an empty range.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(3, 4, new[] { 3 })]
    [InlineData(2, 5, new[] { 2, 3, 4 })]
    [InlineData(-2, 1, new[] { -2, -1, 0 })]
    [InlineData(5, 2, new[] { 3, 4, 5 })] // ends the wrong way round: no exception, max side excluded
    public void IntRange_Random_IncludesMinExcludesMax_AndReachesEveryValue(int min, int max, int[] values)
    {
        var range = new IntRange(min, max);
        var seen = new HashSet<int>();

        for (var i = 0; i < Draws; i++)
        {
            seen.Add(range.Random(_random));
        }

        Assert.Equal(values.ToHashSet(), seen);
    }

    [Fact]
    public void IntRange_Random_OverTheWholeIntSpan_StaysInRange()
    {
        // The span is 2^32 - 1, which does not fit in an int; subtracting the ends in int
        // arithmetic would wrap to -1.
        var range = new IntRange(int.MinValue, int.MaxValue);

        for (var i = 0; i < Draws; i++)
        {
            Assert.NotEqual(int.MaxValue, range.Random(_random));
        }
    }

    [Fact]
    public void FloatRanges_Random_StayBetweenTheEndsAndSpreadOverThem()
    {
        var range = new FloatRange(-1f, 3f);
        var share = new FloatRange01(0.25f, 0.5f);
        float low = float.MaxValue, high = float.MinValue;

        for (var i = 0; i < Draws; i++)
        {
            var value = range.Random(_random);
            Assert.InRange(value, -1f, 3f);
            Assert.InRange(share.Random(_random), 0.25f, 0.5f);
            low = MathF.Min(low, value);
            high = MathF.Max(high, value);
        }

        // Limits alone would accept a constant, so draws must also come within 0.2 of each end, a
        // twentieth of the span of 4.
        Assert.True(low < -0.8f && high > 2.8f, $"draws spread only over {low}..{high}");
    }

    [Fact]
    public void VectorRanges_AndBoxes_DrawEachAxisBetweenItsOwnEnds()
    {
        // The axes have separate intervals, so a draw that mixed up two axes would fall outside
        // its limits.
        var flat = new Vector2Range(new Vector2(0f, 10f), new Vector2(1f, 11f));
        var box = new Vector3Range(new Vector3(0f, 10f, -5f), new Vector3(1f, 11f, -4f));
        var bounds = new Bounds(new Vector3(0f, 10f, 100f), new Vector3(1f, 0f, 2f));

        for (var i = 0; i < Draws; i++)
        {
            var p = flat.Random(_random);
            Assert.InRange(p.X, 0f, 1f);
            Assert.InRange(p.Y, 10f, 11f);
            var q = box.Random(_random);
            Assert.InRange(q.X, 0f, 1f);
            Assert.InRange(q.Y, 10f, 11f);
            Assert.InRange(q.Z, -5f, -4f);
            var r = Range.Random(bounds, _random);
            Assert.InRange(r.X, -1f, 1f);
            // The box has no thickness on Y, so each draw must hit the centre exactly.
            Assert.Equal(10f, r.Y);
            Assert.InRange(r.Z, 98f, 102f);
        }
    }

    /// <summary>
    /// At 0.25 the result is 2 + 0.25 * 4 = 3; a t of -1 or 2 stops at the nearer end instead of
    /// extrapolating.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 3f)]
    [InlineData(-1f, 2f)]
    [InlineData(2f, 6f)]
    public void Lerp_OfNumberRanges_ClampsT(float t, float expected)
    {
        Assert.Equal(expected, Range.Lerp(new FloatRange(2f, 6f), t));
        Assert.Equal(expected, Range.Lerp(new IntRange(2, 6), t));
    }

    [Fact]
    public void Lerp_OfVectorAndRotationRanges_ClampsT()
    {
        var box = new Vector3Range(Vector3.Zero, new Vector3(2f, 4f, 6f));
        var turn = new QuaternionRange(Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));

        Assert.Equal(new Vector3(1f, 2f, 3f), Range.Lerp(box, 0.5f));
        Assert.Equal(box.max, Range.Lerp(box, 5f));
        Assert.Equal(new Vector2(1f, 1f), Range.Lerp(new Vector2Range(Vector2.One, new Vector2(3f, 3f)), -2f));
        var half = Range.Lerp(turn, 0.5f);
        // A plain average of these two rotations would have length of about 0.92, so the result
        // must be a proper unit rotation.
        Assert.Equal(1f, half.Length(), 5);
        // The angle of a unit quaternion is twice the arccosine of W: half of the 90 degree turn
        // is 45, and t = 3 stops at 90.
        Assert.Equal(45f, 2f * MathF.Acos(half.W) * 180f / MathF.PI, 2);
        Assert.Equal(90f, 2f * MathF.Acos(Range.Lerp(turn, 3f).W) * 180f / MathF.PI, 2);
    }

    /// <summary>
    /// For 3 in 2 to 6 the result is (3 - 2) / 4 = 0.25. Equal ends give 0 for any value, avoiding
    /// a division by zero. FloatRange01 keeps ends above 1 as given.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 3f, 0.25f)]
    [InlineData(2f, 6f, 10f, 1f)]
    [InlineData(2f, 6f, 0f, 0f)]
    [InlineData(4f, 4f, 4f, 0f)]
    [InlineData(4f, 4f, 9f, 0f)]
    public void InverseLerp_OfNumberRanges_IsClamped_AndZeroForAPoint(float min, float max, float value, float expected)
    {
        Assert.Equal(expected, Range.InverseLerp(new FloatRange(min, max), value));
        Assert.Equal(expected, Range.InverseLerp(new FloatRange01(min, max), value));
        Assert.Equal(expected, Range.InverseLerp(new IntRange((int)min, (int)max), value));
    }

    [Fact]
    public void InverseLerp_OfVectorRanges_ProjectsOntoTheSpan_Unclamped()
    {
        var line = new Vector3Range(Vector3.Zero, new Vector3(2f, 0f, 0f));

        // The value's offset is projected onto the span, so Y and Z do not matter here: 4 * 2 / (2
        // * 2) = 2, past the end and not clamped. A span of zero length gives 0.
        Assert.Equal(2f, Range.InverseLerp(line, new Vector3(4f, 1f, 7f)));
        Assert.Equal(-0.5f, Range.InverseLerp(new Vector2Range(Vector2.Zero, new Vector2(0f, 2f)), new Vector2(3f, -1f)));
        Assert.Equal(0f, Range.InverseLerp(new Vector3Range(Vector3.One, Vector3.One), Vector3.Zero));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 2f)]
    public void Clamp_LimitsToTheEnds(float value, float expected)
    {
        Assert.Equal(expected, Range.Clamp(new FloatRange(0f, 2f), value));
    }

    [Fact]
    public void RangeTypes_DefaultToZeroEnds()
    {
        // Relies on the ranges comparing by value, and a default range must be usable: 0 to 0
        // draws 0 without throwing.
        Assert.Equal(new FloatRange(0f, 0f), new FloatRange());
        Assert.Equal(0, new IntRange().Random(_random));
        Assert.Equal(new Vector3Range(Vector3.Zero, Vector3.Zero), default);
    }
}
