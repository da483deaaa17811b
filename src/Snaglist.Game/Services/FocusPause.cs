using Snaglist.Engine.Audio;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Injection;

namespace Snaglist.Game.Services;

/// <summary>
/// Pauses and mutes the game while its window has lost the focus or is minimised: the clock stands still, game
/// time and real time alike, so nothing timed in either moves on, and the mixer's master is silent; the game
/// resumes where it stood when the window is back.
/// </summary>
public sealed class FocusPause : Component, IStatusSource
{
    [Inject]
    private readonly AudioSystem _audio = null!;

    // Run-time state: the master volume before the pause, to give back on resuming.
    private float _masterBefore;

    public bool IsPaused { get; private set; }

    /// <summary>Adds "paused": whether the game stands still because its window is away.</summary>
    public void WriteStatus(IDictionary<string, object?> status) => status["paused"] = IsPaused;

    protected override void OnEnable()
    {
        Runtime.Status.Register(this);
        Follow();
    }

    protected override void OnDisable()
    {
        Runtime.Status.Unregister(this);
        // Switched off, it must not leave the game standing still.
        SetPaused(false);
    }

    protected override void OnApplicationFocus(bool focused) => Follow();

    protected override void OnApplicationPause(bool paused) => Follow();

    private void Follow()
    {
        var application = Runtime.Application;
        SetPaused(!application.IsFocused || application.IsPaused);
    }

    private void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }
        IsPaused = paused;
        var clock = Runtime.Time;
        var mixer = _audio.Mixer;
        if (paused)
        {
            mixer.GetFloat(AudioMixer.MasterVolume, out _masterBefore);
            clock.IsPaused = true;
            mixer.SetFloat(AudioMixer.MasterVolume, AudioMixer.SilentDecibels);
            Runtime.Log.Info("The window is away: the game is paused and muted.");
        }
        else
        {
            clock.IsPaused = false;
            mixer.SetFloat(AudioMixer.MasterVolume, _masterBefore);
            Runtime.Log.Info("The window is back: the game resumes.");
        }
    }
}
