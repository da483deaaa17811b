using Snaglist.Engine.Injection;

namespace Snaglist.Game.Flow;

/// <summary>Binds the game's state machine (and, as their parts arrive, the money holder).</summary>
public sealed class GameInstaller : Installer
{
    /// <summary>Designer-set.</summary>
    public GameStatesManager gameStatesManager = null!;

    public override void InstallBindings(Container container) => container.BindWithInterfaces(gameStatesManager);
}
