/*
 * Builds home furnishings out of simple coloured solids, with positions and sizes written as
 * constants. Pieces pairs a name with each builder method, and a builder, when run, adds its
 * solids to the ArtParts it is handed; the builders share no state and can run in any order.
 * Heights only add up if Block and Post are read as placed by the middle of their underside, and
 * Box, Disc and Blob by their centre. Neighbouring solids are often sunk a little into each other
 * to close seams, so changing one height usually means moving what rests on it.
 */
using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// Loose furniture of the living room and the bedroom: sofa, armchair, tables, chairs, shelves, bed, wardrobe,
/// lamp, rug and plant. Each piece is one mesh with its origin on the floor at the middle of its footprint,
/// its front towards −Z (a sofa's seat, a wardrobe's doors) and its back along +Z.
/// </summary>
internal static class FurnitureArt
{
    /// <summary>
    /// The builders are passed as methods, not called here, and the list is made afresh on each
    /// read of the property. They are private, so a new builder can only be reached from outside
    /// through an entry in this list.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces =>
    [
        ArtPiece.Mesh("sofa", Sofa),
        ArtPiece.Mesh("armchair", Armchair),
        ArtPiece.Mesh("coffee-table", CoffeeTable),
        ArtPiece.Mesh("dining-table", DiningTable),
        ArtPiece.Mesh("chair", Chair),
        ArtPiece.Mesh("bookshelf", Bookshelf),
        ArtPiece.Mesh("bed", Bed),
        ArtPiece.Mesh("wardrobe", Wardrobe),
        ArtPiece.Mesh("nightstand", Nightstand),
        ArtPiece.Mesh("lamp", Lamp),
        ArtPiece.Mesh("rug", Rug),
        ArtPiece.Mesh("plant", Plant),
        ArtPiece.Mesh("tv-stand", TvStand),
        ArtPiece.Mesh("side-table", SideTable),
    ];

    /// <summary>Four square legs under a rectangle <paramref name="width"/> × <paramref name="depth"/>, inset by <paramref name="inset"/>.</summary>
    public static void Legs(ArtParts parts, float width, float depth, float height, float thickness, float inset, Color color)
    {
        // The signs -1 and 1 mirror one formula to both sides, a pattern the other builders reuse.
        // The cast is needed because a bare collection expression has no type of its own to loop
        // over.
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The inset runs from the edge to the centre of the leg, so it must be at least
                // half the thickness or the leg sticks out of the rectangle. For the sofa, 1.9 / 2
                // - 0.08 puts the centres at x = ±0.87, and legs 0.07 thick end at 0.905, inside
                // 0.95.
                parts.Block(new Vector3(x * (width * 0.5f - inset), 0f, z * (depth * 0.5f - inset)), new Vector3(thickness, height, thickness), color);
            }
        }
    }

    /// <summary>
    /// Builds upwards from legs 0.1 high: the base fills 0.1 to 0.34 and the back rises from there
    /// to 0.92. The arm caps reach x = ±1.0, so the whole sofa is 2 m wide although its base is
    /// only 1.9.
    /// </summary>
    private static void Sofa(ArtParts parts)
    {
        var fabric = Palette.Sofa;
        var light = Palette.SofaLight;
        Legs(parts, 1.9f, 0.82f, 0.1f, 0.07f, 0.08f, Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.1f, 0.02f), new Vector3(1.9f, 0.24f, 0.84f), fabric);
        parts.Box(new Vector3(0f, 0.63f, 0.33f), new Vector3(1.9f, 0.58f, 0.22f), fabric);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * 0.88f, 0.1f, 0.02f), new Vector3(0.2f, 0.5f, 0.86f), fabric);
            // The cap spans 0.595 to 0.645 while the arm ends at 0.6, so it sinks 5 mm and leaves
            // no seam.
            parts.Box(new Vector3(side * 0.88f, 0.62f, 0.02f), new Vector3(0.24f, 0.05f, 0.88f), light);
            // Seat and back cushions, a gap between them so the two seats read.
            parts.Box(new Vector3(side * 0.39f, 0.41f, -0.09f), new Vector3(0.76f, 0.15f, 0.62f), light);
            // CreateFromAxisAngle takes radians, so 0.15 is about 8.6 degrees. At 0.74 wide these
            // cushions leave 4 cm between them, against 2 cm between the seats.
            parts.Box(new Vector3(side * 0.39f, 0.66f, 0.18f), new Vector3(0.74f, 0.4f, 0.14f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.15f), light);
        }
        parts.Box(new Vector3(-0.62f, 0.62f, 0.06f), new Vector3(0.34f, 0.3f, 0.12f), MathUtil.Euler(-12f, 12f, 8f), Palette.Mustard);
        parts.Box(new Vector3(0.64f, 0.61f, 0.06f), new Vector3(0.3f, 0.28f, 0.12f), MathUtil.Euler(-12f, -10f, -6f), Palette.Salmon);
    }

    /// <summary>
    /// Follows the sofa's scheme with one seat. The seat cushion is 0.56 wide between arms whose
    /// inner faces are 0.54 apart, so it presses 1 cm into each arm and no slit shows.
    /// </summary>
    private static void Armchair(ArtParts parts)
    {
        var fabric = Palette.Salmon;
        var light = Palette.SalmonLight;
        Legs(parts, 0.82f, 0.8f, 0.12f, 0.06f, 0.07f, Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.12f, 0.02f), new Vector3(0.84f, 0.24f, 0.8f), fabric);
        parts.Box(new Vector3(0f, 0.68f, 0.32f), new Vector3(0.84f, 0.68f, 0.18f), MathUtil.Euler(-6f, 0f, 0f), fabric);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * 0.35f, 0.12f, 0.02f), new Vector3(0.16f, 0.5f, 0.8f), fabric);
            parts.Box(new Vector3(side * 0.35f, 0.64f, 0.02f), new Vector3(0.2f, 0.06f, 0.82f), light);
        }
        parts.Box(new Vector3(0f, 0.43f, -0.08f), new Vector3(0.56f, 0.14f, 0.6f), light);
        parts.Box(new Vector3(0f, 0.74f, 0.2f), new Vector3(0.52f, 0.46f, 0.12f), MathUtil.Euler(-10f, 0f, 0f), light);
    }

    private static void CoffeeTable(ArtParts parts)
    {
        Legs(parts, 1.1f, 0.6f, 0.36f, 0.06f, 0.08f, Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.36f, 0f), new Vector3(1.1f, 0.06f, 0.6f), Palette.Wood);
        // The lower shelf reaches x = ±0.48 and z = ±0.23, past the near faces of the legs at 0.44
        // and 0.19, so its corners run into the legs and look held by them.
        parts.Block(new Vector3(0f, 0.1f, 0f), new Vector3(0.96f, 0.03f, 0.46f), Palette.WoodLight);
        // A stack of books and a mug make it read as a table in use.
        parts.Block(new Vector3(-0.28f, 0.42f, 0.05f), new Vector3(0.26f, 0.04f, 0.2f), Palette.Sofa);
        // The upper book starts at 0.46, which is the table top at 0.42 plus the 0.04 of the book
        // below; change one thickness and the stack must be moved to match.
        parts.Block(new Vector3(-0.27f, 0.46f, 0.05f), new Vector3(0.22f, 0.035f, 0.17f), Palette.Mustard);
        parts.Post(new Vector3(0.3f, 0.42f, -0.05f), 0.08f, 0.1f, Palette.Linen);
    }

    private static void DiningTable(ArtParts parts)
    {
        Legs(parts, 1.6f, 0.9f, 0.72f, 0.07f, 0.1f, Palette.WoodDark);
        // The apron encloses the top 8 cm of the legs: it reaches x = ±0.74 and z = ±0.39, where
        // the outer faces of the legs are at 0.735 and 0.385. A larger leg thickness or a smaller
        // inset would make them poke through.
        parts.Block(new Vector3(0f, 0.64f, 0f), new Vector3(1.48f, 0.08f, 0.78f), Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.72f, 0f), new Vector3(1.6f, 0.05f, 0.9f), Palette.Wood);
        parts.Block(new Vector3(0f, 0.77f, 0f), new Vector3(0.36f, 0.01f, 0.86f), Palette.Cream);
        // The dish spans 0.775 to 0.805, so its underside sits 5 mm inside the runner, whose top
        // is at 0.78.
        parts.Disc(new Vector3(0f, 0.79f, 0f), Vector3.UnitY, 0.26f, 0.03f, Palette.Porcelain);
        parts.Blob(new Vector3(0.05f, 0.84f, 0f), new Vector3(0.1f, 0.09f, 0.1f), Palette.Flower1);
        parts.Blob(new Vector3(-0.05f, 0.83f, 0.04f), new Vector3(0.09f, 0.08f, 0.09f), Palette.Gold);
    }

    private static void Chair(ArtParts parts)
    {
        // The legs are 0.45 high but the seat starts at 0.43, so they end inside the seat board,
        // below its top at 0.48.
        Legs(parts, 0.44f, 0.44f, 0.45f, 0.045f, 0.04f, Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.43f, 0f), new Vector3(0.46f, 0.05f, 0.46f), Palette.Wood);
        parts.Block(new Vector3(0f, 0.48f, -0.01f), new Vector3(0.38f, 0.04f, 0.36f), Palette.Mustard);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The back posts start on the seat board and end at 0.92. The two rails below are
            // centred on the same z = 0.2 and are wider than or level with the post centres, so
            // they join the posts without extra parts.
            parts.Block(new Vector3(side * 0.19f, 0.48f, 0.2f), new Vector3(0.045f, 0.44f, 0.045f), Palette.WoodDark);
        }
        parts.Box(new Vector3(0f, 0.82f, 0.2f), new Vector3(0.44f, 0.14f, 0.04f), Palette.Wood);
        parts.Box(new Vector3(0f, 0.64f, 0.2f), new Vector3(0.38f, 0.04f, 0.03f), Palette.Wood);
    }

    /// <summary>
    /// Lays a back panel, two sides and five boards, then fills the lower four with books. The
    /// sizes of the case are derived from W, H and D, but the 0.43 shelf spacing is fixed and has
    /// to be changed by hand if H changes.
    /// </summary>
    private static void Bookshelf(ArtParts parts)
    {
        const float W = 0.9f;
        const float H = 1.8f;
        const float D = 0.32f;
        var wood = Palette.WoodLight;
        parts.Block(new Vector3(0f, 0f, 0.15f), new Vector3(W, H, 0.02f), Palette.Wood);
        parts.Block(new Vector3(-W * 0.5f + 0.02f, 0f, 0f), new Vector3(0.04f, H, D), wood);
        parts.Block(new Vector3(W * 0.5f - 0.02f, 0f, 0f), new Vector3(0.04f, H, D), wood);
        ReadOnlySpan<Color> spines = [Palette.Salmon, Palette.Mustard, Palette.Sofa, Palette.Denim, Palette.Linen, Palette.LeafLight, Palette.Duvet];
        // The fixed seed gives the same books on every build. The numbers are drawn in sequence,
        // so adding, removing or reordering a draw changes every book after it.
        var random = new Random(7);
        for (var shelf = 0; shelf < 5; shelf++)
        {
            // This is the top face of the board, where the books stand: 0.04, 0.47, 0.90, 1.33 and
            // 1.76. The clear height between boards is 0.39, and books are under 0.34 tall, so
            // they fit.
            var y = 0.04f + shelf * 0.43f;
            parts.Block(new Vector3(0f, y - 0.04f, 0f), new Vector3(W - 0.04f, 0.04f, D), wood);
            // The fifth board lies directly under the top slab, which starts at 1.76, so there is
            // no room for books on it.
            if (shelf == 4)
            {
                break;
            }
            // Books of varied heights and colours, a gap on each shelf, one leaning on the last shelf.
            var x = -W * 0.5f + 0.07f;
            // The gap takes the place of item 2, 3, 4 or 5. Five books use at most 5 × 0.09 = 0.45
            // of the 0.71 run, so the row always gets as far as its gap.
            var gapAt = 2 + random.Next(4);
            // Here x is the left edge of the next book and runs from -0.38 to below 0.33. A last
            // book up to 0.085 thick ends before 0.415, so at worst it enters the side panel,
            // which fills 0.41 to 0.45, and does not come out beyond it.
            for (var i = 0; x < W * 0.5f - 0.12f; i++)
            {
                var thick = 0.045f + (float)random.NextDouble() * 0.04f;
                var tall = 0.22f + (float)random.NextDouble() * 0.12f;
                // Thickness and height have been drawn by now and are dropped for the gap, while
                // no colour is drawn. The step past it is a fixed 0.14, and since i still counts
                // up, a shelf gets one gap.
                if (i == gapAt)
                {
                    x += 0.14f;
                    continue;
                }
                parts.Block(new Vector3(x + thick * 0.5f, y, 0.01f), new Vector3(thick, tall, 0.22f), spines[random.Next(spines.Length)]);
                x += thick + 0.005f;
            }
        }
        parts.Block(new Vector3(0f, H - 0.04f, 0f), new Vector3(W, 0.04f, D + 0.02f), wood);
        parts.Post(new Vector3(0.25f, H, 0f), 0.12f, 0.12f, Palette.Terracotta);
        parts.Blob(new Vector3(0.25f, H + 0.17f, 0f), new Vector3(0.18f, 0.12f, 0.18f), Palette.Leaf);
    }

    /// <summary>
    /// Stacks frame (0.14 to 0.34), mattress (0.34 to 0.54) and duvet (0.44 to 0.60). The duvet
    /// overlaps the mattress by 10 cm and is wider than it, which keeps the mattress from showing
    /// through where it is covered.
    /// </summary>
    private static void Bed(ArtParts parts)
    {
        // A double bed, 1.5 m wide and 2.1 m long, its headboard against the wall behind (+Z).
        const float W = 1.5f;
        const float L = 2.1f;
        Legs(parts, W, L, 0.14f, 0.08f, 0.06f, Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.14f, 0f), new Vector3(W, 0.2f, L), Palette.Wood);
        parts.Block(new Vector3(0f, 0.34f, 0.02f), new Vector3(W - 0.08f, 0.2f, L - 0.1f), Palette.Linen);
        // The headboard stands on the floor and its back face lands exactly on z = L / 2, so the
        // bed can be pushed flush to a wall; it is 6 cm wider than the frame.
        parts.Block(new Vector3(0f, 0f, L * 0.5f - 0.04f), new Vector3(W + 0.06f, 1.05f, 0.08f), Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.5f, L * 0.5f - 0.09f), new Vector3(W - 0.1f, 0.42f, 0.03f), Palette.Sofa);
        // The duvet covers the foot end and falls over the sides, turned back under the pillows.
        parts.Block(new Vector3(0f, 0.44f, -0.24f), new Vector3(W - 0.02f, 0.16f, 1.58f), Palette.Duvet);
        // This hanging end and the side pieces below span 0.22 to 0.52, so they overlap the duvet
        // slab, which starts at 0.44, and also cover the upper part of the frame.
        parts.Box(new Vector3(0f, 0.37f, -L * 0.5f + 0.05f), new Vector3(W - 0.02f, 0.3f, 0.06f), Palette.Duvet);
        parts.Box(new Vector3(0f, 0.61f, 0.52f), new Vector3(W - 0.02f, 0.04f, 0.22f), Palette.DuvetLight);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * (W * 0.5f - 0.02f), 0.37f, -0.24f), new Vector3(0.05f, 0.3f, 1.58f), Palette.Duvet);
            parts.Box(new Vector3(side * 0.35f, 0.6f, 0.78f), new Vector3(0.58f, 0.14f, 0.36f), MathUtil.Euler(-14f, 0f, 0f), Palette.Porcelain);
        }
        parts.Box(new Vector3(0f, 0.56f, -0.75f), new Vector3(W - 0.04f, 0.04f, 0.4f), Palette.Mustard);
    }

    private static void Wardrobe(ArtParts parts)
    {
        const float W = 1.2f;
        const float H = 2.0f;
        const float D = 0.6f;
        var body = Palette.Cream;
        parts.Block(new Vector3(0f, 0f, 0f), new Vector3(W, 0.1f, D - 0.04f), Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.1f, 0f), new Vector3(W, H - 0.14f, D), body);
        parts.Block(new Vector3(0f, H - 0.04f, 0f), new Vector3(W + 0.06f, 0.06f, D + 0.04f), Palette.Wood);
        // The front plane, at z = -0.3. Parts on the doors are placed by subtracting from it,
        // because the front looks towards −Z; adding would bury them in the body.
        var face = -D * 0.5f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Two doors with a sunk panel each, a thin gap between them, and a wooden knob.
            parts.Box(new Vector3(side * W * 0.25f, 1.0f, face - 0.01f), new Vector3(W * 0.5f - 0.03f, 1.64f, 0.02f), Palette.Shade(body, 1.12f));
            // The panel is a slab standing 5 mm proud of the door, not a recess; the lower shade
            // factor is what makes it look sunk. Its front must stay ahead of the door's or the
            // two surfaces would coincide.
            parts.Box(new Vector3(side * W * 0.25f, 1.05f, face - 0.02f), new Vector3(W * 0.5f - 0.16f, 1.32f, 0.01f), Palette.Shade(body, 0.95f));
            parts.Blob(new Vector3(side * 0.07f, 1.05f, face - 0.05f), new Vector3(0.05f, 0.05f, 0.05f), Palette.WoodDark);
        }
        // This strip ends at 0.175, just under the doors, which start at 0.18.
        parts.Box(new Vector3(0f, 0.15f, face - 0.01f), new Vector3(W - 0.03f, 0.05f, 0.02f), Palette.Shade(body, 0.9f));
        parts.Block(new Vector3(-0.2f, H + 0.02f, 0f), new Vector3(0.44f, 0.22f, 0.36f), Palette.Shade(Palette.WoodLight, 1.08f));
    }

    /// <summary>
    /// Legs, body and top stack at 0.08, 0.5 and 0.53. The two drawer fronts are the same size,
    /// centred at 0.4 and 0.2, which leaves 5 cm of body visible between them.
    /// </summary>
    private static void Nightstand(ArtParts parts)
    {
        const float W = 0.45f;
        const float D = 0.4f;
        Legs(parts, W, D, 0.08f, 0.04f, 0.04f, Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.08f, 0f), new Vector3(W, 0.42f, D), Palette.WoodLight);
        parts.Block(new Vector3(0f, 0.5f, 0f), new Vector3(W + 0.03f, 0.03f, D + 0.03f), Palette.Wood);
        parts.Box(new Vector3(0f, 0.4f, -D * 0.5f - 0.01f), new Vector3(W - 0.06f, 0.15f, 0.02f), Palette.Shade(Palette.WoodLight, 1.1f));
        parts.Blob(new Vector3(0f, 0.4f, -D * 0.5f - 0.04f), new Vector3(0.04f, 0.04f, 0.04f), Palette.Brass);
        parts.Box(new Vector3(0f, 0.2f, -D * 0.5f - 0.01f), new Vector3(W - 0.06f, 0.15f, 0.02f), Palette.Shade(Palette.WoodLight, 1.1f));
        parts.Blob(new Vector3(0f, 0.2f, -D * 0.5f - 0.04f), new Vector3(0.04f, 0.04f, 0.04f), Palette.Brass);
        // A little alarm clock on top.
        parts.Box(new Vector3(0.1f, 0.59f, 0.02f), new Vector3(0.12f, 0.09f, 0.06f), Palette.Salmon);
        // The clock's dial reaches z = -0.017 and the case stops at -0.01, so the dial stands 7 mm
        // clear and is not hidden by it.
        parts.Box(new Vector3(0.1f, 0.59f, -0.012f), new Vector3(0.08f, 0.05f, 0.01f), Palette.Linen);
    }

    private static void Lamp(ArtParts parts)
    {
        // A standard lamp: a weighted foot, a slim pole and a drum shade at head height.
        parts.Disc(new Vector3(0f, 0.02f, 0f), Vector3.UnitY, 0.34f, 0.04f, Palette.Frame);
        // The pole ends at 1.4, inside the shade, which spans 1.3 to 1.6. The wider collar starts
        // level with the shade's lower edge and the bulb fills 1.35 to 1.49, so both stay within
        // the shade's height.
        parts.Post(new Vector3(0f, 0.04f, 0f), 0.035f, 1.36f, Palette.Brass);
        parts.Post(new Vector3(0f, 1.3f, 0f), 0.1f, 0.1f, Palette.Brass);
        parts.Blob(new Vector3(0f, 1.42f, 0f), new Vector3(0.12f, 0.14f, 0.12f), Palette.Bulb);
        parts.Post(new Vector3(0f, 1.3f, 0f), 0.44f, 0.3f, Palette.Lampshade);
        parts.Post(new Vector3(0f, 1.6f, 0f), 0.38f, 0.02f, Palette.Shade(Palette.Lampshade, 0.92f));
    }

    private static void Rug(ArtParts parts)
    {
        // 2 × 1.4 m, a few millimetres proud of the floor so it never flickers against it.
        parts.Block(new Vector3(0f, 0f, 0f), new Vector3(2.0f, 0.012f, 1.4f), Palette.RugBorder);
        // Each inner layer is raised 1 mm and ends higher than the one around it: the tops are at
        // 0.012, 0.014, 0.015 and 0.016. Equal tops would flicker where the layers overlap.
        parts.Block(new Vector3(0f, 0.001f, 0f), new Vector3(1.8f, 0.013f, 1.2f), Palette.Rug);
        parts.Block(new Vector3(0f, 0.002f, 0f), new Vector3(1.2f, 0.013f, 0.64f), Palette.Mustard);
        parts.Block(new Vector3(0f, 0.003f, 0f), new Vector3(0.9f, 0.013f, 0.36f), Palette.Rug);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var i = 0; i < 7; i++)
            {
                // Seven tassels per end, from z = -0.6 to 0.6 in steps of 0.2. They begin at the
                // border's edge, x = ±1.0, and bring the full length to 2.16 m.
                parts.Block(new Vector3(side * 1.04f, 0f, -0.6f + i * 0.2f), new Vector3(0.08f, 0.01f, 0.04f), Palette.RugBorder);
            }
        }
    }

    private static void Plant(ArtParts parts)
    {
        // A floor plant: a terracotta pot with a rim and a tall crown of leaf clumps.
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.2f, 0f), Quaternion.Identity, new Vector3(0.36f, 0.4f, 0.36f), Palette.Terracotta);
        parts.Post(new Vector3(0f, 0.36f, 0f), 0.42f, 0.08f, Palette.Shade(Palette.Terracotta, 1.12f));
        parts.Disc(new Vector3(0f, 0.43f, 0f), Vector3.UnitY, 0.34f, 0.02f, Palette.Trunk);
        // The trunk runs from the soil to 0.9, and its tip is hidden in the lowest central clump,
        // which spans 0.65 to 1.07. The clumps overlap one another, so moving one can open a hole
        // in the crown.
        parts.Rod(new Vector3(0f, 0.42f, 0f), new Vector3(0.02f, 0.9f, 0f), 0.04f, Palette.Trunk);
        parts.Blob(new Vector3(0f, 0.86f, 0f), new Vector3(0.5f, 0.42f, 0.5f), Palette.Leaf);
        parts.Blob(new Vector3(-0.16f, 1.1f, 0.05f), new Vector3(0.36f, 0.34f, 0.36f), Palette.LeafLight);
        parts.Blob(new Vector3(0.14f, 1.2f, -0.04f), new Vector3(0.34f, 0.36f, 0.34f), Palette.LeafDark);
        parts.Blob(new Vector3(0f, 1.36f, 0.02f), new Vector3(0.26f, 0.3f, 0.26f), Palette.Leaf);
        parts.Blob(new Vector3(0.22f, 0.74f, -0.1f), new Vector3(0.26f, 0.22f, 0.26f), Palette.LeafLight);
    }

    private static void TvStand(ArtParts parts)
    {
        // A low media unit 1.4 m wide with a flat television on a foot and a games box below.
        const float W = 1.4f;
        const float D = 0.42f;
        var face = -D * 0.5f;
        Legs(parts, W, D, 0.1f, 0.05f, 0.06f, Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.1f, 0f), new Vector3(W, 0.4f, D), Palette.WoodLight);
        foreach (var x in (ReadOnlySpan<float>)[-0.47f, 0.47f])
        {
            parts.Box(new Vector3(x, 0.3f, face - 0.01f), new Vector3(0.42f, 0.34f, 0.02f), Palette.Shade(Palette.WoodLight, 1.1f));
            // The handle is shifted 0.16 towards the middle on either door, so -0.47 gives -0.31
            // and 0.47 gives 0.31.
            parts.Box(new Vector3(x + (x < 0f ? 0.16f : -0.16f), 0.3f, face - 0.03f), new Vector3(0.02f, 0.1f, 0.02f), Palette.WoodDark);
        }
        parts.Box(new Vector3(0f, 0.3f, face + 0.04f), new Vector3(0.5f, 0.34f, 0.08f), Palette.Hole);
        parts.Block(new Vector3(0f, 0.18f, -0.02f), new Vector3(0.34f, 0.06f, 0.24f), Palette.Appliance);
        parts.Block(new Vector3(0f, 0.5f, 0.02f), new Vector3(0.3f, 0.02f, 0.18f), Palette.Frame);
        parts.Block(new Vector3(0f, 0.52f, 0.04f), new Vector3(0.05f, 0.1f, 0.04f), Palette.Frame);
        // The set rests on its neck, which ends at 0.62, the lower edge of this frame: 0.94 - 0.64
        // / 2.
        parts.Box(new Vector3(0f, 0.94f, 0.03f), new Vector3(1.1f, 0.64f, 0.04f), Palette.Frame);
        // Frame, screen and streak have their front faces at z = 0.01, 0.0055 and 0.003. Each must
        // stay nearer to −Z than the one behind it, or it disappears into that layer.
        parts.Box(new Vector3(0f, 0.95f, 0.008f), new Vector3(1.04f, 0.58f, 0.005f), Palette.FromHex(0x2A3E58));
        parts.Box(new Vector3(-0.26f, 1.08f, 0.004f), new Vector3(0.06f, 0.4f, 0.002f), MathUtil.Euler(0f, 0f, 35f), Palette.FromHex(0x3D5677));
    }

    private static void SideTable(ArtParts parts)
    {
        // A round side table with a lamp and a cup, for beside the sofa.
        parts.Disc(new Vector3(0f, 0.015f, 0f), Vector3.UnitY, 0.3f, 0.03f, Palette.WoodDark);
        parts.Post(new Vector3(0f, 0.03f, 0f), 0.05f, 0.5f, Palette.WoodDark);
        parts.Disc(new Vector3(0f, 0.54f, 0f), Vector3.UnitY, 0.5f, 0.04f, Palette.Wood);
        parts.Post(new Vector3(0.06f, 0.56f, 0.05f), 0.12f, 0.03f, Palette.Frame);
        parts.Post(new Vector3(0.06f, 0.59f, 0.05f), 0.02f, 0.2f, Palette.Brass);
        // The shade starts at 0.74 and the stem ends at 0.79, so the stem reaches 5 cm into it.
        // The lamp stands off centre to leave room for the cup, and both stay within the round
        // top.
        parts.Post(new Vector3(0.06f, 0.74f, 0.05f), 0.24f, 0.18f, Palette.Lampshade);
        parts.Post(new Vector3(-0.12f, 0.56f, -0.06f), 0.07f, 0.08f, Palette.Salmon);
    }
}
