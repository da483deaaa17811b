using System.Numerics;
using Snaglist.Bench.Scenes;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Physics;
using Snaglist.Game.Templates;
using Ray = Snaglist.Engine.Rendering.Ray;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// Ray casts into the heaviest shipped room from its first step's find camera, fanned across that view: per
/// measured frame 32 nearest-hit casts (half of them masked to the defects' layer, as the aim looking for
/// defects is) and 8 all-hits casts, far more than a frame of play makes, so that the figure is steady.
/// </summary>
internal sealed class RaycastBenchmark : IBenchmark
{
    private const int NearestPerFrame = 32;
    private const int AllPerFrame = 8;

    private static readonly Target s_target = new(MaxMeanMilliseconds: 1.0, MaxBytesPerFrame: 0);

    public string Name => "raycast";

    public string Description => $"{NearestPerFrame} Raycast + {AllPerFrame} RaycastAll per frame into the heaviest shipped room";

    public BenchmarkResult Run()
    {
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        var host = new HeadlessHost(runtime);
        var room = ShippedRoom.Build(runtime);
        host.RunFrame();
        var world = runtime.Module<PhysicsWorld>();

        var rays = new Ray[NearestPerFrame + AllPerFrame];
        var eye = room.FirstStep.FindCamera.Transform;
        for (var i = 0; i < rays.Length; i++)
        {
            var across = (i % 8 / 7f - 0.5f) * 1.6f;
            var down = (i / 8 / 4f - 0.5f) * 1.2f;
            rays[i] = new Ray(eye.Position, Vector3.Normalize(Vector3.Transform(new Vector3(across, -down, 1f), eye.Rotation)));
        }
        var hits = new List<RaycastHit>(64);
        var defects = LayerMask.GetMask(RoomTemplate.DefectLayer);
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
            Note: $"{room.Name}: {world.ColliderCount} colliders, {microsecondsPerCast:0.00} us/cast, {found / (double)measurement.Frames / castsPerFrame:0.0} hits/cast");
    }
}
