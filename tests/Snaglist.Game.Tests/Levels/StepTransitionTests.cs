/*
 * Exercises a step's camera handover to the next step, in a bare GameWorld with no full game
 * around it. Each test builds its steps with MakeStep, which gives them three switched-off cameras
 * at fixed poses, then calls the step and reads the cameras' transforms and active flags. The
 * short way moves the look-next camera to the look camera at once, while the long way flies it to
 * the next find camera over several frames.
 */
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Tests.Levels;

public sealed class StepTransitionTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private ViewCamera Camera(string name, Vector3 position, Quaternion rotation, PanTiltAim? aim = null)
    {
        var camera = _world.Make<ViewCamera>(name, camera => camera.Aim = aim);
        camera.Transform.SetPositionAndRotation(position, rotation);
        camera.GameObject.SetActive(false);
        return camera;
    }

    /// <summary>
    /// All three cameras start inactive, so one found active later was switched on by the test or
    /// by the step. Only the find camera takes the optional aim.
    /// </summary>
    private Step MakeStep(bool longTransition, Vector3 findPosition, PanTiltAim? aim = null) => _world.Make<Step>("Step", step =>
    {
        _world.Services().Inject(step);
        step.LongTransition = longTransition;
        step.FindCamera = Camera("Find", findPosition, MathUtil.Euler(0f, 30f, 0f), aim);
        step.LookCamera = Camera("Look", new Vector3(1f, 1.5f, -2f), MathUtil.Euler(10f, -20f, 0f));
        step.LookNextStepCamera = Camera("Next", new Vector3(-1f, 1.6f, -3f), MathUtil.Euler(25f, 70f, 5f));
    });

    /// <summary>
    /// Checks that the camera is level and that its heading matches the direction to the target
    /// across the floor. The target's height is left out, and it must not lie straight above or
    /// below the camera, or normalizing a zero vector gives no usable direction.
    /// </summary>
    private static void AssertYawOnlyTowards(Transform camera, Vector3 target)
    {
        var forward = camera.Forward;
        Assert.Equal(0f, forward.Y, 4);
        var flat = Vector3.Normalize(new Vector3(target.X - camera.Position.X, 0f, target.Z - camera.Position.Z));
        Assert.Equal(flat.X, forward.X, 4);
        Assert.Equal(flat.Z, forward.Z, 4);
    }

    [Fact]
    public void ShortWay_StandsAtTheLookCamera_AndTurnsTowardsAPointAheadOfWhereTheNextFindCameraAims()
    {
        var aim = new PanTiltAim();
        aim.Horizontal.Value = 90f;
        aim.Vertical.Value = 30f;
        var current = MakeStep(longTransition: false, new Vector3(0f, 1.6f, 0f));
        var next = MakeStep(longTransition: false, new Vector3(3f, 1.6f, 4f), aim);

        current.SetupAndShowLookNextStepCamera(next);

        var camera = current.LookNextStepCamera.Transform;
        Assert.Equal(current.LookCamera.Transform.Position, camera.Position);
        // Four units ahead along the aim, which turns from its camera's heading of 30: pitch 30, heading 120.
        var ahead = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(30f, 120f, 0f)) * 4f;
        var aimPoint = new Vector3(3f, 1.6f, 4f) + ahead;
        AssertYawOnlyTowards(camera, aimPoint);
        Assert.True(current.LookNextStepCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void LongWay_TurnsTowardsTheNextFindCamera_ThenFliesThereAfterAPause()
    {
        var current = MakeStep(longTransition: true, new Vector3(0f, 1.6f, 0f));
        var next = MakeStep(longTransition: false, new Vector3(3f, 1.6f, 4f));
        // Vector3 is a value type, so this copy keeps the starting point while the camera moves.
        var start = current.LookNextStepCamera.Transform.Position;

        current.SetupAndShowLookNextStepCamera(next);

        var camera = current.LookNextStepCamera.Transform;
        // From (-1, -3) to (3, 4) across the floor is (4, 7), so the expected forward is about
        // (0.50, 0, 0.87).
        AssertYawOnlyTowards(camera, next.FindCamera.Transform.Position);
        Assert.True(current.LookNextStepCamera.GameObject.ActiveSelf);
        // After 27 frames the camera must not have moved at all, and 70 frames later it must have
        // arrived exactly. Changing the pause or the flight time can break either check.
        _world.RunFrames(27);
        Assert.Equal(start, camera.Position);
        _world.RunFrames(70);
        Assert.Equal(next.FindCamera.Transform.Position, camera.Position);
    }

    [Fact]
    public void HideCameras_SwitchesOffAllThreeOfTheStepsCameras()
    {
        var step = MakeStep(longTransition: false, Vector3.Zero);
        foreach (var camera in new[] { step.FindCamera, step.LookCamera, step.LookNextStepCamera })
        {
            // MakeStep leaves the cameras off, so without this the check below would pass even if
            // HideCameras did nothing.
            camera.GameObject.SetActive(true);
        }

        step.HideCameras();

        Assert.All(new[] { step.FindCamera, step.LookCamera, step.LookNextStepCamera }, camera => Assert.False(camera.GameObject.ActiveSelf));
    }
}
