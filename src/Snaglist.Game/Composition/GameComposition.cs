using Snaglist.Engine.Analytics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Storage;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Content;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Levels;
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
    /// adds the developer's overlay.
    /// </summary>
    public static SceneLoadOperation Start(Runtime runtime, string dataFolder, string? contentFolder = null,
        IReadOnlyList<IGameSceneSection>? sections = null, bool debug = false)
    {
        runtime.Module<AnalyticsJournal>().Open(dataFolder);
        TessalySetup.Of(runtime).DataFolder = dataFolder;
        var setup = new GameSetup(contentFolder ?? GameContent.DefaultFolder, new DataSaver(new PreferenceStore(dataFolder)), debug);
        return Start(runtime, setup, sections);
    }

    /// <summary>Starts the game on <paramref name="setup"/>, its scene built of <paramref name="sections"/> (the game's own when null).</summary>
    public static SceneLoadOperation Start(Runtime runtime, GameSetup setup, IReadOnlyList<IGameSceneSection>? sections = null)
    {
        TessalySetup.Of(runtime).Settings = ReportingContent.TryRead(setup.ContentFolder);
        var catalog = runtime.Module<SceneCatalog>();
        catalog.Register(LoaderIndex, LoaderScene.Name, () => LoaderScene.Build(runtime, TuningContent.TryRead(setup.ContentFolder)?.Loading, setup.WarmUps));
        catalog.Register(GameIndex, GameScene.Name, () => GameScene.Build(runtime, setup, sections ?? GameScene.Sections),
            SceneContext.Install, SceneContext.Initialize);
        return catalog.LoadScene(LoaderIndex);
    }
}
