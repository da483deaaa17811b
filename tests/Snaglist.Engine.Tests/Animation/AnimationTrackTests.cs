/*
 * Checks keyframe tracks on their own: the tests add a track to a clip, give it keys and call
 * Evaluate at chosen times. No animator or runtime is involved, so the paths and component names
 * given to AddTrack are never looked up and need not exist.
 */
using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Tests.Animation;

public sealed class AnimationTrackTests
{
    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(KeyInterpolation.EaseInOut, 0.25f, 1.5625f)]
    [InlineData(KeyInterpolation.EaseInOut, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Step, 0.99f, 0f)]
    [InlineData(KeyInterpolation.Step, 1f, 10f)]
    [InlineData(KeyInterpolation.Linear, -1f, 0f)]
    [InlineData(KeyInterpolation.Linear, 5f, 10f)]
    public void Evaluate_InterpolatesBetweenKeys_AndHoldsTheEndsOutside(KeyInterpolation interpolation, float time, float expected)
    {
        var clip = new AnimationClip("Alpha", 1f);
        // The mode belongs to the key that starts the span, so the second key can keep its
        // default. Ease at 0.25 gives 3 * 0.0625 - 2 * 0.015625 = 0.15625, times 10 is 1.5625.
        var track = clip.AddTrack<float>("", "CanvasGroup", "Alpha").Key(0f, 0f, interpolation).Key(1f, 10f);

        Assert.Equal(expected, track.Evaluate(time), 4);
    }

    [Fact]
    public void Keys_AddedOutOfOrder_AreKeptInTimeOrder_AndASecondKeyAtATimeReplacesTheFirst()
    {
        var track = new AnimationClip("Float", 2f).AddTrack<float>("", "Text", "Size")
            .Key(2f, 20f).Key(0f, 0f).Key(1f, 99f).Key(1f, 5f);

        Assert.Equal([0f, 1f, 2f], track.Keys.Select(k => k.Time));
        // Half way from 0 to the replacing value 5. Had the 99 stayed in force, this would be
        // 49.5.
        Assert.Equal(2.5f, track.Evaluate(0.5f), 4);
        Assert.Equal(12.5f, track.Evaluate(1.5f), 4);
    }

    [Fact]
    public void RotationKeys_TakeTheShortestArc()
    {
        var track = new AnimationClip("Turn", 1f).AddRotationTrack()
            .Key(0f, MathUtil.Euler(0f, 350f, 0f)).Key(1f, MathUtil.Euler(0f, 30f, 0f));

        // From 350 to 30 degrees the short way is 40 degrees through 360, so the middle is 10;
        // plain interpolation of the angles would give 190.
        var halfWay = track.Evaluate(0.5f);

        Assert.True(MathUtil.Angle(MathUtil.Euler(0f, 10f, 0f), halfWay) < 0.01f);
    }

    [Fact]
    public void Colours_AreInterpolatedChannelByChannel()
    {
        var track = new AnimationClip("Flash", 1f).AddTrack<Color>("Label", "Text", "Color")
            .Key(0f, new Color(1f, 0f, 0f, 0f)).Key(1f, new Color(0f, 0f, 1f, 1f));

        Assert.Equal(new Color(0.75f, 0f, 0.25f, 0.25f), track.Evaluate(0.25f));
    }

    [Fact]
    public void AddTrack_OfATypeThatCannotBeKeyed_Throws()
    {
        var clip = new AnimationClip("Bad", 1f);

        // The type is refused when the track is added, before any key or playback, and the message
        // names it.
        var error = Assert.Throws<NotSupportedException>(() => clip.AddTrack<Matrix4x4>("", "Transform", "Matrix"));
        Assert.Contains("Matrix4x4", error.Message);
    }
}
