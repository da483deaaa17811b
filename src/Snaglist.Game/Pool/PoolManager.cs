using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Game.Common;

namespace Snaglist.Game.Pool;

/// <summary>
/// Keeps short-lived objects (effects, floating texts, coins, buttons, progress marks) after use, hidden and
/// parked under a container, and hands them out again by template name instead of making new ones. Groups
/// grow to the most objects of a template out at once and are never trimmed. See Pool/README.md.
/// </summary>
public sealed class PoolManager : Component
{
    private readonly Dictionary<string, Queue<PoolObject>> _objects = new(StringComparer.Ordinal);

    /// <summary>The running game's pool: the one created last in the current runtime. Throws when there is none.</summary>
    public static PoolManager Instance => Of(Runtime.Ambient);

    /// <summary>The running game's pool, or null when there is none.</summary>
    public static PoolManager? InstanceOrNull => OrNull(Runtime.AmbientOrNull);

    /// <summary>The pool of <paramref name="runtime"/>'s game: the one created last there. Throws when there is none.</summary>
    public static PoolManager Of(Runtime runtime) => OrNull(runtime)
        ?? throw new InvalidOperationException("There is no PoolManager in the scene to hand objects to.");

    private static PoolManager? OrNull(Runtime? runtime)
        => GameService<PoolManager>.Of(runtime) is { } pool && pool.Exists() ? pool : null;

    /// <summary>Designer-set: where pushed objects are parked; the manager's own transform when none is set.</summary>
    public Transform? freeContainer;

    /// <summary>Designer-set: parent and spawn point of the copies made at start.</summary>
    public Transform? preloadContainer;

    /// <summary>Designer-set: templates of which one copy each is made and parked at start; a template listed twice gets two.</summary>
    public List<Prefab> preloadObjects = new();

    /// <summary>Where pushed objects are parked.</summary>
    public Transform FreeContainer => freeContainer.Exists() ? freeContainer : Transform;

    /// <summary>Group keys that have had an object pushed, in no particular order.</summary>
    public IReadOnlyCollection<string> Groups => _objects.Keys;

    /// <summary>How many objects of a group are parked now.</summary>
    public int CountParked(string groupKey) => _objects.TryGetValue(groupKey, out var queue) ? queue.Count : 0;

    protected override void Awake()
    {
        GameService<PoolManager>.Set(Runtime, this);
        Preload();
    }

    protected override void OnDestroy() => GameService<PoolManager>.Clear(Runtime, this);

    /// <summary>Makes and parks one copy of each preload template at the preload container.</summary>
    public void Preload()
    {
        var position = preloadContainer.Exists() ? preloadContainer.Position : Vector3.Zero;
        foreach (var template in preloadObjects)
        {
            CreateObject<PoolObject>(template, position, Quaternion.Identity, preloadContainer).Push();
        }
    }

    /// <summary>Makes <paramref name="count"/> copies of a template under <paramref name="parent"/> and parks them at once.</summary>
    public void Load(Prefab template, int count, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        for (var i = 0; i < count; i++)
        {
            CreateObject<PoolObject>(template, Vector3.Zero, Quaternion.Identity, parent).Push();
        }
    }

    /// <summary>
    /// Parks an object: hides it, moves it under the free container unless it stays put, and queues it
    /// under <paramref name="groupKey"/>. An object that is already parked keeps its one place in the queue,
    /// so it can never be handed to two users.
    /// </summary>
    public void Push(string groupKey, PoolObject value)
    {
        ArgumentNullException.ThrowIfNull(groupKey);
        ArgumentNullException.ThrowIfNull(value);
        value.OnPush();
        if (value.moveToContainerOnHide)
        {
            value.Transform.SetParent(FreeContainer, worldPositionStays: true);
        }
        if (value.IsParked)
        {
            return;
        }
        if (!_objects.TryGetValue(groupKey, out var queue))
        {
            queue = new Queue<PoolObject>();
            _objects.Add(groupKey, queue);
        }
        queue.Enqueue(value);
        value.IsParked = true;
    }

    /// <summary>Takes the oldest parked object of a group, or null when none is parked.</summary>
    public T? Pop<T>(string groupKey) where T : PoolObject
    {
        if (!_objects.TryGetValue(groupKey, out var queue) || !queue.TryDequeue(out var parked))
        {
            return null;
        }
        parked.IsParked = false;
        return parked as T ?? throw new InvalidOperationException(
            $"The pool group '{groupKey}' holds a {parked.GetType().Name}, not a {typeof(T).Name}: templates that share a name must carry the same component.");
    }

    public T PopOrCreate<T>(Prefab<T> template, Transform? parent) where T : PoolObject
        => PopOrCreate(template, Vector3.Zero, Quaternion.Identity, parent);

    /// <summary>
    /// Hands out the oldest parked copy of the template, posed at the given world pose under
    /// <paramref name="parent"/> and then shown; makes a new copy when none is parked (or the parked one was
    /// destroyed meanwhile).
    /// </summary>
    public T PopOrCreate<T>(Prefab<T> template, Vector3 position, Quaternion rotation, Transform? parent) where T : PoolObject
    {
        ArgumentNullException.ThrowIfNull(template);
        var item = Pop<T>(template.Name);
        if (item.Exists())
        {
            item.SetTransform(position, rotation, parent);
        }
        else
        {
            item = CreateObject<T>(template, position, rotation, parent);
        }
        item.OnPop();
        return item;
    }

    /// <summary>Makes a new copy of the template at the given world pose under <paramref name="parent"/>, named exactly like the template.</summary>
    public T CreateObject<T>(Prefab template, Vector3 position, Quaternion rotation, Transform? parent) where T : PoolObject
    {
        ArgumentNullException.ThrowIfNull(template);
        var root = template.Instantiate(Runtime, position, rotation, parent);
        root.Name = template.Name;
        return root.GetComponent<T>() ?? throw new InvalidOperationException(
            $"The pool template '{template.Name}' has no {typeof(T).Name} on its root.");
    }

    /// <summary>Hands back every object of the list that is still out, then empties the list.</summary>
    public void ClearList<T>(List<T>? list) where T : PoolObject
    {
        if (list is null)
        {
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            // Objects already handed back (by their own routines, say) are skipped. One that is out but
            // hidden by a hidden parent is handed back too, or it would come back into view with its parent.
            if (item.Exists() && (item.GameObject.ActiveInHierarchy || !item.IsParked))
            {
                item.Push();
            }
        }
        list.Clear();
    }

    /// <summary>Takes the item out of the list and hands it back; nothing for a missing item or list.</summary>
    public void HideObject<T>(T? item, List<T>? list) where T : PoolObject
    {
        if (!item.Exists() || list is null)
        {
            return;
        }
        list.Remove(item);
        item.Push();
    }
}
