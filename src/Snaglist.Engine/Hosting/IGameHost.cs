using Snaglist.Engine.Core;

namespace Snaglist.Engine.Hosting;

/// <summary>
/// What runs a runtime's frames, in a window or without one: the launcher opens it, builds the game, runs it to
/// its limits and disposes it, the same way whichever host it has.
/// </summary>
public interface IGameHost : IDisposable
{
    Runtime Runtime { get; }

    /// <summary>CPU time of each frame's work.</summary>
    FrameStats Stats { get; }

    /// <summary>Makes ready what building the game needs (a window and its drawing context); throws with a readable reason when it cannot.</summary>
    void Open();

    /// <summary>Runs frames until the limits are reached, the game asks to quit or a fatal error stops it.</summary>
    RunOutcome Run(RunLimits limits);
}
