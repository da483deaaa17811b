/*
 * Checks the records that LevelProgressionHolder builds when a game starts and finishes, the
 * parameter list made from a finish record, and the saved count of lost attempts. The holder draws
 * on the levels manager, the saved counters and the engine clock, so a test prepares the store and
 * rooms first, then starts the manager, and steps frames between StartGame and FinishGame. Frames
 * have a fixed length, which makes the measured time exact.
 */
using Snaglist.Engine.Injection;
using Snaglist.Engine.Storage;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Analytics;
using Snaglist.Game.Tests.Levels;

namespace Snaglist.Game.Tests.Services.Analytics;

public sealed class LevelRecordsTests : IDisposable
{
    /// <summary>
    /// Groups of two and three rooms, numbered on from one another: 1 and 2, then 3 to 5. Level 4
    /// is thus group 1, room 1, counting from zero.
    /// </summary>
    private readonly LevelsFixture _levels = new(2, 3);
    private readonly GameWorld _world;

    public LevelRecordsTests()
    {
        // A quarter second has an exact float value, so sums of frames can be compared without a
        // tolerance.
        _world = new GameWorld(step: 0.25f);
    }

    public void Dispose()
    {
        _world.Dispose();
        _levels.Dispose();
    }

    private LevelProgressionHolder MakeHolder(LevelsManager manager)
    {
        var container = new Container();
        container.Bind(manager);
        container.Bind(_world.Runtime.Time);
        // The holder is made at the first Resolve, from the manager and the clock bound above.
        container.BindLazy<LevelProgressionHolder>();
        return container.Resolve<LevelProgressionHolder>();
    }

    [Fact]
    public void StartAndFinish_DescribeTheCurrentRoom_AndTheFinishIsTimedFromTheStart()
    {
        // The counters and the changed room are in place before StartAtLevel, so the manager
        // starts with them.
        _levels.Folder.Store.SetString(SaveKeys.TotalGamesCountKey, "7");
        _levels.Folder.Store.SetString(SaveKeys.LevelsLoopKey, "2");
        _levels.ChangeRoom(1, 1, room => room with { Difficult = LevelDifficult.Hard, Type = LevelType.Boss });
        var holder = MakeHolder(_levels.StartAtLevel(4));

        // Moves the clock off zero, so a finish timed from the start of the run would show 1.25 s
        // and not 3 * 0.25 = 0.75 s.
        _world.RunFrames(2);
        holder.StartGame();
        _world.RunFrames(3);
        holder.FinishGame(LevelResult.Lose, 0.25f);

        var expectedStart = new StartLevelProgressionData
        {
            LevelNumber = 4,
            LevelName = "Level_4",
            TotalGamesPlayed = 7,
            LevelDifficult = "Hard",
            LevelType = "Boss",
            LevelLoop = 2,
            LevelRandom = false,
            GameMode = "Classic",
        };
        // The records compare by value, so a field that is not listed must hold its default.
        Assert.Equal(expectedStart, holder.StartLevelProgressionData);
        Assert.Equal(
            new FinishLevelProgressionData { LevelResult = "Lose", Time = 0.75f, Progress = 0.25f, Continue = 0 } with
            {
                LevelNumber = 4, LevelName = "Level_4", TotalGamesPlayed = 7, LevelDifficult = "Hard",
                LevelType = "Boss", LevelLoop = 2, GameMode = "Classic",
            },
            holder.FinishLevelProgressionData);
    }

    [Fact]
    public void WithoutACurrentRoom_DifficultyAndTypeAreEmpty()
    {
        var empty = new LevelsFixture(0);
        try
        {
            var holder = MakeHolder(empty.Start());

            holder.StartGame();
            holder.FinishGame(LevelResult.Win, 1f);

            // With no room to describe, the texts are empty and not null, and starting or
            // finishing does not throw.
            Assert.Equal(("", ""), (holder.StartLevelProgressionData!.LevelDifficult, holder.StartLevelProgressionData.LevelType));
            Assert.Equal(("", "Win"), (holder.FinishLevelProgressionData!.LevelType, holder.FinishLevelProgressionData.LevelResult));
        }
        finally
        {
            empty.Dispose();
        }
    }

    [Fact]
    public void TheFinishParameters_FollowTheStartOnes_InOrder()
    {
        var data = new FinishLevelProgressionData { LevelNumber = 3, LevelName = "Level_3", LevelResult = "Win", Time = 12.5f };

        var parameters = AppMetricaAnalyticsProvider.FinishParameters(data);

        Assert.Equal(
            ["level_number", "level_name", "level_count", "level_diff", "level_loop", "level_random", "level_type", "game_mode",
             "result", "time", "progress", "continue"],
            parameters.Select(p => p.Key));
        // Eight start parameters come first, so the finish's own begin at index 8. Values keep
        // their types: the number stays an int and the time a float.
        Assert.Equal<object>([3, "Level_3", "Win", 12.5f], [parameters[0].Value, parameters[1].Value, parameters[8].Value, parameters[9].Value]);
    }

    [Fact]
    public void ALostAttempt_IsCountedAndKeptUnderItsKey()
    {
        var folder = new SaveFolder(_world.Runtime.Log);
        try
        {
            var container = new Container();
            container.Bind(folder.Saver);
            var facebook = _world.Make<FacebookManager>("Social", f => container.Inject(f));

            // Two calls count as two attempts and their arguments add up: 2 + 3 = 5 goals.
            facebook.OnLose(2);
            facebook.OnLose(3);
            folder.Reopen();

            // A new store on the same folder reads what was written to disk, not what the first
            // store holds in memory.
            Assert.Equal("{\"Attempts\":2,\"Goals\":5,\"CompleteTime\":0}", new PreferenceStore(folder.Path, _world.Runtime.Log).GetString(SaveKeys.AttemptsData));
        }
        finally
        {
            folder.Dispose();
        }
    }
}
