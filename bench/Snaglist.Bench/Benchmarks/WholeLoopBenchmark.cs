using System.Diagnostics;
using Snaglist.Bench.Game;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// The real game played round the shipped catalogue by the built-in player at full speed: buying, inspecting,
/// repairing, the next room, selling and the next house, rooms built and thrown away on the way. The first round
/// warms up; the second is measured whole, its mean frame cost, its worst frame and what it allocates.
/// </summary>
internal sealed class WholeLoopBenchmark : IBenchmark
{
    // Far more than a round takes (about 8000 frames).
    private const int MaxRoundFrames = 40_000;

    private static readonly Target s_target = new(MaxMeanMilliseconds: 1.0);

    public string Name => "loop";

    public string Description => "headless frames of the real game played round the whole catalogue by --autoplay (the second round)";

    public BenchmarkResult Run()
    {
        using var data = new TempFolder("snaglist-bench-");
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        var (game, host, levels) = GameProbe.StartAutoplay(runtime, data.Path);
        PlayRound(host, runtime, game, levels, 1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var frames = 0;
        var worst = 0.0;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        while (!RoundDone(game, levels, 2))
        {
            var frameStart = Stopwatch.GetTimestamp();
            host.RunFrame();
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            if (++frames > MaxRoundFrames || runtime.FatalError is not null)
            {
                throw new InvalidOperationException($"The second round did not end: {runtime.FatalError?.Message ?? $"still in {game.TopState} after {frames} frames"}.");
            }
        }
        var elapsed = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new BenchmarkResult(Name, s_target, frames, elapsed.TotalMilliseconds / frames, bytes / (double)frames,
            Note: $"one round of {levels.TotalLevels} rooms in {frames} frames ({frames / 60.0:0} s of play), worst frame {worst:0.0} ms, {bytes / 1048576.0:0.0} MiB allocated in all");
    }

    private static bool RoundDone(GameProbe game, LevelsManager levels, int loop)
        => levels.LevelsLoop >= loop && game.TopState == GameStateName.MenuOutdoorState;

    private static void PlayRound(HeadlessHost host, Runtime runtime, GameProbe game, LevelsManager levels, int loop)
    {
        if (!host.RunUntil(() => RoundDone(game, levels, loop) || runtime.FatalError is not null, MaxRoundFrames) || runtime.FatalError is not null)
        {
            throw new InvalidOperationException($"The first round did not end: {runtime.FatalError?.Message ?? $"still in {game.TopState}"}.");
        }
    }
}
