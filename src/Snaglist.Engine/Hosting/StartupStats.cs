using System.Diagnostics;

namespace Snaglist.Engine.Hosting;

/// <summary>
/// Start-up figures of a run, timed from the process's start (<see cref="ProcessClock"/>): the end of the first
/// frame drawn and of the first frame the player could act in, and the mean number of cores the process kept
/// busy over the run (its CPU time against its wall time).
/// </summary>
public sealed class StartupStats : IStatusSource
{
    /// <summary>Milliseconds from the process's start to the end of its first frame; null before one ended.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    /// <summary>Milliseconds from the process's start to the end of the first frame that took input; null before it.</summary>
    public double? InteractiveMilliseconds { get; private set; }

    /// <summary>Told by the host as each frame ends (shown, for a window); <paramref name="interactive"/> as for <see cref="FrameStats.Record"/>.</summary>
    public void FrameEnded(bool interactive)
    {
        if (InteractiveMilliseconds is not null)
        {
            return;
        }
        var now = ProcessClock.MillisecondsSinceStart;
        FirstFrameMilliseconds ??= now;
        if (interactive)
        {
            InteractiveMilliseconds = now;
        }
    }

    /// <summary>Process CPU time over wall time since the process started: 1 is one core busy throughout.</summary>
    public static double CoresMean()
    {
        var wall = ProcessClock.MillisecondsSinceStart;
        using var process = Process.GetCurrentProcess();
        return wall <= 0 ? 0 : process.TotalProcessorTime.TotalMilliseconds / wall;
    }

    public void WriteStatus(IDictionary<string, object?> status)
    {
        status["startupFirstFrameMs"] = FirstFrameMilliseconds is { } first ? Math.Round(first, 1) : null;
        status["startupInteractiveMs"] = InteractiveMilliseconds is { } interactive ? Math.Round(interactive, 1) : null;
        status["cpuCoresMean"] = Math.Round(CoresMean(), 3);
    }
}
