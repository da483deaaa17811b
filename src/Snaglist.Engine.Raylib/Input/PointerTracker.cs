using System.Numerics;
using Snaglist.Engine.Input;

namespace Snaglist.Engine.Raylib.Input;

/// <summary>
/// Turns the window's raw pointer (held or not, top-left pixel position) into the engine's per-frame pointer:
/// press and release edges, and the position in bottom-left screen space with y up.
/// </summary>
internal sealed class PointerTracker
{
    private bool _wasHeld;

    public PointerState Next(bool held, float x, float topDownY, int screenHeight)
    {
        var position = new Vector3(x, screenHeight - topDownY, 0f);
        var state = new PointerState(held && !_wasHeld, held, !held && _wasHeld, position);
        _wasHeld = held;
        return state;
    }
}
