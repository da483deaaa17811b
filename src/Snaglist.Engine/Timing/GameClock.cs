namespace Snaglist.Engine.Timing;

/// <summary>
/// The runtime's clock: game time (follows <see cref="TimeScale"/>), real time, the frame count and the fixed
/// step. The host feeds it one real delta per frame; the window uses measured time, tests and the headless
/// runner a fixed step, so a test of a 1.5 s wait steps exactly the frames it needs.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    /// <summary>Game seconds since start, kept in double so that long sessions do not drift.</summary>
    public double TimeAsDouble { get; private set; }

    public double UnscaledTimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;

    public float DeltaTime { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public float UnscaledDeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Seconds of game time per fixed step (physics); 50 steps per second.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest real delta that one frame may advance by, so that a stall does not jump the game.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Game time of the fixed step being run (or last run).</summary>
    public double FixedTimeAsDouble { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>
    /// While true the game stands still: neither game nor real time moves, and the runtime runs only its input,
    /// its main-thread completions and its drawing, so that nothing timed in either (a delayed call, a routine's
    /// wait, an animation) moves on, and everything resumes where it stood.
    /// </summary>
    public bool IsPaused { get; set; }

    /// <summary>True while the runtime is inside its fixed steps.</summary>
    public bool InFixedStep { get; internal set; }

    internal void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f)
        {
            realDelta = 0f;
        }
        realDelta = IsPaused ? 0f : MathF.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = realDelta;
        UnscaledTimeAsDouble += realDelta;
        DeltaTime = realDelta * _timeScale;
        TimeAsDouble += DeltaTime;
        FrameCount++;
    }

    /// <summary>How many fixed steps are due now; advances the fixed time by that many steps.</summary>
    internal int TakeFixedSteps()
    {
        var steps = 0;
        while (FixedTimeAsDouble + FixedDeltaTime <= TimeAsDouble + 1e-9 && steps < 10)
        {
            FixedTimeAsDouble += FixedDeltaTime;
            steps++;
        }
        if (steps == 10)
        {
            // Too far behind to catch up: drop the backlog rather than spiral.
            FixedTimeAsDouble = TimeAsDouble;
        }
        return steps;
    }
}
