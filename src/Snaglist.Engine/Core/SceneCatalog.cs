namespace Snaglist.Engine.Core;

/// <summary>
/// The scenes a game is made of, by build index (the loader is 0, the game 1): each a name, a recipe that
/// builds it a step at a time, and optional hooks run when it activates (the game scene wires its injection
/// there).
/// </summary>
public sealed class SceneCatalog : IRuntimeModule
{
    private readonly Dictionary<int, Entry> _entries = new();
    private Runtime _runtime = null!;

    public void Attach(Runtime runtime) => _runtime = runtime;

    public void Register(int buildIndex, string name, Func<IEnumerable<object?>> build,
        Action<Scene>? activating = null, Action<Scene>? activated = null)
        => _entries[buildIndex] = new Entry(name, build, activating, activated);

    public bool Contains(int buildIndex) => _entries.ContainsKey(buildIndex);

    /// <summary>Starts building the scene in the background; it replaces the other scenes when it activates.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (!_entries.TryGetValue(buildIndex, out var entry))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered under this build index.");
        }
        var operation = _runtime.LoadSceneAsync(entry.Name, entry.Build());
        if (entry.Activating is not null)
        {
            operation.Activating += entry.Activating;
        }
        if (entry.Activated is not null)
        {
            operation.Activated += entry.Activated;
        }
        return operation;
    }

    /// <summary>Loads a scene and lets it activate as soon as it is built (within the next frames).</summary>
    public SceneLoadOperation LoadScene(int buildIndex)
    {
        var operation = LoadSceneAsync(buildIndex);
        operation.AllowSceneActivation = true;
        return operation;
    }

    private sealed record Entry(string Name, Func<IEnumerable<object?>> Build, Action<Scene>? Activating, Action<Scene>? Activated);
}
