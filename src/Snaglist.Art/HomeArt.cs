/*
 * Builds named pieces of furniture out of simple solids. The list pairs a name with a builder
 * method, and a builder receives an ArtParts collector and adds its blocks, boxes, rods, discs and
 * blobs to it in metres, keeping no state of its own. Builders lean on two shared helpers, one for
 * five-pointed stars and one for coats, and on FurnitureArt for table and bed legs. The only
 * things held between calls are fixed colours and two star meshes made on first use. Small offsets
 * of a few millimetres recur throughout: they keep one surface in front of another, so they matter
 * as much as the large sizes.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art;

/// <summary>
/// Furniture of the smaller rooms: a country kitchen (range cooker, plate dresser, farmhouse sink), a hallway
/// (coat hooks, shoe rack, console table, runner), a child's room (bed, toy chest, toys, desk, star lamp,
/// posters) and a small bathroom (shower screen, wall basin, bath mat, mirror cabinet). Floor pieces stand on
/// their origin at the middle of their footprint, front towards −Z; wall pieces are centred on their origin
/// where their back meets the wall.
/// </summary>
internal static class HomeArt
{
    /// <summary>
    /// These four colours are used by the pieces here beside the shared Palette; s_navy serves both
    /// a coat and the rocket poster, and s_grape the bed, chest, toys, desk and rainbow, so a
    /// change to either shows in several pieces.
    /// </summary>
    private static readonly Color s_enamel = Palette.FromHex(0xC8473A);
    private static readonly Color s_dresserPaint = Palette.FromHex(0x8FB6A8);
    private static readonly Color s_navy = Palette.FromHex(0x35507A);
    private static readonly Color s_grape = Palette.FromHex(0x8E6BC8);
    /// <summary>
    /// One tip of a star of outer radius 1, pointing up. Its two base corners are the ends of the
    /// top edge of the 0.382 pentagon: 0.382 × cos 126° = −0.2245 and 0.382 × sin 126° = 0.309.
    /// Change the pentagon's radius and these corners must change with it, or the tips no longer
    /// meet the middle. Lazy builds the mesh on the first read and hands out the same one after
    /// that.
    /// </summary>
    private static readonly Lazy<Mesh> s_starPoint = new(() => ArtShapes.Slab("Star Point", [new Vector2(-0.2245f, 0.309f), new Vector2(0.2245f, 0.309f), new Vector2(0f, 1f)], 1f));
    /// <summary>
    /// The middle of the star, whose five edges carry the five tips. 0.382 is the ratio of inner to
    /// outer radius in a regular pentagram, which makes the sides of opposite tips line up. The
    /// depth is 1 so that Star can scale it straight to a thickness.
    /// </summary>
    private static readonly Lazy<Mesh> s_starMiddle = new(() => ArtShapes.Slab("Star Middle", Pentagon(0.382f), 1f));

    /// <summary>
    /// The property builds a fresh list at each read. The string is the name a piece is registered
    /// under, so it has to stay distinct within the list; the two posters share one builder and
    /// differ only in the flag passed by their lambdas.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces =>
    [
        ArtPiece.Mesh("range-cooker", RangeCooker),
        ArtPiece.Mesh("dresser", Dresser),
        ArtPiece.Mesh("farmhouse-sink", FarmhouseSink),
        ArtPiece.Mesh("coat-hooks", CoatHooks),
        ArtPiece.Mesh("shoe-rack", ShoeRack),
        ArtPiece.Mesh("console-table", ConsoleTable),
        ArtPiece.Mesh("runner-rug", RunnerRug),
        ArtPiece.Mesh("child-bed", ChildBed),
        ArtPiece.Mesh("toy-chest", ToyChest),
        ArtPiece.Mesh("toys", Toys),
        ArtPiece.Mesh("child-desk", ChildDesk),
        ArtPiece.Mesh("star-lamp", StarLamp),
        ArtPiece.Mesh("poster", parts => Poster(parts, rocket: true)),
        ArtPiece.Mesh("poster-rainbow", parts => Poster(parts, rocket: false)),
        ArtPiece.Mesh("shower-screen", ShowerScreen),
        ArtPiece.Mesh("wall-basin", WallBasin),
        ArtPiece.Mesh("bath-mat", BathMat),
        ArtPiece.Mesh("mirror-cabinet", MirrorCabinet),
    ];

    /// <summary>
    /// Corners of a regular pentagon about the origin, listed anticlockwise with Y up, the same way
    /// round as the corners of the star's tip.
    /// </summary>
    private static Vector2[] Pentagon(float radius)
    {
        var points = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            // Starting at 90° + 36° = 126° puts a flat edge on top instead of a corner. With i = 0
            // at 126° and i = 4 at 414°, which is 54°, the top edge runs between those two
            // corners, and that is where the unturned tip sits.
            var angle = MathF.PI * 0.5f + i * MathF.Tau / 5f + MathF.PI / 5f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }

    /// <summary>A five-pointed star of outer radius <paramref name="radius"/> in the XY plane, <paramref name="thickness"/> deep back from <paramref name="centre"/>.</summary>
    private static void Star(ArtParts parts, Vector3 centre, float radius, float thickness, Color color)
    {
        // The unit meshes have radius 1 and depth 1, so the wanted sizes are the scale itself. X
        // and Y must stay equal: the tips are turned about Z, and an uneven scale would give five
        // tips of different shapes.
        var scale = new Vector3(radius, radius, thickness);
        parts.Mesh(s_starMiddle.Value, centre, Quaternion.Identity, scale, color);
        for (var i = 0; i < 5; i++)
        {
            // Steps of 72° carry the one tip mesh round to the five edges of the middle. For i = 1
            // the tip moves from 90° to 162°, and its base from the top edge to the next one
            // anticlockwise.
            parts.Mesh(s_starPoint.Value, centre, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.Tau / 5f), scale, color);
        }
    }

    /// <summary>
    /// The fronts are placed from face, the front plane at z = −0.31; subtracting from it moves a
    /// part out towards the room.
    /// </summary>
    private static void RangeCooker(ArtParts parts)
    {
        // A 1 m enamelled range: two oven doors, a chrome rail, two hotplate lids and a kettle on the boil.
        const float W = 1.0f;
        const float D = 0.62f;
        const float face = -D * 0.5f;
        // A Block is placed by the middle of its underside and a Box by its centre, so the heights
        // stack: plinth 0 to 0.08, body 0.08 to 0.88, top plate 0.88 to 0.92. A change to one
        // height has to be carried into those above it.
        parts.Block(Vector3.Zero, new Vector3(W - 0.04f, 0.08f, D - 0.04f), Palette.Hob);
        parts.Block(new Vector3(0f, 0.08f, 0f), new Vector3(W, 0.8f, D), s_enamel);
        parts.Block(new Vector3(0f, 0.88f, 0f), new Vector3(W + 0.02f, 0.04f, D + 0.02f), Palette.Shade(s_enamel, 1.12f));
        // The values −1 and 1 are mirror signs: one pass builds the left half and the other the
        // right. The same loop is used for paired parts in the other builders.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The door is 0.03 thick and centred 0.015 in front of the face, so its back just
            // touches the body. The dark window on it is centred at 0.032 and ends 7 mm ahead of
            // the door, which keeps it visible.
            parts.Box(new Vector3(side * 0.24f, 0.42f, face - 0.015f), new Vector3(0.42f, 0.5f, 0.03f), Palette.Shade(s_enamel, 1.08f));
            parts.Box(new Vector3(side * 0.24f, 0.45f, face - 0.032f), new Vector3(0.24f, 0.16f, 0.01f), Palette.Hob);
            parts.Disc(new Vector3(side * 0.24f, 0.96f, 0.02f), Vector3.UnitY, 0.34f, 0.07f, Palette.Metal);
            parts.Rod(new Vector3(side * 0.24f - 0.08f, 1.0f, 0.02f), new Vector3(side * 0.24f + 0.08f, 1.0f, 0.02f), 0.02f, Palette.MetalDark);
        }
        // The rail stands 0.07 clear of the face, beyond the doors, and the towel is placed by the
        // same measure, so the two have to move together.
        parts.Rod(new Vector3(-0.46f, 0.75f, face - 0.07f), new Vector3(0.46f, 0.75f, face - 0.07f), 0.025f, Palette.Metal);
        parts.Box(new Vector3(0f, 0.8f, face - 0.01f), new Vector3(0.9f, 0.05f, 0.02f), Palette.Shade(s_enamel, 0.85f));
        // A tea towel over the rail.
        parts.Box(new Vector3(0.3f, 0.66f, face - 0.08f), new Vector3(0.2f, 0.22f, 0.015f), Palette.Linen);
        // The stripe's back plane lies exactly on the towel's front: −0.09 + 0.0025 and −0.08 −
        // 0.0075 both give −0.0875 from the face.
        parts.Box(new Vector3(0.3f, 0.62f, face - 0.09f), new Vector3(0.2f, 0.03f, 0.005f), Palette.WireRed);
        // The splashback and a kettle.
        parts.Block(new Vector3(0f, 0.9f, D * 0.5f - 0.02f), new Vector3(W, 0.5f, 0.04f), Palette.Tile);
        // The kettle shares x = −0.24 and z = 0.02 with the left hotplate lid, so it must follow
        // if the lids are moved.
        parts.Post(new Vector3(-0.24f, 1.0f, 0.02f), 0.2f, 0.17f, Palette.Cream);
        parts.Box(new Vector3(-0.24f, 1.21f, 0.02f), new Vector3(0.12f, 0.03f, 0.03f), Palette.Hob);
        parts.Box(new Vector3(-0.37f, 1.1f, 0.02f), new Vector3(0.09f, 0.03f, 0.03f), MathUtil.Euler(0f, 0f, 30f), Palette.Cream);
    }

    /// <summary>
    /// The lower part is laid out from face at z = −0.25 and the rack from rackZ, so the two can be
    /// changed separately, provided the rack still starts on the worktop at 0.84 + 0.04 = 0.88.
    /// </summary>
    private static void Dresser(ArtParts parts)
    {
        // A painted dresser 1.3 m wide: a cupboard base with drawers, an open plate rack above it with plates
        // standing on two shelves and cups hanging from hooks.
        const float W = 1.3f;
        const float face = -0.25f;
        var paint = s_dresserPaint;
        parts.Block(Vector3.Zero, new Vector3(W - 0.04f, 0.08f, 0.46f), Palette.Shade(paint, 0.8f));
        parts.Block(new Vector3(0f, 0.08f, 0f), new Vector3(W, 0.76f, 0.5f), paint);
        parts.Block(new Vector3(0f, 0.84f, -0.01f), new Vector3(W + 0.04f, 0.04f, 0.54f), Palette.WoodLight);
        for (var i = 0; i < 3; i++)
        {
            // Gives columns at −0.42, 0 and 0.42. Fronts 0.39 wide on a 0.42 pitch leave 3 cm of
            // the body showing between them.
            var x = (i - 1) * 0.42f;
            parts.Box(new Vector3(x, 0.72f, face - 0.01f), new Vector3(0.39f, 0.16f, 0.02f), Palette.Shade(paint, 1.1f));
            parts.Blob(new Vector3(x, 0.72f, face - 0.035f), new Vector3(0.04f, 0.04f, 0.04f), Palette.Brass);
            parts.Box(new Vector3(x, 0.34f, face - 0.01f), new Vector3(0.39f, 0.46f, 0.02f), Palette.Shade(paint, 1.1f));
            // The inner panel is half as thick as the door but centred 1 cm further out, so it
            // ends 5 mm in front of it and reads as a raised panel.
            parts.Box(new Vector3(x, 0.34f, face - 0.02f), new Vector3(0.29f, 0.36f, 0.01f), Palette.Shade(paint, 0.95f));
            parts.Blob(new Vector3(x + 0.14f, 0.42f, face - 0.035f), new Vector3(0.035f, 0.035f, 0.035f), Palette.Brass);
        }
        // The rack: sides, back boards, two shelves with plate rails, and a cornice.
        const float rackZ = 0.1f;
        // The back board spans z from 0.22 to 0.25 and the sides from −0.05 to 0.25, so both
        // finish flush with the back of the cupboard, leaving the dresser flat against a wall.
        parts.Block(new Vector3(0f, 0.88f, 0.235f), new Vector3(W - 0.06f, 1.1f, 0.03f), Palette.Shade(paint, 0.9f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The inner faces of the sides are at x = ±0.59 while the shelves reach ±0.6, so the
            // shelf ends sink 1 cm into the sides and no gap shows.
            parts.Block(new Vector3(side * (W * 0.5f - 0.04f), 0.88f, rackZ), new Vector3(0.04f, 1.1f, 0.3f), paint);
        }
        parts.Block(new Vector3(0f, 1.94f, rackZ - 0.02f), new Vector3(W + 0.06f, 0.08f, 0.36f), Palette.Shade(paint, 1.1f));
        ReadOnlySpan<Color> rims = [Palette.Denim, Palette.Mustard, Palette.Salmon, Palette.Denim, Palette.Leaf];
        for (var shelf = 0; shelf < 2; shelf++)
        {
            // y is the top surface of the shelf, 1.22 and then 1.60. The board is placed 0.03
            // lower because that is its thickness, and the rail and plates are measured up from y.
            var y = 1.22f + shelf * 0.38f;
            parts.Block(new Vector3(0f, y - 0.03f, rackZ), new Vector3(W - 0.1f, 0.03f, 0.28f), Palette.WoodLight);
            parts.Box(new Vector3(0f, y + 0.04f, rackZ - 0.02f), new Vector3(W - 0.1f, 0.02f, 0.02f), Palette.WoodLight);
            for (var i = 0; i < 5; i++)
            {
                // Five plates 0.24 across on a 0.24 pitch stand edge to edge from −0.48 to 0.48; a
                // wider plate or a sixth one would need a new pitch.
                var x = -0.48f + i * 0.24f;
                // The second shelf starts two colours further on, and the remainder wraps it
                // round: its fourth plate has (3 + 2) % 5 = 0, the first colour again.
                var rim = rims[(i + shelf * 2) % rims.Length];
                var centre = new Vector3(x, y + 0.13f, 0.17f);
                // The tilt is 0.2 radians, about 11°. In the products below the right-hand turn is
                // applied first: it swings the disc's axis from up to facing the room, and only
                // then is the upright plate tilted. Swapping the factors would give another pose.
                var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.2f);
                parts.Mesh(ArtShapes.Disc, centre, lean * ArtParts.Turn(Vector3.UnitY, -Vector3.UnitZ), new Vector3(0.24f, 0.02f, 0.24f), rim);
                // The white disc is 0.19 across against 0.24 and sits about 12 mm nearer the room,
                // so the coloured disc behind it shows only as a rim 2.5 cm wide.
                parts.Mesh(ArtShapes.Disc, centre + new Vector3(0f, 0.003f, -0.012f), lean * ArtParts.Turn(Vector3.UnitY, -Vector3.UnitZ), new Vector3(0.19f, 0.02f, 0.19f), Palette.Porcelain);
            }
        }
        // Cups on hooks under the top shelf's edge.
        for (var i = 0; i < 4; i++)
        {
            // The cups fill heights 1.42 to 1.50, below the upper shelf's underside at 1.57. The
            // plates on the lower shelf reach about 1.47, so it is the depth, z = −0.04 against
            // 0.17, that keeps cups and plates apart.
            var x = -0.42f + i * 0.28f;
            parts.Post(new Vector3(x, 1.42f, -0.04f), 0.08f, 0.08f, i % 2 == 0 ? Palette.Mustard : Palette.Porcelain);
            parts.Box(new Vector3(x, 1.53f, -0.04f), new Vector3(0.01f, 0.04f, 0.01f), Palette.Brass);
        }
        // A jug on the worktop.
        parts.Post(new Vector3(0.45f, 0.88f, -0.05f), 0.14f, 0.2f, Palette.Porcelain);
        // The band starts at 1.06, 2 cm below the jug's top at 1.08, and is 2 cm wider than the
        // jug, so it wraps the mouth as a lip.
        parts.Post(new Vector3(0.45f, 1.06f, -0.05f), 0.16f, 0.03f, Palette.Denim);
        parts.Block(new Vector3(-0.4f, 0.88f, 0f), new Vector3(0.3f, 0.03f, 0.22f), Palette.Wood);
        // The loaf is 0.1 high and centred at 0.96, so its underside is at 0.91, the top of the
        // board below it.
        parts.Blob(new Vector3(-0.4f, 0.96f, 0f), new Vector3(0.16f, 0.1f, 0.12f), Palette.Gold);
    }

    /// <summary>
    /// The base unit is set back: its front is at z = −0.26, 4 cm behind face, which leaves room
    /// for the curtain to hang in front of it and still stay close to the 0.6 depth.
    /// </summary>
    private static void FarmhouseSink(ArtParts parts)
    {
        // A 1.0 m wooden base unit with a deep white ceramic sink standing proud of its front, a wooden
        // worktop round it and a brass bridge tap at the back.
        const float W = 1.0f;
        const float D = 0.6f;
        const float face = -D * 0.5f;
        parts.Block(Vector3.Zero, new Vector3(W - 0.04f, 0.1f, D - 0.06f), Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.1f, 0.02f), new Vector3(W, 0.56f, D - 0.04f), Palette.Cream);
        // A gingham curtain on a rod in place of doors.
        parts.Rod(new Vector3(-0.46f, 0.62f, face + 0.01f), new Vector3(0.46f, 0.62f, face + 0.01f), 0.015f, Palette.Brass);
        for (var i = 0; i < 8; i++)
        {
            // Strips 0.13 wide on a 0.12 pitch overlap by 1 cm. Even and odd strips therefore hang
            // 15 mm apart in depth, more than their 12 mm thickness, so the overlaps never cut
            // into each other and the curtain looks pleated.
            var x = -0.42f + i * 0.12f;
            parts.Box(new Vector3(x, 0.38f, face + (i % 2 == 0 ? -0.005f : 0.01f)), new Vector3(0.13f, 0.46f, 0.012f), i % 2 == 0 ? Palette.Linen : Palette.Duvet);
        }
        // The sink: an apron front, thick walls and a dark bowl.
        parts.Block(new Vector3(0f, 0.64f, -0.02f), new Vector3(0.76f, 0.26f, 0.5f), Palette.Porcelain);
        // The bowl is not hollowed out. It is a block inside the sink whose top, 0.72 + 0.185 =
        // 0.905, rises 5 mm above the ceramic at 0.90; without that margin the white block would
        // hide it. The difference in size leaves walls 6 cm wide at the sides.
        parts.Block(new Vector3(0f, 0.72f, -0.03f), new Vector3(0.64f, 0.185f, 0.4f), Palette.Shade(Palette.Mirror, 0.92f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The side fillers run from x = 0.38 to 0.50 and the sink is 0.76 wide, so they meet
            // at ±0.38. Widening the sink means moving these and the worktop strips above, which
            // start at the same 0.38.
            parts.Block(new Vector3(side * 0.44f, 0.66f, 0.02f), new Vector3(0.12f, 0.24f, D - 0.04f), Palette.Cream);
            parts.Block(new Vector3(side * 0.445f, 0.9f, 0f), new Vector3(0.13f, 0.04f, D), Palette.Wood);
        }
        // The worktop comes as two sides and a back strip, because a single slab at this height
        // would cover the bowl.
        parts.Block(new Vector3(0f, 0.9f, 0.26f), new Vector3(W, 0.04f, 0.08f), Palette.Wood);
        parts.Block(new Vector3(0f, 0.94f, 0.28f), new Vector3(W, 0.1f, 0.04f), Palette.Tile);
        // The bridge tap.
        parts.Rod(new Vector3(-0.1f, 0.94f, 0.24f), new Vector3(-0.1f, 1.06f, 0.24f), 0.03f, Palette.Brass);
        parts.Rod(new Vector3(0.1f, 0.94f, 0.24f), new Vector3(0.1f, 1.06f, 0.24f), 0.03f, Palette.Brass);
        parts.Rod(new Vector3(-0.1f, 1.06f, 0.24f), new Vector3(0.1f, 1.06f, 0.24f), 0.03f, Palette.Brass);
        // The spout climbs forward from the bridge to z = 0.14 and then drops to z = 0.06. The
        // bowl's back edge is at z = 0.17, so the outlet ends over it.
        parts.Rod(new Vector3(0f, 1.06f, 0.24f), new Vector3(0f, 1.14f, 0.14f), 0.025f, Palette.Brass);
        parts.Rod(new Vector3(0f, 1.14f, 0.14f), new Vector3(0f, 1.06f, 0.06f), 0.025f, Palette.Brass);
        parts.Box(new Vector3(-0.1f, 1.08f, 0.24f), new Vector3(0.07f, 0.02f, 0.02f), Palette.Porcelain);
        parts.Box(new Vector3(0.1f, 1.08f, 0.24f), new Vector3(0.07f, 0.02f, 0.02f), Palette.Porcelain);
        // A dish brush and a soap dish on the worktop.
        parts.Post(new Vector3(0.44f, 0.94f, 0.1f), 0.05f, 0.1f, Palette.Sofa);
        parts.Rod(new Vector3(0.44f, 1.04f, 0.1f), new Vector3(0.42f, 1.2f, 0.12f), 0.02f, Palette.WoodLight);
        parts.Block(new Vector3(-0.44f, 0.94f, 0.05f), new Vector3(0.1f, 0.02f, 0.08f), Palette.Porcelain);
        parts.Block(new Vector3(-0.44f, 0.96f, 0.05f), new Vector3(0.07f, 0.025f, 0.05f), Palette.Flower1);
    }

    /// <summary>
    /// The wall is at z = 0 and the room towards −Z, so a more negative z brings a garment nearer
    /// the viewer.
    /// </summary>
    private static void CoatHooks(ArtParts parts)
    {
        // A 0.9 m board with four hooks, two coats, a scarf and a hat hanging from it.
        parts.Box(new Vector3(0f, 0f, -0.012f), new Vector3(0.9f, 0.12f, 0.025f), Palette.WoodLight);
        for (var i = 0; i < 4; i++)
        {
            // Hooks fall at −0.33, −0.11, 0.11 and 0.33. The garments below repeat these numbers
            // by hand: coats on the first and third, the scarf on the second, the hat on the
            // fourth.
            var x = -0.33f + i * 0.22f;
            parts.Rod(new Vector3(x, 0f, -0.025f), new Vector3(x, 0.04f, -0.09f), 0.02f, Palette.Brass);
        }
        Coat(parts, -0.33f, Palette.Mustard, 0.95f);
        Coat(parts, 0.11f, s_navy, 1.05f);
        // Coats reach 0.185 to either side of their hooks before the sleeves are tilted, so
        // between them lies x = −0.145 to −0.075. This strip, 0.07 wide and centred at −0.11,
        // fills that gap exactly; a wider coat would bury it.
        parts.Box(new Vector3(-0.11f, -0.2f, -0.07f), new Vector3(0.07f, 0.42f, 0.02f), Palette.WireRed);
        parts.Box(new Vector3(-0.08f, -0.22f, -0.06f), new Vector3(0.07f, 0.38f, 0.02f), MathUtil.Euler(0f, 0f, -6f), Palette.Shade(Palette.WireRed, 0.85f));
        parts.Mesh(ArtShapes.Rod, new Vector3(0.33f, 0.03f, -0.1f), Quaternion.Identity, new Vector3(0.22f, 0.12f, 0.22f), Palette.Leaf);
        parts.Disc(new Vector3(0.33f, -0.03f, -0.1f), Vector3.UnitY, 0.3f, 0.015f, Palette.LeafDark);
    }

    /// <summary>
    /// Hangs a coat under the hook at x, its heights derived from length so that coats of different
    /// lengths keep their shoulders at one level.
    /// </summary>
    private static void Coat(ArtParts parts, float x, Color color, float length)
    {
        parts.Box(new Vector3(x, -0.08f, -0.09f), new Vector3(0.22f, 0.14f, 0.1f), Palette.Shade(color, 0.9f));
        // The top edge is at −0.1 − 0.04 × length and the hem at −0.1 − 0.76 × length, leaving the
        // small tilt aside. For 0.95 that is −0.138 and −0.822, for 1.05 it is −0.142 and −0.898.
        // The shoulder piece ends at −0.15, so it covers the join in both cases; the longer coat
        // needs about 0.9 m of free wall below the board.
        parts.Box(new Vector3(x, -0.1f - length * 0.4f, -0.1f), new Vector3(0.32f, length * 0.72f, 0.12f), MathUtil.Euler(-3f, 0f, 0f), color);
        parts.Box(new Vector3(x, -0.1f - length * 0.4f, -0.165f), new Vector3(0.02f, length * 0.7f, 0.01f), Palette.Shade(color, 0.8f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The sign flips both the offset and the tilt, so the sleeves mirror each other. They
            // end at −0.1 − 0.55 × length, above the hem.
            parts.Box(new Vector3(x + side * 0.15f, -0.1f - length * 0.3f, -0.1f), new Vector3(0.07f, length * 0.5f, 0.1f), MathUtil.Euler(0f, 0f, side * 4f), Palette.Shade(color, 0.9f));
        }
    }

    private static void ShoeRack(ArtParts parts)
    {
        // A 0.8 m two-tier slatted rack with pairs of shoes and boots.
        const float W = 0.8f;
        const float D = 0.32f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * (W * 0.5f - 0.02f), 0f, 0f), new Vector3(0.04f, 0.48f, D), Palette.WoodLight);
        }
        // These are the undersides of slats 0.02 thick, so the surfaces are at 0.10, 0.30 and
        // 0.48. The shoe heights in the table below and the box on top rely on those sums, and the
        // last equals the height of the side panels.
        foreach (var y in (ReadOnlySpan<float>)[0.08f, 0.28f, 0.46f])
        {
            for (var i = 0; i < 4; i++)
            {
                // Four slats 0.05 deep on a 0.08 pitch, centred at z = −0.12 to 0.12, leave gaps
                // of 3 cm and lie evenly about the middle.
                parts.Block(new Vector3(0f, y, -D * 0.5f + 0.04f + i * 0.08f), new Vector3(W - 0.06f, 0.02f, 0.05f), Palette.Wood);
            }
        }
        // One entry stands for a pair: X is the middle between the two shoes, Y the surface they
        // stand on, and Boot picks the taller upper.
        ReadOnlySpan<(float X, float Y, Color Color, bool Boot)> shoes =
        [
            (-0.25f, 0.1f, Palette.WoodDark, true), (0.03f, 0.1f, Palette.Denim, false), (0.26f, 0.1f, Palette.Salmon, false),
            (-0.22f, 0.3f, Palette.Linen, false), (0.12f, 0.3f, Palette.Hob, false),
        ];
        foreach (var shoe in shoes)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Shoes 0.08 wide set 0.05 to either side of the middle leave 2 cm between them,
                // so a pair takes 0.18 of the shelf.
                var x = shoe.X + side * 0.05f;
                parts.Block(new Vector3(x, shoe.Y, -0.01f), new Vector3(0.08f, 0.06f, 0.24f), shoe.Color);
                parts.Block(new Vector3(x, shoe.Y + 0.06f, 0.05f), new Vector3(0.08f, shoe.Boot ? 0.16f : 0.04f, 0.1f), Palette.Shade(shoe.Color, 0.9f));
                // The sole is 5 mm wider and 1 cm longer than the shoe and overlaps its lowest
                // part; only because it sticks out does it show as a dark edge.
                parts.Block(new Vector3(x, shoe.Y, -0.01f), new Vector3(0.085f, 0.015f, 0.25f), Palette.Hob);
            }
        }
        parts.Block(new Vector3(0.2f, 0.48f, 0f), new Vector3(0.28f, 0.05f, 0.2f), Palette.Mustard);
    }

    private static void ConsoleTable(ArtParts parts)
    {
        // A slim 1.0 × 0.34 m hall table, 0.8 m high, with a basket on its shelf, a bowl of keys and a vase.
        const float W = 1.0f;
        const float D = 0.34f;
        // The legs get the height 0.76, the same number at which the top starts, so the finished
        // table is 0.80 high. The things standing on it are placed from that 0.80 by hand.
        FurnitureArt.Legs(parts, W, D, 0.76f, 0.04f, 0.03f, Palette.WoodDark);
        parts.Block(new Vector3(0f, 0.76f, 0f), new Vector3(W, 0.04f, D), Palette.Wood);
        parts.Block(new Vector3(0f, 0.66f, 0f), new Vector3(W - 0.06f, 0.1f, D - 0.04f), Palette.WoodDark);
        parts.Blob(new Vector3(0f, 0.71f, -D * 0.5f + 0.005f), new Vector3(0.04f, 0.03f, 0.03f), Palette.Brass);
        parts.Block(new Vector3(0f, 0.12f, 0f), new Vector3(W - 0.06f, 0.025f, D - 0.04f), Palette.Wood);
        // The basket stands on the shelf, 0.12 + 0.025 = 0.145, and its rim lies on it at 0.145 +
        // 0.18 = 0.325.
        parts.Block(new Vector3(-0.2f, 0.145f, 0f), new Vector3(0.36f, 0.18f, 0.24f), Palette.WoodLight);
        parts.Block(new Vector3(-0.2f, 0.325f, 0f), new Vector3(0.38f, 0.02f, 0.26f), Palette.Shade(Palette.WoodLight, 0.9f));
        // A wide bowl with keys in it.
        parts.Mesh(ArtShapes.Rod, new Vector3(0.18f, 0.835f, 0f), Quaternion.Identity, new Vector3(0.26f, 0.07f, 0.26f), Palette.Sofa);
        // The bowl's outer rod ends at 0.835 + 0.035 = 0.87. The darker disc is centred on that
        // height, so it rises 5 mm above and is seen as the inside of the bowl.
        parts.Mesh(ArtShapes.Rod, new Vector3(0.18f, 0.87f, 0f), Quaternion.Identity, new Vector3(0.22f, 0.01f, 0.22f), Palette.Shade(Palette.Sofa, 0.8f));
        parts.Box(new Vector3(0.16f, 0.88f, 0.01f), new Vector3(0.06f, 0.01f, 0.02f), MathUtil.Euler(0f, 30f, 0f), Palette.Brass);
        parts.Disc(new Vector3(0.2f, 0.88f, -0.02f), Vector3.UnitY, 0.04f, 0.01f, Palette.Metal);
        // A vase of flowers and a little framed photo.
        parts.Post(new Vector3(-0.34f, 0.8f, 0.04f), 0.09f, 0.22f, Palette.Porcelain);
        parts.Blob(new Vector3(-0.36f, 1.07f, 0.04f), new Vector3(0.08f, 0.08f, 0.08f), Palette.Flower1);
        parts.Blob(new Vector3(-0.31f, 1.05f, 0.06f), new Vector3(0.07f, 0.07f, 0.07f), Palette.Flower2);
        parts.Rod(new Vector3(-0.34f, 1.0f, 0.04f), new Vector3(-0.36f, 1.07f, 0.04f), 0.01f, Palette.LeafDark);
        parts.Box(new Vector3(-0.05f, 0.88f, 0.1f), new Vector3(0.16f, 0.16f, 0.02f), MathUtil.Euler(-12f, 0f, 0f), Palette.Frame);
        // The picture takes the same −12° tilt as its frame and lies 12 mm nearer the room. Both
        // have to be turned by the same angle or the picture would cut through the frame.
        parts.Box(new Vector3(-0.05f, 0.88f, 0.088f), new Vector3(0.12f, 0.12f, 0.005f), MathUtil.Euler(-12f, 0f, 0f), Palette.Hill);
    }

    /// <summary>
    /// The fringes reach 0.06 past both ends, so the rug needs 3.12 m of floor rather than 3.0.
    /// </summary>
    private static void RunnerRug(ArtParts parts)
    {
        // A hall runner 0.8 × 3.0 m, 1 cm thick: a border, stripes across, fringes at both ends.
        const float W = 0.8f;
        const float L = 3.0f;
        // The three layers are equally thick but start 2 mm apart, giving tops at 8, 10 and 12 mm.
        // The steps keep the surfaces from lying in one plane, where they would flicker against
        // each other.
        parts.Block(Vector3.Zero, new Vector3(W, 0.008f, L), Palette.Denim);
        parts.Block(new Vector3(0f, 0.002f, 0f), new Vector3(W - 0.12f, 0.008f, L - 0.12f), Palette.RugBorder);
        for (var i = 0; i < 9; i++)
        {
            var z = -L * 0.5f + 0.3f + i * 0.3f;
            // The remainder is 1 for i = 1, 4 and 7, so the middle stripe is salmon and the
            // pattern is the same from both ends.
            parts.Block(new Vector3(0f, 0.004f, z), new Vector3(W - 0.2f, 0.008f, 0.12f), i % 3 == 1 ? Palette.Salmon : Palette.Shade(Palette.Denim, 1.1f));
        }
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var i = 0; i < 9; i++)
            {
                // Nine tassels at a pitch of 0.085 run from x = −0.34 to 0.34, evenly about the
                // middle.
                parts.Block(new Vector3(-W * 0.5f + 0.06f + i * 0.085f, 0f, end * (L * 0.5f + 0.03f)), new Vector3(0.02f, 0.005f, 0.06f), Palette.Linen);
            }
        }
    }

    /// <summary>
    /// Heights build up from the floor: legs to 0.12, frame to 0.28, mattress to 0.44, cover to
    /// 0.54. The headboard alone starts at the floor.
    /// </summary>
    private static void ChildBed(ArtParts parts)
    {
        // A single bed 0.9 × 1.9 m, headboard at +Z, a patchwork cover in bright squares and a teddy on the pillow.
        const float W = 0.9f;
        const float L = 1.9f;
        FurnitureArt.Legs(parts, W, L, 0.12f, 0.06f, 0.05f, Palette.Porcelain);
        parts.Block(new Vector3(0f, 0.12f, 0f), new Vector3(W, 0.16f, L), Palette.Porcelain);
        parts.Block(new Vector3(0f, 0.28f, 0.02f), new Vector3(W - 0.06f, 0.16f, L - 0.08f), Palette.Linen);
        parts.Block(new Vector3(0f, 0f, L * 0.5f - 0.03f), new Vector3(W + 0.04f, 0.9f, 0.06f), Palette.Porcelain);
        // The star's centre is 5 mm in front of the headboard, whose room side is at z = 0.95 −
        // 0.06 = 0.89.
        Star(parts, new Vector3(0f, 0.68f, L * 0.5f - 0.065f), 0.12f, 0.01f, Palette.Sun);
        ReadOnlySpan<Color> squares = [Palette.Coral, Palette.Sun, Palette.Sofa, s_grape, Palette.Go, Palette.Denim];
        for (var row = 0; row < 5; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // A step of one per column and two per row gives rows 0 1 2, 2 3 4 and 4 5 0,
                // after which the pattern repeats. Squares that touch, even at a corner, never
                // share a colour; another number of colours or columns needs checking for that
                // again.
                var colour = squares[(row * 2 + column) % squares.Length];
                // The rows cover z from −0.92 to 0.48, which leaves the head end free for the
                // pillow, starting at about 0.54.
                parts.Block(new Vector3((column - 1) * 0.29f, 0.44f, -L * 0.5f + 0.17f + row * 0.28f), new Vector3(0.29f, 0.1f, 0.28f), colour);
            }
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The sides of the cover hang from 0.47 down to 0.21, beginning inside the patchwork
            // so that no slit shows under its edge.
            parts.Box(new Vector3(side * (W * 0.5f - 0.01f), 0.34f, -0.25f), new Vector3(0.04f, 0.26f, 1.4f), Palette.Coral);
        }
        parts.Box(new Vector3(0f, 0.34f, -L * 0.5f + 0.03f), new Vector3(W - 0.02f, 0.26f, 0.04f), Palette.Coral);
        parts.Box(new Vector3(0f, 0.5f, 0.7f), new Vector3(0.6f, 0.12f, 0.32f), MathUtil.Euler(-12f, 0f, 0f), Palette.Porcelain);
        // The teddy.
        var bear = Palette.Wood;
        parts.Blob(new Vector3(0.18f, 0.64f, 0.6f), new Vector3(0.16f, 0.18f, 0.12f), bear);
        parts.Blob(new Vector3(0.18f, 0.8f, 0.62f), new Vector3(0.13f, 0.12f, 0.11f), bear);
        parts.Blob(new Vector3(0.13f, 0.86f, 0.62f), new Vector3(0.05f, 0.05f, 0.04f), Palette.WoodDark);
        parts.Blob(new Vector3(0.23f, 0.86f, 0.62f), new Vector3(0.05f, 0.05f, 0.04f), Palette.WoodDark);
        parts.Blob(new Vector3(0.18f, 0.78f, 0.565f), new Vector3(0.05f, 0.04f, 0.03f), Palette.WoodLight);
    }

    private static void ToyChest(ArtParts parts)
    {
        // A painted chest 0.8 × 0.45 m, its lid propped open, toys showing over the rim.
        const float W = 0.8f;
        const float D = 0.45f;
        // The chest is one solid block with its top at 0.45. The toys look as if they lay inside
        // because they are partly sunk into it: the ball, centred at 0.47 with a height of 0.2,
        // shows only its part above 0.45.
        parts.Block(Vector3.Zero, new Vector3(W, 0.45f, D), Palette.Sofa);
        parts.Block(new Vector3(0f, 0.02f, 0f), new Vector3(W + 0.03f, 0.06f, D + 0.03f), Palette.Shade(Palette.Sofa, 0.8f));
        parts.Box(new Vector3(0f, 0.25f, -D * 0.5f - 0.005f), new Vector3(W - 0.14f, 0.26f, 0.01f), Palette.Mustard);
        // The panel's front is at 5 + 5 = 10 mm from the chest, so the star's centre at 11 mm is
        // just clear of it.
        Star(parts, new Vector3(0f, 0.25f, -D * 0.5f - 0.011f), 0.09f, 0.005f, Palette.Coral);
        // The open lid leans back against the wall behind.
        parts.Box(new Vector3(0f, 0.64f, D * 0.5f + 0.05f), new Vector3(W + 0.02f, 0.04f, D + 0.02f), MathUtil.Euler(-80f, 0f, 0f), Palette.Shade(Palette.Sofa, 1.1f));
        parts.Blob(new Vector3(-0.2f, 0.47f, -0.02f), new Vector3(0.22f, 0.2f, 0.22f), Palette.Coral);
        parts.Box(new Vector3(0.12f, 0.47f, 0.04f), new Vector3(0.14f, 0.14f, 0.14f), MathUtil.Euler(0f, 20f, 10f), Palette.Sun);
        parts.Rod(new Vector3(0.28f, 0.4f, 0f), new Vector3(0.32f, 0.7f, 0.05f), 0.03f, s_grape);
        parts.Blob(new Vector3(0.32f, 0.72f, 0.05f), new Vector3(0.07f, 0.07f, 0.07f), Palette.Go);
    }

    private static void Toys(ArtParts parts)
    {
        // Toys left out on the floor, about a metre across: building blocks, a ball, a toy car and a book.
        ReadOnlySpan<(Vector3 At, float Turn, Color Color)> blocks =
        [
            (new(-0.3f, 0f, -0.1f), 10f, Palette.Coral), (new(-0.2f, 0f, -0.12f), -15f, Palette.Denim), (new(-0.25f, 0.1f, -0.11f), 30f, Palette.Sun),
            (new(-0.38f, 0f, 0.08f), 40f, Palette.Go), (new(0.05f, 0f, 0.2f), 5f, s_grape),
        ];
        foreach (var block in blocks)
        {
            // At is the middle of the block's underside, while Box wants the centre, hence half
            // the block's height of 0.1 is added. The third entry has Y = 0.1 and so rests on the
            // first two.
            parts.Box(block.At + new Vector3(0f, 0.05f, 0f), new Vector3(0.1f, 0.1f, 0.1f), MathUtil.Euler(0f, block.Turn, 0f), block.Color);
        }
        parts.Blob(new Vector3(0.3f, 0.11f, -0.15f), new Vector3(0.22f, 0.22f, 0.22f), Palette.Sun);
        parts.Box(new Vector3(0.3f, 0.11f, -0.15f), new Vector3(0.225f, 0.04f, 0.06f), Palette.Coral);
        // The car: body, cabin and four wheels, turned a little.
        var turn = MathUtil.Euler(0f, -25f, 0f);
        var car = new Vector3(0.1f, 0f, -0.35f);
        parts.Box(car + Vector3.Transform(new Vector3(0f, 0.07f, 0f), turn), new Vector3(0.14f, 0.06f, 0.28f), turn, Palette.WireRed);
        parts.Box(car + Vector3.Transform(new Vector3(0f, 0.12f, 0.02f), turn), new Vector3(0.12f, 0.05f, 0.13f), turn, Palette.Sky);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The wheel is 0.07 across and its centre 0.035 up, so it just touches the floor.
                // Its axis is turned along with the car, and x flips it to point outwards on
                // either side.
                parts.Disc(car + Vector3.Transform(new Vector3(x * 0.075f, 0.035f, z * 0.09f), turn), Vector3.Transform(Vector3.UnitX * x, turn), 0.07f, 0.025f, Palette.Hob);
            }
        }
        parts.Block(new Vector3(-0.1f, 0f, 0.3f), new Vector3(0.26f, 0.02f, 0.2f), Palette.Mustard);
        parts.Block(new Vector3(-0.1f, 0.02f, 0.3f), new Vector3(0.24f, 0.004f, 0.18f), Palette.Linen);
    }

    /// <summary>
    /// The top is at 0.58 + 0.03 = 0.61, and the pot stands on that height. The paper and the
    /// drawing's patches lie a few millimetres above it in order, so the later one stays visible.
    /// </summary>
    private static void ChildDesk(ArtParts parts)
    {
        // A small desk 0.9 × 0.5 m, 0.6 m high, with a drawing, crayons in a pot and a stool tucked in front.
        const float W = 0.9f;
        const float D = 0.5f;
        FurnitureArt.Legs(parts, W, D, 0.58f, 0.045f, 0.03f, Palette.Mustard);
        parts.Block(new Vector3(0f, 0.58f, 0f), new Vector3(W, 0.03f, D), Palette.Porcelain);
        parts.Block(new Vector3(0.25f, 0.44f, 0.02f), new Vector3(0.36f, 0.14f, D - 0.06f), Palette.Porcelain);
        parts.Box(new Vector3(0.25f, 0.51f, -D * 0.5f + 0.025f), new Vector3(0.32f, 0.1f, 0.01f), Palette.Coral);
        parts.Blob(new Vector3(0.25f, 0.51f, -D * 0.5f + 0.015f), new Vector3(0.04f, 0.03f, 0.02f), Palette.Sun);
        parts.Box(new Vector3(-0.15f, 0.615f, -0.04f), new Vector3(0.3f, 0.004f, 0.22f), MathUtil.Euler(0f, 8f, 0f), Palette.Linen);
        parts.Blob(new Vector3(-0.18f, 0.62f, -0.02f), new Vector3(0.1f, 0.004f, 0.08f), Palette.Sky);
        parts.Blob(new Vector3(-0.1f, 0.62f, -0.08f), new Vector3(0.06f, 0.004f, 0.05f), Palette.Go);
        parts.Post(new Vector3(0.32f, 0.61f, 0.12f), 0.09f, 0.1f, Palette.Denim);
        ReadOnlySpan<Color> crayons = [Palette.Coral, Palette.Sun, Palette.Go, s_grape];
        for (var i = 0; i < crayons.Length; i++)
        {
            // Remainder and whole-number division lay the four crayons out two by two: i = 2 gives
            // x = 0.30 and z = 0.14. They start at 0.68, inside the pot that ends at 0.71, so
            // their lower ends are hidden.
            var x = 0.3f + (i % 2) * 0.03f;
            var z = 0.11f + (i / 2) * 0.03f;
            // The tops fan out sideways by −0.03, −0.01, 0.01 and 0.03. The 1.5 is the middle of
            // the indices 0 to 3 and has to change if a crayon is added.
            parts.Rod(new Vector3(x, 0.68f, z), new Vector3(x + (i - 1.5f) * 0.02f, 0.78f, z), 0.012f, crayons[i]);
        }
        // The stool.
        FurnitureArt.Legs(parts, 0.3f, 0.3f, 0.34f, 0.035f, 0.03f, Palette.Mustard);
        // The seat is 0.04 thick and centred at 0.35, so its underside is at 0.33, the height of
        // the block legs below. With z = −0.32 it reaches from −0.49 to −0.15 and slides partly
        // under the desk, whose front edge is at −0.25.
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.35f, -0.32f), Quaternion.Identity, new Vector3(0.34f, 0.04f, 0.34f), Palette.Coral);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                parts.Block(new Vector3(x * 0.12f, 0f, -0.32f + z * 0.12f), new Vector3(0.035f, 0.33f, 0.035f), Palette.Mustard);
            }
        }
    }

    private static void StarLamp(ArtParts parts)
    {
        // A little lamp 0.4 m high: a round foot, a stem and a glowing yellow star for a shade, standing on a table.
        parts.Disc(new Vector3(0f, 0.015f, 0f), Vector3.UnitY, 0.14f, 0.03f, Palette.Denim);
        parts.Rod(new Vector3(0f, 0.03f, 0f), new Vector3(0f, 0.17f, 0f), 0.02f, Palette.Porcelain);
        Star(parts, new Vector3(0f, 0.3f, 0.02f), 0.15f, 0.05f, Palette.Sun);
        // A smaller star in front of the first, 0.11 against 0.15, leaves the outer colour showing
        // as a border round the bright middle. The lamp's highest point is 0.3 + 0.15 = 0.45.
        Star(parts, new Vector3(0f, 0.3f, -0.032f), 0.11f, 0.004f, Palette.LampLight);
    }

    /// <summary>
    /// The parts are flat layers ordered by z: the paper's front is at −5.5 mm, and the picture is
    /// built out from there towards the room in steps of a millimetre or so.
    /// </summary>
    private static void Poster(ArtParts parts, bool rocket)
    {
        // A poster 0.5 × 0.7 m pinned flat to the wall, its centre on the origin: a rocket among stars, or a rainbow.
        parts.Box(new Vector3(0f, 0f, -0.003f), new Vector3(0.5f, 0.7f, 0.005f), rocket ? s_navy : Palette.Sky);
        if (rocket)
        {
            // The rocket's body, 5 mm thick and centred at −8 mm, has its back on the paper's
            // front. The porthole is centred at −11 mm so that it comes out ahead of the body.
            parts.Box(new Vector3(0f, 0.02f, -0.008f), new Vector3(0.12f, 0.3f, 0.005f), Palette.Porcelain);
            parts.Prism(new Vector3(0f, 0.22f, -0.008f), new Vector3(0.12f, 0.1f, 0.005f), Palette.Coral);
            parts.Prism(new Vector3(-0.08f, -0.1f, -0.008f), new Vector3(0.06f, 0.1f, 0.005f), Palette.Coral);
            parts.Prism(new Vector3(0.08f, -0.1f, -0.008f), new Vector3(0.06f, 0.1f, 0.005f), Palette.Coral);
            parts.Disc(new Vector3(0f, 0.06f, -0.011f), -Vector3.UnitZ, 0.06f, 0.002f, Palette.Sky);
            // The same wedge as the nose, turned half a circle about Z so that it points down as
            // the flame.
            parts.Prism(new Vector3(0f, -0.19f, -0.008f), new Vector3(0.08f, 0.1f, 0.005f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), Palette.Sun);
            Star(parts, new Vector3(-0.15f, 0.24f, -0.009f), 0.035f, 0.003f, Palette.Sun);
            Star(parts, new Vector3(0.16f, 0.12f, -0.009f), 0.025f, 0.003f, Palette.Sun);
            Star(parts, new Vector3(0.12f, -0.25f, -0.009f), 0.03f, 0.003f, Palette.Sun);
        }
        else
        {
            ReadOnlySpan<Color> bands = [Palette.Coral, Palette.Sun, Palette.Go, Palette.Denim, s_grape];
            for (var i = 0; i < bands.Length; i++)
            {
                // The discs shrink by 0.06 in diameter and come 1 mm nearer at each step: 0.40,
                // 0.34, 0.28, 0.22, 0.16. The larger ones are left as rings 3 cm wide, so the
                // order of the colours runs from the outermost band inwards.
                parts.Disc(new Vector3(0f, -0.1f, -0.006f - i * 0.001f), -Vector3.UnitZ, 0.4f - i * 0.06f, 0.002f, bands[i]);
            }
            // A sheet in the paper's colour turns the full circles into an arch. Its top edge,
            // −0.22 + 0.12 = −0.10, runs through the discs' centre, and at −12 mm it lies ahead of
            // the last disc at −10 mm. A sixth band would come level with it and need it moved
            // forward.
            parts.Box(new Vector3(0f, -0.22f, -0.012f), new Vector3(0.46f, 0.24f, 0.004f), Palette.Sky);
            // The clouds span 0.07 to 0.21 on either side of the middle and hide the cut ends of
            // the rings, which lie between 0.08 and 0.20.
            parts.Blob(new Vector3(-0.14f, -0.12f, -0.014f), new Vector3(0.14f, 0.07f, 0.004f), Palette.Porcelain);
            parts.Blob(new Vector3(0.14f, -0.12f, -0.014f), new Vector3(0.14f, 0.07f, 0.004f), Palette.Porcelain);
            parts.Disc(new Vector3(0.15f, 0.24f, -0.008f), -Vector3.UnitZ, 0.1f, 0.002f, Palette.PictureSun);
        }
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Disc(new Vector3(x * 0.22f, 0.32f, -0.01f), -Vector3.UnitZ, 0.02f, 0.005f, Palette.WireRed);
        }
    }

    /// <summary>
    /// The 0.85 square is kept free for the tray: the front of the tiles is exactly at z = S / 2,
    /// and the tile sheet itself lies behind that line.
    /// </summary>
    private static void ShowerScreen(ArtParts parts)
    {
        // The walls of a shower corner 0.85 m square without its tray (a tray, clean or blocked, stands inside):
        // a glass screen on its left, a riser and head at the back (+Z), tiles on the wall behind.
        const float S = 0.85f;
        parts.Box(new Vector3(0f, 1.1f, S * 0.5f + 0.005f), new Vector3(S + 0.05f, 1.9f, 0.01f), Palette.Shade(Palette.Tile, 0.97f));
        // Lines come at 0.47, 0.79, 1.11, 1.43 and 1.75. The count starts at 1 because 0 would
        // fall on the lower edge of the tiles at 0.15, and a sixth at 2.07 would be above their
        // top at 2.05.
        for (var i = 1; i < 6; i++)
        {
            parts.Box(new Vector3(0f, 0.15f + i * 0.32f, S * 0.5f - 0.001f), new Vector3(S + 0.05f, 0.008f, 0.004f), Palette.Grout);
        }
        parts.Box(new Vector3(-S * 0.5f, 1.1f, 0f), new Vector3(0.015f, 1.9f, S), Palette.Mix(Palette.Mirror, Palette.Sheen, 0.3f));
        parts.Box(new Vector3(-S * 0.5f, 1.1f, -S * 0.5f), new Vector3(0.03f, 1.9f, 0.03f), Palette.Metal);
        parts.Box(new Vector3(-S * 0.5f, 2.05f, 0f), new Vector3(0.03f, 0.03f, S), Palette.Metal);
        // The streak is turned about X because the pane stands in the YZ plane, and it sits just
        // off the pane's outer face, the side away from the shower.
        parts.Box(new Vector3(-S * 0.5f - 0.01f, 1.25f, -0.1f), new Vector3(0.004f, 0.9f, 0.06f), MathUtil.Euler(20f, 0f, 0f), Palette.Sheen);
        parts.Rod(new Vector3(0.2f, 0.95f, S * 0.5f - 0.04f), new Vector3(0.2f, 2.0f, S * 0.5f - 0.04f), 0.025f, Palette.Metal);
        // The arm runs from the riser's top towards the room by 0.21, and the head hangs at its
        // end; the three parts share x = 0.2.
        parts.Rod(new Vector3(0.2f, 2.0f, S * 0.5f - 0.04f), new Vector3(0.2f, 2.0f, S * 0.5f - 0.25f), 0.025f, Palette.Metal);
        parts.Disc(new Vector3(0.2f, 1.98f, S * 0.5f - 0.25f), Vector3.UnitY, 0.16f, 0.03f, Palette.Metal);
        parts.Box(new Vector3(0.2f, 1.15f, S * 0.5f - 0.03f), new Vector3(0.12f, 0.08f, 0.05f), Palette.Metal);
        parts.Block(new Vector3(-0.2f, 1.3f, S * 0.5f - 0.05f), new Vector3(0.2f, 0.02f, 0.1f), Palette.Metal);
        parts.Post(new Vector3(-0.25f, 1.32f, S * 0.5f - 0.05f), 0.05f, 0.14f, Palette.Mint);
        parts.Post(new Vector3(-0.16f, 1.32f, S * 0.5f - 0.05f), 0.05f, 0.1f, Palette.Flower1);
    }

    /// <summary>
    /// Although it hangs on a wall, the basin is measured from the floor: y = 0 is the floor and
    /// its rear edge is at z = 0.18, so it is placed like a floor piece.
    /// </summary>
    private static void WallBasin(ArtParts parts)
    {
        // A small wall-hung basin 0.5 m wide, 0.85 m up, its back on the wall (+Z); the tap comes out of the wall above it.
        var white = Palette.Porcelain;
        parts.Block(new Vector3(0f, 0.7f, -0.02f), new Vector3(0.5f, 0.15f, 0.38f), white);
        parts.Block(new Vector3(0f, 0.82f, -0.02f), new Vector3(0.52f, 0.03f, 0.4f), Palette.Shade(white, 1.1f));
        // As with the kitchen sink, the bowl is a block that comes out 5 mm above the rim, 0.855
        // against 0.85, and the drain is laid at 0.856 so that it shows on top.
        parts.Block(new Vector3(0f, 0.815f, -0.05f), new Vector3(0.38f, 0.04f, 0.24f), Palette.Mirror);
        parts.Disc(new Vector3(0f, 0.856f, -0.05f), Vector3.UnitY, 0.04f, 0.004f, Palette.Metal);
        parts.Rod(new Vector3(0f, 0.7f, 0.06f), new Vector3(0f, 0.4f, 0.1f), 0.04f, Palette.Metal);
        // The waste pipe turns at 0.4 and ends at z = 0.17, just short of the rear edge.
        parts.Rod(new Vector3(0f, 0.4f, 0.1f), new Vector3(0f, 0.4f, 0.17f), 0.04f, Palette.Metal);
        parts.Block(new Vector3(0.2f, 0.85f, 0.1f), new Vector3(0.08f, 0.03f, 0.06f), Palette.Mustard);
        parts.Post(new Vector3(-0.2f, 0.85f, 0.1f), 0.06f, 0.1f, Palette.Sofa);
    }

    private static void BathMat(ArtParts parts)
    {
        // A soft bath mat 0.8 × 0.5 m with a paler edge.
        parts.Block(Vector3.Zero, new Vector3(0.8f, 0.015f, 0.5f), Palette.Shade(Palette.Mint, 1.05f));
        parts.Block(new Vector3(0f, 0.004f, 0f), new Vector3(0.66f, 0.015f, 0.36f), Palette.MintDark);
        for (var i = 0; i < 4; i++)
        {
            parts.Block(new Vector3(-0.24f + i * 0.16f, 0.008f, 0f), new Vector3(0.08f, 0.015f, 0.3f), Palette.Mint);
        }
    }

    /// <summary>
    /// The body is 0.14 deep and centred at −0.07, which puts its back on the wall. Door, streaks
    /// and handle follow outwards at −0.145, −0.151 and −0.155, and a deeper cabinet means shifting
    /// them all.
    /// </summary>
    private static void MirrorCabinet(ArtParts parts)
    {
        // A bathroom cabinet 0.6 × 0.7 m, 0.14 deep, its door a mirror, a light bar over it and a shelf under it.
        parts.Box(new Vector3(0f, 0f, -0.07f), new Vector3(0.6f, 0.7f, 0.14f), Palette.Porcelain);
        parts.Box(new Vector3(0f, 0f, -0.145f), new Vector3(0.54f, 0.64f, 0.01f), Palette.Mirror);
        parts.Box(new Vector3(-0.1f, 0.08f, -0.151f), new Vector3(0.06f, 0.44f, 0.003f), MathUtil.Euler(0f, 0f, 30f), Palette.Sheen);
        parts.Box(new Vector3(0.05f, 0.06f, -0.151f), new Vector3(0.025f, 0.3f, 0.003f), MathUtil.Euler(0f, 0f, 30f), Palette.Sheen);
        parts.Box(new Vector3(0.25f, 0f, -0.155f), new Vector3(0.015f, 0.12f, 0.015f), Palette.Metal);
        parts.Box(new Vector3(0f, 0.38f, -0.08f), new Vector3(0.5f, 0.05f, 0.12f), Palette.Metal);
        // The lamp strip is centred 2 cm below the centre of the metal bar and reaches 2.5 mm
        // under it, so only a thin lit edge shows.
        parts.Box(new Vector3(0f, 0.36f, -0.08f), new Vector3(0.46f, 0.015f, 0.1f), Palette.LampLight);
        parts.Box(new Vector3(0f, -0.38f, -0.06f), new Vector3(0.6f, 0.025f, 0.12f), Palette.Porcelain);
        // The beaker's base of −0.3675 is the top of the shelf: −0.38 plus half its thickness of
        // 0.025.
        parts.Post(new Vector3(-0.18f, -0.3675f, -0.06f), 0.06f, 0.1f, Palette.Denim);
        parts.Rod(new Vector3(-0.18f, -0.3f, -0.06f), new Vector3(-0.15f, -0.2f, -0.08f), 0.015f, Palette.Coral);
        parts.Rod(new Vector3(-0.19f, -0.3f, -0.05f), new Vector3(-0.22f, -0.2f, -0.04f), 0.015f, Palette.Go);
    }
}
