using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Art;

/// <summary>
/// Flat shapes painted in order in a square of pixels, y down, then sampled into a texture: a pixel that one
/// colour covers wholly takes it, a pixel on an edge is sampled 4 × 4 times, so the edges come out smooth.
/// The last shape painted over a point wins. <see cref="Mask"/> samples one shape the same way into a white
/// picture for an image to tint.
/// </summary>
internal sealed class IconPicture
{
    // Sub-samples per pixel side.
    private const int Samples = 4;
    private const float Step = 1f / Samples;

    // Side of the square tiles the shapes are sorted into before the pixels are painted.
    private const int Tile = 8;

    private readonly List<Shape> _shapes = new();

    public IconPicture(int size) => Size = size;

    public int Size { get; }

    public void Rectangle(float left, float top, float right, float bottom, Color color)
        => Add(left, top, right, bottom, color, p => p.X >= left && p.X < right && p.Y >= top && p.Y < bottom);

    /// <summary>A rectangle with its corners rounded by <paramref name="radius"/>.</summary>
    public void RoundedRectangle(float left, float top, float right, float bottom, float radius, Color color)
        => Add(left, top, right, bottom, color, p =>
        {
            var x = Math.Clamp(p.X, left + radius, right - radius);
            var y = Math.Clamp(p.Y, top + radius, bottom - radius);
            return Vector2.DistanceSquared(p, new Vector2(x, y)) <= radius * radius;
        });

    public void Ellipse(float centreX, float centreY, float radiusX, float radiusY, Color color)
        => Add(centreX - radiusX, centreY - radiusY, centreX + radiusX, centreY + radiusY, color, p =>
        {
            var dx = (p.X - centreX) / radiusX;
            var dy = (p.Y - centreY) / radiusY;
            return dx * dx + dy * dy <= 1f;
        });

    /// <summary>A stroke from <paramref name="from"/> to <paramref name="to"/> with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        var min = Vector2.Min(from, to) - new Vector2(width / 2f);
        var max = Vector2.Max(from, to) + new Vector2(width / 2f);
        Add(min.X, min.Y, max.X, max.Y, color, p =>
        {
            var segment = to - from;
            var t = Math.Clamp(Vector2.Dot(p - from, segment) / MathF.Max(segment.LengthSquared(), 1e-6f), 0f, 1f);
            return Vector2.DistanceSquared(p, from + segment * t) <= width * width * 0.25f;
        });
    }

    /// <summary>A convex polygon with its corners in clockwise order on screen (y down).</summary>
    public void Polygon(Color color, params Vector2[] corners)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }
        Add(min.X, min.Y, max.X, max.Y, color, p =>
        {
            for (var i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Length];
                var edge = b - a;
                var toPoint = p - a;
                if (edge.X * toPoint.Y - edge.Y * toPoint.X < 0f)
                {
                    return false;
                }
            }
            return true;
        });
    }

    /// <summary>
    /// A white picture of one shape, for an image to tint: each pixel's alpha is the share of its 4 × 4 samples
    /// that <paramref name="covers"/> takes in (the points in pixels, y down).
    /// </summary>
    public static UITexture Mask(int size, Func<Vector2, bool> covers)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var covered = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        covered += covers(SamplePoint(x, y, sx, sy)) ? 1 : 0;
                    }
                }
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(255 * covered / (Samples * Samples));
            }
        }
        return new UITexture(size, size, pixels);
    }

    public UITexture Render()
    {
        var pixels = new byte[Size * Size * 4];
        var tiles = SortIntoTiles();
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var shapes = tiles[(y / Tile) * TilesAcross + x / Tile];
                var offset = (y * Size + x) * 4;
                if (Uniform(shapes, x, y) is { } whole)
                {
                    Write(pixels, offset, whole.ToVector4());
                    continue;
                }
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        sum += ColorAt(shapes, SamplePoint(x, y, sx, sy)).ToVector4();
                    }
                }
                Write(pixels, offset, sum / (Samples * Samples));
            }
        }
        return new UITexture(Size, Size, pixels);
    }

    private int TilesAcross => (Size + Tile - 1) / Tile;

    // The sample (sx, sy) of pixel (x, y), in pixels: the samples sit at the middles of a 4 × 4 grid over the pixel.
    private static Vector2 SamplePoint(int x, int y, int sx, int sy) => new(x + (sx + 0.5f) * Step, y + (sy + 0.5f) * Step);

    // For each square tile of pixels, the shapes whose box reaches into it, in painting order: a point is then
    // tested against the few shapes near it instead of every shape of the picture.
    private List<int>[] SortIntoTiles()
    {
        var across = TilesAcross;
        var tiles = new List<int>[across * across];
        for (var i = 0; i < tiles.Length; i++)
        {
            tiles[i] = new List<int>();
        }
        for (var i = 0; i < _shapes.Count; i++)
        {
            var shape = _shapes[i];
            var left = Math.Max(0, (int)MathF.Floor(shape.Min.X / Tile));
            var top = Math.Max(0, (int)MathF.Floor(shape.Min.Y / Tile));
            var right = Math.Min(across - 1, (int)MathF.Floor(shape.Max.X / Tile));
            var bottom = Math.Min(across - 1, (int)MathF.Floor(shape.Max.Y / Tile));
            for (var ty = top; ty <= bottom; ty++)
            {
                for (var tx = left; tx <= right; tx++)
                {
                    tiles[ty * across + tx].Add(i);
                }
            }
        }
        return tiles;
    }

    // The colour of a pixel whose outermost samples and centre all fall in the same shape, else null.
    private Color? Uniform(List<int> shapes, int x, int y)
    {
        const float inset = 0.5f / Samples;
        var centre = TopShape(shapes, new Vector2(x + 0.5f, y + 0.5f));
        if (TopShape(shapes, new Vector2(x + inset, y + inset)) != centre
            || TopShape(shapes, new Vector2(x + 1f - inset, y + inset)) != centre
            || TopShape(shapes, new Vector2(x + inset, y + 1f - inset)) != centre
            || TopShape(shapes, new Vector2(x + 1f - inset, y + 1f - inset)) != centre)
        {
            return null;
        }
        return centre < 0 ? Color.Clear : _shapes[centre].Color;
    }

    private static void Write(byte[] pixels, int offset, Vector4 color)
    {
        pixels[offset] = ToByte(color.X);
        pixels[offset + 1] = ToByte(color.Y);
        pixels[offset + 2] = ToByte(color.Z);
        pixels[offset + 3] = ToByte(color.W);
    }

    private Color ColorAt(List<int> shapes, Vector2 point)
    {
        var top = TopShape(shapes, point);
        return top < 0 ? Color.Clear : _shapes[top].Color;
    }

    // The index of the last of the tile's shapes painted over the point, or -1.
    private int TopShape(List<int> shapes, Vector2 point)
    {
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            var index = shapes[i];
            var shape = _shapes[index];
            if (point.X >= shape.Min.X && point.X <= shape.Max.X && point.Y >= shape.Min.Y && point.Y <= shape.Max.Y && shape.Covers(point))
            {
                return index;
            }
        }
        return -1;
    }

    private void Add(float left, float top, float right, float bottom, Color color, Func<Vector2, bool> covers)
        => _shapes.Add(new Shape(new Vector2(left, top), new Vector2(right, bottom), color, covers));

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);

    // A shape's box (y down) and its test of whether it covers a point inside that box.
    private readonly record struct Shape(Vector2 Min, Vector2 Max, Color Color, Func<Vector2, bool> Covers);
}
