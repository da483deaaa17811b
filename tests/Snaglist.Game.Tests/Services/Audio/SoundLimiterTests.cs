/*
 * Checks that SoundLimiter keeps overlapping sounds under a peak limit and under a number of
 * voices per clip. Each test builds its own limiter and calls Admit with a clip and a start time
 * in seconds; the gain it returns is the verdict, from 1 for full level down to 0 for dropped.
 * These times are the only clock the tests give the limiter, and within a test they never run
 * backwards. The burst test mixes the admitted voices itself, so the limit is measured on real
 * samples and not on the limiter's own figures.
 */
using Snaglist.Art;
using Snaglist.Engine.Audio;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.Tests.Services.Audio;

public sealed class SoundLimiterTests
{
    private static readonly Dictionary<string, AudioClip> s_clips = SoundRecipes.CreateAll();

    // The whole mix as the voices would sum it, sample by sample.
    private static float MixPeak(IEnumerable<(AudioClip Clip, double Start, float Gain)> voices)
    {
        // Three seconds of mix; the inner loop's bound cuts off whatever a clip would write past
        // them. At the widest spacing the last coin starts at 0.2 + 9 * 0.05 = 0.65 s.
        var mix = new float[SoundSynth.SampleRate * 3];
        foreach (var (clip, start, gain) in voices)
        {
            var first = (int)Math.Round(start * SoundSynth.SampleRate);
            var samples = clip.Samples;
            for (var i = 0; i < samples.Length && first + i < mix.Length; i++)
            {
                mix[first + i] += samples[i] * gain;
            }
        }
        return mix.Max(Math.Abs);
    }

    [Theory]
    [InlineData(0.0)]       // ten coins landing in one frame, as a burst's do
    [InlineData(0.016)]     // a frame apart
    [InlineData(0.05)]
    public void ABurstOfCoinsOverTheFoundChime_NeverPeaksPastTheLimit_YetPlaysSeveral(double spacing)
    {
        var limiter = new SoundLimiter(voicesPerClip: 3, peakLimit: 0.85f);
        var found = s_clips[SoundRecipes.Found];
        var coin = s_clips[SoundRecipes.Coin];
        var played = new List<(AudioClip, double, float)> { (found, 0.0, limiter.Admit(found, 0.0)) };

        for (var i = 0; i < 10; i++)
        {
            var at = 0.2 + i * spacing;
            var gain = limiter.Admit(coin, at);
            if (gain > 0f)
            {
                played.Add((coin, at, gain));
            }
        }

        // The lower bound keeps a limiter that mutes nearly everything from passing.
        Assert.InRange(MixPeak(played), 0.5f, 0.85f);
        // One is taken off for the found chime, which is in the list whatever gain it got.
        Assert.True(played.Count - 1 >= 2, $"only {played.Count - 1} coins sounded");
    }

    [Fact]
    public void VoicesOfOneClip_AreCapped_AndFreedWhenTheyEnd()
    {
        var quiet = new AudioClip("Quiet", 1000, Enumerable.Repeat(0.01f, 500).ToArray());   // 0.5 s
        var limiter = new SoundLimiter(voicesPerClip: 2, peakLimit: 1f);

        Assert.Equal(1f, limiter.Admit(quiet, 0.0));
        Assert.Equal(1f, limiter.Admit(quiet, 0.1));
        Assert.Equal(0f, limiter.Admit(quiet, 0.2));
        // The voice from 0.0 counts as over at the very instant it ends, while the one from 0.1
        // runs on to 0.6, so with this one two are sounding.
        Assert.Equal(1f, limiter.Admit(quiet, 0.5));    // the first has ended
        Assert.Equal(2, limiter.Sounding(0.5));
    }

    [Fact]
    public void ASoundThatWouldGetTooLittleRoom_IsDropped_WhileAQuieterOneStillFits()
    {
        var loud = new AudioClip("Loud", 1000, Enumerable.Repeat(0.5f, 1000).ToArray());
        var soft = new AudioClip("Soft", 1000, Enumerable.Repeat(0.05f, 100).ToArray());
        var limiter = new SoundLimiter(voicesPerClip: 4, peakLimit: 1f);

        Assert.Equal(1f, limiter.Admit(loud, 0.0));
        // The first voice takes 0.5 of the limit of 1 and this one 0.5 * 0.9 = 0.45.
        Assert.Equal(0.9f, limiter.Admit(loud, 0.0, gain: 0.9f), 3);
        Assert.Equal(0f, limiter.Admit(loud, 0.0));        // 0.05 of room for 0.5: a tenth of its level
        Assert.Equal(1f, limiter.Admit(soft, 0.0));
    }
}
