using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Bench.Scenes;

/// <summary>
/// The scene both window benchmarks draw: the heaviest shipped room seen from its first step's find camera,
/// with the first defect of that step outlined as when the aim rests on it, and its particles stopped so that
/// the engine's frame and the bare loop draw the same image.
/// </summary>
internal static class RenderRoom
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>Builds the room and the cameras; returns the main camera, posed once the brain has run a frame.</summary>
    public static Camera Build(Runtime runtime)
    {
        var room = ShippedRoom.Build(runtime);
        room.StopParticles();
        var step = room.FirstStep;
        step.defects[0].ShowHighlight();
        var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>().DefaultBlend = 0f;
        step.FindCamera.GameObject.SetActive(true);
        return camera;
    }
}
