using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;

namespace Snaglist.Game.Templates;

/// <summary>
/// Builds a template's tree with its components injected from a container before any of them wakes, as the
/// scene's own objects are: the level creator builds the street and the rooms so, and so does whatever builds them by hand.
/// </summary>
public static class TemplateTrees
{
    /// <summary>
    /// Instantiates <paramref name="template"/> under <paramref name="parent"/> in <paramref name="runtime"/> and
    /// injects the tree from <paramref name="services"/>; it wakes after that, in the order it would have anyway.
    /// </summary>
    public static GameObject Instantiate(Prefab template, Transform? parent, Runtime runtime, Container services)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(services);
        using (runtime.SuspendActivation())
        {
            var root = template.Instantiate(runtime, parent);
            services.InjectTree(root);
            return root;
        }
    }

    /// <summary>Instantiates and injects <paramref name="template"/> as above, handing back the component on its root.</summary>
    public static T Instantiate<T>(Prefab<T> template, Transform? parent, Runtime runtime, Container services) where T : Component
        => Instantiate((Prefab)template, parent, runtime, services).GetComponent<T>()
            ?? throw new InvalidOperationException($"The template '{template.Name}' did not put a {typeof(T).Name} on its root.");
}
