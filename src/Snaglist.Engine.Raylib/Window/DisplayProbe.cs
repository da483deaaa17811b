using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Snaglist.Engine.Raylib.Window;

/// <summary>
/// Checks on Linux that an X display can be opened before Raylib tries: Raylib's desktop backend crashes the
/// process, instead of failing, when GLFW cannot reach a display.
/// </summary>
/// <remarks>
/// A busy X server (Xvfb straight after another window closed, say) now and then refuses a connection for a
/// moment, so a refused connection is tried again for a while. An X server resets itself when its last client
/// goes, and a connection made during the reset fails, which is fatal for GLFW's; so the check's good connection
/// is held open until the window has been made (<see cref="Release"/>), and neither the check's own going nor a
/// window closed to be made again can leave the server without a client while Raylib connects.
/// </remarks>
internal static partial class DisplayProbe
{
    private const string X11Library = "libX11.so.6";
    private const int Attempts = 40;
    private static readonly TimeSpan s_retryPause = TimeSpan.FromMilliseconds(25);

    // An answer this old says nothing of the server now (another window may have closed since): checked again.
    private static readonly TimeSpan s_aheadLifetime = TimeSpan.FromSeconds(1);
    private static Ahead? s_ahead;

    // The check's connection, held while the window is being made; touched by the window's thread only.
    private static nint s_held;

    /// <summary>
    /// Starts the check on a worker, so that the work a program does before it opens its window hides it; the
    /// next <see cref="CanOpenWindow"/> soon after takes its answer.
    /// </summary>
    public static void BeginAhead()
        => s_ahead = new Ahead(Stopwatch.GetTimestamp(), Task.Run(() => (Check(out var reason, out var display), reason, display)));

    /// <summary>
    /// True when a window can be attempted; otherwise <paramref name="reason"/> says what is missing. A good
    /// check's connection stays open until <see cref="Release"/>; while it is held, the answer is yes at once.
    /// </summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        var ahead = Interlocked.Exchange(ref s_ahead, null);
        if (ahead is not null)
        {
            var (canOpen, aheadReason, display) = ahead.Check.GetAwaiter().GetResult();
            if (Stopwatch.GetElapsedTime(ahead.Started) < s_aheadLifetime || !canOpen)
            {
                Hold(display);
                reason = aheadReason;
                return canOpen;
            }
            Close(display);
        }
        if (s_held != 0)
        {
            return true;
        }
        var fresh = Check(out reason, out var connection);
        Hold(connection);
        return fresh;
    }

    /// <summary>Lets the check's connection go, once the window holds one of its own (or could not be made).</summary>
    public static void Release() => Hold(0);

    private static void Hold(nint display)
    {
        if (s_held != 0 && s_held != display)
        {
            Close(s_held);
        }
        s_held = display;
    }

    private static void Close(nint display)
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
        }
    }

    private static bool Check(out string reason, out nint display)
    {
        reason = "";
        display = 0;
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "no display is set (DISPLAY is empty)";
            return false;
        }
        try
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                display = XOpenDisplay(null);
                if (display != 0)
                {
                    return true;
                }
                Thread.Sleep(s_retryPause);
            }
            reason = $"the display {name} cannot be opened";
            return false;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"the X11 library ({X11Library}) is not installed";
            return false;
        }
    }

    private sealed record Ahead(long Started, Task<(bool CanOpen, string Reason, nint Display)> Check);

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(nint display);
}
