using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Injection;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Services;

/// <summary>
/// The only player of vibrations. It hears requests on the request channel and plays them through the
/// engine's haptics when the vibration switch is on and the last one played is more than
/// <see cref="minDelay"/> seconds ago; a request inside that time is dropped, not queued. The switch is
/// saved and announced on the state channel.
/// </summary>
public sealed class HapticsManager : Component, IStatusSource
{
    /// <summary>The saved switch: 1 on, -1 off; missing reads as on, any other value as off.</summary>
    public const string HapticAvailableKey = SaveKeys.HapticAvailable;

    [Inject] private readonly DataSaver _dataSaver = null!;

    [Inject] private readonly HapticsSystem _haptics = null!;

    private double _lastPlayTime;
    private bool _enabled = true;

    // References
    public HapticFeedbackEventChannel? eventChannel;

    public HapticStateEventChannel? hapticStateEventChannel;

    // Tuning
    /// <summary>The least game time, in seconds, between two played haptics.</summary>
    public float minDelay;

    /// <summary>The vibration switch.</summary>
    public bool IsEnabled => _enabled;

    /// <summary>True once more than <see cref="minDelay"/> has passed since the last played haptic (or since start).</summary>
    public bool CanPlay => Now - _lastPlayTime > minDelay;

    private double Now => Runtime.Time.TimeAsDouble;

    /// <summary>Plays the type's pattern when the switch is on and the delay has passed; otherwise drops it.</summary>
    public void TryPlay(HapticFeedbackType feedbackType)
    {
        if (!_enabled || !CanPlay)
        {
            return;
        }
        _haptics.Play(feedbackType.type);
        _lastPlayTime = Now;
    }

    /// <summary>Flips the switch, saves it at once and announces it.</summary>
    public void ToggleAvailability()
    {
        _enabled = !_enabled;
        _dataSaver.SaveProperty(HapticAvailableKey, _enabled ? 1 : -1);
        hapticStateEventChannel?.CallAvailabilityUpdated(_enabled);
    }

    protected override void Awake()
    {
        _enabled = _dataSaver.GetIntProperty(HapticAvailableKey, SaveKeys.HapticAvailableDefault) == 1;
        _lastPlayTime = Now;
    }

    /// <summary>Writes "vibration": whether the switch is on.</summary>
    public void WriteStatus(IDictionary<string, object?> status) => status["vibration"] = _enabled;

    protected override void OnEnable()
    {
        Runtime.Status.Register(this);
        if (eventChannel is not null)
        {
            eventChannel.OnHapticFeedbackRequested += TryPlay;
        }
        if (hapticStateEventChannel is not null)
        {
            hapticStateEventChannel.Toggled += ToggleAvailability;
        }
    }

    protected override void OnDisable()
    {
        Runtime.Status.Unregister(this);
        if (eventChannel is not null)
        {
            eventChannel.OnHapticFeedbackRequested -= TryPlay;
        }
        if (hapticStateEventChannel is not null)
        {
            hapticStateEventChannel.Toggled -= ToggleAvailability;
        }
    }

    protected override void Start() => hapticStateEventChannel?.CallAvailabilityUpdated(_enabled);
}
