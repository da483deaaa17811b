using Snaglist.Game.Levels;

namespace Snaglist.Game.Tests.Levels;

public sealed class StepsStatusTests : IDisposable
{
    private readonly LevelScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private Dictionary<string, object?> Status()
    {
        var status = new Dictionary<string, object?>();
        new StepsStatus(_scene.Steps, _scene.Environment, _scene.Brain).WriteStatus(status);
        return status;
    }

    [Fact]
    public void InARoom_ReportsTheRoomTheStepItsCountsAndTheLiveCamerasPath()
    {
        _scene.Loader.LoadRoom();
        _scene.Environment.Room!.steps[0].defects[0].Activate();
        _scene.Steps.StartFinding();
        _scene.World.RunFrames(1);

        var status = Status();

        Assert.Equal("two", status["room"]);
        Assert.Equal(0, status["step"]);
        Assert.Equal(2, status["stepsCount"]);
        Assert.Equal(2, status["stepDefects"]);
        Assert.Equal(1, status["stepDefectsFound"]);
        Assert.Equal("Level/two/Step 1/Find Camera", status["camera"]);
    }

    [Fact]
    public void BeforeAnyRoom_ReportsNoRoomNoStepAndNoCamera()
    {
        var status = Status();

        Assert.Null(status["room"]);
        Assert.Null(status["step"]);
        Assert.Null(status["camera"]);
    }
}
