/*
 * Checks that a sequence places tweens, gaps and callbacks on one timeline and drives them itself.
 * The tests build a sequence from three helper tweens, let the headless host run game time
 * forward, and read the fields those tweens write. The helpers are linear and go from 0 to 1, so a
 * field's value is the share of its tween that has played. Building comes first: once a frame has
 * run, the sequence refuses further changes. The test framework makes a new instance for each
 * test, so the fields start at zero and the runtime is fresh.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Tweening;

namespace Snaglist.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private float _a;
    private float _b;
    private float _c;
    /// <summary>
    /// Game time at which TweenC first read its start value; null means it has not started.
    /// </summary>
    private float? _cStartedAt;

    public SequenceTests() => _host = new HeadlessHost(_runtime);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void AppendAndJoin_JoinedStartsWithThePreviousAndTheNextAppendedStartsAfterTheLongest()
    {
        var sequence = Tweens.Sequence(_runtime)
            .Append(TweenA(1f))
            .Join(TweenB(0.5f))
            .Append(TweenC(1f));
        // B runs beside A, so only A and C count: 1 + 1 = 2 s, not 2.5.
        Assert.Equal(2f, sequence.Duration);

        _host.RunSeconds(0.5f);
        Assert.Equal(0.5f, _a, 1e-3f);
        Assert.Equal(1f, _b);
        Assert.Null(_cStartedAt);

        _host.RunSeconds(1f);
        Assert.Equal(1f, _a);
        // 0.02 s is a little more than one frame of 1/60 s, the most by which a start can be late.
        Assert.Equal(1f, _cStartedAt!.Value, 0.02f);
        Assert.Equal(0.5f, _c, 1e-3f);
        Assert.True(sequence.IsActive);

        _host.RunSeconds(0.5f);
        Assert.Equal(1f, _c);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void AppendInterval_PushesBackWhatFollows()
    {
        var sequence = Tweens.Sequence(_runtime)
            .Append(TweenA(0.5f))
            .AppendInterval(1f)
            .Append(TweenC(0.5f));
        Assert.Equal(2f, sequence.Duration);

        _host.RunSeconds(1.25f);
        Assert.Equal(1f, _a);
        Assert.Null(_cStartedAt);

        // The clock is now at 1.75 s. C began at 0.5 + 1 = 1.5 s, so it is halfway through its 0.5
        // s.
        _host.RunSeconds(0.5f);
        Assert.Equal(1.5f, _cStartedAt!.Value, 0.02f);
        Assert.Equal(0.5f, _c, 1e-3f);
    }

    /// <summary>
    /// The joined tween must start with the inserted one at 0.5 s, not with A at 0. At 0.25 s both
    /// are therefore untouched, and at 0.75 s both are halfway. They end at 1 s, inside A's 2 s, so
    /// the duration does not grow.
    /// </summary>
    [Fact]
    public void Insert_StartsTheTweenAtItsTime_AndJoinFollowsIt()
    {
        var sequence = Tweens.Sequence(_runtime)
            .Append(TweenA(2f))
            .Insert(0.5f, TweenC(0.5f))
            .Join(TweenB(0.5f));

        _host.RunSeconds(0.25f);
        Assert.Null(_cStartedAt);
        Assert.Equal(0f, _b);

        _host.RunSeconds(0.5f);
        Assert.Equal(0.5f, _cStartedAt!.Value, 0.02f);
        Assert.Equal(0.5f, _c, 1e-3f);
        Assert.Equal(0.5f, _b, 1e-3f);
        Assert.Equal(2f, sequence.Duration);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 3, 3)]
    public void Callbacks_RunOncePerPassOverTheirTime(int loops, int expectedAtStart, int expectedAtEnd)
    {
        var atStart = 0;
        var atEnd = 0;
        float? endRanAt = null;
        Tweens.Sequence(_runtime)
            .InsertCallback(0f, () => atStart++)
            .Append(TweenA(1f))
            .AppendCallback(() =>
            {
                atEnd++;
                // Keeps the time of the first pass only; later loops run the callback again but
                // must not overwrite it.
                endRanAt ??= _runtime.Time.Time;
            })
            .SetLoops(loops);

        _host.RunSeconds(0.9f);
        Assert.Equal(1, atStart);
        Assert.Equal(0, atEnd);

        // Brings the total to loops + 1.9 s, well past the last pass, so a callback that ran once
        // too often would show in the counts.
        _host.RunSeconds(loops + 1f);
        Assert.Equal(expectedAtStart, atStart);
        Assert.Equal(expectedAtEnd, atEnd);
        Assert.Equal(1f, endRanAt!.Value, 0.02f);
    }

    [Fact]
    public void SetEase_OnTheSequence_EasesTheWholeTimeline()
    {
        Tweens.Sequence(_runtime)
            .Append(TweenA(1f))
            .Append(TweenB(1f))
            .SetEase(Ease.InQuad);

        _host.RunSeconds(1f);

        // Halfway in time is a quarter of the way along the timeline: half of A, none of B.
        Assert.Equal(0.5f, _a, 1e-3f);
        Assert.Equal(0f, _b);
    }

    /// <summary>
    /// One pass lasts 2 s. At 2.5 s a restarted timeline is 0.5 s into its second pass and shows
    /// 0.5, while a yoyo has come back from 2 to 1.5. At 4 s the first ends on 2 and the second on
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 1.5f)]
    [InlineData(LoopType.Restart, 2.5f, 0.5f)]
    [InlineData(LoopType.Restart, 3.5f, 1.5f)]
    [InlineData(LoopType.Restart, 4f, 2f)]
    [InlineData(LoopType.Yoyo, 2.5f, 1.5f)]
    [InlineData(LoopType.Yoyo, 3.5f, 0.5f)]
    [InlineData(LoopType.Yoyo, 4f, 0f)]
    public void SetLoops_OnTheSequence_RewindsOrReversesTheTimeline(LoopType loopType, float seconds, float expected)
    {
        // Two tweens of one value, 0 to 1 and then on to 2: winding back must leave the first one's start.
        var value = 0f;
        Tweens.Sequence(_runtime)
            .Append(Tweens.To(_runtime, () => value, v => value = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(Tweens.To(_runtime, () => value, v => value = v, 2f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, loopType);

        _host.RunSeconds(seconds);

        Assert.Equal(expected, value, 1e-3f);
    }

    [Fact]
    public void SetLoops_Yoyo_FrameThatWindsBackOverTwoTweensOfOneValue_ShowsTheEarlierOne()
    {
        // Frames of 0.32 s: the tenth moves the reversed timeline from 1.12 s back to 0.8 s in one go,
        // across the point where the second tween took over the value from the first.
        var host = new HeadlessHost(_runtime, 0.32f);
        var value = 0f;
        Tweens.Sequence(_runtime)
            .Append(Tweens.To(_runtime, () => value, v => value = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(Tweens.To(_runtime, () => value, v => value = v, 2f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // Counts frames instead of seconds, because the test depends on which frame crosses the 1
        // s mark backwards.
        for (var i = 0; i < 10; i++)
        {
            host.RunFrame();
        }

        // The first tween has to write last. If the second one did, winding back to its start
        // would leave 1 here.
        Assert.Equal(0.8f, value, 1e-3f);
    }

    [Fact]
    public void NestedTweens_AreDrivenByTheSequence_NotByTheRunner()
    {
        // The real-time setting is there to be overruled: inside a sequence, the inner tween
        // follows the sequence's time and not its own.
        var inner = TweenA(1f).SetUpdate(ignoreTimeScale: true);
        var sequence = Tweens.Sequence(_runtime).Append(inner).SetDelay(1f);
        // Only the sequence is left in the runner. If the inner tween were still registered, it
        // would be advanced twice.
        Assert.Equal(1, _runtime.Module<TweenRunner>().Count);

        _host.RunSeconds(0.5f);
        Assert.Equal(0f, _a);

        // 1.25 s in total, less the 1 s delay, leaves 0.25 s of play.
        _host.RunSeconds(0.75f);
        Assert.Equal(0.25f, _a, 1e-3f);

        sequence.Pause();
        _runtime.Time.TimeScale = 0.5f;
        // An inner tween still running on real time would reach 1 during this second, despite the
        // pause and the halved time scale.
        _host.RunSeconds(1f);
        Assert.Equal(0.25f, _a, 1e-3f);
        Assert.False(inner.IsPlaying);
    }

    [Fact]
    public void NestedSequence_PlaysAtItsPlaceInTheOuterOne()
    {
        var inner = Tweens.Sequence(_runtime).Append(TweenA(0.5f)).Append(TweenB(0.5f));
        var outer = Tweens.Sequence(_runtime).AppendInterval(0.5f).Append(inner).Append(TweenC(0.5f));
        Assert.Equal(1.5f, inner.Duration + 0.5f);
        Assert.Equal(2f, outer.Duration);

        // The inner sequence starts at 0.5 s, so A fills 0.5 to 1 s and B 1 to 1.5 s; at 1.25 s B
        // is halfway. C follows from 1.5 to 2 s.
        _host.RunSeconds(1.25f);
        Assert.Equal(1f, _a);
        Assert.Equal(0.5f, _b, 1e-3f);

        _host.RunSeconds(0.75f);
        Assert.Equal(1f, _c);
        Assert.False(inner.IsActive);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void Kill_StopsItsTweensToo()
    {
        var killed = 0;
        var inner = TweenA(1f).OnKill(() => killed++);
        var sequence = Tweens.Sequence(_runtime).Append(inner);
        _host.RunSeconds(0.5f);

        sequence.Kill();
        _host.RunSeconds(1f);

        Assert.False(inner.IsActive);
        Assert.Equal(1, killed);
        Assert.Equal(0.5f, _a, 1e-3f);
    }

    /// <summary>
    /// No frame runs here, so completing has to start and finish both tweens and run the callback
    /// within the Kill call itself.
    /// </summary>
    [Fact]
    public void Kill_WithComplete_FinishesEveryTweenAndCallback()
    {
        var callbacks = 0;
        var completed = 0;
        Tweens.Sequence(_runtime)
            .Append(TweenA(1f))
            .AppendCallback(() => callbacks++)
            .Append(TweenC(1f))
            .OnComplete(() => completed++)
            .Kill(complete: true);

        Assert.Equal(1f, _a);
        Assert.Equal(1f, _c);
        Assert.Equal(1, callbacks);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// A tween is refused if it has already started, loops forever, is the sequence itself or
    /// belongs to another sequence. Once nested, its own settings are locked too. The valid append
    /// after three refused ones shows that a refusal leaves the sequence usable.
    /// </summary>
    [Fact]
    public void Append_TweenThatCannotBeNested_IsRejected()
    {
        var started = TweenA(1f);
        _host.RunFrame();
        var sequence = Tweens.Sequence(_runtime);

        Assert.Throws<ArgumentException>(() => sequence.Append(started));
        Assert.Throws<ArgumentException>(() => sequence.Append(TweenB(1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        var nested = TweenC(1f);
        sequence.Append(nested);
        Assert.Throws<ArgumentException>(() => Tweens.Sequence(_runtime).Append(nested));
        Assert.Throws<InvalidOperationException>(() => nested.SetDelay(1f));

        // The first frame starts the sequence, and from then on its timeline is fixed.
        _host.RunFrame();
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    private Tween TweenA(float duration) => Tweens.To(_runtime, () => _a, v => _a = v, 1f, duration).SetEase(Ease.Linear);

    private Tween TweenB(float duration) => Tweens.To(_runtime, () => _b, v => _b = v, 1f, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The getter doubles as a start probe: a tween reads its start value when it begins to play,
    /// so the first read marks the start time. Later reads leave that time alone.
    /// </summary>
    private Tween TweenC(float duration) => Tweens.To(_runtime, 
        () =>
        {
            _cStartedAt ??= _runtime.Time.Time;
            return _c;
        },
        v => _c = v,
        1f,
        duration).SetEase(Ease.Linear);
}
