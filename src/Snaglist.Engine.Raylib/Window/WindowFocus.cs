using Snaglist.Engine.Core;
using static Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.Window;

/// <summary>Tells the runtime, once per change, when the window gains or loses focus and when it is minimised or restored.</summary>
internal sealed class WindowFocus
{
    private readonly Runtime _runtime;
    private bool _focused;
    private bool _minimised;

    public WindowFocus(Runtime runtime) => _runtime = runtime;

    /// <summary>The runtime starts focused and not paused; the first frame tells it otherwise, once, if the window is not.</summary>
    public void Reset()
    {
        _focused = true;
        _minimised = false;
    }

    public void Read()
    {
        var focused = IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _runtime.RaiseApplicationFocus(focused);
        }
        var minimised = IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _runtime.RaiseApplicationPause(minimised);
        }
    }
}
