using System.Numerics;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// Chooses where the speech bubble goes, in canvas units from the screen's bottom-left corner: above the
/// realtor's head, else to its right, else to its left, pulled inside the screen's safe margins, and only where
/// neither the bubble nor its tail covers the head itself, the clear circle round the aim or a rectangle to keep
/// clear (the step's defects on screen). When no side is clear at full size it tries smaller, and gives up at
/// the smallest.
/// </summary>
public static class SpeechBubblePlacement
{
    // The sizes tried, as shares of the full bubble, largest first.
    private static readonly float[] s_scales = [1f, 0.8f, 0.64f];

    private static readonly SpeechBubbleSide[] s_sides = [SpeechBubbleSide.Above, SpeechBubbleSide.Right, SpeechBubbleSide.Left];

    /// <summary>
    /// The first clear place for a bubble of <paramref name="size"/> (and a tail <paramref name="tail"/> long)
    /// pointing at the side of <paramref name="head"/> (the head's box on screen) it stands by; false when there
    /// is none at any size tried.
    /// </summary>
    public static bool TryPlace(in SpeechBubbleLayout layout, Rect head, Vector2 size, float tail, List<Rect> keepClear, out SpeechBubbleSpot spot)
    {
        ArgumentNullException.ThrowIfNull(keepClear);
        foreach (var scale in s_scales)
        {
            var scaled = size * scale;
            var tailLength = tail * scale;
            if (scaled.X > layout.Screen.X - layout.Margin * 2f || scaled.Y > layout.Screen.Y - layout.Top - layout.Margin)
            {
                continue;
            }
            foreach (var side in s_sides)
            {
                var point = Point(side, head);
                var bubble = Clamp(layout, Beside(side, point, scaled, tailLength), scaled);
                var tailRect = Tail(side, bubble, point, tailLength);
                if (IsClear(layout, bubble, keepClear) && IsClear(layout, tailRect, keepClear) && !Overlap(bubble, head) && !Overlap(tailRect, head))
                {
                    spot = new SpeechBubbleSpot(bubble, tailRect, side, scale);
                    return true;
                }
            }
        }
        spot = default;
        return false;
    }

    /// <summary>Where on the head's box the tail points from <paramref name="side"/>: the top's middle, or the middle of a side.</summary>
    public static Vector2 Point(SpeechBubbleSide side, Rect head) => side switch
    {
        SpeechBubbleSide.Above => new Vector2(head.Center.X, head.YMax),
        SpeechBubbleSide.Right => new Vector2(head.XMax, head.Center.Y),
        _ => new Vector2(head.X, head.Center.Y),
    };

    // The bubble's rectangle on a side of the head's point, its tail's length away.
    private static Rect Beside(SpeechBubbleSide side, Vector2 head, Vector2 size, float tail) => side switch
    {
        SpeechBubbleSide.Above => new Rect(head.X - size.X / 2f, head.Y + tail, size.X, size.Y),
        SpeechBubbleSide.Right => new Rect(head.X + tail, head.Y - size.Y / 2f, size.X, size.Y),
        _ => new Rect(head.X - tail - size.X, head.Y - size.Y / 2f, size.X, size.Y),
    };

    // Pulled inside the screen less its margins (a deeper one at the top, under the shared bar).
    private static Rect Clamp(in SpeechBubbleLayout layout, Rect bubble, Vector2 size)
    {
        var x = Math.Clamp(bubble.X, layout.Margin, layout.Screen.X - layout.Margin - size.X);
        var y = Math.Clamp(bubble.Y, layout.Margin, layout.Screen.Y - layout.Top - size.Y);
        return new Rect(x, y, size.X, size.Y);
    }

    /// <summary>
    /// The tail's square on the bubble's edge that faces the head (its bottom edge for <see cref="SpeechBubbleSide.Above"/>),
    /// as near the head along that edge as the rounded corners let it be.
    /// </summary>
    public static Rect Tail(SpeechBubbleSide side, Rect bubble, Vector2 head, float length)
    {
        var inset = MathF.Min(length * 1.2f, MathF.Min(bubble.Width, bubble.Height) / 2f);
        switch (side)
        {
            case SpeechBubbleSide.Above:
                var x = Math.Clamp(head.X, bubble.X + inset, bubble.XMax - inset);
                return new Rect(x - length / 2f, bubble.Y - length, length, length);
            case SpeechBubbleSide.Right:
                var y = Math.Clamp(head.Y, bubble.Y + inset, bubble.YMax - inset);
                return new Rect(bubble.X - length, y - length / 2f, length, length);
            default:
                var yLeft = Math.Clamp(head.Y, bubble.Y + inset, bubble.YMax - inset);
                return new Rect(bubble.XMax, yLeft - length / 2f, length, length);
        }
    }

    private static bool IsClear(in SpeechBubbleLayout layout, Rect rect, List<Rect> keepClear)
    {
        var nearest = Vector2.Clamp(layout.Aim, rect.Min, rect.Max);
        if (Vector2.DistanceSquared(nearest, layout.Aim) < layout.AimClearance * layout.AimClearance)
        {
            return false;
        }
        for (var i = 0; i < keepClear.Count; i++)
        {
            if (Overlap(rect, keepClear[i]))
            {
                return false;
            }
        }
        return true;
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && a.XMax > b.X && a.Y < b.YMax && a.YMax > b.Y;
}
