/*
 * Covers the reporter's driver at three points: started by the whole game composition, duplicated,
 * and receiving focus and pause notifications. The first test runs the real start-up on a headless
 * host with a temporary data folder; the other two use ReportingRun, whose Start creates the
 * driver and steps one frame. Results are read mostly from the runtime's log, so the exact message
 * texts matter here.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Logging;
using Snaglist.Game.Composition;
using Snaglist.Game.Reporting;

namespace Snaglist.Game.Tests.Reporting;

public sealed class TessalyBehaviourTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, so the device id found in it was written by that test's own run.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("snaglist-tessaly-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void TheLoaderStartsTheReporter_WhichOutlivesTheLoaderScene_AndKeepsTheDeviceId()
    {
        using var runtime = new Runtime();
        var host = new HeadlessHost(runtime);

        GameComposition.Start(runtime, _data);
        // RunUntil gives up after 600 frames, so a start-up that never reaches the game scene
        // fails here and does not hang.
        Assert.True(host.RunUntil(() => runtime.ActiveScene.Name == GameScene.Name, maxFrames: 600));
        host.RunFrames(2);

        var driver = TessalyBehaviour.Instance;
        Assert.True(driver.Exists());
        // Living in a scene other than the game's is what shows that the driver was carried past
        // the scene change.
        Assert.NotEqual(GameScene.Name, driver.GameObject.Scene.Name);
        Assert.Single(runtime.Log.Entries, e => e.Message == "Initializing Tessaly");
        Assert.True(runtime.Log.Contains(LogLevel.Info, "no reporting server is set"));
        Assert.Equal(TessalySetup.Of(runtime).DeviceId, File.ReadAllText(Path.Combine(_data, "device-id")));
        Assert.Equal("snaglist", TessalyAnalytics.CurrentSettings?.AppId);
    }

    [Fact]
    public void ASecondDriver_RemovesItself_AndEveryNotificationIsHandledOnce()
    {
        using var run = new ReportingRun(new Snaglist.Game.Reporting.Settings { AppId = "snaglist" });
        var first = run.Start();

        var second = new GameObject(run.Runtime, "Another Tessaly").AddComponent<TessalyBehaviour>();
        run.Advance(1f);
        // With two live drivers this one notification would be logged twice, so the single pause
        // entry below also proves that the second is out of action.
        run.Runtime.RaiseApplicationFocus(false);

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, TessalyBehaviour.Instance);
        Assert.Single(run.Runtime.Log.Entries, e => e.Message == "Initializing Tessaly");
        Assert.Single(run.Runtime.Log.Entries, e => e.Message == "TessalyAnalytics -> ApplicationPaused");
    }

    [Fact]
    public void FocusAndPause_BecomeTheSessionsPauseAndResume()
    {
        using var run = new ReportingRun(new Snaglist.Game.Reporting.Settings { AppId = "snaglist" });
        run.Start();
        // Taken before any notification, to compare with the session in place after the pause and
        // resume.
        var firstSession = run.Reporter.Session;

        run.Runtime.RaiseApplicationFocus(false);
        run.Runtime.RaiseApplicationFocus(true);
        run.Runtime.RaiseApplicationPause(true);

        Assert.NotSame(firstSession, run.Reporter.Session);
        // The first pair comes from start-up, before the test raises anything; the other three
        // pairs follow the three calls above in order.
        Assert.Equal(
            [
                "OnApplicationFocus True", "TessalyAnalytics -> ApplicationResumed",
                "OnApplicationFocus False", "TessalyAnalytics -> ApplicationPaused",
                "OnApplicationFocus True", "TessalyAnalytics -> ApplicationResumed",
                "OnApplicationPause True", "TessalyAnalytics -> ApplicationPaused",
            ],
            run.Runtime.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("OnApplication", StringComparison.Ordinal) || m.StartsWith("TessalyAnalytics", StringComparison.Ordinal)));
    }
}
