using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;

namespace Snaglist.Game.Gameplay.Player.Movement;

/// <summary>Brings the view's tilt back to level with an eased tween, leaving its pan where it is.</summary>
public sealed class PlayerLookReset : Component
{
    // Run-time state
    /// <summary>The last look reset has completed; cleared when one starts and by <see cref="Reset"/>.</summary>
    public bool IsFinished { get; set; }

    /// <summary>Tweens the aim's vertical value from where it is to 0; the handle of the tween, or null without an aim.</summary>
    public Tween? ResetLook(ResetLookSettings settings)
    {
        IsFinished = false;
        var stage = settings.AimStage;
        if (stage is null)
        {
            Runtime.Log.Warning($"The PlayerLookReset on '{GameObject.Name}' was given a view without a look-around; there is no tilt to level.");
            IsFinished = true;
            return null;
        }
        var vertical = stage.Vertical;
        var value = vertical.Value;
        var tween = Tweens.To(Runtime, () => value, v =>
        {
            value = v;
            vertical.Value = v;
        }, 0f, settings.Duration);
        if (settings.Curve is not null)
        {
            tween.SetEase(settings.Curve);
        }
        return tween.OnComplete(() =>
        {
            vertical.Value = 0f;
            IsFinished = true;
        });
    }

    public void Reset() => IsFinished = false;
}
