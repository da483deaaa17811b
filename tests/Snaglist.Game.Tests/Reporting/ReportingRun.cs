using System.Diagnostics;
using Snaglist.Engine.Core;
using Snaglist.Game.Reporting;

namespace Snaglist.Game.Tests.Reporting;

/// <summary>
/// A running engine with the session reporter's driver in it, on a clock of fixed frames: the reporter's wall
/// clock follows the engine's real time from 2026-01-01 00:00 UTC, so lengths and times are known exactly.
/// </summary>
internal sealed class ReportingRun : IDisposable
{
    public const long StartUnixTime = 1767225600;
    public const float Frame = 0.25f;

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(15);

    public ReportingRun(Settings settings, TimeSpan? timeout = null)
    {
        var setup = TessalySetup.Of(Runtime);
        setup.Settings = settings;
        setup.Clock = new RuntimeClock(Runtime);
        if (timeout is { } t)
        {
            setup.SendTimeout = t;
        }
        Setup = setup;
    }

    public Runtime Runtime { get; } = new();

    public TessalySetup Setup { get; }

    public TessalyBehaviour? Driver { get; private set; }

    public Tessaly Reporter => Assert.IsType<Tessaly>(Assert.Single(TessalyAnalytics.Analytics));

    public TessalySender Sender => Reporter.Sender ?? throw new InvalidOperationException("The reporter has not started.");

    /// <summary>The longest a single frame took on the wall clock so far.</summary>
    public TimeSpan LongestFrame { get; private set; }

    public TessalyBehaviour Start()
    {
        Driver = new GameObject(Runtime, "Tessaly").AddComponent<TessalyBehaviour>();
        StepFrame(Frame);
        return Driver;
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of engine time have passed.</summary>
    public void Advance(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            StepFrame(Frame);
        }
    }

    /// <summary>Steps frames without advancing the clock until <paramref name="condition"/> holds; fails after a generous wait.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < s_patience, $"Still waiting for {what} after {s_patience.TotalSeconds} s.");
            Thread.Sleep(5);
            StepFrame(0f);
        }
    }

    public void Dispose() => Runtime.Dispose();

    private void StepFrame(float delta)
    {
        var start = Stopwatch.GetTimestamp();
        Runtime.Step(delta);
        var took = Stopwatch.GetElapsedTime(start);
        if (took > LongestFrame)
        {
            LongestFrame = took;
        }
    }

    private sealed class RuntimeClock(Runtime runtime) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow()
            => DateTimeOffset.FromUnixTimeSeconds(StartUnixTime).AddSeconds(runtime.Time.UnscaledTimeAsDouble);
    }
}
