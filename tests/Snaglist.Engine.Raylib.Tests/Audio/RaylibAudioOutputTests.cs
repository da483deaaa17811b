/*
 * Checks the sound output on whatever audio hardware the machine has, and the wave encoding byte
 * by byte. The first test plays a one-shot and a loop, then branches on whether a device was
 * ready, so it passes with or without one.
 */
using Snaglist.Engine.Audio;
using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Raylib.Audio;

namespace Snaglist.Engine.Raylib.Tests.Audio;

public sealed class RaylibAudioOutputTests
{
    [Fact]
    public void Output_PlaysWhenADeviceIsReady_AndOtherwiseStaysSilentWithOneInfoLine()
    {
        using var runtime = new Runtime();
        var (bell, pad) = (SoundSynth.Buffer(0.4), SoundSynth.Buffer(2.0));
        SoundSynth.AddBell(bell, 987.77, 0.0, 0.4, 1.0, 9);
        SoundSynth.AddPad(pad, 261.63, 0.0, 2.0, 0.22);
        using var output = new RaylibAudioOutput(runtime.Log);

        var shot = output.Play(SoundSynth.Finish("Bell", bell, 0.4f), AudioMixer.SoundGroup, 0.5f, loop: false);
        var music = output.Play(SoundSynth.Finish("Pad", pad, 0.3f), AudioMixer.MusicGroup, 0.5f, loop: true);
        output.SetGroupGain(AudioMixer.MusicGroup, 0.25f);
        output.Update();

        // Counted after both Play calls, the gain change and the update, so a line logged per call
        // would show up as more than one.
        var silenceLines = runtime.Log.Entries.Count(e => e.Level == LogLevel.Info && e.Message.Contains("without sound", StringComparison.Ordinal));
        if (output.IsReady)
        {
            Assert.NotEqual(0, shot);
            Assert.True(output.IsPlaying(music));
            output.Stop(music);
            Assert.False(output.IsPlaying(music));
            Assert.Equal(0, silenceLines);
        }
        else
        {
            Assert.Equal(0, shot);
            Assert.Equal(0, music);
            Assert.False(output.IsPlaying(music));
            Assert.Equal(1, silenceLines);
        }
    }

    [Fact]
    public void WaveFile_HasAPcmHeaderAndOneShortPerSample()
    {
        var clip = new AudioClip("Test", 22050, [0f, 1f, -1f, 0.5f]);

        var bytes = WaveFile.Encode(clip);

        // Four samples of two bytes each follow the 44-byte header, 52 bytes in all.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        // Sample i starts at byte 44 + 2i, so 46 holds the 1f and 48 the -1f. Full scale is
        // symmetric: -1 becomes -32767, not short.MinValue.
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(bytes, 46));
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(bytes, 48));
    }
}
