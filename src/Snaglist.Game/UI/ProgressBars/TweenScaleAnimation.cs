using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;

namespace Snaglist.Game.UI.ProgressBars;

/// <summary>A bump of a transform's scale, from one size to another and back (the money counter's bump when money lands).</summary>
public sealed class TweenScaleAnimation
{
    /// <summary>Seconds of each half of the bump.</summary>
    public float Duration = 0.15f;

    public Ease ease = Ease.OutQuad;

    /// <summary>The uniform scale the bump starts and ends at.</summary>
    public float from = 1f;

    /// <summary>The uniform scale at the height of the bump.</summary>
    public float target = 1.2f;

    /// <summary>Sets the scale to <see cref="from"/> at once and bumps it to <see cref="target"/> and back, 2 × <see cref="Duration"/> in all.</summary>
    public Tween Play(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.LocalScale = new System.Numerics.Vector3(from);
        return transform.TweenScale(target, Duration).SetEase(ease).SetLoops(2, LoopType.Yoyo);
    }
}
