using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Flow;

/// <summary>Binds the level catalogue's keeper (and, as their parts arrive, the loaders and the steps).</summary>
public sealed class LevelInstaller : Installer
{
    /// <summary>Designer-set.</summary>
    public LevelsManager levelsManager = null!;

    public override void InstallBindings(Container container) => container.BindWithInterfaces(levelsManager);
}
