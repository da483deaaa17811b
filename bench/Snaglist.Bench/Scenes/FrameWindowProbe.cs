using System.Diagnostics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;

namespace Snaglist.Bench.Scenes;

/// <summary>
/// Measures a stretch of window frames from inside them: after the warm-up it notes the time and this thread's
/// allocated bytes at the start of a frame's update, again after the measured seconds, then asks the host to
/// quit. What the host does on opening and closing the window is left out.
/// </summary>
internal sealed class FrameWindowProbe : Component
{
    private long _startTimestamp;
    private long _startBytes;
    private int _startFrame;
    private double _startCpu;

    public double WarmupSeconds { get; set; } = 2.0;

    public double MeasureSeconds { get; set; } = 4.0;

    /// <summary>The host's own frame times, to read the CPU time of the measured frames from.</summary>
    public FrameStats? HostStats { get; set; }

    /// <summary>A timed pass to restart when the measurement starts, so that its figures cover the same frames.</summary>
    public TimedPass? TimedPass { get; set; }

    public bool Done { get; private set; }

    public int Frames { get; private set; }

    public double Seconds { get; private set; }

    public long Bytes { get; private set; }

    /// <summary>Mean CPU milliseconds of the measured frames up to the swap, as the host times them.</summary>
    public double CpuMilliseconds { get; private set; }

    protected override void Update()
    {
        if (Done)
        {
            return;
        }
        var now = Stopwatch.GetTimestamp();
        if (_startTimestamp == 0)
        {
            // Every call the measured frames make runs in the warm-up too, so that nothing the runtime does on a
            // method's first call is counted.
            _ = TotalCpu();
            _ = Stopwatch.GetElapsedTime(now, now).TotalSeconds;
            TimedPass?.Reset();
            if (Runtime.Time.UnscaledTime >= WarmupSeconds)
            {
                _startBytes = GC.GetAllocatedBytesForCurrentThread();
                _startFrame = Runtime.Time.FrameCount;
                _startCpu = TotalCpu();
                _startTimestamp = now;
            }
            return;
        }
        if (Stopwatch.GetElapsedTime(_startTimestamp, now).TotalSeconds >= MeasureSeconds)
        {
            Bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
            Frames = Runtime.Time.FrameCount - _startFrame;
            Seconds = Stopwatch.GetElapsedTime(_startTimestamp, now).TotalSeconds;
            // The host has timed every frame before this one.
            var timed = HostStats is null ? 0 : HostStats.Frames - (_startFrame - 1);
            CpuMilliseconds = timed > 0 ? (TotalCpu() - _startCpu) / timed : 0;
            Done = true;
            Runtime.Application.Quit();
        }
    }

    private double TotalCpu() => HostStats is null ? 0 : HostStats.MeanMilliseconds * HostStats.Frames;
}
