using System.Diagnostics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Input;

namespace Snaglist.Engine.Hosting;

/// <summary>
/// Runs the engine's frame loop with a fixed step and no window: for tests, tools and the built-in player.
/// An optional pointer script sets the pointer of each frame before it runs.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(Runtime runtime, float step = DefaultStep)
    {
        Runtime = runtime;
        Step = step;
        runtime.Status.Register(Stats);
        runtime.Status.Register(Startup);
    }

    public Runtime Runtime { get; }

    public float Step { get; }

    public FrameStats Stats { get; } = new();

    /// <summary>When, from the process's start, the first frame ended and the first that took input.</summary>
    public StartupStats Startup { get; } = new();

    /// <summary>Called before each frame with the runtime, to set its input.</summary>
    public Action<Runtime>? BeforeFrame { get; set; }

    /// <summary>Runs one frame and records its CPU time.</summary>
    public void RunFrame()
    {
        BeforeFrame?.Invoke(Runtime);
        var start = Stopwatch.GetTimestamp();
        Runtime.Step(Step);
        Stats.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds, Runtime.Application.IsInteractive);
        Startup.FrameEnded(Runtime.Application.IsInteractive);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>There is nothing to open without a window.</summary>
    public void Open()
    {
    }

    /// <summary>Runs frames until the limits are reached, the game asks to quit, or a fatal error occurs.</summary>
    public RunOutcome Run(RunLimits limits)
    {
        var frames = 0;
        while (!limits.Reached(frames, frames * (double)Step))
        {
            RunFrame();
            frames++;
            if (Runtime.FatalError is not null)
            {
                return RunOutcome.Failed;
            }
            if (Runtime.Application.QuitRequested)
            {
                break;
            }
        }
        Runtime.RaiseApplicationQuit();
        return RunOutcome.Completed;
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            RunFrame();
        }
        return condition();
    }

    /// <summary>Steps game time forward by at least <paramref name="seconds"/>.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Step - 1e-6);
        for (var i = 0; i < frames; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Sets the pointer for the next frame (bottom-left screen pixels).</summary>
    public void SetPointer(PointerState pointer) => Runtime.Input.SetPointer(pointer);

    /// <summary>Holds nothing to release; the runtime belongs to whoever made it.</summary>
    public void Dispose()
    {
    }
}
