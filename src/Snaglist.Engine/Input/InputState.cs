using System.Numerics;

namespace Snaglist.Engine.Input;

/// <summary>
/// What the player did this frame: the primary pointer and the keys pressed. The backend (or a test's
/// scripted pointer) fills it before each frame; the rest of the engine only reads it.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _pressedThisFrame = new();
    private readonly HashSet<Key> _held = new();

    public PointerState Pointer { get; private set; } = PointerState.Idle(Vector3.Zero);

    /// <summary>Scroll wheel movement this frame, positive away from the player.</summary>
    public float Scroll { get; private set; }

    public bool PointerDown => Pointer.Down;

    public bool PointerHeld => Pointer.Held;

    public bool PointerUp => Pointer.Up;

    public Vector3 PointerPosition => Pointer.Position;

    public bool GetKeyDown(Key key) => _pressedThisFrame.Contains(key);

    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>Sets this frame's input; keys pressed last frame are forgotten.</summary>
    public void SetFrame(PointerState pointer, IEnumerable<Key>? pressed = null, IEnumerable<Key>? held = null, float scroll = 0f)
    {
        Pointer = pointer;
        Scroll = scroll;
        _pressedThisFrame.Clear();
        if (pressed is not null)
        {
            _pressedThisFrame.UnionWith(pressed);
        }
        _held.Clear();
        if (held is not null)
        {
            _held.UnionWith(held);
        }
    }

    /// <summary>Replaces this frame's pointer and keeps its keys and scroll: for a built-in player that takes over the pointer alone.</summary>
    public void ReplacePointer(PointerState pointer) => Pointer = pointer;

    /// <summary>Sets this frame's pointer, keeping no keys.</summary>
    public void SetPointer(PointerState pointer)
    {
        Pointer = pointer;
        Scroll = 0f;
        _pressedThisFrame.Clear();
        _held.Clear();
    }
}
