using Snaglist.Engine.Storage;
using Snaglist.Game.Composition;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Composition;

public sealed class GameSceneTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-sections-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ASectionBuiltBeforeThePartsItWiresTo_FailsNamingTheMissingPart()
    {
        using var world = new GameWorld();
        var setup = new GameSetup(FixtureContent.Write(Path.Combine(_folder, "content")), new DataSaver(new PreferenceStore(_folder)));

        // The levels section puts its installer on the state machine's object, which the flow section makes.
        var error = Assert.Throws<InvalidOperationException>(() => GameScene.Build(world.Runtime, setup, [new CamerasSection(), new LevelsSection()]).ToList());

        Assert.Contains("Game is not built yet", error.Message);
    }
}
