/*
 * Tests playing clips through an AudioSource down to a silent output that notes each clip played.
 * A test adds a source to a game object, plays, and reads the clip, group, gain or voice number
 * back from Output. Source, mixer and output meet in the AudioSystem module of the test's own
 * Runtime, so a mixer change can be seen in a voice that is already playing.
 */
using Snaglist.Engine.Audio;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly AudioClip _clip = new("Beep", 8000, new float[800]);

    public void Dispose() => _runtime.Dispose();

    private NullAudioOutput Output => (NullAudioOutput)_runtime.Module<AudioSystem>().Output;

    [Fact]
    public void SilentOutput_OverALongRun_KeepsOnlyTheLatestClips()
    {
        var source = new GameObject(_runtime, "Hand").AddComponent<AudioSource>();

        PlayBurst(source);
        var kept = Output.Played.Count;
        var lastVoice = PlayBurst(source);

        Assert.InRange(kept, 1, 9_999);
        Assert.InRange(Output.Played.Count, 1, 9_999);
        Assert.Equal(lastVoice, Output.Played[^1].Voice);
        // Voice numbers that rise by one without a gap, up to the last voice, show that clips are
        // dropped only from the old end.
        Assert.True(Output.Played.Zip(Output.Played.Skip(1)).All(pair => pair.Second.Voice == pair.First.Voice + 1));
    }

    // Ten thousand one-shots, as a long session of rooms plays; returns the voice of the last.
    private int PlayBurst(AudioSource source)
    {
        for (var i = 0; i < 10_000; i++)
        {
            source.PlayOneShot(_clip);
        }
        return Output.Played[^1].Voice;
    }

    [Fact]
    public void PlayOneShot_ReachesTheOutputOnItsGroup_WithTheGroupsGain()
    {
        _runtime.Module<AudioSystem>().Mixer.SetFloat(AudioMixer.SoundVolume, -6f);
        var source = new GameObject(_runtime, "Hand").AddComponent<AudioSource>();
        source.Volume = 0.8f;

        source.PlayOneShot(_clip, 0.5f);

        var played = Assert.Single(Output.Played);
        Assert.Same(_clip, played.Clip);
        Assert.Equal(AudioMixer.SoundGroup, played.Group);
        Assert.False(played.Loop);
        // Source volume times the call's own scale gives 0.8 * 0.5 = 0.4. The group's -6 dB is
        // 10^(-6/20), about 0.501, and the two multiply to about 0.2.
        Assert.Equal(0.4f, played.Gain, 0.0001f);
        Assert.Equal(0.501f, played.GroupGain, 0.002f);
        Assert.Equal(0.2f, played.EffectiveGain, 0.002f);
    }

    [Fact]
    public void MusicVolume_ChangedWhileALoopPlays_ReachesThePlayingVoice()
    {
        var audio = _runtime.Module<AudioSystem>();
        var music = new GameObject(_runtime, "Music").AddComponent<AudioSource>();
        music.Clip = _clip;
        music.MixerGroup = AudioMixer.MusicGroup;
        music.Loop = true;
        music.Play();
        var voice = Output.Played[0].Voice;

        audio.Mixer.SetFloat(AudioMixer.MusicVolume, -80f);
        // As plain decibels, -80 would be a gain of 0.0001; the exact 0 expected here means that
        // this setting counts as full silence.
        Assert.Equal(0f, Output.CurrentGain(voice));
        audio.Mixer.SetFloat(AudioMixer.MusicVolume, 0f);

        Assert.True(music.IsPlaying);
        Assert.Equal(1f, Output.CurrentGain(voice));
    }

    [Fact]
    public void DisablingTheObject_StopsTheMainClip_AndAnInactiveSourcePlaysNothing()
    {
        var gameObject = new GameObject(_runtime, "Music");
        var music = gameObject.AddComponent<AudioSource>();
        music.Clip = _clip;
        music.Loop = true;
        music.Play();

        gameObject.SetActive(false);
        music.PlayOneShot(_clip);

        Assert.False(music.IsPlaying);
        // The one entry is the looped clip from before; the one-shot on the inactive object never
        // reached the output.
        Assert.Single(Output.Played);
    }
}
