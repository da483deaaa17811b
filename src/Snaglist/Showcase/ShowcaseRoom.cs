using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;

namespace Snaglist.Showcase;

/// <summary>
/// Builds the showcase's room corner: a tiled floor, two walls with a glazed window, a sofa made from parts,
/// a coffee table with a steaming mug, a bookshelf of loose books, an outlined potted plant and a cardboard
/// box on the table that physics can push off. A few hundred objects, as a furnished room has.
/// </summary>
internal sealed class ShowcaseRoom
{
    public const float HalfSize = 3f;
    public const float WallHeight = 3f;

    private static readonly Vector3 s_boxHome = new(-0.75f, 0.6f, 0.35f);

    private readonly Runtime _runtime;
    private readonly GameObject _root;
    private readonly Random _random = new(11);

    // Soft, bright colours: the directional look shades them, the fog softens them further.
    private readonly Material _tileLight = Material.CreateDirectional(new Color(0.93f, 0.88f, 0.80f), "Tile light");
    private readonly Material _tileDark = Material.CreateDirectional(new Color(0.80f, 0.70f, 0.60f), "Tile dark");
    private readonly Material _grout = Material.CreateDirectional(new Color(0.62f, 0.58f, 0.55f), "Grout");
    private readonly Material _wall = Material.CreateDirectional(new Color(0.78f, 0.86f, 0.80f), "Wall");
    private readonly Material _trim = Material.CreateDirectional(new Color(0.97f, 0.96f, 0.93f), "Trim");
    private readonly Material _glass = Material.CreateDirectional(new Color(0.70f, 0.86f, 0.95f, 0.35f), "Glass");
    private readonly Material _wood = Material.CreateDirectional(new Color(0.72f, 0.52f, 0.36f), "Wood");
    private readonly Material _sofa = Material.CreateDirectional(new Color(0.46f, 0.70f, 0.78f), "Sofa");
    private readonly Material _cardboard = Material.CreateDirectional(new Color(0.86f, 0.68f, 0.45f), "Cardboard");
    private readonly Material _clay = Material.CreateDirectional(new Color(0.85f, 0.50f, 0.38f), "Clay");
    private readonly Material _leaves = Material.CreateDirectional(new Color(0.48f, 0.74f, 0.45f), "Leaves");
    private readonly Material _rug = Material.CreateDirectional(new Color(0.93f, 0.64f, 0.58f), "Rug");
    private readonly Material[] _bookColours =
    [
        Material.CreateDirectional(new Color(0.90f, 0.45f, 0.40f), "Book red"),
        Material.CreateDirectional(new Color(0.95f, 0.78f, 0.40f), "Book yellow"),
        Material.CreateDirectional(new Color(0.45f, 0.62f, 0.86f), "Book blue"),
        Material.CreateDirectional(new Color(0.60f, 0.80f, 0.55f), "Book green"),
        Material.CreateDirectional(new Color(0.96f, 0.94f, 0.90f), "Book white"),
    ];

    public ShowcaseRoom(Runtime runtime)
    {
        _runtime = runtime;
        _root = new GameObject(runtime, "Room");
        _glass.FogEnabled = false;
        BuildFloor();
        BuildWalls();
        BuildSofa();
        BuildTable();
        BuildBookshelf();
        Plant = BuildPlant();
        Steam = BuildMug();
        Box = BuildBox();
    }

    /// <summary>The outlined object.</summary>
    public Outline Plant { get; }

    public ParticleSystem Steam { get; }

    /// <summary>The box that is pushed off the table.</summary>
    public Rigidbody Box { get; }

    /// <summary>Puts the box back on the table at rest.</summary>
    public void ResetBox()
    {
        Box.Transform.SetPositionAndRotation(s_boxHome, MathUtil.Euler(0f, 12f, 0f));
        Box.Velocity = Vector3.Zero;
        Box.AngularVelocity = Vector3.Zero;
        Box.WakeUp();
    }

    private void BuildFloor()
    {
        // Grout slab under tiles with small gaps, with one collider for the whole floor.
        var slab = Shape("Floor", Primitives.Cube, _grout, new Vector3(0f, -0.06f, 0f), new Vector3(HalfSize * 2f, 0.1f, HalfSize * 2f));
        // The collider's top meets the tiles' tops, a little above the slab's.
        slab.GameObject.AddComponent<BoxCollider>().Center = new Vector3(0f, 0.1f, 0f);
        const int Tiles = 12;
        const float Tile = HalfSize * 2f / Tiles;
        for (var x = 0; x < Tiles; x++)
        {
            for (var z = 0; z < Tiles; z++)
            {
                var centre = new Vector3(-HalfSize + Tile * (x + 0.5f), -0.02f, -HalfSize + Tile * (z + 0.5f));
                Shape("Tile", Primitives.Cube, (x + z) % 2 == 0 ? _tileLight : _tileDark, centre, new Vector3(Tile - 0.02f, 0.04f, Tile - 0.02f));
            }
        }
        Shape("Rug", Primitives.Cube, _rug, new Vector3(-1.0f, 0.005f, 0.3f), new Vector3(2.2f, 0.01f, 1.8f));
    }

    private void BuildWalls()
    {
        const float Thick = 0.2f;
        const float Back = HalfSize + Thick * 0.5f;
        // The back wall is four pieces around a window opening.
        const float WindowLeft = 0.2f, WindowRight = 1.8f, WindowBottom = 1.0f, WindowTop = 2.3f;
        Wall(new Vector3(-HalfSize - Thick, 0f, Back), new Vector3(WindowLeft, WallHeight, Back));
        Wall(new Vector3(WindowRight, 0f, Back), new Vector3(HalfSize, WallHeight, Back));
        Wall(new Vector3(WindowLeft, 0f, Back), new Vector3(WindowRight, WindowBottom, Back));
        Wall(new Vector3(WindowLeft, WindowTop, Back), new Vector3(WindowRight, WallHeight, Back));
        Wall(new Vector3(-HalfSize - Thick * 0.5f, 0f, -HalfSize), new Vector3(-HalfSize - Thick * 0.5f, WallHeight, HalfSize + Thick));

        // Window frame, sill and glass.
        var midX = (WindowLeft + WindowRight) * 0.5f;
        var midY = (WindowBottom + WindowTop) * 0.5f;
        Shape("Sill", Primitives.Cube, _trim, new Vector3(midX, WindowBottom - 0.03f, Back - 0.12f), new Vector3(WindowRight - WindowLeft + 0.2f, 0.06f, 0.26f));
        Shape("Frame top", Primitives.Cube, _trim, new Vector3(midX, WindowTop, Back - 0.06f), new Vector3(WindowRight - WindowLeft + 0.1f, 0.08f, 0.14f));
        Shape("Frame left", Primitives.Cube, _trim, new Vector3(WindowLeft, midY, Back - 0.06f), new Vector3(0.08f, WindowTop - WindowBottom, 0.14f));
        Shape("Frame right", Primitives.Cube, _trim, new Vector3(WindowRight, midY, Back - 0.06f), new Vector3(0.08f, WindowTop - WindowBottom, 0.14f));
        Shape("Mullion", Primitives.Cube, _trim, new Vector3(midX, midY, Back - 0.04f), new Vector3(0.05f, WindowTop - WindowBottom, 0.06f));
        Shape("Glass", Primitives.Cube, _glass, new Vector3(midX, midY, Back), new Vector3(WindowRight - WindowLeft, WindowTop - WindowBottom, 0.02f));

        // Skirting boards along both walls.
        Shape("Skirting back", Primitives.Cube, _trim, new Vector3(0f, 0.06f, HalfSize - 0.02f), new Vector3(HalfSize * 2f, 0.12f, 0.04f));
        Shape("Skirting left", Primitives.Cube, _trim, new Vector3(-HalfSize + 0.02f, 0.06f, 0f), new Vector3(0.04f, 0.12f, HalfSize * 2f));
    }

    /// <summary>A wall slab between two corners (x and y from the corners, z or x thickness from the room's walls), with a collider.</summary>
    private MeshRenderer Wall(Vector3 from, Vector3 to)
    {
        const float Thick = 0.2f;
        var size = Vector3.Abs(to - from);
        size = new Vector3(MathF.Max(size.X, Thick), size.Y, MathF.Max(size.Z, Thick));
        var wall = Shape("Wall", Primitives.Cube, _wall, (from + to) * 0.5f, size);
        wall.GameObject.AddComponent<BoxCollider>();
        return wall;
    }

    private void BuildSofa()
    {
        // One mesh from parts: base, back and arms a shade darker through part colours, three cushions.
        var frame = new Color(0.84f, 0.86f, 0.88f);
        var builder = new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(0f, 0.22f, 0f), new Vector3(0.9f, 0.3f, 2.2f), frame)
            .Add(Primitives.Cube, new Vector3(-0.34f, 0.62f, 0f), new Vector3(0.22f, 0.6f, 2.2f), frame)
            .Add(Primitives.Cube, new Vector3(0.02f, 0.48f, 1.0f), new Vector3(0.86f, 0.34f, 0.2f), frame)
            .Add(Primitives.Cube, new Vector3(0.02f, 0.48f, -1.0f), new Vector3(0.86f, 0.34f, 0.2f), frame);
        for (var i = -1; i <= 1; i++)
        {
            builder.Add(Primitives.Cube, new Vector3(0.08f, 0.43f, i * 0.6f), new Vector3(0.66f, 0.14f, 0.58f));
        }
        var sofa = Shape("Sofa", builder.Build("Sofa"), _sofa, new Vector3(-2.45f, 0f, 0.3f), Vector3.One);
        foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.35f, 0.35f])
            {
                Shape("Sofa foot", Primitives.Cylinder, _wood, sofa.Transform.Position + new Vector3(x, 0.035f, z), new Vector3(0.08f, 0.07f, 0.08f));
            }
        }
    }

    private void BuildTable()
    {
        var top = Shape("Table top", Primitives.Cube, _wood, new Vector3(-0.95f, 0.42f, 0.35f), new Vector3(1.3f, 0.06f, 0.75f));
        top.GameObject.AddComponent<BoxCollider>();
        foreach (var x in (ReadOnlySpan<float>)[-0.55f, 0.55f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-0.3f, 0.3f])
            {
                Shape("Table leg", Primitives.Cylinder, _wood, new Vector3(-0.95f + x, 0.2f, 0.35f + z), new Vector3(0.06f, 0.4f, 0.06f));
            }
        }
    }

    private void BuildBookshelf()
    {
        const float Left = -2.7f, Right = -0.9f, Depth = 0.35f;
        const float Z = HalfSize - Depth * 0.5f - 0.02f;
        var width = Right - Left;
        var midX = (Left + Right) * 0.5f;
        Shape("Shelf side", Primitives.Cube, _wood, new Vector3(Left, 0.9f, Z), new Vector3(0.05f, 1.8f, Depth));
        Shape("Shelf side", Primitives.Cube, _wood, new Vector3(Right, 0.9f, Z), new Vector3(0.05f, 1.8f, Depth));
        float[] boards = [0.06f, 0.62f, 1.18f, 1.76f];
        foreach (var y in boards)
        {
            Shape("Shelf board", Primitives.Cube, _wood, new Vector3(midX, y, Z), new Vector3(width, 0.04f, Depth));
        }
        for (var level = 0; level < boards.Length - 1; level++)
        {
            var x = Left + 0.06f;
            while (true)
            {
                var thickness = 0.04f + _random.NextSingle() * 0.04f;
                if (x + thickness > Right - 0.06f)
                {
                    break;
                }
                var height = 0.3f + _random.NextSingle() * 0.16f;
                var material = _bookColours[_random.Next(_bookColours.Length)];
                var lean = _random.NextSingle() < 0.08f ? 8f : 0f;
                var book = Shape("Book", Primitives.Cube, material, new Vector3(x + thickness * 0.5f, boards[level] + 0.02f + height * 0.5f, Z), new Vector3(thickness, height, Depth * 0.8f));
                book.Transform.Rotation = MathUtil.Euler(0f, 0f, -lean);
                x += thickness + 0.006f + lean * 0.004f;
            }
        }
    }

    private Outline BuildPlant()
    {
        var plant = new GameObject(_runtime, "Plant");
        plant.Transform.SetParent(_root.Transform);
        plant.Transform.Position = new Vector3(-2.35f, 0f, 2.3f);
        Part(plant, Primitives.Cylinder, _clay, new Vector3(0f, 0.2f, 0f), new Vector3(0.42f, 0.4f, 0.42f));
        Part(plant, Primitives.Cylinder, _clay, new Vector3(0f, 0.41f, 0f), new Vector3(0.48f, 0.06f, 0.48f));
        Part(plant, Primitives.Sphere, _leaves, new Vector3(0f, 0.85f, 0f), new Vector3(0.62f, 0.7f, 0.62f));
        Part(plant, Primitives.Sphere, _leaves, new Vector3(0.16f, 1.15f, -0.06f), new Vector3(0.42f, 0.46f, 0.42f));
        Part(plant, Primitives.Cone, _leaves, new Vector3(-0.12f, 1.3f, 0.05f), new Vector3(0.3f, 0.5f, 0.3f));
        var outline = plant.AddComponent<Outline>();
        outline.OutlineColor = new Color(1f, 0.82f, 0.25f);
        outline.OutlineWidth = 4f;
        return outline;
    }

    private ParticleSystem BuildMug()
    {
        var mug = Shape("Mug", Primitives.Cylinder, _trim, new Vector3(-1.3f, 0.51f, 0.2f), new Vector3(0.12f, 0.12f, 0.12f));
        Shape("Mug handle", Primitives.Capsule, _trim, new Vector3(-1.23f, 0.51f, 0.2f), new Vector3(0.04f, 0.1f, 0.04f));
        var steamObject = new GameObject(_runtime, "Steam");
        steamObject.Transform.SetParent(_root.Transform);
        steamObject.Transform.SetPositionAndRotation(mug.Transform.Position + new Vector3(0f, 0.07f, 0f), MathUtil.Euler(-90f, 0f, 0f));
        var steam = steamObject.AddComponent<ParticleSystem>();
        steam.Duration = 2f;
        steam.Looping = true;
        steam.RateOverTime = 14f;
        steam.StartLifetime = new ValueRange(1.4f, 2.2f);
        steam.StartSpeed = new ValueRange(0.18f, 0.3f);
        steam.StartSize = new ValueRange(0.035f, 0.06f);
        steam.EndSizeMultiplier = 2.2f;
        steam.StartColor = new Color(1f, 1f, 1f, 0.8f);
        steam.ColorOverLifetime = true;
        steam.EndColor = new Color(1f, 1f, 1f, 0f);
        steam.ShapeRadius = 0.03f;
        steam.ShapeAngle = 12f;
        steam.GravityModifier = -0.01f;
        steam.RandomSeed = 3;
        return steam;
    }

    private Rigidbody BuildBox()
    {
        var box = Shape("Box", Primitives.Cube, _cardboard, s_boxHome, new Vector3(0.3f, 0.3f, 0.3f));
        // A strip of tape across the lid reads as a parcel from afar.
        var tape = new GameObject(_runtime, "Tape");
        tape.Transform.SetParent(box.Transform, worldPositionStays: false);
        tape.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        tape.Transform.LocalScale = new Vector3(0.25f, 0.03f, 1.02f);
        var tapeRenderer = tape.AddComponent<MeshRenderer>();
        tapeRenderer.Mesh = Primitives.Cube;
        tapeRenderer.Material = _trim;
        box.GameObject.AddComponent<BoxCollider>();
        var body = box.GameObject.AddComponent<Rigidbody>();
        body.Mass = 2f;
        return body;
    }

    private MeshRenderer Shape(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var gameObject = new GameObject(_runtime, name);
        gameObject.Transform.SetParent(_root.Transform);
        gameObject.Transform.Position = position;
        gameObject.Transform.LocalScale = scale;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private static void Part(GameObject parent, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale)
    {
        var part = new GameObject(parent.Runtime, parent.Name + " part");
        part.Transform.SetParent(parent.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
