using System.Collections;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Routines;

namespace Snaglist.Game.Pool;

/// <summary>
/// An animated object (a floating cost text, say) that hands itself back to the pool when the animation
/// its activation starts has played once.
/// </summary>
public class PoolAnimation : SelfParkingPoolObject
{

    /// <summary>Designer-set: the animation controller that plays from activation; the one on this object when none is set.</summary>
    public Animator? animator;

    private Animator Animator => animator ??= GetComponent<Animator>()
        ?? throw new InvalidOperationException($"The animated object '{GameObject.Name}' has no animator.");

    private protected override string Noun => "animated object";

    /// <summary>Shows the object and hands it back when its animation has played.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        StartHideWaiter();
    }

    private protected override IEnumerator WaitBeforeHiding()
    {
        // One frame, so that the animator has entered the state that the activation starts.
        yield return null;
        yield return new WaitForSeconds(Animator.GetCurrentStateInfo(0).Length);
    }
}
