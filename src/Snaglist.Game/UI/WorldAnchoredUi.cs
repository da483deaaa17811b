using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// The base of UI that keeps over something in the scene: while enabled it hears the main camera's
/// notification that it has been posed for the frame, and moves its element then.
/// </summary>
public abstract class WorldAnchoredUi : Component
{
    // Run-time state
    private Camera? _camera;

    /// <summary>The scene's main camera, taken when the component wakes.</summary>
    protected Camera? MainCamera => _camera;

    /// <summary>The camera-updated notification's handler.</summary>
    public abstract void UpdatePosition(Camera camera);

    /// <summary>Puts <paramref name="ui"/>'s pivot where the camera sees <paramref name="world"/>; a point behind the camera comes out mirrored.</summary>
    protected static void PlaceOnScreen(RectTransform ui, Camera camera, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(camera);
        var screen = camera.WorldToScreenPoint(world);
        ui.Position = new Vector2(screen.X, screen.Y);
    }

    protected override void Awake() => _camera = Camera.MainOf(Runtime);

    protected override void OnEnable()
    {
        // A copy made before the scene's camera existed takes it now.
        if (!_camera.Exists())
        {
            _camera = Camera.MainOf(Runtime);
        }
        if (_camera.Exists())
        {
            _camera.Updated += UpdatePosition;
        }
    }

    /// <summary>
    /// Takes the main camera and hears it from now on, when there was none as the element woke and enabled (an
    /// element shown from the scene's start may wake before the camera does); does nothing otherwise.
    /// </summary>
    protected void FollowMainCamera()
    {
        if (_camera.Exists() || !IsActiveAndEnabled)
        {
            return;
        }
        _camera = Camera.MainOf(Runtime);
        if (_camera.Exists())
        {
            _camera.Updated += UpdatePosition;
        }
    }

    protected override void OnDisable()
    {
        if (_camera is not null)
        {
            _camera.Updated -= UpdatePosition;
        }
    }
}
