using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Timing;

namespace Snaglist.Engine.Tweening;

/// <summary>
/// Advances every live tween, sequence and delayed call once per frame, in the tweens stage (after the
/// routines), each by game time or by real time as it asks. Tweens made while it advances begin in the next
/// frame; one that throws is logged and killed without stopping the others.
/// </summary>
public sealed class TweenRunner : IRuntimeModule
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private GameClock? _clock;
    private LogBook _log = Log.Fallback;
    private bool _advancing;

    /// <summary>The tweens that the runner drives and that are still active (not counting those inside sequences).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                count += IsDriven(_tweens[i]) ? 1 : 0;
            }
            for (var i = 0; i < _added.Count; i++)
            {
                count += IsDriven(_added[i]) ? 1 : 0;
            }
            return count;
        }
    }

    public void Attach(Runtime runtime)
    {
        _clock = runtime.Time;
        _log = runtime.Log;
        runtime.AddStageWork(FrameStage.Tweens, Advance);
    }

    /// <summary>Kills every tween the runner drives (with <paramref name="complete"/>, after jumping each to its end).</summary>
    public void KillAll(bool complete = false)
    {
        // Only those alive now: tweens that the kill callbacks make are left to run.
        var running = _tweens.Count;
        var added = _added.Count;
        for (var i = 0; i < running; i++)
        {
            KillDriven(_tweens[i], complete);
        }
        for (var i = 0; i < added; i++)
        {
            KillDriven(_added[i], complete);
        }
    }

    internal void Add(Tween tween)
    {
        tween.Log = _log;
        (_advancing ? _added : _tweens).Add(tween);
    }

    private static bool IsDriven(Tween tween) => tween.IsActive && tween.Owner is null;

    private static void KillDriven(Tween tween, bool complete)
    {
        if (IsDriven(tween))
        {
            tween.Kill(complete);
        }
    }

    private void Advance()
    {
        var clock = _clock!;
        var gameDelta = clock.DeltaTime;
        var realDelta = clock.UnscaledDeltaTime;
        _advancing = true;
        try
        {
            for (var i = 0; i < _tweens.Count; i++)
            {
                var tween = _tweens[i];
                if (!IsDriven(tween) || tween.IsPaused)
                {
                    continue;
                }
                try
                {
                    tween.Advance(tween.IgnoreTimeScale ? realDelta : gameDelta);
                }
                catch (Exception ex)
                {
                    _log.Exception(ex, "A tween failed and was killed");
                    tween.Kill();
                }
            }
        }
        finally
        {
            _advancing = false;
        }

        // Drop what has stopped or moved into a sequence, keeping the order in which the rest were made.
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (IsDriven(_tweens[i]))
            {
                _tweens[kept++] = _tweens[i];
            }
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
        for (var i = 0; i < _added.Count; i++)
        {
            _tweens.Add(_added[i]);
        }
        _added.Clear();
    }
}
