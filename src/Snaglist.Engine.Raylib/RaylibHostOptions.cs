namespace Snaglist.Engine.Raylib;

/// <summary>How the window opens: its title, an exact size or the fitted default, fullscreen, antialiasing, and a screenshot to take.</summary>
public sealed record RaylibHostOptions
{
    public string Title { get; init; } = "Snaglist";

    /// <summary>An exact window size; null opens <see cref="WindowSize.Default"/>, scaled down to fit the monitor.</summary>
    public WindowSize? Size { get; init; }

    /// <summary>Covers the whole monitor with a borderless window.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>
    /// Smooths edges with 4x multisampling when true, not when false. Cheap on a graphics card; a software
    /// renderer such as llvmpipe pays for it on every pixel. Null (the default) decides by the renderer: on for
    /// a card, off for a software renderer; the window opens plain when it cannot tell before opening.
    /// </summary>
    public bool? Antialias { get; init; }

    /// <summary>The OpenGL renderer met last time, so that an undecided <see cref="Antialias"/> is right before the window opens.</summary>
    public string? KnownRenderer { get; init; }

    /// <summary>Told the OpenGL renderer's name once the window has opened and the driver named it.</summary>
    public Action<string>? RendererFound { get; init; }

    /// <summary>
    /// Seconds every frame advances the clock by, however long it really took; null follows real time. With a
    /// fixed step a run shows the same frames each time, as pictures compared run to run need.
    /// </summary>
    public float? FixedStep { get; init; }

    /// <summary>Where to write the last frame as a PNG when the run ends; its folder is made if missing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The folder the game's own screenshots (<see cref="Hosting.IDesktopWindow.SaveScreenshot"/>) go to; made when the first is saved.</summary>
    public string? ScreenshotFolder { get; init; }
}
