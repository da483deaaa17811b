using System.Numerics;
using Snaglist.Bench.Game;
using Snaglist.Bench.Scenes;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Input;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Storage;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay.Player.States;
using Snaglist.Game.Levels;
using Snaglist.Game.Reporting;

namespace Snaglist.Bench.Benchmarks;

/// <summary>
/// The real game looking around the shipped first room: the house bought (saved), the room's play started, and
/// the pointer sweeping the view to and fro and lifting now and then, with the finder casting into the room,
/// the hand, the reticle, the HUD and the hint all live, the view low enough to pass under the step's defects.
/// Steady looking around must allocate nothing.
/// </summary>
internal sealed class GameLookBenchmark : IBenchmark
{
    private const int SweepFrames = 60;
    private const int LiftedFrames = 10;

    private static readonly Target s_target = new(MaxMeanMilliseconds: 1.0, MaxBytesPerFrame: 0);

    public string Name => "game-look";

    public string Description => "headless frames of the real game looking around its first room";

    public BenchmarkResult Run()
    {
        using var data = new TempFolder("snaglist-bench-");
        var store = new PreferenceStore(data.Path, Log.Fallback);
        store.SetString(SaveKeys.HouseStatusKey, ((int)HouseStatus.InProcess).ToString(System.Globalization.CultureInfo.InvariantCulture));
        store.Save();
        using var runtime = new Runtime { RethrowCallbackExceptions = true };
        runtime.Screen.SetSize(540, 960);
        var host = new HeadlessHost(runtime);
        var game = GameProbe.Start(runtime, data.Path);
        if (!host.RunUntil(() => game.TopState == GameStateName.MenuRoom || runtime.FatalError is not null, maxFrames: 6000))
        {
            throw new InvalidOperationException($"The game did not reach the room menu: {runtime.FatalError?.Message ?? "still loading"}.");
        }
        runtime.ActiveScene.FindObjectOfType<GameStatesManager>()!.StartTransitionToGame();
        var environment = runtime.ActiveScene.FindObjectOfType<EnvironmentHolder>()!;
        if (!host.RunUntil(() => environment.Player?.StateMachine.currentState is FindingState, maxFrames: 6000))
        {
            throw new InvalidOperationException("The player never started looking around.");
        }

        // The session ping of the event reporting, a report every ten seconds that `game` measures, is left out
        // here so that what is measured is the looking around.
        TessalyBehaviour.Instance?.StopAllCoroutines();
        // Down to the floor first: the sweeps pass under the first step's defects, so that no find (an event,
        // which may allocate) falls inside the measured frames.
        host.SetPointer(new PointerState(true, true, false, new Vector3(270f, 600f, 0f)));
        host.RunFrame();
        for (var i = 1; i <= 30; i++)
        {
            host.SetPointer(new PointerState(false, true, false, new Vector3(270f, 600f - 5f * i, 0f)));
            host.RunFrame();
        }
        host.SetPointer(new PointerState(false, false, true, new Vector3(270f, 450f, 0f)));
        host.RunFrames(30);

        var sweep = new PointerSweep(SweepFrames, LiftedFrames, startX: 270f, y: 300f, stepX: 4f);
        var measurement = FrameMeter.Measure(() =>
        {
            host.SetPointer(sweep.Next());
            host.RunFrame();
        });
        var aim = environment.Player!.AimCamera!.Aim!;
        return new BenchmarkResult(Name, s_target, measurement.Frames, measurement.MeanMilliseconds, measurement.BytesPerFrame,
            Note: $"state {game.TopState}, pan {aim.Horizontal.Value:0.0}°, tilt {aim.Vertical.Value:0.0}° at the end");
    }
}
