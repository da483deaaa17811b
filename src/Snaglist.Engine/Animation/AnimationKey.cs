using Snaglist.Engine.Tweening;

namespace Snaglist.Engine.Animation;

/// <summary>A value at a time (seconds into the clip), and how the track leaves it towards the next key.</summary>
public readonly record struct AnimationKey<T>(float Time, T Value, KeyInterpolation Interpolation = KeyInterpolation.Linear) : ITimedKey
    where T : struct;
