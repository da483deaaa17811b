using Snaglist.Engine.Analytics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Gameplay.Input;
using Snaglist.Game.Houses;
using Snaglist.Game.Loading;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.Composition;

/// <summary>
/// The game scene as a designer would author it, built section by section from the content behind the
/// loader's bar: the cameras, the state machine with its installers, the levels, the services and the canvas,
/// then the street, prepared asleep with its meshes uploaded. It wakes only when the loader allows it.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    // The share of a loader frame the build behind it takes: the bar and its text draw in the rest.
    private const double LoaderFrameMilliseconds = 12;

    /// <summary>The game's sections, in the order they are built; each may wire to what the ones before it built.</summary>
    public static IReadOnlyList<IGameSceneSection> Sections { get; } =
        [new CamerasSection(), new FlowSection(), new LevelsSection(), new ServicesSection(), new AudioSection(), new ColorsSection(), new UiSection(), new RepairSection(), new PlayerSection(), new AutoplaySection(), new DesktopSection(), new SettingsSection()];

    /// <summary>Builds the game's scene, one section a step, reporting the share built after each.</summary>
    public static IEnumerable<object?> Build(Runtime runtime, GameSetup setup) => Build(runtime, setup, Sections);

    /// <summary>Builds a scene of the given sections over the content of <paramref name="setup"/>.</summary>
    public static IEnumerable<object?> Build(Runtime runtime, GameSetup setup, IReadOnlyList<IGameSceneSection> sections)
    {
        // The content is read on a worker, started ahead by the executable where it could be; the bar waits for it.
        var reading = runtime.Module<ContentPreload>().Take(setup.ContentFolder);
        while (!reading.IsCompleted)
        {
            yield return null;
        }
        var content = reading.GetAwaiter().GetResult();
        // The build's warm-ups (pictures drawn on workers, the physics' scene) run beside it; it ends with them.
        var warmUps = WarmUps.Start(WarmUpContext.GameBuild(runtime, content), setup.WarmUps);
        var context = new GameObject(runtime, "Scene Context").AddComponent<SceneContext>();
        var build = new SceneBuild(runtime, setup, content, context.Container);
        build.Bind(content.Tuning);
        BindRuntimeServices(runtime, build.Container);
        // The sections and then the street, which the menu shows, built and uploaded now so that the first
        // frames of play only wake them: as many steps a frame as fit in the share the bar leaves.
        var afterSections = new WarmUpSet[1];
        foreach (var step in FrameBudget.Spread(Steps(build, sections, afterSections), LoaderFrameMilliseconds))
        {
            yield return step;
        }
        while (!warmUps.IsDone || afterSections[0]?.IsDone == false)
        {
            yield return null;
        }
        // No step of its own after this: the frame that ends the build also wakes the scene, if the loader lets it.
        warmUps.End();
        afterSections[0]?.End();
    }

    // The sections are most of the steps, each reporting the share built; the warm-ups that wait on what they
    // bound (the street's build and uploads behind the bar) are the last share.
    private static IEnumerable<object?> Steps(SceneBuild build, IReadOnlyList<IGameSceneSection> sections, WarmUpSet[] afterSections)
    {
        var steps = sections.Count + 1f;
        for (var i = 0; i < sections.Count; i++)
        {
            build.Section = sections[i].GetType().Name;
            sections[i].Build(build);
            yield return (i + 1f) / steps;
        }
        build.Section = Name;
        var built = afterSections[0] = WarmUps.Start(WarmUpContext.SceneBuilt(build.Runtime, build.Content, build.Container), build.Setup.WarmUps);
        foreach (var step in built.Steps)
        {
            yield return step;
        }
    }

    /// <summary>
    /// A container of the runtime's own services alone, as the scene binds them, for trees built from the
    /// templates without the game scene (the gallery's rooms, say) to be injected from.
    /// </summary>
    public static Container RuntimeServices(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var container = new Container();
        BindRuntimeServices(runtime, container);
        return container;
    }

    // The runtime's own services that the scene's components are injected with. None of them does anything on
    // being made, so they are bound here, ahead of the sections; the audio system, which joins the frame when it
    // is made, is bound by the audio section where the scene first uses it.
    private static void BindRuntimeServices(Runtime runtime, Container container)
    {
        container.Bind(runtime.Module<MeshWarmup>());
        container.Bind(runtime.Module<RenderSettings>());
        container.Bind(runtime.Module<HapticsSystem>());
        container.Bind(runtime.Module<AnalyticsJournal>());
        container.Bind(runtime.Module<SoundCueEventChannel>());
        container.Bind(runtime.Module<InputEventChannel>());
        container.Bind(runtime.Module<DefectUsedEventChannel>());
        container.Bind(runtime.Module<RealtorSpeechEventChannel>());
        container.Bind(runtime.Module<PhysicsWorld>());
    }

}
