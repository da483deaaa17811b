/*
 * Checks that animation clips drive transforms and component properties when an animator plays
 * them. Each test builds a fixture, gives a clip its tracks, plays it as the single state of a
 * controller, steps whole frames and reads the driven values. The clock moves 1/60 s a frame and
 * the first frame counts, so 15 frames put a clip at 0.25 s. A track names its target by child
 * path, and leaving the path out means the animator's own object.
 */
using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Tests.Animation;

public sealed class AnimationClipTests
{
    /// <summary>
    /// Wraps the clip in a controller with one state, which is then the starting state, so the clip
    /// plays from the next frame without a trigger or a Play call.
    /// </summary>
    private static void PlayClip(AnimatorFixture fixture, AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState(clip.Name, clip);
        fixture.Animator.Controller = controller;
    }

    [Fact]
    public void PositionTrack_MovesAChildAlongItsKeys_AndHoldsTheLastKey()
    {
        using var fixture = new AnimatorFixture();
        var finger = fixture.AddChild("Hand/Finger");
        var clip = new AnimationClip("Find", 1f);
        clip.AddPositionTrack("Hand/Finger").Key(0f, Vector3.Zero).Key(0.5f, new Vector3(2f, 0f, 0f)).Key(1f, new Vector3(2f, 4f, 0f));
        PlayClip(fixture, clip);

        // 15 frames are 0.25 s, half way between the keys at 0 s and 0.5 s, so X is half of 2.
        fixture.RunFrames(15);
        Assert.Equal(1f, finger.Transform.LocalPosition.X, 4);

        // Now at 45 frames, 0.75 s: the second span runs from Y 0 to 4 and is half done, while X
        // is 2 at both its ends.
        fixture.RunFrames(30);
        Assert.Equal(2f, finger.Transform.LocalPosition.X, 4);
        Assert.Equal(2f, finger.Transform.LocalPosition.Y, 4);

        // 105 frames are 1.75 s, past the end of a clip that does not loop, so the last key holds.
        fixture.RunFrames(60);
        Assert.Equal(new Vector3(2f, 4f, 0f), finger.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, fixture.Root.Transform.LocalPosition);
    }

    [Fact]
    public void ScaleAndEulerTracks_DriveTheAnimatorsOwnTransform_AndALoopStartsOver()
    {
        using var fixture = new AnimatorFixture();
        var clip = new AnimationClip("Press", 1f, loop: true);
        clip.AddScaleTrack().Key(0f, Vector3.One).Key(1f, new Vector3(3f, 3f, 3f));
        clip.AddEulerTrack().Key(0f, Vector3.Zero).Key(1f, new Vector3(0f, 90f, 0f));
        PlayClip(fixture, clip);

        // 75 frames are 1.25 s, which the loop wraps to 0.25 s. Scale is then 1 + 0.25 * 2 = 1.5
        // and the turn 0.25 * 90 = 22.5 degrees.
        fixture.RunFrames(75);

        Assert.Equal(1.5f, fixture.Root.Transform.LocalScale.X, 4);
        Assert.True(MathUtil.Angle(MathUtil.Euler(0f, 22.5f, 0f), fixture.Root.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void PropertyTrack_DrivesAComponentsColourByTypeAndPropertyName()
    {
        using var fixture = new AnimatorFixture();
        var tint = fixture.AddChild("Label").AddComponent<Tint>();
        var clip = new AnimationClip("Fade", 0.5f);
        clip.AddTrack<Color>("Label", "Tint", "Color").Key(0f, Color.White).Key(0.5f, Color.Clear);
        clip.AddTrack<float>("Label", "Tint", "Alpha").Key(0f, 1f).Key(0.5f, 0f);
        PlayClip(fixture, clip);

        fixture.RunFrames(15);

        Assert.Equal(0.5f, tint.Color.R, 4);
        Assert.Equal(0.5f, tint.Color.A, 4);
        Assert.Equal(0.5f, tint.Alpha, 4);
    }

    /// <summary>
    /// The rows fail at different steps: the child, the component, the property's name, its type
    /// (Alpha is a float, the track holds colours) and its setter (Hue has none).
    /// </summary>
    [Theory]
    [InlineData("Drawer", "Tint", "Color", "no child at that path")]
    [InlineData("Label", "Text", "Color", "no Text component on 'Label'")]
    [InlineData("Label", "Tint", "Colour", "Tint has no public settable Color property 'Colour'")]
    [InlineData("Label", "Tint", "Alpha", "Tint has no public settable Color property 'Alpha'")]
    [InlineData("Label", "Tint", "Hue", "Tint has no public settable Color property 'Hue'")]
    public void ATrackThatDoesNotResolve_IsSkippedWithOneWarning_AndTheOthersStillPlay(
        string path, string component, string property, string reason)
    {
        using var fixture = new AnimatorFixture();
        fixture.AddChild("Label").AddComponent<Tint>();
        var clip = new AnimationClip("Show", 1f, loop: true);
        clip.AddTrack<Color>(path, component, property).Key(0f, Color.Red).Key(1f, Color.Blue);
        clip.AddPositionTrack().Key(0f, Vector3.Zero).Key(1f, Vector3.UnitY);
        PlayClip(fixture, clip);

        // 150 frames are 2.5 passes of the loop. That gives a repeated warning time to show up,
        // and leaves the good track half way, at Y 0.5.
        fixture.RunFrames(150);

        Assert.Equal(1, fixture.Warnings("Animation clip 'Show'"));
        Assert.Equal(1, fixture.Warnings($"path '{path}', property {component}.{property}: {reason}"));
        Assert.Equal(0.5f, fixture.Root.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void ATrackAddedAfterTheClipFirstPlayed_IsBoundOnTheNextFrame()
    {
        using var fixture = new AnimatorFixture();
        var clip = new AnimationClip("Grow", 1f);
        PlayClip(fixture, clip);
        // One frame makes the animator bind the clip while it has no tracks, so the track added
        // next is found only if the binding is renewed. The 29 frames after it complete 0.5 s,
        // hence a scale of 1.5.
        fixture.RunFrames(1);

        clip.AddScaleTrack().Key(0f, Vector3.One).Key(1f, new Vector3(2f, 2f, 2f));
        fixture.RunFrames(29);

        Assert.Equal(1.5f, fixture.Root.Transform.LocalScale.X, 4);
    }

    /// <summary>A plain component with properties a clip can drive, standing in for a UI colour and alpha.</summary>
    private sealed class Tint : Component
    {
        public Color Color { get; set; } = Color.Black;

        public float Alpha { get; set; }

        public float Hue { get; } = 0f;
    }
}
