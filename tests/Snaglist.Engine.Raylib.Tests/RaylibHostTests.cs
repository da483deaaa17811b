/*
 * Runs RaylibHost in a real window for a few frames and checks what the game, the render passes,
 * the log and the saved files show of it. Small components act on chosen frame numbers, counted
 * from 1, and note what they see; the test sets them up before Run and reads their notes after it.
 * Screenshots go into a temporary folder that Dispose removes.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Raylib.Tests;

/// <summary>Raylib has one window per process, so the window tests take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Raylib window";
}

[Collection(WindowCollection.Name)]
public sealed class RaylibHostTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-host-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void Run_DrawsPassesInOrderInsideTheFrameBeforeDeferredDestruction()
    {
        VirtualScreen.Require();
        using var runtime = new Runtime();
        var doomed = new GameObject(runtime, "Doomed");
        var late = doomed.AddComponent<LateUpdateProbe>();
        doomed.AddComponent<DestroySelfOnFrame>().Frame = 3;
        var calls = new List<string>();
        using var host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(200, 300) });
        // Added in the reverse of their Order, so the expected calls prove that the host sorts
        // passes and does not keep the order of adding.
        host.AddPass(new RecordingPass(100, "ui", calls, doomed, late));
        host.AddPass(new RecordingPass(0, "scene", calls, doomed, late));

        var outcome = host.Run(new RunLimits(Frames: 4));

        Assert.Equal(RunOutcome.Completed, outcome);
        // The object asks for its destruction in frame 3's Update, yet both passes of that frame
        // still see it live and its LateUpdate has run. By frame 4 it is destroyed, so the count
        // stays at 3.
        Assert.Equal(
            [
                "scene 1 live late=1", "ui 1 live late=1",
                "scene 2 live late=2", "ui 2 live late=2",
                "scene 3 live late=3", "ui 3 live late=3",
                "scene 4 destroyed late=3", "ui 4 destroyed late=3",
            ],
            calls);
        Assert.Equal((200, 300), (runtime.Screen.Width, runtime.Screen.Height));
    }

    [SkippableFact]
    public void Run_WithAScreenshot_WritesTheLastFrameAtTheWindowsSizeAndReportsFrameTimes()
    {
        VirtualScreen.Require();
        using var runtime = new Runtime();
        // None of these three nested folders exists yet, so the host has to create them before it
        // can write the picture.
        var shot = Path.Combine(_folder, "made", "on", "demand", "shot.png");
        using var host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(240, 320), ScreenshotPath = shot });

        host.Run(new RunLimits(Frames: 5));

        Assert.Equal(shot, host.ScreenshotWritten);
        Assert.Equal((240, 320), PngSize(shot));
        Assert.Equal(5, host.Stats.Frames);
        var status = runtime.Status.Collect();
        Assert.Equal(5, status["frames"]);
        Assert.True(status.ContainsKey("frameTimeMeanMs"));
        Assert.Equal("240x320", status["window"]);
    }

    [SkippableFact]
    public void Run_WithAScreenshotThatCannotBeWritten_FailsTheRunNamingTheFile()
    {
        VirtualScreen.Require();
        using var runtime = new Runtime();
        // A plain file stands where the path needs a folder, so the write fails whatever rights
        // the user running the test has.
        var blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "");
        var shot = Path.Combine(blocker, "shot.png");
        IGameHost host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(100, 100), ScreenshotPath = shot });
        using (host)
        {
            var outcome = host.Run(new RunLimits(Frames: 2));

            // The failed write comes back as the outcome and as the runtime's FatalError; it does
            // not escape Run as an exception.
            Assert.Equal(RunOutcome.Failed, outcome);
            Assert.StartsWith($"Cannot write the screenshot {shot}: ", runtime.FatalError?.Message);
            Assert.False(File.Exists(shot));
        }
    }

    [SkippableFact]
    public void Run_EndsOnTheFrameTheGameAsksToQuit()
    {
        VirtualScreen.Require();
        using var runtime = new Runtime();
        new GameObject(runtime, "Quitter").AddComponent<QuitOnFrame>().Frame = 2;
        using var host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(100, 100) });

        var outcome = host.Run(new RunLimits(Frames: 100));

        Assert.Equal(RunOutcome.Completed, outcome);
        // The quit asked for in frame 2 ends the run with that frame, long before the limit of
        // 100.
        Assert.Equal(2, runtime.Time.FrameCount);
    }

    [SkippableFact]
    public void TheGamesWindow_GoesFullscreenAndBackToItsSize_AndSavesScreenshotsIntoItsFolder()
    {
        VirtualScreen.Require();
        using var runtime = new Runtime();
        var folder = Path.Combine(_folder, "screenshots");
        var desk = new GameObject(runtime, "Desk").AddComponent<WindowProbe>();
        using var host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(200, 300), ScreenshotFolder = folder });

        // Eight frames are the least that WindowProbe needs: it toggles on frames 2 and 5, and
        // takes its last look and its screenshot on frame 8.
        host.Run(new RunLimits(Frames: 8));

        Assert.Same(host, desk.Window);
        // The middle entry is the size of the screen itself, so this test needs a screen of
        // 1280x1024.
        Assert.Equal(["200x300 window", "1280x1024 fullscreen", "200x300 window"], desk.Seen);
        var saved = Assert.Single(desk.Saved);
        // A null reason means the picture was saved. The request comes in the last frame, so the
        // host must answer it before Run returns.
        Assert.Null(saved.Reason);
        Assert.Equal(folder, Path.GetDirectoryName(saved.Path));
        Assert.Matches(@"^snaglist-\d{8}-\d{6}\.png$", Path.GetFileName(saved.Path));
        Assert.Equal((200, 300), PngSize(saved.Path!));
    }

    [SkippableFact]
    public void AWindowOpenedFullscreen_SaysSoInTheLog_NotTheSizeItWasAskedFor()
    {
        VirtualScreen.Require();
        using var runtime = new Runtime();
        using var host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(200, 300), Fullscreen = true });

        host.Run(new RunLimits(Frames: 2));

        Assert.Contains(runtime.Log.Entries, entry => entry.Message == "Window opened covering the screen.");
        Assert.DoesNotContain(runtime.Log.Entries, entry => entry.Message.Contains("200x300", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void Open_Undecided_WithAWrongGuess_OpensAgainAsTheRendererCallsFor()
    {
        VirtualScreen.Require();
        using var runtime = new Runtime();
        string? found = null;
        // Told last time's renderer was a card, the window opens smoothed, then meets the renderer it really has.
        using var host = new RaylibHost(runtime, new RaylibHostOptions
        {
            Size = new WindowSize(100, 100),
            KnownRenderer = "NVIDIA GeForce RTX 3060/PCIe/SSE2",
            RendererFound = renderer => found = renderer,
        });

        host.Open();

        Assert.NotNull(host.GlRenderer);
        Assert.Equal(host.GlRenderer, found);
        // Compared with RendererKind's own answer and not a fixed value, so the test holds on a
        // software renderer and on a card.
        Assert.Equal(RendererKind.AntialiasFor(host.GlRenderer), host.Antialias);
        Assert.True(host.IsOpen);
        // Open alone has already set the screen's size, before any frame has run.
        Assert.Equal(100, runtime.Screen.Width);
    }

    private static (int Width, int Height) PngSize(string path)
    {
        // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, which puts the width at byte 16 and the height at byte 20, both big-endian.
        var header = File.ReadAllBytes(path).AsSpan(0, 24);
        Assert.True(header[1..4].SequenceEqual("PNG"u8), "not a PNG file");
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]),
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }

    private sealed class RecordingPass(int order, string name, List<string> calls, GameObject watched, LateUpdateProbe late) : IRenderPass
    {
        public int Order => order;

        /// <summary>
        /// The line is built at the moment of drawing, so it records the watched object's state
        /// inside the frame and not at the end of the run.
        /// </summary>
        public void Render(Runtime runtime)
            => calls.Add($"{name} {runtime.Time.FrameCount} {(watched.IsDestroyed ? "destroyed" : "live")} late={late.Count}");
    }

    private sealed class LateUpdateProbe : Component
    {
        public int Count { get; private set; }

        protected override void LateUpdate() => Count++;
    }

    private sealed class DestroySelfOnFrame : Component
    {
        public int Frame { get; set; }

        protected override void Update()
        {
            if (Runtime.Time.FrameCount == Frame)
            {
                // Destroy only marks the object here; it goes after the frame's passes have drawn.
                Destroy(GameObject);
            }
        }
    }

    // Asks the window for fullscreen and back, noting its size on the frames between, and for one screenshot.
    private sealed class WindowProbe : Component
    {
        public IDesktopWindow? Window { get; private set; }

        public List<string> Seen { get; } = new();

        public List<(string? Path, string? Reason)> Saved { get; } = new();

        protected override void Update()
        {
            // Fetched during the run because the component is created before the host that
            // supplies the window.
            Window = Runtime.Application.Window;
            var frame = Runtime.Time.FrameCount;
            // The size is noted before the toggle below, so frame 5 shows the effect of frame 2's
            // toggle and frame 8 that of frame 5's.
            if (frame is 2 or 5 or 8)
            {
                Seen.Add($"{Runtime.Screen.Width}x{Runtime.Screen.Height} {(Window!.IsFullscreen ? "fullscreen" : "window")}");
            }
            if (frame is 2 or 5)
            {
                Window!.ToggleFullscreen();
            }
            if (frame == 8)
            {
                Window!.SaveScreenshot((path, reason) => Saved.Add((path, reason)));
            }
        }
    }

    private sealed class QuitOnFrame : Component
    {
        public int Frame { get; set; }

        protected override void Update()
        {
            if (Runtime.Time.FrameCount == Frame)
            {
                Runtime.Application.Quit();
            }
        }
    }
}
