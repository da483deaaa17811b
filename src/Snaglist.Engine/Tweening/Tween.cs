using Snaglist.Engine.Logging;

namespace Snaglist.Engine.Tweening;

/// <summary>
/// A handle on one running animation (a value, a <see cref="Sequence"/> of them, or a delayed call). Its easing,
/// delay, loops, clock and callbacks are set fluently when it is made; it can then be paused, completed or
/// killed at any time. Tweens are not tied to objects and never replace one another.
/// </summary>
/// <remarks>
/// A tween's timeline is its delay followed by its cycles (one, or <see cref="Loops"/>). The runner (or the
/// sequence that holds it) moves it to a position on that timeline; the tween reads its start value when the
/// delay ends and completes, then stops, when the timeline is over.
/// </remarks>
public abstract class Tween
{
    // Positions this close to the end count as the end, so that sums of frame steps land on it.
    private const double EndTolerance = 1e-5;

    // The position of a tween whose delay has not ended yet.
    private const double BeforeStart = -1.0;

    private Ease _ease;
    private AnimationCurve? _curve;
    private int _loops = 1;
    private LoopType _loopType;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private double _clock;
    private double _position = double.NegativeInfinity;
    private long _cycle = -1;
    private bool _begun;
    private bool _killed;
    private bool _paused;

    private protected Tween(float duration, Ease ease)
    {
        Duration = RequireSeconds(duration, nameof(duration));
        _ease = ease;
    }

    /// <summary>The length of one cycle in seconds (for a sequence, of its whole timeline).</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    /// <summary>The number of cycles; -1 loops forever.</summary>
    public int Loops => _loops;

    public LoopType LoopType => _loopType;

    /// <summary>True when the tween runs on real time, unaffected by the time scale.</summary>
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>False once the tween has completed or been killed; it does nothing more after that.</summary>
    public bool IsActive => !_killed;

    /// <summary>True while the tween is active and not paused (for a tween in a sequence: while the sequence plays).</summary>
    public bool IsPlaying => !_killed && !_paused && (Owner?.IsPlaying ?? true);

    /// <summary>Seconds played since the delay ended, over all cycles.</summary>
    public float Elapsed => _position > Delay ? (float)(_position - Delay) : 0f;

    /// <summary>The sequence that drives this tween, or null for a tween that the runner drives.</summary>
    internal Sequence? Owner { get; set; }

    internal bool IsPaused => _paused;

    /// <summary>True once the tween has been advanced at all, even if only through part of its delay.</summary>
    internal bool HasStarted => _clock > 0 || !double.IsNegativeInfinity(_position);

    /// <summary>Delay plus all cycles, in seconds; infinite for a tween that loops forever.</summary>
    internal double TotalLength => _loops < 0 && Duration > 0f
        ? double.PositiveInfinity
        : Delay + (double)Duration * Math.Max(_loops, 1);

    /// <summary>Shapes progress with a named easing.</summary>
    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Shapes progress with a curve from normalised time 0…1 to progress.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _curve = curve;
        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        RequireNotInSequence();
        Delay = RequireSeconds(seconds, nameof(seconds));
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles (-1: forever; 0 counts as 1).</summary>
    public Tween SetLoops(int count, LoopType loopType = LoopType.Restart)
    {
        RequireNotInSequence();
        if (count < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are a count of cycles, or -1 to loop forever.");
        }
        _loops = count == 0 ? 1 : count;
        _loopType = loopType;
        return this;
    }

    /// <summary>With true, the tween runs on real time and ignores the time scale (menus while the game is paused).</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Called each time the tween has moved, after the new value was written.</summary>
    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Called when the tween reaches its end (also through <see cref="Kill"/> with complete).</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Called once when the tween stops, whether it completed or was killed.</summary>
    public Tween OnKill(Action? callback)
    {
        _onKill = callback;
        return this;
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        _paused = true;
        return this;
    }

    public Tween Play()
    {
        _paused = false;
        return this;
    }

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end value and runs its
    /// completion (a tween that loops forever ends its current cycle). Killing a stopped tween does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_killed)
        {
            return;
        }
        if (complete)
        {
            JumpToEnd();
            if (_killed)
            {
                return;
            }
        }
        _killed = true;
        OnKilled();
        var onKill = _onKill;
        _onUpdate = _onComplete = _onKill = null;
        RunCallback(onKill, "OnKill");
    }

    /// <summary>Jumps to the end, runs the completion and stops: the same as <c>Kill(complete: true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>The log of the runtime whose runner drives the tween, where failed callbacks are told.</summary>
    internal LogBook Log { get; set; } = Logging.Log.Fallback;

    /// <summary>Runs a callback; one that throws is logged and the tween goes on.</summary>
    internal void RunCallback(Action? callback, string what)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"A tween's {what} callback failed");
        }
    }

    /// <summary>Moves the tween's own clock on by <paramref name="seconds"/>: how the runner drives it.</summary>
    internal void Advance(float seconds)
    {
        _clock += seconds;
        Goto(_clock);
    }

    /// <summary>
    /// Shows the tween at <paramref name="position"/> seconds into its timeline (delay included): how a sequence
    /// drives it, forwards or backwards. Does nothing when the position is the one already shown.
    /// </summary>
    internal void Goto(double position)
    {
        if (_killed)
        {
            return;
        }
        var total = TotalLength;
        var atEnd = position >= total - EndTolerance;
        if (atEnd)
        {
            position = total;
        }
        else if (position < Delay)
        {
            position = BeforeStart;
        }
        if (position == _position)
        {
            return;
        }
        _position = position;

        if (position == BeforeStart)
        {
            // Wound back before the start (a sequence rewinding): show the start again.
            if (_begun)
            {
                _cycle = 0;
                ShowCycle(0, 0.0);
            }
            return;
        }
        if (!BeginOnce())
        {
            return;
        }

        var duration = (double)Duration;
        long cycle;
        double local;
        if (atEnd)
        {
            cycle = Math.Max(_loops, 1) - 1;
            local = duration;
        }
        else
        {
            var played = position - Delay;
            cycle = (long)(played / duration);
            local = played - cycle * duration;
        }

        if (_cycle >= 0 && cycle != _cycle)
        {
            // Close the cycle being left, so that its end (and a sequence's callbacks in it) is not skipped,
            // then open the new one where it begins.
            var forward = cycle > _cycle;
            ShowCycle(_cycle, forward ? duration : 0.0);
            if (!_killed && _loopType == LoopType.Restart)
            {
                ShowCycle(cycle, forward ? 0.0 : duration);
            }
            if (_killed)
            {
                return;
            }
        }
        _cycle = cycle;
        ShowCycle(cycle, local);
        if (_killed)
        {
            return;
        }
        RunCallback(_onUpdate, "OnUpdate");
        if (atEnd && !_killed)
        {
            OnCompleted();
            RunCallback(_onComplete, "OnComplete");
            if (Owner is null)
            {
                // A tween in a sequence stays alive with it: the sequence may rewind and play it again.
                Kill();
            }
        }
    }

    // Reads the start value the first time the tween is shown; false when doing so killed it.
    private bool BeginOnce()
    {
        if (_begun)
        {
            return true;
        }
        _begun = true;
        Begin();
        return !_killed;
    }

    /// <summary>Reads the start value; called once, when the delay ends.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the tween at eased <paramref name="progress"/> (0 start, 1 end; may overshoot).</summary>
    private protected abstract void Apply(float progress);

    /// <summary>Called on reaching the end, before the completion callback.</summary>
    private protected virtual void OnCompleted()
    {
    }

    /// <summary>Called once when the tween is killed, before the kill callback.</summary>
    private protected virtual void OnKilled()
    {
    }

    private void ShowCycle(long cycle, double local)
    {
        var t = Duration > 0f ? (float)(local / Duration) : 1f;
        if (_loopType == LoopType.Yoyo && (cycle & 1) == 1)
        {
            t = 1f - t;
        }
        Apply(_curve?.Evaluate(t) ?? Easing.Evaluate(_ease, t));
    }

    private void JumpToEnd()
    {
        var total = TotalLength;
        if (!double.IsPositiveInfinity(total))
        {
            Goto(total);
            return;
        }
        // Looping forever has no last position: finish the cycle on its end value.
        if (!BeginOnce())
        {
            return;
        }
        Apply(_curve?.Evaluate(1f) ?? Easing.Evaluate(_ease, 1f));
        if (_killed)
        {
            return;
        }
        OnCompleted();
        RunCallback(_onComplete, "OnComplete");
    }

    private void RequireNotInSequence()
    {
        if (Owner is not null)
        {
            throw new InvalidOperationException("This tween is part of a sequence already; set its delay and loops before adding it.");
        }
    }

    private static float RequireSeconds(float seconds, string name)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(name, seconds, "Expected a finite number of seconds, 0 or more.");
        }
        return seconds;
    }
}
