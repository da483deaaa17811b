using Snaglist.Engine.Injection;
using Snaglist.Game.Repair;

namespace Snaglist.Game.Flow;

/// <summary>Binds the repair controller that runs every room's repair phase.</summary>
public sealed class RepairInstaller : Installer
{
    /// <summary>Designer-set.</summary>
    public RepairController repairController = null!;

    public override void InstallBindings(Container container) => container.Bind(repairController);
}
