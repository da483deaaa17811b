/*
 * Assembles a static, fully deterministic scene out of scaled primitive shapes for benchmarks to
 * run against. Build is the only way in: it lays the shell, then the furniture, and both send
 * every mesh through Piece, which records it in Pieces. Furniture made of several parts first gets
 * an empty parent from Group, and its pieces are then placed in that parent's local space. Nothing
 * is random, so object order, names and positions repeat from run to run, and changing a loop
 * count changes the load being measured.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Color = Snaglist.Engine.Core.Color;

namespace Snaglist.Bench.Scenes;

/// <summary>
/// A furnished room of 300 meshes, about what an inspected room holds: floor, ceiling and wall panels, tables,
/// chairs, shelves of books, lamps, crates and two see-through window panes, in eight shared materials and a
/// few tints. Optionally every piece gets a collider that fits it.
/// </summary>
internal sealed class BenchRoom
{
    /// <summary>
    /// The room is centred on the origin in x and z with the floor's top at y = 0, so the walls
    /// stand at x = ±5 and z = ±6.
    /// </summary>
    public const float Width = 10f;
    public const float Depth = 12f;
    public const float Height = 3f;

    private readonly Runtime _runtime;
    private readonly bool _colliders;
    /// <summary>
    /// One instance of each material serves all the pieces that use it; variety among the books
    /// comes from the renderer's tint instead of from more materials.
    /// </summary>
    private readonly Material _floor = Material.CreateDirectional(new Color(0.72f, 0.58f, 0.42f), "Floor");
    private readonly Material _wall = Material.CreateDirectional(new Color(0.86f, 0.84f, 0.78f), "Wall");
    private readonly Material _wood = Material.CreateDirectional(new Color(0.55f, 0.36f, 0.22f), "Wood");
    private readonly Material _fabric = Material.CreateDirectional(new Color(0.30f, 0.45f, 0.62f), "Fabric");
    private readonly Material _metal = Material.CreateDirectional(new Color(0.62f, 0.64f, 0.68f), "Metal");
    private readonly Material _paper = Material.CreateDirectional(new Color(0.90f, 0.88f, 0.80f), "Paper");
    private readonly Material _lamp = Material.CreateDirectional(new Color(1f, 0.92f, 0.65f), "Lamp");
    private readonly Material _glass = Material.CreateDirectional(new Color(0.7f, 0.85f, 0.95f, 0.35f), "Glass");
    /// <summary>
    /// Room for 320 entries, so the 300 pieces go in without the list growing.
    /// </summary>
    private readonly List<GameObject> _pieces = new(320);

    private BenchRoom(Runtime runtime, bool colliders)
    {
        _runtime = runtime;
        _colliders = colliders;
    }

    /// <summary>Every object that carries a mesh.</summary>
    public IReadOnlyList<GameObject> Pieces => _pieces;

    /// <summary>The parents that group the pieces of one piece of furniture.</summary>
    public List<GameObject> Groups { get; } = new();

    /// <summary>
    /// The shell goes first, so the floor is Pieces[0], the shell fills indices 0 to 27 and the
    /// first table top is 28.
    /// </summary>
    public static BenchRoom Build(Runtime runtime, bool colliders = false)
    {
        var room = new BenchRoom(runtime, colliders);
        room.BuildShell();
        room.BuildFurniture();
        return room;
    }

    private void BuildShell()
    {
        // Sunk by half its 0.1 thickness, so that its top lies at y = 0; the ceiling is raised by
        // the same half, which leaves exactly Height between them.
        Piece(null, PrimitiveShape.Cube, _floor, new Vector3(0f, -0.05f, 0f), new Vector3(Width, 0.1f, Depth));
        Piece(null, PrimitiveShape.Cube, _wall, new Vector3(0f, Height + 0.05f, 0f), new Vector3(Width, 0.1f, Depth));
        // Each wall in six panels, as rooms are built from parts that can each carry a defect.
        for (var i = 0; i < 6; i++)
        {
            // Centre of panel i: the half step puts it mid-panel. Across the width, i = 0 gives -5
            // + 1.667 * 0.5 = -4.17 and i = 5 gives 4.17.
            var x = -Width / 2f + Width / 6f * (i + 0.5f);
            var z = -Depth / 2f + Depth / 6f * (i + 0.5f);
            Piece(null, PrimitiveShape.Cube, _wall, new Vector3(x, Height / 2f, Depth / 2f), new Vector3(Width / 6f, Height, 0.1f));
            Piece(null, PrimitiveShape.Cube, _wall, new Vector3(x, Height / 2f, -Depth / 2f), new Vector3(Width / 6f, Height, 0.1f));
            Piece(null, PrimitiveShape.Cube, _wall, new Vector3(Width / 2f, Height / 2f, z), new Vector3(0.1f, Height, Depth / 6f));
            Piece(null, PrimitiveShape.Cube, _wall, new Vector3(-Width / 2f, Height / 2f, z), new Vector3(0.1f, Height, Depth / 6f));
        }
        // The panes hang just inside the wall, not in an opening: the wall's inner face is at z =
        // 5.95 and the pane spans 5.88 to 5.92, so their faces never coincide.
        Piece(null, PrimitiveShape.Cube, _glass, new Vector3(-2f, 1.6f, Depth / 2f - 0.1f), new Vector3(1.4f, 1.2f, 0.04f));
        Piece(null, PrimitiveShape.Cube, _glass, new Vector3(2f, 1.6f, Depth / 2f - 0.1f), new Vector3(1.4f, 1.2f, 0.04f));
    }

    private void BuildFurniture()
    {
        for (var i = 0; i < 8; i++)
        {
            // Two rows of four; i / 4 is an integer division that picks the row. Table 5 stands at
            // x = -3 + 1 * 2 = -1, z = -2 + 4 = 2, turned by 50 degrees.
            var table = Group("Table", new Vector3(-3f + i % 4 * 2f, 0f, -2f + i / 4 * 4f), i * 10f);
            Piece(table, PrimitiveShape.Cube, _wood, new Vector3(0f, 0.75f, 0f), new Vector3(1.2f, 0.06f, 0.8f));
            for (var leg = 0; leg < 4; leg++)
            {
                // The low bit of leg picks the side in x and the high bit the side in z, which
                // gives the four corners.
                var x = leg % 2 == 0 ? -0.55f : 0.55f;
                var z = leg < 2 ? -0.35f : 0.35f;
                Piece(table, PrimitiveShape.Cube, _wood, new Vector3(x, 0.36f, z), new Vector3(0.06f, 0.72f, 0.06f));
            }
            for (var side = 0; side < 2; side++)
            {
                // The chair is a group of its own, not a child of the table, so moving a table
                // leaves its chairs behind. Its offset runs along the world's z and ignores the
                // table's yaw; only the chair's own rotation follows it.
                var chair = Group("Chair", table.Transform.Position + new Vector3(0f, 0f, side == 0 ? -0.8f : 0.8f), side * 180f + i * 10f);
                Piece(chair, PrimitiveShape.Cube, _fabric, new Vector3(0f, 0.45f, 0f), new Vector3(0.45f, 0.06f, 0.45f));
                Piece(chair, PrimitiveShape.Cube, _fabric, new Vector3(0f, 0.75f, -0.2f), new Vector3(0.45f, 0.55f, 0.05f));
                for (var leg = 0; leg < 4; leg++)
                {
                    var x = leg % 2 == 0 ? -0.2f : 0.2f;
                    var z = leg < 2 ? -0.2f : 0.2f;
                    Piece(chair, PrimitiveShape.Cylinder, _metal, new Vector3(x, 0.21f, z), new Vector3(0.04f, 0.42f, 0.04f));
                }
            }
        }
        for (var i = 0; i < 4; i++)
        {
            // Shelves 0 and 1 stand at the left wall and 2 and 3 at the right, 0.3 in from it and
            // turned opposite ways.
            var shelf = Group("Shelf", new Vector3(i < 2 ? -Width / 2f + 0.3f : Width / 2f - 0.3f, 0f, i % 2 == 0 ? -3f : 3f), i < 2 ? 90f : -90f);
            Piece(shelf, PrimitiveShape.Cube, _wood, new Vector3(-0.6f, 1f, 0f), new Vector3(0.04f, 2f, 0.35f));
            Piece(shelf, PrimitiveShape.Cube, _wood, new Vector3(0.6f, 1f, 0f), new Vector3(0.04f, 2f, 0.35f));
            for (var board = 0; board < 4; board++)
            {
                var y = 0.1f + board * 0.6f;
                Piece(shelf, PrimitiveShape.Cube, _wood, new Vector3(0f, y, 0f), new Vector3(1.2f, 0.03f, 0.35f));
                for (var book = 0; book < 4; book++)
                {
                    // Red and blue rise along the board and green falls with each board up: the
                    // last book of the top board gets (0.9, 0.6, 0.91).
                    var tint = new Color(0.6f + 0.1f * book, 0.9f - 0.1f * board, 0.7f + 0.07f * book);
                    // The 0.14 is half the board's thickness plus half the book's height, 0.015 +
                    // 0.125, so the book rests on its board.
                    var piece = Piece(shelf, PrimitiveShape.Cube, _paper, new Vector3(-0.45f + book * 0.3f, y + 0.14f, 0f), new Vector3(0.08f, 0.25f, 0.22f));
                    piece.GetComponent<MeshRenderer>()!.Tint = tint;
                }
            }
        }
        for (var i = 0; i < 10; i++)
        {
            var lamp = Group("Lamp", new Vector3(-4f + i * 0.9f, 0f, i % 2 == 0 ? -5f : 5f), 0f);
            Piece(lamp, PrimitiveShape.Cylinder, _metal, new Vector3(0f, 0.02f, 0f), new Vector3(0.3f, 0.04f, 0.3f));
            Piece(lamp, PrimitiveShape.Cylinder, _metal, new Vector3(0f, 0.8f, 0f), new Vector3(0.04f, 1.6f, 0.04f));
            Piece(lamp, PrimitiveShape.Cone, _lamp, new Vector3(0f, 1.65f, 0f), new Vector3(0.4f, 0.3f, 0.4f));
            Piece(lamp, PrimitiveShape.Sphere, _lamp, new Vector3(0f, 1.55f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
        }
        for (var i = 0; i < 8; i++)
        {
            // A row along z = 0, between the two rows of tables, from x = -3.5 to 3.5.
            Piece(null, PrimitiveShape.Cube, _wood, new Vector3(-3.5f + i, 0.2f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
        }
    }

    /// <summary>
    /// Groups carry no mesh and are listed in Groups only, so they don't count among the pieces.
    /// </summary>
    private GameObject Group(string name, Vector3 position, float yaw)
    {
        var group = new GameObject(_runtime, name);
        group.Transform.SetPositionAndRotation(position, MathUtil.Euler(0f, yaw, 0f));
        Groups.Add(group);
        return group;
    }

    private GameObject Piece(GameObject? parent, PrimitiveShape shape, Material material, Vector3 localPosition, Vector3 scale)
    {
        // The count is read before the piece is added, so it equals the piece's index in Pieces
        // and keeps names unique, as in "Room Cube 0" for the floor.
        var piece = new GameObject(_runtime, $"{parent?.Name ?? "Room"} {shape} {_pieces.Count}");
        if (parent is not null)
        {
            // Parented before the local position and scale are set, so that both are read in the
            // group's space; without a parent they are world values.
            piece.Transform.SetParent(parent.Transform, worldPositionStays: false);
        }
        piece.Transform.LocalPosition = localPosition;
        piece.Transform.LocalScale = scale;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(shape);
        renderer.Material = material;
        if (_colliders)
        {
            // Only the lamps' bulbs are spheres; cylinders and cones get a box like the cubes.
            if (shape == PrimitiveShape.Sphere)
            {
                piece.AddComponent<SphereCollider>().Radius = 0.5f;
            }
            else
            {
                piece.AddComponent<BoxCollider>();
            }
        }
        _pieces.Add(piece);
        return piece;
    }
}
