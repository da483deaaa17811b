using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// Keeps a UI element over a fixed position of the scene: each time the main camera has been posed for the
/// frame, the element moves to where the position falls on the screen.
/// </summary>
public sealed class SnapUiToWorldPosition : WorldAnchoredUi
{
    // References
    /// <summary>The element to move.</summary>
    public RectTransform? ui;

    // Tuning
    /// <summary>The world position to follow.</summary>
    public Vector3 snapPosition;

    public void SetPosition(Vector3 position) => snapPosition = position;

    public override void UpdatePosition(Camera camera)
    {
        var main = MainCamera;
        if (ui.Exists() && main.Exists())
        {
            PlaceOnScreen(ui, main, snapPosition);
        }
    }
}
