using Snaglist.Engine.Analytics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Storage;
using Snaglist.Game.Autoplay;
using Snaglist.Game.Common;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Content;
using Snaglist.Game.Loading;
using Snaglist.Game.Reporting;

namespace Snaglist.Game.Composition;

/// <summary>Registers the game's two scenes, the loader (build index 0) and the game (1), and starts the loader.</summary>
public static class GameComposition
{
    public const int LoaderIndex = 0;
    public const int GameIndex = 1;

    /// <summary>
    /// Starts the game on the saved values of <paramref name="dataFolder"/> and the content of
    /// <paramref name="contentFolder"/> (the shipped content when null); analytics go to the same folder. The
    /// game scene is built of <paramref name="sections"/>, the game's own when null; <paramref name="debug"/>
    /// adds the developer's overlay; <paramref name="autoplay"/>, when given, has the built-in player play at that pace.
    /// </summary>
    public static SceneLoadOperation Start(Runtime runtime, string dataFolder, string? contentFolder = null,
        IReadOnlyList<IGameSceneSection>? sections = null, bool debug = false, AutoplayPace? autoplay = null)
    {
        runtime.Module<AnalyticsJournal>().Open(dataFolder);
        TessalySetup.Of(runtime).DataFolder = dataFolder;
        var setup = new GameSetup(contentFolder ?? GameContent.DefaultFolder, new DataSaver(new PreferenceStore(dataFolder, runtime.Log)), debug, autoplay);
        return Start(runtime, setup, sections);
    }

    /// <summary>Starts the game on <paramref name="setup"/>, its scene built of <paramref name="sections"/> (the game's own when null).</summary>
    public static SceneLoadOperation Start(Runtime runtime, GameSetup setup, IReadOnlyList<IGameSceneSection>? sections = null)
    {
        var catalog = runtime.Module<SceneCatalog>();
        catalog.Register(LoaderIndex, LoaderScene.Name, () => BuildLoader(runtime, catalog, setup));
        catalog.Register(GameIndex, GameScene.Name, () => GameScene.Build(runtime, setup, sections ?? GameScene.Sections),
            SceneContext.Install, SceneContext.Initialize);
        return catalog.LoadScene(LoaderIndex);
    }

    // The loader starts the content pass the game scene finishes: the reporter's settings and the loader's
    // tuning come from its first stage.
    private static IEnumerable<object?> BuildLoader(Runtime runtime, SceneCatalog catalog, GameSetup setup)
    {
        var pass = runtime.Module<ContentPreload>().Begin(setup.ContentFolder);
        TessalySetup.Of(runtime).Settings = pass.Reporting;
        return LoaderScene.Build(runtime, catalog, pass.Tuning?.Loading, setup.WarmUps);
    }
}
