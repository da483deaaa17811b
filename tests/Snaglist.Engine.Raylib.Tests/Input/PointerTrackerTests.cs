/*
 * Checks how PointerTracker turns each frame's raw button state and window position into press,
 * hold and release edges and a screen position. The tracker remembers the button between calls, so
 * Next must be called once per frame and in frame order; each test starts with a fresh tracker.
 */
using System.Numerics;
using Snaglist.Engine.Input;
using Snaglist.Engine.Raylib.Input;

namespace Snaglist.Engine.Raylib.Tests.Input;

public class PointerTrackerTests
{
    [Fact]
    public void Next_PressHoldRelease_ReportsEachEdgeOnItsOwnFrame()
    {
        var tracker = new PointerTracker();

        var idle = tracker.Next(held: false, clicked: false, 10, 10, 100);
        // The press edge comes from held turning true after a call where it was false; the next
        // call with held still true reports only Held.
        var press = tracker.Next(held: true, clicked: false, 10, 10, 100);
        var hold = tracker.Next(held: true, clicked: false, 12, 10, 100);
        var release = tracker.Next(held: false, clicked: false, 14, 10, 100);
        var after = tracker.Next(held: false, clicked: false, 14, 10, 100);

        Assert.Equal((false, false, false), (idle.Down, idle.Held, idle.Up));
        Assert.Equal((true, true, false), (press.Down, press.Held, press.Up));
        Assert.Equal((false, true, false), (hold.Down, hold.Held, hold.Up));
        Assert.Equal((false, false, true), (release.Down, release.Held, release.Up));
        Assert.Equal((false, false, false), (after.Down, after.Held, after.Up));
        // The desktop's window hears a touch screen only as its mouse.
        Assert.All(new[] { idle, press, hold, release, after }, state => Assert.Equal(PointerSource.Mouse, state.Source));
    }

    [Fact]
    public void Next_AClickBetweenTwoFrames_IsAPressAndAReleaseInOneFrame_ThenNothingHeld()
    {
        var tracker = new PointerTracker();

        var click = tracker.Next(held: false, clicked: true, 10, 10, 100);
        var after = tracker.Next(held: false, clicked: false, 10, 10, 100);

        // Down and Up come together while Held stays false, so game code that looks only at Held
        // would miss such a click.
        Assert.Equal((true, false, true), (click.Down, click.Held, click.Up));
        Assert.Equal((false, false, false), (after.Down, after.Held, after.Up));
    }

    [Fact]
    public void Next_TurnsTheWindowsTopDownPixelsIntoBottomUpScreenSpace()
    {
        var tracker = new PointerTracker();

        var top = tracker.Next(held: false, clicked: false, 30, 0, 960);
        var bottom = tracker.Next(held: false, clicked: false, 30, 960, 960);
        var near = tracker.Next(held: false, clicked: false, 30, 900, 960);

        // Y is the window's height less the pixel row: row 0 gives 960, row 960 gives 0 and row
        // 900 gives 60. X passes through unchanged.
        Assert.Equal(new Vector3(30, 960, 0), top.Position);
        Assert.Equal(new Vector3(30, 0, 0), bottom.Position);
        Assert.Equal(new Vector3(30, 60, 0), near.Position);
    }
}
