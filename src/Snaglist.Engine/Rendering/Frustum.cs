using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// The part of the world a perspective view can see: six planes (near, far, left, right, bottom, top) facing
/// inwards, for telling which boxes may show on screen and which cannot.
/// </summary>
public readonly struct Frustum
{
    // Each plane is (normal, w): a point p is on the inner side when normal · p + w ≥ 0. Normals need not be unit
    // length, as the box test scales both sides alike.
    private readonly Vector4 _near;
    private readonly Vector4 _far;
    private readonly Vector4 _left;
    private readonly Vector4 _right;
    private readonly Vector4 _bottom;
    private readonly Vector4 _top;

    private Frustum(Vector4 near, Vector4 far, Vector4 left, Vector4 right, Vector4 bottom, Vector4 top)
    {
        _near = near;
        _far = far;
        _left = left;
        _right = right;
        _bottom = bottom;
        _top = top;
    }

    /// <summary>
    /// The view from <paramref name="eye"/> along <paramref name="forward"/> (both axes unit length and at right
    /// angles), <paramref name="fieldOfView"/> degrees high and <paramref name="aspect"/> (width over height) wide.
    /// </summary>
    public static Frustum FromView(Vector3 eye, Vector3 forward, Vector3 up, float fieldOfView, float aspect, float near, float far)
    {
        var right = Vector3.Cross(up, forward);
        var tanUp = MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        var tanSide = tanUp * aspect;
        // A point d from the eye is inside the top plane when d·up ≤ tanUp · d·forward, and so on for the others.
        return new Frustum(
            Plane(forward, eye + forward * near),
            Plane(-forward, eye + forward * far),
            Plane(forward * tanSide + right, eye),
            Plane(forward * tanSide - right, eye),
            Plane(forward * tanUp + up, eye),
            Plane(forward * tanUp - up, eye));
    }

    /// <summary>The view of <paramref name="camera"/> as it is posed now, on a screen of <paramref name="aspect"/>.</summary>
    public static Frustum Of(Camera camera, float aspect)
    {
        var rotation = camera.Transform.Rotation;
        return FromView(
            camera.Transform.Position,
            Vector3.Transform(Vector3.UnitZ, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            camera.FieldOfView,
            aspect,
            camera.NearClip,
            camera.FarClip);
    }

    /// <summary>False only when the box lies wholly outside one of the planes; a box near a corner may pass and still not show.</summary>
    public bool Intersects(in Bounds bounds)
        => Inside(_near, bounds) && Inside(_far, bounds)
            && Inside(_left, bounds) && Inside(_right, bounds)
            && Inside(_bottom, bounds) && Inside(_top, bounds);

    private static Vector4 Plane(Vector3 normal, Vector3 point) => new(normal, -Vector3.Dot(normal, point));

    private static bool Inside(Vector4 plane, in Bounds bounds)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        var e = bounds.Extents;
        var reach = MathF.Abs(normal.X) * e.X + MathF.Abs(normal.Y) * e.Y + MathF.Abs(normal.Z) * e.Z;
        return Vector3.Dot(normal, bounds.Center) + plane.W >= -reach;
    }
}
