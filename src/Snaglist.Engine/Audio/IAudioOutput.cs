namespace Snaglist.Engine.Audio;

/// <summary>
/// Where sound goes: the backend's speakers, or a silent recorder. A voice is one playing clip, named by the
/// id <see cref="Play"/> returns (0 when nothing plays). A voice's loudness is its own gain times the gain of
/// its mixer group.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> on <paramref name="group"/> ("" for none) at <paramref name="gain"/>; returns its voice.</summary>
    int Play(AudioClip clip, string group, float gain, bool loop);

    void Stop(int voice);

    void SetVoiceGain(int voice, float gain);

    bool IsPlaying(int voice);

    /// <summary>Sets the linear gain of a mixer group, for voices playing and to come.</summary>
    void SetGroupGain(string group, float gain);

    /// <summary>Called once per frame: keeps streams fed and forgets finished voices.</summary>
    void Update();
}
