using System.Numerics;
using Snaglist.Bench.Scenes;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Rendering;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// The whole engine frame on the headless runner with the 300-piece room alive: 120 pieces bob, the 38 pieces
/// of furniture turn (moving their children), 60 routines fade tints (their components count fixed steps too),
/// 60 watchers turn to face a piece in their late update, and the camera brain follows a view camera that pans.
/// </summary>
internal sealed class SceneFrameBenchmark : IBenchmark
{
    private static readonly Target s_target = new(MaxMeanMilliseconds: 1.0, MaxBytesPerFrame: 0);

    public string Name => "scene";

    public string Description => "headless engine frame, 300 meshes with Update/LateUpdate/FixedUpdate/routines and a panning camera";

    public BenchmarkResult Run()
    {
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        var host = new HeadlessHost(runtime);
        var room = BenchRoom.Build(runtime);
        var pieces = room.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            switch (i % 5)
            {
                case 0:
                case 1:
                    pieces[i].AddComponent<Bobber>().Phase = i * 0.37f;
                    break;
                case 2:
                    pieces[i].AddComponent<Pulser>();
                    break;
                case 3:
                    pieces[i].AddComponent<Watcher>().Target = pieces[(i * 7) % pieces.Count].Transform;
                    break;
            }
        }
        foreach (var group in room.Groups)
        {
            group.AddComponent<Spinner>().DegreesPerSecond = 5f + group.Transform.Position.X;
        }

        var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>();
        var view = new GameObject(runtime, "Inspect").AddComponent<ViewCamera>();
        view.Transform.Position = new Vector3(0f, 1.6f, -5f);
        view.Aim = new PanTiltAim();
        view.Aim.Horizontal.InputAxisValue = 0.2f;

        var measurement = FrameMeter.Measure(host.RunFrame);
        return new BenchmarkResult(Name, s_target, measurement.Frames, measurement.MeanMilliseconds, measurement.BytesPerFrame,
            Note: $"{pieces.Count} meshes, {room.Groups.Count} turning groups, {runtime.Routines.Count} routines");
    }
}
