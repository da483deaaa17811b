namespace Snaglist.Engine.Audio;

/// <summary>
/// The building blocks of sounds made in code: bell, knock, pad and pluck voices, each added into a buffer of
/// samples from its start time, and the finish that scales a buffer to a peak and fades both its edges to
/// silence over a few milliseconds, so a clip never clicks at its ends.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>A whole turn, in radians.</summary>
    public const double Tau = Math.PI * 2;

    private const double EdgeFadeSeconds = 0.006;

    /// <summary>A silent buffer of <paramref name="seconds"/> of samples.</summary>
    public static float[] Buffer(double seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>The time, in seconds, of the sample at <paramref name="index"/>.</summary>
    public static double Time(int index) => index / (double)SampleRate;

    /// <summary>A bell note: a fundamental with a few inharmonic partials, 3 ms attack, exponential decay, 15 ms release.</summary>
    public static void AddBell(float[] into, double frequency, double start, double length, double level, double decay)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), into.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = Time(i);
            var attack = Math.Min(1.0, t / 0.003);
            var release = Math.Min(1.0, (count - i) / (0.015 * SampleRate));
            var tone = Math.Sin(Tau * frequency * t)
                + 0.35 * Math.Sin(Tau * frequency * 2.76 * t) * Math.Exp(-t * decay * 1.5)
                + 0.15 * Math.Sin(Tau * frequency * 5.40 * t) * Math.Exp(-t * decay * 2.5);
            into[first + i] += (float)(level * attack * release * Math.Exp(-t * decay) * tone);
        }
    }

    /// <summary>A low knock on wood: a tone falling from 190 Hz to 110 Hz under a short, dull tap of noise.</summary>
    public static void AddKnock(float[] into, Random noise, double start, double level)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(0.2 * SampleRate), into.Length - first);
        var phase = 0.0;
        double muffled = 0, dull = 0;
        for (var i = 0; i < count; i++)
        {
            var t = Time(i);
            phase += Tau * (110 + 80 * Math.Exp(-t * 30)) / SampleRate;
            // Two one-pole low-passes keep the tap soft.
            muffled += 0.08 * (noise.NextDouble() * 2 - 1 - muffled);
            dull += 0.08 * (muffled - dull);
            var attack = Math.Min(1.0, t / 0.002);
            var release = Math.Min(1.0, (count - i) / (0.015 * SampleRate));
            var body = Math.Sin(phase) * Math.Exp(-t * 28) + dull * 6 * Math.Exp(-t * 90);
            into[first + i] += (float)(level * attack * release * body);
        }
    }

    /// <summary>A sustained soft tone that swells in and out across its whole slot.</summary>
    public static void AddPad(float[] into, double frequency, double start, double length, double level)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), into.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = Time(i);
            var envelope = Math.Sin(Math.PI * i / count);
            var tone = Math.Sin(Tau * frequency * t) + 0.3 * Math.Sin(Tau * frequency * 2 * t);
            into[first + i] += (float)(level * envelope * envelope * tone);
        }
    }

    /// <summary>
    /// A plucked note that dies away well before the end of its slot: a fundamental with one harmonic
    /// (<paramref name="harmonic"/> times its frequency) that fades sooner.
    /// </summary>
    public static void AddPluck(float[] into, double frequency, double start, double length, double level,
        int harmonic = 3, double harmonicLevel = 0.2, double harmonicDecay = 20, double decay = 12)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), into.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = Time(i);
            var attack = Math.Min(1.0, t / 0.004);
            var release = Math.Min(1.0, (count - i) / (0.02 * SampleRate));
            var tone = Math.Sin(Tau * frequency * t) + harmonicLevel * Math.Sin(Tau * frequency * harmonic * t) * Math.Exp(-t * harmonicDecay);
            into[first + i] += (float)(level * attack * release * Math.Exp(-t * decay) * tone);
        }
    }

    /// <summary>Scales to <paramref name="peak"/> and fades both edges to silence.</summary>
    public static AudioClip Finish(string name, float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }
        var scale = loudest > 0f ? peak / loudest : 0f;
        var fade = (int)(EdgeFadeSeconds * SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = Math.Min(i, samples.Length - 1 - i);
            var ramp = edge < fade ? edge / (float)fade : 1f;
            samples[i] *= scale * ramp;
        }
        return new AudioClip(name, SampleRate, samples);
    }
}
