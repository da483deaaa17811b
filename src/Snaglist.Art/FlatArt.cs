using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// Furniture of the flat over the shop: the living room's sofa bed, bistro table and wide street window with its
/// blind, the study's desk, swivel chair, filing cabinet, box-file shelves, pinboard and desk lamp, and the
/// bedroom's dressing table, bedside lamp and laundry basket. Floor pieces stand on their origin facing −Z; the
/// window and the pinboard are wall pieces centred on theirs; the two lamps stand on whatever they are put on.
/// </summary>
internal static class FlatArt
{
    /// <summary>How high the desk's and the dressing table's tops are, where a lamp or a mirror is set down.</summary>
    public const float DeskHeight = 0.75f;

    private const float StreetWindowWidth = 2.1f;

    public static IEnumerable<ArtPiece> Pieces =>
    [
        ArtPiece.Mesh("sofa-bed", SofaBed),
        ArtPiece.Mesh("bistro-table", BistroTable),
        ArtPiece.Mesh("street-window", StreetWindow),
        ArtPiece.Mesh("computer-desk", ComputerDesk),
        ArtPiece.Mesh("office-chair", OfficeChair),
        ArtPiece.Mesh("filing-cabinet", FilingCabinet),
        ArtPiece.Mesh("file-shelves", FileShelves),
        ArtPiece.Mesh("pinboard", Pinboard),
        ArtPiece.Mesh("desk-lamp", DeskLamp),
        ArtPiece.Mesh("dressing-table", DressingTable),
        ArtPiece.Mesh("bedside-lamp", BedsideLamp),
        ArtPiece.Mesh("laundry-basket", LaundryBasket),
    ];

    private static void SofaBed(ArtParts parts)
    {
        // A click-clack sofa bed 1.9 m wide: a low slatted frame, a thick mattress seat with a fold line and the
        // back a second mattress, a folded blanket and a pillow on one end for the guest who sleeps on it.
        var fabric = Palette.Denim;
        var light = Palette.Shade(Palette.Denim, 1.18f);
        FurnitureArt.Legs(parts, 1.9f, 0.86f, 0.14f, 0.05f, 0.06f, Palette.Metal);
        parts.Block(new Vector3(0f, 0.14f, 0f), new Vector3(1.9f, 0.06f, 0.88f), Palette.MetalDark);
        parts.Block(new Vector3(0f, 0.2f, -0.04f), new Vector3(1.86f, 0.2f, 0.8f), fabric);
        parts.Box(new Vector3(0f, 0.6f, 0.33f), new Vector3(1.86f, 0.66f, 0.18f), MathUtil.Euler(-10f, 0f, 0f), fabric);
        for (var i = 0; i < 6; i++)
        {
            // Quilted tufts over seat and back, so the two mattresses read as one folded bed.
            var x = -0.78f + i * 0.312f;
            parts.Box(new Vector3(x, 0.405f, -0.06f), new Vector3(0.05f, 0.01f, 0.05f), light);
            parts.Box(new Vector3(x, 0.7f, 0.23f), new Vector3(0.05f, 0.05f, 0.01f), MathUtil.Euler(-10f, 0f, 0f), light);
        }
        parts.Box(new Vector3(0f, 0.4f, 0.2f), new Vector3(1.86f, 0.03f, 0.05f), Palette.Shade(fabric, 0.8f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(new Vector3(side * 0.96f, 0.4f, 0f), new Vector3(0.04f, 0.36f, 0.8f), Palette.MetalDark);
        }
        // A folded blanket in stripes and a pillow at the left end, a cushion at the right.
        parts.Block(new Vector3(-0.62f, 0.4f, -0.12f), new Vector3(0.5f, 0.1f, 0.42f), Palette.Mustard);
        parts.Block(new Vector3(-0.62f, 0.41f, -0.12f), new Vector3(0.51f, 0.03f, 0.43f), Palette.Salmon);
        parts.Box(new Vector3(-0.62f, 0.58f, 0.08f), new Vector3(0.48f, 0.12f, 0.3f), MathUtil.Euler(-30f, 0f, 0f), Palette.Linen);
        parts.Box(new Vector3(0.64f, 0.58f, 0.12f), new Vector3(0.34f, 0.32f, 0.12f), MathUtil.Euler(-16f, -8f, -6f), Palette.Mustard);
    }

    private static void BistroTable(ArtParts parts)
    {
        // A round café table for two, 0.75 m across, on a pedestal and a cross foot, a little jug of flowers.
        parts.Beam(new Vector3(-0.28f, 0.025f, 0f), new Vector3(0.28f, 0.025f, 0f), 0.05f, Palette.Frame);
        parts.Beam(new Vector3(0f, 0.025f, -0.28f), new Vector3(0f, 0.025f, 0.28f), 0.05f, Palette.Frame);
        parts.Post(new Vector3(0f, 0.04f, 0f), 0.07f, 0.68f, Palette.Frame);
        parts.Disc(new Vector3(0f, 0.73f, 0f), Vector3.UnitY, 0.75f, 0.04f, Palette.WoodLight);
        parts.Disc(new Vector3(0f, 0.705f, 0f), Vector3.UnitY, 0.7f, 0.01f, Palette.Wood);
        parts.Post(new Vector3(0.08f, 0.75f, 0.06f), 0.09f, 0.12f, Palette.Porcelain);
        parts.Blob(new Vector3(0.08f, 0.9f, 0.06f), new Vector3(0.1f, 0.08f, 0.1f), Palette.Flower1);
        parts.Blob(new Vector3(0.05f, 0.93f, 0.03f), new Vector3(0.06f, 0.06f, 0.06f), Palette.Flower2);
        parts.Disc(new Vector3(-0.16f, 0.755f, -0.1f), Vector3.UnitY, 0.2f, 0.015f, Palette.Porcelain);
    }

    private static void StreetWindow(ArtParts parts)
    {
        // A wide window of three panes over the street: the roofs and chimneys across the road low in the glass,
        // a roller blind drawn a third of the way down with its pull cord, a deep sill. Centred on its origin.
        const float W = StreetWindowWidth;
        const float H = FixtureArt.WindowHeight;
        const float Bar = 0.08f;
        var paint = Palette.Paintwork;
        var pane = (W - 0.12f) / 3f;
        for (var i = 0; i < 3; i++)
        {
            var x = -W * 0.5f + 0.04f + pane * (i + 0.5f) + i * 0.02f;
            FixtureArt.Glass(parts, x, pane);
        }
        // The houses opposite: soft brick fronts and slate roofs, pale enough to stay scenery.
        ReadOnlySpan<float> fronts = [0.3f, 0.42f, 0.26f, 0.38f, 0.34f];
        var front = W / fronts.Length;
        for (var i = 0; i < fronts.Length; i++)
        {
            var x = -W * 0.5f + front * (i + 0.5f);
            var tall = fronts[i];
            var brick = Palette.Mix(Palette.Brick, Palette.WindowSky, i % 2 == 0 ? 0.55f : 0.45f);
            parts.Box(new Vector3(x, -H * 0.5f + tall * 0.5f, -0.024f), new Vector3(front - 0.02f, tall, 0.002f), brick);
            parts.Box(new Vector3(x, -H * 0.5f + tall + 0.03f, -0.0245f), new Vector3(front + 0.01f, 0.06f, 0.002f), Palette.Mix(Palette.Slate, Palette.WindowSky, 0.5f));
            parts.Box(new Vector3(x - front * 0.2f, -H * 0.5f + tall * 0.5f, -0.025f), new Vector3(0.07f, 0.09f, 0.002f), Palette.Mix(Palette.Linen, Palette.WindowSky, 0.3f));
            parts.Box(new Vector3(x + front * 0.2f, -H * 0.5f + tall * 0.5f, -0.025f), new Vector3(0.07f, 0.09f, 0.002f), Palette.Mix(Palette.Linen, Palette.WindowSky, 0.3f));
        }
        var hw = W * 0.5f;
        var hh = H * 0.5f;
        parts.Box(new Vector3(0f, hh + Bar * 0.5f, -0.04f), new Vector3(W + Bar * 2f, Bar, 0.08f), paint);
        parts.Box(new Vector3(0f, -hh - Bar * 0.5f, -0.04f), new Vector3(W + Bar * 2f, Bar, 0.08f), paint);
        foreach (var x in (ReadOnlySpan<float>)[-hw - Bar * 0.5f, hw + Bar * 0.5f])
        {
            parts.Box(new Vector3(x, 0f, -0.04f), new Vector3(Bar, H, 0.08f), paint);
        }
        foreach (var x in (ReadOnlySpan<float>)[-W / 6f, W / 6f])
        {
            parts.Box(new Vector3(x, 0f, -0.03f), new Vector3(0.06f, H, 0.05f), paint);
        }
        parts.Box(new Vector3(0f, -hh - Bar - 0.02f, -0.12f), new Vector3(W + 0.3f, 0.05f, 0.24f), paint);
        // The blind: its roller box over the frame, the cloth a third down ending in a weighted bar, a cord.
        var cloth = Palette.Cream;
        const float Drop = 0.46f;
        parts.Box(new Vector3(0f, hh + Bar + 0.05f, -0.1f), new Vector3(W + 0.2f, 0.1f, 0.1f), Palette.Shade(paint, 0.96f));
        parts.Box(new Vector3(0f, hh + Bar - Drop * 0.5f, -0.12f), new Vector3(W + 0.12f, Drop + 0.04f, 0.01f), cloth);
        for (var i = 1; i < 4; i++)
        {
            parts.Box(new Vector3(0f, hh + Bar - Drop * i / 4f, -0.126f), new Vector3(W + 0.12f, 0.012f, 0.004f), Palette.Shade(cloth, 0.93f));
        }
        parts.Box(new Vector3(0f, hh + Bar - Drop - 0.02f, -0.125f), new Vector3(W + 0.14f, 0.035f, 0.025f), Palette.WoodLight);
        parts.Rod(new Vector3(hw - 0.05f, hh + Bar - Drop - 0.03f, -0.13f), new Vector3(hw - 0.05f, -0.05f, -0.13f), 0.012f, Palette.Linen);
        parts.Blob(new Vector3(hw - 0.05f, -0.07f, -0.13f), new Vector3(0.035f, 0.05f, 0.035f), Palette.WoodLight);
    }

    private static void ComputerDesk(ArtParts parts)
    {
        // A 1.4 × 0.7 m desk, a drawer pedestal on the right, a monitor on its stand, keyboard, mouse, papers, mug.
        const float W = 1.4f;
        const float D = 0.7f;
        const float H = DeskHeight;
        var face = -D * 0.5f;
        parts.Block(new Vector3(0f, H - 0.035f, 0f), new Vector3(W, 0.035f, D), Palette.WoodLight);
        parts.Block(new Vector3(-W * 0.5f + 0.04f, 0f, 0f), new Vector3(0.04f, H - 0.035f, D - 0.06f), Palette.Appliance);
        parts.Block(new Vector3(0.45f, 0f, 0f), new Vector3(0.44f, H - 0.035f, D - 0.06f), Palette.Appliance);
        for (var i = 0; i < 3; i++)
        {
            var y = 0.14f + i * 0.2f;
            parts.Box(new Vector3(0.45f, y, face + 0.02f), new Vector3(0.4f, 0.17f, 0.02f), Palette.Shade(Palette.Appliance, 0.95f));
            parts.Box(new Vector3(0.45f, y + 0.05f, face - 0.02f), new Vector3(0.14f, 0.02f, 0.02f), Palette.MetalDark);
        }
        parts.Block(new Vector3(-0.2f, 0.3f, D * 0.5f - 0.04f), new Vector3(0.84f, 0.36f, 0.02f), Palette.Shade(Palette.Appliance, 0.92f));
        // The monitor: a foot, a neck and a dark screen with a soft desktop on it, facing the sitter (−Z).
        parts.Block(new Vector3(-0.1f, H, 0.14f), new Vector3(0.24f, 0.015f, 0.16f), Palette.Frame);
        parts.Block(new Vector3(-0.1f, H + 0.015f, 0.17f), new Vector3(0.05f, 0.14f, 0.03f), Palette.Frame);
        parts.Box(new Vector3(-0.1f, H + 0.32f, 0.14f), new Vector3(0.62f, 0.38f, 0.03f), Palette.Frame);
        parts.Box(new Vector3(-0.1f, H + 0.33f, 0.124f), new Vector3(0.58f, 0.33f, 0.004f), Palette.FromHex(0x3D6A8F));
        parts.Box(new Vector3(-0.24f, H + 0.36f, 0.121f), new Vector3(0.22f, 0.16f, 0.003f), Palette.Mix(Palette.Linen, Palette.Duvet, 0.3f));
        parts.Box(new Vector3(0.06f, H + 0.29f, 0.121f), new Vector3(0.16f, 0.1f, 0.003f), Palette.Mix(Palette.Mustard, Palette.Linen, 0.4f));
        // Keyboard with rows of keys, and a mouse on its mat.
        parts.Block(new Vector3(-0.1f, H, -0.12f), new Vector3(0.44f, 0.02f, 0.15f), Palette.Frame);
        for (var row = 0; row < 4; row++)
        {
            parts.Block(new Vector3(-0.1f, H + 0.02f, -0.175f + row * 0.034f), new Vector3(0.4f, 0.008f, 0.022f), Palette.Shade(Palette.Metal, 1.05f));
        }
        parts.Block(new Vector3(0.28f, H, -0.12f), new Vector3(0.2f, 0.004f, 0.18f), Palette.Sofa);
        parts.Blob(new Vector3(0.28f, H + 0.015f, -0.12f), new Vector3(0.06f, 0.03f, 0.09f), Palette.Appliance);
        // A stack of papers at the left and a mug at the right back.
        parts.Block(new Vector3(-0.52f, H, -0.05f), new Vector3(0.22f, 0.02f, 0.3f), Palette.Linen);
        parts.Block(new Vector3(-0.5f, H + 0.02f, -0.04f), new Vector3(0.21f, 0.012f, 0.29f), Palette.Porcelain);
        parts.Post(new Vector3(0.42f, H, 0.12f), 0.08f, 0.1f, Palette.Salmon);
    }

    private static void OfficeChair(ArtParts parts)
    {
        // A swivel chair: five castor legs, a gas column, a padded seat and back on a curved stem, two arms.
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5f;
            var tip = new Vector3(MathF.Sin(angle) * 0.3f, 0.06f, MathF.Cos(angle) * 0.3f);
            parts.Beam(new Vector3(0f, 0.09f, 0f), tip, 0.05f, 0.03f, Palette.Frame);
            parts.Blob(tip - new Vector3(0f, 0.03f, 0f), new Vector3(0.05f, 0.05f, 0.05f), Palette.Soot);
        }
        parts.Post(new Vector3(0f, 0.08f, 0f), 0.05f, 0.36f, Palette.Metal);
        parts.Block(new Vector3(0f, 0.42f, 0f), new Vector3(0.22f, 0.04f, 0.22f), Palette.Frame);
        parts.Block(new Vector3(0f, 0.46f, -0.02f), new Vector3(0.5f, 0.08f, 0.48f), Palette.Slate);
        parts.Beam(new Vector3(0f, 0.46f, 0.2f), new Vector3(0f, 0.62f, 0.27f), 0.06f, 0.03f, Palette.Frame);
        parts.Box(new Vector3(0f, 0.84f, 0.27f), new Vector3(0.46f, 0.5f, 0.07f), MathUtil.Euler(-8f, 0f, 0f), Palette.Slate);
        parts.Box(new Vector3(0f, 0.84f, 0.23f), new Vector3(0.38f, 0.4f, 0.02f), MathUtil.Euler(-8f, 0f, 0f), Palette.Shade(Palette.Slate, 1.2f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Beam(new Vector3(side * 0.23f, 0.5f, 0.05f), new Vector3(side * 0.23f, 0.66f, 0.05f), 0.03f, Palette.Frame);
            parts.Box(new Vector3(side * 0.23f, 0.67f, 0f), new Vector3(0.06f, 0.03f, 0.26f), Palette.Frame);
        }
    }

    private static void FilingCabinet(ArtParts parts)
    {
        // A four-drawer steel filing cabinet 0.47 × 1.32 m, each drawer with a handle and a card label.
        const float W = 0.47f;
        const float D = 0.62f;
        const float H = 1.32f;
        var steel = Palette.Mix(Palette.Metal, Palette.Denim, 0.15f);
        var face = -D * 0.5f;
        parts.Block(Vector3.Zero, new Vector3(W, H, D), Palette.Shade(steel, 0.9f));
        for (var i = 0; i < 4; i++)
        {
            var y = 0.04f + i * 0.32f + 0.15f;
            parts.Box(new Vector3(0f, y, face - 0.01f), new Vector3(W - 0.04f, 0.3f, 0.02f), steel);
            parts.Box(new Vector3(0f, y + 0.03f, face - 0.035f), new Vector3(0.16f, 0.025f, 0.03f), Palette.MetalDark);
            parts.Box(new Vector3(0f, y + 0.09f, face - 0.022f), new Vector3(0.09f, 0.04f, 0.004f), Palette.Linen);
        }
        // A box of paper and a small cactus on top.
        parts.Block(new Vector3(-0.08f, H, 0.04f), new Vector3(0.24f, 0.08f, 0.32f), Palette.Linen);
        parts.Post(new Vector3(0.14f, H, -0.12f), 0.09f, 0.08f, Palette.Terracotta);
        parts.Blob(new Vector3(0.14f, H + 0.13f, -0.12f), new Vector3(0.06f, 0.12f, 0.06f), Palette.LeafDark);
    }

    private static void FileShelves(ArtParts parts)
    {
        // Open shelves 1.0 × 1.9 m: box files with finger holes and labels on the lower shelves, books above.
        const float W = 1.0f;
        const float H = 1.9f;
        const float D = 0.34f;
        var wood = Palette.Appliance;
        parts.Block(new Vector3(0f, 0f, D * 0.5f - 0.01f), new Vector3(W, H, 0.02f), Palette.Shade(wood, 0.9f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * (W * 0.5f - 0.02f), 0f, 0f), new Vector3(0.04f, H, D), wood);
        }
        ReadOnlySpan<Color> files = [Palette.Denim, Palette.Salmon, Palette.Sofa, Palette.Mustard, Palette.Frame];
        ReadOnlySpan<Color> spines = [Palette.Salmon, Palette.Mustard, Palette.Sofa, Palette.Denim, Palette.Linen, Palette.LeafLight, Palette.Duvet];
        var random = new Random(11);
        for (var shelf = 0; shelf < 5; shelf++)
        {
            var y = 0.06f + shelf * 0.44f;
            parts.Block(new Vector3(0f, y - 0.04f, 0f), new Vector3(W - 0.04f, 0.04f, D), wood);
            if (shelf == 4)
            {
                break;
            }
            var x = -W * 0.5f + 0.06f;
            if (shelf < 2)
            {
                // Lever-arch box files, a colour to a shelf with one odd one out, a white label and a ring pull.
                var colour = files[shelf * 2];
                for (var i = 0; x < W * 0.5f - 0.12f; i++)
                {
                    var file = i == 3 ? files[shelf * 2 + 1] : colour;
                    parts.Block(new Vector3(x + 0.04f, y, 0.01f), new Vector3(0.075f, 0.32f, 0.28f), file);
                    parts.Box(new Vector3(x + 0.04f, y + 0.22f, -0.131f), new Vector3(0.05f, 0.08f, 0.004f), Palette.Linen);
                    parts.Disc(new Vector3(x + 0.04f, y + 0.08f, -0.131f), -Vector3.UnitZ, 0.03f, 0.004f, Palette.Shade(file, 0.6f));
                    x += 0.08f;
                }
                continue;
            }
            for (var i = 0; x < W * 0.5f - 0.1f; i++)
            {
                var thick = 0.04f + (float)random.NextDouble() * 0.04f;
                var tall = 0.22f + (float)random.NextDouble() * 0.12f;
                if (i == 5)
                {
                    // A few books lying flat, then on.
                    parts.Block(new Vector3(x + 0.11f, y, 0.01f), new Vector3(0.22f, 0.05f, 0.2f), Palette.Linen);
                    parts.Block(new Vector3(x + 0.11f, y + 0.05f, 0.01f), new Vector3(0.2f, 0.04f, 0.18f), Palette.Sofa);
                    x += 0.24f;
                    continue;
                }
                parts.Block(new Vector3(x + thick * 0.5f, y, 0.01f), new Vector3(thick, tall, 0.22f), spines[random.Next(spines.Length)]);
                x += thick + 0.005f;
            }
        }
        parts.Block(new Vector3(0f, H - 0.03f, 0f), new Vector3(W, 0.03f, D + 0.02f), wood);
        parts.Block(new Vector3(-0.22f, H, 0f), new Vector3(0.34f, 0.22f, 0.28f), Palette.Shade(Palette.WoodLight, 1.05f));
    }

    private static void Pinboard(ArtParts parts)
    {
        // A cork board 0.9 × 0.6 m in a light frame: notes, a calendar, a photo and a postcard, each pinned.
        parts.Box(new Vector3(0f, 0f, -0.012f), new Vector3(0.94f, 0.64f, 0.024f), Palette.WoodLight);
        parts.Box(new Vector3(0f, 0f, -0.026f), new Vector3(0.86f, 0.56f, 0.006f), Palette.FromHex(0xC99A66));
        // A calendar with its grid of days.
        parts.Box(new Vector3(-0.26f, 0.02f, -0.031f), new Vector3(0.24f, 0.34f, 0.004f), Palette.Linen);
        parts.Box(new Vector3(-0.26f, 0.15f, -0.034f), new Vector3(0.24f, 0.08f, 0.002f), Palette.Salmon);
        for (var row = 0; row < 3; row++)
        {
            parts.Box(new Vector3(-0.26f, 0.06f - row * 0.07f, -0.034f), new Vector3(0.2f, 0.008f, 0.002f), Palette.Tape);
        }
        (Vector3 At, Vector2 Size, float Tilt, Color Paper, Color Pin)[] notes =
        [
            (new(0.02f, 0.14f, 0f), new(0.14f, 0.14f), 6f, Palette.Mustard, Palette.WireRed),
            (new(0.04f, -0.12f, 0f), new(0.14f, 0.14f), -4f, Palette.Mint, Palette.WireBlue),
            (new(0.25f, 0.1f, 0f), new(0.2f, 0.15f), -3f, Palette.Sky, Palette.WireYellow),
            (new(0.26f, -0.14f, 0f), new(0.18f, 0.12f), 5f, Palette.Porcelain, Palette.WireRed),
        ];
        foreach (var note in notes)
        {
            parts.Box(note.At + new Vector3(0f, 0f, -0.032f), new Vector3(note.Size.X, note.Size.Y, 0.004f), MathUtil.Euler(0f, 0f, note.Tilt), note.Paper);
            parts.Blob(note.At + new Vector3(0f, note.Size.Y * 0.4f, -0.04f), new Vector3(0.025f, 0.025f, 0.02f), note.Pin);
        }
        // The photo on the card: a strip of hill under sky, lines of writing on the notes.
        parts.Box(new Vector3(0.25f, 0.07f, -0.035f), new Vector3(0.18f, 0.05f, 0.002f), MathUtil.Euler(0f, 0f, -3f), Palette.Hill);
        parts.Box(new Vector3(0.02f, 0.12f, -0.035f), new Vector3(0.1f, 0.01f, 0.002f), MathUtil.Euler(0f, 0f, 6f), Palette.InkSoft);
        parts.Box(new Vector3(0.04f, -0.13f, -0.035f), new Vector3(0.1f, 0.01f, 0.002f), MathUtil.Euler(0f, 0f, -4f), Palette.InkSoft);
    }

    private static void DeskLamp(ArtParts parts)
    {
        // An anglepoise lamp standing on its origin: a round foot, two arms with a spring elbow, a cone shade
        // tipped forward and down over the desk.
        var paint = Palette.Sofa;
        parts.Disc(new Vector3(0f, 0.012f, 0f), Vector3.UnitY, 0.16f, 0.025f, paint);
        var elbow = new Vector3(0f, 0.3f, 0.1f);
        var head = new Vector3(0f, 0.46f, -0.12f);
        parts.Rod(new Vector3(0f, 0.025f, 0f), elbow, 0.02f, paint);
        parts.Rod(elbow, head, 0.02f, paint);
        parts.Blob(elbow, new Vector3(0.04f, 0.04f, 0.04f), Palette.MetalDark);
        parts.Rod(new Vector3(0.02f, 0.08f, 0.02f), elbow + new Vector3(0.02f, -0.05f, 0f), 0.008f, Palette.Metal);
        parts.Cone(head + new Vector3(0f, -0.07f, -0.03f), new Vector3(0.15f, 0.12f, 0.15f), MathUtil.Euler(-25f, 0f, 0f), paint);
        parts.Blob(head + new Vector3(0f, -0.14f, -0.06f), new Vector3(0.07f, 0.04f, 0.07f), Palette.Bulb);
    }

    private static void DressingTable(ArtParts parts)
    {
        // A dressing table 1.1 × 0.45 m: two drawer stacks either side of the knee hole, a round mirror standing
        // on the top against the wall, a brush, a bottle and a jewellery box, a padded stool in front.
        const float W = 1.1f;
        const float D = 0.45f;
        const float H = DeskHeight;
        var body = Palette.Cream;
        var face = -D * 0.5f;
        parts.Block(new Vector3(0f, H - 0.04f, 0f), new Vector3(W + 0.04f, 0.04f, D + 0.02f), Palette.Wood);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * 0.4f, 0f, 0f), new Vector3(0.3f, H - 0.04f, D), body);
            for (var i = 0; i < 3; i++)
            {
                var y = 0.12f + i * 0.2f;
                parts.Box(new Vector3(side * 0.4f, y, face - 0.01f), new Vector3(0.26f, 0.17f, 0.02f), Palette.Shade(body, 1.08f));
                parts.Blob(new Vector3(side * 0.4f, y, face - 0.035f), new Vector3(0.035f, 0.035f, 0.035f), Palette.Brass);
            }
        }
        parts.Box(new Vector3(0f, H - 0.1f, face - 0.01f), new Vector3(0.5f, 0.1f, 0.02f), Palette.Shade(body, 1.08f));
        parts.Blob(new Vector3(0f, H - 0.1f, face - 0.035f), new Vector3(0.035f, 0.035f, 0.035f), Palette.Brass);
        // The mirror on a wooden stand, its glass facing the room.
        parts.Block(new Vector3(0f, H, 0.14f), new Vector3(0.5f, 0.04f, 0.12f), Palette.Wood);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Block(new Vector3(side * 0.27f, H + 0.04f, 0.16f), new Vector3(0.035f, 0.4f, 0.035f), Palette.Wood);
        }
        parts.Disc(new Vector3(0f, H + 0.44f, 0.16f), -Vector3.UnitZ, 0.56f, 0.03f, Palette.Wood);
        parts.Disc(new Vector3(0f, H + 0.44f, 0.143f), -Vector3.UnitZ, 0.5f, 0.006f, Palette.Mirror);
        parts.Box(new Vector3(-0.09f, H + 0.5f, 0.138f), new Vector3(0.05f, 0.26f, 0.003f), MathUtil.Euler(0f, 0f, 30f), Palette.Sheen);
        parts.Post(new Vector3(0.38f, H, 0f), 0.06f, 0.12f, Palette.Flower3);
        parts.Post(new Vector3(0.38f, H + 0.12f, 0f), 0.025f, 0.03f, Palette.Gold);
        parts.Block(new Vector3(-0.38f, H, -0.02f), new Vector3(0.16f, 0.08f, 0.12f), Palette.Salmon);
        parts.Block(new Vector3(-0.38f, H + 0.08f, -0.02f), new Vector3(0.17f, 0.015f, 0.13f), Palette.SalmonLight);
        parts.Box(new Vector3(0.2f, H + 0.015f, -0.08f), new Vector3(0.2f, 0.025f, 0.05f), MathUtil.Euler(0f, 20f, 0f), Palette.WoodDark);
        // A round padded stool tucked half under.
        parts.Post(new Vector3(0f, 0f, -0.32f), 0.05f, 0.4f, Palette.Wood);
        parts.Disc(new Vector3(0f, 0.015f, -0.32f), Vector3.UnitY, 0.3f, 0.03f, Palette.Wood);
        parts.Post(new Vector3(0f, 0.4f, -0.32f), 0.38f, 0.08f, Palette.Flower1);
        parts.Post(new Vector3(0f, 0.44f, -0.32f), 0.34f, 0.05f, Palette.Shade(Palette.Flower1, 1.1f));
    }

    private static void BedsideLamp(ArtParts parts)
    {
        // A little table lamp standing on its origin: a round ceramic base and a pleated shade.
        parts.Blob(new Vector3(0f, 0.08f, 0f), new Vector3(0.14f, 0.16f, 0.14f), Palette.Mint);
        parts.Post(new Vector3(0f, 0f, 0f), 0.1f, 0.02f, Palette.MintDark);
        parts.Post(new Vector3(0f, 0.15f, 0f), 0.02f, 0.1f, Palette.Brass);
        parts.Blob(new Vector3(0f, 0.26f, 0f), new Vector3(0.06f, 0.07f, 0.06f), Palette.Bulb);
        parts.Post(new Vector3(0f, 0.22f, 0f), 0.24f, 0.16f, Palette.Lampshade);
        parts.Post(new Vector3(0f, 0.38f, 0f), 0.2f, 0.01f, Palette.Shade(Palette.Lampshade, 0.92f));
    }

    private static void LaundryBasket(ArtParts parts)
    {
        // A woven basket 0.45 m across with its lid tipped open and clothes spilling over the rim.
        var wicker = Palette.WoodLight;
        parts.Mesh(ArtShapes.Rod, new Vector3(0f, 0.28f, 0f), Quaternion.Identity, new Vector3(0.44f, 0.56f, 0.44f), wicker);
        for (var i = 0; i < 5; i++)
        {
            parts.Post(new Vector3(0f, 0.06f + i * 0.11f, 0f), 0.452f, 0.03f, Palette.Shade(wicker, 0.85f));
        }
        parts.Post(new Vector3(0f, 0.55f, 0f), 0.47f, 0.03f, Palette.Wood);
        parts.Blob(new Vector3(0.02f, 0.6f, 0f), new Vector3(0.36f, 0.12f, 0.36f), Palette.Duvet);
        parts.Box(new Vector3(-0.16f, 0.5f, -0.2f), new Vector3(0.14f, 0.3f, 0.04f), MathUtil.Euler(-20f, 0f, -15f), Palette.Salmon);
        parts.Box(new Vector3(0.12f, 0.54f, -0.2f), new Vector3(0.12f, 0.22f, 0.03f), MathUtil.Euler(-25f, 0f, 10f), Palette.Linen);
        parts.Disc(new Vector3(0f, 0.72f, 0.24f), new Vector3(0f, 0.3f, -1f), 0.44f, 0.03f, Palette.Wood);
    }
}
