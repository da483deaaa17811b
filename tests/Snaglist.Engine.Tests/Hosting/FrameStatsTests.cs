/*
 * Checks which frames FrameStats counts towards the worst play time, and how it reports that
 * figure in the status dictionary.
 */
using Snaglist.Engine.Hosting;

namespace Snaglist.Engine.Tests.Hosting;

public sealed class FrameStatsTests
{
    [Fact]
    public void WorstPlay_CountsOnlyTheFramesAfterTheFirstInteractiveOne()
    {
        var stats = new FrameStats();

        stats.Record(300, interactive: false);
        stats.Record(90, interactive: true);
        var beforePlay = stats.WorstPlayMilliseconds;
        stats.Record(12, interactive: true);
        stats.Record(30, interactive: false);
        stats.Record(8, interactive: true);

        Assert.Null(beforePlay);
        // The 90 ms frame only opens the play period and is left out; the 30 ms one counts
        // although it is not interactive, because it comes later.
        Assert.Equal(30, stats.WorstPlayMilliseconds);
        Assert.Equal(300, stats.WorstMilliseconds);
        var status = new Dictionary<string, object?>();
        stats.WriteStatus(status);
        Assert.Equal(30.0, status["frameTimeWorstPlayMs"]);
    }

    [Fact]
    public void WorstPlay_IsNullInTheStatusWhileTheGameNeverBecameInteractive()
    {
        var stats = new FrameStats();
        stats.Record(5);
        var status = new Dictionary<string, object?>();

        stats.WriteStatus(status);

        // The dictionary's indexer throws for a missing key, so this also requires the entry to be
        // written with a null value.
        Assert.Null(status["frameTimeWorstPlayMs"]);
    }
}
