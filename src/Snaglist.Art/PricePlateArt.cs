using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art;

/// <summary>
/// A house's price plate: an estate agent's sign on two posts with a red "FOR SALE" band and the price in big
/// letters, standing on the lawn and facing the street (−Z). <see cref="Plate"/> is the part that tips over: it
/// is turned half round about the vertical, so that tipping it to −90° about its own x lays the sign on its back
/// with the price looking up. <see cref="BurstPoint"/> is the middle of the board's face.
/// </summary>
public sealed record PricePlateArt(Transform Plate, Transform BurstPoint, TextMesh PriceText)
{
    public const float BoardWidth = 1.9f;
    public const float BoardHeight = 1.05f;
    public const float BoardBottom = 0.55f;
    private const float BoardThickness = 0.08f;
    private const float BandHeight = 0.27f;

    private static readonly Lazy<Material> s_ink = new(() => Material.CreateDirectional(Palette.FromHex(0x1F2E4D), "Plate Ink"));
    private static readonly Lazy<Material> s_bandInk = new(() => Material.CreateDirectional(Palette.FromHex(0xFFF8EC), "Plate Band Ink"));

    /// <summary>Builds the sign under <paramref name="anchor"/> (its foot on the ground, facing −Z).</summary>
    public static PricePlateArt Build(Transform anchor, Color postColor, Color bandColor)
    {
        ArgumentNullException.ThrowIfNull(anchor);
        var plate = ArtObjects.Group(anchor, "Plate", ArtPose.At(Vector3.Zero, 180f)).Transform;

        // In the plate's own space the face is +Z: the plate is turned half round.
        var parts = new ArtParts();
        var face = BoardThickness * 0.5f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * (BoardWidth * 0.5f - 0.18f), 0f, 0f), new Vector3(0.11f, BoardBottom + BoardHeight + 0.12f, 0.11f), postColor);
            parts.Blob(new Vector3(side * (BoardWidth * 0.5f - 0.18f), BoardBottom + BoardHeight + 0.15f, 0f), new Vector3(0.17f, 0.17f, 0.17f), postColor);
        }
        var centreY = BoardBottom + BoardHeight * 0.5f;
        parts.Box(new Vector3(0f, centreY, 0f), new Vector3(BoardWidth, BoardHeight, BoardThickness), Palette.FromHex(0xFFFDF6));
        // A coloured rim, and the band across the top on both faces.
        parts.Box(new Vector3(0f, BoardBottom + 0.03f, 0f), new Vector3(BoardWidth + 0.04f, 0.06f, BoardThickness + 0.02f), bandColor);
        parts.Box(new Vector3(-BoardWidth * 0.5f, centreY, 0f), new Vector3(0.06f, BoardHeight, BoardThickness + 0.02f), bandColor);
        parts.Box(new Vector3(BoardWidth * 0.5f, centreY, 0f), new Vector3(0.06f, BoardHeight, BoardThickness + 0.02f), bandColor);
        parts.Box(new Vector3(0f, BoardBottom + BoardHeight - BandHeight * 0.5f, 0f), new Vector3(BoardWidth + 0.04f, BandHeight, BoardThickness + 0.02f), bandColor);
        parts.Spawn(plate, "Sign");

        var band = ArtObjects.Group(plate, "Caption", new ArtPose(new Vector3(0f, BoardBottom + BoardHeight - BandHeight * 0.5f, face + 0.01f), MathUtil.Euler(0f, 180f, 0f)));
        var caption = band.AddComponent<TextMesh>();
        caption.Material = s_bandInk.Value;
        caption.CharacterHeight = 0.15f;
        caption.Depth = 0.015f;
        caption.Value = "FOR SALE";

        var priceCentre = BoardBottom + (BoardHeight - BandHeight) * 0.5f + 0.02f;
        var price = ArtObjects.Group(plate, "Price", new ArtPose(new Vector3(0f, priceCentre, face), MathUtil.Euler(0f, 180f, 0f)));
        var text = price.AddComponent<TextMesh>();
        text.Material = s_ink.Value;
        text.CharacterHeight = 0.44f;
        text.Depth = 0.03f;
        text.MaxWidth = BoardWidth - 0.24f;
        // Houses the catalogue has not put on offer yet keep this; the one for sale gets its price.
        text.Value = "SOON";

        var burst = ArtObjects.Group(plate, "Burst Point", ArtPose.At(new Vector3(0f, centreY, face))).Transform;
        return new PricePlateArt(plate, burst, text);
    }
}
