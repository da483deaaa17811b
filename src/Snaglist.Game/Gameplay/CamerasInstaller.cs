using Snaglist.Engine.Injection;

namespace Snaglist.Game.Gameplay;

/// <summary>Makes the camera registry and the switcher available to injection, each initialised by the container.</summary>
public sealed class CamerasInstaller : Installer
{
    public CamerasHolder? Holder { get; set; }

    public CamerasSwitcher? Switcher { get; set; }

    public override void InstallBindings(Container container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (Holder is null)
        {
            throw new InjectionException($"{this} has no cameras holder to bind.");
        }
        container.BindWithInterfaces(Holder);
        if (Switcher is not null)
        {
            container.BindWithInterfaces(Switcher);
        }
    }
}
