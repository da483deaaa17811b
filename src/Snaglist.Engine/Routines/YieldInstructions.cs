using Snaglist.Engine.Core;

namespace Snaglist.Engine.Routines;

/// <summary>Something a routine can yield to wait on; it is asked once per frame whether to keep waiting.</summary>
public interface IYieldInstruction
{
    /// <summary>Called once when the routine yields this instruction.</summary>
    void Begin(Runtime runtime);

    bool KeepWaiting(Runtime runtime);
}

/// <summary>Waits for seconds of game time, which follows the time scale.</summary>
public sealed class WaitForSeconds : IYieldInstruction
{
    private double _until;

    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public void Begin(Runtime runtime) => _until = runtime.Time.TimeAsDouble + Seconds;

    public bool KeepWaiting(Runtime runtime) => runtime.Time.TimeAsDouble < _until - 1e-6;
}

/// <summary>Waits for seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : IYieldInstruction
{
    private double _until;

    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public void Begin(Runtime runtime) => _until = runtime.Time.UnscaledTimeAsDouble + Seconds;

    public bool KeepWaiting(Runtime runtime) => runtime.Time.UnscaledTimeAsDouble < _until - 1e-6;
}

/// <summary>Waits until the condition holds; it is tested once per frame.</summary>
public sealed class WaitUntil : IYieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition;

    public void Begin(Runtime runtime)
    {
    }

    public bool KeepWaiting(Runtime runtime) => !_condition();
}

/// <summary>Waits while the condition holds; it is tested once per frame.</summary>
public sealed class WaitWhile : IYieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitWhile(Func<bool> condition) => _condition = condition;

    public void Begin(Runtime runtime)
    {
    }

    public bool KeepWaiting(Runtime runtime) => _condition();
}

/// <summary>Waits for frames; <c>yield return null</c> is one frame.</summary>
public sealed class WaitForFrames : IYieldInstruction
{
    private int _until;

    public WaitForFrames(int frames) => Frames = frames;

    public int Frames { get; }

    public void Begin(Runtime runtime) => _until = runtime.Time.FrameCount + Frames;

    public bool KeepWaiting(Runtime runtime) => runtime.Time.FrameCount < _until;
}
