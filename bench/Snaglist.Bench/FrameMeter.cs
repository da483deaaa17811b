using System.Diagnostics;

namespace Snaglist.Bench;

/// <summary>
/// Times a frame function: runs it long enough for the JIT to settle on optimised code, collects the garbage of
/// the set-up, then counts the wall-clock time and the bytes allocated on this thread over the measured frames.
/// </summary>
internal static class FrameMeter
{
    /// <summary>
    /// Warm-up runs at least <paramref name="warmupFrames"/> frames and at least <paramref name="warmupSeconds"/>:
    /// methods are recompiled with full optimisation only after being called a while, on a background thread.
    /// </summary>
    public static Measurement Measure(Action frame, int warmupFrames = 600, double warmupSeconds = 1.0, int frames = 3000, double minSeconds = 1.0)
    {
        var warmup = Stopwatch.StartNew();
        for (var i = 0; i < warmupFrames || warmup.Elapsed.TotalSeconds < warmupSeconds; i++)
        {
            frame();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var measured = 0;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        while (measured < frames || Stopwatch.GetElapsedTime(start).TotalSeconds < minSeconds)
        {
            frame();
            measured++;
        }
        var elapsed = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Measurement(measured, elapsed.TotalMilliseconds / measured, bytes / (double)measured);
    }

    /// <summary>Frames measured, mean milliseconds per frame and bytes allocated per frame.</summary>
    public readonly record struct Measurement(int Frames, double MeanMilliseconds, double BytesPerFrame);
}
