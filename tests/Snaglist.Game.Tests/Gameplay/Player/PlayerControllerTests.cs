/*
 * Checks how the player's state machine, its sliding hand and its defect finder work together.
 * Each test issues commands on the player, runs frames so that the animators can act on their
 * triggers, then reads the state name, the pending triggers or the fake finder's counters. A find
 * requested while the hand is away takes effect only after the slide, whereas a recentre acts at
 * once, and that gap is what several tests probe. Each test has its own PlayerWorld, disposed
 * afterwards.
 */
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Gameplay.Player;
using Snaglist.Game.Gameplay.Player.States;

namespace Snaglist.Game.Tests.Gameplay.Player;

public sealed class PlayerControllerTests : IDisposable
{
    private readonly PlayerWorld _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void StartFinding_SlidesTheHandIn_AndEntersFindingOnlyOnceItArrived()
    {
        _player.World.RunFrames(1);
        Assert.Equal(nameof(IdleState), _player.State);
        var slideFrames = _player.FramesOf(PlayerSection.HandSlideTime);

        _player.Player.StartFinding(_player.FindCamera);
        // Stops one frame short of the slide's length, where the hand is still travelling and the
        // machine must not have left idle.
        _player.World.RunFrames(slideFrames - 1);
        Assert.Equal(nameof(IdleState), _player.State);
        Assert.NotEqual(_player.Hand.showPosition, _player.Hand.Transform.LocalPosition);

        _player.World.RunFrames(2);

        Assert.Equal(nameof(FindingState), _player.State);
        Assert.Same(_player.FindCamera, _player.Player.AimCamera);
        Assert.Equal(_player.Hand.showPosition, _player.Hand.Transform.LocalPosition);
        // The finder is reset on entering FindingState, so this counts entries rather than calls
        // to StartFinding.
        Assert.Equal(1, _player.Finder.ResetCalls);
    }

    [Fact]
    public void StartFindingTwiceDuringTheSlide_EntersFindingOnce_AndTheSecondFindWaitsWithoutRestartingIt()
    {
        _player.Player.StartFinding(_player.FindCamera);
        _player.World.RunFrames(5);
        _player.Player.StartFinding(_player.FindCamera);

        _player.World.RunFrames(_player.FramesOf(PlayerSection.HandSlideTime) + 2);

        Assert.Equal(nameof(FindingState), _player.State);
        // The first find's trigger was used up by entering FindingState; the one still set belongs
        // to the second call, which causes no second entry or reset.
        Assert.True(_player.PlayerAnimator.IsTriggerSet("Find"));
        Assert.Equal(1, _player.Finder.ResetCalls);
        Assert.Equal(_player.Hand.showPosition, _player.Hand.Transform.LocalPosition);
    }

    [Fact]
    public void ALaterTriggerInTheSameFrame_ReplacesAnEarlierOne()
    {
        _player.StartFinding();

        // The hand is already in, so both calls set their triggers without waiting, and no frame
        // runs between them. The second must clear the first, or the machine could still go off to
        // recentre.
        _player.Player.Recenter();
        _player.Player.StartFinding();

        Assert.False(_player.PlayerAnimator.IsTriggerSet("Recenter"));
        Assert.True(_player.PlayerAnimator.IsTriggerSet("Find"));
        _player.World.RunFrames(2);
        Assert.Equal(nameof(FindingState), _player.State);
    }

    [Fact]
    public void ARecentreWhileTheHandSlidesIn_WinsOverTheFindThatWaitedForIt()
    {
        _player.Player.StartFinding(_player.FindCamera);
        _player.World.RunFrames(2);

        // The find is still waiting for the slide and has set no trigger yet. Recentring must
        // cancel that wait; otherwise Find would fire when the hand arrives and pull the player
        // out of RecenteringState.
        _player.Player.Recenter();
        _player.World.RunFrames(_player.FramesOf(PlayerSection.HandSlideTime) + 2);

        Assert.Equal(nameof(RecenteringState), _player.State);
        Assert.False(_player.PlayerAnimator.IsTriggerSet("Find"));
    }

    [Fact]
    public void Recenter_ThenFind_GoesThroughRecentering_BackToFinding()
    {
        _player.StartFinding();

        _player.Player.Recenter();
        _player.World.RunFrames(1);
        Assert.Equal(nameof(RecenteringState), _player.State);

        _player.StartFinding();
        Assert.Equal(nameof(FindingState), _player.State);
        Assert.Equal(2, _player.Finder.ResetCalls);
    }

    [Fact]
    public void Reset_ClearsTheFinishedFlags_WithoutMovingTheMachine()
    {
        _player.StartFinding();
        _player.Player.LookReset.IsFinished = true;
        _player.Player.MovementController.IsFinished = true;

        _player.Player.Reset();
        // Frames are run so that a trigger set by Reset would have had time to change the state.
        _player.World.RunFrames(2);

        Assert.False(_player.Player.LookReset.IsFinished);
        Assert.False(_player.Player.MovementController.IsFinished);
        Assert.Equal(nameof(FindingState), _player.State);
    }

    [Fact]
    public void TheFindersEvents_PlayTheHandsReactions_AndANodIsNotCutShortByTheLoseThatFollows()
    {
        _player.StartFinding();
        var hand = _player.HandAnimator;

        _player.Finder.RaiseFound();
        _player.World.RunFrames(1);
        Assert.True(hand.GetCurrentStateInfo(0).IsName(PlayerAnimators.HandFindState));

        _player.Finder.RaiseActivated();
        _player.World.RunFrames(1);
        // Lost arrives while the nod is playing. It must be dropped, not queued: once the check's
        // length has passed the hand is at rest, not in its lose state.
        _player.Finder.RaiseLost();
        _player.World.RunFrames(1);
        Assert.True(hand.GetCurrentStateInfo(0).IsName(PlayerAnimators.HandCheckState));

        _player.World.RunFrames(_player.FramesOf(PlayerAnimators.CheckLength) + 1);
        Assert.True(hand.GetCurrentStateInfo(0).IsName(PlayerAnimators.HandRestState));

        // With no nod in between, the same Lost does play the lose reaction, which shows that the
        // nod alone held it back earlier.
        _player.Finder.RaiseFound();
        _player.World.RunFrames(1);
        _player.Finder.RaiseLost();
        _player.World.RunFrames(1);
        Assert.True(hand.GetCurrentStateInfo(0).IsName(PlayerAnimators.HandLoseState));
    }

    [Fact]
    public void DisablingThePlayer_DropsItsFinderSubscriptions_AndEnablingAddsThemOnce()
    {
        Assert.Equal(1, _player.Finder.FoundListeners);

        _player.Player.GameObject.SetActive(false);
        Assert.Equal(0, _player.Finder.FoundListeners);

        // Goes through a second disable and enable, since a subscription that was added twice or
        // never removed would show as a count above one.
        _player.Player.GameObject.SetActive(true);
        _player.Player.GameObject.SetActive(false);
        _player.Player.GameObject.SetActive(true);
        Assert.Equal(1, _player.Finder.FoundListeners);
    }
}
