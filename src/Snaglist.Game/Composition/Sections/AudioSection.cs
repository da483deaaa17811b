using Snaglist.Art;
using Snaglist.Engine.Audio;
using Snaglist.Engine.Core;
using Snaglist.Game.Flow;
using Snaglist.Game.Money;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The sound: the audio controller with its effects source on the mixer's sound group, a quiet music loop on
/// the music group, and the cues that give each moment of the game its synthesised sound.
/// </summary>
public sealed class AudioSection : IGameSceneSection
{
    /// <summary>The music's own volume: a bed under the effects, never over them.</summary>
    public const float MusicVolume = 0.35f;

    public void Build(SceneBuild build)
    {
        var runtime = build.Runtime;
        // The audio system joins the frame when it is made: made here, where the scene first plays through it.
        var audioSystem = runtime.Module<AudioSystem>();
        build.Bind(audioSystem);
        // Synthesising takes tens of milliseconds; a worker thread does it while the rest of the scene is built.
        var synthesis = Task.Run(SoundRecipes.CreateAll);
        var channel = new AudioEventChannel { Name = "Audio", Runtime = runtime };

        var audio = new GameObject(runtime, "Audio");
        var effects = audio.AddComponent<AudioSource>();
        effects.MixerGroup = AudioMixer.SoundGroup;
        var controller = audio.AddComponent<AudioController>();
        controller.audioSource = effects;
        controller.mixer = audioSystem.Mixer;
        controller.audioEventChannel = channel;

        var musicObject = new GameObject(runtime, "Music");
        musicObject.Transform.SetParent(audio.Transform, worldPositionStays: false);
        var music = musicObject.AddComponent<AudioSource>();
        music.MixerGroup = AudioMixer.MusicGroup;
        music.Loop = true;
        music.Volume = MusicVolume;
        var clips = audio.AddComponent<SynthesisedClips>();
        clips.synthesis = synthesis;
        clips.music = music;
        clips.musicClip = SoundRecipes.MusicLoop;

        var cuesObject = new GameObject(runtime, "Sound Cues");
        cuesObject.Transform.SetParent(audio.Transform, worldPositionStays: false);
        var cues = cuesObject.AddComponent<SoundCues>();
        cues.soundCueEventChannel = build.Get<SoundCueEventChannel>();
        cues.moneyExplosionEventChannel = build.Get<MoneyHolder>().moneyExplosionEventChannel;
        Cue(cues, clips, SoundCue.Click, SoundRecipes.Click, channel);
        Cue(cues, clips, SoundCue.DefectFound, SoundRecipes.Found, channel);
        Cue(cues, clips, SoundCue.CoinArrived, SoundRecipes.Coin, channel);
        Cue(cues, clips, SoundCue.Purchase, SoundRecipes.Confirm, channel);
        Cue(cues, clips, SoundCue.ModelSwap, SoundRecipes.Sparkle, channel);
        Cue(cues, clips, SoundCue.Sale, SoundRecipes.CashRegister, channel);
        Cue(cues, clips, SoundCue.PlateDrop, SoundRecipes.Thud, channel);
        Cue(cues, clips, SoundCue.Curtain, SoundRecipes.Whoosh, channel);

        build.Bind(controller);
    }

    private static void Cue(SoundCues cues, SynthesisedClips clips, SoundCue cue, string clip, AudioEventChannel channel)
    {
        var feedback = cues.GameObject.AddComponent<SoundFeedback>();
        clips.feedbacks.Add((feedback, clip));
        feedback.audioEventChannel = channel;
        cues.Set(cue, feedback);
    }
}
