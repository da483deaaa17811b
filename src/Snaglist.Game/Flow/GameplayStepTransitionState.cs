using System.Collections;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.Routines;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Levels;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>
/// The moves between two steps, in game time: the view recentres, the step's realtor is looked at and
/// despairs, and then either the room goes to repair (after its last step) or a camera shows the way to the
/// next step, whose find view takes over before the next step starts. The status line says where the game is
/// heading all the while. A tap or Space (<see cref="Skip"/>) ends the realtor's reaction, or the flight, at
/// once, in the state waiting would have reached. Leaving early stops the moves where they are.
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

    [Inject] private readonly StatusLine _status = null!;

    [Inject] private readonly GameTuning _tuning = null!;

    private Coroutine? _routine;
    private Phase _phase;
    private Step? _finished;
    private bool _lookedAtRealtor;
    private bool _despaired;

    public override GameStateName Name => GameStateName.GameplayStepTransition;

    public override void Enter(GameState? from)
    {
        base.Enter(from);
        _phase = Phase.None;
        _lookedAtRealtor = _despaired = false;
        _routine = StartCoroutine(StartTransition());
    }

    public override void Exit(GameState? to)
    {
        base.Exit(to);
        StopCoroutine(_routine);
        _routine = null;
        _phase = Phase.None;
        _finished = null;
        _status.Hide();
    }

    /// <summary>
    /// Ends what plays now at once: during the realtor's reaction (the last find's delay, the look at him, his
    /// despair) he has despaired and the view stands on him, and the way on follows from the next frame; during
    /// the flight the view stands at its end and the next step starts. False between the two, and once over.
    /// </summary>
    public override bool Skip()
    {
        switch (_phase)
        {
            case Phase.Reaction:
                EndReaction();
                return true;
            case Phase.Flight:
                EndFlight();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The moves from the finished step to the next one, or to repair.</summary>
    public IEnumerator StartTransition()
    {
        if (_stepsController.CurrentStep is not { } finished)
        {
            Runtime.Log.Error("The step transition has no finished step: the room has no step at the current index.");
            yield break;
        }
        _finished = finished;
        _phase = Phase.Reaction;
        var texts = _tuning.Texts;
        _status.Show(_stepsController.IsLastStep ? texts.StatusToRepairs : texts.StatusNextSpot, texts.SkipHint);
        _environmentHolder.Player?.Recenter();
        yield return new WaitForSeconds(finished.LastDefectFoundDelay);

        _stepsController.LookAtRealtor();
        _lookedAtRealtor = true;
        yield return new WaitForSeconds(LookAtRealtorTime);

        var realtor = finished.Realtor;
        realtor.Despair(!_stepsController.IsFirstStep);
        _despaired = true;
        yield return new WaitUntil(() => realtor.AnimationFinished);
        MoveOn(finished);
    }

    // After the reaction: to repair after the last step, else the flight to the next step.
    private void MoveOn(Step finished)
    {
        if (_stepsController.IsLastStep || _stepsController.GetNextStep() is not { } next)
        {
            Leave(Manager.StartTransitionToRepair);
            return;
        }
        _routine = StartCoroutine(Fly(finished, next));
    }

    private IEnumerator Fly(Step finished, Step next)
    {
        _phase = Phase.Flight;
        finished.SetupAndShowLookNextStepCamera(next);
        finished.LookCamera.GameObject.SetActive(false);
        yield return new WaitForSeconds(finished.LongTransition ? LongTransitionTime : TransitionTime);

        finished.LookNextStepCamera.GameObject.SetActive(false);
        _stepsController.ActivateNextStepFindCamera();
        yield return new WaitForSeconds(NextFindCameraTime);
        ToNextStep();
    }

    // The realtor has despaired, the view stands on him; the way on starts a frame later, once the view is
    // settled there, so that it leaves him as it would after waiting.
    private void EndReaction()
    {
        var finished = _finished!;
        StopCoroutine(_routine);
        _phase = Phase.None;
        var brain = Brain();
        if (_lookedAtRealtor)
        {
            brain?.EndBlend();
        }
        else
        {
            brain?.CutToNext();
            _stepsController.LookAtRealtor();
            _lookedAtRealtor = true;
        }
        if (!_despaired)
        {
            finished.Realtor.Despair(!_stepsController.IsFirstStep);
            _despaired = true;
        }
        finished.Realtor.SkipToEnd();
        _routine = StartCoroutine(MoveOnNextFrame(finished));
    }

    private IEnumerator MoveOnNextFrame(Step finished)
    {
        yield return null;
        MoveOn(finished);
    }

    // The flight is over: the view goes straight to where it heads after it, the next step's realtor.
    private void EndFlight()
    {
        var finished = _finished!;
        StopCoroutine(_routine);
        finished.EndFlight();
        finished.LookNextStepCamera.GameObject.SetActive(false);
        _stepsController.ActivateNextStepFindCamera();
        var brain = Brain();
        brain?.EndBlend();
        brain?.CutToNext();
        ToNextStep();
    }

    private void ToNextStep()
    {
        _phase = Phase.None;
        _stepsController.DeactivateStep();
        _stepsController.NextStep();
        Leave(Manager.StartTransitionToGame);
    }

    private CameraBrain? Brain() => Camera.MainOf(Runtime)?.GetComponent<CameraBrain>();

    // The routine ends by switching state; it is over by then, so leaving has nothing to stop.
    private void Leave(Action switchState)
    {
        _routine = null;
        switchState();
    }

    private enum Phase
    {
        None,
        Reaction,
        Flight,
    }
}
