namespace Snaglist.Game.Flow;

/// <summary>The names of the phases of the game; the enumerator name is also how a state reads in messages.</summary>
public enum GameStateName
{
    Menu = 0,
    Gameplay = 1,
    GameOver = 2,
    CompleteStep = 3,
    Victory = 4,
    StartGameTransition = 5,
    MenuOutdoorState = 6,
    OutdoorStartGameTransition = 7,
    Initial = 8,
    MenuRoom = 9,
    GameplayStepTransition = 10,
    TransitionToRepair = 11,
    Repair = 12,
    VictoryOutdoor = 13,
}
