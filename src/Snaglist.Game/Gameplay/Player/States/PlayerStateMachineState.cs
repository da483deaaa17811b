using Snaglist.Game.Gameplay.StateMachines;

namespace Snaglist.Game.Gameplay.Player.States;

/// <summary>A state of the player's machine, with the player facade on the machine's object at hand.</summary>
public abstract class PlayerStateMachineState : StateMachineState
{
    /// <summary>The player facade; set by <see cref="Initialize"/>.</summary>
    public PlayerController Controller { get; private set; } = null!;

    public override void Initialize(StateMachine stateMachine)
    {
        base.Initialize(stateMachine);
        Controller = stateMachine.GetComponent<PlayerController>() ?? throw new InvalidOperationException(
            $"The player state {Name} needs a PlayerController on '{stateMachine.GameObject.Name}', beside its state machine.");
    }
}
