using System.Diagnostics;
using System.Globalization;
using System.Text;
using Snaglist.Bench.Game;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// Time from start to the first interactive frame: the game is launched in a fresh process (so the runtime
/// starts, loads and compiles everything as it would for a player) with an empty save, and the clock runs from
/// just before the launch to the frame in which the game first takes input. One launch warms the disk cache,
/// then several are timed; the median is the figure, with the marks of start-up along the way and the peak
/// memory. Beside a bare window, each launch of the game is followed by one of a bare Raylib window, and the
/// figure is the ratio of the two medians.
/// </summary>
internal sealed class StartupBenchmark(string name, string mode, double? maxRatio = null) : IBenchmark
{
    private const int Runs = 5;
    private static readonly TimeSpan s_launchTimeout = TimeSpan.FromSeconds(60);

    // In the window the loader keeps its screen up for at least 1.5 s by design, so the budget is that and 1.5 s
    // more; headless runs on a fixed step as fast as it can, so only the work itself counts. Beside a bare
    // window only the ratio counts.
    private readonly Target _target = maxRatio is { } ratio ? new(MaxRatio: ratio)
        : new(MaxMeanMilliseconds: mode == StartupChild.Headless ? 1500 : 3000);

    private bool Window => mode != StartupChild.Headless;

    public string Name => name;

    public string Description => mode switch
    {
        StartupChild.Headless => "process launch to the first interactive frame headless (fixed step, no pacing), median of 5 launches",
        StartupChild.WindowNoHold => "launch to the first interactive frame with the loader's minimum time at 0, beside a bare window's first frame (needs DISPLAY)",
        _ => "process launch to the first interactive frame in the window, median of 5 launches (needs DISPLAY)",
    };

    public BenchmarkResult Run()
    {
        if (Window && Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return BenchmarkResult.Skip(Name, _target, "no DISPLAY; run under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
        }
        using var noHold = mode == StartupChild.WindowNoHold ? StartupChild.NoHoldContent() : null;
        Launch(mode, noHold?.Path);
        var launches = new List<Launched>(Runs);
        var bare = new List<Launched>(Runs);
        for (var i = 0; i < Runs; i++)
        {
            launches.Add(Launch(mode, noHold?.Path));
            if (maxRatio is not null)
            {
                bare.Add(Launch(StartupChild.Bare));
            }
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
        var peak = Median(launches, l => l.PeakBytes) / (1024.0 * 1024.0);
        var note = $"{shortest:0}-{longest:0} ms over {Runs} launches; marks (ms, medians): {steps}interactive {total:0} at frame {launches[0].InteractiveFrame}; peak memory {peak:0} MB";
        if (maxRatio is null)
        {
            return new BenchmarkResult(Name, _target, Runs, total, double.NaN, Note: note);
        }
        var bareFirst = Median(bare, l => l.Marks[StartupMarks.FirstFrame]);
        return new BenchmarkResult(Name, _target, Runs, total, double.NaN,
            Note: $"bare window's first frame {bareFirst:0} ms (window open {Median(bare, l => l.Marks[StartupMarks.Window]):0}); {note}",
            Ratio: total / bareFirst);
    }

    /// <summary>Launches a start-up child in the mode given (over <paramref name="content"/> when given) and reads its marks as they arrive.</summary>
    public static Launched Launch(string mode, string? content = null)
    {
        var start = SelfLaunch.StartInfo(StartupChild.Argument, mode);
        if (content is not null)
        {
            start.Environment[StartupChild.NoHoldContentVariable] = content;
        }
        var errors = new StringBuilder();
        var marks = new Dictionary<string, double>();
        var frame = 0;
        var peak = 0L;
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
            if (parts[0] == StartupMarks.Peak && parts.Length > 1)
            {
                peak = long.Parse(parts[1], CultureInfo.InvariantCulture);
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
        return new Launched(marks, frame, peak);
    }

    public static double Median(List<Launched> launches, Func<Launched, double> value)
    {
        var values = launches.ConvertAll(l => value(l));
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>One launch: the time of each mark in milliseconds from just before the launch, the first interactive frame and the peak memory.</summary>
    public sealed record Launched(Dictionary<string, double> Marks, int InteractiveFrame, long PeakBytes);
}
