/*
 * Checks the start-up timings: the process clock against .NET's own start time, and the moments of
 * the first frame and the first interactive frame, each recorded once and kept.
 */
using System.Diagnostics;
using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Tests.Hosting;

public sealed class StartupStatsTests
{
    [Fact]
    public void ProcessClock_AgreesWithTheProcessStartTimeDotNetReads()
    {
        using var process = Process.GetCurrentProcess();
        var expected = (DateTime.Now - process.StartTime).TotalMilliseconds;

        var measured = ProcessClock.MillisecondsSinceStart;

        // The kernel counts the start in ticks of 10 ms; a wrong field or unit is off by far more than a second.
        Assert.InRange(measured, expected - 1000, expected + 1000);
    }

    [Fact]
    public void Frames_AreTimedOnce_TheFirstAndTheFirstInteractive()
    {
        var stats = new StartupStats();
        var status = new Dictionary<string, object?>();
        stats.WriteStatus(status);
        // The keys are present from the start with null values, so a reader can tell "not yet"
        // from a time.
        Assert.Null(status["startupFirstFrameMs"]);
        Assert.Null(status["startupInteractiveMs"]);

        stats.FrameEnded(interactive: false);
        var first = stats.FirstFrameMilliseconds;
        // The pause sets the next frames apart in time; if a later frame overwrote the first time,
        // the equality check below would fail.
        Thread.Sleep(20);
        stats.FrameEnded(interactive: false);
        stats.FrameEnded(interactive: true);
        var interactive = stats.InteractiveMilliseconds;
        Thread.Sleep(20);
        stats.FrameEnded(interactive: true);

        Assert.Equal(first, stats.FirstFrameMilliseconds);
        Assert.Equal(interactive, stats.InteractiveMilliseconds);
        // The pause was 20 ms; asking for 15 leaves room for timer inaccuracy.
        Assert.True(interactive >= first + 15, $"first {first}, interactive {interactive}");
        stats.WriteStatus(status);
        Assert.Equal(Math.Round(interactive!.Value, 1), status["startupInteractiveMs"]);
        Assert.True((double)status["cpuCoresMean"]! > 0);
    }
}
