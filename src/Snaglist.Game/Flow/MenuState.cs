namespace Snaglist.Game.Flow;

/// <summary>A plain menu: it only shows and hides its designer-listed panels.</summary>
public sealed class MenuState : GameState
{
    public override GameStateName Name => GameStateName.Menu;
}
