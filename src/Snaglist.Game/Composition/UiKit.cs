using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.Composition;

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

    /// <summary>A chunky button: a darker lip under a rounded face with a bold caption; the face takes the presses.</summary>
    public static UIButton Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color face, Color lip, string caption, out Text captionText)
    {
        var root = Node(parent, name, anchor, position, size);
        var lipObject = Fill(root.Transform, "Lip");
        RectTransform.Of(lipObject).AnchoredPosition = new Vector2(0f, -14f);
        Paint(lipObject, lip, radius: size.Y / 2f).RaycastTarget = false;
        var faceObject = Fill(root.Transform, "Face");
        var faceImage = Paint(faceObject, face, radius: size.Y / 2f);
        var shine = Node(faceObject.Transform, "Shine");
        RectTransform.Of(shine).Set(new Vector2(0.06f, 0.55f), new Vector2(0.94f, 0.9f), Center, Vector2.Zero, Vector2.Zero);
        Paint(shine, new Color(1f, 1f, 1f, 0.18f), radius: size.Y / 4f).RaycastTarget = false;
        captionText = Label(faceObject.Transform, "Caption", caption, size.Y * 0.46f, Color.White);
        captionText.Shadow = true;
        captionText.ShadowOffset = new Vector2(0f, -4f);
        captionText.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        // Presses land on the face and bubble up to the button on the root.
        var button = root.AddComponent<UIButton>();
        button.TargetGraphic = faceImage;
        return button;
    }

    /// <summary>A soft drop shadow under a card-like rectangle.</summary>
    public static void DropShadow(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float radius)
    {
        var shadow = Node(parent, "Shadow", anchor, position + new Vector2(0f, -10f), size);
        Paint(shadow, Palette.Shadow, radius: radius).RaycastTarget = false;
    }
}
