namespace Snaglist.Engine.Hosting;

/// <summary>
/// Frame-time figures of a run: how long each frame's work took on the CPU, measured by the host. Reported as
/// frames, mean, worst and the 95th percentile in milliseconds.
/// </summary>
public sealed class FrameStats : IStatusSource
{
    private const int Window = 4096;
    private readonly double[] _recent = new double[Window];
    private int _count;
    private double _total;
    private double _worst;

    public int Frames { get; private set; }

    public double MeanMilliseconds => Frames == 0 ? 0 : _total / Frames;

    public double WorstMilliseconds => _worst;

    public void Record(double milliseconds)
    {
        Frames++;
        _total += milliseconds;
        _worst = Math.Max(_worst, milliseconds);
        _recent[_count % Window] = milliseconds;
        _count++;
    }

    /// <summary>The 95th percentile of the most recent frames.</summary>
    public double Percentile95Milliseconds
    {
        get
        {
            var n = Math.Min(_count, Window);
            if (n == 0)
            {
                return 0;
            }
            var sorted = new double[n];
            Array.Copy(_recent, sorted, n);
            Array.Sort(sorted);
            return sorted[Math.Min(n - 1, (int)Math.Ceiling(n * 0.95) - 1)];
        }
    }

    public void WriteStatus(IDictionary<string, object?> status)
    {
        status["frameTimeMeanMs"] = Math.Round(MeanMilliseconds, 3);
        status["frameTimeP95Ms"] = Math.Round(Percentile95Milliseconds, 3);
        status["frameTimeWorstMs"] = Math.Round(WorstMilliseconds, 3);
    }
}
