using Snaglist.Engine.Core;
using Snaglist.Game.Common;

namespace Snaglist.Game.Houses;

/// <summary>
/// The realtor standing at a step of the room: it turns to face the step's view and appears, talks before
/// play starts (calling back once when the talk ends) and despairs when the step is done (raising
/// <see cref="AnimationFinished"/> when that ends). The game flow talks to it only through this facade.
/// </summary>
public sealed class Realtor : Component
{
    private Action? _animationCallback;
    private RealtorAnimationController? _animation;

    /// <summary>False from the start of a despair until its animation reports the end; true after.</summary>
    public bool AnimationFinished { get; private set; }

    /// <summary>The animation controller found on this object or its children, or null.</summary>
    public RealtorAnimationController? Animation => _animation;

    /// <summary>Turns the realtor about the vertical axis alone to face <paramref name="lookTarget"/>, then shows it.</summary>
    public void Activate(Transform lookTarget)
    {
        ArgumentNullException.ThrowIfNull(lookTarget);
        Transform.Rotation = Transform.LookAtY(lookTarget);
        GameObject.SetActive(true);
    }

    /// <summary>Talks; <paramref name="finishCallback"/> (replacing any earlier one) runs once when the talk ends.</summary>
    public void StartTalking(bool fast, Action? finishCallback)
    {
        _animationCallback = finishCallback;
        if (FindAnimation() is not { } animation)
        {
            Runtime.Log.Error($"{this} has no animation controller; its talk ends at once.");
            OnTalkingFinished();
            return;
        }
        animation.Talk(fast);
    }

    /// <summary>Despairs; <see cref="AnimationFinished"/> is false until the animation ends. The callback is not used.</summary>
    public void Despair(bool fast, Action? callback = null)
    {
        AnimationFinished = false;
        if (FindAnimation() is not { } animation)
        {
            Runtime.Log.Error($"{this} has no animation controller; its despair ends at once.");
            OnFinished();
            return;
        }
        animation.Despair(fast);
    }

    /// <summary>Does nothing: the realtor has no separate speech.</summary>
    public void Speak(bool fast, Action? callback = null)
    {
    }

    protected override void Awake() => FindAnimation();

    protected override void OnEnable()
    {
        _animationCallback = null;
        if (_animation is not null)
        {
            _animation.TalkingFinished += OnTalkingFinished;
            _animation.Finished += OnFinished;
        }
    }

    protected override void OnDisable()
    {
        if (_animation is not null)
        {
            _animation.TalkingFinished -= OnTalkingFinished;
            _animation.Finished -= OnFinished;
        }
    }

    // Looked up when the realtor is created; a call made before that (on a realtor never shown) looks it up then.
    private RealtorAnimationController? FindAnimation()
        => _animation ??= GetComponentInChildren<RealtorAnimationController>(includeInactive: true);

    private void OnTalkingFinished()
    {
        var callback = _animationCallback;
        _animationCallback = null;
        callback?.Invoke();
    }

    private void OnFinished() => AnimationFinished = true;
}
