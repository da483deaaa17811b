/*
 * Derives a box's corners from its centre and half-extents on each read, and tests it against
 * points and other boxes, faces included.
 */
using System.Numerics;

namespace Snaglist.Engine.Physics;

/// <summary>An axis-aligned box in world space: a centre and half-extents.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X
            && point.Y >= min.Y && point.Y <= max.Y
            && point.Z >= min.Z && point.Z <= max.Z;
    }

    public bool Intersects(Bounds other)
    {
        // Boxes meet unless some axis separates them: centres 3 apart with half-extents 1 and 2
        // give 3 <= 3, so touching counts.
        var d = Vector3.Abs(Center - other.Center);
        var e = Extents + other.Extents;
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }
}
