using System.Runtime.InteropServices;

namespace Snaglist.Engine.Raylib;

/// <summary>
/// Checks on Linux that an X display can be opened before Raylib tries: Raylib's desktop backend crashes the
/// process, instead of failing, when GLFW cannot reach a display.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11Library = "libX11.so.6";

    /// <summary>True when a window can be attempted; otherwise <paramref name="reason"/> says what is missing.</summary>
    public static bool CanOpenWindow(out string reason)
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
            var display = XOpenDisplay(null);
            if (display == 0)
            {
                reason = $"the display {name} cannot be opened";
                return false;
            }
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"the X11 library ({X11Library}) is not installed";
            return false;
        }
    }

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(nint display);
}
