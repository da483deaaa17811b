using Snaglist.Engine.Core;

namespace Snaglist.Art.Tests;

public sealed class IconPictureTests
{
    // Shapes that straddle the picture's tiles or run past its edges still paint every pixel they cover, and
    // the one painted last wins where two overlap.
    [Theory]
    [InlineData(6f, 6f, 18f, 10f)]
    [InlineData(7f, 0f, 9f, 32f)]
    [InlineData(-5f, -5f, 3f, 40f)]
    [InlineData(20f, 20f, 40f, 40f)]
    public void Render_PaintsEveryPixelARectangleCovers_AcrossTilesAndEdges(float left, float top, float right, float bottom)
    {
        var picture = new IconPicture(32);
        picture.Rectangle(0f, 0f, 32f, 32f, Color.White);
        picture.Rectangle(left, top, right, bottom, Color.Black);

        var pixels = picture.Render().Pixels;

        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                var inside = x >= left && x + 1 <= right && y >= top && y + 1 <= bottom;
                Assert.True(pixels[(y * 32 + x) * 4] == (inside ? 0 : 255), $"pixel ({x}, {y}) should be {(inside ? "black" : "white")}");
            }
        }
    }
}
