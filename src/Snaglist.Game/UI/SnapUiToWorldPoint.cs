using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// Keeps a UI element over a point of the scene: each time the main camera has been posed for the frame, the
/// element moves to where the point falls on the screen. Without a point, or once the camera is gone, the
/// element stays where it was.
/// </summary>
public sealed class SnapUiToWorldPoint : WorldAnchoredUi
{
    // References
    /// <summary>The element to move.</summary>
    public RectTransform? ui;

    /// <summary>The scene point to follow; none leaves the element in place.</summary>
    public Transform? snapPoint;

    /// <summary>Keeps the element inside an area of its canvas (the screen, say) when the point falls outside it; none lets it go anywhere.</summary>
    public AnchoredPositionClamp? clamp;

    public void SetPoint(Transform? point) => snapPoint = point;

    public void ResetPoint() => snapPoint = null;

    /// <summary>Puts the element on the screen point of the snap point, when the element, the point and the camera all exist.</summary>
    public void UpdatePosition()
    {
        var camera = MainCamera;
        if (!ui.Exists() || !snapPoint.Exists() || !camera.Exists())
        {
            return;
        }
        PlaceOnScreen(ui, camera, snapPoint.Position);
        if (clamp.Exists() && ui.Canvas is { } canvas)
        {
            clamp.Initialize(canvas);
            var clamped = clamp.Clamp(ui);
            ui.AnchoredPosition = new Vector2(clamped.X, clamped.Y);
        }
    }

    public override void UpdatePosition(Camera camera) => UpdatePosition();
}
