using System.Numerics;
using Snaglist.Engine.Input;

namespace Snaglist.Engine.Raylib.Input;

/// <summary>
/// Turns the window's raw pointer (held or not, top-left pixel position) into the engine's per-frame pointer:
/// press and release edges, and the position in bottom-left screen space with y up. The desktop's window hears
/// a touch screen only as the mouse it stands in for, so every pointer it reports is a mouse.
/// </summary>
internal sealed class PointerTracker
{
    private bool _wasHeld;

    /// <param name="clicked">
    /// A press and a release both came between the last frame and this one, so <paramref name="held"/> never
    /// changed: the frame reports the press and the release together.
    /// </param>
    public PointerState Next(bool held, bool clicked, float x, float topDownY, int screenHeight)
    {
        var position = new Vector3(x, screenHeight - topDownY, 0f);
        var quick = clicked && !held && !_wasHeld;
        var state = new PointerState((held && !_wasHeld) || quick, held, (!held && _wasHeld) || quick, position, PointerSource.Mouse);
        _wasHeld = held;
        return state;
    }
}
