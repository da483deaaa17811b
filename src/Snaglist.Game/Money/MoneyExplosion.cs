using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Money;

/// <summary>
/// One burst of coins: they pop up around the burst's centre, spread outward, then fly into the money counter one
/// just after another, each reporting its landing; the burst goes back to the pool when the last has landed.
/// </summary>
public sealed class MoneyExplosion : PoolObjectUI, IActivatable
{
    /// <summary>Seconds between the end of the spread and the start of the first coin's flight.</summary>
    public const float FlightDelay = 1f / 30f;

    // References
    public MoneyExplosionEventChannel? moneyEventChannel;

    public Prefab<PoolObjectUI>? moneyItem;

    /// <summary>Where <see cref="Activate"/> sends the coins.</summary>
    public Transform? targetPoint;

    // Tuning: the count, durations and stagger come from the tuning's coins section.
    public int count;

    public FloatRange initialScale = new(0.8f, 1.1f);

    public FloatRange spawnRadius = new(0f, 40f);

    public float spreadDuration;

    public FloatRange spreadRadius = new(120f, 260f);

    public Ease spreadEase = Ease.OutCubic;

    public float moveDuration;

    public Ease moveEase = Ease.InQuad;

    /// <summary>Seconds between one coin's flight and the next's, so the coins land as a jingle and the counter ticks up.</summary>
    public float flightStagger;

    // Run-time state
    private readonly List<PoolObjectUI> _items = new();
    private Sequence? _sequence;

    /// <summary>The coins of the burst under way, by index.</summary>
    public IReadOnlyList<PoolObjectUI> Items => _items;

    /// <summary>Seconds from the start of a burst to the landing of its last coin.</summary>
    public float Length => spreadDuration + FlightDelay + FlightStagger * Math.Max(0, count - 1) + moveDuration;

    private float FlightStagger => Math.Max(0f, flightStagger);

    /// <summary>Runs one burst towards <paramref name="targetPosition"/> (screen pixels; z is ignored), cutting short one already under way.</summary>
    public void Execute(Vector3 targetPosition)
    {
        Deactivate();
        Fill();
        var target = new Vector2(targetPosition.X, targetPosition.Y);
        var sequence = Tweens.Sequence(Runtime);
        for (var i = 0; i < _items.Count; i++)
        {
            var spread = Spread(_items[i]);
            _ = i == 0 ? sequence.Append(spread) : sequence.Join(spread);
        }
        for (var i = 0; i < _items.Count; i++)
        {
            var flight = Fly(_items[i], i, target);
            _ = i == 0 ? sequence.Append(flight) : sequence.Join(flight);
        }
        sequence.OnComplete(Push);
        _sequence = sequence;
    }

    public void Activate() => Execute(TargetPosition(targetPoint));

    /// <summary>Stops the burst under way without finishing it and takes back the coins still flying; they report nothing more.</summary>
    public void Deactivate()
    {
        _sequence?.Kill();
        _sequence = null;
        PoolManager.Instance.ClearList(_items);
    }

    /// <summary>A transform's place on screen in pixels: a UI element's pivot, or the position of anything else.</summary>
    public static Vector3 TargetPosition(Transform? target)
    {
        if (!target.Exists())
        {
            return Vector3.Zero;
        }
        return target.GameObject.GetComponent<RectTransform>() is { } rect ? new Vector3(rect.Position, 0f) : target.Position;
    }

    // Random draws in the order u, d, s for each coin.
    private void Fill()
    {
        if (moneyItem is null)
        {
            return;
        }
        var random = Runtime.Random;
        for (var i = 0; i < count; i++)
        {
            var radius = spawnRadius.min + (spawnRadius.max - spawnRadius.min) * random.NextSingle();
            var direction = RandomDirection(random);
            var scale = initialScale.Random(random);
            var coin = PoolManager.Instance.PopOrCreate(moneyItem, Transform);
            coin.Transform.LocalScale = new Vector3(scale);
            coin.AnchoredPosition = new Vector3(radius * direction.X, radius * direction.Y, 0f);
            _items.Add(coin);
        }
    }

    private Tween Spread(PoolObjectUI coin)
    {
        var start = coin.AnchoredPosition;
        var outward = start.LengthSquared() > 0f ? Vector3.Normalize(start) : Vector3.Zero;
        var end = start + outward * spreadRadius.Random(Runtime.Random);
        var rect = coin.RectTransform;
        return Tweens.To(Runtime, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, new Vector2(end.X, end.Y), spreadDuration)
            .SetEase(spreadEase);
    }

    private Tween Fly(PoolObjectUI coin, int index, Vector2 target)
    {
        var rect = coin.RectTransform;
        var total = count;
        return Tweens.To(Runtime, () => rect.Position, value => rect.Position = value, target, moveDuration)
            .SetDelay(FlightDelay + FlightStagger * index)
            .SetEase(moveEase)
            .OnComplete(() =>
            {
                moneyEventChannel?.CallItemArrived(index, total);
                coin.Push();
            });
    }

    // A random point inside the unit circle, made a direction; the centre itself stays the zero vector.
    private static Vector2 RandomDirection(System.Random random)
    {
        Vector2 point;
        do
        {
            point = new Vector2(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
        }
        while (point.LengthSquared() > 1f);
        return point.LengthSquared() > 0f ? Vector2.Normalize(point) : Vector2.Zero;
    }
}
