using Snaglist.Engine.Core;

namespace Snaglist.Engine.Timing;

/// <summary>The clock of the runtime on this thread, for code that reads the time the usual way.</summary>
public static class Time
{
    private static GameClock Clock => Runtime.Current.Time;

    public static float time => Clock.Time;

    public static float deltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float unscaledTime => Clock.UnscaledTime;

    public static float unscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float fixedDeltaTime => Clock.FixedDeltaTime;

    public static int frameCount => Clock.FrameCount;

    public static float timeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
