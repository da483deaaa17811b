/*
 * Tests how a street picks its current house, and how a house switches its camera views, its
 * broken and mended parts and its plate text. Street assembles two houses in their own GameWorld,
 * and only the first has an instant camera. The tests call Outdoor or House directly and read the
 * outcome from active flags, which Views returns in the order house, instant, door.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Houses;

namespace Snaglist.Game.Tests.Houses;

public class OutdoorTests
{
    /// <summary>A street of two houses: the first with an instant camera, the second without.</summary>
    private sealed class Street : IDisposable
    {
        public Street()
        {
            // Property initialisers run before the constructor body, so World already exists here.
            // The frame that follows runs the new components once before a test touches them.
            Outdoor = World.Make<Outdoor>("Street", outdoor => outdoor.houses = [MakeHouse("First", instant: true), MakeHouse("Second", instant: false)]);
            World.RunFrames(1);
        }

        public GameWorld World { get; } = new();

        public Outdoor Outdoor { get; }

        public House this[int index] => Outdoor.houses[index]!;

        /// <summary>Which of house, instant and door camera are active.</summary>
        public static bool[] Views(House house) =>
            [house.houseCamera!.ActiveSelf, house.houseInstantCamera?.ActiveSelf ?? false, house.doorCamera!.ActiveSelf];

        private House MakeHouse(string name, bool instant)
        {
            var text = World.Make<TextMesh>(name + " Price");
            var plate = World.Make<HouseSellPlate>(name + " Plate", p =>
            {
                World.Services().Inject(p);
                p.priceText = text;
            });
            // The damage holds a reference to its mended counterpart, which is not parented to the
            // house here and so does not follow the house's active state.
            var broken = World.Make<RepairedParts>(name + " Broken", parts => parts.repaired = new GameObject(World.Runtime, name + " Repaired"));
            return World.Make<House>(name, house =>
            {
                house.sellPlate = plate;
                house.houseCamera = Camera(name + " House Camera");
                house.houseInstantCamera = instant ? Camera(name + " Instant Camera") : null;
                house.doorCamera = Camera(name + " Door Camera");
                house.brokenParts = broken.GameObject;
                // As a child of the house, the damage is hidden and shown along with it, which the
                // repair test relies on.
                broken.Transform.SetParent(house.Transform, worldPositionStays: false);
            });
        }

        private GameObject Camera(string name)
        {
            var camera = new GameObject(World.Runtime, name);
            // Cameras start switched off, so a view found active was turned on during the test.
            camera.SetActive(false);
            return camera;
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(0, true, new[] { false, true, false })]
    [InlineData(0, false, new[] { true, false, false })]
    [InlineData(1, false, new[] { true, false, false })]
    // The second house has no instant view: its usual one is shown rather than none.
    [InlineData(1, true, new[] { true, false, false })]
    public void ActivateStartHouse_ShowsThatHouse_FromTheAskedView_WithItsPrice(int index, bool isFirst, bool[] views)
    {
        using var street = new Street();
        // The door view is left on beforehand, so the expected false in third place shows that
        // activating the house turns it off.
        street[index].doorCamera!.SetActive(true);

        street.Outdoor.ActivateStartHouse(index, 1200, isFirst);

        Assert.Same(street[index], street.Outdoor.CurrentHouse);
        Assert.Equal(views, Street.Views(street[index]));
        Assert.Equal("1200$", street[index].sellPlate!.Text);
        // With two houses, 1 - index is the other one.
        Assert.Equal([false, false, false], Street.Views(street[1 - index]));
    }

    [Fact]
    public void ActivateStartHouse_OutsideTheStreet_SaysTheStreetIsTooShort()
    {
        using var street = new Street();

        // Valid indices are 0 and 1, so 2 is the first past the end. The failed call must also
        // leave no current house.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => street.Outdoor.ActivateStartHouse(2, 100, false));

        Assert.Contains("has 2 houses", error.Message, StringComparison.Ordinal);
        Assert.Null(street.Outdoor.CurrentHouse);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void DoorCamera_TakesOverFromTheHouseViews_AndBack(int index)
    {
        using var street = new Street();
        var house = street[index];
        street.Outdoor.ActivateStartHouse(index, 500, isFirstHouse: true);

        house.ActivateDoorCamera();
        var atTheDoor = Street.Views(house);
        house.DeactivateDoorCamera();

        Assert.Equal([false, false, true], atTheDoor);
        // Leaving the door does not bring back the view that was shown before it: the three
        // cameras all end up off.
        Assert.Equal([false, false, false], Street.Views(house));
    }

    [Fact]
    public void Repair_PutsUpTheMendedParts_AndReset_BringsBackTheDamageWithEveryViewOff()
    {
        using var street = new Street();
        var house = street[0];
        var repaired = house.brokenParts!.GetComponent<RepairedParts>()!.repaired!;
        street.Outdoor.ActivateStartHouse(0, 500, isFirstHouse: false);
        var before = (house.brokenParts.ActiveSelf, repaired.ActiveSelf);

        // Hiding and showing the damage's parent (as hiding the street does) leaves the mended parts hidden.
        house.GameObject.SetActive(false);
        house.GameObject.SetActive(true);
        var shownAgain = (house.brokenParts.ActiveSelf, repaired.ActiveSelf);
        house.Repair();
        var after = (house.brokenParts.ActiveSelf, repaired.ActiveSelf);
        house.Sold();
        // Read before Reset, so the check covers what Sold wrote, whatever Reset does to the
        // plate.
        var sold = house.sellPlate!.Text;
        house.Reset();

        Assert.Equal((true, false), before);
        Assert.Equal((true, false), shownAgain);
        Assert.Equal((false, true), after);
        Assert.Equal(HouseSellPlate.SoldText, sold);
        Assert.Equal((true, false), (house.brokenParts.ActiveSelf, repaired.ActiveSelf));
        Assert.Equal([false, false, false], Street.Views(house));
    }

    [Fact]
    public void SetPlateText_OfZero_ShowsZeroDollars()
    {
        using var street = new Street();

        street[1].SetPlateText(0);

        Assert.Equal("0$", street[1].sellPlate!.Text);
    }
}
