using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;
using Snaglist.Game.Composition;
using Snaglist.Game.Content;
using Snaglist.Game.Loading;
using Rl = Raylib_cs.Raylib;

namespace Snaglist.Bench.Game;

/// <summary>
/// The game started in a fresh process for the start-up benchmarks: it prints one line on standard output as
/// it passes each mark of start-up (its own code running, the window open, the first frame drawn, the game
/// scene active, the first frame that takes input), keeps drawing for a second more, prints its peak memory
/// and quits. The parent times the lines as they arrive, so every mark is on one clock that started before
/// this process did. The bare mode opens a window the same size with Raylib alone and draws empty frames: the
/// yardstick for the game's opening and its memory.
/// </summary>
internal static partial class StartupChild
{
    public const string Argument = "--startup-child";

    /// <summary>The game in the window, as shipped.</summary>
    public const string Window = "window";

    /// <summary>The game headless on the fixed step.</summary>
    public const string Headless = "headless";

    /// <summary>The game in the window with the loader's designed minimum time set to 0: the work of start-up alone.</summary>
    public const string WindowNoHold = "window-nohold";

    /// <summary>
    /// Where the parent put the shipped content with the loader's minimum time at 0, made once for all the
    /// launches so that no launch's time holds the copying; a child run by hand makes its own.
    /// </summary>
    public const string NoHoldContentVariable = "SNAGLIST_BENCH_CONTENT";

    /// <summary>A bare Raylib window, no engine and no game.</summary>
    public const string Bare = "bare";

    // Frames go on after the interactive one for this long, so that the peak covers the menu as it runs.
    private const double AfterSeconds = 1.0;

    public static int Run(string mode)
    {
        Mark(StartupMarks.Main);
        if (mode != Bare)
        {
            // The game keeps its start-up's profile in its data folder, which lasts from run to run; the children
            // keep theirs in one folder of their own, so each launch after the first is a player's next start.
            WarmUps.Start(WarmUpContext.Launch(ProfileFolder(mode)));
        }
        if (mode == Bare)
        {
            return RunBare();
        }
        if (mode != Headless)
        {
            RaylibHost.CheckDisplayAhead();
        }
        using var data = new TempFolder("snaglist-startup-");
        var given = mode == WindowNoHold ? Environment.GetEnvironmentVariable(NoHoldContentVariable) : null;
        using var made = mode == WindowNoHold && string.IsNullOrEmpty(given) ? NoHoldContent() : null;
        var contentPath = string.IsNullOrEmpty(given) ? made?.Path : given;
        using var runtime = new Runtime();
        RaylibHost? host = null;
        try
        {
            if (mode != Headless)
            {
                GameBootstrap.Prepare(runtime, contentPath);
                // The window as the game opens it: default size fitted to the screen, antialiasing left to the renderer.
                host = new RaylibHost(runtime);
                host.Open();
                Mark(StartupMarks.Window);
            }
            GameBootstrap.Build(new GameContext(runtime, data.Path, contentPath, host));
            var game = new GameProbe(runtime);
            var watcher = new Watcher(runtime, game, host is not null ? AfterSeconds : 0);
            runtime.AddStageWork(FrameStage.Draw, watcher.AfterDrawing);
            if (host is not null)
            {
                host.Run(new RunLimits(Seconds: 60));
            }
            else
            {
                var headless = new HeadlessHost(runtime);
                headless.RunUntil(() => watcher.Done || runtime.FatalError is not null, maxFrames: 6000);
            }
            if (runtime.FatalError is { } error)
            {
                Console.WriteLine($"failed {error.Message}");
                return 1;
            }
            MarkPeak();
            return watcher.Interactive ? 0 : 1;
        }
        finally
        {
            host?.Dispose();
        }
    }

    private static int RunBare()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(Scenes.RenderView.Width, Scenes.RenderView.Height, "Snaglist bench: bare window");
        if (!Rl.IsWindowReady())
        {
            Console.WriteLine("failed Raylib could not open a window.");
            return 1;
        }
        Mark(StartupMarks.Window);
        Rl.SetTargetFPS(60);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (!Rl.WindowShouldClose() && clock.Elapsed.TotalSeconds < AfterSeconds)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(Raylib_cs.Color.SkyBlue);
            Rl.EndDrawing();
            if (++frames == 1)
            {
                // The parent times the line; the figure after it is the same moment from the process's start, as the
                // game's status file gives its startupFirstFrameMs.
                Mark(string.Create(CultureInfo.InvariantCulture, $"{StartupMarks.FirstFrame} {ProcessClock.MillisecondsSinceStart:0.0}"));
                Mark($"{StartupMarks.Interactive} 1");
            }
        }
        MarkPeak();
        Rl.CloseWindow();
        return 0;
    }

    private static string ProfileFolder(string mode)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"snaglist-bench-profile-{mode}");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The shipped content with the loader's minimum time at 0, in a folder of its own.</summary>
    public static TempFolder NoHoldContent()
    {
        var folder = new TempFolder("snaglist-content-");
        var source = GameContent.DefaultFolder;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder.Path, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var tuning = Path.Combine(folder.Path, "tuning.json");
        File.WriteAllText(tuning, MinLoadingTime().Replace(File.ReadAllText(tuning), "\"minLoadingTime\": 0"));
        return folder;
    }

    [GeneratedRegex("\"minLoadingTime\"\\s*:\\s*[0-9.]+")]
    private static partial Regex MinLoadingTime();

    private static void Mark(string name) => Console.WriteLine(name);

    private static void MarkPeak()
    {
        using var self = Process.GetCurrentProcess();
        Mark($"{StartupMarks.Peak} {self.PeakWorkingSet64.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>Runs after the passes have drawn each frame and marks the frames where start-up moves on.</summary>
    private sealed class Watcher(Runtime runtime, GameProbe game, double afterSeconds)
    {
        private bool _drewOnce;
        private bool _sawGameScene;
        private double _interactiveAt;

        public bool Interactive { get; private set; }

        public bool Done { get; private set; }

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
                _interactiveAt = runtime.Time.UnscaledTime;
                Mark($"{StartupMarks.Interactive} {runtime.Time.FrameCount}");
            }
            if (Interactive && !Done && runtime.Time.UnscaledTime - _interactiveAt >= afterSeconds)
            {
                Done = true;
                runtime.Application.Quit();
            }
        }
    }
}
