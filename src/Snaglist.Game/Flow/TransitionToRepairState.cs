using Snaglist.Game.Services;

namespace Snaglist.Game.Flow;

/// <summary>
/// The end of a room's inspection: a vibration, and the curtain closes; once it covers the screen the repair
/// phase starts behind it.
/// </summary>
public sealed class TransitionToRepairState : GameState
{
    /// <summary>Designer-set: the vibration at the end of the inspection.</summary>
    public HapticFeedback? victoryFeedback;

    public override GameStateName Name => GameStateName.TransitionToRepair;

    public override void Enter(GameState? from)
    {
        base.Enter(from);
        PanelsHolder.transitionPanel.Activate(Manager.ToRepair);
        victoryFeedback?.Execute();
    }
}
