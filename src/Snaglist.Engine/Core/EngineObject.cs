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

    internal abstract Runtime OwningRuntime { get; }

}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for an object that the engine has destroyed.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? target)
        => target is not null && !target.IsDestroyed;
}
