using Snaglist.Engine.Animation;

namespace Snaglist.Game.Gameplay.StateMachines;

/// <summary>
/// The behaviour of one state of a <see cref="StateMachine"/>, attached to the animator state: entering it makes
/// it the machine's current state. Subclasses that override the enter hook call this one first.
/// </summary>
public abstract class StateMachineState : StateBehaviour
{
    /// <summary>The owning machine; set by <see cref="Initialize"/>.</summary>
    public StateMachine? StateMachine { get; private set; }

    /// <summary>The state's name, as the machine reports it.</summary>
    public virtual string Name => GetType().Name;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (StateMachine is not null)
        {
            StateMachine.currentState = this;
        }
    }

    public virtual void Initialize(StateMachine stateMachine) => StateMachine = stateMachine;

    public virtual void FixedTick()
    {
    }

    /// <summary>Told when the machine's component is enabled again (the animator kept this state meanwhile).</summary>
    public virtual void OnMachineEnabled()
    {
    }

    /// <summary>Told when the machine's component is disabled; a state that listens to the world stops here.</summary>
    public virtual void OnMachineDisabled()
    {
    }
}
