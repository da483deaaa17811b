using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;

namespace Snaglist.Game.Composition;

/// <summary>
/// The game scene's container, which the scene's sections bind what they build into, run from the scene's
/// activation hooks: before the scene's objects wake, the installers bind and every component is injected; once
/// they woke and before any starts, the bound objects are initialised. A composition error stops start-up with the container's message.
/// </summary>
public sealed class SceneContext : Component
{
    public Container Container { get; } = new();

    /// <summary>Installs the scene's installers, in scene order, and injects every component of the scene.</summary>
    public static void Install(Scene scene)
    {
        var context = scene.FindObjectOfType<SceneContext>(includeInactive: true)
            ?? throw new InvalidOperationException($"The scene '{scene.Name}' has no SceneContext to install.");
        context.Container.Install([.. scene.FindObjectsOfType<Installer>(includeInactive: true)]);
        context.Container.InjectScene(scene);
    }

    /// <summary>Calls Initialize on the bound objects, after the scene's objects woke.</summary>
    public static void Initialize(Scene scene)
        => scene.FindObjectOfType<SceneContext>(includeInactive: true)?.Container.InitializeAll();
}
