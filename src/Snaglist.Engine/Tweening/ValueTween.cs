using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Tweening;

/// <summary>
/// Tweens one value through a getter and a setter, from the value the getter gives when the delay ends to a
/// fixed end value. With a target object, it stops (without writing) once that object has been destroyed.
/// </summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly EngineObject? _target;
    private readonly T _end;
    private T _start;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate, EngineObject? target)
        : base(duration, Tweens.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _end = end;
        _interpolate = interpolate;
        _target = target;
    }

    private protected override void Begin()
    {
        if (TargetGone())
        {
            return;
        }
        _start = _getter();
    }

    private protected override void Apply(float progress)
    {
        if (TargetGone())
        {
            return;
        }
        _setter(_interpolate(_start, _end, progress));
    }

    private bool TargetGone()
    {
        if (_target is null || _target.Exists())
        {
            return false;
        }
        Kill();
        return true;
    }
}

/// <summary>
/// Unclamped interpolation of the tweenable types, written so that progress 0 and 1 give the start and the end
/// exactly. Rotations take the shortest way.
/// </summary>
internal static class Interpolation
{
    public static float Float(float from, float to, float t) => from * (1f - t) + to * t;

    public static Vector2 Vector2(Vector2 from, Vector2 to, float t) => from * (1f - t) + to * t;

    public static Vector3 Vector3(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;

    public static Color Color(Color from, Color to, float t) => new(
        Float(from.R, to.R, t),
        Float(from.G, to.G, t),
        Float(from.B, to.B, t),
        Float(from.A, to.A, t));

    public static Quaternion Rotation(Quaternion from, Quaternion to, float t)
    {
        if (t == 0f)
        {
            return from;
        }
        if (t == 1f)
        {
            return to;
        }
        // Slerp flips to the nearer of the two equal quaternions itself, so this turns the short way round.
        return Quaternion.Normalize(Quaternion.Slerp(from, to, t));
    }
}
