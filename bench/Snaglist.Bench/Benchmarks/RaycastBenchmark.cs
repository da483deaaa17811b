using System.Numerics;
using Snaglist.Bench.Scenes;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Physics;
using Ray = Snaglist.Engine.Rendering.Ray;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// Ray casts into the 300-collider room from the inspection eye, fanned across the view: per measured frame 32
/// nearest-hit casts (half of them masked to one layer, as a tap looking for defects is) and 8 all-hits casts,
/// far more than a frame of play makes, so that the figure is steady.
/// </summary>
internal sealed class RaycastBenchmark : IBenchmark
{
    private const int NearestPerFrame = 32;
    private const int AllPerFrame = 8;
    private const int DefectLayer = 7;

    private static readonly Target s_target = new(MaxMeanMilliseconds: 1.0, MaxBytesPerFrame: 0);

    public string Name => "raycast";

    public string Description => $"{NearestPerFrame} Raycast + {AllPerFrame} RaycastAll per frame against the 300-collider room";

    public BenchmarkResult Run()
    {
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        var host = new HeadlessHost(runtime);
        var room = BenchRoom.Build(runtime, colliders: true);
        foreach (var piece in room.Pieces)
        {
            if (piece.Transform.Parent?.GameObject.Name == "Shelf" && piece.Name.Contains("Cube", StringComparison.Ordinal))
            {
                piece.Layer = DefectLayer;
            }
        }
        host.RunFrame();
        var world = runtime.Module<PhysicsWorld>();

        var rays = new Ray[NearestPerFrame + AllPerFrame];
        var eye = new Vector3(0f, 1.6f, -5.5f);
        for (var i = 0; i < rays.Length; i++)
        {
            var across = (i % 8 / 7f - 0.5f) * 1.6f;
            var down = (i / 8 / 4f - 0.5f) * 1.2f;
            rays[i] = new Ray(eye, Vector3.Normalize(new Vector3(across, -down, 1f)));
        }
        var hits = new List<RaycastHit>(64);
        var defects = LayerMask.GetMask(DefectLayer);
        var found = 0L;
        var measurement = FrameMeter.Measure(() =>
        {
            for (var i = 0; i < NearestPerFrame; i++)
            {
                var mask = i % 2 == 0 ? LayerMask.AllLayers : defects;
                if (world.Raycast(rays[i], out _, 30f, mask))
                {
                    found++;
                }
            }
            for (var i = NearestPerFrame; i < rays.Length; i++)
            {
                found += world.RaycastAll(rays[i], hits, 30f);
            }
        });
        var castsPerFrame = rays.Length;
        var microsecondsPerCast = measurement.MeanMilliseconds * 1000.0 / castsPerFrame;
        return new BenchmarkResult(Name, s_target, measurement.Frames, measurement.MeanMilliseconds, measurement.BytesPerFrame,
            Note: $"{world.ColliderCount} colliders, {microsecondsPerCast:0.00} us/cast, {found / (double)measurement.Frames / castsPerFrame:0.0} hits/cast");
    }
}
