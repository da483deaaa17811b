using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>The game's colours, in one place so that every screen agrees.</summary>
public static class Palette
{
    public static readonly Color Sky = FromHex(0x9ED3F0);
    public static readonly Color Ink = FromHex(0x23344D);
    public static readonly Color InkSoft = FromHex(0x4A5D78);
    public static readonly Color Paper = FromHex(0xFFFFFF, 0.92f);
    public static readonly Color Shadow = new(0.08f, 0.12f, 0.2f, 0.28f);
    public static readonly Color Go = FromHex(0x4CC25A);
    public static readonly Color GoDark = FromHex(0x2F8F3E);
    public static readonly Color Sun = FromHex(0xFFC83D);
    public static readonly Color SunDark = FromHex(0xD9951A);
    public static readonly Color Coral = FromHex(0xFF6F5E);
    public static readonly Color Curtain = FromHex(0x2B3F5C);
    public static readonly Color CurtainStripe = FromHex(0xFFC83D);
    public static readonly Color Track = FromHex(0x23344D, 0.25f);
    public static readonly Color SunLight = FromHex(0xFFE38A);
    public static readonly Color Locked = FromHex(0xB8C4D2);
    public static readonly Color Slate = FromHex(0x3A4B63);
    public static readonly Color Glass = FromHex(0x23344D, 0.55f);

    public static Color FromHex(int rgb, float alpha = 1f)
        => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
