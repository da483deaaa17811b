/*
 * Checks how coroutines started on a component advance as frames are run by hand. The constructor
 * builds a runtime, a host that steps it and one object carrying a Runner, and the tests share
 * these. A test starts one of the iterator helpers at the bottom, calls RunFrame or RunSeconds,
 * then reads a list or flag that the helper filled in. Nothing moves between those calls, so
 * expected values can be exact frame counts. Disposing the runtime ends the test.
 */
using System.Collections;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Routines;

namespace Snaglist.Engine.Tests.Routines;

public sealed class RoutineSchedulerTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private readonly Runner _runner;

    public RoutineSchedulerTests()
    {
        _host = new HeadlessHost(_runtime);
        _runner = new GameObject(_runtime, "runner").AddComponent<Runner>();
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Count adds 0 before its first yield, so that value is there before a frame has run. The
    /// first two frames add 1 and 2, and the third only lets the loop finish.
    /// </summary>
    [Fact]
    public void StartCoroutine_RunsToTheFirstYieldAtOnce_ThenOncePerFrame()
    {
        var steps = new List<int>();
        _runner.StartCoroutine(Count(steps, 3));

        Assert.Equal(new[] { 0 }, steps);

        _host.RunFrame();
        Assert.Equal(new[] { 0, 1 }, steps);

        _host.RunFrame();
        _host.RunFrame();
        Assert.Equal(new[] { 0, 1, 2 }, steps);
    }

    /// <summary>
    /// The exact count rests on a fixed step of 1/60 second: 1.5 × 60 = 90. Rounding error in the
    /// summed time must not push the resume to frame 91.
    /// </summary>
    [Fact]
    public void WaitForSeconds_OfOneAndAHalf_ResumesOnExactlyTheNinetiethFrame()
    {
        var done = false;
        _runner.StartCoroutine(After(new WaitForSeconds(1.5f), () => done = true));

        for (var i = 0; i < 89; i++)
        {
            _host.RunFrame();
        }
        Assert.False(done);

        _host.RunFrame();
        Assert.True(done);
    }

    /// <summary>
    /// About 1.01 real seconds pass. At scale 0.5 that is some 0.5 game seconds, short of the
    /// one-second wait; at scale 2 it is about 2, well past it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(2f, true)]
    public void GameTimeWaits_FollowTheTimeScale_WhileRealTimeWaitsDoNot(float timeScale, bool gameWaitDoneAfterOneSecond)
    {
        var gameDone = false;
        var realDone = false;
        _runtime.Time.TimeScale = timeScale;
        _runner.StartCoroutine(After(new WaitForSeconds(1f), () => gameDone = true));
        _runner.StartCoroutine(After(new WaitForSecondsRealtime(1f), () => realDone = true));

        _host.RunSeconds(1.01f);

        Assert.Equal(gameWaitDoneAfterOneSecond, gameDone);
        Assert.True(realDone);
    }

    [Fact]
    public void WaitUntil_IsTestedOncePerFrame()
    {
        var tests = 0;
        var open = false;
        var done = false;
        _runner.StartCoroutine(After(new WaitUntil(() =>
        {
            tests++;
            return open;
        }), () => done = true));

        _host.RunFrame();
        _host.RunFrame();
        open = true;
        _host.RunFrame();

        Assert.True(done);
        // Three frames give three tests, so starting the routine does not itself call the
        // condition, and the frame that finds it true also resumes the routine.
        Assert.Equal(3, tests);
    }

    [Fact]
    public void NestedRoutines_RunInPlace_AndAHandleCanBeAwaited()
    {
        var log = new List<string>();
        var inner = _runner.StartCoroutine(Inner(log));
        _runner.StartCoroutine(Outer(log, inner));

        _host.RunSeconds(1f);

        // Inner waits 0.2 seconds, runs Nested to its end and only then logs "inner end"; Outer,
        // waiting on the handle, must come after that.
        Assert.Equal(new[] { "inner start", "outer start", "nested", "inner end", "outer after inner" }, log);
    }

    [Fact]
    public void DeactivatingTheObject_StopsItsRoutines_AndReactivatingDoesNotResumeThem()
    {
        var steps = new List<int>();
        var handle = _runner.StartCoroutine(Count(steps, 100));
        _host.RunFrame();

        _runner.GameObject.SetActive(false);
        _host.RunFrame();
        _runner.GameObject.SetActive(true);
        _host.RunFrame();

        // A routine stopped from outside counts as done, so code polling its handle does not wait
        // forever.
        Assert.True(handle.IsDone);
        Assert.Equal(new[] { 0, 1 }, steps);
    }

    [Fact]
    public void StopCoroutine_StopsOnlyThatRoutine()
    {
        var first = new List<int>();
        var second = new List<int>();
        var handle = _runner.StartCoroutine(Count(first, 10));
        _runner.StartCoroutine(Count(second, 10));

        _runner.StopCoroutine(handle);
        _host.RunFrame();

        Assert.Equal(new[] { 0 }, first);
        Assert.Equal(new[] { 0, 1 }, second);
    }

    [Fact]
    public void StartCoroutine_OnADisabledComponent_Throws()
    {
        _runner.Enabled = false;

        Assert.Throws<InvalidOperationException>(() => _runner.StartCoroutine(Count(new List<int>(), 1)));
    }

    private static IEnumerator Count(List<int> steps, int count)
    {
        for (var i = 0; i < count; i++)
        {
            steps.Add(i);
            yield return null;
        }
    }

    /// <summary>
    /// Turns any yielded wait into a callback, so a test can see when the scheduler resumed the
    /// routine.
    /// </summary>
    private static IEnumerator After(object wait, Action done)
    {
        yield return wait;
        done();
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner start");
        yield return new WaitForSeconds(0.2f);
        yield return Nested(log);
        log.Add("inner end");
    }

    private static IEnumerator Nested(List<string> log)
    {
        log.Add("nested");
        yield return null;
    }

    private static IEnumerator Outer(List<string> log, Coroutine inner)
    {
        log.Add("outer start");
        yield return inner;
        log.Add("outer after inner");
    }

    private sealed class Runner : Component
    {
    }
}
