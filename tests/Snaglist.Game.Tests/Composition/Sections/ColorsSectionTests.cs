using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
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

    [Theory]
    [InlineData(1, "#F1DDB8", "#F5EADA")]   // the first level, in the first scheme
    [InlineData(6, "#F2D6CB", "#F6E7E1")]   // the same room a loop later, in the third
    public void ALoadedRoom_WearsItsLevelsScheme_AndItsFog(int level, string accentWall, string fog)
    {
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
