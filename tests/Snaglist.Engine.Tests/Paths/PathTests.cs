/*
 * Checks Path by itself: position, rotation and closest time, on straight polylines and on smooth
 * curves. MakeL has a length and a corner that can be worked out by hand, so its tests compare
 * exact values. MakeWave has no such simple answers when smooth, so its tests compare the path
 * with itself, through small steps or a round trip. Time is a fraction of the length, from 0 at
 * the first point to 1 at the last.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Path = Snaglist.Engine.Paths.Path;

namespace Snaglist.Engine.Tests.Paths;

public class PathTests
{
    // An L: 10 along +X, then 30 along +Z; 40 long.
    private static Path MakeL(bool smooth = false)
        => new([Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 30f)], smooth);

    /// <summary>
    /// The legs differ in length (about 5.1, 4.5, 6.5 and 4.1) and bend in all three axes, so
    /// giving each leg an equal share of the time would not pass for even speed.
    /// </summary>
    private static Path MakeWave(bool smooth)
        => new([Vector3.Zero, new Vector3(4f, 1f, 3f), new Vector3(8f, -1f, 3f), new Vector3(12f, 0f, -2f), new Vector3(15f, 2f, 0f)], smooth);

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GetPointAtTime_IsClampedAtBothEnds(bool smooth)
    {
        var path = MakeWave(smooth);

        AssertClose(Vector3.Zero, path.GetPointAtTime(0f));
        AssertClose(Vector3.Zero, path.GetPointAtTime(-3f));
        AssertClose(new Vector3(15f, 2f, 0f), path.GetPointAtTime(1f));
        AssertClose(new Vector3(15f, 2f, 0f), path.GetPointAtTime(4f));
        // Past the end the rotation must hold its final value, just as the position does.
        Assert.Equal(path.GetRotationAtTime(1f), path.GetRotationAtTime(2f));
    }

    /// <summary>
    /// Times are fractions of the 40 units: 0.25 is 10, the corner itself; 0.5 is 20, thus 10 into
    /// the second leg; 0.1 is 4. Sharing time equally between the legs would put 0.5 at the corner.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 10f, 0f)]
    [InlineData(0.5f, 10f, 10f)]
    [InlineData(0.1f, 4f, 0f)]
    public void GetPointAtTime_OnPolyline_GoesEvenlyByLength(float t, float x, float z)
    {
        var path = MakeL();

        var point = path.GetPointAtTime(t);

        Assert.Equal(40f, path.Length, 4);
        AssertClose(new Vector3(x, 0f, z), point);
    }

    [Fact]
    public void GetPointAtTime_OnSmoothPath_PassesThroughItsPointsAndGoesEvenlyByLength()
    {
        var path = MakeWave(smooth: true);
        var steps = new List<float>();
        var previous = path.GetPointAtTime(0f);
        var passed = new float[path.PointCount];
        // Starts at the largest value so that the first sampled distance replaces it.
        Array.Fill(passed, float.MaxValue);

        for (var i = 1; i <= 200; i++)
        {
            var point = path.GetPointAtTime(i / 200f);
            steps.Add(Vector3.Distance(previous, point));
            previous = point;
            for (var p = 0; p < path.PointCount; p++)
            {
                passed[p] = MathF.Min(passed[p], Vector3.Distance(point, path.Points[p]));
            }
        }

        // Even speed means that each of the 200 steps covers about 1/200 of the length; 2% allows
        // for chords being shorter than the curve. A curve that runs through a point has a sample
        // within about half a step of it, so one full step is a fair limit.
        var expectedStep = path.Length / 200f;
        Assert.All(steps, step => Assert.InRange(step, expectedStep * 0.98f, expectedStep * 1.02f));
        Assert.All(passed, nearest => Assert.True(nearest < expectedStep, $"Missed a point by {nearest}."));
    }

    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(false, 0.62f)]
    [InlineData(true, 0.05f)]
    [InlineData(true, 0.37f)]
    [InlineData(true, 0.9f)]
    public void ClosestTime_OfAPointOnThePath_IsItsTime(bool smooth, float t)
    {
        var path = MakeWave(smooth);

        // A round trip: the point at t lies on the path at distance zero, so the search must
        // return t itself.
        var found = path.ClosestTime(path.GetPointAtTime(t));

        Assert.Equal(t, found, 3);
    }

    /// <summary>
    /// (5, 2, -3) drops to (5, 0, 0) on the first leg, 5 / 40 = 0.125. (14, 0, 20) drops to (10, 0,
    /// 20), 30 / 40 = 0.75. The last two lie beyond the ends and are clamped to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, -3f, 0.125f)]
    [InlineData(14f, 0f, 20f, 0.75f)]
    [InlineData(-6f, 0f, -1f, 0f)]
    [InlineData(10f, 5f, 60f, 1f)]
    public void ClosestTime_OfAPointBesideThePolyline_IsItsFootOnTheNearestSegment(float x, float y, float z, float expected)
    {
        var path = MakeL();

        var found = path.ClosestTime(new Vector3(x, y, z));

        Assert.Equal(expected, found, 4);
    }

    /// <summary>
    /// 0.25 falls exactly on the corner, where the direction of the segment that begins there must
    /// win over the one that ends.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0f)]
    [InlineData(0.25f, 0f, 1f)]
    [InlineData(0.8f, 0f, 1f)]
    public void GetRotationAtTime_OnPolyline_FacesAlongTheSegmentWithYUp(float t, float x, float z)
    {
        var path = MakeL();

        var rotation = path.GetRotationAtTime(t);

        AssertClose(new Vector3(x, 0f, z), Vector3.Transform(Vector3.UnitZ, rotation));
        AssertClose(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, rotation));
    }

    [Fact]
    public void GetRotationAtTime_WithRoll_RollsAboutTheForward()
    {
        var path = MakeL();
        // At time 0.1 the path heads along +X, a yaw of 90°. The roll must leave that forward
        // alone and turn only the up vector, which a quarter turn lays flat, hence the check that
        // its Y is zero.
        path.Roll = 90f;

        var rotation = path.GetRotationAtTime(0.1f);

        AssertClose(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, rotation));
        AssertClose(Vector3.Transform(Vector3.UnitY, MathUtil.Euler(0f, 90f, 90f)), Vector3.Transform(Vector3.UnitY, rotation));
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitY, rotation).Y) < 1e-4f);
    }

    [Fact]
    public void GetRotationAtTime_OnSmoothPath_FacesWhereTheCurveGoesNext()
    {
        var path = MakeWave(smooth: true);

        var forward = Vector3.Transform(Vector3.UnitZ, path.GetRotationAtTime(0.4f));

        // The heading is estimated from two points just before and just after 0.4, so the test
        // needs no formula for the curve.
        var ahead = Vector3.Normalize(path.GetPointAtTime(0.401f) - path.GetPointAtTime(0.399f));
        Assert.True(Vector3.Dot(forward, ahead) > 0.9999f, $"Forward {forward}, curve heads {ahead}.");
    }

    [Fact]
    public void RepeatedPoint_StillGivesADirection()
    {
        // The path is 10 long, so 0.5 lands on the doubled point. The segment there has no length,
        // and normalising its direction would give NaN.
        var path = new Path([Vector3.Zero, new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 5f), new Vector3(5f, 0f, 5f)]);

        var forward = Vector3.Transform(Vector3.UnitZ, path.GetRotationAtTime(0.5f));

        Assert.False(float.IsNaN(forward.X));
        Assert.Equal(1f, forward.Length(), 4);
    }

    [Fact]
    public void EmptyPath_SaysItHasNoPoints()
    {
        var path = new Path();

        var error = Assert.Throws<InvalidOperationException>(() => path.GetPointAtTime(0.5f));

        Assert.Contains("no points", error.Message);
    }
}
