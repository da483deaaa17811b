using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;

namespace Snaglist.Engine.Raylib.Window;

/// <summary>
/// Whether the X server took the window away from outside, and why: told by <see cref="X11Watch"/>, asked by the
/// frame loop, which then draws nothing more on it and ends the run with a <see cref="WindowLostException"/>.
/// </summary>
internal sealed class WindowLoss
{
    private readonly Runtime _runtime;

    public WindowLoss(Runtime runtime) => _runtime = runtime;

    /// <summary>Why the window stopped being usable; null while it still is.</summary>
    public string? Reason { get; private set; }

    public bool IsLost => Reason is not null;

    /// <summary>Runs when the connection to the display is lost, just before Xlib ends the process.</summary>
    public Action? ConnectionLost { get; set; }

    /// <summary>The X server answered the window with an error: it was destroyed or broken from outside. The run ends at the end of the frame.</summary>
    public void OnWindowLost(string what)
    {
        if (Reason is not null)
        {
            return;
        }
        Reason = $"The window was destroyed from outside the game: {what}.";
        // The log file has its own line; the console gets the run's failure report at the end.
        _runtime.Log.Write(LogLevel.Error, Reason, toConsole: false);
    }

    /// <summary>The connection to the display is gone; nothing can be drawn or asked of it again.</summary>
    public void OnConnectionLost()
    {
        Reason ??= "The connection to the display was lost (the X server went away, or closed the window's connection): the window is gone.";
        // The log file has its own line; the console gets the run's failure report at the end.
        _runtime.Log.Write(LogLevel.Error, Reason, toConsole: false);
        _runtime.Fail(new WindowLostException(Reason));
        ConnectionLost?.Invoke();
    }
}
