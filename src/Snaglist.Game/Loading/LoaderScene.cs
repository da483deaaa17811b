using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Reporting;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Loading;

/// <summary>The loader scene: the game's name, a progress bar and the loader that fills it while the game scene builds.</summary>
public static class LoaderScene
{
    public const string Name = "Loader";

    /// <summary>The collection of every shader the game draws with.</summary>
    public static readonly ShaderVariantCollection GameShaders = new("Game", ShaderWarmup.SceneShader, ShaderWarmup.UIShader);

    /// <summary>Builds the loader in one step, so that it is up in the window's first frame and the game scene's build starts a frame sooner.</summary>
    /// <param name="scenes">The runtime's scenes, which the loader loads the game scene from.</param>
    /// <param name="tuning">The loader's tuning; null when the tuning cannot be read, and then the bar does not hold back (the game scene reports the content's problems).</param>
    /// <param name="warmUps">The warm-ups whose loader-scene phase starts here and holds the game scene back until done (the game's own when null).</param>
    public static IEnumerable<object?> Build(Runtime runtime, SceneCatalog scenes, LoadingTuning? tuning, IReadOnlyList<IWarmUp>? warmUps = null)
    {
        var camera = new GameObject(runtime, "Loader Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Palette.Sky;

        var root = new GameObject(runtime, "Loader");
        var warming = WarmUps.Start(WarmUpContext.LoaderScene(root), warmUps);
        var wait = root.AddComponent<ATTrackingWaitOperation>();
        new GameObject(runtime, "Tessaly").AddComponent<TessalyBehaviour>();

        var canvas = new GameObject(runtime, "Loader Canvas").AddComponent<Canvas>();
        var ui = canvas.Transform;
        var title = UiKit.Label(ui, "Title", "Snaglist", 170f, Palette.Ink);
        RectTransform.Of(title.GameObject).Set(UiKit.Center, UiKit.Center, UiKit.Center, new Vector2(0f, 180f), new Vector2(1000f, 220f));
        title.Shadow = true;
        title.ShadowOffset = new Vector2(0f, -8f);
        title.ShadowColor = new Color(1f, 1f, 1f, 0.6f);
        var tagline = UiKit.Label(ui, "Tagline", "Buy it. Inspect it. Fix it. Sell it.", 54f, Palette.InkSoft, bold: false);
        RectTransform.Of(tagline.GameObject).Set(UiKit.Center, UiKit.Center, UiKit.Center, new Vector2(0f, 40f), new Vector2(1000f, 80f));

        var barSize = new Vector2(640f, 56f);
        var track = UiKit.Node(ui, "Bar", UiKit.Center, new Vector2(0f, -160f), barSize);
        UiKit.Paint(track, Palette.Track, radius: barSize.Y / 2f);
        var fillObject = UiKit.Fill(track.Transform, "Fill");
        RectTransform.Of(fillObject).SizeDelta = new Vector2(-16f, -16f);
        var fill = UiKit.Paint(fillObject, Palette.Sun, radius: (barSize.Y - 16f) / 2f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        var loading = UiKit.Label(ui, "Loading", "Loading…", 44f, Palette.InkSoft, bold: false);
        RectTransform.Of(loading.GameObject).Set(UiKit.Center, UiKit.Center, UiKit.Center, new Vector2(0f, -240f), new Vector2(800f, 60f));

        var loader = root.AddComponent<GameLoader>();
        loader.minLoadingTime = tuning?.MinLoadingTime ?? 0f;
        loader.waitOperations = [wait];
        loader.warmUps = warming;
        loader.fill = fill;
        loader.scenes = scenes;
        yield break;
    }
}
