using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// The farmhouse's working rooms: the laundry's dryer, deep sink, ceiling airer, shelves, basket and ironing
/// board; the basement's brick walling, boiler, storage shelves, workbench and bare bulb; the attic's trunk,
/// rocking chair, boxes and dress form, and a small four-pane window for a cellar, a gable or a roof slope.
/// Floor pieces stand on their origin facing −Z, wall pieces have it where their back meets the wall, ceiling
/// pieces hang down from it.
/// </summary>
internal static class FarmhouseArt
{
    private static readonly Color s_wicker = Palette.FromHex(0xE2C48A);
    private static readonly Color s_wickerDark = Palette.FromHex(0xB88E52);
    private static readonly Color s_cardboard = Palette.FromHex(0xC8A273);
    private static readonly Color s_cardboardDark = Palette.FromHex(0xA9845A);
    private static readonly Color s_enamel = Palette.FromHex(0xE8DCC0);
    private static readonly Color s_cast = Palette.FromHex(0x3F454D);
    private static readonly Color s_trunk = Palette.FromHex(0x4E7A8C);

    public static IEnumerable<ArtPiece> Pieces =>
    [
        ArtPiece.Mesh("tumble-dryer", TumbleDryer),
        ArtPiece.Mesh("butler-sink", ButlerSink),
        ArtPiece.Mesh("ceiling-airer", CeilingAirer),
        ArtPiece.Mesh("laundry-shelves", LaundryShelves),
        ArtPiece.Mesh("wash-basket", LaundryBasket),
        ArtPiece.Mesh("ironing-board", IroningBoard),
        ArtPiece.Mesh("brick-wall", BrickWall),
        ArtPiece.Mesh("boiler", Boiler),
        ArtPiece.Mesh("storage-shelves", StorageShelves),
        ArtPiece.Mesh("cellar-workbench", Workbench),
        ArtPiece.Mesh("bare-bulb", BareBulb),
        ArtPiece.Mesh("small-window", SmallWindow),
        ArtPiece.Mesh("trunk", Trunk),
        ArtPiece.Mesh("rocking-chair", RockingChair),
        ArtPiece.Mesh("box-stack", BoxStack),
        ArtPiece.Mesh("dress-form", DressForm),
    ];

    private static void TumbleDryer(ArtParts parts)
    {
        // A front-loading dryer 0.6 × 0.85 m, told from the washer beside it by its grey top, its wide white-rimmed
        // door set high and the dial and lint drawer of its panel.
        const float W = 0.6f;
        const float D = 0.6f;
        const float face = -D * 0.5f;
        var body = Palette.Shade(Palette.Appliance, 0.97f);
        parts.Block(Vector3.Zero, new Vector3(W, 0.85f, D), body);
        parts.Block(new Vector3(0f, 0.85f, 0f), new Vector3(W + 0.01f, 0.02f, D + 0.01f), Palette.Tape);
        parts.Box(new Vector3(0f, 0.77f, face - 0.01f), new Vector3(W - 0.04f, 0.12f, 0.02f), Palette.Frame);
        parts.Disc(new Vector3(-0.17f, 0.77f, face - 0.03f), -Vector3.UnitZ, 0.08f, 0.03f, Palette.Metal);
        parts.Box(new Vector3(0.14f, 0.77f, face - 0.022f), new Vector3(0.18f, 0.05f, 0.005f), Palette.Mint);
        parts.Disc(new Vector3(0f, 0.42f, face - 0.02f), -Vector3.UnitZ, 0.48f, 0.04f, Palette.Porcelain);
        parts.Disc(new Vector3(0f, 0.42f, face - 0.04f), -Vector3.UnitZ, 0.36f, 0.01f, Palette.Hob);
        // A tumble of towels behind the glass.
        parts.Blob(new Vector3(-0.05f, 0.36f, face - 0.042f), new Vector3(0.18f, 0.12f, 0.004f), Palette.Salmon);
        parts.Blob(new Vector3(0.06f, 0.4f, face - 0.043f), new Vector3(0.14f, 0.1f, 0.004f), Palette.Mustard);
        parts.Box(new Vector3(0.2f, 0.42f, face - 0.05f), new Vector3(0.03f, 0.12f, 0.03f), Palette.Metal);
        parts.Box(new Vector3(0f, 0.07f, face - 0.008f), new Vector3(W - 0.1f, 0.08f, 0.015f), Palette.Shade(body, 0.9f));
    }

    private static void ButlerSink(ArtParts parts)
    {
        // A deep white fireclay sink 0.76 m wide on two brick piers, a wooden drainer at its right, a wall
        // upstand and a pillar tap with a cross head over the bowl.
        const float W = 0.76f;
        const float D = 0.5f;
        const float top = 0.9f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var course = 0; course < 8; course++)
            {
                var colour = course % 2 == 0 ? Palette.Brick : Palette.Shade(Palette.Brick, 0.9f);
                parts.Block(new Vector3(side * (W * 0.5f - 0.11f), course * 0.085f, 0.02f), new Vector3(0.2f, 0.075f, D - 0.06f), colour);
            }
        }
        parts.Block(new Vector3(0f, 0.68f, 0f), new Vector3(W, top - 0.68f, D), Palette.Porcelain);
        parts.Block(new Vector3(0f, top - 0.17f, -0.02f), new Vector3(W - 0.1f, 0.165f, D - 0.12f), Palette.Shade(Palette.Porcelain, 0.86f));
        parts.Box(new Vector3(0f, top - 0.02f, -D * 0.5f - 0.005f), new Vector3(W, 0.03f, 0.02f), Palette.Shade(Palette.Porcelain, 1.04f));
        parts.Disc(new Vector3(0.05f, top - 0.165f, 0f), Vector3.UnitY, 0.06f, 0.006f, Palette.MetalDark);
        // A tea towel over the front, the drainer and its slats.
        parts.Box(new Vector3(-0.18f, top - 0.14f, -D * 0.5f - 0.02f), new Vector3(0.22f, 0.28f, 0.01f), Palette.Denim);
        parts.Box(new Vector3(-0.18f, top - 0.08f, -D * 0.5f - 0.026f), new Vector3(0.22f, 0.03f, 0.004f), Palette.Linen);
        parts.Block(new Vector3(W * 0.5f + 0.25f, top - 0.04f, 0f), new Vector3(0.5f, 0.04f, D), Palette.WoodLight);
        for (var i = 0; i < 5; i++)
        {
            parts.Block(new Vector3(W * 0.5f + 0.25f, top, -0.18f + i * 0.09f), new Vector3(0.44f, 0.008f, 0.02f), Palette.Wood);
        }
        parts.Block(new Vector3(0f, top, D * 0.5f - 0.02f), new Vector3(W + 0.5f, 0.3f, 0.03f), Palette.Tile);
        parts.Post(new Vector3(0.22f, top, D * 0.5f - 0.07f), 0.05f, 0.22f, Palette.Metal);
        parts.Rod(new Vector3(0.22f, top + 0.2f, D * 0.5f - 0.07f), new Vector3(0.22f, top + 0.2f, D * 0.5f - 0.22f), 0.03f, Palette.Metal);
        parts.Rod(new Vector3(0.22f, top + 0.2f, D * 0.5f - 0.22f), new Vector3(0.22f, top + 0.14f, D * 0.5f - 0.22f), 0.03f, Palette.Metal);
        parts.Box(new Vector3(0.22f, top + 0.25f, D * 0.5f - 0.07f), new Vector3(0.1f, 0.02f, 0.02f), Palette.Metal);
        parts.Box(new Vector3(0.22f, top + 0.25f, D * 0.5f - 0.07f), new Vector3(0.02f, 0.02f, 0.1f), Palette.Metal);
        parts.Blob(new Vector3(-0.22f, top + 0.03f, D * 0.5f - 0.08f), new Vector3(0.09f, 0.05f, 0.06f), Palette.Mustard);
    }

    private static void CeilingAirer(ArtParts parts)
    {
        // A pulley airer: two cast-iron ends on ropes from the ceiling, four wooden rails 1.5 m along X, 0.3 m
        // down, and the wash hung over them (a shirt, towels, a pair of trousers, socks).
        const float L = 1.5f;
        const float drop = 0.3f;
        ReadOnlySpan<float> rails = [-0.18f, -0.06f, 0.06f, 0.18f];
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (L * 0.5f - 0.12f);
            parts.Disc(new Vector3(x, -0.02f, 0f), Vector3.UnitY, 0.08f, 0.03f, s_cast);
            parts.Rod(new Vector3(x, -0.03f, 0f), new Vector3(x, -drop + 0.05f, 0f), 0.012f, Palette.Linen);
            parts.Box(new Vector3(x, -drop, 0f), new Vector3(0.03f, 0.08f, 0.44f), s_cast);
            parts.Box(new Vector3(x, -drop + 0.06f, 0f), new Vector3(0.03f, 0.06f, 0.08f), s_cast);
        }
        foreach (var z in rails)
        {
            parts.Rod(new Vector3(-L * 0.5f, -drop - 0.01f, z), new Vector3(L * 0.5f, -drop - 0.01f, z), 0.03f, Palette.WoodLight);
        }
        var y = -drop - 0.01f;
        // A shirt over the front rail, a long towel over the second, trousers over the third, socks on the back one.
        parts.Box(new Vector3(-0.38f, y - 0.22f, rails[0]), new Vector3(0.42f, 0.44f, 0.015f), Palette.Duvet);
        parts.Box(new Vector3(-0.38f, y - 0.05f, rails[0] - 0.012f), new Vector3(0.14f, 0.07f, 0.01f), Palette.DuvetLight);
        foreach (var arm in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(-0.38f + arm * 0.25f, y - 0.16f, rails[0]), new Vector3(0.1f, 0.3f, 0.015f), MathUtil.Euler(0f, 0f, arm * 12f), Palette.Duvet);
        }
        parts.Box(new Vector3(0.28f, y - 0.25f, rails[1]), new Vector3(0.5f, 0.5f, 0.015f), Palette.Salmon);
        parts.Box(new Vector3(0.28f, y - 0.45f, rails[1] - 0.01f), new Vector3(0.5f, 0.04f, 0.01f), Palette.SalmonLight);
        parts.Box(new Vector3(-0.05f, y - 0.24f, rails[2]), new Vector3(0.18f, 0.48f, 0.02f), Palette.Denim);
        parts.Box(new Vector3(0.15f, y - 0.24f, rails[2]), new Vector3(0.18f, 0.48f, 0.02f), Palette.Denim);
        parts.Box(new Vector3(0.55f, y - 0.18f, rails[2]), new Vector3(0.3f, 0.36f, 0.015f), Palette.Linen);
        for (var i = 0; i < 4; i++)
        {
            parts.Box(new Vector3(-0.55f + i * 0.14f, y - 0.1f, rails[3]), new Vector3(0.07f, 0.2f, 0.02f), i % 2 == 0 ? Palette.Mustard : Palette.Leaf);
        }
    }

    private static void LaundryShelves(ArtParts parts)
    {
        // A painted shelf unit 1.0 × 1.8 m, 0.36 deep: detergent bottles and powder boxes, folded towels, a tub of
        // pegs and a spare basket on top.
        const float W = 1.0f;
        const float H = 1.8f;
        const float D = 0.36f;
        var paint = Palette.Cream;
        parts.Block(new Vector3(0f, 0f, D * 0.5f - 0.01f), new Vector3(W, H, 0.02f), Palette.Shade(paint, 0.92f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * (W * 0.5f - 0.02f), 0f, 0f), new Vector3(0.04f, H, D), paint);
        }
        ReadOnlySpan<float> shelves = [0.08f, 0.55f, 1.05f, 1.5f];
        foreach (var y in shelves)
        {
            parts.Block(new Vector3(0f, y - 0.03f, 0f), new Vector3(W - 0.04f, 0.03f, D), paint);
        }
        parts.Block(new Vector3(0f, H - 0.03f, 0f), new Vector3(W, 0.03f, D + 0.02f), paint);
        // Bottom: a box of washing powder and a big bottle.
        PowderBox(parts, new Vector3(-0.28f, shelves[0], 0f), Palette.Coral);
        Bottle(parts, new Vector3(0.05f, shelves[0], 0f), 0.16f, 0.3f, Palette.Denim, Palette.Porcelain);
        Bottle(parts, new Vector3(0.3f, shelves[0], 0f), 0.14f, 0.26f, Palette.Go, Palette.Porcelain);
        // Middle: folded towels in a pile.
        ReadOnlySpan<Color> towels = [Palette.Salmon, Palette.Linen, Palette.Sofa, Palette.Mustard];
        for (var i = 0; i < towels.Length; i++)
        {
            parts.Block(new Vector3(-0.18f, shelves[1] + i * 0.07f, 0f), new Vector3(0.46f, 0.065f, 0.3f), towels[i]);
        }
        Bottle(parts, new Vector3(0.26f, shelves[1], 0.02f), 0.12f, 0.22f, Palette.Flower3, Palette.Linen);
        Bottle(parts, new Vector3(0.38f, shelves[1], -0.02f), 0.08f, 0.18f, Palette.Sun, Palette.Coral);
        // Upper: softener, a peg tub and a roll of bags.
        Bottle(parts, new Vector3(-0.32f, shelves[2], 0f), 0.13f, 0.26f, Palette.Flower1, Palette.Porcelain);
        Bottle(parts, new Vector3(-0.15f, shelves[2], 0f), 0.13f, 0.26f, Palette.Flower1, Palette.Porcelain);
        parts.Post(new Vector3(0.12f, shelves[2], 0f), 0.2f, 0.12f, Palette.Mint);
        for (var i = 0; i < 5; i++)
        {
            parts.Box(new Vector3(0.06f + i * 0.03f, shelves[2] + 0.15f, -0.02f + (i % 2) * 0.03f), new Vector3(0.015f, 0.07f, 0.015f), i % 2 == 0 ? Palette.Coral : Palette.Sun);
        }
        PowderBox(parts, new Vector3(0.35f, shelves[2], 0f), Palette.Go);
        // Top shelf: rolled sheets and a wicker basket.
        parts.Rod(new Vector3(-0.4f, shelves[3] + 0.08f, 0f), new Vector3(-0.05f, shelves[3] + 0.08f, 0f), 0.15f, Palette.DuvetLight);
        Basket(parts, new Vector3(0.22f, shelves[3], 0f), 0.4f, 0.2f, 0.28f, Palette.Linen);
        parts.Block(new Vector3(0f, H, 0f), new Vector3(0.3f, 0.1f, 0.26f), s_cardboard);
    }

    // A box of washing powder with a white band and a spoon's-worth spilled on top.
    private static void PowderBox(ArtParts parts, Vector3 at, Color colour)
    {
        parts.Block(at, new Vector3(0.2f, 0.26f, 0.14f), colour);
        parts.Box(at + new Vector3(0f, 0.15f, -0.071f), new Vector3(0.2f, 0.06f, 0.004f), Palette.Porcelain);
        parts.Disc(at + new Vector3(0f, 0.15f, -0.075f), -Vector3.UnitZ, 0.07f, 0.004f, Palette.Sun);
    }

    // A plastic bottle with a shoulder, a cap and a label band.
    private static void Bottle(ArtParts parts, Vector3 at, float width, float height, Color body, Color cap)
    {
        parts.Block(at, new Vector3(width, height, width * 0.7f), body);
        parts.Block(at + new Vector3(0f, height, 0f), new Vector3(width * 0.6f, 0.03f, width * 0.5f), Palette.Shade(body, 1.15f));
        parts.Post(at + new Vector3(-width * 0.15f, height + 0.03f, 0f), 0.04f, 0.04f, cap);
        parts.Box(at + new Vector3(0f, height * 0.45f, -width * 0.35f - 0.002f), new Vector3(width * 0.8f, height * 0.35f, 0.004f), Palette.Porcelain);
    }

    // A wicker basket: a woven body, a darker rim and handles, <paramref name="fill"/> heaped inside.
    private static void Basket(ArtParts parts, Vector3 at, float width, float height, float depth, Color fill)
    {
        parts.Block(at, new Vector3(width, height, depth), s_wicker);
        for (var i = 1; i < 4; i++)
        {
            parts.Block(at + new Vector3(0f, height * i / 4f, 0f), new Vector3(width + 0.01f, 0.015f, depth + 0.01f), s_wickerDark);
        }
        parts.Block(at + new Vector3(0f, height - 0.02f, 0f), new Vector3(width + 0.02f, 0.03f, depth + 0.02f), s_wickerDark);
        parts.Blob(at + new Vector3(0f, height, 0f), new Vector3(width * 0.85f, height * 0.4f, depth * 0.8f), fill);
    }

    private static void LaundryBasket(ArtParts parts)
    {
        // A wicker basket 0.6 × 0.42 m heaped with the next wash: a towel, a shirt sleeve hanging over the rim.
        Basket(parts, Vector3.Zero, 0.6f, 0.36f, 0.42f, Palette.Linen);
        parts.Blob(new Vector3(-0.12f, 0.41f, -0.04f), new Vector3(0.3f, 0.12f, 0.24f), Palette.Salmon);
        parts.Blob(new Vector3(0.14f, 0.4f, 0.06f), new Vector3(0.26f, 0.1f, 0.22f), Palette.Duvet);
        parts.Box(new Vector3(0.1f, 0.28f, -0.225f), new Vector3(0.09f, 0.22f, 0.02f), MathUtil.Euler(0f, 0f, 10f), Palette.Duvet);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * 0.31f, 0.3f, 0f), new Vector3(0.02f, 0.05f, 0.14f), s_wickerDark);
        }
    }

    private static void IroningBoard(ArtParts parts)
    {
        // An ironing board 1.2 m along X on crossed legs, its cover patterned, an iron standing on its heel rest.
        const float L = 1.2f;
        const float top = 0.86f;
        foreach (var z in (ReadOnlySpan<float>)[-0.1f, 0.1f])
        {
            parts.Rod(new Vector3(-0.35f, 0f, z), new Vector3(0.25f, top - 0.03f, z), 0.025f, Palette.MetalDark);
            parts.Rod(new Vector3(0.3f, 0f, z), new Vector3(-0.3f, top - 0.03f, z), 0.025f, Palette.MetalDark);
        }
        foreach (var x in (ReadOnlySpan<float>)[-0.35f, 0.3f])
        {
            parts.Rod(new Vector3(x, 0.015f, -0.13f), new Vector3(x, 0.015f, 0.13f), 0.03f, Palette.Frame);
        }
        // The board, its tapered nose at −X made of two turned boxes.
        parts.Block(new Vector3(0.1f, top - 0.02f, 0f), new Vector3(L - 0.3f, 0.025f, 0.36f), Palette.Duvet);
        parts.Box(new Vector3(-0.43f, top + 0.0025f, 0.06f), new Vector3(0.32f, 0.025f, 0.2f), MathUtil.Euler(0f, 20f, 0f), Palette.Duvet);
        parts.Box(new Vector3(-0.43f, top + 0.0025f, -0.06f), new Vector3(0.32f, 0.025f, 0.2f), MathUtil.Euler(0f, -20f, 0f), Palette.Duvet);
        for (var i = 0; i < 5; i++)
        {
            parts.Disc(new Vector3(-0.25f + i * 0.18f, top + 0.006f, (i % 2 - 0.5f) * 0.12f), Vector3.UnitY, 0.06f, 0.004f, Palette.DuvetLight);
        }
        parts.Block(new Vector3(0.5f, top + 0.005f, 0f), new Vector3(0.14f, 0.02f, 0.3f), Palette.Metal);
        // The iron on its heel, and a shirt folded at the square end.
        parts.Block(new Vector3(0.5f, top + 0.025f, 0f), new Vector3(0.08f, 0.22f, 0.12f), Palette.Sofa);
        parts.Box(new Vector3(0.47f, top + 0.17f, 0f), new Vector3(0.05f, 0.04f, 0.1f), Palette.Porcelain);
        parts.Block(new Vector3(0.2f, top + 0.005f, 0.02f), new Vector3(0.3f, 0.04f, 0.26f), Palette.Linen);
    }

    private static void BrickWall(ArtParts parts)
    {
        // Bare brickwork 2.5 m wide and 2.6 m high from its origin at floor level, laid in stretcher bond, the
        // bricks 2 cm proud of the wall so that the wall behind them shows as the mortar. Varied reds, no gaps
        // and no dark bricks, so that nothing in it reads as a hole.
        const float W = 2.5f;
        const float H = 2.6f;
        const float pitchX = 0.25f;
        const float pitchY = 0.1f;
        var random = new Random(11);
        var courses = (int)MathF.Round(H / pitchY);
        for (var course = 0; course < courses; course++)
        {
            var y = course * pitchY + 0.005f;
            var start = course % 2 == 0 ? -W * 0.5f : -W * 0.5f - pitchX * 0.5f;
            for (var x = start; x < W * 0.5f - 0.01f; x += pitchX)
            {
                var left = MathF.Max(x + 0.006f, -W * 0.5f);
                var right = MathF.Min(x + pitchX - 0.006f, W * 0.5f);
                if (right - left < 0.02f)
                {
                    continue;
                }
                var tone = 0.9f + (float)random.NextDouble() * 0.2f;
                var colour = Palette.Shade(random.Next(5) == 0 ? Palette.Terracotta : Palette.Brick, MathF.Min(tone, 1f));
                if (tone > 1f)
                {
                    colour = Palette.Shade(colour, 1f + (tone - 1f) * 0.8f);
                }
                parts.Block(new Vector3((left + right) * 0.5f, y, -0.01f), new Vector3(right - left, pitchY - 0.014f, 0.02f), colour);
            }
        }
    }

    private static void Boiler(ArtParts parts)
    {
        // An old floor-standing boiler 0.55 m wide: a cream enamel case with a gauge and a burner window, a black
        // flue up to 2.4 m, and copper flow and return pipes that run up the wall behind it.
        const float W = 0.55f;
        const float D = 0.5f;
        const float H = 0.95f;
        const float face = -D * 0.5f;
        parts.Block(new Vector3(0f, 0f, 0f), new Vector3(W + 0.04f, 0.06f, D + 0.04f), s_cast);
        parts.Block(new Vector3(0f, 0.06f, 0f), new Vector3(W, H - 0.06f, D), s_enamel);
        parts.Block(new Vector3(0f, H, 0f), new Vector3(W + 0.02f, 0.03f, D + 0.02f), Palette.Shade(s_enamel, 0.88f));
        parts.Box(new Vector3(0f, 0.55f, face - 0.01f), new Vector3(W - 0.08f, 0.6f, 0.02f), Palette.Shade(s_enamel, 1.05f));
        parts.Disc(new Vector3(-0.12f, 0.72f, face - 0.03f), -Vector3.UnitZ, 0.12f, 0.02f, Palette.Brass);
        parts.Disc(new Vector3(-0.12f, 0.72f, face - 0.042f), -Vector3.UnitZ, 0.09f, 0.004f, Palette.Porcelain);
        parts.Box(new Vector3(-0.13f, 0.735f, face - 0.046f), new Vector3(0.006f, 0.04f, 0.003f), MathUtil.Euler(0f, 0f, -35f), Palette.WireRed);
        parts.Disc(new Vector3(0.12f, 0.72f, face - 0.03f), -Vector3.UnitZ, 0.07f, 0.03f, s_cast);
        parts.Box(new Vector3(0f, 0.38f, face - 0.022f), new Vector3(0.16f, 0.1f, 0.006f), s_cast);
        parts.Box(new Vector3(0f, 0.38f, face - 0.026f), new Vector3(0.1f, 0.05f, 0.004f), Palette.Sun);
        parts.Box(new Vector3(0f, 0.15f, face - 0.015f), new Vector3(W - 0.1f, 0.04f, 0.01f), Palette.Shade(s_enamel, 0.85f));
        // The flue, with a collar where it leaves the case.
        parts.Post(new Vector3(0f, H + 0.03f, 0.05f), 0.2f, 0.06f, s_cast);
        parts.Post(new Vector3(0f, H + 0.09f, 0.05f), 0.15f, 2.4f - H - 0.09f, Palette.Soot);
        // Two copper pipes out of the case's side, up the wall with brass clips.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(0.38f, 0.18f), (0.46f, 0.18f)])
        {
            parts.Rod(new Vector3(W * 0.5f, 0.3f + (x - 0.38f) * 2f, z), new Vector3(x, 0.3f + (x - 0.38f) * 2f, z), 0.035f, Palette.Copper);
            parts.Rod(new Vector3(x, 0.3f + (x - 0.38f) * 2f, z), new Vector3(x, 2.4f, z), 0.035f, Palette.Copper);
            for (var y = 0.8f; y < 2.4f; y += 0.5f)
            {
                parts.Box(new Vector3(x, y, z + 0.01f), new Vector3(0.05f, 0.03f, 0.04f), Palette.Brass);
            }
        }
    }

    private static void StorageShelves(ArtParts parts)
    {
        // Plain wooden shelving 1.2 × 1.9 m, 0.45 deep, for what a cellar keeps: taped boxes, jars of jam and
        // pickles, paint tins, a crate of apples.
        const float W = 1.2f;
        const float H = 1.9f;
        const float D = 0.45f;
        var wood = Palette.OldWood;
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                parts.Block(new Vector3(x * (W * 0.5f - 0.03f), 0f, z * (D * 0.5f - 0.03f)), new Vector3(0.05f, H, 0.05f), Palette.OldWoodDark);
            }
        }
        ReadOnlySpan<float> shelves = [0.12f, 0.62f, 1.1f, 1.55f];
        foreach (var y in shelves)
        {
            parts.Block(new Vector3(0f, y - 0.03f, 0f), new Vector3(W, 0.03f, D), wood);
        }
        // Bottom: a crate of apples and a box.
        parts.Block(new Vector3(-0.3f, shelves[0], 0f), new Vector3(0.45f, 0.24f, 0.36f), Palette.WoodLight);
        parts.Box(new Vector3(-0.3f, shelves[0] + 0.12f, -0.181f), new Vector3(0.45f, 0.03f, 0.004f), Palette.Wood);
        for (var i = 0; i < 5; i++)
        {
            parts.Blob(new Vector3(-0.46f + i * 0.08f, shelves[0] + 0.25f, -0.05f + (i % 2) * 0.08f), new Vector3(0.08f, 0.07f, 0.08f), i % 3 == 0 ? Palette.Leaf : Palette.Coral);
        }
        CardBox(parts, new Vector3(0.28f, shelves[0], 0f), new Vector3(0.46f, 0.32f, 0.38f), 0f);
        // Second: jars of preserves in rows.
        ReadOnlySpan<Color> preserves = [Palette.Flower1, Palette.Sun, Palette.Leaf, Palette.Coral, Palette.Flower3, Palette.Mustard];
        for (var i = 0; i < 8; i++)
        {
            Jar(parts, new Vector3(-0.5f + i * 0.14f, shelves[1], -0.06f), preserves[i % preserves.Length]);
        }
        // Third: paint tins and a box.
        foreach (var x in (ReadOnlySpan<float>)[-0.48f, -0.32f])
        {
            parts.Post(new Vector3(x, shelves[2], 0f), 0.15f, 0.17f, Palette.Metal);
            parts.Disc(new Vector3(x, shelves[2] + 0.17f, 0f), Vector3.UnitY, 0.15f, 0.01f, x < -0.4f ? Palette.Sofa : Palette.Salmon);
        }
        CardBox(parts, new Vector3(0.18f, shelves[2], 0.01f), new Vector3(0.5f, 0.3f, 0.38f), 0f);
        // Top: two boxes, one turned, and a folded blanket.
        CardBox(parts, new Vector3(-0.3f, shelves[3], 0f), new Vector3(0.44f, 0.3f, 0.38f), 6f);
        parts.Block(new Vector3(0.28f, shelves[3], 0f), new Vector3(0.46f, 0.14f, 0.34f), Palette.Mustard);
    }

    // A cardboard box with its flaps taped shut, turned <paramref name="yaw"/> degrees.
    private static void CardBox(ArtParts parts, Vector3 at, Vector3 size, float yaw)
    {
        var turn = MathUtil.Euler(0f, yaw, 0f);
        parts.Box(at + new Vector3(0f, size.Y * 0.5f, 0f), size, turn, s_cardboard);
        parts.Box(at + new Vector3(0f, size.Y + 0.002f, 0f), new Vector3(0.06f, 0.006f, size.Z + 0.004f), turn, Palette.PlasticOld);
        parts.Box(at + Vector3.Transform(new Vector3(0f, size.Y * 0.5f, -size.Z * 0.5f - 0.003f), turn), new Vector3(size.X * 0.5f, size.Y * 0.3f, 0.004f), turn, s_cardboardDark);
    }

    // A glass jar of preserves with a gingham lid.
    private static void Jar(ArtParts parts, Vector3 at, Color fill)
    {
        parts.Post(at, 0.1f, 0.14f, Palette.Mix(fill, Palette.Sheen, 0.25f));
        parts.Post(at + new Vector3(0f, 0.14f, 0f), 0.105f, 0.025f, Palette.Porcelain);
        parts.Box(at + new Vector3(0f, 0.16f, 0f), new Vector3(0.03f, 0.004f, 0.11f), fill);
    }

    private static void Workbench(ArtParts parts)
    {
        // A heavy wooden bench 1.6 × 0.65 m with a vice at its left, tools on the top and a pegboard behind with
        // a saw, a hammer, spanners and screwdrivers hung on it.
        const float W = 1.6f;
        const float D = 0.65f;
        const float top = 0.88f;
        FurnitureArt.Legs(parts, W, D, top - 0.06f, 0.09f, 0.07f, Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.18f, 0f), new Vector3(W - 0.1f, 0.03f, D - 0.1f), Palette.OldWood);
        parts.Block(new Vector3(0f, top - 0.06f, 0f), new Vector3(W, 0.06f, D), Palette.Wood);
        parts.Block(new Vector3(0f, top - 0.12f, -D * 0.5f + 0.03f), new Vector3(W, 0.06f, 0.05f), Palette.WoodDark);
        // The vice.
        parts.Block(new Vector3(-0.6f, top - 0.1f, -D * 0.5f - 0.05f), new Vector3(0.18f, 0.16f, 0.1f), Palette.Frame);
        parts.Rod(new Vector3(-0.6f, top - 0.03f, -D * 0.5f - 0.1f), new Vector3(-0.6f, top - 0.03f, -D * 0.5f - 0.22f), 0.025f, Palette.Metal);
        parts.Rod(new Vector3(-0.68f, top - 0.03f, -D * 0.5f - 0.22f), new Vector3(-0.52f, top - 0.03f, -D * 0.5f - 0.22f), 0.018f, Palette.Metal);
        // On the top: a hammer, a plane, a tin of screws and a rule.
        parts.Block(new Vector3(-0.1f, top, 0f), new Vector3(0.3f, 0.03f, 0.03f), Palette.WoodLight);
        parts.Block(new Vector3(0.06f, top, 0f), new Vector3(0.04f, 0.04f, 0.12f), Palette.MetalDark);
        parts.Block(new Vector3(0.4f, top, -0.08f), new Vector3(0.24f, 0.07f, 0.07f), Palette.Coral);
        parts.Block(new Vector3(0.4f, top + 0.07f, -0.08f), new Vector3(0.06f, 0.05f, 0.05f), Palette.WoodDark);
        parts.Post(new Vector3(0.66f, top, 0.1f), 0.12f, 0.07f, Palette.Metal);
        parts.Box(new Vector3(0.15f, top + 0.003f, -0.22f), new Vector3(0.5f, 0.006f, 0.04f), MathUtil.Euler(0f, 8f, 0f), Palette.Sun);
        // The pegboard on its posts at the back, the outlines of the hung tools.
        var back = D * 0.5f - 0.02f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * (W * 0.5f - 0.04f), top, back), new Vector3(0.06f, 0.75f, 0.04f), Palette.WoodDark);
        }
        parts.Block(new Vector3(0f, top + 0.1f, back), new Vector3(W - 0.14f, 0.6f, 0.02f), Palette.WoodLight);
        var face = back - 0.015f;
        // A saw: blade and handle.
        parts.Box(new Vector3(-0.42f, top + 0.42f, face), new Vector3(0.42f, 0.12f, 0.006f), MathUtil.Euler(0f, 0f, -4f), Palette.Metal);
        parts.Box(new Vector3(-0.16f, top + 0.43f, face), new Vector3(0.1f, 0.12f, 0.02f), Palette.Coral);
        // A hammer, two spanners and three screwdrivers.
        parts.Box(new Vector3(0.1f, top + 0.38f, face), new Vector3(0.03f, 0.3f, 0.02f), Palette.WoodLight);
        parts.Box(new Vector3(0.1f, top + 0.54f, face), new Vector3(0.12f, 0.05f, 0.03f), Palette.MetalDark);
        foreach (var (x, length) in (ReadOnlySpan<(float, float)>)[(0.26f, 0.22f), (0.34f, 0.18f)])
        {
            parts.Box(new Vector3(x, top + 0.5f - length * 0.5f, face), new Vector3(0.025f, length, 0.008f), Palette.Metal);
            parts.Box(new Vector3(x, top + 0.5f, face), new Vector3(0.05f, 0.04f, 0.008f), Palette.Metal);
        }
        ReadOnlySpan<Color> handles = [Palette.Sun, Palette.WireRed, Palette.Denim];
        for (var i = 0; i < handles.Length; i++)
        {
            var x = 0.48f + i * 0.08f;
            parts.Box(new Vector3(x, top + 0.48f, face), new Vector3(0.03f, 0.09f, 0.025f), handles[i]);
            parts.Box(new Vector3(x, top + 0.38f, face), new Vector3(0.008f, 0.12f, 0.008f), Palette.Metal);
        }
    }

    private static void BareBulb(ArtParts parts)
    {
        // A single bulb on its flex from a plain rose, a brass lampholder, 0.5 m drop.
        parts.Disc(new Vector3(0f, -0.015f, 0f), Vector3.UnitY, 0.1f, 0.03f, Palette.Paintwork);
        parts.Rod(new Vector3(0f, -0.03f, 0f), new Vector3(0f, -0.4f, 0f), 0.012f, Palette.Linen);
        parts.Post(new Vector3(0f, -0.46f, 0f), 0.045f, 0.06f, Palette.Brass);
        parts.Blob(new Vector3(0f, -0.52f, 0f), new Vector3(0.1f, 0.12f, 0.1f), Palette.Bulb);
        parts.Blob(new Vector3(0f, -0.52f, 0f), new Vector3(0.05f, 0.06f, 0.05f), Palette.LampLight);
    }

    private static void SmallWindow(ArtParts parts)
    {
        // A small four-pane window 0.8 × 0.55 m centred on its origin, in a deep painted frame with a sill and no
        // curtains: a cellar's window at the top of its wall, a gable's, or a roof light in a slope.
        const float W = 0.8f;
        const float H = 0.55f;
        const float bar = 0.07f;
        var paint = Palette.Paintwork;
        parts.Box(new Vector3(0f, 0f, -0.005f), new Vector3(W, H, 0.01f), Palette.WindowSky);
        parts.Box(new Vector3(-W * 0.25f, H * 0.22f, -0.012f), new Vector3(W * 0.42f, H * 0.36f, 0.002f), Palette.Mix(Palette.WindowSky, Palette.Sheen, 0.2f));
        parts.Box(new Vector3(W * 0.25f, H * 0.22f, -0.012f), new Vector3(W * 0.42f, H * 0.36f, 0.002f), Palette.Mix(Palette.WindowSky, Palette.Sheen, 0.2f));
        parts.Box(new Vector3(0f, H * 0.5f + bar * 0.5f, -0.05f), new Vector3(W + bar * 2f, bar, 0.1f), paint);
        parts.Box(new Vector3(0f, -H * 0.5f - bar * 0.5f, -0.05f), new Vector3(W + bar * 2f, bar, 0.1f), paint);
        parts.Box(new Vector3(-W * 0.5f - bar * 0.5f, 0f, -0.05f), new Vector3(bar, H, 0.1f), paint);
        parts.Box(new Vector3(W * 0.5f + bar * 0.5f, 0f, -0.05f), new Vector3(bar, H, 0.1f), paint);
        parts.Box(new Vector3(0f, 0f, -0.03f), new Vector3(0.045f, H, 0.05f), paint);
        parts.Box(new Vector3(0f, 0f, -0.03f), new Vector3(W, 0.045f, 0.05f), paint);
        parts.Box(new Vector3(0f, -H * 0.5f - bar - 0.02f, -0.1f), new Vector3(W + 0.24f, 0.04f, 0.18f), paint);
        parts.Box(new Vector3(W * 0.5f - 0.05f, -H * 0.5f + 0.06f, -0.06f), new Vector3(0.03f, 0.1f, 0.03f), Palette.Brass);
    }

    private static void Trunk(ArtParts parts)
    {
        // A steamer trunk 0.9 × 0.5 m, 0.5 high with a domed lid: blue canvas, wooden slats, brass corners, two
        // leather straps and a lock at the front.
        const float W = 0.9f;
        const float D = 0.5f;
        const float H = 0.42f;
        parts.Block(Vector3.Zero, new Vector3(W, H, D), s_trunk);
        parts.Box(new Vector3(0f, H + 0.02f, 0f), new Vector3(W, 0.06f, D - 0.04f), Palette.Shade(s_trunk, 1.1f));
        parts.Rod(new Vector3(-W * 0.5f, H + 0.04f, 0f), new Vector3(W * 0.5f, H + 0.04f, 0f), D * 0.5f, Palette.Shade(s_trunk, 1.05f));
        foreach (var y in (ReadOnlySpan<float>)[0.04f, H - 0.06f])
        {
            parts.Block(new Vector3(0f, y, 0f), new Vector3(W + 0.01f, 0.04f, D + 0.01f), Palette.WoodDark);
        }
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(x * (W * 0.5f - 0.03f), 0f, -D * 0.5f + 0.03f), new Vector3(0.07f, H + 0.02f, 0.07f), Palette.Brass);
            parts.Block(new Vector3(x * (W * 0.5f - 0.03f), 0f, D * 0.5f - 0.03f), new Vector3(0.07f, H + 0.02f, 0.07f), Palette.Brass);
            parts.Block(new Vector3(x * 0.22f, 0f, -D * 0.5f - 0.006f), new Vector3(0.06f, H + 0.06f, 0.01f), Palette.Trunk);
            parts.Box(new Vector3(x * 0.22f, 0.3f, -D * 0.5f - 0.014f), new Vector3(0.07f, 0.05f, 0.008f), Palette.Brass);
            parts.Box(new Vector3(x * (W * 0.5f + 0.01f), 0.3f, 0f), new Vector3(0.02f, 0.03f, 0.14f), Palette.Frame);
        }
        parts.Box(new Vector3(0f, H - 0.02f, -D * 0.5f - 0.012f), new Vector3(0.09f, 0.1f, 0.02f), Palette.Brass);
    }

    private static void RockingChair(ArtParts parts)
    {
        // A wooden rocking chair: curved rockers of three turned pieces each, a slatted back at +Z, a cushion.
        const float W = 0.52f;
        var wood = Palette.WoodDark;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (W * 0.5f - 0.03f);
            parts.Box(new Vector3(x, 0.045f, 0f), new Vector3(0.035f, 0.04f, 0.38f), wood);
            parts.Box(new Vector3(x, 0.075f, -0.32f), new Vector3(0.035f, 0.04f, 0.3f), MathUtil.Euler(-14f, 0f, 0f), wood);
            parts.Box(new Vector3(x, 0.075f, 0.32f), new Vector3(0.035f, 0.04f, 0.3f), MathUtil.Euler(14f, 0f, 0f), wood);
            parts.Beam(new Vector3(x, 0.06f, -0.18f), new Vector3(x, 0.44f, -0.2f), 0.04f, wood);
            parts.Beam(new Vector3(x, 0.06f, 0.16f), new Vector3(x, 1.05f, 0.3f), 0.045f, wood);
            parts.Beam(new Vector3(x, 0.62f, -0.22f), new Vector3(x, 0.64f, 0.2f), 0.05f, 0.04f, Palette.Wood);
            parts.Beam(new Vector3(x, 0.44f, -0.2f), new Vector3(x, 0.62f, -0.22f), 0.035f, wood);
        }
        parts.Box(new Vector3(0f, 0.45f, -0.01f), new Vector3(W, 0.04f, 0.42f), Palette.Wood);
        parts.Box(new Vector3(0f, 0.49f, -0.02f), new Vector3(W - 0.1f, 0.05f, 0.36f), Palette.Salmon);
        parts.Box(new Vector3(0f, 1.02f, 0.29f), new Vector3(W, 0.08f, 0.04f), MathUtil.Euler(-8f, 0f, 0f), Palette.Wood);
        for (var i = 0; i < 4; i++)
        {
            parts.Beam(new Vector3(-0.15f + i * 0.1f, 0.48f, 0.2f), new Vector3(-0.15f + i * 0.1f, 0.98f, 0.285f), 0.04f, 0.02f, Palette.Wood);
        }
        parts.Box(new Vector3(0.02f, 0.62f, 0.2f), new Vector3(0.36f, 0.22f, 0.03f), MathUtil.Euler(-12f, 0f, 4f), Palette.Cream);
    }

    private static void BoxStack(ArtParts parts)
    {
        // Cardboard boxes stacked 1.1 m high, a little askew, the top one open with a lampshade and a rolled
        // poster showing.
        CardBox(parts, new Vector3(0f, 0f, 0f), new Vector3(0.6f, 0.42f, 0.5f), 0f);
        CardBox(parts, new Vector3(0.03f, 0.42f, 0.01f), new Vector3(0.5f, 0.36f, 0.42f), 7f);
        parts.Box(new Vector3(-0.02f, 0.92f, 0f), new Vector3(0.42f, 0.28f, 0.38f), MathUtil.Euler(0f, -5f, 0f), s_cardboard);
        parts.Box(new Vector3(-0.02f, 1.06f, -0.22f), new Vector3(0.42f, 0.02f, 0.14f), MathUtil.Euler(-50f, -5f, 0f), s_cardboardDark);
        parts.Cone(new Vector3(-0.08f, 1.12f, 0.02f), new Vector3(0.24f, 0.18f, 0.24f), Palette.Lampshade);
        parts.Rod(new Vector3(0.1f, 1.0f, 0.05f), new Vector3(0.16f, 1.3f, 0.1f), 0.07f, Palette.Canvas);
        CardBox(parts, new Vector3(0.5f, 0f, 0.05f), new Vector3(0.36f, 0.3f, 0.36f), -12f);
    }

    private static void DressForm(ArtParts parts)
    {
        // A tailor's dress form 1.55 m tall on a three-legged stand: a linen torso, a tape measure over it.
        foreach (var angle in (ReadOnlySpan<float>)[0f, 120f, 240f])
        {
            var turn = MathUtil.Euler(0f, angle, 0f);
            parts.Beam(Vector3.Zero + Vector3.Transform(new Vector3(0f, 0.02f, -0.28f), turn), new Vector3(0f, 0.28f, 0f), 0.03f, Palette.WoodDark);
        }
        parts.Post(new Vector3(0f, 0.26f, 0f), 0.035f, 0.62f, Palette.WoodDark);
        parts.Blob(new Vector3(0f, 1.02f, 0f), new Vector3(0.34f, 0.36f, 0.24f), Palette.Cream);
        parts.Blob(new Vector3(0f, 1.27f, 0f), new Vector3(0.38f, 0.28f, 0.25f), Palette.Cream);
        parts.Blob(new Vector3(0f, 0.92f, 0f), new Vector3(0.36f, 0.22f, 0.26f), Palette.Shade(Palette.Cream, 0.95f));
        parts.Post(new Vector3(0f, 1.38f, 0f), 0.1f, 0.1f, Palette.Cream);
        parts.Disc(new Vector3(0f, 1.49f, 0f), Vector3.UnitY, 0.11f, 0.03f, Palette.WoodDark);
        parts.Blob(new Vector3(0f, 1.53f, 0f), new Vector3(0.05f, 0.05f, 0.05f), Palette.WoodDark);
        parts.Box(new Vector3(0f, 1.07f, -0.115f), new Vector3(0.28f, 0.025f, 0.01f), Palette.Sun);
        parts.Box(new Vector3(-0.08f, 1.22f, -0.125f), new Vector3(0.025f, 0.3f, 0.01f), MathUtil.Euler(0f, 0f, -10f), Palette.Sun);
    }
}
