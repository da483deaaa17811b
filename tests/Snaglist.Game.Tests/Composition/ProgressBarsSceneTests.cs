/*
 * Boots the full game on a headless host and inspects the progress bars that the scene itself
 * built. Each test calls Boot, which starts the composition on a temporary data folder and runs
 * frames until the game scene is active, and then looks components up by type. The runtime, host
 * and folder are fields shared by the helpers, so saved prefs or a screen size must be set before
 * Boot runs.
 */
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Game.Composition;
using Snaglist.Game.Levels;
using Snaglist.Game.UI;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Tests.Composition;

/// <summary>The HUD's progress bars in the real game scene, on the shipped content.</summary>
public sealed class ProgressBarsSceneTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private readonly string _data = Directory.CreateTempSubdirectory("snaglist-bars-").FullName;

    public ProgressBarsSceneTests() => _host = new HeadlessHost(_runtime);

    public void Dispose()
    {
        // The runtime was started on this folder, so it is shut down before the folder is deleted.
        _runtime.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private T Find<T>() where T : Component => _runtime.ActiveScene.FindObjectOfType<T>(includeInactive: true)!;

    [Fact]
    public void GameScene_FillsTheLocationsBarFromTheCurrentHouse_WithTheNextHouseAfterTheLast()
    {
        // The third room ever played is the townhouse's second (of three), and the townhouse is the last house.
        File.WriteAllText(Path.Combine(_data, "prefs.json"), """{ "LevelKey": "3" }""");
        // Boot hands the folder to the game, so prefs.json has to be written by now to take part
        // in loading.
        Boot();

        var loader = Find<LocationsProgressLoader>();
        var bar = loader.bar;
        Assert.True(loader.IsLoaded);
        // The last argument is the zero-based index of the current room: 1 is the second of the
        // three. The next house after the townhouse wraps round to the cottage.
        Assert.Equal(new LocationProgressInfo("townhouse", "cottage", [LevelType.Normal, LevelType.Bonus, LevelType.Boss], 1), loader.Info);
        Assert.Equal([LevelType.Normal, LevelType.Bonus, LevelType.Boss], bar.parts.Select(part => part.Type));
        // Around index 1 the part before it is Go, the current one Sun and the one after it
        // Locked.
        Assert.Equal([Palette.Go, Palette.Sun, Palette.Locked], bar.parts.Select(part => part.DefaultColor));
        Assert.Same(HouseIcons.Get("townhouse"), bar.currentLocationImage.Texture);
        Assert.Same(HouseIcons.Get("cottage"), bar.nextLocationImage.Texture);
        Assert.NotNull(bar.SelectedPartFlickering);
    }

    [Fact]
    public void GameScene_StepsBar_TakesMoreMarksFromTheScenesPool()
    {
        Boot();
        var bar = Find<ProgressPartsBar>();
        bar.Initialize();

        // Asks for one mark more than PlacedMarks, so the last one tests growth and must also come
        // out active.
        bar.FillParts(ProgressBarViews.PlacedMarks + 1);

        Assert.Equal(ProgressBarViews.PlacedMarks + 1, bar.parts.Count);
        Assert.True(bar.parts[^1].GameObject.ActiveSelf);
    }

    [Fact]
    public void GameScene_BarsSitBelowTheSharedBar_CentredAndApart()
    {
        _runtime.Screen.SetSize(540, 960);
        Boot();
        var shared = Find<SharedPanel>();
        var locations = RectTransformOf(Find<LocationsProgressBar>());
        var steps = RectTransformOf(Find<ProgressPartsBar>().partsContainer);
        var level = RectTransformOf(shared.levelText).GetScreenRect();

        // Screen Y grows upward here: a bar lies below another when its YMax is under the other's
        // Y.
        Assert.True(locations.GetScreenRect().YMax < level.Y, "the locations bar overlaps the level pill");
        Assert.True(steps.GetScreenRect().YMax < locations.GetScreenRect().Y, "the steps bar overlaps the locations bar");
        // Half of the 540 pixel width set above, within half a pixel.
        Assert.Equal(270f, locations.GetScreenRect().Center.X, 0.5f);
        Assert.Equal(270f, steps.GetScreenRect().Center.X, 0.5f);
    }

    private static Snaglist.Engine.UI.RectTransform RectTransformOf(Component component)
        => Snaglist.Engine.UI.RectTransform.Of(component.GameObject);

    private void Boot()
    {
        GameComposition.Start(_runtime, _data);
        Assert.True(_host.RunUntil(() => _runtime.ActiveScene.Name == GameScene.Name, maxFrames: 600));
        _host.RunFrames(2);
        Assert.Null(_runtime.FatalError);
    }
}
