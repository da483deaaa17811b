namespace Snaglist.Game.Loading;

/// <summary>One piece of work done ahead of need at start-up: named, started in its phase, then polled until done and ended.</summary>
public interface IWarmUp
{
    /// <summary>What is warmed up, for logs and tests.</summary>
    string Name { get; }

    /// <summary>When it starts, and who starts it.</summary>
    WarmUpPhase Phase { get; }

    /// <summary>Starts the work; the run it gives back is polled and ended by whoever walks the phase.</summary>
    IWarmUpRun Start(WarmUpContext context);
}
