using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Money;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Tests.Money;

/// <summary>
/// The coin bursts of a scene: a pool, a main camera at the origin looking along +Z, a canvas with the room
/// and outdoor containers in its middle and the counter's landing point near its top-right corner, and the
/// spawner over a burst of ten coins that spread for 0.3 s and fly for 0.5 s each, 0.04 s apart.
/// </summary>
internal sealed class BurstFixture
{
    public const int Coins = 10;
    public const float SpreadSeconds = 0.3f;
    public const float MoveSeconds = 0.5f;
    public const float StaggerSeconds = 0.04f;

    public BurstFixture(GameWorld world, MoneyExplosionEventChannel? channel = null)
    {
        World = world;
        Channel = channel ?? new MoneyExplosionEventChannel { Runtime = world.Runtime };
        Channel.ItemArrived += (index, total) => Arrivals.Add((index, total, World.Runtime.Time.FrameCount));
        var runtime = world.Runtime;
        using (runtime.SuspendActivation())
        {
            Pool = new GameObject(runtime, "Pool").AddComponent<PoolManager>();
            Camera = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var canvas = new GameObject(runtime, "UI").AddComponent<Canvas>();
            RoomContainer = Node(canvas.Transform, "Room Bursts", new Vector2(0.5f, 0.5f), Vector2.Zero);
            OutdoorContainer = Node(canvas.Transform, "Outdoor Bursts", new Vector2(0.5f, 0.5f), Vector2.Zero);
            Target = Node(canvas.Transform, "Counter", Vector2.One, new Vector2(-100f, -100f));
            Spawner = new GameObject(runtime, "Bursts").AddComponent<MoneyExplosionsSpawner>();
            Spawner.moneyExplosion = BurstTemplate(Channel);
            Spawner.roomContainer = RoomContainer;
            Spawner.outdoorContainer = OutdoorContainer;
            Spawner.targetPoint = Target;
            Spawner.moneySpawnEventChannel = SpawnChannel;
        }
    }

    public GameWorld World { get; }

    public MoneyExplosionEventChannel Channel { get; }

    public MoneySpawnEventChannel SpawnChannel { get; } = new();

    public PoolManager Pool { get; }

    public Camera Camera { get; }

    public Transform RoomContainer { get; }

    public Transform OutdoorContainer { get; }

    public Transform Target { get; }

    public MoneyExplosionsSpawner Spawner { get; }

    /// <summary>Every coin landing heard: its index, the burst's count and the frame it landed in.</summary>
    public List<(int Index, int Total, int Frame)> Arrivals { get; } = new();

    /// <summary>Frames from the start of a burst to the frame its first coin lands, on the 1/60 s clock.</summary>
    public static int FirstLandingFrames => (int)MathF.Ceiling((SpreadSeconds + MoneyExplosion.FlightDelay + MoveSeconds) * 60f);

    /// <summary>Frames from the start of a burst to the frame its last coin lands, on the 1/60 s clock.</summary>
    public static int FlightFrames => (int)MathF.Ceiling((SpreadSeconds + MoneyExplosion.FlightDelay + StaggerSeconds * (Coins - 1) + MoveSeconds) * 60f);

    public static Prefab<PoolObjectUI> CoinTemplate { get; } = new("Coin", root =>
    {
        RectTransform.Of(root).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f));
        root.AddComponent<Image>();
        return root.AddComponent<PoolObjectUI>();
    });

    public static Prefab<MoneyExplosion> BurstTemplate(MoneyExplosionEventChannel channel, int count = Coins) => new("Money Burst", root =>
    {
        RectTransform.Of(root).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var burst = root.AddComponent<MoneyExplosion>();
        burst.count = count;
        burst.moneyItem = CoinTemplate;
        burst.moneyEventChannel = channel;
        burst.initialScale = new FloatRange(0.8f, 1.2f);
        burst.spawnRadius = new FloatRange(10f, 40f);
        burst.spreadRadius = new FloatRange(100f, 200f);
        burst.spreadDuration = SpreadSeconds;
        burst.moveDuration = MoveSeconds;
        burst.flightStagger = StaggerSeconds;
        return burst;
    });

    public Vector2 TargetOnScreen => RectTransform.Of(Target.GameObject).Position;

    private static Transform Node(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var gameObject = new GameObject(parent.GameObject.Runtime, name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        RectTransform.Of(gameObject).Set(anchor, anchor, anchor, position, new Vector2(100f, 100f));
        return gameObject.Transform;
    }
}
