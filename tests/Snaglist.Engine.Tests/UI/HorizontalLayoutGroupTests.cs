/*
 * Checks where a horizontal layout group puts its children inside a row 1000 units wide and 200
 * high. Each test builds the row, sets the group's options, adds boxes and triggers a layout,
 * either by running a frame or by forcing a canvas update. It then compares each child's
 * rectangle, measured from the row's bottom-left corner with y pointing up.
 */
using System.Numerics;
using Snaglist.Engine.UI;

namespace Snaglist.Engine.Tests.UI;

public class HorizontalLayoutGroupTests
{
    [Fact]
    public void Children_PlacedInSiblingOrder_WithPaddingAndSpacing_SkippingInactive()
    {
        using var ui = new UIFixture(1080, 1920);
        var (row, group) = MakeRow(ui);
        group.Spacing = 10f;
        group.PaddingLeft = 20f;
        group.PaddingTop = 5f;
        var a = UIFixture.Box(row.Transform, "A", Vector2.Zero, new Vector2(100f, 50f));
        var hidden = UIFixture.Box(row.Transform, "Hidden", Vector2.Zero, new Vector2(300f, 50f));
        var b = UIFixture.Box(row.Transform, "B", Vector2.Zero, new Vector2(60f, 80f));
        var ignored = UIFixture.Box(row.Transform, "Ignored", new Vector2(7f, 7f), new Vector2(10f, 10f));
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // Hidden sits between A and B, so if it still took part B would move right by its 300
        // units and one more spacing.
        hidden.GameObject.SetActive(false);

        ui.Host.RunFrame();

        // Children hang from the top edge: y is 200 - 5 - 50 = 145 for A and 115 for the taller B.
        // B's x is 20 + 100 + 10 = 130.
        Assert.Equal(new Rect(20f, 200f - 5f - 50f, 100f, 50f), a.Rect);
        Assert.Equal(new Rect(130f, 200f - 5f - 80f, 60f, 80f), b.Rect);
        // Left where it was put: centre (7, 7) less half of its size of 10.
        Assert.Equal(new Rect(2f, 2f, 10f, 10f), ignored.Rect);
    }

    [Fact]
    public void ControlledWidths_ExpandToShareTheRoom()
    {
        using var ui = new UIFixture(1080, 1920);
        var (row, group) = MakeRow(ui);
        group.PaddingLeft = 10f;
        group.PaddingRight = 10f;
        group.PaddingTop = 20f;
        group.PaddingBottom = 20f;
        group.Spacing = 20f;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = true;
        // Zero-sized boxes, so that the whole width and height must come from the group.
        var a = UIFixture.Box(row.Transform, "A", Vector2.Zero, Vector2.Zero);
        var b = UIFixture.Box(row.Transform, "B", Vector2.Zero, Vector2.Zero);

        Canvas.ForceUpdateCanvases(ui.Runtime);

        // The room is 1000 - 10 - 10 - 20 = 960, or 480 each, and B starts at 10 + 480 + 20 = 510.
        // The height is 200 - 20 - 20 = 160.
        Assert.Equal(new Rect(10f, 20f, 480f, 160f), a.Rect);
        Assert.Equal(new Rect(510f, 20f, 480f, 160f), b.Rect);
    }

    /// <summary>
    /// The two boxes take 200 of 1000 units in width and 50 of 200 in height, leaving 800 and 150
    /// free. Centring uses half of each, 400 and 75; the lower right puts all the free width before
    /// A and none of the free height below it.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 150f)]
    [InlineData(TextAlignment.MiddleCenter, 400f, 75f)]
    [InlineData(TextAlignment.LowerRight, 800f, 0f)]
    public void ChildAlignment_PlacesANarrowRowInTheRoom(TextAlignment alignment, float expectedX, float expectedY)
    {
        using var ui = new UIFixture(1080, 1920);
        var (row, group) = MakeRow(ui);
        group.ChildAlignment = alignment;
        var a = UIFixture.Box(row.Transform, "A", Vector2.Zero, new Vector2(100f, 50f));
        UIFixture.Box(row.Transform, "B", Vector2.Zero, new Vector2(100f, 50f));

        Canvas.ForceUpdateCanvases(ui.Runtime);

        Assert.Equal(expectedX, a.Rect.X, 3);
        Assert.Equal(expectedY, a.Rect.Y, 3);
    }

    private static (RectTransform Row, HorizontalLayoutGroup Group) MakeRow(UIFixture ui)
    {
        var row = UIFixture.Box(ui.Canvas.Transform, "Row", new Vector2(540f, 960f), new Vector2(1000f, 200f));
        return (row, row.GameObject.AddComponent<HorizontalLayoutGroup>());
    }
}
