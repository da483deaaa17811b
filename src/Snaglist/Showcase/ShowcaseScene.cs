using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Raylib.UI;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Content;

namespace Snaglist.Showcase;

/// <summary>
/// The scene behind <c>snaglist showcase</c>: the 3D world layer on show in a room built from the content (the
/// first the catalogue names), seen by two cameras posed from its first step, with a caption naming what is
/// shown, and the passes that draw it when there is a window.
/// </summary>
internal static class ShowcaseScene
{
    public static readonly Color Sky = new(0.74f, 0.85f, 0.93f);

    public static ShowcaseDirector Build(GameContext context)
    {
        var runtime = context.Runtime;
        // The room brings its own fog and light, as it does in the game.
        var room = new ShowcaseRoom(runtime, GameContent.Load(context.ContentFolder ?? GameContent.DefaultFolder));

        var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = main.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        var brain = main.AddComponent<CameraBrain>();
        brain.DefaultBlend = 1.5f;

        // The overview stands where the player first looks around, with that view's pan and tilt; the close-up
        // stands part of the way from there to the defect that is found each round.
        var find = room.Room.steps[0].FindCamera;
        var overview = View(runtime, "Overview", find.Transform.Position, find.Transform.Position + find.Transform.Forward, find.FieldOfView);
        overview.Aim = CopyAim(find.Aim);
        var found = room.Found.Transform.Position;
        var closeUp = View(runtime, "Close-up", Vector3.Lerp(find.Transform.Position, found, 0.4f), found, 50f);

        var cameraCaption = BuildCaption(runtime,
            $"The {room.Name} from the content · outlined {room.Outlined.GameObject.Name} (O) · its defects' effects · {room.Found.GameObject.Name} found each round");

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

    private static PanTiltAim? CopyAim(PanTiltAim? source)
    {
        if (source is null)
        {
            return null;
        }
        var aim = new PanTiltAim();
        Copy(source.Horizontal, aim.Horizontal);
        Copy(source.Vertical, aim.Vertical);
        return aim;
    }

    private static void Copy(AimAxis from, AimAxis to)
    {
        to.Wrap = from.Wrap;
        to.MinValue = from.MinValue;
        to.MaxValue = from.MaxValue;
        to.Value = from.Value;
        to.MaxSpeed = from.MaxSpeed;
        to.AccelTime = from.AccelTime;
        to.DecelTime = from.DecelTime;
        to.InvertInput = from.InvertInput;
    }

    /// <summary>A rounded card along the top of the screen: a title, what is shown, and the live camera (returned).</summary>
    private static Text BuildCaption(Runtime runtime, string shown)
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
        Line(card.Transform, "Shown", shown, 32f, bold: false, top: 88f, height: 84f);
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
