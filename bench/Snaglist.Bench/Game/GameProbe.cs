using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;
using Snaglist.Game.Autoplay;
using Snaglist.Game.Composition;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;

namespace Snaglist.Bench.Game;

/// <summary>
/// Starts the real game the way the executable does (its bootstrap: the window's passes and shader warm-up when
/// there is a window, then the loader and game scenes) and tells when it first takes input: the game scene is
/// active and its state machine has entered a state the player acts in (anything but the start-up state).
/// </summary>
internal sealed class GameProbe
{
    private readonly Runtime _runtime;
    private GameStatesManager? _manager;

    public GameProbe(Runtime runtime) => _runtime = runtime;

    public static GameProbe Start(Runtime runtime, string dataFolder, RaylibHost? window = null, AutoplayPace? autoplay = null)
    {
        GameBootstrap.Build(new GameContext(runtime, dataFolder, null, window, Autoplay: autoplay));
        return new GameProbe(runtime);
    }

    /// <summary>
    /// Starts the game headless with the built-in player at full speed (as <c>--headless --autoplay</c> does) and
    /// runs it to its first state; throws if it does not get there.
    /// </summary>
    public static (GameProbe Game, HeadlessHost Host, LevelsManager Levels) StartAutoplay(Runtime runtime, string dataFolder)
    {
        var host = new HeadlessHost(runtime);
        var game = Start(runtime, dataFolder, autoplay: AutoplayPace.Fast);
        if (!host.RunUntil(() => game.IsInteractive || runtime.FatalError is not null, maxFrames: 6000) || runtime.FatalError is not null)
        {
            throw new InvalidOperationException($"The game did not reach its first state: {runtime.FatalError?.Message ?? "still loading after 6000 frames"}.");
        }
        return (game, host, runtime.ActiveScene.FindObjectOfType<LevelsManager>()!);
    }

    /// <summary>The name of the state on top, once the game scene is up.</summary>
    public GameStateName? TopState => Manager?.TopState?.Name;

    public bool IsInteractive => TopState is { } state && state != GameStateName.Initial;

    private GameStatesManager? Manager
    {
        get
        {
            if (_manager is null && _runtime.ActiveScene.Name == GameScene.Name)
            {
                _manager = _runtime.ActiveScene.FindObjectOfType<GameStatesManager>();
            }
            return _manager;
        }
    }
}
