using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Flow;

/// <summary>Binds the registry of the street and the rooms (and, when the repair arrives, its controller).</summary>
public sealed class GameplayInstaller : Installer
{
    /// <summary>Designer-set.</summary>
    public EnvironmentHolder environmentHolder = null!;

    public override void InstallBindings(Container container) => container.Bind(environmentHolder);
}
