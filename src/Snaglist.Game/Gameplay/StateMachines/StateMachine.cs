using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Gameplay.StateMachines;

/// <summary>
/// A state machine whose states are the states of the animator on its object: each state carries a
/// <see cref="StateMachineState"/> that hears when it is entered, played and left, and the machine is moved only
/// by setting the animator's triggers.
/// </summary>
public class StateMachine : Component
{
    private readonly List<StateMachineState> _states = new();
    private Animator? _stateMachine;

    // Run-time state
    /// <summary>The state entered last; null until the first state is entered, never cleared on exit.</summary>
    public StateMachineState? currentState;

    /// <summary>The name of <see cref="currentState"/>, or an empty text before the first state.</summary>
    public string StateName => currentState?.Name ?? string.Empty;

    /// <summary>The animator that holds the states; set by <see cref="Initialize"/>.</summary>
    public Animator? Animator => _stateMachine;

    /// <summary>The state behaviours of the animator's states, in the controller's order.</summary>
    public IReadOnlyList<StateMachineState> States => _states;

    /// <summary>
    /// Takes the animator on this object, makes it keep its state and parameters while disabled, and hands
    /// itself to every state behaviour of its controller, in the controller's order.
    /// </summary>
    public StateMachine Initialize()
    {
        _stateMachine = GetComponent<Animator>() ?? throw new InvalidOperationException(
            $"The {GetType().Name} on '{GameObject.Name}' needs an Animator on the same object to hold its states.");
        _stateMachine.KeepStateOnDisable = true;
        _states.Clear();
        if (_stateMachine.Controller is { } controller)
        {
            foreach (var state in controller.States)
            {
                foreach (var behaviour in state.Behaviours)
                {
                    if (behaviour is StateMachineState machineState)
                    {
                        _states.Add(machineState);
                        machineState.Initialize(this);
                    }
                }
            }
        }
        return this;
    }

    /// <summary>Replaces the animator's state graph with <paramref name="controller"/> and initialises again.</summary>
    public void Load(AnimatorController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        (_stateMachine ?? GetComponent<Animator>())!.Controller = controller;
        Initialize();
    }

    /// <summary>Sets a trigger; with <paramref name="resetAll"/>, every trigger is reset first, so it is the only one pending.</summary>
    public void SetTrigger(int triggerHash, bool resetAll)
    {
        if (_stateMachine is null)
        {
            return;
        }
        if (resetAll)
        {
            _stateMachine.ResetAllTriggers();
        }
        _stateMachine.SetTrigger(triggerHash);
    }

    public void Reset() => SetTrigger(StateMachineHash.Reset, resetAll: true);

    /// <summary>Forwards a physics step to the current state, if one has been entered.</summary>
    public void FixedTick() => currentState?.FixedTick();

    protected override void FixedUpdate() => FixedTick();

    protected override void OnEnable()
    {
        for (var i = 0; i < _states.Count; i++)
        {
            _states[i].OnMachineEnabled();
        }
    }

    // The animator keeps its state while the object is off, but a state must not go on hearing the world.
    protected override void OnDisable()
    {
        for (var i = 0; i < _states.Count; i++)
        {
            _states[i].OnMachineDisabled();
        }
    }
}
