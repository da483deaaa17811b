using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// What a pointer handler is told: where the pointer is, where the press began, how far it moved this frame,
/// and the objects involved. The event system reuses one instance, so a handler reads it and keeps nothing.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now, in screen pixels (bottom-left origin).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current or last press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The top-most UI object under the pointer that takes rays, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the current press, or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>True while the pointer is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>
    /// Whether the current press may still end in a click. Each press starts eligible; a handler that refuses
    /// the press, or shows it cancelled, clears it so that no click follows what the player sees.
    /// </summary>
    public bool EligibleForClick { get; set; }
}
