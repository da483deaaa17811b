namespace Snaglist.Engine.Core;

/// <summary>
/// The common base of scene objects and components: a destruction that is deferred to the end of the frame. A destroyed object reports itself missing through <see cref="IsDestroyed"/> and
/// <see cref="EngineObjectExtensions.Exists"/>.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the engine has destroyed this object; such an object must not be used any more.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to <see cref="Destroy(EngineObject?)"/> until the end of the frame destroys it.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>Destroys the object at the end of the current frame (a game object with its whole subtree).</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyRequested)
        {
            return;
        }
        target.IsDestroyRequested = true;
        target.OwningRuntime.QueueDestroy(target);
    }

    /// <summary>Destroys the object after <paramref name="seconds"/> of game time.</summary>
    public static void Destroy(EngineObject? target, float seconds)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        if (seconds <= 0f)
        {
            Destroy(target);
            return;
        }
        target.OwningRuntime.QueueDestroyAt(target, target.OwningRuntime.Time.TimeAsDouble + seconds);
    }

    /// <summary>Destroys the object now, for tools and tests; the game itself uses <see cref="Destroy(EngineObject?)"/>.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        target.OwningRuntime.DestroyNow(target);
    }

    /// <summary>Builds a fresh tree from a template and poses it; see <see cref="Prefab"/>.</summary>
    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) => prefab.Instantiate(parent);

    public static GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => prefab.Instantiate(position, rotation, parent);

    public static T Instantiate<T>(Prefab<T> prefab, Transform? parent = null) where T : Component
        => prefab.Instantiate(parent);

    public static T Instantiate<T>(Prefab<T> prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : Component
        => prefab.Instantiate(position, rotation, parent);

    internal abstract Runtime OwningRuntime { get; }

}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for an object that the engine has destroyed.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? target)
        => target is not null && !target.IsDestroyed;
}
