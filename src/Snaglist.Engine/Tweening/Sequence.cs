namespace Snaglist.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween: appended one after another, joined to start
/// together, or inserted at a time. The sequence drives its tweens itself (the runner does not), and its own
/// easing, delay and loops apply to the whole timeline. Made with <see cref="Tweens.Sequence"/>.
/// </summary>
public sealed class Sequence : Tween
{
    // The sequence time of a sequence that has not begun, or was wound back to its start.
    private const double BeforeStart = -1.0;

    private readonly List<Entry> _entries = new();
    private float _lastStart;
    private double _time = BeforeStart;

    internal Sequence()
        : base(0f, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after the end of everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        _lastStart = Duration;
        Add(new Entry(Duration, tween, null));
        return this;
    }

    /// <summary>Adds a tween that starts together with the one appended (or inserted) last.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Add(new Entry(_lastStart, tween, null));
        return this;
    }

    /// <summary>Adds a tween that starts <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        RequireTime(time);
        Adopt(tween);
        _lastStart = time;
        Add(new Entry(time, tween, null));
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        RequireTime(seconds);
        RequireEditable();
        Duration += seconds;
        return this;
    }

    /// <summary>Adds a callback at the end of everything added so far; it runs each time the sequence passes it going forwards.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireTime(time);
        RequireEditable();
        Add(new Entry(time, null, callback));
        return this;
    }

    public new Sequence SetEase(Ease ease) => Self(base.SetEase(ease));

    public new Sequence SetEase(AnimationCurve curve) => Self(base.SetEase(curve));

    public new Sequence SetDelay(float seconds) => Self(base.SetDelay(seconds));

    public new Sequence SetLoops(int count, LoopType loopType = LoopType.Restart) => Self(base.SetLoops(count, loopType));

    public new Sequence SetUpdate(bool ignoreTimeScale) => Self(base.SetUpdate(ignoreTimeScale));

    public new Sequence OnUpdate(Action? callback) => Self(base.OnUpdate(callback));

    public new Sequence OnComplete(Action? callback) => Self(base.OnComplete(callback));

    public new Sequence OnKill(Action? callback) => Self(base.OnKill(callback));

    public new Sequence Pause() => Self(base.Pause());

    public new Sequence Play() => Self(base.Play());

    // The easing over the whole maps progress to a time on the timeline; overshoot is held at the ends.
    private protected override void Apply(float progress) => Seek(Math.Clamp(progress, 0f, 1f) * (double)Duration);

    private protected override void OnKilled()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].Tween?.Kill();
        }
    }

    // Forwards, entries are shown in time order and the callbacks passed run; backwards, entries are shown in
    // reverse order, so that where two tweens write one value the earlier one's start is what remains.
    private void Seek(double time)
    {
        var previous = _time;
        if (time >= previous)
        {
            for (var i = 0; i < _entries.Count && IsActive; i++)
            {
                var entry = _entries[i];
                if (entry.Tween is not null)
                {
                    entry.Tween.Goto(time - entry.At);
                }
                else if (previous < entry.At && entry.At <= time)
                {
                    RunCallback(entry.Callback, "sequence");
                }
            }
            _time = time;
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0 && IsActive; i--)
            {
                _entries[i].Tween?.Goto(time - _entries[i].At);
            }
            // Wound back to the start, the callbacks at time 0 are due again.
            _time = time <= 0.0 ? BeforeStart : time;
        }
    }

    private void Add(Entry entry)
    {
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].At > entry.At)
        {
            index--;
        }
        _entries.Insert(index, entry);
        var end = entry.Tween is null ? entry.At : (float)(entry.At + entry.Tween.TotalLength);
        Duration = MathF.Max(Duration, end);
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        RequireEditable();
        for (Tween? node = this; node is not null; node = node.Owner)
        {
            if (node == tween)
            {
                throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
            }
        }
        if (tween.Owner is not null)
        {
            throw new ArgumentException("The tween is in a sequence already.", nameof(tween));
        }
        if (!tween.IsActive)
        {
            throw new ArgumentException("The tween was killed or has completed.", nameof(tween));
        }
        if (tween.HasStarted)
        {
            throw new ArgumentException("The tween is already playing on its own; add tweens to a sequence in the frame they are made.", nameof(tween));
        }
        if (double.IsPositiveInfinity(tween.TotalLength))
        {
            throw new ArgumentException("A tween that loops forever cannot be part of a sequence.", nameof(tween));
        }
        tween.Owner = this;
    }

    private void RequireEditable()
    {
        if (HasStarted || !IsActive)
        {
            throw new InvalidOperationException("A sequence can only be added to before it starts playing.");
        }
    }

    private static void RequireTime(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Expected a finite number of seconds, 0 or more.");
        }
    }

    private static Sequence Self(Tween tween) => (Sequence)tween;

    private readonly record struct Entry(float At, Tween? Tween, Action? Callback);
}
