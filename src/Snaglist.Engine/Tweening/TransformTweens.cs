using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Several may run on one transform side by side; each
/// stops, without writing, once the transform has been destroyed.
/// </summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(() => transform.Position, value => transform.Position = value, end, duration, Interpolation.Vector3, transform);
    }

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, duration, Interpolation.Vector3, transform);
    }

    /// <summary>Turns the transform to a world rotation, the shortest way round.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(() => transform.Rotation, value => transform.Rotation = value, end, duration, Interpolation.Rotation, transform);
    }

    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(() => transform.LocalRotation, value => transform.LocalRotation = value, end, duration, Interpolation.Rotation, transform);
    }

    /// <summary>
    /// Turns the transform to world Euler angles (pitch, yaw, roll) in degrees, through quaternions and so the
    /// shortest way round: angles that name the same rotation (a full turn) do not spin it.
    /// </summary>
    public static Tween TweenEulerAngles(this Transform transform, Vector3 endDegrees, float duration)
        => transform.TweenRotation(MathUtil.Euler(endDegrees), duration);

    public static Tween TweenLocalEulerAngles(this Transform transform, Vector3 endDegrees, float duration)
        => transform.TweenLocalRotation(MathUtil.Euler(endDegrees), duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, end, duration, Interpolation.Vector3, transform);
    }

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration)
        => transform.TweenScale(new Vector3(end), duration);
}
