using System.Collections;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Routines;

/// <summary>
/// A running routine started by a component. Yield it from another routine to wait until it ends, or hand it
/// to <see cref="Component.StopCoroutine"/> to stop it.
/// </summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal IYieldInstruction? Waiting { get; set; }

    internal int LastStepFrame { get; set; } = -1;

    internal Stack<IEnumerator> Stack => _stack;

    internal void Finish()
    {
        IsDone = true;
        _stack.Clear();
        Waiting = null;
    }
}
