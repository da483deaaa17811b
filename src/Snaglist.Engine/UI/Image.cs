namespace Snaglist.Engine.UI;

/// <summary>
/// A filled shape in its rectangle: a rectangle, a rounded rectangle or a circle in its colour, optionally
/// showing a generated <see cref="Texture"/>, and optionally only partly shown by a horizontal, vertical or
/// radial fill (progress bars, timers).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private float _cornerRadius = 16f;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>The radius of rounded corners, in canvas units; limited to half the shorter side when drawn.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = MathF.Max(0f, value);
    }

    /// <summary>A picture drawn inside the shape, multiplied by the colour; null for a plain colour.</summary>
    public UITexture? Texture { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>For a radial fill, whether the sweep runs clockwise from the origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part, 0 (nothing) to 1 (all).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
