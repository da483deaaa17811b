/*
 * Drives an AudioController through its event channel, as the rest of the game would, and observes
 * it from outside: mixer levels, announcements, the saved record and the clips reaching a null
 * output. AudioFixture wires these together over a temporary preference folder. A saved record has
 * to be passed to its constructor, since the controller is made there. The saved state is
 * announced once frames run, so tests step at least one before they toggle or play.
 */
using Snaglist.Engine.Audio;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Storage;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.Tests.Services.Audio;

public sealed class AudioControllerTests
{
    private const string BothOn = """{"soundEnabled":true,"musicEnabled":true}""";

    /// <summary>
    /// Null stores no record at all, while the empty text is stored as one. These and the
    /// unreadable records leave both switches on.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData("", true, true)]
    [InlineData("""{"soundEnabled":false,"musicEnabled":true}""", false, true)]
    [InlineData("""{"soundEnabled":true,"musicEnabled":false}""", true, false)]
    [InlineData("""{"soundEnabled":false}""", false, true)]          // a switch left out stays on
    [InlineData("not json", true, true)]
    [InlineData("""{"soundEnabled":"off"}""", true, true)]           // a record that does not read is no record
    [InlineData("null", true, true)]
    public void SavedRecord_SetsTheMixer_AndIsAnnouncedMusicFirst(string? saved, bool sound, bool music)
    {
        using var audio = new AudioFixture(saved);
        // A second frame shows that the saved state is announced once and not repeated.
        audio.World.RunFrames(2);

        Assert.Equal(sound, audio.Controller.SoundEnabled);
        Assert.Equal(music, audio.Controller.MusicEnabled);
        // On is 0 dB, which leaves the level unchanged; off is -80 dB, which counts as silence.
        Assert.Equal(sound ? 0f : -80f, audio.Decibels(AudioController.SoundGroup));
        Assert.Equal(music ? 0f : -80f, audio.Decibels(AudioController.MusicGroup));
        Assert.Equal([$"music {music}", $"sound {sound}"], audio.Announced);
    }

    [Fact]
    public void ToggledSoundTwice_SavesEachTime_AndEndsWhereAFirstRunStarts()
    {
        using var audio = new AudioFixture();
        audio.World.RunFrames(1);
        // Drops the two announcements of the first frame, leaving those caused by the toggles.
        audio.Announced.Clear();

        audio.Channel.CallSoundToggled();
        Assert.Equal(-80f, audio.Decibels(AudioController.SoundGroup));
        // Read from disk straight after the toggle, with no frame or shutdown between, so the save
        // happens within the call.
        Assert.Equal("""{"soundEnabled":false,"musicEnabled":true}""", audio.SavedOnDisk);

        audio.Channel.CallSoundToggled();
        Assert.Equal(0f, audio.Decibels(AudioController.SoundGroup));
        Assert.Equal(BothOn, audio.SavedOnDisk);
        Assert.Equal(0f, audio.Decibels(AudioController.MusicGroup));
        Assert.Equal(["sound False", "sound True"], audio.Announced);
    }

    [Fact]
    public void ToggledMusic_SilencesTheMusicGroup_ThatAPlayingLoopFollows()
    {
        using var audio = new AudioFixture();
        var music = audio.World.Make<AudioSource>("Music", source =>
        {
            source.MixerGroup = AudioMixer.MusicGroup;
            source.Clip = audio.Clip;
            source.Loop = true;
            source.PlayOnAwake = true;
        });
        audio.World.RunFrames(1);
        // The looping play is the music source's own, and its voice lets the output be asked for
        // the current gain.
        var voice = audio.Output.Played.Single(p => p.Loop).Voice;

        audio.Channel.CallMusicToggled();

        // Muting takes effect without another frame and turns the gain down; the source goes on
        // playing, so music can return where it has got to.
        Assert.Equal(0f, audio.Output.CurrentGain(voice));
        Assert.True(music.IsPlaying);
        Assert.Equal("""{"soundEnabled":true,"musicEnabled":false}""", audio.SavedOnDisk);
        Assert.Equal(["music True", "sound True", "music False"], audio.Announced);
    }

    [Fact]
    public void PlayRequests_PlayOverEachOther_WhileSoundIsOn_AndNotAtAllWhenOff()
    {
        using var audio = new AudioFixture();
        audio.World.RunFrames(1);
        var other = new AudioClip("Other", 1000, [0f, 0.3f, -0.3f, 0f]);

        audio.Channel.CallPlaySoundRequested(audio.Clip);
        audio.Channel.CallPlaySoundRequested(other);
        // Both requests come in the same frame, and the second does not replace the first.
        Assert.Equal(["Tone", "Other"], audio.Output.Played.Select(p => p.Clip.Name));
        Assert.All(audio.Output.Played, p => Assert.Equal(AudioMixer.SoundGroup, p.Group));

        audio.Channel.CallSoundToggled();
        audio.Channel.CallPlaySoundRequested(other);
        // Still the two earlier plays: with sound off a request is dropped, not played at zero
        // volume.
        Assert.Equal(2, audio.Output.Played.Count);
    }

    [Fact]
    public void Disabled_HearsNothingMore()
    {
        using var audio = new AudioFixture();
        audio.World.RunFrames(1);

        audio.Controller.Enabled = false;
        audio.Channel.CallSoundToggled();
        audio.Channel.CallPlaySoundRequested(audio.Clip);

        // The toggle would have turned sound off, so true means that the disabled controller did
        // not receive it.
        Assert.True(audio.Controller.SoundEnabled);
        Assert.Empty(audio.Output.Played);
    }

    /// <summary>An audio controller over a preference store in a temporary folder, with its channel, source and the runtime's mixer.</summary>
    private sealed class AudioFixture : IDisposable
    {
        private readonly string _folder;

        public AudioFixture(string? savedSettings = null)
        {
            // A name of its own for each fixture, so tests running side by side do not share a
            // preference file.
            _folder = Path.Combine(Path.GetTempPath(), "snaglist-audio-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_folder);
            // Property initializers run before the constructor body, so World, Channel and
            // Announced are ready to use here.
            var store = new PreferenceStore(_folder, World.Runtime.Log);
            if (savedSettings is not null)
            {
                // Written before the controller exists, so it finds the record as if left by an
                // earlier run.
                store.SetString(SaveKeys.Settings, savedSettings);
            }
            var container = new Container();
            container.Bind(new DataSaver(store));
            // Subscribed before the controller is made, so its first announcements are caught and
            // their order is kept.
            Channel.SoundAvailabilityUpdated += on => Announced.Add($"sound {on}");
            Channel.MusicAvailabilityUpdated += on => Announced.Add($"music {on}");
            var mixer = World.Runtime.Module<AudioSystem>().Mixer;
            Controller = World.Make<AudioController>("Audio", controller =>
            {
                // The source, mixer, channel and saver are handed over during set-up, before a
                // frame runs the controller.
                controller.audioSource = controller.GameObject.AddComponent<AudioSource>();
                controller.mixer = mixer;
                controller.audioEventChannel = Channel;
                container.Inject(controller);
            });
        }

        public GameWorld World { get; } = new();

        public AudioController Controller { get; }

        public AudioEventChannel Channel { get; } = new();

        public AudioClip Clip { get; } = new("Tone", 1000, [0f, 0.4f, -0.4f, 0f]);

        public List<string> Announced { get; } = new();

        /// <summary>
        /// The cast holds while the runtime under test plays to the null output, which records
        /// plays instead of sounding them.
        /// </summary>
        public NullAudioOutput Output => (NullAudioOutput)World.Runtime.Module<AudioSystem>().Output;

        /// <summary>The record as a fresh store reads it from the file.</summary>
        public string SavedOnDisk => new PreferenceStore(_folder, World.Runtime.Log).GetString(SaveKeys.Settings);

        public float Decibels(string parameter)
        {
            // An unknown parameter name fails the test here, and is not mistaken for a level of 0
            // dB.
            Assert.True(World.Runtime.Module<AudioSystem>().Mixer.GetFloat(parameter, out var decibels));
            return decibels;
        }

        public void Dispose()
        {
            // The world ends before its folder is removed, so nothing in it is still using the
            // preference file.
            World.Dispose();
            Directory.Delete(_folder, recursive: true);
        }
    }
}
