using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Flow;

/// <summary>
/// The state the game starts in: it sets the frame rate and at once goes on to the screen the saved house
/// status calls for: the street with the house on offer, the room being inspected, or the street's sale.
/// </summary>
public sealed class InitialState : GameState
{
    public const int TargetFrameRate = 60;

    [Inject] private readonly LevelsManager _levelsManager = null!;

    public override GameStateName Name => GameStateName.Initial;

    public override void Initialize(GameStatesManager manager)
    {
        base.Initialize(manager);
        Runtime.Application.TargetFrameRate = TargetFrameRate;
    }

    public override void Enter(GameState? from)
    {
        switch (_levelsManager.HouseStatus)
        {
            case HouseStatus.PendingPurchase:
                Manager.SwitchState(GameStateName.MenuOutdoorState);
                break;
            case HouseStatus.InProcess:
                Manager.SwitchState(GameStateName.MenuRoom);
                break;
            case HouseStatus.PendingSale:
                Manager.SwitchState(GameStateName.VictoryOutdoor);
                break;
            default:
                Runtime.Log.Error($"The house status {_levelsManager.HouseStatus} has no first screen; the game stays in its initial state.");
                break;
        }
    }
}
