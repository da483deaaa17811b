namespace Snaglist.Game.Flow;

/// <summary>A plain menu: it only shows and hides the panels its designer lists.</summary>
public sealed class MenuState : GameState
{
    public override GameStateName Name => GameStateName.Menu;
}
