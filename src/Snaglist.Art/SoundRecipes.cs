using Snaglist.Engine.Audio;
using static Snaglist.Engine.Audio.SoundSynth;

namespace Snaglist.Art;

/// <summary>
/// The game's sounds, made at start from the engine's <see cref="SoundSynth"/> voices instead of loaded from
/// files: a soft click, a coin, a bright chime for a found defect, a whoosh, a cash register, a mellow two-note
/// confirmation, a pop with a sparkle, a wooden thud that bounces, and a short loopable music bed. Every clip is
/// normalised to a gentle peak and fades in and out over a few milliseconds, so it never clicks at its edges.
/// </summary>
public static class SoundRecipes
{
    public const string Click = "Click";
    public const string Coin = "Coin";
    public const string Found = "Found";
    public const string Whoosh = "Whoosh";
    public const string CashRegister = "CashRegister";
    public const string Confirm = "Confirm";
    public const string Sparkle = "Sparkle";
    public const string Thud = "Thud";
    public const string MusicLoop = "MusicLoop";

    private const float SoundPeak = 0.5f;
    private const float MusicPeak = 0.3f;

    /// <summary>Every clip, by name.</summary>
    public static Dictionary<string, AudioClip> CreateAll() => new(StringComparer.Ordinal)
    {
        [Click] = CreateClick(),
        [Coin] = CreateCoin(),
        [Found] = CreateFound(),
        [Whoosh] = CreateWhoosh(),
        [CashRegister] = CreateCashRegister(),
        [Confirm] = CreateConfirm(),
        [Sparkle] = CreateSparkle(),
        [Thud] = CreateThud(),
        [MusicLoop] = CreateMusicLoop(),
    };

    /// <summary>A short, soft tick: a fast-decaying high tone with a breath of noise.</summary>
    public static AudioClip CreateClick()
    {
        var samples = Buffer(0.045);
        var noise = new Random(11);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Time(i);
            var body = Math.Sin(Tau * 1800 * t) * Math.Exp(-t * 140);
            var tick = (noise.NextDouble() * 2 - 1) * Math.Exp(-t * 400) * 0.4;
            samples[i] = (float)(body + tick);
        }
        return Finish(Click, samples, SoundPeak * 0.7f);
    }

    /// <summary>Two quick rising bell notes (B5 then E6).</summary>
    public static AudioClip CreateCoin()
    {
        var samples = Buffer(0.42);
        AddBell(samples, 987.77, 0.0, 0.08, 1.0, 30);
        AddBell(samples, 1318.51, 0.07, 0.35, 1.0, 9);
        return Finish(Coin, samples, SoundPeak * 0.8f);
    }

    /// <summary>A bright chime: a quick rising major arpeggio of bell partials that rings out.</summary>
    public static AudioClip CreateFound()
    {
        var samples = Buffer(0.95);
        double[] notes = [1046.50, 1318.51, 1567.98, 2093.00];
        for (var n = 0; n < notes.Length; n++)
        {
            AddBell(samples, notes[n], n * 0.06, 0.9 - n * 0.06, 1.0 - n * 0.12, 5.5);
        }
        return Finish(Found, samples, SoundPeak);
    }

    /// <summary>Noise through a band-pass filter whose centre sweeps up and back down, swelling and fading.</summary>
    public static AudioClip CreateWhoosh()
    {
        const double seconds = 0.5;
        var samples = Buffer(seconds);
        var noise = new Random(23);
        double low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var phase = Time(i) / seconds;
            var centre = 350 + 2600 * Math.Sin(Math.PI * phase);
            var f = 2 * Math.Sin(Math.PI * centre / SampleRate);
            var input = noise.NextDouble() * 2 - 1;
            var high = input - low - 0.7 * band;
            band += f * high;
            low += f * band;
            var swell = Math.Pow(Math.Sin(Math.PI * phase), 2);
            samples[i] = (float)(band * swell);
        }
        return Finish(Whoosh, samples, SoundPeak * 0.6f);
    }

    /// <summary>A drawer's rattle followed by the "ching" of a bright two-note bell.</summary>
    public static AudioClip CreateCashRegister()
    {
        var samples = Buffer(0.8);
        var noise = new Random(31);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Time(i);
            // Three small mechanical clacks.
            var rattle = 0.0;
            for (var k = 0; k < 3; k++)
            {
                var dt = t - k * 0.035;
                if (dt >= 0)
                {
                    rattle += (noise.NextDouble() * 2 - 1) * Math.Exp(-dt * 180) * 0.5;
                }
            }
            samples[i] = (float)rattle;
        }
        AddBell(samples, 2637.02, 0.11, 0.65, 0.9, 7);
        AddBell(samples, 3520.00, 0.11, 0.65, 0.6, 8);
        return Finish(CashRegister, samples, SoundPeak * 0.8f);
    }

    /// <summary>Two mellow marimba notes, a fourth apart and rising (E5 then A5): something was bought.</summary>
    public static AudioClip CreateConfirm()
    {
        var samples = Buffer(0.5);
        // A marimba's bar rings with its fourth harmonic, which dies away much sooner.
        AddPluck(samples, 659.25, 0.0, 0.2, 0.8, harmonic: 4, harmonicLevel: 0.25, harmonicDecay: 40, decay: 14);
        AddPluck(samples, 880.00, 0.09, 0.41, 1.0, harmonic: 4, harmonicLevel: 0.25, harmonicDecay: 40, decay: 14);
        return Finish(Confirm, samples, SoundPeak * 0.75f);
    }

    /// <summary>A soft rising pop followed by three faint high bells: a new thing appears in place of an old one.</summary>
    public static AudioClip CreateSparkle()
    {
        var samples = Buffer(0.6);
        const double popSeconds = 0.09;
        var phase = 0.0;
        var popCount = (int)(popSeconds * SampleRate);
        for (var i = 0; i < popCount; i++)
        {
            var t = Time(i);
            // The pitch glides up from 380 Hz to 950 Hz, like a bubble.
            phase += Tau * (380 + 570 * (t / popSeconds)) / SampleRate;
            var attack = Math.Min(1.0, t / 0.004);
            var release = Math.Min(1.0, (popCount - i) / (0.015 * SampleRate));
            samples[i] += (float)(attack * release * Math.Exp(-t * 32) * Math.Sin(phase));
        }
        double[] notes = [2093.00, 2637.02, 3135.96];
        for (var n = 0; n < notes.Length; n++)
        {
            AddBell(samples, notes[n], 0.06 + n * 0.05, 0.45 - n * 0.05, 0.32 - n * 0.06, 11);
        }
        return Finish(Sparkle, samples, SoundPeak * 0.6f);
    }

    /// <summary>
    /// A wooden thud and two smaller knocks: a plate falling flat. The knocks come where a 0.6 s bounce
    /// easing meets the ground (at 36 %, 73 % and 91 % of it).
    /// </summary>
    public static AudioClip CreateThud()
    {
        var samples = Buffer(0.8);
        var noise = new Random(41);
        AddKnock(samples, noise, 0.218, 1.0);
        AddKnock(samples, noise, 0.436, 0.32);
        AddKnock(samples, noise, 0.545, 0.12);
        return Finish(Thud, samples, SoundPeak * 0.85f);
    }

    /// <summary>
    /// Four seconds of a soft pad (C, A minor, F, G) under a plucked arpeggio; every note decays inside its
    /// slot, so the end meets the start and the clip loops without a seam.
    /// </summary>
    public static AudioClip CreateMusicLoop()
    {
        const double chordSeconds = 1.0;
        const double stepSeconds = chordSeconds / 4;
        double[][] chords =
        [
            [261.63, 329.63, 392.00],
            [220.00, 261.63, 329.63],
            [174.61, 220.00, 261.63],
            [196.00, 246.94, 293.66],
        ];
        var samples = Buffer(chordSeconds * chords.Length);
        for (var c = 0; c < chords.Length; c++)
        {
            var start = c * chordSeconds;
            foreach (var note in chords[c])
            {
                AddPad(samples, note / 2, start, chordSeconds, 0.22);
            }
            int[] pattern = [0, 1, 2, 1];
            for (var s = 0; s < pattern.Length; s++)
            {
                AddPluck(samples, chords[c][pattern[s]] * 2, start + s * stepSeconds, stepSeconds, 0.35);
            }
        }
        return Finish(MusicLoop, samples, MusicPeak);
    }
}
