namespace Snaglist.Game.Loading;

/// <summary>The runs of warm-ups that need no frames of their own: finished at once, or waited for when they end.</summary>
public static class WarmUpRun
{
    /// <summary>A run with nothing left to do or to wait for: its work was done in its start, or goes on unwatched on a worker.</summary>
    public static IWarmUpRun Finished { get; } = new Done(null);

    /// <summary>A run that holds no frames back and, when it ends, waits for <paramref name="work"/> (throwing its fault, if any).</summary>
    public static IWarmUpRun WaitAtEnd(Task work) => new Done(work ?? throw new ArgumentNullException(nameof(work)));

    private sealed class Done(Task? work) : IWarmUpRun
    {
        public bool IsDone => true;

        public void End() => work?.GetAwaiter().GetResult();
    }
}
