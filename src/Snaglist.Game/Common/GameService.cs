using Snaglist.Engine.Core;

namespace Snaglist.Game.Common;

/// <summary>
/// The running game's one object of type <typeparamref name="T"/> (its state machine, its pool), kept by the
/// game's runtime so that games side by side each reach their own.
/// </summary>
public sealed class GameService<T> : IRuntimeModule where T : class
{
    /// <summary>The object set last and not cleared since, or null.</summary>
    public T? Current { get; private set; }

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>The object of <paramref name="runtime"/>'s game, or null when it has none (or there is no runtime).</summary>
    public static T? Of(Runtime? runtime) => runtime?.FindModule<GameService<T>>()?.Current;

    /// <summary>Makes <paramref name="value"/> the game's object of its type.</summary>
    public static void Set(Runtime runtime, T value)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Module<GameService<T>>().Current = value;
    }

    /// <summary>Forgets <paramref name="value"/> if it is still the game's object; a newer one stays.</summary>
    public static void Clear(Runtime runtime, T value)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.FindModule<GameService<T>>() is { } service && ReferenceEquals(service.Current, value))
        {
            service.Current = null;
        }
    }
}
