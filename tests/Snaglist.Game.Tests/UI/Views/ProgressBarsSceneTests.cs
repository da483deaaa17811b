/*
 * Starts the game scene through GameHarness, fetches the bars from it by type and checks their
 * contents, colours and screen rectangles. Each test builds and disposes its own game. The first
 * reads what loading has already filled in, the second fills the steps bar itself, and the third
 * fixes the window size because its expected numbers follow from it.
 */
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Game.Content;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;
using Snaglist.Game.UI.ProgressBars;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Tests.UI.Views;

/// <summary>The HUD's progress bars in the real game scene, on the shipped content.</summary>
public sealed class ProgressBarsSceneTests
{
    [Fact]
    public void GameScene_FillsTheLocationsBarFromTheCurrentHouse_WithTheNextHouseAfterTheLast()
    {
        // The sixteenth room ever played is the villa's second (of four), and the villa is the last house.
        using var game = GameHarness.StartShipped(prefs: new Dictionary<string, string> { [SaveKeys.LevelKey] = "16" });

        var loader = game.Get<LocationsProgressLoader>();
        var bar = loader.bar;
        Assert.True(loader.IsLoaded);
        // The index counts from 0, so the villa's second room is 1. No house follows the villa, so
        // the next one wraps round to the cottage.
        Assert.Equal(new LocationProgressInfo("villa", "cottage", [LevelType.Normal, LevelType.Bonus, LevelType.Normal, LevelType.Boss], 1), loader.Info);
        Assert.Equal([LevelType.Normal, LevelType.Bonus, LevelType.Normal, LevelType.Boss], bar.parts.Select(part => part.Type));
        // The room before index 1 is Go, the one at 1 is Sun and the two after it are Locked.
        Assert.Equal([Palette.Go, Palette.Sun, Palette.Locked, Palette.Locked], bar.parts.Select(part => part.DefaultColor));
        Assert.Same(HouseIcons.Get("villa"), bar.currentLocationImage.Texture);
        Assert.Same(HouseIcons.Get("cottage"), bar.nextLocationImage.Texture);
        Assert.NotNull(bar.SelectedPartFlickering);
    }

    [Fact]
    public void GameScene_StepsBar_TakesMoreMarksFromTheScenesPool()
    {
        using var game = GameHarness.StartShipped();
        var bar = game.Get<ProgressPartsBar>();
        bar.Initialize();

        // One mark more than PlacedMarks, so the last has to come from beyond those; it must be
        // active as well as counted.
        bar.FillParts(ProgressBarViews.PlacedMarks + 1);

        Assert.Equal(ProgressBarViews.PlacedMarks + 1, bar.parts.Count);
        Assert.True(bar.parts[^1].GameObject.ActiveSelf);
    }

    [Fact]
    public void GameScene_BarsSitBelowTheSharedBar_CentredAndApart()
    {
        using var game = GameHarness.Start(GameContent.DefaultFolder, width: 540, height: 960);
        var shared = game.Get<SharedPanel>();
        var locations = RectTransformOf(game.Get<LocationsProgressBar>());
        var steps = RectTransformOf(game.Get<ProgressPartsBar>().partsContainer);
        var level = RectTransformOf(shared.levelText).GetScreenRect();

        // Screen Y grows upwards here: a bar lies below another when its YMax is under the other's
        // Y, and touching edges fail.
        Assert.True(locations.GetScreenRect().YMax < level.Y, "the locations bar overlaps the level pill");
        Assert.True(steps.GetScreenRect().YMax < locations.GetScreenRect().Y, "the steps bar overlaps the locations bar");
        // Half of the 540 width is 270; each centre may be off by half a pixel.
        Assert.Equal(270f, locations.GetScreenRect().Center.X, 0.5f);
        Assert.Equal(270f, steps.GetScreenRect().Center.X, 0.5f);
    }

    private static Snaglist.Engine.UI.RectTransform RectTransformOf(Component component)
        => Snaglist.Engine.UI.RectTransform.Of(component.GameObject);
}
