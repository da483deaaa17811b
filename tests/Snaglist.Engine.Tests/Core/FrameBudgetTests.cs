/*
 * Tests how FrameBudget.Spread runs a lazy sequence of steps, yielding when its time is spent.
 */
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Tests.Core;

public sealed class FrameBudgetTests
{
    [Fact]
    public void Spread_WithNoTimeToSpare_GivesTheFrameBackAfterEveryStep_HandingOnTheLastProgress()
    {
        var yields = FrameBudget.Spread(Steps(), milliseconds: 0).ToList();

        // The third step yields null, so the last known progress, 0.5, is repeated instead.
        Assert.Equal([null, 0.5f, 0.5f, 1f], yields);
    }

    [Fact]
    public void Spread_WithTimeToSpare_RunsEveryStepWithoutYielding()
    {
        var ran = 0;

        // Counting enumerates the lazy sequence, which is what makes the steps run.
        var yields = FrameBudget.Spread(Count(), milliseconds: 60_000).Count();

        Assert.Equal(0, yields);
        Assert.Equal(4, ran);

        IEnumerable<object?> Count()
        {
            for (var i = 0; i < 4; i++)
            {
                ran++;
                yield return null;
            }
        }
    }

    private static IEnumerable<object?> Steps()
    {
        yield return null;
        yield return 0.5f;
        yield return null;
        yield return 1f;
    }
}
