using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;

namespace Snaglist.Game.Gameplay;

/// <summary>Keeps one registered camera active: switching deactivates the current one and activates the named one.</summary>
public sealed class CamerasSwitcher : Component, IInitializable
{
    [Inject] private readonly CamerasHolder _holder = null!;

    private VirtualCamera? _currentCamera;

    /// <summary>Deactivate every registered camera when the scene starts.</summary>
    public bool deactivateAllOnStart;

    /// <summary>The camera made active by the last <see cref="Switch"/>, or null.</summary>
    public VirtualCamera? CurrentCamera => _currentCamera;

    public void Initialize() => TryDeactivateAll();

    public void TryDeactivateAll()
    {
        if (!deactivateAllOnStart || _holder.Count == 0)
        {
            return;
        }
        for (var i = 0; i < _holder.Count; i++)
        {
            var camera = _holder[i];
            if (camera.Exists())
            {
                camera.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Deactivates the current camera and activates the first registered one named <paramref name="name"/> (none when no camera has it).</summary>
    public void Switch(CameraName name)
    {
        if (_currentCamera.Exists())
        {
            _currentCamera.GameObject.SetActive(false);
        }
        _currentCamera = _holder[name];
        if (_currentCamera is not null)
        {
            _currentCamera.GameObject.SetActive(true);
        }
    }
}
