using Snaglist.Bench.Scenes;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;
using Snaglist.Engine.Raylib.Rendering;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// A view of <see cref="RenderView"/> (the heaviest room unless named) drawn in a 540x960 window through the
/// scene renderer, the frame cap lifted, for a few seconds after two seconds of warm-up: frames per second on the wall clock (the swap, where a
/// software renderer does its work, included), the CPU time of a frame up to the swap and of the scene pass
/// within it, and the bytes a frame allocates. Run with and without multisampling, which a software renderer
/// pays for on every pixel; <see cref="BareRaylibBenchmark"/> draws the same meshes without the engine.
/// </summary>
internal sealed class WindowRenderBenchmark(string name, bool antialias, string? view = null) : IBenchmark
{
    private const double WarmupSeconds = 2.0;
    private const double MeasureSeconds = 4.0;

    private static readonly Target s_target = new(MinFramesPerSecond: 60);

    public string Name => name;

    public bool OpensWindow => true;

    public bool RunsByDefault => view is null;

    public string Description => view is not null
        ? $"the engine's half of view-{view}: its window frames without multisampling (needs DISPLAY)"
        : antialias
            ? "window frames drawing the heaviest shipped room at 540x960 with 4x MSAA (needs DISPLAY)"
            : "the same without multisampling (needs DISPLAY)";

    public BenchmarkResult Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return BenchmarkResult.Skip(Name, s_target,
                "no DISPLAY; run under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
        }
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        // No cap: the window runs as fast as it can draw.
        runtime.Application.TargetFrameRate = 100_000;
        var camera = RenderView.Build(runtime, view);

        using var host = new RaylibHost(runtime, new RaylibHostOptions { Title = $"Snaglist bench: {name}", Size = new WindowSize(RenderView.Width, RenderView.Height), Antialias = antialias });
        var renderer = new SceneRenderer();
        var timed = new TimedPass(renderer);
        host.AddPass(timed);
        var probe = camera.GameObject.AddComponent<FrameWindowProbe>();
        probe.WarmupSeconds = WarmupSeconds;
        probe.MeasureSeconds = MeasureSeconds;
        probe.HostStats = host.Stats;
        probe.TimedPass = timed;
        host.Run(new RunLimits(Seconds: WarmupSeconds + MeasureSeconds + 30.0));
        if (!probe.Done)
        {
            throw new InvalidOperationException("The window closed before the measurement ended.");
        }
        var frames = probe.Frames;
        var scenePass = timed.TotalMilliseconds / timed.Calls;
        var stats = renderer.LastFrame;
        return new BenchmarkResult(Name, s_target, frames, probe.Seconds * 1000.0 / frames, probe.Bytes / (double)frames,
            FramesPerSecond: frames / probe.Seconds,
            Note: $"CPU to swap {probe.CpuMilliseconds:0.00} ms (scene pass {scenePass:0.00}); {stats.MeshDraws} draws, {stats.Triangles} triangles, {stats.MaterialChanges} material changes, {stats.OutlineDraws} outline draws");
    }
}
