using Snaglist.Bench.Scenes;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Rendering;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// The whole engine frame on the headless runner with the heaviest shipped room alive: two in five of its meshes
/// bob, one in five fades its tint in a routine (counting fixed steps too), one in five turns to face another
/// piece in its late update, its art pieces and defects turn (moving their children), the defects play their idle
/// effects, and the camera brain follows the first step's find camera as it pans.
/// </summary>
internal sealed class SceneFrameBenchmark : IBenchmark
{
    private static readonly Target s_target = new(MaxMeanMilliseconds: 1.0, MaxBytesPerFrame: 0);

    public string Name => "scene";

    public string Description => "headless engine frame, the heaviest shipped room with Update/LateUpdate/FixedUpdate/routines and a panning camera";

    public BenchmarkResult Run()
    {
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        var host = new HeadlessHost(runtime);
        var room = ShippedRoom.Build(runtime);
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
        var find = room.FirstStep.FindCamera;
        find.GameObject.SetActive(true);
        var aim = find.Aim ?? throw new InvalidOperationException($"The first find camera of '{room.Name}' has no aim.");
        aim.Horizontal.InputAxisValue = 0.2f;

        // The pan turns back every four seconds, so the view keeps moving within the step's range for the whole run.
        var frame = 0;
        var measurement = FrameMeter.Measure(() =>
        {
            if (++frame % 240 == 0)
            {
                aim.Horizontal.InputAxisValue = -aim.Horizontal.InputAxisValue;
            }
            host.RunFrame();
        });
        return new BenchmarkResult(Name, s_target, measurement.Frames, measurement.MeanMilliseconds, measurement.BytesPerFrame,
            Note: $"{room.Name}: {pieces.Count} meshes, {room.Groups.Count} turning groups, {runtime.Routines.Count} routines");
    }
}
