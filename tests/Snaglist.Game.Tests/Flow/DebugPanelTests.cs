/*
 * Checks that the debug panel's buttons move play between steps, find the defects still left and
 * take no presses when they have nothing to do. The game starts in the room's menu; tests that
 * need play go through StartPlaying, tap the panel, then read the outcome from the steps, the top
 * game state and the panel's text. Finds are heard through the static Defect.Used event and
 * collected by name in _used, which is cleared before the action being measured. The buttons
 * refresh in the panel's update, so tests run a frame where they depend on a refreshed button.
 */
using Snaglist.Engine.UI;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Gameplay.Player.States;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Tests.Flow;

/// <summary>The debug overlay of a debug run, over the fixture's two-step room (Crack and Stain, then Hole), tapped as a developer would.</summary>
public sealed class DebugPanelTests : IDisposable
{
    /// <summary>
    /// A house status of "1" makes the game open on the room's menu rather than the street's. xUnit
    /// builds a new instance for each test, so no test sees another's progress.
    /// </summary>
    private readonly GameHarness _game = GameHarness.Start(prefs: new Dictionary<string, string> { [SaveKeys.HouseStatusKey] = "1" }, debug: true);
    private readonly List<string> _used = new();

    /// <summary>
    /// The event is static and would keep this instance, and its list, alive after the test;
    /// Dispose has to remove the same handler.
    /// </summary>
    public DebugPanelTests() => Defect.Used += Heard;

    public void Dispose()
    {
        Defect.Used -= Heard;
        _game.Dispose();
    }

    private DebugPanel Panel => _game.Get<DebugPanel>();

    private StepsController Steps => _game.Parts.Steps;

    private GameStateName? Top => _game.Parts.States.TopState?.Name;

    private string Shown => Panel.stepNumberText!.Value;

    private void Heard(Defect defect) => _used.Add(defect.GameObject.Name);

    private static float Opacity(UIButton? button) => button!.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// The menu button is given 0.6 s before it is tapped. The frame after play begins lets the
    /// panel's update switch its buttons on; without it a first tap could meet a button that still
    /// takes no presses.
    /// </summary>
    private void StartPlaying()
    {
        _game.Seconds(0.6f);
        _game.Tap(_game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuRoom)!.menuButton.button);
        _game.Until(() => Top == GameStateName.Gameplay, what: "play");
        _game.Frames(1);
    }

    [Fact]
    public void OnTheFirstStep_ItShows1_AndOnlyTheWayOnTakesPresses_OnTheLastOnlyTheWayBack()
    {
        StartPlaying();

        Assert.True(Panel.GameObject.ActiveInHierarchy);
        Assert.Equal("1", Shown);
        Assert.False(Panel.previousButton!.Interactable);
        Assert.True(Panel.nextButton!.Interactable);
        // Being dimmed and being pressable are separate properties of a button, so both are
        // checked.
        Assert.Equal(DebugPanel.DimmedAlpha, Opacity(Panel.previousButton));
        Assert.Equal(1f, Opacity(Panel.nextButton));
        Assert.Equal(1f, Opacity(Panel.completeButton));

        _game.Tap(Panel.nextButton);
        _game.Frames(1);

        Assert.Equal("2", Shown);
        Assert.True(Panel.previousButton.Interactable);
        Assert.False(Panel.nextButton.Interactable);
    }

    [Fact]
    public void NextAndPrevious_MovePlayToThatStep_AndPlayStartsThereAfresh()
    {
        StartPlaying();
        var first = Steps.CurrentStep!;
        // Taken before any tap, because GetNextStep counts from the current step and would answer
        // differently once play has moved.
        var second = Steps.GetNextStep()!;

        _game.Tap(Panel.nextButton!);

        Assert.Equal(1, Steps.CurrentStepIndex);
        Assert.Equal(GameStateName.Gameplay, Top);
        Assert.True(second.FindCamera.GameObject.ActiveSelf);
        Assert.False(first.FindCamera.GameObject.ActiveSelf);
        // The player has to aim through the new step's camera too; switching the camera objects
        // alone would leave the turning on the old view.
        Assert.Same(second.FindCamera, _game.Parts.Environment.Player!.AimCamera);

        _game.Tap(Panel.previousButton!);

        Assert.Equal(0, Steps.CurrentStepIndex);
        Assert.Equal("1", Shown);
        Assert.True(first.FindCamera.GameObject.ActiveSelf);
        Assert.False(second.FindCamera.GameObject.ActiveSelf);
        // Play listens to the step it moved to: finding its defects moves on.
        first.defects.ForEach(defect => defect.Activate());
        Assert.Equal(GameStateName.GameplayStepTransition, Top);
    }

    [Fact]
    public void CompleteStep_FindsOnlyTheDefectsLeft_InOrder_AndTheStepMovesOn()
    {
        StartPlaying();
        var step = Steps.CurrentStep!;
        // Finds the second defect, Stain, by hand, so that Crack is the one left. Clearing the
        // list then drops Stain's own entry, and only what the button finds is recorded.
        step.defects[1].Activate();
        _used.Clear();

        _game.Tap(Panel.completeButton!);

        Assert.Equal(["Crack"], _used);
        Assert.Equal(step.defects.Count, step.UsedCount);
        // With the two defects of this step the counter has to read "2/2", counting the one found
        // by hand.
        Assert.Equal($"{step.defects.Count}/{step.defects.Count}", ((DefectsCounter)Steps.defectsCounter!).countText!.Value);
        Assert.Equal(GameStateName.GameplayStepTransition, Top);
        _game.Until(() => Top == GameStateName.Gameplay && Steps.CurrentStepIndex == 1, what: "play on the second step");
        // The panel's buttons take presses again from its next update.
        _game.Frames(1);

        _used.Clear();
        _game.Tap(Panel.completeButton!);
        Assert.Equal(["Hole"], _used);
        _game.Frames(1);

        // Every defect is found: completing again finds nothing more.
        _used.Clear();
        // Called directly, so the result does not depend on whether the button would still take a
        // press.
        Panel.CompleteStep();
        Assert.Empty(_used);
    }

    [Fact]
    public void BackToAStepAlreadyFinished_PlayCompletesItAgain_WithoutFindingOrPayingTwice_AndMovesOn()
    {
        StartPlaying();
        _game.Tap(Panel.completeButton!);
        _game.Until(() => Top == GameStateName.Gameplay && Steps.CurrentStepIndex == 1, what: "play on the second step");
        _game.Frames(1);
        // Read after the first completion has paid, so any second payment for the same defects
        // would show as a difference.
        var money = _game.Parts.Money.Value;
        _used.Clear();

        _game.Tap(Panel.previousButton!);
        Assert.Equal(0, Steps.CurrentStepIndex);

        // Its defects stay found: the step moves on by itself, as after its last find, to the second step.
        _game.Until(() => Top == GameStateName.GameplayStepTransition, maxFrames: 5, what: "the finished step moving on");
        // The hand that began to slide in as play started there does not send the player back to looking around.
        _game.Seconds(1f);
        // A second is long enough for a late hand animation to end and wrongly put the player back
        // into FindingState, which would interrupt the step's ending.
        Assert.NotEqual(nameof(FindingState), _game.Parts.Environment.Player!.StateMachine.StateName);
        _game.Until(() => Top == GameStateName.Gameplay && Steps.CurrentStepIndex == 1, what: "play back on the second step");
        Assert.Empty(_used);
        Assert.Equal(money, _game.Parts.Money.Value);
    }

    [Fact]
    public void StepsLeftHalfway_ByNextAndPrevious_ShowNoMarkDone_WhileAStepFinishedDoes()
    {
        StartPlaying();
        var marks = _game.Parts.Screens.StepsBar.parts;

        _game.Tap(Panel.nextButton!);
        _game.Frames(1);
        _game.Tap(Panel.previousButton!);
        _game.Frames(1);

        Assert.Equal(0, Steps.CurrentStepIndex);
        // The marks are compared by the hash of the animator state they are in. Visiting step 2
        // and coming back finished neither step, so both stay in the reset state.
        Assert.All(marks, mark => Assert.Equal(ProgressPart.ResetHash, mark.animator.GetCurrentStateInfo(0).ShortNameHash));

        _game.Tap(Panel.completeButton!);
        _game.Until(() => Top == GameStateName.Gameplay && Steps.CurrentStepIndex == 1, what: "play on the second step");

        Assert.Equal(ProgressPart.StageCompleteHash, marks[0].animator.GetCurrentStateInfo(0).ShortNameHash);
        Assert.Equal(ProgressPart.ResetHash, marks[1].animator.GetCurrentStateInfo(0).ShortNameHash);
    }

    [Fact]
    public void TheSettingsDrawer_OpensOverThePanel_AndTheCurtainCoversIt()
    {
        StartPlaying();
        var drawer = _game.Parts.Settings;
        // Measured before the drawer opens, so the raycast below tests the very spot where the
        // panel lies.
        var panelPoint = RectTransform.Of(Panel.GameObject).GetScreenRect().Center;

        drawer.Click();
        _game.Seconds(0.5f);

        var hit = _game.Runtime.Module<EventSystem>().Raycast(panelPoint);
        Assert.True(hit!.Transform.IsChildOf(drawer.Transform), $"the pointer over the open drawer hit '{hit.Name}'");
        // Later siblings are drawn over earlier ones, so the lower index puts the panel under the
        // curtain.
        Assert.True(Panel.Transform.GetSiblingIndex() < _game.Parts.Screens.Curtain.Transform.GetSiblingIndex());
    }

    [Fact]
    public void OutsidePlay_TheButtonsTakeNoPresses_AndStepNothing()
    {
        // The room's menu: a room and its first step are loaded, but nobody is looking around yet. Defects found
        // now would complete the step with no one listening, and play there could never move on.
        _game.Seconds(0.6f);
        Assert.Equal(GameStateName.MenuRoom, Top);
        Assert.NotNull(Steps.CurrentStep);

        // The methods are called directly because the buttons take no presses here: the panel
        // itself has to refuse outside play, not just its buttons.
        Panel.NextStep();
        Panel.CompleteStep();

        Assert.False(Panel.nextButton!.Interactable);
        Assert.False(Panel.completeButton!.Interactable);
        Assert.Equal(DebugPanel.DimmedAlpha, Opacity(Panel.completeButton));
        Assert.Equal(DebugPanel.DimmedAlpha, Opacity(Panel.nextButton));
        Assert.Equal(0, Steps.CurrentStepIndex);
        Assert.Equal(GameStateName.MenuRoom, Top);
        Assert.Empty(_used);
    }
}
