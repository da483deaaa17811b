using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Raylib.UI;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Composition;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Content;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.UI.Views;

namespace Snaglist.Gallery;

/// <summary>
/// The scene behind <c>snaglist gallery DIR</c>: the content's rooms and street, a main camera that cuts from
/// view to view (holding the player's hand in the find views), the realtor's speech bubble, and a director that
/// poses every camera in turn and saves what it sees.
/// </summary>
internal static class GalleryScene
{
    /// <summary>
    /// Reads the content the gallery pictures and checks the <paramref name="selection"/> against it, before any
    /// window opens: broken content throws its <see cref="ContentException"/>, an unknown room or house a
    /// <see cref="GallerySelectionException"/>.
    /// </summary>
    public static GameContent Load(string? contentFolder, GallerySelection selection)
    {
        ArgumentNullException.ThrowIfNull(selection);
        var content = GameContent.Load(contentFolder ?? GameContent.DefaultFolder);
        selection.Check(content);
        return content;
    }

    public static GalleryDirector Build(GameContext context, string folder, GameContent content, GallerySelection selection)
    {
        var window = context.Window
            ?? throw new InvalidOperationException("The gallery draws its pictures in a window; it cannot run headless.");
        var runtime = context.Runtime;
        // Seeded like its particles, so any draw the pictures show (a loose piece's push) repeats run to run.
        runtime.Random = new Random(GalleryDirector.ParticleSeed);

        var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>().BackgroundColor = new Color(0.74f, 0.85f, 0.93f);
        main.AddComponent<CameraBrain>().DefaultBlend = 0f;
        // The torch hand the player holds while looking around; the director shows it in the find views.
        var hand = ArtPieces.Create("hand", PlayerSection.HandAnchor(main.Transform).Transform);
        hand.Transform.LocalRotation = HandArt.Rotation;
        hand.Transform.LocalScale = new Vector3(HandArt.Scale);
        hand.SetActive(false);

        // The realtor's speech bubble on a canvas of its own, shown in the look views, where he talks.
        var canvas = new GameObject(runtime, "UI").AddComponent<Canvas>();
        canvas.Scaler.KeepReferenceWidth = true;
        using (runtime.SuspendActivation())
        {
            SpeechBubbleView.Build(canvas.Transform);
            GameScene.RuntimeServices(runtime).InjectTree(canvas.GameObject);
        }

        // The game's screens on a canvas of their own, hidden but in the repair cards and sale pictures.
        var hud = GalleryHud.Build(runtime, content.Tuning, runtime.Module<SoundCueEventChannel>());

        var capture = new ScreenCapturePass();
        window.AddPass(new SceneRenderer());
        window.AddPass(new CanvasRenderer(runtime.Log));
        window.AddPass(capture);

        // Built inactive so that its references are set before it first enables.
        var directorObject = new GameObject(runtime, "Gallery");
        directorObject.SetActive(false);
        var director = directorObject.AddComponent<GalleryDirector>();
        director.Content = content;
        director.Capture = capture;
        director.Hand = hand;
        director.Hud = hud;
        director.Folder = Path.GetFullPath(folder);
        director.Selection = selection;
        directorObject.SetActive(true);
        runtime.Status.Register(new GalleryStatus(director));
        return director;
    }
}
