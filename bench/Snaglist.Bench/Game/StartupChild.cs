using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;
using Snaglist.Game.Composition;

namespace Snaglist.Bench.Game;

/// <summary>
/// The game started in a fresh process for <see cref="Benchmarks.StartupBenchmark"/>: it prints one line on
/// standard output as it passes each mark of start-up (its own code running, the window open, the first frame
/// drawn, the game scene active, the first frame that takes input) and quits on the last. The parent times the
/// lines as they arrive, so every mark is on one clock that started before this process did.
/// </summary>
internal static class StartupChild
{
    public const string Argument = "--startup-child";

    public static int Run(bool window)
    {
        Mark(StartupMarks.Main);
        using var data = new TempFolder("snaglist-startup-");
        using var runtime = new Runtime();
        RaylibHost? host = null;
        try
        {
            if (window)
            {
                // The window as the game opens it: default size fitted to the screen, antialiasing left to the renderer.
                host = new RaylibHost(runtime);
                host.Open();
                Mark(StartupMarks.Window);
            }
            var game = GameProbe.Start(runtime, data.Path, host);
            var watcher = new Watcher(runtime, game);
            runtime.AddStageWork(FrameStage.Draw, watcher.AfterDrawing);
            if (host is not null)
            {
                host.Run(new RunLimits(Seconds: 60));
            }
            else
            {
                var headless = new HeadlessHost(runtime);
                headless.RunUntil(() => watcher.Interactive || runtime.FatalError is not null, maxFrames: 6000);
            }
            if (runtime.FatalError is { } error)
            {
                Console.WriteLine($"failed {error.Message}");
                return 1;
            }
            return watcher.Interactive ? 0 : 1;
        }
        finally
        {
            host?.Dispose();
        }
    }

    private static void Mark(string name) => Console.WriteLine(name);

    /// <summary>Runs after the passes have drawn each frame and marks the frames where start-up moves on.</summary>
    private sealed class Watcher(Runtime runtime, GameProbe game)
    {
        private bool _drewOnce;
        private bool _sawGameScene;

        public bool Interactive { get; private set; }

        public void AfterDrawing()
        {
            if (!_drewOnce)
            {
                _drewOnce = true;
                Mark(StartupMarks.FirstFrame);
            }
            if (!_sawGameScene && runtime.ActiveScene.Name == GameScene.Name)
            {
                _sawGameScene = true;
                Mark(StartupMarks.GameScene);
            }
            if (!Interactive && game.IsInteractive)
            {
                Interactive = true;
                Mark($"{StartupMarks.Interactive} {runtime.Time.FrameCount}");
                runtime.Application.Quit();
            }
        }
    }
}
