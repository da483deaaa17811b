/*
 * Holds a fixed palette as static readonly fields, each set once, when the type is initialised, by
 * passing its own six-digit literal to ArtColors.Hex. No entry is computed from another, so a
 * light, dark or aged partner does not follow when its base changes. Retune such a pair by hand,
 * or the step between the two shades shifts.
 */
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// The colours of the indoor kit: furniture, fittings, defects and repairs. Soft but saturated, so a sofa, a
/// patch of mould and a new copper pipe each read at a glance on a phone.
/// </summary>
internal static class RoomColors
{
    public static readonly Color Sofa = ArtColors.Hex(0x4FA3A5);
    /// <summary>
    /// Each pair of hex digits is raised by a similar amount over Sofa (4F to 6C, A3 to C0, A5 to
    /// BF: 29, 29 and 26), which lightens the shade and nearly keeps its hue.
    /// </summary>
    public static readonly Color SofaLight = ArtColors.Hex(0x6CC0BF);
    public static readonly Color Mustard = ArtColors.Hex(0xF2B84B);
    public static readonly Color Coral = ArtColors.Hex(0xE8735A);
    public static readonly Color CoralLight = ArtColors.Hex(0xF29479);
    public static readonly Color Cream = ArtColors.Hex(0xF1E4C8);
    public static readonly Color Duvet = ArtColors.Hex(0x7FB2E5);
    public static readonly Color DuvetLight = ArtColors.Hex(0xA9CDF0);
    public static readonly Color Mint = ArtColors.Hex(0x8FD3B6);
    /// <summary>
    /// Lower than Mint by 36, 27 and 30 in the three digit pairs.
    /// </summary>
    public static readonly Color MintDark = ArtColors.Hex(0x6BB898);
    public static readonly Color Worktop = ArtColors.Hex(0xE9E5DC);
    public static readonly Color Appliance = ArtColors.Hex(0xEEF2F4);
    public static readonly Color Hob = ArtColors.Hex(0x33373D);
    public static readonly Color Terracotta = ArtColors.Hex(0xD9774A);
    public static readonly Color Rug = ArtColors.Hex(0xE86F6F);
    public static readonly Color RugBorder = ArtColors.Hex(0xF6D8A8);
    public static readonly Color Lampshade = ArtColors.Hex(0xFFF1C9);
    public static readonly Color Frame = ArtColors.Hex(0x3B4250);
    public static readonly Color Canvas = ArtColors.Hex(0xF7EBD3);
    public static readonly Color Sky = ArtColors.Hex(0x8ECDF2);
    public static readonly Color Hill = ArtColors.Hex(0x7CC46A);
    public static readonly Color Sun = ArtColors.Hex(0xFFC94D);
    public static readonly Color Mirror = ArtColors.Hex(0xBFE3F2);
    public static readonly Color Radiator = ArtColors.Hex(0xF4F4F0);
    public static readonly Color Paintwork = ArtColors.Hex(0xFAF8F2);
    public static readonly Color Door = ArtColors.Hex(0x5C8FD6);
    public static readonly Color Plaster = ArtColors.Hex(0xE9DFCF);
    public static readonly Color PlasterDark = ArtColors.Hex(0xC7B9A3);
    public static readonly Color Filler = ArtColors.Hex(0xF7F3EA);
    /// <summary>
    /// Exactly 40 below Filler in each digit pair (F7 to CF, F3 to CB, EA to C2), so only the
    /// brightness differs and the faint warm tint stays.
    /// </summary>
    public static readonly Color FillerGrey = ArtColors.Hex(0xCFCBC2);
    public static readonly Color WallPaint = ArtColors.Hex(0xEADCC4);
    /// <summary>
    /// Lighter than WallPaint and also less yellow: the last pair rises most (C4 to EA, 38) and the
    /// first least (EA to F8, 14), so new paint stands out from the old.
    /// </summary>
    public static readonly Color FreshPaint = ArtColors.Hex(0xF8F4EA);
    public static readonly Color Tile = ArtColors.Hex(0xD9EEF2);
    public static readonly Color TileBlue = ArtColors.Hex(0x7CB9D6);
    public static readonly Color Grout = ArtColors.Hex(0xB8B4AC);
    public static readonly Color Board = ArtColors.Hex(0xC8905A);
    public static readonly Color BoardRot = ArtColors.Hex(0x5E4A35);
    public static readonly Color BoardRotDark = ArtColors.Hex(0x3F3226);
    public static readonly Color Plastic = ArtColors.Hex(0xF3F3EF);
    /// <summary>
    /// Drops most from Plastic in the last pair (EF to C4, 43, against 15 in the first), which
    /// yellows it rather than just darkening it.
    /// </summary>
    public static readonly Color PlasticOld = ArtColors.Hex(0xE4DCC4);
    public static readonly Color Scorch = ArtColors.Hex(0x2E2824);
    public static readonly Color Spark = ArtColors.Hex(0xFFF07A);
    public static readonly Color Pvc = ArtColors.Hex(0xE7E9EA);
    public static readonly Color DuctTape = ArtColors.Hex(0x8E969E);
    public static readonly Color Skin = ArtColors.Hex(0xF2BE98);
    public static readonly Color SkinShade = ArtColors.Hex(0xE2A27C);
    public static readonly Color Sleeve = ArtColors.Hex(0xF28C38);
    public static readonly Color SleeveDark = ArtColors.Hex(0xD2702A);
    public static readonly Color Torch = ArtColors.Hex(0xF5D547);
    /// <summary>
    /// Unlike MintDark or SleeveDark, this is no deeper shade of its namesake: Torch is yellow,
    /// this a dark blue-grey.
    /// </summary>
    public static readonly Color TorchDark = ArtColors.Hex(0x3A3F47);
    public static readonly Color Beam = ArtColors.Hex(0xFFF6CC);
    public static readonly Color Bulb = ArtColors.Hex(0xFFF3B8);
}
