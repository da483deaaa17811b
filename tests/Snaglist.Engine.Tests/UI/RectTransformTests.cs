/*
 * Checks how RectTransform turns anchors, pivot, anchored position and size into rectangles, both
 * in the parent's space (Rect) and in screen pixels (GetScreenRect, GetWorldCorners, Position).
 * Boxes come from UIFixture.Box, and Set then replaces their anchors where a test needs others.
 * Sizes are canvas units, so the expected pixels depend on the screen: one unit is one pixel at
 * 1080 by 1920 and half a pixel at 540 by 960. No test runs a frame, so the values read must
 * already reflect the latest change.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Engine.Tests.UI;

public class RectTransformTests
{
    [Fact]
    public void StretchAnchors_FollowParent_WithMargins()
    {
        using var ui = new UIFixture(1080, 1920);
        var panel = UIFixture.Box(ui.Canvas.Transform, "Panel", new Vector2(540f, 960f), new Vector2(600f, 400f));
        var inner = UIFixture.Box(panel.Transform, "Inner", Vector2.Zero, Vector2.Zero);
        inner.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-40f, -20f));

        // With stretched anchors the size is an offset from the parent's: 600 - 40 = 560 and 400 -
        // 20 = 380, leaving margins of 20 and 10. The panel's corner is at (240, 760), which gives
        // (260, 770) on screen.
        Assert.Equal(new Rect(20f, 10f, 560f, 380f), inner.Rect);
        Assert.Equal(new Rect(260f, 770f, 560f, 380f), inner.GetScreenRect());

        panel.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 800f);

        // The panel grows about its centre, so its left edge moves from 240 to 140. The margin of
        // 20 then gives 160, and the width is 800 - 40.
        Assert.Equal(new Rect(160f, 770f, 760f, 380f), inner.GetScreenRect());
    }

    /// <summary>
    /// The lower-left corner is the anchored position minus pivot times size: pivot (1, 1) gives
    /// 500 - 200 = 300 and 300 - 100 = 200. Position stays at (500, 300) whatever the pivot.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 500f, 300f)]
    [InlineData(1f, 1f, 300f, 200f)]
    [InlineData(0.5f, 0f, 400f, 300f)]
    public void Pivot_IsThePointPlacedAtTheAnchoredPosition(float pivotX, float pivotY, float expectedX, float expectedY)
    {
        using var ui = new UIFixture(1080, 1920);
        var box = UIFixture.Box(ui.Canvas.Transform, "Box", Vector2.Zero, new Vector2(200f, 100f));
        box.Set(Vector2.Zero, Vector2.Zero, new Vector2(pivotX, pivotY), new Vector2(500f, 300f), new Vector2(200f, 100f));

        var rect = box.Rect;

        Assert.Equal(expectedX, rect.X, 3);
        Assert.Equal(expectedY, rect.Y, 3);
        Assert.Equal(new Vector2(500f, 300f), box.Position);
    }

    [Fact]
    public void ScreenResize_RelaysOutAnchoredElements()
    {
        using var ui = new UIFixture(540, 960);
        var topBar = UIFixture.Box(ui.Canvas.Transform, "TopBar", Vector2.Zero, Vector2.Zero);
        topBar.Set(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 200f));
        var badge = UIFixture.Box(topBar.Transform, "Badge", Vector2.Zero, new Vector2(100f, 100f));
        badge.Set(Vector2.One, Vector2.One, Vector2.One, new Vector2(-10f, -10f), new Vector2(100f, 100f));

        Assert.Equal(new Rect(0f, 860f, 540f, 100f), topBar.GetScreenRect());
        // The badge's top-right corner sits 10 units, here 5 pixels, inside the bar's corner at
        // (540, 960). Taking off its 50 pixels gives 485 and 905.
        Assert.Equal(new Rect(485f, 905f, 50f, 50f), badge.GetScreenRect());

        ui.Runtime.Screen.SetSize(1920, 1080);

        // Scale 0.5625: the bar still spans the top edge and the badge keeps its corner.
        var bar = topBar.GetScreenRect();
        Assert.Equal(0f, bar.X, 2);
        Assert.Equal(1920f, bar.Width, 2);
        Assert.Equal(1080f, bar.YMax, 2);
        Assert.Equal(112.5f, bar.Height, 2);
        var corner = badge.GetScreenRect();
        Assert.Equal(1920f - 5.625f, corner.XMax, 2);
        Assert.Equal(1080f - 5.625f, corner.YMax, 2);
    }

    [Fact]
    public void LocalScale_ScalesAboutPivot_AndCornersAreInScreenPixels()
    {
        using var ui = new UIFixture(540, 960);
        var box = UIFixture.Box(ui.Canvas.Transform, "Box", new Vector2(540f, 960f), new Vector2(200f, 100f));
        box.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Span<Vector3> corners = stackalloc Vector3[4];

        box.GetWorldCorners(corners);

        // The doubled box is 400 by 200 units, or 200 by 100 pixels, around the screen centre
        // (270, 480). Corners run clockwise from the bottom left, and callers that index them rely
        // on that order.
        Assert.Equal(new Vector3(170f, 430f, 0f), corners[0]);
        Assert.Equal(new Vector3(170f, 530f, 0f), corners[1]);
        Assert.Equal(new Vector3(370f, 530f, 0f), corners[2]);
        Assert.Equal(new Vector3(370f, 430f, 0f), corners[3]);
    }

    [Fact]
    public void SettingPosition_MovesPivotToScreenPoint()
    {
        using var ui = new UIFixture(540, 960);
        var parent = UIFixture.Box(ui.Canvas.Transform, "Parent", new Vector2(300f, 300f), new Vector2(400f, 400f));
        var marker = UIFixture.Box(parent.Transform, "Marker", new Vector2(10f, 10f), new Vector2(50f, 50f));

        // The setter takes screen pixels, so it has to undo both the canvas scale of 0.5 and the
        // parent's own offset before it can place the marker.
        marker.Position = new Vector2(100f, 200f);

        Assert.Equal(100f, marker.Position.X, 3);
        Assert.Equal(200f, marker.Position.Y, 3);
    }

    [Fact]
    public void Graphic_AddsItsRectTransform()
    {
        using var ui = new UIFixture();
        var gameObject = new GameObject(ui.Runtime, "Label");

        // The object starts without a RectTransform of its own making; adding a graphic must
        // supply one, and the graphic must share that instance.
        var text = gameObject.AddComponent<Text>();

        Assert.NotNull(gameObject.GetComponent<RectTransform>());
        Assert.Same(gameObject.GetComponent<RectTransform>(), text.RectTransform);
    }
}
