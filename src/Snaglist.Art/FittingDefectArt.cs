using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// The defects of a house's fittings, each reading apart at a glance: a shelf torn off one bracket and tipping
/// its books, a limescaled tap with a drop on its spout, a cupboard door hanging askew off one hinge, a shower
/// tray of standing murky water, a beam pocked by woodworm over heaps of dust, a carpet with a flap torn up and a
/// light fitting dangling on its flex with a broken bulb. Moving parts are named children whose own pose is
/// unturned, so a clip that starts and ends at rest moves them without a jump.
/// </summary>
internal static class FittingDefectArt
{
    private static readonly Color s_limescale = Palette.FromHex(0xD8DCC4);
    private static readonly Color s_murk = Palette.FromHex(0x6F6A45);
    private static readonly Color s_murkDark = Palette.FromHex(0x4E4A30);
    private static readonly Color s_frass = Palette.FromHex(0xD9BE8C);
    private static readonly Color s_carpet = Palette.FromHex(0x8C5A6B);
    private static readonly Color s_carpetBack = Palette.FromHex(0xC9AE7A);
    private static readonly Color s_underlay = Palette.FromHex(0xE2C95A);

    public static IEnumerable<ArtPiece> Pieces =>
    [
        new("sagging-shelf", SaggingShelf),
        new("dripping-tap", DrippingTap),
        new("broken-hinge", BrokenHinge),
        new("blocked-drain", BlockedDrain),
        new("woodworm-beam", WoodwormBeam),
        new("torn-carpet", TornCarpet),
        new("broken-light", BrokenLight),
    ];

    // Sagging shelf: a 0.9 m shelf whose right bracket has pulled out of the wall.

    /// <summary>The shelf's left end, the pivot it tips about.</summary>
    public static Vector3 ShelfPivot => new(-0.4f, 0f, 0f);

    private static void SaggingShelf(GameObject root)
    {
        var parts = new ArtParts();
        ShelfWall(parts);
        parts.Spawn(root.Transform, "Mesh");

        var shelf = ArtObjects.Group(root.Transform, "Shelf", ArtPose.At(ShelfPivot));
        var board = new ArtParts();
        ShelfBoard(board, -11f);
        board.Spawn(shelf.Transform, "Mesh");
        var books = ArtObjects.Group(shelf.Transform, "Books").Transform;
        ReadOnlySpan<(float X, Color Color, float Height)> spines = [(0.58f, Palette.WireRed, 0.2f), (0.68f, Palette.Denim, 0.17f)];
        for (var i = 0; i < spines.Length; i++)
        {
            var book = new ArtParts();
            book.Box(Vector3.Zero, new Vector3(0.04f, spines[i].Height, 0.15f), spines[i].Color);
            book.Box(new Vector3(0f, 0f, -0.0755f), new Vector3(0.03f, spines[i].Height * 0.7f, 0.002f), Palette.Linen);
            var bookObject = book.Spawn(books, $"Book {i + 1}");
            // Slid to the low end, leaning over with the board.
            var along = new Vector3(MathF.Cos(-11f * MathF.PI / 180f), MathF.Sin(-11f * MathF.PI / 180f), 0f);
            var at = along * spines[i].X + new Vector3(0f, 0.025f + spines[i].Height * 0.5f, -0.12f);
            bookObject.Transform.SetLocalPositionAndRotation(at, MathUtil.Euler(0f, 0f, -11f - 14f * i));
        }
        ArtPiece.Point(root, "Dust", new Vector3(0.42f, -0.06f, -0.03f));
    }

    /// <summary>The wall behind the shelf: the sound bracket on the left, the torn-out one's screw holes and crack on the right.</summary>
    private static void ShelfWall(ArtParts parts)
    {
        Bracket(parts, new Vector3(-0.36f, 0f, 0f), Palette.MetalDark);
        parts.Box(new Vector3(0.42f, -0.08f, -0.003f), new Vector3(0.09f, 0.16f, 0.004f), Palette.PlasterDark);
        foreach (var y in (ReadOnlySpan<float>)[-0.03f, -0.13f])
        {
            parts.Disc(new Vector3(0.42f, y, -0.006f), -Vector3.UnitZ, 0.028f, 0.004f, Palette.Hole);
        }
        DefectArt.CrackLines(parts, 0.22f, Palette.Soot, Palette.PlasterDark);
        // The torn-out bracket dangling from its last screw.
        parts.Box(new Vector3(0.45f, -0.2f, -0.02f), new Vector3(0.025f, 0.14f, 0.02f), MathUtil.Euler(0f, 0f, 28f), Palette.MetalDark);
        parts.Box(new Vector3(0.42f, -0.28f, -0.06f), new Vector3(0.025f, 0.02f, 0.1f), MathUtil.Euler(20f, 0f, 28f), Palette.MetalDark);
    }

    /// <summary>An L bracket under a shelf at <paramref name="at"/> (its top), its arm along −Z.</summary>
    public static void Bracket(ArtParts parts, Vector3 at, Color color)
    {
        parts.Box(at + new Vector3(0f, -0.08f, -0.01f), new Vector3(0.025f, 0.16f, 0.02f), color);
        parts.Box(at + new Vector3(0f, -0.01f, -0.11f), new Vector3(0.025f, 0.02f, 0.2f), color);
        parts.Beam(at + new Vector3(0f, -0.14f, -0.02f), at + new Vector3(0f, -0.02f, -0.16f), 0.015f, color);
    }

    /// <summary>The shelf board from its left end at the origin, tipped by <paramref name="roll"/> degrees.</summary>
    public static void ShelfBoard(ArtParts parts, float roll)
    {
        var turn = MathUtil.Euler(0f, 0f, roll);
        parts.Box(Vector3.Transform(new Vector3(0.45f, 0.0125f, -0.11f), turn), new Vector3(0.9f, 0.025f, 0.22f), turn, Palette.WoodLight);
        parts.Box(Vector3.Transform(new Vector3(0.45f, 0.0125f, -0.221f), turn), new Vector3(0.9f, 0.026f, 0.004f), turn, Palette.Wood);
    }

    // Dripping tap: a wall-mounted bib tap 0.16 m out from the wall, over a limescale run.

    private static void DrippingTap(GameObject root)
    {
        var parts = new ArtParts();
        TapStains(parts);
        TapBody(parts, Palette.Shade(Palette.Metal, 0.82f), s_limescale);
        // The drop swelling at the spout.
        parts.Blob(new Vector3(0f, -0.13f, -0.14f), new Vector3(0.03f, 0.04f, 0.03f), Palette.Water);
        parts.Spawn(root.Transform, "Mesh");

        var handle = ArtObjects.Group(root.Transform, "Handle", ArtPose.At(new Vector3(0f, 0.06f, -0.09f)));
        var cross = new ArtParts();
        TapHandle(cross, Vector3.Zero, Palette.Shade(Palette.Metal, 0.82f), Palette.WireBlue);
        cross.Spawn(handle.Transform, "Mesh");
        ArtPiece.Point(root, "Drip", new Vector3(0f, -0.15f, -0.14f));
    }

    /// <summary>The stains an old leak leaves under a tap: a green-white limescale run and a rust streak.</summary>
    private static void TapStains(ArtParts parts)
    {
        DefectArt.Oval(parts, new Vector3(0f, -0.02f, -0.002f), new Vector2(0.2f, 0.14f), Palette.Mix(s_limescale, Palette.Mould, 0.25f));
        parts.Box(new Vector3(0f, -0.2f, -0.003f), new Vector3(0.07f, 0.34f, 0.003f), Palette.Mix(s_limescale, Palette.Mould, 0.3f));
        parts.Box(new Vector3(0.01f, -0.24f, -0.005f), new Vector3(0.03f, 0.3f, 0.003f), Palette.Mix(Palette.Rust, Palette.Plaster, 0.35f));
        DefectArt.Oval(parts, new Vector3(0f, -0.38f, -0.004f), new Vector2(0.12f, 0.08f), Palette.Mix(Palette.Rust, Palette.Plaster, 0.5f));
    }

    /// <summary>A bib tap: a wall flange, a body out along −Z, a spout curling down; crusted with <paramref name="crust"/> when old.</summary>
    public static void TapBody(ArtParts parts, Color metal, Color? crust)
    {
        parts.Disc(new Vector3(0f, 0f, -0.006f), -Vector3.UnitZ, 0.09f, 0.012f, metal);
        parts.Rod(new Vector3(0f, 0f, -0.01f), new Vector3(0f, 0f, -0.12f), 0.045f, metal);
        parts.Rod(new Vector3(0f, 0f, -0.09f), new Vector3(0f, 0.06f, -0.09f), 0.04f, metal);
        parts.Rod(new Vector3(0f, 0f, -0.12f), new Vector3(0f, -0.03f, -0.145f), 0.034f, metal);
        parts.Rod(new Vector3(0f, -0.03f, -0.145f), new Vector3(0f, -0.1f, -0.14f), 0.03f, metal);
        if (crust is { } scale)
        {
            parts.Rod(new Vector3(0f, -0.08f, -0.14f), new Vector3(0f, -0.11f, -0.14f), 0.036f, scale);
            parts.Blob(new Vector3(0.01f, -0.005f, -0.1f), new Vector3(0.05f, 0.03f, 0.06f), scale);
        }
    }

    /// <summary>A four-armed cross head around its spindle at <paramref name="at"/>, with a coloured cap.</summary>
    public static void TapHandle(ArtParts parts, Vector3 at, Color metal, Color cap)
    {
        parts.Rod(at, at + new Vector3(0f, 0.04f, 0f), 0.024f, metal);
        parts.Beam(at + new Vector3(-0.06f, 0.035f, 0f), at + new Vector3(0.06f, 0.035f, 0f), 0.016f, metal);
        parts.Beam(at + new Vector3(0f, 0.035f, -0.06f), at + new Vector3(0f, 0.035f, 0.06f), 0.016f, metal);
        parts.Disc(at + new Vector3(0f, 0.047f, 0f), Vector3.UnitY, 0.03f, 0.008f, cap);
    }

    // Broken hinge: a wall cupboard 0.5 × 0.6 m, 0.32 deep, its door hanging off its lower hinge.

    public const float CupboardWidth = 0.5f;
    public const float CupboardHeight = 0.6f;
    public const float CupboardDepth = 0.32f;

    /// <summary>The lower hinge of the cupboard door, the corner it hangs from.</summary>
    public static Vector3 HingePoint => new(-CupboardWidth * 0.5f + 0.02f, -CupboardHeight * 0.5f + 0.08f, -CupboardDepth);

    private static void BrokenHinge(GameObject root)
    {
        var parts = new ArtParts();
        Cupboard(parts, Palette.FromHex(0xB9C4A6));
        // The top hinge torn out: a splintered gap and the bent hinge leaf still screwed to the carcass.
        parts.Box(new Vector3(-CupboardWidth * 0.5f + 0.012f, CupboardHeight * 0.5f - 0.1f, -CupboardDepth - 0.004f), new Vector3(0.02f, 0.07f, 0.008f), Palette.OldWoodDark);
        parts.Box(new Vector3(-CupboardWidth * 0.5f - 0.01f, CupboardHeight * 0.5f - 0.1f, -CupboardDepth - 0.02f), new Vector3(0.004f, 0.06f, 0.04f), MathUtil.Euler(0f, 35f, 0f), Palette.Metal);
        parts.Spawn(root.Transform, "Mesh");

        var door = ArtObjects.Group(root.Transform, "Door", ArtPose.At(HingePoint));
        var leaf = new ArtParts();
        // Swung open a little and dropped on its lower hinge: tipped about the hinge corner.
        var hang = MathUtil.Euler(0f, 28f, -13f);
        var middle = new Vector3(CupboardWidth * 0.5f - 0.02f, CupboardHeight * 0.5f - 0.08f, -0.01f);
        CupboardDoor(leaf, middle, hang, Palette.FromHex(0xC6D0B2), Palette.MetalDark);
        leaf.Box(Vector3.Zero, new Vector3(0.012f, 0.05f, 0.03f), Palette.Metal);
        leaf.Spawn(door.Transform, "Mesh");

        var screw = new ArtParts();
        screw.Rod(new Vector3(0f, -0.012f, 0f), new Vector3(0f, 0.012f, 0f), 0.008f, Palette.Metal);
        screw.Disc(new Vector3(0f, 0.013f, 0f), Vector3.UnitY, 0.016f, 0.004f, Palette.Metal);
        var screwObject = screw.Spawn(root.Transform, "Screw");
        screwObject.Transform.SetLocalPositionAndRotation(new Vector3(-CupboardWidth * 0.5f + 0.01f, CupboardHeight * 0.5f - 0.13f, -CupboardDepth - 0.01f), MathUtil.Euler(0f, 0f, 70f));
    }

    /// <summary>The cupboard's carcass, open at the front: the inside dark, a shelf and a mug on it.</summary>
    public static void Cupboard(ArtParts parts, Color carcass)
    {
        const float W = CupboardWidth;
        const float H = CupboardHeight;
        const float D = CupboardDepth;
        parts.Box(new Vector3(0f, 0f, -0.01f), new Vector3(W, H, 0.02f), Palette.Shade(carcass, 0.55f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * (W * 0.5f - 0.01f), 0f, -D * 0.5f), new Vector3(0.02f, H, D), carcass);
            parts.Box(new Vector3(0f, side * (H * 0.5f - 0.01f), -D * 0.5f), new Vector3(W, 0.02f, D), Palette.Shade(carcass, side > 0 ? 0.9f : 1.05f));
        }
        parts.Box(new Vector3(0f, 0f, -D * 0.5f), new Vector3(W - 0.04f, 0.016f, D - 0.04f), Palette.Shade(carcass, 0.8f));
        parts.Post(new Vector3(0.08f, 0.008f, -0.18f), 0.08f, 0.09f, Palette.Coral);
        parts.Post(new Vector3(-0.1f, -H * 0.5f + 0.02f, -0.16f), 0.07f, 0.16f, Palette.Mint);
    }

    /// <summary>The cupboard door centred at <paramref name="middle"/> turned by <paramref name="turn"/> about the origin.</summary>
    public static void CupboardDoor(ArtParts parts, Vector3 middle, Quaternion turn, Color face, Color knob)
    {
        const float W = CupboardWidth;
        const float H = CupboardHeight;
        parts.Box(Vector3.Transform(middle, turn), new Vector3(W, H, 0.02f), turn, face);
        parts.Box(Vector3.Transform(middle + new Vector3(0f, 0f, -0.011f), turn), new Vector3(W - 0.1f, H - 0.1f, 0.004f), turn, Palette.Shade(face, 0.92f));
        parts.Box(Vector3.Transform(middle + new Vector3(W * 0.5f - 0.06f, 0f, -0.025f), turn), new Vector3(0.02f, 0.12f, 0.02f), turn, knob);
    }

    // Blocked drain: a shower tray 0.8 m square full of standing murky water (a floor piece).

    public const float TraySize = 0.8f;
    public const float TrayHeight = 0.07f;

    private static void BlockedDrain(GameObject root)
    {
        var parts = new ArtParts();
        ShowerTray(parts, Palette.Shade(Palette.Porcelain, 0.9f));
        // A grimy tide line round the tray's inside.
        parts.Block(new Vector3(0f, TrayHeight - 0.02f, 0f), new Vector3(TraySize - 0.09f, 0.012f, TraySize - 0.09f), Palette.Mix(s_murk, Palette.Porcelain, 0.45f));
        parts.Spawn(root.Transform, "Mesh");

        var water = ArtObjects.Group(root.Transform, "Water", ArtPose.At(new Vector3(0f, TrayHeight - 0.012f, 0f)));
        var murk = new ArtParts();
        murk.Block(Vector3.Zero, new Vector3(TraySize - 0.1f, 0.006f, TraySize - 0.1f), s_murk);
        var random = new Random(7);
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f) * (TraySize - 0.2f);
            var size = 0.05f + (float)random.NextDouble() * 0.08f;
            murk.Blob(at + new Vector3(0f, 0.007f, 0f), new Vector3(size, 0.006f, size * 0.7f), i % 3 == 0 ? Palette.Mix(s_murk, Palette.Linen, 0.5f) : s_murkDark);
        }
        // A clump of hair over the plug hole.
        murk.Blob(new Vector3(0.05f, 0.01f, 0.06f), new Vector3(0.12f, 0.014f, 0.09f), Palette.FromHex(0x3A2E22));
        murk.Rod(new Vector3(-0.02f, 0.012f, 0.04f), new Vector3(0.16f, 0.012f, 0.1f), 0.01f, Palette.FromHex(0x3A2E22));
        murk.Spawn(water.Transform, "Mesh");
        ArtPiece.Point(root, "Bubbles", new Vector3(0.05f, TrayHeight, 0.06f));
    }

    /// <summary>A square shower tray, its rim round a recessed floor, the plug near the middle.</summary>
    public static void ShowerTray(ArtParts parts, Color tray)
    {
        const float S = TraySize;
        const float Rim = 0.05f;
        parts.Block(Vector3.Zero, new Vector3(S, 0.03f, S), Palette.Shade(tray, 0.9f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * (S - Rim) * 0.5f, 0f, 0f), new Vector3(Rim, TrayHeight, S), tray);
            parts.Block(new Vector3(0f, 0f, side * (S - Rim) * 0.5f), new Vector3(S, TrayHeight, Rim), tray);
        }
        parts.Disc(new Vector3(0.05f, 0.031f, 0.06f), Vector3.UnitY, 0.09f, 0.004f, Palette.MetalDark);
    }

    // Woodworm beam: a timber 1.2 m along X, 0.2 high, 0.16 out from the wall.

    private static void WoodwormBeam(GameObject root)
    {
        var parts = new ArtParts();
        Beam(parts, Palette.OldWood, Palette.OldWoodDark);
        var random = new Random(11);
        for (var i = 0; i < 38; i++)
        {
            var x = -0.56f + (float)random.NextDouble() * 1.12f;
            var y = -0.085f + (float)random.NextDouble() * 0.17f;
            var size = 0.014f + (float)random.NextDouble() * 0.012f;
            parts.Disc(new Vector3(x, y, -0.161f), -Vector3.UnitZ, size, 0.003f, Palette.Hole);
            if (i % 3 == 0)
            {
                parts.Disc(new Vector3(x, 0.1f, -0.02f - (float)random.NextDouble() * 0.12f), Vector3.UnitY, size, 0.003f, Palette.Hole);
            }
        }
        // Chewed, crumbling patches where the grubs ate most.
        parts.Blob(new Vector3(0.18f, -0.02f, -0.158f), new Vector3(0.2f, 0.1f, 0.012f), Palette.Mix(Palette.OldWoodDark, Palette.BoardRot, 0.5f));
        parts.Blob(new Vector3(-0.3f, 0.04f, -0.158f), new Vector3(0.13f, 0.07f, 0.01f), Palette.Mix(Palette.OldWoodDark, Palette.BoardRot, 0.5f));
        // Little heaps of pale bore dust on the top and spilled down the face.
        foreach (var x in (ReadOnlySpan<float>)[-0.34f, 0.05f, 0.21f, 0.44f])
        {
            parts.Blob(new Vector3(x, 0.1f, -0.09f), new Vector3(0.09f, 0.03f, 0.07f), s_frass);
        }
        parts.Box(new Vector3(0.18f, -0.14f, -0.004f), new Vector3(0.06f, 0.08f, 0.003f), s_frass);
        parts.Blob(new Vector3(0.18f, -0.2f, -0.01f), new Vector3(0.1f, 0.04f, 0.02f), s_frass);
        parts.Spawn(root.Transform, "Mesh");
        ArtPiece.Point(root, "Dust", new Vector3(0.18f, -0.11f, -0.1f));
    }

    /// <summary>The beam's timber: a long box, a darker grain stripe or two and a chamfer along the front.</summary>
    public static void Beam(ArtParts parts, Color wood, Color grain)
    {
        parts.Box(new Vector3(0f, 0f, -0.08f), new Vector3(1.2f, 0.2f, 0.16f), wood);
        parts.Box(new Vector3(-0.1f, 0.04f, -0.1605f), new Vector3(0.9f, 0.008f, 0.002f), grain);
        parts.Box(new Vector3(0.15f, -0.05f, -0.1605f), new Vector3(0.7f, 0.006f, 0.002f), grain);
        parts.Box(new Vector3(0f, 0.1f, -0.16f), new Vector3(1.2f, 0.012f, 0.012f), Palette.Shade(wood, 1.08f));
    }

    // Torn carpet: 1.2 × 0.9 m of carpet, its front right corner torn and lifted (a floor piece).

    /// <summary>The tear's line across the front right corner, about which the flap lifts.</summary>
    public static Vector3 FlapHinge => new(0.35f, 0.012f, -0.05f);

    private static void TornCarpet(GameObject root)
    {
        var parts = new ArtParts();
        CarpetAround(parts, s_carpet);
        // Under the flap: yellow underlay with its corner crumbled to show the boards.
        parts.Block(new Vector3(0.475f, 0f, -0.25f), new Vector3(0.25f, 0.004f, 0.4f), Palette.OldWood);
        parts.Block(new Vector3(0.43f, 0f, -0.2f), new Vector3(0.16f, 0.008f, 0.3f), s_underlay);
        for (var i = 0; i < 5; i++)
        {
            parts.Rod(FlapHinge + new Vector3(-0.1f + i * 0.055f, 0f, 0f), FlapHinge + new Vector3(-0.09f + i * 0.055f, 0.01f, -0.04f), 0.006f, s_carpetBack);
        }
        parts.Spawn(root.Transform, "Mesh");

        var flap = ArtObjects.Group(root.Transform, "Flap", ArtPose.At(FlapHinge));
        var cloth = new ArtParts();
        // Lifted up towards the room and curling: the pale backing turned to the view.
        var lift = MathUtil.Euler(72f, 0f, 0f);
        cloth.Box(Vector3.Transform(new Vector3(0.125f, 0.005f, -0.2f), lift), new Vector3(0.25f, 0.012f, 0.4f), lift, s_carpet);
        cloth.Box(Vector3.Transform(new Vector3(0.125f, -0.002f, -0.2f), lift), new Vector3(0.245f, 0.003f, 0.395f), lift, s_carpetBack);
        var curl = MathUtil.Euler(100f, 0f, 0f);
        var tip = Vector3.Transform(new Vector3(0f, 0f, -0.4f), lift);
        cloth.Box(tip + Vector3.Transform(new Vector3(0.125f, 0.005f, -0.04f), curl), new Vector3(0.25f, 0.012f, 0.08f), curl, s_carpet);
        cloth.Spawn(flap.Transform, "Mesh");
        ArtPiece.Point(root, "Dust", new Vector3(0.45f, 0.05f, -0.2f));
    }

    /// <summary>The carpet round the torn corner: an L of pile with a worn path and a darker edge binding.</summary>
    public static void CarpetAround(ArtParts parts, Color pile)
    {
        parts.Block(new Vector3(-0.125f, 0f, 0f), new Vector3(0.95f, 0.012f, 0.9f), pile);
        parts.Block(new Vector3(0.475f, 0f, 0.2f), new Vector3(0.25f, 0.012f, 0.5f), pile);
        parts.Block(new Vector3(-0.2f, 0.012f, 0.05f), new Vector3(0.5f, 0.001f, 0.3f), Palette.Shade(pile, 1.08f));
        parts.Block(new Vector3(-0.6f, 0f, 0f), new Vector3(0.03f, 0.014f, 0.9f), Palette.Shade(pile, 0.7f));
        parts.Block(new Vector3(0f, 0f, 0.45f), new Vector3(1.2f, 0.014f, 0.03f), Palette.Shade(pile, 0.7f));
    }

    // Broken light: a ceiling rose with its fitting dangling askew on the flex, the bulb smashed (a ceiling piece).

    private static void BrokenLight(GameObject root)
    {
        var parts = new ArtParts();
        CeilingRose(parts, Palette.PlasticOld);
        parts.Blob(new Vector3(0.04f, -0.005f, 0.03f), new Vector3(0.2f, 0.006f, 0.16f), Palette.Mix(Palette.Scorch, Palette.Plaster, 0.6f));
        parts.Rod(new Vector3(-0.02f, -0.04f, 0f), new Vector3(-0.07f, -0.1f, -0.02f), 0.01f, Palette.WireRed);
        parts.Rod(new Vector3(0.01f, -0.04f, 0.01f), new Vector3(0.0f, -0.11f, 0.05f), 0.01f, Palette.WireBlue);
        parts.Spawn(root.Transform, "Mesh");

        var fitting = ArtObjects.Group(root.Transform, "Fitting", ArtPose.At(new Vector3(0f, -0.04f, 0f)));
        var hanging = new ArtParts();
        // The flex runs down and out to one side, the holder tipped, the shade slipped off it and hanging by one edge.
        var end = new Vector3(0.14f, -0.5f, 0.02f);
        hanging.Rod(Vector3.Zero, end, 0.012f, Palette.Soot);
        hanging.Rod(end, end + new Vector3(0.02f, -0.07f, 0f), 0.04f, Palette.Soot);
        var shade = MathUtil.Euler(0f, 0f, 58f);
        hanging.Cone(end + new Vector3(-0.1f, -0.02f, 0f), new Vector3(0.26f, 0.14f, 0.26f), shade, Palette.Shade(Palette.Lampshade, 0.85f));
        hanging.Beam(end + new Vector3(-0.12f, -0.06f, -0.05f), end + new Vector3(-0.04f, 0.01f, -0.11f), 0.012f, 0.004f, Palette.Soot);
        // What is left of the bulb: its cap and a jagged crown of glass.
        var bulb = end + new Vector3(0.03f, -0.1f, 0f);
        hanging.Rod(bulb + new Vector3(0f, 0.03f, 0f), bulb, 0.03f, Palette.Metal);
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5f;
            var foot = bulb + new Vector3(MathF.Cos(angle) * 0.018f, -0.005f, MathF.Sin(angle) * 0.018f);
            hanging.Cone(foot + new Vector3(0f, -0.02f, 0f), new Vector3(0.022f, 0.04f + 0.02f * (i % 2), 0.01f), MathUtil.Euler(0f, angle * 180f / MathF.PI, 180f), Palette.Mix(Palette.Bulb, Palette.Glass, 0.4f));
        }
        hanging.Spawn(fitting.Transform, "Mesh");
        ArtPiece.Point(fitting, "Bulb", bulb + new Vector3(0f, -0.04f, 0f));
    }

    /// <summary>A round ceiling rose at the origin, hanging down from the ceiling.</summary>
    public static void CeilingRose(ArtParts parts, Color color)
    {
        parts.Disc(new Vector3(0f, -0.01f, 0f), -Vector3.UnitY, 0.12f, 0.02f, color);
        parts.Rod(new Vector3(0f, -0.02f, 0f), new Vector3(0f, -0.045f, 0f), 0.04f, color);
    }
}
