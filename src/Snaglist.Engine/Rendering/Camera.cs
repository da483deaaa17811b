using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// The camera the scene is drawn through: a perspective view from its transform along its forward.
/// Converts between world points, screen pixels (origin bottom-left, y up) and the viewport (0..1).
/// The camera tagged "MainCamera", else the first enabled one, is its runtime's <see cref="MainOf"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 200f;

    public Color BackgroundColor { get; set; } = new(0.62f, 0.80f, 0.93f);

    /// <summary>Drawing order among several cameras; lower draws first.</summary>
    public float Depth { get; set; }

    /// <summary>Raised after the camera brain (or anything else) has posed this camera for the frame.</summary>
    public event Action<Camera>? Updated;

    /// <summary>The main camera of <paramref name="runtime"/>; see <see cref="CameraRegistry.Main"/>.</summary>
    public static Camera? MainOf(Runtime runtime) => runtime.Module<CameraRegistry>().Main;

    public float Aspect
    {
        get
        {
            var screen = Runtime.Screen;
            return screen.Width / (float)Math.Max(1, screen.Height);
        }
    }

    /// <summary>Left-handed view matrix (row vectors): world to camera space, camera looking along +Z.</summary>
    public Matrix4x4 ViewMatrix => Transform.WorldToLocalMatrixWithoutScale();

    /// <summary>Left-handed perspective: camera-space z in [near, far] maps to depth 0..1.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var yScale = 1f / MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
            var xScale = yScale / Aspect;
            var range = FarClip / (FarClip - NearClip);
            return new Matrix4x4(
                xScale, 0f, 0f, 0f,
                0f, yScale, 0f, 0f,
                0f, 0f, range, 1f,
                0f, 0f, -NearClip * range, 0f);
        }
    }

    /// <summary>A ray from the camera through a screen pixel (bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        var screen = Runtime.Screen;
        return ViewportPointToRay(new Vector3(screenPoint.X / screen.Width, screenPoint.Y / screen.Height, 0f));
    }

    public Ray ViewportPointToRay(Vector3 viewportPoint)
    {
        var tanHalf = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var x = (viewportPoint.X * 2f - 1f) * tanHalf * Aspect;
        var y = (viewportPoint.Y * 2f - 1f) * tanHalf;
        var local = new Vector3(x, y, 1f);
        var direction = Transform.TransformDirection(local);
        return new Ray(Transform.Position + direction * NearClip, direction);
    }

    /// <summary>Viewport coordinates (0..1 across the view, bottom-left origin) with z the distance along the view.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var tanHalf = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var depth = local.Z;
        var safeDepth = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var x = local.X / (safeDepth * tanHalf * Aspect);
        var y = local.Y / (safeDepth * tanHalf);
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, depth);
    }

    /// <summary>Screen pixels (bottom-left origin) with z the distance along the view; z below 0 is behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var viewport = WorldToViewportPoint(worldPoint);
        var screen = Runtime.Screen;
        return new Vector3(viewport.X * screen.Width, viewport.Y * screen.Height, viewport.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var ray = ViewportPointToRay(viewportPoint);
        var forwardCos = Vector3.Dot(ray.Direction, Transform.Forward);
        return Transform.Position + ray.Direction * (viewportPoint.Z / MathF.Max(forwardCos, 1e-6f));
    }

    /// <summary>Tells listeners (UI that follows a world point) that the camera has its pose for this frame.</summary>
    public void NotifyUpdated() => Updated?.Invoke(this);

    protected override void OnEnable() => Runtime.Module<CameraRegistry>().Add(this);

    protected override void OnDisable() => Runtime.Module<CameraRegistry>().Remove(this);
}
