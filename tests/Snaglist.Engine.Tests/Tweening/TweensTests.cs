/*
 * Checks delayed calls and the bulk kill of tweens against simulated time. Each test case gets a
 * fresh runtime with a headless host attached, starts its tweens on that runtime, steps the host
 * and then reads plain counters that the callbacks change. Nothing fires until the host runs.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Tweening;

namespace Snaglist.Engine.Tests.Tweening;

public sealed class TweensTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;

    public TweensTests() => _host = new HeadlessHost(_runtime);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void DelayedCall_RunsOnceWhenItsTimeIsUp()
    {
        var runs = 0;
        Tweens.DelayedCall(_runtime, 0.5f, () => runs++);

        // Stops just short of the 0.5 s delay; the next run goes on to 1.45 s, so a call that
        // repeated would count twice or more.
        _host.RunSeconds(0.45f);
        Assert.Equal(0, runs);

        _host.RunSeconds(1f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void DelayedCall_Killed_NeverRuns()
    {
        var runs = 0;
        var call = Tweens.DelayedCall(_runtime, 0.5f, () => runs++);
        _host.RunSeconds(0.25f);

        call.Kill();
        _host.RunSeconds(1f);
        // Asking a dead call to complete must not run its callback late.
        call.Kill(complete: true);

        Assert.Equal(0, runs);
        Assert.False(call.IsActive);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void DelayedCall_RunsOnRealTimeUnlessToldOtherwise(bool ignoreTimeScale, int expectedRuns)
    {
        var runs = 0;
        Tweens.DelayedCall(_runtime, 0.5f, () => runs++, ignoreTimeScale);
        // With game time stopped, only a call that ignores the time scale can reach 0.5 s.
        _runtime.Time.TimeScale = 0f;

        _host.RunSeconds(1f);

        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void KillAll_StopsEveryTweenOfTheRuntime()
    {
        var value = 0f;
        var kills = 0;
        var ran = false;
        var tween = Tweens.To(_runtime, () => value, v => value = v, 1f, 1f).OnKill(() => kills++);
        var sequence = Tweens.Sequence(_runtime).Append(Tweens.To(_runtime, () => value, v => value = v, 1f, 1f).OnKill(() => kills++));
        Tweens.DelayedCall(_runtime, 0.5f, () => ran = true);
        _host.RunFrame();
        // Three, not four: the tween appended to the sequence is counted as part of it.
        Assert.Equal(3, _runtime.Module<TweenRunner>().Count);

        Tweens.KillAll(_runtime);
        _host.RunSeconds(1f);

        Assert.False(tween.IsActive);
        Assert.False(sequence.IsActive);
        Assert.False(ran);
        // The nested tween reports its kill too, giving one from each OnKill.
        Assert.Equal(2, kills);
        Assert.Equal(0, _runtime.Module<TweenRunner>().Count);
    }
}
