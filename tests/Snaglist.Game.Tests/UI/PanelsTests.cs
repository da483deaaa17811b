/*
 * Exercises the game's panels in a headless scene: the curtain, the menu and victory buttons, the
 * game hint, the level caption and the fade. Each test takes its panel from the screens the
 * harness has built, calls it directly, and then runs the host for a stretch of time so that
 * tweens can advance. Values read before any time has run show what a call sets at once, and
 * values read afterwards show where the animation ends. Callback counters tell whether a
 * completion ran too early, once or repeatedly.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.UI;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Tests.UI;

/// <summary>The panels as the game scene lays them out, on a headless screen.</summary>
public sealed class PanelsTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Start(width: 1080, height: 1921);
    private readonly Runtime _runtime;
    private readonly HeadlessHost _host;
    private readonly GameScreens _screens;

    public PanelsTests()
    {
        _runtime = _game.Runtime;
        _host = _game.Host;
        _screens = _game.Parts.Screens;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Throws if the name belongs to no panel or to several, and the cast throws if the panel found
    /// is of another type.
    /// </summary>
    private T Panel<T>(PanelName name) where T : Panel => (T)_screens.Panels.Single(panel => panel.Name == name);

    [Fact]
    public void Curtain_ClosesToItsFullHeight_ThenCallsBack()
    {
        var curtain = _screens.Curtain;
        var calls = 0;

        curtain.Activate(() => calls++);
        Assert.True(curtain.GameObject.ActiveSelf);
        Assert.Equal(0f, curtain.topPart.SizeDelta.Y);

        // Halfway through, the bar must be strictly between open and closed, and the callback must
        // still be waiting.
        _host.RunSeconds(curtain.duration / 2f);
        Assert.Equal(0, calls);
        Assert.InRange(curtain.topPart.SizeDelta.Y, 1f, TransitionPanel.ClosedHeight - 1f);

        // Together with the first half this makes one and a half durations, so the count of 1 also
        // shows that the callback does not repeat.
        _host.RunSeconds(curtain.duration);
        Assert.Equal(1, calls);
        Assert.Equal(TransitionPanel.ClosedHeight, curtain.topPart.SizeDelta.Y);
        Assert.Equal(TransitionPanel.ClosedHeight, curtain.botPart.SizeDelta.Y);
        Assert.True(curtain.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1080, 1921)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Curtain_OpensFromHalfTheCanvasPlusTen_InCanvasUnits_ThenHidesAndCallsBack(int width, int height)
    {
        _runtime.Screen.SetSize(width, height);
        var curtain = _screens.Curtain;
        // Opening starts from a curtain that is already visible, without running the closing
        // animation first.
        curtain.Show();
        var calls = 0;

        curtain.Deactivate(() => calls++);
        // Half of a 1920-unit canvas plus ten is 970. The figure is the same for all three window
        // sizes because it is in canvas units, not pixels, and it is set before any frame runs.
        Assert.Equal(970f, curtain.topPart.SizeDelta.Y);
        Assert.Equal(970f, curtain.botPart.SizeDelta.Y);
        // Each bar spans the whole width whatever the window's shape.
        Assert.Equal(_screens.Canvas.Size.X, curtain.topPart.Size.X, 1f);

        _host.RunSeconds(curtain.duration + 0.1f);
        Assert.Equal(1, calls);
        Assert.Equal(0f, curtain.topPart.SizeDelta.Y);
        Assert.False(curtain.GameObject.ActiveSelf);
    }

    [Fact]
    public void Curtain_ClosedBars_CoverTheWholeCanvas()
    {
        _runtime.Screen.SetSize(540, 960);
        var curtain = _screens.Curtain;
        curtain.Activate(null);
        _host.RunSeconds(curtain.duration + 0.1f);

        var top = curtain.topPart.GetScreenRect();
        var bottom = curtain.botPart.GetScreenRect();

        // Screen rectangles are in window pixels with Y growing upwards, so the bars must reach
        // from 0 or below to 960 or above.
        Assert.True(bottom.Y <= 0f && top.YMax >= 960f);
        // The lower bar's top edge must meet or pass the upper bar's bottom edge.
        Assert.True(bottom.YMax >= top.Y, "the bars leave a gap in the middle");
    }

    [Fact]
    public void Curtain_WithoutCallbacks_StillHidesWhenOpened()
    {
        var curtain = _screens.Curtain;
        curtain.Activate(null);
        _host.RunSeconds(curtain.duration + 0.1f);
        // The hiding must not depend on a callback being there to run.
        curtain.Deactivate(null);
        _host.RunSeconds(curtain.duration + 0.1f);

        Assert.False(curtain.GameObject.ActiveSelf);
    }

    [Fact]
    public void MenuPanel_EveryShow_PutsTheButtonBackAtItsStartHeight_KeepingItsX()
    {
        var menu = Panel<MenuPanel>(PanelName.MenuRoom);
        var button = RectTransform.Of(menu.menuButton.GameObject);
        menu.Show();
        _host.RunSeconds(1f);
        var opened = button.AnchoredPosition;
        Assert.True(opened.Y > 0f);

        // Moves the button sideways by hand, so that the next Show can be seen to reset the height
        // and leave X alone.
        button.AnchoredPosition = new Vector2(25f, opened.Y);
        menu.Show();

        Assert.Equal(new Vector2(25f, MenuButton.StartHeight), button.AnchoredPosition);
        Assert.True(menu.menuButton.button.Interactable);
    }

    [Fact]
    public void MenuPanel_LeavingForTheGame_DisablesAndSlidesTheButtonAway()
    {
        var menu = Panel<MenuPanel>(PanelName.MenuOutdoor);
        menu.Show();
        _host.RunSeconds(1f);

        menu.StartTransitionToGame();
        _host.RunSeconds(1f);

        Assert.False(menu.menuButton.button.Interactable);
        Assert.Equal(MenuButton.StartHeight, RectTransform.Of(menu.menuButton.GameObject).AnchoredPosition.Y);
        menu.SetBuyText();
        Assert.Equal("BUY", menu.menuButton.text.Value);
    }

    [Fact]
    public void GamePanel_ShowHidesTheHint_ShowTutorialBringsItBack()
    {
        var game = Panel<GamePanel>(PanelName.Game);
        // Turned on beforehand, so that Show has something to hide and the check below cannot pass
        // by default.
        game.controlsExplanationView.SetActive(true);

        game.Show();
        Assert.False(game.controlsExplanationView.ActiveSelf);

        game.ShowTutorial();
        game.ShowAim();
        Assert.True(game.controlsExplanationView.ActiveSelf);
        Assert.True(game.aim.ActiveSelf);
        game.HideAim();
        Assert.False(game.aim.ActiveSelf);
    }

    [Fact]
    public void SharedPanel_UpdateLevel_WritesTheCaption()
    {
        var shared = Panel<SharedPanel>(PanelName.Shared);

        shared.UpdateLevel(7);

        Assert.Equal("LEVEL 7", shared.levelText.Value);
    }

    [Fact]
    public void VictoryPanel_EveryShow_ReplaysTheButtonsEntrance()
    {
        var victory = Panel<VictoryPanel>(PanelName.Victory);
        var button = victory.showButtonTween.Target!;
        victory.Show();
        _host.RunSeconds(1f);
        var opened = button.AnchoredPosition;

        // The button is back at its start height as soon as Show returns, and another second
        // brings it to the same resting place as the first time.
        victory.Show();
        Assert.Equal(MenuButton.StartHeight, button.AnchoredPosition.Y);
        _host.RunSeconds(1f);
        Assert.Equal(opened, button.AnchoredPosition);
    }

    [Fact]
    public void FadePanel_FadesAtItsMidpoint_ThenSwitchesItselfOff()
    {
        var fade = _screens.Fade;
        var fades = 0;
        fade.OnFade += () => fades++;

        fade.Show();
        // The checks fall at 0.2, 0.4 and 0.7 seconds in total: the event must come between the
        // first two, and the panel must switch off between the last two.
        _host.RunSeconds(0.2f);
        Assert.Equal(0, fades);
        _host.RunSeconds(0.2f);
        Assert.Equal(1, fades);
        Assert.True(fade.GameObject.ActiveSelf);
        _host.RunSeconds(0.3f);
        Assert.False(fade.GameObject.ActiveSelf);
    }
}
