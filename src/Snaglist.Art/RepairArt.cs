using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art;

/// <summary>
/// The repairable things of a room: for each, its broken model and the three repaired variants a player can
/// buy, named <c>item</c>, <c>item.cheap</c>, <c>item.fair</c> and <c>item.fine</c>. The four share origin and
/// footprint, so a bought variant takes the broken model's place exactly. Cheap looks plain and patchy (filler,
/// tape, plywood), fair is new and neat, fine is polished and detailed (brass, copper, moulding, pattern).
/// </summary>
internal static class RepairArt
{
    public const string Cheap = "cheap";
    public const string Fair = "fair";
    public const string Fine = "fine";

    private static readonly Color s_maskingTape = Palette.FromHex(0xEADFB4);
    private static readonly Color s_oldCabinet = Palette.FromHex(0xB9C4A6);

    public static IEnumerable<ArtPiece> Pieces =>
    [
        .. Item("wall-patch", WallPatchBroken, WallPatchCheap, WallPatchFair, WallPatchFine),
        .. Item("wall-paint", WallPaintBroken, WallPaintCheap, WallPaintFair, WallPaintFine),
        .. Item("pipe", DefectArt.RustyPipe, PipeCheap, PipeFair, PipeFine),
        Broken("socket", DefectArt.LooseSocket),
        Mesh("socket", Cheap, SocketCheap),
        Mesh("socket", Fair, SocketFair),
        Mesh("socket", Fine, SocketFine),
        Broken("wiring", DefectArt.BareWires),
        Mesh("wiring", Cheap, WiringCheap),
        Mesh("wiring", Fair, WiringFair),
        Mesh("wiring", Fine, WiringFine),
        .. Item("tiles", TilesBroken, TilesCheap, TilesFair, TilesFine),
        .. Item("window-pane", DefectArt.CrackedWindowParts, WindowPaneCheap, WindowPaneFair, WindowPaneFine),
        .. Item("floor-board", FloorBoardBroken, FloorBoardCheap, FloorBoardFair, FloorBoardFine),
        .. Item("sink", SinkBroken, SinkCheap, FixtureArt.SinkCabinet, SinkFine),
    ];

    /// <summary>The four pieces of one repair item, each a single mesh.</summary>
    private static ArtPiece[] Item(string name, Action<ArtParts> broken, Action<ArtParts> cheap, Action<ArtParts> fair, Action<ArtParts> fine) =>
    [
        Broken(name, ArtPiece.Mesh(name, broken).Build),
        Mesh(name, Cheap, cheap),
        Mesh(name, Fair, fair),
        Mesh(name, Fine, fine),
    ];

    /// <summary>
    /// A broken model, with a "Button" point over the top of what it draws where the purchase button can float.
    /// </summary>
    internal static ArtPiece Broken(string name, Action<GameObject> build) => new(name, root =>
    {
        build(root);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var bounds = renderer.Mesh!.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                var point = root.Transform.InverseTransformPoint(renderer.Transform.TransformPoint(local));
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }
        ArtPiece.Point(root, ButtonName, new Vector3((min.X + max.X) * 0.5f, max.Y + 0.15f, (min.Z + max.Z) * 0.5f));
    });

    /// <summary>The child of every broken model over which its purchase button floats.</summary>
    public const string ButtonName = "Button";

    private static ArtPiece Mesh(string item, string grade, Action<ArtParts> build) => ArtPiece.Mesh($"{item}.{grade}", build);

    // Wall patch: 1.0 × 0.8 m of wall round a hole.

    private static void WallPatchBroken(ArtParts parts)
    {
        DefectArt.CrackLines(parts, 0.9f, Palette.Soot, Palette.PlasterDark);
        DefectArt.RaggedHole(parts, new Vector2(0.32f, 0.26f), seed: 9);
    }

    private static void WallPatchCheap(ArtParts parts)
    {
        // Grey filler slapped on in lumps, not sanded, held by crossed masking tape.
        DefectArt.Oval(parts, new Vector3(0f, 0f, -0.003f), new Vector2(0.62f, 0.5f), Palette.FillerGrey);
        DefectArt.Oval(parts, new Vector3(-0.1f, 0.06f, -0.006f), new Vector2(0.34f, 0.26f), Palette.Filler);
        DefectArt.Oval(parts, new Vector3(0.14f, -0.08f, -0.006f), new Vector2(0.3f, 0.22f), Palette.Shade(Palette.FillerGrey, 1.08f));
        DefectArt.Oval(parts, new Vector3(0.2f, 0.14f, -0.005f), new Vector2(0.14f, 0.1f), Palette.Filler);
        parts.Blob(new Vector3(-0.02f, -0.03f, -0.008f), new Vector3(0.16f, 0.12f, 0.02f), Palette.FillerGrey);
        parts.Box(new Vector3(0f, 0f, -0.012f), new Vector3(0.72f, 0.06f, 0.003f), MathUtil.Euler(0f, 0f, 28f), s_maskingTape);
        parts.Box(new Vector3(0f, 0f, -0.013f), new Vector3(0.72f, 0.06f, 0.003f), MathUtil.Euler(0f, 0f, -24f), s_maskingTape);
    }

    private static void WallPatchFair(ArtParts parts)
    {
        // A sanded, painted square patch; its edge still shows a little.
        parts.Box(new Vector3(0f, 0f, -0.003f), new Vector3(0.74f, 0.6f, 0.004f), Palette.Shade(Palette.FreshPaint, 0.94f));
        parts.Box(new Vector3(0f, 0f, -0.005f), new Vector3(0.7f, 0.56f, 0.004f), Palette.FreshPaint);
    }

    private static void WallPatchFine(ArtParts parts)
    {
        // The whole panel made good and framed with a painted moulding.
        parts.Box(new Vector3(0f, 0f, -0.003f), new Vector3(1.0f, 0.8f, 0.004f), Palette.FreshPaint);
        Moulding(parts, new Vector2(0.86f, 0.66f), 0.035f, Palette.Paintwork);
        Moulding(parts, new Vector2(0.74f, 0.54f), 0.015f, Palette.Shade(Palette.Paintwork, 0.93f));
    }

    /// <summary>A rectangular frame of moulding <paramref name="size"/> (outer) on the wall plane.</summary>
    private static void Moulding(ArtParts parts, Vector2 size, float width, Color color)
    {
        var hx = size.X * 0.5f - width * 0.5f;
        var hy = size.Y * 0.5f - width * 0.5f;
        parts.Box(new Vector3(0f, hy, -0.012f), new Vector3(size.X, width, 0.02f), color);
        parts.Box(new Vector3(0f, -hy, -0.012f), new Vector3(size.X, width, 0.02f), color);
        parts.Box(new Vector3(-hx, 0f, -0.012f), new Vector3(width, size.Y, 0.02f), color);
        parts.Box(new Vector3(hx, 0f, -0.012f), new Vector3(width, size.Y, 0.02f), color);
    }

    // Wall paint: 1.2 × 1.0 m of wall.

    private static void WallPaintBroken(ArtParts parts)
    {
        DefectArt.DampPatch(parts, new Vector3(-0.12f, 0.05f, 0f), 1f);
        DefectArt.MouldBloom(parts, new Vector3(0.34f, 0.3f, -0.01f), 0.55f, seed: 8);
    }

    private static void WallPaintCheap(ArtParts parts)
    {
        // One thin coat over the stain: roller stripes of uneven cover, the tide mark still ghosting through.
        var random = new Random(4);
        for (var i = 0; i < 6; i++)
        {
            var x = -0.5f + i * 0.2f;
            var shade = 0.96f + (float)random.NextDouble() * 0.08f;
            var height = 0.7f + (float)random.NextDouble() * 0.25f;
            parts.Box(new Vector3(x, 0.02f + (float)random.NextDouble() * 0.06f, -0.004f), new Vector3(0.19f, height, 0.003f), Palette.Shade(Palette.WallPaint, shade));
        }
        DefectArt.Oval(parts, new Vector3(-0.12f, 0.05f, -0.006f), new Vector2(0.8f, 0.62f), Palette.Mix(Palette.WallPaint, Palette.Damp, 0.3f));
        DefectArt.Oval(parts, new Vector3(-0.12f, 0.05f, -0.007f), new Vector2(0.7f, 0.52f), Palette.Mix(Palette.WallPaint, Palette.Damp, 0.12f));
        parts.Box(new Vector3(0.1f, 0.02f, -0.008f), new Vector3(0.19f, 0.8f, 0.003f), Palette.Shade(Palette.WallPaint, 1.04f));
    }

    private static void WallPaintFair(ArtParts parts)
    {
        parts.Box(new Vector3(0f, 0f, -0.003f), new Vector3(1.2f, 1.0f, 0.004f), Palette.FreshPaint);
    }

    private static void WallPaintFine(ArtParts parts)
    {
        // Striped wallpaper above a wooden dado rail.
        var sage = Palette.FromHex(0x9CC9A8);
        var cream = Palette.FromHex(0xF4EEDC);
        for (var i = 0; i < 12; i++)
        {
            parts.Box(new Vector3(-0.55f + i * 0.1f, 0.06f, -0.003f), new Vector3(0.1f, 0.88f, 0.004f), i % 2 == 0 ? sage : cream);
            if (i % 2 == 1)
            {
                parts.Box(new Vector3(-0.55f + i * 0.1f, 0.06f, -0.0055f), new Vector3(0.012f, 0.88f, 0.002f), Palette.Gold);
            }
        }
        parts.Box(new Vector3(0f, -0.45f, -0.003f), new Vector3(1.2f, 0.1f, 0.004f), Palette.FreshPaint);
        parts.Box(new Vector3(0f, -0.39f, -0.015f), new Vector3(1.2f, 0.04f, 0.03f), Palette.Wood);
        parts.Box(new Vector3(0f, -0.365f, -0.012f), new Vector3(1.2f, 0.012f, 0.024f), Palette.WoodLight);
    }

    // Pipe: 1.2 m along X, 7 cm off the wall.

    private static void PipeCheap(ArtParts parts)
    {
        // The old rusty pipe with a fat wrap of duct tape round the leak and a jam jar catching what still drips.
        DefectArt.PipeRun(parts, Palette.Mix(Palette.Rust, Palette.MetalDark, 0.4f), 0.05f, Palette.MetalDark);
        parts.Rod(new Vector3(-0.02f, 0f, -0.07f), new Vector3(0.22f, 0f, -0.07f), 0.085f, Palette.DuctTape);
        parts.Rod(new Vector3(0.02f, 0f, -0.07f), new Vector3(0.1f, 0f, -0.07f), 0.092f, Palette.Shade(Palette.DuctTape, 1.1f));
        parts.Box(new Vector3(0.2f, -0.06f, -0.11f), new Vector3(0.05f, 0.09f, 0.004f), MathUtil.Euler(0f, 0f, 12f), Palette.DuctTape);
    }

    private static void PipeFair(ArtParts parts)
    {
        DefectArt.PipeRun(parts, Palette.Pvc, 0.05f, Palette.Plastic);
        parts.Rod(new Vector3(0.04f, 0f, -0.07f), new Vector3(0.14f, 0f, -0.07f), 0.062f, Palette.Plastic);
    }

    private static void PipeFine(ArtParts parts)
    {
        // Polished copper with brass couplings, chrome clips and a red-wheeled stop valve.
        DefectArt.PipeRun(parts, Palette.Copper, 0.05f, Palette.Metal);
        parts.Rod(new Vector3(-0.6f, 0.016f, -0.088f), new Vector3(0.6f, 0.016f, -0.088f), 0.01f, Palette.FromHex(0xF5C9A0));
        foreach (var x in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            parts.Rod(new Vector3(x - 0.03f, 0f, -0.07f), new Vector3(x + 0.03f, 0f, -0.07f), 0.064f, Palette.Brass);
        }
        parts.Rod(new Vector3(0.02f, 0f, -0.07f), new Vector3(0.18f, 0f, -0.07f), 0.07f, Palette.Brass);
        parts.Rod(new Vector3(0.1f, 0f, -0.07f), new Vector3(0.1f, 0.1f, -0.07f), 0.022f, Palette.Brass);
        parts.Disc(new Vector3(0.1f, 0.11f, -0.07f), Vector3.UnitY, 0.09f, 0.015f, Palette.WireRed);
    }

    // Socket: a double socket 0.15 × 0.086 m.

    private static void SocketCheap(ArtParts parts)
    {
        // The old yellowed plate screwed back on crooked, one outlet taped over.
        parts.Box(new Vector3(0f, 0f, -0.002f), new Vector3(0.17f, 0.1f, 0.004f), Palette.PlasterDark);
        DefectArt.SocketPlate(parts, new Vector3(0.004f, -0.003f, 0f), Palette.PlasticOld, Palette.Soot, scorched: false);
        parts.Box(new Vector3(0.037f, 0f, -0.015f), new Vector3(0.06f, 0.095f, 0.002f), MathUtil.Euler(0f, 0f, 8f), s_maskingTape);
        parts.Box(new Vector3(0.037f, 0f, -0.016f), new Vector3(0.06f, 0.095f, 0.002f), MathUtil.Euler(0f, 0f, -30f), s_maskingTape);
    }

    private static void SocketFair(ArtParts parts)
    {
        DefectArt.SocketPlate(parts, Vector3.Zero, Palette.Plastic, Palette.MetalDark, scorched: false);
    }

    private static void SocketFine(ArtParts parts)
    {
        // Brushed brass with dark inserts, rocker switches and a pair of USB ports.
        parts.Box(new Vector3(0f, 0f, -0.003f), new Vector3(0.164f, 0.1f, 0.006f), Palette.Shade(Palette.Brass, 0.8f));
        DefectArt.SocketPlate(parts, new Vector3(0f, 0f, -0.004f), Palette.Brass, Palette.Soot, scorched: false);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * 0.018f, 0.028f, -0.018f), new Vector3(0.012f, 0.014f, 0.006f), Palette.Soot);
        }
        parts.Box(new Vector3(-0.004f, -0.03f, -0.017f), new Vector3(0.012f, 0.005f, 0.004f), Palette.Soot);
        parts.Box(new Vector3(0.008f, -0.03f, -0.017f), new Vector3(0.012f, 0.005f, 0.004f), Palette.Soot);
        parts.Box(new Vector3(-0.03f, 0.03f, -0.0175f), new Vector3(0.04f, 0.008f, 0.002f), MathUtil.Euler(0f, 0f, 20f), Palette.Sheen);
    }

    // Wiring: where wires come out of the wall.

    private static void WiringCheap(ArtParts parts)
    {
        // The wires twisted into a connector block and taped to the wall, the hole left as it was.
        DefectArt.RaggedHole(parts, new Vector2(0.22f, 0.17f), seed: 5);
        parts.Rod(new Vector3(-0.02f, 0f, -0.02f), new Vector3(-0.03f, -0.2f, -0.03f), 0.02f, Palette.WireRed);
        parts.Rod(new Vector3(0.01f, 0f, -0.02f), new Vector3(0f, -0.2f, -0.035f), 0.02f, Palette.WireBlue);
        parts.Rod(new Vector3(0.04f, 0f, -0.02f), new Vector3(0.03f, -0.2f, -0.03f), 0.02f, Palette.WireYellow);
        parts.Box(new Vector3(0f, -0.25f, -0.035f), new Vector3(0.11f, 0.07f, 0.03f), Palette.Porcelain);
        parts.Box(new Vector3(0f, -0.25f, -0.052f), new Vector3(0.13f, 0.04f, 0.004f), MathUtil.Euler(0f, 0f, 6f), Palette.DuctTape);
        parts.Box(new Vector3(0f, -0.12f, -0.045f), new Vector3(0.16f, 0.035f, 0.003f), MathUtil.Euler(0f, 0f, -8f), Palette.DuctTape);
    }

    private static void WiringFair(ArtParts parts)
    {
        // A white junction box over the hole, a clipped cable down to a plain switch.
        parts.Disc(new Vector3(0f, 0f, -0.02f), -Vector3.UnitZ, 0.2f, 0.04f, Palette.Plastic);
        parts.Disc(new Vector3(0f, 0f, -0.042f), -Vector3.UnitZ, 0.16f, 0.006f, Palette.Shade(Palette.Plastic, 0.93f));
        parts.Box(new Vector3(0f, -0.2f, -0.008f), new Vector3(0.02f, 0.22f, 0.016f), Palette.Plastic);
        foreach (var y in (ReadOnlySpan<float>)[-0.14f, -0.24f])
        {
            parts.Box(new Vector3(0f, y, -0.012f), new Vector3(0.035f, 0.012f, 0.02f), Palette.Shade(Palette.Plastic, 0.9f));
        }
        parts.Box(new Vector3(0f, -0.36f, -0.008f), new Vector3(0.086f, 0.086f, 0.016f), Palette.Plastic);
        parts.Box(new Vector3(0f, -0.36f, -0.02f), new Vector3(0.03f, 0.045f, 0.01f), Palette.Shade(Palette.Plastic, 0.93f));
    }

    private static void WiringFine(ArtParts parts)
    {
        // The hole made good, the wire run in painted trunking to a brass dimmer switch.
        parts.Box(new Vector3(0f, 0f, -0.003f), new Vector3(0.3f, 0.24f, 0.004f), Palette.FreshPaint);
        parts.Box(new Vector3(0f, 0f, -0.015f), new Vector3(0.045f, 0.5f, 0.025f), Palette.Paintwork);
        parts.Box(new Vector3(0f, 0f, -0.028f), new Vector3(0.03f, 0.5f, 0.003f), Palette.Shade(Palette.Paintwork, 0.94f));
        parts.Box(new Vector3(0f, -0.32f, -0.01f), new Vector3(0.1f, 0.1f, 0.02f), Palette.Brass);
        parts.Box(new Vector3(0f, -0.32f, -0.021f), new Vector3(0.085f, 0.085f, 0.003f), Palette.Shade(Palette.Brass, 1.1f));
        parts.Disc(new Vector3(0f, -0.32f, -0.028f), -Vector3.UnitZ, 0.04f, 0.02f, Palette.Brass);
        parts.Disc(new Vector3(0f, -0.32f, -0.04f), -Vector3.UnitZ, 0.028f, 0.006f, Palette.Shade(Palette.Brass, 0.8f));
        parts.Box(new Vector3(-0.02f, -0.3f, -0.024f), new Vector3(0.03f, 0.006f, 0.002f), MathUtil.Euler(0f, 0f, 30f), Palette.Sheen);
    }

    // Tiles: a 1.0 × 0.8 m wall panel of 0.2 m tiles.

    private delegate Color TileColor(int row, int column);

    private static void TileGrid(ArtParts parts, Color grout, TileColor color, Func<int, int, bool>? missing = null, float jitter = 0f, bool sheen = false)
    {
        var random = new Random(12);
        parts.Box(new Vector3(0f, 0f, -0.004f), new Vector3(1.0f, 0.8f, 0.008f), grout);
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                var at = new Vector3(-0.4f + column * 0.2f, 0.3f - row * 0.2f, -0.014f);
                if (missing?.Invoke(row, column) == true)
                {
                    DefectArt.MissingTile(parts, at with { Z = 0f });
                    continue;
                }
                var roll = jitter * ((float)random.NextDouble() - 0.5f);
                var offset = new Vector3(((float)random.NextDouble() - 0.5f) * jitter * 0.004f, ((float)random.NextDouble() - 0.5f) * jitter * 0.004f, 0f);
                parts.Box(at + offset, new Vector3(0.188f, 0.188f, 0.012f), MathUtil.Euler(0f, 0f, roll), color(row, column));
                if (sheen)
                {
                    parts.Box(at + new Vector3(-0.045f, 0.045f, -0.007f), new Vector3(0.07f, 0.014f, 0.002f), MathUtil.Euler(0f, 0f, 45f), Palette.Sheen);
                }
            }
        }
    }

    private static void TilesBroken(ArtParts parts)
    {
        TileGrid(parts, Palette.Shade(Palette.Grout, 0.8f), (row, column) => Palette.Shade(Palette.Tile, 0.9f + 0.05f * ((row + column) % 2)), (row, column) => (row, column) is (1, 3) or (2, 1));
        ReadOnlySpan<Vector3> cracked = [new(-0.2f, 0.3f, -0.021f), new(0.4f, -0.1f, -0.021f), new(0f, -0.3f, -0.021f)];
        foreach (var at in cracked)
        {
            parts.Beam(at + new Vector3(-0.09f, 0.05f, 0f), at + new Vector3(0f, -0.01f, 0f), 0.012f, 0.004f, Palette.Soot);
            parts.Beam(at + new Vector3(0f, -0.01f, 0f), at + new Vector3(0.05f, 0.09f, 0f), 0.012f, 0.004f, Palette.Soot);
            parts.Beam(at + new Vector3(0f, -0.01f, 0f), at + new Vector3(0.03f, -0.09f, 0f), 0.01f, 0.004f, Palette.Soot);
        }
        DefectArt.MouldBloom(parts, new Vector3(-0.35f, -0.3f, -0.016f), 0.3f, seed: 6);
    }

    private static void TilesCheap(ArtParts parts)
    {
        // Whatever tiles were to hand: two odd beige ones, slightly crooked, grout smeared over the faces.
        var beige = Palette.FromHex(0xE6D6B8);
        TileGrid(parts, Palette.Grout, (row, column) => (row, column) is (1, 3) or (2, 1) ? beige : Palette.Shade(Palette.Tile, 0.95f), jitter: 6f);
        DefectArt.Oval(parts, new Vector3(0.2f, 0.1f, -0.022f), new Vector2(0.22f, 0.1f), Palette.Grout);
        DefectArt.Oval(parts, new Vector3(-0.2f, -0.1f, -0.022f), new Vector2(0.16f, 0.09f), Palette.Grout);
    }

    private static void TilesFair(ArtParts parts)
    {
        TileGrid(parts, Palette.Grout, (_, _) => Palette.Porcelain);
    }

    private static void TilesFine(ArtParts parts)
    {
        // Glossy tiles in a blue-and-white pattern with a dark border row and a chrome edge trim.
        var navy = Palette.FromHex(0x2F5C8F);
        TileGrid(parts, Palette.Linen, (row, column) => row == 0 ? navy : (row + column) % 2 == 0 ? Palette.Porcelain : Palette.TileBlue, sheen: true);
        for (var row = 1; row < 4; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                if ((row + column) % 2 == 0)
                {
                    parts.Box(new Vector3(-0.4f + column * 0.2f, 0.3f - row * 0.2f, -0.021f), new Vector3(0.07f, 0.07f, 0.002f), MathUtil.Euler(0f, 0f, 45f), Palette.TileBlue);
                }
            }
        }
        parts.Box(new Vector3(0f, 0.405f, -0.012f), new Vector3(1.02f, 0.02f, 0.026f), Palette.Metal);
    }

    // Window pane: the window's frame and glass.

    private static void WindowPaneCheap(ArtParts parts)
    {
        // Plywood nailed over the broken pane, the old frame unpainted.
        const float PaneWidth = FixtureArt.WindowWidth * 0.5f - 0.06f;
        FixtureArt.WindowFrame(parts, Palette.Shade(Palette.Paintwork, 0.85f));
        FixtureArt.Glass(parts, FixtureArt.WindowWidth * 0.25f, PaneWidth);
        var board = new Vector3(-FixtureArt.WindowWidth * 0.25f, 0f, -0.06f);
        parts.Box(board, new Vector3(PaneWidth + 0.1f, FixtureArt.WindowHeight + 0.06f, 0.02f), MathUtil.Euler(0f, 0f, 1.5f), Palette.WoodLight);
        parts.Box(board + new Vector3(0.05f, 0.2f, -0.011f), new Vector3(0.22f, 0.02f, 0.002f), Palette.Wood);
        parts.Box(board + new Vector3(-0.08f, -0.3f, -0.011f), new Vector3(0.16f, 0.02f, 0.002f), Palette.Wood);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.25f, 0.6f), (0.25f, 0.6f), (-0.25f, -0.6f), (0.25f, -0.6f), (0f, 0f)])
        {
            parts.Disc(board + new Vector3(x, y, -0.011f), -Vector3.UnitZ, 0.02f, 0.004f, Palette.MetalDark);
        }
        parts.Box(board + new Vector3(0.3f, 0.4f, -0.013f), new Vector3(0.2f, 0.05f, 0.002f), MathUtil.Euler(0f, 0f, 30f), s_maskingTape);
    }

    private static void WindowPaneFair(ArtParts parts) => FixtureArt.Window(parts, curtains: false);

    private static void WindowPaneFine(ArtParts parts)
    {
        // A varnished wooden frame, new glass, a brass handle and a box of flowers on the sill.
        FixtureArt.WindowFrame(parts, Palette.Wood);
        FixtureArt.Glass(parts, -FixtureArt.WindowWidth * 0.25f, FixtureArt.WindowWidth * 0.5f - 0.06f);
        FixtureArt.Glass(parts, FixtureArt.WindowWidth * 0.25f, FixtureArt.WindowWidth * 0.5f - 0.06f);
        parts.Box(new Vector3(0f, 0.02f, -0.07f), new Vector3(0.03f, 0.12f, 0.025f), Palette.Brass);
        parts.Box(new Vector3(0f, 0.08f, -0.08f), new Vector3(0.08f, 0.02f, 0.02f), Palette.Brass);
        var sill = -FixtureArt.WindowHeight * 0.5f - 0.08f;
        parts.Box(new Vector3(0f, sill - 0.02f, -0.1f), new Vector3(FixtureArt.WindowWidth + 0.34f, 0.06f, 0.22f), Palette.WoodDark);
        parts.Block(new Vector3(0f, sill + 0.01f, -0.12f), new Vector3(0.9f, 0.14f, 0.16f), Palette.Terracotta);
        for (var i = 0; i < 7; i++)
        {
            var x = -0.39f + i * 0.13f;
            parts.Blob(new Vector3(x, sill + 0.18f, -0.12f), new Vector3(0.14f, 0.1f, 0.12f), i % 2 == 0 ? Palette.Leaf : Palette.LeafLight);
            parts.Blob(new Vector3(x + 0.03f, sill + 0.24f, -0.14f), new Vector3(0.06f, 0.06f, 0.06f), (i % 3) switch { 0 => Palette.Flower1, 1 => Palette.Flower2, _ => Palette.Flower3 });
        }
    }

    // Floor board: a floor piece 1.2 × 0.8 m of boards along X.

    private static void FloorBoardBroken(ArtParts parts)
    {
        DefectArt.FloorBoards(parts, Palette.OldWood, skip: 3);
        parts.Block(Vector3.Zero, new Vector3(1.2f, 0.004f, 0.8f), Palette.Hole);
        DefectArt.RottenBoardParts(parts, new Vector3(0f, 0.01f, DefectArt.BoardZ(3)));
    }

    private static void FloorBoardCheap(ArtParts parts)
    {
        // A square of plywood nailed over the gap, on the old boards.
        DefectArt.FloorBoards(parts, Palette.OldWood, skip: 3);
        parts.Block(Vector3.Zero, new Vector3(1.2f, 0.004f, 0.8f), Palette.Hole);
        parts.Block(new Vector3(0.05f, 0.004f, DefectArt.BoardZ(3)), new Vector3(0.74f, 0.022f, 0.22f), Palette.FromHex(0xE3C99A));
        foreach (var x in (ReadOnlySpan<float>)[-0.28f, 0.05f, 0.38f])
        {
            foreach (var dz in (ReadOnlySpan<float>)[-0.08f, 0.08f])
            {
                parts.Block(new Vector3(x, 0.026f, DefectArt.BoardZ(3) + dz), new Vector3(0.014f, 0.002f, 0.014f), Palette.MetalDark);
            }
        }
    }

    private static void FloorBoardFair(ArtParts parts)
    {
        DefectArt.FloorBoards(parts, Palette.Wood, skip: -1);
    }

    private static void FloorBoardFine(ArtParts parts)
    {
        // Varnished oak strips in two tones inside a dark border, with the shine of fresh lacquer.
        parts.Block(Vector3.Zero, new Vector3(1.2f, 0.018f, 0.8f), Palette.WoodDark);
        const int Strips = 8;
        const float Pitch = 0.7f / Strips;
        for (var i = 0; i < Strips; i++)
        {
            var z = -0.35f + Pitch * (i + 0.5f);
            var joint = -0.25f + ((i * 29) % 50) / 100f;
            var a = i % 2 == 0 ? Palette.WoodLight : Palette.Shade(Palette.WoodLight, 0.9f);
            var b = Palette.Shade(a, 1.06f);
            parts.Block(new Vector3((joint - 0.55f) * 0.5f, 0.018f, z), new Vector3(joint + 0.55f - 0.005f, 0.004f, Pitch - 0.006f), a);
            parts.Block(new Vector3((joint + 0.55f) * 0.5f, 0.018f, z), new Vector3(0.55f - joint - 0.005f, 0.004f, Pitch - 0.006f), b);
        }
        parts.Block(new Vector3(0.1f, 0.022f, -0.12f), new Vector3(0.6f, 0.002f, 0.025f), Palette.Sheen);
        parts.Block(new Vector3(0.2f, 0.022f, -0.05f), new Vector3(0.3f, 0.002f, 0.012f), Palette.Sheen);
    }

    // Sink: the sink cabinet's footprint, 0.8 × 0.6 m, its doors on the face at −0.3.
    private const float SinkWidth = FixtureArt.SinkWidth;
    private const float SinkFace = -FixtureArt.UnitDepth * 0.5f;

    // The tired cabinet under the broken sink, kept by the cheap repair: faded body and its left door.
    private static void OldSinkUnit(ArtParts parts)
    {
        FixtureArt.BaseUnit(parts, SinkWidth, Palette.OldWoodDark, s_oldCabinet);
        parts.Box(new Vector3(-SinkWidth * 0.25f, 0.48f, SinkFace - 0.01f), new Vector3(SinkWidth * 0.5f - 0.025f, 0.7f, 0.02f), Palette.Shade(s_oldCabinet, 1.05f));
    }

    private static void SinkBroken(ArtParts parts)
    {
        // A tired cabinet: faded doors, one hanging off its hinge, a cracked worktop, a rusty tap, a stained bowl.
        OldSinkUnit(parts);
        parts.Box(new Vector3(SinkWidth * 0.3f, 0.42f, SinkFace - 0.1f), new Vector3(SinkWidth * 0.5f - 0.025f, 0.7f, 0.02f), MathUtil.Euler(4f, 35f, -8f), Palette.Shade(s_oldCabinet, 1.05f));
        parts.Box(new Vector3(SinkWidth * 0.25f, 0.48f, SinkFace + 0.002f), new Vector3(SinkWidth * 0.5f - 0.03f, 0.7f, 0.01f), Palette.Hole);
        FixtureArt.SinkTop(parts, Palette.StoneOld, Palette.MetalDark, Palette.Rust, Palette.Shade(Palette.Tile, 0.85f), 0.3f, 0.2f, Palette.Rust);
        parts.Beam(new Vector3(-0.38f, 0.912f, -0.3f), new Vector3(-0.3f, 0.912f, -0.2f), 0.012f, 0.004f, Palette.Soot);
    }

    private static void SinkCheap(ArtParts parts)
    {
        // The old cabinet with its door screwed back on, a plastic tap and a plain white worktop.
        OldSinkUnit(parts);
        parts.Box(new Vector3(SinkWidth * 0.25f, 0.47f, SinkFace - 0.01f), new Vector3(SinkWidth * 0.5f - 0.025f, 0.7f, 0.02f), MathUtil.Euler(0f, 0f, -1.5f), Palette.Porcelain);
        parts.Box(new Vector3(0.06f, 0.7f, SinkFace - 0.035f), new Vector3(0.03f, 0.03f, 0.03f), Palette.Soot);
        parts.Box(new Vector3(-0.06f, 0.7f, SinkFace - 0.035f), new Vector3(0.025f, 0.12f, 0.03f), Palette.MetalDark);
        FixtureArt.SinkTop(parts, Palette.Porcelain, Palette.Metal, Palette.MetalDark, Palette.Shade(Palette.Tile, 0.85f), 0.22f, 0.15f, Palette.Plastic);
    }

    private static void SinkFine(ArtParts parts)
    {
        // A navy shaker cabinet with an oak top, a ceramic bowl, brass tap and handles, soap and a plant.
        var navy = Palette.FromHex(0x35557F);
        FixtureArt.BaseUnit(parts, SinkWidth, Palette.Shade(navy, 0.8f), navy);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * SinkWidth * 0.25f;
            parts.Box(new Vector3(x, 0.48f, SinkFace - 0.01f), new Vector3(SinkWidth * 0.5f - 0.025f, 0.7f, 0.02f), Palette.Shade(navy, 1.12f));
            parts.Box(new Vector3(x, 0.48f, SinkFace - 0.021f), new Vector3(SinkWidth * 0.5f - 0.12f, 0.56f, 0.004f), Palette.Shade(navy, 0.92f));
            parts.Rod(new Vector3(side * 0.05f, 0.62f, SinkFace - 0.05f), new Vector3(side * 0.05f, 0.78f, SinkFace - 0.05f), 0.018f, Palette.Brass);
        }
        FixtureArt.Worktop(parts, SinkWidth, 0.04f, Palette.WoodLight);
        parts.Block(new Vector3(0f, 0.905f, -0.03f), new Vector3(0.5f, 0.03f, 0.38f), Palette.Porcelain);
        parts.Block(new Vector3(0f, 0.915f, -0.03f), new Vector3(0.42f, 0.025f, 0.3f), Palette.Mirror);
        FixtureArt.Upstand(parts, SinkWidth, Palette.TileBlue);
        FixtureArt.Tap(parts, FixtureArt.SinkTapFoot, 0.3f, 0.2f, Palette.Brass);
        parts.Block(new Vector3(-0.3f, 0.91f, 0.12f), new Vector3(0.06f, 0.1f, 0.06f), Palette.Mint);
        parts.Post(new Vector3(0.3f, 0.91f, 0.14f), 0.1f, 0.1f, Palette.Terracotta);
        parts.Blob(new Vector3(0.3f, 1.06f, 0.14f), new Vector3(0.16f, 0.12f, 0.16f), Palette.Leaf);
    }
}
