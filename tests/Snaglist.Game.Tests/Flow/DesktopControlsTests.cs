/*
 * Measures how far the view turns and zooms for a given drag, held key, wheel notch or look-speed
 * setting, and checks the keyboard's way through the menus and the slider's place in the drawer.
 * Tests that turn the view start a game in the room's menu, call LookAround to reach play with the
 * pan and tilt at zero, then act through the harness and read the camera's aim. Pan returns the
 * change made by one drag, so it can be used again after an earlier turn. Each test runs its own
 * game, because window size and saved values are fixed at its start.
 */
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Input;
using Snaglist.Engine.UI;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay.Player;
using Snaglist.Game.Gameplay.Player.States;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Flow;

/// <summary>
/// Looking around the fixture's first step with the mouse, the keys and the wheel, and the drawer's look-speed
/// slider, through the real pointer and keys. The shipped tuning: 65° a window's height of drag, 75° a second
/// of key, 5° of zoom a notch between 30° and 75°. The find view's pan is opened to a full turn and its tilt
/// to ±60°, so no end of them stops or pushes back a turn being measured.
/// </summary>
public sealed class DesktopControlsTests
{
    /// <summary>
    /// Degrees expected for a mouse drag as long as the window is high, at a look speed of 1.
    /// </summary>
    private const float LookAngle = 65f;
    private const float KeyTurnSpeed = 75f;

    /// <summary>
    /// Without a lookSpeed the key is left out of the saved values altogether, so the game uses its
    /// own default.
    /// </summary>
    private static GameHarness Start(int width = 1080, int height = 1920, string? lookSpeed = null)
    {
        var prefs = new Dictionary<string, string> { [SaveKeys.HouseStatusKey] = "1" };
        if (lookSpeed is not null)
        {
            prefs[SaveKeys.LookSpeed] = lookSpeed;
        }
        return GameHarness.Start(prefs: prefs, width: width, height: height);
    }

    private static PlayerController Player(GameHarness game) => game.Parts.Environment.Player!;

    /// <summary>
    /// Waits for the player's FindingState as well as the Gameplay state, since the player may
    /// start looking around later than play begins. Zeroing both axes lets callers read the aim's
    /// value directly as the angle turned.
    /// </summary>
    private static PanTiltAim LookAround(GameHarness game)
    {
        game.Seconds(0.6f);
        game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuRoom)!.menuButton.button);
        game.Until(() => game.Parts.States.TopState?.Name == GameStateName.Gameplay && Player(game).StateMachine.currentState is FindingState,
            what: "looking around");
        var aim = Player(game).AimCamera!.Aim!;
        aim.Horizontal.MinValue = -180f;
        aim.Horizontal.MaxValue = 180f;
        aim.Horizontal.Value = 0f;
        aim.Vertical.MinValue = -60f;
        aim.Vertical.MaxValue = 60f;
        aim.Vertical.Value = 0f;
        return aim;
    }

    private static float Pan(GameHarness game, float pixels, int frames = 10)
    {
        var aim = Player(game).AimCamera!.Aim!;
        var from = aim.Horizontal.Value;
        // The drag is centred on the window so that both ends stay inside it: 540 pixels in a 1920
        // wide window run from x = 690 to x = 1230.
        var middle = new Vector2(game.Runtime.Screen.Width / 2f - pixels / 2f, game.Runtime.Screen.Height * 0.3f);
        game.Down(middle);
        game.DragTo(middle + new Vector2(pixels, 0f), frames);
        game.Up();
        game.Frames(1);
        return aim.Horizontal.Value - from;
    }

    // A finger keeps its own feel: 0.1° a reference pixel (1920 to the window's height).
    [Theory]
    [InlineData(1920, 540, PointerSource.Mouse, 540f, 10, LookAngle)]
    [InlineData(1920, 540, PointerSource.Mouse, 540f, 40, LookAngle)]
    [InlineData(1280, 720, PointerSource.Mouse, 360f, 10, LookAngle / 2f)]
    [InlineData(540, 960, PointerSource.Mouse, 96f, 10, LookAngle / 10f)]
    [InlineData(540, 960, PointerSource.Touch, 96f, 10, 96f * 2f * 0.1f)]
    public void AMouseDrag_TurnsTheViewByTheTunedAngleAWindowsHeight_HoweverFastAndInAnyWindow_AndAFingerKeepsItsFeel(
        int width, int height, PointerSource source, float pixels, int frames, float degrees)
    {
        using var game = Start(width, height);
        LookAround(game);
        // Set only after LookAround, so the menu is tapped the same way in each case and just the
        // measured drag changes its source.
        game.PointerSource = source;

        // The mouse turns by pixels / height * 65: 540 of 540 gives 65°, 360 of 720 gives 32.5°
        // and 96 of 960 gives 6.5°. Spreading the same drag over 40 frames instead of 10 must not
        // change the angle. For the finger, 96 pixels at a height of 960 are 192 reference pixels,
        // so 19.2°.
        Assert.Equal(degrees, Pan(game, pixels, frames), 1);
    }

    /// <summary>
    /// Looking up lowers the tilt value, hence the minus for W. The tilt cases hold for only 0.2 s,
    /// which is 15° and well inside the ±60° limit.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, 1f, KeyTurnSpeed, 0f)]
    [InlineData(Key.A, 1f, -KeyTurnSpeed, 0f)]
    [InlineData(Key.W, 0.2f, 0f, -KeyTurnSpeed * 0.2f)]
    [InlineData(Key.Down, 0.2f, 0f, KeyTurnSpeed * 0.2f)]
    public void AHeldTurningKey_TurnsTheViewAtTheTunedSpeed_RightAndUpAsTheyRead(Key key, float seconds, float pan, float tilt)
    {
        using var game = Start();
        var aim = LookAround(game);

        game.Hold(seconds, key);
        // Two frames pass after the release before reading, so a turn that carried on without the
        // key would be caught as well.
        game.Frames(2);

        Assert.Equal(pan, aim.Horizontal.Value, 1);
        Assert.Equal(tilt, aim.Vertical.Value, 1);
    }

    [Fact]
    public void TheWheelAndPlusOrMinus_NarrowAndWidenTheViewWithinTheLimits_AndTheNextStepHasItsOwnAgain()
    {
        using var game = Start();
        LookAround(game);
        var camera = Player(game).AimCamera!;
        // The camera's own field of view, kept to check that it comes back once the step is over.
        var own = camera.FieldOfView;

        game.Scroll(2f);
        Assert.Equal(own - 10f, camera.FieldOfView, 3);
        // Fifty notches ask for 250° less, so the value stops at 30°. The next key press then
        // starts from that limit: one notch wider is 35°, with no leftover scrolling to undo
        // first.
        game.Scroll(50f);
        Assert.Equal(30f, camera.FieldOfView, 3);
        game.Press(Key.Minus);
        Assert.Equal(35f, camera.FieldOfView, 3);
        game.Scroll(-50f);
        Assert.Equal(75f, camera.FieldOfView, 3);
        game.Press(Key.Plus);
        Assert.Equal(70f, camera.FieldOfView, 3);
        game.Until(() => !game.Parts.Brain.IsBlending, what: "the view settled");
        // FieldOfView on the camera is what it asks for; the brain's pose is what is really shown,
        // and it can be compared only once no blend is running.
        Assert.Equal(70f, game.Parts.Brain.CurrentPose.FieldOfView, 3);

        foreach (var defect in game.Parts.Steps.CurrentStep!.defects)
        {
            defect.Activate();
        }
        game.Until(() => Player(game).StateMachine.currentState is RecenteringState, what: "the step's end");
        game.Seconds(1f);
        Assert.Equal(own, camera.FieldOfView, 3);
        // Scrolling after the step has ended must do nothing; otherwise these three notches would
        // narrow the view by 15°.
        game.Scroll(3f);
        Assert.Equal(own, camera.FieldOfView, 3);
    }

    // The street's menu of a house for sale (BUY), and the room's menu of a house bought (START).
    [Theory]
    [InlineData(Key.Enter, null, GameStateName.MenuOutdoorState, GameStateName.OutdoorStartGameTransition)]
    [InlineData(Key.Space, null, GameStateName.MenuOutdoorState, GameStateName.OutdoorStartGameTransition)]
    [InlineData(Key.Enter, "1", GameStateName.MenuRoom, GameStateName.StartGameTransition)]
    public void EnterOrSpace_PressesTheMenusOneButton_ThroughItsOwnPressAndClick(Key key, string? houseStatus, GameStateName menu, GameStateName next)
    {
        var prefs = houseStatus is null ? null : new Dictionary<string, string> { [SaveKeys.HouseStatusKey] = houseStatus };
        using var game = GameHarness.Start(prefs: prefs, width: 540, height: 960);
        var cues = new List<SoundCue>();
        // Listening to the cue channel shows that the key goes through the button's normal press
        // with its click sound, rather than switching the state directly.
        game.Runtime.Module<SoundCueEventChannel>().CueRequested += cues.Add;
        game.Seconds(1f);
        Assert.Equal(menu, game.Parts.States.TopState?.Name);
        var button = game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(menu == GameStateName.MenuRoom ? PanelName.MenuRoom : PanelName.MenuOutdoor)!
            .menuButton.button.GetComponent<Snaglist.Game.UI.Button>()!;

        game.Press(key);
        Assert.Equal(Snaglist.Game.UI.Button.State.Pressed, button.CurrentState);
        Assert.Equal([SoundCue.Click], cues);
        // The press is seen first and the menu is left a frame later, so the state must still be
        // unchanged here.
        Assert.Equal(menu, game.Parts.States.TopState?.Name);
        game.Frames(1);

        Assert.Equal(next, game.Parts.States.TopState?.Name);
    }

    [Fact]
    public void Enter_DoesNothing_WhileTheDrawerIsOpen_OrInPlayWhereNoCallToActionIsShown()
    {
        using var game = GameHarness.Start(width: 540, height: 960);
        game.Seconds(1f);
        game.Parts.Settings.Click();
        game.Seconds(0.5f);

        // The street's button is ready behind the open drawer, so only the drawer can be what
        // holds the key back.
        game.Press(Key.Enter);
        game.Frames(2);
        Assert.Equal(GameStateName.MenuOutdoorState, game.Parts.States.TopState?.Name);

        game.Parts.Settings.Click();
        game.Seconds(0.5f);
        game.Press(Key.Enter);
        // This Enter, with the drawer closed, does press the button. The larger frame limit covers
        // the whole way from the street through the purchase into play.
        game.Until(() => game.Parts.States.TopState?.Name == GameStateName.Gameplay, 2400, "play");
        Assert.Null(game.Get<CallToActionKeys>().Ready());
        game.Press(Key.Enter);
        game.Frames(2);
        Assert.Equal(GameStateName.Gameplay, game.Parts.States.TopState?.Name);
    }

    [Fact]
    public void TheLookSpeedSlider_ShowsTheSavedSpeed_ScalesTheTurn_AndSavesTheNewOneAtOnce()
    {
        var game = Start(1920, 540, lookSpeed: "0.5");
        var setting = game.Get<LookSpeedSetting>();
        Assert.Equal(0.5f, setting.slider!.Value);
        Assert.Equal("0.5x", setting.valueText!.Value);
        LookAround(game);
        // A window's height of drag at half speed: 65 * 0.5 = 32.5°.
        Assert.Equal(LookAngle / 2f, Pan(game, 540f), 1);

        game.Parts.Settings.Click();
        game.Seconds(0.5f);
        var track = setting.slider.track!.GetScreenRect();
        // The slider reads 1 a third of the way along and 2 at the end, which fits an even scale
        // from 0.5: 0.5 + 1.5 / 3 = 1.
        game.Tap(new Vector2(track.X + track.Width / 3f, track.Center.Y));
        Assert.Equal(1f, setting.slider.Value, 3);
        game.Down(new Vector2(track.X + track.Width / 2f, track.Center.Y));
        // Dragging 200 pixels past the track's end has to stop at the highest value instead of
        // running beyond it.
        game.DragTo(new Vector2(track.XMax + 200f, track.Center.Y), frames: 4);
        Assert.Equal(2f, setting.slider.Value, 3);
        game.Up();
        // Saved as the plain number "2", while the label shows one decimal and an x.
        Assert.Equal("2", game.Saves().GetText(SaveKeys.LookSpeed));
        Assert.Equal("2.0x", setting.valueText.Value);
        game.Parts.Settings.Click();
        game.Seconds(0.5f);

        // Double speed gives 130°. Even on top of the 32.5° from the first drag this ends at
        // 162.5°, inside the ±180° opened by LookAround.
        Assert.Equal(LookAngle * 2f, Pan(game, 540f), 1);
        using var again = game.Restart();
        Assert.Equal(2f, again.Get<LookSpeedSetting>().slider!.Value);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 960)]
    public void TheLookSpeedRow_FitsTheOpenDrawer_BelowTheMusicSwitch(int width, int height)
    {
        using var game = GameHarness.Start(width: width, height: height);
        game.Parts.Settings.Click();
        game.Seconds(0.5f);

        var card = RectTransform.Of(game.Parts.Settings.Transform.Find("Card")!.GameObject).GetScreenRect();
        var row = game.Get<LookSpeedSetting>().slider!.GetComponent<RectTransform>()!.GetScreenRect();
        var music = RectTransform.Of(game.Parts.Settings.musicInfo!.toggle!.GameObject).GetScreenRect();
        Assert.True(row.X >= card.X && row.XMax <= card.XMax && row.Y >= card.Y && row.YMax <= card.YMax, $"{row} outside {card}");
        // Screen Y grows upwards, so the row lies below the switch when its top edge is lower than
        // the switch's bottom edge.
        Assert.True(row.YMax < music.Y);
        Assert.True(card.Y >= 0f && card.YMax <= height);
    }
}
