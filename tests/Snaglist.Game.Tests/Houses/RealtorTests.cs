/*
 * Checks the realtor's talking and despair animations, the callbacks and finished flag tied to
 * their ends, and the turn to face a camera. Stage instantiates the figure at the origin of its
 * own GameWorld and finds the model node under it, so that Point can look up a body part's
 * position by path. The animation tests run two frames, start an animation, advance the world by a
 * chosen time and compare the outcome with clip lengths or the rest pose.
 */
using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Game.Houses;

namespace Snaglist.Game.Tests.Houses;

public class RealtorTests
{
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Realtor = RealtorFigure.CreatePrefab().Instantiate(World.Runtime, Vector3.Zero, Quaternion.Identity);
            Model = Realtor.Transform.Find(RealtorFigure.ModelName)!;
        }

        public GameWorld World { get; } = new();

        public Realtor Realtor { get; }

        public Transform Model { get; }

        public Vector3 Point(string path) => Model.Find(path)!.Position;

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Talk_CallsItsCallbackOnceWhenTheTalkEnds()
    {
        using var stage = new Stage();
        var calls = new List<float>();
        stage.World.RunFrames(2);
        var start = stage.World.Now;

        stage.Realtor.StartTalking(false, () => calls.Add(stage.World.Now - start));
        // Running for two and a half talk lengths means a callback that fired again on a repeat
        // would break the single-call check.
        stage.World.Host.RunSeconds(RealtorClips.TalkLength * 2.5f);

        var call = Assert.Single(calls);
        Assert.InRange(call, RealtorClips.TalkLength, RealtorClips.TalkLength + 0.1f);
    }

    [Fact]
    public void TwoTalksInARow_OnlyTheSecondCallbackRuns_OnceAtTheEndOfTheSecond()
    {
        using var stage = new Stage();
        var calls = new List<string>();
        stage.World.RunFrames(2);

        stage.Realtor.StartTalking(false, () => calls.Add("first"));
        stage.World.Host.RunSeconds(1f);
        stage.Realtor.StartTalking(true, () => calls.Add("second"));
        // The second talk is fast, so it lasts TalkLength divided by FastSpeed. Stopping 0.2
        // seconds short of that shows that neither callback has run early.
        stage.World.Host.RunSeconds(RealtorClips.TalkLength / RealtorAnimations.FastSpeed - 0.2f);
        Assert.Empty(calls);
        stage.World.Host.RunSeconds(5f);

        Assert.Equal(["second"], calls);
    }

    [Theory]
    [InlineData(false, RealtorClips.DespairLength)]
    [InlineData(true, RealtorClips.DespairLength / RealtorAnimations.FastSpeed)]
    public void Despair_ClearsTheFlagUntilTheAnimationEnds_EachTime(bool fast, float length)
    {
        using var stage = new Stage();
        stage.World.RunFrames(2);

        // The second round shows that a new start clears the flag again after it has been set
        // once.
        for (var round = 0; round < 2; round++)
        {
            stage.Realtor.Despair(fast, null);
            Assert.False(stage.Realtor.AnimationFinished);
            stage.World.Host.RunSeconds(length - 0.1f);
            Assert.False(stage.Realtor.AnimationFinished);
            // The two runs together reach 0.1 seconds past the end, so the flag must flip within
            // 0.1 seconds of the expected length.
            stage.World.Host.RunSeconds(0.2f);
            Assert.True(stage.Realtor.AnimationFinished);
        }
    }

    [Fact]
    public void RealtorHiddenMidTalk_DropsTheCallbackWhenShownAgain()
    {
        using var stage = new Stage();
        var called = false;
        stage.World.RunFrames(2);
        stage.Realtor.StartTalking(false, () => called = true);
        stage.World.Host.RunSeconds(1f);

        stage.Realtor.GameObject.SetActive(false);
        stage.Realtor.GameObject.SetActive(true);
        // Raises the end of the talk by hand, so the test shows that the stored callback is gone
        // and not merely waiting for the animation.
        stage.Realtor.Animation!.CallTalkingFinished();

        Assert.False(called);
    }

    /// <summary>
    /// The expected yaw is the direction of (x, z) measured from +Z towards +X: (3, 0) gives 90°,
    /// (0, −2) gives 180° and (−1, 1) gives −45°. The y value must not affect it.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f, 90f)]
    [InlineData(0f, 5f, -2f, 180f)]
    [InlineData(-1f, -4f, 1f, -45f)]
    public void Activate_FacesTheTargetAboutTheVerticalOnly_AndShowsTheRealtor(float x, float y, float z, float yaw)
    {
        using var stage = new Stage();
        stage.Realtor.Transform.Position = new Vector3(0f, 0f, 0f);
        stage.Realtor.GameObject.SetActive(false);
        var target = new GameObject(stage.World.Runtime, "Look camera").Transform;
        target.Position = new Vector3(x, 1.6f + y, z);

        stage.Realtor.Activate(target);

        var expected = MathUtil.Euler(0f, yaw, 0f);
        Assert.True(MathUtil.Angle(expected, stage.Realtor.Transform.Rotation) < 0.01f);
        // An up vector whose Y is 1 rules out pitch and roll, although the targets are not level
        // with the realtor.
        Assert.Equal(1f, stage.Realtor.Transform.Up.Y, 1e-4f);
        Assert.True(stage.Realtor.GameObject.ActiveSelf);
    }

    [Fact]
    public void Talk_NodsTheHeadAndBringsTheRightHandForwardAndUp()
    {
        using var stage = new Stage();
        stage.World.RunFrames(2);
        // Taken before the talk starts, so the movement checks below are relative to the rest
        // pose.
        var restHand = stage.Point(RealtorClips.RightForearmPath + "/Hand");

        stage.Realtor.StartTalking(false, null);
        stage.World.Host.RunSeconds(0.4f);
        var gesture = stage.Point(RealtorClips.RightForearmPath + "/Hand");

        Assert.True(gesture.Z > restHand.Z + 0.3f, $"The hand only came to z = {gesture.Z}.");
        Assert.True(gesture.Y > restHand.Y + 0.3f, $"The hand only rose to y = {gesture.Y}.");
        Assert.True(stage.Model.Find(RealtorClips.HeadPath)!.LocalEulerAngles.X > 3f);
    }

    [Fact]
    public void Despair_PutsBothHandsToTheHeadAndSlumpsTheBody()
    {
        using var stage = new Stage();
        stage.World.RunFrames(2);
        var restHead = stage.Point(RealtorClips.HeadPath + "/Face");

        stage.Realtor.Despair(false, null);
        stage.World.Host.RunSeconds(1f);
        var head = stage.Point(RealtorClips.HeadPath + "/Face");
        var left = stage.Point(RealtorClips.LeftForearmPath + "/Hand");
        var right = stage.Point(RealtorClips.RightForearmPath + "/Hand");

        Assert.True(Vector3.Distance(left, head) < 0.3f, $"The left hand is {Vector3.Distance(left, head)} from the head.");
        Assert.True(Vector3.Distance(right, head) < 0.3f, $"The right hand is {Vector3.Distance(right, head)} from the head.");
        // Catches crossed arms, which the two distance checks alone would let through.
        Assert.True(left.X < head.X && right.X > head.X, "Each hand should hold its own side of the head.");
        Assert.True(head.Y < restHead.Y - 0.08f, "The head should sink as the body slumps.");
        Assert.True(head.Z > restHead.Z + 0.05f, "The body should lean forward.");

        // Three seconds after the start the despair is over, so the head must be back within 0.02
        // of its rest height.
        stage.World.Host.RunSeconds(2f);
        Assert.Equal(restHead.Y, stage.Point(RealtorClips.HeadPath + "/Face").Y, 0.02f);
    }
}
