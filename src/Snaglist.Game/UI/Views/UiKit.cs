using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.UI.Views;

/// <summary>Small builders for the screens' elements, so that scene composition reads like a layout.</summary>
internal static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);

    public static GameObject Node(Transform parent, string name)
    {
        var gameObject = new GameObject(parent.GameObject.Runtime, name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        RectTransform.Of(gameObject);
        return gameObject;
    }

    /// <summary>A rectangle anchored at one point of its parent (its pivot there too), of a fixed size.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var gameObject = Node(parent, name);
        RectTransform.Of(gameObject).Set(anchor, anchor, anchor, position, size);
        return gameObject;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static GameObject Fill(Transform parent, string name)
    {
        var gameObject = Node(parent, name);
        RectTransform.Of(gameObject).Stretch();
        return gameObject;
    }

    public static Image Paint(GameObject gameObject, Color color, ImageShape shape = ImageShape.RoundedRectangle, float radius = 32f)
    {
        var image = gameObject.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.CornerRadius = radius;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, float size, Color color, bool bold = true)
    {
        var gameObject = Fill(parent, name);
        var text = gameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// A chunky animated button: a darker lip under a rounded face with a bold caption. The engine button on the
    /// root takes the click (hook the action to its <see cref="UIButton.Clicked"/>) and tints the face; a press
    /// squashes the body and pushes the face down onto the lip, and clicks on <paramref name="cues"/>.
    /// </summary>
    public static UIButton Button(Transform parent, SoundCueEventChannel cues, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color face, Color lip, string caption, out Text captionText)
    {
        var root = ButtonFrame(parent, name, anchor, position, size, out var body, out var faceObject);
        var lipObject = Fill(body.Transform, "Lip");
        lipObject.Transform.SetAsFirstSibling();
        RectTransform.Of(lipObject).AnchoredPosition = new Vector2(0f, -ButtonAnimations.LipDepth);
        Paint(lipObject, lip, radius: size.Y / 2f).RaycastTarget = false;
        var faceImage = Paint(faceObject, face, radius: size.Y / 2f);
        faceImage.RaycastTarget = false;
        var shine = Node(faceObject.Transform, "Shine");
        RectTransform.Of(shine).Set(new Vector2(0.06f, 0.55f), new Vector2(0.94f, 0.9f), Center, Vector2.Zero, Vector2.Zero);
        Paint(shine, new Color(1f, 1f, 1f, 0.18f), radius: size.Y / 4f).RaycastTarget = false;
        captionText = Label(faceObject.Transform, "Caption", caption, size.Y * 0.46f, Color.White);
        captionText.Shadow = true;
        captionText.ShadowOffset = new Vector2(0f, -4f);
        captionText.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        var button = root.AddComponent<UIButton>();
        button.TargetGraphic = faceImage;
        Animated(root, cues, captionText);
        return button;
    }

    /// <summary>
    /// The frame of an animated button: a root with a still, invisible hit area (so the shrinking face never
    /// slips out from under the finger), and under it the "Body" that the animations scale with its "Face" that a
    /// press pushes down. Make it a button with <see cref="Animated"/>.
    /// </summary>
    public static GameObject ButtonFrame(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        out GameObject body, out GameObject face)
    {
        var root = Node(parent, name, anchor, position, size);
        Paint(root, Color.Clear, ImageShape.Rectangle);
        body = Fill(root.Transform, ButtonAnimations.Body);
        face = Fill(body.Transform, ButtonAnimations.Face);
        return root;
    }

    /// <summary>
    /// Makes the frame <paramref name="root"/> (see <see cref="ButtonFrame"/>) an animated button: the press,
    /// release, show and hide animations (or those of <paramref name="controller"/>), and the click on
    /// <paramref name="cues"/> on every press.
    /// </summary>
    public static Button Animated(GameObject root, SoundCueEventChannel cues, Text? caption = null, AnimatorController? controller = null)
    {
        ArgumentNullException.ThrowIfNull(cues);
        // The animator comes first, so that it has reset when the button asks it to rest released.
        root.AddComponent<Animator>().Controller = controller ?? ButtonAnimations.Controller;
        var button = root.AddComponent<Button>();
        button.text = caption;
        button.downHandler.Add(cues.CallClick);
        return button;
    }

    /// <summary>
    /// A slider of the given size: a still, invisible hit area taking the presses, a rounded track across its
    /// middle filled in <paramref name="fill"/> up to the value, and a white knob on the value.
    /// </summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var root = Node(parent, name, anchor, position, size);
        Paint(root, Color.Clear, ImageShape.Rectangle);
        var knobSize = size.Y * 0.8f;
        var trackHeight = size.Y * 0.3f;
        // The track stops half a knob short of each end, so the knob at either end stays inside the hit area.
        var track = Node(root.Transform, "Track");
        RectTransform.Of(track).Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Center, Vector2.Zero, new Vector2(-knobSize, trackHeight));
        Paint(track, Palette.Locked, radius: trackHeight / 2f).RaycastTarget = false;
        var filled = Node(track.Transform, "Fill");
        RectTransform.Of(filled).Set(Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        Paint(filled, fill, radius: trackHeight / 2f).RaycastTarget = false;
        var knob = Node(track.Transform, "Knob", Center, Vector2.Zero, new Vector2(knobSize, knobSize));
        var knobShadow = Node(knob.Transform, "Shadow", Center, new Vector2(0f, -6f), new Vector2(knobSize, knobSize));
        Paint(knobShadow, Palette.Shadow, ImageShape.Circle).RaycastTarget = false;
        var knobFace = Fill(knob.Transform, "Face");
        Paint(knobFace, Color.White, ImageShape.Circle).RaycastTarget = false;
        var slider = root.AddComponent<Slider>();
        slider.track = RectTransform.Of(track);
        slider.fill = RectTransform.Of(filled);
        slider.knob = RectTransform.Of(knob);
        return slider;
    }

    /// <summary>A soft drop shadow under a card-like rectangle.</summary>
    public static void DropShadow(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float radius)
    {
        var shadow = Node(parent, "Shadow", anchor, position + new Vector2(0f, -10f), size);
        Paint(shadow, Palette.Shadow, radius: radius).RaycastTarget = false;
    }
}
