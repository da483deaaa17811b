using Snaglist.Art;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Houses;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Templates;

/// <summary>
/// The street's object template: the street art with the game's components on it, as a designer would set it
/// up: an <see cref="Outdoor"/> on the root listing the houses, and on each house a <see cref="House"/> with its
/// plate, its three views (inactive until the flow switches them on), its broken parts and its two effects.
/// The houses in sight of the first are built with the street; the street builds the others from the same
/// recipe as its view comes within sight of them, so a long street costs no more to start than a short one.
/// </summary>
public static class StreetTemplate
{
    /// <summary>The priority of the street's views: the same as every other view, so the one switched on last is live.</summary>
    public const int CameraPriority = 10;

    public const float HouseFieldOfView = 60f;
    public const float DoorFieldOfView = 55f;

    public static Prefab<Outdoor> Create(string name, StreetLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return new Prefab<Outdoor>(name, root => BuildInSteps(root, look));
    }

    /// <summary>
    /// Builds the street into <paramref name="root"/> and wires it, a part of the street a step, so that a loader
    /// can spread it over frames; the components wake when the template's instantiation ends.
    /// </summary>
    public static IEnumerable<object?> BuildInSteps(GameObject root, StreetLook look)
    {
        var inSight = StreetArt.HousesInSight(look);
        StreetArtResult? built = null;
        foreach (var step in StreetArt.BuildInSteps(root, look, Math.Min(look.Houses.Count, inSight + 1), result => built = result))
        {
            yield return step;
        }
        var art = built!;
        var houses = new House?[look.Houses.Count];
        for (var i = 0; i < art.Houses.Count; i++)
        {
            houses[i] = Wire(art.Houses[i]);
        }
        var outdoor = root.AddComponent<Outdoor>();
        outdoor.houses = houses;
        outdoor.housesInSight = inSight;
        outdoor.buildHouse = index => Wire(art.BuildHouse(index));
    }

    private static House Wire(StreetHouseArt art)
    {
        var plateArt = art.Plate;
        var plate = plateArt.Plate.GameObject.AddComponent<HouseSellPlate>();
        plate.priceText = plateArt.PriceText;
        plate.plate = plateArt.BurstPoint;

        var broken = art.House.Broken.AddComponent<RepairedParts>();
        broken.repaired = art.House.Repaired;

        var house = art.House.Root.AddComponent<House>();
        house.sellPlate = plate;
        house.houseCamera = View(art.House.HouseCamera, CameraName.Menu, HouseFieldOfView);
        house.houseInstantCamera = View(art.House.InstantCamera, CameraName.Menu, HouseFieldOfView);
        house.doorCamera = View(art.House.DoorCamera, CameraName.Game, DoorFieldOfView);
        house.brokenParts = art.House.Broken;
        house.repairEffect = Effect(art.RepairEffect.GameObject);
        house.confettiEffect = Effect(art.ConfettiEffect.GameObject);
        return house;
    }

    private static GameObject View(Transform anchor, CameraName name, float fieldOfView)
    {
        var view = anchor.GameObject.AddComponent<ViewCamera>();
        view.Priority = CameraPriority;
        view.FieldOfView = fieldOfView;
        anchor.GameObject.AddComponent<VirtualCamera>().name = name;
        anchor.GameObject.SetActive(false);
        return anchor.GameObject;
    }

    // The house's effects play where they stand and stay there between shows; each has a name of its own, so
    // the pool never takes one house's effect for another's.
    private static PoolEffect Effect(GameObject effect)
    {
        var component = effect.AddComponent<PoolEffect>();
        component.moveToContainerOnHide = false;
        return component;
    }
}
