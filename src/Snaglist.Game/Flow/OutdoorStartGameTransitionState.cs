using Snaglist.Engine.Injection;
using Snaglist.Engine.Tweening;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>
/// The purchase on the street: the buy button slides away, the plate reads "SOLD", and a moment later the
/// view goes to the door and the curtain closes; the room is built meanwhile, and is ready behind it.
/// </summary>
public sealed class OutdoorStartGameTransitionState : GameState
{
    /// <summary>Real-time seconds between the sale showing on the plate and the door view.</summary>
    public const float DoorDelay = 0.25f;

    [Inject] private readonly EnvironmentHolder _environmentHolder = null!;

    [Inject] private readonly LevelsLoader _levelsLoader = null!;

    public override GameStateName Name => GameStateName.OutdoorStartGameTransition;

    public override void Enter(GameState? from)
    {
        PanelsHolder.GetConcretePanel<MenuPanel>(PanelName.MenuOutdoor)?.StartTransitionToGame();
        _environmentHolder.House?.Sold();
        // The room is built while the view goes to the door and the curtain closes, a little each frame.
        _levelsLoader.PrepareRoom();
        Tweens.DelayedCall(Runtime, DoorDelay, GoToDoor, ignoreTimeScale: true);
    }

    public override void Exit(GameState? to)
    {
        base.Exit(to);
        _environmentHolder.House?.DeactivateDoorCamera();
    }

    private void GoToDoor()
    {
        _environmentHolder.House?.ActivateDoorCamera();
        var curtain = PanelsHolder.transitionPanel;
        curtain.Show();
        curtain.Activate(Manager.StartTransitionToGame);
    }
}
