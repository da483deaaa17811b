using System.Collections;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>
/// Opens the screen on the current step: after a purchase the room is built first; the street is hidden,
/// the curtain opens, the step's realtor talks (at normal speed on a room's first step, fast on the others)
/// and when the talk ends the step's find view takes over and play starts a frame later. While he talks the
/// status line says a tap or Space skips his talk (<see cref="Skip"/>), which ends it at once.
/// </summary>
public sealed class StartGameTransitionState : GameState
{
    [Inject] private readonly LevelsManager _levelsManager = null!;

    [Inject] private readonly LevelsLoader _levelsLoader = null!;

    [Inject] private readonly EnvironmentHolder _environmentHolder = null!;

    [Inject] private readonly StepsController _stepsController = null!;

    [Inject] private readonly StatusLine _status = null!;

    [Inject] private readonly GameTuning _tuning = null!;

    private const string NoStepMessage = "There is no current step to start: the room has no step at the current index.";

    public override GameStateName Name => GameStateName.StartGameTransition;

    public override void Enter(GameState? from)
    {
        base.Enter(from);
        if (from is OutdoorStartGameTransitionState)
        {
            // From the street's door straight into the room as the curtain opens, not flying through the house.
            Camera.MainOf(Runtime)?.GetComponent<CameraBrain>()?.CutToNext();
            _levelsLoader.LoadRoom();
        }
        _environmentHolder.HideOutdoor();
        PanelsHolder.transitionPanel.Deactivate(null);

        if (_levelsManager.settings?.skipRealtorTransition == true)
        {
            StartTransitionToStep();
        }
        else if (_stepsController.CurrentStep is { } step)
        {
            _status.Show(null, _tuning.Texts.SkipHint);
            step.Realtor.StartTalking(_stepsController.CurrentStepIndex != 0, StartTransitionToStep);
        }
        else
        {
            Runtime.Log.Error(NoStepMessage);
        }
    }

    public override void Exit(GameState? to)
    {
        base.Exit(to);
        _status.Hide();
    }

    /// <summary>
    /// Ends the realtor's talk at once, as its end would: the view, settled on him, gives way to the find view
    /// and play starts a frame later. False when he is not talking (the talk is over, or there was none).
    /// </summary>
    public override bool Skip()
    {
        if (_stepsController.CurrentStep is not { Realtor: { IsActing: true } realtor })
        {
            return false;
        }
        Camera.MainOf(Runtime)?.GetComponent<CameraBrain>()?.EndBlend();
        return realtor.SkipToEnd();
    }

    /// <summary>
    /// The step's look view gives way to its find view; play starts one frame later. A talk that ends after
    /// the state was left starts nothing.
    /// </summary>
    public void StartTransitionToStep()
    {
        if (Manager.TopState != this)
        {
            return;
        }
        if (_stepsController.CurrentStep is not { } step)
        {
            Runtime.Log.Error(NoStepMessage);
            return;
        }
        _status.Hide();
        step.LookCamera.GameObject.SetActive(false);
        step.FindCamera.GameObject.SetActive(true);
        StartCoroutine(StartGameNextFrame());
    }

    private IEnumerator StartGameNextFrame()
    {
        yield return null;
        if (Manager.TopState == this)
        {
            Manager.StartGame();
        }
    }
}
