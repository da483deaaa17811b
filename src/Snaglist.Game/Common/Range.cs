using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Common;

/// <summary>
/// Draws, interpolation and clamping over the range types. Interpolation clamps t to 0…1; the inverse of a
/// number range is clamped too and is 0 when the ends are equal.
/// </summary>
public static class Range
{
    /// <summary>A point of the box: x, then y, then z, each uniform between the box's minimum and maximum.</summary>
    public static Vector3 Random(Bounds bounds, System.Random random) => RandomBetween(bounds.Min, bounds.Max, random);

    public static float Lerp(FloatRange range, float t) => range.min + (range.max - range.min) * Clamp01(t);

    public static float Lerp(FloatRange01 range, float t) => range.min + (range.max - range.min) * Clamp01(t);

    public static float Lerp(IntRange range, float t) => range.min + ((float)range.max - range.min) * Clamp01(t);

    public static Vector2 Lerp(Vector2Range range, float t) => range.min + (range.max - range.min) * Clamp01(t);

    public static Vector3 Lerp(Vector3Range range, float t) => range.min + (range.max - range.min) * Clamp01(t);

    /// <summary>Normalised component-wise interpolation of the two rotations.</summary>
    public static Quaternion Lerp(QuaternionRange range, float t) => Quaternion.Lerp(range.min, range.max, Clamp01(t));

    public static float InverseLerp(FloatRange range, float value) => InverseLerp(range.min, range.max, value);

    public static float InverseLerp(FloatRange01 range, float value) => InverseLerp(range.min, range.max, value);

    public static float InverseLerp(IntRange range, float value) => InverseLerp(range.min, range.max, value);

    /// <summary>Where <paramref name="value"/> projects onto the segment from min to max, as a share of it; not clamped (0 for a point range).</summary>
    public static float InverseLerp(Vector2Range range, Vector2 value)
    {
        var span = range.max - range.min;
        var length = span.LengthSquared();
        return length > 0f ? Vector2.Dot(value - range.min, span) / length : 0f;
    }

    public static float InverseLerp(Vector3Range range, Vector3 value)
    {
        var span = range.max - range.min;
        var length = span.LengthSquared();
        return length > 0f ? Vector3.Dot(value - range.min, span) / length : 0f;
    }

    public static float Clamp(FloatRange range, float value) => Limit(value, range.min, range.max);

    public static float Clamp(FloatRange01 range, float value) => Limit(value, range.min, range.max);

    internal static Vector3 RandomBetween(Vector3 min, Vector3 max, System.Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var x = min.X + (max.X - min.X) * random.NextSingle();
        var y = min.Y + (max.Y - min.Y) * random.NextSingle();
        var z = min.Z + (max.Z - min.Z) * random.NextSingle();
        return new Vector3(x, y, z);
    }

    private static float InverseLerp(float min, float max, float value)
        => min == max ? 0f : Clamp01((value - min) / (max - min));

    private static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;

    // Math.Clamp throws when the ends are the wrong way round; a designer's swapped range should not.
    private static float Limit(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
