/*
 * Checks the mixer's decibel-to-gain curve and how its named volume parameters drive the gain of
 * the groups. The mixer tests build a fresh AudioMixer, set parameters by name and read results
 * back through GetFloat, GroupGain or the GroupGainChanged event. The event handler appends to a
 * list, so a list comparison pins down both the values and the order in which groups are notified.
 */
using Snaglist.Engine.Audio;

namespace Snaglist.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    [Theory]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6f, 1.995f)]
    public void DecibelsToGain_FollowsTheDecibelScale_WithMinus80Silent(float decibels, float gain)
    {
        // Gain is 10^(dB/20): -20 gives 0.1, and +6 gives 1.995, so boosting above unity is
        // allowed.
        Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), 0.002f);
    }

    [Fact]
    public void SetFloat_ExposedParameter_ChangesItsGroupGainAndReadsBack()
    {
        var mixer = new AudioMixer();
        var changes = new List<(string Group, float Gain)>();
        mixer.GroupGainChanged += (group, gain) => changes.Add((group, gain));

        Assert.True(mixer.SetFloat(AudioMixer.MusicVolume, -6f));
        Assert.True(mixer.SetFloat(AudioMixer.SoundVolume, -200f));

        Assert.True(mixer.GetFloat(AudioMixer.MusicVolume, out var music));
        Assert.True(mixer.GetFloat(AudioMixer.SoundVolume, out var sound));
        Assert.Equal(-6f, music);
        // The -200 is stored as -80, so the value read back differs from the one set.
        Assert.Equal(-80f, sound);
        Assert.Equal(0f, mixer.GroupGain(AudioMixer.SoundGroup));
        Assert.Equal(0.501f, mixer.GroupGain(AudioMixer.MusicGroup), 0.002f);
        Assert.Equal([(AudioMixer.MusicGroup, AudioMixer.DecibelsToGain(-6f)), (AudioMixer.SoundGroup, 0f)], changes);
    }

    [Fact]
    public void UnknownParameter_IsRefused()
    {
        var mixer = new AudioMixer();

        Assert.False(mixer.SetFloat("VoiceVolume", -10f));
        Assert.False(mixer.GetFloat("VoiceVolume", out _));
    }

    [Fact]
    public void MasterVolume_ScalesEveryGroupAndTheUngrouped_AndGivesBackEachGroupsOwnLevel()
    {
        var mixer = new AudioMixer();
        // Set before the handler is attached, so this change stays out of the list.
        mixer.SetFloat(AudioMixer.MusicVolume, -20f);
        var changes = new List<(string Group, float Gain)>();
        mixer.GroupGainChanged += (group, gain) => changes.Add((group, gain));

        mixer.SetFloat(AudioMixer.MasterVolume, AudioMixer.SilentDecibels);

        // The empty name stands for sound outside the named groups, and it is reported first.
        Assert.Equal([("", 0f), (AudioMixer.SoundGroup, 0f), (AudioMixer.MusicGroup, 0f)], changes);
        changes.Clear();
        mixer.SetFloat(AudioMixer.MasterVolume, 0f);

        // Music returns to 0.1, not 1, because the master multiplies its level without overwriting
        // it.
        Assert.Equal([("", 1f), (AudioMixer.SoundGroup, 1f), (AudioMixer.MusicGroup, AudioMixer.DecibelsToGain(-20f))], changes);
        Assert.True(mixer.GetFloat(AudioMixer.MusicVolume, out var music));
        Assert.Equal(-20f, music);
    }
}
