/*
 * Holds the shared colours as static fields and the small functions that make or vary them. The
 * fields are filled once, in textual order, when the class is initialised, so a field computed
 * from another one must stand below it. Most go through FromHex, which turns a packed
 * red-green-blue number into channels from 0 to 1; the rest pass such fractions straight to Color.
 * Shade, Pressed and Mix return a new colour computed from their arguments and leave the fields as
 * they are. HouseIcons takes some colours from here by name and others as its own hex numbers, so
 * a change here reaches only the named ones.
 */
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// The game's colours, in one place so that every screen and every piece agrees: bright, a little warm,
/// saturated enough that a sofa, a patch of mould and a new copper pipe each read at a glance on a phone.
/// </summary>
public static class Palette
{
    // Screens: text, buttons, cards, bars and the curtain.
    public static readonly Color Sky = FromHex(0x9ED3F0);
    public static readonly Color Ink = FromHex(0x23344D);
    public static readonly Color InkSoft = FromHex(0x4A5D78);
    /// <summary>
    /// The second argument is alpha, so this white lets about 8% of what lies behind show through.
    /// </summary>
    public static readonly Color Paper = FromHex(0xFFFFFF, 0.92f);
    /// <summary>
    /// Given as fractions in the order red, green, blue, alpha, the same order in which FromHex
    /// fills a Color.
    /// </summary>
    public static readonly Color Shadow = new(0.08f, 0.12f, 0.2f, 0.28f);
    public static readonly Color Go = FromHex(0x4CC25A);
    public static readonly Color GoDark = FromHex(0x2F8F3E);
    public static readonly Color Sun = FromHex(0xFFC83D);
    public static readonly Color SunDark = FromHex(0xD9951A);
    /// <summary>
    /// The cottage's roof and the first of the plain house's roofs in HouseIcons have this value
    /// written out as a number, so they keep it if this field changes.
    /// </summary>
    public static readonly Color Coral = FromHex(0xFF6F5E);
    public static readonly Color Curtain = FromHex(0x2B3F5C);
    /// <summary>
    /// The red, green and blue of Ink at a quarter of its opacity. The number is repeated, not read
    /// from Ink, so a new Ink has to be entered here and in Smoke as well to keep the three in one
    /// hue.
    /// </summary>
    public static readonly Color Track = FromHex(0x23344D, 0.25f);
    public static readonly Color SunLight = FromHex(0xFFE38A);
    public static readonly Color Locked = FromHex(0xB8C4D2);
    /// <summary>
    /// The band under the townhouse's roof in HouseIcons repeats this number and does not follow
    /// the field.
    /// </summary>
    public static readonly Color Slate = FromHex(0x3A4B63);
    /// <summary>
    /// Ink's channels again, at 0.55 alpha: denser than Track, yet what is behind still shows.
    /// </summary>
    public static readonly Color Smoke = FromHex(0x23344D, 0.55f);
    public static readonly Color Night = FromHex(0x14202F);

    // Outdoors and building materials: the street, the houses, their gardens and what things are made of.
    public static readonly Color Grass = FromHex(0x8CCB5E);
    /// <summary>
    /// Chosen on its own, not computed from Grass: red falls to 109/140, about 0.78, but green only
    /// to 176/203, about 0.87, so no single k given to Shade would produce it. When Grass changes,
    /// this has to be matched by hand.
    /// </summary>
    public static readonly Color GrassDark = FromHex(0x6DB04A);
    public static readonly Color Verge = FromHex(0x9AD468);
    public static readonly Color Leaf = FromHex(0x5DB85A);
    public static readonly Color LeafLight = FromHex(0x86CF5E);
    public static readonly Color LeafDark = FromHex(0x3E9A4E);
    public static readonly Color Fir = FromHex(0x2F8F5B);
    public static readonly Color Trunk = FromHex(0x8A5A3B);
    /// <summary>
    /// Also read by HouseIcons for the two hedges in front of the villa, so a change recolours that
    /// icon too.
    /// </summary>
    public static readonly Color Hedge = FromHex(0x3F9A4A);
    /// <summary>
    /// The farmhouse icon paints its round bale in this colour and then a half-size disc of HayDark
    /// on top; the two need enough contrast for the rings to show.
    /// </summary>
    public static readonly Color Hay = FromHex(0xE8C65E);
    public static readonly Color HayDark = FromHex(0xC9A03F);
    public static readonly Color Soil = FromHex(0x7A5538);
    public static readonly Color Gravel = FromHex(0xE6DCC8);
    public static readonly Color Carrot = FromHex(0xF08A2C);
    public static readonly Color Glass = FromHex(0x8CC8EC);
    public static readonly Color GlassDark = FromHex(0x4B7FA8);
    public static readonly Color Sheen = FromHex(0xD8F0FF);
    public static readonly Color Stone = FromHex(0xC9C3B8);
    public static readonly Color StoneLight = FromHex(0xE2DDD3);
    public static readonly Color StoneOld = FromHex(0x9C968C);
    public static readonly Color Plinth = FromHex(0x9D9590);
    public static readonly Color Brick = FromHex(0xB5523E);
    public static readonly Color BrickDark = FromHex(0x7E3A2E);
    public static readonly Color Gold = FromHex(0xF2C14E);
    public static readonly Color Metal = FromHex(0xB8C0C8);
    public static readonly Color MetalDark = FromHex(0x6E7780);
    public static readonly Color Copper = FromHex(0xD98A4E);
    public static readonly Color Brass = FromHex(0xE0B450);
    public static readonly Color Rust = FromHex(0x9B5B3A);
    public static readonly Color OldWood = FromHex(0x9C8468);
    public static readonly Color OldWoodDark = FromHex(0x6E5A45);
    public static readonly Color Wood = FromHex(0xC8905A);
    public static readonly Color WoodLight = FromHex(0xDDB07A);
    public static readonly Color WoodDark = FromHex(0x8E5E3A);
    public static readonly Color Road = FromHex(0x5E6470);
    public static readonly Color RoadLine = FromHex(0xF4F1E6);
    public static readonly Color Kerb = FromHex(0xB9B6AE);
    public static readonly Color Pavement = FromHex(0xD6D1C6);
    public static readonly Color Hole = FromHex(0x2A2420);
    public static readonly Color Soot = FromHex(0x3A3430);
    public static readonly Color Denim = FromHex(0x5C8FD6);
    public static readonly Color Cushion = FromHex(0xF3C96B);
    public static readonly Color Linen = FromHex(0xF6F3EC);
    public static readonly Color Porcelain = FromHex(0xF4F7F8);
    public static readonly Color LampLight = FromHex(0xFFE7A0);
    public static readonly Color Flower1 = FromHex(0xFF6F8E);
    public static readonly Color Flower2 = FromHex(0xFFD25A);
    public static readonly Color Flower3 = FromHex(0xB98CF0);
    public static readonly Color Water = FromHex(0x4FA8E8);
    public static readonly Color Tape = FromHex(0x9AA0A6);
    public static readonly Color WireRed = FromHex(0xE04A3A);
    public static readonly Color WireBlue = FromHex(0x3A6FE0);
    public static readonly Color WireYellow = FromHex(0xE8C83A);
    public static readonly Color Mould = FromHex(0x3F5A3A);
    public static readonly Color MouldDark = FromHex(0x25362A);
    public static readonly Color Damp = FromHex(0xB39A6A);
    public static readonly Color DampDark = FromHex(0x8E7650);

    // Indoors: furniture, fittings, defects, repairs and the torch hand.
    public static readonly Color Sofa = FromHex(0x4FA3A5);
    /// <summary>
    /// Not a Shade of Sofa: red goes 29/176 of the way to white, about 16%, and green 29/92, about
    /// 32%. Changing Sofa leaves this as it is.
    /// </summary>
    public static readonly Color SofaLight = FromHex(0x6CC0BF);
    public static readonly Color Mustard = FromHex(0xF2B84B);
    public static readonly Color Salmon = FromHex(0xE8735A);
    public static readonly Color SalmonLight = FromHex(0xF29479);
    public static readonly Color Cream = FromHex(0xF1E4C8);
    public static readonly Color Duvet = FromHex(0x7FB2E5);
    public static readonly Color DuvetLight = FromHex(0xA9CDF0);
    public static readonly Color Mint = FromHex(0x8FD3B6);
    public static readonly Color MintDark = FromHex(0x6BB898);
    public static readonly Color Worktop = FromHex(0xE9E5DC);
    public static readonly Color Appliance = FromHex(0xEEF2F4);
    public static readonly Color Hob = FromHex(0x33373D);
    public static readonly Color Terracotta = FromHex(0xD9774A);
    public static readonly Color Rug = FromHex(0xE86F6F);
    public static readonly Color RugBorder = FromHex(0xF6D8A8);
    public static readonly Color Lampshade = FromHex(0xFFF1C9);
    public static readonly Color Frame = FromHex(0x3B4250);
    public static readonly Color Canvas = FromHex(0xF7EBD3);
    public static readonly Color WindowSky = FromHex(0x8ECDF2);
    public static readonly Color Hill = FromHex(0x7CC46A);
    public static readonly Color PictureSun = FromHex(0xFFC94D);
    public static readonly Color Mirror = FromHex(0xBFE3F2);
    public static readonly Color Radiator = FromHex(0xF4F4F0);
    public static readonly Color Paintwork = FromHex(0xFAF8F2);
    public static readonly Color Plaster = FromHex(0xE9DFCF);
    public static readonly Color PlasterDark = FromHex(0xC7B9A3);
    /// <summary>
    /// The farmhouse icon's porch posts use the same number written out, so they do not follow this
    /// field.
    /// </summary>
    public static readonly Color Filler = FromHex(0xF7F3EA);
    public static readonly Color FillerGrey = FromHex(0xCFCBC2);
    public static readonly Color WallPaint = FromHex(0xEADCC4);
    public static readonly Color FreshPaint = FromHex(0xF8F4EA);
    public static readonly Color Tile = FromHex(0xD9EEF2);
    public static readonly Color TileBlue = FromHex(0x7CB9D6);
    public static readonly Color Grout = FromHex(0xB8B4AC);
    public static readonly Color BoardRot = FromHex(0x5E4A35);
    public static readonly Color BoardRotDark = FromHex(0x3F3226);
    public static readonly Color Plastic = FromHex(0xF3F3EF);
    public static readonly Color PlasticOld = FromHex(0xE4DCC4);
    public static readonly Color Scorch = FromHex(0x2E2824);
    public static readonly Color Spark = FromHex(0xFFF07A);
    public static readonly Color Pvc = FromHex(0xE7E9EA);
    public static readonly Color DuctTape = FromHex(0x8E969E);
    public static readonly Color Skin = FromHex(0xF2BE98);
    public static readonly Color SkinShade = FromHex(0xE2A27C);
    public static readonly Color Sleeve = FromHex(0xF28C38);
    public static readonly Color SleeveDark = FromHex(0xD2702A);
    public static readonly Color Torch = FromHex(0xF5D547);
    public static readonly Color TorchDark = FromHex(0x3A3F47);
    public static readonly Color Beam = FromHex(0xFFF6CC);
    public static readonly Color Bulb = FromHex(0xFFF3B8);

    // The realtor's figure.
    public static readonly Color RealtorSuit = new(0.16f, 0.5f, 0.6f);
    /// <summary>
    /// Fractions convert to hex by multiplying by 255: 0.2 is 51, or 0x33.
    /// </summary>
    public static readonly Color RealtorTrousers = new(0.2f, 0.22f, 0.32f);
    public static readonly Color RealtorSkin = new(0.96f, 0.77f, 0.6f);
    public static readonly Color RealtorHair = new(0.38f, 0.23f, 0.13f);
    public static readonly Color RealtorShirt = new(0.97f, 0.97f, 0.95f);
    public static readonly Color RealtorTie = new(0.9f, 0.26f, 0.22f);
    public static readonly Color RealtorShoes = new(0.16f, 0.12f, 0.1f);
    public static readonly Color RealtorEyes = new(0.1f, 0.1f, 0.13f);

    // The houses' icons.
    public static readonly Color IconSky = FromHex(0xCFEBFA);
    /// <summary>
    /// Painted over IconLawnDark by a slightly smaller ellipse. Keep the icon colours opaque:
    /// IconPicture lets the last shape win and does not blend it with those beneath, so a
    /// translucent lawn would leave a see-through patch in the picture instead of showing the sky.
    /// </summary>
    public static readonly Color IconLawn = FromHex(0x8BD37A);
    /// <summary>
    /// Both lawn ellipses reach up to y = 98, so the lighter one hides this one except in the
    /// bottom corners of the picture.
    /// </summary>
    public static readonly Color IconLawnDark = FromHex(0x6FBE62);
    /// <summary>
    /// Used for the cottage, the townhouse and the plain house; the other drawings give their doors
    /// their own colours.
    /// </summary>
    public static readonly Color IconDoor = FromHex(0x8A5A3C);
    /// <summary>
    /// Fills the panes that HouseIcons.Window draws, and the flat's wide shop window, which has no
    /// frame.
    /// </summary>
    public static readonly Color IconGlass = FromHex(0x7FC8F0);
    /// <summary>
    /// Window paints this 2 pixels beyond the glass on each side, then again as a 2-pixel bar down
    /// the middle. A pane from x = 34 to 56 gets a frame from 32 to 58 and a bar from 44 to 46.
    /// </summary>
    public static readonly Color IconFrame = FromHex(0xFFFFFF);

    /// <summary>
    /// Shifts each byte down, masks it and divides by 255: 0xFF6F5E gives 255, 111 and 94, so about
    /// 1, 0.44 and 0.37. Bits above the lowest 24 are dropped, so alpha cannot be packed into the
    /// number and has to come as the second argument, which is passed on unchecked.
    /// </summary>
    public static Color FromHex(int rgb, float alpha = 1f)
        => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>The colour scaled towards black (k below 1) or towards white (k above 1).</summary>
    public static Color Shade(Color color, float k) => k <= 1f
        ? new Color(color.R * k, color.G * k, color.B * k, color.A)
        : Color.Lerp(color, Color.White, k - 1f);

    /// <summary>The darker shade of a button's colour, that its face shows pressed: the lip it is pushed down onto.</summary>
    public static Color Pressed(Color color) => color * new Color(0.75f, 0.75f, 0.75f);

    /// <summary>
    /// The order of a and b matters, since t is handed to Color.Lerp unchanged as the weight from a
    /// towards b. Shade uses the same call to lighten, with k - 1 as the weight: a k of 1.25 asks
    /// for 0.25 of the way to white.
    /// </summary>
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
