using System.Collections;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Routines;

/// <summary>
/// Runs the components' routines. A routine runs to its first yield when started, then resumes once per frame
/// after the updates whenever what it yielded is over: <c>null</c> (the next frame), an
/// <see cref="IYieldInstruction"/>, a nested <see cref="IEnumerator"/> (run in place) or another
/// <see cref="Coroutine"/> (until it ends). Routines stop when stopped or when their component is disabled or
/// its object deactivated.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _resuming = new();

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var handle = new Coroutine(owner, routine);
        _running.Add(handle);
        Step(handle);
        return handle;
    }

    internal void Stop(Coroutine handle)
    {
        if (!handle.IsDone)
        {
            handle.Finish();
            _running.Remove(handle);
        }
    }

    internal void StopAll(Component owner)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var handle = _running[i];
            if (handle.Owner == owner)
            {
                handle.Finish();
                _running.RemoveAt(i);
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next.</summary>
    internal void Resume()
    {
        _resuming.Clear();
        _resuming.AddRange(_running);
        foreach (var handle in _resuming)
        {
            if (handle.IsDone || handle.LastStepFrame == _runtime.Time.FrameCount)
            {
                // A routine never resumes in the frame in which it last yielded.
                continue;
            }
            if (handle.Waiting is { } wait && wait.KeepWaiting(_runtime))
            {
                continue;
            }
            handle.Waiting = null;
            Step(handle);
        }
        _resuming.Clear();
    }

    private void Step(Coroutine handle)
    {
        handle.LastStepFrame = _runtime.Time.FrameCount;
        while (!handle.IsDone)
        {
            var top = handle.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                _runtime.Log.Exception(ex, $"A routine of {handle.Owner.GetType().Name} on '{handle.Owner.GameObject.Name}' failed");
                Stop(handle);
                return;
            }
            if (handle.IsDone)
            {
                // The routine stopped itself (or its component was disabled) while running.
                return;
            }
            if (!moved)
            {
                handle.Stack.Pop();
                if (handle.Stack.Count == 0)
                {
                    Stop(handle);
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    handle.Stack.Push(nested);
                    continue;
                case Coroutine other:
                    Wait(handle, UntilDone(other));
                    return;
                case IYieldInstruction instruction:
                    Wait(handle, instruction);
                    return;
                default:
                    // Anything else waits one frame.
                    return;
            }
        }
    }

    // Its own method: a lambda in Step would capture the case's variable in a closure that is made on every
    // step of every routine, whatever it yielded.
    private static WaitUntil UntilDone(Coroutine other) => new(() => other.IsDone);

    private void Wait(Coroutine handle, IYieldInstruction instruction)
    {
        instruction.Begin(_runtime);
        handle.Waiting = instruction;
    }
}
