using System.Numerics;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art;

/// <summary>
/// The few shapes the kit needs beyond the engine's primitives, flat-shaded: a triangular prism (gable ends,
/// wedges), a hip roof, and coarse spheres and cones that read as low-poly foliage.
/// </summary>
internal static class ArtShapes
{
    private static readonly Lazy<Mesh> s_prism = new(() => Convex("Prism", [
        [new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0f, 0.5f, -0.5f)],
        [new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0f, 0.5f, 0.5f)],
        [new(-0.5f, -0.5f, -0.5f), new(0f, 0.5f, -0.5f), new(0f, 0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f)],
        [new(0.5f, -0.5f, -0.5f), new(0f, 0.5f, -0.5f), new(0f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)],
        [new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f)],
    ]));

    private static readonly Lazy<Mesh> s_blob = new(() => MeshFactory.CreateSphere(7, 5));
    private static readonly Lazy<Mesh> s_pine = new(() => MeshFactory.CreateCone(7));
    private static readonly Lazy<Mesh> s_rod = new(() => MeshFactory.CreateCylinder(8));
    private static readonly Lazy<Mesh> s_disc = new(() => MeshFactory.CreateCylinder(9));

    /// <summary>A unit prism: a triangle across X (base at y = −0.5, apex at y = 0.5) run along Z.</summary>
    public static Mesh Prism => s_prism.Value;

    /// <summary>A faceted sphere of diameter 1, for bushes, tree crowns and stains.</summary>
    public static Mesh Blob => s_blob.Value;

    /// <summary>A seven-sided cone of diameter 1 and height 1, for fir trees and drips.</summary>
    public static Mesh Pine => s_pine.Value;

    /// <summary>An eight-sided cylinder of diameter 1 and height 1, for pipes, posts and legs.</summary>
    public static Mesh Rod => s_rod.Value;

    /// <summary>A nine-sided cylinder, squashed flat it makes irregular-looking spots and rugs.</summary>
    public static Mesh Disc => s_disc.Value;

    /// <summary>
    /// A hip roof over a <paramref name="width"/> × <paramref name="depth"/> rectangle centred on the origin at
    /// y = 0, rising to <paramref name="height"/>: a ridge along the longer side, four sloped faces.
    /// </summary>
    public static Mesh HipRoof(float width, float depth, float height)
    {
        var hw = width * 0.5f;
        var hd = depth * 0.5f;
        var a = new Vector3(-hw, 0f, -hd);
        var b = new Vector3(hw, 0f, -hd);
        var c = new Vector3(hw, 0f, hd);
        var d = new Vector3(-hw, 0f, hd);
        Vector3 r0;
        Vector3 r1;
        if (width >= depth)
        {
            var ridge = (width - depth) * 0.5f;
            r0 = new Vector3(-ridge, height, 0f);
            r1 = new Vector3(ridge, height, 0f);
            return Convex("Hip Roof", [[a, b, r1, r0], [b, c, r1], [c, d, r0, r1], [d, a, r0], [a, b, c, d]]);
        }
        var run = (depth - width) * 0.5f;
        r0 = new Vector3(0f, height, -run);
        r1 = new Vector3(0f, height, run);
        return Convex("Hip Roof", [[a, b, r0], [b, c, r1, r0], [c, d, r1], [d, a, r0, r1], [a, b, c, d]]);
    }

    /// <summary>
    /// A flat slab of a convex outline on the XY plane (points in either turning order), from z = 0 back to
    /// z = <paramref name="thickness"/>: the shape of a shard, a hole or a chip standing proud of a surface.
    /// </summary>
    public static Mesh Slab(string name, ReadOnlySpan<Vector2> outline, float thickness)
    {
        var front = new Vector3[outline.Length];
        var back = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            front[i] = new Vector3(outline[i], 0f);
            back[i] = new Vector3(outline[i], thickness);
        }
        var faces = new Vector3[outline.Length + 2][];
        faces[0] = front;
        faces[1] = back;
        for (var i = 0; i < outline.Length; i++)
        {
            var j = (i + 1) % outline.Length;
            faces[i + 2] = [front[i], front[j], back[j], back[i]];
        }
        return Convex(name, faces);
    }

    /// <summary>
    /// A convex solid from its faces (each a planar polygon), every face turned to look away from the solid's
    /// centre, so the corner order of a face does not matter. A face whose corners meet in a point is skipped.
    /// </summary>
    public static Mesh Convex(string name, Vector3[][] faces)
    {
        var centre = Vector3.Zero;
        var count = 0;
        foreach (var face in faces)
        {
            foreach (var corner in face)
            {
                centre += corner;
                count++;
            }
        }
        centre /= Math.Max(1, count);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var face in faces)
        {
            var faceCentre = Vector3.Zero;
            foreach (var corner in face)
            {
                faceCentre += corner;
            }
            faceCentre /= face.Length;
            var normal = Vector3.Zero;
            for (var i = 1; i + 1 < face.Length; i++)
            {
                normal += Vector3.Cross(face[i] - face[0], face[i + 1] - face[0]);
            }
            if (normal.LengthSquared() < 1e-12f)
            {
                continue;
            }
            normal = Vector3.Normalize(normal);
            var flip = Vector3.Dot(normal, faceCentre - centre) < 0f;
            if (flip)
            {
                normal = -normal;
            }
            var start = vertices.Count;
            foreach (var corner in face)
            {
                vertices.Add(corner);
                normals.Add(normal);
            }
            for (var i = 1; i + 1 < face.Length; i++)
            {
                triangles.Add(start);
                triangles.Add(start + (flip ? i + 1 : i));
                triangles.Add(start + (flip ? i : i + 1));
            }
        }
        return new Mesh(name, [.. vertices], [.. normals], [.. triangles]);
    }
}
