namespace Snaglist.Engine.Core;

/// <summary>A loaded scene: an ordered list of root objects. The loader and the game are two scenes.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public string Name { get; }

    public Runtime Runtime { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>True while the scene is being built in the background: its objects do not wake yet.</summary>
    public bool IsDormant { get; internal set; }

    /// <summary>True for the scene of objects kept across loads; a load that replaces the others leaves it.</summary>
    public bool IsPersistent { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots)
        {
            if (!root.IsDestroyed)
            {
                root.CollectInChildren(found, includeInactive);
            }
        }
        return found;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            if (!root.IsDestroyed)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Every object of the scene, parents before children, in sibling order.</summary>
    public List<GameObject> AllObjects(bool includeInactive = true)
    {
        var all = new List<GameObject>();
        foreach (var root in _roots)
        {
            Collect(root, all, includeInactive);
        }
        return all;
    }

    internal void AddRoot(GameObject root) => _roots.Add(root);

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal int RootIndex(GameObject root) => _roots.IndexOf(root);

    internal void MoveRoot(GameObject root, int index)
    {
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    private static void Collect(GameObject node, List<GameObject> all, bool includeInactive)
    {
        if (node.IsDestroyed || (!includeInactive && !node.ActiveInHierarchy))
        {
            return;
        }
        all.Add(node);
        foreach (var child in node.Transform.Children)
        {
            Collect(child.GameObject, all, includeInactive);
        }
    }

    public override string ToString() => Name;
}
