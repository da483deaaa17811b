using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Common;

/// <summary>Yaw-only look rotations: turn something to face a point while it stays upright.</summary>
public static class QuaternionExtension
{
    /// <summary>
    /// The rotation about the vertical axis alone that faces from <paramref name="position"/> towards
    /// <paramref name="targetPosition"/>; identity when the target is straight above, below or on the spot.
    /// </summary>
    public static Quaternion LookAtY(Vector3 position, Vector3 targetPosition)
    {
        var direction = targetPosition - position;
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-12f)
        {
            return Quaternion.Identity;
        }
        var yaw = MathF.Atan2(direction.X, direction.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    /// <summary>The yaw-only rotation that faces from <paramref name="transform"/>'s world position towards <paramref name="target"/>'s.</summary>
    public static Quaternion LookAtY(this Transform transform, Transform target)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(target);
        return LookAtY(transform.Position, target.Position);
    }
}
