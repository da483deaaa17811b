namespace Snaglist.Engine.Hosting;

/// <summary>
/// What the game may ask of the desktop window it runs in: switching between the window and the whole screen,
/// and saving a picture of the screen. Headless runs have none.
/// </summary>
public interface IDesktopWindow
{
    /// <summary>Whether the window covers the whole screen now.</summary>
    bool IsFullscreen { get; }

    /// <summary>Whether the window draws the 3D scene with multisampling; decided when it opened.</summary>
    bool Antialias { get; }

    /// <summary>Covers the whole screen, or goes back to the window's size and place from before; done before the next frame.</summary>
    void ToggleFullscreen();

    /// <summary>
    /// Saves the frame being drawn, once it is drawn, as a PNG file in the screenshots folder; <paramref name="done"/>
    /// runs on the main thread with the file's full path, or with null and the reason it could not be written.
    /// </summary>
    void SaveScreenshot(Action<string?, string?> done);
}
