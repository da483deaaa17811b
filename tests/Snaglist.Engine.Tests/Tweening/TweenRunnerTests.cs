using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Tweening;

namespace Snaglist.Engine.Tests.Tweening;

public sealed class TweenRunnerTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;

    public TweenRunnerTests() => _host = new HeadlessHost(_runtime);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void TweenMadeWhileTweensAdvance_StartsInTheNextFrame()
    {
        var value = 0f;
        Tween? made = null;
        Tweens.DelayedCall(0f, () => made = Tweens.To(() => value, v => value = v, 1f, 1f));

        _host.RunFrame();
        Assert.NotNull(made);
        Assert.Equal(0f, made.Elapsed);
        Assert.Equal(0f, value);

        _host.RunFrame();
        Assert.Equal(HeadlessHost.DefaultStep, made.Elapsed, 1e-6f);
    }

    [Fact]
    public void Advance_OfRunningTweensAndSequences_AllocatesNothing()
    {
        var target = new GameObject("Box").Transform;
        var value = 0f;
        for (var i = 0; i < 20; i++)
        {
            Tweens.To(() => value, v => value = v, 1f, 5f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => value += 0f);
            target.TweenPosition(new Vector3(i, 0f, 0f), 5f).SetLoops(-1);
            target.TweenRotation(MathUtil.Euler(0f, i * 10f, 0f), 5f).SetEase(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f)).SetLoops(-1);
            Tweens.Sequence()
                .Append(Tweens.To(() => value, v => value = v, 1f, 0.2f))
                .AppendCallback(() => value += 0f)
                .Join(target.TweenScale(2f, 0.3f))
                .SetLoops(-1, LoopType.Yoyo);
        }
        _host.RunSeconds(0.5f);
        using var idle = new Runtime();
        var baseline = MeasureFrames(idle, 30);

        var allocated = MeasureFrames(_runtime, 30);

        Assert.Equal(baseline, allocated);
    }

    private static long MeasureFrames(Runtime runtime, int frames)
    {
        var host = new HeadlessHost(runtime);
        host.RunFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
