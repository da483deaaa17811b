/*
 * Checks how raw pointer frames become Down, Drag and Up events, with the travel, time and state
 * that each carries. A scripted pointer plays one frame per call, the handler raises its static
 * events, and the listeners add them to a list that the tests compare in order. The cases cover
 * the move and hold thresholds, scaling by screen size, and touches cut short by lost focus, the
 * UI or a disabled handler. The static events outlive each world, so Dispose has to take the
 * listeners off again.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Input;
using Snaglist.Engine.UI;
using Snaglist.Game.Gameplay.Input;
using InputState = Snaglist.Game.Gameplay.Input.InputState;

namespace Snaglist.Game.Tests.Gameplay.Input;

public sealed class InputHandlerTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly List<(string Event, InputResult Input)> _heard = new();
    private readonly ScriptedPointer _pointer;
    private readonly InputHandler _handler;

    public InputHandlerTests()
    {
        // With a default reference height of 1920, a height of 960 scales travel by 1920 / 960 =
        // 2, which is why 10 pixels are later expected as 20.
        _world.Runtime.Screen.SetSize(540, 960);
        _handler = _world.Make<InputHandler>("Input", h =>
        {
            // A fraction of the screen's width, not a pixel count.
            h.startMoveShift = 0.1f;
            h.startHoldTime = 0.5f;
            _world.Services().Inject(h);
        });
        _pointer = new ScriptedPointer(_world);
        InputHandler.OnDown += OnDown;
        InputHandler.OnDrag += OnDrag;
        InputHandler.OnUp += OnUp;
    }

    public void Dispose()
    {
        // The listeners go before the world does, so an Up raised while it is torn down reaches no
        // finished test.
        InputHandler.OnDown -= OnDown;
        InputHandler.OnDrag -= OnDrag;
        InputHandler.OnUp -= OnUp;
        _world.Dispose();
    }

    [Fact]
    public void ATouch_RaisesDownInItsPressFrame_DragEveryHeldFrame_AndUpOnRelease()
    {
        _pointer.Press(100f, 200f);
        Assert.Equal(["Down"], Events());
        var down = _heard[0].Input;
        Assert.Equal(InputState.None, down.State);
        Assert.Equal(new Vector3(100f, 200f, 0f), down.Position.Down);
        // The previous position starts at the press, so the first drag measures its travel from
        // there.
        Assert.Equal(down.Position.Down, down.Position.Previous);

        _pointer.Hold(110f, 195f);
        // A pointer that stands still is still reported, with zero travel.
        _pointer.Hold(110f, 195f);
        _pointer.Release(112f, 195f);

        Assert.Equal(["Down", "Drag", "Drag", "Up"], Events());
        var firstDrag = _heard[1].Input;
        Assert.Equal(new Vector2(10f, -5f), firstDrag.DeltaFrame);
        Assert.Equal(new Vector2(20f, -10f), firstDrag.DeltaFrameTransformed);
        // Both axes are divided by the width, 540, so equal travel gives equal numbers in either
        // direction.
        Assert.Equal(new Vector2(10f / 540f, -5f / 540f), firstDrag.DeltaFrameNormalized);
        Assert.Equal(Vector2.Zero, _heard[2].Input.DeltaFrame);
        var up = _heard[3].Input;
        Assert.Equal(new Vector2(12f, -5f), up.DeltaDown);
        Assert.Equal(down.Time.Start, up.Time.Start);
        // Two holds and the release follow the press, so three frames of 1/60 s have passed.
        Assert.Equal(3f / 60f, up.Time.Elapsed, 4);

        _pointer.Idle(2);
        Assert.Equal(4, _heard.Count);
    }

    // Width 540 and a threshold of 0.1: the touch moves once it is more than 54 pixels from its press.
    [Theory]
    [InlineData(54f, 0f, 1, InputState.None)]
    [InlineData(54.5f, 0f, 1, InputState.Moved)]
    [InlineData(0f, -60f, 1, InputState.Moved)]
    [InlineData(3f, 0f, 40, InputState.Hold)]
    public void TheTouchState_FollowsTravelAndTime(float dx, float dy, int heldFrames, InputState expected)
    {
        // In the last case 40 frames are about 0.67 s, past the 0.5 s hold time, and the 3 pixels
        // of drift are too few to count as a move.
        _pointer.Press(200f, 300f);
        for (var i = 0; i < heldFrames; i++)
        {
            _pointer.Hold(200f + dx, 300f + dy);
        }

        Assert.Equal(expected, _heard[^1].Input.State);
    }

    [Fact]
    public void AHeldTouch_ThatThenMovesFar_EndsMoved_AndStaysMovedWhenItComesBack()
    {
        _pointer.Press(200f, 300f);
        for (var i = 0; i < 40; i++)
        {
            _pointer.Hold(200f, 300f);
        }
        Assert.Equal(InputState.Hold, _heard[^1].Input.State);

        // 100 pixels is past the 54-pixel threshold, so Hold gives way to Moved. The return to the
        // press point does not undo it, as the state follows what the touch has done and not where
        // it is.
        _pointer.Hold(300f, 300f);
        _pointer.Hold(200f, 300f);
        _pointer.Release(200f, 300f);

        Assert.Equal(InputState.Moved, _heard[^1].Input.State);
    }

    [Fact]
    public void ScaledTravel_FollowsTheWindowWhenItChangesSize()
    {
        _pointer.Press(100f, 100f);
        _pointer.Hold(110f, 100f);
        Assert.Equal(20f, _heard[^1].Input.DeltaFrameTransformed.X, 3);

        // Resized in the middle of a touch: the factor drops from 2 to 1920 / 1920 = 1, so it
        // cannot have been fixed at the press.
        _world.Runtime.Screen.SetSize(1080, 1920);
        _pointer.Hold(120f, 100f);

        Assert.Equal(10f, _heard[^1].Input.DeltaFrameTransformed.X, 3);
        Assert.Equal(10f / 1080f, _heard[^1].Input.DeltaFrameNormalized.X, 5);
        Assert.Equal(1f, _handler.HeightScaleFactor);
    }

    [Fact]
    public void ReferenceHeight_ComesFromTheScaler()
    {
        // Set after the handler has woken and still honoured. The reference height now equals the
        // screen's, so 10 pixels stay 10.
        _handler.scaler = new CanvasScaler { ReferenceResolution = new Vector2(540f, 960f) };
        _pointer.Press(100f, 100f);
        _pointer.Hold(110f, 100f);

        Assert.Equal(10f, _heard[^1].Input.DeltaFrameTransformed.X, 3);
    }

    [Fact]
    public void LosingFocus_ReleasesAHeldDrag_AndTheStuckPointerIsIgnoredUntilANewPress()
    {
        _pointer.Press(100f, 100f);
        _pointer.Hold(120f, 100f);
        Assert.True(InputHandler.IsTouching);

        // No frame runs before the check, so Up is raised inside the focus change itself.
        _world.Runtime.RaiseApplicationFocus(false);
        Assert.Equal(["Down", "Drag", "Up"], Events());
        Assert.False(InputHandler.IsTouching);

        // The pointer is still down, but its touch has ended; only a new press may start another.
        _pointer.Hold(150f, 100f);
        _pointer.Hold(180f, 100f);
        Assert.Equal(3, _heard.Count);

        _world.Runtime.RaiseApplicationFocus(true);
        // This release belongs to the touch already ended, so it raises no second Up.
        _pointer.Release(180f, 100f);
        _pointer.Press(300f, 300f);
        _pointer.Hold(310f, 300f);
        Assert.Equal(["Down", "Drag", "Up", "Down", "Drag"], Events());
        Assert.Equal(new Vector2(10f, 0f), _heard[^1].Input.DeltaDown);
    }

    [Fact]
    public void APressOnAButton_IsTheUIs_AndItsDragIsNotReported()
    {
        var canvas = new GameObject(_world.Runtime, "UI").AddComponent<Canvas>();
        var buttonObject = new GameObject(_world.Runtime, "Button");
        buttonObject.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        // A 200 × 200 canvas-unit button at the bottom-left corner: 0..100 screen pixels on a half-size screen.
        RectTransform.Of(buttonObject).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200f, 200f));
        buttonObject.AddComponent<Image>();
        buttonObject.AddComponent<UIButton>();

        // The place of the press decides who owns the whole touch, even after it leaves the
        // button.
        _pointer.Press(50f, 50f);
        _pointer.Hold(300f, 300f);
        _pointer.Release(300f, 300f);
        Assert.Empty(_heard);

        // The reverse case: pressed outside, the touch stays the handler's when it is dragged over
        // the button.
        _pointer.Press(300f, 300f);
        _pointer.Hold(50f, 50f);
        Assert.Equal(["Down", "Drag"], Events());
    }

    [Fact]
    public void APressAndReleaseInOneFrame_EndsTheTouchAtOnce()
    {
        // Press and release arrive together, so no held frame lies between them and no Drag is
        // expected.
        _pointer.Frame(new PointerState(true, false, true, new Vector3(80f, 80f, 0f)));
        _pointer.Idle();

        Assert.Equal(["Down", "Up"], Events());
        Assert.False(InputHandler.IsTouching);
    }

    [Fact]
    public void DisablingTheHandler_MidTouch_ReleasesIt()
    {
        _pointer.Press(80f, 80f);
        // Deactivation has to raise Up by itself, as the handler gets no more frames in which to
        // see the release.
        _handler.GameObject.SetActive(false);

        Assert.Equal(["Down", "Up"], Events());
        Assert.False(InputHandler.IsTouching);
    }

    private List<string> Events() => _heard.ConvertAll(h => h.Event);

    /// <summary>
    /// The listeners are named methods, so that Dispose can remove the very delegates the
    /// constructor added.
    /// </summary>
    private void OnDown(InputResult input) => _heard.Add(("Down", input));

    private void OnDrag(InputResult input) => _heard.Add(("Drag", input));

    private void OnUp(InputResult input) => _heard.Add(("Up", input));
}
