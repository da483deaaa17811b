using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Pool;

/// <summary>Makes objects through the scene's pool and hands them back to it instead of destroying them.</summary>
public sealed class PoolObjectsCreator : Component, IObjectCreator
{
    /// <summary>Where removed objects are moved (keeping their world pose) just before they are handed back.</summary>
    public Transform? freeContainer;

    public T Create<T>(Prefab<T> template, Transform? container) where T : PoolObject
        => PoolManager.Of(Runtime).PopOrCreate(template, container);

    public T Create<T>(Prefab<T> template, Vector3 position, Quaternion rotation, Transform? container) where T : PoolObject
        => PoolManager.Of(Runtime).PopOrCreate(template, position, rotation, container);

    public void Delete<T>(T? item) where T : PoolObject
    {
        if (item.Exists())
        {
            item.Push();
        }
    }

    public void Delete<T>(T? item, List<T>? from) where T : PoolObject
    {
        if (item is not null)
        {
            from?.Remove(item);
        }
        if (item.Exists())
        {
            HandBack(item);
        }
    }

    public void DeleteAll<T>(List<T>? objects) where T : PoolObject
    {
        if (objects is null)
        {
            return;
        }
        foreach (var item in objects)
        {
            if (item.Exists())
            {
                HandBack(item);
            }
        }
        objects.Clear();
    }

    private void HandBack(PoolObject item)
    {
        item.Transform.SetParent(freeContainer, worldPositionStays: true);
        item.Push();
    }
}
