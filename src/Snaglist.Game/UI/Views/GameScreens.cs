using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay.Finder;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.UI.Views;

/// <summary>
/// The game scene's canvas and every panel on it, laid out on the 1080 × 1920 reference canvas: the shared top
/// bar (money and level), the menus with their call-to-action buttons, the HUD with its progress bars, the
/// victory and game-over overlays, the realtor's speech bubble, the status line, the curtain and the fade.
/// </summary>
public sealed class GameScreens
{
    private static readonly Vector2 s_callToActionSize = new(620f, 200f);
    private static readonly Vector2 s_callToActionPlace = new(0f, 250f);
    private static readonly Vector2 s_levelPlace = new(40f, -80f);
    private static readonly Vector2 s_levelSize = new(420f, 140f);

    /// <summary>Where the sale's deal sheet stands on the sale screen (its top below the top bar), and its size.</summary>
    public static readonly Vector2 SummaryPlace = new(0f, -226f);

    public static readonly Vector2 SummarySize = new(1000f, 222f);

    /// <summary>Where the victory banners ("ROOM DONE!", "READY TO SELL") stand above the bottom edge, over the button, and their size.</summary>
    public static readonly Vector2 BannerPlace = new(0f, 490f);

    public static readonly Vector2 BannerSize = new(860f, 170f);

    private readonly GameStatesManager _manager;
    private readonly Transform _ui;
    private readonly UiTuning _tuning;
    private readonly UiTexts _texts;
    private readonly SoundCueEventChannel _cues;
    private GamePanel _gamePanel = null!;

    /// <param name="cues">The channel the screens' buttons click on.</param>
    public GameScreens(Runtime runtime, GameStatesManager manager, GameTuning tuning, SoundCueEventChannel cues)
    {
        _manager = manager;
        _cues = cues;
        _tuning = tuning.Ui;
        _texts = tuning.Texts;
        Canvas = new GameObject(runtime, "UI").AddComponent<Canvas>();
        // A window narrower than a phone's shape shrinks the UI to its width, so the top bar and the cards fit.
        Canvas.Scaler.KeepReferenceWidth = true;
        _ui = Canvas.Transform;
    }

    public Canvas Canvas { get; }

    public List<Panel> Panels { get; } = new();

    /// <summary>The one button of each menu, victory and game-over screen (BUY, START, CONTINUE, SELL, TRY AGAIN), which Enter and Space press.</summary>
    public List<UIButton> CallsToAction { get; } = new();

    public TransitionPanel Curtain { get; private set; } = null!;

    public TransitionFadePanel Fade { get; private set; } = null!;

    /// <summary>The HUD's locations bar: the current house, its rooms, the next house.</summary>
    public LocationsProgressBar LocationsBar { get; private set; } = null!;

    /// <summary>The room menu's card of the house: where the player is, a mark per room, the room type's word the first time.</summary>
    public RoomMenuProgress RoomMenuProgress { get; private set; } = null!;

    /// <summary>The HUD's steps bar: a mark per step of the room.</summary>
    public ProgressPartsBar StepsBar { get; private set; } = null!;

    /// <summary>The status line, on a layer of its own over the panels and under the curtain: what the game is doing while it moves on by itself, and the skip hint.</summary>
    public StatusLine Status { get; private set; } = null!;

    /// <summary>The game panel's reticle.</summary>
    public Aim Aim { get; private set; } = null!;

    /// <summary>The bar over every screen with the level and, from the UI section, the money counter.</summary>
    public SharedPanel Shared { get; private set; } = null!;

    /// <summary>The realtor's speech bubble, on a layer of its own over the panels and under the curtain.</summary>
    public SpeechBubble Speech { get; private set; } = null!;

    /// <summary>
    /// A layer over every panel but under the curtain, always shown, for what flies across the screens (the
    /// coins, the cost texts): hiding the panel they started on does not cut them short.
    /// </summary>
    public Transform Effects { get; private set; } = null!;

    public PanelsHolder Build()
    {
        // Later siblings draw on top: the HUD and menus, then the shared bar, the speech bubble, the status line, the effects, then the curtain and the fade.
        Panels.Add(BuildMenu(PanelName.Menu, _texts.MenuHeadline, MenuPanel.BuyText, PreviewCurtain));
        Panels.Add(BuildMenu(PanelName.MenuOutdoor, "", MenuPanel.BuyText, _manager.OutdoorStartGame));
        var roomMenu = BuildMenu(PanelName.MenuRoom, _texts.RoomMenuHeadline, _texts.RoomMenuButton, _manager.StartTransitionToGame);
        RoomMenuProgress = RoomMenuProgressView.Build(roomMenu.Transform);
        Panels.Add(roomMenu);
        Panels.Add(BuildGamePanel());
        Panels.Add(BuildVictory(PanelName.Victory, _texts.RoomDone, _texts.RoomDoneButton));
        Panels.Add(BuildVictory(PanelName.VictoryOutdoor, _texts.ReadyToSell, _texts.SellButton));
        Panels.Add(BuildGameOver());
        Panels.Add(BuildShared());
        Speech = SpeechBubbleView.Build(_ui);
        Speech.hud = _gamePanel.GameObject;
        Status = StatusLineView.Build(_ui);
        Effects = UiKit.Fill(_ui, "Effects").Transform;
        Curtain = BuildCurtain();
        Panels.Add(Curtain);
        Fade = BuildFade();

        var holder = new GameObject(Canvas.GameObject.Runtime, "Panels").AddComponent<PanelsHolder>();
        holder.transitionPanel = Curtain;
        return holder;
    }

    // Until the purchase flow exists, the plain menu's button shows the curtain closing and opening again.
    private void PreviewCurtain() => Curtain.Activate(() => Tweens.DelayedCall(Canvas.GameObject.Runtime, _tuning.CurtainPreviewHold, () => Curtain.Deactivate(null)));

    private T NewPanel<T>(PanelName name) where T : Panel, new()
    {
        var gameObject = UiKit.Fill(_ui, name + " Panel");
        var panel = gameObject.AddComponent<T>();
        panel.name = name;
        gameObject.SetActive(false);
        return panel;
    }

    private MenuPanel BuildMenu(PanelName name, string headline, string caption, Action onClick)
    {
        var panel = NewPanel<MenuPanel>(name);
        if (headline.Length > 0)
        {
            var card = UiKit.Node(panel.Transform, "Headline", UiKit.BottomCenter, new Vector2(0f, 510f), new Vector2(860f, 150f));
            UiKit.DropShadow(panel.Transform, UiKit.BottomCenter, new Vector2(0f, 510f), new Vector2(860f, 150f), 75f);
            card.Transform.SetAsLastSibling();
            UiKit.Paint(card, Palette.Paper, radius: 75f);
            UiKit.Label(card.Transform, "Text", headline, 64f, Palette.Ink);
        }

        var button = UiKit.Button(panel.Transform, _cues, "Call To Action", UiKit.BottomCenter, s_callToActionPlace, s_callToActionSize,
            Palette.Go, Palette.GoDark, caption, out var text);
        button.Clicked += onClick;
        CallsToAction.Add(button);
        var slide = button.GameObject.AddComponent<UIOpenCloseTween>();
        slide.StartAnchoredPosition = new Vector2(s_callToActionPlace.X, MenuButton.StartHeight);
        slide.Duration = _tuning.ButtonSlide;
        var menuButton = button.GameObject.AddComponent<MenuButton>();
        menuButton.button = button;
        menuButton.text = text;
        menuButton.tweens.Add(slide);
        panel.menuButton = menuButton;
        return panel;
    }

    private GamePanel BuildGamePanel()
    {
        var panel = NewPanel<GamePanel>(PanelName.Game);
        _gamePanel = panel;

        // The reticle follows a finder once the player is built; until then it only shows.
        Aim = FindingViews.BuildAim(panel.Transform, null);

        var hint = ControlsHintView.Build(panel.Transform, _texts.ControlsHint);
        // The aim's tip takes the hint's place once the first drag has faded it.
        hint.aimTip = TipViews.BuildAimTip(panel.Transform, _texts.AimTip);
        hint.reminderDelay = _tuning.LookHintDelay;

        // Below the shared bar's level and money pills: where the player is in the house, then in the room.
        LocationsBar = ProgressBarViews.BuildLocationsBar(panel.Transform, new Vector2(0f, -236f));
        StepsBar = ProgressBarViews.BuildStepsBar(panel.Transform, new Vector2(0f, -398f));

        panel.aim = Aim.GameObject;
        panel.controlsExplanationView = hint.GameObject;
        DefectsCounter = BuildDefectsCounter(panel.Transform);
        return panel;
    }

    private VictoryPanel BuildVictory(PanelName name, string headline, string caption)
    {
        var panel = NewPanel<VictoryPanel>(name);
        // Low, just over the button: over the street's road and a room's floor, clear of the house and of the
        // repair pins, which stand higher than the cards' panel reaches.
        UiKit.DropShadow(panel.Transform, UiKit.BottomCenter, BannerPlace, BannerSize, BannerSize.Y / 2f);
        var banner = UiKit.Node(panel.Transform, "Banner", UiKit.BottomCenter, BannerPlace, BannerSize);
        UiKit.Paint(banner, Palette.Sun, radius: BannerSize.Y / 2f);
        var title = UiKit.Label(banner.Transform, "Text", headline, 84f, Palette.Ink);
        title.Shadow = true;
        title.ShadowColor = new Color(1f, 1f, 1f, 0.5f);

        var button = UiKit.Button(panel.Transform, _cues, "Continue", UiKit.BottomCenter, s_callToActionPlace, s_callToActionSize,
            Palette.Go, Palette.GoDark, caption, out _);
        CallsToAction.Add(button);
        var slide = button.GameObject.AddComponent<UIOpenCloseTween>();
        slide.Target = RectTransform.Of(button.GameObject);
        slide.StartAnchoredPosition = new Vector2(s_callToActionPlace.X, MenuButton.StartHeight);
        slide.Duration = _tuning.ButtonSlide;
        panel.showButtonTween = slide;
        if (name == PanelName.VictoryOutdoor)
        {
            panel.summary = BuildSaleSummary(panel.Transform);
        }
        return panel;
    }

    // The deal sheet, a strip under the top bar over the sky and the roof's top, so that the house's front,
    // its door and its price plate stay in view: a column each for the bought price, the repairs, the sale and
    // the bonus, the word over the amount, then the profit under a rule, larger.
    private static SaleSummary BuildSaleSummary(Transform parent)
    {
        UiKit.DropShadow(parent, UiKit.TopCenter, SummaryPlace, SummarySize, 44f);
        var sheet = UiKit.Node(parent, "Sale Summary", UiKit.TopCenter, SummaryPlace, SummarySize);
        UiKit.Paint(sheet, Palette.Paper, radius: 44f).RaycastTarget = false;
        var summary = sheet.AddComponent<SaleSummary>();
        summary.bought = SummaryColumn(sheet.Transform, 0, SaleSummary.BoughtWord);
        summary.repairs = SummaryColumn(sheet.Transform, 1, SaleSummary.RepairsWord);
        summary.sale = SummaryColumn(sheet.Transform, 2, SaleSummary.SaleWord);
        summary.bonus = SummaryColumn(sheet.Transform, 3, SaleSummary.BonusWord);
        var rule = UiKit.Node(sheet.Transform, "Rule", UiKit.TopCenter, new Vector2(0f, -126f), new Vector2(SummarySize.X - 80f, 5f));
        UiKit.Paint(rule, Palette.Track, radius: 2.5f).RaycastTarget = false;
        var line = UiKit.Node(sheet.Transform, SaleSummary.ProfitWord, UiKit.TopCenter, new Vector2(0f, -140f), new Vector2(SummarySize.X - 80f, 72f));
        var word = UiKit.Label(line.Transform, "Word", SaleSummary.ProfitWord, 56f, Palette.Ink);
        word.Alignment = TextAlignment.MiddleLeft;
        summary.profit = UiKit.Label(line.Transform, "Amount", "0$", 60f, Palette.GoDark);
        summary.profit.Alignment = TextAlignment.MiddleRight;
        return summary;
    }

    // One of the four columns: its word small over its amount.
    private static Text SummaryColumn(Transform sheet, int column, string word)
    {
        var width = (SummarySize.X - 40f) / 4f;
        var cell = UiKit.Node(sheet, word, UiKit.TopCenter, new Vector2((column - 1.5f) * width, -16f), new Vector2(width - 8f, 104f));
        var label = UiKit.Node(cell.Transform, "Word", UiKit.TopCenter, Vector2.Zero, new Vector2(width - 8f, 44f));
        var text = UiKit.Label(label.Transform, "Text", word, 36f, Palette.InkSoft);
        text.AutoShrink = true;
        text.MinFontSize = 24f;
        text.Wrap = false;
        var figure = UiKit.Node(cell.Transform, "Amount", UiKit.TopCenter, new Vector2(0f, -46f), new Vector2(width - 8f, 58f));
        var amount = UiKit.Label(figure.Transform, "Text", "0$", 48f, Palette.Ink);
        amount.AutoShrink = true;
        amount.MinFontSize = 28f;
        amount.Wrap = false;
        return amount;
    }

    private Panel BuildGameOver()
    {
        var panel = NewPanel<Panel>(PanelName.GameOver);
        var dim = UiKit.Fill(panel.Transform, "Dim");
        UiKit.Paint(dim, new Color(0.1f, 0.14f, 0.22f, 0.55f), ImageShape.Rectangle);
        UiKit.Label(panel.Transform, "Text", _texts.GameOver, 110f, Color.White);
        var button = UiKit.Button(panel.Transform, _cues, "Retry", UiKit.BottomCenter, s_callToActionPlace, s_callToActionSize,
            Palette.Coral, Palette.Pressed(Palette.Coral), _texts.GameOverButton, out _);
        button.Clicked += _manager.ToMenu;
        CallsToAction.Add(button);
        return panel;
    }

    private SharedPanel BuildShared()
    {
        var panel = NewPanel<SharedPanel>(PanelName.Shared);
        Shared = panel;

        // The level over where the player is, on one card at the left, clear of the gear and the money.
        var levelAnchor = new Vector2(0f, 1f);
        UiKit.DropShadow(panel.Transform, levelAnchor, s_levelPlace, s_levelSize, 55f);
        var level = UiKit.Node(panel.Transform, "Level", levelAnchor, s_levelPlace, s_levelSize);
        UiKit.Paint(level, Palette.Paper, radius: 55f);
        panel.levelText = UiKit.Label(level.Transform, "Text", "LEVEL 1", 56f, Palette.Ink);
        RectTransform.Of(panel.levelText.GameObject).Set(new Vector2(0f, 1f), Vector2.One, UiKit.TopCenter, new Vector2(0f, -10f), new Vector2(-40f, 76f));
        panel.placeText = UiKit.Label(level.Transform, "Place", "", 34f, Palette.InkSoft);
        RectTransform.Of(panel.placeText.GameObject).Set(Vector2.Zero, new Vector2(1f, 0f), UiKit.BottomCenter, new Vector2(0f, 12f), new Vector2(-40f, 48f));
        panel.placeText.AutoShrink = true;
        panel.placeText.MinFontSize = 22f;
        panel.placeText.Wrap = false;

        return panel;
    }

    /// <summary>The found / total count of the step's defects, on the HUD under the top bar.</summary>
    public DefectsCounter DefectsCounter { get; private set; } = null!;

    private static DefectsCounter BuildDefectsCounter(Transform parent)
    {
        var pill = UiKit.Node(parent, "Defects Counter", UiKit.TopCenter, new Vector2(0f, -520f), new Vector2(300f, 100f));
        UiKit.Paint(pill, new Color(0.14f, 0.2f, 0.3f, 0.72f), radius: 50f).RaycastTarget = false;
        var mark = UiKit.Node(pill.Transform, "Mark", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(72f, 72f));
        UiKit.Paint(mark, Palette.Coral, ImageShape.Circle).RaycastTarget = false;
        UiKit.Label(mark.Transform, "Text", "!", 50f, Color.White);
        var count = UiKit.Label(pill.Transform, "Count", "0/0", 58f, Color.White);
        RectTransform.Of(count.GameObject).Set(Vector2.Zero, Vector2.One, UiKit.Center, new Vector2(36f, 0f), new Vector2(-90f, 0f));
        count.Alignment = TextAlignment.MiddleCenter;
        var counter = pill.AddComponent<DefectsCounter>();
        counter.countText = count;
        return counter;
    }

    private TransitionPanel BuildCurtain()
    {
        var panel = NewPanel<TransitionPanel>(PanelName.Transition);
        panel.duration = _tuning.Curtain;
        panel.ease = Ease.InOutCubic;
        panel.topPart = CurtainBar(panel.Transform, "Top", top: true);
        panel.botPart = CurtainBar(panel.Transform, "Bottom", top: false);
        return panel;
    }

    // A bar anchored to its edge and stretched across the width; its height grows towards the middle.
    private static RectTransform CurtainBar(Transform parent, string name, bool top)
    {
        var edge = top ? 1f : 0f;
        var bar = UiKit.Node(parent, name);
        var rect = RectTransform.Of(bar).Set(new Vector2(0f, edge), new Vector2(1f, edge), new Vector2(0.5f, edge), Vector2.Zero, Vector2.Zero);
        UiKit.Paint(bar, Palette.Curtain, ImageShape.Rectangle);
        var stripe = UiKit.Node(bar.Transform, "Stripe");
        RectTransform.Of(stripe).Set(new Vector2(0f, 1f - edge), new Vector2(1f, 1f - edge), new Vector2(0.5f, 1f - edge), Vector2.Zero, new Vector2(0f, 22f));
        UiKit.Paint(stripe, Palette.Sun, ImageShape.Rectangle);
        return rect;
    }

    private TransitionFadePanel BuildFade()
    {
        var gameObject = UiKit.Fill(_ui, "Fade");
        var image = UiKit.Paint(gameObject, new Color(1f, 1f, 1f, 0f), ImageShape.Rectangle);
        image.RaycastTarget = false;

        var clip = new AnimationClip("Fade", _tuning.Fade);
        clip.AddTrack<Color>("", nameof(Image), nameof(Image.Color))
            .Key(0f, new Color(1f, 1f, 1f, 0f))
            .Key(_tuning.Fade / 2f, Color.White, KeyInterpolation.EaseInOut)
            .Key(_tuning.Fade, new Color(1f, 1f, 1f, 0f));
        var controller = new AnimatorController("Fade");
        controller.AddState("Fade", clip);
        var animator = gameObject.AddComponent<Animator>();
        animator.Controller = controller;

        var fade = gameObject.AddComponent<TransitionFadePanel>();
        fade.animator = animator;
        gameObject.SetActive(false);
        return fade;
    }
}
