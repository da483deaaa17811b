/*
 * Builds the player through PlayerSection on a bare runtime, without the rest of the game scene,
 * and checks its wiring, its hand and its framing. Each test gets its own GameWorld, builds the
 * player from the shipped tuning and runs a frame before looking at it. Tests that need a view
 * create the main camera before the player is built. Animations and slides are waited out by
 * converting their length in seconds to frames at 60 a second.
 */
using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Gameplay.Input;
using Snaglist.Game.Gameplay.Player;
using Snaglist.Game.Gameplay.Player.Movement;
using Snaglist.Game.Gameplay.Player.States;
using Snaglist.Game.Tests.Content.Tuning;

namespace Snaglist.Game.Tests.Composition.Sections;

public sealed class PlayerSectionTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Build_OnABareRuntime_MakesAPlayerThatWakesIdle_WithItsHandOutOfView()
    {
        var player = PlayerSection.Build(_world.Runtime, PlayerSection.Settings(ShippedTuning.Value.Controls, ShippedTuning.Value.Desktop));
        _world.RunFrames(1);

        // Build returns the player, while the input handler and the path follower sit on its
        // parent, the rig.
        var rig = player.Transform.Parent!.GameObject;
        Assert.Equal(PlayerSection.RigName, rig.Name);
        Assert.NotNull(rig.GetComponent<InputHandler>());
        var follower = rig.GetComponent<PathFollower>()!;
        Assert.Same(follower, player.MovementController.follower);
        // The follower's camera must start inactive, though it already has its aim component.
        Assert.False(follower.camera!.GameObject.ActiveSelf);
        Assert.NotNull(follower.camera.Aim);

        Assert.Equal(nameof(IdleState), player.StateMachine.StateName);
        Assert.Equal(4, player.StateMachine.States.Count);
        // Each of the four states must point back at the machine that holds it, not at some other
        // instance.
        Assert.All(player.StateMachine.States, s => Assert.Same(player.StateMachine, s.StateMachine));
        Assert.Same(player.hand!.GetComponent<PlayerAnimationController>(), player.Animation);
        // Idle begins with the hand at its hide position, so nothing shows until Show is called.
        Assert.Equal(player.hand.hidePosition, player.hand.Transform.LocalPosition);
        Assert.Null(player.DefectFinder);
        Assert.Equal(0, _world.Logged(LogLevel.Warning, ""));
    }

    [Fact]
    public void TheHand_FollowsTheMainCamera_AndItsFindClipMovesItsArm()
    {
        var main = new GameObject(_world.Runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        // With no blend time the main camera takes the view camera's pose at once, so one frame is
        // enough for the comparison below.
        main.AddComponent<CameraBrain>().DefaultBlend = 0f;
        var view = new GameObject(_world.Runtime, "Somewhere").AddComponent<ViewCamera>();
        view.Transform.SetPositionAndRotation(new Vector3(3f, 1.5f, -2f), MathUtil.Euler(0f, 90f, 0f));
        var player = PlayerSection.Build(_world.Runtime, PlayerSection.Settings(ShippedTuning.Value.Controls, ShippedTuning.Value.Desktop));
        _world.RunFrames(1);

        var mount = player.Transform.Find(PlayerSection.ViewName)!;
        // Position and angle are compared within small tolerances, because the pose passes through
        // floating point transforms.
        Assert.True(Vector3.Distance(new Vector3(3f, 1.5f, -2f), mount.Position) < 1e-4f);
        Assert.True(MathUtil.Angle(view.Transform.Rotation, mount.Rotation) < 0.01f);

        var arm = player.hand!.Transform.Find(PlayerAnimators.ArmPath)!;
        player.ShowFoundAnimation();
        // The clip's length in frames, plus two to spare. The animator must still be in the find
        // state then, with the arm raised from its rest height.
        _world.RunFrames((int)(PlayerAnimators.FindLength * 60f) + 2);
        Assert.True(player.hand.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName(PlayerAnimators.HandFindState));
        Assert.True(arm.LocalPosition.Y > 0.01f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1200, 700)]
    [InlineData(1080, 1920)]
    public void TheShownHand_StaysInTheViewsBottomRightCorner_ClearOfTheMiddle(int width, int height)
    {
        // The size is set before building and projecting, as the view's shape decides where the
        // hand lands. The cases cover two portrait screens and a landscape one.
        _world.Runtime.Screen.SetSize(width, height);
        var main = new GameObject(_world.Runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        var player = PlayerSection.Build(_world.Runtime, PlayerSection.Settings(ShippedTuning.Value.Controls, ShippedTuning.Value.Desktop));
        _world.RunFrames(1);

        player.hand!.Show();
        // Runs the whole slide and two frames more, so the hand is measured at rest and not on its
        // way in.
        _world.RunFrames((int)(PlayerSection.HandSlideTime * 60f) + 2);

        var renderers = player.hand.GameObject.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        // The extremes start at the opposite ends of the float range, so the first corner replaces
        // both.
        var left = float.MaxValue;
        var top = float.MinValue;
        foreach (var renderer in renderers)
        {
            var bounds = renderer.WorldBounds;
            // The three low bits of the counter pick minimum or maximum on X, Y and Z. Corner 5,
            // binary 101, takes maximum X, minimum Y and maximum Z.
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                    (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                var viewport = camera.WorldToViewportPoint(point);
                // Z is the depth in front of the camera. A point nearer than the near plane would
                // be clipped, so its X and Y would say nothing about what is seen.
                Assert.True(viewport.Z > camera.NearClip, $"a piece of the hand is behind the near plane at {viewport.Z}");
                left = MathF.Min(left, viewport.X);
                top = MathF.Max(top, viewport.Y);
            }
        }
        // Viewport coordinates run from 0 to 1 with Y upward. On a 540 by 960 screen the hand must
        // start at least 335 pixels from the left and reach no higher than about 346 pixels from
        // the bottom.
        Assert.InRange(left, 0.62f, 1f);
        Assert.InRange(top, 0f, 0.36f);
    }
}
