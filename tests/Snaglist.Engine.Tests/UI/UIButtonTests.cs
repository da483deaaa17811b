/*
 * Checks when a button raises its click and which tint its image shows. Each test places a button
 * of 300 by 120 units at the canvas centre, counts clicks through its event and plays pointer
 * frames through the fixture. State that holds only during a press is copied into a local between
 * the press and the release, since the release would overwrite it.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Engine.Tests.UI;

public class UIButtonTests
{
    private static readonly Vector2 s_middle = new(540f, 960f);

    [Fact]
    public void Tap_RaisesClicked_AndTintsWhilePressed()
    {
        using var ui = new UIFixture();
        var (button, image) = MakeButton(ui);
        var clicks = 0;
        button.Clicked += () => clicks++;

        ui.Press(s_middle);
        // Read while the button is held; after the release the image is back to its normal tint.
        var pressedTint = image.Tint;
        ui.Release(s_middle);

        Assert.Equal(1, clicks);
        Assert.Equal(button.PressedTint, pressedTint);
        Assert.Equal(button.NormalTint, image.Tint);
    }

    [Fact]
    public void NonInteractableButton_TakesTheRayButDoesNotClick()
    {
        using var ui = new UIFixture();
        // Created first, so it lies beneath the button, and larger, so it would receive the tap if
        // the disabled button let the ray through.
        var below = UIFixture.Panel(ui.Canvas.Transform, "Below", s_middle, new Vector2(600f, 600f)).GameObject.AddComponent<UIButton>();
        var (button, image) = MakeButton(ui);
        var clicks = 0;
        button.Clicked += () => clicks++;
        // Adds 100 rather than 1, so a failing count tells which of the two buttons clicked.
        below.Clicked += () => clicks += 100;
        button.Interactable = false;

        ui.Tap(s_middle);

        Assert.Equal(0, clicks);
        Assert.True(ui.Events.PressStartedOverUI);
        Assert.Equal(button.DisabledTint, image.Tint);
    }

    [Fact]
    public void ButtonUnderNonInteractableGroup_DoesNotClick()
    {
        using var ui = new UIFixture();
        var (button, _) = MakeButton(ui);
        var clicks = 0;
        button.Clicked += () => clicks++;
        // The group sits on the canvas object, the button's parent, so the block has to be
        // inherited.
        ui.Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;

        ui.Tap(s_middle);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void DragOffAndRelease_DoesNotClick_AndClearsTint()
    {
        using var ui = new UIFixture();
        var (button, image) = MakeButton(ui);
        var clicks = 0;
        button.Clicked += () => clicks++;

        ui.Press(s_middle);
        // Outside the button, which covers x 390 to 690 and y 900 to 1020. The tint is read while
        // the pointer is still held, so leaving alone must clear it.
        ui.Hold(new Vector2(50f, 50f));
        var tintOutside = image.Tint;
        ui.Release(new Vector2(50f, 50f));

        Assert.Equal(0, clicks);
        Assert.Equal(button.NormalTint, tintOutside);
    }

    /// <summary>
    /// The button must not use up the press: a second component on the same object hears both the
    /// down and the up.
    /// </summary>
    [Fact]
    public void PressAndRelease_ReachOtherHandlersOnTheButtonObject()
    {
        using var ui = new UIFixture();
        var (button, _) = MakeButton(ui);
        var squash = button.GameObject.AddComponent<PressAnimation>();

        ui.Press(s_middle);
        var pressedDuringHold = squash.Down;
        ui.Release(s_middle);

        Assert.True(pressedDuringHold);
        Assert.False(squash.Down);
    }

    private static (UIButton Button, Image Image) MakeButton(UIFixture ui)
    {
        var image = UIFixture.Panel(ui.Canvas.Transform, "Button", s_middle, new Vector2(300f, 120f));
        return (image.GameObject.AddComponent<UIButton>(), image);
    }

    private sealed class PressAnimation : Component, IPointerDownHandler, IPointerUpHandler
    {
        public bool Down { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Down = true;

        public void OnPointerUp(PointerEventData eventData) => Down = false;
    }
}
