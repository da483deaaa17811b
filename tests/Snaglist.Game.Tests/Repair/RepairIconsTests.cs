/*
 * Checks the pictures drawn for variant names such as "pipe.fine", where the grade after the last
 * dot decides the stars and the part before it the image.
 */
using Snaglist.Art;
using Snaglist.Game.Content;

namespace Snaglist.Game.Tests.Repair;

/// <summary>The variants' pictures in the purchase cards, for the shipped repair catalogue.</summary>
public sealed class RepairIconsTests
{
    [Fact]
    public void EveryShippedVariant_HasAPictureOfItsOwn_NotTheHammerOfAnUnknownName()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var repair in GameContent.Load(GameContent.DefaultFolder).Repairs)
        {
            for (var i = 0; i < repair.Variants.Count; i++)
            {
                var icon = repair.Variants[i].Icon;
                // Variants are listed from cheap to fine, so the one at 0 must carry one star.
                Assert.Equal(i + 1, RepairIcons.Stars(icon));
                // Keeping the grade gives both pictures the same stars, so a difference must come
                // from the fixture's image.
                var unknown = RepairIcons.Get("no-such-fixture" + icon[icon.LastIndexOf('.')..]);
                Assert.NotEqual(unknown.Pixels, RepairIcons.Get(icon).Pixels);
                Assert.True(seen.Add(Convert.ToBase64String(RepairIcons.Get(icon).Pixels)), $"{icon} looks like another variant");
            }
        }
        // An empty catalogue would pass the loops without checking anything.
        Assert.NotEmpty(seen);
    }

    [Theory]
    [InlineData("pipe.cheap", 1)]
    [InlineData("pipe.fine", 3)]
    [InlineData("pipe", 0)]
    [InlineData("pipe.gold", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void Stars_FollowTheGradeAtTheEndOfTheName(string? name, int stars) => Assert.Equal(stars, RepairIcons.Stars(name));
}
