/*
 * Holds one scene node's component list and its own on/off switch, and derives from that switch
 * and its parent whether the node is really active. Adding a component and switching an object
 * both end in the runtime's Lifecycle, which runs the callbacks. While activation is suspended
 * they only note the object with the runtime, which catches up when the outermost scope ends. The
 * lookup methods read the same list, alone or by walking the Transform tree up or down.
 */
namespace Snaglist.Engine.Core;

/// <summary>
/// A node of the scene: a name, tag, layer, an active switch, a <see cref="Transform"/> and its components.
/// Switching it on or off runs the enable and disable callbacks down its subtree.
/// </summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// Kept in the order of adding, with the Transform at index 0. Lookups and callbacks follow
    /// this order.
    /// </summary>
    private readonly List<Component> _components = new();
    private string _name = "";
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Makes an empty, active object at the root of the runtime's active scene.</summary>
    public GameObject(Runtime runtime, string name = "GameObject")
    {
        Runtime = runtime;
        Name = name;
        // The Transform is attached and listed by hand rather than through the private Attach, so
        // no lifecycle callback runs inside this constructor.
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = runtime.ActiveScene;
        Scene.AddRoot(this);
        ActiveInHierarchy = true;
        // Counts only while activation is suspended: the object then joins the list that the end
        // of the scope brings up to date.
        runtime.NoteCreated(this);
    }

    public Runtime Runtime { get; }

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public Transform Transform { get; }

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene { get; internal set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            }
            _layer = value;
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all of its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    internal override Runtime OwningRuntime => Runtime;

    /// <summary>Shows or hides the object: enables or disables its components and those of its subtree.</summary>
    public void SetActive(bool value)
    {
        // A destroyed object ignores the switch, so its callbacks cannot run again.
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }
        _activeSelf = value;
        // Under an inactive parent only the switch changes: the recomputed state is still false,
        // so no callback runs until the parent comes on.
        RefreshHierarchyActivation();
    }

    /// <summary>
    /// On an active object in an awake scene, Awake and OnEnable have already run when this
    /// returns, so fields the caller sets afterwards come too late for them. Build inside a
    /// SuspendActivation scope, as Prefab does, to set fields first.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // The generic overload gets these checks from its constraints; here they must be made at
        // run time. The type also needs a public parameterless constructor, or CreateInstance
        // throws.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            // T may be an interface as well as a component class. Components of a destroyed object
            // stay in the list marked destroyed, so they are filtered out here.
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found;
    }

    /// <summary>
    /// Appends without clearing the list, which CollectInChildren relies on to gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active. A component's own Enabled flag plays no part.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        // The search goes depth first: a match in the first child's grandchildren is returned
        // before one on the second child itself.
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, not at its parent, and takes inactive objects into account too.
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var found = node.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// The runtime calls this for a single destroyed component, after its OnDisable and OnDestroy
    /// have run.
    /// </summary>
    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }
        // The component must know its object before it is activated, because Lifecycle reads the
        // object's state through it.
        component.Attach(this);
        _components.Add(component);
        // There are three cases. Under suspension the object is noted and activated when the scope
        // ends; on an active object the component wakes now; on an inactive one nothing happens
        // until the object is switched on.
        if (Runtime.IsActivationSuspended)
        {
            Runtime.NoteTouched(this);
        }
        else if (ActiveInHierarchy)
        {
            Runtime.Lifecycle.Activate(component);
        }
    }

    public override string ToString() => Name;

    /// <summary>Recomputes whether this subtree is active after a switch or a change of parent.</summary>
    internal void RefreshHierarchyActivation()
    {
        var parent = Transform.Parent;
        var shouldBeActive = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        // Children derive their state from this one, so if it has not changed theirs has not
        // either and the walk can stop. For example, switching on a parent whose child has its own
        // switch off stops at that child and leaves the grandchildren alone.
        if (shouldBeActive == ActiveInHierarchy)
        {
            return;
        }
        // Set before the callbacks and before the children are visited, as both read it. It
        // changes even under suspension, where only the callbacks wait.
        ActiveInHierarchy = shouldBeActive;
        if (Runtime.IsActivationSuspended)
        {
            Runtime.NoteTouched(this);
        }
        else
        {
            if (shouldBeActive)
            {
                Runtime.Lifecycle.ActivateObject(this);
            }
            else
            {
                Runtime.Lifecycle.DeactivateObject(this);
            }
        }
        // Walks a snapshot because the callbacks just run may add, move or detach children.
        foreach (var child in Transform.ChildrenSnapshot())
        {
            child.GameObject.RefreshHierarchyActivation();
        }
    }
}
