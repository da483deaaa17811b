using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// A place on a wall to build against: x runs to the right as seen from outside, y up, and negative z comes
/// out of the wall towards the viewer (the kit's faces look along −Z).
/// </summary>
internal readonly struct WallFrame
{
    public WallFrame(Vector3 origin, Vector3 outward)
    {
        Origin = origin;
        Rotation = MathUtil.LookRotation(-outward);
    }

    public Vector3 Origin { get; }

    public Quaternion Rotation { get; }

    public Vector3 P(float x, float y, float z) => Origin + Vector3.Transform(new Vector3(x, y, z), Rotation);

    public void Box(ArtParts parts, float x, float y, float z, float sx, float sy, float sz, Color color)
        => parts.Box(P(x, y, z), new Vector3(sx, sy, sz), Rotation, color);

    public void Box(ArtParts parts, float x, float y, float z, float sx, float sy, float sz, float rollDegrees, Color color)
        => parts.Box(P(x, y, z), new Vector3(sx, sy, sz), Rotation * MathUtil.Euler(0f, 0f, rollDegrees), color);
}
