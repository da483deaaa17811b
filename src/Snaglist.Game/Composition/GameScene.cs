using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition.Content;
using Snaglist.Game.Composition.Content.Rooms;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Composition;

/// <summary>
/// The game scene as a designer would author it, built section by section from the content behind the
/// loader's bar: the cameras, the state machine with its installers, the levels, the services and the canvas,
/// then the street, prepared asleep with its meshes uploaded. It wakes only when the loader allows it.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    private const int PhysicsWarmUpFrames = 8;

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
        var parts = new GameSceneParts(runtime, setup, reading.GetAwaiter().GetResult());
        // The houses' pictures take a while to draw; they are drawn on a worker while the scene is built. The
        // repairs' pictures, wanted only once a room is repaired, go on being drawn after it, on another.
        var icons = Task.Run(() => DrawIcons(parts.Content.Catalogue));
        _ = Task.Run(() => DrawRepairIcons(parts.Content.Repairs));
        var physics = StartPhysicsWarmUp(runtime);
        var physicsFrom = runtime.Time.FrameCount;
        new GameObject(runtime, "Scene Context").AddComponent<SceneContext>().InstallExtras = container => container.Bind(parts.Content.Tuning);
        // The sections and then the street, which the menu shows, built and uploaded now so that the first
        // frames of play only wake them: as many steps a frame as fit in the share the bar leaves.
        foreach (var step in FrameBudget.Spread(Steps(parts, sections), LoaderFrameMilliseconds))
        {
            yield return step;
        }
        while (runtime.Time.FrameCount - physicsFrom < PhysicsWarmUpFrames)
        {
            yield return null;
        }
        runtime.UnloadScene(physics);
        icons.GetAwaiter().GetResult();
        yield return 1f;
    }

    // The sections are most of the steps, each reporting the share built; the street's build and uploads behind
    // the bar are the last share.
    private static IEnumerable<object?> Steps(GameSceneParts parts, IReadOnlyList<IGameSceneSection> sections)
    {
        var steps = sections.Count + 1f;
        for (var i = 0; i < sections.Count; i++)
        {
            sections[i].Build(parts);
            yield return (i + 1f) / steps;
        }
        if (parts.Content.Catalogue.sets is [{ houseInfo: { } first }, ..] && parts.CreatorIfBuilt is { } creator)
        {
            foreach (var step in creator.PrepareOutdoor(first))
            {
                yield return step;
            }
        }
    }

    // The first colliders and bodies a room wakes, and the first steps that move them, would pay for compiling
    // the physics' paths in play: a throwaway box falls onto another in a scene of its own behind the bar, for
    // a few frames of fixed steps while the street is built, and the scene goes again.
    private static Scene StartPhysicsWarmUp(Runtime runtime)
    {
        var building = runtime.ActiveScene;
        var scene = runtime.CreateScene("Physics Warm-up");
        runtime.SetActiveScene(scene);
        var ground = new GameObject(runtime, "Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        var piece = new GameObject(runtime, "Piece");
        piece.Transform.Position = new Vector3(0f, 1.2f, 0f);
        piece.AddComponent<BoxCollider>();
        piece.AddComponent<Rigidbody>();
        runtime.Module<PhysicsWorld>().Raycast(new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY), out _);
        runtime.SetActiveScene(building);
        return scene;
    }

    private static void DrawRepairIcons(IReadOnlyList<RepairRecord> repairs)
    {
        foreach (var repair in repairs)
        {
            foreach (var variant in repair.Variants)
            {
                RepairIcons.Get(variant.Icon);
            }
        }
    }

    private static void DrawIcons(LevelsSettings catalogue)
    {
        foreach (var set in catalogue.sets)
        {
            HouseIcons.Get(set.icon);
        }
    }
}
