using Snaglist.Engine.Audio;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Services.Audio;

/// <summary>A reusable sound on a scene object: asks the audio controller, through its channel, to play its clip once.</summary>
public sealed class SoundFeedback : Component
{
    // References
    public AudioEventChannel? audioEventChannel;

    // Tuning
    public AudioClip? clip;

    public void Execute()
    {
        if (clip is not null)
        {
            audioEventChannel?.CallPlaySoundRequested(clip);
        }
    }
}
