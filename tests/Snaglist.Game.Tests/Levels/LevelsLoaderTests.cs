using Snaglist.Engine.Core;

namespace Snaglist.Game.Tests.Levels;

public sealed class LevelsLoaderTests : IDisposable
{
    private readonly LevelScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void LoadRoom_Twice_DestroysTheOldRoomAndBuildsAFreshOne()
    {
        _scene.Loader.LoadRoom();
        var first = _scene.Environment.Room!;
        first.steps[0].defects[0].Activate();
        Assert.Equal(1, first.steps[0].UsedCount);

        _scene.Loader.LoadRoom();
        var second = _scene.Environment.Room!;

        Assert.NotSame(first, second);
        // Gone from view at once (its cameras no longer compete), destroyed at the end of the frame.
        Assert.False(first.GameObject.ActiveSelf);
        _scene.World.RunFrames(1);
        Assert.False(first.Exists());
        Assert.Equal("two", second.GameObject.Name);
        Assert.Same(_scene.Creator.container, second.Transform.Parent);
        Assert.Equal(0, second.steps[0].UsedCount);
        Assert.False(second.steps[0].defects[0].IsUsed);
        Assert.Equal(2, _scene.Steps.TotalStepsCount);
    }

    [Fact]
    public void AStepOfTheReplacedRoom_StopsListening_SoTheNewRoomsDefectsDoNotCompleteIt()
    {
        _scene.Loader.LoadRoom();
        var oldStep = _scene.Environment.Room!.steps[0];
        oldStep.defects[0].Activate();
        oldStep.defects[1].Activate();
        var heard = 0;
        oldStep.Completed += () => heard++;

        _scene.Loader.LoadRoom();
        _scene.World.RunFrames(1);
        _scene.Environment.Room!.steps[0].defects[0].Activate();

        Assert.Equal(0, heard);
        Assert.Equal(1, _scene.Environment.Room.steps[0].UsedCount);
    }

    [Fact]
    public void LoadLevel_BuildsTheStreetOnce_AndShowsTheFirstHouseThroughItsInstantCamera()
    {
        _scene.Loader.LoadLevel();
        var street = _scene.Environment.Outdoor!;
        _scene.Loader.LoadLevel();

        Assert.Same(street, _scene.Environment.Outdoor);
        Assert.Same(street.houses[0], _scene.Environment.House);
        Assert.True(street.houses[0].houseInstantCamera!.ActiveSelf);
        Assert.False(street.houses[0].houseCamera!.ActiveSelf);
        Assert.Null(_scene.Environment.Room);
    }

    [Fact]
    public void HideOutdoor_HidesTheStreet_AndIsHarmlessWithoutOne()
    {
        _scene.Environment.HideOutdoor();
        _scene.Loader.LoadLevel();

        _scene.Environment.HideOutdoor();

        Assert.False(_scene.Environment.Outdoor!.GameObject.ActiveSelf);
    }
}
