using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Game.Gameplay.Player;

/// <summary>
/// Holds its object at one point of the main camera's view, whatever the window's shape and the camera's field of
/// view, so what hangs under it (the torch hand) keeps its corner in a tall window and in a wide one.
/// </summary>
public sealed class ViewportAnchor : Component
{
    // Tuning
    /// <summary>The point as fractions of the view's half-width and half-height from its centre: (1, -1) is the bottom-right corner.</summary>
    public Vector2 viewPoint;

    /// <summary>Distance along the view, in metres.</summary>
    public float depth = 0.5f;

    protected override void OnEnable() => Place();

    // Before the camera brain poses the main camera: a field of view being blended is a frame behind, which no
    // one sees at this size.
    protected override void LateUpdate() => Place();

    /// <summary>Moves the object to the point for the main camera as it is now (the mount's camera space).</summary>
    public void Place()
    {
        var camera = Camera.MainOf(Runtime);
        if (!camera.Exists())
        {
            return;
        }
        var halfHeight = depth * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        Transform.LocalPosition = new Vector3(viewPoint.X * halfHeight * camera.Aspect, viewPoint.Y * halfHeight, depth);
    }
}
