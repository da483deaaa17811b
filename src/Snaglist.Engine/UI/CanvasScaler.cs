using System.Numerics;

namespace Snaglist.Engine.UI;

/// <summary>
/// How a canvas scales with the screen: canvas units equal pixels on a screen of the reference resolution, and
/// on other screens the scale follows the width, the height or a blend of the two (in log space, so that a
/// screen twice as wide and half as tall as the reference keeps scale 1 at the half-way setting). With
/// <see cref="KeepReferenceWidth"/>, a screen narrower than the reference's shape scales down further so that
/// the reference width still fits across it.
/// </summary>
public sealed class CanvasScaler
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private float _matchWidthOrHeight = 1f;

    /// <summary>The screen size, in pixels, on which one canvas unit is one pixel.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0f || value.Y <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
            }
            _referenceResolution = value;
        }
    }

    /// <summary>0 follows the screen width, 1 (the default) the screen height; values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Never lets the canvas be narrower than the reference width: a layout made for the reference (a bar with
    /// pieces at both edges and the middle) then fits a tall, narrow window too instead of overlapping itself.
    /// </summary>
    public bool KeepReferenceWidth { get; set; }

    /// <summary>Screen pixels per canvas unit on a screen of the given size.</summary>
    public float ScaleFactorFor(float screenWidth, float screenHeight)
    {
        var width = MathF.Max(1f, screenWidth);
        var logWidth = MathF.Log2(width / _referenceResolution.X);
        var logHeight = MathF.Log2(MathF.Max(1f, screenHeight) / _referenceResolution.Y);
        var scale = MathF.Pow(2f, logWidth + (logHeight - logWidth) * _matchWidthOrHeight);
        return KeepReferenceWidth ? MathF.Min(scale, width / _referenceResolution.X) : scale;
    }
}
