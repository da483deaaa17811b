using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Content;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Composition.Sections;

/// <summary>The shipped colour schemes, seen on the rooms the game loads.</summary>
public sealed class ColorsSectionTests
{
    private static Material WallOf(GameHarness game, string material)
        => game.Parts.Environment.Room!.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(renderer => renderer.Material!)
            .First(m => m.Name == material);

    // The shipped schemes' accent wall and fog, in their order.
    private static readonly (string AccentWall, string Fog)[] s_schemes = [("#F1DDB8", "#F5EADA"), ("#D5E5CA", "#E7EFE3"), ("#F2D6CB", "#F6E7E1")];

    [Theory]
    [InlineData(0)]   // the first level, in the first scheme
    [InlineData(1)]   // the same room a loop of the catalogue later, in the scheme that level falls on
    public void ALoadedRoom_WearsItsLevelsScheme_AndItsFog(int loops)
    {
        var rooms = GameContent.Load(GameContent.DefaultFolder).Catalogue.sets.Sum(set => set.levels.Count);
        var level = 1 + loops * rooms;
        var (accentWall, fog) = s_schemes[(level - 1) % s_schemes.Length];
        using var game = GameHarness.StartShipped(new Dictionary<string, string>
        {
            [SaveKeys.LevelKey] = level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            [SaveKeys.HouseStatusKey] = "1",
        });
        game.Frames(2);

        Assert.Equal("cottage-living-room", game.Parts.LevelsManager.Info!.Room);
        Assert.Equal(Color.FromHex(accentWall), WallOf(game, "wall-left").Front);
        Assert.Equal(Color.FromHex(fog), game.Runtime.Module<RenderSettings>().FogColor);
        // Floors are no part of any scheme.
        Assert.Equal(Color.FromHex("#C8905A"), WallOf(game, "floor").Front);
    }
}
