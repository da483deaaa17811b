using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Physics;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Gameplay.Finder;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Tests.Content.Tuning;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Tests.UI.Views;

/// <summary>
/// The finding and money views over one canvas, as the game scene puts them together: the player's finder
/// with the aim, the found feedbacks, the money counter in the top-right corner with the bursts flying into it,
/// and the money holder over <paramref name="saver"/>. Built inside the caller's suspended activation.
/// </summary>
internal sealed class FindingRig(Runtime runtime, DataSaver saver)
{
    public Canvas Canvas { get; } = new GameObject(runtime, "UI").AddComponent<Canvas>();

    public MoneyExplosionEventChannel Coins { get; } = new() { Runtime = runtime };

    public CounterEventChannel CounterChannel { get; } = new() { Runtime = runtime };

    public DefectFinder Finder { get; private set; } = null!;

    public Aim Aim { get; private set; } = null!;

    public DefectFoundFeedbacks Feedbacks { get; private set; } = null!;

    public CounterPresenter Counter { get; private set; } = null!;

    public MoneyExplosionsSpawner Bursts { get; private set; } = null!;

    public MoneyHolder Money { get; private set; } = null!;

    public FindingRig Build()
    {
        Finder = new GameObject(runtime, "Player").AddComponent<DefectFinder>();
        Finder.defectRaycastFinder = FindingViews.DefectRaycastFinder();
        Aim = FindingViews.BuildAim(Canvas.Transform, Finder);
        Feedbacks = FindingViews.BuildFoundFeedbacks(Canvas.Transform, null);
        Counter = FindingViews.BuildMoneyCounter(Canvas.Transform, Vector2.One, new Vector2(-40f, -95f), CounterChannel, ShippedTuning.Value.Coins);
        Bursts = FindingViews.BuildBursts(Canvas.Transform, Counter.view!, Coins, new MoneySpawnEventChannel { Runtime = runtime }, ShippedTuning.Value.Coins);
        Money = new GameObject(runtime, "Money").AddComponent<MoneyHolder>();
        Money.defaultValue = ShippedTuning.Value.Money.StartMoney;
        Money.moneyCounterEventChannel = CounterChannel;
        Money.moneyExplosionEventChannel = Coins;
        var container = new Container();
        container.Bind(saver);
        container.Inject(Money);
        // The rig has no room's steps: the finder counts on none, and casts into the runtime's physics world.
        var finderServices = new Container();
        finderServices.Bind(runtime.Module<PhysicsWorld>());
        finderServices.Bind(NoSteps(runtime));
        finderServices.Inject(Finder);
        return this;
    }

    private static StepsController NoSteps(Runtime runtime)
    {
        var steps = new GameObject(runtime, "No Steps");
        steps.SetActive(false);
        return steps.AddComponent<StepsController>();
    }

    /// <summary>The found event outlives a runtime: disabled components take their listeners off it.</summary>
    public void Unhook()
    {
        foreach (var component in (Component[])[Money, Bursts, Feedbacks])
        {
            component.GameObject.SetActive(false);
        }
    }
}
