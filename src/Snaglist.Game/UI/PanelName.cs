namespace Snaglist.Game.UI;

/// <summary>The names panels are registered and asked for under.</summary>
public enum PanelName
{
    Menu = 0,
    Game = 1,
    GameOver = 2,
    Victory = 3,
    Shared = 4,
    MenuOutdoor = 5,
    Transition = 6,
    MenuRoom = 7,
    VictoryOutdoor = 8,
}
