using System.Numerics;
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

    // A mask is white throughout; its alpha is the share of a pixel's 16 samples the shape takes in, rounded
    // down: none, all, and a pixel the edge at x = 2.5 splits in half.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 255)]
    [InlineData(2, 127)]
    public void Mask_IsWhite_WithTheShareOfSamplesCoveredAsAlpha(int x, byte alpha)
    {
        var pixels = IconPicture.Mask(4, p => p.X >= 2.5f && p.Y < 4f).Pixels;

        var i = (1 * 4 + x) * 4;
        Assert.Equal([255, 255, 255, alpha], pixels[i..(i + 4)]);
    }

    [Fact]
    public void Gear_HasAClearHoleAndSolidRim_AndTeethWithGapsBetween()
    {
        var gear = GearPicture.Get();

        byte Alpha(Vector2 fromCentre) => gear.Pixels[(((int)(GearPicture.Size / 2 + fromCentre.Y)) * GearPicture.Size + (int)(GearPicture.Size / 2 + fromCentre.X)) * 4 + 3];
        Assert.Equal(0, Alpha(Vector2.Zero));
        Assert.Equal(255, Alpha(new Vector2(0.25f * GearPicture.Size, 0f)));
        // At the teeth's radius a gap faces right (+X) and a tooth's middle is half a tooth's turn round from it.
        var tip = 0.44f * GearPicture.Size;
        Assert.Equal(0, Alpha(new Vector2(tip, 0f)));
        var tooth = MathF.PI / 8f;
        Assert.Equal(255, Alpha(new Vector2(tip * MathF.Cos(tooth), tip * MathF.Sin(tooth))));
    }
}
