/*
 * Hashes trigger names once, when the class is initialised, so callers can pass ready integers to
 * StateMachine.SetTrigger; a word must match the controller's trigger name exactly.
 */
using Snaglist.Engine.Animation;

namespace Snaglist.Game.Gameplay.StateMachines;

/// <summary>The shared trigger identifiers of state machines, each the animator's hash of the same word.</summary>
public static class StateMachineHash
{
    public static readonly int Attack = Animator.StringToHash("Attack");
    /// <summary>
    /// PlayerStateMachine hashes the same word into its own field, so renaming the trigger means
    /// changing both.
    /// </summary>
    public static readonly int Move = Animator.StringToHash("Move");
    public static readonly int Die = Animator.StringToHash("Die");
    public static readonly int Victory = Animator.StringToHash("Victory");
    public static readonly int Win = Animator.StringToHash("Win");
    public static readonly int Lose = Animator.StringToHash("Lose");
    public static readonly int Start = Animator.StringToHash("Start");
    public static readonly int Activate = Animator.StringToHash("Activate");
    public static readonly int Jump = Animator.StringToHash("Jump");
    public static readonly int Wander = Animator.StringToHash("Wander");
    public static readonly int Resume = Animator.StringToHash("Resume");
    /// <summary>
    /// StateMachine.Reset sets this one after clearing every pending trigger.
    /// </summary>
    public static readonly int Reset = Animator.StringToHash("Reset");
}
