using System.Numerics;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;

namespace Snaglist.Game.Common;

/// <summary>Where a point of the scene falls on a canvas.</summary>
public static class CameraExtension
{
    /// <summary>
    /// The canvas position of a world point: its place across the camera's view, relative to the canvas's pivot,
    /// in canvas units, so it holds at any window size.
    /// </summary>
    public static Vector2 WorldToCanvasPosition(this Camera camera, Canvas canvas, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(canvas);
        var viewport = camera.WorldToViewportPoint(position);
        var size = canvas.Size;
        var pivot = canvas.RectTransform.Pivot;
        return new Vector2(viewport.X * size.X - size.X * pivot.X, viewport.Y * size.Y - size.Y * pivot.Y);
    }
}
