using Snaglist.Engine.Audio;

namespace Snaglist.Game.Services.Audio;

/// <summary>
/// Keeps sounds that fire together from clipping: at most <see cref="VoicesPerClip"/> of one clip sound at
/// once, and what sounds together never peaks past <see cref="PeakLimit"/>, so a burst of coins plays its
/// first few in full and lets the rest go quieter or not at all. Each clip's loudness is measured once as the
/// peak of every hundredth of a second; a new sound is scaled so that, block by block, its peaks and those of
/// everything still sounding add up to no more than the limit, which can only overestimate the mix.
/// </summary>
public sealed class SoundLimiter
{
    /// <summary>Below this share of its own level a sound is not worth starting.</summary>
    public const float LeastScale = 0.2f;

    /// <summary>Loudness is measured over blocks of this many seconds.</summary>
    public const double BlockSeconds = 0.01;

    private readonly Voice[] _voices;
    private readonly Dictionary<AudioClip, float[]> _envelopes = new(ReferenceEqualityComparer.Instance);
    private int _count;

    public SoundLimiter(int voicesPerClip, float peakLimit, int maxVoices = 32)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(voicesPerClip);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxVoices);
        if (!(peakLimit > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(peakLimit), peakLimit, "The peak limit must be above 0.");
        }
        VoicesPerClip = voicesPerClip;
        PeakLimit = peakLimit;
        _voices = new Voice[maxVoices];
    }

    public int VoicesPerClip { get; }

    /// <summary>The loudest the effects may reach together, as a share of full scale.</summary>
    public float PeakLimit { get; }

    /// <summary>How many sounds are counted as sounding at <paramref name="now"/>.</summary>
    public int Sounding(double now)
    {
        Forget(now);
        return _count;
    }

    /// <summary>
    /// Admits <paramref name="clip"/> starting at <paramref name="now"/> (seconds of real time) at
    /// <paramref name="gain"/>: the volume to play it at (at most <paramref name="gain"/>), or 0 when it must not play.
    /// </summary>
    public float Admit(AudioClip clip, double now, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Forget(now);
        if (_count == _voices.Length || gain <= 0f || CountOf(clip) >= VoicesPerClip)
        {
            return 0f;
        }
        var envelope = EnvelopeOf(clip);
        var scale = 1f;
        for (var block = 0; block < envelope.Length; block++)
        {
            var level = envelope[block] * gain;
            if (level <= 0f)
            {
                continue;
            }
            var room = PeakLimit - LevelOfOthers(now + block * BlockSeconds);
            scale = Math.Min(scale, room / level);
        }
        if (scale < LeastScale)
        {
            return 0f;
        }
        _voices[_count++] = new Voice(clip, envelope, now, gain * scale);
        return gain * scale;
    }

    /// <summary>The loudest sample of each block of <paramref name="clip"/>, measured once.</summary>
    public float[] EnvelopeOf(AudioClip clip)
    {
        if (!_envelopes.TryGetValue(clip, out var envelope))
        {
            var blockSamples = Math.Max(1, (int)(clip.SampleRate * BlockSeconds));
            envelope = new float[(clip.SampleCount + blockSamples - 1) / blockSamples];
            var samples = clip.Samples;
            for (var i = 0; i < samples.Length; i++)
            {
                ref var peak = ref envelope[i / blockSamples];
                peak = Math.Max(peak, Math.Abs(samples[i]));
            }
            _envelopes.Add(clip, envelope);
        }
        return envelope;
    }

    private int CountOf(AudioClip clip)
    {
        var count = 0;
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_voices[i].Clip, clip))
            {
                count++;
            }
        }
        return count;
    }

    // The most that the sounds already playing can add up to over the block starting at `time`: a block of
    // the new sound straddles two of each other's, so both count.
    private float LevelOfOthers(double time)
    {
        var level = 0f;
        for (var i = 0; i < _count; i++)
        {
            var voice = _voices[i];
            var block = (int)Math.Floor((time - voice.Start) / BlockSeconds);
            var peak = 0f;
            if (block >= 0 && block < voice.Envelope.Length)
            {
                peak = voice.Envelope[block];
            }
            if (block + 1 >= 0 && block + 1 < voice.Envelope.Length)
            {
                peak = Math.Max(peak, voice.Envelope[block + 1]);
            }
            level += peak * voice.Gain;
        }
        return level;
    }

    // Drops the sounds that have ended, keeping the others packed at the front.
    private void Forget(double now)
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            if (_voices[i].Start + _voices[i].Clip.Length > now)
            {
                _voices[kept++] = _voices[i];
            }
        }
        for (var i = kept; i < _count; i++)
        {
            _voices[i] = default;
        }
        _count = kept;
    }

    private readonly record struct Voice(AudioClip Clip, float[] Envelope, double Start, float Gain);
}
