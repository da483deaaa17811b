
/*
 * Compares house icons by reference to check that they are reused, and by pixel content to check
 * that they differ.
 */
namespace Snaglist.Art.Tests;

public sealed class HouseIconsTests
{
    [Fact]
    public void Get_DrawsEachNameOnce_AndTellsTheHousesApart()
    {
        var cottage = HouseIcons.Get("cottage");

        Assert.Same(cottage, HouseIcons.Get("cottage"));
        Assert.Equal((HouseIcons.Size, HouseIcons.Size), (cottage.Width, cottage.Height));
        Assert.NotEqual(cottage.Pixels, HouseIcons.Get("lighthouse").Pixels);
    }

    [Fact]
    public void Get_DrawsEveryHouseOfTheStreetItsOwnPicture()
    {
        string[] houses = ["cottage", "townhouse", "bungalow", "flat", "farmhouse", "villa"];
        // The picture for an unknown name joins the list, so a house that merely falls back to it
        // fails. That makes seven pictures and 21 pairs.
        var pictures = houses.Select(name => HouseIcons.Get(name).Pixels).Append(HouseIcons.Get("no-such-house").Pixels).ToList();

        for (var i = 0; i < pictures.Count; i++)
        {
            // Starting after i compares each pair once and never a picture with itself.
            for (var j = i + 1; j < pictures.Count; j++)
            {
                Assert.False(pictures[i].AsSpan().SequenceEqual(pictures[j]), $"picture {i} and picture {j} are the same");
            }
        }
    }

    [Fact]
    public void Get_OfAnUnknownName_GivesAPlainHouseThatFillsItsBadge()
    {
        // Pixels take four bytes with alpha last, so the loop visits indices 3, 7, 11 and so on.
        var icon = HouseIcons.Get("no-such-house");

        // Opaque everywhere, so a round image shows a full badge.
        for (var alpha = 3; alpha < icon.Pixels.Length; alpha += 4)
        {
            Assert.Equal(255, icon.Pixels[alpha]);
        }
        Assert.Same(HouseIcons.Get(null), HouseIcons.Get(""));
    }
}
