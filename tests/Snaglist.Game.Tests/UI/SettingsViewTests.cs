/*
 * Drives the settings drawer in a running game through taps and keys, and checks what the player
 * sees against the services and the save. The helpers find the drawer, its card, the gear and the
 * row switches, and Open taps the gear and waits for the slide to finish. A switch is then tapped
 * and checked in three places: its on and off objects, the service behind it, and the stored text.
 * Tests of persistence replace the game with a restarted one and look again.
 */
using System.Numerics;
using Snaglist.Engine.Audio;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Input;
using Snaglist.Engine.UI;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Levels;
using Snaglist.Game.Services;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.UI;

/// <summary>The settings drawer in the running game: opening and shutting it, and its switches kept across a restart.</summary>
public sealed class SettingsViewTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests swap in a restarted or differently saved game. The helpers below
    /// look everything up through this field on each use, so they follow the swap; a drawer or
    /// switch held in a local would belong to the old game.
    /// </summary>
    private GameHarness _game = GameHarness.Start();

    public void Dispose() => _game.Dispose();

    private SettingsView Drawer => _game.Parts.Settings;

    private RectTransform Card => RectTransform.Of(Drawer.Transform.Find("Card")!.GameObject);

    /// <summary>
    /// Inactive buttons are searched too, so the gear is found whether or not its panel is showing;
    /// Single fails if the name is missing or doubled.
    /// </summary>
    private Button Gear => _game.Parts.Screens.Shared.GetComponentsInChildren<Button>(includeInactive: true)
        .Single(button => button.GameObject.Name == SettingsSection.GearName);

    private UIButton Switch(string row) => Drawer.Transform.Find($"Card/{row}/Switch")!.GameObject.GetComponent<UIButton>()!;

    private Vector2 Centre(Component element) => RectTransform.Of(element.GameObject).GetScreenRect().Center;

    /// <summary>
    /// Waits slightly longer than the slide, so that the card is at rest and a tap at a switch's
    /// centre lands on it.
    /// </summary>
    private void Open()
    {
        _game.Tap(Centre(Gear));
        _game.Seconds(SettingsSection.ShowLength + 0.05f);
    }

    [Fact]
    public void TheGear_SlidesTheDrawerIntoView_AndATapAroundIt_SlidesItAway_LettingTapsThroughOnceShut()
    {
        var screen = new Rect(0f, 0f, _game.Runtime.Screen.Width, _game.Runtime.Screen.Height);
        // Y grows upwards, so a fifth of the height lies near the bottom, clear of the open card.
        // The same point is tested shut, open and shut again: the backdrop must catch it while the
        // drawer is open and let it through otherwise.
        var belowTheCard = new Vector2(screen.Width / 2f, screen.Height * 0.2f);
        Assert.True(Card.GetScreenRect().Y >= screen.YMax, "Shut, the card rests above the screen.");
        Assert.NotEqual(Drawer.backdrop!.GameObject, _game.Runtime.Module<EventSystem>().Raycast(belowTheCard));

        Open();
        Assert.True(Drawer.IsOpen);
        Assert.True(screen.Contains(Card.GetScreenRect().Min) && screen.Contains(Card.GetScreenRect().Max));
        Assert.Equal(Drawer.backdrop.GameObject, _game.Runtime.Module<EventSystem>().Raycast(belowTheCard));

        _game.Tap(belowTheCard);
        _game.Seconds(SettingsSection.HideLength + 0.05f);
        Assert.False(Drawer.IsOpen);
        Assert.True(Card.GetScreenRect().Y >= screen.YMax);
        Assert.NotEqual(Drawer.backdrop.GameObject, _game.Runtime.Module<EventSystem>().Raycast(belowTheCard));
    }

    [Fact]
    public void ClickedAgainWhileOpening_TheDrawerTurnsBackFromWhereItHadGot()
    {
        Drawer.Click();
        // Stops the slide at 40 percent, so the second click has to reverse a movement that is
        // still under way.
        _game.Seconds(SettingsSection.ShowLength * 0.4f);
        var reached = Card.AnchoredPosition.Y;

        Drawer.Click();
        _game.Frames(1);

        Assert.False(Drawer.IsOpen);
        // One frame's movement at the most, not a jump back to either end (both lie hundreds of units away).
        var oneFrame = MathF.Abs(reached - Card.AnchoredPosition.Y);
        Assert.InRange(oneFrame, 0.01f, 150f);
        Assert.True(Card.AnchoredPosition.Y > reached, "The card goes back up, towards where it rests shut.");
    }

    [Theory]
    [InlineData("Sound")]
    [InlineData("Music")]
    [InlineData("Vibration")]
    public void ASwitch_FlipsItsService_ShowsWhatTheServiceAnnounces_AndIsKeptAcrossARestart(string row)
    {
        // With nothing saved the rows start switched on, so one tap must turn them off, and off is
        // what the restart has to bring back.
        Assert.True(IsOn(row));
        Assert.True(Info(row).onObject!.ActiveSelf);
        Assert.False(Info(row).offObject!.ActiveSelf);

        Open();
        _game.Tap(Centre(Switch(row)));

        Assert.False(IsOn(row));
        Assert.False(Info(row).onObject!.ActiveSelf);
        Assert.True(Info(row).offObject!.ActiveSelf);

        _game = _game.Restart();

        Assert.False(IsOn(row));
        Assert.False(Info(row).onObject!.ActiveSelf);
        Assert.True(Info(row).offObject!.ActiveSelf);
    }

    [Fact]
    public void ASaveWithTheSoundOff_StartsSilent_AndTheSwitchTurnsItBackOn()
    {
        // The game made with the test class is shut down first, since the saved settings have to
        // be in place before a game starts.
        _game.Dispose();
        _game = GameHarness.Start(prefs: new Dictionary<string, string>
        {
            [SaveKeys.Settings] = """{"soundEnabled":false,"musicEnabled":true}""",
        });
        // A muted group sits at the mixer's silent level and an audible one at 0 decibels.
        Assert.Equal(AudioMixer.SilentDecibels, Decibels(AudioController.SoundGroup));
        Assert.Equal(0f, Decibels(AudioController.MusicGroup));
        Assert.True(Drawer.soundInfo!.offObject!.ActiveSelf);

        Open();
        _game.Tap(Centre(Switch("Sound")));

        Assert.Equal(0f, Decibels(AudioController.SoundGroup));
        Assert.True(Drawer.soundInfo.onObject!.ActiveSelf);
        // The whole saved text is compared, so this also pins the field names, their order and
        // that music was left untouched.
        Assert.Equal("""{"soundEnabled":true,"musicEnabled":true}""", _game.Saves().GetText(SaveKeys.Settings));
    }

    [Fact]
    public void TheMusicSwitch_SilencesTheMusicGroupOnly_SavedAtOnce_AndTheEffectsPlayOn()
    {
        Open();
        _game.Tap(Centre(Switch("Music")));

        Assert.Equal(AudioMixer.SilentDecibels, Decibels(AudioController.MusicGroup));
        Assert.Equal(0f, Decibels(AudioController.SoundGroup));
        Assert.Equal("""{"soundEnabled":true,"musicEnabled":false}""", _game.Saves().GetText(SaveKeys.Settings));
        Assert.True(Drawer.soundInfo!.onObject!.ActiveSelf);
        var output = (NullAudioOutput)_game.Runtime.Module<AudioSystem>().Output;
        // Counts the effects played so far, after the music was muted. The following press must
        // add exactly one, its click, which shows that the sound group is still heard.
        var heard = output.Played.Count(p => p.Group == AudioMixer.SoundGroup);

        // The next press still clicks: only the music went quiet.
        _game.Tap(Centre(Switch("Music")));

        Assert.Equal(heard + 1, output.Played.Count(p => p.Group == AudioMixer.SoundGroup));
        Assert.Equal(0f, Decibels(AudioController.MusicGroup));
        Assert.Equal("""{"soundEnabled":true,"musicEnabled":true}""", _game.Saves().GetText(SaveKeys.Settings));
    }

    [Fact]
    public void Escape_OpensAndShutsTheDrawer()
    {
        _game.Press(Key.Escape);
        Assert.True(Drawer.IsOpen);

        // Lets the drawer finish opening before the second press, so this covers shutting from
        // rest rather than turning back halfway.
        _game.Seconds(SettingsSection.ShowLength);
        _game.Press(Key.Escape);
        Assert.False(Drawer.IsOpen);
    }

    private SettingsView.SettingsButtonInfo Info(string row) => row switch
    {
        "Sound" => Drawer.soundInfo!,
        "Music" => Drawer.musicInfo!,
        _ => Drawer.hapticInfo!,
    };

    // The service's own switch, with what it makes of it: the mixer's sound or music group, the saved vibration value.
    private bool IsOn(string row)
    {
        if (row is "Sound" or "Music")
        {
            var audio = _game.Get<AudioController>();
            var on = row == "Sound" ? audio.SoundEnabled : audio.MusicEnabled;
            var group = row == "Sound" ? AudioController.SoundGroup : AudioController.MusicGroup;
            // Reading a switch also checks that the mixer agrees with it, so a flag that flips
            // without changing the volume fails here.
            Assert.Equal(on ? 0f : AudioMixer.SilentDecibels, Decibels(group));
            return on;
        }
        var enabled = _game.Get<HapticsManager>().IsEnabled;
        // Vibration is stored as 1 for on and -1 for off; with nothing stored yet the default of 1
        // stands for on.
        Assert.Equal(enabled ? 1 : -1, _game.Saves().GetIntProperty(SaveKeys.HapticAvailable, 1));
        return enabled;
    }

    private float Decibels(string parameter)
    {
        Assert.True(_game.Runtime.Module<AudioSystem>().Mixer.GetFloat(parameter, out var decibels));
        return decibels;
    }

    /// <summary>
    /// The columns are the saved choice, the window's smoothing, then what is shown, whether the
    /// restart note is up, and the same after one tap. A saved choice wins; without one the switch
    /// follows the window, or shows on if there is none. The note appears when choice and window
    /// differ: saved "off" with a smooth window waits, and tapping to "on" matches the window
    /// again. With no window there is nothing to wait for.
    /// </summary>
    [Theory]
    [InlineData(null, true, true, false, "off", true)]
    [InlineData(null, false, false, false, "on", true)]
    [InlineData("off", true, false, true, "on", false)]
    [InlineData(null, null, true, false, "off", false)]
    [InlineData("on", null, true, false, "off", false)]
    public void TheSmoothEdgesSwitch_SavesTheOtherChoice_SayingWhenItWaitsForARestart_AndIsKeptAcrossOne(
        string? savedBefore, bool? window, bool shownBefore, bool waitsBefore, string savedAfter, bool waitsAfter)
    {
        // Null means no saved choice, for which the game started with the class already serves.
        if (savedBefore is not null)
        {
            _game.Dispose();
            _game = GameHarness.Start(prefs: new Dictionary<string, string> { [SaveKeys.Antialias] = savedBefore });
        }
        var smooth = _game.Get<AntialiasSwitch>();
        _game.Runtime.Application.Window = window is { } antialias ? new StandInWindow(antialias) : null;
        // The switch asks the window when it wakes.
        smooth.GameObject.SetActive(false);
        smooth.GameObject.SetActive(true);
        Assert.Equal(window, smooth.windowAntialias);
        Assert.Equal(shownBefore, smooth.IsOn);
        Assert.Equal(waitsBefore, smooth.restartNote!.ActiveSelf);

        Open();
        _game.Tap(Centre(smooth));

        Assert.Equal(savedAfter, _game.Saves().GetText(SaveKeys.Antialias));
        Assert.Equal(!shownBefore, smooth.IsOn);
        Assert.Equal(!shownBefore, smooth.onObject!.ActiveSelf);
        Assert.Equal(shownBefore, smooth.offObject!.ActiveSelf);
        Assert.Equal(waitsAfter, smooth.restartNote.ActiveSelf);

        _game = _game.Restart();
        Assert.Equal(!shownBefore, _game.Get<AntialiasSwitch>().IsOn);
    }

    /// <summary>
    /// Reports the smoothing value from the table's window column; toggling fullscreen does
    /// nothing, and a screenshot request is answered at once with null and a message.
    /// </summary>
    private sealed class StandInWindow(bool antialias) : IDesktopWindow
    {
        public bool IsFullscreen => false;

        public bool Antialias => antialias;

        public void ToggleFullscreen()
        {
        }

        public void SaveScreenshot(Action<string?, string?> done) => done(null, "a stand-in window");
    }
}
