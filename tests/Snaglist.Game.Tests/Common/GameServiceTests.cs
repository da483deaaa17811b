/*
 * Runs two GameWorlds side by side and checks which one the static service names answer for.
 * Running a frame makes a game the current one, and Instance then follows it, while Of takes a
 * runtime and does not depend on which ran last. The tests therefore rely on the order of
 * RunFrames calls.
 */
using Snaglist.Engine.Core;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Tests.Common;

/// <summary>Two games on one thread, as a tool or a test may run them: each reaches its own services.</summary>
public sealed class GameServiceTests : IDisposable
{
    private readonly GameWorld _first = new();
    private readonly GameWorld _second = new();

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
    }

    [Fact]
    public void TheStaticNames_ForwardToTheGameBeingRun()
    {
        var pools = (new GameObject(_first.Runtime, "Pool").AddComponent<PoolManager>(), new GameObject(_second.Runtime, "Pool").AddComponent<PoolManager>());
        var managers = (Manager(_first), Manager(_second));

        _first.RunFrames(1);
        Assert.Same(pools.Item1, PoolManager.Instance);
        Assert.Same(managers.Item1, GameStatesManager.Instance);

        _second.RunFrames(1);
        Assert.Same(pools.Item2, PoolManager.Instance);
        Assert.Same(managers.Item2, GameStatesManager.Instance);
        Assert.Same(pools.Item1, PoolManager.Of(_first.Runtime));

        // A game whose pool is gone has none, whatever the other game holds.
        EngineObject.DestroyImmediate(pools.Item2.GameObject);
        // The second game ran last, so the static name must give null here and not fall back to
        // the first game's pool.
        Assert.Null(PoolManager.InstanceOrNull);
        Assert.Same(pools.Item1, PoolManager.Of(_first.Runtime));
    }

    [Fact]
    public void ADefectIsHeard_OnlyByTheListenersOfItsOwnGame()
    {
        var heard = new List<Defect>();
        _first.RunFrames(1);
        // The static event subscribes to the game that is current, so the frame above has to run
        // first.
        Defect.Used += heard.Add;
        var ours = _first.MakeDefect("Crack");
        var theirs = _second.MakeDefect("Crack");

        theirs.Activate();
        ours.Activate();

        Assert.Equal([ours], heard);
        // Makes the first game current again, so that the handler is removed from the game it was
        // added to.
        _first.RunFrames(1);
        Defect.Used -= heard.Add;
    }

    private static GameStatesManager Manager(GameWorld world)
    {
        var manager = new GameObject(world.Runtime, "Game").AddComponent<GameStatesManager>();
        manager.Initialize();
        return manager;
    }
}
