using Snaglist.Engine.Tweening;
using Snaglist.Game.UI;

namespace Snaglist.Game.Flow;

/// <summary>The game is lost: a second later (real time) the game-over panel shows; leaving hides it.</summary>
public sealed class GameOverState : GameState
{
    /// <summary>Real-time seconds before the panel shows.</summary>
    public const float ShowDelay = 1f;

    private static readonly PanelName[] s_gameOver = [PanelName.GameOver];

    private Tween? _show;

    public override GameStateName Name => GameStateName.GameOver;

    public override void Enter(GameState? from)
    {
        _show?.Kill();
        _show = Tweens.DelayedCall(Runtime, ShowDelay, Show, ignoreTimeScale: true);
    }

    // A panel still waiting to show is not shown over the state that came next.
    public override void Exit(GameState? to)
    {
        _show?.Kill();
        _show = null;
        PanelsHolder.HidePanels(s_gameOver);
    }

    public void Show() => PanelsHolder.ShowPanels(s_gameOver);
}
