using System.Diagnostics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Raylib.Input;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Raylib.Screenshots;
using Snaglist.Engine.Raylib.Window;
using Snaglist.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineColor = Snaglist.Engine.Core.Color;
using RaylibColor = Raylib_cs.Color;

namespace Snaglist.Engine.Raylib;

/// <summary>
/// Runs the engine in a desktop window through Raylib: opens the window, paces the frames, hands the pointer,
/// keys and window events to the runtime, draws the render passes in the frame's draw stage and can capture
/// the last frame as a PNG. It is the game's <see cref="IDesktopWindow"/>: fullscreen on request, screenshots into its folder.
/// </summary>
public sealed class RaylibHost : IGameHost, IDesktopWindow
{
    private static readonly EngineColor s_fallbackBackground = new(0.12f, 0.12f, 0.14f);

    private readonly Runtime _runtime;
    private readonly RaylibHostOptions _options;
    private readonly CameraRegistry _cameras;
    private readonly RaylibWindow _window;
    private readonly WindowFocus _focus;
    private readonly WindowLoss _loss;
    private readonly FramePacer _pacer;
    private readonly InputReader _input;
    private readonly RenderPassList _passes = new();
    private readonly ScreenshotTaker _screenshots;
    private readonly RaylibCaptureFolder _raylibCaptures;
    private readonly ErrorScreen _errorScreen;
    private readonly Action _drawStage;
    private bool _inFrame;

    public RaylibHost(Runtime runtime, RaylibHostOptions? options = null)
    {
        _runtime = runtime;
        _options = options ?? new RaylibHostOptions();
        _cameras = runtime.Module<CameraRegistry>();
        // A window runs the game for a player, where what a load let go is given back before play.
        runtime.Module<MemoryReclaim>();
        _window = new RaylibWindow(_options, runtime.Log);
        _focus = new WindowFocus(runtime);
        _loss = new WindowLoss(runtime);
        _pacer = new FramePacer(runtime.Application);
        _input = new InputReader(runtime.Input);
        _screenshots = new ScreenshotTaker(runtime.Log, _options.ScreenshotFolder);
        _raylibCaptures = new RaylibCaptureFolder(runtime.Log);
        _errorScreen = new ErrorScreen(runtime, _loss, _screenshots, _options.ScreenshotPath);
        _drawStage = DrawPasses;
        runtime.AddStageWork(FrameStage.Draw, _drawStage);
        runtime.Status.Register(Stats);
        runtime.Status.Register(Startup);
        runtime.Status.Register(new WindowStatus(this));
    }

    public Runtime Runtime => _runtime;

    /// <summary>CPU time of each frame's work, from reading input to the end of drawing (not the wait for the next frame).</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>When, from the process's start, the first frame was shown and the first that took input.</summary>
    public StartupStats Startup { get; } = new();

    public bool IsOpen => _window.IsOpen;

    /// <summary>The drawing surface's size in the last frame (or when the window opened).</summary>
    public WindowSize Size => _window.Size;

    /// <summary>The OpenGL renderer the window draws with, as the driver names it; null until opened or if it was not told.</summary>
    public string? GlRenderer => _window.GlRenderer;

    /// <summary>Whether the window was opened with multisampling.</summary>
    public bool Antialias => _window.Antialias;

    /// <summary>The full path of the screenshot once it was written.</summary>
    public string? ScreenshotWritten => _screenshots.Written;

    /// <summary>Why the requested screenshot could not be written, if it could not.</summary>
    public string? ScreenshotError => _screenshots.Error;

    public IReadOnlyList<IRenderPass> Passes => _passes.Items;

    /// <summary>
    /// Runs when the connection to the display is lost (the X server went away, or killed the window's
    /// connection), just before the process ends: Xlib lets no program go on after that, so this is where
    /// whatever a normal end writes is written. The run has already failed with a <see cref="WindowLostException"/>.
    /// </summary>
    public Action? ConnectionLost
    {
        get => _loss.ConnectionLost;
        set => _loss.ConnectionLost = value;
    }

    /// <summary>Whether the window covers the whole screen (a borderless window the size of the monitor).</summary>
    public bool IsFullscreen => _window.IsFullscreen;

    /// <summary>Adds a pass; passes draw in ascending order, equal orders in the order they were added.</summary>
    public void AddPass(IRenderPass pass) => _passes.Add(pass);

    public bool RemovePass(IRenderPass pass) => _passes.Remove(pass);

    /// <summary>
    /// Starts checking, on a worker, that the display takes a window (which includes a short pause for the
    /// server's sake), so that a program's own set-up before it opens its window hides that wait.
    /// </summary>
    public static void CheckDisplayAhead() => DisplayProbe.BeginAhead();

    /// <summary>
    /// Opens the window: the requested size, else the default portrait size scaled down to the monitor's work
    /// area. Throws <see cref="InvalidOperationException"/> with a readable reason when no window can be made.
    /// Left to decide antialiasing, it goes by <see cref="RaylibHostOptions.KnownRenderer"/> and, if the
    /// renderer it meets calls for the other choice, opens the window once more with that.
    /// </summary>
    public void Open()
    {
        if (_window.IsOpen)
        {
            return;
        }
        _window.Create();
        _raylibCaptures.Redirect();
        X11Watch.Watch(_loss);
        _window.Settle();
        _focus.Reset();
        _runtime.Application.Window = this;
        _window.ReadSize();
        _runtime.Screen.SetSize(_window.Width, _window.Height);
        // A window just made borderless may still report the size it was opened at until its next frame.
        _runtime.Log.Write(LogLevel.Info, IsFullscreen ? "Window opened covering the screen." : $"Window opened at {Size}.");
    }

    /// <summary>
    /// Runs frames until the limits are reached (frames, or real seconds), the window is closed, the game asks
    /// to quit or a fatal error occurs. The screenshot, if asked for, is taken of the last frame; a screenshot
    /// that cannot be written fails the run, so that it is not reported as done.
    /// </summary>
    public RunOutcome Run(RunLimits limits)
    {
        Open();
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (true)
        {
            if (_loss.Reason is { } gone)
            {
                // The window was destroyed from outside while the last frame was shown: nothing more is drawn
                // on it (the driver would draw into a surface that is no longer there).
                _runtime.Fail(new WindowLostException(gone));
                break;
            }
            var closing = WindowShouldClose();
            var start = Stopwatch.GetTimestamp();
            _pacer.Apply();
            _window.ApplyFullscreenToggle();
            _window.ReadSize();
            _focus.Read();
            _input.Read(_window.Height);
            _runtime.Screen.SetSize(_window.Width, _window.Height);

            BeginDrawing();
            ClearBackground(ToRaylib(_cameras.Main?.BackgroundColor ?? s_fallbackBackground));
            _inFrame = true;
            try
            {
                _runtime.Step(_options.FixedStep ?? GetFrameTime());
            }
            finally
            {
                _inFrame = false;
            }
            frames++;
            _screenshots.SaveRequested();
            if (_loss.Reason is { } lost)
            {
                _runtime.Fail(new WindowLostException(lost));
            }
            var failed = _runtime.FatalError is not null;
            var last = closing
                || _runtime.Application.QuitRequested
                || failed
                || limits.Reached(frames, clock.Elapsed.TotalSeconds);
            // The frame's time is the game's work: the closing screenshot asked for on the command line is the run's
            // own errand (reading the screen back and encoding a PNG, 40-50 ms here), not a frame a player waits on.
            Stats.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds, _runtime.Application.IsInteractive);
            if (last && !failed && _options.ScreenshotPath is { } path)
            {
                _screenshots.Capture(path);
            }
            if (!_loss.IsLost)
            {
                // A frame of a window destroyed under it is not shown: the driver would put it on a surface that is gone.
                EndDrawing();
            }
            Startup.FrameEnded(_runtime.Application.IsInteractive);
            if (last)
            {
                break;
            }
        }
        if (_runtime.FatalError is { } fatal)
        {
            if (!_loss.IsLost && !WindowShouldClose())
            {
                // A failure behind the loader finds the frames unpaced; the error screen waits for its reader at the usual pace.
                _runtime.Application.RunsUnpaced = false;
                _pacer.Apply();
                _errorScreen.Show(fatal, limits, frames, clock);
            }
            return RunOutcome.Failed;
        }
        _runtime.RaiseApplicationQuit();
        if (ScreenshotError is { } shotError)
        {
            _runtime.Fail(new IOException($"Cannot write the screenshot {_options.ScreenshotPath}: {shotError}."));
            return RunOutcome.Failed;
        }
        return RunOutcome.Completed;
    }

    /// <summary>Switches fullscreen at the start of the next frame; Raylib gives the window back its size and place on the way out.</summary>
    public void ToggleFullscreen() => _window.ToggleFullscreen();

    /// <summary>Saves this frame, once drawn, as <c>snaglist-&lt;time&gt;.png</c> in <see cref="RaylibHostOptions.ScreenshotFolder"/>.</summary>
    public void SaveScreenshot(Action<string?, string?> done) => _screenshots.Request(done);

    public void Dispose()
    {
        _runtime.RemoveStageWork(FrameStage.Draw, _drawStage);
        if (_runtime.Application.Window == this)
        {
            _runtime.Application.Window = null;
        }
        if (_window.IsOpen && _loss.IsLost)
        {
            // The window was destroyed from outside: its drawing context has no surface left, and releasing through
            // it can bring down the driver. The process is ending; it takes the resources with it.
            _window.Abandon();
        }
        if (_window.IsOpen)
        {
            // Passes hold GPU resources, released while the context still exists.
            _passes.DisposeAll();
            _window.Close();
        }
        _raylibCaptures.Remove();
        _input.Close();
        X11Watch.Unwatch(_loss);
        RaylibLogBridge.Release(_runtime.Log);
    }

    // Runs in the frame's draw stage, after the camera is posed and before deferred destruction.
    private void DrawPasses()
    {
        if (_inFrame && !_loss.IsLost)
        {
            _passes.Draw(_runtime);
        }
    }

    private static RaylibColor ToRaylib(EngineColor color) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
