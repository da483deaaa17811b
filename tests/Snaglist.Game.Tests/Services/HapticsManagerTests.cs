/*
 * Checks when the haptics manager lets a request through to the player and how its on/off switch
 * is read, toggled, saved and announced. Each test builds a HapticsFixture, moves time on by
 * running frames, raises events on the channels and reads the recorded results. The delay counts
 * from creation as well as from the last play, so tests about the switch first run past it.
 */
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Logging;

namespace Snaglist.Game.Tests.Services;

public class HapticsManagerTests
{
    // Frames of 0.125 s and a least delay of 0.25 s are exact in binary, so "exactly the delay" really is exact.
    [Theory]
    [InlineData(new[] { 0 }, 0)]            // at creation: inside the delay
    [InlineData(new[] { 2 }, 0)]            // exactly the delay after creation: dropped, the comparison is strict
    [InlineData(new[] { 3 }, 1)]
    [InlineData(new[] { 3, 5 }, 1)]         // exactly the delay apart
    [InlineData(new[] { 3, 6 }, 2)]
    [InlineData(new[] { 3, 4, 5, 6 }, 2)]   // dropped requests do not push the next one back
    public void TryPlay_PlaysOnlyWhenMoreThanTheDelayHasPassed(int[] requestFrames, int expectedPlays)
    {
        // Created at time 0; frame n runs at n × 0.125 s.
        using var haptics = new HapticsFixture(minDelay: 0.25f, step: 0.125f);
        var frame = 0;

        foreach (var requestFrame in requestFrames)
        {
            // The frame numbers count from creation, so only the difference is run. For 3 and 5
            // the times are 0.375 s and 0.625 s, exactly 0.25 s apart, and the second is dropped.
            // With 3, 4, 5, 6 the last comes 0.375 s after the one that played, so it plays.
            haptics.World.RunFrames(requestFrame - frame);
            frame = requestFrame;
            haptics.Requests.RaiseEvent(haptics.Light);
        }

        Assert.Equal(expectedPlays, haptics.Player.Played.Count);
        Assert.All(haptics.Player.Played, played => Assert.Equal(HapticPattern.LightImpact, played.Pattern));
    }

    [Fact]
    public void TryPlay_TwoRequestsHalfTheDelayApart_PlaysOnce()
    {
        using var haptics = new HapticsFixture(minDelay: 0.1f, step: 1f / 60f);
        // Gets well past the delay that follows creation, which would otherwise drop the first
        // request.
        haptics.World.Host.RunSeconds(0.5f);

        haptics.Requests.RaiseEvent(haptics.Light);
        // Three frames of 1/60 s are 0.05 s, half of the 0.1 s delay.
        haptics.World.RunFrames(3);
        haptics.Requests.RaiseEvent(haptics.Light);

        Assert.Single(haptics.Player.Played);
        Assert.False(haptics.Manager.CanPlay);
    }

    /// <summary>
    /// Of the numbers tried, 1 alone means on. A missing or unreadable value falls back to on.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("1", true)]
    [InlineData("-1", false)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("not a number", true)]
    public void SavedSwitch_IsReadWhenCreated_AndAnnouncedAtStart(string? saved, bool expectedOn)
    {
        using var haptics = new HapticsFixture(savedSwitch: saved);
        // Four frames are 0.5 s, twice the delay, so whether the request below plays depends on
        // the switch alone.
        haptics.World.RunFrames(4);

        Assert.Equal(expectedOn, haptics.Manager.IsEnabled);
        Assert.Equal([expectedOn], haptics.Announced);
        haptics.Requests.RaiseEvent(haptics.Light);
        Assert.Equal(expectedOn ? 1 : 0, haptics.Player.Played.Count);
    }

    [Fact]
    public void Toggled_FlipsTheSwitch_SavesItToDiskAtOnce_AndAnnouncesIt()
    {
        using var haptics = new HapticsFixture(savedSwitch: "0");
        haptics.World.RunFrames(1);

        haptics.StateChannel.CallToggled();
        Assert.True(haptics.Manager.IsEnabled);
        Assert.Equal("1", haptics.SavedOnDisk);

        haptics.StateChannel.CallToggled();
        Assert.False(haptics.Manager.IsEnabled);
        // Off is written as -1, although the 0 this test began with is also read as off.
        Assert.Equal("-1", haptics.SavedOnDisk);
        // The leading false is the announcement made at start, before either toggle.
        Assert.Equal([false, true, false], haptics.Announced);
    }

    [Fact]
    public void DisabledManager_NoLongerHearsRequestsOrToggles()
    {
        using var haptics = new HapticsFixture();
        // Ten frames are 1.25 s, so the delay cannot be the reason that nothing plays.
        haptics.World.RunFrames(10);
        haptics.Manager.GameObject.SetActive(false);

        haptics.Requests.RaiseEvent(haptics.Light);
        haptics.StateChannel.CallToggled();

        Assert.Empty(haptics.Player.Played);
        // The switch began on, and the toggle raised while the object was inactive did not reach
        // it.
        Assert.True(haptics.Manager.IsEnabled);
        Assert.Equal(1, haptics.World.Logged(LogLevel.Warning, "nobody picked it up"));
    }
}
