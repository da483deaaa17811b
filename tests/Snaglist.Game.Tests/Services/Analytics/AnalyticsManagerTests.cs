/*
 * Sends progression events through the static AnalyticsManager or directly to a provider, and
 * reads the result back from the runtime's AnalyticsJournal. The manager works with the provider
 * components on its own game object, so MakeManager adds and injects them while the object is
 * being set up. Journal entries are compared as text, which fixes the provider order, the event
 * names and their arguments together.
 */
using Snaglist.Engine.Analytics;
using Snaglist.Engine.Core;
using Snaglist.Game.Services.Analytics;

namespace Snaglist.Game.Tests.Services.Analytics;

public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private AnalyticsJournal Journal => _world.Runtime.Module<AnalyticsJournal>();

    /// <summary>
    /// Leaves out the initialize entry that each provider writes when a manager is made, so tests
    /// see just the events they caused.
    /// </summary>
    private List<string> Traffic => Journal.Events.Where(e => e.Call != "initialize").Select(e => e.ToString()).ToList();

    // The manager with its providers in the order the game scene adds them.
    private AnalyticsManager MakeManager(bool gameAnalytics = true, bool byteBrew = true)
        => _world.Make<AnalyticsManager>("Analytics", manager =>
        {
            if (gameAnalytics)
            {
                manager.GameObject.AddComponent<GameAnalyticsProvider>();
            }
            if (byteBrew)
            {
                manager.GameObject.AddComponent<ByteBrewAnalyticsProvider>();
            }
            // Injection walks the components present on the object, so it has to follow the adding
            // of the providers.
            var services = _world.Services();
            foreach (var component in manager.GameObject.Components)
            {
                services.Inject(component);
            }
        });

    [Fact]
    public void OneLevel_ReportsTheInspectionAndRepairTraffic_InOrder()
    {
        MakeManager();

        AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Started, LevelPartType.Level, 5);
        AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Completed, LevelPartType.Level, 5);
        AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Started, LevelPartType.Repair, 5);
        AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Completed, LevelPartType.Repair, 5);

        // A Level event gives three entries, because GameAnalytics also gets the bare level
        // number; a Repair event gives two. The four calls make 3 + 3 + 2 + 2 = 10.
        Assert.Equal(
        [
            "GameAnalytics progression Start [Level, Level_5]",
            "GameAnalytics progression Start [5]",
            "ByteBrew progression Started [Level, level_5]",
            "GameAnalytics progression Complete [Level, Level_5]",
            "GameAnalytics progression Complete [5]",
            "ByteBrew progression Completed [Level, level_5]",
            "GameAnalytics progression Start [Repair, Level_5]",
            "ByteBrew progression Started [Repair, level_5]",
            "GameAnalytics progression Complete [Repair, Level_5]",
            "ByteBrew progression Completed [Repair, level_5]",
        ], Traffic);
    }

    [Fact]
    public void MakingTheManager_StartsEachProviderOnce_InComponentOrder()
    {
        MakeManager();
        // Further frames must not initialize a provider again.
        _world.RunFrames(3);

        Assert.Equal(["GameAnalytics initialize", "ByteBrew initialize"], Journal.Events.Select(e => e.ToString()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnItsFirstFrame_TheManagerSaysInOneLineWhereTheEventsGo(bool toAFolder)
    {
        var folder = Directory.CreateTempSubdirectory("snaglist-journal-").FullName;
        try
        {
            if (toAFolder)
            {
                // The journal needs its folder before the manager's first frame, when the line
                // naming the destination is logged.
                Journal.Open(folder);
            }
            MakeManager();
            _world.RunFrames(3);

            var line = toAFolder
                ? $"Analytics: events are written to {Path.Combine(folder, AnalyticsJournal.FileName)}; nothing is sent."
                : "Analytics: events are kept in memory for this run; nothing is sent.";
            // Searching without the first letter catches both "Analytics" and "analytics", so a
            // second line on the subject in either spelling fails the test.
            Assert.Equal([line], _world.Runtime.Log.Entries.Select(e => e.Message).Where(m => m.Contains("nalytics", StringComparison.Ordinal)));
        }
        finally
        {
            // Writes what is pending while the folder still exists; the world is disposed only
            // after this method has ended.
            Journal.Flush();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AManagerWithoutProviders_SendsNothing()
    {
        MakeManager(gameAnalytics: false, byteBrew: false);

        AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Started, LevelPartType.Level, 1);

        // Checks the whole journal and not Traffic, so an initialize entry would fail it too.
        Assert.Empty(Journal.Events);
    }

    [Fact]
    public void ASecondManager_ReplacesTheFirstsProviders_AndADestroyedOneIsNotReached()
    {
        var first = MakeManager();
        EngineObject.Destroy(first.GameObject);
        // Destruction is carried out by the frame, so one has to run before the event is sent.
        _world.RunFrames(1);
        AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Started, LevelPartType.Repair, 1);
        Assert.Empty(Traffic);

        MakeManager(byteBrew: false);
        // The manager made just before is still alive with its GameAnalytics provider, yet the
        // static call now reaches the newest manager's ByteBrew alone.
        MakeManager(gameAnalytics: false);
        AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Started, LevelPartType.Repair, 2);

        Assert.Equal(["ByteBrew progression Started [Repair, level_2]"], Traffic);
    }

    /// <summary>
    /// Zero is a real score and is sent as "score 0"; the NoScore value alone leaves the score off.
    /// </summary>
    [Theory]
    [InlineData(AnalyticsProvider.NoScore, "GameAnalytics progression Fail [Level_3, Step_2]")]
    [InlineData(0, "GameAnalytics progression Fail [Level_3, Step_2] score 0")]
    [InlineData(40, "GameAnalytics progression Fail [Level_3, Step_2] score 40")]
    public void GameAnalytics_StepForm_SendsTheScoreUnlessItIsNone(int score, string expected)
    {
        var provider = MakeManager(byteBrew: false).GetComponent<GameAnalyticsProvider>()!;

        provider.TrackProgressionEvent(AnalyticsProgressionEventType.Failed, 3, 2, score);

        Assert.Equal([expected], Traffic);
    }

    [Fact]
    public void ByteBrew_StepForm_IsTheLevelStage_AndNamedEventsLoseTheirParameters()
    {
        var provider = MakeManager(gameAnalytics: false).GetComponent<ByteBrewAnalyticsProvider>()!;

        // ByteBrew has no step form here: step 2 and score 40 are dropped and level 3 is reported
        // as a Level stage.
        provider.TrackProgressionEvent(AnalyticsProgressionEventType.Completed, 3, 2, 40);
        provider.SendEvent("shop", new Dictionary<string, object> { ["coins"] = 5 });

        Assert.Equal(["ByteBrew progression Completed [Level, level_3]", "ByteBrew custom [shop]"], Traffic);
    }

    [Theory]
    [InlineData(LevelPartType.Level)]
    [InlineData(LevelPartType.Repair)]
    public void AProgressionTypeOutsideTheThree_FailsOnTheTypeArgument(LevelPartType part)
    {
        MakeManager();

        // The cast makes a value outside the three known types. The call throws before either
        // provider has written an entry, so no half-reported event is left behind.
        var error = Assert.Throws<ArgumentOutOfRangeException>(
            () => AnalyticsManager.TrackProgressionEvent((AnalyticsProgressionEventType)3, part, 1));

        Assert.Equal("type", error.ParamName);
        Assert.Empty(Traffic);
    }
}
