/*
 * Checks how a StateMachine drives an animator graph whose states carry StateMachineState
 * behaviours. A test makes a graph with Controller and passes it to Build, which puts it on an
 * Animator beside the machine and calls Initialize. It then steps the shared GameWorld and reads
 * the machine, its animator or the recording states. A state is entered only when a frame runs, so
 * tests that need a current state run one first.
 */
using Snaglist.Engine.Animation;
using Snaglist.Game.Gameplay.StateMachines;

namespace Snaglist.Game.Tests.Gameplay.StateMachines;

public sealed class StateMachineTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Initialize_HandsTheMachineToEveryStateInControllerOrder_AndKeepsStateWhileDisabled()
    {
        var (machine, first, second) = Build(Controller("A", "B"));

        Assert.Same(machine, first.StateMachine);
        Assert.Same(machine, second.StateMachine);
        Assert.Equal([first, second], machine.States);
        Assert.True(machine.Animator!.KeepStateOnDisable);
    }

    [Fact]
    public void EnteringAState_MakesItCurrent_AndItStaysCurrentAfterItIsLeftForAPlainState()
    {
        var controller = Controller("A", "B");
        // Plain carries no behaviour, so entering it gives the machine nothing to make current and
        // the last recording state stays. It is added third, which leaves A and B at the indices
        // Build reads.
        var plain = controller.AddState("Plain");
        controller.AnyState.AddTransition(plain).WhenTrigger("Go");
        controller.AddTrigger("Go");
        var (machine, first, _) = Build(controller);
        Assert.Null(machine.currentState);

        // Initialize does not enter a state by itself: currentState is null until this frame
        // enters A, the first state added.
        _world.RunFrames(1);
        Assert.Same(first, machine.currentState);
        Assert.Equal(nameof(RecordingState), machine.StateName);

        machine.SetTrigger(Animator.StringToHash("Go"), resetAll: true);
        _world.RunFrames(1);
        Assert.Same(first, machine.currentState);
    }

    [Fact]
    public void SetTrigger_WithResetAll_LeavesOnlyTheNewTriggerPending()
    {
        var (machine, _, _) = Build(Controller("A", "B"));
        var animator = machine.Animator!;
        // ToA is set straight on the animator so that the machine's calls have an older trigger to
        // keep or clear. No frame runs in this test, so no transition can use up a trigger in
        // between.
        animator.SetTrigger("ToA");

        machine.SetTrigger(Animator.StringToHash("ToB"), resetAll: false);
        Assert.True(animator.IsTriggerSet("ToA"));

        machine.SetTrigger(Animator.StringToHash("ToB"), resetAll: true);
        Assert.False(animator.IsTriggerSet("ToA"));
        Assert.True(animator.IsTriggerSet("ToB"));

        // Reset acts like SetTrigger with resetAll: the pending ToB goes and only the "Reset"
        // trigger is set. The graph must therefore declare a trigger of that name, though no
        // transition here waits for it.
        machine.Reset();
        Assert.False(animator.IsTriggerSet("ToB"));
        Assert.True(animator.IsTriggerSet("Reset"));
    }

    [Fact]
    public void FixedTick_ReachesOnlyAnEnteredState()
    {
        var (machine, first, second) = Build(Controller("A", "B"));
        // Before the first frame no state is entered, so this tick must reach neither recorder.
        // After the frame A is current, and the same call counts once there and not in B.
        machine.FixedTick();
        Assert.Equal(0, first.FixedTicks + second.FixedTicks);

        _world.RunFrames(1);
        machine.FixedTick();

        Assert.Equal(1, first.FixedTicks);
        Assert.Equal(0, second.FixedTicks);
    }

    [Fact]
    public void Load_ReplacesTheGraph_AndInitialisesItsStates()
    {
        var (machine, _, _) = Build(Controller("A", "B"));
        var other = Controller("C", "D");

        machine.Load(other);

        Assert.Same(other, machine.Animator!.Controller);
        Assert.Equal(2, machine.States.Count);
        Assert.All(machine.States, s => Assert.Same(machine, s.StateMachine));
        // A state's Name is that of its behaviour type, not of its graph node, so both read
        // RecordingState rather than "C" and "D".
        Assert.DoesNotContain(machine.States, s => s.Name != nameof(RecordingState));
    }

    [Fact]
    public void Initialize_WithoutAnAnimator_SaysWhatIsMissing()
    {
        var machine = _world.Make<StateMachine>("Bare");

        var error = Assert.Throws<InvalidOperationException>(() => machine.Initialize());

        Assert.Contains("needs an Animator", error.Message, StringComparison.Ordinal);
        Assert.Contains("'Bare'", error.Message, StringComparison.Ordinal);
    }

    // Two states with recording behaviours, reached from anywhere by "To" plus their names, and a "Reset" trigger.
    private static AnimatorController Controller(string a, string b)
    {
        var controller = new AnimatorController("Test");
        controller.AddTrigger("Reset");
        foreach (var name in new[] { a, b })
        {
            controller.AddTrigger("To" + name);
            var state = controller.AddState(name);
            state.AddBehaviour<RecordingState>();
            // With self-transitions off, setting "ToA" while A is current does not enter A again.
            controller.AnyState.AddTransition(state).WhenTrigger("To" + name).CanTransitionToSelf = false;
        }
        return controller;
    }

    private (StateMachine Machine, RecordingState First, RecordingState Second) Build(AnimatorController controller)
    {
        // The controller is assigned in the setup callback, so the animator already has its graph
        // when Initialize looks for the states.
        var machine = _world.Make<StateMachine>("Machine", m => m.GameObject.AddComponent<Animator>().Controller = controller);
        machine.Initialize();
        // The casts need a RecordingState as first behaviour of the first two states, which
        // Controller provides.
        return (machine, (RecordingState)controller.States[0].Behaviours[0], (RecordingState)controller.States[1].Behaviours[0]);
    }

    private sealed class RecordingState : StateMachineState
    {
        public int FixedTicks { get; private set; }

        public override void FixedTick() => FixedTicks++;
    }
}
