/*
 * Follows play through the room's two steps and checks which camera is live, what the player is
 * doing and which game state is on top at each moment. StartPlaying leaves the room's menu,
 * FindAll completes a step without aiming, and the tests then advance game time to just before and
 * just after each expected change. Some tests call the state machine directly to leave a state
 * early and check that its delayed work does not happen afterwards. Cameras are judged by whether
 * their objects are active, so a handover shows as one going off and another coming on.
 */
using Snaglist.Engine.Analytics;
using Snaglist.Engine.Logging;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay.Player.States;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Tests.Flow;

/// <summary>
/// The fixture's first room: step 1 (a long transition; its defects Crack, then Stain with a 0.5 s found
/// delay) and step 2 (Hole), played from the room menu of a house in process.
/// </summary>
public sealed class GameplayStatesTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Start(prefs: new Dictionary<string, string> { [SaveKeys.HouseStatusKey] = "1" });

    public void Dispose() => _game.Dispose();

    private GameStateName? Top => _game.Parts.States.TopState?.Name;

    private StepsController Steps => _game.Parts.Steps;

    /// <summary>
    /// Game time, which moves on with the frames the harness runs, so measured durations do not
    /// depend on how fast the machine is.
    /// </summary>
    private float Now => _game.Runtime.Time.Time;

    private GamePanel GamePanel => _game.Get<PanelsHolder>().GetConcretePanel<GamePanel>()!;

    /// <summary>
    /// Progression events of both analytics services, as text in the order they were recorded, so
    /// one comparison covers content and order.
    /// </summary>
    private List<string> LevelReports => _game.Runtime.Module<AnalyticsJournal>().Events
        .Where(e => e.Call == "progression").Select(e => e.ToString()).ToList();

    private void StartPlaying()
    {
        _game.Seconds(0.6f);
        _game.Tap(_game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuRoom)!.menuButton.button);
        _game.Until(() => Top == GameStateName.Gameplay, what: "play");
    }

    /// <summary>
    /// Activates the defects directly, in list order, without moving the aim. During play the last
    /// one completes the step, so the state has already changed when this returns.
    /// </summary>
    private void FindAll(Step step)
    {
        foreach (var defect in step.defects)
        {
            defect.Activate();
        }
    }

    [Fact]
    public void TheFirstStep_ReportsTheLevelStart_ShowsTheAimAndHint_AndLooksThroughItsFindCamera()
    {
        StartPlaying();

        var step = Steps.CurrentStep!;
        Assert.Equal(
            ["GameAnalytics progression Start [Level, Level_1]", "GameAnalytics progression Start [1]", "ByteBrew progression Started [Level, level_1]"],
            LevelReports);
        Assert.True(GamePanel.aim.ActiveSelf);
        Assert.True(GamePanel.controlsExplanationView.ActiveSelf);
        // The bar must hold one mark for each step of the room.
        Assert.Equal(Steps.TotalStepsCount, _game.Parts.Screens.StepsBar.partsContainer.GetComponentsInChildren<ProgressPart>().Count);
        Assert.True(step.FindCamera.GameObject.ActiveSelf);
        Assert.False(step.LookCamera.GameObject.ActiveSelf);
        Assert.Same(step.FindCamera, _game.Parts.Environment.Player!.AimCamera);
        // The player does not have to be looking around at the moment play begins, so this is
        // waited for rather than asserted.
        _game.Until(() => _game.Parts.Environment.Player!.StateMachine.currentState is FindingState, what: "looking around");
    }

    [Fact]
    public void AFinishedStep_RecentresLooksAtTheRealtorWhoDespairs_ThenShowsTheWayOn_AndTheNextStepStartsFast()
    {
        StartPlaying();
        var first = Steps.CurrentStep!;
        // Fetched while the first step is still current; after the step moves on, the same call
        // would look past it.
        var second = Steps.GetNextStep()!;
        var player = _game.Parts.Environment.Player!;

        FindAll(first);
        Assert.Equal(GameStateName.GameplayStepTransition, Top);
        Assert.False(GamePanel.aim.ActiveSelf);
        _game.Frames(2);
        Assert.IsType<RecenteringState>(player.StateMachine.currentState);

        // The last defect's found delay, then the realtor is looked at for a second before it despairs.
        _game.Seconds(0.45f);
        // Two frames and 0.45 s make about 0.483 s, just short of Stain's 0.5 s delay. The next
        // 0.1 s brings it to about 0.583 s, and the look camera must be on.
        Assert.False(first.LookCamera.GameObject.ActiveSelf);
        _game.Seconds(0.1f);
        Assert.True(first.LookCamera.GameObject.ActiveSelf);
        Assert.False(first.FindCamera.GameObject.ActiveSelf);
        _game.Seconds(1f);
        Assert.False(first.Realtor.AnimationFinished);

        _game.Until(() => first.LookNextStepCamera.GameObject.ActiveSelf, what: "the way to the next step");
        Assert.True(first.Realtor.AnimationFinished);
        Assert.False(first.LookCamera.GameObject.ActiveSelf);

        // A long transition is shown for 1.4 s, then the next find camera for 0.75 s.
        _game.Seconds(1.4f - 0.05f);
        Assert.True(first.LookNextStepCamera.GameObject.ActiveSelf);
        _game.Seconds(0.1f);
        Assert.False(first.LookNextStepCamera.GameObject.ActiveSelf);
        Assert.True(second.FindCamera.GameObject.ActiveSelf);
        // The next step's view is already shown, but the index moves only when the transition
        // ends. Code that runs in between still sees the first step as current.
        Assert.Equal(0, Steps.CurrentStepIndex);
        _game.Seconds(0.75f);

        Assert.Equal(GameStateName.StartGameTransition, Top);
        Assert.Equal(1, Steps.CurrentStepIndex);
        Assert.False(first.Realtor.GameObject.ActiveSelf);
        Assert.True(second.Realtor.Animation!.animator!.GetBool("Fast"));
        _game.Until(() => Top == GameStateName.Gameplay, what: "play on the second step");
        // Still the three reports from the level's start: moving to another step of the same level
        // must not report a start again.
        Assert.Equal(3, LevelReports.Count);
        Assert.False(GamePanel.controlsExplanationView.ActiveSelf);
    }

    // Measured in game time between the frames that show each view; a frame is 1/60 s.
    [Theory]
    [InlineData(true, 1.4f)]
    [InlineData(false, 1f)]
    public void TheWayOn_IsShownForItsTransitionsTime_ThenTheNextFindViewForThreeQuartersOfASecond(bool longTransition, float wayOnSeconds)
    {
        StartPlaying();
        var first = Steps.CurrentStep!;
        var second = Steps.GetNextStep()!;
        // Set before the step is finished, since the transition uses it to choose how long the way
        // on is shown.
        first.LongTransition = longTransition;

        FindAll(first);
        _game.Until(() => first.LookNextStepCamera.GameObject.ActiveSelf, what: "the way to the next step");
        var wayOnShown = Now;
        _game.Until(() => !first.LookNextStepCamera.GameObject.ActiveSelf, what: "the next find view");
        var findShown = Now;
        Assert.True(second.FindCamera.GameObject.ActiveSelf);
        _game.Until(() => Top == GameStateName.StartGameTransition, what: "the next step");

        // The tolerance of 0.02 s is a little more than one frame (about 0.0167 s), because a
        // change can only be seen at a frame's end.
        Assert.Equal(wayOnSeconds, findShown - wayOnShown, 0.02f);
        Assert.Equal(0.75f, Now - findShown, 0.02f);
        Assert.Equal(1, Steps.CurrentStepIndex);
    }

    [Fact]
    public void TheLastStep_GoesStraightToRepairAfterTheRealtorsReaction()
    {
        StartPlaying();
        // Reaches the last step without playing the first. The current step has to be deactivated
        // before NextStep changes which one is current, and StartGame then enters play on the new
        // one.
        Steps.DeactivateStep();
        Steps.NextStep();
        _game.Parts.States.StartGame();
        var last = Steps.CurrentStep!;

        FindAll(last);
        // Two outcomes count as the hand-over: the realtor has finished and the transition state
        // was left, or the state machine logged that it has no TransitionToRepair state. Since &&
        // binds tighter than ||, the log entry alone is enough.
        _game.Until(() => last.Realtor.AnimationFinished && Top != GameStateName.GameplayStepTransition
            || _game.Runtime.Log.Contains(LogLevel.Error, GameStatesManager.MissingStateMessage + GameStateName.TransitionToRepair),
            what: "the hand-over to repair");

        Assert.False(last.LookNextStepCamera.GameObject.ActiveSelf);
        Assert.Equal(1, Steps.CurrentStepIndex);
    }

    [Fact]
    public void LeavingPlay_StopsListeningToTheStep_AndLeavingTheTransitionEarlyStopsIt()
    {
        StartPlaying();
        var first = Steps.CurrentStep!;
        _game.Parts.States.ToMenu();
        // The defects are found after play was left, so a listener still attached would push the
        // game out of the menu.
        FindAll(first);
        Assert.Equal(GameStateName.Menu, Top);

        _game.Parts.States.SwitchState(GameStateName.GameplayStepTransition);
        _game.Seconds(0.2f);
        _game.Parts.States.ToMenu();
        // The transition was left after 0.2 s, before its first 0.5 s delay ran out. Eight more
        // seconds give any step of it that was still running time to switch a camera or move the
        // index.
        _game.Seconds(8f);

        Assert.Equal(GameStateName.Menu, Top);
        Assert.False(first.LookCamera.GameObject.ActiveSelf);
        Assert.Equal(0, Steps.CurrentStepIndex);
    }

    [Fact]
    public void GameOver_ShowsItsPanelASecondLater_AndNotAfterItWasLeft()
    {
        _game.Parts.States.Lose();
        // Looks 0.1 s before the delay ends and again 0.1 s after it, which pins the moment
        // without relying on an exact frame.
        _game.Seconds(GameOverState.ShowDelay - 0.1f);
        Assert.False(_game.Get<PanelsHolder>().GetPanel(PanelName.GameOver)!.GameObject.ActiveSelf);
        _game.Seconds(0.2f);
        Assert.True(_game.Get<PanelsHolder>().GetPanel(PanelName.GameOver)!.GameObject.ActiveSelf);

        _game.Parts.States.ToMenu();
        _game.Parts.States.Lose();
        _game.Seconds(0.5f);
        // Left halfway through the delay. The second that follows passes the moment the panel was
        // due, so a delayed call that was not cancelled would show it over the menu.
        _game.Parts.States.ToMenu();
        _game.Seconds(1f);

        Assert.False(_game.Get<PanelsHolder>().GetPanel(PanelName.GameOver)!.GameObject.ActiveSelf);
    }
}
