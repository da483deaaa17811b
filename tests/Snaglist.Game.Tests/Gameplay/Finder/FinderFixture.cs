/*
 * Wires a working finder by hand, without the game scene, for tests of finding, aiming and
 * counting defects. The constructor creates the objects with activation suspended, links and
 * injects them, and only then lets them wake, initializes the step, starts recording events and
 * runs one frame. A test turns the view with LookAt or LookAway, advances with Find, and reads
 * Heard, Haptics, Fill or CounterText. Disposing the fixture disposes the world that owns the
 * runtime.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Haptics;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Gameplay.Finder;
using Snaglist.Game.Levels;
using Snaglist.Game.Services;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Gameplay.Finder;

/// <summary>
/// A player's finder in a small room: the main camera at the origin looking along +Z, a step of two defects
/// five metres ahead (one straight ahead, one three metres to the right) on the defects' layer, a back wall,
/// the aim with its fill and the defects counter. The finder rests 0.5 s, a count of 30 frames.
/// </summary>
internal sealed class FinderFixture : IDisposable
{
    /// <summary>
    /// Differs from layer 0, on which Solid puts its boxes unless told otherwise. The finder's mask
    /// takes in both.
    /// </summary>
    public const int DefectLayer = 8;
    public const float RestTime = 0.5f;

    public FinderFixture(float activationTime = RestTime)
    {
        // Must come first, because MakeDefect and Solid create their objects in this world's
        // runtime.
        World = new GameWorld();
        var runtime = World.Runtime;
        using (runtime.SuspendActivation())
        {
            Camera = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            Ahead = MakeDefect("Ahead", new Vector3(0f, 0f, 5f));
            Right = MakeDefect("Right", new Vector3(3f, 0f, 5f));
            Solid("Back Wall", new Vector3(0f, 0f, 9f), new Vector3(20f, 20f, 0.2f));

            var room = new GameObject(runtime, "Room").AddComponent<Room>();
            Step = new GameObject(runtime, "Step").AddComponent<Step>();
            // The defects hang on the step, the step on the room and the room on the environment,
            // which is what gets bound for injection below.
            Step.defects = [Ahead, Right];
            room.steps.Add(Step);
            var environment = new GameObject(runtime, "Environment").AddComponent<EnvironmentHolder>();
            environment.Room = room;
            var steps = new GameObject(runtime, "Levels").AddComponent<StepsController>();

            var counter = new GameObject(runtime, "Counter");
            CounterText = counter.AddComponent<Text>();
            var defectsCounter = counter.AddComponent<DefectsCounter>();
            defectsCounter.countText = CounterText;

            var haptics = new HapticFeedbackEventChannel { Runtime = runtime };
            // The Haptics list already exists here, since property initializers run before the
            // constructor's body.
            haptics.OnHapticFeedbackRequested += type => Haptics.Add(type.type);
            var player = new GameObject(runtime, "Player");
            var haptic = player.AddComponent<HapticFeedback>();
            haptic.eventChannel = haptics;
            haptic.type = new HapticFeedbackType(HapticPattern.Selection);
            Finder = player.AddComponent<DefectFinder>();
            Finder.activationTime = activationTime;
            // The range of 30 goes well past the wall at 9. Triggers must be collided with because
            // the defects' boxes are triggers, and Self suffices because each Defect sits on the
            // same object as its box.
            Finder.defectRaycastFinder = new RaycastFinder
            {
                distance = 30f,
                layerMask = LayerMask.AllLayers,
                triggerInteraction = QueryTriggerInteraction.Collide,
                pickPlace = PickPlace.Self,
            };
            Finder.defectsCounter = defectsCounter;
            Finder.findingHapticFeedback = haptic;

            var aim = new GameObject(runtime, "Aim");
            Fill = aim.AddComponent<Image>();
            Aim = aim.AddComponent<Aim>();
            Aim.fill = Fill;
            Aim.defectFinder = Finder;

            // The bindings come before the injections that draw on them, and both come before the
            // suspension ends, so the components wake with their services in place. The defects
            // were injected earlier, in MakeDefect.
            var container = new Container();
            container.Bind(environment);
            container.Bind(steps);
            container.Bind(runtime.Module<DefectUsedEventChannel>());
            container.Bind(runtime.Module<PhysicsWorld>());
            container.Inject(steps);
            container.Inject(Finder);
            container.Inject(Step);
        }
        // Runs only after the suspension has ended, when the step and its defects are awake.
        Step.Initialize();
        // Subscribed before the first frame, so Heard misses nothing raised from that frame on.
        Finder.Found += () => Heard.Add("Found");
        Finder.Lost += () => Heard.Add("Lost");
        Finder.Activated += () => Heard.Add("Activated");
        World.RunFrames(1);
    }

    public GameWorld World { get; }

    public Camera Camera { get; }

    public DefectFinder Finder { get; }

    public Aim Aim { get; }

    public Image Fill { get; }

    public Step Step { get; }

    public Defect Ahead { get; }

    public Defect Right { get; }

    public Text CounterText { get; }

    /// <summary>The finder's events, in the order they were raised.</summary>
    public List<string> Heard { get; } = new();

    public List<HapticPattern> Haptics { get; } = new();

    /// <summary>A solid box on the default layer.</summary>
    public BoxCollider Solid(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var gameObject = new GameObject(World.Runtime, name) { Layer = layer };
        gameObject.Transform.Position = position;
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>Runs <paramref name="frames"/> frames, asking the finder once in each, as the finding state does.</summary>
    public void Find(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The request comes before the frame, so each frame that passes has exactly one
            // request behind it; 30 calls cover the default rest of 0.5 s.
            Finder.Find();
            World.RunFrames(1);
        }
    }

    /// <summary>Turns the view so that the screen's centre looks at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => Camera.Transform.Rotation = QuaternionLookRotation(target - Camera.Transform.Position);

    /// <summary>
    /// From the origin this line reaches x = -10.7 at the depth of the wall's face, 8.9, just
    /// beyond the wall's edge at -10. It therefore misses the wall as well as both defects.
    /// </summary>
    public void LookAway() => LookAt(new Vector3(-6f, 0f, 5f));

    public void Dispose() => World.Dispose();

    /// <summary>
    /// Builds the rotation from yaw and pitch in degrees, with no roll. The pitch is negated
    /// because a positive one tilts the view down. For the right-hand defect at (3, 0, 5) the yaw
    /// is atan2(3, 5), about 31 degrees, and the pitch is 0.
    /// </summary>
    private static Quaternion QuaternionLookRotation(Vector3 direction)
    {
        var yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        var pitch = -MathF.Atan2(direction.Y, new Vector2(direction.X, direction.Z).Length()) * 180f / MathF.PI;
        return MathUtil.Euler(pitch, yaw, 0f);
    }

    /// <summary>
    /// Called while the constructor suspends activation, so the outline, the box and the services
    /// are in place before the defect wakes. Boxes one unit wide, centred at x = 0 and x = 3, leave
    /// a gap between the two defects.
    /// </summary>
    private Defect MakeDefect(string name, Vector3 position)
    {
        var gameObject = new GameObject(World.Runtime, name) { Layer = DefectLayer };
        gameObject.Transform.Position = position;
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 1f, 0.2f);
        box.IsTrigger = true;
        gameObject.AddComponent<Outline>();
        var defect = gameObject.AddComponent<Defect>();
        World.Services().Inject(defect);
        return defect;
    }
}
