/*
 * Takes the window's focus away or minimises it in a running game, lets harness time pass, and
 * checks that game time, sound and the state flow stand still until it is back. The runtime's
 * focus and pause events drive each test, and the results are read from the clock, the mixer, the
 * status report and the top game state.
 */
using Snaglist.Engine.Audio;
using Snaglist.Game.Flow;
using Snaglist.Game.UI;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Services;

/// <summary>The running game while its window loses the focus or is minimised, and when it is back.</summary>
public sealed class FocusPauseTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Start();

    public void Dispose() => _game.Dispose();

    private AudioMixer Mixer => _game.Runtime.Module<AudioSystem>().Mixer;

    /// <summary>
    /// NaN when the mixer has no such value, which matches none of the volumes expected here.
    /// </summary>
    private float Master => Mixer.GetFloat(AudioMixer.MasterVolume, out var decibels) ? decibels : float.NaN;

    private object? Paused => _game.Runtime.Status.Collect()["paused"];

    private GameStateName? Top => _game.Parts.States.TopState?.Name;

    [Fact]
    public void LosingTheFocus_StopsGameTimeAndMutes_AndRegainingItGivesBothBackAsTheyWere()
    {
        // Neither value is the usual 0 dB or full speed, so a return that wrote fixed defaults
        // instead of what was there before would fail.
        Mixer.SetFloat(AudioMixer.MasterVolume, -6f);
        _game.Runtime.Time.TimeScale = 0.5f;

        _game.Runtime.RaiseApplicationFocus(false);
        // Read after the focus is lost, so the equality below allows not even one more frame of
        // game time.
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
        // Focus returns while the window is still minimised. Both causes must be gone before play
        // resumes, so this event alone changes nothing.
        runtime.RaiseApplicationFocus(true);
        var before = _game.Now;
        _game.Seconds(1f);
        Assert.Equal(true, Paused);
        Assert.Equal(before, _game.Now);

        runtime.RaiseApplicationPause(false);
        _game.Seconds(1f);
        Assert.Equal(false, Paused);
        Assert.True(_game.Now > before);
        // The two causes overlapped; 0 dB shows that the volume from before them came back, not
        // the muted one.
        Assert.Equal(0f, Master);
    }

    [Fact]
    public void APurchaseUnderWay_StandsStillWhileTheWindowIsAway_AndGoesOnFromWhereItWasWhenItIsBack()
    {
        var street = _game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuOutdoor)!.menuButton.button;
        var curtain = _game.Get<PanelsHolder>().transitionPanel.GameObject;
        _game.Seconds(0.6f);
        _game.Tap(street);
        Assert.Equal(GameStateName.OutdoorStartGameTransition, Top);
        // A real-time delay ignores the time scale, so the unscaled clock has to stop as well for
        // the purchase to wait.
        var realTime = _game.Runtime.Time.UnscaledTimeAsDouble;

        // The door view and the curtain follow the purchase on a real-time delay.
        _game.Runtime.RaiseApplicationFocus(false);
        _game.Seconds(10f);

        Assert.Equal(GameStateName.OutdoorStartGameTransition, Top);
        Assert.False(curtain.ActiveSelf);
        Assert.Equal(realTime, _game.Runtime.Time.UnscaledTimeAsDouble);

        _game.Runtime.RaiseApplicationFocus(true);
        // The delay is waited out in full after the return, plus a tenth of a second of margin,
        // since no time counted while the window was away.
        _game.Seconds(OutdoorStartGameTransitionState.DoorDelay + 0.1f);
        Assert.True(curtain.ActiveSelf);
        _game.Until(() => Top == GameStateName.Gameplay, what: "play in the room");
    }
}
