using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// The repairs of the fittings' defects, named as <see cref="RepairArt"/> names its items: the broken model is
/// the defect's look, then a cheap make-do (tape, a wedge, a plunger left behind), a fair tidy replacement and a
/// fine one, new and shiny. Each shares the broken model's origin and footprint.
/// </summary>
internal static class FittingRepairArt
{
    private static readonly Color s_tape = Palette.DuctTape;
    private static readonly Color s_sage = Palette.FromHex(0x8FB59A);
    private static readonly Color s_oak = Palette.FromHex(0x6B4A2E);

    public static IEnumerable<ArtPiece> Pieces =>
    [
        .. Item("shelf", "sagging-shelf", ShelfCheap, ShelfFair, ShelfFine),
        .. Item("tap", "dripping-tap", TapCheap, TapFair, TapFine),
        .. Item("cabinet-door", "broken-hinge", DoorCheap, DoorFair, DoorFine),
        .. Item("drain", "blocked-drain", DrainCheap, DrainFair, DrainFine),
        .. Item("beam", "woodworm-beam", BeamCheap, BeamFair, BeamFine),
        .. Item("carpet", "torn-carpet", CarpetCheap, CarpetFair, CarpetFine),
        .. Item("light", "broken-light", LightCheap, LightFair, LightFine),
    ];

    /// <summary>The broken model (the defect's look) and the three variants of one repair item.</summary>
    private static ArtPiece[] Item(string name, string defect, Action<ArtParts> cheap, Action<ArtParts> fair, Action<ArtParts> fine) =>
    [
        RepairArt.Broken(name, root =>
        {
            foreach (var piece in FittingDefectArt.Pieces)
            {
                if (piece.Name == defect)
                {
                    piece.Build(root);
                }
            }
        }),
        ArtPiece.Mesh($"{name}.{RepairArt.Cheap}", cheap),
        ArtPiece.Mesh($"{name}.{RepairArt.Fair}", fair),
        ArtPiece.Mesh($"{name}.{RepairArt.Fine}", fine),
    ];

    // Shelf: the board from x = −0.4 to 0.5 at the bracket tops.

    private static void ShelfCheap(ArtParts parts)
    {
        // Still a little crooked, the loose end propped on a wedge of scrap wood, the screw holes filled grey.
        FittingDefectArt.Bracket(parts, new Vector3(-0.36f, 0f, 0f), Palette.MetalDark);
        Shelf(parts, -2.5f, Palette.Shade(Palette.WoodLight, 0.9f));
        parts.Box(new Vector3(0.42f, -0.1f, -0.04f), new Vector3(0.06f, 0.19f, 0.08f), MathUtil.Euler(0f, 0f, 6f), Palette.OldWood);
        parts.Box(new Vector3(0.42f, -0.1f, -0.081f), new Vector3(0.07f, 0.05f, 0.003f), MathUtil.Euler(0f, 0f, 30f), s_tape);
        DefectArt.Oval(parts, new Vector3(0.42f, -0.16f, -0.004f), new Vector2(0.08f, 0.06f), Palette.FillerGrey);
    }

    private static void ShelfFair(ArtParts parts)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.3f, 0.4f])
        {
            FittingDefectArt.Bracket(parts, new Vector3(x, 0f, 0f), Palette.Plastic);
        }
        Shelf(parts, 0f, Palette.Plastic);
    }

    private static void ShelfFine(ArtParts parts)
    {
        // Oiled oak on brass brackets, books standing and a plant.
        foreach (var x in (ReadOnlySpan<float>)[-0.3f, 0.4f])
        {
            FittingDefectArt.Bracket(parts, new Vector3(x, 0f, 0f), Palette.Brass);
        }
        Shelf(parts, 0f, Palette.Shade(s_oak, 1.25f));
        parts.Box(new Vector3(0.05f, 0.0f, -0.222f), new Vector3(0.9f, 0.03f, 0.006f), Palette.Brass);
        ReadOnlySpan<Color> spines = [Palette.WireRed, Palette.Denim, Palette.Mustard, Palette.Mint];
        for (var i = 0; i < spines.Length; i++)
        {
            parts.Block(new Vector3(-0.3f + i * 0.045f, 0.025f, -0.11f), new Vector3(0.04f, 0.18f + 0.02f * (i % 2), 0.15f), spines[i]);
        }
        parts.Post(new Vector3(0.3f, 0.025f, -0.11f), 0.1f, 0.1f, Palette.Terracotta);
        parts.Blob(new Vector3(0.3f, 0.17f, -0.11f), new Vector3(0.16f, 0.12f, 0.14f), Palette.Leaf);
    }

    private static void Shelf(ArtParts parts, float roll, Color board)
    {
        var turn = MathUtil.Euler(0f, 0f, roll);
        var from = FittingDefectArt.ShelfPivot;
        parts.Box(from + Vector3.Transform(new Vector3(0.45f, 0.0125f, -0.11f), turn), new Vector3(0.9f, 0.025f, 0.22f), turn, board);
    }

    // Tap: a bib tap 0.16 m out from the wall.

    private static void TapCheap(ArtParts parts)
    {
        // The old tap kept, a rag tied round the spout and the handle wrapped in tape.
        FittingDefectArt.TapBody(parts, Palette.Shade(Palette.Metal, 0.82f), Palette.Mix(Palette.Metal, Palette.FromHex(0xD8DCC4), 0.5f));
        parts.Rod(new Vector3(0f, -0.04f, -0.145f), new Vector3(0f, -0.1f, -0.14f), 0.05f, Palette.Linen);
        parts.Rod(new Vector3(0f, -0.1f, -0.14f), new Vector3(0.03f, -0.16f, -0.15f), 0.02f, Palette.Linen);
        FittingDefectArt.TapHandle(parts, s_handle, Palette.Shade(Palette.Metal, 0.82f), Palette.WireBlue);
        parts.Rod(new Vector3(0f, 0.07f, -0.09f), new Vector3(0f, 0.1f, -0.09f), 0.05f, s_tape);
    }

    private static void TapFair(ArtParts parts)
    {
        FittingDefectArt.TapBody(parts, Palette.Metal, crust: null);
        FittingDefectArt.TapHandle(parts, s_handle, Palette.Metal, Palette.WireBlue);
    }

    private static void TapFine(ArtParts parts)
    {
        // Polished brass with a white porcelain cross head and a hose union.
        FittingDefectArt.TapBody(parts, Palette.Brass, crust: null);
        FittingDefectArt.TapHandle(parts, s_handle, Palette.Porcelain, Palette.WireRed);
        parts.Rod(new Vector3(0f, -0.09f, -0.14f), new Vector3(0f, -0.11f, -0.14f), 0.04f, Palette.Shade(Palette.Brass, 1.15f));
        parts.Disc(new Vector3(0f, 0f, -0.013f), -Vector3.UnitZ, 0.1f, 0.004f, Palette.Shade(Palette.Brass, 1.15f));
    }

    private static readonly Vector3 s_handle = new(0f, 0.06f, -0.09f);

    // Cabinet door: the wall cupboard with its door closed again.

    private static readonly Vector3 s_doorMiddle = new(0f, 0f, -FittingDefectArt.CupboardDepth - 0.01f);

    private static void DoorCheap(ArtParts parts)
    {
        // Hung back a little crooked with a strap of tape holding its top corner shut.
        FittingDefectArt.Cupboard(parts, Palette.FromHex(0xB9C4A6));
        FittingDefectArt.CupboardDoor(parts, s_doorMiddle, MathUtil.Euler(0f, 0f, -2.5f), Palette.FromHex(0xC6D0B2), Palette.MetalDark);
        parts.Box(new Vector3(-FittingDefectArt.CupboardWidth * 0.5f + 0.01f, FittingDefectArt.CupboardHeight * 0.5f - 0.08f, -FittingDefectArt.CupboardDepth - 0.025f), new Vector3(0.14f, 0.05f, 0.004f), MathUtil.Euler(0f, 0f, -20f), s_tape);
        parts.Box(new Vector3(-FittingDefectArt.CupboardWidth * 0.5f + 0.01f, FittingDefectArt.CupboardHeight * 0.5f - 0.16f, -FittingDefectArt.CupboardDepth - 0.026f), new Vector3(0.12f, 0.05f, 0.004f), MathUtil.Euler(0f, 0f, 15f), s_tape);
    }

    private static void DoorFair(ArtParts parts)
    {
        FittingDefectArt.Cupboard(parts, Palette.Plastic);
        FittingDefectArt.CupboardDoor(parts, s_doorMiddle, Quaternion.Identity, Palette.Plastic, Palette.Metal);
    }

    private static void DoorFine(ArtParts parts)
    {
        // A sage shaker door with a raised frame and a brass knob.
        FittingDefectArt.Cupboard(parts, s_sage);
        FittingDefectArt.CupboardDoor(parts, s_doorMiddle, Quaternion.Identity, s_sage, Palette.Brass);
        var front = -FittingDefectArt.CupboardDepth - 0.025f;
        const float W = FittingDefectArt.CupboardWidth;
        const float H = FittingDefectArt.CupboardHeight;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * (W * 0.5f - 0.04f), 0f, front), new Vector3(0.06f, H - 0.02f, 0.012f), Palette.Shade(s_sage, 1.1f));
            parts.Box(new Vector3(0f, side * (H * 0.5f - 0.04f), front), new Vector3(W - 0.02f, 0.06f, 0.012f), Palette.Shade(s_sage, 1.1f));
        }
        parts.Blob(new Vector3(W * 0.5f - 0.06f, 0f, front - 0.02f), new Vector3(0.04f, 0.04f, 0.04f), Palette.Shade(Palette.Brass, 1.15f));
    }

    // Drain: the shower tray, 0.8 m square.

    private static void DrainCheap(ArtParts parts)
    {
        // Drained but grimy, the plunger that did it left standing in the tray.
        FittingDefectArt.ShowerTray(parts, Palette.Shade(Palette.Porcelain, 0.88f));
        parts.Block(new Vector3(0f, 0.03f, 0f), new Vector3(FittingDefectArt.TraySize - 0.1f, 0.002f, FittingDefectArt.TraySize - 0.1f), Palette.Mix(Palette.Porcelain, Palette.FromHex(0x6F6A45), 0.3f));
        parts.Disc(new Vector3(0.05f, 0.033f, 0.06f), Vector3.UnitY, 0.09f, 0.004f, Palette.MetalDark);
        parts.Cone(new Vector3(-0.12f, 0.08f, -0.1f), new Vector3(0.16f, 0.1f, 0.16f), MathUtil.Euler(0f, 0f, 180f), Palette.WireRed);
        parts.Rod(new Vector3(-0.12f, 0.12f, -0.1f), new Vector3(-0.02f, 0.6f, -0.05f), 0.03f, Palette.OldWood);
    }

    private static void DrainFair(ArtParts parts)
    {
        FittingDefectArt.ShowerTray(parts, Palette.Porcelain);
        parts.Disc(new Vector3(0.05f, 0.033f, 0.06f), Vector3.UnitY, 0.1f, 0.006f, Palette.Metal);
    }

    private static void DrainFine(ArtParts parts)
    {
        // A slate-grey stone tray with a brass channel drain along its back.
        FittingDefectArt.ShowerTray(parts, Palette.Slate);
        parts.Block(new Vector3(0f, 0.03f, 0.28f), new Vector3(0.6f, 0.006f, 0.06f), Palette.Brass);
        for (var i = 0; i < 8; i++)
        {
            parts.Block(new Vector3(-0.26f + i * 0.075f, 0.036f, 0.28f), new Vector3(0.03f, 0.002f, 0.04f), Palette.Shade(Palette.Brass, 0.7f));
        }
    }

    // Beam: a timber 1.2 m along X, 0.16 out from the wall.

    private static void BeamCheap(ArtParts parts)
    {
        // The old beam, holes blobbed over with filler and the worst of it under a tin plate.
        FittingDefectArt.Beam(parts, Palette.OldWood, Palette.OldWoodDark);
        var random = new Random(11);
        for (var i = 0; i < 14; i++)
        {
            var at = new Vector3(-0.52f + (float)random.NextDouble() * 1.04f, -0.07f + (float)random.NextDouble() * 0.14f, -0.162f);
            parts.Blob(at, new Vector3(0.04f, 0.03f, 0.006f), Palette.Filler);
        }
        parts.Box(new Vector3(0.18f, -0.01f, -0.163f), new Vector3(0.3f, 0.16f, 0.004f), Palette.Metal);
        foreach (var x in (ReadOnlySpan<float>)[0.05f, 0.31f])
        {
            foreach (var y in (ReadOnlySpan<float>)[-0.06f, 0.05f])
            {
                parts.Disc(new Vector3(x, y, -0.166f), -Vector3.UnitZ, 0.014f, 0.003f, Palette.MetalDark);
            }
        }
    }

    private static void BeamFair(ArtParts parts) => FittingDefectArt.Beam(parts, Palette.WoodLight, Palette.Wood);

    private static void BeamFine(ArtParts parts)
    {
        // Dark oiled oak with black iron straps and studs.
        FittingDefectArt.Beam(parts, s_oak, Palette.Shade(s_oak, 0.8f));
        foreach (var x in (ReadOnlySpan<float>)[-0.45f, 0.45f])
        {
            parts.Box(new Vector3(x, 0f, -0.163f), new Vector3(0.06f, 0.21f, 0.004f), Palette.Soot);
            parts.Box(new Vector3(x, 0.101f, -0.08f), new Vector3(0.06f, 0.004f, 0.165f), Palette.Soot);
            parts.Disc(new Vector3(x, 0.05f, -0.167f), -Vector3.UnitZ, 0.02f, 0.006f, Palette.Brass);
            parts.Disc(new Vector3(x, -0.05f, -0.167f), -Vector3.UnitZ, 0.02f, 0.006f, Palette.Brass);
        }
    }

    // Carpet: 1.2 × 0.9 m of floor covering.

    private static void CarpetCheap(ArtParts parts)
    {
        // The flap pressed back down and held with silver tape along the tear.
        var carpet = Palette.FromHex(0x8C5A6B);
        FittingDefectArt.CarpetAround(parts, carpet);
        parts.Block(new Vector3(0.475f, 0f, -0.25f), new Vector3(0.25f, 0.012f, 0.4f), Palette.Shade(carpet, 0.93f));
        parts.Block(new Vector3(0.475f, 0.012f, -0.05f), new Vector3(0.3f, 0.003f, 0.07f), s_tape);
        parts.Block(new Vector3(0.35f, 0.012f, -0.25f), new Vector3(0.07f, 0.003f, 0.42f), s_tape);
    }

    private static void CarpetFair(ArtParts parts)
    {
        var carpet = Palette.FromHex(0xB7A58C);
        parts.Block(Vector3.Zero, new Vector3(1.2f, 0.012f, 0.9f), carpet);
        parts.Block(new Vector3(-0.6f, 0f, 0f), new Vector3(0.03f, 0.014f, 0.9f), Palette.Shade(carpet, 0.85f));
        parts.Block(new Vector3(0f, 0f, 0.45f), new Vector3(1.2f, 0.014f, 0.03f), Palette.Shade(carpet, 0.85f));
    }

    private static void CarpetFine(ArtParts parts)
    {
        // A plush deep-blue carpet with a gold border and a diamond pattern.
        var carpet = Palette.FromHex(0x2F4F7F);
        parts.Block(Vector3.Zero, new Vector3(1.2f, 0.016f, 0.9f), carpet);
        parts.Block(new Vector3(0f, 0.016f, 0f), new Vector3(1.08f, 0.002f, 0.78f), Palette.Gold);
        parts.Block(new Vector3(0f, 0.017f, 0f), new Vector3(1.0f, 0.002f, 0.7f), carpet);
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                parts.Box(new Vector3(-0.36f + i * 0.24f, 0.019f, -0.22f + j * 0.22f), new Vector3(0.08f, 0.002f, 0.08f), MathUtil.Euler(0f, 45f, 0f), Palette.Shade(Palette.Gold, 0.9f));
            }
        }
    }

    // Light: a ceiling rose with a pendant hanging straight below it.

    private static void LightCheap(ArtParts parts)
    {
        // A bare bulb on a new flex, the scorched rose taped round.
        FittingDefectArt.CeilingRose(parts, Palette.PlasticOld);
        parts.Rod(new Vector3(0f, -0.035f, 0f), new Vector3(0f, -0.06f, 0f), 0.13f, s_tape);
        parts.Rod(new Vector3(0f, -0.045f, 0f), new Vector3(0f, -0.5f, 0f), 0.012f, Palette.Soot);
        parts.Rod(new Vector3(0f, -0.5f, 0f), new Vector3(0f, -0.56f, 0f), 0.035f, Palette.Soot);
        parts.Blob(new Vector3(0f, -0.62f, 0f), new Vector3(0.07f, 0.09f, 0.07f), Palette.Bulb);
    }

    private static void LightFair(ArtParts parts)
    {
        FittingDefectArt.CeilingRose(parts, Palette.Plastic);
        parts.Rod(new Vector3(0f, -0.045f, 0f), new Vector3(0f, -0.45f, 0f), 0.012f, Palette.Plastic);
        parts.Rod(new Vector3(0f, -0.63f, 0f), new Vector3(0f, -0.45f, 0f), 0.34f, Palette.Lampshade);
        parts.Blob(new Vector3(0f, -0.6f, 0f), new Vector3(0.08f, 0.1f, 0.08f), Palette.Bulb);
    }

    private static void LightFine(ArtParts parts)
    {
        // A brass pendant with a glass globe and a brass rose.
        FittingDefectArt.CeilingRose(parts, Palette.Brass);
        parts.Rod(new Vector3(0f, -0.045f, 0f), new Vector3(0f, -0.42f, 0f), 0.016f, Palette.Brass);
        parts.Rod(new Vector3(0f, -0.42f, 0f), new Vector3(0f, -0.47f, 0f), 0.08f, Palette.Brass);
        parts.Blob(new Vector3(0f, -0.6f, 0f), new Vector3(0.26f, 0.26f, 0.26f), Palette.Mix(Palette.Bulb, Palette.Glass, 0.35f));
        parts.Blob(new Vector3(0f, -0.6f, 0f), new Vector3(0.1f, 0.12f, 0.1f), Palette.Bulb);
        parts.Rod(new Vector3(0f, -0.73f, 0f), new Vector3(0f, -0.76f, 0f), 0.05f, Palette.Brass);
    }
}
