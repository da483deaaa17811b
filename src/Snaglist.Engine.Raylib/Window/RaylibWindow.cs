using Raylib_cs;
using Snaglist.Engine.Logging;
using static Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.Window;

/// <summary>
/// The Raylib window itself: opened at the requested size or the default fitted to the monitor, with the
/// antialiasing its renderer calls for, refused at a size the screen or driver cannot take; switched to and
/// from fullscreen; and the size of its drawing surface, read once a frame.
/// </summary>
internal sealed class RaylibWindow
{
    private const string NoWindowHint = "Run with --headless, or under xvfb-run on a machine without a screen.";

    private readonly RaylibHostOptions _options;
    private readonly LogBook _log;
    private bool _toggleFullscreen;

    public RaylibWindow(RaylibHostOptions options, LogBook log)
    {
        _options = options;
        _log = log;
    }

    public bool IsOpen { get; private set; }

    /// <summary>The drawing surface's size in the last frame (or when the window opened).</summary>
    public WindowSize Size => new(Width, Height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The OpenGL renderer the window draws with, as the driver names it; null until opened or if it was not told.</summary>
    public string? GlRenderer { get; private set; }

    /// <summary>Whether the window was opened with multisampling.</summary>
    public bool Antialias { get; private set; }

    /// <summary>Whether the window covers the whole screen (a borderless window the size of the monitor).</summary>
    public bool IsFullscreen => IsOpen && IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Makes the window, routing Raylib's log into the game's first. Left to decide antialiasing, it goes by
    /// <see cref="RaylibHostOptions.KnownRenderer"/> and, if the renderer it meets calls for the other choice,
    /// makes the window once more with that. Throws <see cref="InvalidOperationException"/> with a readable
    /// reason when no window can be made.
    /// </summary>
    public void Create()
    {
        try
        {
            MakeWithAntialiasing();
        }
        finally
        {
            // The display check's connection was held so that the server had a client throughout; the window has its own now.
            DisplayProbe.Release();
        }
    }

    private void MakeWithAntialiasing()
    {
        RequireDisplay();
        RaylibLogBridge.Route(_log);
        var requested = _options.Size ?? WindowSize.Default;
        // Undecided and with no renderer known yet, the window opens plain: a software renderer (a virtual screen,
        // a machine without a driver) is then right at once, and a graphics card pays one quick reopening.
        var antialias = _options.Antialias ?? (_options.KnownRenderer is { } known && RendererKind.AntialiasFor(known));
        Make(requested, antialias);
        if (_options.Antialias is null && GlRenderer is { } met && RendererKind.AntialiasFor(met) != antialias)
        {
            // Multisampling is fixed when the window is made, so a wrong guess costs one more opening.
            _log.Write(LogLevel.Info, $"The renderer is {met}: the window opens again with antialiasing {(antialias ? "off" : "on")}.");
            CloseWindow();
            // The display check's connection is still held, so closing the window did not leave the server without a client.
            RequireDisplay();
            antialias = !antialias;
            Make(requested, antialias);
        }
        Antialias = antialias;
        IsOpen = true;
    }

    /// <summary>
    /// Readies the made window for play: refuses an exact size beyond the screen or the driver, tells
    /// <see cref="RaylibHostOptions.RendererFound"/> the renderer, frees Esc for the game, fits the default size
    /// to the monitor and goes fullscreen if asked.
    /// </summary>
    public void Settle()
    {
        RefuseSizeBeyondLimits();
        if (GlRenderer is { } renderer)
        {
            _options.RendererFound?.Invoke(renderer);
        }
        SetExitKey(KeyboardKey.Null);
        if (_options.Size is null)
        {
            FitToMonitor(WindowSize.Default);
        }
        if (_options.Fullscreen)
        {
            ToggleBorderlessWindowed();
        }
    }

    public void ReadSize()
    {
        Width = GetScreenWidth();
        Height = GetScreenHeight();
    }

    /// <summary>Switches fullscreen at the start of the next frame; Raylib gives the window back its size and place on the way out.</summary>
    public void ToggleFullscreen() => _toggleFullscreen = !_toggleFullscreen;

    public void ApplyFullscreenToggle()
    {
        if (!_toggleFullscreen)
        {
            return;
        }
        _toggleFullscreen = false;
        ToggleBorderlessWindowed();
        _log.Write(LogLevel.Info, IsFullscreen ? "The window covers the screen." : "The window is back to its size.");
    }

    public void Close()
    {
        CloseWindow();
        IsOpen = false;
    }

    /// <summary>Lets go of a window destroyed from outside without closing it: its drawing context has no surface left.</summary>
    public void Abandon() => IsOpen = false;

    private static void RequireDisplay()
    {
        if (!DisplayProbe.CanOpenWindow(out var reason))
        {
            throw new InvalidOperationException($"Cannot open a window: {reason}. {NoWindowHint}");
        }
    }

    private void Make(WindowSize requested, bool antialias)
    {
        RaylibLogBridge.ForgetRenderer();
        SetConfigFlags(antialias ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        InitWindow(requested.Width, requested.Height, _options.Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException($"Cannot open a window: the display gave no OpenGL context. {NoWindowHint}");
        }
        GlRenderer = RaylibLogBridge.Renderer;
    }

    private static void FitToMonitor(WindowSize requested)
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
}
