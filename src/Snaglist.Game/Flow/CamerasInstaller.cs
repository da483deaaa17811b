using Snaglist.Engine.Injection;
using Snaglist.Game.Gameplay;

namespace Snaglist.Game.Flow;

/// <summary>
/// Makes the registry of named cameras available to injection (the switcher asks for it) and binds the
/// switcher; both are bound with their interfaces, so the container initialises them.
/// </summary>
public sealed class CamerasInstaller : Installer
{
    /// <summary>Designer-set.</summary>
    public CamerasHolder? camerasHolder;

    /// <summary>Designer-set; may be unset in a scene that switches no named cameras.</summary>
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
