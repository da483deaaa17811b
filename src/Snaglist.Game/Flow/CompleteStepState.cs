namespace Snaglist.Game.Flow;

/// <summary>A registered state that nothing in the flow enters; entering and leaving it do nothing.</summary>
public sealed class CompleteStepState : GameState
{
    public override GameStateName Name => GameStateName.CompleteStep;

    public override void Enter(GameState? from)
    {
    }

    public override void Exit(GameState? to)
    {
    }
}
