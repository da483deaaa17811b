/*
 * Checks how a canvas derives its scale from the screen size and a reference size of 1080 by 1920.
 * The canvas size is the screen size divided by that scale, so the tests check both. They change
 * the scaler and read the canvas at once, without running a frame.
 */
using System.Numerics;
using Snaglist.Engine.UI;

namespace Snaglist.Engine.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// For 1920 by 1080, match 1 uses the height, 1080 / 1920 = 0.5625, and match 0 the width, 1920
    /// / 1080 = 1.7778. At 0.5 the two are averaged as logarithms, which gives sqrt(1.7778 *
    /// 0.5625) = 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 1f, 1080f, 1920f)]
    [InlineData(1920, 1080, 1f, 0.5625f, 3413.333f, 1920f)]
    [InlineData(1920, 1080, 0f, 1.77778f, 1080f, 607.5f)]
    [InlineData(1920, 1080, 0.5f, 1f, 1920f, 1080f)]
    public void Canvas_ScalesWithScreen_ByWidthHeightOrLogBlend(int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        using var ui = new UIFixture(width, height);
        ui.Canvas.Scaler.MatchWidthOrHeight = match;

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 1);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 1);
        var root = ui.Canvas.RectTransform.GetScreenRect();
        // Width and height are rounded because dividing by the scale and multiplying again can
        // leave a small float error.
        Assert.Equal(new Rect(0f, 0f, width, height), root with { Width = MathF.Round(root.Width), Height = MathF.Round(root.Height) });
    }

    /// <summary>
    /// The smaller ratio wins: 300 by 700 gives 0.27778 by width against 0.36458 by height, and
    /// 1200 by 700 falls back to the height. Neither canvas side then drops below the reference.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(300, 700, 0.27778f)]
    [InlineData(1200, 700, 0.36458f)]
    public void KeepingTheReferenceWidth_ScalesANarrowScreenByItsWidth_AndLeavesOthersToTheHeight(int width, int height, float scale)
    {
        using var ui = new UIFixture(width, height);
        ui.Canvas.Scaler.KeepReferenceWidth = true;

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.True(ui.Canvas.Size.X >= 1080f - 0.01f);
        Assert.True(ui.Canvas.Size.Y >= 1920f - 0.01f);
    }

    [Fact]
    public void Canvas_DefaultsToReferenceResolutionMatchingHeight()
    {
        var scaler = new CanvasScaler();

        Assert.Equal(new Vector2(1080f, 1920f), scaler.ReferenceResolution);
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        // 960 / 1920 = 0.5; the width of 2000 plays no part when matching the height.
        Assert.Equal(0.5f, scaler.ScaleFactorFor(2000f, 960f), 4);
    }
}
