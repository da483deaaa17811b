using System.Numerics;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>Keeps an anchored position within a circle round the anchor, keeping its direction.</summary>
public sealed class RadiusAnchoredPositionClamp : AnchoredPositionClamp
{
    // Tuning
    /// <summary>The circle's radius, before the canvas's scale.</summary>
    public float radius;

    // Run-time state
    private float _scale = 1f;

    public override void Initialize(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        _scale = canvas.ScaleFactor;
    }

    public override Vector3 Clamp(RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        var p = rectTransform.AnchoredPosition;
        var limit = radius * _scale;
        var length = p.Length();
        if (length > limit && length > 0f)
        {
            p *= limit / length;
        }
        return new Vector3(p.X, p.Y, 0f);
    }
}
