/*
 * Checks when an animator calls the enter, update and exit hooks of behaviours attached to its
 * states, and what it passes to them. Recording behaviours write into one call list, so the order
 * across states can be compared as a whole. Hooks run while frames are stepped; Play changes the
 * state at once but leaves its hooks to the next frame. An exception in a hook is logged and
 * counted by the runtime and does not stop playback.
 */
using Snaglist.Engine.Animation;
using Snaglist.Engine.Logging;

namespace Snaglist.Engine.Tests.Animation;

public sealed class StateBehaviourTests
{
    /// <summary>
    /// Find starts and goes to Check on the trigger. Both recorders share the caller's list and are
    /// handed back, so a test can set OnEnter or compare instances.
    /// </summary>
    private static (AnimatorController Controller, RecordingBehaviour Find, RecordingBehaviour Check) HandController(List<string> calls)
    {
        var controller = new AnimatorController("Hand");
        controller.AddTrigger("Check");
        var find = controller.AddState("Find", new AnimationClip("Find", 1f, loop: true));
        var check = controller.AddState("Check", new AnimationClip("Check", 1f));
        // Has no transition and no recorder: it can be reached by Play and leaves no trace in the
        // list.
        controller.AddState("Lose");
        find.AddTransition(check).WhenTrigger("Check");
        return (controller,
            find.AddBehaviour(new RecordingBehaviour { Label = "Find", Calls = calls }),
            check.AddBehaviour(new RecordingBehaviour { Label = "Check", Calls = calls }));
    }

    [Fact]
    public void Hooks_RunEnterUpdateExit_InOrderAcrossATransition_WithUpdateOnTheEnteringFrame()
    {
        using var fixture = new AnimatorFixture();
        var calls = new List<string>();
        fixture.Animator.Controller = HandController(calls).Controller;

        fixture.RunFrames(2);
        fixture.Animator.SetTrigger("Check");
        fixture.RunFrames(2);

        // By frame: enter and update of Find, update, then exit, enter and update together in the
        // frame that takes the transition, then update of Check.
        Assert.Equal(
            ["Find.enter", "Find.update", "Find.update", "Find.exit", "Check.enter", "Check.update", "Check.update"],
            calls);
    }

    [Fact]
    public void Hooks_ReceiveTheirAnimatorAndTheirOwnStatesInfo()
    {
        using var fixture = new AnimatorFixture();
        var infos = new List<(Animator Animator, bool IsFind, float Time)>();
        var controller = new AnimatorController();
        var find = controller.AddState("Find", new AnimationClip("Find", 1f));
        find.AddBehaviour(new InfoBehaviour(infos));
        fixture.Animator.Controller = controller;

        fixture.RunFrames(3);

        Assert.All(infos, info => Assert.Same(fixture.Animator, info.Animator));
        Assert.All(infos, info => Assert.True(info.IsFind));
        // The first entry comes from enter, at time 0. Updates see the time after the frame's
        // step, so the third one reports 3/60.
        Assert.Equal(0f, infos[0].Time);
        Assert.Equal(3f / 60f, infos[^1].Time, 4);
    }

    [Fact]
    public void Play_RunsTheOldStatesExitAndTheNewOnesEnter_OnTheNextFrame()
    {
        using var fixture = new AnimatorFixture();
        var calls = new List<string>();
        fixture.Animator.Controller = HandController(calls).Controller;
        fixture.RunFrames(1);
        calls.Clear();

        fixture.Animator.Play("Lose");
        // The second Play comes before any frame and replaces the first, so Find is left once,
        // straight for Check.
        fixture.Animator.Play("Check");
        Assert.Empty(calls);
        fixture.RunFrames(1);

        Assert.Equal(["Find.exit", "Check.enter", "Check.update"], calls);
    }

    [Fact]
    public void Play_FromAnEnterHook_LeavesThatStateOnceOnTheNextFrame()
    {
        using var fixture = new AnimatorFixture();
        var calls = new List<string>();
        var (controller, _, check) = HandController(calls);
        // Calls Play while the animator is still in the middle of entering Check.
        check.OnEnter = animator => animator.Play("Find");
        fixture.Animator.Controller = controller;
        fixture.RunFrames(1);
        fixture.Animator.SetTrigger("Check");

        fixture.RunFrames(2);

        // Check gets no update: the Play in its enter hook has already moved the animator on. The
        // next frame then runs Check's exit once, followed by Find's enter and update.
        Assert.Equal(["Find.enter", "Find.update", "Find.exit", "Check.enter", "Check.exit", "Find.enter", "Find.update"], calls);
        Assert.True(fixture.State.IsName("Find"));
    }

    [Fact]
    public void AHookThatThrows_IsLogged_AndTheAnimatorPlaysOn()
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController();
        var find = controller.AddState("Find", new AnimationClip("Find", 1f));
        // Attached before the recorder, so the recorder's updates prove that a failing hook does
        // not keep later behaviours of the same state from running.
        find.AddBehaviour<ThrowingBehaviour>();
        var calls = new List<string>();
        find.AddBehaviour(new RecordingBehaviour { Label = "Find", Calls = calls });
        fixture.Animator.Controller = controller;

        fixture.RunFrames(3);

        Assert.True(fixture.Runtime.Log.Contains(LogLevel.Error, "ThrowingBehaviour.OnStateUpdate of the state 'Find' failed"));
        // One error per frame for three frames: a behaviour that throws is not switched off but
        // called again.
        Assert.Equal(3, fixture.Runtime.CallbackErrors);
        Assert.Equal(["Find.enter", "Find.update", "Find.update", "Find.update"], calls);
        Assert.Equal(3f / 60f, fixture.State.NormalizedTime, 4);
    }

    [Fact]
    public void GetBehaviour_FindsTheFirstBehaviourOfAType()
    {
        using var fixture = new AnimatorFixture();
        var (controller, find, _) = HandController(new List<string>());
        fixture.Animator.Controller = controller;

        // Find and Check each have a recorder; the one on the state added first is returned. A
        // type that no state carries gives null.
        Assert.Same(find, fixture.Animator.GetBehaviour<RecordingBehaviour>());
        Assert.Null(fixture.Animator.GetBehaviour<ThrowingBehaviour>());
    }

    /// <summary>
    /// Adds an entry on enter and on each update to the list the test passed in, so three frames
    /// give four entries.
    /// </summary>
    private sealed class InfoBehaviour(List<(Animator, bool, float)> infos) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
            => infos.Add((animator, stateInfo.IsName("Find"), stateInfo.NormalizedTime));

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
            => infos.Add((animator, stateInfo.IsName("Find"), stateInfo.NormalizedTime));
    }

    /// <summary>
    /// Overrides update alone, so entering the state succeeds and the error count equals the number
    /// of frames.
    /// </summary>
    private sealed class ThrowingBehaviour : StateBehaviour
    {
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
            => throw new InvalidOperationException("The hand lost its room.");
    }
}
