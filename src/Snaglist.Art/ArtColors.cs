/*
 * Holds colours written as 24-bit RGB numbers, along with the helpers that derive further tones
 * from them. Hex runs once per field when the class is initialised and turns each number into
 * float channels, so later reads cost no conversion. Shade and Mix take finished colours and
 * return new ones, leaving the shared fields as they are.
 */
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>The kit's fixed colours: bright, a little warm, saturated enough to read small on a phone.</summary>
internal static class ArtColors
{
    /// <summary>
    /// Initialisers run from top to bottom. These call only Hex, which reads no field, so they can
    /// be reordered freely; one built from another field would have to stand below it.
    /// </summary>
    public static readonly Color Grass = Hex(0x8CCB5E);
    public static readonly Color GrassDark = Hex(0x6DB04A);
    public static readonly Color Verge = Hex(0x9AD468);
    public static readonly Color Leaf = Hex(0x5DB85A);
    /// <summary>
    /// Not a plain Shade of Leaf: red rises from 93 to 134 while blue barely moves, 90 to 94, which
    /// pulls the green towards yellow. Shade(Leaf, 1.25f) would lift blue to about 131 as well.
    /// </summary>
    public static readonly Color LeafLight = Hex(0x86CF5E);
    public static readonly Color LeafDark = Hex(0x3E9A4E);
    public static readonly Color Fir = Hex(0x2F8F5B);
    public static readonly Color Trunk = Hex(0x8A5A3B);
    public static readonly Color Glass = Hex(0x8CC8EC);
    public static readonly Color GlassDark = Hex(0x4B7FA8);
    public static readonly Color Sheen = Hex(0xD8F0FF);
    public static readonly Color Stone = Hex(0xC9C3B8);
    public static readonly Color StoneLight = Hex(0xE2DDD3);
    public static readonly Color StoneOld = Hex(0x9C968C);
    public static readonly Color Plinth = Hex(0x9D9590);
    public static readonly Color Brick = Hex(0xB5523E);
    public static readonly Color BrickDark = Hex(0x7E3A2E);
    public static readonly Color Gold = Hex(0xF2C14E);
    public static readonly Color Metal = Hex(0xB8C0C8);
    public static readonly Color MetalDark = Hex(0x6E7780);
    public static readonly Color Copper = Hex(0xD98A4E);
    public static readonly Color Brass = Hex(0xE0B450);
    public static readonly Color Rust = Hex(0x9B5B3A);
    public static readonly Color OldWood = Hex(0x9C8468);
    public static readonly Color OldWoodDark = Hex(0x6E5A45);
    public static readonly Color Wood = Hex(0xC8905A);
    public static readonly Color WoodLight = Hex(0xDDB07A);
    public static readonly Color WoodDark = Hex(0x8E5E3A);
    public static readonly Color Road = Hex(0x5E6470);
    public static readonly Color RoadLine = Hex(0xF4F1E6);
    public static readonly Color Kerb = Hex(0xB9B6AE);
    public static readonly Color Pavement = Hex(0xD6D1C6);
    public static readonly Color Hole = Hex(0x2A2420);
    public static readonly Color Soot = Hex(0x3A3430);
    public static readonly Color Fabric = Hex(0x5C8FD6);
    public static readonly Color Cushion = Hex(0xF3C96B);
    public static readonly Color Linen = Hex(0xF6F3EC);
    public static readonly Color Porcelain = Hex(0xF4F7F8);
    public static readonly Color LampLight = Hex(0xFFE7A0);
    public static readonly Color Flower1 = Hex(0xFF6F8E);
    public static readonly Color Flower2 = Hex(0xFFD25A);
    public static readonly Color Flower3 = Hex(0xB98CF0);
    public static readonly Color Water = Hex(0x4FA8E8);
    public static readonly Color Tape = Hex(0x9AA0A6);
    public static readonly Color WireRed = Hex(0xE04A3A);
    public static readonly Color WireBlue = Hex(0x3A6FE0);
    public static readonly Color WireYellow = Hex(0xE8C83A);
    public static readonly Color Mould = Hex(0x3F5A3A);
    /// <summary>
    /// Blue (42) exceeds red (37) here, the reverse of Mould (58 against 63), so darkening Mould
    /// with Shade, which keeps channel ratios, cannot give this tone.
    /// </summary>
    public static readonly Color MouldDark = Hex(0x25362A);
    public static readonly Color Damp = Hex(0xB39A6A);
    public static readonly Color DampDark = Hex(0x8E7650);

    /// <summary>
    /// Shifts and masks out one byte per channel, red highest; bits above the lowest 24 are
    /// dropped. Dividing by 255f keeps the fraction that integer division would lose: 0x8CCB5E
    /// gives 140, 203, 94, or about 0.549, 0.796, 0.369.
    /// </summary>
    public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>The colour scaled towards black (k below 1) or towards white (k above 1).</summary>
    public static Color Shade(Color color, float k) => k <= 1f
        ? new Color(color.R * k, color.G * k, color.B * k, color.A)
        : Color.Lerp(color, Color.White, k - 1f);

    /// <summary>
    /// At t = 0 the result is a, at t = 1 it is b; halfway from Damp to DampDark, red is (179 +
    /// 142) / 2 = 160.5, about 0.629.
    /// </summary>
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
