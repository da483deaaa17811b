using Snaglist.Engine.Core;
using Snaglist.Game.Common;

namespace Snaglist.Game.Tests.Levels;

public sealed class StepsControllerTests : IDisposable
{
    private readonly LevelScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private Snaglist.Game.Repair.Room LoadTwoStepRoom()
    {
        _scene.Loader.LoadRoom();
        _scene.World.RunFrames(1);
        return _scene.Environment.Room!;
    }

    [Fact]
    public void Load_ShowsTheFirstStep_ItsLookCameraLive_AndItsRealtorFacingIt()
    {
        var room = LoadTwoStepRoom();
        var first = room.steps[0];

        Assert.Same(first, _scene.Steps.CurrentStep);
        Assert.True(_scene.Steps.IsFirstStep);
        Assert.False(_scene.Steps.IsLastStep);
        Assert.Same(first.LookCamera, _scene.Live);
        Assert.True(first.Realtor.GameObject.ActiveSelf);
        Assert.False(room.steps[1].Realtor.GameObject.ActiveSelf);
        Assert.Equal(QuaternionExtension.LookAtY(first.Realtor.Transform.Position, first.LookCamera.Transform.Position), first.Realtor.Transform.Rotation);
        Assert.Equal("0/2", _scene.CounterText.Value);
    }

    [Fact]
    public void StartFinding_AndLookAtRealtor_HandTheViewBetweenTheStepsCameras()
    {
        var step = LoadTwoStepRoom().steps[0];

        _scene.Steps.StartFinding();
        _scene.World.RunFrames(1);
        Assert.Same(step.FindCamera, _scene.Live);
        Assert.False(step.LookCamera.GameObject.ActiveSelf);

        _scene.Steps.LookAtRealtor();
        _scene.World.RunFrames(1);
        Assert.Same(step.LookCamera, _scene.Live);
        Assert.False(step.FindCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void FindingEveryDefectOfTheStep_CompletesItOnce_WithTheLastDefectsDelay()
    {
        var room = LoadTwoStepRoom();
        var step = room.steps[0];
        var completions = 0;
        step.Completed += () => completions++;

        room.steps[1].defects[0].Activate();
        step.defects[0].Activate();
        Assert.Equal(0, completions);
        step.defects[0].Activate();
        step.defects[1].Activate();

        Assert.Equal(1, completions);
        Assert.Equal(2, step.UsedCount);
        Assert.Equal(0.5f, step.LastDefectFoundDelay);
        _scene.Steps.UpdateDefectsCount();
        Assert.Equal("2/2", _scene.CounterText.Value);
    }

    [Fact]
    public void AStepDisabledAndEnabledAgain_HearsItsDefectsAgain_ButNotWhileDisabled()
    {
        var step = LoadTwoStepRoom().steps[0];

        step.Enabled = false;
        step.defects[0].Activate();
        Assert.Equal(0, step.UsedCount);

        step.Enabled = true;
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
        _scene.Steps.StartFinding();

        _scene.Steps.NextStep();
        _scene.World.RunFrames(1);
        first.defects[0].Activate();
        first.defects[1].Activate();

        Assert.Equal(0, heard);
        Assert.Same(second, _scene.Steps.CurrentStep);
        Assert.True(_scene.Steps.IsLastStep);
        Assert.Same(second.LookCamera, _scene.Live);
        Assert.False(first.FindCamera.GameObject.ActiveSelf);
        Assert.False(first.LookCamera.GameObject.ActiveSelf);
        Assert.False(first.Realtor.GameObject.ActiveSelf);
        Assert.True(second.Realtor.GameObject.ActiveSelf);
        Assert.Equal("0/1", _scene.CounterText.Value);
        Assert.Null(_scene.Steps.GetNextStep());
    }

    [Fact]
    public void ActivateNextStepFindCamera_ShowsTheNextFindCamera_AndNothingOnTheLastStep()
    {
        var room = LoadTwoStepRoom();

        _scene.Steps.ActivateNextStepFindCamera();
        Assert.True(room.steps[1].FindCamera.GameObject.ActiveSelf);

        _scene.Steps.NextStep();
        _scene.Steps.ActivateNextStepFindCamera();
        Assert.Same(room.steps[1], _scene.Steps.CurrentStep);
    }

    [Fact]
    public void ASingleStepRoom_IsOnItsLastStepFromTheStart()
    {
        _scene.Manager.NextLevel();
        _scene.Loader.LoadRoom();

        Assert.Equal("one", _scene.Environment.Room!.GameObject.Name);
        Assert.Equal(1, _scene.Steps.TotalStepsCount);
        Assert.True(_scene.Steps.IsFirstStep);
        Assert.True(_scene.Steps.IsLastStep);
        Assert.Null(_scene.Steps.GetNextStep());
    }

    [Fact]
    public void WithoutARoom_ThereIsNoStep()
    {
        Assert.Null(_scene.Steps.CurrentStep);
        Assert.Null(_scene.Steps.GetNextStep());
        _scene.Steps.ActivateNextStepFindCamera();
        _scene.Steps.LoadProgressBar();
    }
}

public sealed class StepsControllerStartStepTests : IDisposable
{
    private readonly LevelScene _scene = new(step: 2);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Load_StartsAtTheCataloguesStep()
    {
        _scene.Loader.LoadRoom();
        _scene.World.RunFrames(1);
        var room = _scene.Environment.Room!;

        Assert.Equal(1, _scene.Steps.CurrentStepIndex);
        Assert.False(_scene.Steps.IsFirstStep);
        Assert.Same(room.steps[1].LookCamera, _scene.Live);
        Assert.False(room.steps[0].Realtor.GameObject.ActiveSelf);
        Assert.False(room.steps[0].LookCamera.Exists() && room.steps[0].LookCamera.GameObject.ActiveSelf);
    }
}
