using System.Numerics;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// Makes the basic shapes, unit-sized and centred on the origin, flat-shaded (each face has its own normal) for
/// the low-poly look. <see cref="Primitives"/> holds shared instances of the usual sizes.
/// </summary>
public static class MeshFactory
{
    /// <summary>A 1×1×1 box.</summary>
    public static Mesh CreateCube()
    {
        var writer = new FlatWriter();
        AddBoxFace(writer, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        AddBoxFace(writer, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        AddBoxFace(writer, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        AddBoxFace(writer, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddBoxFace(writer, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        AddBoxFace(writer, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return writer.ToMesh("Cube");
    }

    /// <summary>A 1×1 square on the XZ plane facing +Y.</summary>
    public static Mesh CreatePlane()
    {
        var writer = new FlatWriter();
        // cross(Z, X) = +Y, so this corner order faces up.
        AddBoxFace(writer, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX);
        return writer.ToMesh("Plane");
    }

    /// <summary>A sphere of diameter 1 made of <paramref name="segments"/> slices around and <paramref name="rings"/> bands from pole to pole.</summary>
    public static Mesh CreateSphere(int segments = 12, int rings = 8)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 2, nameof(rings));
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            profile[i] = new Vector2(0.5f * MathF.Sin(theta), 0.5f * MathF.Cos(theta));
        }
        return Lathe("Sphere", profile, segments);
    }

    /// <summary>A cylinder of diameter 1 and height 1, standing on the Y axis.</summary>
    public static Mesh CreateCylinder(int segments = 12)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        return Lathe("Cylinder", [new(0f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(0f, -0.5f)], segments);
    }

    /// <summary>A cone with a base of diameter 1 at y = −0.5 and its tip at y = 0.5.</summary>
    public static Mesh CreateCone(int segments = 12)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        return Lathe("Cone", [new(0f, 0.5f), new(0.5f, -0.5f), new(0f, -0.5f)], segments);
    }

    /// <summary>A capsule 1 high and 0.5 across (the proportions of a standing pill), on the Y axis.</summary>
    public static Mesh CreateCapsule(int segments = 12, int capRings = 4)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(capRings, 1, nameof(capRings));
        const float Radius = 0.25f;
        const float Half = 0.5f - Radius;
        var profile = new Vector2[(capRings + 1) * 2];
        for (var i = 0; i <= capRings; i++)
        {
            var theta = MathF.PI * 0.5f * i / capRings;
            profile[i] = new Vector2(Radius * MathF.Sin(theta), Half + Radius * MathF.Cos(theta));
            var lower = MathF.PI * 0.5f + theta;
            profile[capRings + 1 + i] = new Vector2(Radius * MathF.Sin(lower), -Half + Radius * MathF.Cos(lower));
        }
        return Lathe("Capsule", profile, segments);
    }

    /// <summary>
    /// Turns a profile (x = radius, y = height, from top to bottom) around the Y axis. A point of radius 0 closes
    /// the surface there with a fan of triangles.
    /// </summary>
    public static Mesh Lathe(string name, ReadOnlySpan<Vector2> profile, int segments)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        var writer = new FlatWriter();
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            var upper = profile[i];
            var lower = profile[i + 1];
            if (upper.X <= 0f && lower.X <= 0f)
            {
                continue;
            }
            for (var j = 0; j < segments; j++)
            {
                // Going round from +X towards +Z and down the profile makes the faces look outward.
                var a = RingPoint(upper, j, segments);
                var b = RingPoint(upper, j + 1, segments);
                var c = RingPoint(lower, j + 1, segments);
                var d = RingPoint(lower, j, segments);
                if (upper.X <= 0f)
                {
                    writer.AddTriangle(a, c, d);
                }
                else if (lower.X <= 0f)
                {
                    writer.AddTriangle(a, b, c);
                }
                else
                {
                    writer.AddQuad(a, b, c, d);
                }
            }
        }
        return writer.ToMesh(name);
    }

    private static Vector3 RingPoint(Vector2 profilePoint, int index, int segments)
    {
        var phi = MathF.Tau * (index % segments) / segments;
        return new Vector3(profilePoint.X * MathF.Cos(phi), profilePoint.Y, profilePoint.X * MathF.Sin(phi));
    }

    /// <summary>One square face of the unit box, centred at normal/2, spanned by u and v with cross(u, v) = normal.</summary>
    private static void AddBoxFace(FlatWriter writer, Vector3 normal, Vector3 u, Vector3 v)
    {
        var centre = normal * 0.5f;
        u *= 0.5f;
        v *= 0.5f;
        writer.AddQuad(centre - u - v, centre + u - v, centre + u + v, centre - u + v);
    }

    private static void RequireAtLeast(int value, int minimum, string name)
    {
        if (value < minimum)
        {
            throw new ArgumentOutOfRangeException(name, value, $"Needs at least {minimum}.");
        }
    }

    /// <summary>Collects faces with their own copies of the corner vertices, so every face keeps its own normal.</summary>
    private sealed class FlatWriter
    {
        private readonly List<Vector3> _vertices = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<int> _triangles = new();

        public void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var start = Push(normal, a, b, c);
            _triangles.Add(start);
            _triangles.Add(start + 1);
            _triangles.Add(start + 2);
        }

        /// <summary>A planar quad a-b-c-d as two triangles sharing the diagonal a-c.</summary>
        public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            var normal = Vector3.Normalize(Vector3.Cross(c - a, d - b));
            var start = Push(normal, a, b, c);
            _vertices.Add(d);
            _normals.Add(normal);
            _triangles.Add(start);
            _triangles.Add(start + 1);
            _triangles.Add(start + 2);
            _triangles.Add(start);
            _triangles.Add(start + 2);
            _triangles.Add(start + 3);
        }

        public Mesh ToMesh(string name) => new(name, _vertices.ToArray(), _normals.ToArray(), _triangles.ToArray());

        private int Push(Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
        {
            var start = _vertices.Count;
            _vertices.Add(a);
            _vertices.Add(b);
            _vertices.Add(c);
            _normals.Add(normal);
            _normals.Add(normal);
            _normals.Add(normal);
            return start;
        }
    }
}
