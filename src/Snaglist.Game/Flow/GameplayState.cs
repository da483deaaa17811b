using System.Collections;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Routines;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Analytics;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>
/// Looking around the current step: the aim shows, the player looks through the step's find view, and when
/// the step reports all its defects found the step transition takes over. A room's first step also reports
/// the level's start, shows the look-around hint and lays out the steps bar.
/// </summary>
public sealed class GameplayState : GameState
{
    [Inject] private readonly EnvironmentHolder _environmentHolder = null!;

    [Inject] private readonly StepsController _stepsController = null!;

    [Inject] private readonly LevelsManager _levelsManager = null!;

    private Action? _nextStep;

    // The step whose completion this state listens to, so that the very handler added is the one removed even
    // if the current step has moved meanwhile.
    private Step? _listenedStep;

    private Coroutine? _finishedStepRoutine;

    public override GameStateName Name => GameStateName.Gameplay;

    public override void Enter(GameState? from)
    {
        base.Enter(from);
        var panel = PanelsHolder.GetConcretePanel<GamePanel>();
        panel?.ShowAim();
        if (_stepsController.IsFirstStep)
        {
            AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Started, LevelPartType.Level, _levelsManager.Level);
            panel?.ShowTutorial();
            _stepsController.LoadProgressBar();
        }
        if (_stepsController.CurrentStep is not { } step)
        {
            Runtime.Log.Error("Play cannot start: the room has no step at the current index.");
            return;
        }
        _stepsController.StartFinding();
        if (_environmentHolder.Player is { } player)
        {
            player.Reset();
            player.StartFinding(step.FindCamera);
        }
        _nextStep ??= NextStep;
        StopListening();
        step.Completed += _nextStep;
        _listenedStep = step;
        if (step.defects.Count > 0 && step.UsedCount >= step.defects.Count)
        {
            // Play came back (the debug panel's steps) to a step whose defects are all found: they stay found and
            // paid for, so the step moves on as after its last find, from the next frame, once this switch is over.
            _finishedStepRoutine = StartCoroutine(MoveOnFromFinishedStep(step));
        }
    }

    public override void Exit(GameState? to)
    {
        base.Exit(to);
        StopCoroutine(_finishedStepRoutine);
        _finishedStepRoutine = null;
        StopListening();
        PanelsHolder.GetConcretePanel<GamePanel>()?.HideAim();
        _stepsController.SetProgressMark();
    }

    /// <summary>The current step is done: on to the step transition.</summary>
    public void NextStep() => Manager.SwitchState(GameStateName.GameplayStepTransition);

    protected override void OnApplicationQuit() => StopListening();

    private IEnumerator MoveOnFromFinishedStep(Step step)
    {
        yield return null;
        _finishedStepRoutine = null;
        if (_listenedStep == step)
        {
            NextStep();
        }
    }

    private void StopListening()
    {
        if (_listenedStep is not null && _nextStep is not null)
        {
            _listenedStep.Completed -= _nextStep;
        }
        _listenedStep = null;
    }
}
