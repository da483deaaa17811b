/*
 * Tests the recolouring of a room's shared materials by level, and the tidying of the scheme
 * settings. Room builds four meshes over two Material objects, gives the controller its settings
 * and then hands it the room through Use, before any call to UpdateColors. The tests keep the wall
 * and floor references and read their colours after the update. The last test works on
 * ColorsSettings alone, without a controller.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Colors;
using static Snaglist.Game.Services.Colors.ColorsSettings;

namespace Snaglist.Game.Tests.Levels;

public sealed class ColorsControllerTests : IDisposable
{
    private static readonly Color[] s_schemeColors = [Color.FromHex("#FF0000"), Color.FromHex("#00FF00"), Color.FromHex("#0000FF")];

    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Without a key the pair uses MaterialHashes.Color, which recolours the whole material; a
    /// shade key limits the change to that one shade.
    /// </summary>
    private static MaterialColorKeyPair Pair(string material, string? key = null) => new() { material = material, colorKey = key ?? MaterialHashes.Color };

    // Three schemes over the "wall" material: red, green, blue.
    private static ColorsSettings ThreeSchemes()
        => new()
        {
            materials = [Pair("wall")],
            levelsColorSchemes = [.. s_schemeColors.Select(color => new LevelColorScheme { materialsColors = [new MaterialColorsPair { material = Pair("wall"), color = color }] })],
        };

    // A room of three walls sharing one material, and a floor of its own.
    private (ColorsController Controller, Material Wall, Material Floor) Room(ColorsSettings settings)
    {
        var room = new GameObject(_world.Runtime, "Room");
        var wall = Material.CreateDirectional(Color.FromHex("#EADCC4"), "wall");
        var floor = Material.CreateDirectional(Color.FromHex("#C8905A"), "floor");
        // The same wall object is listed three times, so the three meshes share one instance and
        // do not hold equal copies.
        foreach (var material in (Material[])[wall, wall, wall, floor])
        {
            var shape = new GameObject(_world.Runtime, material.Name);
            shape.Transform.SetParent(room.Transform, worldPositionStays: false);
            shape.AddComponent<MeshRenderer>().Material = material;
        }
        // Child 2 is the third wall. It is hidden before the controller gets the room, so the
        // recolouring has to reach an inactive object as well.
        room.Transform.GetChild(2).GameObject.SetActive(false);
        var controller = _world.Make<ColorsController>("Colors", c => c.settings = settings);
        controller.Use(room);
        return (controller, wall, floor);
    }

    /// <summary>
    /// Levels count from 1 and schemes repeat as (level − 1) % 3: level 3 gives 2, level 4 wraps to
    /// 0 and level 8 gives 7 % 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    public void UpdateColors_GivesEachLevelItsScheme_RoundAgainPastTheLast(int level, int scheme)
    {
        var (controller, wall, floor) = Room(ThreeSchemes());
        var floorBefore = floor.Front;

        controller.UpdateColors(level);

        Assert.Equal(s_schemeColors[scheme], wall.Front);
        Assert.Equal(s_schemeColors[scheme], wall.GetColor(MaterialProperty.BaseColor));
        Assert.NotEqual(wall.Front, wall.Top);          // still the directional look, shaded per face
        Assert.Equal(floorBefore, floor.Front);
    }

    [Fact]
    public void OneCall_RecoloursEveryObjectOfTheSharedMaterial_InactiveOnesToo()
    {
        var (controller, wall, _) = Room(ThreeSchemes());

        controller.UpdateColors(2);

        var renderers = _world.Runtime.ActiveScene.FindObjectsOfType<MeshRenderer>(includeInactive: true).Where(r => r.Material!.Name == "wall").ToList();
        Assert.Equal(3, renderers.Count);
        Assert.All(renderers, r => Assert.Equal(s_schemeColors[1], r.Material!.Front));
        // The hidden wall must still hold the very same instance: the material is recoloured in
        // place, not swapped for a copy.
        Assert.Same(wall, renderers[2].Material);
    }

    [Fact]
    public void AShadeKey_SetsOnlyThatShade_AndAFlatMaterialStaysFlat()
    {
        var red = s_schemeColors[0];
        var settings = new ColorsSettings
        {
            materials = [Pair("wall", MaterialHashes.TopColor), Pair("floor")],
            levelsColorSchemes = [new LevelColorScheme
            {
                materialsColors = [new() { material = Pair("wall", MaterialHashes.TopColor), color = red }, new() { material = Pair("floor"), color = red }],
            }],
        };
        var (controller, wall, floor) = Room(settings);
        var wallFront = wall.Front;
        // A directional material has a colour per face, so the other three are set to the front
        // colour to make the floor flat before the update.
        foreach (var key in (string[])[MaterialProperty.TopColor, MaterialProperty.RightColor, MaterialProperty.BottomColor])
        {
            floor.SetColor(key, floor.Front);
        }

        controller.UpdateColors(1);

        Assert.Equal(red, wall.Top);
        Assert.Equal(wallFront, wall.Front);
        Assert.Equal([red, red, red, red], [floor.Top, floor.Front, floor.Right, floor.Bottom]);
    }

    [Fact]
    public void WithoutSchemes_NothingChanges()
    {
        var (controller, wall, _) = Room(new ColorsSettings { materials = [Pair("wall")] });
        var before = wall.Version;

        // With no schemes there is nothing to pick for the level, so the call must neither throw
        // nor change the wall's version.
        controller.UpdateColors(1);

        Assert.Equal(before, wall.Version);
    }

    [Fact]
    public void Tidied_GivesEverySchemeOneEntryPerMaterial_AddingWhite_AndDroppingTheUnlisted()
    {
        var schemes = ThreeSchemes().levelsColorSchemes.ToList();
        // The first scheme gains a material that the list below does not name and a second, blue
        // entry for the wall: the two kinds of surplus that Tidied has to remove.
        schemes[0] = schemes[0] with
        {
            materialsColors = [.. schemes[0].materialsColors, new MaterialColorsPair { material = Pair("old"), color = s_schemeColors[2] }, new MaterialColorsPair { material = Pair("wall"), color = s_schemeColors[2] }],
        };

        // No scheme has an entry for "trim", so each must gain a white one. The result follows the
        // order of this list, which puts trim at index 0 and wall at index 1.
        var settings = ColorsSettings.Tidied([Pair("trim"), Pair("wall")], schemes);

        foreach (var (scheme, i) in settings.levelsColorSchemes.Select((s, i) => (s, i)))
        {
            Assert.Equal(["trim", "wall"], scheme.materialsColors.Select(entry => entry.material.material));
            Assert.Equal(Color.White, scheme.materialsColors[0].color);
            Assert.Equal(s_schemeColors[i], scheme.materialsColors[1].color);   // the first entry of a material is kept
        }
    }
}
