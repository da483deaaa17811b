using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// The defects a player hunts for, each with a look that reads apart from the others at a glance: a dark
/// zigzag crack, a brown damp ring, a black-green bloom of mould, a cracked and gapped tile grid, coloured bare
/// wires, a rusty dripping pipe, spidered window glass, a dark sagging floor board, a socket hanging off the
/// wall and a black hole in the plaster. Wall defects lie in their XY plane and stand a few millimetres proud
/// towards −Z; the rotten board is a floor piece. Parts that a use feedback moves or emits from are named children.
/// </summary>
internal static class DefectArt
{
    /// <summary>Local −Z, the way a wall piece faces.</summary>
    private static readonly Vector3 s_out = -Vector3.UnitZ;

    /// <summary>Turns the engine's flat disc (lying in XZ) to stand on the wall facing −Z.</summary>
    private static readonly Quaternion s_onWall = ArtParts.Turn(Vector3.UnitY, -Vector3.UnitZ);

    public static IEnumerable<ArtPiece> Pieces =>
    [
        new("crack", Crack),
        new("damp-stain", DampStain),
        new("mould", Mould),
        new("broken-tile", BrokenTile),
        new("bare-wires", BareWires),
        new("leaking-pipe", LeakingPipe),
        new("cracked-window", CrackedWindow),
        new("rotten-board", RottenBoard),
        new("loose-socket", LooseSocket),
        new("hole", Hole),
        ArtPiece.Mesh("tile-chip", parts => parts.Box(Vector3.Zero, new Vector3(0.08f, 0.06f, 0.012f), Palette.Tile)),
        ArtPiece.Mesh("glass-shard", Shard),
        ArtPiece.Mesh("plaster-chunk", PlasterChunk),
        ArtPiece.Mesh("splinter", parts =>
        {
            parts.Box(Vector3.Zero, new Vector3(0.16f, 0.014f, 0.03f), MathUtil.Euler(0f, 8f, 0f), Palette.BoardRot);
            parts.Box(new Vector3(0.07f, 0f, 0.008f), new Vector3(0.06f, 0.012f, 0.014f), MathUtil.Euler(0f, -20f, 0f), Palette.BoardRotDark);
        }),
    ];

    private static void Shard(ArtParts parts)
        => parts.Mesh(ArtShapes.Slab("Shard", [new(0f, 0.06f), new(0.045f, -0.04f), new(-0.035f, -0.03f)], 0.01f), new Vector3(0f, 0f, -0.005f), Quaternion.Identity, Vector3.One, Palette.Glass);

    private static void PlasterChunk(ArtParts parts)
    {
        parts.Box(Vector3.Zero, new Vector3(0.07f, 0.05f, 0.025f), Palette.Plaster);
        parts.Box(new Vector3(0f, 0f, 0.006f), new Vector3(0.075f, 0.055f, 0.015f), Palette.PlasterDark);
    }

    private static void Crack(GameObject root)
    {
        var parts = new ArtParts();
        CrackLines(parts, 1f, Palette.Soot, Palette.PlasterDark);
        parts.Spawn(root.Transform, "Mesh");
        ArtPiece.Point(root, "Dust", new Vector3(0f, 0f, -0.03f));
    }

    /// <summary>A zigzag crack with a branch across the plane, about 0.9 m long at scale 1, on a paler halo of flaked plaster.</summary>
    public static void CrackLines(ArtParts parts, float scale, Color crack, Color halo)
    {
        ReadOnlySpan<Vector2> main = [new(-0.45f, 0.24f), new(-0.31f, 0.12f), new(-0.24f, 0.17f), new(-0.06f, -0.01f), new(0.07f, 0.04f), new(0.2f, -0.13f), new(0.31f, -0.09f), new(0.45f, -0.27f)];
        ReadOnlySpan<Vector2> branch = [new(0.07f, 0.04f), new(0.13f, 0.18f), new(0.22f, 0.22f), new(0.26f, 0.33f)];
        Zigzag(parts, main, scale, 0.1f, 0.045f, crack, halo);
        Zigzag(parts, branch, scale, 0.07f, 0.03f, crack, halo);
        // Flakes of plaster lifting along the crack.
        parts.Box(new Vector3(-0.18f, 0.12f, -0.006f) * scale, new Vector3(0.06f, 0.035f, 0.01f) * scale, MathUtil.Euler(0f, 0f, 25f), halo);
        parts.Box(new Vector3(0.26f, -0.16f, -0.006f) * scale, new Vector3(0.05f, 0.03f, 0.01f) * scale, MathUtil.Euler(0f, 0f, -35f), halo);
    }

    private static void Zigzag(ArtParts parts, ReadOnlySpan<Vector2> points, float scale, float haloWidth, float width, Color crack, Color halo)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = new Vector3(points[i] * scale, 0f);
            var b = new Vector3(points[i + 1] * scale, 0f);
            var taper = 1f - 0.5f * i / points.Length;
            parts.Beam(a + new Vector3(0f, 0f, -0.003f), b + new Vector3(0f, 0f, -0.003f), haloWidth * scale * taper, 0.004f, halo);
            parts.Beam(a + new Vector3(0f, 0f, -0.007f), b + new Vector3(0f, 0f, -0.007f), width * scale * taper, 0.006f, crack);
        }
    }

    private static void DampStain(GameObject root)
    {
        var parts = new ArtParts();
        DampPatch(parts, Vector3.Zero, 1f);
        parts.Spawn(root.Transform, "Mesh");
        ArtPiece.Point(root, "Drip", new Vector3(0.02f, -0.42f, -0.03f));
    }

    /// <summary>A brown water stain about 0.8 m across: a dark tide mark, a wet middle and runs down from it.</summary>
    public static void DampPatch(ArtParts parts, Vector3 centre, float scale)
    {
        var light = Palette.Mix(Palette.Damp, Palette.Plaster, 0.45f);
        Oval(parts, centre + new Vector3(0f, 0f, -0.002f), new Vector2(0.84f, 0.66f) * scale, Palette.DampDark);
        Oval(parts, centre + new Vector3(0.02f, 0.01f, -0.004f), new Vector2(0.76f, 0.58f) * scale, light);
        Oval(parts, centre + new Vector3(-0.06f, 0.03f, -0.006f) * scale, new Vector2(0.52f, 0.4f) * scale, Palette.DampDark);
        Oval(parts, centre + new Vector3(-0.05f, 0.04f, -0.008f) * scale, new Vector2(0.46f, 0.34f) * scale, Palette.Damp);
        Oval(parts, centre + new Vector3(0.14f, -0.16f, -0.005f) * scale, new Vector2(0.3f, 0.24f) * scale, Palette.DampDark);
        Oval(parts, centre + new Vector3(0.14f, -0.16f, -0.007f) * scale, new Vector2(0.25f, 0.19f) * scale, Palette.Damp);
        Oval(parts, centre + new Vector3(-0.1f, 0.06f, -0.01f) * scale, new Vector2(0.18f, 0.12f) * scale, light);
        // Lobes where the water ran down before it dried.
        Oval(parts, centre + new Vector3(-0.16f, -0.3f, -0.003f) * scale, new Vector2(0.14f, 0.2f) * scale, Palette.DampDark);
        Oval(parts, centre + new Vector3(-0.16f, -0.29f, -0.0045f) * scale, new Vector2(0.1f, 0.15f) * scale, light);
        Oval(parts, centre + new Vector3(0.05f, -0.34f, -0.003f) * scale, new Vector2(0.12f, 0.22f) * scale, Palette.DampDark);
        Oval(parts, centre + new Vector3(0.05f, -0.33f, -0.0045f) * scale, new Vector2(0.08f, 0.16f) * scale, light);
    }

    /// <summary>A flat ellipse lying on the wall plane facing −Z.</summary>
    public static void Oval(ArtParts parts, Vector3 centre, Vector2 size, Color color)
        => parts.Mesh(ArtShapes.Disc, centre, s_onWall, new Vector3(size.X, 0.003f, size.Y), color);

    private static void Mould(GameObject root)
    {
        var parts = new ArtParts();
        MouldBloom(parts, Vector3.Zero, 1f, seed: 3);
        parts.Spawn(root.Transform, "Mesh");
        ArtPiece.Point(root, "Spores", new Vector3(0f, 0f, -0.05f));
    }

    /// <summary>A bloom of black-green mould spots about 0.7 m across, dense in the middle and thinning out.</summary>
    public static void MouldBloom(ArtParts parts, Vector3 centre, float scale, int seed)
    {
        var random = new Random(seed);
        Oval(parts, centre + new Vector3(0f, 0f, -0.002f), new Vector2(0.6f, 0.5f) * scale, Palette.Mix(Palette.Mould, Palette.PlasterDark, 0.55f));
        Oval(parts, centre + new Vector3(0.02f, -0.02f, -0.004f), new Vector2(0.38f, 0.32f) * scale, Palette.Mould);
        for (var i = 0; i < 44; i++)
        {
            var angle = (float)random.NextDouble() * MathF.Tau;
            var reach = MathF.Sqrt((float)random.NextDouble()) * 0.36f;
            var at = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach * 0.85f, -0.006f - i * 0.0003f) * scale;
            var size = (0.1f - reach * 0.17f) * (0.6f + (float)random.NextDouble() * 0.6f) * scale;
            var color = (i % 5) switch
            {
                0 => Palette.FromHex(0x5E7A45),
                1 or 2 => Palette.MouldDark,
                _ => Palette.Mould,
            };
            parts.Blob(centre + at, new Vector3(size, size * 0.85f, 0.012f * scale), color);
        }
    }

    private static void BrokenTile(GameObject root)
    {
        // A 3 × 3 patch of 0.2 m tiles: the middle-right tile is gone (adhesive showing), the one below is cracked.
        var parts = new ArtParts();
        parts.Box(new Vector3(0f, 0f, -0.004f), new Vector3(0.62f, 0.62f, 0.008f), Palette.Grout);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var x = (column - 1) * 0.205f;
                var y = (1 - row) * 0.205f;
                if (row == 1 && column == 2)
                {
                    MissingTile(parts, new Vector3(x, y, 0f));
                    continue;
                }
                var color = (row + column) % 2 == 0 ? Palette.Tile : Palette.Shade(Palette.Tile, 0.94f);
                parts.Box(new Vector3(x, y, -0.014f), new Vector3(0.19f, 0.19f, 0.012f), color);
                parts.Box(new Vector3(x - 0.05f, y + 0.05f, -0.021f), new Vector3(0.05f, 0.012f, 0.002f), MathUtil.Euler(0f, 0f, 45f), Palette.Linen);
            }
        }
        var cracked = new Vector3(0.205f, -0.205f, -0.022f);
        parts.Beam(cracked + new Vector3(-0.09f, 0.06f, 0f), cracked + new Vector3(-0.01f, 0.0f, 0f), 0.012f, 0.004f, Palette.Soot);
        parts.Beam(cracked + new Vector3(-0.01f, 0.0f, 0f), cracked + new Vector3(0.04f, 0.02f, 0f), 0.012f, 0.004f, Palette.Soot);
        parts.Beam(cracked + new Vector3(-0.01f, 0.0f, 0f), cracked + new Vector3(0.02f, -0.09f, 0f), 0.012f, 0.004f, Palette.Soot);
        parts.Beam(cracked + new Vector3(0.04f, 0.02f, 0f), cracked + new Vector3(0.09f, 0.08f, 0f), 0.01f, 0.004f, Palette.Soot);
        parts.Spawn(root.Transform, "Mesh");

        // Loose pieces of the missing tile still stuck by a corner: a physics feedback knocks them off.
        var chips = ArtObjects.Group(root.Transform, "Chips").Transform;
        ReadOnlySpan<(Vector3 At, float Roll, Vector2 Size)> pieces = [(new(0.16f, 0.05f, -0.02f), 20f, new(0.08f, 0.06f)), (new(0.25f, -0.05f, -0.022f), -35f, new(0.07f, 0.05f)), (new(0.24f, 0.06f, -0.024f), 60f, new(0.05f, 0.04f))];
        for (var i = 0; i < pieces.Length; i++)
        {
            var chip = new ArtParts();
            chip.Box(Vector3.Zero, new Vector3(pieces[i].Size, 0.012f), Palette.Tile);
            var chipObject = chip.Spawn(chips, $"Chip {i + 1}");
            chipObject.Transform.SetLocalPositionAndRotation(pieces[i].At, MathUtil.Euler(-18f, 10f, pieces[i].Roll));
        }
    }

    /// <summary>The gap a fallen tile leaves: a dark edge round grey adhesive combed into ridges.</summary>
    public static void MissingTile(ArtParts parts, Vector3 at)
    {
        parts.Box(at + new Vector3(0f, 0f, -0.006f), new Vector3(0.196f, 0.196f, 0.004f), Palette.Soot);
        parts.Box(at + new Vector3(0f, 0f, -0.008f), new Vector3(0.17f, 0.17f, 0.004f), Palette.PlasterDark);
        for (var i = 0; i < 4; i++)
        {
            parts.Box(at + new Vector3(0f, -0.065f + i * 0.043f, -0.011f), new Vector3(0.15f, 0.016f, 0.004f), Palette.StoneOld);
        }
    }

    public static void BareWires(GameObject root)
    {
        var parts = new ArtParts();
        RaggedHole(parts, new Vector2(0.26f, 0.2f), seed: 5);
        parts.Spawn(root.Transform, "Mesh");

        // The wires hang from the hole; their group's origin is in the hole so a clip can swing them.
        var wiresObject = ArtObjects.Group(root.Transform, "Wires", ArtPose.At(new Vector3(0f, 0f, -0.02f)));
        var wires = new ArtParts();
        HangingWires(wires, Vector3.Zero);
        wires.Spawn(wiresObject.Transform, "Mesh");
        ArtPiece.Point(wiresObject, "Spark", new Vector3(0f, -0.32f, -0.06f));
    }

    /// <summary>Red, blue and yellow wires falling out of a point, their copper ends splayed.</summary>
    public static void HangingWires(ArtParts parts, Vector3 from)
    {
        ReadOnlySpan<(Color Color, Vector3 Mid, Vector3 End)> wires =
        [
            (Palette.WireRed, new(-0.06f, -0.14f, -0.06f), new(-0.09f, -0.3f, -0.05f)),
            (Palette.WireBlue, new(0.02f, -0.16f, -0.08f), new(0.01f, -0.34f, -0.07f)),
            (Palette.WireYellow, new(0.07f, -0.12f, -0.05f), new(0.11f, -0.27f, -0.06f)),
        ];
        foreach (var wire in wires)
        {
            parts.Rod(from, from + wire.Mid, 0.022f, wire.Color);
            parts.Rod(from + wire.Mid, from + wire.End, 0.022f, wire.Color);
            var tip = wire.End + Vector3.Normalize(wire.End - wire.Mid) * 0.05f;
            parts.Rod(from + wire.End, from + tip, 0.012f, Palette.Copper);
            parts.Rod(from + tip, from + tip + new Vector3(0.02f, -0.02f, -0.01f), 0.008f, Palette.Copper);
        }
        parts.Blob(from + new Vector3(0.01f, -0.37f, -0.07f), new Vector3(0.05f, 0.05f, 0.05f), Palette.Spark);
    }

    /// <summary>A dark, roughly round hole of <paramref name="size"/> with a rim of broken plaster round it.</summary>
    public static void RaggedHole(ArtParts parts, Vector2 size, int seed)
    {
        var random = new Random(seed);
        Span<Vector2> outline = stackalloc Vector2[9];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = i * MathF.Tau / outline.Length;
            var wobble = 0.85f + (float)random.NextDouble() * 0.3f;
            outline[i] = new Vector2(MathF.Cos(angle) * size.X * 0.5f, MathF.Sin(angle) * size.Y * 0.5f) * wobble;
        }
        parts.Mesh(ArtShapes.Slab("Hole", outline, 0.006f), new Vector3(0f, 0f, -0.014f), Quaternion.Identity, Vector3.One, Palette.Hole);
        for (var i = 0; i < outline.Length; i++)
        {
            var at = outline[i] * 1.08f;
            var roll = MathF.Atan2(at.Y, at.X) * 180f / MathF.PI + 90f;
            var length = size.Length() * (0.18f + (float)random.NextDouble() * 0.1f);
            parts.Box(new Vector3(at, -0.008f), new Vector3(length, 0.035f + (float)random.NextDouble() * 0.03f, 0.012f), MathUtil.Euler(0f, 0f, roll + random.Next(-20, 20)), i % 2 == 0 ? Palette.PlasterDark : Palette.Plaster);
        }
    }

    private static void LeakingPipe(GameObject root)
    {
        var parts = new ArtParts();
        RustyPipe(parts);
        parts.Spawn(root.Transform, "Mesh");
        ArtPiece.Point(root, "Drip", new Vector3(0.1f, -0.12f, -0.07f));
    }

    /// <summary>The broken pipe run: 1.2 m along X, 7 cm off the wall, rusty, a cracked coupling weeping onto the wall.</summary>
    public static void RustyPipe(ArtParts parts)
    {
        const float Z = -0.07f;
        PipeRun(parts, Palette.Rust, 0.05f, Palette.MetalDark);
        parts.Rod(new Vector3(0.04f, 0f, Z), new Vector3(0.16f, 0f, Z), 0.078f, Palette.Rust);
        parts.Rod(new Vector3(0.09f, 0f, Z), new Vector3(0.11f, 0f, Z), 0.082f, Palette.Soot);
        parts.Blob(new Vector3(-0.3f, 0.01f, Z - 0.02f), new Vector3(0.06f, 0.04f, 0.03f), Palette.FromHex(0xB0673F));
        parts.Blob(new Vector3(0.35f, -0.01f, Z - 0.022f), new Vector3(0.08f, 0.04f, 0.03f), Palette.FromHex(0x7C4A2E));
        // The wet patch behind the leak and the drop hanging under it.
        DampPatch(parts, new Vector3(0.1f, -0.18f, 0f), 0.42f);
        parts.Blob(new Vector3(0.1f, -0.055f, Z), new Vector3(0.035f, 0.05f, 0.035f), Palette.Water);
        parts.Cone(new Vector3(0.1f, -0.095f, Z), new Vector3(0.025f, 0.04f, 0.025f), MathUtil.Euler(0f, 0f, 180f), Palette.Water);
    }

    /// <summary>A pipe 1.2 m along X, 7 cm off the wall, its ends turning into the wall, held by two clips.</summary>
    public static void PipeRun(ArtParts parts, Color pipe, float diameter, Color clip)
    {
        const float Z = -0.07f;
        parts.Rod(new Vector3(-0.6f, 0f, Z), new Vector3(0.6f, 0f, Z), diameter, pipe);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Rod(new Vector3(side * 0.6f, 0f, 0f), new Vector3(side * 0.6f, 0f, Z - diameter * 0.5f), diameter, pipe);
            parts.Box(new Vector3(side * 0.3f, 0f, Z * 0.5f), new Vector3(0.03f, diameter * 0.6f, -Z), clip);
            parts.Box(new Vector3(side * 0.3f, 0f, Z), new Vector3(0.035f, diameter + 0.02f, diameter + 0.02f), clip);
        }
    }

    private static void CrackedWindow(GameObject root)
    {
        var parts = new ArtParts();
        CrackedWindowParts(parts);
        parts.Spawn(root.Transform, "Mesh");

        var shards = ArtObjects.Group(root.Transform, "Shards").Transform;
        var impact = ImpactPoint;
        ReadOnlySpan<(Vector3 At, float Roll)> poses = [(new(0.07f, 0.04f, -0.03f), 10f), (new(-0.06f, -0.05f, -0.032f), 140f), (new(0.03f, -0.09f, -0.034f), 250f)];
        for (var i = 0; i < poses.Length; i++)
        {
            var shard = new ArtParts();
            Shard(shard);
            var shardObject = shard.Spawn(shards, $"Shard {i + 1}");
            shardObject.Transform.SetLocalPositionAndRotation(impact + poses[i].At, MathUtil.Euler(-12f, 8f, poses[i].Roll));
        }
        ArtPiece.Point(root, "Glint", impact + new Vector3(0f, 0f, -0.05f));
    }

    /// <summary>Where the stone went through the cracked window's left pane.</summary>
    public static Vector3 ImpactPoint => new(-0.32f, 0.08f, 0f);

    /// <summary>A <c>window</c> (without curtains) whose left pane is spidered with cracks round a hole.</summary>
    public static void CrackedWindowParts(ArtParts parts)
    {
        const float PaneWidth = FixtureArt.WindowWidth * 0.5f - 0.06f;
        FixtureArt.WindowFrame(parts, Palette.Shade(Palette.Paintwork, 0.92f));
        FixtureArt.Glass(parts, FixtureArt.WindowWidth * 0.25f, PaneWidth);
        parts.Box(new Vector3(-FixtureArt.WindowWidth * 0.25f, 0f, -0.01f), new Vector3(PaneWidth, FixtureArt.WindowHeight, 0.02f), Palette.Mix(Palette.WindowSky, Palette.GlassDark, 0.35f));
        var impact = ImpactPoint;
        parts.Mesh(ArtShapes.Slab("Hole", [new(-0.06f, 0.02f), new(-0.02f, 0.07f), new(0.05f, 0.05f), new(0.07f, -0.02f), new(0.01f, -0.07f), new(-0.05f, -0.05f)], 0.004f), impact + new Vector3(0f, 0f, -0.024f), Quaternion.Identity, Vector3.One, Palette.Soot);
        // Cracks radiate from the hole to the pane's edges, with a ring of short cross-cracks.
        var white = Palette.Linen;
        for (var i = 0; i < 9; i++)
        {
            var angle = i * MathF.Tau / 9f + 0.3f * (i % 2);
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            var length = 0.22f + 0.12f * ((i * 7) % 4) / 3f;
            var end = impact + direction * length;
            end.X = Math.Clamp(end.X, -FixtureArt.WindowWidth * 0.5f + 0.01f, -0.05f);
            end.Y = Math.Clamp(end.Y, -FixtureArt.WindowHeight * 0.5f + 0.01f, FixtureArt.WindowHeight * 0.5f - 0.01f);
            parts.Beam(impact + direction * 0.05f + new Vector3(0f, 0f, -0.026f), end + new Vector3(0f, 0f, -0.026f), 0.012f, 0.003f, white);
            var ring = impact + direction * 0.12f;
            var across = new Vector3(-direction.Y, direction.X, 0f) * 0.045f;
            parts.Beam(ring - across + new Vector3(0f, 0f, -0.027f), ring + across + new Vector3(0f, 0f, -0.027f), 0.008f, 0.003f, white);
        }
    }

    private static void RottenBoard(GameObject root)
    {
        // A floor piece: 1.2 × 0.8 m of boards running along X, 2 cm proud of the floor; the middle board rotten.
        var parts = new ArtParts();
        FloorBoards(parts, Palette.OldWood, skip: 3);
        parts.Block(new Vector3(0f, 0f, 0.0f), new Vector3(1.2f, 0.004f, 0.8f), Palette.Hole);
        parts.Spawn(root.Transform, "Mesh");

        var boardObject = ArtObjects.Group(root.Transform, "Board", ArtPose.At(new Vector3(0f, 0.01f, BoardZ(3))));
        var board = new ArtParts();
        RottenBoardParts(board, Vector3.Zero);
        board.Spawn(boardObject.Transform, "Mesh");
        ArtPiece.Point(root, "Dust", new Vector3(0f, 0.05f, BoardZ(3)));
    }

    /// <summary>The board's middle z of board <paramref name="index"/> of six across 0.8 m.</summary>
    public static float BoardZ(int index) => -0.4f + 0.8f / 6f * (index + 0.5f);

    /// <summary>Six boards across 0.8 m, each 1.2 m along X, with nail heads and a little shade variation; board <paramref name="skip"/> is left out.</summary>
    public static void FloorBoards(ArtParts parts, Color wood, int skip)
    {
        const float Pitch = 0.8f / 6f;
        for (var i = 0; i < 6; i++)
        {
            if (i == skip)
            {
                continue;
            }
            var z = BoardZ(i);
            var shade = Palette.Shade(wood, 0.92f + 0.05f * ((i * 5) % 3));
            var joint = -0.3f + ((i * 37) % 60) / 100f;
            parts.Block(new Vector3((joint - 0.6f) * 0.5f, 0.002f, z), new Vector3(joint + 0.6f - 0.006f, 0.018f, Pitch - 0.008f), shade);
            parts.Block(new Vector3((joint + 0.6f) * 0.5f, 0.002f, z), new Vector3(0.6f - joint - 0.006f, 0.018f, Pitch - 0.008f), Palette.Shade(shade, 1.04f));
            foreach (var x in (ReadOnlySpan<float>)[-0.52f, joint - 0.03f, joint + 0.03f, 0.52f])
            {
                parts.Block(new Vector3(x, 0.02f, z), new Vector3(0.012f, 0.002f, 0.012f), Palette.MetalDark);
            }
        }
    }

    /// <summary>One rotten board, split in the middle and sagging, dark with pale fungus spots, around its own centre.</summary>
    public static void RottenBoardParts(ArtParts parts, Vector3 centre)
    {
        const float Width = 0.8f / 6f - 0.008f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(centre + new Vector3(side * 0.3f, -0.005f, 0f), new Vector3(0.58f, 0.018f, Width), MathUtil.Euler(0f, 0f, side * 5f), Palette.BoardRot);
            parts.Box(centre + new Vector3(side * 0.04f, -0.02f, 0.01f), new Vector3(0.09f, 0.016f, Width * 0.6f), MathUtil.Euler(0f, side * 20f, side * 14f), Palette.BoardRotDark);
        }
        parts.Blob(centre + new Vector3(-0.22f, 0.006f, 0.02f), new Vector3(0.07f, 0.012f, 0.05f), Palette.FromHex(0xD8CFA0));
        parts.Blob(centre + new Vector3(0.32f, 0.006f, -0.02f), new Vector3(0.05f, 0.012f, 0.04f), Palette.FromHex(0xD8CFA0));
        parts.Blob(centre + new Vector3(0.18f, 0.006f, 0.03f), new Vector3(0.09f, 0.01f, 0.05f), Palette.BoardRotDark);
    }

    public static void LooseSocket(GameObject root)
    {
        var parts = new ArtParts();
        parts.Box(new Vector3(0f, 0f, -0.004f), new Vector3(0.17f, 0.1f, 0.008f), Palette.PlasterDark);
        parts.Box(new Vector3(0f, 0f, -0.006f), new Vector3(0.14f, 0.075f, 0.006f), Palette.Hole);
        parts.Rod(new Vector3(-0.03f, -0.01f, -0.005f), new Vector3(-0.035f, -0.05f, -0.05f), 0.014f, Palette.WireRed);
        parts.Rod(new Vector3(0.02f, -0.01f, -0.005f), new Vector3(0.025f, -0.05f, -0.05f), 0.014f, Palette.WireBlue);
        parts.Spawn(root.Transform, "Mesh");

        // The plate hangs from its top edge, tipped out from the wall and a little askew.
        var plateObject = ArtObjects.Group(root.Transform, "Plate", new ArtPose(new Vector3(0.01f, 0.045f, -0.02f), MathUtil.Euler(35f, 0f, 9f)));
        var plate = new ArtParts();
        SocketPlate(plate, new Vector3(0f, -0.045f, 0f), Palette.PlasticOld, Palette.Soot, scorched: true);
        plate.Spawn(plateObject.Transform, "Mesh");
        ArtPiece.Point(root, "Spark", new Vector3(0f, -0.02f, -0.04f));
    }

    /// <summary>A double socket plate 0.15 × 0.086 m centred at <paramref name="centre"/>, facing −Z.</summary>
    public static void SocketPlate(ArtParts parts, Vector3 centre, Color plate, Color holes, bool scorched)
    {
        parts.Box(centre + new Vector3(0f, 0f, -0.006f), new Vector3(0.15f, 0.086f, 0.012f), plate);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var outlet = centre + new Vector3(side * 0.037f, 0f, -0.0125f);
            parts.Box(outlet + new Vector3(0f, 0.013f, 0f), new Vector3(0.008f, 0.014f, 0.002f), holes);
            parts.Box(outlet + new Vector3(-0.013f, -0.01f, 0f), new Vector3(0.012f, 0.007f, 0.002f), holes);
            parts.Box(outlet + new Vector3(0.013f, -0.01f, 0f), new Vector3(0.012f, 0.007f, 0.002f), holes);
            parts.Disc(centre + new Vector3(side * 0.066f, 0f, -0.0125f), s_out, 0.008f, 0.002f, Palette.Metal);
        }
        if (scorched)
        {
            parts.Blob(centre + new Vector3(0.04f, 0.018f, -0.0125f), new Vector3(0.05f, 0.04f, 0.003f), Palette.Scorch);
            parts.Blob(centre + new Vector3(0.05f, 0.03f, -0.013f), new Vector3(0.03f, 0.03f, 0.003f), Palette.Soot);
        }
    }

    private static void Hole(GameObject root)
    {
        var parts = new ArtParts();
        RaggedHole(parts, new Vector2(0.45f, 0.36f), seed: 2);
        // Laths behind the plaster show across the hole.
        for (var i = 0; i < 3; i++)
        {
            parts.Box(new Vector3(0.01f * i, -0.09f + i * 0.09f, -0.016f), new Vector3(0.36f - 0.06f * (i % 2), 0.035f, 0.004f), MathUtil.Euler(0f, 0f, -4f + i * 3f), Palette.OldWoodDark);
        }
        parts.Spawn(root.Transform, "Mesh");

        var debris = ArtObjects.Group(root.Transform, "Debris").Transform;
        ReadOnlySpan<Vector3> chunks = [new(0.2f, 0.12f, -0.025f), new(-0.22f, -0.06f, -0.025f), new(0.05f, -0.19f, -0.025f)];
        for (var i = 0; i < chunks.Length; i++)
        {
            var chunk = new ArtParts();
            PlasterChunk(chunk);
            var chunkObject = chunk.Spawn(debris, $"Chunk {i + 1}");
            chunkObject.Transform.SetLocalPositionAndRotation(chunks[i], MathUtil.Euler(-10f, 15f * i, 30f * i + 10f));
        }
        ArtPiece.Point(root, "Dust", new Vector3(0f, 0f, -0.05f));
    }
}
