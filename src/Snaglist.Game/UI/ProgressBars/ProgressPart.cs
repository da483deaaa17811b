using Snaglist.Engine.Animation;
using Snaglist.Game.Pool;

namespace Snaglist.Game.UI.ProgressBars;

/// <summary>
/// One mark of the steps bar: it plays its completion when its step is done and shows its reset pose again
/// when the room starts over. Marks beyond those placed in the bar come from the pool.
/// </summary>
public sealed class ProgressPart : PoolObject
{
    /// <summary>The mark's animation state that plays when its step is done.</summary>
    public const string StageCompleteState = "StageComplete";

    /// <summary>The mark's animation state that ends in its not-done pose.</summary>
    public const string ResetState = "Reset";

    public static readonly int StageCompleteHash = Animator.StringToHash(StageCompleteState);

    public static readonly int ResetHash = Animator.StringToHash(ResetState);

    /// <summary>Designer-set: plays the "StageComplete" and "Reset" states.</summary>
    public Animator animator = null!;

    /// <summary>Plays the completion from its start.</summary>
    public void Complete() => animator.Play(StageCompleteHash, 0, 0f);

    /// <summary>Shows the reset pose at once: the reset state at its end.</summary>
    public override void Reset() => animator.Play(ResetHash, 0, 1f);
}
