using System.Numerics;

namespace Snaglist.Engine.Core;

/// <summary>
/// An object template: a name and a recipe that builds a fresh tree under a given root. Instantiating names
/// the root exactly like the template, poses it, and only then runs Awake and OnEnable where it is active, so
/// a recipe can set every field before the components wake up.
/// </summary>
public class Prefab
{
    private readonly Action<GameObject> _build;

    public Prefab(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null) => Build(null, null, parent);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
        => Build(position, rotation, parent);

    private GameObject Build(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var runtime = parent?.GameObject.Runtime ?? Runtime.Current;
        using (runtime.SuspendActivation())
        {
            var root = new GameObject(runtime, Name);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays: false);
            }
            _build(root);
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
}

/// <summary>A template whose root carries a <typeparamref name="T"/>, handed back by <see cref="Instantiate(Transform?)"/>.</summary>
public sealed class Prefab<T> : Prefab where T : Component
{
    public Prefab(string name, Func<GameObject, T> build) : base(name, root => build(root))
    {
    }

    public new T Instantiate(Transform? parent = null) => base.Instantiate(parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"The template '{Name}' did not put a {typeof(T).Name} on its root.");

    public new T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
        => base.Instantiate(position, rotation, parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"The template '{Name}' did not put a {typeof(T).Name} on its root.");
}
