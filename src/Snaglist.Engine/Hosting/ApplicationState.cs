namespace Snaglist.Engine.Hosting;

/// <summary>What the game may ask of and learn from the application: frame rate, quit, focus, pause and whether the player can act yet.</summary>
public sealed class ApplicationState
{
    /// <summary>Frames per second the window caps itself at; 0 or less means the default of 60.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// True while a loader builds the next scene: the window runs its frames back to back, without its frame cap,
    /// so that no build step waits for the next frame's turn; the cap comes back once it is false again.
    /// </summary>
    public bool RunsUnpaced { get; set; }

    public bool IsFocused { get; internal set; } = true;

    public bool IsPaused { get; internal set; }

    public bool QuitRequested { get; private set; }

    /// <summary>The desktop window the game runs in, set by the window's host; null without one.</summary>
    public IDesktopWindow? Window { get; set; }

    /// <summary>True from the frame the game first takes the player's input (loading is over); frame times from then on count as play.</summary>
    public bool IsInteractive { get; private set; }

    /// <summary>Tells the host that loading is over and the player can act; later calls change nothing.</summary>
    public void MarkInteractive() => IsInteractive = true;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;
}
