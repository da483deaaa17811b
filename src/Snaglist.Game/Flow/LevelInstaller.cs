/*
 * Hands five scene objects to the container as ready instances, so the game states that inject the
 * levels manager, levels loader or steps controller share one level progress.
 */
using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Flow;

/// <summary>Binds the level catalogue's keeper, the level loaders, the locations bar's loader and the steps.</summary>
public sealed class LevelInstaller : Installer
{
    /// <summary>Designer-set.</summary>
    public LevelsLoader levelsLoader = null!;

    /// <summary>Designer-set.</summary>
    public LevelsManager levelsManager = null!;

    /// <summary>Designer-set.</summary>
    public LevelCreator levelCreator = null!;

    /// <summary>Designer-set.</summary>
    public LocationsProgressLoader locationsProgressLoader = null!;

    /// <summary>Designer-set.</summary>
    public StepsController stepsController = null!;

    /// <summary>
    /// The fields start as null with the compiler's warning silenced, so all five must be assigned
    /// before this runs.
    /// </summary>
    public override void InstallBindings(Container container)
    {
        container.BindWithInterfaces(levelsManager);
        container.BindWithInterfaces(levelsLoader);
        container.BindWithInterfaces(levelCreator);
        container.BindWithInterfaces(locationsProgressLoader);
        // Bound without its interfaces, unlike the four above; RepairState and
        // StartGameTransitionState inject it by class.
        container.Bind(stepsController);
    }
}
