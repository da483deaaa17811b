using Snaglist.Engine.Core;

namespace Snaglist.Engine.Audio;

/// <summary>
/// Plays clips from an object through a mixer group: one main clip (<see cref="Play"/>, <see cref="Stop"/>,
/// optionally looping, such as the music) and any number of overlapping one-shots (<see cref="PlayOneShot"/>).
/// The main clip stops when the source is disabled.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private int _voice;

    public AudioClip? Clip { get; set; }

    /// <summary>The mixer group it plays on: "Sound" by default, "Music" for music, "" for none.</summary>
    public string MixerGroup { get; set; } = AudioMixer.SoundGroup;

    /// <summary>The source's own volume, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0)
            {
                Output.SetVoiceGain(_voice, _volume);
            }
        }
    }

    public bool Loop { get; set; }

    /// <summary>Starts the main clip each time the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip plays.</summary>
    public bool IsPlaying => _voice != 0 && Output.IsPlaying(_voice);

    private IAudioOutput Output => Runtime.Module<AudioSystem>().Output;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main clip if it was playing.</summary>
    public void Play()
    {
        if (!CanPlay(Clip))
        {
            return;
        }
        Stop();
        _voice = Output.Play(Clip!, MixerGroup, _volume, Loop);
    }

    public void Stop()
    {
        if (_voice != 0)
        {
            Output.Stop(_voice);
            _voice = 0;
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (CanPlay(clip))
        {
            Output.Play(clip, MixerGroup, _volume * Math.Clamp(volumeScale, 0f, 1f), loop: false);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private bool CanPlay(AudioClip? clip)
    {
        if (clip is null)
        {
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warning($"Cannot play {clip.Name} on '{GameObject.Name}': the audio source is disabled or its object is inactive.");
            return false;
        }
        if (MixerGroup.Length > 0 && !Runtime.Module<AudioSystem>().Mixer.HasGroup(MixerGroup))
        {
            throw new InvalidOperationException(
                $"The audio source on '{GameObject.Name}' plays on the mixer group '{MixerGroup}', which does not exist; use \"{AudioMixer.SoundGroup}\" or \"{AudioMixer.MusicGroup}\".");
        }
        return true;
    }
}
