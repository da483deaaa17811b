using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Storage;
using Snaglist.Game.Common;
using Snaglist.Game.Composition;
using Snaglist.Game.Loading;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Loading;

public sealed class WarmUpsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-warmups-").FullName;
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;

    public WarmUpsTests() => _host = new HeadlessHost(_runtime);

    public void Dispose()
    {
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TheLoader_StartsEveryEntryOfItsPhases_AndWakesTheGameOnlyOnceAllHaveEnded()
    {
        var launch = new Probe(WarmUpPhase.Launch);
        var beforeWindow = new Probe(WarmUpPhase.BeforeWindow);
        var loaderScene = new Probe(WarmUpPhase.LoaderScene);
        var gameBuild = new Probe(WarmUpPhase.GameBuild);
        var laterGameBuild = new Probe(WarmUpPhase.GameBuild);
        var sceneBuilt = new Probe(WarmUpPhase.SceneBuilt);
        var setup = new GameSetup(FixtureContent.Write(Path.Combine(_folder, "content")), new DataSaver(new PreferenceStore(_folder, _runtime.Log)))
        {
            WarmUps = [launch, beforeWindow, loaderScene, gameBuild, laterGameBuild, sceneBuilt],
        };

        GameComposition.Start(_runtime, setup);
        // The loader scene's phase starts as it is built, in the first frame; the game's build starts its own
        // phase once the content is read, in the list's order, each from a context of its phase.
        Assert.Equal(0, loaderScene.Starts);
        _host.RunFrame();
        Assert.Equal(1, loaderScene.Starts);
        Assert.True(_host.RunUntil(() => laterGameBuild.Starts > 0, maxFrames: 60));
        Assert.True(gameBuild.StartedAt < laterGameBuild.StartedAt);
        // What waits on the sections' bindings starts once they are built.
        Assert.True(_host.RunUntil(() => sceneBuilt.Starts > 0, maxFrames: 60));
        Assert.All(new[] { loaderScene, gameBuild, laterGameBuild, sceneBuilt }, probe => Assert.Equal(probe.Phase, probe.ContextPhase));

        // Each phase holds the game back until its last run is done.
        _host.RunFrames(120);
        Assert.Equal(LoaderScene.Name, _runtime.ActiveScene.Name);
        gameBuild.IsDone = true;
        laterGameBuild.IsDone = true;
        _host.RunFrames(30);
        Assert.Equal(LoaderScene.Name, _runtime.ActiveScene.Name);
        sceneBuilt.IsDone = true;
        _host.RunFrames(30);
        Assert.Equal(LoaderScene.Name, _runtime.ActiveScene.Name);
        Assert.Equal(0, loaderScene.Ends);
        loaderScene.IsDone = true;
        Assert.True(_host.RunUntil(() => _runtime.ActiveScene.Name == GameScene.Name, maxFrames: 10));

        // Every run of the loader's phases was ended once, before the game woke; the executable's phases are not the loader's to start.
        Assert.All(new[] { loaderScene, gameBuild, laterGameBuild, sceneBuilt }, probe => Assert.Equal((1, 1), (probe.Starts, probe.Ends)));
        Assert.All(new[] { launch, beforeWindow }, probe => Assert.Equal(0, probe.Starts));
        _host.RunFrames(5);
        Assert.All(new[] { loaderScene, gameBuild, laterGameBuild, sceneBuilt }, probe => Assert.Equal(1, probe.Ends));
    }

    [Fact]
    public void TheGamesList_HasEveryEntryNamedOnce_AndEachPhaseInTheOrderItStarts()
    {
        var names = WarmUps.All.Select(entry => entry.Name).ToList();
        var phases = WarmUps.All.Select(entry => entry.Phase).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(phases.Order(), phases);
        Assert.Equal(Enum.GetValues<WarmUpPhase>(), phases.Distinct());
    }

    [Fact]
    public void AContext_RefusesWhatItsPhaseDoesNotHave()
    {
        var launch = WarmUpContext.Launch(_folder);
        var beforeWindow = WarmUpContext.BeforeWindow(_runtime, null);

        Assert.Equal(_folder, launch.DataFolder);
        Assert.Contains("Launch phase asked for the runtime", Assert.Throws<InvalidOperationException>(() => launch.Runtime).Message);
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), beforeWindow.ContentFolder);
        Assert.Throws<InvalidOperationException>(() => beforeWindow.Content);
        Assert.Throws<InvalidOperationException>(() => WarmUpContext.LoaderScene(new GameObject(_runtime, "Loader")).DataFolder);
    }

    // A warm-up that counts its starts and ends and is done only when the test says so.
    private sealed class Probe(WarmUpPhase phase) : IWarmUp, IWarmUpRun
    {
        private static int s_order;

        public string Name => $"Probe {phase}";

        public WarmUpPhase Phase => phase;

        public WarmUpPhase? ContextPhase { get; private set; }

        public int Starts { get; private set; }

        public int StartedAt { get; private set; }

        public int Ends { get; private set; }

        public bool IsDone { get; set; }

        public IWarmUpRun Start(WarmUpContext context)
        {
            ContextPhase = context.Phase;
            Starts++;
            StartedAt = Interlocked.Increment(ref s_order);
            return this;
        }

        public void End() => Ends++;
    }
}
