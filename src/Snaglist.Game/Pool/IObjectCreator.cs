using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Pool;

/// <summary>Makes objects from templates and removes them again: either for good or through the pool.</summary>
public interface IObjectCreator
{
    T Create<T>(Prefab<T> template, Transform? container) where T : PoolObject;

    T Create<T>(Prefab<T> template, Vector3 position, Quaternion rotation, Transform? container) where T : PoolObject;

    void Delete<T>(T? item) where T : PoolObject;

    void Delete<T>(T? item, List<T>? from) where T : PoolObject;

    /// <summary>Removes every object of the list, then empties it.</summary>
    void DeleteAll<T>(List<T>? objects) where T : PoolObject;
}
