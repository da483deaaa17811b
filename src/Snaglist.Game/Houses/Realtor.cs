using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Common;

namespace Snaglist.Game.Houses;

/// <summary>
/// The realtor standing at a step of the room: it turns to face the step's view and appears, talks before
/// play starts (calling back once when the talk ends) and despairs when the step is done (raising
/// <see cref="AnimationFinished"/> when that ends). While he talks he says the step's <see cref="talkLine"/>, while
/// he despairs its <see cref="doneLine"/>, told on the <see cref="RealtorSpeechEventChannel"/> for the speech
/// bubble. The game flow talks to it only through this facade.
/// </summary>
public sealed class Realtor : Component
{
    /// <summary>Where under the realtor his head is, which the speech bubble points at.</summary>
    public const string HeadPath = "Model/Body/Head";

    /// <summary>How far above the head's root the bubble's point is: the top of the face.</summary>
    public const float HeadTop = 0.4f;

    // A figure without a head part is pointed at where the figure's head would be.
    private const float FigureHeight = 1.9f;

    // Tuning
    /// <summary>What he says while he talks at the step's start; null for nothing.</summary>
    public string? talkLine;

    /// <summary>What he says while he despairs at the step's end; null for nothing.</summary>
    public string? doneLine;

    // Null on a realtor built outside a game (a test's figure): he says his lines to no one.
    [Inject]
    private readonly RealtorSpeechEventChannel? _speech = null;

    private Action? _animationCallback;
    private Act _act;
    private RealtorAnimationController? _animation;
    private Transform? _head;

    /// <summary>False from the start of a despair until its animation reports the end; true after.</summary>
    public bool AnimationFinished { get; private set; }

    /// <summary>Whether he is talking or despairing now, so that a tap may cut it short (<see cref="SkipToEnd"/>).</summary>
    public bool IsActing => _act != Act.None;

    /// <summary>The animation controller found on this object or its children, or null.</summary>
    public RealtorAnimationController? Animation => _animation;

    /// <summary>The line he is saying now, or null while he says nothing.</summary>
    public string? Saying { get; private set; }

    /// <summary>The world point just over his head, where the speech bubble points; it moves as he does.</summary>
    public Vector3 HeadPoint
    {
        get
        {
            _head ??= Transform.Find(HeadPath) ?? Transform;
            return _head.Position + Vector3.UnitY * (_head == Transform ? FigureHeight : HeadTop);
        }
    }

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
        _act = Act.Talking;
        Say(talkLine);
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
        _act = Act.Despairing;
        Say(doneLine);
        if (FindAnimation() is not { } animation)
        {
            Runtime.Log.Error($"{this} has no animation controller; its despair ends at once.");
            OnFinished();
            return;
        }
        animation.Despair(fast);
    }

    /// <summary>
    /// Ends the talk or the despair under way now, as the end of its clip would: he falls silent and stands at
    /// rest, a talk's callback runs once, a despair reports <see cref="AnimationFinished"/>. False (and nothing
    /// done) when he is doing neither.
    /// </summary>
    public bool SkipToEnd()
    {
        var act = _act;
        if (act == Act.None)
        {
            return false;
        }
        _animation?.StopAtRest();
        if (act == Act.Talking)
        {
            OnTalkingFinished();
        }
        else
        {
            OnFinished();
        }
        return true;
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
        _act = Act.None;
        Say(null);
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
        _act = Act.None;
        Say(null);
        var callback = _animationCallback;
        _animationCallback = null;
        callback?.Invoke();
    }

    private void OnFinished()
    {
        _act = Act.None;
        Say(null);
        AnimationFinished = true;
    }

    // Starts saying the line (in place of the one being said) or, with null, falls silent.
    private void Say(string? line)
    {
        Saying = line;
        if (line is not null)
        {
            _speech?.RaiseStarted(this);
        }
    }

    private enum Act
    {
        None,
        Talking,
        Despairing,
    }
}
