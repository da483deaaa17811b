namespace Snaglist.Engine.Hosting;

/// <summary>
/// Frame-time figures of a run: how long each frame's work took on the CPU, measured by the host. Reported as
/// frames, mean, worst and the 95th percentile in milliseconds, and the worst of play: of the frames after the
/// first one in which the player could act, so that loading does not hide a stutter in play.
/// </summary>
public sealed class FrameStats : IStatusSource
{
    private const int Window = 4096;
    private readonly double[] _recent = new double[Window];
    private int _count;
    private double _total;
    private double _worst;
    private double? _worstPlay;
    private bool _interactiveSeen;

    public int Frames { get; private set; }

    public double MeanMilliseconds => Frames == 0 ? 0 : _total / Frames;

    public double WorstMilliseconds => _worst;

    /// <summary>The worst frame after the first interactive one; null until such a frame was recorded.</summary>
    public double? WorstPlayMilliseconds => _worstPlay;

    /// <summary>
    /// Records one frame's time; <paramref name="interactive"/> says whether the player could act by the end of
    /// it. The first interactive frame still carries the last of the loading, so play counts from the next one.
    /// </summary>
    public void Record(double milliseconds, bool interactive = false)
    {
        if (_interactiveSeen)
        {
            _worstPlay = Math.Max(_worstPlay ?? 0, milliseconds);
        }
        _interactiveSeen |= interactive;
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
        status["frameTimeWorstPlayMs"] = WorstPlayMilliseconds is { } play ? Math.Round(play, 3) : null;
    }
}
