/*
 * Checks where haptic patterns go when there is no real device: by default to a recorder that
 * notes each pattern with its frame and time, or to a view shake once that is chosen.
 * HapticsSystem passes patterns on to its current Player, and the headless host advances the clock
 * that the recorder reads.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Tests.Haptics;

public sealed class HapticsSystemTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void DefaultPlayer_RecordsEachPatternWithItsFrameAndTime()
    {
        var host = new HeadlessHost(_runtime);
        var haptics = _runtime.Module<HapticsSystem>();
        // Half a second comes to 30 frames of 1/60 s, hence frame 30 in the first record and 31
        // after one more RunFrame.
        host.RunSeconds(0.5f);

        var firstTime = _runtime.Time.Time;
        haptics.Play(HapticPattern.Success);
        host.RunFrame();
        var secondTime = _runtime.Time.Time;
        // Played on the player directly, and None is recorded like any other pattern.
        haptics.Player.Play(HapticPattern.None);

        var recorder = Assert.IsType<RecordingHapticsPlayer>(haptics.Player);
        Assert.Equal(
            [new PlayedHaptic(HapticPattern.Success, 30, firstTime), new PlayedHaptic(HapticPattern.None, 31, secondTime)],
            recorder.Played);
    }

    [Fact]
    public void DefaultPlayer_OverALongRun_KeepsOnlyTheLatestPatterns()
    {
        var host = new HeadlessHost(_runtime);
        var recorder = Assert.IsType<RecordingHapticsPlayer>(_runtime.Module<HapticsSystem>().Player);

        PlayBurst(recorder, host);
        // Counted after each burst: fewer than 10,000 must remain after 10,000 plays and again
        // after 20,000, so old entries are dropped repeatedly.
        var kept = recorder.Played.Count;
        PlayBurst(recorder, host);

        Assert.InRange(kept, 1, 9_999);
        Assert.InRange(recorder.Played.Count, 1, 9_999);
        Assert.Equal(_runtime.Time.FrameCount, recorder.Played[^1].Frame);
        // Pairs each entry with the next. Frames must rise strictly, as there is one tap a frame,
        // so trimming neither reorders nor repeats entries.
        Assert.True(recorder.Played.Zip(recorder.Played.Skip(1)).All(pair => pair.First.Frame < pair.Second.Frame));
    }

    // Ten thousand taps, one a frame, as a long session of rooms asks for.
    private static void PlayBurst(RecordingHapticsPlayer recorder, HeadlessHost host)
    {
        for (var i = 0; i < 10_000; i++)
        {
            host.RunFrame();
            recorder.Play(HapticPattern.LightImpact);
        }
    }

    [Fact]
    public void UseViewShake_SendsPatternsToTheShake()
    {
        var haptics = _runtime.Module<HapticsSystem>();

        var shake = haptics.UseViewShake();
        haptics.Play(HapticPattern.HeavyImpact);

        Assert.Same(shake, haptics.Player);
        Assert.True(shake.IsShaking);
    }
}
