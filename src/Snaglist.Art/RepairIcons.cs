/*
 * Turns a repair name into a finished texture by painting flat shapes onto a square canvas. Get
 * asks the cache, whose factory Draw splits the name at its last dot into a fixture and a grade,
 * paints the tile, hands the canvas to one fixture method, then adds sparkle and stars and
 * renders. Fixture names are looked up in Draw's own switch first, then in Fitting, and a name
 * found in neither becomes a hammer. Shapes are layered in call order, so outlines come before
 * fills and details come last; reordering calls changes what is hidden. Tool takes a separate path
 * through DrawTool, with no tile, grade or stars.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Art;

/// <summary>
/// The pictures of the repair variants, drawn in code and named as the repair catalogue names them
/// ("pipe.cheap", "tiles.fine"): the fixture on a tile tinted by its grade, dull and patched up when cheap
/// (filler, tape, an odd tile), clean when fair, bright with brass and a sparkle when fine, and one to three
/// stars along the bottom. A name the game has no
/// drawing for gets a hammer. Each picture is drawn once and shared.
/// </summary>
public static class RepairIcons
{
    /// <summary>Width and height of every picture, in pixels.</summary>
    public const int Size = 128;

    /// <summary>
    /// Draw is passed as the cache's factory, so it has to depend on the name alone: anything else
    /// it read would be frozen into a picture that is then shared.
    /// </summary>
    private static readonly IconCache s_drawn = new(Draw);
    /// <summary>
    /// Lazy runs DrawTool on the first read of Tool and hands the same texture to later readers, so
    /// a caller that changed or released it would affect the others.
    /// </summary>
    private static readonly Lazy<UITexture> s_tool = new(DrawTool);

    /// <summary>
    /// The dark rim colour shared by the fixture methods. Static fields are initialised from top to
    /// bottom, so this is set after s_drawn is built; a picture painted before that point would get
    /// the default colour for its outlines.
    /// </summary>
    private static readonly Color s_outline = Palette.FromHex(0x23344D);

    /// <summary>The picture named <paramref name="name"/>; an unknown or empty name gets a hammer on its grade's tile.</summary>
    public static UITexture Get(string? name) => s_drawn.Get(name);

    /// <summary>A white hammer on a clear square: the mark of the floating purchase buttons.</summary>
    public static UITexture Tool => s_tool.Value;

    /// <summary>How many stars the grade in <paramref name="name"/> has: cheap 1, fair 2, fine 3; 0 for none.</summary>
    public static int Stars(string? name)
    {
        // A null name gives -1 here, the same as a name without a dot, so both end up with 0
        // stars.
        var dot = name?.LastIndexOf('.') ?? -1;
        // The suffix after the last dot is matched exactly, case included: "pipe.cheap" has its
        // dot at 4 and yields "cheap", so 1, while "pipe.Cheap", "pipe." and "pipe.gold" yield 0.
        // The null-forgiving mark holds because a dot index of 0 or more means the name was not
        // null.
        return dot < 0 ? 0 : name![(dot + 1)..] switch
        {
            "cheap" => 1,
            "fair" => 2,
            "fine" => 3,
            _ => 0,
        };
    }

    /// <summary>
    /// Paints in four layers: tile and panel, fixture, sparkle, stars. The canvas is created per
    /// call, so no drawing state carries over from one picture to the next.
    /// </summary>
    private static UITexture Draw(string name)
    {
        var stars = Stars(name);
        var dot = name.LastIndexOf('.');
        // Cuts at the same last dot that Stars uses, so the two halves agree: "wall-patch.fair"
        // gives "wall-patch" with 2 stars, and a name without a dot is wholly the item, with 0
        // stars.
        var item = dot < 0 ? name : name[..dot];
        // An unrecognised grade still draws its fixture. With 0 stars most choices fall into the
        // same default arm as fine, while tests for exactly 3 fail: "pipe" alone is a copper pipe
        // with brass trim on a grey tile, without sparkle or stars.
        var grade = new Grade(stars);
        var picture = new IconPicture(Size);
        // The tile follows Size, but the fixtures use fixed coordinates laid out for 128 pixels,
        // so changing Size would resize the background without scaling what stands on it.
        picture.RoundedRectangle(0f, 0f, Size, Size, 22f, grade.Tile);
        // A translucent panel that lets the grade's tint show through. It stops at y 100, which
        // leaves the 28 pixels below it for the star row.
        picture.RoundedRectangle(8f, 8f, Size - 8f, 100f, 16f, Color.White.WithAlpha(0.55f));
        switch (item)
        {
            case "wall-patch":
                WallPatch(picture, grade);
                break;
            case "wall-paint":
                WallPaint(picture, grade);
                break;
            case "pipe":
                Pipe(picture, grade);
                break;
            case "socket":
                Socket(picture, grade);
                break;
            case "wiring":
                Wiring(picture, grade);
                break;
            case "tiles":
                Tiles(picture, grade);
                break;
            case "window-pane":
                WindowPane(picture, grade);
                break;
            case "floor-board":
                FloorBoard(picture, grade);
                break;
            case "sink":
                Sink(picture, grade);
                break;
            default:
                // Fitting both tests the name and paints it. It paints nothing when it returns
                // false, so the hammer lands on an empty panel.
                if (!Fitting(picture, item, grade))
                {
                    // The offset lifts the hammer by 6, moving the foot of its handle from y 104
                    // to 98, further from the stars centred near y 112.
                    Hammer(picture, new Vector2(0f, -6f), Palette.WoodDark, Palette.MetalDark);
                }
                break;
        }
        // Stars 0 is excluded here even though it shares most of the fine colours, so the sparkle
        // marks a name that really ends in "fine".
        if (stars == 3)
        {
            Glint(picture, new Vector2(104f, 22f), 11f);
        }
        // Comes last so that the stars lie over anything a fixture has painted into the bottom
        // strip.
        StarRow(picture, stars);
        return picture.Render();
    }

    // The colours of one grade: the tile behind, the fixture's main colour and its trim.
    private readonly record struct Grade(int Stars)
    {
        /// <summary>
        /// Unlike Main and Trim, the tile gives 3 stars its own arm, so an ungraded picture gets a
        /// neutral grey and can be told from a fine one.
        /// </summary>
        public Color Tile => Stars switch
        {
            1 => Palette.FromHex(0xEFE4CF),
            2 => Palette.FromHex(0xD7ECFA),
            3 => Palette.FromHex(0xFFEDB5),
            _ => Palette.FromHex(0xE4E8EE),
        };

        /// <summary>
        /// The default arm covers both 3 and 0 stars. The same holds for Trim below, which is Brass
        /// for either.
        /// </summary>
        public Color Main => Stars switch
        {
            1 => Palette.FromHex(0xC9BFA9),
            2 => Palette.FromHex(0xF4F7F8),
            _ => Palette.FromHex(0xFFFFFF),
        };

        /// <summary>
        /// Cheap trim is the tape colour, so fixtures that paint their strips of tape with Trim
        /// rely on being in their 1-star branch.
        /// </summary>
        public Color Trim => Stars switch
        {
            1 => Palette.Tape,
            2 => Palette.Denim,
            _ => Palette.Brass,
        };
    }

    // Cheap: a grey patch taped across; fair: smooth new plaster and the trowel that laid it; fine: papered in
    // stripes over a brass skirting.
    private static void WallPatch(IconPicture picture, Grade grade)
    {
        // The outline is a rectangle 4 pixels larger on each side than the wall painted over it;
        // what stays uncovered is the rim. Most fixtures make their borders this way.
        picture.RoundedRectangle(22f, 18f, 106f, 92f, 6f, s_outline);
        picture.RoundedRectangle(26f, 22f, 102f, 88f, 4f, grade.Main);
        switch (grade.Stars)
        {
            case 1:
                // A lumpy grey dab of filler, askew, held by two strips of tape along its top.
                picture.Polygon(Palette.Stone, new(40f, 44f), new(58f, 34f), new(84f, 40f), new(90f, 62f), new(78f, 80f), new(50f, 78f), new(38f, 62f));
                picture.Ellipse(56f, 56f, 6f, 4f, Palette.StoneLight);
                picture.Ellipse(72f, 66f, 5f, 3f, Palette.StoneLight);
                picture.Line(new(34f, 40f), new(56f, 30f), 8f, grade.Trim);
                picture.Line(new(74f, 32f), new(94f, 44f), 8f, grade.Trim);
                break;
            case 2:
                // The trowel is a diamond blade, then a thin dark shank starting on the blade,
                // then a thicker wooden handle whose start overlaps the shank's end so that no gap
                // shows.
                picture.Polygon(Palette.Metal, new(44f, 60f), new(66f, 38f), new(88f, 60f), new(66f, 82f));
                picture.Line(new(66f, 60f), new(86f, 80f), 6f, s_outline);
                picture.Line(new(84f, 78f), new(94f, 88f), 9f, Palette.WoodDark);
                break;
            default:
                // Stripes start at x 30, 46, 62, 78 and 94, each 7 wide. The last ends at 101,
                // just inside the wall's right edge at 102; a higher loop limit would put a stripe
                // over the rim.
                for (var x = 30f; x < 100f; x += 16f)
                {
                    picture.Rectangle(x, 22f, x + 7f, 78f, Palette.SunLight);
                }
                // Painted after the stripes, which run down to y 78, so the skirting from y 76
                // hides their ends.
                picture.Rectangle(26f, 76f, 102f, 88f, grade.Trim);
                break;
        }
    }

    /// <summary>
    /// A paint roller. The sleeve shows the grade's trim as its paint colour; the bent arm is three
    /// dark lines, each beginning where the one before ended, and the handle hangs from the last
    /// point.
    /// </summary>
    private static void WallPaint(IconPicture picture, Grade grade)
    {
        picture.RoundedRectangle(26f, 20f, 96f, 46f, 8f, s_outline);
        picture.RoundedRectangle(30f, 24f, 92f, 42f, 6f, grade.Trim);
        picture.Line(new(96f, 33f), new(104f, 33f), 5f, s_outline);
        picture.Line(new(104f, 33f), new(104f, 56f), 5f, s_outline);
        picture.Line(new(104f, 56f), new(64f, 62f), 5f, s_outline);
        // Only a 3-star roller has a wooden handle; 0, 1 and 2 stars keep the outline colour.
        picture.Line(new(64f, 62f), new(64f, 92f), 10f, grade.Stars == 3 ? Palette.WoodDark : s_outline);
    }

    /// <summary>
    /// An elbow of pipe with a joint piece at the bend and a collar near the open end, both laid
    /// over the metal.
    /// </summary>
    private static void Pipe(IconPicture picture, Grade grade)
    {
        var metal = grade.Stars switch { 1 => Palette.Metal, 2 => Palette.Porcelain, _ => Palette.Copper };
        // Both dark lines are painted before either metal one. Finishing one arm at a time would
        // draw the second arm's outline across the first arm's metal at the bend. Widths of 22 and
        // 15 leave a rim of 3.5 on each side.
        picture.Line(new(20f, 40f), new(80f, 40f), 22f, s_outline);
        picture.Line(new(80f, 40f), new(80f, 92f), 22f, s_outline);
        picture.Line(new(20f, 40f), new(80f, 40f), 15f, metal);
        picture.Line(new(80f, 40f), new(80f, 92f), 15f, metal);
        // Centred on the bend at (80, 40) and 20 wide, so it covers the place where the two arms
        // meet.
        picture.RoundedRectangle(70f, 30f, 90f, 50f, 4f, grade.Stars == 1 ? Palette.Tape : grade.Trim);
        picture.RoundedRectangle(26f, 28f, 36f, 52f, 3f, grade.Trim);
    }

    /// <summary>
    /// A wall plate with a round insert in the trim colour and two holes, set 8 pixels to either
    /// side of the plate's centre line at x 64.
    /// </summary>
    private static void Socket(IconPicture picture, Grade grade)
    {
        picture.RoundedRectangle(30f, 18f, 98f, 90f, 14f, s_outline);
        picture.RoundedRectangle(34f, 22f, 94f, 86f, 11f, grade.Main);
        picture.Ellipse(64f, 54f, 20f, 20f, grade.Trim);
        picture.Ellipse(56f, 54f, 4f, 6f, s_outline);
        picture.Ellipse(72f, 54f, 4f, 6f, s_outline);
        if (grade.Stars == 1)
        {
            // A cracked corner taped over.
            picture.Line(new(30f, 74f), new(50f, 94f), 9f, Palette.DuctTape);
        }
    }

    /// <summary>
    /// A zigzag of cable running into a junction box. Cheap swaps the dark cable for one in the
    /// tape colour; the box keeps its outline at any grade.
    /// </summary>
    private static void Wiring(IconPicture picture, Grade grade)
    {
        var cable = grade.Stars == 1 ? Palette.Tape : s_outline;
        picture.Line(new(18f, 74f), new(44f, 40f), 9f, cable);
        picture.Line(new(44f, 40f), new(68f, 72f), 9f, cable);
        picture.Line(new(68f, 72f), new(84f, 50f), 9f, cable);
        // The box follows the cable because the last segment ends at (84, 50), inside the box,
        // which has to cover that end.
        picture.RoundedRectangle(80f, 34f, 110f, 66f, 8f, s_outline);
        picture.RoundedRectangle(84f, 38f, 106f, 62f, 6f, grade.Main);
        picture.Line(new(90f, 44f), new(90f, 56f), 4f, grade.Trim);
        picture.Line(new(100f, 44f), new(100f, 56f), 4f, grade.Trim);
    }

    /// <summary>
    /// A three by three wall of tiles on a dark backing that shows through as the grout.
    /// </summary>
    private static void Tiles(IconPicture picture, Grade grade)
    {
        picture.RoundedRectangle(22f, 16f, 106f, 94f, 6f, s_outline);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Tiles are 23 by 21 on steps of 27 and 25, so the gaps are 4 both ways. Columns
                // start at x 26, 53 and 80 and rows at y 20, 45 and 70, ending at 103 and 91,
                // inside the backing's 106 and 94.
                var left = 26f + column * 27f;
                var top = 20f + row * 25f;
                // True for four of the nine tiles, those at the middle of each side, which makes
                // the chequer. It takes effect from 2 stars up; at 0 or 1 the tiles share the main
                // colour.
                var odd = (row + column) % 2 == 1;
                var color = odd && grade.Stars > 1 ? grade.Trim : grade.Main;
                // Cheap: the broken tile swapped for an odd grey one.
                if (grade.Stars == 1 && row == 1 && column == 2)
                {
                    color = Palette.Stone;
                }
                picture.RoundedRectangle(left, top, left + 23f, top + 21f, 3f, color);
            }
        }
        if (grade.Stars == 1)
        {
            // Runs over the grey tile, which spans x 80 to 103 and y 45 to 66. It waits until the
            // loop is over, or the bottom row, painted later, could cover part of it.
            picture.Line(new(76f, 46f), new(104f, 64f), 7f, grade.Trim);
        }
    }

    /// <summary>
    /// Four panes painted onto a solid frame. The 6-pixel spaces left between them are the glazing
    /// bars, so moving a pane also changes the thickness of a bar.
    /// </summary>
    private static void WindowPane(IconPicture picture, Grade grade)
    {
        var frame = grade.Stars switch { 1 => Palette.OldWood, 2 => Color.White, _ => Palette.WoodDark };
        picture.RoundedRectangle(26f, 14f, 102f, 94f, 6f, s_outline);
        picture.RoundedRectangle(30f, 18f, 98f, 90f, 4f, frame);
        picture.Rectangle(36f, 24f, 61f, 51f, Palette.Glass);
        picture.Rectangle(67f, 24f, 92f, 51f, Palette.Glass);
        picture.Rectangle(36f, 57f, 61f, 84f, Palette.Glass);
        // The cheap window has its lower right pane filled with the tape colour instead of glass.
        picture.Rectangle(67f, 57f, 92f, 84f, grade.Stars == 1 ? Palette.Tape : Palette.Glass);
        picture.Line(new(40f, 46f), new(54f, 30f), 4f, Palette.Sheen);
        // Tests for exactly 3, so an ungraded window shares the dark wooden frame but goes without
        // the brass sill.
        if (grade.Stars == 3)
        {
            picture.Rectangle(26f, 88f, 102f, 94f, Palette.Brass);
        }
    }

    /// <summary>
    /// Four planks over a dark base, with a seam across each in the grade's own seam colour.
    /// </summary>
    private static void FloorBoard(IconPicture picture, Grade grade)
    {
        var wood = grade.Stars switch { 1 => Palette.OldWood, 2 => Palette.Wood, _ => Palette.WoodLight };
        var seam = grade.Stars switch { 1 => Palette.OldWoodDark, 2 => Palette.WoodDark, _ => Palette.Brass };
        picture.RoundedRectangle(18f, 24f, 110f, 88f, 6f, s_outline);
        for (var plank = 0; plank < 4; plank++)
        {
            // Planks are 12 tall on a step of 15, so 3 pixels of the base show between them. The
            // tops are 28, 43, 58 and 73, and the last plank ends at 85, above the base's edge at
            // 88.
            var top = 28f + plank * 15f;
            picture.Rectangle(22f, top, 106f, top + 12f, wood);
            // Seams alternate between x 52 and 78 so that neighbouring planks do not break in
            // line.
            var joint = plank % 2 == 0 ? 52f : 78f;
            picture.Rectangle(joint, top, joint + 3f, top + 12f, seam);
        }
    }

    private static void Sink(IconPicture picture, Grade grade)
    {
        var tap = grade.Stars switch { 1 => Palette.MetalDark, 2 => Palette.Metal, _ => Palette.Brass };
        // The tap goes first. The bowl's outline is centred on y 60 with a vertical radius of 30,
        // so it reaches up to y 30 and covers the tap's lower ends.
        picture.Line(new(72f, 46f), new(72f, 24f), 8f, tap);
        picture.Line(new(72f, 24f), new(56f, 24f), 8f, tap);
        picture.Line(new(56f, 24f), new(56f, 34f), 8f, tap);
        // Rim and bowl are both outlined before either is filled, so the fills merge them into one
        // shape with no dark line between.
        picture.RoundedRectangle(20f, 44f, 108f, 56f, 5f, s_outline);
        picture.Ellipse(64f, 60f, 42f, 30f, s_outline);
        picture.RoundedRectangle(22f, 46f, 106f, 54f, 3f, grade.Main);
        picture.Ellipse(64f, 60f, 38f, 26f, grade.Main);
        picture.RoundedRectangle(24f, 46f, 104f, 54f, 3f, grade.Main);
        // A flat ellipse reads as the surface of the water; the cheap sink shows a stone colour
        // there instead.
        picture.Ellipse(64f, 56f, 28f, 6f, grade.Stars == 1 ? Palette.StoneLight : Palette.Water);
    }

    // The fittings' repairs; false for a name that is none of them.
    private static bool Fitting(IconPicture picture, string item, Grade grade)
    {
        // Continues Draw's switch. A new fixture needs a case in one of the two, or its name falls
        // through to the hammer; a name listed in both would be handled by Draw and not reach this
        // one.
        switch (item)
        {
            case "shelf":
                Shelf(picture, grade);
                return true;
            case "tap":
                Tap(picture, grade);
                return true;
            case "cabinet-door":
                CabinetDoor(picture, grade);
                return true;
            case "drain":
                Drain(picture, grade);
                return true;
            case "beam":
                Beam(picture, grade);
                return true;
            case "carpet":
                Carpet(picture, grade);
                return true;
            case "light":
                Light(picture, grade);
                return true;
            default:
                return false;
        }
    }

    // Cheap: a crooked board propped on a wedge; fair: level on white brackets; fine: oak on brass with books.
    private static void Shelf(IconPicture picture, Grade grade)
    {
        var board = grade.Stars switch { 1 => Palette.OldWood, 2 => Color.White, _ => Palette.WoodDark };
        var bracket = grade.Stars switch { 1 => Palette.MetalDark, 2 => Palette.Metal, _ => Palette.Brass };
        if (grade.Stars == 1)
        {
            // The board's edges drop 8 pixels from left to right. This branch paints its own
            // supports and tape and returns early, since the level board and paired brackets below
            // would cover the crooked one.
            picture.Polygon(s_outline, new(16f, 50f), new(112f, 58f), new(112f, 70f), new(16f, 62f));
            picture.Polygon(board, new(20f, 53f), new(108f, 61f), new(108f, 67f), new(20f, 59f));
            picture.Rectangle(28f, 62f, 36f, 88f, bracket);
            picture.Polygon(Palette.OldWoodDark, new(88f, 70f), new(102f, 70f), new(106f, 92f), new(84f, 92f));
            picture.Line(new(82f, 76f), new(108f, 84f), 7f, grade.Trim);
            return;
        }
        if (grade.Stars == 3)
        {
            // Books and plant pot reach down to y 56, while the board's outline, painted
            // afterwards, starts at 54. The overlap hides their bottoms so that they stand on the
            // shelf.
            picture.Rectangle(32f, 30f, 42f, 56f, Palette.WireRed);
            picture.Rectangle(44f, 34f, 54f, 56f, Palette.Denim);
            picture.Rectangle(56f, 28f, 66f, 56f, Palette.Mustard);
            picture.Ellipse(90f, 40f, 12f, 10f, Palette.Leaf);
            picture.Rectangle(84f, 46f, 96f, 56f, Palette.Terracotta);
        }
        picture.RoundedRectangle(16f, 54f, 112f, 68f, 3f, s_outline);
        picture.RoundedRectangle(19f, 57f, 109f, 65f, 2f, board);
        foreach (var x in (ReadOnlySpan<float>)[30f, 90f])
        {
            // Each bracket is an upright plate with a diagonal strut from near its foot back up
            // towards the board. Following the board, it covers the lower outline from y 65 and
            // looks fixed to the wood.
            picture.Rectangle(x, 65f, x + 8f, 90f, bracket);
            picture.Line(new(x + 4f, 88f), new(x + 18f, 68f), 5f, bracket);
        }
    }

    // Cheap: the old tap with a rag round its spout; fair: chrome; fine: brass with a white cross head.
    private static void Tap(IconPicture picture, Grade grade)
    {
        var metal = grade.Stars switch { 1 => Palette.StoneOld, 2 => Palette.Metal, _ => Palette.Brass };
        picture.Rectangle(16f, 40f, 26f, 72f, s_outline);
        picture.Line(new(24f, 56f), new(84f, 56f), 20f, s_outline);
        picture.Line(new(24f, 56f), new(84f, 56f), 13f, metal);
        // Body and spout are each finished in turn, unlike the arms in Pipe, so the spout's dark
        // outline crosses the body's metal and marks the joint.
        picture.Line(new(82f, 56f), new(86f, 88f), 18f, s_outline);
        picture.Line(new(82f, 56f), new(86f, 88f), 11f, metal);
        picture.Line(new(60f, 48f), new(60f, 30f), 8f, s_outline);
        // White needs exactly 3 stars; an ungraded tap has the brass body but a brass cross head
        // too. The centre button is blue for 1 and 2 stars, red otherwise.
        picture.Line(new(42f, 28f), new(78f, 28f), 9f, grade.Stars == 3 ? Color.White : metal);
        picture.Ellipse(60f, 28f, 7f, 7f, grade.Stars == 1 ? Palette.WireBlue : grade.Stars == 2 ? Palette.WireBlue : Palette.WireRed);
        if (grade.Stars == 1)
        {
            // The rag follows the spout so that it covers it and looks wrapped round; the thin
            // line below it is a loose end.
            picture.Polygon(Palette.Linen, new(74f, 70f), new(98f, 66f), new(100f, 84f), new(76f, 90f));
            picture.Line(new(96f, 80f), new(104f, 96f), 5f, Palette.Linen);
            picture.Line(new(40f, 22f), new(80f, 34f), 6f, grade.Trim);
        }
    }

    // Cheap: hung crooked with a strap of tape; fair: a plain white door; fine: a sage shaker door, brass knob.
    private static void CabinetDoor(IconPicture picture, Grade grade)
    {
        var face = grade.Stars switch { 1 => Palette.FromHex(0xC6D0B2), 2 => Color.White, _ => Palette.FromHex(0x8FB59A) };
        picture.RoundedRectangle(30f, 14f, 98f, 96f, 5f, s_outline);
        if (grade.Stars == 1)
        {
            // The frame stays square while the door is a slanted quadrilateral, so the dark gap is
            // uneven: at the top it is 6 pixels on the left and 3 on the right. That is what makes
            // the door look badly hung.
            picture.Polygon(face, new(36f, 20f), new(92f, 17f), new(95f, 90f), new(38f, 92f));
            // The strips cross the left edge, opposite the knob, where the hinges would be.
            picture.Line(new(26f, 34f), new(52f, 24f), 9f, grade.Trim);
            picture.Line(new(26f, 44f), new(52f, 54f), 9f, grade.Trim);
        }
        else
        {
            picture.RoundedRectangle(34f, 18f, 94f, 92f, 3f, face);
            if (grade.Stars == 3)
            {
                // A shaded panel with the face colour laid back over it, inset by 4 pixels, leaves
                // a ring of that width as the recessed moulding. The order matters: swapped, the
                // shaded panel would hide the inner one.
                picture.RoundedRectangle(44f, 28f, 84f, 82f, 3f, Palette.Shade(face, 0.85f));
                picture.RoundedRectangle(48f, 32f, 80f, 78f, 2f, face);
            }
        }
        picture.Ellipse(84f, 56f, 5f, 5f, grade.Stars == 3 ? Palette.Brass : Palette.MetalDark);
    }

    // Cheap: a grimy tray and a red plunger; fair: a clean white tray; fine: slate with a brass channel.
    private static void Drain(IconPicture picture, Grade grade)
    {
        var tray = grade.Stars switch { 1 => Palette.StoneLight, 2 => Color.White, _ => Palette.Slate };
        // The tray is a floor square seen at an angle, its corners given in order round the edge:
        // left, back, right, front. The inner polygon follows the same order.
        picture.Polygon(s_outline, new(14f, 66f), new(64f, 44f), new(114f, 66f), new(64f, 92f));
        picture.Polygon(tray, new(20f, 66f), new(64f, 48f), new(108f, 66f), new(64f, 87f));
        // The channel replaces the round outlet. An ungraded tray has the slate colour but takes
        // the other branch, with an outlet in Metal.
        if (grade.Stars == 3)
        {
            picture.Line(new(44f, 56f), new(84f, 56f), 6f, Palette.Brass);
        }
        else
        {
            picture.Ellipse(64f, 67f, 9f, 5f, s_outline);
            picture.Ellipse(64f, 67f, 6f, 3f, grade.Stars == 1 ? Palette.MetalDark : Palette.Metal);
        }
        if (grade.Stars == 1)
        {
            // The stick ends at (84, 64), inside the cup painted after it, so the cup hides its
            // foot.
            picture.Line(new(84f, 64f), new(96f, 18f), 6f, Palette.OldWood);
            picture.Polygon(Palette.WireRed, new(72f, 72f), new(96f, 72f), new(90f, 58f), new(78f, 58f));
        }
    }

    // Cheap: old wood, blobs of filler and a tin plate; fair: clean pale timber; fine: dark oak with iron straps.
    private static void Beam(IconPicture picture, Grade grade)
    {
        var wood = grade.Stars switch { 1 => Palette.OldWood, 2 => Palette.WoodLight, _ => Palette.WoodDark };
        picture.RoundedRectangle(12f, 38f, 116f, 76f, 4f, s_outline);
        picture.Rectangle(16f, 42f, 112f, 72f, wood);
        // A strip 5 pixels high along the top edge, shaded from the wood's own colour so that it
        // follows whichever wood was chosen.
        picture.Rectangle(16f, 42f, 112f, 47f, Palette.Shade(wood, 1.12f));
        switch (grade.Stars)
        {
            case 1:
                picture.Rectangle(62f, 46f, 92f, 70f, Palette.Metal);
                // The blobs are placed clear of the tin plate, which spans x 62 to 92: the nearest
                // are centred at 44 and 104 with a radius of 4.
                foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(28f, 56f), (44f, 62f), (104f, 54f), (36f, 50f)])
                {
                    picture.Ellipse(x, y, 4f, 3f, Palette.Filler);
                }
                break;
            case 2:
                picture.Line(new(22f, 58f), new(106f, 58f), 2f, Palette.Wood);
                break;
            default:
                // The straps run from y 40 to 74, 2 pixels past the wood at both ends but still
                // within the outline, so they seem to wrap round the beam. The brass studs sit at
                // their centres, x 33 and 95.
                picture.Rectangle(28f, 40f, 38f, 74f, Palette.Soot);
                picture.Rectangle(90f, 40f, 100f, 74f, Palette.Soot);
                picture.Ellipse(33f, 57f, 3f, 3f, Palette.Brass);
                picture.Ellipse(95f, 57f, 3f, 3f, Palette.Brass);
                break;
        }
    }

    // Cheap: mauve carpet, a silver tape strip over the tear; fair: plain beige; fine: deep blue with a gold border.
    private static void Carpet(IconPicture picture, Grade grade)
    {
        var pile = grade.Stars switch { 1 => Palette.FromHex(0x8C5A6B), 2 => Palette.FromHex(0xB7A58C), _ => Palette.FromHex(0x2F4F7F) };
        picture.Polygon(s_outline, new(10f, 70f), new(50f, 40f), new(118f, 52f), new(82f, 90f));
        picture.Polygon(pile, new(16f, 70f), new(51f, 44f), new(112f, 54f), new(81f, 85f));
        if (grade.Stars == 1)
        {
            picture.Line(new(66f, 48f), new(92f, 72f), 9f, Palette.DuctTape);
        }
        else if (grade.Stars == 3)
        {
            // The border is a gold shape with a smaller one in the pile colour on top. Both repeat
            // the slant of the carpet, so moving a corner of the carpet means moving theirs as
            // well.
            picture.Polygon(Palette.Gold, new(30f, 69f), new(52f, 52f), new(96f, 59f), new(78f, 77f));
            picture.Polygon(pile, new(38f, 68f), new(53f, 56f), new(86f, 61f), new(75f, 73f));
        }
    }

    // Cheap: a bare bulb on a taped rose; fair: a white drum shade; fine: a glowing glass globe on brass.
    private static void Light(IconPicture picture, Grade grade)
    {
        var metal = grade.Stars switch { 1 => s_outline, 2 => Palette.Metal, _ => Palette.Brass };
        picture.RoundedRectangle(46f, 10f, 82f, 18f, 3f, grade.Stars == 1 ? Palette.Tape : metal);
        // The cord runs to y 50 and is painted before the lamp, whose top lies at y 50 when cheap
        // and 46 otherwise, so its end meets or disappears behind the lamp.
        picture.Line(new(64f, 16f), new(64f, 50f), 4f, metal);
        switch (grade.Stars)
        {
            case 1:
                picture.Ellipse(64f, 66f, 13f, 16f, s_outline);
                picture.Ellipse(64f, 66f, 10f, 13f, Palette.Bulb);
                break;
            case 2:
                picture.Polygon(s_outline, new(38f, 76f), new(46f, 46f), new(82f, 46f), new(90f, 76f));
                picture.Polygon(Color.White, new(42f, 73f), new(49f, 49f), new(79f, 49f), new(86f, 73f));
                // Centred at y 80, below the shade's lower edge at 76, and painted after it, so
                // the bulb hangs out of the shade.
                picture.Ellipse(64f, 80f, 8f, 6f, Palette.Bulb);
                break;
            default:
                // Four layers from the outside in: rim, tinted glass, bright core, and a white
                // highlight up and to the left of the centre.
                picture.Ellipse(64f, 70f, 24f, 24f, s_outline);
                picture.Ellipse(64f, 70f, 21f, 21f, Palette.Mix(Palette.Bulb, Palette.Glass, 0.3f));
                picture.Ellipse(64f, 70f, 9f, 10f, Palette.Bulb);
                picture.Ellipse(56f, 62f, 4f, 5f, Color.White);
                break;
        }
    }

    // A handle leaning right and a head square across its top, with a striking face and a claw.
    private static void Hammer(IconPicture picture, Vector2 offset, Color handle, Color head)
    {
        // The offset is added to both ends, so it moves the hammer without changing its lean or
        // size.
        var foot = new Vector2(38f, 104f) + offset;
        var top = new Vector2(74f, 44f) + offset;
        // Unit vectors along the handle and at right angles to it, about (0.51, -0.86) and (0.86,
        // 0.51) with y growing downwards. The head is laid out in these axes, so it stays square
        // to the handle if foot or top is moved.
        var along = Vector2.Normalize(top - foot);
        var across = new Vector2(-along.Y, along.X);
        picture.Line(foot, top, 15f, handle);
        var centre = top + along * 6f;
        // Converts a point of the head, a across the handle and b along it from the head's centre,
        // to picture coordinates.
        Vector2 Corner(float a, float b) => centre + across * a + along * b;
        picture.Polygon(head, Corner(-34f, -13f), Corner(-34f, 13f), Corner(22f, 13f), Corner(22f, -13f));
        // Starts at 20 while the block ends at 22, an overlap that prevents a seam, and narrows
        // from 18 to 10 pixels towards its end.
        picture.Polygon(head, Corner(20f, -9f), Corner(20f, 9f), Corner(36f, 5f), Corner(36f, -5f));
    }

    // The shine of a fine repair: a four-pointed sparkle in the picture's corner.
    private static void Glint(IconPicture picture, Vector2 centre, float radius)
    {
        // The darker sparkle goes underneath and is slightly larger, which leaves a rim. With
        // radius 11 the waist is 3.3, and the dark one measures 13.5 and 4.8.
        var waist = radius * 0.3f;
        Sparkle(picture, centre, radius + 2.5f, waist + 1.5f, Palette.SunDark);
        Sparkle(picture, centre, radius, waist, Palette.Sun);
    }

    /// <summary>
    /// Two crossed diamonds, one tall and one wide, whose union is a four-pointed star. Each is
    /// convex, while the star as a single polygon would not be. A smaller waist makes the points
    /// sharper.
    /// </summary>
    private static void Sparkle(IconPicture picture, Vector2 centre, float radius, float waist, Color color)
    {
        picture.Polygon(color, centre + new Vector2(0f, -radius), centre + new Vector2(waist, 0f), centre + new Vector2(0f, radius), centre + new Vector2(-waist, 0f));
        picture.Polygon(color, centre + new Vector2(-radius, 0f), centre + new Vector2(0f, -waist), centre + new Vector2(radius, 0f), centre + new Vector2(0f, waist));
    }

    /// <summary>
    /// Paints the given number of stars in a centred row; with 0 the loop does not run and the
    /// strip stays empty.
    /// </summary>
    private static void StarRow(IconPicture picture, int stars)
    {
        const float spacing = 24f;
        // Half the row's width is taken off the middle, 64: one star sits at x 64, two at 52 and
        // 76, three at 40, 64 and 88.
        var left = Size / 2f - (stars - 1) * spacing / 2f;
        for (var i = 0; i < stars; i++)
        {
            // The dark star is 2 larger and 1 lower than the bright one over it, so the rim is
            // heavier at the bottom and reads as a shadow.
            Star(picture, new Vector2(left + i * spacing, 113f), 10f, Palette.SunDark);
            Star(picture, new Vector2(left + i * spacing, 112f), 8f, Palette.Sun);
        }
    }

    // A five-pointed star as its centre pentagon and five point triangles, each convex.
    private static void Star(IconPicture picture, Vector2 centre, float radius, Color color)
    {
        // Distance of the notches between the points from the centre: 4.5 for a radius of 10. A
        // larger factor gives a plumper star.
        var inner = radius * 0.45f;
        Span<Vector2> outer = stackalloc Vector2[5];
        Span<Vector2> corners = stackalloc Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            // Points are 72 degrees apart, starting at -90, which is straight up because y grows
            // downwards. Each notch follows its point by 36 degrees.
            var up = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            var between = up + MathF.PI / 5f;
            outer[i] = centre + new Vector2(MathF.Cos(up), MathF.Sin(up)) * radius;
            corners[i] = centre + new Vector2(MathF.Cos(between), MathF.Sin(between)) * inner;
        }
        picture.Polygon(color, corners[0], corners[1], corners[2], corners[3], corners[4]);
        for (var i = 0; i < 5; i++)
        {
            // Point i stands between notch i - 1 and notch i. Adding 4 modulo 5 steps back by one
            // without going negative, so point 0 uses notches 4 and 0. The triangle shares that
            // side with the pentagon, which closes the shape.
            picture.Polygon(color, corners[(i + 4) % 5], outer[i], corners[i]);
        }
    }

    /// <summary>
    /// Factory for s_tool. No background is painted, so the picture stays clear around the hammer,
    /// and the offset of 4 each way shifts it towards the middle, as there are no stars to leave
    /// room for.
    /// </summary>
    private static UITexture DrawTool()
    {
        var picture = new IconPicture(Size);
        Hammer(picture, new Vector2(4f, 4f), Color.White, Color.White);
        return picture.Render();
    }
}
