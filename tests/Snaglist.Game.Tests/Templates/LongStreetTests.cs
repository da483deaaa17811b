using System.Globalization;
using Snaglist.Engine.UI;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Templates;

/// <summary>The game started on streets of every length the content allows: what start-up builds does not grow with the street.</summary>
public sealed class LongStreetTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-long-street-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void StartingOnAStreetOf100Houses_BuildsAsManyObjectsAndMeshesAsOnAStreetOf6()
    {
        // A fog ending 30 m off keeps a few houses in sight of the first, fewer than either street holds.
        var (shortObjects, shortMeshes) = StartUp(6);
        var (longObjects, longMeshes) = StartUp(100);

        // At most one stretch of ground and backdrop more (its four meshes); not a house more.
        Assert.InRange(longObjects - shortObjects, -4, 4);
        Assert.InRange(longMeshes - shortMeshes, -4, 4);
    }

    [Fact]
    public void AGameSavedWithAFarHouseNext_BuildsThatHousesStretchOfTheStreetAlone_AndTheSaleMovesTheOfferThere()
    {
        // The first house's two rooms are done and it waits for its sale; the next house stands 40 plots on.
        var content = FixtureContent.Write(Path.Combine(_folder, "content"), houses: 100, secondHouse: 40);
        using var game = GameHarness.Start(content, prefs: new Dictionary<string, string>
        {
            [SaveKeys.LevelKey] = "3",
            [SaveKeys.HouseStatusKey] = ((int)HouseStatus.PendingSale).ToString(CultureInfo.InvariantCulture),
        });
        var street = game.Parts.Environment.Outdoor!;
        var built = Enumerable.Range(0, street.houses.Length).Where(i => street.houses[i] is not null).ToList();
        game.Seconds(1.2f);
        var sell = game.Get<PanelsHolder>().GetPanel(PanelName.VictoryOutdoor)!.GetComponentInChildren<UIButton>(includeInactive: true)!;

        game.Tap(sell);
        game.Until(() => street.houses[40]?.houseCamera is { } view && game.Parts.Brain.ActiveCamera?.GameObject == view, 600, "the view at house 40");
        game.Until(() => game.Parts.States.TopState?.Name == GameStateName.MenuOutdoorState, 240, "the street menu");

        var next = street.houses[40]!;
        // The houses in sight of the first (the street's own build) and of house 40, none between or beyond.
        var inSight = street.housesInSight;
        Assert.Equal([.. Enumerable.Range(0, inSight + 1), .. Enumerable.Range(40 - inSight, 2 * inSight + 1)], built);
        Assert.Same(next, game.Parts.Environment.House);
        Assert.True(next.GameObject.ActiveInHierarchy);
        Assert.True(next.brokenParts!.ActiveSelf);
        Assert.Equal(440f, next.Transform.Position.X, 3);
    }

    private (int Objects, int Meshes) StartUp(int houses)
    {
        var content = FixtureContent.Write(Path.Combine(_folder, $"content-{houses}"), houses: houses, fogEnd: 30f);
        using var game = GameHarness.Start(content);
        var street = game.Parts.Environment.Outdoor!;
        Assert.Equal(houses, street.houses.Length);
        Assert.Null(street.houses[^1]);
        return (game.Scene.AllObjects(includeInactive: true).Count, game.Scene.FindObjectsOfType<MeshRenderer>(includeInactive: true).Count);
    }
}
