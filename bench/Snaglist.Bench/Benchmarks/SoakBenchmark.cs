using System.Diagnostics;
using Snaglist.Bench.Game;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Game.Levels;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// A long session: the real game played headless by the built-in player at full speed, room after room round
/// the catalogue, in a process of its own. The peak resident memory after the last room must stay within 10 %
/// of the peak after the first checkpoint's rooms, so nothing is kept per room.
/// </summary>
internal sealed class SoakBenchmark : IBenchmark
{
    /// <summary>Room counts to read the peak at, first and last, as "500,5000"; the defaults when unset.</summary>
    public const string RoomsVariable = "SNAGLIST_BENCH_SOAK_ROOMS";

    private const double Megabyte = 1024.0 * 1024.0;

    // A room takes about 2000 frames; far more than that is a game that stopped moving.
    private const int MaxFramesPerRoom = 40_000;

    private static readonly Target s_target = new(MaxRatio: 1.1);

    public string Name => "soak";

    public string Description => "peak resident memory of the game played headless by --autoplay through 5000 rooms against its peak at 500 (own process)";

    public bool RunsAlone => true;

    public BenchmarkResult Run()
    {
        var (early, late) = RoomCounts();
        using var data = new TempFolder("snaglist-soak-");
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        var (_, host, levels) = GameProbe.StartAutoplay(runtime, data.Path);
        var firstLevel = levels.Level;
        var start = Stopwatch.GetTimestamp();
        var frames = PlayRooms(host, runtime, levels, firstLevel + early);
        var (earlyPeak, earlyNow, earlyHeap) = Memory();
        frames += PlayRooms(host, runtime, levels, firstLevel + late);
        var (latePeak, lateNow, lateHeap) = Memory();
        var elapsed = Stopwatch.GetElapsedTime(start);
        return new BenchmarkResult(Name, s_target, frames, elapsed.TotalMilliseconds / frames, double.NaN,
            Note: $"peak {earlyPeak:0.0} MB after {early} rooms, {latePeak:0.0} MB after {late}; after a full collection resident "
                + $"{earlyNow:0.0} and {lateNow:0.0} MB, managed heap {earlyHeap:0.0} and {lateHeap:0.0} MB; {frames} frames in {elapsed.TotalSeconds:0} s (the ratio is the peaks')",
            Ratio: latePeak / earlyPeak);
    }

    private static (int Early, int Late) RoomCounts()
    {
        var given = Environment.GetEnvironmentVariable(RoomsVariable);
        if (string.IsNullOrEmpty(given))
        {
            return (500, 5000);
        }
        var parts = given.Split(',');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var early) || !int.TryParse(parts[1], out var late) || early < 1 || late <= early)
        {
            throw new ArgumentException($"{RoomsVariable} must be two room counts, the first smaller, such as 500,5000; it is '{given}'.");
        }
        return (early, late);
    }

    // Plays until the level counter reaches the one given; returns the frames that took.
    private static int PlayRooms(HeadlessHost host, Runtime runtime, LevelsManager levels, int level)
    {
        var frames = 0;
        var limit = (long)(level - levels.Level) * MaxFramesPerRoom;
        while (levels.Level < level)
        {
            host.RunFrame();
            if (++frames > limit || runtime.FatalError is not null)
            {
                throw new InvalidOperationException($"The game stopped playing at level {levels.Level}: {runtime.FatalError?.Message ?? $"no room ended in {MaxFramesPerRoom} frames"}.");
            }
        }
        return frames;
    }

    // The process's peak resident memory so far, then what stays resident and live on the managed heap once the
    // garbage is collected.
    private static (double Peak, double Now, double Heap) Memory()
    {
        using var self = Process.GetCurrentProcess();
        var peak = self.PeakWorkingSet64 / Megabyte;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        self.Refresh();
        return (peak, self.WorkingSet64 / Megabyte, GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
    }
}
