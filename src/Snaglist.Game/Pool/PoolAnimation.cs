using System.Collections;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Routines;

namespace Snaglist.Game.Pool;

/// <summary>
/// An animated object (a floating cost text, say) that hands itself back to the pool when the animation
/// its activation starts has played once.
/// </summary>
public class PoolAnimation : PoolObject
{

    /// <summary>Designer-set: the animation controller that plays from activation; the one on this object when none is set.</summary>
    public Animator? animator;

    private Animator Animator => animator ??= GetComponent<Animator>()
        ?? throw new InvalidOperationException($"The animated object '{GameObject.Name}' has no animator.");

    public override void OnPop()
    {
        base.OnPop();
        StartHideWaiter();
    }

    /// <summary>Shows the object and hands it back when its animation has played.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        StartHideWaiter();
    }

    /// <summary>Stops the pending hide and hands the object back now.</summary>
    public void Hide()
    {
        StopHideWaiter();
        Push();
    }

    public void StopHideWaiter() => StopAllCoroutines();

    // A wait already under way is replaced, so a second showing does not end early on the first one's clock.
    private void StartHideWaiter()
    {
        StopHideWaiter();
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warning($"The animated object '{GameObject.Name}' is shown under a hidden parent; it will not hide itself.");
            return;
        }
        StartCoroutine(HideAfterAnimation());
    }

    private IEnumerator HideAfterAnimation()
    {
        // One frame, so that the animator has entered the state that the activation starts.
        yield return null;
        yield return new WaitForSeconds(Animator.GetCurrentStateInfo(0).Length);
        Push();
    }
}
