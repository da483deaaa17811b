/*
 * Presses the desktop keys in a running game and checks what each one reaches: the debug panel,
 * the settings drawer, the window or the toast. The main harness starts with debugging on, so its
 * panel is shown from the start, and one test starts a second game without it. FakeWindow takes
 * the window's place in the constructor. It counts fullscreen toggles and keeps the screenshot
 * callback until a test calls Finish, so a save can be made to succeed or fail at a chosen moment.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Input;
using Snaglist.Engine.UI;
using Snaglist.Game.Flow;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.UI;

/// <summary>The desktop's keys in the running game, over a stand-in window that records what it was asked.</summary>
public sealed class DesktopKeysTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Start(debug: true);
    private readonly FakeWindow _window = new();

    public DesktopKeysTests() => _game.Runtime.Application.Window = _window;

    public void Dispose() => _game.Dispose();

    private DesktopKeys Keys => _game.Parts.Desktop;

    /// <summary>
    /// The panel's state as the runtime status reports it. A null entry stays null instead of
    /// turning into false, so it would fail either comparison.
    /// </summary>
    private bool? StatusShown => (bool?)_game.Runtime.Status.Collect()["debugPanel"];

    [Fact]
    public void F3_ShowsAndHidesTheDebugPanel_EscapeClosesIt_AndOnlyThenGoesToTheDrawer()
    {
        var backs = 0;
        Keys.BackPressed += () => backs++;
        Assert.True(Keys.IsDebugPanelShown);

        _game.Press(Key.F3);
        Assert.False(Keys.debugPanel!.GameObject.ActiveSelf);
        Assert.Equal(false, StatusShown);

        _game.Press(Key.F3);
        Assert.Equal(true, StatusShown);

        _game.Press(Key.Escape);
        Assert.False(Keys.IsDebugPanelShown);
        Assert.Equal(0, backs);

        // The panel is already closed, so this second Escape is passed on as BackPressed.
        _game.Press(Key.Escape);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Escape_WithTheDrawerOpenOverTheDebugPanel_ShutsTheDrawer_AndLeavesThePanel()
    {
        var drawer = _game.Parts.Settings;
        // The gear opens the drawer over the panel.
        drawer.Click();
        _game.Frames(2);
        Assert.True(drawer.IsOpen);
        Assert.True(Keys.IsDebugPanelShown);

        // With both open, the drawer takes the key first and the panel needs a further press.
        _game.Press(Key.Escape);

        Assert.False(drawer.IsOpen);
        Assert.True(Keys.IsDebugPanelShown);
    }

    [Fact]
    public void TheDebugPanel_OnTheStreet_ShowsNoStepNumber()
    {
        _game.Frames(2);

        Assert.Equal(GameStateName.MenuOutdoorState, _game.Parts.States.TopState?.Name);
        Assert.Equal(DebugPanel.NoStepText, ((DebugPanel)Keys.debugPanel!).stepNumberText!.Value);
    }

    [Fact]
    public void F11_TogglesFullscreen_AndF12_SavesAScreenshot_AndToastsWhereItWent()
    {
        _game.Press(Key.F11);
        _game.Press(Key.F11);
        Assert.Equal(2, _window.Toggles);

        _game.Press(Key.F12);
        // Completes the save that F12 began. The toast shortens the full path to its last folder
        // and file name, so the leading /data/ is gone from the message.
        _window.Finish("/data/screenshots/snaglist-20261224-101500.png", null);

        Assert.Equal("Screenshot saved: screenshots/snaglist-20261224-101500.png", Keys.toast!.Message);
        // Runs just past the toast's own display time, after which its message is cleared to null.
        _game.Seconds(Keys.toast.showTime + 0.1f);
        Assert.Null(Keys.toast.Message);
    }

    [Fact]
    public void TheToast_StandsClearOfTheControlsHint_AndOfTheButtonsOnScreen()
    {
        var toast = RectTransform.Of(Keys.toast!.GameObject).GetScreenRect();
        var hint = RectTransform.Of(_game.Get<ControlsHint>().GameObject).GetScreenRect();
        // Buttons inside the debug panel are left out, so the toast is allowed to cover those.
        var buttons = _game.Scene.FindObjectsOfType<UIButton>()
            .Where(button => !button.GetComponentInParent<DebugPanel>().Exists())
            .Select(button => RectTransform.Of(button.GameObject).GetScreenRect())
            .ToList();

        // Assert.All passes on an empty list, so without this line the check below could succeed
        // having compared nothing.
        Assert.NotEmpty(buttons);
        Assert.False(Overlap(toast, hint), $"the toast {toast} covers the controls hint {hint}");
        Assert.All(buttons, button => Assert.False(Overlap(toast, button), $"the toast {toast} covers a button at {button}"));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: spans 0
    /// to 10 and 10 to 20 fail at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void AScreenshotThatCannotBeWritten_IsToldWithItsReason()
    {
        _game.Press(Key.F12);
        _window.Finish(null, "the disk is full");

        Assert.Equal("No screenshot: the disk is full", Keys.toast!.Message);
    }

    [Fact]
    public void WithoutDebugging_ThereIsNoPanel_AndF3DoesNothing()
    {
        using var game = GameHarness.Start();

        game.Press(Key.F3);

        // Searching inactive objects too shows that the panel was not built at all, rather than
        // built and hidden.
        Assert.Null(game.Scene.FindObjectOfType<DebugPanel>(includeInactive: true));
        Assert.Equal(false, game.Runtime.Status.Collect()["debugPanel"]);
    }

    private sealed class FakeWindow : IDesktopWindow
    {
        /// <summary>
        /// Holds one callback at a time: a second SaveScreenshot replaces the first, and Finish
        /// does not clear it.
        /// </summary>
        private Action<string?, string?>? _pending;

        public int Toggles { get; private set; }

        /// <summary>
        /// Starts windowed, so an odd number of toggles means fullscreen; after two it is back to
        /// false.
        /// </summary>
        public bool IsFullscreen => Toggles % 2 == 1;

        public bool Antialias => false;

        public void ToggleFullscreen() => Toggles++;

        public void SaveScreenshot(Action<string?, string?> done) => _pending = done;

        public void Finish(string? path, string? reason)
        {
            // Fails the test if no screenshot was asked for before Finish.
            Assert.NotNull(_pending);
            _pending(path, reason);
        }
    }
}
