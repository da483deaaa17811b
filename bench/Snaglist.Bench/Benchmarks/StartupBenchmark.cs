using System.Diagnostics;
using System.Globalization;
using System.Text;
using Snaglist.Bench.Game;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// Time from start to the first interactive frame: the game is launched in a fresh process (so the runtime
/// starts, loads and compiles everything as it would for a player) with an empty save, and the clock runs from
/// just before the launch to the frame in which the game first takes input. One launch warms the disk cache,
/// then several are timed; the median is the figure, with the marks of start-up along the way.
/// </summary>
internal sealed class StartupBenchmark(string name, bool window) : IBenchmark
{
    private const int Runs = 5;
    private static readonly TimeSpan s_launchTimeout = TimeSpan.FromSeconds(60);

    // In the window the loader keeps its screen up for at least 1.5 s by design, so the budget is that and 1.5 s
    // more; headless runs on a fixed step as fast as it can, so only the work itself counts.
    private readonly Target _target = new(MaxMeanMilliseconds: window ? 3000 : 1500);

    public string Name => name;

    public string Description => window
        ? "process launch to the first interactive frame in the window, median of 5 launches (needs DISPLAY)"
        : "process launch to the first interactive frame headless (fixed step, no pacing), median of 5 launches";

    public BenchmarkResult Run()
    {
        if (window && Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return BenchmarkResult.Skip(Name, _target, "no DISPLAY; run under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
        }
        Launch();
        var launches = new List<Launched>(Runs);
        for (var i = 0; i < Runs; i++)
        {
            launches.Add(Launch());
        }
        var total = Median(launches, l => l.Marks[StartupMarks.Interactive]);
        var shortest = launches.Min(l => l.Marks[StartupMarks.Interactive]);
        var longest = launches.Max(l => l.Marks[StartupMarks.Interactive]);
        var steps = new StringBuilder();
        foreach (var mark in new[] { StartupMarks.Main, StartupMarks.Window, StartupMarks.FirstFrame, StartupMarks.GameScene })
        {
            if (launches[0].Marks.ContainsKey(mark))
            {
                steps.Append(CultureInfo.InvariantCulture, $"{mark} {Median(launches, l => l.Marks[mark]):0}, ");
            }
        }
        return new BenchmarkResult(Name, _target, Runs, total, double.NaN,
            Note: $"{shortest:0}-{longest:0} ms over {Runs} launches; marks (ms, medians): {steps}interactive {total:0} at frame {launches[0].InteractiveFrame}");
    }

    private Launched Launch()
    {
        var start = SelfLaunch.StartInfo(StartupChild.Argument, window ? "window" : "headless");
        var errors = new StringBuilder();
        var marks = new Dictionary<string, double>();
        var frame = 0;
        var clock = Stopwatch.GetTimestamp();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Cannot start {start.FileName}.");
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();
        // A child that hangs is killed, which closes its output and ends the reading below.
        using var timeout = new CancellationTokenSource(s_launchTimeout);
        using var kill = timeout.Token.Register(() => process.Kill(entireProcessTree: true));
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var elapsed = Stopwatch.GetElapsedTime(clock).TotalMilliseconds;
            var parts = line.Split(' ', 2);
            marks.TryAdd(parts[0], elapsed);
            if (parts[0] == StartupMarks.Interactive && parts.Length > 1)
            {
                frame = int.Parse(parts[1], CultureInfo.InvariantCulture);
            }
            if (parts[0] == "failed")
            {
                throw new InvalidOperationException($"The game failed to start: {(parts.Length > 1 ? parts[1] : line)}");
            }
        }
        process.WaitForExit();
        if (!marks.ContainsKey(StartupMarks.Interactive))
        {
            string tail;
            lock (errors)
            {
                tail = errors.ToString().Trim();
            }
            throw new InvalidOperationException(
                $"The game exited with code {process.ExitCode} before its first interactive frame{(tail.Length > 0 ? ": " + tail : ".")}");
        }
        return new Launched(marks, frame);
    }

    private static double Median(List<Launched> launches, Func<Launched, double> value)
    {
        var values = launches.ConvertAll(l => value(l));
        values.Sort();
        return values[values.Count / 2];
    }

    private sealed record Launched(Dictionary<string, double> Marks, int InteractiveFrame);
}
