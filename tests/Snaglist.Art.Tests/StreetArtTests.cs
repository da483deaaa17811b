using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art.Tests;

public sealed class StreetArtTests
{
    private static StreetLook Street(int houses, float fogEnd = 95f)
    {
        var looks = new List<HouseLook>(houses);
        for (var i = 0; i < houses; i++)
        {
            looks.Add(new HouseLook { Storeys = 1 + i % 3, Seed = i });
        }
        return new StreetLook { Houses = looks, PlotWidth = 11f, FogStart = 10f, FogEnd = fogEnd, Seed = 5 };
    }

    [Fact]
    public void ALongStreet_BuiltWithItsFirstHouses_HasOnlyTheStretchesAroundThem_AndBuildsAFarHouseWithItsOwn()
    {
        using var runtime = new Runtime();
        var root = new GameObject(runtime, "Street");
        StreetArtResult? street = null;
        foreach (var _ in StreetArt.BuildInSteps(root, Street(100), 3, built => street = built))
        {
        }

        Assert.Equal(3, street!.Houses.Count);
        Assert.Equal(13, street.StretchCount);
        Assert.Equal([true, false], [street.IsStretchBuilt(0), street.IsStretchBuilt(1)]);
        Assert.Null(root.Transform.Find("House 3"));

        var far = street.BuildHouse(60);

        Assert.Same(far, street.BuildHouse(60));
        Assert.Equal(new Vector3(660f, 0f, 0f), far.House.Root.Transform.LocalPosition);
        // House 60's plot lies in stretch 7 (plots 56 to 63), none near enough to its edges to need the next.
        Assert.Equal([false, true, false], [street.IsStretchBuilt(6), street.IsStretchBuilt(7), street.IsStretchBuilt(8)]);
        Assert.NotNull(root.Transform.Find("Backdrop 8"));
        Assert.Equal(3, street.Houses.Count);
    }

    [Fact]
    public void StreetCutIntoStretches_PlacesEveryTreeHillAndLampOnce_AsTheStreetDrawnInOnePiece()
    {
        // Twenty-three plots cut every four, against the street in one stretch: the lamps and the backdrop
        // (trees and hills, no long strips) must hold the same triangles, each piece in one stretch only.
        var look = Street(23);
        Assert.Equal(Triangles(look, 1000, "Lamp Posts"), Triangles(look, 4, "Lamp Posts"));
        Assert.Equal(Triangles(look, 1000, "Backdrop"), Triangles(look, 4, "Backdrop"));
        Assert.Equal(Triangles(look, 1000, "Ground", withoutStrips: 2), Triangles(look, 4, "Ground", withoutStrips: 2));
    }

    [Fact]
    public void HousesInSight_ReachPastTheFogsEndFromEveryView_AndNoFurtherThanTheStreet()
    {
        var look = Street(100, fogEnd: 40f);
        var spread = look.Houses.Max(HouseArt.ViewSpread);

        var inSight = StreetArt.HousesInSight(look);

        // The nearest plot edge of the last house in sight lies past the fog's end from the farthest view.
        Assert.True((inSight - 0.5f) * look.PlotWidth >= look.FogEnd + spread, $"{inSight} houses do not reach the fog's end");
        Assert.True((inSight - 1.5f) * look.PlotWidth < look.FogEnd + spread, $"{inSight} houses reach farther than they need");
        Assert.Equal(4, StreetArt.HousesInSight(Street(4)));
    }

    // The triangles of the named meshes of every stretch, by their corners, in a canonical order; each
    // stretch's first strips (the lawns, drawn before anything else of the ground) are left out.
    private static List<string> Triangles(StreetLook look, int plotsPerStretch, string name, int withoutStrips = 0)
    {
        using var runtime = new Runtime();
        var root = new GameObject(runtime, "Street");
        var stretches = new StreetStretches(look, plotsPerStretch);
        for (var house = look.Houses.Count - 1; house >= 0; house--)
        {
            foreach (var _ in stretches.BuildNear(root.Transform, house))
            {
            }
        }
        var triangles = new List<string>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.GameObject.Name != name && !renderer.GameObject.Name.StartsWith(name + " ", StringComparison.Ordinal))
            {
                continue;
            }
            var mesh = renderer.Mesh!;
            var skip = withoutStrips * Primitives.Cube.TriangleCount * 3;
            for (var t = skip; t < mesh.Triangles.Length; t += 3)
            {
                triangles.Add(string.Join(" ", Enumerable.Range(0, 3).Select(k => Corner(mesh, mesh.Triangles[t + k]))));
            }
        }
        triangles.Sort(StringComparer.Ordinal);
        return triangles;
    }

    private static string Corner(Mesh mesh, int index) => $"{mesh.Vertices[index]:F3}/{mesh.Colors[index]}";
}
