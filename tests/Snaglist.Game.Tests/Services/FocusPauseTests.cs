using Snaglist.Engine.Audio;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Services;

/// <summary>The running game while its window loses the focus or is minimised, and when it is back.</summary>
public sealed class FocusPauseTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Start();

    public void Dispose() => _game.Dispose();

    private AudioMixer Mixer => _game.Runtime.Module<AudioSystem>().Mixer;

    private float Master => Mixer.GetFloat(AudioMixer.MasterVolume, out var decibels) ? decibels : float.NaN;

    private object? Paused => _game.Runtime.Status.Collect()["paused"];

    [Fact]
    public void LosingTheFocus_StopsGameTimeAndMutes_AndRegainingItGivesBothBackAsTheyWere()
    {
        Mixer.SetFloat(AudioMixer.MasterVolume, -6f);
        _game.Runtime.Time.TimeScale = 0.5f;

        _game.Runtime.RaiseApplicationFocus(false);
        var before = _game.Now;
        _game.Seconds(1f);

        Assert.Equal(before, _game.Now);
        Assert.Equal(0f, Mixer.GroupGain(AudioMixer.SoundGroup));
        Assert.Equal(true, Paused);

        _game.Runtime.RaiseApplicationFocus(true);
        _game.Seconds(1f);

        Assert.Equal(0.5f, _game.Runtime.Time.TimeScale);
        Assert.Equal(-6f, Master);
        Assert.True(_game.Now > before);
        Assert.Equal(false, Paused);
    }

    [Fact]
    public void AMinimisedWindow_StaysPausedUntilItIsBackAndFocused()
    {
        var runtime = _game.Runtime;

        runtime.RaiseApplicationFocus(false);
        runtime.RaiseApplicationPause(true);
        runtime.RaiseApplicationFocus(true);
        Assert.Equal(true, Paused);
        Assert.Equal(0f, runtime.Time.TimeScale);

        runtime.RaiseApplicationPause(false);
        Assert.Equal(false, Paused);
        Assert.Equal(1f, runtime.Time.TimeScale);
        Assert.Equal(0f, Master);
    }
}
