/*
 * Instantiates templates directly in the runtime given at construction; both list deletions go
 * through the single-item Delete, which destroys the object.
 */
using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Pool;

/// <summary>Makes a fresh copy of a template every time and destroys objects for good: no pool involved.</summary>
public sealed class DefaultObjectsCreator : IObjectCreator
{
    private readonly Runtime _runtime;

    /// <param name="runtime">The runtime the copies are made in.</param>
    public DefaultObjectsCreator(Runtime runtime) => _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));

    public T Create<T>(Prefab<T> template, Transform? container) where T : PoolObject
    {
        ArgumentNullException.ThrowIfNull(template);
        return template.Instantiate(_runtime, container);
    }

    public T Create<T>(Prefab<T> template, Vector3 position, Quaternion rotation, Transform? container) where T : PoolObject
    {
        ArgumentNullException.ThrowIfNull(template);
        return template.Instantiate(_runtime, position, rotation, container);
    }

    public void Delete<T>(T? item) where T : PoolObject
    {
        // An item that is null or no longer exists is skipped; otherwise its whole game object
        // goes, not just the component.
        if (item.Exists())
        {
            EngineObject.Destroy(item.GameObject);
        }
    }

    public void Delete<T>(T? item, List<T>? from) where T : PoolObject
    {
        // A plain null check, not Exists, so an item already destroyed still leaves the list;
        // Remove takes out its first occurrence only.
        if (item is not null)
        {
            from?.Remove(item);
        }
        Delete(item);
    }

    public void DeleteAll<T>(List<T>? objects) where T : PoolObject
    {
        if (objects is null)
        {
            return;
        }
        foreach (var item in objects)
        {
            // The overload without a list, because removing entries during the foreach would make
            // it throw; the list is emptied afterwards.
            Delete(item);
        }
        objects.Clear();
    }
}
