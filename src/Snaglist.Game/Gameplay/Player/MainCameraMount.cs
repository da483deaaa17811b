using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Game.Gameplay.Player;

/// <summary>
/// Keeps its object at the main camera's pose, so what hangs under it (the player's hand) stays in view wherever
/// the cameras take the view. It follows the camera's own update, after the camera has been posed for the frame.
/// </summary>
public sealed class MainCameraMount : Component
{
    private Camera? _camera;
    private Action<Camera>? _follow;

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => Detach();

    // The main camera may come later than the mount, or be replaced.
    protected override void LateUpdate()
    {
        if (!_camera.Exists() || !_camera.IsActiveAndEnabled)
        {
            Attach();
        }
    }

    private void Attach()
    {
        var main = Camera.MainOf(Runtime);
        if (main is null || main == _camera)
        {
            return;
        }
        Detach();
        _camera = main;
        _follow ??= Follow;
        main.Updated += _follow;
        Follow(main);
    }

    private void Detach()
    {
        if (_camera is not null && _follow is not null)
        {
            _camera.Updated -= _follow;
        }
        _camera = null;
    }

    private void Follow(Camera camera)
    {
        var pose = camera.Transform;
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
    }
}
