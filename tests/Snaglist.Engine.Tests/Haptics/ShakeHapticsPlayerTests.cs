/*
 * Checks the shake that stands in for haptics by playing a pattern and watching the view frame by
 * frame. The player and the ViewShake are modules of one Runtime: the player writes the offset and
 * the roll, and the tests read them after each host frame. PlayAndWatch does this for most tests
 * and leaves the view just past the pattern's end.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Haptics;

public sealed class ShakeHapticsPlayerTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private readonly ShakeHapticsPlayer _player;
    private readonly ViewShake _view;

    public ShakeHapticsPlayerTests()
    {
        _host = new HeadlessHost(_runtime);
        _player = _runtime.Module<ShakeHapticsPlayer>();
        _view = _runtime.Module<ViewShake>();
    }

    public void Dispose() => _runtime.Dispose();

    // The largest offset seen over the pattern's length, then whether the view is exactly still afterwards.
    private (float Peak, bool StillAfter) PlayAndWatch(HapticPattern pattern)
    {
        _player.Play(pattern);
        var peak = 0f;
        // Rounds up to whole frames and adds one, so that the last sample lies beyond the end: a
        // pattern lasting 2.5 steps is watched for 3 + 1 = 4 frames, and None, with length 0, for
        // one.
        var frames = (int)MathF.Ceiling(ShakeHapticsPlayer.DurationOf(pattern) / HeadlessHost.DefaultStep) + 1;
        for (var i = 0; i < frames; i++)
        {
            _host.RunFrame();
            peak = MathF.Max(peak, _view.Offset.Length());
        }
        // Compared exactly, without a tolerance: the player has to write zero at the end, since a
        // decay that only approaches zero would leave the view slightly off.
        return (peak, _view.Offset == Vector3.Zero && _view.RollDegrees == 0f);
    }

    [Theory]
    [InlineData(HapticPattern.Selection)]
    [InlineData(HapticPattern.Success)]
    [InlineData(HapticPattern.Warning)]
    [InlineData(HapticPattern.Failure)]
    [InlineData(HapticPattern.LightImpact)]
    [InlineData(HapticPattern.MediumImpact)]
    [InlineData(HapticPattern.HeavyImpact)]
    [InlineData(HapticPattern.RigidImpact)]
    [InlineData(HapticPattern.SoftImpact)]
    public void Pattern_ShakesBrieflyThenDecaysToExactlyZero(HapticPattern pattern)
    {
        var (peak, stillAfter) = PlayAndWatch(pattern);

        // The lower bound proves that the pattern shook at all, and the upper one keeps the
        // movement small.
        Assert.InRange(peak, 1e-4f, 0.1f);
        Assert.InRange(ShakeHapticsPlayer.DurationOf(pattern), 0.05f, 0.4f);
        Assert.True(stillAfter);
        Assert.False(_player.IsShaking);
    }

    [Fact]
    public void None_LeavesTheViewStill()
    {
        _view.Offset = Vector3.Zero;

        var (peak, stillAfter) = PlayAndWatch(HapticPattern.None);

        Assert.Equal(0f, peak);
        Assert.True(stillAfter);
        Assert.Equal(0f, ShakeHapticsPlayer.DurationOf(HapticPattern.None));
    }

    [Fact]
    public void Strength_FollowsThePattern()
    {
        var (selection, _) = PlayAndWatch(HapticPattern.Selection);
        var (heavy, _) = PlayAndWatch(HapticPattern.HeavyImpact);

        // Each peak comes from a complete run, so the selection shake has ended before the heavy
        // one begins and the two do not mix.
        Assert.True(heavy > selection * 4f, $"Heavy {heavy} should shake far more than selection {selection}.");
        Assert.True(ShakeHapticsPlayer.DurationOf(HapticPattern.HeavyImpact) > ShakeHapticsPlayer.DurationOf(HapticPattern.Selection));
    }

    [Fact]
    public void Success_IsTwoPulsesWithAStillGapBetween()
    {
        _player.Play(HapticPattern.Success);
        var shaking = new List<bool>();

        for (var i = 0; i < 15; i++)
        {
            _host.RunFrame();
            shaking.Add(_view.Offset != Vector3.Zero);
        }

        // Frames 1-4 shake, 5-7 are still, then the second pulse.
        Assert.True(shaking[1] && shaking[3]);
        // The list counts from zero, so index 5 is frame 6, in the middle of the gap, and index 9
        // is frame 10, in the second pulse.
        Assert.False(shaking[5]);
        Assert.True(shaking[9]);
    }

    [Fact]
    public void Shake_RunsOnRealTimeWhileTheGameIsPaused()
    {
        // A time scale of zero stops game time, so a shake that counted game time would not get
        // past its first moment.
        _runtime.Time.TimeScale = 0f;

        var (peak, stillAfter) = PlayAndWatch(HapticPattern.MediumImpact);

        Assert.True(peak > 0f);
        Assert.True(stillAfter);
    }

    [Fact]
    public void Idle_LeavesSomeoneElsesShakeAlone()
    {
        PlayAndWatch(HapticPattern.LightImpact);
        // Set after the pattern has ended: an idle player must not go on writing zero, or it would
        // wipe out an offset that other code put there.
        _view.Offset = new Vector3(0.5f, 0f, 0f);

        _host.RunFrame();

        Assert.Equal(new Vector3(0.5f, 0f, 0f), _view.Offset);
    }
}
