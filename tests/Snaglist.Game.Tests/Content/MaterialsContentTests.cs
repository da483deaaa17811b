/*
 * Reads a materials.json on its own against a made-up room whose shapes name "wall" and "trim",
 * and checks the colour schemes and fog colours that come out or the problem reported. Most tests
 * go through the Read helper, which writes the file, runs MaterialsContent.Read and returns its
 * result beside the reader's problems. A faulty file gives null and a problem at the field
 * concerned. The last test loads the shipped content instead.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Game.Content;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Services.Colors;

namespace Snaglist.Game.Tests.Content;

public sealed class MaterialsContentTests : IDisposable
{
    // A room whose shapes name the materials "wall" and "trim".
    private static readonly RoomRecord[] s_rooms =
    [
        new("room",
            [Shape("wall"), Shape("trim"), Shape(null)],
            [], [], new CameraRecord(Vector3.Zero, Quaternion.Identity, 60f, null)),
    ];

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-materials-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Everything but the material is fixed, as these tests turn on the name alone; null makes a
    /// shape that names no material.
    /// </summary>
    private static ShapeRecord Shape(string? material)
        => new(null, false, "cube", "#FFFFFF", material, false, Vector3.Zero, Vector3.Zero, Vector3.One, false);

    /// <summary>
    /// Null for json writes no file, which is how a missing one is tried. In the result, a null
    /// Read means that the file was refused, while a null Fog within it means that no fog colours
    /// were given.
    /// </summary>
    private ((ColorsSettings Colors, ScriptableColors? Fog)? Read, List<string> Problems) Read(string? json)
    {
        if (json is not null)
        {
            File.WriteAllText(Path.Combine(_folder, MaterialsContent.FileName), json);
        }
        var reader = new ContentReader(_folder);
        var read = MaterialsContent.Read(reader, s_rooms);
        return (read, reader.Problems.Select(p => p.ToString()).ToList());
    }

    [Fact]
    public void ASoundFile_GivesEachSchemeItsColoursInTheOrderOfTheMaterials()
    {
        // The scheme gives "trim" before "wall" while the materials list "wall" first, so the
        // result shows whose order is kept. "wall" has no colorKey and comes out with _Color. In
        // the scheme "trim" names no key either; it is matched to _TopColor, the one property it
        // is listed with.
        var (read, problems) = Read("""
            {
              "materials": [ { "material": "wall" }, { "material": "trim", "colorKey": "_TopColor" } ],
              "levelsColorSchemes": [
                { "name": "Warm", "materialsColors": [ { "material": "trim", "color": "#FFFFFF" }, { "material": "wall", "color": "#F5E8CF" } ] }
              ],
              "fogColors": [ "#F5EADA", "#E7EFE3" ]
            }
            """);

        Assert.Empty(problems);
        var (colors, fog) = read!.Value;
        var scheme = Assert.Single(colors.levelsColorSchemes);
        Assert.Equal("Warm", scheme.name);
        Assert.Equal(["wall _Color", "trim _TopColor"], scheme.materialsColors.Select(e => $"{e.material.material} {e.material.colorKey}"));
        Assert.Equal(Color.FromHex("#F5E8CF"), scheme.materialsColors[0].color);
        Assert.Equal(2, fog!.Count);
    }

    [Fact]
    public void WithoutTheFile_ThereAreNoSchemesAndNoFog()
    {
        // The file may be left out: that gives an empty list of schemes and null for the fog, not
        // a problem.
        var (read, problems) = Read(null);

        Assert.Empty(problems);
        Assert.Empty(read!.Value.Colors.levelsColorSchemes);
        Assert.Null(read.Value.Fog);
    }

    /// <summary>
    /// A missing colorKey counts as _Color, so "wall" and "wall" with _Color are the same entry
    /// twice. A scheme has to colour each listed material once and no others, and must name the
    /// property where a material is listed with two. An empty list of materials is accepted, which
    /// leaves the fog as the one fault in the last two cases.
    /// </summary>
    [Theory]
    [InlineData("""{ "materials": [ { "material": "wal" } ] }""", "$.materials[0].material: no room's shapes name a material 'wal'")]
    [InlineData("""{ "materials": [ { "material": "wall", "colorKey": "_Colour" } ] }""", "$.materials[0].colorKey: '_Colour' is not a colour property; use one of _Color, _TopColor, _FrontColor, _RightColor, _BottomColor, _RimColor")]
    [InlineData("""{ "materials": [ { "material": "wall" }, { "material": "wall", "colorKey": "_Color" } ] }""", "$.materials[1]: 'wall' with _Color is listed twice")]
    [InlineData("""{ "levelsColorSchemes": [] }""", "$.materials: is missing")]
    [InlineData("""{ "materials": [ { "material": "wall" } ], "levelsColorSchemes": [ { "materialsColors": [] } ] }""", "$.levelsColorSchemes[0].materialsColors: gives no colour for 'wall' (_Color)")]
    [InlineData("""{ "materials": [ { "material": "wall" } ], "levelsColorSchemes": [ { "materialsColors": [ { "material": "wall", "color": "#F5E8CF" }, { "material": "trim", "color": "#FFFFFF" } ] } ] }""", "$.levelsColorSchemes[0].materialsColors[1].material: 'trim' is not one of the listed materials")]
    [InlineData("""{ "materials": [ { "material": "wall" } ], "levelsColorSchemes": [ { "materialsColors": [ { "material": "wall", "color": "beige" } ] } ] }""", "$.levelsColorSchemes[0].materialsColors[0].color: 'beige' is not a colour (#RRGGBB or #RRGGBBAA)")]
    [InlineData("""{ "materials": [ { "material": "wall" } ], "levelsColorSchemes": [ { "materialsColors": [ { "material": "wall", "color": "#F5E8CF" }, { "material": "wall", "color": "#FFFFFF" } ] } ] }""", "$.levelsColorSchemes[0].materialsColors[1]: 'wall' with _Color is given a colour twice")]
    [InlineData("""{ "materials": [ { "material": "wall" }, { "material": "wall", "colorKey": "_TopColor" } ], "levelsColorSchemes": [ { "materialsColors": [ { "material": "wall", "color": "#F5E8CF" }, { "material": "wall", "colorKey": "_TopColor", "color": "#FFFFFF" } ] } ] }""", "$.levelsColorSchemes[0].materialsColors[0].colorKey: 'wall' is listed with more than one property; say which")]
    [InlineData("""{ "materials": [], "fogColors": [] }""", "$.fogColors: is empty; give a colour at least, or leave it out")]
    [InlineData("""{ "materials": [], "fogColors": [ "#F5EADA", null ] }""", "$.fogColors[1]: is missing")]
    public void AFaultyFile_IsReportedAtItsField(string json, string expected)
    {
        var (read, problems) = Read(json);

        // One problem is enough to withhold the whole result; no half-read settings are handed on.
        Assert.Null(read);
        Assert.Equal("materials.json " + expected, Assert.Single(problems));
    }

    [Fact]
    public void AMaterialListedWrongly_IsReportedWhereItIsListed_NotAgainInEverySchemeThatColoursIt()
    {
        // "rust" still counts as listed after its fault is reported, so the scheme that colours it
        // is not blamed as well.
        var (_, problems) = Read("""{ "materials": [ { "material": "wall" }, { "material": "rust" } ], "levelsColorSchemes": [ { "materialsColors": [ { "material": "wall", "color": "#F5E8CF" }, { "material": "rust", "color": "#884422" } ] } ] }""");

        Assert.Equal(["materials.json $.materials[1].material: no room's shapes name a material 'rust'"], problems);
    }

    [Fact]
    public void WithRoomsThatHaveProblems_TheMaterialsAreNotHeldAgainstThem_AndANoteSaysSo()
    {
        // Written here and not through the Read helper, because that one passes s_rooms, and this
        // test needs null in place of the rooms.
        File.WriteAllText(Path.Combine(_folder, MaterialsContent.FileName),
            """{ "materials": [ { "material": "rust" } ], "levelsColorSchemes": [ { "materialsColors": [ { "material": "rust", "color": "#884422" } ] } ] }""");
        var reader = new ContentReader(_folder);

        MaterialsContent.Read(reader, null);

        // Against s_rooms "rust" would be a fault, as the test above shows. Without rooms that
        // cannot be judged, so one note takes the place of the complaint, and it carries no $ path
        // because it concerns the file as a whole.
        Assert.Equal(["materials.json: not checked against the rooms, which have problems"], reader.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void TheShippedSchemes_ColourWhatTheShippedRoomsName()
    {
        var content = GameContent.Load(GameContent.DefaultFolder);

        Assert.True(content.Colors.levelsColorSchemes.Count >= 2);
        // Equal counts follow from the rule that a scheme gives each listed material a colour
        // once.
        Assert.All(content.Colors.levelsColorSchemes, scheme => Assert.Equal(content.Colors.materials.Count, scheme.materialsColors.Count));
        Assert.True(content.FogColors!.Count >= 1);
    }
}
