/*
 * Checks that IconCache runs its draw function once per name even when sixteen parallel requests
 * compete for two names.
 */
using Snaglist.Engine.UI;

namespace Snaglist.Art.Tests;

public sealed class IconCacheTests
{
    [Fact]
    public void Get_FromManyThreadsAtOnce_DrawsEachNameOnceAndSharesIt()
    {
        var draws = 0;
        var cache = new IconCache(_ =>
        {
            Interlocked.Increment(ref draws);
            // Holds a draw open long enough for other threads to ask for the same name meanwhile.
            Thread.Sleep(20);
            return new UITexture(1, 1, new byte[4]);
        });

        var pictures = new UITexture[16];
        Parallel.For(0, pictures.Length, i => pictures[i] = cache.Get(i % 2 == 0 ? "pipe.fine" : "tiles.fine"));

        Assert.Equal(2, draws);
        for (var i = 0; i < pictures.Length; i++)
        {
            Assert.Same(pictures[i % 2], pictures[i]);
        }
        Assert.NotSame(pictures[0], pictures[1]);
    }
}
