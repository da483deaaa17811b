/*
 * Stores one property's keys in time order and turns a time into a value by blending the two keys
 * around it. Key fills the list and Evaluate reads it, relying on the order and distinct times
 * that Key maintains. Bind ties the track to one component's setter, and each Sample on the
 * resulting binding evaluates the track and passes the value to that setter. The blend function is
 * chosen once per value type and shared by that type's tracks.
 */
using Snaglist.Engine.Tweening;
using System.Numerics;
using System.Reflection;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Animation;

/// <summary>
/// A track of float, Vector2, Vector3, Vector4, <see cref="Color"/> or Quaternion keys. Values between keys
/// are interpolated (rotations by the shortest arc); before the first key and after the last the end value holds.
/// </summary>
public sealed class AnimationTrack<T> : AnimationTrack where T : struct
{
    /// <summary>
    /// Null marks a value type with no blend function; the constructor rejects such a type, so
    /// Evaluate can call this without a check.
    /// </summary>
    private static readonly Func<T, T, float, T>? s_interpolator = MakeInterpolator();
    private readonly List<AnimationKey<T>> _keys = new();

    internal AnimationTrack(string path, string componentType, string property)
        : base(path, componentType, property, typeof(T))
    {
        if (s_interpolator is null)
        {
            throw new NotSupportedException(
                $"An animation track cannot key {typeof(T).Name}; use float, Vector2, Vector3, Vector4, Color or Quaternion.");
        }
    }

    public IReadOnlyList<AnimationKey<T>> Keys => _keys;

    public override int KeyCount => _keys.Count;

    public override float EndTime => _keys.Count > 0 ? _keys[^1].Time : 0f;

    /// <summary>Adds a key, kept in time order; a key at the time of an existing one replaces it.</summary>
    public AnimationTrack<T> Key(float time, T value, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        if (float.IsNaN(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "A key's time is seconds from the clip's start, 0 or more.");
        }
        var key = new AnimationKey<T>(time, value, interpolation);
        var index = _keys.Count;
        // Searches back from the end, so keys added in time order need no shifting. With keys at
        // 0, 1 and 3, a key at 2 stops at index 2 and goes in before 3.
        while (index > 0 && _keys[index - 1].Time > time)
        {
            index--;
        }
        if (index > 0 && _keys[index - 1].Time == time)
        {
            _keys[index - 1] = key;
        }
        else
        {
            _keys.Insert(index, key);
        }
        return this;
    }

    /// <summary>The value at <paramref name="time"/> seconds into the clip.</summary>
    public T Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
        {
            return default;
        }
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        if (!TimedKeys.Bracket(_keys, time, out _, out var from, out var to))
        {
            return from.Value;
        }
        // Key never leaves two keys at the same time, so the divisor is not zero. Between keys at
        // 1 and 3, time 1.5 gives t = 0.25.
        var t = (time - from.Time) / (to.Time - from.Time);
        switch (from.Interpolation)
        {
            case KeyInterpolation.Step:
                return from.Value;
            case KeyInterpolation.EaseInOut:
                // Flattens the slope at both keys: 0.25 becomes 0.15625, while 0, 0.5 and 1 stay
                // put.
                t = t * t * (3f - 2f * t);
                break;
        }
        return s_interpolator!(from.Value, to.Value, t);
    }

    /// <summary>
    /// The delegate is built once here, so sampling calls the setter without reflection.
    /// CreateDelegate throws if the setter does not fit Action&lt;T&gt;.
    /// </summary>
    internal override AnimationBinding Bind(Component target, MethodInfo setter)
        => new Binding(this, (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), target, setter));

    private static Func<T, T, float, T>? MakeInterpolator()
    {
        object? interpolator = null;
        if (typeof(T) == typeof(float))
        {
            interpolator = (Func<float, float, float, float>)MathUtil.LerpUnclamped;
        }
        else if (typeof(T) == typeof(Vector2))
        {
            interpolator = (Func<Vector2, Vector2, float, Vector2>)Vector2.Lerp;
        }
        else if (typeof(T) == typeof(Vector3))
        {
            interpolator = (Func<Vector3, Vector3, float, Vector3>)Vector3.Lerp;
        }
        else if (typeof(T) == typeof(Vector4))
        {
            interpolator = (Func<Vector4, Vector4, float, Vector4>)Vector4.Lerp;
        }
        else if (typeof(T) == typeof(Color))
        {
            interpolator = (Func<Color, Color, float, Color>)Color.LerpUnclamped;
        }
        else if (typeof(T) == typeof(Quaternion))
        {
            interpolator = (Func<Quaternion, Quaternion, float, Quaternion>)Quaternion.Slerp;
        }
        // The cast goes through object because the compiler cannot see that T matches the tested
        // type; an unmatched T leaves null.
        return interpolator as Func<T, T, float, T>;
    }

    /// <summary>This track written to one resolved property of one animator's target.</summary>
    private sealed class Binding : AnimationBinding
    {
        private readonly AnimationTrack<T> _track;
        private readonly Action<T> _set;

        public Binding(AnimationTrack<T> track, Action<T> set)
        {
            _track = track;
            _set = set;
        }

        /// <summary>
        /// Reads the live track, so keys added after binding show up without binding again.
        /// </summary>
        public override void Sample(float time) => _set(_track.Evaluate(time));
    }
}
