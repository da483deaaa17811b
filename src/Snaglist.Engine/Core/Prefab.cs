using System.Numerics;

namespace Snaglist.Engine.Core;

/// <summary>
/// An object template: a name and a recipe that builds a fresh tree under a given root. Instantiating names
/// the root exactly like the template, poses it, and only then runs Awake and OnEnable where it is active, so
/// a recipe can set every field before the components wake up. A recipe written in steps (an iterator that
/// yields between parts) can also be built a few steps a frame with <see cref="BeginInstantiate(Transform)"/>.
/// </summary>
public class Prefab
{
    private readonly Func<GameObject, IEnumerable<object?>> _steps;

    public Prefab(string name, Action<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _steps = root => Once(build, root);
    }

    /// <summary>A template whose recipe yields between its parts, so that a build may be spread over frames.</summary>
    public Prefab(string name, Func<GameObject, IEnumerable<object?>> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        Name = name;
        _steps = steps;
    }

    public string Name { get; }

    /// <summary>
    /// Starts a build of a fresh tree under <paramref name="parent"/> whose steps the caller runs (a few a
    /// frame, say); the tree sleeps, its root switched off, until the caller switches it on.
    /// </summary>
    public PrefabBuild BeginInstantiate(Transform parent) => Begin(parent.GameObject.Runtime, parent);

    /// <summary>As <see cref="BeginInstantiate(Transform)"/> in <paramref name="runtime"/>: under <paramref name="parent"/>, or at the root of its active scene.</summary>
    public PrefabBuild BeginInstantiate(Runtime runtime, Transform? parent = null) => Begin(runtime, parent);

    public GameObject Instantiate(Transform parent) => Build(parent.GameObject.Runtime, null, null, parent);

    /// <summary>Builds a fresh tree in <paramref name="runtime"/>: under <paramref name="parent"/>, or at the root of its active scene.</summary>
    public GameObject Instantiate(Runtime runtime, Transform? parent = null) => Build(runtime, null, null, parent);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform parent)
        => Build(parent.GameObject.Runtime, position, rotation, parent);

    public GameObject Instantiate(Runtime runtime, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Build(runtime, position, rotation, parent);

    private static void RequireSameRuntime(Runtime runtime, Transform? parent)
    {
        if (parent is not null && parent.GameObject.Runtime != runtime)
        {
            throw new ArgumentException($"'{parent.GameObject.Name}' belongs to another runtime.", nameof(parent));
        }
    }

    private PrefabBuild Begin(Runtime runtime, Transform? parent)
    {
        RequireSameRuntime(runtime, parent);
        GameObject root;
        using (runtime.SuspendActivation())
        {
            root = new GameObject(runtime, Name);
            root.SetActive(false);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays: false);
            }
        }
        return new PrefabBuild(this, root, _steps(root).GetEnumerator());
    }

    private GameObject Build(Runtime runtime, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        RequireSameRuntime(runtime, parent);
        using (runtime.SuspendActivation())
        {
            var root = new GameObject(runtime, Name);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays: false);
            }
            foreach (var _ in _steps(root))
            {
            }
            if (position is { } p)
            {
                root.Transform.Position = p;
            }
            if (rotation is { } r)
            {
                root.Transform.Rotation = r;
            }
            return root;
        }
    }

    public override string ToString() => Name;

    private static IEnumerable<object?> Once(Action<GameObject> build, GameObject root)
    {
        build(root);
        yield break;
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>, handed back by <see cref="Instantiate(Transform)"/>.</summary>
public sealed class Prefab<T> : Prefab where T : Component
{
    public Prefab(string name, Func<GameObject, T> build) : base(name, root => build(root))
    {
    }

    /// <summary>A template built in steps; by its last step the recipe has put a <typeparamref name="T"/> on the root.</summary>
    public Prefab(string name, Func<GameObject, IEnumerable<object?>> steps) : base(name, steps)
    {
    }

    public new T Instantiate(Transform parent) => RootOf(base.Instantiate(parent));

    public new T Instantiate(Runtime runtime, Transform? parent = null) => RootOf(base.Instantiate(runtime, parent));

    public new T Instantiate(Vector3 position, Quaternion rotation, Transform parent)
        => RootOf(base.Instantiate(position, rotation, parent));

    public new T Instantiate(Runtime runtime, Vector3 position, Quaternion rotation, Transform? parent = null)
        => RootOf(base.Instantiate(runtime, position, rotation, parent));

    private T RootOf(GameObject root) => root.GetComponent<T>()
        ?? throw new InvalidOperationException($"The template '{Name}' did not put a {typeof(T).Name} on its root.");
}
