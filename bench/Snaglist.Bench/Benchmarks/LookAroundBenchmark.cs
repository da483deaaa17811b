using System.Numerics;
using Snaglist.Bench.Scenes;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Gameplay.Finder;
using Snaglist.Game.Gameplay.Player;
using Snaglist.Game.Gameplay.Player.States;
using Snaglist.Game.Levels;
using Snaglist.Game.UI.Views;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// Looking around as in play: the player built as the game builds it, in its finding state on a step's find
/// camera and its defect finder casting, with the pointer sweeping the view left and right, lifting and pressing again, the view pushed back
/// from the ends of its range, and the hand following the main camera. After warm-up this must allocate nothing.
/// </summary>
internal sealed class LookAroundBenchmark : IBenchmark
{
    private const int SweepFrames = 90;
    private const int LiftedFrames = 10;

    private static readonly Target s_target = new(MaxMeanMilliseconds: 0.05, MaxBytesPerFrame: 0);

    public string Name => "look";

    public string Description => "the player looking around: drags, releases and the push-back at the ends of the view";

    public BenchmarkResult Run()
    {
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        runtime.Screen.SetSize(540, 960);
        var host = new HeadlessHost(runtime);
        var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>();
        var find = new GameObject(runtime, "Find Camera").AddComponent<ViewCamera>();
        find.Transform.Position = new Vector3(0f, 1.6f, 0f);
        find.Aim = new PanTiltAim();
        find.Aim.Horizontal.Wrap = false;
        find.Aim.Horizontal.MinValue = -60f;
        find.Aim.Horizontal.MaxValue = 60f;
        find.Aim.Vertical.MinValue = -25f;
        find.Aim.Vertical.MaxValue = 35f;

        // A wall across the view, so that the finder's ray hits something and looks it over every frame.
        var wall = new GameObject(runtime, "Wall");
        wall.Transform.Position = new Vector3(0f, 1.6f, 4f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 6f, 0.2f);

        var player = PlayerSection.Build(runtime, new ControlSettings());
        var finder = player.GameObject.AddComponent<DefectFinder>();
        finder.defectRaycastFinder = FindingViews.DefectRaycastFinder();
        // No room's steps here: the finder counts on none, and casts into the runtime's physics world.
        var steps = new GameObject(runtime, "No Steps");
        steps.SetActive(false);
        var services = new Container();
        services.Bind(runtime.Module<PhysicsWorld>());
        services.Bind(steps.AddComponent<StepsController>());
        services.Inject(finder);
        player.UseDefectFinder(finder);
        player.StartFinding(find);
        host.RunUntil(() => player.StateMachine.StateName == nameof(FindingState), 600);
        var inState = player.StateMachine.StateName == nameof(FindingState);

        var sweep = new PointerSweep(SweepFrames, LiftedFrames, startX: 270f, y: 480f, stepX: 6f, risePerFrame: 1f);
        var measurement = FrameMeter.Measure(() =>
        {
            host.SetPointer(sweep.Next());
            host.RunFrame();
        });
        return new BenchmarkResult(Name, s_target, measurement.Frames, measurement.MeanMilliseconds, measurement.BytesPerFrame,
            Note: inState
                ? $"pan {find.Aim.Horizontal.Value:0.0}°, tilt {find.Aim.Vertical.Value:0.0}° at the end"
                : "the player never reached its finding state");
    }
}
