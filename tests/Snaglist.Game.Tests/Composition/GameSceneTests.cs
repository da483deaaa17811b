/*
 * Builds the game scene from chosen lists of sections and checks how they depend on each other.
 * Sections run in list order, each binding parts that later ones fetch from the shared SceneBuild,
 * so a section placed too early fails by name. Two tests use short lists to bring about that
 * failure. The third runs the real list with a capturing section at its end, and steps the load to
 * the point where all is built but nothing is awake.
 */
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Storage;
using Snaglist.Game.Common;
using Snaglist.Game.Composition;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Houses;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Composition;

public sealed class GameSceneTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-sections-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ASectionBuiltBeforeThePartsItWiresTo_FailsNamingTheMissingPartAndTheSection()
    {
        using var world = new GameWorld();
        var setup = new GameSetup(FixtureContent.Write(Path.Combine(_folder, "content")), new DataSaver(new PreferenceStore(_folder, world.Runtime.Log)));

        // The levels section puts its installer on the state machine's object, which the flow section makes.
        var error = Assert.Throws<InvalidOperationException>(() => GameScene.Build(world.Runtime, setup, [new CamerasSection(), new LevelsSection()]).ToList());

        // The cameras section makes no state machine, so the message must name both the part that
        // is absent and the section that asked for it.
        Assert.Contains("LevelsSection needs the game scene's GameStatesManager, which no section before it bound", error.Message);
    }

    [Fact]
    public void ASectionAskingForWhatNoEarlierSectionBound_FailsNamingBoth_WhileWhatAnEarlierOneBoundIsThere()
    {
        using var world = new GameWorld();
        var setup = new GameSetup(FixtureContent.Write(Path.Combine(_folder, "content")), new DataSaver(new PreferenceStore(_folder, world.Runtime.Log)));
        var asking = new Asking();

        // ToList runs the build through all its steps; the exception comes from inside a section
        // as the steps are taken.
        var error = Assert.Throws<InvalidOperationException>(() => GameScene.Build(world.Runtime, setup, [new CamerasSection(), asking]).ToList());

        // The brain was fetched before the failing request, so a value here shows that what the
        // cameras section bound was there to be found.
        Assert.NotNull(asking.Brain);
        Assert.Equal("Asking needs the game scene's SettingsView, which no section before it bound: build the section that makes it first.", error.Message);
    }

    [Fact]
    public void TheBuild_EndsWithTheStreetBuiltAsleep_UnderTheLevelContainer()
    {
        using var world = new GameWorld();
        var setup = new GameSetup(FixtureContent.Write(Path.Combine(_folder, "content")), new DataSaver(new PreferenceStore(_folder, world.Runtime.Log)));
        var capture = new Capture();

        // The capture comes last in the list, so the parts it keeps include those of all the real
        // sections.
        var load = world.Runtime.LoadSceneAsync(GameScene.Name, GameScene.Build(world.Runtime, setup, [.. GameScene.Sections, capture]));
        var progress = new List<float>();
        // Stops at the built mark, before the scene is woken, since the sleeping state is what the
        // test examines. A load error or 600 frames, ten seconds at this step, also ends the loop.
        for (var frame = 0; frame < 600 && load.Progress < SceneLoadOperation.BuiltProgress && load.Error is null; frame++)
        {
            world.Runtime.Step(1f / 60f);
            progress.Add(load.Progress);
        }

        var street = Assert.Single(capture.Parts!.Creator.container.Children).GameObject;
        Assert.Equal("street", street.Name);
        // Still inactive: the street is prepared during the build but not shown by it.
        Assert.False(street.ActiveSelf);
        Assert.Equal(2, street.GetComponent<Outdoor>()!.houses.Length);
        Assert.True(capture.Parts.Creator.IsPrepared("street"));
        Assert.Null(load.Error);
        // Built is not finished: the load completes only with a later step, which this test does
        // not take.
        Assert.False(load.IsDone);
        // Equal to its own sorted copy, so the progress never went backwards from one frame to the
        // next.
        Assert.Equal(progress.Order(), progress);
    }

    private sealed class Capture : IGameSceneSection
    {
        /// <summary>
        /// Null until the section has been built, and read by the test after the build is over.
        /// </summary>
        public BuiltParts? Parts { get; private set; }

        public void Build(SceneBuild build) => Parts = new BuiltParts(build);
    }

    // Takes the brain the cameras section bound, then the settings drawer that only a later section makes.
    private sealed class Asking : IGameSceneSection
    {
        public CameraBrain? Brain { get; private set; }

        public void Build(SceneBuild build)
        {
            // Stored before the second request, which throws, so that the test can still see it.
            Brain = build.Get<CameraBrain>();
            build.Get<SettingsView>();
        }
    }
}
