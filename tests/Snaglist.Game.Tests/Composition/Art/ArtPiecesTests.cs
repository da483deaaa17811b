/*
 * Builds each named art piece under a parent object and checks its name, its place in the
 * hierarchy and that its renderers have triangles to draw; a name that is not known must throw
 * instead. Each test has a runtime of its own.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition.Art;

namespace Snaglist.Game.Tests.Composition.Art;

public sealed class ArtPiecesTests
{
    /// <summary>
    /// Each name becomes a case of its own, so a piece added to Names is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> AllNames => [.. ArtPieces.Names];

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Create_EveryPiece_BuildsUnderItsParentWithAVisibleMesh(string name)
    {
        using var runtime = new Runtime();
        var parent = new GameObject(runtime, "Room");

        var piece = ArtPieces.Create(name, parent.Transform);

        Assert.Equal(name, piece.Name);
        Assert.Same(parent.Transform, piece.Transform.Parent);
        var renderers = piece.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.Mesh is { } mesh && mesh.Triangles.Length > 0, $"{name}: {r.GameObject.Name} draws nothing"));
    }

    [Fact]
    public void Create_UnknownName_ThrowsNamingIt()
    {
        using var runtime = new Runtime();
        var parent = new GameObject(runtime, "Room");

        // The parent is valid, so only the name can be the cause.
        var error = Assert.Throws<KeyNotFoundException>(() => ArtPieces.Create("sofa.gold", parent.Transform));

        Assert.Contains("sofa.gold", error.Message);
    }
}
