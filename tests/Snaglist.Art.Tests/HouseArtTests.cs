/*
 * Builds houses from HouseLook values and inspects the resulting objects without rendering them.
 * Styled houses are measured by vertex count against a plainer copy of the same look, which shows
 * that the options add geometry without fixing exact numbers. The shop sign is checked separately,
 * through its named child and the text it holds.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art.Tests;

public sealed class HouseArtTests
{
    public static TheoryData<string, HouseLook> Styles => new()
    {
        { "walls", new HouseLook { Walls = WallFinish.Stone } },
        { "shop", new HouseLook { ShopFront = true, ShopSign = "Bakery", Windows = WindowLayout.Triple, Walls = WallFinish.Brick, Fence = false } },
        { "columns", new HouseLook { Columns = true, Dormers = 2, Roof = RoofKind.Hip, FenceStyle = FenceStyle.Hedge, Garden = GardenFeatures.Fountain | GardenFeatures.GravelDrive } },
        { "farm", new HouseLook { Porch = true, Walls = WallFinish.Boards, Dormers = 3, FenceStyle = FenceStyle.Rail, Garden = GardenFeatures.Vegetables | GardenFeatures.HayBales, Seed = 1 } },
        { "bay", new HouseLook { Storeys = 1, Width = 8f, Windows = WindowLayout.Triple, BayWindow = true, Roof = RoofKind.Hip } },
    };

    // Each style adds to the plain house of its size, and keeps the broken and mended parts the repair swaps.
    [Theory]
    [MemberData(nameof(Styles))]
    public void EveryStyle_BuildsMoreThanThePlainHouse_WithItsBrokenAndMendedParts(string style, HouseLook look)
    {
        using var runtime = new Runtime();
        // Only the listed options are reset; the rest of the look is copied. The farm's porch, for
        // example, stands in both houses, so it cannot account for the extra vertices.
        var plain = Vertices(HouseArt.Create(runtime, look with { Walls = WallFinish.Plain, ShopFront = false, Columns = false, BayWindow = false, Dormers = 0, FenceStyle = FenceStyle.Picket, Garden = GardenFeatures.None }).Root);

        var house = HouseArt.Create(runtime, look);

        Assert.True(Vertices(house.Root) > plain, $"the {style} house draws nothing of its own");
        Assert.NotEmpty(house.Broken.Transform.Children);
        Assert.Equal(house.Broken.Transform.Children.Count, house.Repaired.Transform.Children.Count);
    }

    [Fact]
    public void AShopFront_CarriesItsNameOnTheFascia_InCapitals()
    {
        using var runtime = new Runtime();

        var house = HouseArt.Create(runtime, new HouseLook { ShopFront = true, ShopSign = " Corner shop " });

        // The name is given with outer spaces and mixed case, so this checks trimming as well as
        // capitals.
        Assert.Equal("CORNER SHOP", house.Root.Transform.Find("Shop Sign")!.GameObject.GetComponent<TextMesh>()!.Value);
        Assert.Null(HouseArt.Create(runtime, new HouseLook()).Root.Transform.Find("Shop Sign"));
    }

    /// <summary>
    /// Inactive objects are included, so the total does not depend on which parts are switched on.
    /// A renderer without a mesh adds zero.
    /// </summary>
    private static int Vertices(GameObject root)
        => root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Sum(renderer => renderer.Mesh?.VertexCount ?? 0);
}
