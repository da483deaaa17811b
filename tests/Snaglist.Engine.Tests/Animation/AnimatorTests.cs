/*
 * Checks the animator's state machine: triggers and bools, exit times, transitions from any state,
 * timed transitions, Play, and what disabling does. Most tests assign a controller to a fresh
 * fixture, set parameters, step an exact number of frames and read the current state. The frame
 * counts matter: a frame tests transitions against the time reached so far and only then moves
 * time on, so a state that reaches its limit in one frame is left in the next. The first state
 * added to a controller is the one it starts in.
 */
using Snaglist.Engine.Animation;

namespace Snaglist.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Seconds in one step of the fixture's default clock. For a clip of 1 s it is also the
    /// normalised time gained per frame.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>Idle → Talk on "Talk", Talk → Cry on "Cry", Idle ⇄ Walk on the bool "Moving"; an unused "Wave" trigger.</summary>
    private static AnimatorController RealtorController()
    {
        var controller = new AnimatorController("Realtor");
        controller.AddTrigger("Talk");
        controller.AddTrigger("Cry");
        controller.AddTrigger("Wave");
        controller.AddBool("Moving");
        // Idle has to be added first: that makes it the starting state and States[0], which some
        // tests index directly.
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var talk = controller.AddState("Talk", new AnimationClip("Talk", 1f, loop: true));
        var cry = controller.AddState("Cry", new AnimationClip("Cry", 2f));
        var walk = controller.AddState("Walk", new AnimationClip("Walk", 1f, loop: true));
        // This has to stay Idle's first transition, because the test with a duration reaches it as
        // States[0].Transitions[0].
        idle.AddTransition(talk).WhenTrigger("Talk");
        talk.AddTransition(cry).WhenTrigger("Cry");
        idle.AddTransition(walk).WhenTrue("Moving");
        walk.AddTransition(idle).WhenFalse("Moving");
        return controller;
    }

    [Fact]
    public void SetTrigger_IsConsumedByTheTransitionItFires()
    {
        using var fixture = new AnimatorFixture();
        fixture.Animator.Controller = RealtorController();
        fixture.RunFrames(1);

        fixture.Animator.SetTrigger("Talk");
        fixture.RunFrames(1);

        Assert.True(fixture.State.IsName("Talk"));
        Assert.False(fixture.Animator.IsTriggerSet("Talk"));
        // More frames show that Talk stays the current state once its trigger has been used up.
        fixture.RunFrames(5);
        Assert.True(fixture.State.IsName("Talk"));
    }

    [Fact]
    public void ResetAllTriggers_ClearsEveryTrigger_AndATriggerSetAfterItStaysPending()
    {
        using var fixture = new AnimatorFixture();
        fixture.Animator.Controller = RealtorController();
        fixture.Animator.SetTrigger("Wave");
        // Set twice, cleared by one reset: a trigger is a flag, not a count.
        fixture.Animator.SetTrigger("Wave");
        fixture.Animator.SetTrigger("Cry");

        fixture.Animator.ResetAllTriggers();

        Assert.False(fixture.Animator.IsTriggerSet("Wave"));
        Assert.False(fixture.Animator.IsTriggerSet("Cry"));

        // This reset finds nothing pending. It must not linger and swallow the trigger set right
        // after it, which stays set because no transition uses "Wave".
        fixture.Animator.ResetAllTriggers();
        fixture.Animator.SetTrigger("Wave");
        fixture.RunFrames(3);

        Assert.True(fixture.Animator.IsTriggerSet("Wave"));
        Assert.False(fixture.Animator.IsTriggerSet("Cry"));
        Assert.True(fixture.State.IsName("Idle"));
    }

    [Fact]
    public void ATriggerNoTransitionTakes_StaysPendingUntilAStateThatUsesIt()
    {
        using var fixture = new AnimatorFixture();
        fixture.Animator.Controller = RealtorController();
        fixture.Animator.SetTrigger("Cry");
        // Idle has no transition on "Cry", so ten frames neither use the trigger nor drop it.
        fixture.RunFrames(10);
        Assert.True(fixture.State.IsName("Idle"));
        Assert.True(fixture.Animator.IsTriggerSet("Cry"));

        fixture.Animator.SetTrigger("Talk");
        // Both triggers are set, but a frame takes one transition: Idle to Talk now, Talk to Cry
        // in the next frame.
        fixture.RunFrames(1);
        Assert.True(fixture.State.IsName("Talk"));
        Assert.True(fixture.Animator.IsTriggerSet("Cry"));

        fixture.RunFrames(1);
        Assert.True(fixture.State.IsName("Cry"));
        Assert.False(fixture.Animator.IsTriggerSet("Cry"));
    }

    [Fact]
    public void BoolConditions_FollowTheValue_AndAreNotConsumed()
    {
        using var fixture = new AnimatorFixture();
        fixture.Animator.Controller = RealtorController();
        fixture.RunFrames(1);

        fixture.Animator.SetBool("Moving", true);
        // Walk leaves when "Moving" is false, so staying there for further frames shows that the
        // transition did not reset the bool.
        fixture.RunFrames(3);
        Assert.True(fixture.State.IsName("Walk"));
        Assert.True(fixture.Animator.GetBool("Moving"));

        fixture.Animator.SetBool("Moving", false);
        fixture.RunFrames(1);
        Assert.True(fixture.State.IsName("Idle"));
    }

    /// <summary>
    /// Clip length times exit time is 0.5 s in each row, for example 2 s * 0.25, which is 30
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(2f, 0.25f, 30)]
    public void ExitTimeTransition_IsTakenOnTheFirstFrameAfterTheStateReachesIt(float clipLength, float exitTime, int framesToReach)
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController();
        var drawerOpen = controller.AddState("Open", new AnimationClip("Open", clipLength));
        var drawerIdle = controller.AddState("Opened");
        drawerOpen.AddTransition(drawerIdle).WithExitTime(exitTime);
        fixture.Animator.Controller = controller;

        fixture.RunFrames(framesToReach);
        // The frame that reaches the exit time still ends in the old state, because the test for
        // leaving ran before time moved on. The next frame sees the time and switches.
        Assert.True(fixture.State.IsName("Open"));
        Assert.Equal(exitTime, fixture.State.NormalizedTime, 4);

        fixture.RunFrames(1);
        Assert.True(fixture.State.IsName("Opened"));
    }

    [Fact]
    public void ExitTimeBelowOneOnALoopingClip_IsTestedOnEachPass()
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController();
        controller.AddBool("Done");
        var spin = controller.AddState("Spin", new AnimationClip("Spin", 1f, loop: true));
        var stop = controller.AddState("Stop");
        spin.AddTransition(stop).WithExitTime(0.5f).WhenTrue("Done");
        fixture.Animator.Controller = controller;
        // 36 frames put the loop at 0.6, already past the exit time of 0.5 in this pass.
        fixture.RunFrames(36);

        fixture.Animator.SetBool("Done", true);
        fixture.RunFrames(1);
        Assert.True(fixture.State.IsName("Spin"));

        // 36 + 1 + 53 = 90 frames is a normalised time of 1.5, the exit point of the second pass.
        // As with any exit time, the switch comes one frame later, in frame 91.
        fixture.RunFrames(53);
        Assert.True(fixture.State.IsName("Spin"));
        fixture.RunFrames(1);
        Assert.True(fixture.State.IsName("Stop"));
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Walk")]
    public void AnyStateTransition_IsTakenFromWhicheverStateIsPlaying(string from)
    {
        using var fixture = new AnimatorFixture();
        var controller = RealtorController();
        controller.AddTrigger("Hit");
        // The trigger leads to Hurt although neither Idle nor Walk has a transition of its own for
        // it.
        controller.AnyState.AddTransition(controller.AddState("Hurt")).WhenTrigger("Hit");
        fixture.Animator.Controller = controller;
        fixture.Animator.Play(from);
        fixture.RunFrames(2);

        fixture.Animator.SetTrigger("Hit");
        fixture.RunFrames(1);

        Assert.True(fixture.State.IsName("Hurt"));
        Assert.False(fixture.Animator.IsTriggerSet("Hit"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnyStateTransition_ReentersItsOwnDestinationOnlyWhenAllowed(bool canTransitionToSelf)
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController();
        controller.AddTrigger("Press");
        // Added first so that it is the starting state; the first press then has somewhere to
        // leave from.
        controller.AddState("Up");
        var down = controller.AddState("Down", new AnimationClip("Down", 1f));
        var press = controller.AnyState.AddTransition(down).WhenTrigger("Press");
        press.CanTransitionToSelf = canTransitionToSelf;
        fixture.Animator.Controller = controller;
        fixture.Animator.SetTrigger("Press");
        // The first of these frames enters Down and the rest bring it to about 0.5, far enough
        // from 0 for a restart to be seen.
        fixture.RunFrames(30);

        fixture.Animator.SetTrigger("Press");
        fixture.RunFrames(1);

        Assert.True(fixture.State.IsName("Down"));
        // A re-entry puts the time back near 0 and uses up the trigger. When it is not allowed,
        // the time stays near 0.5 and the trigger stays pending, hence the opposite expectations
        // below.
        var restarted = fixture.State.NormalizedTime < 0.1f;
        Assert.Equal(canTransitionToSelf, restarted);
        Assert.Equal(!canTransitionToSelf, fixture.Animator.IsTriggerSet("Press"));
    }

    [Fact]
    public void TransitionWithADuration_KeepsTheSourcePlaying_ThenSwitches()
    {
        using var fixture = new AnimatorFixture();
        var controller = RealtorController();
        controller.States[0].Transitions[0].Duration = 0.25f;
        fixture.Animator.Controller = controller;
        fixture.RunFrames(1);

        fixture.Animator.SetTrigger("Talk");
        // 0.25 s are 15 frames, so the blend has just run its length but the switch is made in the
        // frame after.
        fixture.RunFrames(15);
        Assert.True(fixture.State.IsName("Idle"));
        Assert.True(fixture.Animator.IsInTransition(0));
        // One frame before the trigger and 15 during the transition: the source state's time runs
        // on while it is being left.
        Assert.Equal(16 * Frame, fixture.State.NormalizedTime, 4);

        fixture.RunFrames(1);
        Assert.True(fixture.State.IsName("Talk"));
        Assert.False(fixture.Animator.IsInTransition(0));
    }

    [Fact]
    public void Play_AtAHalf_StartsHalfWayThroughTheState()
    {
        using var fixture = new AnimatorFixture();
        fixture.Animator.Controller = RealtorController();
        fixture.RunFrames(1);

        // Takes effect on what the animator reports at once, before another frame runs, which is
        // why the time can be compared exactly.
        fixture.Animator.Play("Cry", 0, 0.5f);

        Assert.True(fixture.State.IsName("Cry"));
        Assert.Equal(0.5f, fixture.State.NormalizedTime);
        fixture.RunFrames(6);
        // Cry lasts 2 s, so six frames, 0.1 s, add 0.05 to the normalised time: 0.55.
        Assert.Equal(0.5f + 6 * Frame / 2f, fixture.State.NormalizedTime, 4);
    }

    [Fact]
    public void Play_AnUnknownState_WarnsAndKeepsPlaying()
    {
        using var fixture = new AnimatorFixture();
        fixture.Animator.Controller = RealtorController();
        fixture.RunFrames(1);

        // Play takes a hash or a name. Neither call may change the state, and between them exactly
        // one warning with this text is expected.
        fixture.Animator.Play(Animator.StringToHash("Dance"));
        fixture.Animator.Play("Dance");

        Assert.True(fixture.State.IsName("Idle"));
        Assert.Equal(1, fixture.Warnings("has no state named 'Dance'"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StateInfo_GivesLengthOverSpeed_AndNormalisedTimeThatGrowsPastOne(bool loop)
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController();
        controller.AddState("Talk", new AnimationClip("Talk", 2f, loop), speed: 2f);
        fixture.Animator.Controller = controller;

        // 138 frames are 2.3 s. A 2 s clip at speed 2 lasts 1 s, so the normalised time is 2.3,
        // and it passes 1 even when the clip does not loop.
        fixture.RunFrames(138);

        Assert.Equal(1f, fixture.State.Length, 5);
        Assert.Equal(2f, fixture.State.Speed);
        Assert.Equal(loop, fixture.State.IsLooping);
        Assert.Equal(2.3f, fixture.State.NormalizedTime, 3);
    }

    [Fact]
    public void Disabling_FreezesTimeAndHooks()
    {
        using var fixture = new AnimatorFixture();
        var controller = RealtorController();
        var recorder = controller.States[0].AddBehaviour<RecordingBehaviour>();
        fixture.Animator.Controller = controller;
        // Keeps the state through the disable, so that the time read before can be compared with
        // the time read after.
        fixture.Animator.KeepStateOnDisable = true;
        fixture.RunFrames(10);
        var frozenAt = fixture.State.NormalizedTime;
        var hooksBefore = recorder.Calls.Count;

        fixture.Animator.Enabled = false;
        // This would move Idle to Talk in the next frame if the animator were running; being
        // disabled, it tests no transitions.
        fixture.Animator.SetTrigger("Talk");
        fixture.RunFrames(20);

        Assert.Equal(frozenAt, fixture.State.NormalizedTime);
        Assert.True(fixture.State.IsName("Idle"));
        Assert.Equal(hooksBefore, recorder.Calls.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReEnabling_KeepsTheStateOnlyWhenAskedTo(bool keepState)
    {
        using var fixture = new AnimatorFixture();
        fixture.Animator.Controller = RealtorController();
        fixture.Animator.KeepStateOnDisable = keepState;
        fixture.Animator.SetBool("Moving", true);
        fixture.RunFrames(20);
        var before = fixture.State;

        fixture.Root.SetActive(false);
        fixture.RunFrames(5);
        // No frame runs between this and the checks, so re-enabling itself must restore or reset
        // the animator. A reset means the starting state, time 0 and parameters at their defaults.
        fixture.Root.SetActive(true);

        var after = fixture.State;
        if (keepState)
        {
            Assert.True(after.IsName("Walk"));
            Assert.Equal(before.NormalizedTime, after.NormalizedTime);
            Assert.True(fixture.Animator.GetBool("Moving"));
        }
        else
        {
            Assert.True(after.IsName("Idle"));
            Assert.Equal(0f, after.NormalizedTime);
            Assert.False(fixture.Animator.GetBool("Moving"));
        }
    }

    [Fact]
    public void Parameters_ListTheControllersNamesAndTypes_WithBoolDefaults()
    {
        using var fixture = new AnimatorFixture();
        var controller = new AnimatorController();
        controller.AddTrigger("Show");
        controller.AddBool("Visible", defaultValue: true);
        controller.AddState("Hidden");
        fixture.Animator.Controller = controller;

        var parameters = fixture.Animator.Parameters;

        // Parameters come in the order they were added to the controller. The bool's default holds
        // as soon as the controller is assigned, without a frame.
        Assert.Collection(parameters,
            p => Assert.Equal(("Show", AnimatorControllerParameterType.Trigger), (p.Name, p.Type)),
            p => Assert.Equal(("Visible", AnimatorControllerParameterType.Bool), (p.Name, p.Type)));
        Assert.True(fixture.Animator.GetBool("Visible"));
    }

    [Fact]
    public void SetTrigger_ForAMissingParameter_WarnsOnceAndChangesNothing()
    {
        using var fixture = new AnimatorFixture();
        fixture.Animator.Controller = RealtorController();

        // Code that sets a trigger each frame would repeat the mistake, so repeats of the same
        // missing name must not log again.
        for (var i = 0; i < 5; i++)
        {
            fixture.Animator.SetTrigger("Shout");
        }
        fixture.RunFrames(2);

        Assert.Equal(1, fixture.Warnings("'Shout'"));
        Assert.True(fixture.State.IsName("Idle"));
    }

    [Fact]
    public void StringToHash_IsTheSameInEveryRun()
    {
        // A hash that changed between runs (string.GetHashCode does) would break hashes kept in content.
        Assert.Equal(unchecked((int)0x45AA17B3u), Animator.StringToHash("Idle"));
        Assert.NotEqual(Animator.StringToHash("Talk"), Animator.StringToHash("talk"));
        // A separately built string with the same characters must give the same hash, so the hash
        // depends on content and not on the instance.
        Assert.Equal(Animator.StringToHash("Cry"), Animator.StringToHash(new string("Cry".ToCharArray())));
    }
}
