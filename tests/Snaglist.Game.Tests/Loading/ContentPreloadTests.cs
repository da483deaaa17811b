/*
 * Checks how content read ahead of time is handed over by ContentPreload. Start begins a reading
 * early, Begin gives access to its early stage, and Take delivers the finished content for a
 * folder. The tests pin down that a reading serves only its own folder, is given out once, and is
 * shared between Begin and Take.
 */
using Snaglist.Engine.Core;
using Snaglist.Game.Content;
using Snaglist.Game.Loading;

namespace Snaglist.Game.Tests.Loading;

public sealed class ContentPreloadTests : IDisposable
{
    private readonly string _empty = Directory.CreateTempSubdirectory("snaglist-preload-").FullName;
    private readonly Runtime _runtime = new();

    public void Dispose()
    {
        _runtime.Dispose();
        Directory.Delete(_empty, recursive: true);
    }

    [Fact]
    public async Task Take_OfAnotherFolder_ReadsThatFolder_NotTheOneReadAhead()
    {
        var preload = _runtime.Module<ContentPreload>();
        preload.Start(null);

        // The folder is empty, so only a real reading of it can fail with catalogue.json among the
        // problems. Handing out the reading made ahead would not throw.
        var error = await Assert.ThrowsAsync<ContentException>(() => preload.Take(_empty));

        Assert.Contains(error.Problems, problem => problem.File == "catalogue.json");
    }

    [Fact]
    public async Task Take_HandsTheReadingOutOnce_SoALaterBuildReadsTheFilesAsTheyAreThen()
    {
        var preload = _runtime.Module<ContentPreload>();
        preload.Start(null);

        var first = await preload.Take(GameContent.DefaultFolder);
        // The first Take used up the reading made ahead, so this one must produce a new object.
        var second = await preload.Take(GameContent.DefaultFolder);

        Assert.Equal(6, first.Catalogue.sets.Count);
        Assert.NotSame(first, second);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheLoadersStage_AndTheGamesContent_AreOnePass_WhetherReadAheadOrNot(bool ahead)
    {
        var preload = _runtime.Module<ContentPreload>();
        if (ahead)
        {
            preload.Start(null);
        }

        var begun = preload.Begin(GameContent.DefaultFolder);
        var content = await preload.Take(GameContent.DefaultFolder);

        Assert.NotNull(begun.Tuning);
        // Same instances, not just equal values, show that Begin and Take share one reading in
        // both cases.
        Assert.Same(begun.Tuning, content.Tuning);
        Assert.Same(begun.Reporting, content.Reporting);
    }
}
