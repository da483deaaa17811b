namespace Snaglist.Engine.UI;

/// <summary>
/// A picture made in code, as RGBA pixels (8 bits each, rows from the top), for an <see cref="Image"/>. The
/// backend uploads it on first use and again after <see cref="MarkChanged"/>.
/// </summary>
public sealed class UITexture
{
    public UITexture(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        }
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}x{height} texture needs {width * height * 4} bytes of RGBA, not {rgba.Length}.", nameof(rgba));
        }
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels; change them in place, then call <see cref="MarkChanged"/>.</summary>
    public byte[] Pixels { get; }

    /// <summary>Counts the changes, so the backend knows when to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
