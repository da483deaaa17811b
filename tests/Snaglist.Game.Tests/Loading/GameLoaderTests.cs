/*
 * Runs GameLoader on a headless host against a made-up game scene whose build lasts a chosen
 * number of frames. The loader must hold the scene back until the build, the minimum loading time
 * and the wait operations are all done, and its bar shows whichever of time and build is behind.
 * Tests step the host by frames and watch the bar, the pace flag and _activated, which the scene
 * catalogue's callback fills when the scene wakes.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.UI;
using Snaglist.Game.Loading;

namespace Snaglist.Game.Tests.Loading;

public sealed class GameLoaderTests : IDisposable
{
    /// <summary>
    /// Seconds per frame, so ten frames make up a minimum loading time of 1.
    /// </summary>
    private const float Step = 0.1f;
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private Scene? _activated;

    public GameLoaderTests() => _host = new HeadlessHost(_runtime, Step);

    public void Dispose() => _runtime.Dispose();

    // A game scene that takes the given number of frames to build.
    private GameLoader Loader(int buildFrames, float minLoadingTime, params WaitOperation[] waits)
    {
        // The scene is registered before the loader exists, and the loader's fields are set only
        // after AddComponent. Run no frames until this method has returned.
        _runtime.Module<SceneCatalog>().Register(GameLoader.GameSceneIndex, "Game", () => Build(buildFrames),
            activated: scene => _activated = scene);
        var gameObject = new GameObject(_runtime, "Loader");
        var loader = gameObject.AddComponent<GameLoader>();
        loader.minLoadingTime = minLoadingTime;
        loader.waitOperations = waits;
        loader.fill = new GameObject(_runtime, "Fill").AddComponent<Image>();
        loader.fill.FillAmount = 0.25f;
        loader.scenes = _runtime.Module<SceneCatalog>();
        return loader;
    }

    /// <summary>
    /// Yields the build's progress once a frame, ending at 1: four frames give 0.25, 0.5, 0.75 and
    /// 1.
    /// </summary>
    private static IEnumerable<object?> Build(int frames)
    {
        for (var i = 1; i <= frames; i++)
        {
            yield return (float)i / frames;
        }
    }

    [Fact]
    public void FastLoad_TheBarFollowsTheTime_AndTheSceneWaitsForTheMinimumTime()
    {
        var loader = Loader(buildFrames: 1, minLoadingTime: 1f);

        // About 0.5 s of the 1 s has passed. The one-frame build is long done, so a bar at or
        // below 0.5 is following the time.
        _host.RunFrames(5);
        Assert.InRange(loader.fill.FillAmount, 0.3f, 0.5f);
        Assert.Null(_activated);

        _host.RunFrames(9);
        Assert.Equal(1f, loader.fill.FillAmount, 1e-4f);
        Assert.NotNull(_activated);
    }

    [Fact]
    public void SlowLoad_TheBarFollowsTheLoad_AndActivationWaitsForTheBuild()
    {
        var loader = Loader(buildFrames: 40, minLoadingTime: 1f);

        // Time alone would put the bar near 0.8, but the build is only about 8/40 = 0.2 done.
        _host.RunFrames(8);
        Assert.InRange(loader.fill.FillAmount, 0.1f, 0.25f);

        // Now at 18 frames, or 1.8 s, the minimum time is over but the build is only near 18/40 =
        // 0.45, so the scene must still wait.
        _host.RunFrames(10);
        var atMinimumTime = loader.fill.FillAmount;
        Assert.True(atMinimumTime < 0.5f);
        Assert.Null(_activated);

        _host.RunFrames(30);
        Assert.NotNull(_activated);
        // The bar is no longer updated after the minimum time, so it stays where it was although
        // the build went on to its end.
        Assert.Equal(atMinimumTime, loader.fill.FillAmount);
    }

    [Theory]
    [InlineData(1f)] // built early: paced again while only the minimum time holds the bar
    [InlineData(0f)] // no minimum time: unpaced until the game scene wakes
    public void TheBuildRunsUnpaced_AndThePaceComesBackOnceBuiltOrAwake(float minLoadingTime)
    {
        Loader(buildFrames: 4, minLoadingTime);

        _host.RunFrames(2);
        var whileBuilding = _runtime.Application.RunsUnpaced;
        _host.RunFrames(4);
        // Six frames in, the four-frame build is over in both cases. With a minimum time of 1 only
        // 0.6 s has passed, so the scene is not awake yet, and with 0 it already is.
        var built = (Unpaced: _runtime.Application.RunsUnpaced, Awake: _activated is not null);
        _host.RunFrames(10);

        Assert.True(whileBuilding);
        Assert.Equal((false, minLoadingTime == 0f), built);
        Assert.NotNull(_activated);
        Assert.False(_runtime.Application.RunsUnpaced);
    }

    [Fact]
    public void NoMinimumTime_TheBarIsNeverUpdated()
    {
        var loader = Loader(buildFrames: 1, minLoadingTime: 0f);

        _host.RunFrames(5);

        // 0.25 is the fill that the Loader helper set, still untouched.
        Assert.Equal(0.25f, loader.fill.FillAmount);
        Assert.NotNull(_activated);
    }

    [Fact]
    public void WaitOperations_AreActivatedOnce_AndHoldTheSceneBackUntilAllFinish()
    {
        var consent = new GameObject(_runtime, "Consent").AddComponent<ATTrackingWaitOperation>();
        var manual = new GameObject(_runtime, "Manual").AddComponent<ManualWait>();
        var loader = Loader(buildFrames: 1, minLoadingTime: 0.5f, consent, manual);
        Assert.False(loader.OperationsFinished);

        // Two seconds pass, well beyond the build and the 0.5 s minimum, so only the manual wait
        // still holds the scene back.
        _host.RunFrames(20);
        Assert.True(consent.IsFinished);
        Assert.Equal(1, manual.Activations);
        Assert.Null(_activated);

        manual.Finish();
        _host.RunFrames(3);
        Assert.NotNull(_activated);
    }

    [Fact]
    public void NoWaitOperations_AreFinishedAtOnce()
    {
        var loader = Loader(buildFrames: 1, minLoadingTime: 1f);

        // No frame has run yet: an empty list counts as finished from the start.
        Assert.True(loader.OperationsFinished);
    }

    /// <summary>
    /// Counts its activations and finishes only when the test calls Finish, so the test decides how
    /// long the scene is held.
    /// </summary>
    private sealed class ManualWait : WaitOperation
    {
        public int Activations { get; private set; }

        public override void Activate() => Activations++;

        public void Finish() => IsFinished = true;
    }
}
