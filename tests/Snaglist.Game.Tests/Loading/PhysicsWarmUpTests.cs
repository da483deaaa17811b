/*
 * Checks the physics warm-up, which drops a piece onto a ground in a scene of its own while the
 * host runs frames. It is done after a set amount of fixed stepping, or after MostFrames when game
 * time does not advance. End takes its scene away again, and CompileAhead does its work on a
 * separate thread without touching the caller's runtime.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Game.Loading;

namespace Snaglist.Game.Tests.Loading;

public sealed class PhysicsWarmUpTests
{
    // One frame of a slow loader (a tenth of a second) runs five fixed steps; one of a quick one, less than one.
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(1f / 60f, 5)]
    [InlineData(0.05f, 2)]
    public void IsDone_AfterItsFixedSteps_HoweverManyFramesThatTakes(float frame, int frames)
    {
        using var world = new GameWorld(frame);
        var warmUp = PhysicsWarmUp.Start(world.Runtime);

        // Every frame but the last must leave it unfinished, so the test fails if the warm-up ends
        // early as well as late.
        for (var i = 1; i < frames; i++)
        {
            world.Host.RunFrame();
            Assert.False(warmUp.IsDone, $"done after {i} frames");
        }
        world.Host.RunFrame();

        Assert.True(warmUp.IsDone);
    }

    [Fact]
    public void IsDone_WhileGameTimeStandsStill_AfterItsMostFrames()
    {
        using var world = new GameWorld();
        var warmUp = PhysicsWarmUp.Start(world.Runtime);
        // Paused game time brings no fixed steps, which leaves the frame limit as the only way to
        // finish.
        world.Runtime.Time.IsPaused = true;

        for (var i = 1; i < PhysicsWarmUp.MostFrames; i++)
        {
            world.Host.RunFrame();
            Assert.False(warmUp.IsDone);
        }
        world.Host.RunFrame();

        Assert.True(warmUp.IsDone);
    }

    [Fact]
    public void ThePiece_LandsOnTheGround_BeforeTheWarmUpEnds()
    {
        using var world = new GameWorld();
        var warmUp = PhysicsWarmUp.Start(world.Runtime);
        var lowest = float.MaxValue;

        while (!warmUp.IsDone)
        {
            world.Host.RunFrame();
            // Keeps the lowest height of the whole run: above 1.005 the piece never reached the
            // ground, and below 0.95 it sank in or fell through.
            lowest = MathF.Min(lowest, warmUp.Piece.Transform.Position.Y);
        }

        // The ground's top is at 0.5 and the piece is a unit box: resting, its centre is at 1.
        Assert.InRange(lowest, 0.95f, 1.005f);
        Assert.True(warmUp.Piece.Velocity.Y > -0.1f, $"still falling at {warmUp.Piece.Velocity.Y} m/s");
    }

    [Fact]
    public void End_UnloadsItsScene_AndLeavesTheActiveSceneAlone()
    {
        using var world = new GameWorld();
        var active = world.Runtime.ActiveScene;
        var warmUp = PhysicsWarmUp.Start(world.Runtime);
        Assert.Same(active, world.Runtime.ActiveScene);

        warmUp.End();
        // The unloading is given a frame to take effect before the scenes are checked.
        world.Host.RunFrame();

        Assert.DoesNotContain(world.Runtime.Scenes, scene => scene.Name == PhysicsWarmUp.SceneName && scene.IsLoaded);
        Assert.Same(active, world.Runtime.ActiveScene);
    }

    [Fact]
    public void CompileAhead_RunsToItsEndOnAThreadOfItsOwn_LeavingTheCallersRuntimeAlone()
    {
        using var world = new GameWorld();
        var scenes = world.Runtime.Scenes.Count;

        var thread = PhysicsWarmUp.CompileAhead();

        // The time limit turns a hung thread into a failed test instead of a run that never ends.
        Assert.True(thread.Join(TimeSpan.FromSeconds(30)), "the warm-up thread did not end");
        Assert.Same(world.Runtime, Runtime.AmbientOrNull);
        Assert.Equal(scenes, world.Runtime.Scenes.Count);
        // A null here shows that no physics world was made in the caller's runtime.
        Assert.Null(world.Runtime.FindModule<PhysicsWorld>());
    }
}
