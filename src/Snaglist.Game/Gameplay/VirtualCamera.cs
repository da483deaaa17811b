using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Gameplay;

/// <summary>A named entry of the camera registry, on the object of a view camera.</summary>
public sealed class VirtualCamera : Component
{
    /// <summary>The name the registry knows this camera by.</summary>
    public CameraName name;

    /// <summary>The view camera on the same object; found by <see cref="Initialize"/>.</summary>
    public ViewCamera? Camera { get; private set; }

    public void Initialize() => Camera = GetComponent<ViewCamera>();
}
