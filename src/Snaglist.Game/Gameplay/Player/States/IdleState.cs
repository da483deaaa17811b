namespace Snaglist.Game.Gameplay.Player.States;

/// <summary>The state in which the player waits: the entry state of the player's machine.</summary>
public sealed class IdleState : PlayerStateMachineState
{
}
