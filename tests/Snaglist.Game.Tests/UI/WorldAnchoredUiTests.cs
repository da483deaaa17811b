/*
 * Steps a small world frame by frame and compares where a canvas element ends up with the camera's
 * own projection or with figures worked out by hand. The constructor builds a main camera, a
 * canvas and one element on it, then runs a frame before the test body starts. A test makes the
 * component it studies, hands it the element, moves a point or the camera, and runs frames for the
 * component to act. Position is compared with screen pixels and AnchoredPosition with canvas
 * units, so the two must not be mixed when an expected value is changed.
 */
using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.UI;

/// <summary>
/// UI tied to the scene: elements that follow a point as the camera is posed, a world point on the canvas, the
/// clamps, the figure-eight and the self-hiding animation. The screen is 540 × 960 on the 1080 × 1920
/// reference canvas, so a canvas unit is half a pixel and a slip between the two shows.
/// </summary>
public sealed class WorldAnchoredUiTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly Camera _camera;
    private readonly Canvas _canvas;
    private readonly RectTransform _element;

    public WorldAnchoredUiTests()
    {
        using (_world.Runtime.SuspendActivation())
        {
            var main = new GameObject(_world.Runtime, "Main Camera") { Tag = Camera.MainCameraTag };
            _camera = main.AddComponent<Camera>();
            main.AddComponent<CameraBrain>();
            _canvas = new GameObject(_world.Runtime, "UI").AddComponent<Canvas>();
            var element = new GameObject(_world.Runtime, "Pin");
            element.Transform.SetParent(_canvas.Transform, worldPositionStays: false);
            _element = RectTransform.Of(element).Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0f), new Vector2(123f, 45f), new Vector2(100f, 100f));
        }
        _world.RunFrames(1);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Drops the depth from the projected point. Tests that use it show that an element follows the
    /// camera's projection, not that the projection itself is right.
    /// </summary>
    private Vector2 ScreenOf(Vector3 world)
    {
        var screen = _camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The point may be null: the component then leaves its element alone until SetPoint gives it
    /// one.
    /// </summary>
    private SnapUiToWorldPoint SnapTo(Transform? point) => _world.Make<SnapUiToWorldPoint>("Snap", snap =>
    {
        snap.ui = _element;
        snap.snapPoint = point;
    });

    [Fact]
    public void SnapToPoint_FollowsThePointAsTheCameraTurns_InScreenPixels()
    {
        var point = new GameObject(_world.Runtime, "Fixture").Transform;
        point.Position = new Vector3(1f, 0.5f, 4f);
        SnapTo(point);

        _world.RunFrames(1);
        Assert.Equal(ScreenOf(point.Position), _element.Position);

        _camera.Transform.Rotation = MathUtil.Euler(new Vector3(0f, 10f, 0f));
        _world.RunFrames(1);
        // The point has stayed still while its projection moved with the camera, so the expected
        // place is worked out again after the turn.
        var expected = ScreenOf(point.Position);
        Assert.Equal(expected.X, _element.Position.X, 3);
        Assert.Equal(expected.Y, _element.Position.Y, 3);
        // A bound in plain figures, 270 + 100 = 370 pixels: the turn to the right must have
        // brought the point near the middle of the screen, which the comparisons with ScreenOf
        // alone would not show.
        Assert.True(expected.X < _world.Runtime.Screen.Width / 2f + 100f);
    }

    [Fact]
    public void SnapToPoint_WithoutAPoint_OrDisabled_OrWithItsCameraGone_LeavesTheElementWhereItWas()
    {
        var point = new GameObject(_world.Runtime, "Fixture").Transform;
        point.Position = new Vector3(0f, 0f, 4f);
        var snap = SnapTo(null);
        var start = _element.AnchoredPosition;

        _world.RunFrames(2);
        Assert.Equal(start, _element.AnchoredPosition);

        snap.SetPoint(point);
        snap.Enabled = false;
        _world.RunFrames(2);
        Assert.Equal(start, _element.AnchoredPosition);

        EngineObject.Destroy(_camera.GameObject);
        // A frame runs while the component is still disabled, so the camera is already gone when
        // it is enabled again.
        _world.RunFrames(1);
        snap.Enabled = true;
        _world.RunFrames(1);
        // A direct call, outside the frame loop, has to put up with the missing camera as well.
        snap.UpdatePosition();
        Assert.Equal(start, _element.AnchoredPosition);
    }

    [Fact]
    public void SnapToPoint_ResetPoint_StopsFollowing()
    {
        var point = new GameObject(_world.Runtime, "Fixture").Transform;
        point.Position = new Vector3(0.5f, 0f, 4f);
        var snap = SnapTo(point);
        _world.RunFrames(1);
        var placed = _element.Position;

        // After the reset the element keeps the last place it was given; it does not go back to
        // where it stood before it followed the point.
        snap.ResetPoint();
        point.Position = new Vector3(-1f, 1f, 4f);
        _world.RunFrames(2);

        Assert.Equal(placed, _element.Position);
    }

    [Fact]
    public void SnapToPoint_APointBehindTheCamera_StillPlacesTheElementMirrored()
    {
        var point = new GameObject(_world.Runtime, "Fixture").Transform;
        // Behind the camera the depth is negative, and dividing by it flips the sign: x = 1 at z =
        // -4 lands left of the middle, as x = -1 would at z = 4. The element is neither hidden nor
        // held back.
        point.Position = new Vector3(1f, 0f, -4f);
        SnapTo(point);

        _world.RunFrames(1);

        Assert.True(_element.GameObject.ActiveSelf);
        Assert.True(_element.Position.X < _world.Runtime.Screen.Width / 2f);
        Assert.Equal(ScreenOf(point.Position), _element.Position);
    }

    [Fact]
    public void SnapToPoint_WithAClamp_KeepsTheElementOnTheScreen_WhenThePointIsOffIt()
    {
        var point = new GameObject(_world.Runtime, "Fixture").Transform;
        point.Position = new Vector3(0f, 0f, 4f);
        var snap = SnapTo(point);
        snap.clamp = _world.Make<BoundsAnchoredPositionClamp>("Clamp", c => c.padding = 200f);
        // The clamp's area is centred on the canvas, so the element is anchored to the centre to
        // have its AnchoredPosition measured from there too.
        _element.AnchorMin = _element.AnchorMax = new Vector2(0.5f, 0.5f);
        _world.RunFrames(1);
        Assert.Equal(ScreenOf(point.Position), _element.Position);

        point.Position = new Vector3(-30f, 0f, 4f);
        _world.RunFrames(1);

        // With a padding of 200 the area is 1080 - 200 = 880 units wide, so its left edge lies 440
        // units from the centre. In pixels that is 270 - 220 = 50, still on the screen.
        Assert.Equal(-440f, _element.AnchoredPosition.X, 2);
        Assert.InRange(_element.Position.X, 0f, _world.Runtime.Screen.Width);
    }

    [Fact]
    public void SnapToPosition_FollowsAFixedWorldPosition()
    {
        var snap = _world.Make<SnapUiToWorldPosition>("Snap", s => s.ui = _element);
        snap.SetPosition(new Vector3(-0.5f, 0.8f, 3f));

        _world.RunFrames(1);

        Assert.Equal(ScreenOf(new Vector3(-0.5f, 0.8f, 3f)), _element.Position);
    }

    /// <summary>
    /// The canvas is 1080 × 1920 units with its pivot in the middle, so x = (u - 0.5) × 1080 and y
    /// = (v - 0.5) × 1920. For u = 0.75 and v = 0.25 that gives 270 and -480. The depth of 6 only
    /// serves to place the world point and drops out of the result.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(0.75f, 0.25f, 270f, -480f)]
    [InlineData(0f, 1f, -540f, 960f)]
    public void WorldToCanvasPosition_IsThePlaceAcrossTheView_FromTheCanvasPivot_InCanvasUnits(float u, float v, float x, float y)
    {
        var world = _camera.ViewportToWorldPoint(new Vector3(u, v, 6f));

        var canvasPosition = _camera.WorldToCanvasPosition(_canvas, world);

        Assert.Equal(x, canvasPosition.X, 2);
        Assert.Equal(y, canvasPosition.Y, 2);
    }

    /// <summary>
    /// A point outside is scaled towards the centre as a whole, not cut axis by axis. A padding of
    /// 80 leaves half extents of 500 and 920; (-250, -1840) is twice too low, so both coordinates
    /// are halved to (-125, -920), although x alone was within bounds. The last row lies inside and
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0f, 500f, 0f)]
    [InlineData(1000f, 1840f, 500f, 920f)]
    [InlineData(-250f, -1840f, -125f, -920f)]
    [InlineData(100f, 100f, 100f, 100f)]
    public void BoundsClamp_PullsAPointOutsideTheScreenLessPaddingOntoItsEdge_TowardsTheCentre(float x, float y, float clampedX, float clampedY)
    {
        _world.Runtime.Screen.SetSize(1080, 1920);
        var clamp = _world.Make<BoundsAnchoredPositionClamp>("Clamp", c => c.padding = 80f);
        clamp.Initialize(_canvas);
        _element.AnchoredPosition = new Vector2(x, y);

        Assert.Equal(new Vector3(clampedX, clampedY, 0f), clamp.Clamp(_element));
    }

    [Fact]
    public void BoundsClamp_SharedWithSpread_StandsPinsHeldAtTheEdgeSideBySide_InAWideWindow()
    {
        // Three fixtures close together above the view: each pin alone would be pulled onto one spot at the top.
        _world.Runtime.Screen.SetSize(1600, 720);
        var clamp = _world.Make<BoundsAnchoredPositionClamp>("Clamp", c =>
        {
            c.padding = 380f;
            c.spread = true;
        });
        var pins = new List<RectTransform>();
        // At a depth of 4 these offsets are so small that the three projections nearly coincide,
        // so any distance between the pins has to come from the clamp.
        foreach (var x in new[] { 0f, 0.05f, -0.05f })
        {
            var fixture = new GameObject(_world.Runtime, "Fixture").Transform;
            fixture.Position = new Vector3(x, 10f, 4f);
            var pin = new GameObject(_world.Runtime, "Pin");
            pin.Transform.SetParent(_canvas.Transform, worldPositionStays: false);
            var rect = RectTransform.Of(pin).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(150f, 190f));
            pins.Add(rect);
            // The three components share one clamp, which is what lets it set their pins apart
            // from one another.
            _world.Make<SnapUiToWorldPoint>("Snap", snap =>
            {
                snap.ui = rect;
                snap.snapPoint = fixture;
                snap.clamp = clamp;
            });
        }

        _world.RunFrames(2);

        var top = clamp.Area.Max.Y;
        Assert.All(pins, pin => Assert.Equal(top, pin.AnchoredPosition.Y, 2));
        // The pin made first, whose fixture is at x = 0, keeps the middle to within half a unit,
        // and the others make room for it.
        Assert.Equal(0f, pins[0].AnchoredPosition.X, 0);
        var xs = pins.Select(pin => pin.AnchoredPosition.X).Order().ToList();
        // 150 is the width the pins were given, so sorted neighbours at least that far apart can't
        // overlap. Sorting leaves open which of the outer pins goes to which side.
        Assert.True(xs[1] - xs[0] >= 150f && xs[2] - xs[1] >= 150f, $"the pins overlap at x = {string.Join(", ", xs)}");
        Assert.All(xs, x => Assert.InRange(x, clamp.Area.Min.X, clamp.Area.Max.X));
    }

    [Fact]
    public void BoundsClamp_MeasuresTheScreenInCanvasUnits()
    {
        // Padding comes off the whole width and the whole height, 1080 - 40 and 1920 - 40, so it
        // leaves 20 units free at either side and not 40.
        var clamp = _world.Make<BoundsAnchoredPositionClamp>("Clamp", c => c.padding = 40f);

        clamp.Initialize(_canvas);

        // 540 × 960 pixels are 1080 × 1920 canvas units at half a pixel each.
        Assert.Equal(new Vector3(1040f, 1880f, 0f), clamp.Area.Size);
    }

    /// <summary>
    /// At 2160 × 3840 the canvas scale is 2, so a radius of 100 allows a length of 200. (300, 400)
    /// is 500 long and is scaled by 200 / 500 = 0.4 to (120, 160); (60, 80) is 100 long and stays.
    /// The zero vector has no direction to scale along and must come back as zero.
    /// </summary>
    [Theory]
    [InlineData(300f, 400f, 120f, 160f)]
    [InlineData(60f, 80f, 60f, 80f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void RadiusClamp_LimitsTheLengthToTheRadiusTimesTheCanvasScale(float x, float y, float clampedX, float clampedY)
    {
        _world.Runtime.Screen.SetSize(2160, 3840);
        var clamp = _world.Make<RadiusAnchoredPositionClamp>("Clamp", c => c.radius = 100f);
        clamp.Initialize(_canvas);
        _element.AnchoredPosition = new Vector2(x, y);

        var clamped = clamp.Clamp(_element);

        Assert.Equal(clampedX, clamped.X, 3);
        Assert.Equal(clampedY, clamped.Y, 3);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(1)]
    public void Lemniscate_TracesAFigureEightOfTheScales_WhateverTheVertexCount(int vertices)
    {
        var finger = _element;
        _world.Make<LemniscateOfBernoulli>("Hint", l =>
        {
            l.finger = finger;
            l.lineVertexCount = vertices;
            l.frequency = 2f;
        });
        var maxX = 0f;
        var maxY = 0f;

        // One loop takes 2π / 2 seconds: a little over 188 frames.
        for (var frame = 0; frame < 200; frame++)
        {
            _world.RunFrames(1);
            // The phase is the world's clock times the frequency of 2, not the time since the
            // component was made, so the frame run in the constructor counts as well.
            var t = _world.Now * 2f;
            var k = 2f / (3f - MathF.Cos(2f * t));
            Assert.Equal(k * MathF.Cos(t) * 2f, finger.AnchoredPosition.X, 3);
            Assert.Equal(k * MathF.Sin(2f * t), finger.AnchoredPosition.Y, 3);
            maxX = MathF.Max(maxX, MathF.Abs(finger.AnchoredPosition.X));
            maxY = MathF.Max(maxY, MathF.Abs(finger.AnchoredPosition.Y));
        }

        // x peaks at t = 0, where k = 2 / (3 - 1) = 1 gives 2. y peaks where cos 2t = 1/3 and
        // reaches about 0.707. Frames may fall just beside a peak, so the ranges reach a little
        // below it.
        Assert.InRange(maxX, 1.99f, 2f);
        Assert.InRange(maxY, 0.69f, 0.72f);
    }

    [Fact]
    public void ShowWithAnimation_ShowsThenHidesAfterItsAnimationsLength_InGameTime()
    {
        var controller = new AnimatorController("Pop");
        controller.DefaultState = controller.AddState("Pop", new AnimationClip("Pop", 0.5f));
        var shown = _world.Make<ShowWithAnimation>("Tip", s => s.animator = s.GameObject.AddComponent<Animator>());
        shown.animator!.Controller = controller;
        shown.Hide();
        _world.Runtime.Time.TimeScale = 0.5f;

        shown.Show();
        Assert.True(shown.GameObject.ActiveSelf);
        // The clip's 0.5 s last 1 s at half speed, which is 60 frames: the object is still shown
        // after 55 and hidden by 65. A timer that ignored the time scale would have hidden it
        // after about 30.
        _world.RunFrames(55);
        Assert.True(shown.GameObject.ActiveSelf);
        _world.RunFrames(10);

        Assert.False(shown.GameObject.ActiveSelf);
    }

    [Fact]
    public void ShowWithAnimation_UnderAHiddenParent_StaysShownAndStartsNoTimer()
    {
        var parent = new GameObject(_world.Runtime, "Hidden Parent");
        parent.SetActive(false);
        var shown = _world.Make<ShowWithAnimation>("Tip", parent: parent.Transform);
        shown.GameObject.SetActive(false);

        // Under an inactive parent this can only set the object's own flag. Were a timer started
        // all the same, the object could vanish once the parent appears, which the 30 frames below
        // would reveal.
        shown.Show();
        parent.SetActive(true);
        _world.RunFrames(30);

        Assert.True(shown.GameObject.ActiveInHierarchy);
    }
}
