/*
 * Checks the catalogue of art pieces at object level, with no host or window: what a piece builds,
 * which child objects can be found in it, and whether defect looks, repair models and repair icons
 * agree. The piece names carry the rules, since a broken model has the bare name and its repair
 * variants add .cheap, .fair or .fine. Tests that build a piece make their own Runtime and a
 * parent object in it, so no scene state passes from one test to another. Child objects are looked
 * up through Find, by path.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Art.Tests;

public sealed class ArtPiecesTests
{
    /// <summary>
    /// The rows come from the catalogue itself, so a newly added piece is tested without any change
    /// here.
    /// </summary>
    public static TheoryData<string> AllNames => [.. ArtPieces.Names];

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Create_EveryPiece_BuildsUnderItsParentWithMeshesTheDrawerTakes(string name)
    {
        using var runtime = new Runtime();
        var parent = new GameObject(runtime, "Room");

        var piece = ArtPieces.Create(name, parent.Transform);

        Assert.Equal(name, piece.Name);
        Assert.Same(parent.Transform, piece.Transform.Parent);
        var renderers = piece.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        // A missing mesh and a mesh without triangles both fail here, so the next check can read
        // r.Mesh without testing for null.
        Assert.All(renderers, r => Assert.True(r.Mesh is { } mesh && mesh.Triangles.Length > 0, $"{name}: {r.GameObject.Name} draws nothing"));
        // The drawer indexes a mesh's vertices with 16 bits.
        Assert.All(renderers, r => Assert.InRange(r.Mesh!.VertexCount, 3, ushort.MaxValue));
    }

    [Fact]
    public void Create_UnknownName_ThrowsNamingIt()
    {
        using var runtime = new Runtime();
        var parent = new GameObject(runtime, "Room");

        var error = Assert.Throws<KeyNotFoundException>(() => ArtPieces.Create("sofa.gold", parent.Transform));

        Assert.Contains("sofa.gold", error.Message);
    }

    [Fact]
    public void RepairVariants_EachComeWithTheirBrokenModelAndBothOtherGrades()
    {
        var names = ArtPieces.Names.ToHashSet();
        // Cuts each dotted name at its last dot, so "hole.cheap" and "hole.fine" both give "hole",
        // and Distinct keeps one. Names without a dot are passed over, as they may be pieces with
        // no repair.
        var items = names.Where(n => n.Contains('.')).Select(n => n[..n.LastIndexOf('.')]).Distinct().ToList();

        // Assert.All passes on an empty list, so this stops the test from succeeding with nothing
        // checked.
        Assert.NotEmpty(items);
        // The first argument is the superset: all four names must be in the catalogue, while
        // further grades would still pass.
        Assert.All(items, item => Assert.Subset(names, new HashSet<string> { item, $"{item}.cheap", $"{item}.fair", $"{item}.fine" }));
    }

    [Fact]
    public void BrokenRepairModels_HaveAButtonPointAboveWhatTheyDraw()
    {
        using var runtime = new Runtime();
        var room = new GameObject(runtime, "Room");
        // The room is moved and turned away from the origin, so the height comparison below has to
        // hold in a placed room too, not just at the origin.
        room.Transform.SetPositionAndRotation(new Vector3(3f, 1f, -2f), MathUtil.Euler(0f, 90f, 0f));
        var broken = ArtPieces.Names.Where(n => ArtPieces.Contains(n + ".fine")).ToList();

        Assert.All(broken, name =>
        {
            var piece = ArtPieces.Create(name, room.Transform);
            var button = Find(piece.Transform, "Button");
            Assert.True(button is not null, $"{name} has no Button point");
            var top = piece.GetComponentsInChildren<MeshRenderer>().Max(r => r.WorldBounds.Max.Y);
            // Both ends are allowed: with a highest drawn point of 1.8, the button may stand from
            // 1.8 to 2.1.
            Assert.InRange(button.Position.Y, top, top + 0.3f);
        });
    }

    /// <summary>The children that rooms hang use feedback on (animation targets, particle points, loose physics pieces).</summary>
    [Theory]
    [InlineData("crack", "Dust")]
    [InlineData("damp-stain", "Drip")]
    [InlineData("mould", "Spores")]
    [InlineData("broken-tile", "Chips/Chip 1", "Chips/Chip 3")]
    [InlineData("bare-wires", "Wires", "Wires/Spark")]
    [InlineData("leaking-pipe", "Drip")]
    [InlineData("cracked-window", "Shards/Shard 1", "Shards/Shard 3", "Glint")]
    [InlineData("rotten-board", "Board", "Dust")]
    [InlineData("loose-socket", "Plate", "Spark")]
    [InlineData("hole", "Debris/Chunk 1", "Debris/Chunk 3", "Dust")]
    [InlineData("sagging-shelf", "Shelf", "Shelf/Books/Book 1", "Shelf/Books/Book 2", "Dust")]
    [InlineData("dripping-tap", "Handle", "Drip")]
    [InlineData("broken-hinge", "Door", "Screw")]
    [InlineData("blocked-drain", "Water", "Bubbles")]
    [InlineData("woodworm-beam", "Dust")]
    [InlineData("torn-carpet", "Flap", "Dust")]
    [InlineData("broken-light", "Fitting", "Fitting/Bulb")]
    [InlineData("hand", "Arm", "Arm/Beam")]
    public void Create_Piece_HasTheChildrenItsFeedbackUses(string name, params string[] paths)
    {
        using var runtime = new Runtime();
        var piece = ArtPieces.Create(name, new GameObject(runtime, "Room").Transform);

        Assert.All(paths, path => Assert.True(Find(piece.Transform, path) is not null, $"{name} has no child '{path}'"));
    }

    // Loose pieces a physics feedback may throw; they are parts of defects, not defects of their own.
    private static readonly HashSet<string> s_loosePieces = ["tile-chip", "glass-shard", "plaster-chunk", "splinter"];

    [Fact]
    public void EveryDefectLook_HasARepairKindWithItsBrokenModelThreeVariantsAndTheirOwnIcons()
    {
        var looks = DefectArt.Pieces.Concat(FittingDefectArt.Pieces).Select(piece => piece.Name).Where(name => !s_loosePieces.Contains(name)).ToList();

        // Sorting both sides makes order irrelevant, yet a look without a repair, a key without a
        // look, or a name listed twice among the pieces still fails.
        Assert.Equal(looks.Order(), DefectRepairs.ByLook.Keys.Order());
        // Several looks may share one repair, so Distinct checks each repair once.
        Assert.All(DefectRepairs.ByLook.Values.Distinct(), repair =>
        {
            Assert.True(ArtPieces.Contains(repair), $"{repair} has no broken model");
            // Starts empty for each repair, so the three grades are compared with each other and
            // not with the icons of other repairs.
            var pictures = new List<byte[]>();
            foreach (var grade in (string[])["cheap", "fair", "fine"])
            {
                Assert.True(ArtPieces.Contains($"{repair}.{grade}"), $"{repair}.{grade} is not drawn");
                var icon = RepairIcons.Get($"{repair}.{grade}").Pixels;
                // The unknown repair is asked for in the same grade, so a difference due to the
                // grade alone cannot pass for a drawing of its own.
                Assert.False(icon.AsSpan().SequenceEqual(RepairIcons.Get($"no-such-repair.{grade}").Pixels), $"{repair}.{grade} has only the stand-in hammer for an icon");
                Assert.DoesNotContain(pictures, other => other.AsSpan().SequenceEqual(icon));
                pictures.Add(icon);
            }
        });
    }

    /// <summary>
    /// Walks down one path segment at a time through direct children: "Chips/Chip 1" finds "Chips"
    /// under the start, then "Chip 1" under that. The first child with the exact name wins, and a
    /// missing segment ends the walk with null.
    /// </summary>
    private static Transform? Find(Transform from, string path)
    {
        var at = from;
        foreach (var name in path.Split('/'))
        {
            at = at.Children.FirstOrDefault(child => child.GameObject.Name == name);
            if (at is null)
            {
                return null;
            }
        }
        return at;
    }
}
