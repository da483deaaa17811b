namespace Snaglist.Engine.Animation;

/// <summary>
/// Game code attached to an animator state: told when an animator enters the state, on every frame it plays
/// it (the entering frame included, after the enter call), and when it leaves (before the next state's enter).
/// One instance belongs to its state and serves every animator that plays it.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
