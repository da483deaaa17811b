using System.Collections;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Flow;

/// <summary>
/// Opens the screen on the current step: after a purchase the room is built first; the street is hidden,
/// the curtain opens, the step's realtor talks (at normal speed on a room's first step, fast on the others)
/// and when the talk ends the step's find view takes over and play starts a frame later.
/// </summary>
public sealed class StartGameTransitionState : GameState
{
    [Inject] private readonly LevelsManager _levelsManager = null!;

    [Inject] private readonly LevelsLoader _levelsLoader = null!;

    [Inject] private readonly EnvironmentHolder _environmentHolder = null!;

    [Inject] private readonly StepsController _stepsController = null!;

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
            step.Realtor.StartTalking(_stepsController.CurrentStepIndex != 0, StartTransitionToStep);
        }
        else
        {
            Runtime.Log.Error(NoStepMessage);
        }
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
