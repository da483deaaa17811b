using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;

namespace Snaglist.Game.Gameplay;

/// <summary>The registry of named scene cameras, in authored order; the first camera of a name is the one meant by it.</summary>
public sealed class CamerasHolder : Component, IInitializable
{
    public List<VirtualCamera> cameras = new();

    public int Count => cameras.Count;

    public VirtualCamera this[int index] => cameras[index];

    /// <summary>The first registered camera with that name, or null.</summary>
    public VirtualCamera? this[CameraName name]
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.Exists() && camera.name == name)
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
        foreach (var camera in cameras)
        {
            if (camera.Exists())
            {
                camera.Initialize();
            }
        }
    }
}
