using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Snaglist.Engine.Routines;

namespace Snaglist.Engine.Core;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The engine calls its lifecycle methods in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, the first time its object is active in the hierarchy;</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled on an active object;</item>
/// <item><see cref="Start"/> once, before its first <see cref="Update"/>;</item>
/// <item>every frame <see cref="FixedUpdate"/> (0..n times, per fixed step), <see cref="Update"/>, then
/// <see cref="LateUpdate"/>, while enabled;</item>
/// <item><see cref="OnDisable"/> when disabled or its object is deactivated; its routines stop then;</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// Application notifications (<see cref="OnApplicationPause"/>, <see cref="OnApplicationFocus"/>,
/// <see cref="OnApplicationQuit"/>) reach every enabled component. Override them as <c>protected override</c>. Only components that override
/// <see cref="Update"/>, <see cref="FixedUpdate"/> or <see cref="LateUpdate"/> are ticked.
/// Every class derived from it keeps its members for reflection (<see cref="Reflected"/>), even compiled ahead:
/// the lifecycle looks for its overrides and the injection container for its <c>[Inject]</c> fields.
/// </summary>
[DynamicallyAccessedMembers(Reflected)]
public abstract class Component : EngineObject
{
    /// <summary>
    /// The members kept for what the engine reads of a component by reflection: all of them, so that they are
    /// kept on its base classes too (only a whole type's members carry over to its base type).
    /// </summary>
    public const DynamicallyAccessedMemberTypes Reflected = DynamicallyAccessedMemberTypes.All;

    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>Switches this one component on or off without touching its object.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }
            _enabled = value;
            if (_gameObject is null)
            {
                return;
            }
            if (_gameObject.Runtime.IsActivationSuspended)
            {
                _gameObject.Runtime.NoteTouched(_gameObject);
            }
            else if (_gameObject.ActiveInHierarchy)
            {
                if (value)
                {
                    GameObject.Runtime.Lifecycle.Activate(this);
                }
                else
                {
                    GameObject.Runtime.Lifecycle.Disable(this);
                }
            }
        }
    }

    /// <summary>True while the component has been enabled on an active object (between OnEnable and OnDisable).</summary>
    public bool IsActiveAndEnabled => IsLive;

    public string Tag => GameObject.Tag;

    /// <summary>"TypeName on 'object'", for messages.</summary>
    public override string ToString() => $"{GetType().Name} on '{_gameObject?.Name}'";

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>True between the OnEnable and OnDisable callbacks.</summary>
    internal bool IsLive { get; set; }

    internal override Runtime OwningRuntime => GameObject.Runtime;

    public Runtime Runtime => GameObject.Runtime;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
        => GameObject.TryGetComponent(out component);

    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Runs a routine until its first yield now, then resumes it each frame after the updates.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsLive)
        {
            throw new InvalidOperationException(
                $"Cannot start a routine on {GetType().Name} of '{GameObject.Name}': it is disabled or its object is inactive.");
        }
        return Runtime.Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            Runtime.Routines.Stop(routine);
        }
    }

    public void StopAllCoroutines()
    {
        if (_gameObject is not null)
        {
            Runtime.Routines.StopAll(this);
        }
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    // The engine calls the protected callbacks through these, so that every override anywhere is a plain
    // "protected override".
    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void CallOnApplicationQuit() => OnApplicationQuit();

    internal virtual void Attach(GameObject owner)
    {
        if (_gameObject is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_gameObject.Name}'.");
        }
        _gameObject = owner;
    }
}
