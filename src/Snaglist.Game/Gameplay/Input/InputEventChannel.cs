using Snaglist.Engine.Core;
using Snaglist.Game.Common;

namespace Snaglist.Game.Gameplay.Input;

/// <summary>
/// The running game's press, drag and release events and whether a touch is held; each runtime keeps its own,
/// so games side by side (tests) never hear each other's pointer.
/// </summary>
public sealed class InputEventChannel : EventChannel, IRuntimeModule
{
    public event Action<InputResult>? Down;

    public event Action<InputResult>? Drag;

    public event Action<InputResult>? Up;

    /// <summary>True while a touch reported pressed has not been reported released.</summary>
    public bool IsTouching { get; set; }

    public void Attach(Runtime runtime) => Runtime = runtime;

    public void CallDown(InputResult input) => Invoke(Runtime, Down, input, "InputHandler.OnDown");

    public void CallDrag(InputResult input) => Invoke(Runtime, Drag, input, "InputHandler.OnDrag");

    public void CallUp(InputResult input) => Invoke(Runtime, Up, input, "InputHandler.OnUp");
}
