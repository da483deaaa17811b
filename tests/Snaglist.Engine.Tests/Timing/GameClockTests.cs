/*
 * Starts three one-second waits on one runtime, a delayed call in real time, one in game time and
 * a coroutine, and pauses the clock when they are half done. The headless host runs frames of the
 * same runtime that the test pauses, and the waits report by adding a name to one shared list. An
 * empty list, an unchanged update count and an unchanged real-time reading prove the pause; the
 * list filling on schedule afterwards proves the resume.
 */
using System.Collections;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Routines;
using Snaglist.Engine.Tweening;

namespace Snaglist.Engine.Tests.Timing;

/// <summary>The paused clock: nothing timed in game or real time moves on, and everything resumes where it stood.</summary>
public sealed class GameClockTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;

    public GameClockTests() => _host = new HeadlessHost(_runtime);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void WhilePaused_RealTimeCallsWaitsAndUpdatesStandStill_AndResumeWithTheTimeTheyHadLeft()
    {
        var calls = new List<string>();
        Tweens.DelayedCall(_runtime, 1f, () => calls.Add("real-time call"), ignoreTimeScale: true);
        Tweens.DelayedCall(_runtime, 1f, () => calls.Add("game-time call"), ignoreTimeScale: false);
        var probe = new GameObject(_runtime, "probe").AddComponent<Waiter>();
        probe.Done = calls.Add;
        _host.RunSeconds(0.5f);
        var updates = probe.Updates;
        var realTime = _runtime.Time.UnscaledTimeAsDouble;

        _runtime.Time.IsPaused = true;
        _host.RunSeconds(10f);

        Assert.Empty(calls);
        Assert.Equal(updates, probe.Updates);
        Assert.Equal(realTime, _runtime.Time.UnscaledTimeAsDouble);

        _runtime.Time.IsPaused = false;
        // With 0.5 s run before the pause, this brings the waits to 0.95 s, just short of their
        // second; the next 0.1 s carries them over it.
        _host.RunSeconds(0.45f);
        Assert.Empty(calls);
        _host.RunSeconds(0.1f);
        // Sorted by name, because the order in which the three finish is not being tested.
        Assert.Equal(["game-time call", "real-time call", "routine"], calls.Order());
    }

    /// <summary>Counts its updates and waits one real-time second in a routine.</summary>
    private sealed class Waiter : Component
    {
        public Action<string> Done { get; set; } = _ => { };

        public int Updates { get; private set; }

        protected override void Start() => StartCoroutine(Wait());

        protected override void Update() => Updates++;

        private IEnumerator Wait()
        {
            yield return new WaitForSecondsRealtime(1f);
            Done("routine");
        }
    }
}
