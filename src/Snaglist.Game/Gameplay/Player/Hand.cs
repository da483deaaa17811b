using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;

namespace Snaglist.Game.Gameplay.Player;

/// <summary>The player's torch hand: slides into view before looking around and out of it afterwards.</summary>
public sealed class Hand : Component
{
    // Tuning
    /// <summary>Seconds each slide takes (the tuning's hand.slide).</summary>
    public float animationDuration;

    public Ease animationEasing = Ease.OutQuint;

    /// <summary>Local position where the hand rests when shown.</summary>
    public Vector3 showPosition;

    /// <summary>Local position where the hand rests when hidden: half a unit down and two units back.</summary>
    public Vector3 hidePosition = new(0f, -0.5f, -2f);

    /// <summary>Slides the hand in; <paramref name="callback"/>, when given, runs once the slide has ended.</summary>
    public Tween Show(Action? callback = null)
    {
        var tween = Slide(showPosition);
        if (callback is not null)
        {
            tween.OnComplete(callback);
        }
        return tween;
    }

    /// <summary>Slides the hand out. Neither slide stops one still running.</summary>
    public Tween Hide() => Slide(hidePosition);

    private Tween Slide(Vector3 to) => Transform.TweenLocalPosition(to, animationDuration).SetEase(animationEasing);
}
