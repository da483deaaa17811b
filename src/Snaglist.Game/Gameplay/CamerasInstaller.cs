using Snaglist.Engine.Injection;

namespace Snaglist.Game.Gameplay;

/// <summary>Makes the camera registry and the switcher available to injection, each initialised by the container.</summary>
public sealed class CamerasInstaller : Installer
{
    public CamerasHolder? camerasHolder;

    public CamerasSwitcher? camerasSwitcher;

    public override void InstallBindings(Container container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (camerasHolder is null)
        {
            throw new InjectionException($"{this} has no cameras holder to bind.");
        }
        container.BindWithInterfaces(camerasHolder);
        if (camerasSwitcher is not null)
        {
            container.BindWithInterfaces(camerasSwitcher);
        }
    }
}
