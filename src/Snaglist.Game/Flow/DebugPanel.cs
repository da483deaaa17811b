using System.Globalization;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Flow;

/// <summary>
/// The developer's overlay for stepping through a room: it shows the current step's number, moves play to the
/// next or the previous step and can complete the current step by finding all its remaining defects at once.
/// It folds away in the repair phase, where it has nothing to step through and would stand over the pins.
/// </summary>
public sealed class DebugPanel : Component
{
    /// <summary>The opacity of a button that cannot act; each button fades through the canvas group on its object.</summary>
    public const float DimmedAlpha = 0.4f;

    /// <summary>Shown in place of the step's number on the street.</summary>
    public const string NoStepText = "-";

    // References
    public Text? stepNumberText;

    public UIButton? nextButton;

    public UIButton? previousButton;

    /// <summary>The button that completes the step; it takes presses only while there is a step in play.</summary>
    public UIButton? completeButton;

    /// <summary>The card's group: see-through and untouchable while the panel is folded away.</summary>
    public CanvasGroup? group;

    [Inject] private readonly GameStatesManager _gameStatesManager = null!;

    [Inject] private readonly StepsController _stepsController = null!;

    // Run-time state: the number on show, so the text is only made anew when it changes.
    private int _shownNumber = -1;

    /// <summary>
    /// True while the player is looking around a step. Only then do the buttons act: in a transition or a menu
    /// there is no step in play to leave, and the transition's own calls would move on a second time.
    /// </summary>
    public bool CanStep => _gameStatesManager.TopState?.Name == GameStateName.Gameplay && _stepsController.CurrentStep is not null;

    /// <summary>On to the next step, where play starts afresh; nothing on the last step.</summary>
    public void NextStep()
    {
        if (!CanStep || _stepsController.IsLastStep)
        {
            return;
        }
        _stepsController.NextStep();
        _gameStatesManager.SwitchState(GameStateName.Gameplay);
        RefreshStepNumber();
    }

    /// <summary>Back to the previous step, where play starts afresh; nothing on the first step.</summary>
    public void PreviousStep()
    {
        if (!CanStep || _stepsController.IsFirstStep)
        {
            return;
        }
        _stepsController.PreviousState();
        _gameStatesManager.SwitchState(GameStateName.Gameplay);
        RefreshStepNumber();
    }

    /// <summary>Finds, in order, every defect of the current step not found yet, as if the player had.</summary>
    public void CompleteStep()
    {
        if (!CanStep)
        {
            return;
        }
        var defects = _stepsController.CurrentStep!.defects;
        for (var i = 0; i < defects.Count; i++)
        {
            if (defects[i].Exists() && !defects[i].IsUsed)
            {
                defects[i].Activate();
            }
        }
        // A find by the aim updates the counter; these finds did not pass the aim, so the counter is told here.
        _stepsController.UpdateDefectsCount();
    }

    /// <summary>True in the repair phase, where the panel folds away.</summary>
    public bool IsFolded => _gameStatesManager.TopState?.Name is GameStateName.TransitionToRepair or GameStateName.Repair;

    protected override void Update()
    {
        if (group.Exists())
        {
            var folded = IsFolded;
            group.Alpha = folded ? 0f : 1f;
            group.BlocksRaycasts = !folded;
            group.Interactable = !folded;
        }
        RefreshStepNumber();
        var canStep = CanStep;
        ShowActing(nextButton, canStep && !_stepsController.IsLastStep);
        ShowActing(previousButton, canStep && !_stepsController.IsFirstStep);
        ShowActing(completeButton, canStep);
    }

    // A button that cannot act takes no presses and fades as a whole, lip and caption too: a tint of its face
    // alone hardly shows on a dark lip under a bright caption.
    private static void ShowActing(UIButton? button, bool acts)
    {
        if (!button.Exists())
        {
            return;
        }
        button.Interactable = acts;
        if (button.GameObject.GetComponent<CanvasGroup>() is { } fade)
        {
            fade.Alpha = acts ? 1f : DimmedAlpha;
        }
    }

    // On the street no room is being visited (the last one may still stand, hidden): no step number, only a dash.
    private void RefreshStepNumber()
    {
        var number = IsOnTheStreet ? 0 : _stepsController.CurrentStepIndex + 1;
        if (number == _shownNumber || !stepNumberText.Exists())
        {
            return;
        }
        _shownNumber = number;
        stepNumberText.Value = number == 0 ? NoStepText : number.ToString(CultureInfo.InvariantCulture);
    }

    private bool IsOnTheStreet => _gameStatesManager.TopState?.Name is GameStateName.Initial or GameStateName.MenuOutdoorState
        or GameStateName.OutdoorStartGameTransition or GameStateName.VictoryOutdoor;
}
