using System.Collections;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Routines;

namespace Snaglist.Game.UI;

/// <summary>
/// A self-hiding fade over the screen: activating it starts its fade animation; <see cref="OnFade"/> is raised
/// at the midpoint, when the screen is fully covered, and the overlay switches itself off at the end.
/// </summary>
public sealed class TransitionFadePanel : Component
{
    /// <summary>Designer-set: plays the fade when the overlay becomes active.</summary>
    public Animator animator = null!;

    public event Action? OnFade;

    public void Show()
    {
        GameObject.SetActive(true);
        StartCoroutine(Fade());
    }

    private IEnumerator Fade()
    {
        yield return new WaitForSeconds(animator.GetCurrentStateInfo(0).Length / 2f);
        OnFade?.Invoke();
        yield return new WaitForSeconds(animator.GetCurrentStateInfo(0).Length / 2f);
        GameObject.SetActive(false);
    }
}
