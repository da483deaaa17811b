/*
 * Checks the geometry of the primitive meshes and of the meshes MeshBuilder joins from them:
 * closed surfaces, outward faces, bounds, colours and the split into parts within the vertex
 * limit. The tests build a mesh and pass it to shared helpers. AssertClosed pairs up edges by
 * position, AssertFacesPointAwayFrom checks winding against normals before it compares faces with
 * an inner point, and Corners lists a mesh's content independently of vertex numbering. The
 * helpers read Triangles as index triples whose winding gives the outward side.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Rendering;

public sealed class MeshFactoryTests
{
    /// <summary>
    /// Holds the expected bounds beside each shape name. The plane is tested separately, since an
    /// open square has edges without a partner and would fail AssertClosed.
    /// </summary>
    public static TheoryData<string, Vector3> ClosedShapes => new()
    {
        { "Cube", new Vector3(1f, 1f, 1f) },
        { "Sphere", new Vector3(1f, 1f, 1f) },
        { "Cylinder", new Vector3(1f, 1f, 1f) },
        { "Cone", new Vector3(1f, 1f, 1f) },
        { "Capsule", new Vector3(0.5f, 1f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Primitive_IsClosedWithOutwardFacesAndTheStatedSize(string shape, Vector3 size)
    {
        var mesh = Primitives.Get(Enum.Parse<PrimitiveShape>(shape));

        AssertClosed(mesh);
        // The origin can serve as the inner point because these shapes are convex and centred on
        // it, as the bounds check below confirms.
        AssertFacesPointAwayFrom(mesh, Vector3.Zero);
        AssertClose(Vector3.Zero, mesh.Bounds.Center, 1e-3f);
        AssertClose(size, mesh.Bounds.Size, 1e-3f);
    }

    [Fact]
    public void Plane_IsOneUpwardSquareOnTheGround()
    {
        var mesh = Primitives.Plane;

        Assert.Equal(2, mesh.TriangleCount);
        foreach (var normal in mesh.Normals)
        {
            AssertClose(Vector3.UnitY, normal);
        }
        // The normals were just shown to point up, so agreement with the winding proves that the
        // triangles face up too.
        AssertWindingMatchesNormals(mesh);
        AssertClose(new Vector3(1f, 0f, 1f), mesh.Bounds.Size);
    }

    [Fact]
    public void Builder_ScaledRotatedAndMirroredParts_StayClosedAndOutward()
    {
        // A squashed, turned box beside a box mirrored on X: the mirror must not turn the second inside out.
        var mesh = new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(-2f, 0f, 0f), MathUtil.Euler(0f, 30f, 0f), new Vector3(2f, 0.5f, 1f))
            .Add(Primitives.Cube, new Vector3(2f, 0f, 0f), new Vector3(-1f, 1f, 1f))
            .Build("Pair");

        AssertClosed(mesh);
        AssertWindingMatchesNormals(mesh);
        // Both parts are the same cube and are stored in the order they were added, so the first
        // half of the triangles is the turned box and the second half the mirrored one. Each is
        // checked against its own centre.
        var half = mesh.TriangleCount / 2;
        AssertFacesPointAwayFrom(mesh, new Vector3(-2f, 0f, 0f), 0, half);
        AssertFacesPointAwayFrom(mesh, new Vector3(2f, 0f, 0f), half, mesh.TriangleCount);
        // The mirrored box is centred at x = 2 and is one unit wide, so it ends at 2.5; mirroring
        // must not change its extent.
        Assert.Equal(2.5f, mesh.Bounds.Max.X, 3);
    }

    [Fact]
    public void Builder_PartColours_MultiplyTheVertexColoursOfTheirOwnPartOnly()
    {
        var red = new Color(1f, 0f, 0f);
        var mesh = new MeshBuilder()
            .Add(Primitives.Cube, Vector3.Zero, Vector3.One, red)
            .Add(Primitives.Cube, Vector3.UnitY, Vector3.One)
            .Build();

        // Vertices follow the order of the Add calls, so indices 0 to perPart - 1 are the red
        // cube. Checking the last of those and the one after it pins the border between the parts.
        var perPart = Primitives.Cube.VertexCount;
        Assert.True(mesh.HasColors);
        Assert.Equal(red, mesh.Colors[0]);
        Assert.Equal(red, mesh.Colors[perPart - 1]);
        Assert.Equal(Color.White, mesh.Colors[perPart]);
    }

    [Fact]
    public void Builder_PastTheDrawersVertexLimit_YieldsPartsWithinItHoldingTheSameTrianglesInOrder()
    {
        // Coloured spheres, one a different shade each, until the whole is well past two parts' worth.
        var builder = new MeshBuilder();
        var sphere = Primitives.Get(PrimitiveShape.Sphere);
        // The division rounds down, so the extra spheres carry the total past two full parts. With
        // a limit of 100 and 30 vertices per sphere, say, 200 / 30 gives 6, and 9 spheres hold 270
        // vertices.
        var count = Mesh.MaxPartVertices * 2 / sphere.VertexCount + 3;
        for (var i = 0; i < count; i++)
        {
            builder.Add(sphere, new Vector3(i * 1.5f, 0f, 0f), Vector3.One, new Color(i / (float)count, 0.5f, 1f));
        }

        var mesh = builder.Build("Woods");

        Assert.True(mesh.VertexCount > Mesh.MaxPartVertices * 2);
        // More than two limits' worth of vertices cannot fit in two parts, so three is the fewest
        // possible.
        Assert.Equal(3, mesh.Parts.Count);
        Assert.All(mesh.Parts, part => Assert.InRange(part.VertexCount, 1, Mesh.MaxPartVertices));
        // Compared by corner values, not indices, because a part may number its vertices
        // differently from the whole mesh. This catches lost, repeated or reordered triangles.
        Assert.Equal(Corners(mesh), mesh.Parts.SelectMany(Corners));
        Assert.Equal(mesh.TriangleCount, mesh.Parts.Sum(part => part.TriangleCount));
    }

    [Fact]
    public void Mesh_WithinTheDrawersVertexLimit_IsItsOwnOnlyPart()
    {
        var mesh = Primitives.Cube;

        // Asks for the very same object, so a small mesh must not be copied into a part.
        Assert.Same(mesh, Assert.Single(mesh.Parts));
    }

    [Fact]
    public void Mesh_WithAnIndexPastItsVertices_IsRefusedWithItsName()
    {
        // Three vertices allow indices 0 to 2, so 3 is the first invalid one.
        var error = Assert.Throws<ArgumentException>(
            () => new Mesh("Broken", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 3]));

        Assert.Contains("Broken", error.Message);
    }

    /// <summary>Each triangle's corners in order: position, normal and colour, whatever the vertices' numbering.</summary>
    private static IEnumerable<(Vector3, Vector3, Color)> Corners(Mesh mesh)
    {
        var corners = new List<(Vector3, Vector3, Color)>(mesh.Triangles.Length);
        foreach (var index in mesh.Triangles)
        {
            corners.Add((mesh.Vertices[index], mesh.Normals[index], mesh.Colors[index]));
        }
        return corners;
    }

    /// <summary>Every edge, by corner position, is used once in each direction: no holes, no flipped triangles.</summary>
    private static void AssertClosed(Mesh mesh)
    {
        // Keyed by position, not vertex index, because faces that meet at an edge may hold
        // separate vertices there, each with its own normal.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var from = Snap(vertices[triangles[t + k]]);
                // The modulo closes the triangle: corner pairs 0-1, 1-2 and 2-0.
                var to = Snap(vertices[triangles[t + (k + 1) % 3]]);
                // Corners that round to the same place form an edge without length or direction,
                // which cannot be paired.
                if (from == to)
                {
                    continue;
                }
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }
        foreach (var ((from, to), count) in edges)
        {
            // Two uses in one direction point to a flipped neighbour or overlapping faces; a
            // missing reverse edge means a hole.
            Assert.True(count == 1, $"{mesh.Name}: edge {from}->{to} is used {count} times in one direction.");
            Assert.True(edges.GetValueOrDefault((to, from)) == 1, $"{mesh.Name}: edge {from}->{to} has no partner going back.");
        }
    }

    private static void AssertFacesPointAwayFrom(Mesh mesh, Vector3 inside, int firstTriangle = 0, int endTriangle = -1)
    {
        // Covers the whole mesh even when only a range of triangles is checked below.
        AssertWindingMatchesNormals(mesh);
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        // A negative end stands for the whole mesh. The end is exclusive and counted in triangles,
        // hence the factor of 3 for index positions.
        endTriangle = endTriangle < 0 ? mesh.TriangleCount : endTriangle;
        for (var t = firstTriangle * 3; t < endTriangle * 3; t += 3)
        {
            var a = vertices[triangles[t]];
            var b = vertices[triangles[t + 1]];
            var c = vertices[triangles[t + 2]];
            var outward = Vector3.Cross(b - a, c - a);
            var centroid = (a + b + c) / 3f;
            // Only the sign matters, so outward is not normalised. A triangle without area gives 0
            // and fails. The test is meaningful for a convex shape that contains the inner point.
            Assert.True(Vector3.Dot(outward, centroid - inside) > 0f, $"{mesh.Name}: triangle {t / 3} faces inward.");
        }
    }

    /// <summary>The stored normal of each corner agrees with its triangle's winding.</summary>
    private static void AssertWindingMatchesNormals(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var triangles = mesh.Triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = vertices[triangles[t]];
            var face = Vector3.Normalize(Vector3.Cross(vertices[triangles[t + 1]] - a, vertices[triangles[t + 2]] - a));
            for (var k = 0; k < 3; k++)
            {
                // A dot product of 0.99 allows about 8 degrees, which leaves room for the smoothed
                // normals of round shapes. A triangle without area normalises to NaN and fails
                // here.
                Assert.True(Vector3.Dot(face, normals[triangles[t + k]]) > 0.99f, $"{mesh.Name}: triangle {t / 3} has a normal against its winding.");
            }
        }
    }

    // Adding zero turns -0 into 0, so corners on an axis compare equal.
    private static Vector3 Snap(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");
}
