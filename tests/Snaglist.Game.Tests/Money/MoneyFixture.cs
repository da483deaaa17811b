using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.UI;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Money;
using Snaglist.Game.Tests.Content.Tuning;
using Snaglist.Game.Tests.Levels;
using Snaglist.Game.UI.ProgressBars;

namespace Snaglist.Game.Tests.Money;

/// <summary>
/// A money holder over a fresh save folder, wired to a counter (presenter, view, text) through its three
/// channels, as the game scene wires them. Nothing wakes until <see cref="Start"/>.
/// </summary>
internal sealed class MoneyFixture : IDisposable
{
    public MoneyFixture()
    {
        World = new GameWorld();
        Saves = new SaveFolder(World.Runtime.Log);
    }

    public GameWorld World { get; }

    public SaveFolder Saves { get; }

    public ChangeValueEventChannel ChangeChannel { get; } = new();

    public MoneyExplosionEventChannel BurstChannel { get; } = new();

    public CounterEventChannel CounterChannel { get; } = new();

    public MoneyHolder Holder { get; private set; } = null!;

    public CounterPresenter Presenter { get; private set; } = null!;

    public Text Text => Presenter.view!.value!;

    public Transform Container => Presenter.view!.container!;

    /// <summary>Builds and wakes the holder and the counter, then runs the first frame (the counter shows the loaded amount).</summary>
    public MoneyFixture Start(bool animate = true)
    {
        var runtime = World.Runtime;
        using (runtime.SuspendActivation())
        {
            var counter = new GameObject(runtime, "Money Counter");
            var view = counter.AddComponent<CounterView>();
            view.container = counter.Transform;
            var textObject = new GameObject(runtime, "Amount");
            textObject.Transform.SetParent(counter.Transform, worldPositionStays: false);
            view.value = textObject.AddComponent<Text>();
            Presenter = counter.AddComponent<CounterPresenter>();
            Presenter.view = view;
            Presenter.eventChannel = CounterChannel;
            Presenter.animate = animate;
            Presenter.animation = new TweenScaleAnimation { Duration = 0.1f, from = 1f, target = 1.3f };

            Holder = new GameObject(runtime, "Money").AddComponent<MoneyHolder>();
            Holder.defaultValue = ShippedTuning.Value.Money.StartMoney;
            Holder.changeValueEventChannel = ChangeChannel;
            Holder.moneyExplosionEventChannel = BurstChannel;
            Holder.moneyCounterEventChannel = CounterChannel;
            var container = new Container();
            container.Bind(Saves.Saver);
            container.Inject(Holder);
        }
        World.RunFrames(1);
        return this;
    }

    /// <summary>A defect, awake, that can be found with <see cref="Defect.Activate"/>.</summary>
    public Defect Defect(string name = "Crack") => World.MakeDefect(name);

    /// <summary>Lands the coins from <paramref name="first"/> up to (not including) <paramref name="until"/> of a burst of <paramref name="count"/>, in index order; all of them by default.</summary>
    public void LandCoins(int count, int first = 0, int? until = null)
    {
        for (var i = first; i < (until ?? count); i++)
        {
            BurstChannel.CallItemArrived(i, count);
        }
    }

    public void Dispose()
    {
        // The found event outlives a runtime: a disabled holder takes its listener off it.
        Holder?.GameObject.SetActive(false);
        World.Dispose();
        Saves.Dispose();
    }
}
