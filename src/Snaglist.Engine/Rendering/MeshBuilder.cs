using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// Combines parts (a mesh with a local pose and an optional colour) into one mesh, so that a table or a lamp is
/// one draw. A part's colour is written into the vertex colours, multiplied with the part mesh's own.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Part> _parts = new();

    public int PartCount => _parts.Count;

    public MeshBuilder Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color? color = null)
        => Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    public MeshBuilder Add(Mesh mesh, Vector3 position, Vector3 scale, Color? color = null)
        => Add(mesh, position, Quaternion.Identity, scale, color);

    /// <summary>Adds a part posed by a row-vector matrix (part space to combined space).</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 pose, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        _parts.Add(new Part(mesh, pose, color));
        return this;
    }

    public void Clear() => _parts.Clear();

    public Mesh Build(string name = "Combined")
    {
        var vertexCount = 0;
        var indexCount = 0;
        var anyColor = false;
        foreach (var part in _parts)
        {
            vertexCount += part.Mesh.VertexCount;
            indexCount += part.Mesh.Triangles.Length;
            anyColor |= part.Color is not null || part.Mesh.HasColors;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var triangles = new int[indexCount];
        var colors = anyColor ? new Color[vertexCount] : null;
        var v = 0;
        var t = 0;
        foreach (var part in _parts)
        {
            var mesh = part.Mesh;
            var normalMatrix = NormalMatrix(part.Pose);
            // A mirroring pose turns the surface inside out; swapping two corners turns it back.
            var mirrored = part.Pose.GetDeterminant() < 0f;
            var partVertices = mesh.Vertices;
            var partNormals = mesh.Normals;
            for (var i = 0; i < partVertices.Length; i++)
            {
                vertices[v + i] = Vector3.Transform(partVertices[i], part.Pose);
                var n = Vector3.TransformNormal(partNormals[i], normalMatrix);
                normals[v + i] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : partNormals[i];
                if (colors is not null)
                {
                    var own = mesh.HasColors ? mesh.Colors[i] : Color.White;
                    colors[v + i] = part.Color is { } tint ? own * tint : own;
                }
            }
            var partTriangles = mesh.Triangles;
            for (var i = 0; i < partTriangles.Length; i += 3)
            {
                triangles[t + i] = v + partTriangles[i];
                triangles[t + i + 1] = v + partTriangles[mirrored ? i + 2 : i + 1];
                triangles[t + i + 2] = v + partTriangles[mirrored ? i + 1 : i + 2];
            }
            v += partVertices.Length;
            t += partTriangles.Length;
        }
        return new Mesh(name, vertices, normals, triangles, colors);
    }

    /// <summary>The inverse transpose of the pose, which keeps normals at right angles to scaled faces.</summary>
    private static Matrix4x4 NormalMatrix(Matrix4x4 pose)
    {
        pose.Translation = Vector3.Zero;
        return Matrix4x4.Invert(pose, out var inverse) ? Matrix4x4.Transpose(inverse) : pose;
    }

    private readonly record struct Part(Mesh Mesh, Matrix4x4 Pose, Color? Color);
}
