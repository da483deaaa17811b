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
        const float D = 0.6f;
        var face = -D * 0.5f;
        parts.Block(new Vector3(0f, 0f, 0.03f), new Vector3(W, 0.1f, D - 0.06f), RoomColors.MintDark);
        parts.Block(new Vector3(0f, 0.1f, 0f), new Vector3(W, 0.76f, D), RoomColors.Mint);
        for (var i = 0; i < 4; i++)
        {
            var x = -W * 0.5f + 0.3f + i * 0.6f;
            parts.Box(new Vector3(x, 0.7f, face - 0.01f), new Vector3(0.57f, 0.17f, 0.02f), ArtColors.Shade(RoomColors.Mint, 1.1f));
            parts.Box(new Vector3(x, 0.34f, face - 0.01f), new Vector3(0.57f, 0.48f, 0.02f), ArtColors.Shade(RoomColors.Mint, 1.1f));
            parts.Box(new Vector3(x, 0.74f, face - 0.035f), new Vector3(0.2f, 0.025f, 0.03f), ArtColors.Metal);
            parts.Box(new Vector3(x + (i % 2 == 0 ? 0.22f : -0.22f), 0.46f, face - 0.035f), new Vector3(0.025f, 0.16f, 0.03f), ArtColors.Metal);
        }
        parts.Block(new Vector3(0f, 0.86f, -0.01f), new Vector3(W + 0.02f, 0.05f, D + 0.04f), RoomColors.Worktop);
        parts.Block(new Vector3(0f, 0.91f, D * 0.5f - 0.01f), new Vector3(W, 0.3f, 0.02f), RoomColors.Tile);
        // A chopping board and a kettle on the worktop.
        parts.Block(new Vector3(-0.6f, 0.91f, 0.02f), new Vector3(0.42f, 0.025f, 0.28f), ArtColors.WoodLight);
        parts.Post(new Vector3(0.55f, 0.91f, 0.08f), 0.18f, 0.2f, RoomColors.Coral);
        parts.Box(new Vector3(0.55f, 1.13f, 0.08f), new Vector3(0.1f, 0.03f, 0.03f), ArtColors.Soot);
        parts.Box(new Vector3(0.43f, 1.05f, 0.08f), new Vector3(0.08f, 0.03f, 0.03f), MathUtil.Euler(0f, 0f, 30f), RoomColors.Coral);
    }

    public static void SinkCabinet(ArtParts parts)
    {
        // A 0.8 m base unit with an inset steel bowl and a swan-neck tap.
        const float W = 0.8f;
        const float D = 0.6f;
        var face = -D * 0.5f;
        parts.Block(new Vector3(0f, 0f, 0.03f), new Vector3(W, 0.1f, D - 0.06f), RoomColors.MintDark);
        parts.Block(new Vector3(0f, 0.1f, 0f), new Vector3(W, 0.76f, D), RoomColors.Mint);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * W * 0.25f, 0.48f, face - 0.01f), new Vector3(W * 0.5f - 0.025f, 0.7f, 0.02f), ArtColors.Shade(RoomColors.Mint, 1.1f));
            parts.Box(new Vector3(side * 0.06f, 0.7f, face - 0.035f), new Vector3(0.025f, 0.16f, 0.03f), ArtColors.Metal);
        }
        parts.Block(new Vector3(0f, 0.86f, -0.01f), new Vector3(W + 0.02f, 0.05f, D + 0.04f), RoomColors.Worktop);
        parts.Block(new Vector3(0f, 0.905f, -0.03f), new Vector3(0.56f, 0.012f, 0.4f), ArtColors.Metal);
        parts.Block(new Vector3(0f, 0.91f, -0.03f), new Vector3(0.48f, 0.01f, 0.32f), ArtColors.MetalDark);
        parts.Block(new Vector3(0f, 0.91f, D * 0.5f - 0.01f), new Vector3(W, 0.3f, 0.02f), RoomColors.Tile);
        Tap(parts, new Vector3(0f, 0.91f, 0.2f), 0.3f, 0.2f, ArtColors.Metal);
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
        parts.Block(new Vector3(0f, 0f, 0f), new Vector3(W, 0.06f, D - 0.04f), ArtColors.MetalDark);
        parts.Block(new Vector3(0f, 0.06f, 0f), new Vector3(W, H - 0.06f, D), RoomColors.Appliance);
        parts.Box(new Vector3(0f, 0.64f, face - 0.02f), new Vector3(W - 0.02f, 1.1f, 0.04f), ArtColors.Shade(RoomColors.Appliance, 1.1f));
        parts.Box(new Vector3(0f, 1.48f, face - 0.02f), new Vector3(W - 0.02f, 0.6f, 0.04f), ArtColors.Shade(RoomColors.Appliance, 1.1f));
        parts.Box(new Vector3(0.24f, 0.98f, face - 0.06f), new Vector3(0.04f, 0.36f, 0.04f), ArtColors.MetalDark);
        parts.Box(new Vector3(0.24f, 1.38f, face - 0.06f), new Vector3(0.04f, 0.2f, 0.04f), ArtColors.MetalDark);
        // Magnets and a note so the big white box reads as a lived-in fridge.
        parts.Box(new Vector3(-0.12f, 1.55f, face - 0.045f), new Vector3(0.14f, 0.18f, 0.005f), ArtColors.Linen);
        parts.Disc(new Vector3(-0.12f, 1.63f, face - 0.05f), -Vector3.UnitZ, 0.04f, 0.015f, RoomColors.Coral);
        parts.Disc(new Vector3(0.08f, 1.3f, face - 0.045f), -Vector3.UnitZ, 0.05f, 0.015f, RoomColors.Mustard);
    }

    private static void Stove(ArtParts parts)
    {
        const float W = 0.6f;
        const float D = 0.6f;
        var face = -D * 0.5f;
        parts.Block(new Vector3(0f, 0f, 0.02f), new Vector3(W, 0.1f, D - 0.04f), ArtColors.MetalDark);
        parts.Block(new Vector3(0f, 0.1f, 0f), new Vector3(W, 0.78f, D), RoomColors.Appliance);
        parts.Block(new Vector3(0f, 0.88f, 0f), new Vector3(W, 0.03f, D), RoomColors.Hob);
        foreach (var (x, z, d) in (ReadOnlySpan<(float, float, float)>)[(-0.14f, -0.12f, 0.17f), (0.14f, -0.12f, 0.13f), (-0.14f, 0.14f, 0.13f), (0.14f, 0.14f, 0.17f)])
        {
            parts.Disc(new Vector3(x, 0.915f, z), Vector3.UnitY, d, 0.015f, ArtColors.Soot);
            parts.Disc(new Vector3(x, 0.92f, z), Vector3.UnitY, d * 0.5f, 0.012f, ArtColors.MetalDark);
        }
        // Oven door with a dark window and a bar handle, and a row of knobs on the fascia.
        parts.Box(new Vector3(0f, 0.42f, face - 0.015f), new Vector3(W - 0.04f, 0.5f, 0.03f), ArtColors.Shade(RoomColors.Appliance, 1.08f));
        parts.Box(new Vector3(0f, 0.4f, face - 0.032f), new Vector3(W - 0.16f, 0.28f, 0.01f), RoomColors.Hob);
        parts.Box(new Vector3(0f, 0.62f, face - 0.06f), new Vector3(W - 0.12f, 0.03f, 0.03f), ArtColors.Metal);
        parts.Box(new Vector3(0f, 0.78f, face - 0.01f), new Vector3(W - 0.04f, 0.12f, 0.02f), ArtColors.Shade(RoomColors.Appliance, 0.94f));
        for (var i = 0; i < 4; i++)
        {
            parts.Disc(new Vector3(-0.19f + i * 0.127f, 0.78f, face - 0.035f), -Vector3.UnitZ, 0.045f, 0.03f, RoomColors.Hob);
        }
    }

    private static void Bathtub(ArtParts parts)
    {
        // 1.7 m long along X, its taps at the +X end; the long side faces −Z.
        const float L = 1.7f;
        const float W = 0.75f;
        const float H = 0.56f;
        var white = ArtColors.Porcelain;
        parts.Block(new Vector3(0f, 0f, 0f), new Vector3(L, H, W), white);
        parts.Block(new Vector3(0f, H, 0f), new Vector3(L, 0.04f, W), ArtColors.Shade(white, 1.1f));
        parts.Block(new Vector3(-0.04f, H - 0.02f, 0f), new Vector3(L - 0.2f, 0.068f, W - 0.16f), RoomColors.TileBlue);
        parts.Block(new Vector3(-0.04f, H - 0.02f, 0f), new Vector3(L - 0.28f, 0.07f, W - 0.24f), RoomColors.Mirror);
        parts.Box(new Vector3(0f, H * 0.5f, -W * 0.5f - 0.01f), new Vector3(L - 0.1f, H - 0.12f, 0.02f), ArtColors.Shade(white, 0.96f));
        var tap = new Vector3(L * 0.5f - 0.06f, H + 0.04f, 0f);
        parts.Post(tap, 0.05f, 0.14f, ArtColors.Metal);
        parts.Rod(tap + new Vector3(0f, 0.14f, 0f), tap + new Vector3(-0.14f, 0.14f, 0f), 0.04f, ArtColors.Metal);
        parts.Blob(tap + new Vector3(0f, 0.06f, -0.1f), new Vector3(0.06f, 0.06f, 0.06f), ArtColors.WireRed);
        parts.Blob(tap + new Vector3(0f, 0.06f, 0.1f), new Vector3(0.06f, 0.06f, 0.06f), ArtColors.WireBlue);
        parts.Blob(new Vector3(-0.55f, H + 0.05f, -0.24f), new Vector3(0.12f, 0.08f, 0.1f), ArtColors.Gold);
    }

    private static void Toilet(ArtParts parts)
    {
        // The cistern against the wall (+Z), the bowl reaching out towards −Z.
        var white = ArtColors.Porcelain;
        parts.Block(new Vector3(0f, 0f, 0.05f), new Vector3(0.24f, 0.3f, 0.36f), white);
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.34f, -0.06f), Quaternion.Identity, new Vector3(0.38f, 0.12f, 0.48f), white);
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.41f, -0.06f), Quaternion.Identity, new Vector3(0.4f, 0.03f, 0.5f), ArtColors.Shade(white, 0.93f));
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.42f, -0.07f), Quaternion.Identity, new Vector3(0.28f, 0.02f, 0.36f), RoomColors.Mirror);
        parts.Block(new Vector3(0f, 0.36f, 0.22f), new Vector3(0.44f, 0.42f, 0.18f), white);
        parts.Block(new Vector3(0f, 0.78f, 0.22f), new Vector3(0.46f, 0.03f, 0.2f), ArtColors.Shade(white, 1.1f));
        parts.Box(new Vector3(0.14f, 0.72f, 0.125f), new Vector3(0.07f, 0.03f, 0.02f), ArtColors.Metal);
    }

    private static void Basin(ArtParts parts)
    {
        // A pedestal basin, its back against the wall (+Z).
        var white = ArtColors.Porcelain;
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.36f, 0.08f), Quaternion.Identity, new Vector3(0.18f, 0.72f, 0.16f), white);
        parts.Block(new Vector3(0f, 0.7f, 0f), new Vector3(0.56f, 0.16f, 0.42f), white);
        parts.Block(new Vector3(0f, 0.86f, 0f), new Vector3(0.58f, 0.03f, 0.44f), ArtColors.Shade(white, 1.1f));
        parts.Block(new Vector3(0f, 0.855f, -0.03f), new Vector3(0.42f, 0.04f, 0.26f), RoomColors.Mirror);
        Tap(parts, new Vector3(0f, 0.89f, 0.15f), 0.12f, 0.1f, ArtColors.Metal);
        parts.Box(new Vector3(-0.19f, 0.91f, 0.12f), new Vector3(0.1f, 0.04f, 0.06f), RoomColors.Mint);
    }

    private static void Mirror(ArtParts parts)
    {
        // 0.6 × 0.8 m, its centre on the wall.
        parts.Box(new Vector3(0f, 0f, -0.015f), new Vector3(0.64f, 0.84f, 0.03f), ArtColors.Brass);
        parts.Box(new Vector3(0f, 0f, -0.032f), new Vector3(0.56f, 0.76f, 0.01f), RoomColors.Mirror);
        parts.Box(new Vector3(-0.13f, 0.1f, -0.038f), new Vector3(0.07f, 0.5f, 0.004f), MathUtil.Euler(0f, 0f, 30f), ArtColors.Sheen);
        parts.Box(new Vector3(0.02f, 0.08f, -0.038f), new Vector3(0.03f, 0.34f, 0.004f), MathUtil.Euler(0f, 0f, 30f), ArtColors.Sheen);
        parts.Box(new Vector3(0f, -0.46f, -0.06f), new Vector3(0.6f, 0.03f, 0.12f), ArtColors.Porcelain);
    }

    private static void Radiator(ArtParts parts)
    {
        // A panel radiator on two feet, 1 m wide, with a valve and its pipe down to the floor.
        parts.Block(new Vector3(0f, 0.12f, 0f), new Vector3(1.0f, 0.6f, 0.08f), RoomColors.Radiator);
        for (var i = 0; i < 12; i++)
        {
            parts.Block(new Vector3(-0.46f + i * 0.0836f, 0.13f, -0.045f), new Vector3(0.035f, 0.58f, 0.02f), ArtColors.Shade(RoomColors.Radiator, 0.9f));
        }
        parts.Block(new Vector3(0f, 0.72f, 0f), new Vector3(1.0f, 0.03f, 0.1f), ArtColors.Shade(RoomColors.Radiator, 1.1f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * 0.4f, 0f, 0.02f), new Vector3(0.04f, 0.14f, 0.04f), RoomColors.Radiator);
        }
        parts.Rod(new Vector3(0.55f, 0f, 0f), new Vector3(0.55f, 0.2f, 0f), 0.025f, ArtColors.Metal);
        parts.Rod(new Vector3(0.5f, 0.2f, 0f), new Vector3(0.6f, 0.2f, 0f), 0.035f, ArtColors.Metal);
        parts.Post(new Vector3(0.55f, 0.22f, 0f), 0.06f, 0.08f, ArtColors.Linen);
    }

    /// <summary>
    /// A window of <see cref="WindowWidth"/> × <see cref="WindowHeight"/> glass, centred on its origin: sky-blue
    /// panes (the wall behind stays whole, the glass is opaque), a painted frame with a cross, a sill, and
    /// optionally a pair of curtains.
    /// </summary>
    public static void Window(ArtParts parts, bool curtains)
    {
        WindowFrame(parts, RoomColors.Paintwork);
        Glass(parts, -WindowWidth * 0.25f, WindowWidth * 0.5f - 0.06f);
        Glass(parts, WindowWidth * 0.25f, WindowWidth * 0.5f - 0.06f);
        if (curtains)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                parts.Box(new Vector3(side * (WindowWidth * 0.5f + 0.16f), -0.05f, -0.12f), new Vector3(0.32f, WindowHeight + 0.4f, 0.05f), RoomColors.Coral);
                for (var i = 0; i < 3; i++)
                {
                    parts.Box(new Vector3(side * (WindowWidth * 0.5f + 0.06f + i * 0.1f), -0.05f, -0.15f), new Vector3(0.03f, WindowHeight + 0.38f, 0.02f), RoomColors.CoralLight);
                }
            }
            parts.Rod(new Vector3(-WindowWidth * 0.5f - 0.4f, WindowHeight * 0.5f + 0.2f, -0.16f), new Vector3(WindowWidth * 0.5f + 0.4f, WindowHeight * 0.5f + 0.2f, -0.16f), 0.04f, ArtColors.Brass);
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

    /// <summary>One pane of window glass centred at <paramref name="x"/>, with two light streaks.</summary>
    public static void Glass(ArtParts parts, float x, float width)
    {
        parts.Box(new Vector3(x, 0f, -0.01f), new Vector3(width, WindowHeight, 0.02f), RoomColors.Sky);
        parts.Box(new Vector3(x - width * 0.15f, 0.2f, -0.025f), new Vector3(0.08f, WindowHeight * 0.5f, 0.004f), MathUtil.Euler(0f, 0f, 30f), ArtColors.Sheen);
        parts.Box(new Vector3(x + width * 0.05f, 0.12f, -0.025f), new Vector3(0.035f, WindowHeight * 0.3f, 0.004f), MathUtil.Euler(0f, 0f, 30f), ArtColors.Sheen);
    }

    private static void Door(ArtParts parts)
    {
        // An interior door 0.86 × 2.04 m in its architrave, the handle on the right.
        const float W = 0.86f;
        const float H = 2.04f;
        var door = RoomColors.Door;
        var trim = RoomColors.Paintwork;
        parts.Box(new Vector3(0f, H * 0.5f, -0.02f), new Vector3(W, H, 0.04f), door);
        foreach (var y in (ReadOnlySpan<float>)[0.52f, 1.45f])
        {
            parts.Box(new Vector3(0f, y, -0.045f), new Vector3(W - 0.24f, y < 1f ? 0.68f : 0.88f, 0.015f), ArtColors.Shade(door, 0.86f));
        }
        parts.Box(new Vector3(0f, H + 0.04f, -0.03f), new Vector3(W + 0.2f, 0.08f, 0.06f), trim);
        parts.Box(new Vector3(-W * 0.5f - 0.05f, H * 0.5f, -0.03f), new Vector3(0.1f, H, 0.06f), trim);
        parts.Box(new Vector3(W * 0.5f + 0.05f, H * 0.5f, -0.03f), new Vector3(0.1f, H, 0.06f), trim);
        parts.Box(new Vector3(W * 0.5f - 0.1f, 1.0f, -0.05f), new Vector3(0.05f, 0.16f, 0.015f), ArtColors.Brass);
        parts.Box(new Vector3(W * 0.5f - 0.15f, 1.04f, -0.09f), new Vector3(0.12f, 0.025f, 0.025f), ArtColors.Brass);
        parts.Rod(new Vector3(W * 0.5f - 0.1f, 1.04f, -0.05f), new Vector3(W * 0.5f - 0.1f, 1.04f, -0.09f), 0.025f, ArtColors.Brass);
    }

    private static void Skirting(ArtParts parts)
    {
        // One metre along X, so a room scales it along X to the length of its wall.
        parts.Box(new Vector3(0f, 0.06f, -0.01f), new Vector3(1f, 0.12f, 0.02f), RoomColors.Paintwork);
        parts.Box(new Vector3(0f, 0.125f, -0.008f), new Vector3(1f, 0.012f, 0.016f), ArtColors.Shade(RoomColors.Paintwork, 0.9f));
    }

    private static void CeilingLight(ArtParts parts)
    {
        // A pendant: ceiling rose, a 0.5 m cord and a cone shade round a glowing bulb.
        parts.Disc(new Vector3(0f, -0.015f, 0f), Vector3.UnitY, 0.14f, 0.03f, RoomColors.Paintwork);
        parts.Rod(new Vector3(0f, -0.03f, 0f), new Vector3(0f, -0.5f, 0f), 0.015f, RoomColors.Frame);
        parts.Mesh(ArtShapes.Pine, new Vector3(0f, -0.62f, 0f), Quaternion.Identity, new Vector3(0.42f, 0.26f, 0.42f), RoomColors.Mustard);
        parts.Blob(new Vector3(0f, -0.74f, 0f), new Vector3(0.13f, 0.15f, 0.13f), RoomColors.Bulb);
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, -0.745f, 0f), Quaternion.Identity, new Vector3(0.42f, 0.02f, 0.42f), ArtColors.Shade(RoomColors.Mustard, 0.85f));
    }

    private static void Picture(ArtParts parts)
    {
        // A framed landscape 0.7 × 0.5 m, its centre on the wall.
        parts.Box(new Vector3(0f, 0f, -0.02f), new Vector3(0.7f, 0.5f, 0.04f), RoomColors.Frame);
        parts.Box(new Vector3(0f, 0f, -0.042f), new Vector3(0.62f, 0.42f, 0.005f), RoomColors.Canvas);
        parts.Box(new Vector3(0f, 0.04f, -0.046f), new Vector3(0.54f, 0.3f, 0.004f), RoomColors.Sky);
        parts.Box(new Vector3(-0.1f, -0.07f, -0.05f), new Vector3(0.4f, 0.14f, 0.004f), MathUtil.Euler(0f, 0f, 8f), RoomColors.Hill);
        parts.Box(new Vector3(0.14f, -0.08f, -0.052f), new Vector3(0.3f, 0.1f, 0.004f), MathUtil.Euler(0f, 0f, -10f), ArtColors.LeafDark);
        parts.Disc(new Vector3(0.14f, 0.1f, -0.05f), -Vector3.UnitZ, 0.09f, 0.004f, RoomColors.Sun);
    }

    private static void WallCabinet(ArtParts parts)
    {
        // A pair of kitchen wall cupboards 1.2 × 0.7 m, 0.32 deep, centred on the wall; hang its middle about 1.85 m up.
        const float W = 1.2f;
        const float H = 0.7f;
        const float D = 0.32f;
        parts.Box(new Vector3(0f, 0f, -D * 0.5f), new Vector3(W, H, D), RoomColors.Mint);
        for (var i = 0; i < 2; i++)
        {
            var x = -W * 0.25f + i * W * 0.5f;
            parts.Box(new Vector3(x, 0f, -D - 0.01f), new Vector3(W * 0.5f - 0.025f, H - 0.03f, 0.02f), ArtColors.Shade(RoomColors.Mint, 1.1f));
            parts.Box(new Vector3(x + (i == 0 ? 0.22f : -0.22f), -0.22f, -D - 0.035f), new Vector3(0.025f, 0.16f, 0.03f), ArtColors.Metal);
        }
        parts.Box(new Vector3(0f, H * 0.5f + 0.02f, -D * 0.5f - 0.01f), new Vector3(W + 0.04f, 0.04f, D + 0.04f), RoomColors.MintDark);
        parts.Post(new Vector3(-0.3f, H * 0.5f + 0.04f, -0.16f), 0.12f, 0.18f, RoomColors.Terracotta);
        parts.Blob(new Vector3(-0.3f, H * 0.5f + 0.26f, -0.16f), new Vector3(0.2f, 0.16f, 0.2f), ArtColors.Leaf);
    }

    private static void WashingMachine(ArtParts parts)
    {
        const float W = 0.6f;
        const float D = 0.6f;
        var face = -D * 0.5f;
        parts.Block(new Vector3(0f, 0f, 0f), new Vector3(W, 0.85f, D), RoomColors.Appliance);
        parts.Box(new Vector3(0f, 0.78f, face - 0.01f), new Vector3(W - 0.04f, 0.1f, 0.02f), ArtColors.Shade(RoomColors.Appliance, 0.94f));
        parts.Box(new Vector3(-0.2f, 0.78f, face - 0.022f), new Vector3(0.12f, 0.05f, 0.005f), ArtColors.Metal);
        parts.Disc(new Vector3(0.18f, 0.78f, face - 0.03f), -Vector3.UnitZ, 0.06f, 0.03f, ArtColors.Metal);
        parts.Disc(new Vector3(0f, 0.4f, face - 0.02f), -Vector3.UnitZ, 0.44f, 0.04f, ArtColors.Metal);
        parts.Disc(new Vector3(0f, 0.4f, face - 0.04f), -Vector3.UnitZ, 0.34f, 0.01f, ArtColors.GlassDark);
        parts.Disc(new Vector3(0f, 0.38f, face - 0.046f), -Vector3.UnitZ, 0.2f, 0.005f, RoomColors.Duvet);
        parts.Box(new Vector3(-0.06f, 0.46f, face - 0.05f), new Vector3(0.05f, 0.12f, 0.002f), MathUtil.Euler(0f, 0f, 30f), ArtColors.Sheen);
    }

    private static void Shower(ArtParts parts)
    {
        // A 0.9 m square shower tray in the corner behind it (+Z, +X), a glass screen on its left, the front left open so the view reaches in.
        const float S = 0.9f;
        parts.Block(Vector3.Zero, new Vector3(S, 0.08f, S), ArtColors.Porcelain);
        parts.Block(new Vector3(0f, 0.08f, 0f), new Vector3(S - 0.08f, 0.005f, S - 0.08f), RoomColors.Mirror);
        parts.Disc(new Vector3(0.1f, 0.088f, 0.1f), Vector3.UnitY, 0.07f, 0.006f, ArtColors.Metal);
        parts.Box(new Vector3(-S * 0.5f + 0.02f, 1.06f, 0f), new Vector3(0.015f, 1.9f, S - 0.02f), ArtColors.Mix(RoomColors.Mirror, ArtColors.Sheen, 0.3f));
        parts.Box(new Vector3(-S * 0.5f + 0.02f, 1.06f, -S * 0.5f + 0.02f), new Vector3(0.03f, 1.9f, 0.03f), ArtColors.Metal);
        parts.Box(new Vector3(-S * 0.5f + 0.02f, 2.01f, 0f), new Vector3(0.03f, 0.03f, S), ArtColors.Metal);
        parts.Box(new Vector3(-S * 0.5f + 0.005f, 1.2f, -0.1f), new Vector3(0.004f, 0.9f, 0.06f), MathUtil.Euler(20f, 0f, 0f), ArtColors.Sheen);
        parts.Rod(new Vector3(0.2f, 0.9f, S * 0.5f - 0.04f), new Vector3(0.2f, 2.0f, S * 0.5f - 0.04f), 0.025f, ArtColors.Metal);
        parts.Rod(new Vector3(0.2f, 2.0f, S * 0.5f - 0.04f), new Vector3(0.2f, 2.0f, S * 0.5f - 0.25f), 0.025f, ArtColors.Metal);
        parts.Disc(new Vector3(0.2f, 1.98f, S * 0.5f - 0.25f), Vector3.UnitY, 0.16f, 0.03f, ArtColors.Metal);
        parts.Box(new Vector3(0.2f, 1.1f, S * 0.5f - 0.03f), new Vector3(0.12f, 0.08f, 0.05f), ArtColors.Metal);
    }

    private static void TowelRail(ArtParts parts)
    {
        // A heated towel rail 0.5 × 0.8 m centred on the wall, a towel folded over it.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Rod(new Vector3(side * 0.24f, -0.4f, -0.06f), new Vector3(side * 0.24f, 0.4f, -0.06f), 0.035f, ArtColors.Metal);
            parts.Rod(new Vector3(side * 0.24f, 0.3f, 0f), new Vector3(side * 0.24f, 0.3f, -0.06f), 0.02f, ArtColors.Metal);
        }
        for (var i = 0; i < 7; i++)
        {
            parts.Rod(new Vector3(-0.24f, -0.36f + i * 0.12f, -0.06f), new Vector3(0.24f, -0.36f + i * 0.12f, -0.06f), 0.02f, ArtColors.Metal);
        }
        parts.Box(new Vector3(0f, 0.12f, -0.09f), new Vector3(0.4f, 0.34f, 0.02f), RoomColors.Mint);
        parts.Box(new Vector3(0f, 0.12f, -0.035f), new Vector3(0.4f, 0.28f, 0.02f), RoomColors.MintDark);
        parts.Box(new Vector3(0f, 0.29f, -0.06f), new Vector3(0.4f, 0.03f, 0.07f), RoomColors.Mint);
        parts.Box(new Vector3(0f, 0.0f, -0.101f), new Vector3(0.4f, 0.03f, 0.002f), ArtColors.Linen);
    }

    private static void LightSwitch(ArtParts parts)
    {
        parts.Box(new Vector3(0f, 0f, -0.006f), new Vector3(0.086f, 0.086f, 0.012f), RoomColors.Plastic);
        parts.Box(new Vector3(0f, 0f, -0.016f), new Vector3(0.03f, 0.045f, 0.01f), MathUtil.Euler(8f, 0f, 0f), ArtColors.Shade(RoomColors.Plastic, 0.93f));
    }

    private static void WallShelf(ArtParts parts)
    {
        // A floating shelf 0.9 m long with a few things on it, its top at the origin's height plus 2 cm.
        parts.Box(new Vector3(0f, 0f, -0.12f), new Vector3(0.9f, 0.04f, 0.24f), ArtColors.Wood);
        parts.Block(new Vector3(-0.3f, 0.02f, -0.12f), new Vector3(0.05f, 0.24f, 0.18f), RoomColors.Coral);
        parts.Block(new Vector3(-0.25f, 0.02f, -0.12f), new Vector3(0.04f, 0.21f, 0.17f), RoomColors.Sofa);
        parts.Box(new Vector3(-0.18f, 0.12f, -0.12f), new Vector3(0.04f, 0.22f, 0.17f), MathUtil.Euler(0f, 0f, -18f), RoomColors.Mustard);
        parts.Post(new Vector3(0.05f, 0.02f, -0.12f), 0.1f, 0.16f, ArtColors.Porcelain);
        parts.Blob(new Vector3(0.05f, 0.2f, -0.12f), new Vector3(0.1f, 0.08f, 0.1f), ArtColors.Flower1);
        parts.Box(new Vector3(0.28f, 0.12f, -0.04f), new Vector3(0.18f, 0.2f, 0.02f), MathUtil.Euler(-8f, 0f, 0f), RoomColors.Frame);
        parts.Box(new Vector3(0.28f, 0.12f, -0.052f), new Vector3(0.14f, 0.16f, 0.004f), MathUtil.Euler(-8f, 0f, 0f), RoomColors.Sun);
    }

    private static void Clock(ArtParts parts)
    {
        // A round wall clock 0.34 m across showing ten past ten.
        parts.Disc(new Vector3(0f, 0f, -0.02f), -Vector3.UnitZ, 0.34f, 0.04f, RoomColors.Coral);
        parts.Disc(new Vector3(0f, 0f, -0.041f), -Vector3.UnitZ, 0.29f, 0.004f, ArtColors.Linen);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12f;
            parts.Box(new Vector3(MathF.Sin(angle) * 0.12f, MathF.Cos(angle) * 0.12f, -0.045f), new Vector3(0.01f, i % 3 == 0 ? 0.03f : 0.015f, 0.003f), MathUtil.Euler(0f, 0f, -i * 30f), RoomColors.Frame);
        }
        parts.Beam(new Vector3(0f, 0f, -0.048f), new Vector3(-0.065f, 0.04f, -0.048f), 0.014f, 0.003f, RoomColors.Frame);
        parts.Beam(new Vector3(0f, 0f, -0.05f), new Vector3(0.08f, 0.06f, -0.05f), 0.01f, 0.003f, RoomColors.Frame);
        parts.Disc(new Vector3(0f, 0f, -0.052f), -Vector3.UnitZ, 0.02f, 0.004f, RoomColors.Coral);
    }
}
