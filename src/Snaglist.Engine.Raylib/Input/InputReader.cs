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

    public InputReader(InputState input) => _input = input;

    /// <param name="surfaceHeight">The drawing surface's height this frame, to turn the pointer's y upwards.</param>
    public void Read(int surfaceHeight)
    {
        var touching = GetTouchPointCount() > 0;
        var held = touching || IsMouseButtonDown(MouseButton.Left);
        var raw = touching ? GetTouchPosition(0) : GetMousePosition();
        var pointer = _pointer.Next(held, raw.X, raw.Y, surfaceHeight);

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
}
