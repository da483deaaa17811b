/*
 * Checks that GetLoop wraps 7 of 3 to 1 but returns negative indices, and any index with a zero
 * count, unchanged.
 */
using Snaglist.Game.Common;

namespace Snaglist.Game.Tests.Common;

public sealed class IndexNormalizerTests
{
    [Theory]
    [InlineData(7, 3, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, 0)]
    [InlineData(-1, 3, -1)]
    [InlineData(5, 0, 5)]
    [InlineData(0, 0, 0)]
    public void GetLoop_WrapsIndicesAtOrPastTheCount(int index, int count, int expected)
    {
        Assert.Equal(expected, IndexNormalizer.GetLoop(index, count));
    }
}
