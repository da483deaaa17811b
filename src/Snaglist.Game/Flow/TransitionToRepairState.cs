using Snaglist.Engine.Injection;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Services;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>
/// The end of a room's inspection: a vibration, and the curtain closes; once it covers the screen the repair
/// phase starts behind it. The status line says the game is heading to the repairs until then.
/// </summary>
public sealed class TransitionToRepairState : GameState
{
    /// <summary>Designer-set: the vibration at the end of the inspection.</summary>
    public HapticFeedback? victoryFeedback;

    [Inject] private readonly StatusLine _status = null!;

    [Inject] private readonly GameTuning _tuning = null!;

    public override GameStateName Name => GameStateName.TransitionToRepair;

    public override void Enter(GameState? from)
    {
        base.Enter(from);
        _status.Show(_tuning.Texts.StatusToRepairs, null);
        PanelsHolder.transitionPanel.Activate(Manager.ToRepair);
        victoryFeedback?.Execute();
    }

    public override void Exit(GameState? to)
    {
        base.Exit(to);
        _status.Hide();
    }
}
