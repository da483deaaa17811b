using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.UI;

namespace Snaglist.Game.Gameplay.Input;

/// <summary>
/// Turns the primary pointer (a mouse drag or a finger) into the game's press, drag and release events, each
/// with a snapshot of the touch. Presses on a button belong to the UI and are not reported; losing the window's
/// focus ends a held touch, so a drag is never left stuck.
/// </summary>
public sealed class InputHandler : Component
{
    // References
    /// <summary>Supplies the UI reference resolution; the default 1080 × 1920 when unset.</summary>
    public CanvasScaler? scaler;

    // Tuning
    /// <summary>How far, as a fraction of the screen width, a touch travels before it counts as moved.</summary>
    public float startMoveShift;

    /// <summary>Seconds an unmoved touch takes to count as held.</summary>
    public float startHoldTime;

    [Inject]
    private readonly InputEventChannel _events = null!;

    [Inject]
    private readonly EventSystem _eventSystem = null!;

    // Run-time state
    private float _heightScaleFactor = 1f;
    private InputResult _inputResult;
    private bool _touching;

    /// <summary>Raised in the frame the pointer is pressed.</summary>
    public static event Action<InputResult>? OnDown
    {
        add => Channel.Down += value;
        remove => Channel.Down -= value;
    }

    /// <summary>Raised every frame the pointer stays pressed after its press frame, also when it did not move.</summary>
    public static event Action<InputResult>? OnDrag
    {
        add => Channel.Drag += value;
        remove => Channel.Drag -= value;
    }

    /// <summary>Raised in the frame the pointer is released, or when a held touch is ended for it.</summary>
    public static event Action<InputResult>? OnUp
    {
        add => Channel.Up += value;
        remove => Channel.Up -= value;
    }

    /// <summary>True while a touch that this handler reported pressed has not been reported released.</summary>
    public static bool IsTouching => Channel.IsTouching;

    // The events live on the current game's runtime; the static names only forward to it.
    private static InputEventChannel Channel => Runtime.Ambient.Module<InputEventChannel>();

    /// <summary>The snapshot of the current (or last) touch.</summary>
    public InputResult Current => _inputResult;

    /// <summary>Screen height over the UI reference height, as of the latest frame.</summary>
    public float HeightScaleFactor => _heightScaleFactor;

    protected override void Awake()
    {
        RefreshScreen();
        _inputResult = new InputResult(_heightScaleFactor, Runtime.Screen.Width);
    }

    protected override void Update()
    {
        // A desktop window changes size; the scaled travel follows it every frame.
        RefreshScreen();
        var pointer = Runtime.Input.Pointer;
        if (pointer.Down)
        {
            if (!IsOverButton())
            {
                Down();
                if (!pointer.Held)
                {
                    // Pressed and released within one frame: the tap still ends, so no listener is left pressed.
                    Release();
                }
            }
        }
        else if (pointer.Held)
        {
            if (_touching)
            {
                Drag();
            }
        }
        else if (_touching)
        {
            Release();
        }
    }

    protected override void OnDisable()
    {
        if (_touching)
        {
            Release();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused || !_touching)
        {
            return;
        }
        // The window may never hear the button come up once it has lost focus: end the drag now; the pointer is
        // heard again from its next press.
        Release();
    }

    private void Down()
    {
        var now = Runtime.Time.Time;
        var at = Runtime.Input.PointerPosition;
        _inputResult.State = InputState.None;
        _inputResult.Time = new InputTime(now, now);
        _inputResult.Position = new InputPosition(at, at, at);
        SetTouching(true);
        _events.CallDown(_inputResult);
    }

    private void Drag()
    {
        Advance();
        _events.CallDrag(_inputResult);
    }

    private void Release()
    {
        Advance();
        SetTouching(false);
        _events.CallUp(_inputResult);
    }

    private void Advance()
    {
        var position = _inputResult.Position;
        _inputResult.Time = _inputResult.Time with { Now = Runtime.Time.Time };
        _inputResult.Position = position with { Previous = position.Current, Current = Runtime.Input.PointerPosition };
        TryUpdateState();
    }

    private void TryUpdateState()
    {
        if (_inputResult.State == InputState.Moved)
        {
            return;
        }
        if (_inputResult.DeltaDownNormalized.LengthSquared() > startMoveShift * startMoveShift)
        {
            _inputResult.State = InputState.Moved;
            return;
        }
        if (_inputResult.State == InputState.None && _inputResult.Time.Elapsed > startHoldTime)
        {
            _inputResult.State = InputState.Hold;
        }
    }

    private void SetTouching(bool touching)
    {
        _touching = touching;
        _events.IsTouching = touching;
    }

    private void RefreshScreen()
    {
        var screen = Runtime.Screen;
        var referenceHeight = (scaler?.ReferenceResolution ?? CanvasScaler.DefaultReferenceResolution).Y;
        _heightScaleFactor = screen.Height / referenceHeight;
        _inputResult.SetScreen(_heightScaleFactor, screen.Width);
    }

    // A press on anything that answers a press or a click (a button) is the UI's, not a look around.
    private bool IsOverButton()
    {
        var hit = _eventSystem.CurrentRaycast;
        return hit is not null
            && (EventSystem.FindHandler<IPointerDownHandler>(hit) is not null || EventSystem.FindHandler<IPointerClickHandler>(hit) is not null);
    }
}
