using System.Collections;
using Snaglist.Engine.Routines;

namespace Snaglist.Game.Pool;

/// <summary>
/// A pooled object that hands itself back after a wait that its showing starts: an animation's length, a
/// particle effect's duration. Showing it again replaces the wait under way; hiding it stops the wait.
/// </summary>
public abstract class SelfParkingPoolObject : PoolObject
{
    private Coroutine? _waiter;

    /// <summary>What the object is, for the warning when it cannot hide itself ("effect", "animated object").</summary>
    private protected abstract string Noun { get; }

    public override void OnPop()
    {
        base.OnPop();
        StartHideWaiter();
    }

    /// <summary>Starts the wait that ends in a push, replacing a wait already under way.</summary>
    public void StartHideWaiter()
    {
        StopHideWaiter();
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warning($"The {Noun} '{GameObject.Name}' is shown under a hidden parent; it will not hide itself.");
            return;
        }
        _waiter = StartCoroutine(HideAfterWait());
    }

    public void StopHideWaiter()
    {
        if (_waiter is not null)
        {
            StopCoroutine(_waiter);
            _waiter = null;
        }
    }

    /// <summary>Stops the pending hide and hands the object back now.</summary>
    public void Hide()
    {
        StopHideWaiter();
        Push();
    }

    /// <summary>The wait between a showing and the push, as a routine's yields.</summary>
    private protected abstract IEnumerator WaitBeforeHiding();

    // The wait's own yields, one by one, so it takes the frames it would take as a routine of its own.
    private IEnumerator HideAfterWait()
    {
        var wait = WaitBeforeHiding();
        while (wait.MoveNext())
        {
            yield return wait.Current;
        }
        _waiter = null;
        Push();
    }
}
