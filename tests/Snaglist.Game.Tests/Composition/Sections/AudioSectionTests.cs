/*
 * Plays short stretches of the game and checks which clips reached the audio output, in the order
 * they started. GameHarness starts a game, optionally with saved prefs, and the tests drive it by
 * taps, direct calls and elapsed seconds. Output and Effects then read the record back, with
 * Effects leaving the music group out, so expected lists hold sound effects alone. Two tests share
 * PlayAndFindTheFirstDefect to get from the room menu to a found defect.
 */
using Snaglist.Art;
using Snaglist.Engine.Audio;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Composition.Sections;

/// <summary>The game scene's sound, heard through the silent output that records every clip started.</summary>
public sealed class AudioSectionTests
{
    /// <summary>
    /// Starts the save inside a room. The tests share this dictionary, so one that needs more keys
    /// copies it first.
    /// </summary>
    private static readonly Dictionary<string, string> s_inRoom = new() { [SaveKeys.HouseStatusKey] = "1" };

    /// <summary>
    /// The cast holds the tests to the recording output: with another output type they fail here
    /// instead of reading an empty record.
    /// </summary>
    private static NullAudioOutput Output(GameHarness game) => (NullAudioOutput)game.Runtime.Module<AudioSystem>().Output;

    private static List<string> Effects(GameHarness game)
        => Output(game).Played.Where(p => p.Group == AudioMixer.SoundGroup).Select(p => p.Clip.Name).ToList();

    /// <summary>
    /// Needs a game started in a room, since it taps the room menu's button. CurrentStep is read
    /// after the Gameplay state is reached, and the two seconds at the end let the burst's coins
    /// arrive before sounds are counted.
    /// </summary>
    private static void PlayAndFindTheFirstDefect(GameHarness game)
    {
        game.Seconds(0.6f);
        game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuRoom)!.menuButton.button);
        game.Until(() => game.Parts.States.TopState?.Name == GameStateName.Gameplay, what: "play");
        game.Parts.Steps.CurrentStep!.defects[0].Activate();
        game.Seconds(2f);
    }

    [Fact]
    public void AFoundDefect_ChimesAndItsCoinsJingle_OverTheMusicLoop()
    {
        using var game = GameHarness.Start(prefs: s_inRoom);

        // The burst's ten coins all land on the counter in one frame.
        PlayAndFindTheFirstDefect(game);

        // Assert.Single with a predicate demands exactly one looping clip, so a second music loop
        // would fail as surely as none.
        var music = Assert.Single(Output(game).Played, p => p.Loop);
        Assert.Equal(AudioMixer.MusicGroup, music.Group);
        Assert.True(music.Gain < 0.5f);
        var effects = Effects(game);
        // The menu's button clicked as it was pressed.
        Assert.Equal([SoundRecipes.Click, SoundRecipes.Found], effects[..2]);
        // Ten coins landing together must not give ten jingles: at least one is heard and at most
        // three.
        Assert.InRange(effects.Count(name => name == SoundRecipes.Coin), 1, 3);
        Assert.Equal(true, game.Runtime.Status.Collect()["sound"]);
    }

    [Fact]
    public void ASaveWithSoundOff_StartsSilent_AndReportsIt()
    {
        var prefs = new Dictionary<string, string>(s_inRoom) { [SaveKeys.Settings] = """{"soundEnabled":false,"musicEnabled":true}""" };
        using var game = GameHarness.Start(prefs: prefs);

        PlayAndFindTheFirstDefect(game);

        // Stricter than a muted mixer: with sound off, no effect clip may even be started.
        Assert.Empty(Effects(game));
        Assert.True(game.Runtime.Module<AudioSystem>().Mixer.GetFloat(AudioMixer.SoundVolume, out var decibels));
        Assert.Equal(AudioMixer.SilentDecibels, decibels);
        var status = game.Runtime.Status.Collect();
        Assert.Equal(false, status["sound"]);
        Assert.Equal(true, status["music"]);
    }

    [Fact]
    public void BuyingOnTheStreet_SweepsTheCurtainShut()
    {
        using var game = GameHarness.StartShipped();
        game.Seconds(0.6f);

        game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuOutdoor)!.menuButton.button);
        // Waits just past the door's delay, so the whoosh has started and follows the button's
        // click.
        game.Seconds(OutdoorStartGameTransitionState.DoorDelay + 0.1f);

        Assert.Equal([SoundRecipes.Click, SoundRecipes.Whoosh], Effects(game));
    }

    [Theory]
    [InlineData(SoundCue.Click, SoundRecipes.Click)]
    [InlineData(SoundCue.Purchase, SoundRecipes.Confirm)]
    [InlineData(SoundCue.ModelSwap, SoundRecipes.Sparkle)]
    public void NamedCues_PlayTheirOwnSounds(SoundCue cue, string clip)
    {
        using var game = GameHarness.Start();

        // Raises the cue on the channel directly, with no button tapped, so the cue's own clip is
        // the single effect expected.
        game.Runtime.Module<SoundCueEventChannel>().CallCueRequested(cue);

        Assert.Equal([clip], Effects(game));
    }

    [Fact]
    public void TheSellPlate_RingsTheSale_AndThudsAsItDrops()
    {
        using var game = GameHarness.Start();
        var plate = game.Parts.Environment.Outdoor!.Houses[0].sellPlate!;

        plate.SpendMoneyAnimated(1400);
        // The sale is given time to ring before the plate drops, which fixes the order of the two
        // sounds.
        game.Seconds(1.2f);
        plate.Drop();

        Assert.Equal([SoundRecipes.CashRegister, SoundRecipes.Thud], Effects(game));
    }
}
