using Snaglist.Engine.Hosting;
using Snaglist.Engine.Input;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Routines;
using Snaglist.Engine.Timing;
using Snaglist.Engine.UI;

namespace Snaglist.Engine.Core;

/// <summary>
/// One running engine: its scenes, clock, input, routines, modules and log. A host (the window, the headless
/// runner or a test) feeds it input and calls <see cref="Step"/> once per frame. Engine code reaches its runtime
/// through the object it works on (a game object's or component's <c>Runtime</c>) or takes it as an argument;
/// only the game's few fixed static names, whose callers hold no object, read the <see cref="Ambient"/> one.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> s_ambient = new();

    private readonly List<Scene> _scenes = new();
    private readonly Dictionary<Type, IRuntimeModule> _modules = new();
    private readonly List<IRuntimeModule> _moduleOrder = new();
    private readonly List<Action>[] _stages;
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject Target, double At)> _timedDestroys = new();
    private readonly List<GameObject> _touchedWhileSuspended = new();
    private readonly List<SceneLoadOperation> _loads = new();
    private int _suspendDepth;
    private Scene? _persistent;

    public Runtime()
    {
        s_ambient.Value = this;
        MainThread = new MainThreadQueue(Log);
        Routines = new RoutineScheduler(this);
        Lifecycle = new Lifecycle(this);
        _stages = new List<Action>[Enum.GetValues<FrameStage>().Length];
        for (var i = 0; i < _stages.Length; i++)
        {
            _stages[i] = new List<Action>();
        }
        ActiveScene = CreateScene("Main");
        Status.Register(new EngineStatus(this));
    }

    /// <summary>
    /// The running game's runtime: the one most recently made or stepped in this flow of control (it follows
    /// awaits and the tasks started from it, so games run side by side each see their own). Used only behind
    /// the game's fixed static names (the touch handler's events, <c>Defect.Used</c>, the pool and state
    /// managers' <c>Instance</c>, the analytics hubs and reporting settings); everything else goes through the
    /// object it works on. Throws when no runtime was made.
    /// </summary>
    public static Runtime Ambient => s_ambient.Value
        ?? throw new InvalidOperationException("No engine runtime exists here; make a Runtime first.");

    /// <summary>The <see cref="Ambient"/> runtime, or null when none was made.</summary>
    public static Runtime? AmbientOrNull => s_ambient.Value;

    public GameClock Time { get; } = new();

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public LogBook Log { get; } = new();

    public RoutineScheduler Routines { get; }

    public MainThreadQueue MainThread { get; }

    public StatusBoard Status { get; } = new();

    public ApplicationState Application { get; } = new();

    /// <summary>
    /// Where the game's random draws come from (a push's strength, a coin's place). Unseeded by default, so play
    /// varies; a test or the gallery gives a seeded one, so its run repeats draw for draw. Main thread only.
    /// </summary>
    public Random Random { get; set; } = new();

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> Scenes => _scenes;

    /// <summary>The first fatal error raised inside the frame; the host stops the run when it is set.</summary>
    public Exception? FatalError { get; private set; }

    /// <summary>Lifecycle callbacks that threw (and were logged) so far.</summary>
    public int CallbackErrors { get; internal set; }

    /// <summary>When true, an exception from a component callback propagates instead of being logged.</summary>
    public bool RethrowCallbackExceptions { get; set; }

    internal Lifecycle Lifecycle { get; }

    internal bool IsActivationSuspended => _suspendDepth > 0;

    /// <summary>The module of type <typeparamref name="T"/>, made and attached on first use.</summary>
    public T Module<T>() where T : class, IRuntimeModule, new()
    {
        if (_modules.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }
        var module = new T();
        _modules[typeof(T)] = module;
        _moduleOrder.Add(module);
        module.Attach(this);
        return module;
    }

    public T? FindModule<T>() where T : class, IRuntimeModule
        => _modules.TryGetValue(typeof(T), out var module) ? (T)module : null;

    /// <summary>Adds work to a stage of every following frame, after the work already there.</summary>
    public void AddStageWork(FrameStage stage, Action work) => _stages[(int)stage].Add(work);

    public void RemoveStageWork(FrameStage stage, Action work) => _stages[(int)stage].Remove(work);

    public Scene CreateScene(string name)
    {
        var scene = new Scene(this, name);
        _scenes.Add(scene);
        return scene;
    }

    /// <summary>New objects are made in the active scene.</summary>
    public void SetActiveScene(Scene scene)
    {
        if (scene.Runtime != this || !scene.IsLoaded)
        {
            throw new ArgumentException($"The scene '{scene.Name}' is not loaded in this runtime.", nameof(scene));
        }
        ActiveScene = scene;
    }

    /// <summary>
    /// Starts building a scene in the background: <paramref name="build"/> runs one step per frame (yield a float
    /// 0..1 to report progress), making its objects in the new scene, which stays asleep until the returned
    /// operation is allowed to activate.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name, IEnumerable<object?> build, bool replaceOthers = true)
    {
        var scene = CreateScene(name);
        scene.IsDormant = true;
        var operation = new SceneLoadOperation(scene, build.GetEnumerator(), replaceOthers);
        _loads.Add(operation);
        return operation;
    }

    /// <summary>
    /// Keeps the root of <paramref name="gameObject"/> with its children alive when a scene load replaces the
    /// others: the root moves to a scene of its own that no load unloads.
    /// </summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        if (gameObject.Runtime != this)
        {
            throw new ArgumentException($"'{gameObject.Name}' belongs to another runtime.", nameof(gameObject));
        }
        if (_persistent is null || !_persistent.IsLoaded)
        {
            _persistent = CreateScene("DontDestroyOnLoad");
            _persistent.IsPersistent = true;
        }
        gameObject.Transform.Root.MoveToScene(_persistent);
    }

    /// <summary>Destroys every object of the scene at the end of the frame and forgets the scene.</summary>
    public void UnloadScene(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
        {
            EngineObject.Destroy(root);
        }
        scene.IsLoaded = false;
        _scenes.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = _scenes.Find(static s => !s.IsPersistent) ?? CreateScene("Main");
        }
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in _scenes)
        {
            foreach (var go in scene.AllObjects(includeInactive: false))
            {
                if (go.Tag == tag)
                {
                    return go;
                }
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in _scenes)
        {
            found.AddRange(scene.FindObjectsOfType<T>(includeInactive));
        }
        return found;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in _scenes)
        {
            var found = scene.FindObjectOfType<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Holds back Awake and OnEnable while a tree is built; when the outermost scope ends, every object touched
    /// meanwhile is brought to the state its active switches call for.
    /// </summary>
    public ActivationScope SuspendActivation()
    {
        _suspendDepth++;
        return new ActivationScope(this);
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta)
    {
        s_ambient.Value = this;
        Time.Advance(realDelta);

        MainThread.RunPending();
        AdvanceSceneLoads();
        RunStage(FrameStage.Input);
        // A paused game stands still: the frame it shows is drawn again, and nothing of the game runs.
        if (!Time.IsPaused)
        {
            RunGameStages();
        }
        RunStage(FrameStage.Draw);
        RunDeferredDestruction();
    }

    private void RunGameStages()
    {
        RunStage(FrameStage.UIEvents);

        var fixedSteps = Time.TakeFixedSteps();
        for (var i = 0; i < fixedSteps; i++)
        {
            Time.InFixedStep = true;
            Lifecycle.RunFixedUpdates();
            RunStage(FrameStage.Physics);
            Time.InFixedStep = false;
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Resume();
        RunStage(FrameStage.Tweens);
        RunStage(FrameStage.Animation);
        Lifecycle.RunLateUpdates();
        RunStage(FrameStage.Camera);
    }

    /// <summary>
    /// Tells every enabled component that the application was paused (minimised) or resumed. A notification that
    /// changes nothing is dropped, so listeners (a session reporter) hear each change once.
    /// </summary>
    public void RaiseApplicationPause(bool paused)
    {
        if (Application.IsPaused == paused)
        {
            return;
        }
        Application.IsPaused = paused;
        ForEachLiveComponent(c => Lifecycle.Invoke(c, x => x.CallOnApplicationPause(paused), "OnApplicationPause"));
    }

    /// <summary>
    /// Tells every enabled component that the application lost or regained the focus; once per change, as the
    /// pause. A loss also cancels the UI's held press.
    /// </summary>
    public void RaiseApplicationFocus(bool focused)
    {
        if (Application.IsFocused == focused)
        {
            return;
        }
        Application.IsFocused = focused;
        if (!focused)
        {
            // A paused game routes no pointer until the focus is back, so a held press is cancelled now.
            FindModule<EventSystem>()?.CancelPress();
        }
        ForEachLiveComponent(c => Lifecycle.Invoke(c, x => x.CallOnApplicationFocus(focused), "OnApplicationFocus"));
    }

    public void RaiseApplicationQuit()
    {
        ForEachLiveComponent(c => Lifecycle.Invoke(c, static x => x.CallOnApplicationQuit(), "OnApplicationQuit"));
    }

    /// <summary>
    /// Ends the run on <paramref name="error"/>: the first fatal error wins and the host stops when it sees it.
    /// The whole story (with the stack) goes to the log file; the console is left to whoever ends the run,
    /// which reports the message once.
    /// </summary>
    public void Fail(Exception error)
    {
        FatalError ??= error;
        Log.Write(LogLevel.Error, error.ToString(), toConsole: false);
    }

    public void Dispose()
    {
        foreach (var module in _moduleOrder)
        {
            (module as IDisposable)?.Dispose();
        }
        Log.DetachFile();
        if (s_ambient.Value == this)
        {
            s_ambient.Value = null;
        }
    }

    internal void NoteCreated(GameObject gameObject)
    {
        if (IsActivationSuspended)
        {
            _touchedWhileSuspended.Add(gameObject);
        }
    }

    internal void NoteTouched(GameObject gameObject)
    {
        if (IsActivationSuspended && !_touchedWhileSuspended.Contains(gameObject))
        {
            _touchedWhileSuspended.Add(gameObject);
        }
    }

    internal void QueueDestroy(EngineObject target) => _destroyQueue.Add(target);

    internal void QueueDestroyAt(EngineObject target, double at) => _timedDestroys.Add((target, at));

    internal void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject gameObject:
                DestroyGameObject(gameObject);
                break;
            case Transform transform:
                DestroyGameObject(transform.GameObject);
                break;
            case Component component:
                Lifecycle.Destroyed(component);
                component.GameObject.RemoveComponent(component);
                component.IsDestroyed = true;
                break;
        }
    }

    internal void SetActiveSceneUnchecked(Scene scene) => ActiveScene = scene;

    private void AdvanceSceneLoads()
    {
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (!load.Advance(this))
            {
                _loads.RemoveAt(i);
                i--;
            }
        }
    }

    private void ResumeActivation()
    {
        _suspendDepth--;
        if (_suspendDepth > 0)
        {
            return;
        }
        var touched = _touchedWhileSuspended.ToArray();
        _touchedWhileSuspended.Clear();
        foreach (var gameObject in touched)
        {
            if (gameObject.IsDestroyed)
            {
                continue;
            }
            if (gameObject.ActiveInHierarchy)
            {
                Lifecycle.ActivateObject(gameObject);
            }
            else
            {
                Lifecycle.DeactivateObject(gameObject);
            }
        }
    }

    private void RunStage(FrameStage stage)
    {
        var work = _stages[(int)stage];
        for (var i = 0; i < work.Count; i++)
        {
            try
            {
                work[i]();
            }
            catch (FatalEngineException ex)
            {
                Fail(ex);
            }
            catch (Exception ex)
            {
                CallbackErrors++;
                Log.Write(LogLevel.Error, $"The {stage} stage failed: {ex}");
                if (RethrowCallbackExceptions)
                {
                    throw;
                }
            }
        }
    }

    private void RunDeferredDestruction()
    {
        if (_timedDestroys.Count > 0)
        {
            for (var i = _timedDestroys.Count - 1; i >= 0; i--)
            {
                if (_timedDestroys[i].At <= Time.TimeAsDouble + 1e-9)
                {
                    var target = _timedDestroys[i].Target;
                    _timedDestroys.RemoveAt(i);
                    EngineObject.Destroy(target);
                }
            }
        }
        // Destroying may queue more (OnDestroy destroying others): drain until empty.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (!target.IsDestroyed)
                {
                    DestroyNow(target);
                }
            }
        }
    }

    private void DestroyGameObject(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }
        var parent = gameObject.Transform.Parent;
        if (parent is null)
        {
            gameObject.Scene.RemoveRoot(gameObject);
        }
        else
        {
            parent.DetachChild(gameObject.Transform);
            gameObject.Transform.ClearParentForDestroy();
        }
        var subtree = new List<GameObject>();
        CollectSubtree(gameObject, subtree);
        foreach (var node in subtree)
        {
            Lifecycle.DeactivateObject(node);
        }
        foreach (var node in subtree)
        {
            foreach (var component in node.Components)
            {
                Lifecycle.Destroyed(component);
                component.IsDestroyed = true;
            }
            node.IsDestroyed = true;
        }
    }

    private static void CollectSubtree(GameObject node, List<GameObject> into)
    {
        into.Add(node);
        foreach (var child in node.Transform.Children)
        {
            CollectSubtree(child.GameObject, into);
        }
    }

    private void ForEachLiveComponent(Action<Component> action)
    {
        foreach (var scene in _scenes.ToArray())
        {
            foreach (var gameObject in scene.AllObjects(includeInactive: false))
            {
                foreach (var component in gameObject.Components.ToArray())
                {
                    if (component.IsLive)
                    {
                        action(component);
                    }
                }
            }
        }
    }

    /// <summary>Ends a <see cref="SuspendActivation"/> scope.</summary>
    public readonly struct ActivationScope : IDisposable
    {
        private readonly Runtime _runtime;

        internal ActivationScope(Runtime runtime) => _runtime = runtime;

        public void Dispose() => _runtime.ResumeActivation();
    }
}
