using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;

namespace Snaglist.Game.Gameplay;

/// <summary>The registry of named scene cameras, in authored order; the first camera of a name is the one meant by it.</summary>
public sealed class CamerasHolder : Component, IInitializable
{
    public List<VirtualCamera> Cameras { get; set; } = new();

    public int Count => Cameras.Count;

    public VirtualCamera this[int index] => Cameras[index];

    /// <summary>The first registered camera with that name, or null.</summary>
    public VirtualCamera? this[CameraName name]
    {
        get
        {
            foreach (var camera in Cameras)
            {
                if (camera.Exists() && camera.Name == name)
                {
                    return camera;
                }
            }
            return null;
        }
    }

    /// <summary>Lets every registered camera find its view camera, in order.</summary>
    public void Initialize()
    {
        foreach (var camera in Cameras)
        {
            if (camera.Exists())
            {
                camera.Initialize();
            }
        }
    }
}
