/*
 * Checks loading a scene over several frames: it is built asleep, waits until activation is
 * allowed, then wakes and takes the place of the active scene. The headless host moves the load on
 * frame by frame, and the build iterators yield their progress as a fraction of 1. Recorder
 * components and the load's event handlers write to the one _log list, so the order of its entries
 * is the order of events.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Tests.Core;

public sealed class SceneLoadOperationTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private readonly List<string> _log = new();

    public SceneLoadOperationTests() => _host = new HeadlessHost(_runtime);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void HeldBackScene_IsBuiltAsleep_AndProgressStopsAtNinetyPercent()
    {
        var load = _runtime.LoadSceneAsync("Game", Build());

        _host.RunFrame();
        // The build has yielded 0.5, and building fills only the first 0.9 of the bar: 0.5 x 0.9 =
        // 0.45.
        Assert.Equal(0.45f, load.Progress, 3);
        for (var i = 0; i < 5; i++)
        {
            _host.RunFrame();
        }

        Assert.Equal(SceneLoadOperation.BuiltProgress, load.Progress);
        Assert.False(load.IsDone);
        Assert.Single(load.Scene.RootObjects);
        // The scene already holds its object with a Recorder, so an empty log means neither Awake
        // nor Start has run.
        Assert.Empty(_log);
        Assert.NotEqual(load.Scene, _runtime.ActiveScene);
    }

    [Fact]
    public void Activation_RunsWiringBeforeAwake_AndTheActivatedHookBeforeStart()
    {
        var loader = _runtime.ActiveScene;
        new GameObject(_runtime, "loader bar");
        var load = _runtime.LoadSceneAsync("Game", Build());
        load.Activating += _ => _log.Add("activating");
        load.Activated += _ => _log.Add("activated");
        _host.RunFrame();
        _host.RunFrame();

        load.AllowSceneActivation = true;
        // This single frame does the whole hand-over: both hooks, Awake, Start, the change of
        // active scene and the unloading of the old one.
        _host.RunFrame();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(new[] { "activating", "Awake", "activated", "Start" }, _log);
        Assert.Same(load.Scene, _runtime.ActiveScene);
        Assert.False(loader.IsLoaded);
        Assert.DoesNotContain(loader, _runtime.Scenes);
    }

    [Fact]
    public void FailingBuild_StopsTheStartUpWithItsMessage()
    {
        var load = _runtime.LoadSceneAsync("Broken", Failing());

        var outcome = _host.Run(new RunLimits(Frames: 5));

        // The exception thrown inside the iterator does not escape Run; it comes back as the
        // outcome, with its message kept in FatalError.
        Assert.Equal(RunOutcome.Failed, outcome);
        Assert.Contains("no street", _runtime.FatalError!.Message);
        Assert.False(load.Scene.IsLoaded);
    }

    [Fact]
    public void KeptObject_SurvivesTwoReplacingLoads_WhileNewObjectsGoToTheNewScene()
    {
        var kept = new GameObject(_runtime, "reporter");
        new GameObject(_runtime, "child").Transform.SetParent(kept.Transform, worldPositionStays: false);
        var ticks = kept.AddComponent<Ticker>();
        // Asked for the child, yet the parent must survive as well: keeping an object keeps the
        // whole tree it belongs to.
        _runtime.DontDestroyOnLoad(kept.Transform.GetChild(0).GameObject);
        // The second load shows that being kept is not used up by the first.
        for (var load = 0; load < 2; load++)
        {
            var operation = _runtime.LoadSceneAsync("Game" + load, Build());
            operation.AllowSceneActivation = true;
            Assert.True(_host.RunUntil(() => operation.IsDone, maxFrames: 10));
        }
        var later = new GameObject(_runtime, "made after the loads");
        _host.RunFrame();

        Assert.False(kept.IsDestroyed);
        Assert.False(kept.Transform.GetChild(0).GameObject.IsDestroyed);
        Assert.True(kept.Scene.IsPersistent);
        Assert.Same(kept.Scene, kept.Transform.GetChild(0).GameObject.Scene);
        Assert.Equal("Game1", later.Scene.Name);
        Assert.True(ticks.Updates > 3);
    }

    private IEnumerable<object?> Build()
    {
        yield return 0.5f;
        var go = new GameObject(_runtime, "state machine");
        // The log is handed over after AddComponent, which works because nothing wakes during a
        // build. Otherwise Awake would write to the Recorder's own default list.
        go.AddComponent<Recorder>().Log = _log;
        yield return 1f;
    }

    private static IEnumerable<object?> Failing()
    {
        yield return 0.1f;
        throw new InvalidOperationException("no street");
    }

    private sealed class Ticker : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    private sealed class Recorder : Component
    {
        public List<string> Log { get; set; } = new();

        protected override void Awake() => Log.Add("Awake");

        protected override void Start() => Log.Add("Start");
    }
}
