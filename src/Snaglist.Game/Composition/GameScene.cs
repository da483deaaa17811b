using Snaglist.Engine.Core;
using Snaglist.Game.Composition.Content;

namespace Snaglist.Game.Composition;

/// <summary>
/// The game scene as a designer would author it, built section by section from the content behind the
/// loader's bar: the cameras, the state machine with its installers, the levels, the services and the canvas.
/// It wakes only when the loader allows it.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The game's sections, in the order they are built; each may wire to what the ones before it built.</summary>
    public static IReadOnlyList<IGameSceneSection> Sections { get; } =
        [new CamerasSection(), new FlowSection(), new LevelsSection(), new ServicesSection(), new AudioSection(), new UiSection(), new RepairSection(), new PlayerSection(), new DesktopSection()];

    /// <summary>Builds the game's scene, one section a step, reporting the share built after each.</summary>
    public static IEnumerable<object?> Build(Runtime runtime, GameSetup setup) => Build(runtime, setup, Sections);

    /// <summary>Builds a scene of the given sections over the content of <paramref name="setup"/>.</summary>
    public static IEnumerable<object?> Build(Runtime runtime, GameSetup setup, IReadOnlyList<IGameSceneSection> sections)
    {
        var parts = new GameSceneParts(runtime, setup, GameContent.Load(setup.ContentFolder));
        new GameObject(runtime, "Scene Context").AddComponent<SceneContext>().InstallExtras = container => container.Bind(parts.Content.Tuning);
        for (var i = 0; i < sections.Count; i++)
        {
            sections[i].Build(parts);
            yield return (i + 1f) / sections.Count;
        }
    }
}
