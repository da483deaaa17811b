using Snaglist.Engine.Audio;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Injection;
using Snaglist.Game.Common;

namespace Snaglist.Game.Services.Audio;

/// <summary>
/// Owns the sound and music switches: applies them to the mixer as the volumes of its two groups, plays the
/// effects asked for on the channel (while sound is on, within the limiter's voices and headroom), saves the
/// switches at each toggle and announces them at start and after each toggle.
/// </summary>
public sealed class AudioController : Component, IStatusSource
{
    /// <summary>The mixer's exposed volume of the effects.</summary>
    public const string SoundGroup = AudioMixer.SoundVolume;

    /// <summary>The mixer's exposed volume of the music.</summary>
    public const string MusicGroup = AudioMixer.MusicVolume;

    [Inject] private readonly DataSaver _dataSaver = null!;

    // A switched-off group is silent, a switched-on one at full volume.
    private readonly FloatRange _volumeRange = new(AudioMixer.SilentDecibels, 0f);

    // References
    public AudioSource? audioSource;

    public AudioMixer? mixer;

    public AudioEventChannel? audioEventChannel;

    // Tuning
    /// <summary>How many of one clip may sound at once.</summary>
    public int voicesPerClip = 3;

    /// <summary>The loudest the effects may reach together, leaving room for the music under them.</summary>
    public float peakLimit = 0.85f;

    // Run-time state
    private Settings _settings = new();
    private SoundLimiter? _limiter;

    public bool SoundEnabled => _settings.soundEnabled;

    public bool MusicEnabled => _settings.musicEnabled;

    /// <summary>Plays <paramref name="clip"/> once, over what already plays, when the sound switch is on.</summary>
    public void PlaySound(AudioClip clip)
    {
        if (!_settings.soundEnabled || audioSource is null || clip is null)
        {
            return;
        }
        _limiter ??= new SoundLimiter(voicesPerClip, peakLimit);
        var volume = _limiter.Admit(clip, Runtime.Time.UnscaledTimeAsDouble);
        if (volume > 0f)
        {
            audioSource.PlayOneShot(clip, volume);
        }
    }

    /// <summary>Flips the sound switch, saves it, sets the effects' volume and announces it.</summary>
    public void UpdateSoundAvailability()
    {
        _settings.soundEnabled = !_settings.soundEnabled;
        _dataSaver.Save(_settings, SavedRecordsJson.Default.Settings);
        mixer?.SetFloat(SoundGroup, GetVolume(_settings.soundEnabled));
        audioEventChannel?.CallSoundAvailabilityUpdated(_settings.soundEnabled);
    }

    /// <summary>Flips the music switch, saves it, sets the music's volume and announces it.</summary>
    public void UpdateMusicAvailability()
    {
        _settings.musicEnabled = !_settings.musicEnabled;
        _dataSaver.Save(_settings, SavedRecordsJson.Default.Settings);
        mixer?.SetFloat(MusicGroup, GetVolume(_settings.musicEnabled));
        audioEventChannel?.CallMusicAvailabilityUpdated(_settings.musicEnabled);
    }

    /// <summary>Applies both switches to the mixer.</summary>
    public void UpdateMixerValues()
    {
        mixer?.SetFloat(SoundGroup, GetVolume(_settings.soundEnabled));
        mixer?.SetFloat(MusicGroup, GetVolume(_settings.musicEnabled));
    }

    /// <summary>The mixer volume, in decibels, of a group switched on (0) or off (-80).</summary>
    public float GetVolume(bool isEnabled) => isEnabled ? _volumeRange.max : _volumeRange.min;

    /// <summary>Writes "sound" and "music": whether each switch is on.</summary>
    public void WriteStatus(IDictionary<string, object?> status)
    {
        status["sound"] = _settings.soundEnabled;
        status["music"] = _settings.musicEnabled;
    }

    // A save without the record, or with one that does not read, starts with both switches on.
    protected override void Awake()
    {
        _settings = _dataSaver.Get(SavedRecordsJson.Default.Settings) ?? new Settings();
        UpdateMixerValues();
    }

    protected override void OnEnable()
    {
        Runtime.Status.Register(this);
        if (audioEventChannel is not null)
        {
            audioEventChannel.PlaySoundRequested += PlaySound;
            audioEventChannel.MusicToggled += UpdateMusicAvailability;
            audioEventChannel.SoundToggled += UpdateSoundAvailability;
        }
    }

    protected override void OnDisable()
    {
        Runtime.Status.Unregister(this);
        if (audioEventChannel is not null)
        {
            audioEventChannel.PlaySoundRequested -= PlaySound;
            audioEventChannel.MusicToggled -= UpdateMusicAvailability;
            audioEventChannel.SoundToggled -= UpdateSoundAvailability;
        }
    }

    // Every component is awake by now, so the settings view hears the loaded state.
    protected override void Start()
    {
        audioEventChannel?.CallMusicAvailabilityUpdated(_settings.musicEnabled);
        audioEventChannel?.CallSoundAvailabilityUpdated(_settings.soundEnabled);
    }

    /// <summary>The saved sound and music switches, kept as the record "Settings".</summary>
    public sealed class Settings
    {
        public bool soundEnabled = true;

        public bool musicEnabled = true;
    }
}
