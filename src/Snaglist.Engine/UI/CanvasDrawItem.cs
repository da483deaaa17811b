using System.Numerics;

namespace Snaglist.Engine.UI;

/// <summary>
/// One graphic a canvas draws this frame: where it lands on the screen (bottom-left pixels), how many pixels
/// one of its units spans on each axis, and the alpha its canvas groups fade it by.
/// </summary>
public readonly record struct CanvasDrawItem(Graphic Graphic, Rect ScreenRect, Vector2 Scale, float Alpha);
