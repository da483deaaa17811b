/*
 * Checks the status entries that StepsStatus writes about the room, the step, its defects and the
 * live camera. Status() builds a new writer over the harness's parts and fills an empty
 * dictionary, so each call reports the game as it stands at that moment.
 */
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Levels;

public sealed class StepsStatusTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.Start();

    public void Dispose() => _game.Dispose();

    private Dictionary<string, object?> Status()
    {
        var status = new Dictionary<string, object?>();
        new StepsStatus(_game.Parts.Steps, _game.Parts.Environment, _game.Parts.Brain).WriteStatus(status);
        return status;
    }

    [Fact]
    public void InARoom_ReportsTheRoomTheStepItsCountsAndTheLiveCamerasPath()
    {
        _game.EnterRoom().steps[0].defects[0].Activate();
        _game.Parts.Steps.StartFinding();
        // Lets the brain switch to the find camera before its path is reported.
        _game.Frames(1);

        var status = Status();

        Assert.Equal("two", status["room"]);
        // The index counts from 0, while the step's object in the camera path below is named "Step
        // 1".
        Assert.Equal(0, status["step"]);
        Assert.Equal(2, status["stepsCount"]);
        Assert.Equal(2, status["stepDefects"]);
        Assert.Equal(1, status["stepDefectsFound"]);
        Assert.Equal("Level/two/Step 1/Find Camera", status["camera"]);
    }

    [Fact]
    public void BeforeAnyRoom_ReportsNoRoomNoStep_AndTheStreetsCamera()
    {
        var status = Status();

        // The indexer throws on a missing key, so this also proves that the entry is written, with
        // null as its value.
        Assert.Null(status["room"]);
        Assert.Null(status["step"]);
        Assert.Equal("Level/street/House 0/Anchors/Instant Camera", status["camera"]);
    }
}
