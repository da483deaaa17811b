using Snaglist.Bench.Game;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// The peak memory of the game in the window, from launch through a second at its menu, beside that of a bare
/// Raylib window of the same size drawing empty frames for a second, launched in turns: the ratio of the two
/// medians must stay within 1.5.
/// </summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const int Runs = 3;
    private const double Megabyte = 1024.0 * 1024.0;

    private static readonly Target s_target = new(MaxRatio: 1.5);

    public string Name => "memory";

    public string Description => "peak resident memory of the game through its menu beside a bare window's, median of 3 launches each (needs DISPLAY)";

    public BenchmarkResult Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return BenchmarkResult.Skip(Name, s_target, "no DISPLAY; run under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
        }
        var game = new List<StartupBenchmark.Launched>(Runs);
        var bare = new List<StartupBenchmark.Launched>(Runs);
        for (var i = 0; i < Runs; i++)
        {
            game.Add(StartupBenchmark.Launch(StartupChild.Window));
            bare.Add(StartupBenchmark.Launch(StartupChild.Bare));
        }
        var gamePeak = StartupBenchmark.Median(game, l => l.PeakBytes) / Megabyte;
        var barePeak = StartupBenchmark.Median(bare, l => l.PeakBytes) / Megabyte;
        return new BenchmarkResult(Name, s_target, Runs, StartupBenchmark.Median(game, l => l.Marks[StartupMarks.Interactive]), double.NaN,
            Note: $"game {gamePeak:0.0} MB ({Spread(game)}), bare window {barePeak:0.0} MB ({Spread(bare)}) (medians; the mean column is the game's start-up in ms)",
            Ratio: gamePeak / barePeak);
    }

    // The lowest and highest peak of the launches: on a shared machine they say how far one median can be trusted.
    private static string Spread(List<StartupBenchmark.Launched> launches)
    {
        var lowest = double.MaxValue;
        var highest = 0.0;
        foreach (var launch in launches)
        {
            lowest = Math.Min(lowest, launch.PeakBytes / Megabyte);
            highest = Math.Max(highest, launch.PeakBytes / Megabyte);
        }
        return $"{lowest:0.0}–{highest:0.0}";
    }
}
