/*
 * Drives a player's rig along a straight ten-unit path and checks where it is, which way it faces
 * and when the move counts as finished. Most tests place the rig, call StartMove on the player and
 * run frames, reading the result from the rig, its PathFollower and the MovementController. Two
 * tests skip the player and call the follower directly. xUnit makes a new instance per test, so
 * each gets its own world and path.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Gameplay.Player.Movement;
using Snaglist.Game.Gameplay.Player.States;
using EnginePath = Snaglist.Engine.Paths.Path;

namespace Snaglist.Game.Tests.Gameplay.Player.Movement;

public sealed class PathMoveTests : IDisposable
{
    private readonly PlayerWorld _player = new();
    private readonly EnginePath _path = new([new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f)]);

    public PathMoveTests()
    {
        // One second and a linear curve make progress proportional to elapsed time, so expected
        // positions can be worked out by hand.
        _player.Settings.moveDuration = 1f;
        _player.Settings.moveCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        _player.World.RunFrames(1);
    }

    public void Dispose() => _player.Dispose();

    private Transform Rig => _player.Player.Transform.Parent!;

    private PathFollower Follower => Rig.GameObject.GetComponent<PathFollower>()!;

    [Fact]
    public void AMove_StartsAtThePointNearestTheRig_CarriesItToTheEnd_ThroughTheFollowersCamera()
    {
        // The nearest path point is (0, 0, 5), halfway along, so the move begins at path time 0.5
        // and drops the sideways offset of 1.
        Rig.Position = new Vector3(1f, 0f, 5f);

        _player.Player.StartMove(_path);
        _player.World.RunFrames(1);
        Assert.Equal(nameof(MoveState), _player.State);
        Assert.Equal(0.5f, Follower.time, 2);
        Assert.True(Follower.camera!.GameObject.ActiveSelf);
        Assert.False(_player.Player.MovementController.IsFinished);

        // The full duration is spread over the remaining half: after 0.5 s path time is 0.5 + 0.5
        // × 0.5 = 0.75, so Z is about 7.5.
        _player.World.RunFrames(_player.FramesOf(0.5f));
        Assert.InRange(Rig.Position.Z, 7f, 8f);
        Assert.Equal(0f, Rig.Position.X, 4);

        _player.World.RunFrames(_player.FramesOf(0.5f) + 1);
        Assert.Equal(new Vector3(0f, 0f, 10f), Rig.Position);
        Assert.Equal(1f, Follower.time);
        Assert.True(_player.Player.MovementController.IsFinished);
        Assert.False(Follower.camera.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheRig_FacesAlongThePath_RolledAQuarterTurn()
    {
        Follower.LoadPath(_path);
        Follower.time = 0.3f;

        Follower.SetPositionAtTime();

        Assert.Equal(new Vector3(0f, 0f, 3f), Rig.Position);
        Assert.True(Vector3.Distance(Vector3.UnitZ, Rig.Forward) < 1e-4f);
        // Rolled by 90 degrees about its forward: its up now points along the world's −X.
        Assert.True(Vector3.Distance(-Vector3.UnitX, Rig.Up) < 1e-4f, $"up was {Rig.Up}");
    }

    [Fact]
    public void AMoveFromThePathsEnd_StaysThereForTheWholeDuration_ThenFinishes()
    {
        // Beyond the end, the nearest point is the end itself, so nothing is left to travel, yet
        // the move still takes its whole second.
        Rig.Position = new Vector3(0f, 0f, 30f);

        _player.Player.StartMove(_path);
        _player.World.RunFrames(_player.FramesOf(0.9f));
        Assert.Equal(new Vector3(0f, 0f, 10f), Rig.Position);
        Assert.False(_player.Player.MovementController.IsFinished);

        _player.World.RunFrames(_player.FramesOf(0.1f) + 2);
        Assert.True(_player.Player.MovementController.IsFinished);
    }

    [Fact]
    public void AFollowerWithoutAPath_WarnsOnce_AndStaysWhereItIs()
    {
        Rig.Position = new Vector3(2f, 0f, 2f);

        // Both calls find no path, but only the first may log.
        Follower.SetPositionAtTime();
        Follower.ChangePosition(Rig);

        Assert.Equal(new Vector3(2f, 0f, 2f), Rig.Position);
        Assert.Equal(1, _player.World.Logged(Snaglist.Engine.Logging.LogLevel.Warning, "has no path to follow"));
        Assert.Equal(PlayerSection.RigName, Rig.GameObject.Name);
    }
}
