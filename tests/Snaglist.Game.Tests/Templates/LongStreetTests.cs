using Snaglist.Engine.Rendering;
using Snaglist.Game.Tests.Harness;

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
