using System.Numerics;
using Snaglist.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Snaglist.Engine.Raylib.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU, once each, keyed by the mesh object; a mesh past the drawer's vertex
/// limit goes up as its <see cref="Mesh.Parts"/>, each under its own key, and is drawn part by part. Besides
/// positions, normals and colours, each upload carries in its tangent slot a normal averaged over the faces
/// that meet at a corner, along which the outline pushes its hull out without tearing it open at hard edges.
/// Making those arrays (the corner normals most of all) is the costly part of an upload, and needs no GL: meshes
/// a loader is about to send can have it done ahead on workers, leaving the main thread only the sending.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<Mesh, RlMesh> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, Task<RlMesh>> _preparing = new(ReferenceEqualityComparer.Instance);

    public int Count => _uploaded.Count;

    /// <summary>Uploads the mesh's parts unless they are uploaded already; true when any was uploaded now.</summary>
    public bool Preload(Mesh mesh)
    {
        var parts = mesh.Parts;
        var any = false;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!_uploaded.ContainsKey(part))
            {
                _uploaded.Add(part, Upload(part));
                any = true;
            }
        }
        return any;
    }

    /// <summary>Starts making the arrays of each mesh that is neither on the GPU nor being made, each on a worker.</summary>
    public void PrepareAhead(IReadOnlyList<Mesh> meshes)
    {
        foreach (var mesh in meshes)
        {
            foreach (var part in mesh.Parts)
            {
                if (!_uploaded.ContainsKey(part) && !_preparing.ContainsKey(part))
                {
                    _preparing.Add(part, Task.Run(() => Prepare(part)));
                }
            }
        }
    }

    /// <summary>The GPU copy of a mesh within the drawer's limit (one of a mesh's parts), uploaded now if need be.</summary>
    public RlMesh Get(Mesh mesh)
    {
        if (!_uploaded.TryGetValue(mesh, out var gpuMesh))
        {
            gpuMesh = Upload(mesh);
            _uploaded.Add(mesh, gpuMesh);
        }
        return gpuMesh;
    }

    public void Dispose()
    {
        foreach (var gpuMesh in _uploaded.Values)
        {
            Raylib_cs.Raylib.UnloadMesh(gpuMesh);
        }
        _uploaded.Clear();
        foreach (var preparing in _preparing.Values)
        {
            // Made ahead but never sent: only the arrays exist.
            if (preparing.Wait(Timeout.Infinite) && preparing.IsCompletedSuccessfully)
            {
                FreeArrays(preparing.Result);
            }
        }
        _preparing.Clear();
    }

    // The arrays made ahead when they were asked for (waiting for their worker if it is not done), else now.
    private RlMesh Upload(Mesh mesh)
    {
        RlMesh gpuMesh;
        if (_preparing.Remove(mesh, out var preparing))
        {
            gpuMesh = preparing.GetAwaiter().GetResult();
        }
        else
        {
            gpuMesh = Prepare(mesh);
        }
        Raylib_cs.Raylib.UploadMesh(ref gpuMesh, false);
        FreeUploadedArrays(ref gpuMesh);
        return gpuMesh;
    }

    // Raylib's arrays for the mesh, in its space, allocated with Raylib's allocator as UnloadMesh expects; no GL.
    private static RlMesh Prepare(Mesh mesh)
    {
        if (mesh.VertexCount > ushort.MaxValue)
        {
            throw new NotSupportedException(
                $"Mesh '{mesh.Name}' has {mesh.VertexCount} vertices; the drawer takes at most {ushort.MaxValue} at a time: upload and draw its parts.");
        }
        var gpuMesh = new RlMesh(mesh.VertexCount, mesh.TriangleCount);
        gpuMesh.AllocVertices();
        gpuMesh.AllocNormals();
        gpuMesh.AllocColors();
        gpuMesh.AllocTangents();
        gpuMesh.AllocTexCoords();
        gpuMesh.AllocIndices();

        var vertices = gpuMesh.VerticesAs<Vector3>();
        var normals = gpuMesh.NormalsAs<Vector3>();
        var colors = gpuMesh.ColorsAs<Raylib_cs.Color>();
        var hullNormals = gpuMesh.TangentsAs<Vector4>();
        var texCoords = gpuMesh.TexCoordsAs<Vector2>();
        var indices = gpuMesh.IndicesAs<ushort>();

        var smooth = CornerNormals(mesh);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            vertices[i] = RaylibSpace.Point(mesh.Vertices[i]);
            normals[i] = RaylibSpace.Direction(mesh.Normals[i]);
            hullNormals[i] = new Vector4(RaylibSpace.Direction(smooth[i]), 0f);
            texCoords[i] = Vector2.Zero;
            colors[i] = mesh.HasColors ? ToBytes(mesh.Colors[i]) : new Raylib_cs.Color(255, 255, 255, 255);
        }
        var triangles = mesh.Triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            RaylibSpace.Triangle(triangles[t], triangles[t + 1], triangles[t + 2], out var a, out var b, out var c);
            indices[t] = (ushort)a;
            indices[t + 1] = (ushort)b;
            indices[t + 2] = (ushort)c;
        }
        return gpuMesh;
    }

    // Once the buffers are on the GPU nothing reads Raylib's copy of the vertex arrays again, so they are freed
    // (with the allocator that made them) and their pointers cleared in the copy the cache keeps, so that
    // UnloadMesh does not free them twice. The indices stay: Raylib draws a mesh as indexed only while its index
    // pointer is set, and without them it would draw the vertices as a plain triangle list.
    private static unsafe void FreeUploadedArrays(ref RlMesh gpuMesh)
    {
        Raylib_cs.Raylib.MemFree(gpuMesh.Vertices);
        gpuMesh.Vertices = null;
        Raylib_cs.Raylib.MemFree(gpuMesh.Normals);
        gpuMesh.Normals = null;
        Raylib_cs.Raylib.MemFree(gpuMesh.Colors);
        gpuMesh.Colors = null;
        Raylib_cs.Raylib.MemFree(gpuMesh.Tangents);
        gpuMesh.Tangents = null;
        Raylib_cs.Raylib.MemFree(gpuMesh.TexCoords);
        gpuMesh.TexCoords = null;
    }

    private static unsafe void FreeArrays(RlMesh gpuMesh)
    {
        FreeUploadedArrays(ref gpuMesh);
        Raylib_cs.Raylib.MemFree(gpuMesh.Indices);
    }

    /// <summary>
    /// For each vertex, the direction that pushes every face meeting there out by one unit: the sum of the
    /// distinct face normals, stretched so that its reach along each of them is about 1 (a cube's corner goes
    /// out by (1, 1, 1), not by a unit diagonal, or its faces would move out by only 0.58).
    /// </summary>
    private static Vector3[] CornerNormals(Mesh mesh)
    {
        var sums = new Dictionary<Vector3, List<Vector3>>();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var position = mesh.Vertices[i];
            if (!sums.TryGetValue(position, out var faceNormals))
            {
                faceNormals = new List<Vector3>(4);
                sums.Add(position, faceNormals);
            }
            var normal = mesh.Normals[i];
            var known = false;
            foreach (var existing in faceNormals)
            {
                known |= Vector3.DistanceSquared(existing, normal) < 1e-6f;
            }
            if (!known)
            {
                faceNormals.Add(normal);
            }
        }
        var result = new Vector3[mesh.VertexCount];
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var faceNormals = sums[mesh.Vertices[i]];
            var sum = Vector3.Zero;
            foreach (var normal in faceNormals)
            {
                sum += normal;
            }
            if (sum.LengthSquared() < 1e-8f)
            {
                result[i] = mesh.Normals[i];
                continue;
            }
            var direction = Vector3.Normalize(sum);
            var leastReach = 1f;
            foreach (var normal in faceNormals)
            {
                leastReach = MathF.Min(leastReach, Vector3.Dot(direction, normal));
            }
            // Very sharp tips (a cone's point) would shoot far out; cap the stretch.
            result[i] = direction / Math.Clamp(leastReach, 0.4f, 1f);
        }
        return result;
    }

    private static Raylib_cs.Color ToBytes(Core.Color color) => new(
        (byte)Math.Clamp(MathF.Round(color.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.A * 255f), 0f, 255f));
}
