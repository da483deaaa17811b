namespace Snaglist.Engine.Tweening;

/// <summary>
/// One point of an <see cref="AnimationCurve"/>: a time, a value and, optionally, the slope arriving at it and
/// the slope leaving it (value per second). A slope left out is made smooth; an infinite one holds the value.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float? InTangent = null, float? OutTangent = null) : ITimedKey;
