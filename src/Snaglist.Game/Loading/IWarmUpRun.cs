namespace Snaglist.Game.Loading;

/// <summary>A warm-up under way: polled each frame until it needs no more of them, then ended once.</summary>
public interface IWarmUpRun
{
    /// <summary>True once it needs no more frames; work it left on a worker is waited for in <see cref="End"/>.</summary>
    bool IsDone { get; }

    /// <summary>Finishes it: takes down what it made, or waits for what it still has on a worker.</summary>
    void End();
}
