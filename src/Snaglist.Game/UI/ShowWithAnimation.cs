using System.Collections;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Routines;

namespace Snaglist.Game.UI;

/// <summary>An animated element that shows itself, plays its animation once and hides when it ends.</summary>
public class ShowWithAnimation : Component
{
    // References
    public Animator? animator;

    /// <summary>Shows the element; once it is in view, hides it again after its current animation's length in game time.</summary>
    public virtual void Show()
    {
        GameObject.SetActive(true);
        if (GameObject.ActiveInHierarchy)
        {
            var length = animator.Exists() ? animator.GetCurrentStateInfo(0).Length : 0f;
            StartCoroutine(HideAfter(length));
        }
    }

    public void Hide() => GameObject.SetActive(false);

    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Hide();
    }
}
