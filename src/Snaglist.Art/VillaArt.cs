/*
 * Models the villa's furniture from coloured boxes, rods, discs and blobs, placed by literal
 * measurements in metres. `Pieces` pairs a name with a builder; nearly every builder only adds
 * shapes to the `ArtParts` it is handed, while `GlassBay` takes the root object and spawns its own
 * meshes, since its casement is a separate child. The builders keep no state and share just the
 * colours below, so they can run in any order. The numbers treat the position given to `Block` and
 * `Post` as the middle of the underside, and that given to `Box`, `Disc` and `Blob` as the centre.
 * Heights are stacked by hand, so a part made taller means moving what rests on it.
 */
using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// The villa's furniture: a grand living room (long sofa, fireplace, grand piano, chandelier, tall curtained
/// window, big rug), a garage (car, workbench under a pegboard, shelves of paint tins, up-and-over door, mower,
/// bicycle), a conservatory (glazed bays on a dwarf wall, wicker chairs and table, palms and plant stands) and a
/// master bedroom (king bed, tall wardrobe, chaise, bedside table with a lamp, balcony doors). Floor pieces stand
/// on the middle of their footprint facing −Z; wall pieces have their back on the wall at their origin.
/// </summary>
internal static class VillaArt
{
    /// <summary>
    /// Covers the sofa's frame and also the small cushion on the chaise, so a new shade here
    /// changes both the living room and the bedroom.
    /// </summary>
    private static readonly Color s_velvet = Palette.FromHex(0x3F8A72);
    private static readonly Color s_velvetLight = Palette.FromHex(0x5BA68C);
    /// <summary>
    /// Shared by the tall window's curtains and pelmet, the piano bench's pad and the throw on the
    /// king bed; these pieces change colour together.
    /// </summary>
    private static readonly Color s_drape = Palette.FromHex(0x9C3B4A);
    private static readonly Color s_drapeLight = Palette.FromHex(0xB8556A);
    private static readonly Color s_lacquer = Palette.FromHex(0x24242C);
    private static readonly Color s_lacquerLight = Palette.FromHex(0x3A3A46);
    private static readonly Color s_rugRed = Palette.FromHex(0xA8434A);
    private static readonly Color s_rugNavy = Palette.FromHex(0x2F4A7A);
    private static readonly Color s_carPaint = Palette.FromHex(0x3F78C8);
    /// <summary>
    /// One rubber colour for the wheels of the car, the mower and the bicycle.
    /// </summary>
    private static readonly Color s_tyre = Palette.FromHex(0x2C2E33);
    /// <summary>
    /// Used for the board, darkened for its holes, and again for the middle of the tape roll, which
    /// passes for a hole only while it matches the board.
    /// </summary>
    private static readonly Color s_pegboard = Palette.FromHex(0xD2B48A);
    private static readonly Color s_mower = Palette.FromHex(0x4CAF50);
    private static readonly Color s_wicker = Palette.FromHex(0xCFA468);
    private static readonly Color s_wickerDark = Palette.FromHex(0xB0854C);
    private static readonly Color s_headboard = Palette.FromHex(0x5E7FB8);
    /// <summary>
    /// The wood of the bedroom set: bed frame, wardrobe, chaise legs and bedside table. Door and
    /// drawer fronts are shades of it, so they follow a change made here.
    /// </summary>
    private static readonly Color s_walnut = Palette.FromHex(0x7A4E32);

    /// <summary>
    /// An expression-bodied property, so a fresh list is made on every read; hold on to the result
    /// rather than reading it repeatedly. The two glass bays use the constructor directly because
    /// their builder needs the root object, and they differ only in the `casement` flag.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces =>
    [
        ArtPiece.Mesh("villa-sofa", LongSofa),
        ArtPiece.Mesh("fireplace", Fireplace),
        ArtPiece.Mesh("grand-piano", GrandPiano),
        ArtPiece.Mesh("chandelier", Chandelier),
        ArtPiece.Mesh("tall-window", TallWindow),
        ArtPiece.Mesh("big-rug", BigRug),
        ArtPiece.Mesh("car", Car),
        ArtPiece.Mesh("workbench", Workbench),
        ArtPiece.Mesh("paint-shelves", PaintShelves),
        ArtPiece.Mesh("garage-door", GarageDoor),
        ArtPiece.Mesh("lawn-mower", LawnMower),
        ArtPiece.Mesh("bicycle", Bicycle),
        new("glass-bay", root => GlassBay(root, casement: true)),
        new("glass-bay-open", root => GlassBay(root, casement: false)),
        ArtPiece.Mesh("wicker-chair", WickerChair),
        ArtPiece.Mesh("wicker-table", WickerTable),
        ArtPiece.Mesh("potted-palm", PottedPalm),
        ArtPiece.Mesh("plant-stand", PlantStand),
        ArtPiece.Mesh("king-bed", KingBed),
        ArtPiece.Mesh("tall-wardrobe", TallWardrobe),
        ArtPiece.Mesh("chaise", Chaise),
        ArtPiece.Mesh("bedside-table", BedsideTable),
        ArtPiece.Mesh("balcony-door", BalconyDoor),
    ];

    /// <summary>How high the middle of a glazed bay's casement stands, where a <c>cracked-window</c> goes in a <c>glass-bay-open</c>.</summary>
    public const float BayCasementHeight = 1.45f;

    /// <summary>
    /// Builds upwards from the floor: legs to 0.1, frame to 0.36, seat cushions to 0.52. The arms
    /// and bolsters are measured from `W`, but the three cushions are placed by fixed numbers, so a
    /// new length needs their spacing changed as well.
    /// </summary>
    private static void LongSofa(ArtParts parts)
    {
        // A three-seat sofa 2.7 m long in green velvet, rolled arms and a bolster at each end.
        const float W = 2.7f;
        FurnitureArt.Legs(parts, W, 0.9f, 0.1f, 0.07f, 0.08f, Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.1f, 0.02f), new Vector3(W, 0.26f, 0.92f), s_velvet);
        parts.Box(new Vector3(0f, 0.68f, 0.36f), new Vector3(W, 0.66f, 0.2f), s_velvet);
        // Runs the body once for each end, with `side` flipping the sign of x so the two halves
        // mirror. The cast is needed because `foreach` gives a bare collection expression no type;
        // the same pattern serves mirrored parts throughout this class.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The arm's centre lies half its 0.2 thickness inside the end: 1.35 − 0.1 = 1.25, so
            // it runs from 1.15 to 1.35 and finishes flush with the frame.
            parts.Block(new Vector3(side * (W * 0.5f - 0.1f), 0.1f, 0.02f), new Vector3(0.2f, 0.5f, 0.94f), s_velvet);
            // The last number is a diameter, not a radius. A 0.24 roll centred at 0.62 reaches
            // down to 0.5, sinking 0.1 into the arm's top at 0.6 so that no gap shows under the
            // curve.
            parts.Rod(new Vector3(side * (W * 0.5f - 0.1f), 0.62f, -0.46f), new Vector3(side * (W * 0.5f - 0.1f), 0.62f, 0.46f), 0.24f, s_velvetLight);
            parts.Rod(new Vector3(side * (W * 0.5f - 0.32f), 0.58f, 0.08f), new Vector3(side * (W * 0.5f - 0.32f), 0.58f, -0.28f), 0.2f, Palette.Mustard);
        }
        // Cushions 0.75 wide at a pitch of 0.77 leave a 0.02 seam between them. The outer two end
        // at 0.77 + 0.375 = 1.145, just inside the arms' inner faces at 1.15.
        for (var i = -1; i <= 1; i++)
        {
            parts.Box(new Vector3(i * 0.77f, 0.44f, -0.08f), new Vector3(0.75f, 0.16f, 0.66f), s_velvetLight);
            // This angle is in radians, about 8.6°, whereas the `MathUtil.Euler` calls in the
            // other pieces are given degrees. Mind the unit when copying a tilt from one to the
            // other.
            parts.Box(new Vector3(i * 0.77f, 0.72f, 0.2f), new Vector3(0.73f, 0.42f, 0.14f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.15f), s_velvetLight);
        }
    }

    /// <summary>
    /// The wall is at z = 0 and the parts come out towards −Z. Jambs and lintel both top out at
    /// 1.08, where the mantel shelf begins; the shelf's top at 1.16 is the base height of what
    /// stands on it.
    /// </summary>
    private static void Fireplace(ArtParts parts)
    {
        // A stone chimney piece 1.8 m wide against the wall: jambs, a marble mantel shelf, a dark firebox with
        // logs on a grate, a hearth slab, and candlesticks and a clock on the mantel.
        const float W = 1.8f;
        parts.Block(new Vector3(0f, 0f, -0.42f), new Vector3(W + 0.3f, 0.05f, 0.5f), Palette.StoneOld);
        // A dark slab stands in for the depth of the firebox. Its 0.9 width is the opening between
        // the jambs, whose inner faces are at 0.67 − 0.22 = 0.45 either side, so moving the jambs
        // means resizing it.
        parts.Block(new Vector3(0f, 0f, -0.06f), new Vector3(0.9f, 0.78f, 0.12f), Palette.Hole);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * 0.67f, 0f, -0.17f), new Vector3(0.44f, 1.08f, 0.34f), Palette.StoneLight);
            parts.Block(new Vector3(side * 0.67f, 0.05f, -0.35f), new Vector3(0.34f, 0.9f, 0.02f), Palette.Stone);
        }
        // The lintel is 0.92 wide over an opening of 0.9, so it bites 0.01 into each jamb and
        // leaves no crack at the joints.
        parts.Block(new Vector3(0f, 0.8f, -0.17f), new Vector3(0.92f, 0.28f, 0.34f), Palette.StoneLight);
        parts.Block(new Vector3(0f, 1.08f, -0.21f), new Vector3(W + 0.12f, 0.08f, 0.42f), Palette.Porcelain);
        parts.Block(new Vector3(0f, 1.16f, -0.12f), new Vector3(W - 0.1f, 0.02f, 0.2f), Palette.Stone);
        // Grate and logs.
        parts.Block(new Vector3(0f, 0f, -0.2f), new Vector3(0.6f, 0.08f, 0.26f), Palette.MetalDark);
        // With a diameter of 0.11 the log's underside is at 0.085, just clear of the grate's top
        // at 0.08. The second log is set lower than the first one's top, so it looks settled
        // against it rather than balanced on it.
        parts.Rod(new Vector3(-0.24f, 0.14f, -0.18f), new Vector3(0.24f, 0.14f, -0.22f), 0.11f, Palette.Trunk);
        parts.Rod(new Vector3(-0.2f, 0.23f, -0.22f), new Vector3(0.2f, 0.22f, -0.16f), 0.1f, Palette.Shade(Palette.Trunk, 1.15f));
        // On the mantel: two brass candlesticks and a clock.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The candlestick is stacked from the shelf: a foot from 1.16 to 1.19, a stem to 1.39,
            // then the candle. Each start is the sum of the heights beneath it.
            parts.Post(new Vector3(side * 0.7f, 1.16f, -0.2f), 0.08f, 0.03f, Palette.Brass);
            parts.Post(new Vector3(side * 0.7f, 1.19f, -0.2f), 0.03f, 0.2f, Palette.Brass);
            parts.Post(new Vector3(side * 0.7f, 1.39f, -0.2f), 0.035f, 0.12f, Palette.Linen);
        }
        parts.Block(new Vector3(0f, 1.16f, -0.16f), new Vector3(0.26f, 0.28f, 0.12f), Palette.WoodDark);
        // The clock is layered outwards by millimetres: the case ends at z = −0.22, the dial at
        // −0.23 and the hand at −0.234. Faces sharing a plane would flicker against each other, so
        // keep these steps when moving the clock.
        parts.Disc(new Vector3(0f, 1.32f, -0.225f), -Vector3.UnitZ, 0.18f, 0.01f, Palette.Canvas);
        parts.Box(new Vector3(0f, 1.35f, -0.232f), new Vector3(0.012f, 0.06f, 0.004f), Palette.Ink);
    }

    private static void GrandPiano(ArtParts parts)
    {
        // A grand piano in black lacquer, keyboard at the front (−Z) with its bench, the straight side on the
        // left and the body stepping in towards its tail on the right, its lid propped open.
        const float Top = 0.98f;
        // Three blocks make the stepped body, and all keep their left edge at x = −0.75 while the
        // right edge draws in from 0.75 to 0.51 to 0.11. A block made narrower therefore also
        // needs its centre moved left by half the change. Their tops at 0.62 + 0.36 give `Top`.
        parts.Block(new Vector3(0f, 0.62f, -0.35f), new Vector3(1.5f, 0.36f, 0.7f), s_lacquer);
        parts.Block(new Vector3(-0.12f, 0.62f, 0.3f), new Vector3(1.26f, 0.36f, 0.6f), s_lacquer);
        parts.Block(new Vector3(-0.32f, 0.62f, 0.76f), new Vector3(0.86f, 0.36f, 0.34f), s_lacquer);
        // Keys: a white run with black keys on it, a key slip and cheek blocks.
        parts.Block(new Vector3(0f, 0.7f, -0.8f), new Vector3(1.4f, 0.06f, 0.2f), Palette.Porcelain);
        for (var i = 0; i < 20; i++)
        {
            // Leaves out the gaps where a keyboard has no black key, giving the familiar groups of
            // two and three: 0 and 1 are drawn, 2 is skipped, 3 to 5 are drawn, 6 is skipped. Of
            // the 20 positions, 2, 6, 9, 13 and 16 stay empty, so 15 keys are made.
            if (i % 7 is 2 or 6)
            {
                continue;
            }
            // The black keys rest on the white run's top at 0.76 and cover only its rear part.
            // Their centres go from −0.64 to 0.652, staying inside the cheek blocks, whose inner
            // faces are at 0.69.
            parts.Block(new Vector3(-0.64f + i * 0.068f, 0.76f, -0.76f), new Vector3(0.03f, 0.02f, 0.12f), s_lacquer);
        }
        parts.Block(new Vector3(0f, 0.64f, -0.92f), new Vector3(1.5f, 0.08f, 0.04f), s_lacquer);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * 0.72f, 0.64f, -0.8f), new Vector3(0.06f, 0.18f, 0.24f), s_lacquer);
        }
        parts.Box(new Vector3(0f, 0.88f, -0.66f), new Vector3(1.3f, 0.22f, 0.03f), MathUtil.Euler(-12f, 0f, 0f), s_lacquerLight);
        // The sheet has the same −12° turn as the desk behind it, which keeps the two parallel;
        // change both angles together or one will cut through the other.
        parts.Box(new Vector3(0f, 0.9f, -0.69f), new Vector3(0.5f, 0.14f, 0.01f), MathUtil.Euler(-12f, 0f, 0f), Palette.Canvas);
        // Lid raised on its stick along the straight side.
        parts.Box(new Vector3(0.08f, Top + 0.42f, 0.12f), new Vector3(1.3f, 0.03f, 1.5f), MathUtil.Euler(0f, 0f, -32f), s_lacquerLight);
        parts.Rod(new Vector3(0.55f, Top, 0.1f), new Vector3(0.55f, Top + 0.1f, 0.1f), 0.02f, s_lacquer);
        // Legs with brass castors, and the pedal lyre.
        foreach (var leg in (ReadOnlySpan<Vector3>)[new(-0.66f, 0f, -0.6f), new(0.66f, 0f, -0.6f), new(-0.5f, 0f, 0.76f)])
        {
            // The leg starts 0.04 up to leave room for the castor and ends at 0.62, the underside
            // of the body. Leg and castor are both offset from the one `leg` point, so moving that
            // point moves the pair.
            parts.Block(leg + new Vector3(0f, 0.04f, 0f), new Vector3(0.1f, 0.58f, 0.1f), s_lacquer);
            parts.Disc(leg + new Vector3(0f, 0.02f, 0f), Vector3.UnitY, 0.08f, 0.04f, Palette.Brass);
        }
        parts.Block(new Vector3(0f, 0.04f, -0.55f), new Vector3(0.2f, 0.58f, 0.05f), s_lacquer);
        parts.Block(new Vector3(0f, 0.06f, -0.62f), new Vector3(0.16f, 0.02f, 0.08f), Palette.Brass);
        // The bench.
        foreach (var x in (ReadOnlySpan<float>)[-0.36f, 0.36f])
        {
            // The bench legs are spread 0.14 either side of z = −1.25, the middle of the seat and
            // its pad. To slide the bench, shift these two values and both blocks below by the
            // same amount.
            foreach (var z in (ReadOnlySpan<float>)[-1.39f, -1.11f])
            {
                parts.Block(new Vector3(x, 0f, z), new Vector3(0.05f, 0.44f, 0.05f), s_lacquer);
            }
        }
        parts.Block(new Vector3(0f, 0.44f, -1.25f), new Vector3(0.82f, 0.08f, 0.38f), s_lacquer);
        parts.Block(new Vector3(0f, 0.52f, -1.25f), new Vector3(0.76f, 0.03f, 0.32f), s_drape);
    }

    /// <summary>
    /// The origin is the fixing point on the ceiling, so everything hangs at negative y, down to
    /// about −0.92 at the lowest glass drop.
    /// </summary>
    private static void Chandelier(ArtParts parts)
    {
        // A brass chandelier hanging 0.9 m on a chain: a stem, two tiers of arms with candle bulbs, glass drops.
        parts.Disc(new Vector3(0f, -0.02f, 0f), -Vector3.UnitY, 0.2f, 0.04f, Palette.Brass);
        parts.Rod(new Vector3(0f, -0.02f, 0f), new Vector3(0f, -0.45f, 0f), 0.025f, Palette.Brass);
        parts.Blob(new Vector3(0f, -0.55f, 0f), new Vector3(0.12f, 0.2f, 0.12f), Palette.Brass);
        parts.Blob(new Vector3(0f, -0.86f, 0f), new Vector3(0.1f, 0.12f, 0.1f), Palette.Sheen);
        // The first pass makes the lower, wider ring of eight arms and the second the upper,
        // smaller ring of five. The pitch between arms follows from `count`, so a ring can be
        // given more arms without touching the angles.
        for (var tier = 0; tier < 2; tier++)
        {
            var count = tier == 0 ? 8 : 5;
            var reach = tier == 0 ? 0.42f : 0.24f;
            var y = tier == 0 ? -0.7f : -0.5f;
            for (var i = 0; i < count; i++)
            {
                // Spreads the arms evenly round the circle and starts the upper ring half a step
                // round. In the lower ring arm 2 stands at 2 × 360° / 8 = 90°; in the upper ring
                // arm 0 stands at 0.5 × 360° / 5 = 36°.
                var angle = (i + tier * 0.5f) * MathF.Tau / count;
                var tip = new Vector3(MathF.Cos(angle) * reach, y, MathF.Sin(angle) * reach);
                // The arm leaves the stem 0.04 below its tip, so it rises slightly outwards. Pan,
                // candle, bulb and drop are all offset from `tip`, and changing a ring's reach or
                // height carries them along.
                parts.Rod(new Vector3(0f, y - 0.04f, 0f), tip, 0.02f, Palette.Brass);
                parts.Post(tip, 0.06f, 0.03f, Palette.Brass);
                parts.Post(tip + new Vector3(0f, 0.03f, 0f), 0.025f, 0.08f, Palette.Linen);
                parts.Blob(tip + new Vector3(0f, 0.14f, 0f), new Vector3(0.04f, 0.06f, 0.04f), Palette.Bulb);
                parts.Blob(tip + new Vector3(0f, -0.06f, 0f), new Vector3(0.03f, 0.06f, 0.03f), Palette.Sheen);
            }
        }
    }

    /// <summary>
    /// The origin is the centre of the glass, not the floor, so whoever places it must choose the
    /// height; the curtains are cut for 1.5 m.
    /// </summary>
    private static void TallWindow(ArtParts parts)
    {
        // A tall sash window, 1.3 × 2.2 m of glass in six panes, centred on its origin, hung with floor-length
        // velvet curtains under a pelmet.
        const float W = 1.3f;
        const float H = 2.2f;
        const float Bar = 0.08f;
        var paint = Palette.Paintwork;
        parts.Box(new Vector3(0f, 0f, -0.01f), new Vector3(W, H, 0.02f), Palette.WindowSky);
        parts.Box(new Vector3(-0.3f, 0.35f, -0.021f), new Vector3(0.3f, 1.0f, 0.002f), Palette.Mix(Palette.WindowSky, Palette.Sheen, 0.18f));
        // The frame lies outside the glass: its centre is half a bar beyond the edge, at 1.1 +
        // 0.04 = 1.14. The top and bottom bars are two bar widths longer than the glass, so they
        // fill the corners that the side bars, only `H` tall, leave open.
        parts.Box(new Vector3(0f, H * 0.5f + Bar * 0.5f, -0.04f), new Vector3(W + Bar * 2f, Bar, 0.08f), paint);
        parts.Box(new Vector3(0f, -H * 0.5f - Bar * 0.5f, -0.04f), new Vector3(W + Bar * 2f, Bar, 0.08f), paint);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * (W * 0.5f + Bar * 0.5f), 0f, -0.04f), new Vector3(Bar, H, 0.08f), paint);
        }
        parts.Box(new Vector3(0f, 0f, -0.03f), new Vector3(0.05f, H, 0.05f), paint);
        foreach (var y in (ReadOnlySpan<float>)[-0.36f, 0.36f])
        {
            // Two crossbars and the upright in the middle divide the glass into six panes. The
            // lower bar is thicker, 0.07 against 0.04, to read as the rail where the sashes meet.
            parts.Box(new Vector3(0f, y, -0.03f), new Vector3(W, y < 0f ? 0.07f : 0.04f, 0.05f), paint);
        }
        parts.Box(new Vector3(0f, -H * 0.5f - Bar - 0.02f, -0.1f), new Vector3(W + 0.3f, 0.05f, 0.2f), paint);
        // Curtains from a pelmet down to the floor (the window's middle stands 1.5 m up).
        const float Drop = 2.75f;
        // The curtains hang from 1.1 + 0.24 = 1.34 above the window's middle. Less the 2.75 drop,
        // the hem is at −1.41, which clears the floor by 0.09 when the middle stands at 1.5; hang
        // the window lower and the drop must shrink.
        var pelmet = H * 0.5f + 0.24f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * (W * 0.5f + 0.22f), pelmet - Drop * 0.5f, -0.14f), new Vector3(0.44f, Drop, 0.06f), s_drape);
            for (var i = 0; i < 4; i++)
            {
                // Four thin strips suggest pleats. They are set 0.11 apart within the 0.44 curtain
                // and stand 0.015 in front of its face, with their backs sunk into it so they do
                // not float.
                parts.Box(new Vector3(side * (W * 0.5f + 0.05f + i * 0.11f), pelmet - Drop * 0.5f, -0.175f), new Vector3(0.035f, Drop - 0.02f, 0.02f), s_drapeLight);
            }
            parts.Rod(new Vector3(side * (W * 0.5f + 0.04f), -0.2f, -0.2f), new Vector3(side * (W * 0.5f + 0.4f), -0.25f, -0.2f), 0.04f, Palette.Gold);
        }
        // At W + 1.1 = 2.4 wide, the pelmet overhangs the curtains, whose outer edges are at 1.09
        // either side, and its lower edge at 1.31 hides their tops at 1.34.
        parts.Box(new Vector3(0f, pelmet + 0.1f, -0.14f), new Vector3(W + 1.1f, 0.26f, 0.1f), s_drape);
        parts.Box(new Vector3(0f, pelmet - 0.02f, -0.195f), new Vector3(W + 1.1f, 0.03f, 0.01f), Palette.Gold);
    }

    private static void BigRug(ArtParts parts)
    {
        // A 3.2 × 2.2 m carpet: a navy border, a red field, a gold medallion and corner pieces, and tassels.
        parts.Block(Vector3.Zero, new Vector3(3.2f, 0.012f, 2.2f), s_rugNavy);
        // The layers differ by only a millimetre or two at the top: border 0.012, field 0.014,
        // inner field 0.015. They overlap completely, so that step is what decides which colour
        // shows; equal heights would make them flicker.
        parts.Block(new Vector3(0f, 0.001f, 0f), new Vector3(2.9f, 0.013f, 1.9f), s_rugRed);
        parts.Block(new Vector3(0f, 0.002f, 0f), new Vector3(2.7f, 0.013f, 1.7f), Palette.Shade(s_rugRed, 0.9f));
        parts.Mesh(ArtShapes.Disc, new Vector3(0f, 0.009f, 0f), Quaternion.Identity, new Vector3(1.1f, 0.013f, 0.8f), Palette.Mustard);
        parts.Mesh(ArtShapes.Disc, new Vector3(0f, 0.01f, 0f), Quaternion.Identity, new Vector3(0.7f, 0.013f, 0.48f), s_rugNavy);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The corner squares top out at 0.016, just above the inner field. At 1.15 ± 0.15
                // by 0.65 ± 0.15 they stay inside its edges of 1.35 and 0.85.
                parts.Block(new Vector3(x * 1.15f, 0.003f, z * 0.65f), new Vector3(0.3f, 0.013f, 0.3f), Palette.Mustard);
            }
            for (var i = 0; i < 10; i++)
            {
                // Ten tassels run from z = −0.9 to 0.9 beyond each short end, from x = 1.6 to
                // 1.68. They make the whole piece 3.36 m long, a little more than the carpet
                // itself.
                parts.Block(new Vector3(x * 1.64f, 0f, -0.9f + i * 0.2f), new Vector3(0.08f, 0.01f, 0.04f), Palette.Cream);
            }
        }
    }

    private static void Car(ArtParts parts)
    {
        // A small estate car 4 m long, its bonnet at −Z: body, glasshouse, wheels, lights and bumpers.
        parts.Block(new Vector3(0f, 0.3f, 0f), new Vector3(1.7f, 0.5f, 3.9f), s_carPaint);
        parts.Block(new Vector3(0f, 0.8f, 0.3f), new Vector3(1.5f, 0.5f, 2.2f), s_carPaint);
        // The side windows are one dark block running right through the cabin. It is 1.52 wide
        // against the cabin's 1.5, so a centimetre shows on each side, while its shorter length
        // leaves painted pillars at the front and rear.
        parts.Block(new Vector3(0f, 0.82f, 0.3f), new Vector3(1.52f, 0.4f, 2.0f), Palette.GlassDark);
        parts.Box(new Vector3(0f, 1.0f, -0.9f), new Vector3(1.4f, 0.44f, 0.05f), MathUtil.Euler(-35f, 0f, 0f), Palette.Glass);
        parts.Box(new Vector3(0f, 1.02f, 1.42f), new Vector3(1.36f, 0.38f, 0.04f), MathUtil.Euler(20f, 0f, 0f), Palette.Glass);
        parts.Block(new Vector3(0f, 1.28f, 0.3f), new Vector3(1.44f, 0.04f, 2.1f), Palette.Shade(s_carPaint, 1.1f));
        // The middle pillar is wider again, at 1.54, so it covers the glass block and splits each
        // side into two windows. The order of widths, cabin then glass then pillar, has to be
        // kept.
        parts.Block(new Vector3(0f, 0.8f, 0.3f), new Vector3(1.54f, 0.5f, 0.1f), s_carPaint);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1.25f, 1.25f])
            {
                // A wheel 0.64 across with its axle at 0.32 just touches the floor; change one and
                // the other must stay half of it. The hub ends at 0.93, a centimetre beyond the
                // tyre, so that it is visible.
                parts.Rod(new Vector3(side * 0.8f, 0.32f, z), new Vector3(side * 0.92f, 0.32f, z), 0.64f, s_tyre);
                parts.Rod(new Vector3(side * 0.9f, 0.32f, z), new Vector3(side * 0.93f, 0.32f, z), 0.36f, Palette.Metal);
            }
            parts.Box(new Vector3(side * 0.6f, 0.6f, -1.96f), new Vector3(0.3f, 0.14f, 0.03f), Palette.Bulb);
            parts.Box(new Vector3(side * 0.62f, 0.62f, 1.96f), new Vector3(0.26f, 0.12f, 0.03f), Palette.WireRed);
            parts.Box(new Vector3(side * 0.86f, 0.92f, -0.6f), new Vector3(0.08f, 0.06f, 0.14f), s_carPaint);
        }
        foreach (var z in (ReadOnlySpan<float>)[-1.98f, 1.98f])
        {
            parts.Block(new Vector3(0f, 0.2f, z), new Vector3(1.74f, 0.16f, 0.1f), Palette.MetalDark);
        }
        parts.Box(new Vector3(0f, 0.4f, -1.97f), new Vector3(0.6f, 0.14f, 0.02f), Palette.Frame);
        parts.Box(new Vector3(0f, 0.4f, 1.99f), new Vector3(0.4f, 0.1f, 0.02f), Palette.Linen);
    }

    /// <summary>
    /// The origin is the middle of the bench on the floor, not the wall behind it. The legs are
    /// 0.86 tall, the top ends at 0.92, and things lying on the bench start from that height.
    /// </summary>
    private static void Workbench(ArtParts parts)
    {
        // A 2 m workbench against the wall under a pegboard of tools: a thick top with a vice, a drawer and a
        // shelf with a toolbox below, and above it the board with a hammer, saw, spanners and screwdrivers.
        const float W = 2.0f;
        const float D = 0.7f;
        FurnitureArt.Legs(parts, W, D, 0.86f, 0.08f, 0.06f, Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.86f, 0f), new Vector3(W, 0.06f, D), Palette.WoodLight);
        parts.Block(new Vector3(0f, 0.16f, 0f), new Vector3(W - 0.1f, 0.03f, D - 0.1f), Palette.Wood);
        parts.Box(new Vector3(0.5f, 0.76f, -D * 0.5f - 0.01f), new Vector3(0.5f, 0.16f, 0.03f), Palette.Wood);
        parts.Box(new Vector3(0.5f, 0.76f, -D * 0.5f - 0.03f), new Vector3(0.12f, 0.03f, 0.02f), Palette.Metal);
        parts.Block(new Vector3(-0.4f, 0.19f, 0f), new Vector3(0.5f, 0.24f, 0.26f), Palette.WireRed);
        parts.Block(new Vector3(-0.4f, 0.43f, 0f), new Vector3(0.3f, 0.03f, 0.04f), Palette.MetalDark);
        // The vice at the left front corner.
        parts.Block(new Vector3(-0.75f, 0.92f, -0.28f), new Vector3(0.22f, 0.12f, 0.18f), Palette.Denim);
        // The moving jaw is a second block in front of the fixed one with a 5 mm slit between
        // them; the screw and its cross handle continue from it towards −Z.
        parts.Block(new Vector3(-0.75f, 0.92f, -0.4f), new Vector3(0.2f, 0.12f, 0.05f), Palette.Denim);
        parts.Rod(new Vector3(-0.75f, 0.96f, -0.42f), new Vector3(-0.75f, 0.96f, -0.55f), 0.025f, Palette.Metal);
        parts.Rod(new Vector3(-0.84f, 0.94f, -0.55f), new Vector3(-0.66f, 0.94f, -0.55f), 0.02f, Palette.Metal);
        // Things on the bench: a tin and a plank.
        parts.Post(new Vector3(0.3f, 0.92f, 0.1f), 0.14f, 0.14f, Palette.Mustard);
        parts.Block(new Vector3(0.1f, 0.92f, -0.1f), new Vector3(0.7f, 0.04f, 0.14f), Palette.WoodLight);
        // The pegboard: holes in rows, and the tools hung on it.
        var back = D * 0.5f - 0.01f;
        parts.Box(new Vector3(0f, 1.55f, back), new Vector3(1.8f, 0.9f, 0.02f), s_pegboard);
        for (var row = 0; row < 6; row++)
        {
            for (var col = 0; col < 14; col++)
            {
                // The holes are not cut out: 14 by 6 dark specks sit on the board's face and stick
                // out by 2 mm. They span x from −0.8 to about 0.8 and y from 1.15 to 1.95, inside
                // the 1.8 by 0.9 board.
                parts.Box(new Vector3(-0.8f + col * 0.123f, 1.15f + row * 0.16f, back - 0.011f), new Vector3(0.012f, 0.012f, 0.002f), Palette.Shade(s_pegboard, 0.8f));
            }
        }
        // The common depth for the tools. Being derived from `back`, it moves with the bench's
        // depth, and tools 0.03 thick end up about 5 mm clear of the board.
        var face = back - 0.03f;
        parts.Box(new Vector3(-0.65f, 1.55f, face), new Vector3(0.04f, 0.4f, 0.03f), Palette.Wood);
        parts.Box(new Vector3(-0.65f, 1.76f, face), new Vector3(0.16f, 0.06f, 0.04f), Palette.MetalDark);
        // The blade is a flat triangle given by its corners in x and y: 0.42 long, 0.16 deep at
        // its +X end and narrowing to a point at −X, extruded to 0.01 thick.
        parts.Mesh(ArtShapes.Slab("Saw", [new(-0.22f, 0.06f), new(0.2f, 0.06f), new(0.2f, -0.1f)], 0.01f), new Vector3(-0.2f, 1.6f, face), Quaternion.Identity, Vector3.One, Palette.Metal);
        parts.Box(new Vector3(-0.45f, 1.64f, face), new Vector3(0.12f, 0.1f, 0.03f), Palette.WireRed);
        for (var i = 0; i < 4; i++)
        {
            // Spanners of growing length hang from one line. Each is 0.05 longer than the last and
            // its centre 0.025 lower, so the tops stay at 1.66: 1.55 + 0.11 for the first, 1.475 +
            // 0.185 for the fourth. Change either step and the other must remain half or double
            // it.
            parts.Box(new Vector3(0.15f + i * 0.08f, 1.55f - i * 0.025f, face), new Vector3(0.03f, 0.22f + i * 0.05f, 0.01f), Palette.Metal);
        }
        for (var i = 0; i < 3; i++)
        {
            parts.Box(new Vector3(0.55f + i * 0.09f, 1.72f, face), new Vector3(0.035f, 0.1f, 0.03f), i == 1 ? Palette.Mustard : Palette.WireYellow);
            parts.Box(new Vector3(0.55f + i * 0.09f, 1.58f, face), new Vector3(0.012f, 0.18f, 0.012f), Palette.Metal);
        }
        parts.Disc(new Vector3(0.72f, 1.3f, face), -Vector3.UnitZ, 0.2f, 0.04f, Palette.Mustard);
        // Gives the roll its hole by painting a smaller disc in the board's colour, set far enough
        // forward to show in front of the roll's face.
        parts.Disc(new Vector3(0.72f, 1.3f, face - 0.021f), -Vector3.UnitZ, 0.09f, 0.01f, s_pegboard);
    }

    private static void PaintShelves(ArtParts parts)
    {
        // A steel shelving unit 1.2 × 0.45 × 1.9 m stocked with paint tins, boxes and a roller tray.
        const float W = 1.2f;
        const float D = 0.45f;
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                parts.Block(new Vector3(x * (W * 0.5f - 0.02f), 0f, z * (D * 0.5f - 0.02f)), new Vector3(0.04f, 1.9f, 0.04f), Palette.MetalDark);
            }
        }
        ReadOnlySpan<Color> paints = [Palette.Sofa, Palette.Salmon, Palette.Porcelain, Palette.Mustard, Palette.Duvet, Palette.Mint, Palette.Flower1];
        // A fixed seed gives the same tins on each build. Every tin draws its size and then its
        // colour, so an added, removed or reordered draw changes the tins after it.
        var random = new Random(11);
        for (var shelf = 0; shelf < 4; shelf++)
        {
            // `y` is the top surface of a shelf, at 0.12, 0.68, 1.24 and 1.8; the slab is laid
            // below it so that goods can be placed at `y` directly.
            var y = 0.12f + shelf * 0.56f;
            parts.Block(new Vector3(0f, y - 0.03f, 0f), new Vector3(W, 0.03f, D), Palette.Metal);
            // The top shelf takes two boxes and ends the loop, so tins are made for the lower
            // three shelves only: twelve tins from 24 draws.
            if (shelf == 3)
            {
                parts.Block(new Vector3(-0.25f, y, 0f), new Vector3(0.5f, 0.3f, 0.36f), Palette.Shade(Palette.WoodLight, 1.05f));
                parts.Block(new Vector3(0.3f, y, 0f), new Vector3(0.44f, 0.22f, 0.34f), Palette.WoodLight);
                break;
            }
            for (var i = 0; i < 4; i++)
            {
                var x = -0.42f + i * 0.28f;
                // Sizes run from 0.18 up to just under 0.24. With tins 0.28 apart, even two of the
                // widest keep a 0.04 gap, and the tallest, about 0.26, fits easily in the 0.53
                // between shelves.
                var size = 0.18f + (float)random.NextDouble() * 0.06f;
                var colour = paints[random.Next(paints.Length)];
                parts.Post(new Vector3(x, y, 0f), size, size * 1.1f, Palette.Metal);
                // The paint's colour band is 5 mm wider than the tin, so it shows outside the
                // metal instead of being buried in it. It scales with `size` and keeps its place
                // on small and large tins.
                parts.Post(new Vector3(x, y + size * 0.25f, 0f), size + 0.005f, size * 0.55f, colour);
                parts.Disc(new Vector3(x, y + size * 1.1f, 0f), Vector3.UnitY, size * 0.9f, 0.01f, Palette.MetalDark);
            }
        }
    }

    private static void GarageDoor(ArtParts parts)
    {
        // An up-and-over sectional door 2.6 × 2.2 m at floor level: five ribbed panels, a frame and a handle.
        const float W = 2.6f;
        const float H = 2.2f;
        var door = Palette.Shade(Palette.Paintwork, 0.96f);
        parts.Box(new Vector3(0f, H * 0.5f, -0.02f), new Vector3(W, H, 0.04f), door);
        // Starts at 1 because five panels have only four seams between them, at 0.44, 0.88, 1.32
        // and 1.76. The next loop adds half a step to put a fainter rib in the middle of each
        // panel.
        for (var i = 1; i < 5; i++)
        {
            parts.Box(new Vector3(0f, i * H / 5f, -0.045f), new Vector3(W - 0.04f, 0.03f, 0.01f), Palette.Shade(door, 0.82f));
        }
        for (var i = 0; i < 5; i++)
        {
            parts.Box(new Vector3(0f, (i + 0.5f) * H / 5f, -0.043f), new Vector3(W - 0.3f, 0.02f, 0.006f), Palette.Shade(door, 0.9f));
        }
        // The head is 0.24 wider than the door, which is the two jambs' 0.12 each, so it caps them
        // and closes the corners.
        parts.Box(new Vector3(0f, H + 0.06f, -0.04f), new Vector3(W + 0.24f, 0.12f, 0.08f), Palette.MetalDark);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * (W * 0.5f + 0.06f), H * 0.5f, -0.04f), new Vector3(0.12f, H, 0.08f), Palette.MetalDark);
        }
        parts.Box(new Vector3(0f, 0.5f, -0.06f), new Vector3(0.3f, 0.05f, 0.03f), Palette.Frame);
    }

    private static void LawnMower(ArtParts parts)
    {
        // A push mower: a green deck on four wheels, a grass box at the back (+Z) and a looped handle.
        parts.Block(new Vector3(0f, 0.08f, -0.1f), new Vector3(0.46f, 0.18f, 0.5f), s_mower);
        parts.Block(new Vector3(0f, 0.26f, -0.1f), new Vector3(0.26f, 0.16f, 0.26f), Palette.Frame);
        parts.Block(new Vector3(0f, 0.1f, 0.3f), new Vector3(0.38f, 0.3f, 0.34f), Palette.Shade(s_mower, 0.8f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-0.3f, 0.12f])
            {
                parts.Rod(new Vector3(side * 0.23f, 0.09f, z), new Vector3(side * 0.28f, 0.09f, z), 0.18f, s_tyre);
            }
            parts.Rod(new Vector3(side * 0.18f, 0.2f, 0.2f), new Vector3(side * 0.2f, 0.95f, 0.62f), 0.025f, Palette.MetalDark);
        }
        // The crossbar's ends are the very points where the two side rods finish, and that closes
        // the loop. Move the rods' upper ends and this line has to follow.
        parts.Rod(new Vector3(-0.2f, 0.95f, 0.62f), new Vector3(0.2f, 0.95f, 0.62f), 0.035f, Palette.Frame);
    }

    private static void Bicycle(ArtParts parts)
    {
        // A bicycle standing along Z on its kickstand: two wheels, a diamond frame, saddle and handlebars.
        foreach (var z in (ReadOnlySpan<float>)[-0.52f, 0.52f])
        {
            // Each wheel is three discs on one centre, smaller but thicker in turn: 0.04, 0.045
            // and 0.06. The extra thickness is what lets the inner discs show on both sides of the
            // wheel.
            parts.Disc(new Vector3(0f, 0.34f, z), Vector3.UnitX, 0.68f, 0.04f, s_tyre);
            parts.Disc(new Vector3(0f, 0.34f, z), Vector3.UnitX, 0.56f, 0.045f, Palette.Metal);
            parts.Disc(new Vector3(0f, 0.34f, z), Vector3.UnitX, 0.1f, 0.06f, Palette.MetalDark);
        }
        var red = Palette.Coral;
        // The frame hangs on these three joints together with the wheel centres at (0, 0.34,
        // ±0.52). Tubes share end points, so moving a joint reshapes the frame without opening
        // gaps; the wheel centres are repeated as literals and must be changed in each place.
        var crank = new Vector3(0f, 0.34f, 0.02f);
        var seat = new Vector3(0f, 0.82f, 0.16f);
        var head = new Vector3(0f, 0.84f, -0.38f);
        parts.Rod(crank, seat, 0.04f, red);
        parts.Rod(seat, head, 0.04f, red);
        parts.Rod(crank, head, 0.045f, red);
        parts.Rod(crank, new Vector3(0f, 0.34f, 0.52f), 0.03f, red);
        parts.Rod(seat, new Vector3(0f, 0.34f, 0.52f), 0.03f, red);
        parts.Rod(head, new Vector3(0f, 0.34f, -0.52f), 0.035f, red);
        parts.Rod(seat, seat + new Vector3(0f, 0.1f, 0.02f), 0.03f, Palette.Metal);
        parts.Box(seat + new Vector3(0f, 0.12f, 0.02f), new Vector3(0.12f, 0.05f, 0.24f), Palette.Frame);
        parts.Rod(head, head + new Vector3(0f, 0.14f, 0.04f), 0.03f, Palette.Metal);
        parts.Rod(head + new Vector3(-0.26f, 0.14f, 0.04f), head + new Vector3(0.26f, 0.14f, 0.04f), 0.03f, Palette.Metal);
        parts.Disc(crank, Vector3.UnitX, 0.16f, 0.02f, Palette.MetalDark);
        parts.Rod(crank, new Vector3(0.12f, 0.24f, 0.04f), 0.025f, Palette.MetalDark);
    }

    /// <summary>
    /// A glazed bay of a conservatory 1.4 m wide, at floor level with its back where the wall would be: a brick
    /// dwarf wall with a tiled sill, white posts, a top light under the eaves, and (unless left open for a
    /// <c>cracked-window</c>) a <c>window</c>'s glass and frame in the middle.
    /// </summary>
    private static void GlassBay(GameObject root, bool casement)
    {
        const float W = 1.4f;
        var parts = new ArtParts();
        parts.Block(new Vector3(0f, 0f, -0.08f), new Vector3(W, 0.66f, 0.16f), Palette.Brick);
        // Five lighter mortar lines at multiples of 0.11 divide the 0.66 wall into six courses.
        // They begin at 1 because the floor and the sill close the bottom and the top.
        for (var row = 1; row < 6; row++)
        {
            parts.Box(new Vector3(0f, row * 0.11f, -0.162f), new Vector3(W, 0.012f, 0.004f), Palette.Shade(Palette.Brick, 1.25f));
        }
        parts.Block(new Vector3(0f, 0.66f, -0.1f), new Vector3(W, 0.05f, 0.24f), Palette.StoneLight);
        var white = Palette.Paintwork;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The posts stand on the sill at 0.66 + 0.05 = 0.71 and lie just inside the bay's
            // edge, from 0.64 to 0.7, so bays set 1.4 apart meet post to post.
            parts.Block(new Vector3(side * (W * 0.5f - 0.03f), 0.71f, -0.06f), new Vector3(0.06f, 1.79f, 0.1f), white);
        }
        parts.Block(new Vector3(0f, 2.16f, -0.04f), new Vector3(W, 0.05f, 0.08f), white);
        parts.Box(new Vector3(0f, 2.32f, -0.03f), new Vector3(W - 0.06f, 0.26f, 0.02f), Palette.WindowSky);
        // The eaves beam is 0.04 wider than the bay, so beams of neighbouring bays overlap a
        // little and the line along the top has no breaks.
        parts.Block(new Vector3(0f, 2.45f, -0.06f), new Vector3(W + 0.04f, 0.07f, 0.12f), white);
        // Between the casement's frame and the posts, a strip of glass down each side.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * 0.67f, 1.43f, -0.03f), new Vector3(0.02f, 1.44f, 0.02f), Palette.WindowSky);
        }
        parts.Spawn(root.Transform, "Mesh");
        // The window is gathered in its own `ArtParts` and spawned as a second child, so that it
        // can be raised to the casement height through its transform, apart from the bay's mesh.
        // With `casement` false the bay has just the one mesh, and the middle stays open for
        // another window at that same height.
        if (casement)
        {
            var window = new ArtParts();
            FixtureArt.Window(window, curtains: false);
            window.Spawn(root.Transform, "Casement").Transform.LocalPosition = new Vector3(0f, BayCasementHeight, 0f);
        }
    }

    private static void WickerChair(ArtParts parts)
    {
        // A wicker tub chair: a woven round back and arms, a seat cushion, woven bands in two shades.
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.2f, 0f), Quaternion.Identity, new Vector3(0.7f, 0.4f, 0.66f), s_wicker);
        for (var i = 0; i < 4; i++)
        {
            // The dark bands are a centimetre wider across than the tub, leaving a 5 mm ridge all
            // round. They use `Mesh` with separate x and z scales, as the tub does, because the
            // chair is slightly oval: 0.7 by 0.66.
            parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.06f + i * 0.1f, 0f), Quaternion.Identity, new Vector3(0.71f, 0.02f, 0.67f), s_wickerDark);
        }
        parts.Box(new Vector3(0f, 0.62f, 0.24f), new Vector3(0.7f, 0.46f, 0.16f), MathUtil.Euler(-10f, 0f, 0f), s_wicker);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The turn is multiplied by `side` as well as the position; without that both arms
            // would swing the same way instead of mirroring. The darker cap on the next line
            // repeats the turn to stay aligned with its arm.
            parts.Box(new Vector3(side * 0.3f, 0.5f, 0.02f), new Vector3(0.12f, 0.22f, 0.6f), MathUtil.Euler(0f, side * -8f, 0f), s_wicker);
            parts.Box(new Vector3(side * 0.3f, 0.62f, 0.02f), new Vector3(0.13f, 0.03f, 0.6f), MathUtil.Euler(0f, side * -8f, 0f), s_wickerDark);
        }
        parts.Box(new Vector3(0f, 0.44f, -0.04f), new Vector3(0.5f, 0.1f, 0.5f), Palette.Sofa);
        parts.Box(new Vector3(0f, 0.62f, 0.16f), new Vector3(0.46f, 0.3f, 0.1f), MathUtil.Euler(-10f, 0f, 0f), Palette.SofaLight);
    }

    private static void WickerTable(ArtParts parts)
    {
        // A round wicker table with a glass top, a teapot and two cups on it.
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.27f, 0f), Quaternion.Identity, new Vector3(0.4f, 0.54f, 0.4f), s_wicker);
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.3f, 0f), Quaternion.Identity, new Vector3(0.41f, 0.03f, 0.41f), s_wickerDark);
        parts.Disc(new Vector3(0f, 0.56f, 0f), Vector3.UnitY, 0.72f, 0.04f, s_wickerDark);
        // The glass ends at 0.585 + 0.0075 = 0.5925, and the cups stand at 0.593 for that reason.
        // Raising the table means raising the glass, the teapot's parts and the cups too.
        parts.Disc(new Vector3(0f, 0.585f, 0f), Vector3.UnitY, 0.68f, 0.015f, Palette.Mix(Palette.Glass, Palette.Sheen, 0.5f));
        parts.Blob(new Vector3(0.05f, 0.66f, 0.05f), new Vector3(0.16f, 0.14f, 0.16f), Palette.Porcelain);
        parts.Rod(new Vector3(0.13f, 0.65f, 0.05f), new Vector3(0.2f, 0.7f, 0.05f), 0.025f, Palette.Porcelain);
        parts.Blob(new Vector3(0.05f, 0.74f, 0.05f), new Vector3(0.05f, 0.04f, 0.05f), Palette.Flower1);
        foreach (var x in (ReadOnlySpan<float>)[-0.18f, 0.2f])
        {
            parts.Post(new Vector3(x, 0.593f, -0.16f), 0.07f, 0.06f, Palette.Flower1);
        }
    }

    private static void PottedPalm(ArtParts parts)
    {
        // A kentia palm in a glazed blue pot, fronds arching out from its stems.
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.22f, 0f), Quaternion.Identity, new Vector3(0.44f, 0.44f, 0.44f), Palette.TileBlue);
        parts.Post(new Vector3(0f, 0.4f, 0f), 0.5f, 0.06f, Palette.Shade(Palette.TileBlue, 1.15f));
        parts.Disc(new Vector3(0f, 0.45f, 0f), Vector3.UnitY, 0.42f, 0.02f, Palette.Trunk);
        for (var i = 0; i < 7; i++)
        {
            var angle = i * MathF.Tau / 7f;
            // Varies the fronds without random numbers: the lean cycles through 0.35, 0.47 and
            // 0.59 while the height alternates between 1.35 and 1.6. Frond 4 gets 0.47 and 1.35,
            // frond 5 gets 0.59 and 1.6.
            var lean = 0.35f + (i % 3) * 0.12f;
            var tip = new Vector3(MathF.Cos(angle) * lean, 1.35f + (i % 2) * 0.25f, MathF.Sin(angle) * lean);
            // The stem stops 40% of the way out at height 1, where the leaf takes over. For frond
            // 0 the tip is (0.35, 1.35, 0) and the bend is (0.14, 1, 0).
            var mid = new Vector3(tip.X * 0.4f, 1.0f, tip.Z * 0.4f);
            parts.Rod(new Vector3(0f, 0.45f, 0f), mid, 0.025f, Palette.LeafDark);
            // Cannot divide by zero, since a tip is at least 0.35 above its bend.
            var direction = Vector3.Normalize(tip - mid);
            // Stretches a blob along Y and turns that axis onto the frond's direction, centred
            // between bend and tip. The extra 0.2 carries it 0.1 past both ends, hiding the joint
            // with the stem: frond 0 spans about 0.41, so its leaf is about 0.61 long.
            parts.Mesh(ArtShapes.Blob, (mid + tip) * 0.5f, ArtParts.Turn(Vector3.UnitY, direction), new Vector3(0.22f, Vector3.Distance(mid, tip) + 0.2f, 0.06f), i % 2 == 0 ? Palette.Leaf : Palette.LeafLight);
        }
    }

    private static void PlantStand(ArtParts parts)
    {
        // A three-tier plant stand of white iron with flowering pots and a trailing fern.
        var white = Palette.Paintwork;
        foreach (var x in (ReadOnlySpan<float>)[-0.35f, 0.35f])
        {
            // The front and back legs meet at the same point at the top, (x, 1, 0.1), making an
            // A-shaped side.
            parts.Rod(new Vector3(x, 0f, -0.25f), new Vector3(x, 1.0f, 0.1f), 0.025f, white);
            parts.Rod(new Vector3(x, 0f, 0.15f), new Vector3(x, 1.0f, 0.1f), 0.025f, white);
        }
        ReadOnlySpan<Color> flowers = [Palette.Flower1, Palette.Flower2, Palette.Flower3];
        for (var tier = 0; tier < 3; tier++)
        {
            var y = 0.3f + tier * 0.32f;
            // The shelves step back as they rise, following the slope of the front legs: a leg is
            // at z ≈ −0.145 at height 0.3 and ≈ 0.079 at 0.94, against shelf centres of −0.14 and
            // 0.08. A new leg slope needs a new step here.
            var z = -0.14f + tier * 0.11f;
            parts.Block(new Vector3(0f, y - 0.02f, z), new Vector3(0.78f, 0.02f, 0.16f), white);
            for (var i = 0; i < 3; i++)
            {
                var at = new Vector3(-0.24f + i * 0.24f, y, z);
                parts.Post(at, 0.13f, 0.12f, Palette.Terracotta);
                // Alternates flowers and ferns like a chequerboard, so neither repeats side by
                // side or directly above: five pots flower and four hold ferns. The flowering sums
                // are 0, 2 and 4, which pick colours 0, 2 and 1, so each of the three appears.
                if ((i + tier) % 2 == 0)
                {
                    parts.Blob(at + new Vector3(0f, 0.17f, 0f), new Vector3(0.18f, 0.12f, 0.16f), Palette.Leaf);
                    parts.Blob(at + new Vector3(0.02f, 0.23f, -0.02f), new Vector3(0.08f, 0.06f, 0.08f), flowers[(i + tier) % 3]);
                }
                else
                {
                    parts.Blob(at + new Vector3(0f, 0.12f, -0.03f), new Vector3(0.22f, 0.1f, 0.2f), Palette.LeafLight);
                    // A second blob hangs in front of the pot and reaches below the shelf, which
                    // makes the fern trail over the edge.
                    parts.Blob(at + new Vector3(0f, 0.02f, -0.1f), new Vector3(0.1f, 0.14f, 0.06f), Palette.LeafLight);
                }
            }
        }
    }

    /// <summary>
    /// Stacked from the floor: legs to 0.14, frame to 0.36, mattress to 0.56, with the duvet from
    /// 0.46 to 0.62 so that it wraps the mattress's upper half. The headboard starts at the floor
    /// and ends flush with the bed at z = 1.1.
    /// </summary>
    private static void KingBed(ArtParts parts)
    {
        // A king-size bed 1.9 × 2.2 m with a tall buttoned headboard at +Z, a quilted throw and four pillows.
        const float W = 1.9f;
        const float L = 2.2f;
        FurnitureArt.Legs(parts, W, L, 0.14f, 0.08f, 0.06f, s_walnut);
        parts.Block(new Vector3(0f, 0.14f, 0f), new Vector3(W, 0.22f, L), s_walnut);
        parts.Block(new Vector3(0f, 0.36f, 0.02f), new Vector3(W - 0.08f, 0.2f, L - 0.1f), Palette.Linen);
        parts.Block(new Vector3(0f, 0f, L * 0.5f - 0.06f), new Vector3(W + 0.2f, 1.45f, 0.12f), s_headboard);
        parts.Block(new Vector3(0f, 1.45f, L * 0.5f - 0.06f), new Vector3(W + 0.24f, 0.06f, 0.14f), s_walnut);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                // Odd rows shift by 0.16, half the spacing between buttons, for a diamond pattern.
                // The buttons are centred 5 mm in front of the headboard's face at z = 0.98, so
                // they are partly sunk into it.
                parts.Blob(new Vector3(-0.8f + col * 0.32f + (row % 2) * 0.16f, 0.8f + row * 0.22f, L * 0.5f - 0.125f), new Vector3(0.03f, 0.03f, 0.02f), Palette.Shade(s_headboard, 0.75f));
            }
        }
        parts.Block(new Vector3(0f, 0.46f, -0.22f), new Vector3(W - 0.02f, 0.16f, 1.7f), Palette.Porcelain);
        parts.Box(new Vector3(0f, 0.39f, -L * 0.5f + 0.05f), new Vector3(W - 0.02f, 0.3f, 0.06f), Palette.Porcelain);
        parts.Box(new Vector3(0f, 0.63f, 0.6f), new Vector3(W - 0.02f, 0.04f, 0.2f), Palette.Shade(Palette.Porcelain, 0.95f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * (W * 0.5f - 0.02f), 0.39f, -0.22f), new Vector3(0.05f, 0.3f, 1.7f), Palette.Porcelain);
            parts.Box(new Vector3(side * 0.45f, 0.66f, 0.86f), new Vector3(0.72f, 0.16f, 0.34f), MathUtil.Euler(-14f, 0f, 0f), Palette.Linen);
            parts.Box(new Vector3(side * 0.42f, 0.7f, 0.7f), new Vector3(0.56f, 0.14f, 0.2f), MathUtil.Euler(-24f, 0f, 0f), s_headboard);
        }
        parts.Block(new Vector3(0f, 0.54f, -0.7f), new Vector3(W + 0.04f, 0.05f, 0.6f), s_drape);
        parts.Box(new Vector3(0f, 0.36f, -1.04f), new Vector3(W + 0.04f, 0.38f, 0.04f), s_drape);
    }

    private static void TallWardrobe(ArtParts parts)
    {
        // A walnut wardrobe 1.1 × 2.3 m with a mirrored door beside a panelled one, a cornice and brass handles.
        const float W = 1.1f;
        const float H = 2.3f;
        const float D = 0.6f;
        // The front of the carcass. Doors, mirror, streak and handles are placed a little beyond
        // it, so they follow when the depth changes.
        var face = -D * 0.5f;
        parts.Block(Vector3.Zero, new Vector3(W, 0.1f, D - 0.04f), Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.1f, 0f), new Vector3(W, H - 0.16f, D), s_walnut);
        parts.Block(new Vector3(0f, H - 0.08f, 0f), new Vector3(W + 0.08f, 0.08f, D + 0.06f), Palette.WoodDark);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * W * 0.25f, 1.17f, face - 0.01f), new Vector3(W * 0.5f - 0.03f, 2.0f, 0.02f), Palette.Shade(s_walnut, 1.12f));
            parts.Blob(new Vector3(side * 0.06f, 1.1f, face - 0.04f), new Vector3(0.04f, 0.1f, 0.04f), Palette.Brass);
        }
        parts.Box(new Vector3(-W * 0.25f, 1.2f, face - 0.022f), new Vector3(W * 0.5f - 0.14f, 1.7f, 0.01f), Palette.Mirror);
        // The slanted streak that suggests a reflection is the outermost layer: the door ends 0.02
        // in front of the carcass, the mirror 0.027 and the streak 0.029. Thinner steps would risk
        // the layers merging.
        parts.Box(new Vector3(-W * 0.25f - 0.06f, 1.4f, face - 0.028f), new Vector3(0.06f, 0.8f, 0.002f), MathUtil.Euler(0f, 0f, 25f), Palette.Sheen);
        foreach (var y in (ReadOnlySpan<float>)[0.6f, 1.65f])
        {
            // Two raised panels on the right-hand door, the lower 0.7 tall and the upper 0.8,
            // leave a rail between them from 0.95 to 1.25, level with the handle.
            parts.Box(new Vector3(W * 0.25f, y, face - 0.022f), new Vector3(W * 0.5f - 0.16f, y < 1f ? 0.7f : 0.8f, 0.01f), Palette.Shade(s_walnut, 0.95f));
        }
    }

    private static void Chaise(ArtParts parts)
    {
        // A chaise longue 1.7 m along X, its raised scroll back at −X, on turned legs.
        const float L = 1.7f;
        FurnitureArt.Legs(parts, L, 0.66f, 0.14f, 0.05f, 0.08f, s_walnut);
        parts.Block(new Vector3(0f, 0.14f, 0f), new Vector3(L, 0.2f, 0.66f), Palette.Shade(Palette.Cream, 0.95f));
        // The seat pad is 0.15 shorter than the base and shifted 0.05 towards +X, which leaves
        // more of the base free at the −X end, where the raised back stands.
        parts.Block(new Vector3(0.05f, 0.34f, 0f), new Vector3(L - 0.15f, 0.1f, 0.62f), Palette.Cream);
        parts.Box(new Vector3(-L * 0.5f + 0.12f, 0.6f, 0f), new Vector3(0.18f, 0.62f, 0.68f), MathUtil.Euler(0f, 0f, -14f), Palette.Shade(Palette.Cream, 0.95f));
        parts.Rod(new Vector3(-L * 0.5f + 0.18f, 0.92f, -0.34f), new Vector3(-L * 0.5f + 0.18f, 0.92f, 0.34f), 0.16f, Palette.Cream);
        parts.Box(new Vector3(-0.1f, 0.6f, 0.3f), new Vector3(0.9f, 0.34f, 0.1f), MathUtil.Euler(-8f, 0f, 6f), Palette.Shade(Palette.Cream, 0.95f));
        parts.Box(new Vector3(-0.45f, 0.52f, 0.05f), new Vector3(0.12f, 0.3f, 0.34f), MathUtil.Euler(0f, 0f, -18f), s_velvet);
    }

    private static void BedsideTable(ArtParts parts)
    {
        // A walnut bedside table with a drawer and a cupboard, a ginger-jar lamp and a book on top.
        const float W = 0.55f;
        const float D = 0.42f;
        var face = -D * 0.5f;
        parts.Block(Vector3.Zero, new Vector3(W - 0.04f, 0.06f, D - 0.04f), Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.06f, 0f), new Vector3(W, 0.5f, D), s_walnut);
        // The top's surface is at 0.56 + 0.03 = 0.59; the lamp's jar and the book are both placed
        // to rest there.
        parts.Block(new Vector3(0f, 0.56f, 0f), new Vector3(W + 0.03f, 0.03f, D + 0.03f), Palette.WoodDark);
        parts.Box(new Vector3(0f, 0.46f, face - 0.01f), new Vector3(W - 0.06f, 0.14f, 0.02f), Palette.Shade(s_walnut, 1.12f));
        parts.Box(new Vector3(0f, 0.22f, face - 0.01f), new Vector3(W - 0.06f, 0.28f, 0.02f), Palette.Shade(s_walnut, 1.12f));
        parts.Blob(new Vector3(0f, 0.46f, face - 0.035f), new Vector3(0.04f, 0.04f, 0.04f), Palette.Brass);
        parts.Blob(new Vector3(0.18f, 0.28f, face - 0.035f), new Vector3(0.04f, 0.04f, 0.04f), Palette.Brass);
        parts.Blob(new Vector3(0.05f, 0.72f, 0.04f), new Vector3(0.2f, 0.26f, 0.2f), Palette.TileBlue);
        parts.Post(new Vector3(0.05f, 0.84f, 0.04f), 0.03f, 0.12f, Palette.Brass);
        parts.Blob(new Vector3(0.05f, 0.98f, 0.04f), new Vector3(0.09f, 0.1f, 0.09f), Palette.Bulb);
        // The shade runs from 0.93 to 1.13 and is wider than the bulb, which it encloses apart
        // from its bottom edge at 0.93. Jar, neck, bulb and shade share one x and z, so move all
        // four together.
        parts.Post(new Vector3(0.05f, 0.93f, 0.04f), 0.32f, 0.2f, Palette.Lampshade);
        parts.Block(new Vector3(-0.16f, 0.59f, -0.06f), new Vector3(0.16f, 0.04f, 0.22f), Palette.Salmon);
    }

    private static void BalconyDoor(ArtParts parts)
    {
        // A pair of glazed doors 1.5 × 2.3 m onto a balcony (its iron rail seen through the glass), at floor
        // level, with brass handles and tied-back curtains either side.
        const float W = 1.5f;
        const float H = 2.3f;
        var paint = Palette.Paintwork;
        parts.Box(new Vector3(0f, H * 0.5f, -0.01f), new Vector3(W, H, 0.02f), Palette.WindowSky);
        parts.Box(new Vector3(0f, 0.2f, -0.012f), new Vector3(W, 0.4f, 0.002f), Palette.Mix(Palette.WindowSky, Palette.Hill, 0.35f));
        // The rail beyond: a top bar and balusters, drawn just on the glass.
        parts.Box(new Vector3(0f, 0.95f, -0.024f), new Vector3(W, 0.04f, 0.004f), Palette.Frame);
        for (var i = 0; i < 12; i++)
        {
            // Twelve balusters 0.125 apart run from x = −0.69 to about 0.685 and end at 0.94, just
            // inside the top rail, so they join it without a gap.
            parts.Box(new Vector3(-W * 0.5f + 0.06f + i * 0.125f, 0.48f, -0.024f), new Vector3(0.018f, 0.92f, 0.004f), Palette.Frame);
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The middle of one leaf, a quarter of the full width from the centre: ±0.375. The
            // leaf's bottom rail and glazing bars are centred on it, while the outer frame,
            // handles and curtains are measured from the opening's edges or middle.
            var x = side * W * 0.25f;
            parts.Box(new Vector3(side * (W * 0.5f + 0.04f), H * 0.5f, -0.04f), new Vector3(0.08f, H, 0.08f), paint);
            parts.Box(new Vector3(x, 0.06f, -0.05f), new Vector3(W * 0.5f, 0.12f, 0.06f), paint);
            parts.Box(new Vector3(side * W * 0.5f - side * 0.04f, H * 0.5f, -0.05f), new Vector3(0.06f, H, 0.06f), paint);
            foreach (var y in (ReadOnlySpan<float>)[0.85f, 1.6f])
            {
                parts.Box(new Vector3(x, y, -0.045f), new Vector3(W * 0.5f - 0.08f, 0.04f, 0.04f), paint);
            }
            parts.Box(new Vector3(x, H * 0.5f, -0.045f), new Vector3(0.04f, H, 0.04f), paint);
            parts.Box(new Vector3(side * 0.06f, 1.05f, -0.1f), new Vector3(0.025f, 0.16f, 0.04f), Palette.Brass);
            // The curtain is centred at 1.15 + 0.08 = 1.23 and is 2.46 tall, so the hem comes
            // exactly to the floor. This relies on the piece standing at floor level, unlike the
            // tall window.
            parts.Box(new Vector3(side * (W * 0.5f + 0.28f), H * 0.5f + 0.08f, -0.14f), new Vector3(0.4f, H + 0.16f, 0.06f), Palette.DuvetLight);
            parts.Box(new Vector3(side * (W * 0.5f + 0.2f), 1.0f, -0.18f), new Vector3(0.36f, 0.06f, 0.04f), Palette.Gold);
        }
        // A single upright at x = 0 serves as the meeting edge of both leaves, so it is drawn
        // once, outside the mirrored loop. Its 1.15 is half of `H` written out and must change
        // with it.
        parts.Box(new Vector3(0f, 1.15f, -0.08f), new Vector3(0.05f, H, 0.06f), paint);
        parts.Box(new Vector3(0f, H + 0.04f, -0.04f), new Vector3(W + 0.16f, 0.08f, 0.08f), paint);
        // The pole reaches 0.75 + 0.55 = 1.3 either side, a little past the curtains' outer edges
        // at 1.23.
        parts.Rod(new Vector3(-W * 0.5f - 0.55f, H + 0.2f, -0.16f), new Vector3(W * 0.5f + 0.55f, H + 0.2f, -0.16f), 0.04f, Palette.Brass);
    }
}
