using Snaglist.Engine.Core;
using Snaglist.Engine.Input;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// Enter and Space press the one call-to-action button on screen (BUY, START, CONTINUE, SELL, TRY AGAIN) as the
/// pointer would: the button goes down with its click while the key is held and clicks when it is let go. Nothing
/// happens while none, or more than one, is shown and takes presses, or while the settings drawer is open.
/// </summary>
public sealed class CallToActionKeys : Component
{
    public const Key PressKey = Key.Enter;
    public const Key OtherPressKey = Key.Space;

    // References
    /// <summary>Every call-to-action button of the screens.</summary>
    public List<UIButton> buttons = new();

    /// <summary>The desktop's keys, through which the settings drawer is known.</summary>
    public DesktopKeys? desktopKeys;

    private EventSystem? _events;
    private bool _pressing;

    /// <summary>The one call-to-action button shown and taking presses now, or null when there is none or more than one.</summary>
    public UIButton? Ready()
    {
        UIButton? ready = null;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (IsReady(buttons[i]))
            {
                if (ready is not null)
                {
                    return null;
                }
                ready = buttons[i];
            }
        }
        return ready;
    }

    protected override void Awake() => _events = Runtime.Module<EventSystem>();

    protected override void Update()
    {
        var input = Runtime.Input;
        if (_pressing)
        {
            // The key was let go: the release clicks, as lifting the finger would.
            if (!input.GetKey(PressKey) && !input.GetKey(OtherPressKey))
            {
                _pressing = false;
                _events!.ReleaseElement();
            }
            return;
        }
        if (!input.GetKeyDown(PressKey) && !input.GetKeyDown(OtherPressKey))
        {
            return;
        }
        if (desktopKeys.Exists() && desktopKeys.settings.Exists() && desktopKeys.settings.IsOpen)
        {
            return;
        }
        if (Ready() is { } button)
        {
            _pressing = _events!.PressElement(button.GameObject);
        }
    }

    protected override void OnDisable()
    {
        if (_pressing)
        {
            _pressing = false;
            _events?.ReleaseElement();
        }
    }

    // Shown, taking presses, and the top-most thing at its middle, so that a closing curtain or the drawer's
    // backdrop over it keeps it from the keys as it does from the pointer.
    private bool IsReady(UIButton button)
    {
        if (!button.Exists() || !button.IsActiveAndEnabled || !button.IsInteractable())
        {
            return false;
        }
        if (button.GetComponent<Button>() is { } animated && !animated.IsInteractable)
        {
            return false;
        }
        var middle = RectTransform.Of(button.GameObject).GetScreenRect().Center;
        var screen = Runtime.Screen;
        if (middle.X < 0f || middle.Y < 0f || middle.X > screen.Width || middle.Y > screen.Height)
        {
            return false;
        }
        return EventSystem.FindHandler<IPointerClickHandler>(_events!.Raycast(middle)) == button.GameObject;
    }
}
