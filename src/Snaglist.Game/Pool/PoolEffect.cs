using System.Collections;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Routines;

namespace Snaglist.Game.Pool;

/// <summary>
/// A particle effect that hands itself back to the pool once its particle system's duration has run out,
/// whether it was handed out by the pool or lives in the scene and is shown in place.
/// </summary>
public class PoolEffect : PoolObject
{
    private Coroutine? _waiter;

    /// <summary>Designer-set: the effect's particle system; the one on this object when none is set.</summary>
    public ParticleSystem? particleSystem;

    private ParticleSystem ParticleSystem => particleSystem ??= GetComponent<ParticleSystem>()
        ?? throw new InvalidOperationException($"The effect '{GameObject.Name}' has no particle system.");

    public override void OnPop()
    {
        base.OnPop();
        StartHideWaiter();
    }

    /// <summary>Plays the effect where it is: from the start when it is already showing, else by showing it; hides it after one duration.</summary>
    public void Show()
    {
        if (GameObject.ActiveInHierarchy)
        {
            Restart();
        }
        else
        {
            GameObject.SetActive(true);
        }
        StartHideWaiter();
    }

    /// <summary>Puts the particle system back to time 0 and stops the pending hide.</summary>
    public void Restart()
    {
        ParticleSystem.Stop();
        ParticleSystem.Play();
        StopHideWaiter();
    }

    /// <summary>Starts the wait of one duration that ends in a push, replacing a wait already under way.</summary>
    public void StartHideWaiter()
    {
        StopHideWaiter();
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warning($"The effect '{GameObject.Name}' is shown under a hidden parent; it will not hide itself.");
            return;
        }
        _waiter = StartCoroutine(HideAfterDuration());
    }

    public void StopHideWaiter()
    {
        if (_waiter is not null)
        {
            StopCoroutine(_waiter);
            _waiter = null;
        }
    }

    /// <summary>Stops the pending hide and hands the effect back now.</summary>
    public void Hide()
    {
        StopHideWaiter();
        Push();
    }

    /// <summary>Gives every new particle this one colour.</summary>
    public void UpdateColor(Color color) => ParticleSystem.StartColor = color;

    private IEnumerator HideAfterDuration()
    {
        yield return new WaitForSeconds(ParticleSystem.Duration);
        _waiter = null;
        Push();
    }
}
