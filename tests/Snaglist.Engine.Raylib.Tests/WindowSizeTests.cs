
/*
 * Checks how window sizes are read from text, shrunk to fit an area, and derived from a monitor's
 * size. The cases need no window or graphics context, since they work on plain numbers and
 * strings. Parsing reports failure through its return value and an error text, never by throwing.
 */
namespace Snaglist.Engine.Raylib.Tests;

public class WindowSizeTests
{
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1280X720", 1280, 720)]
    [InlineData(" 1x1 ", 1, 1)]
    public void TryParse_TwoPositiveWholeNumbers_GivesTheSize(string text, int width, int height)
    {
        var parsed = WindowSize.TryParse(text, out var size, out var error);

        Assert.True(parsed);
        Assert.Equal(new WindowSize(width, height), size);
        Assert.Equal("", error);
    }

    [Theory]
    [InlineData("0x5")]
    [InlineData("540x0")]
    [InlineData("-540x960")]
    [InlineData("540")]
    [InlineData("540x960x2")]
    [InlineData("540.5x960")]
    [InlineData("wide x tall")]
    [InlineData("99999999999x960")]
    [InlineData("")]
    [InlineData(null)]
    public void TryParse_AnythingElse_FailsAndQuotesTheText(string? text)
    {
        var parsed = WindowSize.TryParse(text, out _, out var error);

        Assert.False(parsed);
        // A null interpolates as nothing, so the null and empty cases both look for two adjacent
        // quotes.
        Assert.Contains($"'{text}'", error);
    }

    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]   // fits: kept
    [InlineData(540, 960, 1280, 921, 518, 921)]    // too tall: scaled down, still 9:16
    [InlineData(540, 960, 300, 2000, 300, 533)]    // too wide: scaled by width
    [InlineData(540, 960, 0, 0, 540, 960)]         // unknown monitor: kept
    public void FitWithin_ScalesDownOnlyAndKeepsTheShape(int width, int height, int areaWidth, int areaHeight, int fittedWidth, int fittedHeight)
    {
        // One factor scales both sides. For 1280x921 it is 921/960, so 540 becomes 518.06, kept as
        // 518; for a 300 wide area it is 300/540, so 960 becomes 533.
        var fitted = new WindowSize(width, height).FitWithin(areaWidth, areaHeight);

        Assert.Equal(new WindowSize(fittedWidth, fittedHeight), fitted);
    }

    [Fact]
    public void WorkArea_LeavesRoomBelowTheMonitorsFullHeight()
    {
        var area = WindowSize.WorkArea(1920, 1080);

        Assert.Equal(1920, area.Width);
        // The lower bound keeps a 540x960 window at full size on a 1080 high monitor.
        Assert.InRange(area.Height, 960, 1079);
    }
}
