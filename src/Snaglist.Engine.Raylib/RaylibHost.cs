using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Input;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineColor = Snaglist.Engine.Core.Color;
using RaylibColor = Raylib_cs.Color;
using RaylibLogging = Raylib_cs.Logging;

namespace Snaglist.Engine.Raylib;

/// <summary>
/// Runs the engine in a desktop window through Raylib: opens the window, paces the frames, hands the pointer,
/// keys and window events to the runtime, draws the render passes in the frame's draw stage and can capture
/// the last frame as a PNG. It is the game's <see cref="IDesktopWindow"/>: fullscreen on request, screenshots into its folder.
/// </summary>
public sealed unsafe class RaylibHost : IGameHost, IDesktopWindow
{
    private const string NoWindowHint = "Run with --headless, or under xvfb-run on a machine without a screen.";

    private static readonly EngineColor s_fallbackBackground = new(0.12f, 0.12f, 0.14f);

    private const string RendererLine = "> Renderer:";

    private static readonly string[] s_softwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "basic render driver"];

    // Raylib has one process-wide log; its lines go to the book of the host that opened the window.
    private static LogBook? s_raylibLog;

    // Raylib names the OpenGL renderer in its log while the window opens; it is picked up there.
    private static string? s_glRenderer;

    private readonly Runtime _runtime;
    private readonly RaylibHostOptions _options;
    private readonly CameraRegistry _cameras;
    private readonly List<IRenderPass> _passes = new();
    private readonly List<IRenderPass> _failedPasses = new();
    private readonly List<Key> _pressed = new();
    private readonly List<Key> _held = new();
    private readonly PointerTracker _pointer = new();
    private readonly Action _drawStage;
    private readonly List<Action<string?, string?>> _screenshotRequests = new();
    private bool _toggleFullscreen;

    // Where Raylib's own F12 picture and Ctrl+F12 recording go instead of the player's working folder; removed on closing.
    private string? _raylibCaptureFolder;
    private bool _isOpen;
    private bool _inFrame;
    private bool _focused;
    private bool _minimised;
    private int _appliedFrameRate;
    private int _width;
    private int _height;

    // Why the window stopped being usable, when the X server took it away from outside (set by X11Watch).
    private string? _lostReason;

    public RaylibHost(Runtime runtime, RaylibHostOptions? options = null)
    {
        _runtime = runtime;
        _options = options ?? new RaylibHostOptions();
        _cameras = runtime.Module<CameraRegistry>();
        // A window runs the game for a player, where what a load let go is given back before play.
        runtime.Module<MemoryReclaim>();
        _drawStage = DrawPasses;
        runtime.AddStageWork(FrameStage.Draw, _drawStage);
        runtime.Status.Register(Stats);
        runtime.Status.Register(new WindowStatus(this));
    }

    public Runtime Runtime => _runtime;

    /// <summary>CPU time of each frame's work, from reading input to the end of drawing (not the wait for the next frame).</summary>
    public FrameStats Stats { get; } = new();

    public bool IsOpen => _isOpen;

    /// <summary>The drawing surface's size in the last frame (or when the window opened).</summary>
    public WindowSize Size => new(_width, _height);

    /// <summary>The OpenGL renderer the window draws with, as the driver names it; null until opened or if it was not told.</summary>
    public string? GlRenderer { get; private set; }

    /// <summary>Whether the window was opened with multisampling.</summary>
    public bool Antialias { get; private set; }

    /// <summary>The full path of the screenshot once it was written.</summary>
    public string? ScreenshotWritten { get; private set; }

    /// <summary>Why the requested screenshot could not be written, if it could not.</summary>
    public string? ScreenshotError { get; private set; }

    public IReadOnlyList<IRenderPass> Passes => _passes;

    /// <summary>
    /// Runs when the connection to the display is lost (the X server went away, or killed the window's
    /// connection), just before the process ends: Xlib lets no program go on after that, so this is where
    /// whatever a normal end writes is written. The run has already failed with a <see cref="WindowLostException"/>.
    /// </summary>
    public Action? ConnectionLost { get; set; }

    /// <summary>Adds a pass; passes draw in ascending order, equal orders in the order they were added.</summary>
    public void AddPass(IRenderPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        var index = _passes.Count;
        while (index > 0 && _passes[index - 1].Order > pass.Order)
        {
            index--;
        }
        _passes.Insert(index, pass);
    }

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
        if (_isOpen)
        {
            return;
        }
        if (!DisplayProbe.CanOpenWindow(out var reason))
        {
            throw new InvalidOperationException($"Cannot open a window: {reason}. {NoWindowHint}");
        }
        RouteRaylibLog(_runtime.Log);
        var requested = _options.Size ?? WindowSize.Default;
        // Undecided and with no renderer known yet, the window opens plain: a software renderer (a virtual screen,
        // a machine without a driver) is then right at once, and a graphics card pays one quick reopening.
        var antialias = _options.Antialias ?? (_options.KnownRenderer is { } known && AntialiasFor(known));
        OpenWindow(requested, antialias);
        if (_options.Antialias is null && GlRenderer is { } met && AntialiasFor(met) != antialias)
        {
            // Multisampling is fixed when the window is made, so a wrong guess costs one more opening.
            _runtime.Log.Write(LogLevel.Info, $"The renderer is {met}: the window opens again with antialiasing {(antialias ? "off" : "on")}.");
            CloseWindow();
            // Closing the last window may set an X server resetting; wait until it takes connections again.
            if (!DisplayProbe.CanOpenWindow(out reason))
            {
                throw new InvalidOperationException($"Cannot open a window: {reason}. {NoWindowHint}");
            }
            antialias = !antialias;
            OpenWindow(requested, antialias);
        }
        Antialias = antialias;
        _isOpen = true;
        RedirectRaylibCaptures();
        X11Watch.Watch(this);
        RefuseSizeBeyondLimits();
        if (GlRenderer is { } renderer)
        {
            _options.RendererFound?.Invoke(renderer);
        }
        SetExitKey(KeyboardKey.Null);
        if (_options.Size is null)
        {
            FitToMonitor(requested);
        }
        if (_options.Fullscreen)
        {
            ToggleBorderlessWindowed();
        }
        // The runtime starts focused and not paused; the first frame tells it otherwise, once, if the window is not.
        _focused = true;
        _minimised = false;
        _runtime.Application.Window = this;
        _width = GetScreenWidth();
        _height = GetScreenHeight();
        _runtime.Screen.SetSize(_width, _height);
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
            if (_lostReason is { } gone)
            {
                // The window was destroyed from outside while the last frame was shown: nothing more is drawn
                // on it (the driver would draw into a surface that is no longer there).
                _runtime.Fail(new WindowLostException(gone));
                break;
            }
            var closing = WindowShouldClose();
            var start = Stopwatch.GetTimestamp();
            ApplyFrameRate();
            ApplyFullscreenToggle();
            _width = GetScreenWidth();
            _height = GetScreenHeight();
            ReadWindowEvents();
            ReadInput();
            _runtime.Screen.SetSize(_width, _height);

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
            SaveRequestedScreenshots();
            if (_lostReason is { } lost)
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
                Capture(path);
            }
            if (_lostReason is null)
            {
                // A frame of a window destroyed under it is not shown: the driver would put it on a surface that is gone.
                EndDrawing();
            }
            if (last)
            {
                break;
            }
        }
        if (_runtime.FatalError is { } fatal)
        {
            if (_lostReason is null && !WindowShouldClose())
            {
                ShowFatalError(fatal, limits, frames, clock);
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

    /// <summary>
    /// Keeps the window open on what went wrong, so that a player who started the game without a console still
    /// reads why it stopped, until the window is closed, Esc or Enter is pressed, or the run's limits end it.
    /// </summary>
    private void ShowFatalError(Exception fatal, RunLimits limits, int frames, Stopwatch clock)
    {
        const int margin = 24;
        const int titleSize = 30;
        const int textSize = 20;
        while (true)
        {
            frames++;
            var last = WindowShouldClose()
                || _runtime.Application.QuitRequested
                || _lostReason is not null
                || IsKeyPressed(KeyboardKey.Escape)
                || IsKeyPressed(KeyboardKey.Enter)
                || limits.Reached(frames, clock.Elapsed.TotalSeconds);
            BeginDrawing();
            ClearBackground(new RaylibColor(38, 44, 58, 255));
            var width = GetScreenWidth() - 2 * margin;
            var y = margin;
            DrawText("Snaglist stopped on an error", margin, y, titleSize, new RaylibColor(255, 196, 92, 255));
            y += titleSize + margin;
            foreach (var line in ErrorScreenText.Wrap(fatal.Message, width, text => MeasureText(text, textSize)))
            {
                DrawText(line, margin, y, textSize, RaylibColor.RayWhite);
                y += textSize + 6;
            }
            DrawText("Close the window or press Esc to quit.", margin, GetScreenHeight() - margin - textSize, textSize, new RaylibColor(160, 174, 192, 255));
            if (last && _options.ScreenshotPath is { } path)
            {
                Capture(path);
            }
            EndDrawing();
            if (last)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Whether a renderer is best run with antialiasing: yes for a graphics card, no for a software renderer
    /// (multisampling costs it every pixel).
    /// </summary>
    public static bool AntialiasFor(string renderer) => !IsSoftwareRenderer(renderer);

    /// <summary>Whether an OpenGL renderer string names a renderer that draws on the CPU (Mesa's llvmpipe, softpipe, swrast and the like).</summary>
    public static bool IsSoftwareRenderer(string renderer)
    {
        foreach (var name in s_softwareRenderers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the window covers the whole screen (a borderless window the size of the monitor).</summary>
    public bool IsFullscreen => _isOpen && IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Switches fullscreen at the start of the next frame; Raylib gives the window back its size and place on the way out.</summary>
    public void ToggleFullscreen() => _toggleFullscreen = !_toggleFullscreen;

    /// <summary>Saves this frame, once drawn, as <c>snaglist-&lt;time&gt;.png</c> in <see cref="RaylibHostOptions.ScreenshotFolder"/>.</summary>
    public void SaveScreenshot(Action<string?, string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _screenshotRequests.Add(done);
    }

    public void Dispose()
    {
        _runtime.RemoveStageWork(FrameStage.Draw, _drawStage);
        if (_runtime.Application.Window == this)
        {
            _runtime.Application.Window = null;
        }
        if (_isOpen && _lostReason is not null)
        {
            // The window was destroyed from outside: its drawing context has no surface left, and releasing through
            // it can bring down the driver. The process is ending; it takes the resources with it.
            _isOpen = false;
        }
        if (_isOpen)
        {
            // Passes hold GPU resources (shaders, meshes, font atlases), released while the context still exists.
            foreach (var pass in _passes)
            {
                (pass as IDisposable)?.Dispose();
            }
            CloseWindow();
            _isOpen = false;
        }
        RemoveRaylibCaptures();
        X11Watch.Unwatch(this);
        if (s_raylibLog == _runtime.Log)
        {
            s_raylibLog = null;
        }
    }

    private void OpenWindow(WindowSize requested, bool antialias)
    {
        s_glRenderer = null;
        SetConfigFlags(antialias ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        InitWindow(requested.Width, requested.Height, _options.Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException($"Cannot open a window: the display gave no OpenGL context. {NoWindowHint}");
        }
        GlRenderer = s_glRenderer;
    }

    private void FitToMonitor(WindowSize requested)
    {
        var monitor = GetCurrentMonitor();
        var monitorWidth = GetMonitorWidth(monitor);
        var monitorHeight = GetMonitorHeight(monitor);
        var area = WindowSize.WorkArea(monitorWidth, monitorHeight);
        var fitted = requested.FitWithin(area.Width, area.Height);
        if (fitted == requested)
        {
            return;
        }
        SetWindowSize(fitted.Width, fitted.Height);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition(
            (int)origin.X + (monitorWidth - fitted.Width) / 2,
            (int)origin.Y + (monitorHeight - fitted.Height) / 2);
    }

    // Raylib answers F12 itself with a picture (and Ctrl+F12 with a GIF) written into the folder it started in,
    // the player's working folder, which the game's own F12 must not litter. Raylib keeps that folder as the
    // buffer its GetWorkingDirectory fills, so it is read once from a scratch folder of this window's own.
    private void RedirectRaylibCaptures()
    {
        try
        {
            var scratch = Directory.CreateTempSubdirectory("snaglist-raylib-").FullName;
            var current = Directory.GetCurrentDirectory();
            Directory.SetCurrentDirectory(scratch);
            try
            {
                GetWorkingDirectory();
            }
            finally
            {
                Directory.SetCurrentDirectory(current);
            }
            _raylibCaptureFolder = scratch;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Write(LogLevel.Warning, $"Raylib's own F12 picture may land in the working folder: {ex.Message}");
        }
    }

    private void RemoveRaylibCaptures()
    {
        if (_raylibCaptureFolder is not { } folder)
        {
            return;
        }
        _raylibCaptureFolder = null;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Write(LogLevel.Warning, $"Cannot remove the scratch folder {folder}: {ex.Message}");
        }
    }

    private void ApplyFullscreenToggle()
    {
        if (!_toggleFullscreen)
        {
            return;
        }
        _toggleFullscreen = false;
        ToggleBorderlessWindowed();
        _runtime.Log.Write(LogLevel.Info, IsFullscreen ? "The window covers the screen." : "The window is back to its size.");
    }

    // Screenshots asked for during the frame are taken of it once it is drawn, before it is shown.
    private void SaveRequestedScreenshots()
    {
        if (_screenshotRequests.Count == 0)
        {
            return;
        }
        var requests = _screenshotRequests.ToArray();
        _screenshotRequests.Clear();
        string? written = null;
        var reason = "no screenshots folder is set";
        if (_options.ScreenshotFolder is { } folder)
        {
            var path = ScreenshotNames.Next(folder, DateTime.Now);
            if (ScreenCapturePass.TrySave(path, out var fullPath, out reason))
            {
                written = fullPath;
                _runtime.Log.Write(LogLevel.Info, $"Screenshot saved to {fullPath}.");
            }
        }
        if (written is null)
        {
            _runtime.Log.Write(LogLevel.Warning, $"Cannot save the screenshot: {reason}.");
        }
        foreach (var done in requests)
        {
            done(written, written is null ? reason : null);
        }
    }

    private void ApplyFrameRate()
    {
        var rate = _runtime.Application.TargetFrameRate;
        if (rate <= 0)
        {
            rate = 60;
        }
        if (rate != _appliedFrameRate)
        {
            SetTargetFPS(rate);
            _appliedFrameRate = rate;
        }
    }

    // A size asked for exactly must be one a window can be here: within the monitor, and within the largest
    // surface the driver draws. A larger one would be cut by the screen, or fail in the driver.
    private void RefuseSizeBeyondLimits()
    {
        if (_options.Size is not { } requested)
        {
            return;
        }
        var monitor = GetCurrentMonitor();
        var (width, height) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        var texture = GlLimits.MaxTextureSize();
        if (texture > 0)
        {
            (width, height) = (width > 0 ? Math.Min(width, texture) : texture, height > 0 ? Math.Min(height, texture) : texture);
        }
        if ((width > 0 && requested.Width > width) || (height > 0 && requested.Height > height))
        {
            var driver = texture > 0 ? $" and the driver draws at most {texture} pixels a side" : "";
            throw new WindowSizeException($"--size: {requested} is larger than a window can be here: the screen is {GetMonitorWidth(monitor)}x{GetMonitorHeight(monitor)}{driver}.");
        }
    }

    /// <summary>The X server answered the window with an error: it was destroyed or broken from outside. The run ends at the end of the frame.</summary>
    internal void OnWindowLost(string what)
    {
        if (_lostReason is not null)
        {
            return;
        }
        _lostReason = $"The window was destroyed from outside the game: {what}.";
        // The log file has its own line; the console gets the run's failure report at the end.
        _runtime.Log.Write(LogLevel.Error, _lostReason, toConsole: false);
    }

    /// <summary>The connection to the display is gone; nothing can be drawn or asked of it again.</summary>
    internal void OnConnectionLost()
    {
        _lostReason ??= "The connection to the display was lost (the X server went away, or closed the window's connection): the window is gone.";
        // The log file has its own line; the console gets the run's failure report at the end.
        _runtime.Log.Write(LogLevel.Error, _lostReason, toConsole: false);
        _runtime.Fail(new WindowLostException(_lostReason));
        ConnectionLost?.Invoke();
    }

    private void ReadWindowEvents()
    {
        var focused = IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _runtime.RaiseApplicationFocus(focused);
        }
        var minimised = IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _runtime.RaiseApplicationPause(minimised);
        }
    }

    private void ReadInput()
    {
        var touching = GetTouchPointCount() > 0;
        var held = touching || IsMouseButtonDown(MouseButton.Left);
        var raw = touching ? GetTouchPosition(0) : GetMousePosition();
        var pointer = _pointer.Next(held, raw.X, raw.Y, _height);

        _pressed.Clear();
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            var key = KeyMap.ToKey((KeyboardKey)code);
            if (key != Key.None)
            {
                _pressed.Add(key);
            }
        }
        _held.Clear();
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Length; i++)
        {
            if (IsKeyDown(pairs[i].Raylib))
            {
                _held.Add(pairs[i].Engine);
            }
        }
        // Empty lists are passed as null so that a quiet frame enumerates (and allocates) nothing.
        _runtime.Input.SetFrame(
            pointer,
            _pressed.Count > 0 ? _pressed : null,
            _held.Count > 0 ? _held : null,
            GetMouseWheelMove());
    }

    // Runs in the frame's draw stage, after the camera is posed and before deferred destruction.
    private void DrawPasses()
    {
        if (!_inFrame || _lostReason is not null)
        {
            return;
        }
        for (var i = 0; i < _passes.Count; i++)
        {
            var pass = _passes[i];
            try
            {
                pass.Render(_runtime);
            }
            catch (Exception ex)
            {
                // A pass that throws is dropped after one report, so the log is not flooded every frame.
                _runtime.Log.Write(LogLevel.Error, $"The render pass {pass.GetType().Name} failed and is switched off: {ex}");
                _failedPasses.Add(pass);
            }
        }
        if (_failedPasses.Count > 0)
        {
            foreach (var failed in _failedPasses)
            {
                _passes.Remove(failed);
            }
            _failedPasses.Clear();
        }
    }

    private void Capture(string path)
    {
        if (ScreenCapturePass.TrySave(path, out var fullPath, out var reason))
        {
            ScreenshotWritten = fullPath;
            _runtime.Log.Write(LogLevel.Info, $"Screenshot written to {fullPath}.");
            return;
        }
        ScreenshotError = reason;
        _runtime.Log.Write(LogLevel.Error, $"Cannot write the screenshot {path}: {reason}.");
    }

    private static RaylibColor ToRaylib(EngineColor color) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    private static void RouteRaylibLog(LogBook log)
    {
        s_raylibLog = log;
        SetTraceLogLevel(TraceLogLevel.Info);
        SetTraceLogCallback(&OnRaylibLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var log = s_raylibLog;
            if (log is null || level < (int)TraceLogLevel.Info)
            {
                return;
            }
            var message = RaylibLogging.GetLogMessage((nint)text, (nint)args);
            var rendererAt = message.IndexOf(RendererLine, StringComparison.Ordinal);
            if (rendererAt >= 0)
            {
                s_glRenderer = message[(rendererAt + RendererLine.Length)..].Trim();
            }
            var engineLevel = level >= (int)TraceLogLevel.Error ? LogLevel.Error
                : level == (int)TraceLogLevel.Warning ? LogLevel.Warning
                : LogLevel.Info;
            log.Write(engineLevel, "Raylib: " + message);
        }
        catch (Exception)
        {
            // Nothing may escape into native code; a lost log line is the lesser harm.
        }
    }

    /// <summary>The window's entries in the status report.</summary>
    private sealed class WindowStatus : IStatusSource
    {
        private readonly RaylibHost _host;

        public WindowStatus(RaylibHost host) => _host = host;

        public void WriteStatus(IDictionary<string, object?> status)
        {
            status["window"] = _host.Size.ToString();
            status["antialias"] = _host.Antialias ? "on" : "off";
            status["glRenderer"] = _host.GlRenderer;
            if (_host.ScreenshotWritten is { } shot)
            {
                status["screenshot"] = shot;
            }
        }
    }
}
