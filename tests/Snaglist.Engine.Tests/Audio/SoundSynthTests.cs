/*
 * Checks the sound synthesiser's sample buffers: how Finish scales and fades them, and where
 * AddBell writes.
 */
using Snaglist.Engine.Audio;

namespace Snaglist.Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    [Fact]
    public void Finish_ScalesTheLoudestSampleToThePeak_AndRampsBothEdgesFromSilence()
    {
        var samples = SoundSynth.Buffer(0.1);
        // The loudest sample has size 2, so a peak of 0.5 scales by 0.25 and -2 becomes -0.5, sign
        // kept.
        Array.Fill(samples, -2f);

        var clip = SoundSynth.Finish("Flat", samples, 0.5f);

        Assert.Equal(SoundSynth.SampleRate / 10, clip.SampleCount);
        Assert.Equal(-0.5f, clip.Samples[clip.SampleCount / 2]);
        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1]);
        // Sample 10 lies within the opening ramp, so it is neither silent nor at the full -0.5.
        Assert.InRange(clip.Samples[10], -0.1f, -0.001f);
    }

    [Fact]
    public void Finish_LeavesASilentBufferSilent()
    {
        // The loudest sample is 0 here, and scaling by 0.5 / 0 would fill the clip with NaN.
        var clip = SoundSynth.Finish("Quiet", SoundSynth.Buffer(0.05), 0.5f);

        Assert.All(clip.Samples.ToArray(), sample => Assert.Equal(0f, sample));
    }

    // A voice starts at its start time and stays inside the buffer however long it is asked to ring.
    [Fact]
    public void AddBell_BeginsAtItsStart_AndStopsAtTheBufferEnd()
    {
        var samples = SoundSynth.Buffer(0.2);

        SoundSynth.AddBell(samples, 880, start: 0.1, length: 5.0, level: 1.0, decay: 5);

        var first = (int)(0.1 * SoundSynth.SampleRate);
        Assert.All(samples[..first], sample => Assert.Equal(0f, sample));
        Assert.Contains(samples[first..], sample => Math.Abs(sample) > 0.1f);
    }
}
