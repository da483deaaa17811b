/*
 * Tests the pose a ViewCamera reports through State: its transform's position and rotation
 * combined with the pan and tilt of its Aim. Two tests read State without running a frame, so aim
 * changes must show at once; the last runs the host to see input turn the aim.
 */
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Tests.Cameras;

public class ViewCameraTests
{
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");

    [Fact]
    public void State_OfLevelCamera_PansAboutWorldUpThenTiltsWithoutRoll()
    {
        using var runtime = new Runtime();
        var view = new GameObject(runtime, "View").AddComponent<ViewCamera>();
        view.Aim = new PanTiltAim();
        view.Aim.Horizontal.Value = 90f;
        view.Aim.Vertical.Value = 30f;

        var rotation = view.State.Rotation;

        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        // Pan 90 turns +Z to +X, and a positive tilt looks down: (0.866, -0.5, 0).
        AssertClose(new Vector3(MathF.Cos(30f * MathUtil.Deg2Rad), -MathF.Sin(30f * MathUtil.Deg2Rad), 0f), forward);
        // The right vector has no Y part, which is what no roll means.
        AssertClose(new Vector3(0f, 0f, -1f), right);
    }

    [Fact]
    public void State_OfTurnedCamera_AddsTheAimToItsOwnRotation()
    {
        using var runtime = new Runtime();
        var go = new GameObject(runtime, "View");
        go.Transform.SetPositionAndRotation(new Vector3(1f, 2f, 3f), MathUtil.Euler(0f, 90f, 0f));
        var view = go.AddComponent<ViewCamera>();
        view.FieldOfView = 40f;
        view.Aim = new PanTiltAim();
        view.Aim.Horizontal.Value = 90f;

        var state = view.State;

        AssertClose(new Vector3(1f, 2f, 3f), state.Position);
        // The object's own 90 degrees plus a pan of 90 make 180, so forward is -Z.
        AssertClose(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, state.Rotation));
        Assert.Equal(40f, state.FieldOfView);
    }

    [Fact]
    public void Aim_OfEnabledCamera_IsTurnedByItsInputEachFrame()
    {
        using var runtime = new Runtime();
        var host = new HeadlessHost(runtime);
        var view = new GameObject(runtime, "View").AddComponent<ViewCamera>();
        view.Aim = new PanTiltAim();
        view.Aim.Horizontal.MaxSpeed = 45f;
        view.Aim.Horizontal.InputAxisValue = 1f;

        host.RunSeconds(1f);

        // 45 degrees per second for one second; disabled views are not covered here.
        Assert.Equal(45f, view.Aim.Horizontal.Value, 3);
    }
}
