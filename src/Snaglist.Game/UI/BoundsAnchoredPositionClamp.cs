using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// Keeps an anchored position inside the screen less a padding: a point outside is pulled straight towards
/// the centre onto the box's edge, a point inside is left alone. The box is measured in canvas units, so the
/// padding keeps its size on the canvas at any window size.
/// </summary>
public sealed class BoundsAnchoredPositionClamp : AnchoredPositionClamp
{
    // Tuning
    /// <summary>Canvas units taken off the box's width and height.</summary>
    public float padding;

    // Run-time state
    private Bounds _bounds;

    /// <summary>The box, centred at the canvas origin, in canvas units.</summary>
    public Bounds Area => _bounds;

    public override void Initialize(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var scale = canvas.ScaleFactor;
        var screen = Runtime.Screen;
        var size = new Vector3(screen.Width / scale - padding, screen.Height / scale - padding, 0f);
        _bounds = new Bounds(Vector3.Zero, size * 0.5f);
    }

    public override Vector3 Clamp(RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        var p = rectTransform.AnchoredPosition;
        var min = _bounds.Min;
        var max = _bounds.Max;
        var fy = p.Y > max.Y || p.Y < min.Y ? MathF.Abs(p.Y / min.Y) : 0f;
        var fx = p.X > max.X || p.X < min.X ? MathF.Abs(p.X / min.X) : 0f;
        var m = MathF.Max(fx, fy);
        return m != 0f ? new Vector3(p.X / m, p.Y / m, 0f) : new Vector3(p.X, p.Y, 0f);
    }
}
