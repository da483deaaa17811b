using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;

namespace Snaglist.Game.Gameplay;

/// <summary>A quick pulse of a transform's scale: up to <see cref="targetScale"/> and back to 1.</summary>
public sealed class ScaleFeedback : Component
{
    /// <summary>Uniform scale at the peak of the pulse.</summary>
    public float targetScale = 1.2f;

    /// <summary>Seconds of each half of the pulse.</summary>
    public float duration = 0.05f;

    /// <summary>Pulses <paramref name="transform"/>; the returned sequence can be killed.</summary>
    public Sequence Execute(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.Sequence(Runtime)
            .Append(transform.TweenScale(targetScale, duration))
            .Append(transform.TweenScale(1f, duration));
    }
}
