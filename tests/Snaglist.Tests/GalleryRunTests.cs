/*
 * Loads a small catalogue in the test's own process and checks the figures GalleryRun.Of works out
 * for it: the level and place of each room, and the deal sheet of each house sold. Rooms are
 * looked up by name and sales by the house's index in the street, and either lookup gives null for
 * what the catalogue lacks.
 */
using Snaglist.Gallery;
using Snaglist.Game.Content;
using Snaglist.Game.Tests.Content;

namespace Snaglist.Tests;

/// <summary>The figures the gallery's repair and sale pictures show, from one run through the catalogue.</summary>
public sealed class GalleryRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-gallery-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Run_CountsLevelsAcrossHouses_KeepsARoomsFirstVisit_AndItsDealSheetsAddUp()
    {
        // Three houses, of which the catalogue sells index 0 and 2, so index 1 exists in the
        // street but has no sale.
        File.WriteAllText(Path.Combine(_folder, "street.json"), """{ "houses": [ {}, {}, {} ] }""");
        File.WriteAllText(Path.Combine(_folder, "catalogue.json"), """
            { "sets": [
              { "name": "Cottage", "houseInfo": { "index": 0, "buyPrice": 100, "sellPrice": 900, "outdoor": "street" }, "levels": [ { "room": "two" }, { "room": "den" } ] },
              { "houseInfo": { "index": 2, "buyPrice": 400, "sellPrice": 2000, "outdoor": "street" }, "levels": [ { "room": "den" } ] }
            ] }
            """);
        RoomFixture.Write(_folder, "two", RoomFixture.TwoStepRoom);
        RoomFixture.Write(_folder, "den");

        var run = GalleryRun.Of(GameContent.Load(_folder));

        Assert.Equal((1, "Cottage \u00b7 room 1 of 2"), (run.Room("two")!.Value.Level, run.Room("two")!.Value.Place));
        // The den is also the second house's only room, yet the lookup keeps its first visit,
        // level 2.
        Assert.Equal((2, "Cottage \u00b7 room 2 of 2"), (run.Room("den")!.Value.Level, run.Room("den")!.Value.Place));
        Assert.Null(run.Room("attic"));
        var first = run.Sale(0)!.Value;
        var second = run.Sale(2)!.Value;
        Assert.Null(run.Sale(1));
        // A sale takes the level after its house's last room: two rooms put the first sale at 3,
        // and one more room puts the second at 4.
        Assert.Equal((3, "Cottage \u00b7 room 2 of 2", 100, 900), (first.Level, first.Place, first.Bought, first.Sale));
        // This house's set has no name, so its place falls back to "House 2".
        Assert.Equal((4, "House 2 \u00b7 room 1 of 1", 400, 2000), (second.Level, second.Place, second.Bought, second.Sale));
        Assert.All([first, second], sale =>
        {
            // Bonus and repairs are not pinned to amounts; only the sums that tie them to the
            // other figures are checked.
            Assert.Equal(sale.Sale + sale.Bonus, sale.PlateTotal);
            Assert.Equal(sale.PlateTotal - sale.Bought - sale.Repairs, sale.Profit);
            Assert.True(sale.Money >= 0, $"{sale.Money}");
        });
        // The second house is paid for from the first one's sale: its money follows on, with its den's one defect found.
        Assert.Equal(first.Money + first.PlateTotal - second.Bought + 100 - second.Repairs, second.Money);
    }
}
