/*
 * Moves components through Awake, OnEnable, Start, the ticks, OnDisable and OnDestroy. Activate
 * wakes a component, marks it live, puts it in the tick lists its type needs and queues its Start;
 * Disable undoes the live part, and Destroyed finishes it off. Each frame the runtime calls the
 * fixed pass first, then RunStarts, RunUpdates and RunLateUpdates. The callbacks go through
 * Invoke, which decides what an exception does. The flags IsAwake, IsLive and IsStarted on the
 * component carry the state between these calls.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Snaglist.Engine.Core;

/// <summary>
/// Runs the components' lifecycle callbacks and keeps the lists of components that are ticked. Whether a type
/// overrides Update, FixedUpdate or LateUpdate is found once per type, so only components that need a tick get
/// one.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Shared by the runtimes of the process, since the answer depends on the type alone; hence a
    /// concurrent dictionary.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, TickKinds> s_kindsByType = new();
    private readonly Runtime _runtime;
    /// <summary>
    /// Live components waiting for Start. One that is disabled and enabled again before the pass is
    /// listed twice, but IsStarted lets only the first entry run.
    /// </summary>
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();

    // Cached delegates: the per-frame passes allocate nothing.
    private readonly Action<Component> _update;
    private readonly Action<Component> _fixedUpdate;
    private readonly Action<Component> _lateUpdate;

    public Lifecycle(Runtime runtime)
    {
        _runtime = runtime;
        // The started check matters because a component can be in a tick list before its Start has
        // run. One enabled during an Update pass gets Start in the next unpaused frame, and its
        // first Update after that.
        _update = c => Invoke(c, static x => x.CallUpdate(), "Update", requireStarted: true);
        _fixedUpdate = c => Invoke(c, static x => x.CallFixedUpdate(), "FixedUpdate", requireStarted: true);
        _lateUpdate = c => Invoke(c, static x => x.CallLateUpdate(), "LateUpdate", requireStarted: true);
    }

    [Flags]
    private enum TickKinds
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    /// <summary>
    /// The three lists hold live components only: they are filled in Activate and emptied in
    /// Disable, together with IsLive.
    /// </summary>
    public TickList Updaters { get; } = new();

    public TickList FixedUpdaters { get; } = new();

    public TickList LateUpdaters { get; } = new();

    /// <summary>Awakes the component if needed, then enables it if it is enabled on an active object.</summary>
    public void Activate(Component component)
    {
        if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy || component.GameObject.Scene.IsDormant)
        {
            return;
        }
        if (!component.IsAwake)
        {
            // Set before the callback, so an Awake that leads back here, or one that throws, does
            // not lead to a second Awake.
            component.IsAwake = true;
            Invoke(component, static c => c.CallAwake(), "Awake");
        }
        // Checked afresh because Awake may have disabled or destroyed the component or switched
        // its object off.
        if (component.Enabled && !component.IsLive && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
        {
            // The live flag, the tick lists and the Start queue are settled before OnEnable, so an
            // OnEnable that disables its own component finds everything in place for Disable to
            // undo.
            component.IsLive = true;
            Register(component);
            if (!component.IsStarted)
            {
                _pendingStart.Add(component);
            }
            Invoke(component, static c => c.CallOnEnable(), "OnEnable");
        }
    }

    public void ActivateObject(GameObject gameObject)
    {
        var components = gameObject.Components;
        // Indexes and rereads the count because Awake may add components, which would break a
        // foreach. An added component has already activated itself in Attach, so the second visit
        // finds it live and does nothing.
        for (var i = 0; i < components.Count; i++)
        {
            // A callback may have switched the object off; the remaining components must then stay
            // asleep.
            if (!gameObject.ActiveInHierarchy)
            {
                return;
            }
            Activate(components[i]);
        }
    }

    public void DeactivateObject(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Disable(components[i]);
        }
    }

    /// <summary>Runs OnDisable on a live component, stops its routines and its ticks.</summary>
    public void Disable(Component component)
    {
        // Pairs each OnDisable with an earlier activation and makes repeated calls harmless. When
        // an object is destroyed, the runtime disables its whole subtree first, so the call from
        // Destroyed usually stops here.
        if (!component.IsLive)
        {
            return;
        }
        // Cleared before the rest, so that a tick pass still under way skips the component in
        // Invoke.
        component.IsLive = false;
        Unregister(component);
        _runtime.Routines.StopAll(component);
        Invoke(component, static c => c.CallOnDisable(), "OnDisable");
    }

    public void Destroyed(Component component)
    {
        Disable(component);
        _pendingStart.Remove(component);
        // A component that never woke, such as one on an object that was never active, gets no
        // OnDestroy.
        if (component.IsAwake)
        {
            Invoke(component, static c => c.CallOnDestroy(), "OnDestroy");
        }
    }

    /// <summary>Runs Start on every component enabled since the last pass, including those enabled by a Start.</summary>
    public void RunStarts()
    {
        // A Start may enable more components, which land in the pending list while the batch is
        // walked. If A's Start creates B, the first round runs A and the second runs B, so B is
        // started before this frame's Update pass.
        while (_pendingStart.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var component in _startBatch)
            {
                // A component disabled before its Start is queued again when it is next enabled.
                if (component.IsLive && !component.IsStarted && !component.IsDestroyed)
                {
                    component.IsStarted = true;
                    Invoke(component, static c => c.CallStart(), "Start");
                }
            }
        }
        // Lets go of the components, so the reused list does not keep destroyed ones in memory.
        _startBatch.Clear();
    }

    public void RunUpdates() => Updaters.ForEach(_update);

    public void RunFixedUpdates() => FixedUpdaters.ForEach(_fixedUpdate);

    public void RunLateUpdates() => LateUpdaters.ForEach(_lateUpdate);

    public void Invoke(Component component, Action<Component> callback, string name, bool requireStarted = false)
    {
        if (requireStarted && (!component.IsStarted || !component.IsLive))
        {
            return;
        }
        try
        {
            // A fatal error is recorded through Fail and is not rethrown, whatever
            // RethrowCallbackExceptions says. Any other exception is counted and logged, and by
            // default swallowed, so one failing component does not stop the others.
            callback(component);
        }
        catch (FatalEngineException ex)
        {
            _runtime.Fail(ex);
        }
        catch (Exception ex)
        {
            _runtime.CallbackErrors++;
            _runtime.Log.Exception(ex, $"{component.GetType().Name}.{name} on '{component.GameObject.Name}' failed");
            if (_runtime.RethrowCallbackExceptions)
            {
                throw;
            }
        }
    }

    private void Register(Component component)
    {
        var kinds = KindsOf(component.GetType());
        if ((kinds & TickKinds.Update) != 0)
        {
            Updaters.Add(component);
        }
        if ((kinds & TickKinds.FixedUpdate) != 0)
        {
            FixedUpdaters.Add(component);
        }
        if ((kinds & TickKinds.LateUpdate) != 0)
        {
            LateUpdaters.Add(component);
        }
    }

    /// <summary>
    /// Must mirror Register: both take the kinds from the same cached value, so a component leaves
    /// exactly the lists it joined.
    /// </summary>
    private void Unregister(Component component)
    {
        var kinds = KindsOf(component.GetType());
        if ((kinds & TickKinds.Update) != 0)
        {
            Updaters.Remove(component);
        }
        if ((kinds & TickKinds.FixedUpdate) != 0)
        {
            FixedUpdaters.Remove(component);
        }
        if ((kinds & TickKinds.LateUpdate) != 0)
        {
            LateUpdaters.Remove(component);
        }
    }

    /// <summary>
    /// Combines the flags, so a type that overrides Update and LateUpdate gets 1 | 4 = 5. A type
    /// with no ticks is cached as None, and reflection is not repeated for it either.
    /// </summary>
    private static TickKinds KindsOf([DynamicallyAccessedMembers(Component.Reflected)] Type type)
    {
        if (s_kindsByType.TryGetValue(type, out var known))
        {
            return known;
        }
        var kinds = TickKinds.None;
        if (Overrides(type, "Update"))
        {
            kinds |= TickKinds.Update;
        }
        if (Overrides(type, "FixedUpdate"))
        {
            kinds |= TickKinds.FixedUpdate;
        }
        if (Overrides(type, "LateUpdate"))
        {
            kinds |= TickKinds.LateUpdate;
        }
        // If two threads work out the same type at once, both get the value stored first, which is
        // the same anyway.
        return s_kindsByType.GetOrAdd(type, kinds);
    }

    private static bool Overrides([DynamicallyAccessedMembers(Component.Reflected)] Type type, string method)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Component's own, which rules out an unrelated method that
        // merely has the same name, and the method found must be declared below Component. An
        // override inherited from a class in between counts too.
        return found is not null && found.GetBaseDefinition().DeclaringType == typeof(Component) && found.DeclaringType != typeof(Component);
    }
}
