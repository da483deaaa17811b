using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// A label drawn in its rectangle: a string, a size in canvas units, a colour and an alignment, wrapped to the
/// rectangle's width, optionally shrunk to fit, bold, outlined or shadowed so that it reads over busy scenes.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private float _fontSize = 48f;

    /// <summary>The string shown; null reads as empty.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>The height of a line of text, in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = MathF.Max(0f, value);
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; }

    /// <summary>Breaks lines at spaces to keep them inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Makes the font smaller, down to <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool AutoShrink { get; set; }

    public float MinFontSize { get; set; } = 12f;

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.1f;

    /// <summary>Width of an outline around each glyph, in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.8f);

    public bool Shadow { get; set; }

    /// <summary>The shadow's offset in canvas units (x right, y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(3f, -3f);

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);
}
