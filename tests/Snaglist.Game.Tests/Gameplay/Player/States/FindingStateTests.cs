/*
 * Checks how FindingState turns drags into pan and tilt, pushes the view back near the ends of its
 * range and decides when the defect finder runs. A test enters the state through
 * PlayerWorld.StartFinding, feeds the scripted pointer one frame at a time, then reads the axes,
 * the state's own values and the fake finder's call count. Axis values may be set by hand between
 * frames to place the view inside or outside a soft zone.
 */
using System.Numerics;
using Snaglist.Game.Gameplay.Player.States;

namespace Snaglist.Game.Tests.Gameplay.Player.States;

// On a 540 × 960 screen a screen pixel is two reference pixels; at sensitivity 1 a reference pixel of drag is
// 0.02 of axis input, and an input of 1 turns an axis by 300 degrees a second.
public sealed class FindingStateTests : IDisposable
{
    private readonly PlayerWorld _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Ten pixels right are 20 reference pixels, so the input is 0.4 and one frame turns 0.4 × 300
    /// / 60 = 2 degrees. Five pixels up give -0.2 and -1 degree, as tilt runs against the finger.
    /// </summary>
    [Fact]
    public void ADrag_TurnsPanWithTheFinger_AndTiltAgainstIt()
    {
        _player.StartFinding();

        _player.Pointer.Press(270f, 480f);
        _player.Pointer.Hold(280f, 485f);

        Assert.Equal(0.4f, _player.Pan.InputAxisValue, 4);
        Assert.Equal(-0.2f, _player.Tilt.InputAxisValue, 4);
        Assert.Equal(2f, _player.Pan.Value, 3);
        Assert.Equal(-1f, _player.Tilt.Value, 3);

        _player.Pointer.Hold(280f, 485f);
        // Input comes from the current frame's travel, so a finger held still stops the turn at
        // once and leaves the angle.
        Assert.Equal(0f, _player.Pan.InputAxisValue);
        Assert.Equal(2f, _player.Pan.Value, 3);
    }

    /// <summary>
    /// The rows cover the same 200 pixels in the same third of a second. To reach 40 degrees in
    /// each, input must follow pixels per second: 20 pixels in a 1/30 s frame give 0.4, just as 10
    /// do in a 1/60 s frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 10f, 20)]
    [InlineData(1f / 30f, 20f, 10)]
    [InlineData(1f / 144f, 10f * 60f / 144f, 48)]
    public void TheTurn_FollowsTheFingersSpeed_NotTheFrameRate(float step, float pixelsPerFrame, int frames)
    {
        // The step is fixed when a world is built, so the shared player cannot be used here.
        using var player = new PlayerWorld(step);
        player.StartFinding();

        player.Pointer.Press(100f, 480f);
        player.Pointer.Move(new Vector2(pixelsPerFrame, 0f), frames);

        // 200 screen pixels in a third of a second: 400 reference pixels, 8 of input-seconds × 1/60 s × 300°/s.
        Assert.Equal(40f, player.Pan.Value, 1);
    }

    [Fact]
    public void InsideASoftZone_PushBackGrowsEveryFrame_SurvivesARelease_AndDropsOnLeaving()
    {
        _player.StartFinding();
        // Five degrees from the pan's minimum and two from the tilt's maximum, so the two pushes
        // have opposite signs, both towards the middle.
        _player.Pan.Value = -55f;
        _player.Tilt.Value = 33f;

        _player.World.RunFrames(3);
        // 0.5 / 100 × 60 × 1/60 per frame.
        Assert.Equal(0.015f, _player.Finding.SpeedLimit.X, 5);
        Assert.Equal(-0.015f, _player.Finding.SpeedLimit.Y, 5);
        // Two frames' worth against the three in SpeedLimit: the axis receives the push one frame
        // after it has grown.
        Assert.Equal(0.01f, _player.Pan.InputAxisValue, 5);
        Assert.True(_player.Pan.Value > -55f);

        _player.Pointer.Press(100f, 100f);
        _player.Pointer.Release(100f, 100f);
        // The press and the release are two more frames, 5 × 0.005 in total, so neither of them
        // restarts the growth.
        Assert.Equal(0.025f, _player.Finding.SpeedLimit.X, 5);

        _player.Pan.Value = 0f;
        _player.World.RunFrames(1);
        Assert.Equal(0f, _player.Finding.SpeedLimit.X);
        // The axes are judged apart: the pan has left its zone while the tilt is still being
        // pushed.
        Assert.True(_player.Finding.SpeedLimit.Y < 0f);
    }

    /// <summary>
    /// A zero width must not cause a push, or a division by zero, even 0.1 degrees from the end.
    /// </summary>
    [Fact]
    public void ASoftZoneOfNoWidth_PushesNothingInsideTheRange()
    {
        _player.Settings.horizontalLimit = 0f;
        _player.StartFinding();
        _player.Pan.Value = -59.9f;

        _player.World.RunFrames(3);

        Assert.Equal(0f, _player.Finding.SpeedLimit.X);
    }

    /// <summary>
    /// A quarter pixel is exactly 0.5 reference pixels and does not start the finder; 0.3 is 0.6
    /// and does. Selected is on, which shows that aiming alone cannot start it before that first
    /// drag.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.3f, true)]
    public void TheFinder_WaitsForTheFirstDragFrameOfMoreThanHalfAReferencePixel(float pixels, bool starts)
    {
        _player.StartFinding();
        _player.Finder.Selected = true;

        _player.Pointer.Press(100f, 100f);
        _player.Pointer.Hold(100f + pixels, 100f);

        Assert.Equal(starts, _player.Finding.StartMoved);
        Assert.Equal(starts ? 1 : 0, _player.Finder.FindCalls);
    }

    [Fact]
    public void TheFinder_RunsWhileTouchedOrTurningOrAiming_AndRestsOtherwise()
    {
        _player.StartFinding();
        _player.Pointer.Press(100f, 100f);
        _player.Pointer.Move(new Vector2(10f, 0f), 3);
        // The press frame adds no call, as no drag has started the finder yet; the three moving
        // frames add one each.
        Assert.Equal(3, _player.Finder.FindCalls);

        _player.Pointer.Move(Vector2.Zero, 2);
        Assert.Equal(5, _player.Finder.FindCalls);

        _player.Pointer.Release(130f, 100f);
        _player.Pointer.Idle(4);
        // The release frame and the idle ones add nothing, since by then the finger is up, the
        // view is still and nothing is selected.
        Assert.Equal(5, _player.Finder.FindCalls);

        _player.Finder.Selected = true;
        _player.Pointer.Idle(4);
        Assert.Equal(9, _player.Finder.FindCalls);
    }

    /// <summary>
    /// The press comes while the hand is still sliding in, before the state is entered, and must be
    /// counted all the same.
    /// </summary>
    [Fact]
    public void EnteringWithTheFingerAlreadyDown_CountsAsTouched_UntilTheRelease()
    {
        _player.Player.StartFinding(_player.FindCamera);
        _player.Pointer.Press(100f, 100f);
        _player.World.Host.RunUntil(() => _player.State == nameof(FindingState), 600);
        Assert.True(_player.Finding.Touched);

        _player.Pointer.Release(100f, 100f);

        Assert.False(_player.Finding.Touched);
    }

    [Fact]
    public void LeavingTheState_StopsTheView_AndDragsNoLongerTurnIt()
    {
        _player.StartFinding();
        _player.Pointer.Press(100f, 100f);
        _player.Pointer.Move(new Vector2(10f, 0f), 2);

        _player.Player.Recenter();
        // This frame lets the machine leave Finding, so the pan is recorded only after it.
        // Recentering does not touch the pan, so a later change could come only from the drag.
        _player.Pointer.Move(new Vector2(10f, 0f), 1);
        var pan = _player.Pan.Value;
        _player.Pointer.Move(new Vector2(10f, 0f), 5);

        Assert.Equal(nameof(RecenteringState), _player.State);
        Assert.Equal(0f, _player.Pan.InputAxisValue);
        Assert.Equal(pan, _player.Pan.Value);
    }

    /// <summary>
    /// The finger stays down throughout. Switching off must clear the input and the speed, and
    /// switching on must pick the held touch up again without a new press.
    /// </summary>
    [Fact]
    public void ThePlayerSwitchedOff_StopsLookingAround_AndSwitchedOnAgainLooksAroundOnceMore()
    {
        _player.StartFinding();
        _player.Pointer.Press(100f, 100f);
        _player.Pointer.Move(new Vector2(10f, 0f), 1);

        _player.Player.GameObject.SetActive(false);
        _player.Pointer.Move(new Vector2(10f, 0f), 3);
        Assert.Equal(0f, _player.Pan.InputAxisValue);
        Assert.Equal(Vector2.Zero, _player.Finding.Speed);

        _player.Player.GameObject.SetActive(true);
        _player.Pointer.Move(new Vector2(10f, 0f), 1);
        Assert.Equal(0.4f, _player.Pan.InputAxisValue, 4);
        Assert.True(_player.Finding.Touched);
    }
}
