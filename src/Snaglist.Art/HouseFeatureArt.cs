/*
 * Turns a house's look and plan into simple shapes: most methods add them to the caller's ArtParts
 * and return nothing, while the shop sign becomes a child object with its own text mesh.
 * Coordinates are the house's own: the front wall stands at z 0 with x 0 at its middle, the body
 * runs back along +Z, and the street lies towards −Z. The wall finish, the dormers and the garden
 * read the look and skip what it doesn't ask for; the shop front, bay window, portico and gravel
 * drive draw whenever called, so the caller decides. No state is kept between calls, and random
 * details are seeded from the look, so the same house comes out alike each time.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art;

/// <summary>
/// The optional parts of a street house that give it its style: the wall finish, the shop front and its sign,
/// the columned entrance, the bay window, the dormers, the rail fence and the hedge, and the garden's extras.
/// </summary>
internal static class HouseFeatureArt
{
    private const float HedgeHeight = 0.85f;
    private const float HedgeDepth = 0.62f;

    /// <summary>The colour of the wall's block: stone shows the darker mortar between its blocks.</summary>
    public static Color BodyColor(HouseLook look) => look.Walls == WallFinish.Stone ? Palette.Shade(look.WallColor, 0.72f) : look.WallColor;

    /// <summary>
    /// Lays the finish as thin boxes over the front and the two side walls; the back wall gets
    /// none. Plain walls return early because the coloured block behind is already their finish.
    /// </summary>
    public static void AddWallFinish(ArtParts parts, HouseArt.Plan plan)
    {
        var look = plan.Look;
        if (look.Walls == WallFinish.Plain)
        {
            return;
        }
        var w = look.Width;
        var d = look.Depth;
        // One generator serves the three faces in turn. An extra draw, a dropped one or a change
        // in the order of the faces therefore alters the pattern of everything drawn after it.
        var random = new Random(look.Seed * 131 + 7);
        var faces = (ReadOnlySpan<(Vector3 Origin, Vector3 Outward, float Span)>)
        [
            (Vector3.Zero, -Vector3.UnitZ, w),
            (new Vector3(-w * 0.5f, 0f, d * 0.5f), -Vector3.UnitX, d),
            (new Vector3(w * 0.5f, 0f, d * 0.5f), Vector3.UnitX, d),
        ];
        var bottom = HouseArt.PlinthHeight;
        var top = plan.EaveHeight;
        foreach (var (origin, outward, span) in faces)
        {
            var wall = new WallFrame(origin, outward);
            // The finish stops 0.12 short of each end of the wall. A wall 8 wide gives left −3.88
            // and right 3.88.
            var left = -span * 0.5f + 0.12f;
            var right = span * 0.5f - 0.12f;
            switch (look.Walls)
            {
                case WallFinish.Boards:
                {
                    // Upright boards: a dark seam every third of a metre, a few boards a shade lighter.
                    var seam = Palette.Shade(look.WallColor, 0.74f);
                    for (var x = left + 0.2f; x < right; x += 0.34f)
                    {
                        wall.Box(parts, x, (bottom + top) * 0.5f, -0.006f, 0.045f, top - bottom, 0.02f, seam);
                        // About one board in four is lighter. It is centred 0.17 past the seam,
                        // half the 0.34 spacing, and is 0.28 wide so that it fits between two
                        // seams.
                        if (random.Next(4) == 0)
                        {
                            wall.Box(parts, x + 0.17f, (bottom + top) * 0.5f, -0.004f, 0.28f, top - bottom, 0.012f, Palette.Shade(look.WallColor, 1.08f));
                        }
                    }
                    break;
                }
                case WallFinish.Brick:
                {
                    // Pale mortar courses, and here and there a brick a shade darker or lighter.
                    var mortar = Palette.Mix(look.WallColor, Palette.Linen, 0.5f);
                    const float Course = 0.3f;
                    var row = 0;
                    // Each y is a mortar line, and the bricks tinted in that pass lie in the
                    // course just below it. The first line is therefore one course above the
                    // plinth, not on it.
                    for (var y = bottom + Course; y < top - 0.05f; y += Course, row++)
                    {
                        wall.Box(parts, 0f, y, -0.006f, right - left, 0.035f, 0.02f, mortar);
                        // Bricks are 0.6 apart, and alternate rows start 0.3 further along, half a
                        // brick, which gives the staggered bond.
                        for (var x = left + (row % 2 == 0 ? 0.3f : 0.6f); x < right - 0.3f; x += 0.6f)
                        {
                            // Of the seven values, 0 gives a darker brick, 1 a lighter one, and
                            // the other five leave the wall's colour showing. The number is drawn
                            // for each brick, tinted or not.
                            var pick = random.Next(7);
                            if (pick < 2)
                            {
                                wall.Box(parts, x, y - Course * 0.5f, -0.005f, 0.55f, Course - 0.04f, 0.014f, Palette.Shade(look.WallColor, pick == 0 ? 0.86f : 1.1f));
                            }
                        }
                    }
                    break;
                }
                // Also catches a finish that has no case of its own, though BodyColor darkens the
                // wall behind only for Stone.
                default:
                {
                    // Rough stone blocks of varied size and shade; the darker body shows as mortar between them.
                    var y = bottom + 0.02f;
                    while (y < top - 0.1f)
                    {
                        // Rows are 0.34 to 0.5 high, and the last is cut to the height that
                        // remains, so the stones don't rise past the eaves. The loop stops once
                        // 0.1 or less is left.
                        var height = MathF.Min(0.34f + (float)random.NextDouble() * 0.16f, top - y);
                        var x = left;
                        while (x < right - 0.05f)
                        {
                            var width = MathF.Min(0.45f + (float)random.NextDouble() * 0.45f, right - x);
                            var shade = 0.9f + (float)random.NextDouble() * 0.2f;
                            // The box is 0.06 smaller than its cell in both directions, and that
                            // gap is the mortar. The cell's full width and height still advance x
                            // and y.
                            wall.Box(parts, x + width * 0.5f, y + height * 0.5f, -0.012f, width - 0.06f, height - 0.06f, 0.03f, Palette.Shade(look.WallColor, shade));
                            x += width;
                        }
                        y += height;
                    }
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Expects the plan's door position and front windows to be worked out already. The lettering
    /// is not drawn here: AddShopSign adds it, and both take their heights from Fascia, so the sign
    /// stays on its board.
    /// </summary>
    public static void AddShopFront(ArtParts parts, HouseArt.Plan plan)
    {
        var look = plan.Look;
        var front = new WallFrame(Vector3.Zero, -Vector3.UnitZ);
        var w = look.Width;
        var x = plan.DoorX;
        var bottom = HouseArt.PlinthHeight;
        var doorHeight = HouseArt.DoorHeight + 0.1f;
        // A glazed shop door with a brass push bar.
        front.Box(parts, x, bottom + doorHeight * 0.5f, -0.03f, HouseArt.DoorWidth, doorHeight, 0.06f, look.DoorColor);
        front.Box(parts, x, bottom + doorHeight * 0.58f, -0.065f, HouseArt.DoorWidth * 0.72f, doorHeight * 0.66f, 0.02f, Palette.Glass);
        front.Box(parts, x, bottom + 1.0f, -0.09f, HouseArt.DoorWidth * 0.6f, 0.07f, 0.04f, Palette.Brass);
        // Panels in the door's colour under the display windows.
        foreach (var window in plan.FrontWindows)
        {
            // The panel fills the wall from the plinth up to the window's sill, so it is meant
            // only for display windows; other front windows are passed over.
            if (window.Shop)
            {
                front.Box(parts, window.X, (bottom + window.Y) * 0.5f, -0.04f, window.Width + 0.2f, window.Y - bottom, 0.08f, look.DoorColor);
            }
        }
        // The fascia that carries the sign, and the striped awning under it.
        var (fasciaBottom, fasciaTop) = Fascia();
        front.Box(parts, 0f, (fasciaBottom + fasciaTop) * 0.5f, -0.07f, w + 0.04f, fasciaTop - fasciaBottom, 0.14f, look.DoorColor);
        front.Box(parts, 0f, fasciaTop - 0.03f, -0.1f, w + 0.14f, 0.07f, 0.2f, look.TrimColor);
        const float Reach = 1.15f;
        const float Drop = 0.5f;
        // The awning is a tilted plane that falls 0.5 over a reach of 1.15. That gives a slope of
        // about 23.5 degrees and a length of about 1.25 along the slope, which is the depth each
        // stripe's box needs to span it.
        var slope = MathF.Atan2(Drop, Reach) * MathUtil.Rad2Deg;
        var length = MathF.Sqrt(Reach * Reach + Drop * Drop);
        // The count is rounded first and the stripe width then derived from it, so whole stripes
        // fill the awning exactly. For a house 8 wide, 7.7 / 0.42 rounds to 18 stripes of about
        // 0.428. The minimum of four also keeps the division away from zero.
        var stripes = Math.Max(4, (int)MathF.Round((w - 0.3f) / 0.42f));
        var stripe = (w - 0.3f) / stripes;
        var awningTop = fasciaBottom - 0.02f;
        for (var i = 0; i < stripes; i++)
        {
            var sx = -(w - 0.3f) * 0.5f + stripe * (i + 0.5f);
            var color = i % 2 == 0 ? look.AwningColor : Palette.Linen;
            // The box turns about its centre, so it is placed at half the drop and half the reach;
            // its upper edge then meets the wall and its lower edge the valance. The extra 0.002
            // of width closes the hairline gaps between stripes.
            parts.Box(new Vector3(sx, awningTop - Drop * 0.5f, -Reach * 0.5f), new Vector3(stripe + 0.002f, 0.05f, length), MathUtil.Euler(-slope, 0f, 0f), color);
            // The scalloped valance along the awning's front edge.
            parts.Box(new Vector3(sx, awningTop - Drop - 0.12f, -Reach - 0.01f), new Vector3(stripe + 0.002f, 0.26f, 0.03f), color);
        }
    }

    /// <summary>The shop's name in block letters on its fascia, in the trim's colour.</summary>
    public static void AddShopSign(Transform house, HouseLook look)
    {
        var (bottom, top) = Fascia();
        // The fascia is 0.14 thick, so at z −0.145 the sign's group sits just in front of its face
        // and not inside it.
        var sign = ArtObjects.Group(house, "Shop Sign", ArtPose.At(new Vector3(0f, (bottom + top) * 0.5f - 0.02f, -0.145f)));
        var text = sign.AddComponent<TextMesh>();
        text.Material = Material.CreateDirectional(look.TrimColor, "Shop Sign Ink");
        text.CharacterHeight = (top - bottom) * 0.6f;
        text.Depth = 0.02f;
        // Keeps 0.6 clear at each end of the front for a long name.
        text.MaxWidth = look.Width - 1.2f;
        // Trim is called on the name directly, so it must not be null. The invariant upper case
        // gives the same letters whatever the machine's language.
        text.Value = look.ShopSign.Trim().ToUpperInvariant();
    }

    // The fascia runs from just over the shop's door up over the band between the storeys.
    private static (float Bottom, float Top) Fascia()
        => (HouseArt.PlinthHeight + HouseArt.DoorHeight + 0.32f, HouseArt.PlinthHeight + HouseArt.StoreyHeight + 0.42f);

    /// <summary>
    /// Builds a box that stands 0.85 out from the front wall, from the ground to just above the
    /// window, with the given window moved to its face. Block is given the middle of a shape's
    /// base, while Box is given its centre, and the heights here depend on that difference.
    /// </summary>
    public static void AddBayWindow(ArtParts parts, HouseArt.Plan plan, HouseArt.WindowSpot window)
    {
        var look = plan.Look;
        const float Out = 0.85f;
        var width = window.Width + 0.7f;
        var top = window.Y + window.Height + 0.22f;
        var x = window.X;
        // BodyColor differs from the wall colour only on stone houses. The bay gets no stone
        // blocks over it, so the dark mortar shade would show bare; a slight 0.95 shade is used
        // instead.
        parts.Block(new Vector3(x, 0f, -Out * 0.5f), new Vector3(width, top, Out), BodyColor(look) == look.WallColor ? look.WallColor : Palette.Shade(look.WallColor, 0.95f));
        parts.Block(new Vector3(x, 0f, -Out * 0.5f), new Vector3(width + 0.1f, HouseArt.PlinthHeight, Out + 0.1f), Palette.Plinth);
        var face = new WallFrame(new Vector3(0f, 0f, -Out), -Vector3.UnitZ);
        HouseArt.AddWindow(parts, face, x, window.Y, window.Width, window.Height, look.TrimColor);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The frame starts at the middle of the bay's side, so x 0 centres the narrow side
            // window there.
            var wall = new WallFrame(new Vector3(x + side * width * 0.5f, 0f, -Out * 0.5f), new Vector3(side, 0f, 0f));
            HouseArt.AddWindow(parts, wall, 0f, window.Y, 0.32f, window.Height, look.TrimColor);
            // The corner posts stand 0.02 proud of the bay's front and side faces, so their
            // surfaces don't coincide with the walls.
            parts.Block(new Vector3(x + side * (width * 0.5f - 0.05f), HouseArt.PlinthHeight, -Out + 0.05f), new Vector3(0.14f, top - HouseArt.PlinthHeight, 0.14f), look.TrimColor);
        }
        // A panel under the glass, and its own little hipped roof.
        face.Box(parts, x, (HouseArt.PlinthHeight + window.Y) * 0.5f, -0.03f, window.Width, window.Y - HouseArt.PlinthHeight - 0.2f, 0.04f, look.TrimColor);
        parts.Box(new Vector3(x, top - 0.02f, -Out * 0.5f), new Vector3(width + 0.16f, 0.12f, Out + 0.16f), look.TrimColor);
        // The roof is a full hip centred on the house wall, twice as deep as needed, so its back
        // half is hidden in the house. The depth of 2.1 puts the front edge at z −1.05, 0.2 beyond
        // the bay.
        parts.Mesh(ArtShapes.HipRoof(width + 0.4f, (Out + 0.2f) * 2f, 0.7f), new Vector3(x, top + 0.04f, 0f), Quaternion.Identity, Vector3.One, look.RoofColor);
    }

    /// <summary>
    /// Draws a base, four columns, the beam across them and a pediment, all centred on the door and
    /// reaching out by the porch depth.
    /// </summary>
    public static void AddPortico(ArtParts parts, HouseArt.Plan plan)
    {
        var look = plan.Look;
        var x = plan.DoorX;
        var width = plan.PorticoWidth;
        var depth = HouseArt.PorchDepth;
        var trim = look.TrimColor;
        parts.Block(new Vector3(x, 0f, -depth * 0.5f), new Vector3(width + 0.2f, HouseArt.PlinthHeight, depth), Palette.StoneLight);
        // The columns rise through two storeys at most, however tall the house is.
        var top = HouseArt.PlinthHeight + Math.Min(look.Storeys, 2) * HouseArt.StoreyHeight - 0.3f;
        var outer = width * 0.5f - 0.22f;
        // The inner pair stays at least 0.45 clear of the door's edges, and otherwise stands at 45
        // percent of the outer pair's distance. The inner columns stay inside the outer ones as
        // long as the portico is more than 1.34 wider than the door.
        var inner = MathF.Max(HouseArt.DoorWidth * 0.5f + 0.45f, outer * 0.45f);
        foreach (var cx in (ReadOnlySpan<float>)[-outer, -inner, inner, outer])
        {
            var foot = new Vector3(x + cx, HouseArt.PlinthHeight, -depth + 0.3f);
            parts.Block(foot, new Vector3(0.46f, 0.18f, 0.46f), trim);
            // The shaft starts 0.18 up, on its base block, and is 0.4 shorter than the full
            // height, so it ends at top − 0.22, exactly where the capital begins.
            parts.Post(foot + new Vector3(0f, 0.18f, 0f), 0.34f, top - foot.Y - 0.4f, trim);
            parts.Block(new Vector3(foot.X, top - 0.22f, foot.Z), new Vector3(0.5f, 0.22f, 0.5f), trim);
        }
        // The entablature across the columns' heads and the pediment over it.
        parts.Block(new Vector3(x, top, -depth * 0.5f + 0.05f), new Vector3(width + 0.3f, 0.36f, depth + 0.1f), trim);
        parts.Prism(new Vector3(x, top + 0.36f + 0.5f, -depth * 0.5f + 0.05f), new Vector3(width + 0.5f, 1.05f, depth + 0.1f), look.RoofColor);
        // This trim prism is smaller than the roof prism but comes 0.11 further forward. From the
        // street it is the pediment's face, with the roof colour showing as a border around it.
        parts.Prism(new Vector3(x, top + 0.36f + 0.45f, -depth * 0.5f), new Vector3(width + 0.2f, 0.88f, depth + 0.22f), trim);
        parts.Disc(new Vector3(x, top + 0.7f, -depth - 0.07f), -Vector3.UnitZ, 0.42f, 0.04f, Palette.Shade(trim, 0.85f));
    }

    public static void AddDormers(ArtParts parts, HouseArt.Plan plan)
    {
        var look = plan.Look;
        if (look.Dormers <= 0 || look.Roof == RoofKind.Flat)
        {
            return;
        }
        const float Width = 1.3f;
        const float Height = 1.35f;
        var zFront = 0.2f;
        // The dormer's foot is sunk 0.2 below the slope at its front so that no gap shows under
        // it.
        var bottom = plan.FrontSlopeY(zFront) - 0.2f;
        var top = bottom + Height;
        // Deep enough to reach back into the slope above its own roof.
        var back = zFront;
        // Walks back in steps of 0.1 until the slope is 0.6 above the dormer's walls, or until
        // half the house's depth. With a slope rising 1 per unit, the climb needed is 1.75, so
        // back stops at about 2.0 and the dormer is 1.8 deep.
        while (plan.FrontSlopeY(back) < top + 0.6f && back < look.Depth * 0.5f)
        {
            back += 0.1f;
        }
        var depth = back - zFront;
        for (var i = 0; i < look.Dormers; i++)
        {
            // Spaces the dormers evenly with equal gaps at the ends: two on a house 9 wide stand
            // at −1.5 and 1.5.
            var x = -look.Width * 0.5f + look.Width * (i + 1) / (look.Dormers + 1);
            parts.Block(new Vector3(x, bottom, zFront + depth * 0.5f), new Vector3(Width, Height, depth), look.WallColor);
            var face = new WallFrame(new Vector3(0f, 0f, zFront), -Vector3.UnitZ);
            HouseArt.AddWindow(parts, face, x, bottom + 0.3f, 0.72f, 0.8f, look.TrimColor);
            parts.Prism(new Vector3(x, top + 0.3f, zFront + depth * 0.5f - 0.1f), new Vector3(Width + 0.3f, 0.62f, depth + 0.3f), look.RoofColor);
        }
    }

    /// <summary>A run of fence of a style other than pickets, from x <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void AddRun(ArtParts parts, FenceStyle style, float from, float to, float z, Color color)
    {
        // Pickets are handed on before the length test below, so short picket runs are left for
        // HouseArt to deal with.
        if (style == FenceStyle.Picket)
        {
            HouseArt.AddFenceRun(parts, from, to, z, color);
            return;
        }
        // Drops runs that are too short to see, and also empty or reversed ones where to is not
        // greater than from.
        if (to - from < 0.1f)
        {
            return;
        }
        if (style == FenceStyle.Hedge)
        {
            // The hedge is set 0.1 back from the fence line; the stone piers in AddGatePost use
            // the same offset and must move with it.
            parts.Block(new Vector3((from + to) * 0.5f, 0f, z + 0.1f), new Vector3(to - from, HedgeHeight, HedgeDepth), Palette.Hedge);
            parts.Block(new Vector3((from + to) * 0.5f, HedgeHeight - 0.02f, z + 0.1f), new Vector3(to - from - 0.04f, 0.06f, HedgeDepth - 0.06f), Palette.Shade(Palette.Hedge, 1.15f));
            return;
        }
        // Rails: two wide boards on posts about one and a half metres apart.
        var posts = Math.Max(1, (int)MathF.Ceiling((to - from) / 1.6f));
        for (var i = 0; i <= posts; i++)
        {
            parts.Block(new Vector3(from + (to - from) * i / posts, 0f, z), new Vector3(0.14f, 1.1f, 0.14f), color);
        }
        foreach (var y in (ReadOnlySpan<float>)[0.45f, 0.95f])
        {
            // The rails sit on the street side, sunk slightly into the front faces of the posts.
            parts.Box(new Vector3((from + to) * 0.5f, y, z - 0.08f), new Vector3(to - from, 0.12f, 0.04f), color);
        }
    }

    public static void AddGatePost(ArtParts parts, FenceStyle style, Vector3 foot, Color color)
    {
        if (style == FenceStyle.Hedge)
        {
            // Stone piers, each with a cap and a ball.
            parts.Block(foot + new Vector3(0f, 0f, 0.1f), new Vector3(0.5f, 1.3f, 0.5f), Palette.StoneLight);
            parts.Block(foot + new Vector3(0f, 1.3f, 0.1f), new Vector3(0.62f, 0.1f, 0.62f), Palette.Stone);
            // The ball is 0.36 high and centred at 1.58, so it rests on the cap, whose top is at
            // 1.4.
            parts.Blob(foot + new Vector3(0f, 1.58f, 0.1f), new Vector3(0.36f, 0.36f, 0.36f), Palette.StoneLight);
            return;
        }
        parts.Block(foot, new Vector3(0.2f, 1.25f, 0.2f), color);
        parts.Block(foot + new Vector3(0f, 1.25f, 0f), new Vector3(0.26f, 0.06f, 0.26f), Palette.Shade(color, 0.85f));
    }

    /// <summary>The section of rail fence or hedge that is broken (or mended).</summary>
    public static void AddFenceSection(ArtParts parts, FenceStyle style, float from, float to, float z, Color color, bool broken)
    {
        // The mended section uses the same code as the rest of the fence, so the two match.
        if (!broken)
        {
            AddRun(parts, style, from, to, z, color);
            return;
        }
        var mid = (from + to) * 0.5f;
        if (style == FenceStyle.Hedge)
        {
            // A gap with a dead, straggly bush in it and dry leaves on the ground.
            var dead = Palette.Mix(Palette.Hedge, Palette.Damp, 0.65f);
            parts.Blob(new Vector3(from + 0.35f, 0.4f, z + 0.1f), new Vector3(0.7f, 0.8f, 0.55f), dead);
            parts.Blob(new Vector3(to - 0.4f, 0.3f, z + 0.15f), new Vector3(0.6f, 0.6f, 0.5f), Palette.Shade(dead, 0.85f));
            parts.Beam(new Vector3(mid - 0.2f, 0.1f, z), new Vector3(mid + 0.1f, 0.9f, z - 0.1f), 0.05f, Palette.Trunk);
            parts.Beam(new Vector3(mid + 0.1f, 0.1f, z + 0.1f), new Vector3(mid + 0.45f, 0.75f, z), 0.05f, Palette.Trunk);
            parts.Box(new Vector3(mid, 0.03f, z - 0.3f), new Vector3(to - from, 0.02f, 0.5f), dead);
            return;
        }
        // A rail hangs from one post, another lies in the grass; the far post leans.
        var old = Palette.Mix(color, Palette.OldWood, 0.55f);
        parts.Block(new Vector3(from, 0f, z), new Vector3(0.14f, 1.1f, 0.14f), old);
        // Box turns the post about its centre, so the height is chosen to keep its foot at the
        // ground: 0.5 − 0.525 × cos 14° is about −0.01.
        parts.Box(new Vector3(to, 0.5f, z), new Vector3(0.14f, 1.05f, 0.14f), MathUtil.Euler(0f, 0f, 14f), old);
        parts.Box(new Vector3(mid, 0.62f, z - 0.08f), new Vector3(to - from, 0.12f, 0.04f), MathUtil.Euler(0f, 0f, -22f), old);
        parts.Box(new Vector3(mid + 0.1f, 0.05f, z - 0.45f), new Vector3(to - from, 0.04f, 0.14f), MathUtil.Euler(0f, 12f, 0f), old);
    }

    /// <summary>The widest span of front lawn clear of the path and the price plate, from the yard's edges.</summary>
    public static (float From, float To) FreePatch(HouseArt.Plan plan, float plateX)
    {
        var look = plan.Look;
        var yardHalf = look.Width * 0.5f + HouseArt.YardMargin - 0.35f;
        // This is half the width kept clear around the door. The gravel drive with its edging
        // reaches 1.15 from its middle, so 1.35 leaves 0.2 beside it; a porch or portico can widen
        // the strip further.
        var path = (look.Garden & GardenFeatures.GravelDrive) != 0 ? 1.35f : 0.85f;
        if (look.Porch || look.Columns)
        {
            path = MathF.Max(path, (look.Porch ? plan.PorchWidth : plan.PorticoWidth) * 0.5f + 0.35f);
        }
        // The strips must be in order from left to right, because the sweep below only moves start
        // to the right.
        ReadOnlySpan<(float From, float To)> taken = plan.DoorX < plateX
            ? [(plan.DoorX - path, plan.DoorX + path), (plateX - 1.2f, plateX + 1.2f)]
            : [(plateX - 1.2f, plateX + 1.2f), (plan.DoorX - path, plan.DoorX + path)];
        // Measures the gap before each strip and then the one after the last. With yardHalf 5, a
        // door at −1 with path 0.85 and a plate at 3, the gaps are 3.15, 1.95 and 0.8, so the
        // result is −5 to −1.85. Equal gaps keep the leftmost, and if no gap is found the result
        // is the empty span 0 to 0.
        var best = (From: 0f, To: 0f);
        var start = -yardHalf;
        foreach (var (from, to) in taken)
        {
            if (from - start > best.To - best.From)
            {
                best = (start, from);
            }
            // Taking the larger value keeps start from moving back when the two strips overlap.
            start = MathF.Max(start, to);
        }
        if (yardHalf - start > best.To - best.From)
        {
            best = (start, yardHalf);
        }
        return best;
    }

    /// <summary>
    /// Runs from just inside the street edge of the yard to the front of the steps, in line with
    /// the door.
    /// </summary>
    public static void AddGravelDrive(ArtParts parts, HouseArt.Plan plan)
    {
        var from = -HouseArt.YardDepth + 0.05f;
        var to = plan.StepFront;
        const float Width = 2.2f;
        parts.Block(new Vector3(plan.DoorX, 0f, (from + to) * 0.5f), new Vector3(Width, 0.065f, to - from), Palette.Gravel);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(plan.DoorX + side * Width * 0.5f, 0f, (from + to) * 0.5f), new Vector3(0.1f, 0.09f, to - from), Palette.Stone);
        }
        // A wider apron of gravel at the foot of the steps.
        parts.Block(new Vector3(plan.DoorX, 0f, to - 0.6f), new Vector3(MathF.Min(plan.PorticoWidth + 1.2f, plan.Look.Width), 0.06f, 1.2f), Palette.Gravel);
        var random = new Random(plan.Look.Seed * 53 + 1);
        for (var i = 0; i < 24; i++)
        {
            // Keeps the pebbles' centres within 0.95 of the middle, inside the edging stones.
            var x = plan.DoorX + ((float)random.NextDouble() - 0.5f) * (Width - 0.3f);
            var z = from + (float)random.NextDouble() * (to - from);
            parts.Box(new Vector3(x, 0.07f, z), new Vector3(0.08f, 0.03f, 0.07f), Palette.Stone);
        }
    }

    /// <summary>
    /// Tests each garden flag on its own, so features can be combined. Vegetables and the fountain
    /// need a free patch wider than 1.2 and are left out otherwise; the hay bales don't use the
    /// patch.
    /// </summary>
    public static void AddGarden(ArtParts parts, HouseArt.Plan plan)
    {
        var look = plan.Look;
        var (from, to) = plan.GardenPatch;
        const float back = -1.35f;
        var front = -HouseArt.YardDepth + 0.45f;
        if ((look.Garden & GardenFeatures.Vegetables) != 0 && to - from > 1.2f)
        {
            AddVegetables(parts, from, to, front, back);
        }
        if ((look.Garden & GardenFeatures.Fountain) != 0 && to - from > 1.2f)
        {
            // The fountain takes the smallest of 2.1, the patch's width less 0.2, and the strip's
            // depth. A patch 1.8 wide therefore allows at most 1.6.
            var size = MathF.Min(MathF.Min(2.1f, to - from - 0.2f), back - front);
            AddFountain(parts, new Vector3((from + to) * 0.5f, 0f, (front + back) * 0.5f), size);
        }
        if ((look.Garden & GardenFeatures.HayBales) != 0)
        {
            // Beside the house, on the side the first tree leaves free.
            var treeSide = look.Trees > 0 ? (look.Seed % 2 == 0 ? 1f : -1f) : (plan.DoorX > 0f ? 1f : -1f);
            // The bales stand in the front yard at z −2.3, 0.3 inside the line of the house's side
            // wall.
            AddHayBales(parts, new Vector3(-treeSide * (look.Width * 0.5f - 0.3f), 0f, -2.3f), -treeSide);
        }
    }

    /// <summary>
    /// Expects a patch wider than 1.2, as AddGarden checks, so the bed is at least about 0.9 wide
    /// after its margin; it never exceeds 3.6.
    /// </summary>
    private static void AddVegetables(ArtParts parts, float from, float to, float front, float back)
    {
        var width = MathF.Min(to - from - 0.3f, 3.6f);
        var depth = back - front;
        var centre = new Vector3((from + to) * 0.5f, 0f, (front + back) * 0.5f);
        parts.Block(centre, new Vector3(width, 0.12f, depth), Palette.Soil);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The boards are 0.08 longer than the bed's sides so that they close the corners, and
            // they stand 0.06 above the soil.
            parts.Block(centre + new Vector3(side * width * 0.5f, 0f, 0f), new Vector3(0.08f, 0.18f, depth + 0.08f), Palette.Wood);
            parts.Block(centre + new Vector3(0f, 0f, side * depth * 0.5f), new Vector3(width + 0.08f, 0.18f, 0.08f), Palette.Wood);
        }
        const int Rows = 3;
        // Fits one plant to about 0.48 of width, with at least two: the widest bed gives 3.4 /
        // 0.48, cut down to 7 per row.
        var plants = Math.Max(2, (int)((width - 0.2f) / 0.48f));
        for (var row = 0; row < Rows; row++)
        {
            var z = centre.Z - depth * 0.5f + depth * (row + 0.5f) / Rows;
            for (var i = 0; i < plants; i++)
            {
                var x = centre.X - width * 0.5f + (width * (i + 0.5f)) / plants;
                // The middle of the three rows holds carrots, the outer two cabbages.
                if (row == 1)
                {
                    // Carrots: orange shoulders under feathery tops.
                    parts.Cone(new Vector3(x, 0.16f, z), new Vector3(0.14f, 0.14f, 0.14f), Palette.Carrot);
                    parts.Blob(new Vector3(x, 0.3f, z), new Vector3(0.16f, 0.2f, 0.16f), Palette.LeafLight);
                    continue;
                }
                // Cabbages: a pale heart in dark outer leaves.
                parts.Blob(new Vector3(x, 0.22f, z), new Vector3(0.5f, 0.34f, 0.5f), Palette.LeafDark);
                parts.Blob(new Vector3(x, 0.3f, z), new Vector3(0.3f, 0.26f, 0.3f), Palette.LeafLight);
            }
        }
    }

    private static void AddFountain(ArtParts parts, Vector3 centre, float size)
    {
        parts.Post(centre, size, 0.5f, Palette.StoneLight);
        parts.Post(centre + new Vector3(0f, 0.5f, 0f), size + 0.08f, 0.06f, Palette.Stone);
        parts.Post(centre + new Vector3(0f, 0.05f, 0f), size - 0.2f, 0.47f, Palette.Water);
        parts.Post(centre, 0.3f, 1.75f, Palette.StoneLight);
        parts.Post(centre + new Vector3(0f, 1.6f, 0f), size * 0.55f, 0.18f, Palette.StoneLight);
        // The upper bowl's water is narrower than the bowl, which leaves a stone rim, and its top
        // at 1.8 is 0.02 above the bowl's so that it shows.
        parts.Post(centre + new Vector3(0f, 1.66f, 0f), size * 0.5f, 0.14f, Palette.Water);
        parts.Post(centre + new Vector3(0f, 1.78f, 0f), 0.16f, 0.45f, Palette.StoneLight);
        parts.Blob(centre + new Vector3(0f, 2.35f, 0f), new Vector3(0.3f, 0.36f, 0.3f), Palette.Shade(Palette.Water, 1.25f));
    }

    /// <summary>
    /// The outward value is 1 or −1 for the side of the house the bales are on; it only shifts the
    /// square bale back towards the middle.
    /// </summary>
    private static void AddHayBales(ArtParts parts, Vector3 foot, float outward)
    {
        // Two round bales with their faces to the street, a square one before them.
        const float Round = 1.0f;
        foreach (var dz in (ReadOnlySpan<float>)[0f, 1.15f])
        {
            var centre = foot + new Vector3(0f, Round * 0.5f, dz);
            parts.Rod(centre - new Vector3(0f, 0f, 0.45f), centre + new Vector3(0f, 0f, 0.45f), Round, Palette.Hay);
            // The discs are stepped 0.01 apart, the smaller and lighter one in front, so both show
            // as rings on the bale's end.
            parts.Disc(centre - new Vector3(0f, 0f, 0.46f), -Vector3.UnitZ, Round * 0.6f, 0.02f, Palette.HayDark);
            parts.Disc(centre - new Vector3(0f, 0f, 0.47f), -Vector3.UnitZ, Round * 0.22f, 0.02f, Palette.Hay);
        }
        var square = foot + new Vector3(-outward * 0.15f, 0f, -1.05f);
        parts.Block(square, new Vector3(0.95f, 0.48f, 0.55f), Palette.Hay);
        foreach (var dx in (ReadOnlySpan<float>)[-0.22f, 0.22f])
        {
            // The straps are 0.02 higher and deeper than the bale, so they stand out from its top,
            // front and back.
            parts.Block(square + new Vector3(dx, 0f, 0f), new Vector3(0.04f, 0.5f, 0.57f), Palette.HayDark);
        }
    }
}
