using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.UI.Views;

/// <summary>
/// The two progress bars of the HUD as a designer would lay them out on the 1080 × 1920 canvas: the
/// locations bar (current house, a part per room, next house) on a white pill, and below it the steps bar
/// (a mark per step on a line) on a dark glass pill. Both pills follow their bars' widths.
/// </summary>
internal static class ProgressBarViews
{
    public const float IconSize = 104f;
    public const float LocationsBarHeight = 128f;
    public const float RoomPartWidth = 56f;
    public const float RoomPartSpacing = 12f;
    public const float MarkSize = 60f;
    public const float MarkSpacing = 44f;

    /// <summary>How many marks the steps bar has in the scene before any room asks for more.</summary>
    public const int PlacedMarks = 3;

    private const float LocationsBarSpacing = 18f;
    private const float LocationsBarPadding = 14f;
    private const float StepsBarHeight = 76f;
    private const float MarkFillSize = 44f;
    private const float MarkPopLength = 0.5f;

    // The next house's icon is shown faded: it is not reached yet.
    private static readonly Color s_nextIconTint = new(1f, 1f, 1f, 0.6f);

    public static LocationsProgressBar BuildLocationsBar(Transform parent, Vector2 position)
    {
        var root = UiKit.Node(parent, "Locations Bar", UiKit.TopCenter, position, new Vector2(600f, LocationsBarHeight));
        var layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = LocationsBarSpacing;
        layout.PaddingLeft = LocationsBarPadding;
        layout.PaddingRight = LocationsBarPadding;
        layout.ChildAlignment = TextAlignment.MiddleCenter;

        Backdrop(root.Transform, "Shadow", Palette.Shadow, new Vector2(0f, -10f), Vector2.Zero, LocationsBarHeight / 2f);
        Backdrop(root.Transform, "Back", Palette.Paper, Vector2.Zero, Vector2.Zero, LocationsBarHeight / 2f);

        var current = HouseIcon(root.Transform, "Current House", Color.White);
        var rooms = UiKit.Node(root.Transform, "Rooms", UiKit.Center, Vector2.Zero, new Vector2(0f, IconSize));
        var roomsLayout = rooms.AddComponent<HorizontalLayoutGroup>();
        roomsLayout.Spacing = RoomPartSpacing;
        roomsLayout.ChildAlignment = TextAlignment.MiddleCenter;
        var next = HouseIcon(root.Transform, "Next House", s_nextIconTint);

        var bar = root.AddComponent<LocationsProgressBar>();
        bar.completedColor = Palette.Go;
        bar.currentColor = Palette.Sun;
        bar.lockedColor = Palette.Locked;
        bar.currentLocationImage = current;
        bar.nextLocationImage = next;
        bar.barHorizontalLayout = layout;
        bar.partsContainer = RectTransform.Of(rooms);
        bar.partsHorizontalLayout = roomsLayout;
        bar.selectedAnimation = new LocationProgressPartAnimation
        {
            targetColor = Palette.SunLight,
            targetScale = 1.18f,
            duration = 0.55f,
            easing = Ease.InOutSine,
        };
        // The normal room's template comes first: its width is every part's width.
        bar.partsPrefabs = [RoomPart(LevelType.Normal), RoomPart(LevelType.Bonus), RoomPart(LevelType.Boss)];
        return bar;
    }

    public static ProgressPartsBar BuildStepsBar(Transform parent, Vector2 position)
    {
        var root = UiKit.Node(parent, "Steps Bar", UiKit.TopCenter, position, new Vector2(600f, StepsBarHeight));
        var marks = UiKit.Node(root.Transform, "Marks", UiKit.Center, Vector2.Zero, new Vector2(0f, StepsBarHeight));
        var layout = marks.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = MarkSpacing;
        layout.ChildAlignment = TextAlignment.MiddleCenter;

        // Inside the row, left out of its layout, so that the pill and the line follow the row's width.
        Backdrop(marks.Transform, "Back", Palette.Smoke, Vector2.Zero, new Vector2(MarkSpacing, 20f), (StepsBarHeight + 20f) / 2f);
        var line = UiKit.Node(marks.Transform, "Line", UiKit.Center, Vector2.Zero, new Vector2(0f, 10f));
        UiKit.Paint(line, new Color(1f, 1f, 1f, 0.45f), radius: 5f).RaycastTarget = false;
        line.AddComponent<LayoutElement>().IgnoreLayout = true;

        var template = StepMark(StepMarkController());
        var bar = root.AddComponent<ProgressPartsBar>();
        bar.bar = RectTransform.Of(line);
        bar.partsContainer = RectTransform.Of(marks);
        bar.horizontalLayout = layout;
        bar.part = template;
        for (var i = 0; i < PlacedMarks; i++)
        {
            template.Instantiate(marks.Transform);
        }
        // Sized for the placed marks, as the bar sizes itself for a room's steps.
        var total = MarkSize * PlacedMarks + MarkSpacing * (PlacedMarks - 1);
        bar.partsContainer.SetSizeWithCurrentAnchors(RectAxis.Horizontal, total);
        bar.bar.SetSizeWithCurrentAnchors(RectAxis.Horizontal, total - MarkSize);
        return bar;
    }

    /// <summary>The states of a step mark: "Reset" (the empty ring, where it rests) and "StageComplete" (it pops and fills green with a tick).</summary>
    public static AnimatorController StepMarkController()
    {
        var controller = new AnimatorController("Step Mark");

        var reset = new AnimationClip(ProgressPart.ResetState, 0.2f);
        reset.AddScaleTrack().Key(0f, Vector3.One).Key(0.2f, Vector3.One);
        reset.AddTrack<Color>("Fill", nameof(Image), nameof(Image.Color)).Key(0f, Palette.Slate).Key(0.2f, Palette.Slate);
        reset.AddTrack<Color>("Check", nameof(Text), nameof(Text.Color)).Key(0f, Color.White.WithAlpha(0f)).Key(0.2f, Color.White.WithAlpha(0f));

        var complete = new AnimationClip(ProgressPart.StageCompleteState, MarkPopLength);
        complete.AddScaleTrack()
            .Key(0f, Vector3.One)
            .Key(0.18f, new Vector3(1.35f), KeyInterpolation.EaseInOut)
            .Key(MarkPopLength, Vector3.One, KeyInterpolation.EaseInOut);
        complete.AddTrack<Color>("Fill", nameof(Image), nameof(Image.Color))
            .Key(0f, Palette.Slate)
            .Key(0.18f, Palette.Go, KeyInterpolation.EaseInOut)
            .Key(MarkPopLength, Palette.Go);
        complete.AddTrack<Color>("Check", nameof(Text), nameof(Text.Color))
            .Key(0.06f, Color.White.WithAlpha(0f))
            .Key(0.2f, Color.White, KeyInterpolation.EaseInOut)
            .Key(MarkPopLength, Color.White);

        controller.DefaultState = controller.AddState(ProgressPart.ResetState, reset);
        controller.AddState(ProgressPart.StageCompleteState, complete);
        return controller;
    }

    /// <summary>A step mark: a white ring around a slate disc, with a tick that shows when the step is done.</summary>
    private static Prefab<ProgressPart> StepMark(AnimatorController controller) => new("Step Mark", root =>
    {
        RectTransform.Of(root).Set(UiKit.Center, UiKit.Center, UiKit.Center, Vector2.Zero, new Vector2(MarkSize, MarkSize));
        UiKit.Paint(root, Color.White, ImageShape.Circle).RaycastTarget = false;
        var fill = UiKit.Node(root.Transform, "Fill", UiKit.Center, Vector2.Zero, new Vector2(MarkFillSize, MarkFillSize));
        UiKit.Paint(fill, Palette.Slate, ImageShape.Circle).RaycastTarget = false;
        UiKit.Label(root.Transform, "Check", "\u2713", 38f, Color.White.WithAlpha(0f));

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        // A done mark stays done while the HUD is hidden between steps.
        animator.KeepStateOnDisable = true;
        var mark = root.AddComponent<ProgressPart>();
        mark.animator = animator;
        return mark;
    });

    /// <summary>A room's part: a small pill for a normal room, a star disc for a bonus room, a rounded square with "!" for a boss.</summary>
    private static Prefab<LocationProgressPart> RoomPart(LevelType type) => new($"Room Part {type}", root =>
    {
        var tall = type != LevelType.Normal;
        var size = new Vector2(RoomPartWidth, tall ? RoomPartWidth : 28f);
        RectTransform.Of(root).Set(UiKit.Center, UiKit.Center, UiKit.Center, Vector2.Zero, size);
        var image = type switch
        {
            LevelType.Bonus => UiKit.Paint(root, Palette.Locked, ImageShape.Circle),
            LevelType.Boss => UiKit.Paint(root, Palette.Locked, radius: 16f),
            _ => UiKit.Paint(root, Palette.Locked, radius: 14f),
        };
        image.RaycastTarget = false;
        if (tall)
        {
            var glyph = UiKit.Label(root.Transform, "Glyph", type == LevelType.Bonus ? "\u2605" : "!", 34f, Color.White);
            glyph.Shadow = true;
            glyph.ShadowOffset = new Vector2(0f, -2f);
            glyph.ShadowColor = new Color(0f, 0f, 0f, 0.22f);
        }
        var part = root.AddComponent<LocationProgressPart>();
        part.Type = type;
        part.Image = image;
        return part;
    });

    private static Image HouseIcon(Transform parent, string name, Color tint)
    {
        var icon = UiKit.Node(parent, name, UiKit.Center, Vector2.Zero, new Vector2(IconSize, IconSize));
        var image = UiKit.Paint(icon, tint, ImageShape.Circle);
        image.RaycastTarget = false;
        return image;
    }

    // A rounded fill of the parent, grown by `grow`, that the parent's layout leaves alone.
    private static void Backdrop(Transform parent, string name, Color color, Vector2 offset, Vector2 grow, float radius)
    {
        var backdrop = UiKit.Fill(parent, name);
        RectTransform.Of(backdrop).Set(Vector2.Zero, Vector2.One, UiKit.Center, offset, grow);
        UiKit.Paint(backdrop, color, radius: radius).RaycastTarget = false;
        backdrop.AddComponent<LayoutElement>().IgnoreLayout = true;
    }
}
