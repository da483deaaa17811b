using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// Triangle geometry to draw: vertex positions, normals, triangle indices and optional per-vertex colours.
/// A mesh does not change once made, so the backend uploads it once and shares it between renderers.
/// Triangles wind so that <c>cross(b − a, c − a)</c> points out of the surface (clockwise seen from the front,
/// in the engine's left-handed view). A mesh of more vertices than the drawer indexes in one go is also held
/// cut into <see cref="Parts"/> within that limit, which the backend draws one after another.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one drawn part may have: the drawer numbers a part's vertices in 16 bits.</summary>
    public const int MaxPartVertices = ushort.MaxValue;

    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly int[] _triangles;
    private readonly Color[]? _colors;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] triangles, Color[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(triangles);
        if (normals.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices but {normals.Length} normals.", nameof(normals));
        }
        if (colors is not null && colors.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices but {colors.Length} colours.", nameof(colors));
        }
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}' has {triangles.Length} triangle indices, not a multiple of 3.", nameof(triangles));
        }
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh '{name}' refers to vertex {index} of {vertices.Length}.", nameof(triangles));
            }
        }
        Name = name;
        _vertices = vertices;
        _normals = normals;
        _triangles = triangles;
        _colors = colors;
        Bounds = ComputeBounds(vertices);
        Parts = vertices.Length > MaxPartVertices ? Split(name, vertices, normals, triangles, colors) : [this];
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Triangles => _triangles;

    /// <summary>Per-vertex colours, empty when the mesh has none (it is then drawn white under its material).</summary>
    public ReadOnlySpan<Color> Colors => _colors;

    public bool HasColors => _colors is not null;

    public int VertexCount => _vertices.Length;

    public int TriangleCount => _triangles.Length / 3;

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds Bounds { get; }

    /// <summary>
    /// The mesh in pieces of at most <see cref="MaxPartVertices"/> vertices each, its triangles in their order:
    /// the mesh alone when it is within the limit.
    /// </summary>
    public IReadOnlyList<Mesh> Parts { get; }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    // Walks the triangles in order, starting a new part whenever the next triangle's vertices would take the
    // part past the limit; each part keeps the vertices its triangles use, numbered from 0 in the order met.
    private static Mesh[] Split(string name, Vector3[] vertices, Vector3[] normals, int[] triangles, Color[]? colors)
    {
        var parts = new List<Mesh>();
        var local = new int[vertices.Length];
        Array.Fill(local, -1);
        var used = new List<int>(MaxPartVertices);
        var partTriangles = new List<int>();
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
            {
                fresh += local[triangles[t + k]] < 0 ? 1 : 0;
            }
            if (used.Count + fresh > MaxPartVertices)
            {
                parts.Add(Part(name, parts.Count, vertices, normals, colors, used, partTriangles, local));
            }
            for (var k = 0; k < 3; k++)
            {
                var index = triangles[t + k];
                if (local[index] < 0)
                {
                    local[index] = used.Count;
                    used.Add(index);
                }
                partTriangles.Add(local[index]);
            }
        }
        if (partTriangles.Count > 0)
        {
            parts.Add(Part(name, parts.Count, vertices, normals, colors, used, partTriangles, local));
        }
        return [.. parts];
    }

    // The part of the vertices in use and its triangles; both lists and the numbering are cleared for the next.
    private static Mesh Part(string name, int number, Vector3[] vertices, Vector3[] normals, Color[]? colors, List<int> used, List<int> triangles, int[] local)
    {
        var partVertices = new Vector3[used.Count];
        var partNormals = new Vector3[used.Count];
        var partColors = colors is null ? null : new Color[used.Count];
        for (var i = 0; i < used.Count; i++)
        {
            var index = used[i];
            partVertices[i] = vertices[index];
            partNormals[i] = normals[index];
            if (partColors is not null)
            {
                partColors[i] = colors![index];
            }
            local[index] = -1;
        }
        var part = new Mesh($"{name} {number + 1}", partVertices, partNormals, [.. triangles], partColors);
        used.Clear();
        triangles.Clear();
        return part;
    }

    private static Bounds ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0)
        {
            return default;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Bounds.FromMinMax(min, max);
    }
}
