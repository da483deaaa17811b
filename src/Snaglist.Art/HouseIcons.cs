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

    private static readonly IconCache s_drawn = new(Draw);

    private static readonly Color[] s_roofs = [Palette.FromHex(0xFF6F5E), Palette.FromHex(0x4A5D78), Palette.FromHex(0x3FA7A0), Palette.FromHex(0x9A6BD1), Palette.FromHex(0xE08A2E)];
    private static readonly Color[] s_walls = [Palette.FromHex(0xFFF3D6), Palette.FromHex(0xF2C48D), Palette.FromHex(0xE7EEF5), Palette.FromHex(0xFFD9D2), Palette.FromHex(0xDDEFD0)];

    /// <summary>The picture named <paramref name="name"/>; null or empty names get the plain house.</summary>
    public static UITexture Get(string? name) => s_drawn.Get(name);

    private static UITexture Draw(string name)
    {
        var picture = new IconPicture(Size);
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
    private static void Cottage(IconPicture picture)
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
    private static void Townhouse(IconPicture picture)
    {
        picture.Rectangle(34f, 36f, 94f, 106f, Palette.FromHex(0xF2C48D));
        picture.Polygon(Palette.FromHex(0x4A5D78), new(28f, 40f), new(44f, 16f), new(84f, 16f), new(100f, 40f));
        picture.Rectangle(28f, 38f, 100f, 44f, Palette.FromHex(0x3A4B63));
        Window(picture, 42f, 52f, 18f, 17f);
        Window(picture, 68f, 52f, 18f, 17f);
        Window(picture, 42f, 78f, 18f, 15f);
        picture.Rectangle(69f, 80f, 85f, 106f, Palette.IconDoor);
    }

    private static void Plain(IconPicture picture, Color wall, Color roof)
    {
        picture.Rectangle(30f, 62f, 98f, 104f, wall);
        picture.Polygon(roof, new(20f, 66f), new(64f, 28f), new(108f, 66f));
        Window(picture, 38f, 74f, 20f, 18f);
        Window(picture, 72f, 74f, 20f, 18f);
        picture.Rectangle(56f, 82f, 72f, 104f, Palette.IconDoor);
    }

    private static void Window(IconPicture picture, float x, float y, float width, float height)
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
}
