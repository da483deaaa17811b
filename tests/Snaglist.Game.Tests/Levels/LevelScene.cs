/*
 * Builds a small playable level scene in memory for tests that need the real loading components
 * working together. The constructor writes JSON content to a temporary folder, loads it, creates
 * the camera, UI and level objects while activation is suspended, binds them in a container,
 * injects them, and finally initialises the manager. Tests then drive the loader and steps through
 * the exposed properties and observe the environment, the counter text and the live camera.
 * Disposing the scene removes the world, the saves and the temporary folder.
 */
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Composition;
using Snaglist.Game.Composition.Content;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Composition.Content;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Levels;

/// <summary>
/// The level loading part of the game scene, built as the game scene builds it but from small content: a
/// street of two houses and a catalogue whose first house has a two-step room ("two") and a one-step room
/// ("one"). Everything is injected, then the catalogue keeper initialised, as the container would.
/// </summary>
internal sealed class LevelScene : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-levels-").FullName;

    /// <summary>
    /// The step goes into the catalogue unchanged and counts from one, so the default of 1 starts a
    /// room at its first step; LevelsManager turns it into a zero-based StepIndex.
    /// </summary>
    public LevelScene(int step = 1)
    {
        // All the content files must be on disk before GameContent.Load runs, and the room names
        // in the catalogue must match the names given to RoomFixture.Write.
        File.WriteAllText(Path.Combine(_folder, "street.json"), """{ "houses": [ {}, {} ] }""");
        File.WriteAllText(Path.Combine(_folder, "catalogue.json"), $$"""
            { "step": {{step}}, "sets": [
              { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "two" }, { "room": "one" } ] },
              { "houseInfo": { "index": 1, "outdoor": "street" }, "levels": [ { "room": "one" } ] } ] }
            """);
        RoomFixture.Write(_folder, "two", RoomFixture.TwoStepRoom);
        RoomFixture.Write(_folder, "one");
        Content = GameContent.Load(_folder);

        World = new GameWorld();
        var runtime = World.Runtime;
        // Activation waits until the end of this block, so components wake with their fields
        // assigned and their dependencies injected. Moving the injection below the block would let
        // them wake without their services.
        using (runtime.SuspendActivation())
        {
            var camera = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            Brain = camera.AddComponent<CameraBrain>();
            // A zero blend makes a change of camera a cut, so a test need not run frames until a
            // transition ends.
            Brain.DefaultBlend = 0f;

            var canvas = new GameObject(runtime, "UI").AddComponent<Canvas>();
            var levels = new GameObject(runtime, "Levels");
            Manager = levels.AddComponent<LevelsManager>();
            Manager.settings = Content.Catalogue;
            Loader = levels.AddComponent<LevelsLoader>();
            Creator = levels.AddComponent<LevelCreator>();
            Creator.container = new GameObject(runtime, "Level").Transform;
            Creator.templates = Content.Templates;
            Steps = levels.AddComponent<StepsController>();
            Steps.progressPartsBar = ProgressBarViews.BuildStepsBar(canvas.Transform, new Vector2(0f, -400f));
            var counter = new GameObject(runtime, "Counter");
            counter.Transform.SetParent(canvas.Transform, worldPositionStays: false);
            CounterText = counter.AddComponent<Text>();
            Steps.defectsCounter = counter.AddComponent<DefectsCounter>();
            Steps.defectsCounter.countText = CounterText;
            var locations = levels.AddComponent<LocationsProgressLoader>();
            locations.bar = ProgressBarViews.BuildLocationsBar(canvas.Transform, new Vector2(0f, -240f));
            Environment = new GameObject(runtime, "Environment").AddComponent<EnvironmentHolder>();

            var container = new Container();
            // Saves is set by a property initialiser, which runs before the constructor body, so
            // its Saver already exists here.
            container.Bind(Saves.Saver);
            container.BindWithInterfaces(Manager);
            container.BindWithInterfaces(Loader);
            container.BindWithInterfaces(Creator);
            container.BindWithInterfaces(locations);
            container.Bind(Steps);
            container.Bind(Environment);
            // Injection starts after the last binding, because these components may ask for one
            // another and the order of this list should not matter. The environment holder is
            // bound for others to use but is not injected itself.
            foreach (var component in (Component[])[Manager, Loader, Creator, Steps, locations])
            {
                container.Inject(component);
            }
        }
        // Initialising reads the saved progress through the injected saver, so it has to follow
        // the injection loop.
        Manager.Initialize();
    }

    public GameContent Content { get; }

    public GameWorld World { get; }

    public SaveFolder Saves { get; } = new();

    public CameraBrain Brain { get; }

    public LevelsManager Manager { get; }

    public LevelsLoader Loader { get; }

    public LevelCreator Creator { get; }

    public StepsController Steps { get; }

    public Text CounterText { get; }

    public EnvironmentHolder Environment { get; }

    /// <summary>The camera the brain made live in the last frame.</summary>
    public ViewCamera? Live => Brain.ActiveCamera;

    /// <summary>
    /// The world goes first, while the saves its components were given still exist. The delete is
    /// recursive because the folder still holds the content files.
    /// </summary>
    public void Dispose()
    {
        World.Dispose();
        Saves.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
