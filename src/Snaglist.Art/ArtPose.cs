using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// A position and a rotation, the way the art kit places furniture, defects and cameras. Every piece of the kit
/// shows its face towards its local −Z, so the identity rotation faces a camera that looks along +Z.
/// </summary>
public readonly record struct ArtPose(Vector3 Position, Quaternion Rotation)
{
    public static ArtPose At(Vector3 position) => new(position, Quaternion.Identity);

    /// <summary>A pose at a point turned about the vertical axis by a number of degrees (positive turns right).</summary>
    public static ArtPose At(Vector3 position, float yawDegrees) => new(position, MathUtil.Euler(0f, yawDegrees, 0f));

    /// <summary>A camera pose at <paramref name="position"/> whose forward (+Z) points at <paramref name="target"/>.</summary>
    public static ArtPose LookAt(Vector3 position, Vector3 target) => new(position, MathUtil.LookRotation(target - position));

    /// <summary>
    /// A pose for a flat piece (a defect, a repair) stuck on a surface: its back on the surface at
    /// <paramref name="point"/>, its face (local −Z) along the surface's outward <paramref name="normal"/>.
    /// </summary>
    public static ArtPose OnSurface(Vector3 point, Vector3 normal, float spinDegrees = 0f)
    {
        var up = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = MathUtil.LookRotation(-normal, up);
        if (spinDegrees != 0f)
        {
            rotation *= MathUtil.Euler(0f, 0f, spinDegrees);
        }
        return new ArtPose(point, rotation);
    }

    /// <summary>Poses a transform locally (relative to its parent).</summary>
    public void ApplyLocal(Transform transform) => transform.SetLocalPositionAndRotation(Position, Rotation);
}
