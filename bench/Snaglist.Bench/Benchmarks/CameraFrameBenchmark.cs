/*
 * Drives a headless runtime through camera frames and reports their mean time and allocations. Run
 * sets up the main camera with its brain, two view cameras and the haptics shake, then hands
 * FrameMeter one lambda that changes priorities, starts patterns and runs the frame. Both changes
 * come before RunFrame, so the frame that follows already sees them.
 */
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Rendering;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// Camera frames as in play: two view cameras with pan-tilt aims turning, the live one switched every half
/// second so the brain is nearly always blending, and a haptic pattern shaking the view every third of a
/// second. After warm-up these frames, the pattern plays and the switches included, must allocate nothing.
/// </summary>
internal sealed class CameraFrameBenchmark : IBenchmark
{
    /// <summary>
    /// Both intervals count frames. At every 60th frame they coincide, so a switch and a new
    /// pattern fall into the same frame.
    /// </summary>
    private const int SwitchEvery = 30;
    private const int ShakeEvery = 20;

    private static readonly Target s_target = new(MaxMeanMilliseconds: 0.05, MaxBytesPerFrame: 0);

    private static readonly HapticPattern[] s_patterns =
        [HapticPattern.HeavyImpact, HapticPattern.Success, HapticPattern.Failure, HapticPattern.Selection, HapticPattern.Warning];

    public string Name => "camera";

    public string Description => "camera blends, pan-tilt aims and view shakes (haptics) every frame";

    public BenchmarkResult Run()
    {
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        var host = new HeadlessHost(runtime);
        var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        var brain = main.AddComponent<CameraBrain>();
        // In seconds, shorter than the half second between switches, so a blend can finish before
        // the next one starts.
        brain.DefaultBlend = 0.4f;
        var a = ViewCamera(runtime, "Overview", new Vector3(0f, 2f, -4f), 1f);
        var b = ViewCamera(runtime, "Close-up", new Vector3(3f, 1.2f, 0f), -0.5f);
        var haptics = runtime.Module<HapticsSystem>();
        var shake = haptics.UseViewShake();

        var frame = 0;
        var played = 0;
        var switches = 0;
        var measurement = FrameMeter.Measure(() =>
        {
            frame++;
            if (frame % SwitchEvery == 0)
            {
                // Frame 30 gives 1, odd, so the close-up goes live; frame 60 gives 2, even, and
                // the overview returns.
                var overviewLive = frame / SwitchEvery % 2 == 0;
                a.Priority = overviewLive ? 1 : 0;
                b.Priority = overviewLive ? 0 : 1;
                switches++;
            }
            if (frame % ShakeEvery == 0)
            {
                // The remainder walks through the patterns in order and starts over after the
                // last.
                haptics.Play(s_patterns[played++ % s_patterns.Length]);
            }
            host.RunFrame();
        });
        return new BenchmarkResult(Name, s_target, measurement.Frames, measurement.MeanMilliseconds, measurement.BytesPerFrame,
            Note: $"{switches} blends, {played} patterns played, shaking at the end: {shake.IsShaking}");
    }

    /// <summary>
    /// Opposite pan inputs make the two aims turn in opposite directions, as the input values stay
    /// set for the whole run.
    /// </summary>
    private static ViewCamera ViewCamera(Runtime runtime, string name, Vector3 position, float pan)
    {
        var camera = new GameObject(runtime, name).AddComponent<ViewCamera>();
        camera.Transform.Position = position;
        camera.Aim = new PanTiltAim();
        camera.Aim.Horizontal.InputAxisValue = pan;
        camera.Aim.Vertical.InputAxisValue = 0.1f;
        return camera;
    }
}
