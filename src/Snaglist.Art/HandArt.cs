using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// The player's own hand seen while looking round a room: a friendly low-poly forearm in an orange sleeve, its
/// fist round a yellow torch. Unlike the room pieces it points along its local +Z, the way the camera looks, so
/// it goes under the camera at <see cref="ViewPoint"/> and <see cref="Depth"/>, turned by <see cref="Rotation"/>
/// and scaled by <see cref="Scale"/>.
/// </summary>
public static class HandArt
{
    /// <summary>
    /// Where the wrist sits in the view, as fractions of its half-width and half-height from the middle: low in the
    /// bottom-right corner, the sleeve running off the edge, clear of the middle where the aim and the defects are.
    /// </summary>
    public static Vector2 ViewPoint => new(0.74f, -0.74f);

    /// <summary>The wrist's distance in front of the camera, in metres: close enough never to reach into the room's furniture.</summary>
    public static float Depth => 0.5f;

    /// <summary>The hand's turn under the camera (forward +Z): the torch aimed in and up towards the middle.</summary>
    public static Quaternion Rotation => MathUtil.Euler(-9f, -16f, 8f);

    /// <summary>The hand's scale at <see cref="Depth"/>: a small, tidy presence rather than a quarter of the view.</summary>
    public static float Scale => 0.6f;

    /// <summary>Where the lens sits in the hand's own space; the "Arm/Beam" child is here.</summary>
    public static Vector3 LensPoint => new(-0.005f, 0.035f, 0.17f);

    /// <summary>A point on the torch's centre line, at the wrist's depth.</summary>
    private static Vector3 TorchAxis => new(-0.005f, 0.035f, 0f);

    internal static IEnumerable<ArtPiece> Pieces => [new("hand", Build)];

    private static void Build(GameObject root)
    {
        // Everything moves with "Arm", whose origin is the wrist, so the find, check and lose clips can bob,
        // tip and shake it about a natural pivot.
        var arm = ArtObjects.Group(root.Transform, "Arm");
        var parts = new ArtParts();
        Sleeve(parts);
        Fist(parts);
        Torch(parts);
        parts.Spawn(arm.Transform, "Mesh");
        ArtPiece.Point(arm, "Beam", LensPoint);
    }

    private static void Sleeve(ArtParts parts)
    {
        // The forearm runs back and down out of the view; a rolled cuff at the wrist.
        parts.Rod(new Vector3(0.015f, -0.06f, -0.38f), new Vector3(0f, -0.01f, -0.06f), 0.095f, Palette.Sleeve);
        parts.Rod(new Vector3(0f, -0.012f, -0.075f), new Vector3(0f, -0.005f, -0.035f), 0.105f, Palette.SleeveDark);
        parts.Rod(new Vector3(0.004f, -0.006f, -0.045f), new Vector3(0.022f, 0.02f, 0.012f), 0.062f, Palette.Skin);
    }

    private static void Fist(ArtParts parts)
    {
        // A hammer grip: the back of the hand on the torch's right, four fingers wrapped under it and up its
        // left side, the thumb over the top, knuckles along the upper right.
        var skin = Palette.Skin;
        var shade = Palette.SkinShade;
        var axis = TorchAxis;
        const float R = 0.02f;
        parts.Box(axis + new Vector3(R + 0.012f, -0.004f, 0.036f), new Vector3(0.026f, 0.062f, 0.078f), skin);
        for (var i = 0; i < 4; i++)
        {
            var z = 0.008f + i * 0.02f;
            var tone = i % 2 == 0 ? skin : shade;
            parts.Box(axis + new Vector3(0.004f, -R - 0.009f, z), new Vector3(0.058f, 0.018f, 0.018f), tone);
            parts.Box(axis + new Vector3(-R - 0.008f, -0.006f, z), new Vector3(0.018f, 0.034f, 0.018f), tone);
            parts.Blob(axis + new Vector3(R + 0.012f, R + 0.004f, z + 0.004f), new Vector3(0.02f, 0.014f, 0.019f), shade);
        }
        parts.Box(axis + new Vector3(0.004f, R + 0.004f, 0.052f), new Vector3(0.018f, 0.013f, 0.045f), MathUtil.Euler(0f, -14f, 0f), skin);
        parts.Blob(axis + new Vector3(-0.002f, R + 0.005f, 0.077f), new Vector3(0.019f, 0.015f, 0.022f), shade);
    }

    private static void Torch(ArtParts parts)
    {
        // The torch body sits in the fist along +Z; a wider head with a dark ring and a bright lens.
        var axis = TorchAxis;
        parts.Rod(axis + new Vector3(0f, 0f, -0.03f), axis + new Vector3(0f, 0f, 0.12f), 0.04f, Palette.Torch);
        parts.Rod(axis + new Vector3(0f, 0f, -0.045f), axis + new Vector3(0f, 0f, -0.028f), 0.036f, Palette.TorchDark);
        parts.Rod(axis + new Vector3(0f, 0f, 0.11f), axis + new Vector3(0f, 0f, 0.15f), 0.056f, Palette.Torch);
        parts.Rod(axis + new Vector3(0f, 0f, 0.148f), axis + new Vector3(0f, 0f, 0.165f), 0.062f, Palette.TorchDark);
        parts.Disc(axis + new Vector3(0f, 0f, 0.166f), Vector3.UnitZ, 0.048f, 0.006f, Palette.Beam);
        parts.Box(axis + new Vector3(0f, 0.022f, 0.085f), new Vector3(0.014f, 0.008f, 0.022f), Palette.WireRed);
    }
}
