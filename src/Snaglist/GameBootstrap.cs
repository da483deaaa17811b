using Snaglist.Engine.Core;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Raylib.UI;
using Snaglist.Engine.Rendering;

namespace Snaglist;

/// <summary>
/// Builds what runs in the engine before the first frame: the main camera and, in a window, the passes that
/// draw the 3D scene and the canvases over it; the game's scenes are composed here as they arrive.
/// </summary>
internal static class GameBootstrap
{
    public static readonly Color Background = new(0.62f, 0.80f, 0.93f);

    public static void Build(GameContext context)
    {
        var runtime = context.Runtime;
        var cameraObject = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        if (context.Window is { } window)
        {
            window.AddPass(new SceneRenderer());
            window.AddPass(new CanvasRenderer());
        }
    }
}
