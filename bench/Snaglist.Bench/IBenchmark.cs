namespace Snaglist.Bench;

/// <summary>One measurement of the engine: builds its scene, warms it up, measures frames and judges them against its target.</summary>
internal interface IBenchmark
{
    /// <summary>Short name, given on the command line to run this benchmark alone.</summary>
    string Name { get; }

    /// <summary>One line on what a measured frame holds.</summary>
    string Description { get; }

    /// <summary>True when it opens a window; it then runs in a process of its own (see <see cref="AloneRunner"/>).</summary>
    bool OpensWindow => false;

    /// <summary>True when it runs in a process of its own: every window benchmark, and one whose figure is the process's own memory.</summary>
    bool RunsAlone => OpensWindow;

    /// <summary>False for a half of a pair, which its pair runs and which runs alone only when named.</summary>
    bool RunsByDefault => true;

    BenchmarkResult Run();
}
