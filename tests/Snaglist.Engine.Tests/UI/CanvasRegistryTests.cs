/*
 * Checks the list of draw items that the canvas registry builds during a frame, together with the
 * layout done in that frame. The tests build a small tree of panels, run one frame and then
 * compare the items' order, alpha and screen rectangles. Nothing is read before the frame, since
 * the frame brings the list up to date.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Engine.Tests.UI;

public sealed class CanvasRegistryTests
{
    [Fact]
    public void DrawItems_LowerSortOrderFirst_ParentsUnderChildren_FadedByTheirGroups()
    {
        using var ui = new UIFixture(1080, 1920);
        var back = UIFixture.Panel(ui.Canvas.Transform, "Back", new Vector2(100f, 100f), new Vector2(40f, 20f));
        var panel = UIFixture.Panel(ui.Canvas.Transform, "Panel", new Vector2(300f, 300f), new Vector2(200f, 100f));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = UIFixture.Box(panel.Transform, "Label", new Vector2(100f, 50f), new Vector2(80f, 20f)).GameObject.AddComponent<Text>();
        // Disabling the graphic and, below, deactivating its object are two separate ways to be
        // left out of the list.
        var switchedOff = UIFixture.Panel(panel.Transform, "Off", Vector2.Zero, new Vector2(10f, 10f));
        switchedOff.Enabled = false;
        var hidden = UIFixture.Panel(panel.Transform, "Hidden", Vector2.Zero, new Vector2(10f, 10f));
        hidden.GameObject.SetActive(false);
        // A canvas enabled later but sorted lower is drawn first.
        var under = new GameObject(ui.Runtime, "Under").AddComponent<Canvas>();
        under.SortOrder = -1;
        var floor = UIFixture.Panel(under.Transform, "Floor", new Vector2(10f, 10f), new Vector2(20f, 20f));

        ui.Host.RunFrame();

        var items = ui.Runtime.Module<CanvasRegistry>().DrawItems;
        // The canvas with order -1 comes first; within a canvas, siblings keep their order and a
        // child follows its parent, so it is painted on top.
        Assert.Equal(new Graphic[] { floor, back, panel, label }, items.Select(i => i.Graphic));
        // The group's 0.5 applies to the panel that carries it and to the label below it.
        Assert.Equal(new[] { 1f, 1f, 0.5f, 0.5f }, items.Select(i => i.Alpha));
        var scale = ui.Canvas.ScaleFactor;
        Assert.Equal(new Vector2(scale, scale), items[1].Scale);
        // The panel is placed by its centre: 100 - 40 / 2 = 80 and 100 - 20 / 2 = 90, then scaled
        // to screen pixels.
        Assert.Equal(new Rect(80f * scale, 90f * scale, 40f * scale, 20f * scale), items[1].ScreenRect);
        Assert.Equal(label.RectTransform.GetScreenRect(), items[3].ScreenRect);
    }

    [Fact]
    public void FadedOutBranch_DrawsNothing_ButItsRowIsStillLaidOut()
    {
        using var ui = new UIFixture(1080, 1920);
        var row = UIFixture.Box(ui.Canvas.Transform, "Row", new Vector2(540f, 960f), new Vector2(1000f, 200f));
        // Zero alpha hides the whole branch from drawing but does not switch off its layout, so
        // the cell has its place when the row is faded in.
        row.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var inner = UIFixture.Box(row.Transform, "Inner", new Vector2(500f, 100f), new Vector2(1000f, 200f));
        inner.GameObject.AddComponent<HorizontalLayoutGroup>().PaddingLeft = 20f;
        var cell = UIFixture.Panel(inner.Transform, "Cell", Vector2.Zero, new Vector2(100f, 50f));
        var shown = UIFixture.Panel(ui.Canvas.Transform, "Shown", Vector2.Zero, new Vector2(10f, 10f));

        ui.Host.RunFrame();

        Assert.Equal(new Graphic[] { shown }, ui.Runtime.Module<CanvasRegistry>().DrawItems.Select(i => i.Graphic));
        // The x comes from the left padding of 20, and y is 200 - 50 = 150, which sets the cell
        // against the row's edge at 200.
        Assert.Equal(new Rect(20f, 150f, 100f, 50f), cell.RectTransform.Rect);
    }
}
