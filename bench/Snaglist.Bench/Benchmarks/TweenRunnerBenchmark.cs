using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Tweening;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// The engine frame with 200 looping tweens running, in 40 groups of five: a value tween with an update callback,
/// a position and a rotation (with a curve) tween of a transform, and a sequence of a value tween, a callback
/// and a joined scale tween.
/// </summary>
internal sealed class TweenRunnerBenchmark : IBenchmark
{
    private const int Groups = 40;

    private static readonly Target s_target = new(MaxMeanMilliseconds: 0.25, MaxBytesPerFrame: 0);

    public string Name => "tweens";

    public string Description => "headless engine frame with 200 looping tweens and sequences";

    public BenchmarkResult Run()
    {
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        var host = new HeadlessHost(runtime);
        var value = 0f;
        var callbacks = 0;
        for (var i = 0; i < Groups; i++)
        {
            var target = new GameObject(runtime, $"Box {i}").Transform;
            Tweens.To(runtime, () => value, v => value = v, 1f, 5f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => callbacks++);
            target.TweenPosition(new Vector3(i, 0f, 0f), 5f).SetLoops(-1);
            target.TweenRotation(MathUtil.Euler(0f, i * 10f, 0f), 5f).SetEase(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f)).SetLoops(-1);
            Tweens.Sequence(runtime)
                .Append(Tweens.To(runtime, () => value, v => value = v, 1f, 0.2f))
                .AppendCallback(() => callbacks++)
                .Join(target.TweenScale(2f, 0.3f))
                .SetLoops(-1, LoopType.Yoyo);
        }
        var running = runtime.Module<TweenRunner>().Count;

        var measurement = FrameMeter.Measure(host.RunFrame);
        return new BenchmarkResult(Name, s_target, measurement.Frames, measurement.MeanMilliseconds, measurement.BytesPerFrame,
            Note: $"{Groups * 5} tweens, {running} driven by the runner, {callbacks / (double)runtime.Time.FrameCount:0.0} callbacks/frame");
    }
}
