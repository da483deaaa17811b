namespace Snaglist.Engine.Raylib;

/// <summary>How the window opens: its title, an exact size or the fitted default, fullscreen, and a screenshot to take.</summary>
public sealed record RaylibHostOptions
{
    public string Title { get; init; } = "Snaglist";

    /// <summary>An exact window size; null opens <see cref="WindowSize.Default"/>, scaled down to fit the monitor.</summary>
    public WindowSize? Size { get; init; }

    /// <summary>Covers the whole monitor with a borderless window.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>
    /// Smooths edges with 4x multisampling (the default). Cheap on a graphics card; a software renderer such as
    /// llvmpipe pays for it on every pixel, so it can be turned off there.
    /// </summary>
    public bool Antialias { get; init; } = true;

    /// <summary>Where to write the last frame as a PNG when the run ends; its folder is made if missing.</summary>
    public string? ScreenshotPath { get; init; }
}
