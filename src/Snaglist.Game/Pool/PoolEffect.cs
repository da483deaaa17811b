using System.Collections;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Routines;

namespace Snaglist.Game.Pool;

/// <summary>
/// A particle effect that hands itself back to the pool once its particle system's duration has run out,
/// whether it was handed out by the pool or lives in the scene and is shown in place.
/// </summary>
public class PoolEffect : SelfParkingPoolObject
{
    /// <summary>Designer-set: the effect's particle system; the one on this object when none is set.</summary>
    public ParticleSystem? particleSystem;

    private ParticleSystem ParticleSystem => particleSystem ??= GetComponent<ParticleSystem>()
        ?? throw new InvalidOperationException($"The effect '{GameObject.Name}' has no particle system.");

    private protected override string Noun => "effect";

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

    /// <summary>Gives every new particle this one colour.</summary>
    public void UpdateColor(Color color) => ParticleSystem.StartColor = color;

    private protected override IEnumerator WaitBeforeHiding()
    {
        yield return new WaitForSeconds(ParticleSystem.Duration);
    }
}
