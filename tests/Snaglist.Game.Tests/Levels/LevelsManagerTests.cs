/*
 * Tests the manager that turns one saved level counter into a house and room of the catalogue and
 * moves it forward. LevelsFixture supplies the save folder and, by default, houses of 4 and 6
 * rooms; stored values and settings must be in place before Start, which injects and initialises
 * the manager. The tests then compare the position, the counters, the saved keys and the log.
 * Where a value has to survive to the next run, the folder is reopened before it is read back.
 */
using Snaglist.Engine.Logging;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Tests.Levels;

public sealed class LevelsManagerTests : IDisposable
{
    private readonly LevelsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Initialize_OnAFreshInstall_StartsAtTheFirstRoomOfTheFirstHouseOnOffer()
    {
        var manager = _fixture.Start();

        Assert.Equal(1, manager.Level);
        Assert.Equal(HouseStatus.PendingPurchase, manager.HouseStatus);
        Assert.Equal((0, 0), (manager.SetIndex, manager.LevelIndex));
        Assert.Same(_fixture.Room(0, 0), manager.Info);
        Assert.Equal(1, manager.LevelNumber);
        Assert.Equal(0, manager.LevelsLoop);
        Assert.Equal(10, manager.TotalLevels);
    }

    /// <summary>
    /// The place is (level − 1) % 10, counted through the houses in turn. Level 25 leaves 4, which
    /// uses up the first house's 4 rooms and lands on room 0 of the second. int.MaxValue leaves 6,
    /// which is room 2 of the second.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(4, 0, 3)]
    [InlineData(5, 1, 0)]
    [InlineData(7, 1, 2)]
    [InlineData(10, 1, 5)]
    [InlineData(11, 0, 0)] // the second pass
    [InlineData(20, 1, 5)] // a multiple of the catalogue: the last room, where play had reached
    [InlineData(25, 1, 0)]
    [InlineData(1001, 0, 0)]
    [InlineData(int.MaxValue, 1, 2)]
    public void Initialize_FindsTheHouseAndRoomOfTheSavedLevel(int level, int house, int room)
    {
        var manager = _fixture.StartAtLevel(level);

        Assert.Equal(level, manager.Level);
        Assert.Equal((house, room), (manager.SetIndex, manager.LevelIndex));
        Assert.Same(_fixture.Room(house, room), manager.Info);
        // LevelNumber is the one-based place within a single pass, so level 25 gives 1 + 4 + 0 =
        // 5.
        Assert.Equal(1 + (house == 1 ? 4 : 0) + room, manager.LevelNumber);
    }

    [Fact]
    public void Initialize_LandsWhereAdvancingOneRoomAtATimeFromTheStartLands()
    {
        // One pass has six rooms, so twenty levels go round the end of the catalogue three times,
        // and the one-room house forces two house changes in a row.
        using var walk = new LevelsFixture(2, 1, 3);
        var walker = walk.Start();
        for (var level = 1; level <= 20; level++)
        {
            // A new fixture per level gives the restored manager its own save folder, apart from
            // the walker's progress.
            using var restored = new LevelsFixture(2, 1, 3);

            var manager = restored.StartAtLevel(level);

            Assert.Equal((walker.SetIndex, walker.LevelIndex), (manager.SetIndex, manager.LevelIndex));
            walker.NextLevel();
        }
    }

    [Fact]
    public void NextLevel_AfterTheLastRoomOfAHouse_MovesToTheNextHouseAndSavesTheCounter()
    {
        var manager = _fixture.StartAtLevel(4);

        manager.NextLevel();

        Assert.Equal(5, manager.Level);
        Assert.Equal((1, 0), (manager.SetIndex, manager.LevelIndex));
        Assert.Same(_fixture.Room(1, 0), manager.Info);
        Assert.Equal(0, manager.LevelsLoop);
        Assert.Equal("5", _fixture.Folder.Store.GetString(SaveKeys.LevelKey));
        // No pass was completed, so the loop counter must not have been written.
        Assert.False(_fixture.Folder.Store.HasKey(SaveKeys.LevelsLoopKey));
    }

    [Fact]
    public void NextLevel_PastLastHouse_WrapsAndCountsLoop()
    {
        var manager = _fixture.StartAtLevel(10);

        manager.NextLevel();

        Assert.Equal((0, 0), (manager.SetIndex, manager.LevelIndex));
        Assert.Same(_fixture.Room(0, 0), manager.Info);
        Assert.Equal(11, manager.Level);
        Assert.Equal(1, manager.LevelsLoop);

        // Reopening makes the reads below come from what was saved, not from what the manager
        // holds in memory.
        _fixture.Folder.Reopen();
        Assert.Equal(11, _fixture.Folder.Saver.GetIntProperty(SaveKeys.LevelKey, 0));
        Assert.Equal(1, _fixture.Folder.Saver.GetIntProperty(SaveKeys.LevelsLoopKey, 0));
    }

    [Fact]
    public void NextLevel_PastLastHouse_SavesTheLevelAndTheLoopInOneReplacementOfTheFile()
    {
        var manager = _fixture.StartAtLevel(10);
        var replacements = new List<string>();
        // The hook gets the path of the temporary file before it replaces the save, so it can
        // record the content of each replacement. It is set after the start, so only writes made
        // by NextLevel are counted.
        _fixture.Folder.Store.BeforeReplace = temporary => replacements.Add(File.ReadAllText(temporary));

        manager.NextLevel();

        // Two separate writes would fail the single-entry check; a stop between them could leave
        // level 11 saved with the old loop count.
        var saved = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(Assert.Single(replacements))!;
        Assert.Equal(("11", "1"), (saved[SaveKeys.LevelKey], saved[SaveKeys.LevelsLoopKey]));
    }

    [Fact]
    public void NextLevel_WithinAHouse_MovesOneRoomOn()
    {
        var manager = _fixture.StartAtLevel(6);

        manager.NextLevel();

        Assert.Equal((1, 2), (manager.SetIndex, manager.LevelIndex));
        Assert.Equal(7, manager.Level);
        Assert.Equal(6, manager.LevelNumber); // the start-up position, not recomputed
    }

    [Fact]
    public void NextLevel_PassesOverAHouseWithoutRooms()
    {
        // Leaving the only room of house 0 must skip index 1, which has no room to offer, and land
        // on house 2.
        using var fixture = new LevelsFixture(1, 0, 2);
        var manager = fixture.Start();

        manager.NextLevel();

        Assert.Equal((2, 0), (manager.SetIndex, manager.LevelIndex));
        Assert.Same(fixture.Room(2, 0), manager.Info);
    }

    [Fact]
    public void SetHouseStatus_IsSavedAtOnce_AndRestoredWithTheRoomOnTheNextRun()
    {
        var manager = _fixture.StartAtLevel(7);

        manager.SetHouseStatus(HouseStatus.InProcess);
        _fixture.Folder.Reopen();
        // Unlike StartAtLevel, Start writes no level, so the second manager finds the 7 stored
        // earlier.
        var next = _fixture.Start();

        Assert.Equal(HouseStatus.InProcess, next.HouseStatus);
        Assert.Equal((1, 2), (next.SetIndex, next.LevelIndex));
    }

    /// <summary>
    /// Only 0, 1 and 2 stand for a status. Numbers on either side of that range and text that is
    /// not a whole number fall back to the default.
    /// </summary>
    [Theory]
    [InlineData("0", HouseStatus.PendingPurchase)]
    [InlineData("1", HouseStatus.InProcess)]
    [InlineData("2", HouseStatus.PendingSale)]
    [InlineData("3", HouseStatus.PendingPurchase)]
    [InlineData("-1", HouseStatus.PendingPurchase)]
    [InlineData("1x", HouseStatus.PendingPurchase)]
    public void Initialize_ReadsTheSavedHouseStatus_AndAnUnknownOneAsTheDefault(string stored, HouseStatus expected)
    {
        _fixture.Folder.Store.SetString(SaveKeys.HouseStatusKey, stored);

        var manager = _fixture.Start();

        Assert.Equal(expected, manager.HouseStatus);
    }

    [Fact]
    public void Initialize_OfAnOutOfRangeHouseStatus_SaysSoInTheLog()
    {
        _fixture.Folder.Store.SetString(SaveKeys.HouseStatusKey, "7");

        _fixture.Start();

        Assert.Contains(_fixture.Runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("house status 7", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each case stores one bad value and leaves the other keys unset. "2147483648" is one above
    /// int.MaxValue, and "7 " is refused for its trailing space.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.LevelKey, "0", 1)]
    [InlineData(SaveKeys.LevelKey, "-3", 1)]
    [InlineData(SaveKeys.LevelKey, "-2147483648", 1)] // its room index overflowed past the end of the house
    [InlineData(SaveKeys.LevelKey, "2147483648", 1)]
    [InlineData(SaveKeys.LevelKey, "7 ", 1)]
    [InlineData(SaveKeys.LevelsLoopKey, "-1", 0)]
    [InlineData(SaveKeys.LevelsLoopKey, "lots", 0)]
    [InlineData(SaveKeys.TotalGamesCountKey, "-12", 0)]
    [InlineData(SaveKeys.HouseStatusKey, "9", 0)]
    public void Initialize_OfASavedCounterOutsideWhatItMeans_ReadsItsDefaultWithAWarning(string key, string stored, int expected)
    {
        _fixture.Folder.Store.SetString(key, stored);

        var manager = _fixture.Start();

        var read = key switch
        {
            SaveKeys.LevelKey => manager.Level,
            SaveKeys.LevelsLoopKey => manager.LevelsLoop,
            SaveKeys.TotalGamesCountKey => manager.TotalGamesPlayed,
            _ => (int)manager.HouseStatus,
        };
        Assert.Equal(expected, read);
        Assert.Equal((0, 0), (manager.SetIndex, manager.LevelIndex));
        Assert.Same(_fixture.Room(0, 0), manager.Info);
        Assert.Contains(_fixture.Runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(stored, StringComparison.Ordinal));
    }

    /// <summary>
    /// The warning must tell a well-formed number that does not fit an int from text that is no
    /// number, such as a lone minus sign.
    /// </summary>
    [Theory]
    [InlineData("999999999999", "a whole number out of range")]
    [InlineData("-99999999999", "a whole number out of range")]
    [InlineData("12a", "not a whole number")]
    [InlineData("-", "not a whole number")]
    public void Initialize_OfAnUnreadableLevel_SaysWhatIsWrongWithIt(string stored, string problem)
    {
        _fixture.Folder.Store.SetString(SaveKeys.LevelKey, stored);

        _fixture.Start();

        Assert.Contains(_fixture.Runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"level {stored} is {problem};", StringComparison.Ordinal));
    }

    [Fact]
    public void NextLevel_AtTheLargestCounts_StopsThereAndStillMovesOn()
    {
        _fixture.Folder.Store.SetString(SaveKeys.LevelsLoopKey, "2147483647");
        var manager = _fixture.StartAtLevel(int.MaxValue);

        // From room 2 of the second house, eight moves pass rooms 3 to 5, wrap through the first
        // house's four rooms and end at (1, 0). That wrap would raise the loop count, which is
        // already at its maximum and must stay there instead of overflowing to a negative number.
        for (var room = 0; room < 8; room++)
        {
            manager.NextLevel();
        }

        Assert.Equal(int.MaxValue, manager.Level);
        Assert.Equal(int.MaxValue, manager.LevelsLoop);
        Assert.Equal((1, 0), (manager.SetIndex, manager.LevelIndex));
        _fixture.Folder.Reopen();
        Assert.Equal(int.MaxValue, _fixture.Folder.Saver.GetIntProperty(SaveKeys.LevelKey, 0));
        Assert.Equal(int.MaxValue, _fixture.Folder.Saver.GetIntProperty(SaveKeys.LevelsLoopKey, 0));
    }

    [Fact]
    public void Initialize_ReadsTheLoopAndGamesCounts()
    {
        _fixture.Folder.Store.SetString(SaveKeys.LevelsLoopKey, "3");
        _fixture.Folder.Store.SetString(SaveKeys.TotalGamesCountKey, "12");

        var manager = _fixture.Start();

        Assert.Equal(3, manager.LevelsLoop);
        Assert.Equal(12, manager.TotalGamesPlayed);
    }

    /// <summary>
    /// The neighbours are one index either side, modulo three: house 0 has house 2 before it, and
    /// house 2 has house 0 after it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 2)]
    [InlineData(2, 1, 2, 0)]
    [InlineData(3, 2, 0, 1)]
    public void NextAndPreviousSet_WrapRoundTheCatalogue(int level, int current, int next, int previous)
    {
        // One room per house makes level n the house at index n − 1.
        using var fixture = new LevelsFixture(1, 1, 1);

        var manager = fixture.StartAtLevel(level);

        Assert.Same(fixture.Settings.sets[current], manager.CurrentSet);
        Assert.Same(fixture.Settings.sets[next], manager.NextSet);
        Assert.Same(fixture.Settings.sets[previous], manager.PreviousSet);
    }

    [Fact]
    public void StepIndex_IsTheCataloguesStartingStepLessOne()
    {
        // The settings must be replaced before Start, which hands them to the manager.
        _fixture.Settings = _fixture.Settings with { step = 3 };

        Assert.Equal(2, _fixture.Start().StepIndex);
    }

    [Fact]
    public void Initialize_OfAnEmptyCatalogue_LeavesNoCurrentRoom()
    {
        using var fixture = new LevelsFixture();
        // A fixture built without room counts falls back to houses of 4 and 6 rooms, so the empty
        // catalogue has to be set explicitly.
        fixture.Settings = fixture.Settings with { sets = [] };

        var manager = fixture.Start();
        // With no room to move to, the call must still return and raise the counter from 1 to 2.
        manager.NextLevel();

        Assert.Null(manager.Info);
        Assert.Equal(0, manager.TotalLevels);
        Assert.Equal(2, manager.Level);
        Assert.Throws<InvalidOperationException>(() => manager.CurrentSet);
    }
}
