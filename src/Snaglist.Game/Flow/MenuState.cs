using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Flow;

/// <summary>
/// A plain menu: it shows and hides its designer-listed panels. While the game opens on it, it also builds
/// the street with the current house, so the menu has the street behind it.
/// </summary>
public sealed class MenuState : GameState
{
    [Inject]
    private readonly LevelsLoader _levelsLoader = null!;

    public override GameStateName Name => GameStateName.Menu;

    public override void Enter(GameState? from)
    {
        base.Enter(from);
        _levelsLoader.LoadLevel();
    }
}
