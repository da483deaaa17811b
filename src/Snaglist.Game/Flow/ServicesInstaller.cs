using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Analytics;

namespace Snaglist.Game.Flow;

/// <summary>Binds the analytics: the manager that reaches every provider, and the level records' builder (on the game's clock), made when first asked for.</summary>
public sealed class ServicesInstaller : Installer
{
    /// <summary>Designer-set.</summary>
    public AnalyticsManager analyticsManager = null!;

    public override void InstallBindings(Container container)
    {
        container.Bind(Runtime.Time);
        container.BindLazy<LevelProgressionHolder>();
        container.BindWithInterfaces(analyticsManager);
    }
}
