using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Raylib.UI;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;

namespace Snaglist.Showcase;

/// <summary>
/// The scene behind <c>snaglist showcase</c>: the 3D world layer on show in one room corner, with its cameras,
/// a caption naming what is shown, and the passes that draw it when there is a window.
/// </summary>
internal static class ShowcaseScene
{
    public static readonly Color Sky = new(0.74f, 0.85f, 0.93f);

    public static ShowcaseDirector Build(GameContext context)
    {
        var runtime = context.Runtime;
        var settings = runtime.Module<RenderSettings>();
        settings.FogEnabled = true;
        settings.FogColor = Sky;
        settings.FogStart = 5f;
        settings.FogEnd = 18f;
        settings.LightStrength = 0.35f;

        var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = main.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        var brain = main.AddComponent<CameraBrain>();
        brain.DefaultBlend = 1.5f;

        var overview = View(runtime, "Overview", new Vector3(2.3f, 2.5f, -3.4f), new Vector3(-1.2f, 0.7f, 1.4f), 62f);
        overview.Aim = new PanTiltAim();
        overview.Aim.Horizontal.Wrap = false;
        overview.Aim.Horizontal.MinValue = -14f;
        overview.Aim.Horizontal.MaxValue = 6f;
        overview.Aim.Vertical.MinValue = -10f;
        overview.Aim.Vertical.MaxValue = 4f;
        var closeUp = View(runtime, "Close-up", new Vector3(0.5f, 1.3f, -1.0f), new Vector3(-1.0f, 0.5f, 0.5f), 50f);

        var room = new ShowcaseRoom(runtime);
        var cameraCaption = BuildCaption(runtime);

        // Built inactive so that its references are set before it first enables.
        var directorObject = new GameObject(runtime, "Showcase");
        directorObject.SetActive(false);
        var director = directorObject.AddComponent<ShowcaseDirector>();
        director.Room = room;
        director.Brain = brain;
        director.Overview = overview;
        director.CloseUp = closeUp;
        director.CameraCaption = cameraCaption;
        directorObject.SetActive(true);

        SceneRenderer? renderer = null;
        if (context.Window is { } window)
        {
            renderer = new SceneRenderer();
            window.AddPass(renderer);
            window.AddPass(new CanvasRenderer());
        }
        runtime.Status.Register(new ShowcaseStatus(director, renderer));
        return director;
    }

    private static ViewCamera View(Runtime runtime, string name, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var gameObject = new GameObject(runtime, name);
        gameObject.Transform.SetPositionAndRotation(position, MathUtil.LookRotation(lookAt - position));
        var view = gameObject.AddComponent<ViewCamera>();
        view.FieldOfView = fieldOfView;
        return view;
    }

    /// <summary>A rounded card along the top of the screen: a title, what is shown, and the live camera (returned).</summary>
    private static Text BuildCaption(Runtime runtime)
    {
        var canvas = new GameObject(runtime, "Caption Canvas").AddComponent<Canvas>();
        var card = Child(canvas.Transform, "Card");
        card.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(-72f, 250f));
        var image = card.GameObject.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0.82f);
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = 32f;
        image.RaycastTarget = false;

        Line(card.Transform, "Title", "Snaglist showcase", 50f, bold: true, top: 22f);
        Line(card.Transform, "Shown", "Low-poly room corner in fog · outlined plant (O) · steam particles · box pushed off the table", 32f, bold: false, top: 88f, height: 84f);
        return Line(card.Transform, "Camera", "", 32f, bold: false, top: 176f);
    }

    private static Text Line(Transform parent, string name, string value, float size, bool bold, float top, float height = 52f)
    {
        var rect = Child(parent, name);
        rect.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(-64f, height));
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Color = new Color(0.20f, 0.25f, 0.32f);
        text.Alignment = TextAlignment.MiddleLeft;
        text.AutoShrink = true;
        text.RaycastTarget = false;
        return text;
    }

    private static RectTransform Child(Transform parent, string name)
    {
        var gameObject = new GameObject(parent.GameObject.Runtime, name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return RectTransform.Of(gameObject);
    }
}
