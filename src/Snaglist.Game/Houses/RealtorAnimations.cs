using Snaglist.Art;
using Snaglist.Engine.Animation;

namespace Snaglist.Game.Houses;

/// <summary>
/// The realtor's animator controller over the clips of <see cref="RealtorClips"/>: "Talk" and "Cry" start the
/// talk and the despair, "Fast" plays them quicker. The talk ends with an event that calls
/// <see cref="RealtorAnimationController.CallTalkingFinished"/>, the despair with one that calls
/// <see cref="RealtorAnimationController.CallFinished"/>.
/// </summary>
public static class RealtorAnimations
{
    public const string IdleState = "Idle";
    public const string TalkState = "Talk";
    public const string TalkFastState = "TalkFast";
    public const string DespairState = "Despair";
    public const string DespairFastState = "DespairFast";

    /// <summary>How much quicker the fast talk and despair play.</summary>
    public const float FastSpeed = 1.8f;

    /// <summary>A new controller with the triggers "Talk" and "Cry", the bool "Fast" and the five states.</summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Realtor");
        controller.AddTrigger(RealtorAnimationController.TalkTrigger);
        controller.AddTrigger(RealtorAnimationController.DespairTrigger);
        controller.AddBool(RealtorAnimationController.FastBool);

        var idle = controller.AddState(IdleState, RealtorClips.CreateIdleClip());
        var talkClip = RealtorClips.CreateTalkClip(nameof(RealtorAnimationController.CallTalkingFinished));
        var despairClip = RealtorClips.CreateDespairClip(nameof(RealtorAnimationController.CallFinished));
        var talk = controller.AddState(TalkState, talkClip);
        var talkFast = controller.AddState(TalkFastState, talkClip, FastSpeed);
        var despair = controller.AddState(DespairState, despairClip);
        var despairFast = controller.AddState(DespairFastState, despairClip, FastSpeed);
        controller.DefaultState = idle;

        // From anywhere: a trigger starts its animation over, at the speed "Fast" asks for.
        controller.AnyState.AddTransition(talk).WhenTrigger(RealtorAnimationController.TalkTrigger).WhenFalse(RealtorAnimationController.FastBool);
        controller.AnyState.AddTransition(talkFast).WhenTrigger(RealtorAnimationController.TalkTrigger).WhenTrue(RealtorAnimationController.FastBool);
        controller.AnyState.AddTransition(despair).WhenTrigger(RealtorAnimationController.DespairTrigger).WhenFalse(RealtorAnimationController.FastBool);
        controller.AnyState.AddTransition(despairFast).WhenTrigger(RealtorAnimationController.DespairTrigger).WhenTrue(RealtorAnimationController.FastBool);
        foreach (var state in new[] { talk, talkFast, despair, despairFast })
        {
            state.AddTransition(idle).WithExitTime(1f);
        }
        return controller;
    }
}
