using Snaglist.Engine.Core;
using Snaglist.Game.Composition;
using Snaglist.Game.Flow;

namespace Snaglist;

/// <summary>
/// Tells the application when loading is over: on the first frame the game scene is up and its state machine
/// has entered a state the player acts in, so that the hosts count the frames after it as play.
/// </summary>
internal sealed class InteractiveWatch
{
    private readonly Runtime _runtime;
    private GameStatesManager? _manager;

    private InteractiveWatch(Runtime runtime) => _runtime = runtime;

    public static void Start(Runtime runtime)
    {
        var watch = new InteractiveWatch(runtime);
        runtime.AddStageWork(FrameStage.Draw, watch.Check);
    }

    private void Check()
    {
        if (_runtime.Application.IsInteractive)
        {
            return;
        }
        if (_manager is null || _manager.IsDestroyed)
        {
            if (_runtime.ActiveScene.Name != GameScene.Name)
            {
                return;
            }
            _manager = _runtime.ActiveScene.FindObjectOfType<GameStatesManager>();
        }
        if (_manager?.TopState is { } state && state.Name != GameStateName.Initial)
        {
            _runtime.Application.MarkInteractive();
        }
    }
}
