using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Gameplay.Player;

/// <summary>Plays the hand's reactions to the aim: "Find" when a defect comes under it, "Check" when one is confirmed, "Lose" when it leaves.</summary>
public sealed class PlayerAnimationController : Component
{
    private readonly int _foundHash = Animator.StringToHash("Find");
    private readonly int _checkHash = Animator.StringToHash("Check");
    private readonly int _lostHash = Animator.StringToHash("Lose");

    // References
    /// <summary>The hand model's animator.</summary>
    public Animator? animator;

    public void Found() => SetTrigger(_foundHash);

    public void Check() => SetTrigger(_checkHash);

    public void Lost() => SetTrigger(_lostHash);

    public void ResetAllTriggers() => animator?.ResetAllTriggers();

    // Every trigger replaces any other still pending, so a later reaction never waits behind an earlier one.
    private void SetTrigger(int hash)
    {
        if (animator is null)
        {
            return;
        }
        animator.ResetAllTriggers();
        animator.SetTrigger(hash);
    }
}
