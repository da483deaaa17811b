using System.Diagnostics.CodeAnalysis;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Content;

namespace Snaglist.Game.Composition;

/// <summary>
/// The game scene while its sections build it: what it is built from (the runtime, the setup, the content) and
/// the scene's container, which each section binds what it built into and takes what it wires to from.
/// </summary>
public sealed class SceneBuild
{
    public SceneBuild(Runtime runtime, GameSetup setup, GameContent content, Container container)
    {
        Runtime = runtime;
        Setup = setup;
        Content = content;
        Container = container;
    }

    public Runtime Runtime { get; }

    public GameSetup Setup { get; }

    public GameContent Content { get; }

    /// <summary>The scene's container: the installers bind into it too when the scene wakes, and it injects the scene.</summary>
    public Container Container { get; }

    /// <summary>The section building now, named when it asks for something no section before it bound.</summary>
    public string Section { get; set; } = "The game scene";

    /// <summary>Binds <paramref name="instance"/> as <typeparamref name="T"/> for the sections after this one and for injection.</summary>
    public void Bind<[DynamicallyAccessedMembers(Component.Reflected)] T>(T instance) where T : class => Container.Bind(instance);

    /// <summary>The object bound as <typeparamref name="T"/>; fails naming the type and the section asking when there is none.</summary>
    public T Get<T>() where T : class
        => Find<T>() ?? throw new InvalidOperationException(
            $"{Section} needs the game scene's {typeof(T).Name}, which no section before it bound: build the section that makes it first.");

    /// <summary>The object bound as <typeparamref name="T"/>, or null in a scene built without the section that makes it.</summary>
    public T? Find<T>() where T : class => Container.TryResolve<T>(out var value) ? value : null;
}
