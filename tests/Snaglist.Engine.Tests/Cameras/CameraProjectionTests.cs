/*
 * Checks the camera's conversions between world, viewport and screen space. The shared camera
 * stands at the origin looking along +Z, with a 60 degree vertical field of view on a 540 by 960
 * screen, so the screen centre is (270, 480). Screen Y grows upwards, and the Z of a screen point
 * is the depth in front of the camera.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Cameras;

public sealed class CameraProjectionTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly Camera _camera;

    public CameraProjectionTests()
    {
        // The size is fixed before any projection because the expected pixels and the aspect ratio
        // follow from it.
        _runtime.Screen.SetSize(540, 960);
        _camera = new GameObject(_runtime, "Camera").AddComponent<Camera>();
        _camera.FieldOfView = 60f;
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void ScreenPointToRay_AtTheCentre_LooksAlongForward()
    {
        var ray = _camera.ScreenPointToRay(new Vector3(270f, 480f, 0f));

        Assert.True(Vector3.Distance(Vector3.UnitZ, ray.Direction) < 1e-5f, $"Direction {ray.Direction}.");
    }

    [Fact]
    public void WorldToScreenPoint_StraightAhead_IsTheCentreWithDistanceAsDepth()
    {
        var screen = _camera.WorldToScreenPoint(new Vector3(0f, 0f, 7f));

        Assert.Equal(new Vector3(270f, 480f, 7f), screen);
    }

    [Theory]
    [InlineData(1f, 0f, true, false)]
    [InlineData(0f, 1f, false, true)]
    public void WorldToScreenPoint_RightOrUp_LandsRightOrAboveTheCentre(float x, float y, bool right, bool above)
    {
        var screen = _camera.WorldToScreenPoint(new Vector3(x, y, 5f));

        Assert.Equal(right, screen.X > 270f);
        Assert.Equal(above, screen.Y > 480f);
    }

    [Fact]
    public void WorldToViewportPoint_AtTheEdgeOfTheFieldOfView_IsAtTheTopEdge()
    {
        var distance = 4f;
        // Half the field of view is 30 degrees, so the top edge at distance 4 lies 4 * tan 30 =
        // 2.31 up.
        var top = new Vector3(0f, distance * MathF.Tan(30f * MathUtil.Deg2Rad), distance);

        var viewport = _camera.WorldToViewportPoint(top);

        Assert.Equal(0.5f, viewport.X, 4);
        Assert.Equal(1f, viewport.Y, 4);
    }

    [Fact]
    public void ScreenPointToRay_OfTurnedCamera_PassesThroughThePointItCameFrom()
    {
        _camera.Transform.SetPositionAndRotation(new Vector3(1f, 2f, -3f), MathUtil.Euler(20f, -35f, 0f));
        var world = new Vector3(2.5f, 0.5f, 4f);
        var screen = _camera.WorldToScreenPoint(world);

        var ray = _camera.ScreenPointToRay(screen);

        var toPoint = world - ray.Origin;
        // Removing the part of the vector that runs along the ray leaves the perpendicular miss
        // distance. This needs a direction of unit length.
        var offRay = toPoint - ray.Direction * Vector3.Dot(toPoint, ray.Direction);
        Assert.True(offRay.Length() < 1e-3f, $"The ray misses the point by {offRay.Length()}.");
    }
}
