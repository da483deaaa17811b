/*
 * Plays the steps controller inside a running game harness, from entering a room to reaching its
 * last step. Tests act through the controller or by activating defects directly, then compare the
 * current step, the camera the brain has live, the realtors and the counter text. Wherever the
 * live camera is checked, a frame runs first, so that the brain has had a turn to pick it. The
 * second class starts the harness at a later step to cover entering a room part of the way
 * through.
 */
using Snaglist.Engine.Core;
using Snaglist.Game.Common;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Levels;

public sealed class StepsControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one plays its own game and
    /// Dispose ends it.
    /// </summary>
    private readonly GameHarness _game = GameHarness.Start();

    public void Dispose() => _game.Dispose();

    private Room LoadTwoStepRoom()
    {
        var room = _game.EnterRoom();
        _game.Frames(1);
        return room;
    }

    [Fact]
    public void Load_ShowsTheFirstStep_ItsLookCameraLive_AndItsRealtorFacingIt()
    {
        var room = LoadTwoStepRoom();
        var first = room.steps[0];

        Assert.Same(first, _game.Parts.Steps.CurrentStep);
        Assert.True(_game.Parts.Steps.IsFirstStep);
        Assert.False(_game.Parts.Steps.IsLastStep);
        Assert.Same(first.LookCamera, _game.Parts.Brain.ActiveCamera);
        Assert.True(first.Realtor.GameObject.ActiveSelf);
        Assert.False(room.steps[1].Realtor.GameObject.ActiveSelf);
        Assert.Equal(QuaternionExtension.LookAtY(first.Realtor.Transform.Position, first.LookCamera.Transform.Position), first.Realtor.Transform.Rotation);
        // The counter reads found over total for the current step alone: two defects here, and one
        // in the second step.
        Assert.Equal("0/2", _game.Parts.Screens.DefectsCounter.countText!.Value);
    }

    [Fact]
    public void StartFinding_AndLookAtRealtor_HandTheViewBetweenTheStepsCameras()
    {
        var step = LoadTwoStepRoom().steps[0];

        _game.Parts.Steps.StartFinding();
        _game.Frames(1);
        Assert.Same(step.FindCamera, _game.Parts.Brain.ActiveCamera);
        Assert.False(step.LookCamera.GameObject.ActiveSelf);

        _game.Parts.Steps.LookAtRealtor();
        _game.Frames(1);
        Assert.Same(step.LookCamera, _game.Parts.Brain.ActiveCamera);
        Assert.False(step.FindCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void FindingEveryDefectOfTheStep_CompletesItOnce_WithTheLastDefectsDelay()
    {
        var room = LoadTwoStepRoom();
        var step = room.steps[0];
        var completions = 0;
        step.Completed += () => completions++;

        // A defect of another step comes first, to show that it does not count towards this one.
        room.steps[1].defects[0].Activate();
        step.defects[0].Activate();
        Assert.Equal(0, completions);
        // The same defect is activated a second time. If repeats counted, UsedCount would end at 3
        // instead of 2.
        step.defects[0].Activate();
        step.defects[1].Activate();

        Assert.Equal(1, completions);
        Assert.Equal(2, step.UsedCount);
        Assert.Equal(0.5f, step.LastDefectFoundDelay);
        // The counter text is refreshed by this call before it is read.
        _game.Parts.Steps.UpdateDefectsCount();
        Assert.Equal("2/2", _game.Parts.Screens.DefectsCounter.countText!.Value);
    }

    [Fact]
    public void AStep_CountsAFoundDefect_BeforeTheListenersThatWereThereBeforeIt()
    {
        // Starts at -1 so that a probe that was never called can be told from one that read a
        // count of 0.
        var countWhenHeard = -1;
        Step? first = null;
        void Probe(Defect defect) => countWhenHeard = first!.UsedCount;
        // The probe subscribes before the room and its steps exist. In plain subscription order it
        // would run ahead of the step's own handler and read 0, so the expected 1 shows that the
        // step gets in front.
        Defect.Used += Probe;
        try
        {
            first = LoadTwoStepRoom().steps[0];

            first.defects[0].Activate();

            Assert.Equal(1, countWhenHeard);
        }
        finally
        {
            // Defect.Used is static and outlives this test's game, so a probe left on it would
            // also be called by defects in later tests.
            Defect.Used -= Probe;
        }
    }

    [Fact]
    public void AStepDisabledAndEnabledAgain_HearsItsDefectsAgain_ButNotWhileDisabled()
    {
        var step = LoadTwoStepRoom().steps[0];

        step.Enabled = false;
        step.defects[0].Activate();
        Assert.Equal(0, step.UsedCount);

        step.Enabled = true;
        // Uses the other defect, since the first was already activated while the step was
        // disabled. The count of 1 shows that the missed defect is not made up for on enabling.
        step.defects[1].Activate();
        Assert.Equal(1, step.UsedCount);
    }

    [Fact]
    public void NextStep_LeavesTheOldStep_HidingItsViewAndRealtor_AndForgettingItsListeners()
    {
        var room = LoadTwoStepRoom();
        var (first, second) = (room.steps[0], room.steps[1]);
        var heard = 0;
        first.Completed += () => heard++;
        // Puts the find camera on, so that NextStep has an active view to hide when it leaves.
        _game.Parts.Steps.StartFinding();

        _game.Parts.Steps.NextStep();
        _game.Frames(1);
        // Finding both defects would complete the first step, so the listener would be called if
        // the step still had it.
        first.defects[0].Activate();
        first.defects[1].Activate();

        Assert.Equal(0, heard);
        Assert.Same(second, _game.Parts.Steps.CurrentStep);
        Assert.True(_game.Parts.Steps.IsLastStep);
        Assert.Same(second.LookCamera, _game.Parts.Brain.ActiveCamera);
        Assert.False(first.FindCamera.GameObject.ActiveSelf);
        Assert.False(first.LookCamera.GameObject.ActiveSelf);
        Assert.False(first.Realtor.GameObject.ActiveSelf);
        Assert.True(second.Realtor.GameObject.ActiveSelf);
        Assert.Equal("0/1", _game.Parts.Screens.DefectsCounter.countText!.Value);
        Assert.Null(_game.Parts.Steps.GetNextStep());
    }

    [Fact]
    public void ActivateNextStepFindCamera_ShowsTheNextFindCamera_AndNothingOnTheLastStep()
    {
        var room = LoadTwoStepRoom();

        _game.Parts.Steps.ActivateNextStepFindCamera();
        Assert.True(room.steps[1].FindCamera.GameObject.ActiveSelf);

        _game.Parts.Steps.NextStep();
        // There is no next step now, so the call must return without throwing and leave the
        // current step as it is.
        _game.Parts.Steps.ActivateNextStepFindCamera();
        Assert.Same(room.steps[1], _game.Parts.Steps.CurrentStep);
    }

    [Fact]
    public void ASingleStepRoom_IsOnItsLastStepFromTheStart()
    {
        // The level has to change before the room is entered, because EnterRoom then loads the
        // room of the level that is current.
        _game.Parts.LevelsManager.NextLevel();
        var room = _game.EnterRoom();

        Assert.Equal("one", room.GameObject.Name);
        Assert.Equal(1, _game.Parts.Steps.TotalStepsCount);
        Assert.True(_game.Parts.Steps.IsFirstStep);
        Assert.True(_game.Parts.Steps.IsLastStep);
        Assert.Null(_game.Parts.Steps.GetNextStep());
    }

    [Fact]
    public void WithoutARoom_ThereIsNoStep()
    {
        Assert.Null(_game.Parts.Steps.CurrentStep);
        Assert.Null(_game.Parts.Steps.GetNextStep());
        // With no room loaded these two calls have nothing to work on, and the test passes only if
        // neither throws.
        _game.Parts.Steps.ActivateNextStepFindCamera();
        _game.Parts.Steps.LoadProgressBar();
    }
}

/// <summary>
/// Covers a game whose start step is not the first. The harness counts steps from one and the
/// controller from zero, so step 2 here becomes index 1.
/// </summary>
public sealed class StepsControllerStartStepTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Start(step: 2);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Load_StartsAtTheCataloguesStep()
    {
        var room = _game.EnterRoom();
        _game.Frames(1);

        Assert.Equal(1, _game.Parts.Steps.CurrentStepIndex);
        Assert.False(_game.Parts.Steps.IsFirstStep);
        Assert.Same(room.steps[1].LookCamera, _game.Parts.Brain.ActiveCamera);
        Assert.False(room.steps[0].Realtor.GameObject.ActiveSelf);
        // The skipped step's camera may be gone or merely inactive, and both pass. Exists is asked
        // first so that GameObject is read only on a camera that is still there.
        Assert.False(room.steps[0].LookCamera.Exists() && room.steps[0].LookCamera.GameObject.ActiveSelf);
    }
}
