using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Bench.Scenes;

/// <summary>
/// The scene both window benchmarks draw: the 300-mesh room with one table group outlined, seen from the door
/// at standing height by a still view camera, so that the engine's frame and the bare loop draw the same image.
/// </summary>
internal static class RenderRoom
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>Builds the room and the cameras; returns the main camera, posed once the brain has run a frame.</summary>
    public static Camera Build(Runtime runtime)
    {
        var room = BenchRoom.Build(runtime);
        room.Groups[0].AddComponent<Outline>();
        var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>();
        var view = new GameObject(runtime, "Inspect").AddComponent<ViewCamera>();
        view.Transform.Position = new Vector3(0f, 1.7f, -5.6f);
        view.Transform.Rotation = MathUtil.Euler(12f, 0f, 0f);
        return camera;
    }
}
