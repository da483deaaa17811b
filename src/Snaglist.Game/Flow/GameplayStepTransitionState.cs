using System.Collections;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Routines;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Flow;

/// <summary>
/// The moves between two steps, in game time: the view recentres, the step's realtor is looked at and
/// despairs, and then either the room goes to repair (after its last step) or a camera shows the way to the
/// next step, whose find view takes over before the next step starts. Leaving early stops the moves where they are.
/// </summary>
public sealed class GameplayStepTransitionState : GameState
{
    /// <summary>Seconds the realtor is looked at before it reacts.</summary>
    public const float LookAtRealtorTime = 1f;

    /// <summary>Seconds the way to the next step is shown; <see cref="LongTransitionTime"/> for a step with a long transition.</summary>
    public const float TransitionTime = 1f;

    public const float LongTransitionTime = 1.4f;

    /// <summary>Seconds the next step's find view is shown before that step starts.</summary>
    public const float NextFindCameraTime = 0.75f;

    [Inject] private readonly StepsController _stepsController = null!;

    [Inject] private readonly EnvironmentHolder _environmentHolder = null!;

    private Coroutine? _routine;

    public override GameStateName Name => GameStateName.GameplayStepTransition;

    public override void Enter(GameState? from)
    {
        base.Enter(from);
        _routine = StartCoroutine(StartTransition());
    }

    public override void Exit(GameState? to)
    {
        base.Exit(to);
        StopCoroutine(_routine);
        _routine = null;
    }

    /// <summary>The moves from the finished step to the next one, or to repair.</summary>
    public IEnumerator StartTransition()
    {
        if (_stepsController.CurrentStep is not { } finished)
        {
            Runtime.Log.Error("The step transition has no finished step: the room has no step at the current index.");
            yield break;
        }
        _environmentHolder.Player?.Recenter();
        yield return new WaitForSeconds(finished.LastDefectFoundDelay);

        _stepsController.LookAtRealtor();
        yield return new WaitForSeconds(LookAtRealtorTime);

        var realtor = finished.Realtor;
        realtor.Despair(!_stepsController.IsFirstStep);
        yield return new WaitUntil(() => realtor.AnimationFinished);

        if (_stepsController.IsLastStep || _stepsController.GetNextStep() is not { } next)
        {
            Leave(Manager.StartTransitionToRepair);
            yield break;
        }
        finished.SetupAndShowLookNextStepCamera(next);
        finished.LookCamera.GameObject.SetActive(false);
        yield return new WaitForSeconds(finished.LongTransition ? LongTransitionTime : TransitionTime);

        finished.LookNextStepCamera.GameObject.SetActive(false);
        _stepsController.ActivateNextStepFindCamera();
        yield return new WaitForSeconds(NextFindCameraTime);

        _stepsController.DeactivateStep();
        _stepsController.NextStep();
        Leave(Manager.StartTransitionToGame);
    }

    // The routine ends by switching state; it is over by then, so leaving has nothing to stop.
    private void Leave(Action switchState)
    {
        _routine = null;
        switchState();
    }
}
