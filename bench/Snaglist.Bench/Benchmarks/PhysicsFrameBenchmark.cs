using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Physics;
using Ray = Snaglist.Engine.Rendering.Ray;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// Fixed physics steps with a settled body and a held (kinematic) one being moved back and forth, plus a nearest
/// and an all-hits ray cast each frame, as when a piece is carried across a room: once the scene has settled
/// and its contacts are made, a frame allocates nothing.
/// </summary>
internal sealed class PhysicsFrameBenchmark : IBenchmark
{
    private static readonly Target s_target = new(MaxMeanMilliseconds: 0.5, MaxBytesPerFrame: 0);

    public string Name => "physics";

    public string Description => "fixed steps with a settled and a moved kinematic body, plus Raycast and RaycastAll";

    public BenchmarkResult Run()
    {
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        var host = new HeadlessHost(runtime);
        var world = runtime.Module<PhysicsWorld>();
        Box(runtime, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Box(runtime, "Wall", new Vector3(0f, 1f, 5f), Vector3.One, layer: 2);
        Box(runtime, "Defect", new Vector3(0f, 1f, 8f), Vector3.One, layer: 7, trigger: true);
        var held = Body(runtime, "Held", new Vector3(3f, 0.5f, 0f), kinematic: true);
        Body(runtime, "Piece", new Vector3(-3f, 2f, 0f), kinematic: false);
        var ray = new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        var hits = new List<RaycastHit>(8);
        var defects = LayerMask.GetMask(7);
        // Let the piece land first: contacts are made once, when it touches down, not every frame.
        host.RunSeconds(2f);

        var frame = 0;
        var measurement = FrameMeter.Measure(() =>
        {
            frame++;
            held.Transform.Position = new Vector3(3f, 0.5f, MathF.Sin(frame * 0.01f));
            world.Raycast(ray, out _, 20f, defects, QueryTriggerInteraction.Collide);
            world.RaycastAll(ray, hits, 20f);
            host.RunFrame();
        });
        return new BenchmarkResult(Name, s_target, measurement.Frames, measurement.MeanMilliseconds, measurement.BytesPerFrame,
            Note: $"{world.BodyCount} bodies, {world.ColliderCount} colliders");
    }

    private static BoxCollider Box(Runtime runtime, string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var gameObject = new GameObject(runtime, name) { Layer = layer };
        gameObject.Transform.Position = position;
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    private static Rigidbody Body(Runtime runtime, string name, Vector3 position, bool kinematic)
    {
        var body = Box(runtime, name, position, Vector3.One).GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        return body;
    }
}
