using System.Numerics;
using Raylib_cs;

namespace Snaglist.Engine.Raylib.Rendering;

/// <summary>
/// The one place where the engine's left-handed space (+Z forward) becomes Raylib's right-handed one: Z is
/// mirrored. Points and directions flip their z; a model matrix M becomes S·M·S with S = diag(1, 1, −1), so
/// vertices uploaded mirrored come out where the engine put them; triangles swap two corners, because a mirror
/// turns their winding over. Raylib-cs hands Raylib's column-major matrices over as System.Numerics matrices
/// with the transposed meaning, so a row-vector engine matrix is transposed on the way.
/// </summary>
public static class RaylibSpace
{
    public static Vector3 Point(Vector3 enginePoint) => new(enginePoint.X, enginePoint.Y, -enginePoint.Z);

    public static Vector3 Direction(Vector3 engineDirection) => new(engineDirection.X, engineDirection.Y, -engineDirection.Z);

    /// <summary>An engine local-to-world matrix (row vectors) as the transform Raylib's DrawMesh takes.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 engineMatrix)
    {
        // S·M·S negates every entry that pairs z with another axis (z with z is negated twice).
        var m = engineMatrix;
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>The Raylib camera for an engine eye position, forward and up.</summary>
    public static Camera3D Camera(Vector3 position, Vector3 forward, Vector3 up, float verticalFieldOfView) => new()
    {
        Position = Point(position),
        Target = Point(position + forward),
        Up = Direction(up),
        FovY = verticalFieldOfView,
        Projection = CameraProjection.Perspective,
    };

    /// <summary>Index order of one engine triangle for Raylib: corners a, c, b.</summary>
    public static void Triangle(int a, int b, int c, out int first, out int second, out int third)
    {
        first = a;
        second = c;
        third = b;
    }
}
