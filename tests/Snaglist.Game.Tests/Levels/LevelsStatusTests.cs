/*
 * Checks the entries LevelsStatus adds to a status dictionary from a levels manager and the saved
 * money. The fixture's saver is shared by both, so money is stored before the report and read back
 * through the same folder. Level 7 with houses of 4 and 6 rooms stands for house index 1, room
 * index 2.
 */
using Snaglist.Engine.Core;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Tests.Levels;

public sealed class LevelsStatusTests : IDisposable
{
    private readonly LevelsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void WriteStatus_ReportsTheLevelHouseRoomAndSavedMoney()
    {
        _fixture.Folder.Saver.SavePropertyEncrypted(SaveKeys.MoneyKey, 450);
        var manager = _fixture.StartAtLevel(7);
        manager.SetHouseStatus(HouseStatus.InProcess);
        var status = new Dictionary<string, object?>();

        new LevelsStatus(manager, _fixture.Folder.Saver).WriteStatus(status);

        Assert.Equal(7, status["level"]);
        Assert.Equal("InProcess", status["houseStatus"]);
        Assert.Equal(450, status["savedMoney"]);
        Assert.Equal(1, status["houseIndex"]);
        Assert.Equal(2, status["roomIndex"]);
        Assert.Equal(0, status["levelsLoop"]);
    }

    /// <summary>
    /// The dictionary's indexer throws for an absent key, so this also requires the entry to be
    /// present, with null as its value and not 0.
    /// </summary>
    [Fact]
    public void WriteStatus_WithoutSavedMoney_ReportsNone()
    {
        var status = new Dictionary<string, object?>();

        new LevelsStatus(_fixture.Start(), _fixture.Folder.Saver).WriteStatus(status);

        Assert.Null(status["savedMoney"]);
    }

    /// <summary>
    /// The manager is neither injected nor initialised here, and the report must then leave the
    /// dictionary empty instead of giving default numbers as progress.
    /// </summary>
    [Fact]
    public void WriteStatus_BeforeTheProgressIsRead_ReportsNothing()
    {
        var manager = new GameObject(_fixture.Runtime, "Levels").AddComponent<LevelsManager>();
        var status = new Dictionary<string, object?>();

        new LevelsStatus(manager, _fixture.Folder.Saver).WriteStatus(status);

        Assert.Empty(status);
    }
}
