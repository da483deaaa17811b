/*
 * Tests how CameraBrain picks a live ViewCamera and moves the main Camera to it, by cut or by
 * blend. The constructor builds a runtime, a headless host and one object holding both Camera and
 * CameraBrain; tests add views with MakeView and then advance the host. Nothing is chosen or posed
 * until a frame runs, so the usual pattern is to run one frame to settle on a first view, add a
 * second with higher priority, and run on to watch the change. xUnit makes a new instance for each
 * test, so no views carry over.
 */
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Cameras;

public sealed class CameraBrainTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private readonly Camera _camera;
    private readonly CameraBrain _brain;

    public CameraBrainTests()
    {
        _host = new HeadlessHost(_runtime);
        var main = new GameObject(_runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        _camera = main.AddComponent<Camera>();
        _brain = main.AddComponent<CameraBrain>();
        // A one-second blend makes elapsed seconds equal to blend progress in the tests below.
        _brain.DefaultBlend = 1f;
    }

    public void Dispose() => _runtime.Dispose();

    private ViewCamera MakeView(string name, int priority, Vector3 position, float yaw = 0f, float fieldOfView = 60f)
    {
        var go = new GameObject(_runtime, name);
        go.Transform.SetPositionAndRotation(position, MathUtil.Euler(0f, yaw, 0f));
        // Adding the component enables the view, so the order of MakeView calls is also the order
        // that breaks priority ties.
        var view = go.AddComponent<ViewCamera>();
        view.Priority = priority;
        view.FieldOfView = fieldOfView;
        return view;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");

    [Fact]
    public void EqualPriority_MostRecentlyEnabledIsLive()
    {
        var first = MakeView("First", 10, Vector3.Zero);
        var second = MakeView("Second", 10, Vector3.One);
        _host.RunFrame();
        Assert.Same(second, _brain.ActiveCamera);

        // Switching off and on renews its place as the most recently enabled, without changing its
        // priority.
        first.Enabled = false;
        first.Enabled = true;
        _host.RunFrame();

        Assert.Same(first, _brain.ActiveCamera);
    }

    [Fact]
    public void HigherPriority_WinsOverMoreRecentlyEnabled()
    {
        var high = MakeView("High", 20, Vector3.Zero);
        // Enabled last, so it would win if recency counted before priority.
        MakeView("Low", 10, Vector3.One);

        _host.RunFrame();

        Assert.Same(high, _brain.ActiveCamera);
    }

    [Fact]
    public void DisablingLiveCamera_FallsBackToTheNextAndRaisesActivated()
    {
        var back = MakeView("Back", 10, Vector3.Zero);
        var front = MakeView("Front", 10, Vector3.One);
        _host.RunFrame();
        var changes = new List<(ViewCamera? From, ViewCamera To)>();
        // Attached after the first frame, so the initial activation of front is not in the list.
        _brain.CameraActivated += (from, to) => changes.Add((from, to));

        front.GameObject.SetActive(false);
        _host.RunFrame();

        Assert.Same(back, _brain.ActiveCamera);
        Assert.Equal([(front, back)], changes);
    }

    [Fact]
    public void FirstCamera_IsCutTo()
    {
        var view = MakeView("View", 0, new Vector3(0f, 3f, -5f), yaw: 45f, fieldOfView: 35f);

        _host.RunFrame();

        // DefaultBlend is one second here, yet with no earlier view to blend from the brain goes
        // straight to the pose.
        Assert.False(_brain.IsBlending);
        AssertClose(view.Transform.Position, _camera.Transform.Position);
        Assert.Equal(35f, _camera.FieldOfView);
    }

    [Fact]
    public void Blend_IsHalfWayAtHalfTimeAndEndsExactlyOnTheTargetAfterTheBlendTime()
    {
        MakeView("From", 10, Vector3.Zero, yaw: 0f, fieldOfView: 60f);
        // Makes From live first; without this frame To would be the first camera and be cut to.
        _host.RunFrame();
        var to = MakeView("To", 20, new Vector3(10f, 0f, 0f), yaw: 90f, fieldOfView: 30f);

        _host.RunSeconds(0.5f);

        Assert.True(_brain.IsBlending);
        Assert.Equal(0.5f, _brain.ActiveBlendProgress, 3);
        // The ease is symmetric, so half the time gives half the way: position 5 of 10, field of
        // view 45 between 60 and 30, and a turn of 45 out of 90 degrees.
        AssertClose(new Vector3(5f, 0f, 0f), _camera.Transform.Position, 1e-3f);
        Assert.Equal(45f, _camera.FieldOfView, 2);
        Assert.Equal(45f, MathUtil.Angle(Quaternion.Identity, _camera.Transform.Rotation), 1);

        _host.RunSeconds(0.5f);

        Assert.False(_brain.IsBlending);
        // Compared without tolerance: a finished blend must land on the target itself, not on an
        // interpolated value close to it.
        Assert.Equal(to.Transform.Position, _camera.Transform.Position);
        Assert.Equal(to.Transform.Rotation, _camera.Transform.Rotation);
        Assert.Equal(30f, _camera.FieldOfView);
    }

    [Fact]
    public void CutToNext_CutsTheNextChangeOnly_AndTheOneAfterBlendsAgain()
    {
        MakeView("Street", 10, Vector3.Zero);
        _host.RunFrame();
        // Requested before the new view exists; the request waits for the next change of camera.
        _brain.CutToNext();
        var room = MakeView("Room", 20, new Vector3(10f, 0f, 0f));

        _host.RunFrame();

        Assert.False(_brain.IsBlending);
        Assert.Equal(room.Transform.Position, _camera.Transform.Position);
        // A third view shows that the request was used up by the cut to Room.
        MakeView("Step", 30, new Vector3(20f, 0f, 0f));
        _host.RunFrame();
        Assert.True(_brain.IsBlending);
    }

    [Fact]
    public void Blend_EasesInAndOut()
    {
        MakeView("From", 10, Vector3.Zero);
        _host.RunFrame();
        MakeView("To", 20, new Vector3(60f, 0f, 0f));
        // Holds the distance moved in each frame. At constant speed all the steps would be equal,
        // so comparing the ends with the middle reveals the easing.
        var steps = new List<float>();
        var last = 0f;

        for (var i = 0; i < 60; i++)
        {
            _host.RunFrame();
            steps.Add(_camera.Transform.Position.X - last);
            last = _camera.Transform.Position.X;
        }

        Assert.True(steps[0] < steps[30] / 10f, $"Start step {steps[0]} should be far smaller than the middle one {steps[30]}.");
        Assert.True(steps[^1] < steps[30] / 10f, $"End step {steps[^1]} should be far smaller than the middle one {steps[30]}.");
    }

    [Fact]
    public void InterruptedBlend_GoesOnFromTheBlendedPoseWithoutAJump()
    {
        MakeView("A", 10, Vector3.Zero);
        _host.RunFrame();
        MakeView("B", 20, new Vector3(10f, 0f, 0f));
        _host.RunSeconds(0.5f);
        // The half-blended position, about (5, 0, 0), is where the next blend has to start.
        var before = _camera.Transform.Position;

        var c = MakeView("C", 30, new Vector3(0f, 0f, 10f));
        _host.RunFrame();

        Assert.Same(c, _brain.ActiveCamera);
        Assert.True(_brain.IsBlending);
        // C is about 11.2 units away from there. Constant speed would cover 0.19 of that in a
        // sixtieth of a second, so the limit demands a slow start as well as no jump.
        Assert.True(Vector3.Distance(before, _camera.Transform.Position) < 0.05f,
            $"The view jumped from {before} to {_camera.Transform.Position}.");
        _host.RunSeconds(1f);
        Assert.Equal(c.Transform.Position, _camera.Transform.Position);
    }

    [Theory]
    [InlineData(540, 960, 60f)]
    [InlineData(1200, 700, 60f)]
    [InlineData(300, 700, 74.3077f)]
    public void ANarrowerScreenThanTheNarrowestAspect_WidensTheViewToKeepItsWidth(int width, int height, float fieldOfView)
    {
        _runtime.Screen.SetSize(width, height);
        // The limit is 0.5625. A 300 by 700 screen has 0.4286, so the half-angle's tangent grows
        // by 0.5625 / 0.4286 = 1.3125: tan 30 becomes 0.7578, which is half of 74.3 degrees. The
        // two other sizes are at or above the limit and keep 60.
        _brain.NarrowestAspect = 540f / 960f;
        MakeView("View", 0, Vector3.Zero, fieldOfView: 60f);

        _host.RunFrame();

        Assert.Equal(fieldOfView, _camera.FieldOfView, 3);
        // The pose itself keeps the view's own field of view.
        Assert.Equal(60f, _brain.CurrentPose.FieldOfView);
    }

    [Fact]
    public void ZeroBlend_Cuts()
    {
        _brain.DefaultBlend = 0f;
        MakeView("From", 10, Vector3.Zero);
        _host.RunFrame();
        var to = MakeView("To", 20, new Vector3(10f, 0f, 0f), fieldOfView: 30f);

        _host.RunFrame();

        Assert.False(_brain.IsBlending);
        Assert.Equal(to.Transform.Position, _camera.Transform.Position);
        Assert.Equal(30f, _camera.FieldOfView);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Blend_WhileGameIsPaused_RunsOnlyOnUnscaledTime(bool ignoreTimeScale, bool expectMoved)
    {
        _runtime.Module<CameraSystem>().IgnoreTimeScale = ignoreTimeScale;
        MakeView("From", 10, Vector3.Zero);
        _host.RunFrame();
        // Stopped after From is live, so the blend to To takes place wholly while paused.
        _runtime.Time.TimeScale = 0f;
        MakeView("To", 20, new Vector3(10f, 0f, 0f));

        _host.RunSeconds(0.5f);

        // On unscaled time the blend is half done and X is near 5; on scaled time no time passes
        // and X stays at 0.
        Assert.Equal(expectMoved, _camera.Transform.Position.X > 1f);
    }

    [Fact]
    public void MainCamera_IsPosedAndNotifiedOncePerFrame()
    {
        var view = MakeView("View", 0, new Vector3(2f, 1f, 0f), yaw: 30f);
        var notifications = 0;
        var posedWhenNotified = true;
        _camera.Updated += camera =>
        {
            notifications++;
            // The &= latches a failure, so one notification sent before the camera was posed is
            // enough to fail the test.
            posedWhenNotified &= camera.Transform.Position == view.Transform.Position;
        };

        for (var i = 0; i < 10; i++)
        {
            _host.RunFrame();
        }

        // Ten frames, ten notifications: neither a skipped frame nor a second update within a
        // frame gets through.
        Assert.Equal(10, notifications);
        Assert.True(posedWhenNotified);
        Assert.True(MathUtil.Angle(view.Transform.Rotation, _camera.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void NoViewCamera_LeavesTheMainCameraWhereItIs()
    {
        var view = MakeView("View", 0, new Vector3(2f, 1f, 0f));
        _host.RunFrame();

        view.Enabled = false;
        _host.RunFrame();

        Assert.Null(_brain.ActiveCamera);
        // With no view left the camera keeps the last pose it was given; it is not reset to the
        // origin.
        Assert.Equal(new Vector3(2f, 1f, 0f), _camera.Transform.Position);
    }
}
