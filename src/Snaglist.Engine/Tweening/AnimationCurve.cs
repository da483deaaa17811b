namespace Snaglist.Engine.Tweening;

/// <summary>
/// A value over time drawn through keyframes, each pair joined by a cubic Hermite segment; before the first
/// key and after the last the curve holds their values. Given to a tween, it maps normalised time 0…1 to the
/// tween's progress in place of a named <see cref="Ease"/>.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();
    private float[] _inSlopes = [];
    private float[] _outSlopes = [];

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        foreach (var key in keys)
        {
            Insert(key);
        }
        ResolveSlopes();
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    /// <summary>A straight line from one point to another (both ends keep the line's slope).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, slope, slope),
            new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>An S-shaped curve from one point to another that leaves and arrives flat.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(
            new Keyframe(timeStart, valueStart, 0f, 0f),
            new Keyframe(timeEnd, valueEnd, 0f, 0f));

    /// <summary>Adds a key in its place by time; a key at the time of another goes after it.</summary>
    public void AddKey(Keyframe key)
    {
        Insert(key);
        ResolveSlopes();
    }

    public void AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>The curve's value at <paramref name="time"/>; an empty curve is 0 everywhere.</summary>
    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
        {
            return 0f;
        }
        if (count == 1 || !(time > _keys[0].Time))
        {
            return _keys[0].Value;
        }
        if (!TimedKeys.Bracket(_keys, time, out var low, out var from, out var to))
        {
            return from.Value;
        }

        var high = low + 1;
        var span = to.Time - from.Time;
        var leaving = _outSlopes[low];
        var arriving = _inSlopes[high];
        if (float.IsInfinity(leaving) || float.IsInfinity(arriving))
        {
            return from.Value;
        }
        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.Value
            + (s3 - 2f * s2 + s) * span * leaving
            + (-2f * s3 + 3f * s2) * to.Value
            + (s3 - s2) * span * arriving;
    }

    private void Insert(Keyframe key)
    {
        if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
        {
            throw new ArgumentException($"A curve key needs a finite time and value, not ({key.Time}, {key.Value}).", nameof(key));
        }
        if (key.InTangent is float.NaN || key.OutTangent is float.NaN)
        {
            throw new ArgumentException($"The key at {key.Time} has a tangent that is not a number.", nameof(key));
        }
        var index = _keys.Count;
        while (index > 0 && _keys[index - 1].Time > key.Time)
        {
            index--;
        }
        _keys.Insert(index, key);
    }

    // Smooth slopes: an inner key takes the slope between its neighbours, an end key lies flat.
    private void ResolveSlopes()
    {
        var count = _keys.Count;
        _inSlopes = new float[count];
        _outSlopes = new float[count];
        for (var i = 0; i < count; i++)
        {
            var smooth = 0f;
            if (i > 0 && i < count - 1)
            {
                var span = _keys[i + 1].Time - _keys[i - 1].Time;
                smooth = span > 0f ? (_keys[i + 1].Value - _keys[i - 1].Value) / span : 0f;
            }
            _inSlopes[i] = _keys[i].InTangent ?? smooth;
            _outSlopes[i] = _keys[i].OutTangent ?? smooth;
        }
    }
}
