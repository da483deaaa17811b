using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.UI;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Repair.Views;

/// <summary>
/// The screen of the repair phase, laid out on the 1080 × 1920 reference canvas: the hammer pins that float
/// over the broken fixtures, and the purchase view that slides up from the bottom with an item's three
/// cards (cheap, fair, fine), each with its picture, its stars, its grade's word and a buy button showing the price. Built
/// hidden, with the controller that runs the phase.
/// </summary>
public static class RepairViews
{
    public const string PanelName = "Repair Panel";
    public const string ControllerName = "Repair";
    public const string ButtonName = "Purchase Button";

    /// <summary>Seconds the purchase view takes to slide in or out.</summary>
    public const float SlideLength = 0.35f;

    /// <summary>The purchase view's size and its place above the bottom edge, opened.</summary>
    public static readonly Vector2 ViewSize = new(1040f, 700f);
    public static readonly Vector2 ViewPlace = new(0f, 40f);

    /// <summary>Where the view waits, closed: below the bottom edge.</summary>
    public static readonly Vector2 ViewClosedPlace = new(0f, -760f);

    /// <summary>Where the repair's tip stands over the bottom edge, low on the screen, below the view's place.</summary>
    public static readonly Vector2 RepairTipPlace = new(0f, 300f);

    /// <summary>Where the cards' tip stands over the bottom edge: just above the opened view.</summary>
    public static readonly Vector2 CardsTipPlace = new(0f, ViewPlace.Y + ViewSize.Y + 30f);

    private const float ButtonSize = 150f;
    private const float PinStem = 40f;

    /// <summary>A pin's size on the canvas, its foot on its item's point.</summary>
    public static readonly Vector2 PinSize = new(ButtonSize, ButtonSize + PinStem);
    private const float ButtonPadding = 2f * (ButtonSize / 2f + 40f);
    private const float CardSpacing = 330f;
    private static readonly Vector2 s_cardSize = new(310f, 520f);

    // The grade's word in a colour of its own: a dull brown for cheap, blue for fair, gold for fine.
    private static readonly Color[] s_gradeColors = [Palette.OldWoodDark, Palette.Denim, Palette.SunDark];

    /// <summary>
    /// Builds the repair panel under <paramref name="canvas"/>, just below <paramref name="under"/> when given
    /// (so that the victory panel, the shared bar and the curtain draw over it), and the controller on an
    /// object of its own; returns the controller, its panel set. Its buttons click on <paramref name="cues"/>;
    /// with <paramref name="texts"/> the phase teaches itself with the repair's and the cards' tips.
    /// </summary>
    public static RepairController Build(Transform canvas, SoundCueEventChannel cues, Transform? under = null, UiTexts? texts = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var panel = BuildPanel(canvas, cues, texts);
        if (under is not null && under.Parent == canvas)
        {
            panel.Transform.SetSiblingIndex(under.GetSiblingIndex());
        }
        var controller = new GameObject(canvas.GameObject.Runtime, ControllerName).AddComponent<RepairController>();
        controller.repairPanel = panel;
        return controller;
    }

    /// <summary>The panel, hidden: its buttons' container, its template, the purchase view (hidden too) and, with <paramref name="texts"/>, the tips.</summary>
    public static RepairPanel BuildPanel(Transform parent, SoundCueEventChannel cues, UiTexts? texts = null)
    {
        var root = UiKit.Fill(parent, PanelName);
        // The tips come first, so that the pins draw over them: a tip never hides a fixture's hammer.
        var repairTip = texts is null ? null
            : TipViews.Build(root.Transform, "Repair Tip", texts.RepairTip, SaveKeys.RepairTipDone, UiKit.BottomCenter, RepairTipPlace, 760f);
        var cardsTip = texts is null ? null
            : TipViews.Build(root.Transform, "Cards Tip", texts.CardsTip, SaveKeys.CardsTipDone, UiKit.BottomCenter, CardsTipPlace, 1000f);
        var container = UiKit.Fill(root.Transform, "Purchase Buttons");
        // A fixture just out of the camera's view still gets its button, at the edge of the screen; the buttons
        // share one clamp, so that those held at the edge stand side by side, not on one another.
        var clamp = container.AddComponent<BoundsAnchoredPositionClamp>();
        clamp.padding = ButtonPadding;
        clamp.spread = true;
        var panel = root.AddComponent<RepairPanel>();
        panel.buttonsContainer = container.Transform;
        panel.buttonsClamp = clamp;
        panel.button = PurchaseButtonTemplate(cues);
        panel.purchaseView = BuildPurchaseView(root.Transform, cues);
        panel.repairTip = repairTip;
        panel.purchaseView.tip = cardsTip;
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The floating button: a coral disc with a white rim and a hammer on a short stem, whose foot stands on the
    /// item's point; it breathes gently so the eye finds it.
    /// </summary>
    public static Prefab<PurchaseButton> PurchaseButtonTemplate(SoundCueEventChannel cues) => new(ButtonName, root =>
    {
        RectTransform.Of(root).Set(UiKit.Center, UiKit.Center, UiKit.BottomCenter, Vector2.Zero, PinSize);
        var foot = UiKit.Node(root.Transform, "Foot", UiKit.BottomCenter, new Vector2(0f, -8f), new Vector2(44f, 18f));
        UiKit.Paint(foot, Palette.Night.WithAlpha(0.35f), ImageShape.Circle).RaycastTarget = false;
        var stem = UiKit.Node(root.Transform, "Stem", UiKit.BottomCenter, Vector2.Zero, new Vector2(12f, PinStem + 20f));
        UiKit.Paint(stem, Color.White, radius: 6f).RaycastTarget = false;

        var body = UiKit.Node(root.Transform, "Body", UiKit.TopCenter, new Vector2(0f, -ButtonSize / 2f), new Vector2(ButtonSize, ButtonSize));
        RectTransform.Of(body).Pivot = UiKit.Center;
        var shadow = UiKit.Node(body.Transform, "Shadow", UiKit.Center, new Vector2(0f, -8f), new Vector2(ButtonSize, ButtonSize));
        UiKit.Paint(shadow, Palette.Night.WithAlpha(0.3f), ImageShape.Circle).RaycastTarget = false;
        var rim = UiKit.Node(body.Transform, "Rim", UiKit.Center, Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        var rimImage = UiKit.Paint(rim, Color.White, ImageShape.Circle);
        var face = UiKit.Node(body.Transform, "Face", UiKit.Center, Vector2.Zero, new Vector2(ButtonSize - 20f, ButtonSize - 20f));
        UiKit.Paint(face, Palette.Coral, ImageShape.Circle).RaycastTarget = false;
        var tool = UiKit.Node(body.Transform, "Tool", UiKit.Center, new Vector2(0f, 2f), new Vector2(ButtonSize * 0.62f, ButtonSize * 0.62f));
        var toolImage = UiKit.Paint(tool, Color.White, ImageShape.Rectangle, 0f);
        toolImage.Texture = RepairIcons.Tool;
        toolImage.RaycastTarget = false;

        var clip = new AnimationClip("Breathe", 1.4f, loop: true);
        clip.AddScaleTrack("Body")
            .Key(0f, Vector3.One)
            .Key(0.7f, new Vector3(1.08f), KeyInterpolation.EaseInOut)
            .Key(1.4f, Vector3.One, KeyInterpolation.EaseInOut);

        // The rim is hit, the whole disc and not the stem; the root takes the press, so that it squashes the disc
        // between breaths.
        var button = root.AddComponent<UIButton>();
        button.TargetGraphic = rimImage;
        UiKit.Animated(root, cues, controller: ButtonAnimations.Resting(ButtonName, clip));
        var snap = root.AddComponent<SnapUiToWorldPoint>();
        snap.ui = RectTransform.Of(root);
        var purchase = root.AddComponent<PurchaseButton>();
        purchase.snap = snap;
        purchase.button = button;
        return purchase;
    });

    /// <summary>The purchase view, hidden below the screen: a white sheet with the item's name and three cards.</summary>
    public static PurchaseView BuildPurchaseView(Transform parent, SoundCueEventChannel cues)
    {
        var root = UiKit.Node(parent, "Purchase View", UiKit.BottomCenter, ViewPlace, ViewSize);
        // The sheet swallows taps so that none falls through to a purchase button behind it.
        var shadow = UiKit.Fill(root.Transform, "Shadow");
        RectTransform.Of(shadow).AnchoredPosition = new Vector2(0f, -12f);
        UiKit.Paint(shadow, Palette.Shadow, radius: 64f).RaycastTarget = false;
        var sheet = UiKit.Fill(root.Transform, "Sheet");
        UiKit.Paint(sheet, Palette.Paper, radius: 64f);

        var title = UiKit.Label(root.Transform, "Title", "", 60f, Palette.Ink);
        RectTransform.Of(title.GameObject).Set(new Vector2(0f, 1f), Vector2.One, UiKit.TopCenter, new Vector2(0f, -24f), new Vector2(-80f, 90f));
        title.AutoShrink = true;
        title.MinFontSize = 30f;
        title.Wrap = false;

        var close = UiKit.ButtonFrame(root.Transform, "Close", Vector2.One, new Vector2(-28f, -28f), new Vector2(96f, 96f), out _, out var closeDisc);
        RectTransform.Of(close).Pivot = Vector2.One;
        var closeFace = UiKit.Paint(closeDisc, Palette.Track, ImageShape.Circle);
        closeFace.RaycastTarget = false;
        var cross = UiKit.Label(closeDisc.Transform, "Cross", "X", 52f, Palette.Ink);
        cross.Alignment = TextAlignment.MiddleCenter;
        var closeButton = close.AddComponent<UIButton>();
        closeButton.TargetGraphic = closeFace;
        UiKit.Animated(close, cues);

        var view = root.AddComponent<PurchaseView>();
        view.title = title;
        view.closeButton = closeButton;
        for (var i = 0; i < 3; i++)
        {
            view.items.Add(BuildCard(root.Transform, i, cues));
        }

        var slide = root.AddComponent<UIOpenCloseTween>();
        slide.Target = RectTransform.Of(root);
        slide.StartAnchoredPosition = ViewClosedPlace;
        slide.Duration = SlideLength;
        view.tweens.Add(slide);
        root.SetActive(false);
        return view;
    }

    // One variant's card: its picture with the grade's stars, and a green buy button with the price; a card
    // the money does not cover is veiled and its button greyed.
    private static PurchaseItemView BuildCard(Transform parent, int index, SoundCueEventChannel cues)
    {
        var position = new Vector2((index - 1) * CardSpacing, 36f);
        var card = UiKit.Node(parent, $"Card {index + 1}", UiKit.BottomCenter, position, s_cardSize);
        var edge = UiKit.Fill(card.Transform, "Edge");
        UiKit.Paint(edge, Palette.Track, radius: 44f).RaycastTarget = false;
        var back = UiKit.Fill(card.Transform, "Back");
        RectTransform.Of(back).SizeDelta = new Vector2(-8f, -8f);
        UiKit.Paint(back, Color.White, radius: 40f).RaycastTarget = false;

        var picture = UiKit.Node(card.Transform, "Icon", UiKit.TopCenter, new Vector2(0f, -24f), new Vector2(262f, 262f));
        var icon = UiKit.Paint(picture, Color.White, ImageShape.Rectangle, 0f);
        icon.RaycastTarget = false;
        var word = UiKit.Node(card.Transform, "Grade", UiKit.TopCenter, new Vector2(0f, -290f), new Vector2(262f, 64f));
        var grade = UiKit.Label(word.Transform, "Text", PurchaseItemView.GradeWords[Math.Min(index, PurchaseItemView.GradeWords.Length - 1)], 50f, s_gradeColors[Math.Min(index, s_gradeColors.Length - 1)]);
        grade.AutoShrink = true;
        grade.MinFontSize = 28f;
        grade.Wrap = false;

        var button = UiKit.Button(card.Transform, cues, "Buy", UiKit.BottomCenter, new Vector2(0f, 40f), new Vector2(262f, 120f),
            Palette.Go, Palette.GoDark, "0$", out var price);
        price.AutoShrink = true;
        price.MinFontSize = 28f;
        price.Wrap = false;
        button.DisabledTint = new Color(0.7f, 0.7f, 0.7f, 1f);

        var veil = UiKit.Fill(card.Transform, "Too Dear");
        UiKit.Paint(veil, Color.White.WithAlpha(0.5f), radius: 40f).RaycastTarget = false;

        var view = card.AddComponent<PurchaseItemView>();
        view.icon = icon;
        view.button = button;
        view.priceText = price;
        view.gradeText = grade;
        view.tooDear = veil;
        return view;
    }
}
