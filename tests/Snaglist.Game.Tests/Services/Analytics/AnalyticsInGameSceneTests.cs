/*
 * Boots the whole composed game on a headless host and checks analytics as the game scene wires
 * it. Boot must run first in a test, since it starts the composition on a temporary data folder
 * and steps frames until the game scene is active. Events then go through the static manager to
 * the journal file, or services are resolved from the scene's container.
 */
using Snaglist.Engine.Analytics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Game.Composition;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Analytics;

namespace Snaglist.Game.Tests.Services.Analytics;

public sealed class AnalyticsInGameSceneTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private readonly string _data = Directory.CreateTempSubdirectory("snaglist-analytics-").FullName;

    public AnalyticsInGameSceneTests() => _host = new HeadlessHost(_runtime);

    public void Dispose()
    {
        // The runtime goes first so that it has let go of its files before the folder is deleted.
        _runtime.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private void Boot()
    {
        GameComposition.Start(_runtime, _data);
        // Fails the test if the game scene is not active within 600 frames, so a stuck boot cannot
        // hang it.
        Assert.True(_host.RunUntil(() => _runtime.ActiveScene.Name == GameScene.Name, maxFrames: 600));
        _host.RunFrames(2);
    }

    [Fact]
    public void TheGameScene_StartsBothProviders_AndItsReportsReachTheDataFolder()
    {
        Boot();

        AnalyticsManager.TrackProgressionEvent(AnalyticsProgressionEventType.Started, LevelPartType.Repair, 1);
        // Ends the run so that the journal file is complete before it is read; Dispose later calls
        // this a second time.
        _runtime.Dispose();

        var lines = File.ReadAllLines(Path.Combine(_data, AnalyticsJournal.FileName));
        // Two initialize lines and one line per provider for the single event.
        Assert.Equal(4, lines.Length);
        Assert.Contains("\"provider\":\"GameAnalytics\",\"call\":\"initialize\"", lines[0], StringComparison.Ordinal);
        Assert.Contains("\"provider\":\"ByteBrew\",\"call\":\"initialize\"", lines[1], StringComparison.Ordinal);
        Assert.Contains("\"names\":[\"Repair\",\"Level_1\"]", lines[2], StringComparison.Ordinal);
        Assert.Contains("\"names\":[\"Repair\",\"level_1\"]", lines[3], StringComparison.Ordinal);
    }

    [Fact]
    public void TheLevelRecordsBuilder_IsMadeByTheSceneContainer()
    {
        Boot();
        var container = _runtime.ActiveScene.FindObjectOfType<SceneContext>()!.Container;

        var holder = container.Resolve<LevelProgressionHolder>();
        holder.StartGame();

        // The data folder is new, so there is no saved progress and the game begins at level 1.
        Assert.Equal("Level_1", holder.StartLevelProgressionData!.LevelName);
        // Resolving again gives the same object, so the start data recorded above is shared by
        // whoever asks for the holder.
        Assert.Same(holder, container.Resolve<LevelProgressionHolder>());
        Assert.Same(_runtime.ActiveScene.FindObjectOfType<AnalyticsManager>(), container.Resolve<AnalyticsManager>());
    }
}
