using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// The fitted things of a room: kitchen units and appliances, bathroom ware, and what hangs on or sits in the
/// walls (window, door, skirting, radiator, picture, mirror, ceiling light). Floor pieces have their origin on
/// the floor at the middle of their footprint; wall pieces have it where their back meets the wall (the door
/// and the skirting at floor level, the window, picture and mirror at their centre), so that
/// <see cref="ArtPose.OnSurface"/> places them; the ceiling light hangs down from its origin.
/// </summary>
internal static class FixtureArt
{
    /// <summary>How deep kitchen base units are, from their doors to the wall.</summary>
    public const float UnitDepth = 0.6f;

    /// <summary>How wide the sink unit is; every look of the sink keeps this footprint.</summary>
    public const float SinkWidth = 0.8f;

    /// <summary>Where the sink's tap stands, at the back of its bowl.</summary>
    public static readonly Vector3 SinkTapFoot = new(0f, 0.91f, 0.2f);

    public const float WindowWidth = 1.2f;
    public const float WindowHeight = 1.3f;

    public static IEnumerable<ArtPiece> Pieces =>
    [
        ArtPiece.Mesh("kitchen-counter", KitchenCounter),
        ArtPiece.Mesh("sink-cabinet", SinkCabinet),
        ArtPiece.Mesh("fridge", Fridge),
        ArtPiece.Mesh("stove", Stove),
        ArtPiece.Mesh("bathtub", Bathtub),
        ArtPiece.Mesh("toilet", Toilet),
        ArtPiece.Mesh("basin", Basin),
        ArtPiece.Mesh("mirror", Mirror),
        ArtPiece.Mesh("radiator", Radiator),
        ArtPiece.Mesh("window", parts => Window(parts, curtains: true)),
        ArtPiece.Mesh("door", Door),
        ArtPiece.Mesh("skirting", Skirting),
        ArtPiece.Mesh("ceiling-light", CeilingLight),
        ArtPiece.Mesh("picture", Picture),
        ArtPiece.Mesh("wall-cabinet", WallCabinet),
        ArtPiece.Mesh("washing-machine", WashingMachine),
        ArtPiece.Mesh("shower", Shower),
        ArtPiece.Mesh("towel-rail", TowelRail),
        ArtPiece.Mesh("light-switch", LightSwitch),
        ArtPiece.Mesh("wall-shelf", WallShelf),
        ArtPiece.Mesh("clock", Clock),
    ];

    private static void KitchenCounter(ArtParts parts)
    {
        // A 2.4 m run of base units: plinth, doors and drawers, a worktop and a tiled upstand against the wall.
        const float W = 2.4f;
        const float face = -UnitDepth * 0.5f;
        BaseUnit(parts, W, Palette.MintDark, Palette.Mint);
        for (var i = 0; i < 4; i++)
        {
            var x = -W * 0.5f + 0.3f + i * 0.6f;
            parts.Box(new Vector3(x, 0.7f, face - 0.01f), new Vector3(0.57f, 0.17f, 0.02f), Palette.Shade(Palette.Mint, 1.1f));
            parts.Box(new Vector3(x, 0.34f, face - 0.01f), new Vector3(0.57f, 0.48f, 0.02f), Palette.Shade(Palette.Mint, 1.1f));
            parts.Box(new Vector3(x, 0.74f, face - 0.035f), new Vector3(0.2f, 0.025f, 0.03f), Palette.Metal);
            parts.Box(new Vector3(x + (i % 2 == 0 ? 0.22f : -0.22f), 0.46f, face - 0.035f), new Vector3(0.025f, 0.16f, 0.03f), Palette.Metal);
        }
        Worktop(parts, W, 0.02f, Palette.Worktop);
        Upstand(parts, W, Palette.Tile);
        // A chopping board and a kettle on the worktop.
        parts.Block(new Vector3(-0.6f, 0.91f, 0.02f), new Vector3(0.42f, 0.025f, 0.28f), Palette.WoodLight);
        parts.Post(new Vector3(0.55f, 0.91f, 0.08f), 0.18f, 0.2f, Palette.Salmon);
        parts.Box(new Vector3(0.55f, 1.13f, 0.08f), new Vector3(0.1f, 0.03f, 0.03f), Palette.Soot);
        parts.Box(new Vector3(0.43f, 1.05f, 0.08f), new Vector3(0.08f, 0.03f, 0.03f), MathUtil.Euler(0f, 0f, 30f), Palette.Salmon);
    }

    public static void SinkCabinet(ArtParts parts)
    {
        // A 0.8 m base unit with an inset steel bowl and a swan-neck tap.
        const float face = -UnitDepth * 0.5f;
        BaseUnit(parts, SinkWidth, Palette.MintDark, Palette.Mint);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * SinkWidth * 0.25f, 0.48f, face - 0.01f), new Vector3(SinkWidth * 0.5f - 0.025f, 0.7f, 0.02f), Palette.Shade(Palette.Mint, 1.1f));
            parts.Box(new Vector3(side * 0.06f, 0.7f, face - 0.035f), new Vector3(0.025f, 0.16f, 0.03f), Palette.Metal);
        }
        SinkTop(parts, Palette.Worktop, Palette.Metal, Palette.MetalDark, Palette.Tile, 0.3f, 0.2f, Palette.Metal);
    }

    /// <summary>
    /// The body of a run of kitchen base units <paramref name="width"/> wide and <see cref="UnitDepth"/> deep on a
    /// plinth, front towards −Z; its doors go on the face at −UnitDepth / 2.
    /// </summary>
    public static void BaseUnit(ArtParts parts, float width, Color plinth, Color body)
    {
        parts.Block(new Vector3(0f, 0f, 0.03f), new Vector3(width, 0.1f, UnitDepth - 0.06f), plinth);
        parts.Block(new Vector3(0f, 0.1f, 0f), new Vector3(width, 0.76f, UnitDepth), body);
    }

    /// <summary>A worktop over a base unit, <paramref name="overhang"/> wider than it and proud of its doors.</summary>
    public static void Worktop(ArtParts parts, float width, float overhang, Color color)
        => parts.Block(new Vector3(0f, 0.86f, -0.01f), new Vector3(width + overhang, 0.05f, UnitDepth + 0.04f), color);

    /// <summary>The tiled strip on the wall behind a worktop.</summary>
    public static void Upstand(ArtParts parts, float width, Color color)
        => parts.Block(new Vector3(0f, 0.91f, UnitDepth * 0.5f - 0.01f), new Vector3(width, 0.3f, 0.02f), color);

    /// <summary>
    /// The top of a sink unit <see cref="SinkWidth"/> wide: the worktop, a bowl inset in it (its rim and its
    /// inside), the upstand behind and a tap at the back of the bowl.
    /// </summary>
    public static void SinkTop(ArtParts parts, Color worktop, Color rim, Color bowl, Color upstand, float tapHeight, float tapReach, Color tap)
    {
        Worktop(parts, SinkWidth, 0.02f, worktop);
        parts.Block(new Vector3(0f, 0.905f, -0.03f), new Vector3(0.56f, 0.012f, 0.4f), rim);
        parts.Block(new Vector3(0f, 0.91f, -0.03f), new Vector3(0.48f, 0.01f, 0.32f), bowl);
        Upstand(parts, SinkWidth, upstand);
        Tap(parts, SinkTapFoot, tapHeight, tapReach, tap);
    }

    /// <summary>A swan-neck tap standing at <paramref name="foot"/>, its spout reaching towards −Z.</summary>
    public static void Tap(ArtParts parts, Vector3 foot, float height, float reach, Color color)
    {
        parts.Post(foot, 0.05f, height, color);
        parts.Rod(foot + new Vector3(0f, height, 0f), foot + new Vector3(0f, height, -reach), 0.035f, color);
        parts.Rod(foot + new Vector3(0f, height, -reach), foot + new Vector3(0f, height - 0.07f, -reach), 0.035f, color);
        parts.Box(foot + new Vector3(0f, height * 0.55f, -0.05f), new Vector3(0.03f, 0.03f, 0.1f), color);
    }

    private static void Fridge(ArtParts parts)
    {
        const float W = 0.62f;
        const float H = 1.8f;
        const float D = 0.65f;
        var face = -D * 0.5f;
        parts.Block(new Vector3(0f, 0f, 0f), new Vector3(W, 0.06f, D - 0.04f), Palette.MetalDark);
        parts.Block(new Vector3(0f, 0.06f, 0f), new Vector3(W, H - 0.06f, D), Palette.Appliance);
        parts.Box(new Vector3(0f, 0.64f, face - 0.02f), new Vector3(W - 0.02f, 1.1f, 0.04f), Palette.Shade(Palette.Appliance, 1.1f));
        parts.Box(new Vector3(0f, 1.48f, face - 0.02f), new Vector3(W - 0.02f, 0.6f, 0.04f), Palette.Shade(Palette.Appliance, 1.1f));
        parts.Box(new Vector3(0.24f, 0.98f, face - 0.06f), new Vector3(0.04f, 0.36f, 0.04f), Palette.MetalDark);
        parts.Box(new Vector3(0.24f, 1.38f, face - 0.06f), new Vector3(0.04f, 0.2f, 0.04f), Palette.MetalDark);
        // Magnets and a note so the big white box reads as a lived-in fridge.
        parts.Box(new Vector3(-0.12f, 1.55f, face - 0.045f), new Vector3(0.14f, 0.18f, 0.005f), Palette.Linen);
        parts.Disc(new Vector3(-0.12f, 1.63f, face - 0.05f), -Vector3.UnitZ, 0.04f, 0.015f, Palette.Salmon);
        parts.Disc(new Vector3(0.08f, 1.3f, face - 0.045f), -Vector3.UnitZ, 0.05f, 0.015f, Palette.Mustard);
    }

    private static void Stove(ArtParts parts)
    {
        const float W = 0.6f;
        const float D = 0.6f;
        var face = -D * 0.5f;
        parts.Block(new Vector3(0f, 0f, 0.02f), new Vector3(W, 0.1f, D - 0.04f), Palette.MetalDark);
        parts.Block(new Vector3(0f, 0.1f, 0f), new Vector3(W, 0.78f, D), Palette.Appliance);
        parts.Block(new Vector3(0f, 0.88f, 0f), new Vector3(W, 0.03f, D), Palette.Hob);
        foreach (var (x, z, d) in (ReadOnlySpan<(float, float, float)>)[(-0.14f, -0.12f, 0.17f), (0.14f, -0.12f, 0.13f), (-0.14f, 0.14f, 0.13f), (0.14f, 0.14f, 0.17f)])
        {
            parts.Disc(new Vector3(x, 0.915f, z), Vector3.UnitY, d, 0.015f, Palette.Soot);
            parts.Disc(new Vector3(x, 0.92f, z), Vector3.UnitY, d * 0.5f, 0.012f, Palette.MetalDark);
        }
        // Oven door with a dark window and a bar handle, and a row of knobs on the fascia.
        parts.Box(new Vector3(0f, 0.42f, face - 0.015f), new Vector3(W - 0.04f, 0.5f, 0.03f), Palette.Shade(Palette.Appliance, 1.08f));
        parts.Box(new Vector3(0f, 0.4f, face - 0.032f), new Vector3(W - 0.16f, 0.28f, 0.01f), Palette.Hob);
        parts.Box(new Vector3(0f, 0.62f, face - 0.06f), new Vector3(W - 0.12f, 0.03f, 0.03f), Palette.Metal);
        parts.Box(new Vector3(0f, 0.78f, face - 0.01f), new Vector3(W - 0.04f, 0.12f, 0.02f), Palette.Shade(Palette.Appliance, 0.94f));
        for (var i = 0; i < 4; i++)
        {
            parts.Disc(new Vector3(-0.19f + i * 0.127f, 0.78f, face - 0.035f), -Vector3.UnitZ, 0.045f, 0.03f, Palette.Hob);
        }
    }

    private static void Bathtub(ArtParts parts)
    {
        // 1.7 m long along X, its taps at the +X end; the long side faces −Z.
        const float L = 1.7f;
        const float W = 0.75f;
        const float H = 0.56f;
        var white = Palette.Porcelain;
        parts.Block(new Vector3(0f, 0f, 0f), new Vector3(L, H, W), white);
        parts.Block(new Vector3(0f, H, 0f), new Vector3(L, 0.04f, W), Palette.Shade(white, 1.1f));
        parts.Block(new Vector3(-0.04f, H - 0.02f, 0f), new Vector3(L - 0.2f, 0.068f, W - 0.16f), Palette.TileBlue);
        parts.Block(new Vector3(-0.04f, H - 0.02f, 0f), new Vector3(L - 0.28f, 0.07f, W - 0.24f), Palette.Mirror);
        parts.Box(new Vector3(0f, H * 0.5f, -W * 0.5f - 0.01f), new Vector3(L - 0.1f, H - 0.12f, 0.02f), Palette.Shade(white, 0.96f));
        var tap = new Vector3(L * 0.5f - 0.06f, H + 0.04f, 0f);
        parts.Post(tap, 0.05f, 0.14f, Palette.Metal);
        parts.Rod(tap + new Vector3(0f, 0.14f, 0f), tap + new Vector3(-0.14f, 0.14f, 0f), 0.04f, Palette.Metal);
        parts.Blob(tap + new Vector3(0f, 0.06f, -0.1f), new Vector3(0.06f, 0.06f, 0.06f), Palette.WireRed);
        parts.Blob(tap + new Vector3(0f, 0.06f, 0.1f), new Vector3(0.06f, 0.06f, 0.06f), Palette.WireBlue);
        parts.Blob(new Vector3(-0.55f, H + 0.05f, -0.24f), new Vector3(0.12f, 0.08f, 0.1f), Palette.Gold);
    }

    private static void Toilet(ArtParts parts)
    {
        // The cistern against the wall (+Z), the bowl reaching out towards −Z.
        var white = Palette.Porcelain;
        parts.Block(new Vector3(0f, 0f, 0.05f), new Vector3(0.24f, 0.3f, 0.36f), white);
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.34f, -0.06f), Quaternion.Identity, new Vector3(0.38f, 0.12f, 0.48f), white);
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.41f, -0.06f), Quaternion.Identity, new Vector3(0.4f, 0.03f, 0.5f), Palette.Shade(white, 0.93f));
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.42f, -0.07f), Quaternion.Identity, new Vector3(0.28f, 0.02f, 0.36f), Palette.Mirror);
        parts.Block(new Vector3(0f, 0.36f, 0.22f), new Vector3(0.44f, 0.42f, 0.18f), white);
        parts.Block(new Vector3(0f, 0.78f, 0.22f), new Vector3(0.46f, 0.03f, 0.2f), Palette.Shade(white, 1.1f));
        parts.Box(new Vector3(0.14f, 0.72f, 0.125f), new Vector3(0.07f, 0.03f, 0.02f), Palette.Metal);
    }

    private static void Basin(ArtParts parts)
    {
        // A pedestal basin, its back against the wall (+Z).
        var white = Palette.Porcelain;
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.36f, 0.08f), Quaternion.Identity, new Vector3(0.18f, 0.72f, 0.16f), white);
        parts.Block(new Vector3(0f, 0.7f, 0f), new Vector3(0.56f, 0.16f, 0.42f), white);
        parts.Block(new Vector3(0f, 0.86f, 0f), new Vector3(0.58f, 0.03f, 0.44f), Palette.Shade(white, 1.1f));
        parts.Block(new Vector3(0f, 0.855f, -0.03f), new Vector3(0.42f, 0.04f, 0.26f), Palette.Mirror);
        Tap(parts, new Vector3(0f, 0.89f, 0.15f), 0.12f, 0.1f, Palette.Metal);
        parts.Box(new Vector3(-0.19f, 0.91f, 0.12f), new Vector3(0.1f, 0.04f, 0.06f), Palette.Mint);
    }

    private static void Mirror(ArtParts parts)
    {
        // 0.6 × 0.8 m, its centre on the wall.
        parts.Box(new Vector3(0f, 0f, -0.015f), new Vector3(0.64f, 0.84f, 0.03f), Palette.Brass);
        parts.Box(new Vector3(0f, 0f, -0.032f), new Vector3(0.56f, 0.76f, 0.01f), Palette.Mirror);
        parts.Box(new Vector3(-0.13f, 0.1f, -0.038f), new Vector3(0.07f, 0.5f, 0.004f), MathUtil.Euler(0f, 0f, 30f), Palette.Sheen);
        parts.Box(new Vector3(0.02f, 0.08f, -0.038f), new Vector3(0.03f, 0.34f, 0.004f), MathUtil.Euler(0f, 0f, 30f), Palette.Sheen);
        parts.Box(new Vector3(0f, -0.46f, -0.06f), new Vector3(0.6f, 0.03f, 0.12f), Palette.Porcelain);
    }

    private static void Radiator(ArtParts parts)
    {
        // A panel radiator on two feet, 1 m wide, with a valve and its pipe down to the floor.
        parts.Block(new Vector3(0f, 0.12f, 0f), new Vector3(1.0f, 0.6f, 0.08f), Palette.Radiator);
        for (var i = 0; i < 12; i++)
        {
            parts.Block(new Vector3(-0.46f + i * 0.0836f, 0.13f, -0.045f), new Vector3(0.035f, 0.58f, 0.02f), Palette.Shade(Palette.Radiator, 0.9f));
        }
        parts.Block(new Vector3(0f, 0.72f, 0f), new Vector3(1.0f, 0.03f, 0.1f), Palette.Shade(Palette.Radiator, 1.1f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * 0.4f, 0f, 0.02f), new Vector3(0.04f, 0.14f, 0.04f), Palette.Radiator);
        }
        parts.Rod(new Vector3(0.55f, 0f, 0f), new Vector3(0.55f, 0.2f, 0f), 0.025f, Palette.Metal);
        parts.Rod(new Vector3(0.5f, 0.2f, 0f), new Vector3(0.6f, 0.2f, 0f), 0.035f, Palette.Metal);
        parts.Post(new Vector3(0.55f, 0.22f, 0f), 0.06f, 0.08f, Palette.Linen);
    }

    /// <summary>
    /// A window of <see cref="WindowWidth"/> × <see cref="WindowHeight"/> glass, centred on its origin: sky-blue
    /// panes (the wall behind stays whole, the glass is opaque), a painted frame with a cross, a sill, and
    /// optionally a pair of curtains.
    /// </summary>
    public static void Window(ArtParts parts, bool curtains)
    {
        WindowFrame(parts, Palette.Paintwork);
        Glass(parts, -WindowWidth * 0.25f, WindowWidth * 0.5f - 0.06f);
        Glass(parts, WindowWidth * 0.25f, WindowWidth * 0.5f - 0.06f);
        if (curtains)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                parts.Box(new Vector3(side * (WindowWidth * 0.5f + 0.16f), -0.05f, -0.12f), new Vector3(0.32f, WindowHeight + 0.4f, 0.05f), Palette.Salmon);
                for (var i = 0; i < 3; i++)
                {
                    parts.Box(new Vector3(side * (WindowWidth * 0.5f + 0.06f + i * 0.1f), -0.05f, -0.15f), new Vector3(0.03f, WindowHeight + 0.38f, 0.02f), Palette.SalmonLight);
                }
            }
            parts.Rod(new Vector3(-WindowWidth * 0.5f - 0.4f, WindowHeight * 0.5f + 0.2f, -0.16f), new Vector3(WindowWidth * 0.5f + 0.4f, WindowHeight * 0.5f + 0.2f, -0.16f), 0.04f, Palette.Brass);
        }
    }

    /// <summary>The frame of the window around its glass: outer frame, cross bar and upright, sill.</summary>
    public static void WindowFrame(ArtParts parts, Color paint)
    {
        const float Bar = 0.08f;
        var hw = WindowWidth * 0.5f;
        var hh = WindowHeight * 0.5f;
        parts.Box(new Vector3(0f, hh + Bar * 0.5f, -0.04f), new Vector3(WindowWidth + Bar * 2f, Bar, 0.08f), paint);
        parts.Box(new Vector3(0f, -hh - Bar * 0.5f, -0.04f), new Vector3(WindowWidth + Bar * 2f, Bar, 0.08f), paint);
        parts.Box(new Vector3(-hw - Bar * 0.5f, 0f, -0.04f), new Vector3(Bar, WindowHeight, 0.08f), paint);
        parts.Box(new Vector3(hw + Bar * 0.5f, 0f, -0.04f), new Vector3(Bar, WindowHeight, 0.08f), paint);
        parts.Box(new Vector3(0f, 0f, -0.03f), new Vector3(0.06f, WindowHeight, 0.05f), paint);
        parts.Box(new Vector3(0f, hh * 0.35f, -0.03f), new Vector3(WindowWidth, 0.05f, 0.05f), paint);
        parts.Box(new Vector3(0f, -hh - Bar - 0.02f, -0.1f), new Vector3(WindowWidth + 0.3f, 0.05f, 0.2f), paint);
    }

    /// <summary>
    /// One pane of window glass centred at <paramref name="x"/>, with a soft sheen: broad, faint bands rising
    /// across the pane from edge to edge, a lighter core inside the first, so the glare never draws a sharp line
    /// that could be taken for a crack.
    /// </summary>
    public static void Glass(ArtParts parts, float x, float width)
    {
        parts.Box(new Vector3(x, 0f, -0.01f), new Vector3(width, WindowHeight, 0.02f), Palette.WindowSky);
        Sheen(parts, x, width, -0.36f, 0.34f, Palette.Mix(Palette.WindowSky, Palette.Sheen, 0.22f), -0.021f);
        Sheen(parts, x, width, -0.28f, 0.16f, Palette.Mix(Palette.WindowSky, Palette.Sheen, 0.38f), -0.022f);
        Sheen(parts, x, width, 0.02f, 0.08f, Palette.Mix(Palette.WindowSky, Palette.Sheen, 0.16f), -0.021f);
    }

    // A band of sheen across the pane, rising 0.9 m a metre to the right, its lower edge at the pane's left side at
    // height y and the band as tall as height; its ends are the pane's sides, so it never spills onto the frame.
    private static void Sheen(ArtParts parts, float x, float width, float y, float height, Color color, float z)
    {
        const float Rise = 0.9f;
        var left = -width * 0.5f;
        var right = width * 0.5f;
        var lift = width * Rise;
        parts.Mesh(ArtShapes.Slab("Sheen", [new(left, y), new(right, y + lift), new(right, y + lift + height), new(left, y + height)], 0.002f), new Vector3(x, 0f, z), Quaternion.Identity, Vector3.One, color);
    }

    private static void Door(ArtParts parts)
    {
        // An interior door 0.86 × 2.04 m in its architrave, the handle on the right.
        const float W = 0.86f;
        const float H = 2.04f;
        var door = Palette.Denim;
        var trim = Palette.Paintwork;
        parts.Box(new Vector3(0f, H * 0.5f, -0.02f), new Vector3(W, H, 0.04f), door);
        foreach (var y in (ReadOnlySpan<float>)[0.52f, 1.45f])
        {
            parts.Box(new Vector3(0f, y, -0.045f), new Vector3(W - 0.24f, y < 1f ? 0.68f : 0.88f, 0.015f), Palette.Shade(door, 0.86f));
        }
        parts.Box(new Vector3(0f, H + 0.04f, -0.03f), new Vector3(W + 0.2f, 0.08f, 0.06f), trim);
        parts.Box(new Vector3(-W * 0.5f - 0.05f, H * 0.5f, -0.03f), new Vector3(0.1f, H, 0.06f), trim);
        parts.Box(new Vector3(W * 0.5f + 0.05f, H * 0.5f, -0.03f), new Vector3(0.1f, H, 0.06f), trim);
        parts.Box(new Vector3(W * 0.5f - 0.1f, 1.0f, -0.05f), new Vector3(0.05f, 0.16f, 0.015f), Palette.Brass);
        parts.Box(new Vector3(W * 0.5f - 0.15f, 1.04f, -0.09f), new Vector3(0.12f, 0.025f, 0.025f), Palette.Brass);
        parts.Rod(new Vector3(W * 0.5f - 0.1f, 1.04f, -0.05f), new Vector3(W * 0.5f - 0.1f, 1.04f, -0.09f), 0.025f, Palette.Brass);
    }

    private static void Skirting(ArtParts parts)
    {
        // One metre along X, so a room scales it along X to the length of its wall.
        parts.Box(new Vector3(0f, 0.06f, -0.01f), new Vector3(1f, 0.12f, 0.02f), Palette.Paintwork);
        parts.Box(new Vector3(0f, 0.125f, -0.008f), new Vector3(1f, 0.012f, 0.016f), Palette.Shade(Palette.Paintwork, 0.9f));
    }

    private static void CeilingLight(ArtParts parts)
    {
        // A pendant: ceiling rose, a 0.5 m cord and a cone shade round a glowing bulb.
        parts.Disc(new Vector3(0f, -0.015f, 0f), Vector3.UnitY, 0.14f, 0.03f, Palette.Paintwork);
        parts.Rod(new Vector3(0f, -0.03f, 0f), new Vector3(0f, -0.5f, 0f), 0.015f, Palette.Frame);
        parts.Mesh(ArtShapes.Pine, new Vector3(0f, -0.62f, 0f), Quaternion.Identity, new Vector3(0.42f, 0.26f, 0.42f), Palette.Mustard);
        parts.Blob(new Vector3(0f, -0.74f, 0f), new Vector3(0.13f, 0.15f, 0.13f), Palette.Bulb);
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, -0.745f, 0f), Quaternion.Identity, new Vector3(0.42f, 0.02f, 0.42f), Palette.Shade(Palette.Mustard, 0.85f));
    }

    private static void Picture(ArtParts parts)
    {
        // A framed landscape 0.7 × 0.5 m, its centre on the wall.
        parts.Box(new Vector3(0f, 0f, -0.02f), new Vector3(0.7f, 0.5f, 0.04f), Palette.Frame);
        parts.Box(new Vector3(0f, 0f, -0.042f), new Vector3(0.62f, 0.42f, 0.005f), Palette.Canvas);
        parts.Box(new Vector3(0f, 0.04f, -0.046f), new Vector3(0.54f, 0.3f, 0.004f), Palette.WindowSky);
        parts.Box(new Vector3(-0.1f, -0.07f, -0.05f), new Vector3(0.4f, 0.14f, 0.004f), MathUtil.Euler(0f, 0f, 8f), Palette.Hill);
        parts.Box(new Vector3(0.14f, -0.08f, -0.052f), new Vector3(0.3f, 0.1f, 0.004f), MathUtil.Euler(0f, 0f, -10f), Palette.LeafDark);
        parts.Disc(new Vector3(0.14f, 0.1f, -0.05f), -Vector3.UnitZ, 0.09f, 0.004f, Palette.PictureSun);
    }

    private static void WallCabinet(ArtParts parts)
    {
        // A pair of kitchen wall cupboards 1.2 × 0.7 m, 0.32 deep, centred on the wall; hang its middle about 1.85 m up.
        const float W = 1.2f;
        const float H = 0.7f;
        const float D = 0.32f;
        parts.Box(new Vector3(0f, 0f, -D * 0.5f), new Vector3(W, H, D), Palette.Mint);
        for (var i = 0; i < 2; i++)
        {
            var x = -W * 0.25f + i * W * 0.5f;
            parts.Box(new Vector3(x, 0f, -D - 0.01f), new Vector3(W * 0.5f - 0.025f, H - 0.03f, 0.02f), Palette.Shade(Palette.Mint, 1.1f));
            parts.Box(new Vector3(x + (i == 0 ? 0.22f : -0.22f), -0.22f, -D - 0.035f), new Vector3(0.025f, 0.16f, 0.03f), Palette.Metal);
        }
        parts.Box(new Vector3(0f, H * 0.5f + 0.02f, -D * 0.5f - 0.01f), new Vector3(W + 0.04f, 0.04f, D + 0.04f), Palette.MintDark);
        parts.Post(new Vector3(-0.3f, H * 0.5f + 0.04f, -0.16f), 0.12f, 0.18f, Palette.Terracotta);
        parts.Blob(new Vector3(-0.3f, H * 0.5f + 0.26f, -0.16f), new Vector3(0.2f, 0.16f, 0.2f), Palette.Leaf);
    }

    private static void WashingMachine(ArtParts parts)
    {
        const float W = 0.6f;
        const float D = 0.6f;
        var face = -D * 0.5f;
        parts.Block(new Vector3(0f, 0f, 0f), new Vector3(W, 0.85f, D), Palette.Appliance);
        parts.Box(new Vector3(0f, 0.78f, face - 0.01f), new Vector3(W - 0.04f, 0.1f, 0.02f), Palette.Shade(Palette.Appliance, 0.94f));
        parts.Box(new Vector3(-0.2f, 0.78f, face - 0.022f), new Vector3(0.12f, 0.05f, 0.005f), Palette.Metal);
        parts.Disc(new Vector3(0.18f, 0.78f, face - 0.03f), -Vector3.UnitZ, 0.06f, 0.03f, Palette.Metal);
        parts.Disc(new Vector3(0f, 0.4f, face - 0.02f), -Vector3.UnitZ, 0.44f, 0.04f, Palette.Metal);
        parts.Disc(new Vector3(0f, 0.4f, face - 0.04f), -Vector3.UnitZ, 0.34f, 0.01f, Palette.GlassDark);
        parts.Disc(new Vector3(0f, 0.38f, face - 0.046f), -Vector3.UnitZ, 0.2f, 0.005f, Palette.Duvet);
        parts.Box(new Vector3(-0.06f, 0.46f, face - 0.05f), new Vector3(0.05f, 0.12f, 0.002f), MathUtil.Euler(0f, 0f, 30f), Palette.Sheen);
    }

    private static void Shower(ArtParts parts)
    {
        // A 0.9 m square shower tray in the corner behind it (+Z, +X), a glass screen on its left, the front left open so the view reaches in.
        const float S = 0.9f;
        parts.Block(Vector3.Zero, new Vector3(S, 0.08f, S), Palette.Porcelain);
        parts.Block(new Vector3(0f, 0.08f, 0f), new Vector3(S - 0.08f, 0.005f, S - 0.08f), Palette.Mirror);
        parts.Disc(new Vector3(0.1f, 0.088f, 0.1f), Vector3.UnitY, 0.07f, 0.006f, Palette.Metal);
        parts.Box(new Vector3(-S * 0.5f + 0.02f, 1.06f, 0f), new Vector3(0.015f, 1.9f, S - 0.02f), Palette.Mix(Palette.Mirror, Palette.Sheen, 0.3f));
        parts.Box(new Vector3(-S * 0.5f + 0.02f, 1.06f, -S * 0.5f + 0.02f), new Vector3(0.03f, 1.9f, 0.03f), Palette.Metal);
        parts.Box(new Vector3(-S * 0.5f + 0.02f, 2.01f, 0f), new Vector3(0.03f, 0.03f, S), Palette.Metal);
        parts.Box(new Vector3(-S * 0.5f + 0.005f, 1.2f, -0.1f), new Vector3(0.004f, 0.9f, 0.06f), MathUtil.Euler(20f, 0f, 0f), Palette.Sheen);
        parts.Rod(new Vector3(0.2f, 0.9f, S * 0.5f - 0.04f), new Vector3(0.2f, 2.0f, S * 0.5f - 0.04f), 0.025f, Palette.Metal);
        parts.Rod(new Vector3(0.2f, 2.0f, S * 0.5f - 0.04f), new Vector3(0.2f, 2.0f, S * 0.5f - 0.25f), 0.025f, Palette.Metal);
        parts.Disc(new Vector3(0.2f, 1.98f, S * 0.5f - 0.25f), Vector3.UnitY, 0.16f, 0.03f, Palette.Metal);
        parts.Box(new Vector3(0.2f, 1.1f, S * 0.5f - 0.03f), new Vector3(0.12f, 0.08f, 0.05f), Palette.Metal);
    }

    private static void TowelRail(ArtParts parts)
    {
        // A heated towel rail 0.5 × 0.8 m centred on the wall, a towel folded over it.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Rod(new Vector3(side * 0.24f, -0.4f, -0.06f), new Vector3(side * 0.24f, 0.4f, -0.06f), 0.035f, Palette.Metal);
            parts.Rod(new Vector3(side * 0.24f, 0.3f, 0f), new Vector3(side * 0.24f, 0.3f, -0.06f), 0.02f, Palette.Metal);
        }
        for (var i = 0; i < 7; i++)
        {
            parts.Rod(new Vector3(-0.24f, -0.36f + i * 0.12f, -0.06f), new Vector3(0.24f, -0.36f + i * 0.12f, -0.06f), 0.02f, Palette.Metal);
        }
        parts.Box(new Vector3(0f, 0.12f, -0.09f), new Vector3(0.4f, 0.34f, 0.02f), Palette.Mint);
        parts.Box(new Vector3(0f, 0.12f, -0.035f), new Vector3(0.4f, 0.28f, 0.02f), Palette.MintDark);
        parts.Box(new Vector3(0f, 0.29f, -0.06f), new Vector3(0.4f, 0.03f, 0.07f), Palette.Mint);
        parts.Box(new Vector3(0f, 0.0f, -0.101f), new Vector3(0.4f, 0.03f, 0.002f), Palette.Linen);
    }

    private static void LightSwitch(ArtParts parts)
    {
        parts.Box(new Vector3(0f, 0f, -0.006f), new Vector3(0.086f, 0.086f, 0.012f), Palette.Plastic);
        parts.Box(new Vector3(0f, 0f, -0.016f), new Vector3(0.03f, 0.045f, 0.01f), MathUtil.Euler(8f, 0f, 0f), Palette.Shade(Palette.Plastic, 0.93f));
    }

    private static void WallShelf(ArtParts parts)
    {
        // A floating shelf 0.9 m long with a few things on it, its top at the origin's height plus 2 cm.
        parts.Box(new Vector3(0f, 0f, -0.12f), new Vector3(0.9f, 0.04f, 0.24f), Palette.Wood);
        parts.Block(new Vector3(-0.3f, 0.02f, -0.12f), new Vector3(0.05f, 0.24f, 0.18f), Palette.Salmon);
        parts.Block(new Vector3(-0.25f, 0.02f, -0.12f), new Vector3(0.04f, 0.21f, 0.17f), Palette.Sofa);
        parts.Box(new Vector3(-0.18f, 0.12f, -0.12f), new Vector3(0.04f, 0.22f, 0.17f), MathUtil.Euler(0f, 0f, -18f), Palette.Mustard);
        parts.Post(new Vector3(0.05f, 0.02f, -0.12f), 0.1f, 0.16f, Palette.Porcelain);
        parts.Blob(new Vector3(0.05f, 0.2f, -0.12f), new Vector3(0.1f, 0.08f, 0.1f), Palette.Flower1);
        parts.Box(new Vector3(0.28f, 0.12f, -0.04f), new Vector3(0.18f, 0.2f, 0.02f), MathUtil.Euler(-8f, 0f, 0f), Palette.Frame);
        parts.Box(new Vector3(0.28f, 0.12f, -0.052f), new Vector3(0.14f, 0.16f, 0.004f), MathUtil.Euler(-8f, 0f, 0f), Palette.PictureSun);
    }

    private static void Clock(ArtParts parts)
    {
        // A round wall clock 0.34 m across showing ten past ten.
        parts.Disc(new Vector3(0f, 0f, -0.02f), -Vector3.UnitZ, 0.34f, 0.04f, Palette.Salmon);
        parts.Disc(new Vector3(0f, 0f, -0.041f), -Vector3.UnitZ, 0.29f, 0.004f, Palette.Linen);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12f;
            parts.Box(new Vector3(MathF.Sin(angle) * 0.12f, MathF.Cos(angle) * 0.12f, -0.045f), new Vector3(0.01f, i % 3 == 0 ? 0.03f : 0.015f, 0.003f), MathUtil.Euler(0f, 0f, -i * 30f), Palette.Frame);
        }
        parts.Beam(new Vector3(0f, 0f, -0.048f), new Vector3(-0.065f, 0.04f, -0.048f), 0.014f, 0.003f, Palette.Frame);
        parts.Beam(new Vector3(0f, 0f, -0.05f), new Vector3(0.08f, 0.06f, -0.05f), 0.01f, 0.003f, Palette.Frame);
        parts.Disc(new Vector3(0f, 0f, -0.052f), -Vector3.UnitZ, 0.02f, 0.004f, Palette.Salmon);
    }
}
