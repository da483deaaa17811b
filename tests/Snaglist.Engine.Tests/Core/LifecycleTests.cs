/*
 * Tests the order in which components get their callbacks, and how activation, parenting,
 * destruction and exceptions change it. Each test builds game objects on its own Runtime and steps
 * it with a HeadlessHost, frame by frame or by game time. Probe writes every callback it gets into
 * a list, and the tests compare that list with the expected order. Some callbacks come at once
 * from the call that causes them, others only during a frame, so where RunFrame stands in a test
 * matters.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;

    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime exists when the host
    /// takes it.
    /// </summary>
    public LifecycleTests() => _host = new HeadlessHost(_runtime);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void AddComponent_OnActiveObject_AwakesEnablesThenStartsBeforeFirstUpdate()
    {
        var go = new GameObject(_runtime, "probe");
        var probe = go.AddComponent<Probe>();

        // Both callbacks run inside AddComponent, before any frame; Start waits for the first
        // frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);

        _host.RunFrame();
        _host.RunFrame();

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, probe.Calls);
    }

    [Fact]
    public void Start_RunsOnce_AcrossDisableAndEnable()
    {
        var probe = new GameObject(_runtime, "probe").AddComponent<Probe>();
        _host.RunFrame();

        probe.Enabled = false;
        probe.Enabled = true;
        _host.RunFrame();

        Assert.Single(probe.Calls, c => c == "Start");
        // One from AddComponent and one from switching the component back on; Start is not
        // repeated with them.
        Assert.Equal(2, probe.Calls.Count(c => c == "OnEnable"));
        Assert.Equal(1, probe.Calls.Count(c => c == "OnDisable"));
    }

    [Fact]
    public void AddComponent_OnInactiveObject_WaitsForActivation()
    {
        var go = new GameObject(_runtime, "probe");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        _host.RunFrame();

        // On an inactive object even Awake is held back, and running a frame does not bring it on.
        Assert.Empty(probe.Calls);

        go.SetActive(true);
        _host.RunFrame();

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, probe.Calls);
    }

    [Fact]
    public void SetActive_CascadesDownTheTree_AndRespectsChildSwitches()
    {
        var parent = new GameObject(_runtime, "parent");
        var child = new GameObject(_runtime, "child");
        var grandchild = new GameObject(_runtime, "grandchild");
        child.Transform.SetParent(parent.Transform);
        grandchild.Transform.SetParent(child.Transform);
        var childProbe = child.AddComponent<Probe>();
        var grandProbe = grandchild.AddComponent<Probe>();

        parent.SetActive(false);
        Assert.False(grandchild.ActiveInHierarchy);
        // ActiveSelf is the object's own switch, which a parent leaves alone; ActiveInHierarchy
        // also needs every ancestor to be on.
        Assert.True(grandchild.ActiveSelf);
        Assert.Equal("OnDisable", childProbe.Calls[^1]);
        Assert.Equal("OnDisable", grandProbe.Calls[^1]);

        // The child is switched off while its parent is off too, so the parent's return must stop
        // at the child and leave the grandchild disabled.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.False(grandchild.ActiveInHierarchy);
        Assert.Equal("OnDisable", grandProbe.Calls[^1]);

        child.SetActive(true);
        Assert.True(grandchild.ActiveInHierarchy);
        Assert.Equal("OnEnable", grandProbe.Calls[^1]);
    }

    [Fact]
    public void Reparenting_UnderInactiveParent_DisablesTheChild()
    {
        var inactive = new GameObject(_runtime, "inactive");
        inactive.SetActive(false);
        var probe = new GameObject(_runtime, "child").AddComponent<Probe>();

        probe.Transform.SetParent(inactive.Transform);

        Assert.False(probe.IsActiveAndEnabled);
        // Moving the object is enough to raise OnDisable at once; no frame runs in this test.
        Assert.Equal("OnDisable", probe.Calls[^1]);
    }

    [Fact]
    public void Destroy_IsDeferredToFrameEnd_ThenDisablesAndDestroysTheSubtree()
    {
        var parent = new GameObject(_runtime, "parent");
        var child = new GameObject(_runtime, "child");
        child.Transform.SetParent(parent.Transform);
        var parentProbe = parent.AddComponent<Probe>();
        var childProbe = child.AddComponent<Probe>();
        _host.RunFrame();
        // Clears the start-up callbacks, so that the lists hold only what happens from Destroy on.
        parentProbe.Calls.Clear();
        childProbe.Calls.Clear();

        EngineObject.Destroy(parent);

        Assert.False(parent.IsDestroyed);
        Assert.True(parent.Exists());

        _host.RunFrame();

        Assert.True(parent.IsDestroyed);
        Assert.False(child.Exists());
        Assert.False(parentProbe.Exists());
        // A destroyed object still gets its full last frame, and only then OnDisable followed by
        // OnDestroy.
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, parentProbe.Calls);
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, childProbe.Calls);
        Assert.DoesNotContain(parent, _runtime.ActiveScene.RootObjects);
    }

    [Fact]
    public void Destroy_WithDelay_WaitsForGameTime()
    {
        var go = new GameObject(_runtime, "timed");
        EngineObject.Destroy(go, 0.5f);

        // 0.45 s is short of the 0.5 s delay; the further 0.1 s brings game time to 0.55 s and
        // past it.
        _host.RunSeconds(0.45f);
        Assert.True(go.Exists());

        _host.RunSeconds(0.1f);
        Assert.False(go.Exists());
    }

    [Fact]
    public void Exists_IsFalseForNull()
    {
        GameObject? missing = null;

        // Works on a null reference because Exists is an extension method; an instance method
        // would throw here.
        Assert.False(missing.Exists());
    }

    [Fact]
    public void Destroying_ASingleComponent_LeavesTheObject()
    {
        var go = new GameObject(_runtime, "host");
        var probe = go.AddComponent<Probe>();

        EngineObject.Destroy(probe);
        _host.RunFrame();

        Assert.False(probe.Exists());
        Assert.True(go.Exists());
        Assert.Null(go.GetComponent<Probe>());
        // Compares only the last two calls, as the frame may have added others before them.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, probe.Calls.Skip(probe.Calls.Count - 2));
    }

    [Fact]
    public void OnlyComponentsThatOverrideUpdate_AreTicked()
    {
        new GameObject(_runtime, "quiet").AddComponent<Quiet>();
        new GameObject(_runtime, "probe").AddComponent<Probe>();

        // Quiet overrides nothing and is left out, so Probe is the only one counted. No frame has
        // run, so the list is filled as soon as the component is added.
        Assert.Equal(1, _runtime.Lifecycle.Updaters.Count);
    }

    [Fact]
    public void ComponentEnabledDuringUpdate_StartsNextFrameBeforeItsFirstUpdate()
    {
        var spawner = new GameObject(_runtime, "spawner").AddComponent<Spawner>();
        _host.RunFrame();
        var spawned = spawner.Spawned!;

        // The probe was added in the middle of the frame's updates, so it gets neither Start nor
        // LateUpdate in that frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, spawned.Calls);

        _host.RunFrame();

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, spawned.Calls);
    }

    [Fact]
    public void ThrowingCallback_IsLoggedAndOthersRunOn()
    {
        // Added before the probe, so that a failure which broke off the update loop would keep the
        // probe from its Update.
        new GameObject(_runtime, "bad").AddComponent<Thrower>();
        var probe = new GameObject(_runtime, "good").AddComponent<Probe>();

        _host.RunFrame();

        Assert.Contains("Update", probe.Calls);
        Assert.True(_runtime.CallbackErrors > 0);
        Assert.True(_runtime.Log.Contains(Logging.LogLevel.Error, "Thrower.Update on 'bad' failed"));
    }

    [Fact]
    public void FatalException_InACallback_StopsTheRun()
    {
        new GameObject(_runtime, "fatal").AddComponent<FatalThrower>();

        var outcome = _host.Run(new RunLimits(Frames: 10));

        // An ordinary exception is logged and the run goes on; a FatalEngineException ends it as
        // Failed and is kept in FatalError.
        Assert.Equal(RunOutcome.Failed, outcome);
        Assert.Equal("cannot go on", _runtime.FatalError!.Message);
    }

    [Fact]
    public void ApplicationNotifications_ReachEnabledComponentsOnly()
    {
        var on = new GameObject(_runtime, "on").AddComponent<Probe>();
        var off = new GameObject(_runtime, "off").AddComponent<Probe>();
        off.Enabled = false;

        _runtime.RaiseApplicationPause(true);
        _runtime.RaiseApplicationFocus(false);
        _runtime.RaiseApplicationQuit();

        // Skips the Awake and OnEnable that AddComponent recorded.
        Assert.Equal(new[] { "Pause:True", "Focus:False", "Quit" }, on.Calls.Skip(2));
        Assert.DoesNotContain("Quit", off.Calls);
    }

    [Fact]
    public void PauseAndFocusNotifications_ComeOncePerChange()
    {
        var probe = new GameObject(_runtime, "probe").AddComponent<Probe>();

        // The application starts out focused, so this first call changes nothing and raises no
        // callback. Of the seven calls, only the four that change a state reach the probe.
        _runtime.RaiseApplicationFocus(true);
        _runtime.RaiseApplicationFocus(false);
        _runtime.RaiseApplicationFocus(false);
        _runtime.RaiseApplicationPause(true);
        _runtime.RaiseApplicationPause(true);
        _runtime.RaiseApplicationPause(false);
        _runtime.RaiseApplicationFocus(true);

        Assert.Equal(new[] { "Focus:False", "Pause:True", "Pause:False", "Focus:True" }, probe.Calls.Skip(2));
        Assert.True(_runtime.Application.IsFocused);
        Assert.False(_runtime.Application.IsPaused);
    }

    /// <summary>
    /// Records each callback under a fixed name; its list is the evidence that most tests here
    /// compare.
    /// </summary>
    private class Probe : Component
    {
        public List<string> Calls { get; } = new();

        protected override void Awake() => Calls.Add("Awake");

        protected override void OnEnable() => Calls.Add("OnEnable");

        protected override void Start() => Calls.Add("Start");

        protected override void Update() => Calls.Add("Update");

        protected override void LateUpdate() => Calls.Add("LateUpdate");

        protected override void OnDisable() => Calls.Add("OnDisable");

        protected override void OnDestroy() => Calls.Add("OnDestroy");

        protected override void OnApplicationPause(bool paused) => Calls.Add($"Pause:{paused}");

        protected override void OnApplicationFocus(bool focused) => Calls.Add($"Focus:{focused}");

        protected override void OnApplicationQuit() => Calls.Add("Quit");
    }

    private sealed class Quiet : Component
    {
    }

    private sealed class Spawner : Component
    {
        public Probe? Spawned { get; private set; }

        /// <summary>
        /// The ??= makes the probe once, although Update runs every frame; later frames keep the
        /// first one.
        /// </summary>
        protected override void Update() => Spawned ??= new GameObject(Runtime, "spawned").AddComponent<Probe>();
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class FatalThrower : Component
    {
        protected override void Start() => throw new FatalEngineException("cannot go on");
    }
}
