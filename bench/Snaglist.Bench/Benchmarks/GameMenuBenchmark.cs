using Snaglist.Bench.Game;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// The real game on the headless runner, built from the shipped content in a fresh data folder, once it has come
/// through the loader and sits in its first state (the menu, its button sliding in and then waiting): the whole
/// engine loop with the game's scene, state machine, panels and canvas, frame after frame.
/// </summary>
internal sealed class GameMenuBenchmark : IBenchmark
{
    private static readonly Target s_target = new(MaxMeanMilliseconds: 1.0, MaxBytesPerFrame: 0);

    public string Name => "game";

    public string Description => "headless frames of the real game scene in its first state (shipped content, empty save)";

    public BenchmarkResult Run()
    {
        using var data = new TempFolder("snaglist-bench-");
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        var host = new HeadlessHost(runtime);
        var game = GameProbe.Start(runtime, data.Path);
        if (!host.RunUntil(() => game.IsInteractive || runtime.FatalError is not null, maxFrames: 6000) || runtime.FatalError is not null)
        {
            throw new InvalidOperationException($"The game did not reach its first state: {runtime.FatalError?.Message ?? "still loading after 6000 frames"}.");
        }
        var reachedAt = runtime.Time.FrameCount;

        var measurement = FrameMeter.Measure(host.RunFrame);
        return new BenchmarkResult(Name, s_target, measurement.Frames, measurement.MeanMilliseconds, measurement.BytesPerFrame,
            Note: $"state {game.TopState} from frame {reachedAt}, {runtime.ActiveScene.AllObjects().Count} objects in '{runtime.ActiveScene.Name}'");
    }
}
