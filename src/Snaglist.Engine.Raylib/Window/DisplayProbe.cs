using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Snaglist.Engine.Raylib.Window;

/// <summary>
/// Checks on Linux that an X display can be opened before Raylib tries: Raylib's desktop backend crashes the
/// process, instead of failing, when GLFW cannot reach a display.
/// </summary>
/// <remarks>
/// A busy X server (Xvfb straight after another window closed, say) now and then refuses a connection for a
/// moment, and if that moment falls on GLFW's own connection the process dies. So a refused connection is
/// tried again for a while, and after a good one the server is given a moment to settle before Raylib
/// connects; without that, about one window in two hundred opened back to back under Xvfb crashed.
/// </remarks>
internal static partial class DisplayProbe
{
    private const string X11Library = "libX11.so.6";
    private const int Attempts = 40;
    private static readonly TimeSpan s_retryPause = TimeSpan.FromMilliseconds(25);
    private static readonly TimeSpan s_settlePause = TimeSpan.FromMilliseconds(30);

    // An answer this old says nothing of the server now (another window may have closed since): checked again.
    private static readonly TimeSpan s_aheadLifetime = TimeSpan.FromSeconds(1);
    private static Ahead? s_ahead;

    /// <summary>
    /// Starts the check on a worker, settling pause included, so that the work a program does before it opens
    /// its window hides it; the next <see cref="CanOpenWindow"/> soon after takes its answer.
    /// </summary>
    public static void BeginAhead()
        => s_ahead = new Ahead(Stopwatch.GetTimestamp(), Task.Run(() => (Check(out var reason), reason)));

    /// <summary>True when a window can be attempted; otherwise <paramref name="reason"/> says what is missing.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        if (Interlocked.Exchange(ref s_ahead, null) is { } ahead && Stopwatch.GetElapsedTime(ahead.Started) < s_aheadLifetime)
        {
            (var canOpen, reason) = ahead.Check.GetAwaiter().GetResult();
            return canOpen;
        }
        return Check(out reason);
    }

    private static bool Check(out string reason)
    {
        reason = "";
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
                var display = XOpenDisplay(null);
                if (display != 0)
                {
                    _ = XCloseDisplay(display);
                    Thread.Sleep(s_settlePause);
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

    private sealed record Ahead(long Started, Task<(bool CanOpen, string Reason)> Check);

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(nint display);
}
