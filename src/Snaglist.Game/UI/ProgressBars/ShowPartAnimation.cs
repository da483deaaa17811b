using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;

namespace Snaglist.Game.UI.ProgressBars;

/// <summary>Grows or shrinks a transform to one uniform scale, for parts that appear.</summary>
public sealed class ShowPartAnimation
{
    /// <summary>The uniform scale to end at.</summary>
    public float endValue = 1f;

    /// <summary>Seconds the change takes.</summary>
    public float duration = 0.25f;

    public Tween Use(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.TweenScale(endValue, duration);
    }
}
