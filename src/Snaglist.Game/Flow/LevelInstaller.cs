using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Flow;

/// <summary>Binds the level catalogue's keeper and the locations bar's loader (and, as their parts arrive, the level loaders and the steps).</summary>
public sealed class LevelInstaller : Installer
{
    /// <summary>Designer-set.</summary>
    public LevelsManager levelsManager = null!;

    /// <summary>Designer-set.</summary>
    public LocationsProgressLoader locationsProgressLoader = null!;

    public override void InstallBindings(Container container)
    {
        container.BindWithInterfaces(levelsManager);
        container.BindWithInterfaces(locationsProgressLoader);
    }
}
