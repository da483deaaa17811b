using Raylib_cs;
using Snaglist.Engine.Input;
using static Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.Input;

/// <summary>
/// Reads Raylib's input once a frame, the pointer (the first touch, else the mouse), the keys pressed and held and
/// the wheel, and hands it to the engine's <see cref="InputState"/>.
/// </summary>
internal sealed class InputReader
{
    private readonly InputState _input;
    private readonly List<Key> _pressed = new();
    private readonly List<Key> _held = new();
    private readonly PointerTracker _pointer = new();
    private readonly LostClickCatcher _lostClicks = new();
    private X11RawButtons? _rawButtons;
    private bool _rawButtonsTried;

    public InputReader(InputState input) => _input = input;

    /// <param name="surfaceHeight">The drawing surface's height this frame, to turn the pointer's y upwards.</param>
    public void Read(int surfaceHeight)
    {
        var touching = GetTouchPointCount() > 0;
        var held = touching || IsMouseButtonDown(MouseButton.Left);
        var raw = touching ? GetTouchPosition(0) : GetMousePosition();
        var pointer = _pointer.Next(held, LostClick(held), raw.X, raw.Y, surfaceHeight);

        _pressed.Clear();
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            var key = KeyMap.ToKey((KeyboardKey)code);
            if (key != Key.None)
            {
                _pressed.Add(key);
            }
        }
        _held.Clear();
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Length; i++)
        {
            if (IsKeyDown(pairs[i].Raylib))
            {
                _held.Add(pairs[i].Engine);
            }
        }
        // Empty lists are passed as null so that a quiet frame enumerates (and allocates) nothing.
        _input.SetFrame(
            pointer,
            _pressed.Count > 0 ? _pressed : null,
            _held.Count > 0 ? _held : null,
            GetMouseWheelMove());
    }

    /// <summary>Lets go of the connection that hears the button; the next read opens it again.</summary>
    public void Close()
    {
        _rawButtons?.Dispose();
        _rawButtons = null;
        _rawButtonsTried = false;
    }

    // Whether a press and release came between the last frame and this one, unseen by Raylib, which looks at the
    // button once a frame. The window exists by the first read, and the connection is opened then.
    private bool LostClick(bool held)
    {
        if (!_rawButtonsTried)
        {
            _rawButtonsTried = true;
            _rawButtons = X11RawButtons.TryOpen();
        }
        if (_rawButtons is null)
        {
            return false;
        }
        _rawButtons.Drain(_lostClicks, IsCursorOnScreen());
        return _lostClicks.TakeLostClick(held || IsMouseButtonPressed(MouseButton.Left));
    }
}
