/*
 * Checks how TextMesh lays out a line of block letters and how BlockFont supplies their shapes.
 * Setting Value fills child objects with glyph meshes, which the tests inspect by child index.
 * Glyph meshes are compared by reference, because the font hands out the same mesh for the same
 * character.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Tests.Rendering;

public class TextMeshTests
{
    [Fact]
    public void ChangingTheText_ReusesTheLetters_AndDrawsNothingForSpaces()
    {
        using var runtime = new Runtime();
        var text = new GameObject(runtime, "Sign").AddComponent<TextMesh>();

        text.Value = "2500$";
        var glyphs = text.Transform.ChildCount;
        var first = text.Transform.GetChild(0).GetComponent<MeshRenderer>()!.Mesh;
        text.Value = "SO D";

        Assert.Equal(5, glyphs);
        Assert.Same(BlockFont.Glyph('2'), first);
        // The shorter text leaves the child count at 5, so spare letters are kept for reuse.
        Assert.Equal(5, text.Transform.ChildCount);
        Assert.Equal(3, text.VisibleGlyphCount);
        // Child 2 holds the D, the fourth character, so the space takes up no child.
        Assert.Same(BlockFont.Glyph('D'), text.Transform.GetChild(2).GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void TheLine_IsCentredOnTheOrigin_AtTheAskedHeight()
    {
        using var runtime = new Runtime();
        var text = new GameObject(runtime, "Sign").AddComponent<TextMesh>();
        text.CharacterHeight = 0.7f;

        text.Value = "SOLD";

        var pixel = 0.1f;
        // Height 0.7 over 7 rows makes a pixel 0.1. Letters advance by 6 pixels and the last gap
        // is dropped: 23 pixels, or 2.3.
        Assert.Equal((4 * 6 - 1) * pixel, text.Width, 4);
        // A letter's origin is its lower left corner, so the first one starts at -1.15 and half
        // the height below zero.
        Assert.Equal(-text.Width / 2f, text.Transform.GetChild(0).LocalPosition.X, 4);
        Assert.Equal(-0.35f, text.Transform.GetChild(0).LocalPosition.Y, 4);
        Assert.Equal(0.7f, text.Transform.GetChild(3).GetComponent<MeshRenderer>()!.WorldBounds.Size.Y, 3);
    }

    [Fact]
    public void ALowerCaseOrUnknownCharacter_ShowsAsItsCapitalOrAQuestionMark()
    {
        Assert.Same(BlockFont.Glyph('S'), BlockFont.Glyph('s'));
        Assert.Same(BlockFont.Glyph('?'), BlockFont.Glyph('€'));
        Assert.Null(BlockFont.Glyph(' '));
        Assert.True(BlockFont.IsFilled('1', 2, 0));
        Assert.False(BlockFont.IsFilled('1', 0, 0));
    }
}
