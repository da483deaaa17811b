/*
 * Assembles the game's audio objects in one pass and hands the finished controller to the scene's
 * parts. Build makes a single AudioEventChannel that goes to the controller and, through Cue, to
 * the feedback of each sound cue, so the two sides meet in that channel and are given no reference
 * to each other here. Build reads a channel from parts.Money, so the code that sets that part has
 * to run first.
 */
using Snaglist.Engine.Audio;
using Snaglist.Engine.Core;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.Composition;

/// <summary>
/// The sound: the audio controller with its effects source on the mixer's sound group, a quiet music loop on
/// the music group, and the cues that give each moment of the game its synthesised sound.
/// </summary>
public sealed class AudioSection : IGameSceneSection
{
    /// <summary>The music's own volume: a bed under the effects, never over them.</summary>
    public const float MusicVolume = 0.35f;

    public void Build(GameSceneParts parts)
    {
        var runtime = parts.Runtime;
        var clips = SoundSynth.CreateAll();
        var channel = new AudioEventChannel { Name = "Audio" };

        var audio = new GameObject(runtime, "Audio");
        var effects = audio.AddComponent<AudioSource>();
        effects.MixerGroup = AudioMixer.SoundGroup;
        var controller = audio.AddComponent<AudioController>();
        controller.audioSource = effects;
        controller.mixer = runtime.Module<AudioSystem>().Mixer;
        controller.audioEventChannel = channel;

        // The loop gets a source of its own because clip, looping and volume are set per source;
        // on the effects source they would apply to the effects as well.
        var musicObject = new GameObject(runtime, "Music");
        musicObject.Transform.SetParent(audio.Transform, worldPositionStays: false);
        var music = musicObject.AddComponent<AudioSource>();
        music.MixerGroup = AudioMixer.MusicGroup;
        music.Clip = clips[SoundSynth.MusicLoop];
        music.Loop = true;
        music.Volume = MusicVolume;
        music.PlayOnAwake = true;

        var cuesObject = new GameObject(runtime, "Sound Cues");
        cuesObject.Transform.SetParent(audio.Transform, worldPositionStays: false);
        var cues = cuesObject.AddComponent<SoundCues>();
        cues.soundCueEventChannel = runtime.Module<SoundCueEventChannel>();
        cues.moneyExplosionEventChannel = parts.Money.moneyExplosionEventChannel;
        Cue(cues, SoundCue.Click, clips[SoundSynth.Click], channel);
        Cue(cues, SoundCue.DefectFound, clips[SoundSynth.Found], channel);
        Cue(cues, SoundCue.CoinArrived, clips[SoundSynth.Coin], channel);
        Cue(cues, SoundCue.Purchase, clips[SoundSynth.Confirm], channel);
        Cue(cues, SoundCue.ModelSwap, clips[SoundSynth.Sparkle], channel);
        Cue(cues, SoundCue.Sale, clips[SoundSynth.CashRegister], channel);
        Cue(cues, SoundCue.PlateDrop, clips[SoundSynth.Thud], channel);
        Cue(cues, SoundCue.Curtain, clips[SoundSynth.Whoosh], channel);

        parts.Audio = controller;
    }

    private static void Cue(SoundCues cues, SoundCue cue, AudioClip clip, AudioEventChannel channel)
    {
        // Each call adds another SoundFeedback to the same object, so the eight calls in Build
        // leave eight side by side, and cues.Set ties each one to its cue.
        var feedback = cues.GameObject.AddComponent<SoundFeedback>();
        feedback.clip = clip;
        feedback.audioEventChannel = channel;
        cues.Set(cue, feedback);
    }
}
