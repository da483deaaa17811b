using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Services;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.UI;

/// <summary>
/// The settings drawer: it slides open and shut on <see cref="Click"/>, and its sound, music and vibration switches
/// ask their services to flip and show only the state those services announce back.
/// </summary>
public sealed class SettingsView : Component
{
    public static readonly int ShowState = Animator.StringToHash("SettingsShow");
    public static readonly int HideState = Animator.StringToHash("SettingsHide");

    private Animator? _animator;
    private bool _isActive;

    // References
    public SettingsButtonInfo? soundInfo;

    public SettingsButtonInfo? musicInfo;

    public SettingsButtonInfo? hapticInfo;

    public AudioEventChannel? audioEventChannel;

    public HapticStateEventChannel? hapticStateEventChannel;

    /// <summary>The desktop's keys: the back key (Escape) opens and shuts the drawer.</summary>
    public DesktopKeys? desktopKeys;

    /// <summary>Designer-set: the layer behind the open drawer that takes the taps around it; it lets them through while the drawer is shut.</summary>
    public Graphic? backdrop;

    /// <summary>Raised each time the drawer starts to open, so that switches whose state play changes can read it again.</summary>
    public event Action? Opened;

    /// <summary>True while the drawer is open (or opening).</summary>
    public bool IsOpen => _isActive;

    /// <summary>Opens a shut drawer and shuts an open one, starting from wherever the last movement had got to.</summary>
    public void Click()
    {
        _isActive = !_isActive;
        SetBackdrop();
        if (_isActive)
        {
            Opened?.Invoke();
        }
        if (_animator is null)
        {
            return;
        }
        var t = Math.Clamp(_animator.GetCurrentStateInfo(0).NormalizedTime, 0f, 1f);
        _animator.Play(_isActive ? ShowState : HideState, 0, 1f - t);
    }

    public void ToggleSound() => audioEventChannel?.CallSoundToggled();

    public void ToggleMusic() => audioEventChannel?.CallMusicToggled();

    public void ToggleHaptic() => hapticStateEventChannel?.CallToggled();

    public void UpdateSound(bool active) => UpdateButton(soundInfo, active);

    public void UpdateMusic(bool active) => UpdateButton(musicInfo, active);

    public void UpdateHaptic(bool active) => UpdateButton(hapticInfo, active);

    public void UpdateButton(SettingsButtonInfo? info, bool active)
    {
        if (info is null)
        {
            return;
        }
        info.onObject?.SetActive(active);
        info.offObject?.SetActive(!active);
    }

    /// <summary>Stops (true) or lets (false) the sound, music and vibration switches take presses.</summary>
    public void LockButtons(bool value)
    {
        if (soundInfo?.toggle is { } sound)
        {
            sound.Interactable = !value;
        }
        if (musicInfo?.toggle is { } music)
        {
            music.Interactable = !value;
        }
        if (hapticInfo?.toggle is { } haptic)
        {
            haptic.Interactable = !value;
        }
    }

    protected override void Awake() => _animator = GameObject.GetComponent<Animator>();

    protected override void OnEnable()
    {
        if (_animator is not null)
        {
            _animator.Play(HideState, 0, 1f);
            _isActive = false;
            SetBackdrop();
        }
        if (audioEventChannel is not null)
        {
            audioEventChannel.SoundAvailabilityUpdated += UpdateSound;
            audioEventChannel.MusicAvailabilityUpdated += UpdateMusic;
        }
        if (hapticStateEventChannel is not null)
        {
            hapticStateEventChannel.AvailabilityUpdated += UpdateHaptic;
        }
        if (desktopKeys is not null)
        {
            desktopKeys.BackPressed += Click;
        }
    }

    protected override void OnDisable()
    {
        if (audioEventChannel is not null)
        {
            audioEventChannel.SoundAvailabilityUpdated -= UpdateSound;
            audioEventChannel.MusicAvailabilityUpdated -= UpdateMusic;
        }
        if (hapticStateEventChannel is not null)
        {
            hapticStateEventChannel.AvailabilityUpdated -= UpdateHaptic;
        }
        if (desktopKeys is not null)
        {
            desktopKeys.BackPressed -= Click;
        }
    }

    private void SetBackdrop()
    {
        if (backdrop is not null)
        {
            backdrop.RaycastTarget = _isActive;
        }
    }

    /// <summary>One switch of the drawer: the button that flips it and the two looks it shows.</summary>
    public sealed class SettingsButtonInfo
    {
        public UIButton? toggle;

        public GameObject? onObject;

        public GameObject? offObject;
    }
}
