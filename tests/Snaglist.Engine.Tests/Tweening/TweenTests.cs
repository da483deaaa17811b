/*
 * Checks the life of a single tween: reading its start value, easing towards the end, looping,
 * pausing, completing and being killed. Each test makes tweens through a getter and a setter over
 * a field or local, lets the headless host run frames, and compares the value and callback counts
 * with figures worked out by hand. Time only passes when the host runs, so the results are
 * repeatable. Exact comparisons at the end of a tween are deliberate, because it must land on the
 * end value itself and not on a rounded neighbour.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Tweening;

namespace Snaglist.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private float _value;

    public TweenTests() => _host = new HeadlessHost(_runtime);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void To_AfterExactlyItsDuration_IsAtTheEndValueAndStops()
    {
        _value = 2f;
        var completed = 0;
        var tween = Tweens.To(_runtime, () => _value, v => _value = v, 7.3f, 1f).OnComplete(() => completed++);

        // A default frame is 1/60 s, so 59 frames stop one short of the 1 s duration and the
        // sixtieth must finish it.
        RunFrames(59);
        Assert.True(tween.IsActive);
        Assert.NotEqual(7.3f, _value);

        RunFrames(1);
        Assert.Equal(7.3f, _value);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void To_WithoutSetEase_EasesOutQuad()
    {
        _value = 0f;
        Tweens.To(_runtime, () => _value, v => _value = v, 10f, 1f);

        _host.RunSeconds(0.5f);

        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75, and 0.75 of 10 is 7.5.
        Assert.Equal(7.5f, _value, 1e-3f);
    }

    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.OutQuint, 9.6875f)]
    [InlineData(Ease.InOutSine, 5f)]
    public void SetEase_ShapesTheProgress(Ease ease, float expectedAtHalfway)
    {
        _value = 0f;
        Tweens.To(_runtime, () => _value, v => _value = v, 10f, 1f).SetEase(ease);

        _host.RunSeconds(0.5f);

        Assert.Equal(expectedAtHalfway, _value, 1e-3f);
    }

    [Fact]
    public void SetEase_Curve_MapsNormalisedTimeToProgress()
    {
        _value = 0f;
        var tween = Tweens.To(_runtime, () => _value, v => _value = v, 10f, 2f).SetEase(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));

        _host.RunSeconds(0.5f);
        // 0.5 s of 2 s is 0.25 on the curve, which gives 0.15625 of the way to 10. The curve's
        // time axis is the share of the duration, not seconds.
        Assert.Equal(1.5625f, _value, 1e-3f);

        _host.RunSeconds(1.5f);
        Assert.Equal(10f, _value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void SetDelay_WaitsThenStartsFromTheValueAtThatMoment()
    {
        _value = 0f;
        var tween = Tweens.To(_runtime, () => _value, v => _value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        _host.RunSeconds(0.25f);
        // Changed from outside during the delay. A tween that had read its start value when it was
        // made would begin from 0 and ignore this.
        _value = 4f;
        _host.RunSeconds(0.25f);
        Assert.Equal(4f, _value, 1e-3f);

        _host.RunSeconds(0.5f);
        // Halfway from 4 to 10. Elapsed is 0.5 s although 1 s has passed, because the delay is not
        // part of it.
        Assert.Equal(7f, _value, 1e-3f);
        Assert.Equal(0.5f, tween.Elapsed, 1e-3f);

        _host.RunSeconds(0.5f);
        Assert.Equal(10f, _value);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// At 1.25 s the second cycle is a quarter done: restarting gives 2.5, coming back gives 10 -
    /// 2.5 = 7.5. After both cycles a yoyo rests on its start value 0, not on 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2f, 10f)]
    [InlineData(LoopType.Yoyo, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 1.75f, 2.5f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    public void SetLoops_TwoCycles_PlayAgainOrComeBack(LoopType loopType, float seconds, float expected)
    {
        _value = 0f;
        var completed = 0;
        var tween = Tweens.To(_runtime, () => _value, v => _value = v, 10f, 1f)
            .SetEase(Ease.Linear)
            .SetLoops(2, loopType)
            .OnComplete(() => completed++);

        _host.RunSeconds(seconds);

        Assert.Equal(expected, _value, 1e-3f);
        Assert.Equal(seconds < 2f, tween.IsActive);
        // Completion is reported once, after the last cycle, and not at the end of the first.
        Assert.Equal(seconds < 2f ? 0 : 1, completed);
    }

    [Fact]
    public void SetLoops_Forever_KeepsCyclingUntilKilled()
    {
        _value = 0f;
        var tween = Tweens.To(_runtime, () => _value, v => _value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        _host.RunSeconds(10.25f);
        Assert.True(tween.IsActive);
        // Ten cycles are over and the eleventh runs forwards, so 0.25 s gives 2.5. The tolerance
        // is wider because rounding adds up over more than 600 frames.
        Assert.Equal(2.5f, _value, 1e-2f);

        // An endless tween has no last cycle, yet completing it still lands on the end value.
        tween.Kill(complete: true);
        Assert.Equal(10f, _value);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Without a delay the tween is already moving when it is killed; with 5 s it is still waiting
    /// and has to jump to the end all the same.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void Kill_WithComplete_JumpsToTheEndAndCompletesOnce(float delay)
    {
        _value = 1f;
        var completed = 0;
        var killed = 0;
        var tween = Tweens.To(_runtime, () => _value, v => _value = v, 10f, 1f)
            .SetDelay(delay)
            .OnComplete(() => completed++)
            .OnKill(() => killed++);
        _host.RunSeconds(0.25f);

        tween.Kill(complete: true);
        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
        Assert.Equal(1, killed);
        Assert.False(tween.IsActive);

        // A marker that the tween would overwrite if it were still alive.
        _value = -1f;
        tween.Kill(complete: true);
        tween.Complete();
        // Outlasts the 5 s delay and the 1 s duration together, so a delayed tween that had
        // survived would have played out by now.
        _host.RunSeconds(7f);
        Assert.Equal(-1f, _value);
        Assert.Equal(1, completed);
        Assert.Equal(1, killed);
    }

    [Fact]
    public void Kill_StopsWhereItIs_AndNoCallbackRunsAgain()
    {
        _value = 0f;
        var updates = 0;
        var completed = 0;
        var killed = 0;
        var tween = Tweens.To(_runtime, () => _value, v => _value = v, 10f, 1f)
            .OnUpdate(() => updates++)
            .OnComplete(() => completed++)
            .OnKill(() => killed++);
        _host.RunSeconds(0.25f);
        var stoppedAt = _value;
        var updatesBefore = updates;

        tween.Kill();
        _host.RunSeconds(1f);

        // Compared with the recorded value, so the test does not depend on the default ease.
        Assert.Equal(stoppedAt, _value);
        Assert.Equal(updatesBefore, updates);
        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Kill_FromItsOwnUpdate_StopsBeforeCompleting()
    {
        _value = 0f;
        var completed = 0;
        Tween? tween = null;
        // The callback captures the variable, which is assigned only when this chain returns. That
        // is early enough, as callbacks first run in a later frame.
        tween = Tweens.To(_runtime, () => _value, v => _value = v, 10f, 1f)
            .OnUpdate(() => tween!.Kill())
            .OnComplete(() => completed++);

        _host.RunSeconds(2f);

        Assert.False(tween.IsActive);
        // The kill takes effect within the update that asked for it; the rest of the 2 s must
        // neither move the value to its end nor report completion.
        Assert.True(_value < 10f);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void SetUpdate_RealTimeTweenIgnoresTimeScaleZero_WhileGameTimeTweenWaits()
    {
        var game = 0f;
        var real = 0f;
        var gameTween = Tweens.To(_runtime, () => game, v => game = v, 1f, 1f);
        var realTween = Tweens.To(_runtime, () => real, v => real = v, 1f, 1f).SetUpdate(ignoreTimeScale: true);
        // Set after both tweens are made, so the time scale is looked up while they run and not
        // fixed at creation. At 0, game time stands still.
        _runtime.Time.TimeScale = 0f;

        _host.RunSeconds(1f);

        Assert.Equal(1f, real);
        Assert.False(realTween.IsActive);
        Assert.Equal(0f, game);
        Assert.Equal(0f, gameTween.Elapsed);
        Assert.True(gameTween.IsActive);
    }

    [Fact]
    public void Pause_HoldsTheTween_AndPlayResumesIt()
    {
        _value = 0f;
        var tween = Tweens.To(_runtime, () => _value, v => _value = v, 10f, 1f).SetEase(Ease.Linear);
        _host.RunSeconds(0.5f);

        tween.Pause();
        _host.RunSeconds(1f);
        Assert.Equal(5f, _value, 1e-3f);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Assert.True(tween.IsPlaying);
        // The second spent paused does not count: 0.5 s before it and 0.5 s after it make up the
        // full duration.
        _host.RunSeconds(0.5f);
        Assert.Equal(10f, _value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void To_OtherValueTypes_ReachTheirEndsExactly()
    {
        var v2 = new Vector2(0.1f, -3f);
        var v3 = new Vector3(0.7f, 0.2f, 9f);
        var color = Color.Red;
        var rotation = Quaternion.Identity;
        var v2End = new Vector2(0.3f, 0.9f);
        var v3End = new Vector3(-0.1f, 0.35f, 1f / 3f);
        var colorEnd = new Color(0.1f, 0.7f, 0.3f, 0.4f);
        var rotationEnd = MathUtil.Euler(30f, 200f, 10f);
        Tweens.To(_runtime, () => v2, v => v2 = v, v2End, 0.5f);
        Tweens.To(_runtime, () => v3, v => v3 = v, v3End, 0.5f);
        Tweens.To(_runtime, () => color, v => color = v, colorEnd, 0.5f);
        Tweens.To(_runtime, () => rotation, v => rotation = v, rotationEnd, 0.5f);

        _host.RunSeconds(0.25f);
        Assert.NotEqual(v3End, v3);
        // No ease is set, so OutQuad applies and half time means 0.75 of the way: X is 0.25 and
        // red is 0.325.
        Assert.Equal(0.1f + 0.75f * (0.3f - 0.1f), v2.X, 1e-4f);
        Assert.Equal(1f - 0.75f * (1f - 0.1f), color.R, 1e-4f);

        _host.RunSeconds(0.25f);
        Assert.Equal(v2End, v2);
        Assert.Equal(v3End, v3);
        Assert.Equal(colorEnd, color);
        // The rotation is compared exactly as well, so the last frame must write the given end and
        // not the result of an interpolation.
        Assert.Equal(rotationEnd, rotation);
    }

    [Fact]
    public void To_Rotation_TurnsTheShortWayRound()
    {
        var rotation = MathUtil.Euler(0f, 350f, 0f);
        Tweens.To(_runtime, () => rotation, v => rotation = v, MathUtil.Euler(0f, 10f, 0f), 1f).SetEase(Ease.Linear);

        _host.RunSeconds(0.5f);

        // Halfway through 20 degrees across zero, not 340 degrees the long way past 180.
        Assert.True(MathUtil.Angle(rotation, Quaternion.Identity) < 0.1f);
    }

    [Fact]
    public void ThrowingCallback_IsLogged_AndBothTweensStillFinish()
    {
        var a = 0f;
        var b = 0f;
        // The exception comes from OnUpdate after the value is set, so the tween carries on to its
        // end; the log entry names the callback and holds the exception's message.
        var failing = Tweens.To(_runtime, () => a, v => a = v, 1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var other = Tweens.To(_runtime, () => b, v => b = v, 1f, 0.5f);

        _host.RunSeconds(0.5f);

        Assert.Equal(1f, a);
        Assert.Equal(1f, b);
        Assert.False(failing.IsActive);
        Assert.False(other.IsActive);
        Assert.Contains(_runtime.Log.Entries, e => e.Message.Contains("OnUpdate") && e.Message.Contains("boom"));
    }

    /// <summary>
    /// Unlike a throwing callback, a throwing setter ends its tween, and OnKill still runs once.
    /// The runner goes on to the other tween, which finishes on time.
    /// </summary>
    [Fact]
    public void ThrowingSetter_KillsOnlyThatTween()
    {
        var b = 0f;
        var killed = 0;
        var failing = Tweens.To(_runtime, () => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f).OnKill(() => killed++);
        var other = Tweens.To(_runtime, () => b, v => b = v, 1f, 1f);

        _host.RunSeconds(1f);

        Assert.False(failing.IsActive);
        Assert.Equal(1, killed);
        Assert.Equal(1f, b);
        Assert.False(other.IsActive);
        Assert.Contains(_runtime.Log.Entries, e => e.Message.Contains("setter"));
    }

    [Fact]
    public void Settings_OutOfRange_AreRejected()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(_runtime, () => 0f, _ => { }, 1f, -1f));
        var tween = Tweens.To(_runtime, () => 0f, _ => { }, 1f, 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetDelay(float.NaN));
        // -1 is the one negative count allowed, meaning forever; -2 is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(-2));
    }

    /// <summary>
    /// Steps by frames, for the test that must tell the last frame from the one before it.
    /// </summary>
    private void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.RunFrame();
        }
    }
}
