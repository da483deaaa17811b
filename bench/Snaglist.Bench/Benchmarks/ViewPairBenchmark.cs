namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// One view of the game (the menu or a shipped room) drawn by the engine and by a bare Raylib loop drawing the
/// same meshes in view, each in a window of its own process, in turns (engine, bare, engine, bare) so that both
/// see the same load on the machine. The figure is the engine's frame; it must hold 60 fps and stay within
/// 1.1 times the bare loop's frame time, wall clock against wall clock.
/// </summary>
internal sealed class ViewPairBenchmark(string view, IBenchmark engine, IBenchmark bare) : IBenchmark
{
    private const int Rounds = 2;

    private static readonly Target s_target = new(MinFramesPerSecond: 60, MaxRatio: 1.1);

    public string Name => $"view-{view}";

    public string Description => $"{(view == Scenes.RenderView.Menu ? "the menu" : $"the room {view}")} drawn by the engine beside a bare Raylib loop, no MSAA (needs DISPLAY)";

    public BenchmarkResult Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return BenchmarkResult.Skip(Name, s_target, "no DISPLAY; run under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
        }
        BenchmarkResult? engineFigures = null;
        double engineSeconds = 0, bareSeconds = 0, engineBytes = 0;
        int engineFrames = 0, bareFrames = 0;
        string bareNote = "";
        for (var round = 0; round < Rounds; round++)
        {
            var drawn = AloneRunner.RunAlone(engine);
            var yardstick = AloneRunner.RunAlone(bare);
            engineFigures = drawn;
            engineFrames += drawn.Frames;
            engineSeconds += drawn.Frames * drawn.MeanMilliseconds / 1000.0;
            engineBytes += drawn.Frames * drawn.BytesPerFrame;
            bareFrames += yardstick.Frames;
            bareSeconds += yardstick.Frames * yardstick.MeanMilliseconds / 1000.0;
            bareNote = yardstick.Note ?? "";
        }
        var engineMs = engineSeconds * 1000.0 / engineFrames;
        var bareMs = bareSeconds * 1000.0 / bareFrames;
        return new BenchmarkResult(Name, s_target, engineFrames, engineMs, engineBytes / engineFrames,
            FramesPerSecond: engineFrames / engineSeconds,
            Note: $"bare loop {bareMs:0.00} ms ({bareFrames / bareSeconds:0.0} fps), over {Rounds} turns each; engine: {engineFigures!.Note}; bare: {bareNote}",
            Ratio: engineMs / bareMs);
    }
}
