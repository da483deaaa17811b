/*
 * Builds the street as a prefab whose build callback fills a given root object: first the lawn,
 * then one house per entry of the looks table. The table drives everything about the houses, since
 * an entry's index sets the house's name, its place along X and its position in the outdoor's
 * list. Each house's art supplies the anchors from which its cameras take their pose.
 */
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition.Art;
using Snaglist.Game.Houses;

namespace Snaglist.Game.Composition;

/// <summary>
/// A plain street of three houses in a row on a lawn, each with its house, instant and door cameras, for the
/// catalogue's "street" template while the street has no content file of its own.
/// </summary>
public static class InterimStreet
{
    public const string Name = "street";
    public const float PlotWidth = 11f;

    /// <summary>
    /// Order matters: entry 0 becomes "House 1" at x = 0, entry 1 stands at 11 and entry 2 at 22.
    /// </summary>
    private static readonly HouseLook[] s_looks =
    [
        new() { Storeys = 1, Width = 6.5f, WallColor = new Color(0.96f, 0.86f, 0.62f), Seed = 1 },
        new() { Storeys = 2, Width = 6f, WallColor = new Color(0.62f, 0.8f, 0.86f), RoofColor = new Color(0.36f, 0.4f, 0.5f), Porch = true, Seed = 2 },
        new() { Storeys = 2, Width = 7f, WallColor = new Color(0.93f, 0.7f, 0.64f), Seed = 3 },
    ];

    public static Prefab<Outdoor> CreatePrefab() => new(Name, Build);

    private static Outdoor Build(GameObject root)
    {
        var outdoor = root.AddComponent<Outdoor>();
        var lawn = new GameObject(root.Runtime, "Lawn");
        lawn.Transform.SetParent(root.Transform, worldPositionStays: false);
        // One plot along X is the middle of three houses, so a longer table would leave the lawn
        // off-centre. Half the 0.1 thickness below zero puts its top at y = 0, where the houses
        // stand.
        lawn.Transform.LocalPosition = new Vector3(PlotWidth, -0.05f, -2f);
        lawn.Transform.LocalScale = new Vector3(PlotWidth * 5f, 0.1f, 40f);
        var renderer = lawn.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = Material.CreateDirectional(new Color(0.55f, 0.78f, 0.45f), "Lawn");

        for (var i = 0; i < s_looks.Length; i++)
        {
            var art = HouseArt.Create(root.Runtime, s_looks[i], root.Transform, $"House {i + 1}");
            art.Root.Transform.LocalPosition = new Vector3(i * PlotWidth, 0f, 0f);
            var house = art.Root.AddComponent<House>();
            house.houseCamera = Camera(art.HouseCamera, "House Camera");
            house.houseInstantCamera = Camera(art.InstantCamera, "House Instant Camera");
            house.doorCamera = Camera(art.DoorCamera, "Door Camera");
            outdoor.houses.Add(house);
        }
        return outdoor;
    }

    /// <summary>
    /// Parented without keeping its world position, the camera sits exactly at the anchor and
    /// follows it. It starts inactive, so it has to be switched on before it can take the view.
    /// </summary>
    private static GameObject Camera(Transform anchor, string name)
    {
        var camera = new GameObject(anchor.GameObject.Runtime, name);
        camera.Transform.SetParent(anchor, worldPositionStays: false);
        camera.AddComponent<ViewCamera>().FieldOfView = 55f;
        camera.SetActive(false);
        return camera;
    }
}
