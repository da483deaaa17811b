using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Game.Common;

namespace Snaglist.Game.Houses;

/// <summary>
/// Drives the realtor's animator by its "Talk" and "Cry" triggers and "Fast" bool, and turns the events at
/// the end of its clips into <see cref="TalkingFinished"/> and <see cref="Finished"/>. It sits on the object
/// of the animator, whose clip events call its <c>Call…</c> methods.
/// </summary>
public sealed class RealtorAnimationController : Component
{
    public const string TalkTrigger = "Talk";
    public const string DespairTrigger = "Cry";
    public const string FastBool = "Fast";

    private readonly int _talkHash = Animator.StringToHash(TalkTrigger);
    private readonly int _despairHash = Animator.StringToHash(DespairTrigger);
    private readonly int _fastHash = Animator.StringToHash(FastBool);

    /// <summary>The character's animator; when unset, the one on the same object.</summary>
    public Animator? animator;

    /// <summary>Raised when a despair ends.</summary>
    public event Action? Finished;

    /// <summary>Raised when a talk ends.</summary>
    public event Action? TalkingFinished;

    /// <summary>Seconds one pass of the animator's current state takes; 0 without an animator.</summary>
    public float Length => animator.Exists() ? animator.GetCurrentStateInfo(0).Length : 0f;

    public void Talk(bool fast)
    {
        if (animator.Exists())
        {
            animator.SetBool(_fastHash, fast);
            animator.SetTrigger(_talkHash);
        }
    }

    public void Despair(bool fast)
    {
        if (animator.Exists())
        {
            animator.SetBool(_fastHash, fast);
            animator.SetTrigger(_despairHash);
        }
    }

    /// <summary>
    /// Stops the talk or despair where it is and stands him at rest, without the event its clip's end would
    /// raise: the caller, which cut it short, says it ended. A trigger not yet taken is dropped.
    /// </summary>
    public void StopAtRest()
    {
        if (animator.Exists())
        {
            animator.ResetTrigger(_talkHash);
            animator.ResetTrigger(_despairHash);
            animator.Play(RealtorAnimations.IdleState);
        }
    }

    /// <summary>Called by the event at the end of the talking clip.</summary>
    public void CallTalkingFinished() => EventChannel.Invoke(Runtime, TalkingFinished, nameof(TalkingFinished));

    /// <summary>Called by the event at the end of the despair clip.</summary>
    public void CallFinished() => EventChannel.Invoke(Runtime, Finished, nameof(Finished));

    protected override void Awake() => animator ??= GetComponent<Animator>();
}
