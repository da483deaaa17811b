using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Gameplay.Finder;
using Snaglist.Game.Money;
using Snaglist.Game.Pool;
using Snaglist.Game.Services;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.UI.Views;

/// <summary>
/// The views of finding and earning, laid out on the 1080 × 1920 reference canvas: the aim reticle with its
/// ring that fills, the cost text that floats up when a defect is found, the money counter, and the coins that
/// burst and fly into it, with the components that drive them.
/// </summary>
internal static class FindingViews
{
    /// <summary>Width and height of the aim's ring, in canvas units.</summary>
    public const float AimSize = 150f;

    /// <summary>Seconds the cost text takes to float up and fade.</summary>
    public const float CostTextLength = 1.1f;

    public const string CostTextName = "Defect Cost Text";
    public const string CoinName = "Money Coin";
    public const string BurstName = "Money Burst";

    private const int RingTextureSize = 128;

    private static readonly Lazy<UITexture> s_ring = new(() => RingTexture(RingTextureSize, 0.36f));

    /// <summary>
    /// The query the finder casts: far enough to cross any room, through every layer so that walls and
    /// furniture hide what is behind them, and hitting the defects' trigger volumes.
    /// </summary>
    public static RaycastFinder DefectRaycastFinder() => new()
    {
        distance = 40f,
        layerMask = LayerMask.AllLayers,
        triggerInteraction = QueryTriggerInteraction.Collide,
        pickPlace = PickPlace.Self,
    };

    /// <summary>
    /// The reticle in the middle of <paramref name="parent"/>: a soft dark halo and a pale ring, a yellow ring
    /// that sweeps round clockwise from the top as the aim rests, and a dot at the exact centre. Hidden.
    /// </summary>
    public static Aim BuildAim(Transform parent, DefectFinder? finder)
    {
        var root = UiKit.Node(parent, "Aim", UiKit.Center, Vector2.Zero, new Vector2(AimSize, AimSize));
        Ring(root.Transform, "Halo", AimSize + 14f, new Vector2(0f, -3f), Palette.Night.WithAlpha(0.3f));
        Ring(root.Transform, "Track", AimSize, Vector2.Zero, Color.White.WithAlpha(0.55f));
        var fill = Ring(root.Transform, "Fill", AimSize, Vector2.Zero, Palette.Sun);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillClockwise = true;
        fill.FillAmount = 0f;
        var dotShadow = UiKit.Node(root.Transform, "Dot Shadow", UiKit.Center, new Vector2(0f, -2f), new Vector2(24f, 24f));
        UiKit.Paint(dotShadow, Palette.Night.WithAlpha(0.35f), ImageShape.Circle).RaycastTarget = false;
        var dot = UiKit.Node(root.Transform, "Dot", UiKit.Center, Vector2.Zero, new Vector2(16f, 16f));
        UiKit.Paint(dot, Color.White, ImageShape.Circle).RaycastTarget = false;

        var aim = root.AddComponent<Aim>();
        aim.fill = fill;
        aim.defectFinder = finder;
        root.SetActive(false);
        return aim;
    }

    /// <summary>
    /// The container the cost texts float up from, a little above the reticle, and the component that shows
    /// one there (with a vibration) for every found defect.
    /// </summary>
    public static DefectFoundFeedbacks BuildFoundFeedbacks(Transform parent, HapticFeedback? foundHaptic)
    {
        var container = UiKit.Node(parent, "Cost Texts", UiKit.Center, new Vector2(0f, 110f), Vector2.Zero);
        var feedbacks = container.AddComponent<DefectFoundFeedbacks>();
        feedbacks.costText = CostText();
        feedbacks.costTextContainer = container.Transform;
        feedbacks.foundHapticFeedback = foundHaptic;
        return feedbacks;
    }

    /// <summary>The floating cost text: "100$" pops in, rises and fades, then goes back to the pool.</summary>
    public static Prefab<DefectCostText> CostText() => new(CostTextName, root =>
    {
        RectTransform.Of(root).Set(UiKit.Center, UiKit.Center, UiKit.Center, Vector2.Zero, new Vector2(520f, 170f));
        var label = UiKit.Label(root.Transform, "Label", "100$", 118f, Palette.Sun);
        label.Alignment = TextAlignment.MiddleCenter;
        label.OutlineWidth = 7f;
        label.OutlineColor = Palette.Night.WithAlpha(0.85f);
        label.Shadow = true;
        label.ShadowOffset = new Vector2(0f, -8f);
        label.ShadowColor = Palette.Night.WithAlpha(0.35f);

        var clip = new AnimationClip("Float Up", CostTextLength);
        clip.AddTrack<Vector2>("Label", nameof(RectTransform), nameof(RectTransform.AnchoredPosition))
            .Key(0f, Vector2.Zero)
            .Key(0.25f, new Vector2(0f, 60f), KeyInterpolation.EaseInOut)
            .Key(CostTextLength, new Vector2(0f, 180f), KeyInterpolation.EaseInOut);
        clip.AddScaleTrack("Label")
            .Key(0f, new Vector3(0.4f))
            .Key(0.16f, new Vector3(1.25f), KeyInterpolation.EaseInOut)
            .Key(0.3f, Vector3.One, KeyInterpolation.EaseInOut)
            .Key(CostTextLength, new Vector3(0.9f));
        clip.AddTrack<float>("Label", nameof(Text), nameof(Text.Alpha))
            .Key(0f, 0f)
            .Key(0.08f, 1f)
            .Key(0.7f, 1f)
            .Key(CostTextLength, 0f, KeyInterpolation.EaseInOut);
        var controller = new AnimatorController(CostTextName);
        controller.DefaultState = controller.AddState("Float Up", clip);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;

        var text = root.AddComponent<DefectCostText>();
        text.costText = label;
        text.animator = animator;
        return text;
    });

    /// <summary>
    /// The money counter: a dark pill with a coin and the amount, at <paramref name="position"/> from
    /// <paramref name="anchor"/> of <paramref name="parent"/>. The whole pill bounces as the tuning's
    /// <paramref name="coins"/> say when money lands; the coin is where the coins fly to (<see cref="CounterView.icon"/>).
    /// </summary>
    public static CounterPresenter BuildMoneyCounter(Transform parent, Vector2 anchor, Vector2 position, CounterEventChannel channel, CoinsTuning coins)
    {
        ArgumentNullException.ThrowIfNull(coins);
        var size = new Vector2(340f, 110f);
        UiKit.DropShadow(parent, anchor, position, size, 55f);
        var pill = UiKit.Node(parent, "Money Counter", anchor, position, size);
        UiKit.Paint(pill, Palette.Glass.WithAlpha(0.8f), radius: 55f).RaycastTarget = false;
        var icon = BuildCoinFace(pill.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(14f, 0f), 84f);
        var amount = UiKit.Label(pill.Transform, "Amount", "0$", 60f, Color.White);
        RectTransform.Of(amount.GameObject).Set(Vector2.Zero, Vector2.One, UiKit.Center, new Vector2(44f, 0f), new Vector2(-124f, 0f));
        amount.Alignment = TextAlignment.MiddleCenter;
        amount.AutoShrink = true;
        amount.MinFontSize = 30f;
        amount.Wrap = false;

        var view = pill.AddComponent<CounterView>();
        view.value = amount;
        view.container = pill.Transform;
        view.icon = icon;
        var presenter = pill.AddComponent<CounterPresenter>();
        presenter.view = view;
        presenter.eventChannel = channel;
        presenter.animate = true;
        presenter.counterScaleItem = CounterScaleItem.Container;
        presenter.animation = new TweenScaleAnimation { Duration = coins.CounterBumpDuration, ease = Ease.OutQuad, from = 1f, target = coins.CounterBump };
        return presenter;
    }

    /// <summary>One coin of a burst: a gold disc with a darker rim, a "$" and a glint.</summary>
    public static Prefab<PoolObjectUI> Coin() => new(CoinName, root =>
    {
        RectTransform.Of(root).Set(UiKit.Center, UiKit.Center, UiKit.Center, Vector2.Zero, new Vector2(76f, 76f));
        var shadow = UiKit.Fill(root.Transform, "Shadow");
        RectTransform.Of(shadow).AnchoredPosition = new Vector2(0f, -6f);
        UiKit.Paint(shadow, Palette.Night.WithAlpha(0.25f), ImageShape.Circle).RaycastTarget = false;
        BuildCoinFace(root.Transform, "Face", UiKit.Center, Vector2.Zero, 76f);
        return root.AddComponent<PoolObjectUI>();
    });

    /// <summary>
    /// A burst of the tuning's coins: they pop within 50 units of its centre, spread out by 150 to 320 units,
    /// and swoop into the counter one after another, faster and faster.
    /// </summary>
    public static Prefab<MoneyExplosion> Burst(MoneyExplosionEventChannel channel, Prefab<PoolObjectUI> coin, CoinsTuning coins) => new(BurstName, root =>
    {
        RectTransform.Of(root).Set(UiKit.Center, UiKit.Center, UiKit.Center, Vector2.Zero, Vector2.Zero);
        var burst = root.AddComponent<MoneyExplosion>();
        burst.count = coins.Count;
        burst.initialScale = new FloatRange(0.75f, 1.1f);
        burst.spawnRadius = new FloatRange(0f, 50f);
        burst.spreadDuration = coins.SpreadDuration;
        burst.spreadRadius = new FloatRange(150f, 320f);
        burst.spreadEase = Ease.OutCubic;
        burst.moveDuration = coins.FlightDuration;
        burst.moveEase = Ease.InQuad;
        burst.flightStagger = coins.FlightStagger;
        burst.moneyEventChannel = channel;
        burst.moneyItem = coin;
        return burst;
    });

    /// <summary>
    /// The layer the bursts fly in, over the whole of <paramref name="parent"/> and taking no touches: the
    /// found defects' bursts in its middle, the sold houses' where their plates stand; the coins fly to
    /// <paramref name="counter"/>'s coin, as the tuning's <paramref name="coins"/> say.
    /// </summary>
    public static MoneyExplosionsSpawner BuildBursts(Transform parent, CounterView counter, MoneyExplosionEventChannel channel,
        MoneySpawnEventChannel spawnChannel, CoinsTuning coins)
    {
        ArgumentNullException.ThrowIfNull(coins);
        var layer = UiKit.Fill(parent, "Money Bursts");
        var room = UiKit.Node(layer.Transform, "Room Bursts", UiKit.Center, Vector2.Zero, Vector2.Zero);
        var outdoor = UiKit.Fill(layer.Transform, "Outdoor Bursts");
        var spawner = layer.AddComponent<MoneyExplosionsSpawner>();
        spawner.moneyExplosion = Burst(channel, Coin(), coins);
        spawner.roomContainer = room.Transform;
        spawner.outdoorContainer = outdoor.Transform;
        spawner.targetPoint = counter.icon ?? counter.Transform;
        spawner.moneySpawnEventChannel = spawnChannel;
        return spawner;
    }

    private static Transform BuildCoinFace(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var rim = UiKit.Node(parent, name, anchor, position, new Vector2(size, size));
        UiKit.Paint(rim, Palette.SunDark, ImageShape.Circle).RaycastTarget = false;
        var face = UiKit.Node(rim.Transform, "Face", UiKit.Center, new Vector2(0f, 2f), new Vector2(size * 0.82f, size * 0.82f));
        UiKit.Paint(face, Palette.Sun, ImageShape.Circle).RaycastTarget = false;
        var glint = UiKit.Node(rim.Transform, "Glint", UiKit.Center, new Vector2(-size * 0.17f, size * 0.2f), new Vector2(size * 0.26f, size * 0.16f));
        UiKit.Paint(glint, Color.White.WithAlpha(0.6f), ImageShape.Circle).RaycastTarget = false;
        var mark = UiKit.Label(rim.Transform, "Mark", "$", size * 0.58f, Palette.SunDark);
        mark.Alignment = TextAlignment.MiddleCenter;
        return rim.Transform;
    }

    internal static Image Ring(Transform parent, string name, float size, Vector2 offset, Color color)
    {
        var node = UiKit.Node(parent, name, UiKit.Center, offset, new Vector2(size, size));
        var image = UiKit.Paint(node, color, ImageShape.Rectangle, 0f);
        image.Texture = s_ring.Value;
        image.RaycastTarget = false;
        return image;
    }

    // A white ring on a clear square, its edges smoothed over about a pixel; thickness is a share of the radius.
    private static UITexture RingTexture(int size, float thickness)
    {
        var pixels = new byte[size * size * 4];
        var centre = size / 2f;
        var outer = centre - 1.5f;
        var inner = outer * (1f - thickness);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(centre));
                var coverage = Math.Clamp(outer - distance + 0.5f, 0f, 1f) * Math.Clamp(distance - inner + 0.5f, 0f, 1f);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(coverage * 255f + 0.5f);
            }
        }
        return new UITexture(size, size, pixels);
    }
}
