using Snaglist.Engine.Injection;
using Snaglist.Game.Money;

namespace Snaglist.Game.Flow;

/// <summary>Binds the game's state machine and the player's money.</summary>
public sealed class GameInstaller : Installer
{
    /// <summary>Designer-set.</summary>
    public GameStatesManager gameStatesManager = null!;

    /// <summary>Designer-set: the one money holder of the scene.</summary>
    public MoneyHolder? moneyHolder;

    public override void InstallBindings(Container container)
    {
        container.BindWithInterfaces(gameStatesManager);
        if (moneyHolder is not null)
        {
            container.Bind(moneyHolder);
        }
    }
}
