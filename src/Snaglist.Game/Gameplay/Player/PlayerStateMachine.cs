using Snaglist.Engine.Animation;
using Snaglist.Game.Gameplay.StateMachines;

namespace Snaglist.Game.Gameplay.Player;

/// <summary>The player's state machine: idle, looking around ("Find"), recentring ("Recenter") and moving along a path ("Move").</summary>
public sealed class PlayerStateMachine : StateMachine
{
    private readonly int _resetHash = Animator.StringToHash("Reset");
    private readonly int _findHash = Animator.StringToHash("Find");
    private readonly int _recenterHash = Animator.StringToHash("Recenter");
    private readonly int _moveHash = Animator.StringToHash("Move");

    /// <summary>The trigger "Reset", defined for the controller but never set by the game.</summary>
    public int ResetHash => _resetHash;

    public void Find() => SetTrigger(_findHash, resetAll: true);

    public void Recenter() => SetTrigger(_recenterHash, resetAll: true);

    public void Move() => SetTrigger(_moveHash, resetAll: true);
}
