using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI.Views;

/// <summary>
/// The look-around hint of the game panel, on the 1080 × 1920 reference canvas: a gloved hand that presses,
/// drags across and lifts, over a dark pill with the hint's line.
/// </summary>
internal static class ControlsHintView
{
    /// <summary>Seconds of one press, drag across and return of the hand.</summary>
    public const float LoopLength = 2.4f;

    /// <summary>How far to either side of the middle the hand drags, in canvas units.</summary>
    public const float Reach = 150f;


    /// <summary>The hint, hidden, under <paramref name="parent"/>; the game panel shows it.</summary>
    public static ControlsHint Build(Transform parent, string line)
    {
        var root = UiKit.Node(parent, "Controls Hint", UiKit.BottomCenter, new Vector2(0f, 420f), new Vector2(760f, 420f));
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        var pill = UiKit.Node(root.Transform, "Pill", UiKit.BottomCenter, Vector2.Zero, new Vector2(760f, 130f));
        UiKit.Paint(pill, Palette.Night.WithAlpha(0.72f), radius: 65f).RaycastTarget = false;
        UiKit.Label(pill.Transform, "Text", line, 58f, Color.White);

        var hand = UiKit.Node(root.Transform, "Hand", UiKit.BottomCenter, new Vector2(-Reach, 170f), new Vector2(150f, 230f));
        BuildHand(hand.Transform);

        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        var hint = root.AddComponent<ControlsHint>();
        hint.group = group;
        hint.line = line;
        root.SetActive(false);
        return hint;
    }

    // A white glove pointing up, outlined in the ink colour, with the ripple where its fingertip touches.
    private static void BuildHand(Transform hand)
    {
        var ripple = UiKit.Node(hand, "Ripple", UiKit.TopCenter, new Vector2(-22f, 30f), new Vector2(110f, 110f));
        UiKit.Paint(ripple, Color.White.WithAlpha(0f), ImageShape.Circle).RaycastTarget = false;
        Shape(hand, "Finger", new Vector2(0.5f, 1f), new Vector2(-22f, 0f), new Vector2(52f, 140f), 26f);
        Shape(hand, "Thumb", new Vector2(0f, 0.5f), new Vector2(6f, -20f), new Vector2(46f, 90f), 23f);
        Shape(hand, "Palm", UiKit.BottomCenter, new Vector2(6f, 10f), new Vector2(118f, 130f), 44f);
        // The finger's outline would show across the palm: a white patch covers the seam.
        var seam = UiKit.Node(hand, "Seam", UiKit.BottomCenter, new Vector2(-16f, 100f), new Vector2(46f, 50f));
        UiKit.Paint(seam, Color.White, ImageShape.Rectangle).RaycastTarget = false;
    }

    private static void Shape(Transform hand, string name, Vector2 anchor, Vector2 position, Vector2 size, float radius)
    {
        var outline = UiKit.Node(hand, name + " Outline", anchor, position, size + new Vector2(12f, 12f));
        UiKit.Paint(outline, Palette.Ink, radius: radius + 6f).RaycastTarget = false;
        var face = UiKit.Node(outline.Transform, name, UiKit.Center, Vector2.Zero, size);
        UiKit.Paint(face, Color.White, radius: radius).RaycastTarget = false;
    }

    // Press on the left, drag across to the right, lift, and float back; the ripple shows while pressed.
    private static AnimatorController Controller()
    {
        var clip = new AnimationClip("Drag", LoopLength, loop: true);
        clip.AddTrack<Vector2>("Hand", nameof(RectTransform), nameof(RectTransform.AnchoredPosition))
            .Key(0f, new Vector2(-Reach, 170f))
            .Key(0.35f, new Vector2(-Reach, 170f))
            .Key(1.35f, new Vector2(Reach, 170f), KeyInterpolation.EaseInOut)
            .Key(1.7f, new Vector2(Reach, 190f), KeyInterpolation.EaseInOut)
            .Key(2.3f, new Vector2(-Reach, 190f), KeyInterpolation.EaseInOut)
            .Key(LoopLength, new Vector2(-Reach, 170f));
        clip.AddScaleTrack("Hand")
            .Key(0f, Vector3.One)
            .Key(0.3f, new Vector3(0.88f), KeyInterpolation.EaseInOut)
            .Key(1.4f, new Vector3(0.88f))
            .Key(1.65f, Vector3.One, KeyInterpolation.EaseInOut)
            .Key(LoopLength, Vector3.One);
        clip.AddTrack<Color>("Hand/Ripple", nameof(Image), nameof(Image.Color))
            .Key(0f, Color.White.WithAlpha(0f))
            .Key(0.3f, Color.White.WithAlpha(0.55f))
            .Key(1.4f, Color.White.WithAlpha(0.55f))
            .Key(1.6f, Color.White.WithAlpha(0f))
            .Key(LoopLength, Color.White.WithAlpha(0f));
        var controller = new AnimatorController("Controls Hint");
        controller.DefaultState = controller.AddState("Drag", clip);
        return controller;
    }
}
