/*
 * Checks the synthesised clips as plain sample data, without playing them. The tests read one
 * shared dictionary, filled once by SoundRecipes.CreateAll, so they must leave the clips
 * unchanged.
 */
using Snaglist.Engine.Audio;

namespace Snaglist.Art.Tests;

public sealed class SoundRecipesTests
{
    private static readonly Dictionary<string, AudioClip> s_clips = SoundRecipes.CreateAll();

    [Theory]
    [InlineData(SoundRecipes.Click)]
    [InlineData(SoundRecipes.Coin)]
    [InlineData(SoundRecipes.Found)]
    [InlineData(SoundRecipes.Whoosh)]
    [InlineData(SoundRecipes.CashRegister)]
    [InlineData(SoundRecipes.Confirm)]
    [InlineData(SoundRecipes.Sparkle)]
    [InlineData(SoundRecipes.Thud)]
    [InlineData(SoundRecipes.MusicLoop)]
    public void SynthesisedClip_IsAudibleSoftAndSilentAtBothEdges(string name)
    {
        var clip = s_clips[name];
        var samples = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.02f, 6f);
        var peak = 0f;
        foreach (var sample in samples)
        {
            Assert.False(float.IsNaN(sample));
            peak = Math.Max(peak, Math.Abs(sample));
        }
        // The peak is the largest distance from zero, so a clip reaching only 0.05 fails as well
        // as one reaching 0.7.
        Assert.InRange(peak, 0.1f, 0.6f);
        // Index ^(i + 1) walks back from the last sample to the fourth last. A clip that starts or
        // stops away from zero is heard as a click.
        for (var i = 0; i < 4; i++)
        {
            Assert.InRange(samples[i], -0.01f, 0.01f);
            Assert.InRange(samples[^(i + 1)], -0.01f, 0.01f);
        }
    }

    [Fact]
    public void MusicLoop_LastsAFewSeconds()
    {
        Assert.InRange(s_clips[SoundRecipes.MusicLoop].Length, 2f, 8f);
    }
}
