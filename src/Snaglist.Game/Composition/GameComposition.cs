using Snaglist.Engine.Analytics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Storage;
using Snaglist.Game.Composition.Content;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Composition;

/// <summary>Registers the game's two scenes, the loader (build index 0) and the game (1), and starts the loader.</summary>
public static class GameComposition
{
    public const int LoaderIndex = 0;
    public const int GameIndex = 1;

    /// <summary>
    /// Starts the game on the saved values of <paramref name="dataFolder"/> and the content of
    /// <paramref name="contentFolder"/> (the shipped content when null); analytics go to the same folder.
    /// </summary>
    public static SceneLoadOperation Start(Runtime runtime, string dataFolder, string? contentFolder = null)
    {
        runtime.Module<AnalyticsJournal>().Open(dataFolder);
        return Start(runtime, new GameSetup(contentFolder ?? GameContent.DefaultFolder, new DataSaver(new PreferenceStore(dataFolder))));
    }

    public static SceneLoadOperation Start(Runtime runtime, GameSetup setup)
    {
        var catalog = runtime.Module<SceneCatalog>();
        catalog.Register(LoaderIndex, LoaderScene.Name, () => LoaderScene.Build(runtime));
        catalog.Register(GameIndex, GameScene.Name, () => GameScene.Build(runtime, setup), SceneContext.Install, SceneContext.Initialize);
        return catalog.LoadScene(LoaderIndex);
    }
}
