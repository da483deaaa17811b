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
            case "bungalow":
                Bungalow(picture);
                break;
            case "flat":
                Flat(picture);
                break;
            case "farmhouse":
                Farmhouse(picture);
                break;
            case "villa":
                Villa(picture);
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

    // Wide and low under a brown hipped roof, a bay window beside the door.
    private static void Bungalow(IconPicture picture)
    {
        picture.Rectangle(80f, 42f, 90f, 60f, Palette.FromHex(0xC65A4A));
        picture.Rectangle(16f, 70f, 112f, 106f, Palette.FromHex(0xBFDCEB));
        picture.Polygon(Palette.FromHex(0x7A5C4F), new(8f, 72f), new(36f, 46f), new(92f, 46f), new(120f, 72f));
        picture.Rectangle(8f, 70f, 120f, 75f, Palette.FromHex(0x5E463C));
        picture.Rectangle(24f, 82f, 36f, 106f, Palette.FromHex(0xD1495B));
        Window(picture, 46f, 84f, 18f, 14f);
        picture.Rectangle(72f, 80f, 108f, 108f, Palette.FromHex(0xE8F2F8));
        picture.Polygon(Palette.FromHex(0x7A5C4F), new(68f, 82f), new(76f, 74f), new(104f, 74f), new(112f, 82f));
        Window(picture, 78f, 86f, 24f, 14f);
    }

    // Brick, two floors: the flat's windows over a shop's striped awning and wide window.
    private static void Flat(IconPicture picture)
    {
        picture.Rectangle(26f, 24f, 102f, 106f, Palette.FromHex(0xB65A44));
        picture.Rectangle(22f, 20f, 106f, 28f, Palette.FromHex(0xF6EEDC));
        Window(picture, 36f, 36f, 18f, 18f);
        Window(picture, 74f, 36f, 18f, 18f);
        picture.Rectangle(24f, 62f, 104f, 72f, Palette.FromHex(0x24505E));
        for (var i = 0; i < 8; i++)
        {
            var x = 22f + i * 10.5f;
            picture.Polygon(i % 2 == 0 ? Palette.FromHex(0x2A9D8F) : Palette.FromHex(0xF6EEDC), new(x + 2f, 72f), new(x + 12.5f, 72f), new(x + 11.5f, 84f), new(x, 84f));
        }
        picture.Rectangle(34f, 86f, 46f, 106f, Palette.FromHex(0x24505E));
        picture.Rectangle(52f, 88f, 98f, 102f, Palette.IconGlass);
    }

    // Barn red boards under a dark gable roof, a porch at the door and a round hay bale.
    private static void Farmhouse(IconPicture picture)
    {
        picture.Rectangle(18f, 50f, 100f, 106f, Palette.FromHex(0xB33A33));
        for (var x = 24f; x < 98f; x += 8f)
        {
            picture.Rectangle(x, 52f, x + 1.5f, 106f, Palette.FromHex(0x86261F));
        }
        picture.Polygon(Palette.FromHex(0x4B4E57), new(10f, 54f), new(30f, 26f), new(88f, 26f), new(108f, 54f));
        Window(picture, 28f, 62f, 16f, 14f);
        Window(picture, 74f, 62f, 16f, 14f);
        picture.Rectangle(40f, 84f, 78f, 88f, Palette.FromHex(0x4B4E57));
        picture.Rectangle(52f, 88f, 66f, 106f, Palette.FromHex(0x2F5D50));
        picture.Rectangle(42f, 88f, 45f, 106f, Palette.FromHex(0xF7F3EA));
        picture.Rectangle(73f, 88f, 76f, 106f, Palette.FromHex(0xF7F3EA));
        picture.Ellipse(110f, 100f, 12f, 12f, Palette.Hay);
        picture.Ellipse(110f, 100f, 6f, 6f, Palette.HayDark);
    }

    // Grand and symmetrical: white columns and a pediment before a cream front under a slate roof.
    private static void Villa(IconPicture picture)
    {
        picture.Rectangle(14f, 46f, 114f, 106f, Palette.FromHex(0xF3E9D6));
        picture.Polygon(Palette.FromHex(0x4C5B70), new(8f, 48f), new(34f, 24f), new(94f, 24f), new(120f, 48f));
        Window(picture, 22f, 56f, 14f, 14f);
        Window(picture, 92f, 56f, 14f, 14f);
        Window(picture, 22f, 82f, 14f, 14f);
        Window(picture, 92f, 82f, 14f, 14f);
        picture.Polygon(Palette.FromHex(0xFFFFFF), new(40f, 50f), new(64f, 34f), new(88f, 50f));
        picture.Rectangle(40f, 50f, 88f, 55f, Palette.FromHex(0xFFFFFF));
        picture.Rectangle(57f, 80f, 71f, 106f, Palette.FromHex(0x2E5A4C));
        foreach (var x in (ReadOnlySpan<float>)[43f, 51f, 73f, 81f])
        {
            picture.Rectangle(x, 55f, x + 4f, 106f, Palette.FromHex(0xFFFFFF));
        }
        picture.Rectangle(4f, 100f, 36f, 112f, Palette.Hedge);
        picture.Rectangle(92f, 100f, 124f, 112f, Palette.Hedge);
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
