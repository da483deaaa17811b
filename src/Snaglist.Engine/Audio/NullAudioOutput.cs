namespace Snaglist.Engine.Audio;

/// <summary>
/// A silent output that records what was asked of it (the last few thousand clips), for tests and for runs
/// without sound. A clip that does not loop ends at once; a looping one plays until stopped.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private const int Capacity = 4096;
    private readonly List<Playback> _played = new();
    private readonly Dictionary<int, Playback> _looping = new();
    private readonly Dictionary<string, float> _groupGains = new(StringComparer.Ordinal);
    private int _nextVoice = 1;

    /// <summary>The clips started lately (the last few thousand), in order.</summary>
    public IReadOnlyList<Playback> Played => _played;

    public int Play(AudioClip clip, string group, float gain, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var playback = new Playback(_nextVoice++, clip, group, gain, GroupGain(group), loop);
        if (_played.Count == Capacity)
        {
            _played.RemoveRange(0, Capacity / 4);
        }
        _played.Add(playback);
        if (loop)
        {
            _looping[playback.Voice] = playback;
        }
        return playback.Voice;
    }

    public void Stop(int voice) => _looping.Remove(voice);

    public void SetVoiceGain(int voice, float gain)
    {
        if (_looping.TryGetValue(voice, out var playback))
        {
            _looping[voice] = playback with { Gain = gain };
        }
    }

    public bool IsPlaying(int voice) => _looping.ContainsKey(voice);

    /// <summary>The gain of a playing looped voice now, or null when it is not playing.</summary>
    public float? CurrentGain(int voice) => _looping.TryGetValue(voice, out var playback) ? playback.Gain * GroupGain(playback.Group) : null;

    public void SetGroupGain(string group, float gain) => _groupGains[group] = gain;

    public float GroupGain(string group) => _groupGains.TryGetValue(group, out var gain) ? gain : 1f;

    public void Update()
    {
    }

    /// <summary>One clip started: its voice, where it played, its own gain and its group's gain at the start.</summary>
    public sealed record Playback(int Voice, AudioClip Clip, string Group, float Gain, float GroupGain, bool Loop)
    {
        public float EffectiveGain => Gain * GroupGain;
    }
}
