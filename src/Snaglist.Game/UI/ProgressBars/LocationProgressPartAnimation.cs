using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;

namespace Snaglist.Game.UI.ProgressBars;

/// <summary>The pulse of the locations bar's current part: it swells and glows and settles back, for as long as it runs.</summary>
public sealed class LocationProgressPartAnimation
{
    /// <summary>The colour at the height of the pulse.</summary>
    public Color targetColor = Color.White;

    /// <summary>The uniform scale at the height of the pulse.</summary>
    public float targetScale = 1.15f;

    /// <summary>Seconds from rest to the height of the pulse.</summary>
    public float duration = 0.5f;

    public Ease easing = Ease.InOutSine;

    /// <summary>
    /// Starts the pulse on <paramref name="part"/>: its scale and colour go to the targets and back, over and
    /// over. The part is put back to scale 1 in its own colour when the pulse starts and when it is stopped.
    /// </summary>
    public Sequence Play(LocationProgressPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        void Restore()
        {
            part.Image.Color = part.DefaultColor;
            part.Transform.LocalScale = Vector3.One;
        }

        Restore();
        var image = part.Image;
        return Tweens.Sequence(part.Runtime)
            .Append(part.Transform.TweenScale(targetScale, duration).SetEase(Ease.Linear))
            .Join(Tweens.To(part.Runtime, () => image.Color, color => image.Color = color, targetColor, duration).SetEase(Ease.Linear))
            .SetEase(easing)
            .SetLoops(-1, LoopType.Yoyo)
            .OnKill(Restore);
    }
}
