using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Content;
using Snaglist.Game.Houses;
using Snaglist.Game.Pool;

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

        Assert.Equal(5, outdoor.Houses.Count);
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
        settings.FogEnd = 10f;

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
        world.Host.RunSeconds(house.sellPlate.dropDuration + 0.1f);
        var lying = Vector3.Transform(-Vector3.UnitZ, text.Rotation);

        Assert.True(house.houseInstantCamera!.ActiveSelf);
        Assert.Equal("500$", house.sellPlate.Text);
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
        var playing = confetti.GameObject.ActiveSelf;
        world.Host.RunSeconds(confetti.particleSystem!.Duration + 0.2f);

        Assert.True(playing);
        Assert.False(confetti.GameObject.ActiveSelf);
        Assert.Same(house.Transform, confetti.Transform.Parent);
        Assert.NotEqual(outdoor.Houses[1].confettiEffect!.Group, confetti.Group);
    }
}
