namespace Snaglist.Game.Loading;

/// <summary>The runs of one phase's warm-ups, polled and ended together, each ended once, in the order they started.</summary>
public sealed class WarmUpSet
{
    private readonly IReadOnlyList<IWarmUpRun> _runs;
    private bool _ended;

    public WarmUpSet(IReadOnlyList<IWarmUpRun> runs) => _runs = runs ?? throw new ArgumentNullException(nameof(runs));

    /// <summary>A set with no runs: done, and nothing to end.</summary>
    public static WarmUpSet Empty { get; } = new([]);

    /// <summary>True once every run needs no more frames.</summary>
    public bool IsDone
    {
        get
        {
            foreach (var run in _runs)
            {
                if (!run.IsDone)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The steps of the runs that work in steps on the main thread, run after run in the order they started.</summary>
    public IEnumerable<object?> Steps
    {
        get
        {
            foreach (var run in _runs)
            {
                if (run is IWarmUpSteps stepped)
                {
                    foreach (var step in stepped.Steps)
                    {
                        yield return step;
                    }
                }
            }
        }
    }

    /// <summary>Ends every run, once; later calls do nothing.</summary>
    public void End()
    {
        if (_ended)
        {
            return;
        }
        _ended = true;
        foreach (var run in _runs)
        {
            run.End();
        }
    }
}
