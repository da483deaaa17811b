using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Input;
using Snaglist.Game.Gameplay.Input;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>
/// A tap anywhere but on a button, or Space, asks the state on top to skip what it plays (the realtor's talk
/// or despair, the flight between steps). Space does so only while no call-to-action button is ready for it,
/// and neither does anything while the settings drawer is open.
/// </summary>
public sealed class SkipInput : Component
{
    public const Key SkipKey = Key.Space;

    // References
    /// <summary>The keys that press the screen's call-to-action, which Space goes to first.</summary>
    public CallToActionKeys? callToAction;

    /// <summary>The desktop's keys, through which the settings drawer is known.</summary>
    public DesktopKeys? desktopKeys;

    [Inject] private readonly InputEventChannel _input = null!;

    [Inject] private readonly GameStatesManager _states = null!;

    private Action<InputResult>? _onDown;

    protected override void OnEnable()
    {
        _onDown ??= OnDown;
        _input.Down += _onDown;
    }

    protected override void OnDisable() => _input.Down -= _onDown;

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(SkipKey) && !(callToAction.Exists() && callToAction.Ready() is not null))
        {
            TrySkip();
        }
    }

    // The input handler reports no press on a button.
    private void OnDown(InputResult input) => TrySkip();

    private void TrySkip()
    {
        if (desktopKeys.Exists() && desktopKeys.settings.Exists() && desktopKeys.settings.IsOpen)
        {
            return;
        }
        _states.TopState?.Skip();
    }
}
