using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Game.Gameplay.Player.States;

namespace Snaglist.Game.Gameplay.Player;

/// <summary>
/// The player's and the hand's animator controllers, authored in code. The player's states carry its state
/// behaviours and are reached from anywhere by "Find", "Recenter", "Move" and "Reset". The hand rests with a slow
/// sway, lifts towards the aim on "Find" and holds there, nods on "Check" and drops back with a shake on "Lose";
/// the nod and the drop end in the rest pose.
/// </summary>
public static class PlayerAnimators
{
    public const string IdleStateName = "Idle";
    public const string FindingStateName = "Finding";
    public const string RecenteringStateName = "Recentering";
    public const string MoveStateName = "Move";

    public const string HandRestState = "Rest";
    public const string HandFindState = "Find";
    public const string HandCheckState = "Check";
    public const string HandLoseState = "Lose";

    /// <summary>The hand's moving part, from the animator's object; its origin is the wrist.</summary>
    public const string ArmPath = "Arm";

    public const float RestLength = 3f;
    public const float FindLength = 0.22f;
    public const float CheckLength = 0.5f;
    public const float LoseLength = 0.4f;

    // The lifted pose of the arm while the aim rests on a defect: up, forward and turned in a little.
    private static readonly Vector3 s_liftPosition = new(-0.01f, 0.025f, 0.035f);
    private static readonly Vector3 s_liftAngles = new(-8f, -5f, 3f);

    /// <summary>
    /// A new player controller: fresh state behaviours (they belong to one player), idle first. A trigger leads
    /// to its state from any other state and does not restart the state it is in.
    /// </summary>
    public static AnimatorController CreatePlayerController()
    {
        var controller = new AnimatorController("Player");
        controller.AddTrigger("Reset");
        controller.AddTrigger("Find");
        controller.AddTrigger("Recenter");
        controller.AddTrigger("Move");
        var idle = controller.AddState(IdleStateName);
        idle.AddBehaviour<IdleState>();
        var finding = controller.AddState(FindingStateName);
        finding.AddBehaviour<FindingState>();
        var recentering = controller.AddState(RecenteringStateName);
        recentering.AddBehaviour<RecenteringState>();
        var move = controller.AddState(MoveStateName);
        move.AddBehaviour<MoveState>();
        controller.DefaultState = idle;

        FromAnyState(controller, idle, "Reset");
        FromAnyState(controller, finding, "Find");
        FromAnyState(controller, recentering, "Recenter");
        FromAnyState(controller, move, "Move");
        return controller;
    }

    /// <summary>A new hand controller with the triggers "Find", "Check" and "Lose" and its four states.</summary>
    public static AnimatorController CreateHandController()
    {
        var controller = new AnimatorController("Hand");
        controller.AddTrigger("Find");
        controller.AddTrigger("Check");
        controller.AddTrigger("Lose");
        var rest = controller.AddState(HandRestState, CreateRestClip());
        var find = controller.AddState(HandFindState, CreateFindClip());
        var check = controller.AddState(HandCheckState, CreateCheckClip());
        var lose = controller.AddState(HandLoseState, CreateLoseClip());
        controller.DefaultState = rest;

        FromAnyState(controller, find, "Find");
        FromAnyState(controller, check, "Check");
        // Only a lifted hand drops: the aim leaves a defect just found right after its nod, which must not cut it short.
        find.AddTransition(lose).WhenTrigger("Lose");
        check.AddTransition(rest).WithExitTime(1f);
        lose.AddTransition(rest).WithExitTime(1f);
        return controller;
    }

    /// <summary>A slow sway while nothing is under the aim.</summary>
    public static AnimationClip CreateRestClip()
    {
        var clip = new AnimationClip(HandRestState, RestLength, loop: true);
        clip.AddPositionTrack(ArmPath)
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(RestLength / 2f, new Vector3(0.002f, 0.005f, 0f), KeyInterpolation.EaseInOut)
            .Key(RestLength, Vector3.Zero);
        clip.AddEulerTrack(ArmPath)
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(RestLength / 2f, new Vector3(-1f, 0.6f, 0f), KeyInterpolation.EaseInOut)
            .Key(RestLength, Vector3.Zero);
        return clip;
    }

    /// <summary>Lifts the torch towards the aim and holds it there.</summary>
    public static AnimationClip CreateFindClip()
    {
        var clip = new AnimationClip(HandFindState, FindLength);
        clip.AddPositionTrack(ArmPath)
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(FindLength, s_liftPosition);
        clip.AddEulerTrack(ArmPath)
            .Key(0f, Vector3.Zero, KeyInterpolation.EaseInOut)
            .Key(FindLength, s_liftAngles);
        return clip;
    }

    /// <summary>A firm nod from the lifted pose, then back to rest.</summary>
    public static AnimationClip CreateCheckClip()
    {
        var clip = new AnimationClip(HandCheckState, CheckLength);
        clip.AddPositionTrack(ArmPath)
            .Key(0f, s_liftPosition, KeyInterpolation.EaseInOut)
            .Key(0.12f, s_liftPosition + new Vector3(0f, -0.02f, 0.01f), KeyInterpolation.EaseInOut)
            .Key(0.26f, s_liftPosition * 0.6f, KeyInterpolation.EaseInOut)
            .Key(CheckLength, Vector3.Zero);
        clip.AddEulerTrack(ArmPath)
            .Key(0f, s_liftAngles, KeyInterpolation.EaseInOut)
            .Key(0.12f, s_liftAngles + new Vector3(14f, 0f, 0f), KeyInterpolation.EaseInOut)
            .Key(0.26f, s_liftAngles * 0.5f, KeyInterpolation.EaseInOut)
            .Key(CheckLength, Vector3.Zero);
        return clip;
    }

    /// <summary>A small disappointed shake on the way down from the lifted pose.</summary>
    public static AnimationClip CreateLoseClip()
    {
        var clip = new AnimationClip(HandLoseState, LoseLength);
        clip.AddPositionTrack(ArmPath)
            .Key(0f, s_liftPosition, KeyInterpolation.EaseInOut)
            .Key(LoseLength, Vector3.Zero);
        clip.AddEulerTrack(ArmPath)
            .Key(0f, s_liftAngles, KeyInterpolation.EaseInOut)
            .Key(0.1f, s_liftAngles + new Vector3(0f, 6f, -3f), KeyInterpolation.EaseInOut)
            .Key(0.2f, s_liftAngles * 0.5f + new Vector3(0f, -5f, 2f), KeyInterpolation.EaseInOut)
            .Key(0.3f, new Vector3(0f, 2f, 0f), KeyInterpolation.EaseInOut)
            .Key(LoseLength, Vector3.Zero);
        return clip;
    }

    private static void FromAnyState(AnimatorController controller, AnimatorState state, string trigger)
    {
        var transition = controller.AnyState.AddTransition(state).WhenTrigger(trigger);
        transition.CanTransitionToSelf = false;
    }
}
