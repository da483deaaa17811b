using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI.Views;

/// <summary>
/// The realtor's speech bubble, in the HUD's look: a rounded paper card with a soft drop shadow and a small tail,
/// the line in the HUD's bold ink. Built on a layer of its own that fills the canvas, hidden; the game's screens
/// and the gallery build it.
/// </summary>
public static class SpeechBubbleView
{
    public const float FontSize = 44f;

    private const float Radius = 40f;
    private const int TailTextureSize = 64;

    private static readonly Lazy<UITexture> s_down = new(() => TailTexture(TailTextureSize, TailPoint.Down));
    private static readonly Lazy<UITexture> s_left = new(() => TailTexture(TailTextureSize, TailPoint.Left));
    private static readonly Lazy<UITexture> s_right = new(() => TailTexture(TailTextureSize, TailPoint.Right));

    private enum TailPoint
    {
        Down,
        Left,
        Right,
    }

    public static SpeechBubble Build(Transform parent)
    {
        var layer = UiKit.Fill(parent, "Speech");
        var speech = layer.AddComponent<SpeechBubble>();
        var root = UiKit.Node(layer.Transform, "Bubble", Vector2.Zero, Vector2.Zero, new Vector2(speech.maxWidth, 160f));
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var shadow = UiKit.Fill(root.Transform, "Shadow");
        RectTransform.Of(shadow).AnchoredPosition = new Vector2(0f, -8f);
        UiKit.Paint(shadow, Palette.Shadow, radius: Radius).RaycastTarget = false;
        var tail = UiKit.Node(root.Transform, "Tail", Vector2.Zero, Vector2.Zero, new Vector2(speech.tailLength, speech.tailLength));
        var tailImage = UiKit.Paint(tail, Palette.Paper.WithAlpha(1f), ImageShape.Rectangle, 0f);
        tailImage.RaycastTarget = false;
        var face = UiKit.Fill(root.Transform, "Face");
        UiKit.Paint(face, Palette.Paper.WithAlpha(1f), radius: Radius).RaycastTarget = false;
        var text = UiKit.Label(face.Transform, "Text", "", FontSize, Palette.Ink);
        RectTransform.Of(text.GameObject).Set(Vector2.Zero, Vector2.One, UiKit.Center, Vector2.Zero, new Vector2(-speech.padding * 2f, -speech.padding * 2f));
        text.Alignment = TextAlignment.MiddleCenter;
        text.AutoShrink = true;
        text.MinFontSize = 26f;

        speech.bubble = RectTransform.Of(root);
        speech.face = RectTransform.Of(face);
        speech.tail = tailImage;
        speech.text = text;
        speech.group = group;
        speech.tailDown = s_down.Value;
        speech.tailLeft = s_left.Value;
        speech.tailRight = s_right.Value;
        root.SetActive(false);
        return speech;
    }

    // A white triangle on a clear square, its base on the side that meets the bubble and its tip on the far
    // side, a little off the middle so it reads as a speech tail; its edges smoothed over about a pixel.
    private static UITexture TailTexture(int size, TailPoint point)
    {
        var pixels = new byte[size * size * 4];
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                // The texture's rows run top to bottom; along is 0 at the base and 1 at the tip, across 0..1.
                var x = (column + 0.5f) / size;
                var y = 1f - (row + 0.5f) / size;
                var (along, across) = point switch
                {
                    TailPoint.Down => (1f - y, x),
                    TailPoint.Left => (1f - x, y),
                    _ => (x, y),
                };
                // The base spans the whole side; the tip sits at 40% across.
                var left = 0.4f * along;
                var right = 1f - 0.6f * along;
                var edge = MathF.Min(across - left, right - across) * size;
                var coverage = Math.Clamp(edge + 0.5f, 0f, 1f) * Math.Clamp((1f - along) * size + 0.5f, 0f, 1f);
                var i = (row * size + column) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(coverage * 255f + 0.5f);
            }
        }
        return new UITexture(size, size, pixels);
    }
}
