using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;
using Snaglist.Game.Pool;
using Snaglist.Game.Repair.Views;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// The repair screen as the game builds it, its purchase pins standing over four fixtures while the camera
/// turns to and fro, so every pin follows its point, one of them pushed back onto the screen's edge at the
/// ends of the turn, and all breathe. After warm-up this must allocate nothing.
/// </summary>
internal sealed class RepairScreenBenchmark : IBenchmark
{
    private const int Fixtures = 4;

    private static readonly Target s_target = new(MaxMeanMilliseconds: 0.05, MaxBytesPerFrame: 0);

    public string Name => "repair";

    public string Description => "the repair screen's pins following their fixtures as the camera turns";

    public BenchmarkResult Run()
    {
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        runtime.Screen.SetSize(540, 960);
        var host = new HeadlessHost(runtime);
        new GameObject(runtime, "Pool").AddComponent<PoolManager>();
        var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>();
        var canvas = new GameObject(runtime, "UI").AddComponent<Canvas>();
        var panel = RepairViews.Build(canvas.Transform, runtime.Module<SoundCueEventChannel>()).repairPanel!;
        var items = new List<RepairItem>();
        for (var i = 0; i < Fixtures; i++)
        {
            var item = new GameObject(runtime, $"Fixture {i + 1}").AddComponent<RepairItem>();
            item.Transform.Position = new Vector3(-1.5f + i, 0.2f * i, 4f);
            var point = new GameObject(runtime, "Button Point").Transform;
            point.SetParent(item.Transform, worldPositionStays: false);
            point.LocalPosition = new Vector3(0f, 0.4f, 0f);
            item.uiPoint = point;
            items.Add(item);
        }
        panel.LoadItems(items, null);
        host.RunFrames(2);

        var frame = 0;
        var measurement = FrameMeter.Measure(() =>
        {
            main.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(frame++ * 0.02f) * 0.5f);
            host.RunFrame();
        });
        var shown = 0;
        foreach (var button in panel.Buttons)
        {
            shown += button.GameObject.ActiveInHierarchy ? 1 : 0;
        }
        return new BenchmarkResult(Name, s_target, measurement.Frames, measurement.MeanMilliseconds, measurement.BytesPerFrame,
            Note: $"{shown} pins out over {Fixtures} fixtures");
    }
}
