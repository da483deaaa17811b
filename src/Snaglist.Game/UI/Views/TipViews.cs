using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI.Views;

/// <summary>
/// The tips that teach play, on the 1080 × 1920 reference canvas: a dark pill with the tip's line, as the
/// look-around hint's, and for the aim's tip a small aim beside the line whose ring fills as a find's does.
/// </summary>
public static class TipViews
{
    /// <summary>Seconds of one fill of the aim tip's ring, the pause before it empties included.</summary>
    public const float RingLoopLength = 1.8f;

    /// <summary>The pills' height and the size of their line.</summary>
    public const float PillHeight = 150f;

    private const float FontSize = 50f;
    private const float RingSize = 100f;

    /// <summary>
    /// A tip, hidden, under <paramref name="parent"/>: a pill of <paramref name="width"/> whose bottom stands
    /// <paramref name="position"/> from <paramref name="anchor"/>, saved as seen under <paramref name="key"/>.
    /// It takes no taps, so that what it lies over can still be pressed.
    /// </summary>
    public static Tip Build(Transform parent, string name, string line, string key, Vector2 anchor, Vector2 position, float width)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = Pill(parent, name, anchor, position, width);
        var text = UiKit.Label(root.Transform, "Text", line, FontSize, Color.White);
        RectTransform.Of(text.GameObject).SizeDelta = new Vector2(-60f, -16f);
        Fit(text);
        return Finish(root, key, line);
    }

    /// <summary>
    /// The aim's tip, hidden, under <paramref name="parent"/>, where the look-around hint's pill stands: the
    /// aim's ring on the left, filling clockwise from the top and emptying again, and the line beside it.
    /// </summary>
    public static Tip BuildAimTip(Transform parent, string line)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var width = 900f;
        var root = Pill(parent, "Aim Tip", UiKit.BottomCenter, new Vector2(0f, 420f), width);
        var ring = UiKit.Node(root.Transform, "Ring", new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(RingSize, RingSize));
        FindingViews.Ring(ring.Transform, "Track", RingSize, Vector2.Zero, Color.White.WithAlpha(0.55f));
        var fill = FindingViews.Ring(ring.Transform, "Fill", RingSize, Vector2.Zero, Palette.Sun);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillClockwise = true;
        fill.FillAmount = 0f;
        var dot = UiKit.Node(ring.Transform, "Dot", UiKit.Center, Vector2.Zero, new Vector2(12f, 12f));
        UiKit.Paint(dot, Color.White, ImageShape.Circle).RaycastTarget = false;

        var text = UiKit.Label(root.Transform, "Text", line, FontSize, Color.White);
        RectTransform.Of(text.GameObject).Set(Vector2.Zero, Vector2.One, UiKit.Center, new Vector2(RingSize / 2f + 20f, 0f), new Vector2(-RingSize - 110f, -16f));
        Fit(text);

        var animator = root.AddComponent<Animator>();
        animator.Controller = RingController();
        return Finish(root, SaveKeys.AimTipDone, line);
    }

    private static GameObject Pill(Transform parent, string name, Vector2 anchor, Vector2 position, float width)
    {
        var root = UiKit.Node(parent, name, anchor, position, new Vector2(width, PillHeight));
        UiKit.Paint(root, Palette.Night.WithAlpha(0.72f), radius: PillHeight / 2f).RaycastTarget = false;
        return root;
    }

    // A line too long for one row wraps to two, and shrinks when even two do not hold it.
    private static void Fit(Text text)
    {
        text.Alignment = TextAlignment.MiddleCenter;
        text.AutoShrink = true;
        text.MinFontSize = 32f;
    }

    private static Tip Finish(GameObject root, string key, string line)
    {
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var tip = root.AddComponent<Tip>();
        tip.group = group;
        tip.key = key;
        tip.line = line;
        root.SetActive(false);
        return tip;
    }

    // The ring fills over a find's second, holds full a moment, and empties, over and over.
    private static AnimatorController RingController()
    {
        var clip = new AnimationClip("Fill", RingLoopLength, loop: true);
        clip.AddTrack<float>("Ring/Fill", nameof(Image), nameof(Image.FillAmount))
            .Key(0f, 0f)
            .Key(0.2f, 0f)
            .Key(1.2f, 1f)
            .Key(1.6f, 1f)
            .Key(RingLoopLength, 0f);
        var controller = new AnimatorController("Aim Tip");
        controller.DefaultState = controller.AddState("Fill", clip);
        return controller;
    }
}
