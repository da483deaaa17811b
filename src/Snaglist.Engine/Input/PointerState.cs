using System.Numerics;

namespace Snaglist.Engine.Input;

/// <summary>
/// The primary pointer for one frame (left mouse button or first touch), in screen pixels with the origin at
/// the bottom-left corner and y up, and what moves it.
/// </summary>
public readonly record struct PointerState(bool Down, bool Held, bool Up, Vector3 Position, PointerSource Source = PointerSource.Touch)
{
    /// <summary>A pointer that is not touching, at the given position.</summary>
    public static PointerState Idle(Vector3 position) => new(false, false, false, position);
}
