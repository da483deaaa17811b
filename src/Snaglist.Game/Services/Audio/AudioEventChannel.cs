using Snaglist.Engine.Audio;
using Snaglist.Game.Common;

namespace Snaglist.Game.Services.Audio;

/// <summary>
/// The sound's one channel: feedbacks ask for a clip to be played, the settings view asks for the sound or music
/// switch to flip and hears the switches' state, which the audio controller announces at start and after each toggle.
/// </summary>
public sealed class AudioEventChannel : EventChannel
{
    /// <summary>A clip to play once over whatever plays.</summary>
    public event Action<AudioClip>? PlaySoundRequested;

    /// <summary>The sound switch's state (true: on).</summary>
    public event Action<bool>? SoundAvailabilityUpdated;

    /// <summary>The music switch's state (true: on).</summary>
    public event Action<bool>? MusicAvailabilityUpdated;

    /// <summary>The player asked to flip the sound switch.</summary>
    public event Action? SoundToggled;

    /// <summary>The player asked to flip the music switch.</summary>
    public event Action? MusicToggled;

    public void CallPlaySoundRequested(AudioClip clip) => Invoke(Runtime, PlaySoundRequested, clip, nameof(PlaySoundRequested));

    public void CallSoundAvailabilityUpdated(bool isActive) => Invoke(Runtime, SoundAvailabilityUpdated, isActive, nameof(SoundAvailabilityUpdated));

    public void CallMusicAvailabilityUpdated(bool isActive) => Invoke(Runtime, MusicAvailabilityUpdated, isActive, nameof(MusicAvailabilityUpdated));

    public void CallSoundToggled() => Invoke(Runtime, SoundToggled, nameof(SoundToggled));

    public void CallMusicToggled() => Invoke(Runtime, MusicToggled, nameof(MusicToggled));
}
