using Snaglist.Engine.Cameras;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Templates;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>
/// The menu inside a room that is ready to be inspected: the room is built at once and its start button
/// waits. Arriving from another room, the curtain that state closed opens on this one.
/// </summary>
public sealed class MenuRoomState : GameState
{
    [Inject] private readonly LevelsLoader _levelsLoader = null!;

    public override GameStateName Name => GameStateName.MenuRoom;

    public override void Enter(GameState? from)
    {
        base.Enter(from);
        if (from is not InitialState)
        {
            // The next room is built behind the curtain: its first view is cut to, not flown to from the last room.
            Camera.MainOf(Runtime)?.GetComponent<CameraBrain>()?.CutToNext();
        }
        _levelsLoader.LoadRoom();
        // At start-up the screen was never closed, so there is nothing to open.
        if (from is not InitialState)
        {
            PanelsHolder.transitionPanel.Deactivate(null);
        }
    }

    public override void Exit(GameState? to)
    {
        base.Exit(to);
        PanelsHolder.GetConcretePanel<MenuPanel>(PanelName.MenuRoom)?.menuButton.Disable();
    }
}
