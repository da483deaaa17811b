/*
 * Drives the settings gear through presses, drags, focus loss, locking and animated showing and
 * hiding, in a game harness started afresh for each test. The pointer calls go in through the
 * harness, and the frames or seconds run afterwards let the animator move on. Results are read
 * from three sides: the button's state and animator clip, the scale of its body, and the two
 * effects of a click, which are the release counter and the open drawer. The two effects are
 * checked apart because the handlers belong to the animated button while the drawer hangs on the
 * engine button beside it.
 */
using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.UI;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.UI;

/// <summary>
/// The animated button, pressed through the real pointer: the top bar's gear, whose engine button opens the
/// settings drawer on a click, with a counter on its release handlers.
/// </summary>
public sealed class ButtonTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Start();
    private readonly Button _gear;
    private readonly SettingsView _drawer;
    private int _releases;

    public ButtonTests()
    {
        _drawer = _game.Parts.Settings;
        // Single throws unless exactly one button, hidden ones included, bears the gear's name, so
        // a renamed or doubled gear fails in the constructor.
        _gear = _game.Parts.Screens.Shared.GetComponentsInChildren<Button>(includeInactive: true)
            .Single(button => button.GameObject.Name == SettingsSection.GearName);
        _gear.upHandler.Add(() => _releases++);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Worked out anew at each use, so it follows the gear if the layout moves it.
    /// </summary>
    private Vector2 GearPoint => RectTransform.Of(_gear.GameObject).GetScreenRect().Center;

    private AnimatorStateInfo Playing => _gear.Animator!.GetCurrentStateInfo(0);

    private float BodyScale => _gear.Transform.Find(ButtonAnimations.Body)!.LocalScale.X;

    [Fact]
    public void Press_PlaysDown_AndTheReleaseTurnsBackFromTheMirroredPoint_ThenRunsTheReleaseHandlers()
    {
        _game.Down(GearPoint);
        _game.Frames(2);
        Assert.Equal(Button.State.Pressed, _gear.CurrentState);
        Assert.Equal(Button.DownState, Playing.ShortNameHash);
        Assert.True(_gear.Animator!.GetBool(Button.IsPressedParameter));
        // Must be read before the release, because afterwards Playing describes the Up clip and
        // Down's progress is lost.
        var pressedSoFar = Playing.NormalizedTime;
        Assert.InRange(pressedSoFar, 0.1f, 0.9f);
        var squashed = BodyScale;
        // Two frames in, the body has begun to shrink, and the upper bound of 0.999 rules out a
        // body still at rest.
        Assert.InRange(squashed, 0.94f, 0.999f);
        Assert.Equal(0, _releases);

        _game.Up();

        Assert.Equal(Button.State.Idle, _gear.CurrentState);
        Assert.Equal(Button.UpState, Playing.ShortNameHash);
        Assert.False(_gear.Animator.GetBool(Button.IsPressedParameter));
        // Up starts at 1 − (how far Down got) and has played one frame since.
        var oneFrame = _game.Runtime.Time.DeltaTime / ButtonAnimations.UpLength;
        // If Down had reached 0.4, Up would start at 0.6 and now stand at 0.6 plus one frame's
        // share of its length.
        Assert.Equal(1f - pressedSoFar + oneFrame, Playing.NormalizedTime, 3);
        // So the body comes back from where it was, not from fully pressed.
        Assert.InRange(BodyScale, squashed, 1f);
        Assert.Equal(1, _releases);
        Assert.True(_drawer.IsOpen);

        // Up began partway through, so running its full length is more than enough to bring the
        // body to rest.
        _game.Seconds(ButtonAnimations.UpLength);
        Assert.Equal(1f, BodyScale, 4);
    }

    [Fact]
    public void DraggingOffThePress_CancelsIt_WithoutTheReleaseHandlers_AndTheLaterReleaseDoesNothing()
    {
        _game.Down(GearPoint);
        // Moves 500 units below the gear over four frames with the pointer still held, which takes
        // the pointer off the button before the release.
        _game.DragTo(GearPoint + new Vector2(0f, -500f), frames: 4);

        Assert.Equal(Button.State.Idle, _gear.CurrentState);
        Assert.Equal(Button.UpState, Playing.ShortNameHash);

        _game.Up();
        // Half a second leaves time for a late click to show itself before the counter and drawer
        // are checked.
        _game.Seconds(0.5f);
        Assert.Equal(0, _releases);
        Assert.False(_drawer.IsOpen);
        Assert.Equal(1f, BodyScale, 4);
    }

    [Fact]
    public void DraggingOffAndBackBeforeTheRelease_PressesAgain_AndOnlyThenTheReleaseClicks()
    {
        _game.Down(GearPoint);
        _game.DragTo(GearPoint + new Vector2(0f, -500f), frames: 4);
        Assert.Equal(Button.UpState, Playing.ShortNameHash);

        // The pointer was not lifted in between, so coming back over the gear is enough to press
        // it again.
        _game.DragTo(GearPoint, frames: 4);

        Assert.Equal(Button.State.Pressed, _gear.CurrentState);
        Assert.Equal(Button.DownState, Playing.ShortNameHash);
        Assert.True(_gear.Animator!.GetBool(Button.IsPressedParameter));
        Assert.False(_drawer.IsOpen);

        _game.Up();
        Assert.Equal(1, _releases);
        Assert.True(_drawer.IsOpen);
    }

    [Fact]
    public void LosingTheFocusMidPress_CancelsIt_SoTheReleaseOnReturnDoesNotClick_AndTheNextTapDoes()
    {
        _game.Down(GearPoint);
        _game.Frames(2);

        // Focus goes while the pointer is still down. The press has to end here, because the Up
        // sent after the focus returns would otherwise complete a click.
        _game.Runtime.RaiseApplicationFocus(false);
        _game.Frames(2);
        Assert.Equal(Button.State.Idle, _gear.CurrentState);
        Assert.Equal(Button.UpState, Playing.ShortNameHash);
        _game.Runtime.RaiseApplicationFocus(true);
        _game.Frames(2);
        _game.Up();
        _game.Seconds(0.5f);

        Assert.Equal(0, _releases);
        Assert.False(_drawer.IsOpen);

        // A complete tap proves that the cancelled press left nothing behind that blocks the next
        // one.
        _game.Tap(GearPoint);
        Assert.Equal(1, _releases);
        Assert.True(_drawer.IsOpen);
    }

    /// <summary>
    /// Each case blocks the press from one side: first the animated button is locked while the
    /// engine button stays interactable, then the engine button is off with no lock.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ALockedOrGreyedOutButton_DoesNotPressDown(bool locked, bool engineButtonInteractable)
    {
        if (locked)
        {
            _gear.Lock();
        }
        _gear.GetComponent<UIButton>()!.Interactable = engineButtonInteractable;

        _game.Down(GearPoint);
        _game.Frames(3);
        Assert.Equal(Button.State.Idle, _gear.CurrentState);
        Assert.Equal(1f, BodyScale, 4);
        _game.Up();
        Assert.Equal(0, _releases);
        // The press it did not show does not click either.
        Assert.False(_drawer.IsOpen);
    }

    [Fact]
    public void AReleaseWithoutAPress_DoesNothing()
    {
        // Calls the handlers directly rather than through the pointer, so they run with no press
        // before them.
        _gear.OnPointerUp(new PointerEventData());
        _gear.OnPointerExit(new PointerEventData());

        Assert.Equal(0, _releases);
        Assert.Equal(Button.UpState, Playing.ShortNameHash);
    }

    [Fact]
    public void AnimatedShow_LocksUntilItEnds_AndAnAnimatedHideWinsOverIt_ThenHidesTheButton()
    {
        _gear.ShowAnimated();
        Assert.Equal(Button.State.Showing, _gear.CurrentState);
        Assert.False(_gear.interactable);
        // Stops halfway through the show, so that the hide has a running animation to interrupt.
        _game.Seconds(ButtonAnimations.ShowLength / 2f);

        _gear.HideAnimated();
        Assert.Equal(Button.State.Hiding, _gear.CurrentState);
        // A show asked for while the hide runs is ignored.
        _gear.ShowAnimated();
        // The extra tenth of a second carries the run past the hide's end. Had the second show
        // been accepted, the object would not end up inactive and Idle.
        _game.Seconds(ButtonAnimations.HideLength + 0.1f);

        Assert.False(_gear.GameObject.ActiveSelf);
        Assert.Equal(Button.State.Idle, _gear.CurrentState);

        // A hidden button does not show itself animated; shown plainly, it rests released and pops in on request.
        _gear.ShowAnimated();
        Assert.False(_gear.GameObject.ActiveSelf);
        _gear.Show();
        // Accepted this time because Show has made the object active again; the same call two
        // steps earlier left it hidden.
        _gear.ShowAnimated();
        _game.Seconds(ButtonAnimations.ShowLength + 0.1f);
        Assert.Equal(Button.State.Idle, _gear.CurrentState);
        Assert.True(_gear.interactable);
        Assert.Equal(1f, BodyScale, 4);
    }
}
