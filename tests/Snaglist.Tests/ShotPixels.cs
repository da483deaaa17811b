using System.Diagnostics;

namespace Snaglist.Tests;

/// <summary>A screenshot's pixels, read through ImageMagick's <c>convert</c> (the play tool needs ImageMagick already).</summary>
internal sealed class ShotPixels
{
    private readonly byte[] _rgb;

    private ShotPixels(byte[] rgb, int width, int height)
    {
        _rgb = rgb;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Reads the PNG file at <paramref name="path"/>, which must be <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static ShotPixels Read(string path, int width, int height)
    {
        var start = new ProcessStartInfo("convert", [path, "-depth", "8", "rgb:-"]) { RedirectStandardOutput = true, UseShellExecute = false };
        using var convert = Process.Start(start)!;
        using var bytes = new MemoryStream();
        convert.StandardOutput.BaseStream.CopyTo(bytes);
        Assert.True(convert.WaitForExit(TimeSpan.FromSeconds(30)), "convert did not end");
        var rgb = bytes.ToArray();
        Assert.True(rgb.Length == width * height * 3, $"{Path.GetFileName(path)} is not a {width}x{height} picture ({rgb.Length} bytes of pixels)");
        return new ShotPixels(rgb, width, height);
    }

    /// <summary>The pixel at <paramref name="x"/>, <paramref name="y"/> from the top left.</summary>
    public (int R, int G, int B) At(int x, int y)
    {
        var i = ((y * Width) + x) * 3;
        return (_rgb[i], _rgb[i + 1], _rgb[i + 2]);
    }

    /// <summary>How many pixels of the box from (<paramref name="left"/>, <paramref name="top"/>) of that size are within <paramref name="tolerance"/> of a colour.</summary>
    public int Count(int left, int top, int width, int height, (int R, int G, int B) colour, int tolerance)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                if (Near(At(x, y), colour, tolerance))
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>The topmost, then leftmost, pixel of the box within <paramref name="tolerance"/> of a colour; null when there is none.</summary>
    public (int X, int Y)? First(int left, int top, int width, int height, (int R, int G, int B) colour, int tolerance)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                if (Near(At(x, y), colour, tolerance))
                {
                    return (x, y);
                }
            }
        }
        return null;
    }

    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b, int tolerance)
        => Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
