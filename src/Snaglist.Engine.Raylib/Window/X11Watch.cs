using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Snaglist.Engine.Raylib.Window;

/// <summary>
/// Catches what the X server does to the window from outside, which Xlib would otherwise answer by printing
/// an "X Error of failed request" block or "X connection broken" and ending the process on the spot: an
/// error about the window (it was destroyed under the game, with <c>xdotool windowclose</c> say) is handed to
/// the open window's <see cref="WindowLoss"/> so the run ends cleanly, and a lost connection (the client killed,
/// the X server gone) to the window's last words before the process ends.
/// </summary>
internal static unsafe partial class X11Watch
{
    private const string X11Library = "libX11.so.6";

    // Xlib's handlers are process-wide; they speak to the one window open now, if any.
    private static WindowLoss? s_window;
    private static bool s_installed;
    // A connection of the game's own beside the window's (the raw button events): its errors are not the window's.
    private static nint s_quiet;

    /// <summary>Makes <paramref name="window"/> the one told of X errors; installs the handlers the first time. Linux only.</summary>
    public static void Watch(WindowLoss window)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        s_window = window;
        if (s_installed)
        {
            return;
        }
        try
        {
            XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnConnectionLost);
            s_installed = true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib: the window is not an X window, and there is nothing to watch.
        }
    }

    /// <summary>Names a connection whose errors are ignored, as they say nothing of the window; 0 for none.</summary>
    public static void Quiet(nint display) => s_quiet = display;

    public static void Unwatch(WindowLoss window)
    {
        if (s_window == window)
        {
            s_window = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (display == s_quiet)
        {
            return 0;
        }
        try
        {
            var buffer = new byte[256];
            fixed (byte* text = buffer)
            {
                _ = XGetErrorText(display, error->ErrorCode, text, buffer.Length);
            }
            var name = Encoding.UTF8.GetString(buffer, 0, Math.Max(Array.IndexOf(buffer, (byte)0), 0));
            s_window?.OnWindowLost($"the X server answered a request of the window with the error {name} (request {error->RequestCode}.{error->MinorCode})");
        }
        catch (Exception)
        {
            // Nothing may escape into native code.
        }
        // Going on is safe: the run ends at the end of this frame, and later errors of the dead window are ignored.
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(nint display)
    {
        try
        {
            s_window?.OnConnectionLost();
        }
        catch (Exception)
        {
            // Nothing may escape into native code.
        }
        // Xlib ends the process when this returns: the connection cannot be used again.
        return 0;
    }

    [LibraryImport(X11Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [LibraryImport(X11Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(X11Library)]
    private static partial int XGetErrorText(nint display, int code, byte* buffer, int length);

    /// <summary>Xlib's XErrorEvent, as laid out on a 64-bit or 32-bit machine.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
