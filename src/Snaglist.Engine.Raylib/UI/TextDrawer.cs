/*
 * Measures a text into lines, then paints those lines in up to ten passes: shadow, eight outline
 * copies, fill. Draw fetches a font, has LayOut record line ranges and widths in the instance's
 * buffers, and repeats both at smaller sizes while the text overflows. DrawLines then reads the
 * same buffers for each pass. The buffers describe the latest LayOut only, so measuring must
 * precede drawing, and one instance cannot serve two texts at once.
 */
using System.Numerics;
using Raylib_cs;
using Snaglist.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.UI;

/// <summary>
/// Lays a <see cref="Text"/> out in its screen rectangle (line breaks, word wrap, shrink to fit, nine-way
/// alignment) and draws it glyph by glyph, with its shadow and outline, from a font rasterised at the size
/// needed. Works on reusable line buffers, so drawing allocates nothing once they have grown.
/// </summary>
internal sealed class TextDrawer
{
    /// <summary>
    /// Each direction has a length of about 1 (0.7071² + 0.7071² ≈ 1), so the outline is equally
    /// thick on the diagonals.
    /// </summary>
    private static readonly Vector2[] s_outlineDirections =
    {
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    };

    private readonly FontLibrary _fonts;
    /// <summary>
    /// Three parallel buffers with one slot per line; the end index is exclusive. Slots from
    /// _lineCount on hold leftovers of earlier layouts and must not be read.
    /// </summary>
    private int[] _lineStart = new int[8];
    private int[] _lineEnd = new int[8];
    private float[] _lineWidth = new float[8];
    private int _lineCount;

    public TextDrawer(FontLibrary fonts) => _fonts = fonts;

    /// <summary>Draws the text in <paramref name="rect"/> (screen pixels, y up) at <paramref name="pixelsPerUnit"/>.</summary>
    public void Draw(Text text, Snaglist.Engine.UI.Rect rect, float pixelsPerUnit, float alpha, int screenHeight)
    {
        var value = text.Value;
        if (value.Length == 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        var pixelSize = text.FontSize * pixelsPerUnit;
        if (pixelSize < 1f)
        {
            return;
        }
        var wide = FontLibrary.NeedsWideSet(value);
        var font = _fonts.Get(pixelSize, text.Bold, wide);
        var blockHeight = LayOut(text, font, pixelSize, rect.Width);
        if (text.AutoShrink)
        {
            // The floor is at least one pixel. Clamping to it ends the loop: from 40 px with a
            // minimum of 36, the sizes are 40, 37.2, 36. Text still too large at the floor is
            // drawn overflowing.
            var minimum = MathF.Max(1f, text.MinFontSize * pixelsPerUnit);
            while (pixelSize > minimum && (blockHeight > rect.Height + 0.5f || WidestLine() > rect.Width + 0.5f))
            {
                pixelSize = MathF.Max(minimum, pixelSize * 0.93f);
                // Fetched anew at each size, because the library may evict and unload a font
                // handed out earlier.
                font = _fonts.Get(pixelSize, text.Bold, wide);
                blockHeight = LayOut(text, font, pixelSize, rect.Width);
            }
        }

        // The alignment's number counts a 3×3 grid row by row from the top left: 5 gives column 2,
        // row 1, so right and middle.
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        // The block's top edge, still with y up. Middle row: y 100, height 60 and a block of 20
        // give 140, so the block spans 140 down to 120, centred on 130.
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + blockHeight) * 0.5f,
            _ => rect.Y + blockHeight,
        };
        // From here on y runs down, as Raylib draws; this is also why the shadow's y offset is
        // subtracted.
        var originTop = screenHeight - top;
        var originLeft = rect.X;
        var alignX = column * 0.5f;

        // The outline and the shadow fade with the text's own alpha, so a text faded out leaves no dark ghost.
        var edgeAlpha = alpha * Math.Clamp(text.DrawColor.A, 0f, 1f);
        if (text.Shadow)
        {
            var offset = text.ShadowOffset * pixelsPerUnit;
            DrawLines(value, font, pixelSize, originLeft + offset.X, originTop - offset.Y, rect.Width, alignX, text, ToRaylib(text.ShadowColor, edgeAlpha));
        }
        if (text.OutlineWidth > 0f)
        {
            var width = MathF.Max(1f, text.OutlineWidth * pixelsPerUnit);
            var outline = ToRaylib(text.OutlineColor, edgeAlpha);
            foreach (var direction in s_outlineDirections)
            {
                DrawLines(value, font, pixelSize, originLeft + direction.X * width, originTop + direction.Y * width, rect.Width, alignX, text, outline);
            }
        }
        // Drawn last to lie on top. It takes the plain alpha, since ToRaylib multiplies in the
        // colour's own; edgeAlpha would count that twice.
        DrawLines(value, font, pixelSize, originLeft, originTop, rect.Width, alignX, text, ToRaylib(text.DrawColor, alpha));
    }

    /// <summary>
    /// Clamping first keeps the byte casts in range, and adding 0.5 rounds to nearest: 0.5 becomes
    /// 128.
    /// </summary>
    private static Raylib_cs.Color ToRaylib(Snaglist.Engine.Core.Color color, float alpha) => new(
        (byte)(Math.Clamp(color.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.A * alpha, 0f, 1f) * 255f + 0.5f));

    /// <summary>
    /// Glyph metrics are in pixels of the rasterised size, hence the scale: 19 px text uses a 20 px
    /// font, so an advance of 10 becomes 9.5. A glyph with no advance falls back to its atlas width
    /// plus offset.
    /// </summary>
    private static unsafe float Advance(Font font, int codepoint, float scale)
    {
        var index = RL.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX) * scale;
    }

    /// <summary>
    /// A surrogate without its partner is returned as it stands with length 1, so callers' loops
    /// always move forward.
    /// </summary>
    private static int CodepointAt(string value, int index, out int length)
    {
        if (char.IsHighSurrogate(value[index]) && index + 1 < value.Length && char.IsLowSurrogate(value[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(value[index], value[index + 1]);
        }
        length = 1;
        return value[index];
    }

    private float WidestLine()
    {
        var widest = 0f;
        for (var i = 0; i < _lineCount; i++)
        {
            widest = MathF.Max(widest, _lineWidth[i]);
        }
        return widest;
    }

    // Splits the text into lines at line feeds and, when wrapping, at the last space that keeps a line inside
    // the width (a word longer than the width gets a line of its own and is cut). Returns the block's height.
    private float LayOut(Text text, Font font, float pixelSize, float maxWidth)
    {
        var value = text.Value;
        var scale = pixelSize / font.BaseSize;
        _lineCount = 0;
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        var i = 0;
        while (i < value.Length)
        {
            var codepoint = CodepointAt(value, i, out var length);
            if (codepoint == '\n')
            {
                // The line feed belongs to neither line, so "a\n" yields two lines, the second
                // empty.
                AddLine(start, i, width);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                i++;
                continue;
            }
            var advance = Advance(font, codepoint, scale);
            // Requiring i > start leaves at least one character on each wrapped line, however
            // narrow the box. Spaces never force a break; they may hang over the edge.
            if (text.Wrap && width + advance > maxWidth && i > start && codepoint != ' ')
            {
                if (lastSpace >= start)
                {
                    AddLine(start, lastSpace, widthAtSpace);
                    // Keeps the width of what already follows the space. With 10 px glyphs and a
                    // width of 50, "ab cdef" overflows at 'e': "ab" is stored with 20, and 50 -
                    // (20 + 10) leaves 20 for "cd".
                    width -= widthAtSpace + Advance(font, ' ', scale);
                    start = lastSpace + 1;
                }
                else
                {
                    AddLine(start, i, width);
                    start = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (codepoint == ' ')
            {
                // Noted before the space's own advance is added, so a line broken here is aligned
                // without its trailing space.
                lastSpace = i;
                widthAtSpace = width;
            }
            width += advance;
            i += length;
        }
        AddLine(start, value.Length, width);
        // Line spacing applies between lines only: three lines at 20 px with spacing 1.2 are 2 ×
        // 24 + 20 = 68 high.
        return (_lineCount - 1) * pixelSize * text.LineSpacing + pixelSize;
    }

    private void AddLine(int start, int end, float width)
    {
        // All three buffers grow together to keep their indices matched.
        if (_lineCount == _lineStart.Length)
        {
            Array.Resize(ref _lineStart, _lineCount * 2);
            Array.Resize(ref _lineEnd, _lineCount * 2);
            Array.Resize(ref _lineWidth, _lineCount * 2);
        }
        _lineStart[_lineCount] = start;
        _lineEnd[_lineCount] = end;
        _lineWidth[_lineCount] = width;
        _lineCount++;
    }

    /// <summary>
    /// The font and size must be those of the last LayOut, or the stored widths no longer fit the
    /// glyphs drawn.
    /// </summary>
    private void DrawLines(string value, Font font, float pixelSize, float left, float top, float boxWidth, float alignX, Text text, Raylib_cs.Color color)
    {
        if (color.A == 0)
        {
            return;
        }
        var scale = pixelSize / font.BaseSize;
        var lineHeight = pixelSize * text.LineSpacing;
        for (var line = 0; line < _lineCount; line++)
        {
            // The free space is shared out by alignX: a 120 px line centred in 200 starts 40 in. A
            // line wider than the box gives a negative share and, centred, sticks out equally on
            // both sides.
            var x = left + (boxWidth - _lineWidth[line]) * alignX;
            var y = MathF.Round(top + line * lineHeight);
            var i = _lineStart[line];
            var end = _lineEnd[line];
            while (i < end)
            {
                var codepoint = CodepointAt(value, i, out var length);
                if (codepoint != ' ' && codepoint != '\t')
                {
                    // Only the drawn position is rounded to whole pixels; x keeps its fraction, so
                    // rounding errors do not add up along the line.
                    RL.DrawTextCodepoint(font, codepoint, new Vector2(MathF.Round(x), y), pixelSize, color);
                }
                x += Advance(font, codepoint, scale);
                i += length;
            }
        }
    }
}
