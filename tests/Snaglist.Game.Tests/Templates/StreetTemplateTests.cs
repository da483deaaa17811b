/*
 * Checks the street that the templates build: its houses and views, its sky and fog, the price
 * plate, the effects, and how much of a long street exists at a time. Tests of the shipped content
 * start from BuildShippedStreet, which instantiates the first catalogue set's outdoor and runs a
 * frame, so that the tree has woken before it is examined. The long-street test makes its own look
 * of 100 houses, moves the offer with ActivateStartHouse and collects the names passed to
 * houseBuilt. Animations and effects move on only while a test runs the world.
 */
using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Content;
using Snaglist.Game.Houses;
using Snaglist.Game.Pool;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Tests.Templates;

public class StreetTemplateTests
{
    private static Outdoor BuildShippedStreet(GameWorld world)
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        var template = content.Templates.Get(content.Catalogue.sets[0].houseInfo.Outdoor);
        var outdoor = world.Instantiate(template).GetComponent<Outdoor>()!;
        world.RunFrames(1);
        return outdoor;
    }

    [Fact]
    public void TheShippedStreet_HasAHouseForEveryCatalogueIndex_EachWithItsViewsOffAndItsDamageShowing()
    {
        using var world = new GameWorld();

        var outdoor = BuildShippedStreet(world);

        Assert.Equal(6, outdoor.Houses.Count);
        foreach (var house in outdoor.Houses)
        {
            Assert.Equal(3, house.Cameras.Count());
            Assert.All(house.Cameras, camera => Assert.False(camera.ActiveSelf));
            Assert.All(house.Cameras, camera => Assert.NotNull(camera.GetComponent<ViewCamera>()));
            Assert.True(house.brokenParts!.ActiveSelf);
            Assert.NotNull(house.sellPlate!.priceText);
        }
        Assert.True(outdoor.Houses[1].Transform.Position.X > outdoor.Houses[0].Transform.Position.X);
    }

    [Fact]
    public void ShowingTheStreet_BringsItsSkyAndFog()
    {
        using var world = new GameWorld();
        var settings = world.Runtime.Module<RenderSettings>();
        var look = GameContent.Load(GameContent.DefaultFolder).Street.Look;
        var outdoor = BuildShippedStreet(world);
        // Spoils the shared setting, so that the right value at the end can only come from the
        // street being shown again.
        settings.FogEnd = 10f;

        // The street is already showing, so it has to go off before switching it on can bring its
        // look back.
        outdoor.GameObject.SetActive(false);
        outdoor.GameObject.SetActive(true);

        Assert.Equal((look.FogStart, look.FogEnd), (settings.FogStart, settings.FogEnd));
        Assert.Equal(look.SkyColor, settings.BackgroundOverride);
    }

    [Fact]
    public void ThePlate_FacesTheStreet_AndOnceDroppedLiesWithItsPriceLookingUp()
    {
        using var world = new GameWorld();
        var outdoor = BuildShippedStreet(world);
        outdoor.ActivateStartHouse(0, 500, isFirstHouse: true);
        var house = outdoor.CurrentHouse!;
        var text = house.sellPlate!.priceText!.Transform;
        // Letters face their own −Z.
        var standing = Vector3.Transform(-Vector3.UnitZ, text.Rotation);

        house.DropSellPlate();
        // The plate falls over dropDuration; the extra 0.1 s lets the last step finish.
        world.Host.RunSeconds(house.sellPlate.dropDuration + 0.1f);
        var lying = Vector3.Transform(-Vector3.UnitZ, text.Rotation);

        Assert.True(house.houseInstantCamera!.ActiveSelf);
        Assert.Equal("500$", house.sellPlate.Text);
        // A unit vector's component beyond 0.99 means within about 8 degrees of the axis, as cos
        // 8° is about 0.99.
        Assert.True(standing.Z < -0.99f, $"the standing plate faces {standing}");
        Assert.True(lying.Y > 0.99f, $"the dropped plate faces {lying}");
        Assert.True(house.SellPlatePosition.Y < 0.3f, "the burst point lies on the lawn");
    }

    [Fact]
    public void AHouseEffect_PlaysInPlace_AndHidesItselfWhereItStands()
    {
        using var world = new GameWorld();
        new GameObject(world.Runtime, "Pool").AddComponent<PoolManager>();
        var outdoor = BuildShippedStreet(world);
        var house = outdoor.Houses[2];
        var confetti = house.confettiEffect!;

        house.ShowConfettiEffect();
        world.RunFrames(2);
        // Kept now and asserted later, since running on to the end of the effect switches it off.
        var playing = confetti.GameObject.ActiveSelf;
        world.Host.RunSeconds(confetti.particleSystem!.Duration + 0.2f);

        Assert.True(playing);
        Assert.False(confetti.GameObject.ActiveSelf);
        // Still a child of its house: the effect was switched off where it is and not moved under
        // the pool.
        Assert.Same(house.Transform, confetti.Transform.Parent);
        Assert.NotEqual(outdoor.Houses[1].confettiEffect!.Group, confetti.Group);
    }

    [Fact]
    public void ALongStreet_BuildsTheHousesInSightOfTheOneOnOffer_AndTheOthersAwakeAndWhole_AsTheOfferMovesOn()
    {
        using var world = new GameWorld();
        var houses = Enumerable.Range(0, 100).Select(i => new HouseLook { Seed = i }).ToList();
        var look = new StreetLook { Houses = houses, PlotWidth = 11f, FogStart = 10f, FogEnd = 30f };
        var inSight = StreetArt.HousesInSight(look);
        var outdoor = StreetTemplate.Create("street", look).Instantiate(world.Runtime);
        var finished = new List<string>();
        // Attached after Instantiate, so the houses built by then are not in the list; only later
        // ones are reported.
        outdoor.houseBuilt = house => finished.Add(house.Name);
        world.RunFrames(1);
        var atFirst = outdoor.houses.Count(house => house is not null);

        outdoor.ActivateStartHouse(1, 500, isFirstHouse: false);
        var forTheSecond = finished.ToList();
        outdoor.ActivateStartHouse(50, 900, isFirstHouse: false);
        var far = outdoor.CurrentHouse!;

        Assert.InRange(inSight, 2, 10);
        // The first house has none behind it, so the start builds house 0 and those in sight
        // ahead: with 3 in sight, houses 0 to 3.
        Assert.Equal(inSight + 1, atFirst);
        // Moving the offer one house on brings just one new house into sight; those already
        // standing are not built again.
        Assert.Equal([$"House {inSight + 1}"], forTheSecond);
        // Skips the house reported for the second offer. With 3 in sight the rest are houses 47 to
        // 53, which is 2 * 3 + 1 = 7, in street order. As at most 10 are in sight, this stretch
        // cannot overlap the one at the start.
        Assert.Equal(Enumerable.Range(50 - inSight, 2 * inSight + 1).Select(i => $"House {i}"), finished.Skip(1));
        // The first house out of sight stays null, so code that walks houses must expect gaps.
        Assert.Null(outdoor.houses[50 + inSight + 1]);
        Assert.Same(outdoor.houses[50], far);
        // House 50 stands 50 plots of 11 along, at 550, though the plots between are mostly
        // unbuilt: position follows the index and not the number of houses built.
        Assert.Equal(550f, far.Transform.Position.X, 3);
        Assert.Equal("900$", far.sellPlate!.Text);
        Assert.True(far.houseCamera!.ActiveSelf);
        // The mended parts hid themselves as the house woke: it shows its damage only.
        Assert.False(far.brokenParts!.GetComponent<RepairedParts>()!.repaired!.ActiveSelf);
        Assert.NotNull(outdoor.Transform.Find("Backdrop 7"));
    }
}
