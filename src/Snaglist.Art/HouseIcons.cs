using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Art;

/// <summary>
/// The houses' pictures, drawn in code and named as the catalogue names them ("cottage", "townhouse"): a
/// small house on a patch of lawn against the sky, filling a square so that a round image shows it as a
/// badge. A name the game has no drawing for gets a plain house whose colours follow the name, so two
/// unknown houses still tell apart. Each picture is drawn once and shared.
/// </summary>
public static class HouseIcons
{
    /// <summary>Width and height of every picture, in pixels.</summary>
    public const int Size = 128;

    // Sub-samples per pixel side: 4 × 4 samples smooth the edges of the shapes.
    private const int Samples = 4;

    private static readonly Dictionary<string, UITexture> s_drawn = new(StringComparer.Ordinal);
    private static readonly Lock s_lock = new();

    private static readonly Color[] s_roofs = [Palette.FromHex(0xFF6F5E), Palette.FromHex(0x4A5D78), Palette.FromHex(0x3FA7A0), Palette.FromHex(0x9A6BD1), Palette.FromHex(0xE08A2E)];
    private static readonly Color[] s_walls = [Palette.FromHex(0xFFF3D6), Palette.FromHex(0xF2C48D), Palette.FromHex(0xE7EEF5), Palette.FromHex(0xFFD9D2), Palette.FromHex(0xDDEFD0)];

    /// <summary>The picture named <paramref name="name"/>; null or empty names get the plain house.</summary>
    public static UITexture Get(string? name)
    {
        var key = name ?? "";
        lock (s_lock)
        {
            if (!s_drawn.TryGetValue(key, out var texture))
            {
                texture = Draw(key);
                s_drawn.Add(key, texture);
            }
            return texture;
        }
    }

    private static UITexture Draw(string name)
    {
        var picture = new Picture();
        picture.Rectangle(0f, 0f, Size, Size, Palette.IconSky);
        picture.Ellipse(64f, 122f, 70f, 24f, Palette.IconLawnDark);
        picture.Ellipse(64f, 118f, 68f, 20f, Palette.IconLawn);
        switch (name)
        {
            case "cottage":
                Cottage(picture);
                break;
            case "townhouse":
                Townhouse(picture);
                break;
            default:
                Plain(picture, Pick(s_walls, name, 0), Pick(s_roofs, name, 1));
                break;
        }
        return picture.Render();
    }

    // Wide and low under a steep red roof, with a chimney.
    private static void Cottage(Picture picture)
    {
        picture.Rectangle(78f, 30f, 90f, 56f, Palette.FromHex(0xC65A4A));
        picture.Rectangle(26f, 60f, 102f, 104f, Palette.FromHex(0xFFF3D6));
        picture.Polygon(Palette.FromHex(0xFF6F5E), new(16f, 64f), new(64f, 24f), new(112f, 64f));
        picture.Rectangle(16f, 62f, 112f, 68f, Palette.FromHex(0xE0594A));
        Window(picture, 34f, 74f, 22f, 18f);
        Window(picture, 72f, 74f, 22f, 18f);
        picture.Rectangle(57f, 80f, 71f, 104f, Palette.IconDoor);
    }

    // Tall and narrow, two floors of windows under a slate roof.
    private static void Townhouse(Picture picture)
    {
        picture.Rectangle(34f, 36f, 94f, 106f, Palette.FromHex(0xF2C48D));
        picture.Polygon(Palette.FromHex(0x4A5D78), new(28f, 40f), new(44f, 16f), new(84f, 16f), new(100f, 40f));
        picture.Rectangle(28f, 38f, 100f, 44f, Palette.FromHex(0x3A4B63));
        Window(picture, 42f, 52f, 18f, 17f);
        Window(picture, 68f, 52f, 18f, 17f);
        Window(picture, 42f, 78f, 18f, 15f);
        picture.Rectangle(69f, 80f, 85f, 106f, Palette.IconDoor);
    }

    private static void Plain(Picture picture, Color wall, Color roof)
    {
        picture.Rectangle(30f, 62f, 98f, 104f, wall);
        picture.Polygon(roof, new(20f, 66f), new(64f, 28f), new(108f, 66f));
        Window(picture, 38f, 74f, 20f, 18f);
        Window(picture, 72f, 74f, 20f, 18f);
        picture.Rectangle(56f, 82f, 72f, 104f, Palette.IconDoor);
    }

    private static void Window(Picture picture, float x, float y, float width, float height)
    {
        picture.Rectangle(x - 2f, y - 2f, x + width + 2f, y + height + 2f, Palette.IconFrame);
        picture.Rectangle(x, y, x + width, y + height, Palette.IconGlass);
        picture.Rectangle(x + width / 2f - 1f, y, x + width / 2f + 1f, y + height, Palette.IconFrame);
    }

    // A stable choice from the name's characters (string hashes change from run to run).
    private static Color Pick(Color[] colors, string name, int salt)
    {
        var hash = 17 + salt * 31;
        foreach (var c in name)
        {
            hash = unchecked(hash * 31 + c);
        }
        return colors[(int)((uint)hash % (uint)colors.Length)];
    }


    /// <summary>Flat shapes painted in order in a square of <see cref="Size"/> pixels, y down, then sampled into pixels.</summary>
    private sealed class Picture
    {
        private readonly List<(Func<Vector2, bool> Covers, Color Color)> _shapes = new();

        public void Rectangle(float left, float top, float right, float bottom, Color color)
            => _shapes.Add((p => p.X >= left && p.X < right && p.Y >= top && p.Y < bottom, color));

        public void Ellipse(float centreX, float centreY, float radiusX, float radiusY, Color color)
            => _shapes.Add((p =>
            {
                var dx = (p.X - centreX) / radiusX;
                var dy = (p.Y - centreY) / radiusY;
                return dx * dx + dy * dy <= 1f;
            }, color));

        /// <summary>A convex polygon with its corners in clockwise order on screen (y down).</summary>
        public void Polygon(Color color, params Vector2[] corners)
            => _shapes.Add((p =>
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
            }, color));

        public UITexture Render()
        {
            var pixels = new byte[Size * Size * 4];
            const float step = 1f / Samples;
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var sum = Vector4.Zero;
                    for (var sy = 0; sy < Samples; sy++)
                    {
                        for (var sx = 0; sx < Samples; sx++)
                        {
                            var point = new Vector2(x + (sx + 0.5f) * step, y + (sy + 0.5f) * step);
                            sum += ColorAt(point).ToVector4();
                        }
                    }
                    var average = sum / (Samples * Samples);
                    var offset = (y * Size + x) * 4;
                    pixels[offset] = ToByte(average.X);
                    pixels[offset + 1] = ToByte(average.Y);
                    pixels[offset + 2] = ToByte(average.Z);
                    pixels[offset + 3] = ToByte(average.W);
                }
            }
            return new UITexture(Size, Size, pixels);
        }

        // The last shape painted over the point wins.
        private Color ColorAt(Vector2 point)
        {
            for (var i = _shapes.Count - 1; i >= 0; i--)
            {
                if (_shapes[i].Covers(point))
                {
                    return _shapes[i].Color;
                }
            }
            return Color.Clear;
        }

        private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
    }
}
