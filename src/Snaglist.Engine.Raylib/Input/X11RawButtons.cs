using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Snaglist.Engine.Raylib.Window;

namespace Snaglist.Engine.Raylib.Input;

/// <summary>
/// A connection of its own to the X server that hears every press and release of the left button as the
/// server reports it (XInput2's raw events), so that a click too quick for Raylib's once-a-frame look at the
/// button is still heard. Linux with X only; where the server or its input extension is missing there is none.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const string X11Library = "libX11.so.6";
    private const string XiLibrary = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly int _opcode;
    private nint _display;

    private X11RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Connects and asks for the raw button events of the whole screen; null where that cannot be had.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0)
            {
                return null;
            }
            X11Watch.Quiet(display);
            int opcode, firstEvent, firstError;
            // Raw events reach every client that asks for them, whoever holds the pointer, from version 2.1 on.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension"u8, &opcode, &firstEvent, &firstError) == 0
                || XIQueryVersion(display, &major, &minor) != 0
                || major * 100 + minor < 201)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            var mask = stackalloc byte[3];
            mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var eventMask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = mask };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &eventMask, 1);
            _ = XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Hands the left button's presses and releases that came since the last call to <paramref name="catcher"/>.
    /// A press counts only while the pointer is over the window (<paramref name="overWindow"/>): the events are
    /// the whole screen's.
    /// </summary>
    public void Drain(LostClickCatcher catcher, bool overWindow)
    {
        if (_display == 0)
        {
            return;
        }
        XEvent buffer;
        var cookie = (XGenericEventCookie*)&buffer;
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, &buffer);
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0)
            {
                continue;
            }
            var raw = (XIRawEvent*)cookie->Data;
            if (raw->Detail == LeftButton)
            {
                if (cookie->EventType == RawButtonPress && overWindow)
                {
                    catcher.Pressed();
                }
                else if (cookie->EventType == RawButtonRelease)
                {
                    catcher.Released();
                }
            }
            XFreeEventData(_display, cookie);
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _ = XCloseDisplay(_display);
            X11Watch.Quiet(0);
            _display = 0;
        }
    }

    [LibraryImport(X11Library)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11Library)]
    private static partial int XQueryExtension(nint display, ReadOnlySpan<byte> name, int* majorOpcode, int* firstEvent, int* firstError);

    [LibraryImport(X11Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11Library)]
    private static partial int XPending(nint display);

    [LibraryImport(X11Library)]
    private static partial int XNextEvent(nint display, XEvent* evt);

    [LibraryImport(X11Library)]
    private static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11Library)]
    private static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(XiLibrary)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(XiLibrary)]
    private static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);

    /// <summary>Xlib's XEvent: a union 24 longs wide.</summary>
    [InlineArray(24)]
    private struct XEvent
    {
        private nint _element;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
