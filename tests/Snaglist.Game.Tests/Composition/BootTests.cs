/*
 * Drives the game's start-up on a headless host, frame by frame, from the loader scene to the game
 * scene. Most tests start the real composition over a temporary data folder and then look at the
 * active scene, the status report, the saved preferences or the recorded fatal error. The last two
 * register small probe scenes in the catalogue instead, to check the order of installing,
 * injecting and initialising. Files that start-up reads, such as preferences or altered content,
 * must be in place before GameComposition.Start is called.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.Storage;
using Snaglist.Game.Common;
using Snaglist.Game.Composition;
using Snaglist.Game.Content;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Levels;
using Snaglist.Game.Loading;
using Snaglist.Game.Pool;
using Snaglist.Game.Services;

namespace Snaglist.Game.Tests.Composition;

public sealed class BootTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private readonly string _data = Directory.CreateTempSubdirectory("snaglist-boot-").FullName;

    /// <summary>
    /// Made in the constructor because a field initialiser cannot refer to another instance field,
    /// here _runtime.
    /// </summary>
    public BootTests() => _host = new HeadlessHost(_runtime);

    public void Dispose()
    {
        // The runtime goes first, since the folder below holds the data it was started on.
        _runtime.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void Boot_GoesFromTheLoaderToTheGameScene_WithTheFirstStateEntered()
    {
        GameComposition.Start(_runtime, _data);

        _host.RunFrames(5);
        Assert.Equal(LoaderScene.Name, _runtime.ActiveScene.Name);
        Assert.True(LoaderScene.GameShaders.IsWarmedUp);

        // The frame limit turns a start-up that never finishes into a failed assertion instead of
        // an endless loop.
        Assert.True(_host.RunUntil(() => _runtime.ActiveScene.Name == GameScene.Name, maxFrames: 600));
        _host.RunFrames(2);

        var manager = _runtime.ActiveScene.FindObjectOfType<GameStatesManager>()!;
        Assert.Equal(GameStateName.MenuOutdoorState, manager.TopState?.Name);
        var status = _runtime.Status.Collect();
        Assert.Equal("MenuOutdoorState", status["topState"]);
        Assert.Equal(["MenuOutdoor", "Shared"], Assert.IsType<List<string>>(status["visiblePanels"]));
        Assert.Equal(1, status["level"]);
        Assert.Equal("PendingPurchase", status["houseStatus"]);
        Assert.Equal(0, status["houseIndex"]);
        // The loader belongs to the scene that was left, so it must be gone, even as an inactive
        // object.
        Assert.Null(_runtime.ActiveScene.FindObjectOfType<GameLoader>(includeInactive: true));
    }

    [Fact]
    public void TheLoader_IsUpInTheFirstFrame_AndTheGameWakesInTheFrameItsBuildEnds()
    {
        // With a minimum time of zero the loader has nothing to wait for but the build itself.
        var start = GameComposition.Start(_runtime, _data, ContentWithMinLoadingTime("0"));

        _host.RunFrame();
        Assert.True(start.IsDone);
        Assert.Equal(LoaderScene.Name, _runtime.ActiveScene.Name);
        var load = _runtime.ActiveScene.FindObjectOfType<GameLoader>()!;

        // RunUntil stops as soon as the progress is reached and no frame is run after it, so the
        // next assertion holds only if the scene changes in that same frame.
        Assert.True(_host.RunUntil(() => load.Operation is { Progress: >= SceneLoadOperation.BuiltProgress }, maxFrames: 600));
        Assert.Equal(GameScene.Name, _runtime.ActiveScene.Name);
    }

    [Fact]
    public void GameScene_HasItsNamedCamerasOff_AndAHapticsServiceThatPlaysAndKeepsItsSwitch()
    {
        // Must be written before start-up. The value is the switched-off state, which the status
        // below reports as false and the toggle turns into 1.
        File.WriteAllText(Path.Combine(_data, "prefs.json"), """{ "HapticAvailable": "-1" }""");
        GameComposition.Start(_runtime, _data);
        Assert.True(_host.RunUntil(() => _runtime.ActiveScene.Name == GameScene.Name, maxFrames: 600));
        _host.RunFrames(2);
        var scene = _runtime.ActiveScene;

        var cameras = scene.FindObjectOfType<CamerasHolder>(includeInactive: true)!;
        Assert.Equal([CameraName.Menu, CameraName.Game, CameraName.Finish], Enumerable.Range(0, cameras.Count).Select(i => cameras[i].name));
        Assert.All(Enumerable.Range(0, cameras.Count), i => Assert.False(cameras[i].GameObject.ActiveSelf));
        Assert.NotNull(cameras[CameraName.Game]!.Camera);
        Assert.NotNull(PoolManager.InstanceOrNull);

        // The saved switch is off; the scene's own state channel turns it on, and it is kept for the next run.
        var haptics = scene.FindObjectOfType<HapticsManager>()!;
        Assert.Equal(false, _runtime.Status.Collect()["vibration"]);
        haptics.hapticStateEventChannel!.CallToggled();
        // A new store over the same folder reads what was kept on disk, not the running game's
        // memory. The default 0 differs from both -1 and 1, so a missing key would not pass.
        Assert.Equal(1, new DataSaver(new PreferenceStore(_data, _runtime.Log)).GetIntProperty(SaveKeys.HapticAvailable, 0));

        var player = (RecordingHapticsPlayer)_runtime.Module<HapticsSystem>().Player;
        // Lets the manager's minimum delay between haptics pass before the request is raised.
        _host.RunSeconds(haptics.minDelay);
        haptics.eventChannel!.RaiseEvent(new HapticFeedbackType(HapticPattern.Success));
        Assert.Equal(HapticPattern.Success, Assert.Single(player.Played).Pattern);
    }

    [Fact]
    public void TheTuning_HoldsTheLoaderForItsTime_AndIsOfferedToTheScenesInjection()
    {
        GameComposition.Start(_runtime, _data, ContentWithMinLoadingTime("3"));

        // Just short of the 3 seconds set above, which is also longer than the shipped 1.5, so the
        // loader still being up shows that the altered value is in use.
        _host.RunSeconds(2.8f);
        Assert.Equal(LoaderScene.Name, _runtime.ActiveScene.Name);
        Assert.True(_host.RunUntil(() => _runtime.ActiveScene.Name == GameScene.Name, maxFrames: 120));

        var context = _runtime.ActiveScene.FindObjectOfType<SceneContext>(includeInactive: true)!;
        // Resolved from the scene's own container, so the same tuning that held the loader is what
        // injected fields would get.
        Assert.Equal(3f, context.Container.Resolve<GameTuning>().Loading.MinLoadingTime);
    }

    [Fact]
    public void Boot_OnBrokenContent_StopsWithEveryProblemInOneMessage()
    {
        var content = Directory.CreateDirectory(Path.Combine(_data, "content")).FullName;
        // Two separate faults, a step out of range and a house without rooms, to show that
        // checking goes on after the first.
        File.WriteAllText(Path.Combine(content, "catalogue.json"), """{ "step": 5, "sets": [ { "houseInfo": { "index": 0 }, "levels": [] } ] }""");
        GameComposition.Start(_runtime, _data, content);

        _host.RunFrames(10);

        // Start-up does not throw at its caller: the frames run on and the failure is kept in
        // FatalError, with the content's own exception wrapped inside.
        var error = Assert.IsType<ContentException>(_runtime.FatalError?.InnerException);
        Assert.Contains("catalogue.json $.step: must be 1, 2 or 3, not 5", error.Message);
        Assert.Contains("catalogue.json $.sets[0].levels: the house has no rooms", error.Message);
    }

    [Fact]
    public void GameScene_RunsInstallersThenInjectionThenInitializeThenStart()
    {
        var order = new List<string>();
        // The last two arguments are hooks around waking: Install runs once the objects are built
        // and before they wake, Initialize after Awake and before Start. The expected list below
        // shows that sequence.
        _runtime.Module<SceneCatalog>().Register(1, "Game", () => BuildProbeScene(order), SceneContext.Install, SceneContext.Initialize);

        _runtime.Module<SceneCatalog>().LoadScene(1);
        _host.RunFrames(5);

        Assert.Equal(["install", "inject", "awake", "initialize", "start"], order);
    }

    [Fact]
    public void GameScene_WithAFieldNothingBinds_StopsStartUpNamingClassFieldAndType()
    {
        _runtime.Module<SceneCatalog>().Register(1, "Game", BuildUnboundScene, SceneContext.Install, SceneContext.Initialize);

        _runtime.Module<SceneCatalog>().LoadScene(1);
        _host.RunFrames(5);

        // The injection failure may be the fatal error itself or wrapped in others, so the
        // innermost exception is the one examined.
        var error = Assert.IsType<InjectionException>(_runtime.FatalError?.GetBaseException() ?? _runtime.FatalError);
        Assert.Contains(nameof(NeedsCamera), error.Message);
        Assert.Contains("_camera", error.Message);
        Assert.Contains(nameof(Camera), error.Message);
    }

    private IEnumerable<object?> BuildProbeScene(List<string> order)
    {
        new GameObject(_runtime, "Context").AddComponent<SceneContext>();
        var gameObject = new GameObject(_runtime, "Probe");
        var installer = gameObject.AddComponent<ProbeInstaller>();
        // Set after AddComponent, which works only because nothing wakes during the build; an
        // Awake run at once would write to the component's own default list and be missing from
        // the test's.
        installer.Order = order;
        gameObject.AddComponent<Probe>().Order = order;
        yield return 1f;
    }

    private IEnumerable<object?> BuildUnboundScene()
    {
        new GameObject(_runtime, "Context").AddComponent<SceneContext>();
        new GameObject(_runtime, "Needy").AddComponent<NeedsCamera>();
        // The build is an iterator whose yielded number is its progress, so a single 1 means
        // complete after one step.
        yield return 1f;
    }

    // The shipped content in a folder of the test's own, with the loader's minimum time changed.
    private string ContentWithMinLoadingTime(string seconds)
    {
        var content = Path.Combine(_data, "content");
        foreach (var file in Directory.EnumerateFiles(GameContent.DefaultFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(GameContent.DefaultFolder, file));
            // File.Copy does not create folders, so the copy's folder, which may be nested, is
            // made first.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var tuning = Path.Combine(content, TuningContent.FileName);
        // The text replaced must match the shipped file exactly, spacing included; when the
        // shipped minimum time changes, this string has to change with it.
        File.WriteAllText(tuning, File.ReadAllText(tuning).Replace("\"minLoadingTime\": 1.5", $"\"minLoadingTime\": {seconds}", StringComparison.Ordinal));
        return content;
    }

    private sealed class Service(List<string> order) : IInitializable
    {
        public void Initialize() => order.Add("initialize");
    }

    private sealed class ProbeInstaller : Installer
    {
        public List<string> Order { get; set; } = new();

        public override void InstallBindings(Container container)
        {
            Order.Add("install");
            // Binds the one object both as Service, which fills the probe's field, and as
            // IInitializable, which gets it called in the initialise step.
            container.BindWithInterfaces(new Service(Order));
        }
    }

    private sealed class Probe : Component
    {
        [Inject]
        private readonly Service _service = null!;

        public List<string> Order { get; set; } = new();

        protected override void Awake()
        {
            // Injection has no callback of its own, so it is noticed by its result: the field is
            // already filled when Awake runs.
            if (_service is not null)
            {
                Order.Add("inject");
            }
            Order.Add("awake");
        }

        protected override void Start() => Order.Add("start");
    }

    private sealed class NeedsCamera : Component
    {
        /// <summary>
        /// No installer in its scene binds a Camera, so this field cannot be filled. The test looks
        /// for the field's name as text, so renaming it means changing the test too.
        /// </summary>
        [Inject]
        private readonly Camera _camera = null!;

        public Camera Camera => _camera;
    }

}
