namespace Snaglist.Engine.Hosting;

/// <summary>What the game may ask of and learn from the application: frame rate, quit, focus and pause.</summary>
public sealed class ApplicationState
{
    /// <summary>Frames per second the window caps itself at; 0 or less means the default of 60.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool IsFocused { get; internal set; } = true;

    public bool IsPaused { get; internal set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;
}
