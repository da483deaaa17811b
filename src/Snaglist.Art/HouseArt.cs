/*
 * Turns a HouseLook into the objects of one house. Create and Build check the look, and Build
 * works out a Plan from it; the builder methods read their positions from that Plan, so pieces
 * built apart, such as door, steps, path and fence gap, line up. A builder gathers shapes in an
 * ArtParts, which Build spawns as a named child of the root. The damage and its mended counterpart
 * come from the same Plan as two groups, and the mended one is switched off before the result is
 * returned. No state is kept between calls, and the yard's random variation is seeded from the
 * look.
 */
using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// Builds one street house from a <see cref="HouseLook"/>: the body (walls, windows, door, porch), the roof,
/// the yard (lawn, path, bushes, trees, fence), its broken parts under "Broken" and their mended counterparts
/// under "Repaired" (inactive), and the anchors of its price plate and cameras. The origin is on the ground at
/// the middle of the front wall; the front faces −Z and the house runs back along +Z.
/// </summary>
public static class HouseArt
{
    /// <summary>
    /// Sets the eaves, the bands between storeys and the sills together. It must leave room for a
    /// sill and a window: upstairs that is 0.75 + 1.3 = 2.05 of the 2.7.
    /// </summary>
    public const float StoreyHeight = 2.7f;
    /// <summary>
    /// The ground floor's level. The door's threshold, the porch floor and the top step use it too,
    /// so they stay flush when it changes.
    /// </summary>
    public const float PlinthHeight = 0.3f;

    /// <summary>How far the yard reaches in front of the house; the fence stands on this line.</summary>
    public const float YardDepth = 4.2f;

    /// <summary>How far the fence runs past each side of the house.</summary>
    public const float YardMargin = 1.3f;

    /// <summary>
    /// Shared by the roof shapes, the gutter and FrontSlopeY; a roof with its own overhang would
    /// part from its gutter.
    /// </summary>
    internal const float Overhang = 0.35f;
    /// <summary>
    /// The default height of a WindowSpot. The mended shutters also use it directly, which works
    /// because the spots with another height are shop windows, and those get no shutters.
    /// </summary>
    internal const float WindowHeight = 1.3f;
    internal const float DoorWidth = 1.0f;
    internal const float DoorHeight = 2.1f;
    internal const float PorchDepth = 1.8f;
    /// <summary>
    /// The run of fence that BuildFenceSection fills. AddFence starts its last run this far past
    /// BrokenFenceStart, so both must use the same length.
    /// </summary>
    private const float BrokenFenceLength = 1.65f;
    /// <summary>
    /// From the shop sill at 0.3 + 0.45 = 0.75 this brings the glass to 2.4, level with the top of
    /// the door (0.3 + 2.1).
    /// </summary>
    internal const float ShopWindowHeight = 1.65f;

    /// <summary>Makes a new object named <paramref name="name"/> (under <paramref name="parent"/> when given) and builds the house in it.</summary>
    public static HouseArtResult Create(Runtime runtime, HouseLook look, Transform? parent = null, string name = "House")
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(look);
        // Checked before the object is made, so an invalid look throws without leaving an empty
        // root in the runtime.
        look.ThrowIfInvalid();
        var root = new GameObject(runtime, name);
        if (parent is not null)
        {
            // The root is still unplaced here, and keeping its local pose instead of its world
            // pose puts the house at the parent's own origin.
            root.Transform.SetParent(parent, worldPositionStays: false);
        }
        return Build(root, look);
    }

    /// <summary>Builds the house into an existing root (an object template's recipe does this).</summary>
    public static HouseArtResult Build(GameObject root, HouseLook look)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(look);
        // Checked again because Build can be called directly, without going through Create.
        look.ThrowIfInvalid();
        // One Plan serves the whole build. The broken and the mended version of a part must read
        // the same one, or the swap would shift them.
        var plan = new Plan(look);
        var transform = root.Transform;

        BuildBody(plan).Spawn(transform, "Body");
        BuildRoof(plan).Spawn(transform, "Roof");
        BuildYard(plan).Spawn(transform, "Yard");
        if (look.ShopFront)
        {
            HouseFeatureArt.AddShopSign(transform, look);
        }

        // The pairs spawned below fill the same places, so the two groups are kept apart and can
        // be shown one at a time.
        var broken = ArtObjects.Group(transform, HouseArtResult.BrokenName);
        var repaired = ArtObjects.Group(transform, HouseArtResult.RepairedName);
        BuildBoardedWindows(plan).Spawn(broken.Transform, "Boarded Windows");
        BuildMendedWindows(plan).Spawn(repaired.Transform, "Windows");
        BuildGutter(plan, sagging: true).Spawn(broken.Transform, "Sagging Gutter");
        BuildGutter(plan, sagging: false).Spawn(repaired.Transform, "Gutter");
        if (look.Fence)
        {
            BuildFenceSection(plan, broken: true).Spawn(broken.Transform, "Broken Fence");
            BuildFenceSection(plan, broken: false).Spawn(repaired.Transform, "Fence Section");
        }
        BuildSteps(plan, cracked: true).Spawn(broken.Transform, "Cracked Step");
        BuildSteps(plan, cracked: false).Spawn(repaired.Transform, "Step");
        // Comes after the mended parts have been spawned under the group, and leaves the house
        // showing its damage at first.
        repaired.SetActive(false);

        var anchors = ArtObjects.Group(transform, "Anchors").Transform;
        var plate = ArtObjects.Group(anchors, "Price Plate", ArtPose.At(plan.PlatePosition)).Transform;
        var house = ArtObjects.Anchor(anchors, "House Camera", plan.HouseCameraPosition, plan.HouseCameraTarget);
        var instant = ArtObjects.Anchor(anchors, "Instant Camera", plan.InstantCameraPosition, plan.InstantCameraTarget);
        var door = ArtObjects.Anchor(anchors, "Door Camera", plan.DoorCameraPosition, plan.DoorCameraTarget);
        return new HouseArtResult(root, broken, repaired, plate, house, instant, door);
    }

    /// <summary>How far off the house's middle, along the street, its views stand: the most that one is to either side.</summary>
    public static float ViewSpread(HouseLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        // Runs the same planning as Build, without making objects, so the answer matches the
        // anchors that Build places.
        var plan = new Plan(look);
        // The house camera has x 0, so the other two decide. For a house 7 wide whose camera
        // distance is about 15.4, the instant camera stands about 6.5 to the left and the door
        // camera at most 2.35 to a side.
        return MathF.Max(MathF.Abs(plan.HouseCameraPosition.X), MathF.Max(MathF.Abs(plan.InstantCameraPosition.X), MathF.Abs(plan.DoorCameraPosition.X)));
    }

    /// <summary>The whole height of a house of this look, ground to the top of its roof (or chimney).</summary>
    public static float TotalHeight(HouseLook look) => new Plan(look).TotalHeight;

    private static ArtParts BuildBody(Plan plan)
    {
        var look = plan.Look;
        var parts = new ArtParts();
        var w = look.Width;
        var d = look.Depth;
        var h = plan.EaveHeight;
        // Block is placed by the middle of its foot and Box by its centre, as the heights
        // throughout show; mixing them up shifts a part by half its height.
        parts.Block(new Vector3(0f, 0f, d * 0.5f), new Vector3(w, h, d), HouseFeatureArt.BodyColor(look));
        // The extra 0.12 makes the plinth stand 0.06 proud on each side, so its faces don't
        // coincide with the walls.
        parts.Block(new Vector3(0f, 0f, d * 0.5f), new Vector3(w + 0.12f, PlinthHeight, d + 0.12f), Palette.Plinth);
        HouseFeatureArt.AddWallFinish(parts, plan);

        // Corner boards and the band between storeys outline the block, so its shape reads from afar.
        var trim = look.TrimColor;
        foreach (var x in (ReadOnlySpan<float>)[-w * 0.5f, w * 0.5f])
        {
            foreach (var z in (ReadOnlySpan<float>)[0f, d])
            {
                parts.Block(new Vector3(x, PlinthHeight, z), new Vector3(0.2f, h - PlinthHeight, 0.2f), trim);
            }
        }
        // Starts at 1, so a single-storey house gets no band. With two storeys the one band is
        // centred at 0.3 + 2.7 = 3.0.
        for (var storey = 1; storey < look.Storeys; storey++)
        {
            var y = PlinthHeight + storey * StoreyHeight;
            parts.Box(new Vector3(0f, y, d * 0.5f), new Vector3(w + 0.08f, 0.14f, d + 0.08f), trim);
        }

        // The front frame starts at the origin, so its x equals the house's x and the plan's
        // window positions can be passed straight in.
        var front = new WallFrame(Vector3.Zero, -Vector3.UnitZ);
        for (var i = 0; i < plan.FrontWindows.Count; i++)
        {
            var window = plan.FrontWindows[i];
            // The bay takes this window's place; drawing the flat one as well would put two
            // windows in one spot. BayIndex is −1 without a bay and then matches no index.
            if (i == plan.BayIndex)
            {
                HouseFeatureArt.AddBayWindow(parts, plan, window);
                continue;
            }
            AddWindow(parts, front, window.X, window.Y, window.Width, window.Height, trim);
        }
        // The side frames start at the middle of their walls, so x 0 below centres one window per
        // storey.
        var left = new WallFrame(new Vector3(-w * 0.5f, 0f, d * 0.5f), -Vector3.UnitX);
        var right = new WallFrame(new Vector3(w * 0.5f, 0f, d * 0.5f), Vector3.UnitX);
        for (var storey = 0; storey < look.Storeys; storey++)
        {
            var sill = plan.SillHeight(storey);
            AddWindow(parts, left, 0f, sill, 0.9f, WindowHeight, trim);
            AddWindow(parts, right, 0f, sill, 0.9f, WindowHeight, trim);
        }
        // A shop front is built instead of the plain door, not on top of it.
        if (look.ShopFront)
        {
            HouseFeatureArt.AddShopFront(parts, plan);
        }
        else
        {
            AddDoor(parts, plan, front);
        }
        if (look.Porch)
        {
            AddPorch(parts, plan);
        }
        if (look.Columns)
        {
            HouseFeatureArt.AddPortico(parts, plan);
        }
        return parts;
    }

    /// <summary>
    /// Layers one window outwards from the wall, where a negative offset means towards the viewer.
    /// The glass reaches 0.04 out, the bars 0.06, the frame 0.1 and the sill 0.18, so no two of
    /// these faces share a plane.
    /// </summary>
    internal static void AddWindow(ArtParts parts, WallFrame wall, float x, float sill, float width, float height, Color trim)
    {
        var cy = sill + height * 0.5f;
        const float Bar = 0.09f;
        wall.Box(parts, x, cy, -0.02f, width, height, 0.04f, Palette.Glass);
        // A thin tilted streak from 0.04 to 0.05 out: just before the glass, yet behind the front
        // of the glazing bars.
        wall.Box(parts, x - width * 0.22f, cy + height * 0.12f, -0.045f, 0.1f, height * 0.5f, 0.01f, 35f, Palette.Sheen);
        wall.Box(parts, x, sill + height + Bar * 0.5f, -0.05f, width + Bar * 2f, Bar, 0.1f, trim);
        wall.Box(parts, x - (width + Bar) * 0.5f, cy, -0.05f, Bar, height, 0.1f, trim);
        wall.Box(parts, x + (width + Bar) * 0.5f, cy, -0.05f, Bar, height, 0.1f, trim);
        wall.Box(parts, x, sill - 0.04f, -0.09f, width + 0.34f, 0.08f, 0.18f, trim);
        // Muntins: a cross on narrow windows, two uprights on wide ones.
        if (width > 1.6f)
        {
            // A sixth of the width either side of the middle gives three equal panes: for a width
            // of 2.4 the bars stand at ±0.4 and the panes are 0.8 wide.
            wall.Box(parts, x - width / 6f, cy, -0.04f, 0.05f, height, 0.04f, trim);
            wall.Box(parts, x + width / 6f, cy, -0.04f, 0.05f, height, 0.04f, trim);
        }
        else
        {
            wall.Box(parts, x, cy, -0.04f, 0.05f, height, 0.04f, trim);
        }
        wall.Box(parts, x, cy + height * 0.1f, -0.04f, width, 0.05f, 0.04f, trim);
    }

    /// <summary>
    /// Builds the door upwards from the plinth. The leaf ends at 2.4, the lintel at 2.54, and the
    /// fanlight fills 2.55 to 2.85, so a change to one height has to be carried on to the parts
    /// above it.
    /// </summary>
    private static void AddDoor(ArtParts parts, Plan plan, WallFrame front)
    {
        var look = plan.Look;
        var x = plan.DoorX;
        var bottom = PlinthHeight;
        var door = look.DoorColor;
        var trim = look.TrimColor;
        front.Box(parts, x, bottom + DoorHeight * 0.5f, -0.03f, DoorWidth, DoorHeight, 0.06f, door);
        // The two panels sit 0.065 out with a thickness of 0.02, so they start inside the leaf,
        // which is 0.06 thick, and stand a little proud of it.
        front.Box(parts, x, bottom + DoorHeight * 0.72f, -0.065f, DoorWidth * 0.62f, DoorHeight * 0.3f, 0.02f, Palette.Shade(door, 0.82f));
        front.Box(parts, x, bottom + DoorHeight * 0.3f, -0.065f, DoorWidth * 0.62f, DoorHeight * 0.3f, 0.02f, Palette.Shade(door, 0.82f));
        parts.Blob(front.P(x + DoorWidth * 0.34f, bottom + 1.0f, -0.09f), new Vector3(0.08f, 0.08f, 0.08f), Palette.Gold);
        front.Box(parts, x, bottom + DoorHeight + 0.07f, -0.06f, DoorWidth + 0.3f, 0.14f, 0.12f, trim);
        front.Box(parts, x - DoorWidth * 0.5f - 0.07f, bottom + DoorHeight * 0.5f, -0.06f, 0.14f, DoorHeight, 0.12f, trim);
        front.Box(parts, x + DoorWidth * 0.5f + 0.07f, bottom + DoorHeight * 0.5f, -0.06f, 0.14f, DoorHeight, 0.12f, trim);
        // A fanlight over the door and a lamp beside it.
        front.Box(parts, x, bottom + DoorHeight + 0.3f, -0.02f, DoorWidth * 0.8f, 0.3f, 0.04f, Palette.Glass);
        front.Box(parts, x, bottom + DoorHeight + 0.48f, -0.06f, DoorWidth + 0.1f, 0.07f, 0.1f, trim);
        // To the right of the door whichever side of the house the door is on: 0.88 from the
        // door's middle.
        var lampX = x + DoorWidth * 0.5f + 0.38f;
        front.Box(parts, lampX, bottom + 1.75f, -0.08f, 0.16f, 0.26f, 0.16f, Palette.LampLight);
        front.Box(parts, lampX, bottom + 1.92f, -0.08f, 0.22f, 0.06f, 0.22f, Palette.Soot);
        // A porch or portico already covers the door, and the canopy would run into it.
        if (!look.Porch && !look.Columns)
        {
            // A little canopy over the door.
            var top = bottom + DoorHeight + 0.62f;
            parts.Prism(front.P(x, top + 0.2f, -0.35f), new Vector3(DoorWidth + 0.7f, 0.4f, 0.7f), look.RoofColor);
            front.Box(parts, x, top - 0.03f, -0.35f, DoorWidth + 0.7f, 0.06f, 0.7f, trim);
        }
    }

    /// <summary>
    /// Adds a floor level with the threshold, two front posts with railings, and a lean-to roof,
    /// centred on the door. The steps allow for it through StepBase, which moves them out by
    /// PorchDepth.
    /// </summary>
    private static void AddPorch(ArtParts parts, Plan plan)
    {
        var look = plan.Look;
        var x = plan.DoorX;
        var width = plan.PorchWidth;
        var trim = look.TrimColor;
        parts.Block(new Vector3(x, 0f, -PorchDepth * 0.5f), new Vector3(width, PlinthHeight, PorchDepth), Palette.WoodLight);
        var postTop = PlinthHeight + 2.45f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var px = x + side * (width * 0.5f - 0.1f);
            parts.Block(new Vector3(px, PlinthHeight, -PorchDepth + 0.12f), new Vector3(0.16f, postTop - PlinthHeight, 0.16f), trim);
            // Railing from the post back to the wall.
            parts.Box(new Vector3(px, PlinthHeight + 0.8f, -PorchDepth * 0.5f), new Vector3(0.08f, 0.08f, PorchDepth - 0.2f), trim);
            // Five balusters split the 1.6 between post and wall into six gaps. i = 0 would fall
            // inside the post at z −1.68 and i = 6 at −0.08, right by the wall, so both ends are
            // left out.
            for (var i = 1; i < 6; i++)
            {
                parts.Block(new Vector3(px, PlinthHeight, -PorchDepth + 0.12f + i * (PorchDepth - 0.2f) / 6f), new Vector3(0.05f, 0.8f, 0.05f), trim);
            }
        }
        // The porch roof slopes down from the wall.
        var slope = MathUtil.Euler(-12f, 0f, 0f);
        // The slab is 0.45 longer than the porch is deep. Its back edge ends inside the wall,
        // hiding the joint, and the front edge hangs over the posts.
        parts.Box(new Vector3(x, postTop + 0.16f, -PorchDepth * 0.5f + 0.05f), new Vector3(width + 0.4f, 0.14f, PorchDepth + 0.45f), slope, look.RoofColor);
        // The beam is centred on the post tops and so ties the two posts together under the roof.
        parts.Box(new Vector3(x, postTop, -PorchDepth + 0.12f), new Vector3(width, 0.2f, 0.16f), trim);
    }

    /// <summary>
    /// Builds the roof on top of the eaves, then dormers and chimney. A new RoofKind falls into the
    /// default branch here and into the fallback cases in Plan, while the gutter and the chimney
    /// position test for Flat by name, so those places have to be changed together.
    /// </summary>
    private static ArtParts BuildRoof(Plan plan)
    {
        var look = plan.Look;
        var parts = new ArtParts();
        var w = look.Width;
        var d = look.Depth;
        var h = plan.EaveHeight;
        var trim = look.TrimColor;
        switch (look.Roof)
        {
            case RoofKind.Gable:
            {
                var rise = plan.RoofRise;
                var halfRun = d * 0.5f;
                // How far the slope falls between the wall and the overhang's edge. With a depth
                // of 6 and a rise of 2.52 it is 0.35 × 2.52 / 3 = 0.294. Lowering the edge by this
                // much makes the slope pass through the top of the wall.
                var drop = Overhang * rise / halfRun;
                const float Thickness = 0.16f;
                var length = w + Overhang * 2f;
                var ridge = new Vector3(0f, h + rise + Thickness * 0.5f, halfRun);
                // Two slabs run from the front and back edges to one shared ridge point, so they
                // meet without a gap whatever the rise.
                parts.Beam(new Vector3(0f, h - drop + Thickness * 0.5f, -Overhang), ridge, length, Thickness, look.RoofColor);
                parts.Beam(new Vector3(0f, h - drop + Thickness * 0.5f, d + Overhang), ridge, length, Thickness, look.RoofColor);
                // A prism under the slabs closes both gable ends in the wall colour. The quarter
                // turn lays its length along the house's width, which is why its size is given as
                // depth, rise, width.
                parts.Prism(new Vector3(0f, h + rise * 0.5f, halfRun), new Vector3(d, rise, w), MathUtil.Euler(0f, 90f, 0f), look.WallColor);
                // Covers the seam where the two slabs meet, and runs 0.02 past them at either end.
                parts.Box(ridge + new Vector3(0f, 0.06f, 0f), new Vector3(length + 0.04f, 0.14f, 0.22f), Palette.Shade(look.RoofColor, 0.78f));
                // A round window in each gable.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The frame's origin is already at the window's height, so the discs sit at
                    // (0, 0) in it.
                    var gable = new WallFrame(new Vector3(side * w * 0.5f, h + rise * 0.38f, halfRun), new Vector3(side, 0f, 0f));
                    parts.Disc(gable.P(0f, 0f, -0.03f), new Vector3(side, 0f, 0f), 0.62f, 0.06f, trim);
                    // Set 0.02 further out than the larger trim disc; in the same plane the trim
                    // would cover or flicker through the glass.
                    parts.Disc(gable.P(0f, 0f, -0.05f), new Vector3(side, 0f, 0f), 0.46f, 0.06f, Palette.Glass);
                }
                break;
            }
            case RoofKind.Hip:
            {
                // The footprint includes the overhang and the foot is 0.02 above the eaves.
                // FrontSlopeY repeats both numbers and must follow if they change.
                parts.Mesh(ArtShapes.HipRoof(w + Overhang * 2f, d + Overhang * 2f, plan.RoofRise), new Vector3(0f, h + 0.02f, d * 0.5f), Quaternion.Identity, Vector3.One, look.RoofColor);
                // Runs from 0.14 below the eaves to 0.02 above them, so its top meets the foot of
                // the hip.
                parts.Box(new Vector3(0f, h - 0.06f, d * 0.5f), new Vector3(w + Overhang * 2f, 0.16f, d + Overhang * 2f), trim);
                break;
            }
            default:
            {
                // The cornice ends 0.12 above the eaves, which is where the deck and the parapets
                // start.
                parts.Block(new Vector3(0f, h - 0.1f, d * 0.5f), new Vector3(w + 0.3f, 0.22f, d + 0.3f), trim);
                parts.Block(new Vector3(0f, h + 0.12f, d * 0.5f), new Vector3(w - 0.1f, 0.06f, d - 0.1f), look.RoofColor);
                const float Parapet = 0.5f;
                // Front and back parapets are slightly wider than the house and centred 0.06
                // inside the wall line, so their outer faces stand 0.02 proud of the walls.
                parts.Block(new Vector3(0f, h + 0.12f, 0.06f), new Vector3(w + 0.2f, Parapet, 0.16f), look.WallColor);
                parts.Block(new Vector3(0f, h + 0.12f, d - 0.06f), new Vector3(w + 0.2f, Parapet, 0.16f), look.WallColor);
                parts.Block(new Vector3(-w * 0.5f + 0.02f, h + 0.12f, d * 0.5f), new Vector3(0.16f, Parapet, d), look.WallColor);
                parts.Block(new Vector3(w * 0.5f - 0.02f, h + 0.12f, d * 0.5f), new Vector3(0.16f, Parapet, d), look.WallColor);
                // The coping rests on the parapet at 0.12 + 0.5 = 0.62 above the eaves, and is
                // 0.24 deep against 0.16 so that it juts out on both sides.
                parts.Block(new Vector3(0f, h + 0.12f + Parapet, 0.06f), new Vector3(w + 0.3f, 0.08f, 0.24f), trim);
                parts.Block(new Vector3(0f, h + 0.12f + Parapet, d - 0.06f), new Vector3(w + 0.3f, 0.08f, 0.24f), trim);
                parts.Block(new Vector3(-w * 0.5f + 0.02f, h + 0.12f + Parapet, d * 0.5f), new Vector3(0.24f, 0.08f, d), trim);
                parts.Block(new Vector3(w * 0.5f - 0.02f, h + 0.12f + Parapet, d * 0.5f), new Vector3(0.24f, 0.08f, d), trim);
                // A roof-top shed gives the flat top a silhouette.
                parts.Block(new Vector3(-w * 0.18f, h + 0.15f, d * 0.6f), new Vector3(1.4f, 1.0f, 1.2f), Palette.Shade(look.WallColor, 0.9f));
                // The shed starts at 0.15 and is 1.0 high, so its lid goes on at 1.15 above the
                // eaves.
                parts.Block(new Vector3(-w * 0.18f, h + 1.15f, d * 0.6f), new Vector3(1.6f, 0.1f, 1.4f), look.RoofColor);
                break;
            }
        }
        HouseFeatureArt.AddDormers(parts, plan);
        if (look.Chimney)
        {
            var x = plan.ChimneyX;
            var z = plan.ChimneyZ;
            var top = plan.ChimneyTop;
            // The stack starts 0.2 below the eaves, so its foot is hidden in the house, and the
            // same 0.2 is added to its height to make it end exactly at ChimneyTop.
            parts.Block(new Vector3(x, h - 0.2f, z), new Vector3(0.62f, top - h + 0.2f, 0.62f), Palette.Brick);
            parts.Block(new Vector3(x, top, z), new Vector3(0.76f, 0.14f, 0.76f), Palette.BrickDark);
            // The pots stand on the cap, hence the 0.14; unequal heights and offsets keep them
            // from looking like copies.
            parts.Post(new Vector3(x - 0.12f, top + 0.14f, z), 0.16f, 0.2f, Palette.Rust);
            parts.Post(new Vector3(x + 0.14f, top + 0.14f, z), 0.16f, 0.16f, Palette.Rust);
        }
        return parts;
    }

    /// <summary>
    /// Lays the lawn, then path, bushes, trees, fence and garden. Stones, bushes and trees draw
    /// from one random sequence in that order, so adding or dropping a draw changes the sizes of
    /// what comes after it.
    /// </summary>
    private static ArtParts BuildYard(Plan plan)
    {
        var look = plan.Look;
        var parts = new ArtParts();
        // Seeded from the look, so the yard comes out the same each time this look is built.
        var random = new Random(look.Seed * 7919 + 17);
        var w = look.Width;
        var d = look.Depth;
        var yardHalf = w * 0.5f + YardMargin;
        // The lawn runs from the fence line to 1.5 behind the house. For a depth of 6 that is z
        // −4.2 to 7.5: length 11.7, centre 1.65.
        parts.Block(new Vector3(0f, 0f, (d + 1.5f - YardDepth) * 0.5f), new Vector3(yardHalf * 2f, 0.05f, d + 1.5f + YardDepth), Palette.Grass);

        // Stepping stones from the gate to the steps, or a gravel drive.
        var pathStart = -YardDepth + 0.3f;
        var pathEnd = plan.StepFront - 0.15f;
        if ((look.Garden & GardenFeatures.GravelDrive) != 0)
        {
            HouseFeatureArt.AddGravelDrive(parts, plan);
        }
        else
        {
            // One stone for about 0.62 of path, but at least two. Without a porch the path is 2.85
            // long and gets 5 stones; a porch shortens it to 1.05, which gives 2.
            var stones = Math.Max(2, (int)MathF.Round((pathEnd - pathStart) / 0.62f));
            for (var i = 0; i < stones; i++)
            {
                // The half step centres a stone in its share of the path, leaving equal space at
                // both ends.
                var z = pathStart + (pathEnd - pathStart) * (i + 0.5f) / stones;
                // Up to 0.06 to either side. The same number times 40 turns the stone by up to
                // 2.4°, so a shifted stone also lies askew.
                var wobble = (float)(random.NextDouble() - 0.5) * 0.12f;
                parts.Box(new Vector3(plan.DoorX + wobble, 0.06f, z), new Vector3(0.95f, 0.05f, 0.44f), MathUtil.Euler(0f, wobble * 40f, 0f), Palette.StoneLight);
            }
        }

        // Bushes along the front wall, clear of the door and the porch.
        var clear = (look.Porch ? plan.PorchWidth : look.Columns ? plan.PorticoWidth : DoorWidth + 0.6f) * 0.5f + 0.45f;
        // Candidate places 0.9 apart, at least 0.5 from the house's corners. For a width of 7 with
        // a plain door at −2.35, seven places shrink to four: −0.3, 0.6, 1.5 and 2.4, as the
        // others lie within 1.25 of the door.
        var slots = new List<float>();
        for (var x = -w * 0.5f + 0.5f; x <= w * 0.5f - 0.5f; x += 0.9f)
        {
            if (MathF.Abs(x - plan.DoorX) > clear && !plan.BayCovers(x))
            {
                slots.Add(x);
            }
        }
        // Stops early when the places run out, so a narrow front may carry fewer bushes than the
        // look asks for.
        for (var i = 0; i < look.Bushes && slots.Count > 0; i++)
        {
            // Scatters the bushes without a random draw. With Seed 2 and places −0.3, 0.6, 1.5,
            // 2.4, the first bush takes index 2 (1.5) and the second (2 + 2) % 3 = 1 (0.6). Seed
            // must not be negative, since % keeps the sign and the index would fall below zero.
            var pick = (i * 2 + look.Seed) % slots.Count;
            var x = slots[pick];
            // A used place is removed, so two bushes can't share one.
            slots.RemoveAt(pick);
            var size = 0.7f + (float)random.NextDouble() * 0.25f;
            var green = i % 2 == 0 ? Palette.Leaf : Palette.LeafLight;
            parts.Blob(new Vector3(x, size * 0.38f, -0.45f), new Vector3(size * 1.25f, size * 0.85f, size), green);
            parts.Blob(new Vector3(x + 0.25f, size * 0.3f, -0.55f), new Vector3(size * 0.7f, size * 0.6f, size * 0.6f), Palette.LeafDark);
        }

        for (var i = 0; i < look.Trees; i++)
        {
            // Trees alternate between the sides. An even seed puts the first on the right and an
            // off-centre door on the left, an odd seed the reverse, so the first tree stands on
            // the far side from such a door.
            var side = (i + look.Seed) % 2 == 0 ? 1f : -1f;
            // 1.05 beyond the side wall, which keeps the trunk within the 1.3 margin that the
            // fence encloses.
            var x = side * (w * 0.5f + 1.05f);
            // A tree is a fir when Seed + i leaves 2 on division by 3, so neighbouring numbers
            // differ. The 0.6 step in z separates trees on the same side, and the size varies from
            // 0.9 to 1.2.
            AddTree(parts, new Vector3(x, 0f, d * 0.15f + i * 0.6f), (look.Seed + i) % 3 == 2, 0.9f + (float)random.NextDouble() * 0.3f);
        }

        if (look.Fence)
        {
            AddFence(parts, plan);
        }
        HouseFeatureArt.AddGarden(parts, plan);
        return parts;
    }

    /// <summary>A round tree (trunk and three crowns) or a fir (stacked cones), <paramref name="scale"/> of the usual size.</summary>
    internal static void AddTree(ArtParts parts, Vector3 foot, bool fir, float scale)
    {
        if (fir)
        {
            parts.Post(foot, 0.28f * scale, 1.1f * scale, Palette.Trunk);
            // The cones overlap so no trunk shows between them. At scale 1 they span 0.9 to 2.9,
            // 2.05 to 3.75 and 3.1 to 4.5, and the trunk ends at 1.1, inside the lowest.
            parts.Cone(foot + new Vector3(0f, 1.9f * scale, 0f), new Vector3(2.3f, 2.0f, 2.3f) * scale, Palette.Fir);
            parts.Cone(foot + new Vector3(0f, 2.9f * scale, 0f), new Vector3(1.8f, 1.7f, 1.8f) * scale, Palette.Shade(Palette.Fir, 1.1f));
            parts.Cone(foot + new Vector3(0f, 3.8f * scale, 0f), new Vector3(1.2f, 1.4f, 1.2f) * scale, Palette.Shade(Palette.Fir, 1.2f));
            return;
        }
        parts.Post(foot, 0.3f * scale, 2.2f * scale, Palette.Trunk);
        // A side branch from the trunk at 1.5 up into the smaller crown on the right.
        parts.Beam(foot + new Vector3(0f, 1.5f, 0f) * scale, foot + new Vector3(0.5f, 2.2f, 0f) * scale, 0.14f * scale, Palette.Trunk);
        parts.Blob(foot + new Vector3(0f, 2.9f, 0f) * scale, new Vector3(2.4f, 2.0f, 2.2f) * scale, Palette.Leaf);
        parts.Blob(foot + new Vector3(0.55f, 2.45f, -0.3f) * scale, new Vector3(1.5f, 1.3f, 1.4f) * scale, Palette.LeafLight);
        parts.Blob(foot + new Vector3(-0.5f, 3.4f, 0.2f) * scale, new Vector3(1.4f, 1.3f, 1.4f) * scale, Palette.LeafDark);
    }

    /// <summary>
    /// Lays the fence along the front in runs, with a post at either side of the gate, and ends a
    /// run where the separately built section begins. With width 7, door at −2.35 and pickets, the
    /// runs are −4.8 to −3.0, −1.7 to −1.2 and 0.45 to 4.8.
    /// </summary>
    private static void AddFence(ArtParts parts, Plan plan)
    {
        var half = plan.Look.Width * 0.5f + YardMargin;
        // The picket gate's half width. Plan's constructor repeats this 0.65 when it places the
        // broken section, so change both together.
        var gateHalf = 0.65f;
        var color = plan.Look.FenceColor;
        var z = -YardDepth;
        var style = plan.Look.FenceStyle;
        if (style != FenceStyle.Picket)
        {
            gateHalf = plan.GateHalf;
        }
        // Left of the gate, then right of it leaving out the section that is broken (or mended).
        HouseFeatureArt.AddRun(parts, style, -half, plan.DoorX - gateHalf, z, color);
        HouseFeatureArt.AddRun(parts, style, plan.DoorX + gateHalf, plan.BrokenFenceStart, z, color);
        HouseFeatureArt.AddRun(parts, style, plan.BrokenFenceStart + BrokenFenceLength, half, z, color);
        foreach (var x in (ReadOnlySpan<float>)[plan.DoorX - gateHalf, plan.DoorX + gateHalf])
        {
            if (style != FenceStyle.Picket)
            {
                HouseFeatureArt.AddGatePost(parts, style, new Vector3(x, 0f, z), color);
                continue;
            }
            parts.Block(new Vector3(x, 0f, z), new Vector3(0.16f, 1.15f, 0.16f), color);
            parts.Blob(new Vector3(x, 1.2f, z), new Vector3(0.18f, 0.18f, 0.18f), color);
        }
    }

    /// <summary>
    /// Draws two rails and evenly spread pickets between two x positions; the mended picket section
    /// is built with it too.
    /// </summary>
    internal static void AddFenceRun(ArtParts parts, float from, float to, float z, Color color)
    {
        // Also catches a run whose end lies before its start, which would otherwise give parts a
        // negative length.
        if (to - from < 0.1f)
        {
            return;
        }
        // The rails sit 0.04 behind the pickets, on the house's side.
        parts.Box(new Vector3((from + to) * 0.5f, 0.3f, z + 0.04f), new Vector3(to - from, 0.07f, 0.04f), color);
        parts.Box(new Vector3((from + to) * 0.5f, 0.72f, z + 0.04f), new Vector3(to - from, 0.07f, 0.04f), color);
        const float Spacing = 0.2f;
        // The count is rounded down and the spacing then stretched to fit, so pickets fill the run
        // evenly. A run of 1.65 gets 8 pickets 0.206 apart; the minimum of 1 covers runs shorter
        // than 0.2.
        var count = Math.Max(1, (int)MathF.Floor((to - from) / Spacing));
        var step = (to - from) / count;
        for (var i = 0; i < count; i++)
        {
            AddPicket(parts, new Vector3(from + step * (i + 0.5f), 0f, z), Quaternion.Identity, color);
        }
    }

    /// <summary>
    /// Places a picket 0.96 high: a board of 0.84 and a 0.12 point. Rotating the offsets as well as
    /// the shapes turns the whole picket about its foot, so a leaning one still touches the ground.
    /// </summary>
    private static void AddPicket(ArtParts parts, Vector3 foot, Quaternion rotation, Color color)
    {
        parts.Box(foot + Vector3.Transform(new Vector3(0f, 0.42f, 0f), rotation), new Vector3(0.1f, 0.84f, 0.035f), rotation, color);
        parts.Prism(foot + Vector3.Transform(new Vector3(0f, 0.9f, 0f), rotation), new Vector3(0.1f, 0.12f, 0.035f), rotation, color);
    }

    /// <summary>
    /// Builds the one stretch of fence that can be broken or whole. Both versions use the same
    /// start, length and line, so swapping them leaves the rest of the fence untouched.
    /// </summary>
    private static ArtParts BuildFenceSection(Plan plan, bool broken)
    {
        var parts = new ArtParts();
        var from = plan.BrokenFenceStart;
        var to = from + BrokenFenceLength;
        var z = -YardDepth;
        var color = plan.Look.FenceColor;
        if (plan.Look.FenceStyle != FenceStyle.Picket)
        {
            HouseFeatureArt.AddFenceSection(parts, plan.Look.FenceStyle, from, to, z, color, broken);
            return parts;
        }
        if (!broken)
        {
            AddFenceRun(parts, from, to, z, color);
            return parts;
        }
        // Greyed, gappy, leaning pickets; one rail hangs off and two pickets lie in the grass.
        var old = Palette.Mix(color, Palette.OldWood, 0.55f);
        // The upper rail keeps 1.0 of the full 1.65, so the pickets at the right end have lost it.
        parts.Box(new Vector3(from + 0.5f, 0.72f, z + 0.04f), new Vector3(1.0f, 0.07f, 0.04f), old);
        parts.Box(new Vector3((from + to) * 0.5f, 0.36f, z + 0.04f), new Vector3(to - from, 0.07f, 0.04f), MathUtil.Euler(0f, 0f, -14f), old);
        // Sideways lean in degrees for six places 0.275 apart. The entry at index 2 is skipped
        // below, which leaves the gap, but it still counts towards the spacing.
        var leans = (ReadOnlySpan<float>)[4f, -9f, 0f, 17f, 28f, -6f];
        for (var i = 0; i < leans.Length; i++)
        {
            if (i == 2)
            {
                continue;
            }
            var x = from + (i + 0.5f) * BrokenFenceLength / leans.Length;
            // Adds three tenths of the lean as a tilt to the front or back, so the pickets don't
            // fall in one plane.
            AddPicket(parts, new Vector3(x, 0f, z), MathUtil.Euler(leans[i] * 0.3f, 0f, leans[i]), old);
        }
        // Turned by 88°, nearly flat, and raised 0.05 to the lawn's surface so the picket doesn't
        // sink into it.
        AddPicket(parts, new Vector3(from + 0.6f, 0.05f, z - 0.45f), MathUtil.Euler(-88f, 25f, 0f), old);
        AddPicket(parts, new Vector3(from + 1.2f, 0.05f, z - 0.3f), MathUtil.Euler(-88f, -40f, 0f), old);
        return parts;
    }

    /// <summary>
    /// Hangs a gutter along the front eaves, with a downpipe near its right end. Its position
    /// depends on the roof kind, because the front edge sits at another height and depth on each.
    /// </summary>
    private static ArtParts BuildGutter(Plan plan, bool sagging)
    {
        var look = plan.Look;
        var parts = new ArtParts();
        var h = plan.EaveHeight;
        // The same drop that BuildRoof gives the gable's edge; if the two differed, the gutter
        // would float or cut into the roof. The other roofs have a level edge, so nothing is taken
        // off.
        var drop = look.Roof == RoofKind.Gable ? Overhang * plan.RoofRise / (look.Depth * 0.5f) : 0f;
        // A flat roof's gutter hangs below the cornice, whose foot is 0.1 under the eaves; the
        // others hang 0.06 under the roof's edge.
        var y = look.Roof == RoofKind.Flat ? h - 0.28f : h - drop - 0.06f;
        var z = look.Roof == RoofKind.Flat ? -0.28f : -Overhang - 0.06f;
        // As long as the roof is wide. For a sloped roof on a house 7 wide this is −3.85, and the
        // right end mirrors it.
        var left = -look.Width * 0.5f - (look.Roof == RoofKind.Flat ? 0.1f : Overhang);
        var right = -left;
        var pipeX = right - 0.15f;
        if (!sagging)
        {
            parts.Box(new Vector3(0f, y, z), new Vector3(right - left, 0.16f, 0.16f), Palette.Metal);
            parts.Box(new Vector3(0f, y + 0.07f, z - 0.07f), new Vector3(right - left, 0.04f, 0.04f), Palette.Shade(Palette.Metal, 1.2f));
            parts.Rod(new Vector3(pipeX, y, z), new Vector3(pipeX, 0.25f, z), 0.12f, Palette.Metal);
            // The last stretch bends 0.25 forward, away from the house, and ends just above the
            // ground.
            parts.Rod(new Vector3(pipeX, 0.25f, z), new Vector3(pipeX, 0.08f, z - 0.25f), 0.12f, Palette.Metal);
            return parts;
        }
        // Rusty, torn loose at the right end and hanging; the downpipe has come away and leans on the wall.
        var rusty = Palette.Mix(Palette.MetalDark, Palette.Rust, 0.5f);
        // The gutter breaks 55% of the way along. Both halves use this point, at the same lowered
        // height, so they stay joined there while the right half falls by about 1.
        var mid = left + (right - left) * 0.55f;
        parts.Beam(new Vector3(left, y, z), new Vector3(mid, y - 0.08f, z), 0.16f, 0.16f, rusty);
        parts.Beam(new Vector3(mid, y - 0.08f, z), new Vector3(right - 0.1f, y - 1.05f, z - 0.05f), 0.16f, 0.16f, rusty);
        parts.Rod(new Vector3(pipeX - 0.55f, 0.05f, z - 0.45f), new Vector3(pipeX - 0.05f, h * 0.55f, z + 0.02f), 0.12f, rusty);
        return parts;
    }

    /// <summary>
    /// Lays dark glass and planks over windows that BuildBody has already made, so the layers must
    /// clear the frame, which reaches 0.1 out. The level planks sit at about 0.14, nails on them at
    /// 0.17 and the diagonal plank at 0.18.
    /// </summary>
    private static ArtParts BuildBoardedWindows(Plan plan)
    {
        var parts = new ArtParts();
        var front = new WallFrame(Vector3.Zero, -Vector3.UnitZ);
        foreach (var window in plan.BoardedWindows)
        {
            var cy = window.Y + window.Height * 0.5f;
            var span = window.Width + 0.3f;
            front.Box(parts, window.X, cy, -0.03f, window.Width, window.Height, 0.03f, Palette.GlassDark);
            front.Box(parts, window.X, cy + 0.25f, -0.14f, span, 0.2f, 0.05f, 4f, Palette.OldWood);
            front.Box(parts, window.X, cy - 0.28f, -0.14f, span, 0.2f, 0.05f, -3f, Palette.OldWoodDark);
            // The angle and length follow the window's own diagonal. At 1.1 by 1.3 the plank lies
            // at about 50° and is 1.70 + 0.1 long, so it passes both corners whatever the window's
            // shape.
            var diagonal = MathF.Atan2(window.Height, window.Width) * MathUtil.Rad2Deg;
            front.Box(parts, window.X, cy, -0.18f, MathF.Sqrt(window.Width * window.Width + window.Height * window.Height) + 0.1f, 0.2f, 0.05f, diagonal, Palette.OldWood);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Nails go at 42% of the plank's length from its middle, near its ends.
                front.Box(parts, window.X + side * span * 0.42f, cy + 0.25f, -0.17f, 0.04f, 0.04f, 0.02f, Palette.Soot);
                front.Box(parts, window.X + side * span * 0.42f, cy - 0.28f, -0.17f, 0.04f, 0.04f, 0.02f, Palette.Soot);
            }
        }
        return parts;
    }

    /// <summary>
    /// Adds shutters and flower boxes around the same windows that were boarded. The window itself
    /// is part of the body, so it shows again once the boards are hidden.
    /// </summary>
    private static ArtParts BuildMendedWindows(Plan plan)
    {
        var look = plan.Look;
        var parts = new ArtParts();
        var front = new WallFrame(Vector3.Zero, -Vector3.UnitZ);
        var flowers = (ReadOnlySpan<Color>)[Palette.Flower1, Palette.Flower2, Palette.Flower3];
        // Counts the windows, to start the next box on another flower colour.
        var n = 0;
        foreach (var window in plan.BoardedWindows)
        {
            var cy = window.Y + WindowHeight * 0.5f;
            // Shutters either side and a flower box under the sill; a shop's window keeps its flowers only.
            foreach (var side in window.Shop ? ReadOnlySpan<float>.Empty : (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The shutter is 0.42 wide, so its inner edge lies 0.13 from the glass, just past
                // the 0.09 frame.
                var sx = window.X + side * (window.Width * 0.5f + 0.34f);
                front.Box(parts, sx, cy, -0.06f, 0.42f, WindowHeight + 0.1f, 0.06f, look.DoorColor);
                for (var slat = 0; slat < 4; slat++)
                {
                    front.Box(parts, sx, window.Y + 0.22f + slat * 0.3f, -0.1f, 0.34f, 0.05f, 0.02f, Palette.Shade(look.DoorColor, 0.82f));
                }
            }
            var boxWidth = window.Width + 0.2f;
            front.Box(parts, window.X, window.Y - 0.26f, -0.2f, boxWidth, 0.3f, 0.3f, Palette.Wood);
            // About one bloom for 0.22 of box and at least three: a window 1.1 wide has a box of
            // 1.3 and gets 5.
            var blooms = Math.Max(3, (int)(boxWidth / 0.22f));
            for (var i = 0; i < blooms; i++)
            {
                var fx = window.X - boxWidth * 0.5f + boxWidth * (i + 0.5f) / blooms;
                parts.Blob(front.P(fx, window.Y - 0.08f, -0.22f), new Vector3(0.2f, 0.16f, 0.2f), Palette.Leaf);
                parts.Blob(front.P(fx, window.Y + 0.02f, -0.26f), new Vector3(0.13f, 0.13f, 0.13f), flowers[(i + n) % flowers.Length]);
            }
            n++;
        }
        return parts;
    }

    /// <summary>
    /// Builds two treads in front of the door, or of the porch or portico when there is one. Both
    /// versions keep the same outline, 0.9 deep in total, which is the depth Plan uses for
    /// StepFront and so for the path's end.
    /// </summary>
    private static ArtParts BuildSteps(Plan plan, bool cracked)
    {
        var parts = new ArtParts();
        var x = plan.DoorX;
        var z = plan.StepBase;
        const float Width = 1.5f;
        if (!cracked)
        {
            parts.Block(new Vector3(x, 0f, z - 0.67f), new Vector3(Width, 0.15f, 0.45f), Palette.StoneLight);
            // As high as the plinth, so this tread ends level with the threshold; the lower one is
            // half as high.
            parts.Block(new Vector3(x, 0f, z - 0.225f), new Vector3(Width, PlinthHeight, 0.45f), Palette.StoneLight);
            // A thin doormat on the top step, in a darker shade of the door's colour.
            parts.Block(new Vector3(x, PlinthHeight, z - 0.26f), new Vector3(0.9f, 0.02f, 0.42f), Palette.Shade(plan.Look.DoorColor, 0.7f));
            parts.Blob(new Vector3(x - Width * 0.5f - 0.25f, 0.28f, z - 0.55f), new Vector3(0.45f, 0.5f, 0.45f), Palette.Leaf);
            parts.Post(new Vector3(x - Width * 0.5f - 0.25f, 0f, z - 0.55f), 0.42f, 0.3f, Palette.Brick);
            return parts;
        }
        // Old stone with a dark crack across both treads and the corner of the top step broken off.
        parts.Block(new Vector3(x, 0f, z - 0.67f), new Vector3(Width, 0.15f, 0.45f), Palette.StoneOld);
        // The top step stops 0.4 short on the right. The lower, shallower block after it fills
        // that stretch, which makes the corner look broken off.
        parts.Block(new Vector3(x - 0.2f, 0f, z - 0.225f), new Vector3(Width - 0.4f, PlinthHeight, 0.45f), Palette.StoneOld);
        parts.Block(new Vector3(x + Width * 0.5f - 0.2f, 0f, z - 0.17f), new Vector3(0.4f, PlinthHeight * 0.65f, 0.34f), Palette.StoneOld);
        parts.Box(new Vector3(x + Width * 0.5f + 0.15f, 0.06f, z - 0.95f), new Vector3(0.26f, 0.12f, 0.2f), MathUtil.Euler(10f, 30f, 15f), Palette.StoneOld);
        // The crack lies at 0.152, a hair above the tread's 0.15, so it isn't lost in the stone's
        // surface; the pieces on the top step are raised by 0.002 likewise.
        var crack = new[] { new Vector3(x - 0.55f, 0.152f, z - 0.9f), new Vector3(x - 0.3f, 0.152f, z - 0.72f), new Vector3(x - 0.38f, 0.152f, z - 0.5f) };
        // Joins neighbouring points, so three points make two pieces.
        for (var i = 0; i + 1 < crack.Length; i++)
        {
            parts.Beam(crack[i], crack[i + 1], 0.04f, 0.01f, Palette.Soot);
        }
        parts.Beam(new Vector3(x - 0.38f, PlinthHeight + 0.002f, z - 0.44f), new Vector3(x - 0.1f, PlinthHeight + 0.002f, z - 0.25f), 0.04f, 0.01f, Palette.Soot);
        parts.Beam(new Vector3(x - 0.1f, PlinthHeight + 0.002f, z - 0.25f), new Vector3(x + 0.05f, PlinthHeight + 0.002f, z - 0.02f), 0.04f, 0.01f, Palette.Soot);
        parts.Blob(new Vector3(x - Width * 0.5f - 0.2f, 0.15f, z - 0.4f), new Vector3(0.35f, 0.3f, 0.3f), Palette.Mix(Palette.Leaf, Palette.Damp, 0.5f));
        return parts;
    }

    /// <summary>Where everything goes, worked out once from the look.</summary>
    internal sealed class Plan
    {
        /// <summary>
        /// The order matters: the windows need DoorX, the chimney's top needs EaveHeight and
        /// RoofRise, the views need TotalHeight and the plate's x. A value read before its line
        /// would still be zero.
        /// </summary>
        public Plan(HouseLook look)
        {
            Look = look;
            EaveHeight = PlinthHeight + look.Storeys * StoreyHeight;
            RoofRise = look.Roof switch
            {
                RoofKind.Gable => MathF.Min(look.Depth * 0.42f, 2.6f),
                RoofKind.Hip => MathF.Min(MathF.Min(look.Width, look.Depth) * 0.36f, 2.2f),
                _ => 0.62f,
            };
            var mirrored = (look.Seed & 1) == 1;
            // An odd seed mirrors the front, putting the door on the right; an even one puts it on
            // the left.
            var side = mirrored ? 1f : -1f;
            // The door's middle is 1.15 from the corner, so with a width of 7 it is at ±2.35. The
            // Pair layout needs it at the centre, between its windows.
            DoorX = look.Windows == WindowLayout.Pair ? 0f : side * (look.Width * 0.5f - 1.15f);
            PorchWidth = MathF.Min(look.Width - 0.6f, 2.8f);
            PorticoWidth = MathF.Min(look.Width - 1.2f, 3.4f);
            StepBase = look.Porch || look.Columns ? -PorchDepth : 0f;
            // Two treads of 0.45, as built in BuildSteps.
            StepFront = StepBase - 0.9f;
            // Comes after DoorX because the ground windows are fitted around the door.
            PlanWindows(look, side);
            // On the opposite side from an off-centre door, 28% of the width from the middle.
            ChimneyX = (mirrored ? -1f : 1f) * look.Width * 0.28f;
            ChimneyZ = look.Roof == RoofKind.Flat ? look.Depth * 0.7f : look.Depth * 0.36f;
            var chimneyZ = ChimneyZ;
            // The roof's height where the chimney comes through. On a gable it falls evenly from
            // the ridge: at 0.36 of the depth it is 72% of the rise, so two storeys with a rise of
            // 2.52 give 5.7 + 1.81 = 7.51. The hip uses a fixed 60%.
            var roofAtChimney = look.Roof switch
            {
                RoofKind.Gable => EaveHeight + RoofRise * (1f - MathF.Abs(chimneyZ - look.Depth * 0.5f) / (look.Depth * 0.5f)),
                RoofKind.Hip => EaveHeight + RoofRise * 0.6f,
                _ => EaveHeight + 0.6f,
            };
            ChimneyTop = roofAtChimney + 1.1f;
            // The 0.3 allows for cap and pots. In the example above that makes 8.91, above the
            // ridge at 8.22; without a chimney the 0 lets the roof decide.
            TotalHeight = MathF.Max(EaveHeight + RoofRise, look.Chimney ? ChimneyTop + 0.3f : 0f);
            var gateHalf = look.FenceStyle == FenceStyle.Picket ? 0.65f : GateHalf;
            var yardRight = look.Width * 0.5f + YardMargin;
            // Starts 0.5 past the gate, but is pulled back where needed so the section ends at
            // least 0.2 before the yard's right corner.
            BrokenFenceStart = MathF.Min(DoorX + gateHalf + 0.5f, yardRight - BrokenFenceLength - 0.2f);
            if (DoorX > 0f)
            {
                BrokenFenceStart = -yardRight + 0.4f;
            }

            // The plate stands on the lawn beside the path, on the side away from the door's lamp.
            var plateSide = DoorX > 0.1f ? -1f : 1f;
            // Clear of the piers or posts of a wider gate.
            var plateOffset = look.FenceStyle == FenceStyle.Picket ? 1.9f : MathF.Max(1.9f, GateHalf + 1.35f);
            // From an off-centre door the plate goes towards the house's middle: with pickets and
            // a door at −2.35 it stands at −0.45, with one at 2.35 at 0.45. A central door has it
            // on the right.
            var plateX = DoorX + plateSide * plateOffset;
            PlatePosition = new Vector3(plateX, 0f, -YardDepth + 1.3f);
            // Receives the plan while it is still being built: what is assigned above can be read,
            // but the camera points and GardenPatch itself are not yet set.
            GardenPatch = HouseFeatureArt.FreePatch(this, plateX);

            var target = new Vector3(0f, TotalHeight * 0.42f, look.Depth * 0.2f);
            // Half the fenced width plus 0.2 of air. The 0.325 below is tan 30° × 9/16, half the
            // portrait view's width at distance 1, so a house 7 wide needs 5.0 / 0.325, about
            // 15.4.
            var halfWidth = look.Width * 0.5f + YardMargin + 0.2f;
            // Fits the yard across a portrait view (60° high, 9:16), so the house fills most of a phone's width.
            // and keeps the roof below the top quarter of the screen, where the game's counters sit.
            var distance = MathF.Max(halfWidth / 0.325f, TotalHeight * 1.55f);
            // Both views aim a little below the house's middle, lifting it clear of the menu's caption and
            // button in the lower third of the screen.
            var aimDrop = new Vector3(0f, -0.9f, 0f);
            HouseCameraTarget = target + aimDrop;
            // Built from the target before the drop: lowering the aim alone tilts the camera down,
            // while lowering both would just move the view.
            HouseCameraPosition = target + new Vector3(0f, 1.6f, -distance);
            // The side view turns a little towards the plate, so the price stays in the picture.
            InstantCameraTarget = target + aimDrop + new Vector3(plateX * 0.55f, 0.3f, 0f);
            // About 25° round to the left, at nearly the same distance (0.42 and 0.88 combine to
            // 0.975), and a little higher than the front view.
            InstantCameraPosition = target + new Vector3(-distance * 0.42f, 2.4f, -distance * 0.88f);
            var doorCentre = new Vector3(DoorX, PlinthHeight + DoorHeight * 0.55f, 0f);
            DoorCameraTarget = doorCentre;
            // Stands 2.4 before the foot of the steps, straight in front of the door: at z −3.3
            // for a plain door, −5.1 when a porch or portico moves the steps out.
            DoorCameraPosition = new Vector3(DoorX, 1.75f, StepFront - 2.4f);
        }

        public HouseLook Look { get; }

        public float EaveHeight { get; }

        public float RoofRise { get; }

        public float DoorX { get; }

        public float PorchWidth { get; }

        public float PorticoWidth { get; }

        /// <summary>The gate's half width: wider between stone piers and rail posts, so a drive fits.</summary>
        public float GateHalf => (Look.Garden & GardenFeatures.GravelDrive) != 0 ? 1.3f : 0.75f;

        /// <summary>Which of <see cref="FrontWindows"/> is built as a bay; −1 for none.</summary>
        public int BayIndex { get; private set; } = -1;

        /// <summary>The span of lawn in front of the house that the path and the plate leave free: x from, x to.</summary>
        public (float From, float To) GardenPatch { get; }

        /// <summary>The z of the steps' back (the door's threshold, or the porch's front edge).</summary>
        public float StepBase { get; }

        /// <summary>
        /// The z of the lower tread's front edge, where the path ends and from which the door
        /// camera is measured.
        /// </summary>
        public float StepFront { get; }

        public float ChimneyX { get; }

        /// <summary>
        /// The top of the brick stack; the cap and the pots are built above it.
        /// </summary>
        public float ChimneyTop { get; }

        public float ChimneyZ { get; }

        public float TotalHeight { get; }

        /// <summary>
        /// The left end of the section that can break. AddFence and BuildFenceSection both take it
        /// from here, so move it here and not in one of them.
        /// </summary>
        public float BrokenFenceStart { get; }

        /// <summary>
        /// Filled storey by storey from the ground up. The order carries meaning: index 0 gets
        /// boarded, BayIndex points into the list, and the last entry is on the top storey.
        /// </summary>
        public List<WindowSpot> FrontWindows { get; } = new();

        /// <summary>
        /// Copies of one or two front windows, read by both the boarded and the mended builder,
        /// which keeps their parts on the same spots.
        /// </summary>
        public List<WindowSpot> BoardedWindows { get; } = new();

        public Vector3 PlatePosition { get; }

        public Vector3 HouseCameraPosition { get; }

        public Vector3 HouseCameraTarget { get; }

        public Vector3 InstantCameraPosition { get; }

        public Vector3 InstantCameraTarget { get; }

        public Vector3 DoorCameraPosition { get; }

        public Vector3 DoorCameraTarget { get; }

        /// <summary>
        /// The ground floor's sill is 0.3 + 0.85 = 1.15 and the next storey's 0.3 + 2.7 + 0.75 =
        /// 3.75.
        /// </summary>
        public float SillHeight(int storey) => PlinthHeight + storey * StoreyHeight + (storey == 0 ? 0.85f : 0.75f);

        /// <summary>Whether a bush at <paramref name="x"/> along the front wall would stand in the bay.</summary>
        public bool BayCovers(float x) => BayIndex >= 0 && MathF.Abs(x - FrontWindows[BayIndex].X) < FrontWindows[BayIndex].Width * 0.5f + 0.9f;

        /// <summary>The height of the roof's front slope over the line <paramref name="z"/> (gable and hip roofs).</summary>
        public float FrontSlopeY(float z)
        {
            if (Look.Roof == RoofKind.Gable)
            {
                // Zero rise at the front wall, full rise at half the depth: for a depth of 6 and a
                // rise of 2.52, z 1.5 gives 1.26 above the eaves. It isn't capped, so z must stay
                // on the front slope.
                return EaveHeight + RoofRise * z / (Look.Depth * 0.5f);
            }
            // A hip's slope begins at the overhang's edge and runs half the shorter side. At 7 by
            // 6 with a rise of 2.16, z 1 gives 0.02 + 2.16 × 1.35 / 3.35, about 0.89 above the
            // eaves.
            var run = MathF.Min(Look.Width, Look.Depth) * 0.5f + Overhang;
            return EaveHeight + 0.02f + RoofRise * (z + Overhang) / run;
        }

        /// <summary>
        /// Places the front windows from the layout, then chooses which to board up and which
        /// becomes the bay. doorSide is −1 or 1, the side that an off-centre door is on.
        /// </summary>
        private void PlanWindows(HouseLook look, float doorSide)
        {
            var w = look.Width;
            // Three windows a third of the width apart must fit, so at least 0.35 stays between
            // them. A width of 4 gives 0.98; from about 4.35 the cap of 1.1 applies.
            var narrow = MathF.Min(1.1f, w / 3f - 0.35f);
            for (var storey = 0; storey < look.Storeys; storey++)
            {
                var sill = SillHeight(storey);
                // A shop's ground floor ignores the window layout; the storeys above still follow
                // it.
                if (storey == 0 && look.ShopFront)
                {
                    PlanShopWindows(look.Width);
                    continue;
                }
                switch (look.Windows)
                {
                    case WindowLayout.Pair:
                    {
                        // A quarter of the width out, or further if the window would come closer
                        // than 0.35 to the door. A width of 7 gives 1.95; at 4 the door decides,
                        // with about 1.34.
                        var x = MathF.Max(w * 0.25f + 0.2f, DoorWidth * 0.5f + 0.35f + narrow * 0.5f);
                        FrontWindows.Add(new WindowSpot(-x, sill, narrow));
                        FrontWindows.Add(new WindowSpot(x, sill, narrow));
                        break;
                    }
                    case WindowLayout.Triple when storey == 0:
                    {
                        // Two windows share the span beside the door.
                        var from = DoorX - doorSide * (DoorWidth * 0.5f + 0.55f);
                        // The far end of the free wall, on the side away from the door. Lower and
                        // upper ends are sorted next, because a door on the right makes this the
                        // smaller x.
                        var to = -doorSide * (w * 0.5f - 0.3f);
                        var lo = MathF.Min(from, to);
                        var hi = MathF.Max(from, to);
                        // At most half the span less 0.3. With a width of 7 and the door at −2.35
                        // the span is −1.3 to 3.2, and two windows of 1.1 stand at its quarter
                        // points, −0.175 and 2.075.
                        var width = MathF.Min(narrow, (hi - lo) * 0.5f - 0.3f);
                        FrontWindows.Add(new WindowSpot(lo + (hi - lo) * 0.25f, sill, width));
                        FrontWindows.Add(new WindowSpot(lo + (hi - lo) * 0.75f, sill, width));
                        break;
                    }
                    case WindowLayout.Triple:
                        FrontWindows.Add(new WindowSpot(-w / 3f, sill, narrow));
                        FrontWindows.Add(new WindowSpot(0f, sill, narrow));
                        FrontWindows.Add(new WindowSpot(w / 3f, sill, narrow));
                        break;
                    case WindowLayout.Picture when storey == 0:
                    {
                        var from = DoorX - doorSide * (DoorWidth * 0.5f + 0.65f);
                        var to = -doorSide * (w * 0.5f - 0.35f);
                        // Fills the wall beside the door up to 2.8 wide: at a width of 7 the span
                        // is 4.35, so the cap applies and the window is centred at 0.975.
                        var width = MathF.Min(MathF.Abs(to - from), 2.8f);
                        FrontWindows.Add(new WindowSpot((from + to) * 0.5f, sill - 0.15f, width));
                        break;
                    }
                    default:
                        // Serves the upper storeys of the Picture layout too: one window in the
                        // middle, up to 2.4 wide.
                        FrontWindows.Add(new WindowSpot(0f, sill, MathF.Min(w - 1.6f, 2.4f)));
                        break;
                }
            }
            // Board up the first ground window and, on taller houses, one upstairs on the other side.
            BoardedWindows.Add(FrontWindows[0]);
            if (look.BayWindow)
            {
                // Starts at index 1, so the bay is not the boarded window. The height test accepts
                // sills below 3.0, which keeps it on the ground floor; if no second window is
                // there, the result is −1 and no bay is built.
                BayIndex = FrontWindows.FindIndex(1, spot => spot.Y < PlinthHeight + StoreyHeight);
            }
            if (look.Storeys > 1)
            {
                // The last window of the top storey. In the Pair layout that is the right-hand
                // one, while index 0 is on the left.
                var upstairs = FrontWindows.FindLast(spot => spot.Y > PlinthHeight + StoreyHeight);
                if (MathF.Abs(upstairs.X - FrontWindows[0].X) < 0.2f && FrontWindows.Count > 2)
                {
                    upstairs = FrontWindows[^1];
                }
                BoardedWindows.Add(upstairs);
            }
        }

        // A shop's display windows fill the ground floor either side of its door, sill low, glass tall.
        private void PlanShopWindows(float w)
        {
            // The wall on either side of the door, less 0.4 beside the door and 0.35 at the
            // corner.
            var spans = (ReadOnlySpan<(float From, float To)>)[(-w * 0.5f + 0.35f, DoorX - DoorWidth * 0.5f - 0.4f), (DoorX + DoorWidth * 0.5f + 0.4f, w * 0.5f - 0.35f)];
            foreach (var (from, to) in spans)
            {
                // Drops a side too short for a display, including one whose end lies before its
                // start. At a width of 7 with the door at −2.35, the left side is negative and the
                // right becomes one window 4.6 wide.
                if (to - from >= 1f)
                {
                    FrontWindows.Add(new WindowSpot((from + to) * 0.5f, PlinthHeight + 0.45f, to - from, ShopWindowHeight, Shop: true));
                }
            }
        }
    }

    /// <summary>A front window: its middle's x, its sill, its width and height, and whether it is a shop's display.</summary>
    internal readonly record struct WindowSpot(float X, float Y, float Width, float Height = WindowHeight, bool Shop = false);
}
