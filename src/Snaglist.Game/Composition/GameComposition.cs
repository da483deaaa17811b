using Snaglist.Engine.Core;

namespace Snaglist.Game.Composition;

/// <summary>Registers the game's two scenes, the loader (build index 0) and the game (1), and starts the loader.</summary>
public static class GameComposition
{
    public const int LoaderIndex = 0;
    public const int GameIndex = 1;

    public static SceneLoadOperation Start(Runtime runtime)
    {
        var catalog = runtime.Module<SceneCatalog>();
        catalog.Register(LoaderIndex, LoaderScene.Name, () => LoaderScene.Build(runtime));
        catalog.Register(GameIndex, GameScene.Name, () => GameScene.Build(runtime), SceneContext.Install, SceneContext.Initialize);
        return catalog.LoadScene(LoaderIndex);
    }
}
