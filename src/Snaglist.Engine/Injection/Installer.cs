using Snaglist.Engine.Core;

namespace Snaglist.Engine.Injection;

/// <summary>
/// A component of the scene that declares bindings: the scene's start-up hands every installer the container
/// before anything is injected. It can also be made on its own and passed to <see cref="Container.Install"/>.
/// </summary>
public abstract class Installer : Component
{
    public abstract void InstallBindings(Container container);
}
