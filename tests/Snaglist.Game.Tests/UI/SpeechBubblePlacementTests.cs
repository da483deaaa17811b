/*
 * Checks the pure geometry that finds a speech bubble a place beside a speaker's head. Each test
 * describes a screen, a head and some defect boxes in canvas units with y growing upwards, calls
 * TryPlace, and inspects the side, scale and rectangles it returns. A place counts when bubble and
 * tail keep off the defects, the head and the circle round the aim.
 */
using System.Numerics;
using Snaglist.Engine.UI;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.UI;

public sealed class SpeechBubblePlacementTests
{
    private static readonly Vector2 s_size = new(400f, 150f);
    private const float Tail = 40f;

    // A portrait screen in canvas units, 24 units kept at every edge, the aim's 120-unit circle in the middle.
    private static SpeechBubbleLayout Layout(float width = 1080f, float height = 1920f)
        => new(new Vector2(width, height), 24f, 24f, new Vector2(width, height) / 2f, 120f);

    // A head whose top's middle is at (x, y): 60 units wide, 70 tall.
    private static Rect Head(Vector2 top) => Box(top.X - 30f, top.Y - 70f, top.X + 30f, top.Y);

    private static Rect Box(float x0, float y0, float x1, float y1) => Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1));

    /// <summary>
    /// Each row blocks one more way than the preference order allows. In the last, no defect is
    /// needed: the aim is at y 960 and its circle reaches down to 840, while a 150-unit bubble
    /// above a head at 700 would reach at least 850.
    /// </summary>
    public static TheoryData<string, Vector2, Rect[], SpeechBubbleSide> Sides => new()
    {
        { "nothing in the way", new Vector2(540f, 1300f), [], SpeechBubbleSide.Above },
        { "a defect above the head", new Vector2(300f, 1300f), [Box(0f, 1330f, 320f, 1700f)], SpeechBubbleSide.Right },
        { "defects above and to the right", new Vector2(800f, 1300f), [Box(600f, 1400f, 1000f, 1700f), Box(840f, 1100f, 1080f, 1500f)], SpeechBubbleSide.Left },
        { "the aim above the head", new Vector2(540f, 700f), [], SpeechBubbleSide.Right },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void TheFirstClearSide_IsTaken_AboveThenRightThenLeft(string what, Vector2 head, Rect[] defects, SpeechBubbleSide side)
    {
        var layout = Layout();

        Assert.True(SpeechBubblePlacement.TryPlace(layout, Head(head), s_size, Tail, [.. defects], out var spot), what);

        Assert.Equal(side, spot.Side);
        Assert.Equal(1f, spot.Scale);
        foreach (var rect in new[] { spot.Bubble, spot.Tail })
        {
            Assert.All(defects, defect => Assert.False(Overlap(rect, defect), $"{what}: {rect} covers {defect}"));
            // Clamping the aim into the rectangle gives the rectangle's nearest point to it, so
            // the distance is right for edges and corners alike.
            Assert.True(Vector2.Distance(Vector2.Clamp(layout.Aim, rect.Min, rect.Max), layout.Aim) >= layout.AimClearance, $"{what}: {rect} is in the aim's circle");
        }
        Assert.False(Overlap(spot.Bubble, Head(head)));
        Assert.False(Overlap(spot.Tail, Head(head)));
    }

    [Fact]
    public void AHeadOverTheAim_LeavesNoClearSide_AtAnySize()
    {
        // This head spans 510 to 570 across and 920 to 990 up, around the aim at (540, 960). Its
        // top, left and right edges are 30 units from the aim, deep in the 120-unit circle, so
        // shrinking does not help.
        Assert.False(SpeechBubblePlacement.TryPlace(Layout(), Head(new Vector2(540f, 990f)), s_size, Tail, [], out _));
    }

    [Fact]
    public void WhenNoSideIsClearAtFullSize_ASmallerBubbleIsTried()
    {
        // At full size the bubble above would reach into the defect; smaller, it stops short of it.
        var defect = Box(0f, 1480f, 1080f, 1600f);

        // The second box runs the full width from 1000 to 1290, beside the head, and so closes off
        // right and left; the space above is what remains.
        Assert.True(SpeechBubblePlacement.TryPlace(Layout(), Head(new Vector2(540f, 1300f)), s_size, Tail, [defect, Box(0f, 1000f, 1080f, 1290f)], out var spot));

        Assert.Equal(SpeechBubbleSide.Above, spot.Side);
        Assert.True(spot.Scale < 1f);
        Assert.False(Overlap(spot.Bubble, defect));
    }

    [Theory]
    [InlineData(360f, 180f)]
    [InlineData(360f, 350f)]
    [InlineData(1080f, 1070f)]
    public void TheBubble_StaysInsideTheScreensMargins_ShrunkOnANarrowOne(float width, float headX)
    {
        var layout = Layout(width, 1600f);

        Assert.True(SpeechBubblePlacement.TryPlace(layout, Head(new Vector2(headX, 1100f)), s_size, Tail, [], out var spot));

        Assert.InRange(spot.Bubble.X, 24f, width - 24f);
        Assert.InRange(spot.Bubble.XMax, 24f, width - 24f);
        // A 360-unit screen leaves 312 between its margins, too little for the full 400. The
        // expected 0.64 makes the bubble 256 wide; it is a fixed step down, not the exact fit of
        // 0.78.
        Assert.Equal(width < s_size.X + 48f ? 0.64f : 1f, spot.Scale);
        // The tail stays on the bubble's edge, as near the head as the corners allow.
        Assert.InRange(spot.Tail.Center.X, spot.Bubble.X, spot.Bubble.XMax);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch along an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && a.XMax > b.X && a.Y < b.YMax && a.YMax > b.Y;
}
