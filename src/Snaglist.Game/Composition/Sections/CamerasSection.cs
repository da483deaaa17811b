using Snaglist.Art;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Gameplay;

namespace Snaglist.Game.Composition.Sections;

/// <summary>The main camera with its brain, and the registry of the named views, one camera per name.</summary>
public sealed class CamerasSection : IGameSceneSection
{
    public void Build(SceneBuild build)
    {
        var runtime = build.Runtime;
        var cameraObject = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Palette.Sky;
        var brain = cameraObject.AddComponent<CameraBrain>();
        brain.DefaultBlend = build.Content.Tuning.Cameras.Blend;
        // The rooms and the street are framed for a phone's shape: a narrower window sees as much across, not less.
        brain.NarrowestAspect = CanvasScaler.DefaultReferenceResolution.X / CanvasScaler.DefaultReferenceResolution.Y;
        build.Bind(brain);
        build.Bind(BuildNamedCameras(runtime));
    }

    // One camera per name, posed like the main camera. Nothing in the flow switches them yet, so the switcher
    // (installed with the flow) turns them all off at start and the main camera's view stands.
    private static CamerasHolder BuildNamedCameras(Runtime runtime)
    {
        var holder = new GameObject(runtime, "Cameras").AddComponent<CamerasHolder>();
        foreach (var name in Enum.GetValues<CameraName>())
        {
            var cameraObject = new GameObject(runtime, $"{name} Camera");
            cameraObject.Transform.SetParent(holder.Transform, worldPositionStays: false);
            cameraObject.AddComponent<ViewCamera>();
            var camera = cameraObject.AddComponent<VirtualCamera>();
            camera.name = name;
            holder.cameras.Add(camera);
        }
        return holder;
    }
}
