using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;
using Snaglist.Game.Services;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.UI;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The settings drawer and the gear in the top bar that opens it. The drawer is a card that slides down from
/// above the screen over a dimmed backdrop, with the sound, music, vibration and smooth-edges switches, the
/// look-speed slider under them and the "Show tips again" switch at the bottom; a tap on the backdrop, the card's close button, the gear again or the desktop's back key (Escape) slides it away.
/// </summary>
public sealed class SettingsSection : IGameSceneSection
{
    public const float ShowLength = 0.32f;
    public const float HideLength = 0.24f;
    public const string RestartNoteText = "applies on restart";
    public const string TipsName = "Tips";
    public const string TipsCaption = "Show tips again";

    private static readonly Vector2 s_gearPlace = new(30f, -95f);
    private static readonly Vector2 s_gearSize = new(110f, 110f);
    // Tall enough for the title and four rows a row's pitch apart, the restart note under the last, the
    // look-speed row (its name and value over its slider) below the note, and the tips' switch under the slider.
    private const float FirstRowY = -170f;
    private const float RowPitch = 140f;
    private const float LookSpeedRowY = FirstRowY - 4f * RowPitch - 40f;
    private const float TipsRowY = LookSpeedRowY - 250f;
    private static readonly Vector2 s_cardSize = new(900f, 1190f);
    private static readonly Vector2 s_sliderSize = new(780f, 100f);
    private static readonly Vector2 s_cardOpen = new(0f, -240f);
    private static readonly Vector2 s_cardShut = new(0f, s_cardSize.Y + 80f);
    private static readonly Vector2 s_switchSize = new(220f, 104f);
    private static readonly Color s_dim = new(0.08f, 0.12f, 0.2f, 0.5f);

    public void Build(SceneBuild build)
    {
        var screens = build.Get<GameScreens>();
        var desktop = build.Get<DesktopKeys>();
        var cues = build.Get<SoundCueEventChannel>();
        var view = BuildDrawer(screens.Canvas.Transform, screens.Curtain.Transform, cues);
        view.audioEventChannel = build.Get<AudioController>().audioEventChannel;
        view.hapticStateEventChannel = build.Get<HapticsManager>().hapticStateEventChannel;
        view.desktopKeys = desktop;
        desktop.settings = view;
        var lookSpeed = view.GetComponentInChildren<LookSpeedSetting>()!;
        lookSpeed.controls = build.Get<EnvironmentHolder>().Player?.Settings;

        BuildGear(screens.Shared.Transform, cues).Clicked += view.Click;
        build.Bind(view);
    }

    public const string GearName = "Settings Gear";

    internal static UIButton BuildGear(Transform shared, SoundCueEventChannel cues)
    {
        var root = UiKit.ButtonFrame(shared, GearName, UiKit.TopCenter, s_gearPlace, s_gearSize, out var body, out var face);
        var lip = UiKit.Fill(body.Transform, "Lip");
        lip.Transform.SetAsFirstSibling();
        RectTransform.Of(lip).AnchoredPosition = new Vector2(0f, -8f);
        UiKit.Paint(lip, Palette.Shadow, ImageShape.Circle).RaycastTarget = false;
        var disc = UiKit.Paint(face, Palette.Paper, ImageShape.Circle);
        disc.RaycastTarget = false;
        var icon = UiKit.Node(face.Transform, "Icon", UiKit.Center, Vector2.Zero, s_gearSize * 0.68f);
        var picture = UiKit.Paint(icon, Palette.Ink, ImageShape.Rectangle);
        picture.Texture = GearPicture.Get();
        picture.RaycastTarget = false;
        var gear = root.AddComponent<UIButton>();
        gear.TargetGraphic = disc;
        UiKit.Animated(root, cues);
        return gear;
    }

    private static SettingsView BuildDrawer(Transform canvas, Transform curtain, SoundCueEventChannel cues)
    {
        // Over every panel and the flying coins, under the curtain and the fade.
        var drawer = UiKit.Fill(canvas, "Settings");
        drawer.Transform.SetSiblingIndex(curtain.GetSiblingIndex());

        var backdrop = UiKit.Fill(drawer.Transform, "Backdrop");
        var dim = UiKit.Paint(backdrop, s_dim.WithAlpha(0f), ImageShape.Rectangle);
        var closeOnTouch = backdrop.AddComponent<CustomButton>();

        var card = UiKit.Node(drawer.Transform, "Card", UiKit.TopCenter, s_cardShut, s_cardSize);
        var shadow = UiKit.Fill(card.Transform, "Shadow");
        RectTransform.Of(shadow).AnchoredPosition = new Vector2(0f, -14f);
        UiKit.Paint(shadow, Palette.Shadow, radius: 64f).RaycastTarget = false;
        UiKit.Paint(UiKit.Fill(card.Transform, "Face"), Color.White, radius: 64f);
        var title = UiKit.Label(card.Transform, "Title", "SETTINGS", 72f, Palette.Ink);
        RectTransform.Of(title.GameObject).Set(UiKit.TopCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -44f), new Vector2(600f, 96f));

        var close = UiKit.Button(card.Transform, cues, "Close", Vector2.One, new Vector2(-36f, -36f), new Vector2(104f, 104f),
            Palette.Coral, Palette.Pressed(Palette.Coral), "\u2715", out _);

        // The animator comes first, so that it has reset when the view shuts the drawer on waking.
        drawer.AddComponent<Animator>().Controller = DrawerController();
        var view = drawer.AddComponent<SettingsView>();
        view.soundInfo = Row(card.Transform, cues, "Sound", "SOUND", 0, out _);
        view.musicInfo = Row(card.Transform, cues, "Music", "MUSIC", 1, out _);
        view.hapticInfo = Row(card.Transform, cues, "Vibration", "VIBRATION", 2, out _);
        var smoothInfo = Row(card.Transform, cues, "Smooth Edges", "SMOOTH EDGES", 3, out var smoothLabel);
        view.soundInfo.toggle!.Clicked += view.ToggleSound;
        view.musicInfo.toggle!.Clicked += view.ToggleMusic;
        view.hapticInfo.toggle!.Clicked += view.ToggleHaptic;

        var note = UiKit.Label(smoothLabel.Transform, "Restart Note", RestartNoteText, 40f, Palette.Coral, bold: false);
        RectTransform.Of(note.GameObject).Set(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, -46f), new Vector2(0f, 50f));
        note.Alignment = TextAlignment.MiddleLeft;
        var smooth = smoothInfo.toggle!.GameObject.AddComponent<AntialiasSwitch>();
        smooth.onObject = smoothInfo.onObject;
        smooth.offObject = smoothInfo.offObject;
        smooth.restartNote = note.GameObject;
        smoothInfo.toggle.Clicked += smooth.Toggle;

        LookSpeedRow(card.Transform);

        var tipsInfo = RowAt(card.Transform, cues, TipsName, TipsCaption, TipsRowY, out _);
        var tips = tipsInfo.toggle!.GameObject.AddComponent<TipsSwitch>();
        tips.onObject = tipsInfo.onObject;
        tips.offObject = tipsInfo.offObject;
        tips.drawer = view;
        tipsInfo.toggle.Clicked += tips.Toggle;

        view.backdrop = dim;
        closeOnTouch.OnClick += view.Click;
        close.Clicked += view.Click;

        return view;
    }

    // The card's row at the index given (0 the top one): the setting's name on the left, its switch on the right.
    private static SettingsView.SettingsButtonInfo Row(Transform card, SoundCueEventChannel cues, string name, string caption, int index, out Text label)
        => RowAt(card, cues, name, caption, FirstRowY - index * RowPitch, out label);

    // A row as above whose top stands at y from the card's top.
    private static SettingsView.SettingsButtonInfo RowAt(Transform card, SoundCueEventChannel cues, string name, string caption, float y, out Text label)
    {
        var row = UiKit.Node(card, name, UiKit.TopCenter, new Vector2(0f, y), new Vector2(780f, 120f));
        label = UiKit.Label(row.Transform, "Label", caption, 56f, Palette.Ink);
        label.Alignment = TextAlignment.MiddleLeft;

        var root = UiKit.ButtonFrame(row.Transform, "Switch", new Vector2(1f, 0.5f), Vector2.Zero, s_switchSize, out _, out var face);
        var on = SwitchLook(face.Transform, "On", Palette.Go, "ON", knobRight: true);
        var off = SwitchLook(face.Transform, "Off", Palette.Locked, "OFF", knobRight: false);
        off.SetActive(false);
        var toggle = root.AddComponent<UIButton>();
        UiKit.Animated(root, cues);
        return new SettingsView.SettingsButtonInfo { toggle = toggle, onObject = on, offObject = off };
    }

    public const string LookSpeedName = "Look Speed";

    // The look-speed row: its name on the left and its value on the right, the slider across the row beneath.
    private static void LookSpeedRow(Transform card)
    {
        var row = UiKit.Node(card, LookSpeedName, UiKit.TopCenter, new Vector2(0f, LookSpeedRowY), new Vector2(780f, 120f));
        UiKit.Label(row.Transform, "Label", "LOOK SPEED", 56f, Palette.Ink).Alignment = TextAlignment.MiddleLeft;
        var value = UiKit.Label(row.Transform, "Value", "", 56f, Palette.Ink);
        value.Alignment = TextAlignment.MiddleRight;
        var slider = UiKit.Slider(row.Transform, "Slider", UiKit.BottomCenter, new Vector2(0f, -s_sliderSize.Y - 10f), s_sliderSize, Palette.Go);
        slider.minValue = LookSpeedSetting.Slowest;
        slider.maxValue = LookSpeedSetting.Fastest;
        slider.step = LookSpeedSetting.Step;
        var setting = slider.GameObject.AddComponent<LookSpeedSetting>();
        setting.slider = slider;
        setting.valueText = value;
    }

    private static GameObject SwitchLook(Transform face, string name, Color track, string caption, bool knobRight)
    {
        var look = UiKit.Fill(face, name);
        UiKit.Paint(look, track, radius: s_switchSize.Y / 2f).RaycastTarget = false;
        var text = UiKit.Label(look.Transform, "Text", caption, 40f, Color.White);
        var textRect = RectTransform.Of(text.GameObject);
        textRect.Set(new Vector2(knobRight ? 0f : 0.45f, 0f), new Vector2(knobRight ? 0.55f : 1f, 1f), UiKit.Center, Vector2.Zero, Vector2.Zero);
        var edge = knobRight ? 1f : 0f;
        var knob = UiKit.Node(look.Transform, "Knob", new Vector2(edge, 0.5f), new Vector2(knobRight ? -10f : 10f, 0f), new Vector2(84f, 84f));
        UiKit.Paint(knob, Color.White, ImageShape.Circle).RaycastTarget = false;
        return look;
    }

    // "SettingsShow" slides the card down and dims the screen; "SettingsHide" is its mirror, so a drawer turned
    // back half way returns from where it got to.
    private static AnimatorController DrawerController()
    {
        var controller = new AnimatorController("Settings Drawer");
        controller.DefaultState = controller.AddState("SettingsHide", Slide("SettingsHide", HideLength, 1f, 0f));
        controller.AddState("SettingsShow", Slide("SettingsShow", ShowLength, 0f, 1f));
        return controller;
    }

    private static AnimationClip Slide(string name, float length, float from, float to)
    {
        var clip = new AnimationClip(name, length);
        clip.AddTrack<Vector2>("Card", nameof(RectTransform), nameof(RectTransform.AnchoredPosition))
            .Key(0f, Vector2.Lerp(s_cardShut, s_cardOpen, from), KeyInterpolation.EaseInOut)
            .Key(length, Vector2.Lerp(s_cardShut, s_cardOpen, to));
        clip.AddTrack<Color>("Backdrop", nameof(Image), nameof(Image.Color))
            .Key(0f, s_dim.WithAlpha(s_dim.A * from), KeyInterpolation.EaseInOut)
            .Key(length, s_dim.WithAlpha(s_dim.A * to));
        return clip;
    }
}
