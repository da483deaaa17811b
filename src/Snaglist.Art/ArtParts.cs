using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art;

/// <summary>
/// Collects coloured parts (boxes, rods, blobs, cones, prisms) into one mesh, so a fence of forty pickets or a
/// sofa of nine blocks is one drawn object. Sizes are full sizes, positions are part centres.
/// </summary>
internal sealed class ArtParts
{
    private readonly MeshBuilder _builder = new();

    public int Count => _builder.PartCount;

    public ArtParts Box(Vector3 centre, Vector3 size, Color color) => Mesh(Primitives.Cube, centre, Quaternion.Identity, size, color);

    public ArtParts Box(Vector3 centre, Vector3 size, Quaternion rotation, Color color) => Mesh(Primitives.Cube, centre, rotation, size, color);

    /// <summary>A box from the floor up: <paramref name="baseCentre"/> is the middle of its bottom face.</summary>
    public ArtParts Block(Vector3 baseCentre, Vector3 size, Color color)
        => Box(baseCentre + new Vector3(0f, size.Y * 0.5f, 0f), size, color);

    /// <summary>A square-section bar from one point to another.</summary>
    public ArtParts Beam(Vector3 from, Vector3 to, float thickness, Color color) => Beam(from, to, thickness, thickness, color);

    public ArtParts Beam(Vector3 from, Vector3 to, float width, float depth, Color color) => Bar(Primitives.Cube, from, to, width, depth, color);

    /// <summary>A round bar (eight-sided) from one point to another.</summary>
    public ArtParts Rod(Vector3 from, Vector3 to, float diameter, Color color) => Bar(ArtShapes.Rod, from, to, diameter, diameter, color);

    /// <summary>An upright eight-sided cylinder standing on <paramref name="baseCentre"/>.</summary>
    public ArtParts Post(Vector3 baseCentre, float diameter, float height, Color color)
        => Rod(baseCentre, baseCentre + new Vector3(0f, height, 0f), diameter, color);

    /// <summary>A nine-sided flat disc lying on a surface whose outward normal is <paramref name="normal"/>.</summary>
    public ArtParts Disc(Vector3 centre, Vector3 normal, float diameter, float thickness, Color color)
        => Mesh(ArtShapes.Disc, centre, Turn(Vector3.UnitY, Vector3.Normalize(normal)), new Vector3(diameter, thickness, diameter), color);

    public ArtParts Blob(Vector3 centre, Vector3 size, Color color) => Mesh(ArtShapes.Blob, centre, Quaternion.Identity, size, color);

    public ArtParts Blob(Vector3 centre, Vector3 size, Quaternion rotation, Color color) => Mesh(ArtShapes.Blob, centre, rotation, size, color);

    public ArtParts Cone(Vector3 centre, Vector3 size, Color color) => Mesh(ArtShapes.Pine, centre, Quaternion.Identity, size, color);

    public ArtParts Cone(Vector3 centre, Vector3 size, Quaternion rotation, Color color) => Mesh(ArtShapes.Pine, centre, rotation, size, color);

    /// <summary>A triangular prism (apex up) <paramref name="size"/>.X wide, .Y high, run .Z along Z.</summary>
    public ArtParts Prism(Vector3 centre, Vector3 size, Color color) => Mesh(ArtShapes.Prism, centre, Quaternion.Identity, size, color);

    public ArtParts Prism(Vector3 centre, Vector3 size, Quaternion rotation, Color color) => Mesh(ArtShapes.Prism, centre, rotation, size, color);

    public ArtParts Mesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color)
    {
        _builder.Add(mesh, position, rotation, scale, color);
        return this;
    }

    public Mesh Build(string name) => _builder.Build(name);

    /// <summary>Builds the mesh and puts it on a new child object of <paramref name="parent"/>, under the shared vertex-colour material.</summary>
    public GameObject Spawn(Transform parent, string name) => ArtObjects.Renderer(parent, name, Build(name), ArtMaterials.VertexColored);

    // A shape stretched along its local Y from one point to another; a bar of no length draws nothing.
    private ArtParts Bar(Mesh shape, Vector3 from, Vector3 to, float width, float depth, Color color)
    {
        var along = to - from;
        var length = along.Length();
        return length < 1e-5f
            ? this
            : Mesh(shape, (from + to) * 0.5f, Turn(Vector3.UnitY, along / length), new Vector3(width, length, depth), color);
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/> (both unit length).</summary>
    public static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }
        if (dot < -0.99999f)
        {
            var axis = MathF.Abs(from.X) < 0.9f ? Vector3.Cross(from, Vector3.UnitX) : Vector3.Cross(from, Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(dot));
    }
}
