/*
 * Drives the aim, the money counter, the coin burst and the cost text, either directly or by
 * activating a defect, and reads their state after a counted number of frames. The constructor
 * puts a pool and a FindingRig into a fresh world and runs one frame, so each test begins with
 * live views and the starting money loaded. Activating a defect is enough to set off the coins and
 * the cost text, which take their objects from the pool and are parked there when they end.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Gameplay.Finder;
using Snaglist.Game.Money;
using Snaglist.Game.Pool;
using Snaglist.Game.Tests.Levels;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Tests.UI.Views;

/// <summary>The finding and money views built on a bare runtime: a canvas, a pool, a money holder and a finder.</summary>
public sealed class FindingViewsTests : IDisposable
{
    private readonly GameWorld _world;
    private readonly SaveFolder _saves;
    private readonly FindingRig _rig;
    private readonly MoneyExplosionEventChannel _coins;
    private readonly Aim _aim;
    private readonly CounterPresenter _counter;
    private readonly MoneyExplosionsSpawner _bursts;
    private readonly DefectFoundFeedbacks _feedbacks;
    private readonly MoneyHolder _money;

    public FindingViewsTests()
    {
        _world = new GameWorld();
        _saves = new SaveFolder(_world.Runtime.Log);
        // The rig adds components first and then fills their fields and injects their services, so
        // activation waits until all of it is wired.
        using (_world.Runtime.SuspendActivation())
        {
            new GameObject(_world.Runtime, "Pool").AddComponent<PoolManager>();
            _rig = new FindingRig(_world.Runtime, _saves.Saver).Build();
        }
        (_coins, _aim, _counter, _bursts, _feedbacks, _money) = (_rig.Coins, _rig.Aim, _rig.Counter, _rig.Bursts, _rig.Feedbacks, _rig.Money);
        _world.RunFrames(1);
    }

    public void Dispose()
    {
        // Unhooking comes first, while the objects still exist: the found event outlives the
        // world, and listeners left on it would hear the defects of later tests.
        _rig.Unhook();
        _world.Dispose();
        _saves.Dispose();
    }

    /// <summary>
    /// Rounds up at 60 frames a second and adds two spare frames: 0.5 seconds gives 30 + 2 = 32.
    /// </summary>
    private int FramesOf(float seconds) => (int)MathF.Ceiling(seconds * 60f) + 2;

    [Fact]
    public void Aim_StartsHiddenAndEmpty_AndItsRingFillsClockwiseFromTheTopWithTheFinder()
    {
        Assert.False(_aim.GameObject.ActiveSelf);
        _aim.GameObject.SetActive(true);
        var fill = _aim.fill!;

        _aim.UpdateFill(0.4f);

        Assert.Equal(0.4f, fill.FillAmount);
        Assert.Equal((FillMethod.Radial360, FillOrigin.Top, true), (fill.FillMethod, fill.FillOrigin, fill.FillClockwise));
        var centre = RectTransform.Of(_aim.GameObject).Position;
        Assert.Equal(new Vector2(_world.Runtime.Screen.Width / 2f, _world.Runtime.Screen.Height / 2f), centre);
        Assert.False(fill.RaycastTarget);
    }

    /// <summary>
    /// The points are fractions of the texture's size: its middle, a spot on the ring near the
    /// edge, and a corner outside the ring.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0)]
    [InlineData(0.5f, 0.02f, 255)]
    [InlineData(0.01f, 0.01f, 0)]
    public void AimRing_IsClearInTheMiddle_SoTheDefectShowsThrough(float u, float v, int alpha)
    {
        var texture = _aim.fill!.Texture!;
        var x = (int)(u * texture.Width);
        var y = (int)(v * texture.Height);

        // Pixels take four bytes each with alpha last, hence the + 3. The tolerance of 40 accepts
        // 0 to 40 for clear and 215 to 255 for solid.
        Assert.InRange(texture.Pixels[((y * texture.Width) + x) * 4 + 3], Math.Max(0, alpha - 40), Math.Min(255, alpha + 40));
    }

    [Fact]
    public void MoneyCounter_ShowsTheLoadedAmount_AndBouncesWhenItChanges()
    {
        var view = _counter.view!;
        Assert.Equal("500$", view.value!.Value);

        // Spends more than the 500 at hand, so the total must go below zero: 500 - 1200 = -700.
        _money.UpdateValue(-1200);
        _world.RunFrames(4);

        Assert.Equal("-700$", view.value.Value);
        Assert.True(view.container!.LocalScale.X > 1.05f);
        _world.RunFrames(30);
        Assert.Equal(1f, view.container.LocalScale.X, 3);
    }

    [Fact]
    public void FoundDefect_SendsTenCoinsIntoTheCountersCoin_AndTheLastMakesTheAmountExact()
    {
        var landed = new List<float>();
        var target = RectTransform.Of(_counter.view!.icon!.GameObject).Position;
        _world.MakeDefect("Crack").Activate();
        var burst = _bursts.roomContainer!.Children[0].GameObject.GetComponent<MoneyExplosion>()!;
        // Copied while the burst is still out, because the handler looks coins up by index and the
        // burst is back in the pool by the end.
        var coins = burst.Items.ToList();
        // Distances are taken at the moment each coin arrives; afterwards the coins are parked and
        // their positions would prove nothing.
        _coins.ItemArrived += (index, _) => landed.Add(Vector2.Distance(coins[index].RectTransform.Position, target));

        _world.RunFrames(FramesOf(burst.Length));

        Assert.Equal(10, landed.Count);
        Assert.All(landed, distance => Assert.True(distance < 1f));
        // The starting 500 plus the defect's 100.
        Assert.Equal("600$", _counter.view.value!.Value);
        Assert.Equal(10, PoolManager.Instance.CountParked(FindingViews.CoinName));
        Assert.Equal(1, PoolManager.Instance.CountParked(FindingViews.BurstName));
    }

    [Fact]
    public void FoundDefect_FloatsItsCostUpAndFadesIt_ThenParksTheText()
    {
        _world.MakeDefect("Crack").Activate();
        var text = _feedbacks.costTextContainer!.Children[0].GameObject.GetComponent<DefectCostText>()!;
        var label = text.costText!;
        Assert.Equal("100$", label.Value);
        _world.RunFrames(2);
        var low = RectTransform.Of(label.GameObject).AnchoredPosition.Y;

        // Stops at about four fifths of the text's life, when it has risen and begun to fade but
        // is not yet parked.
        _world.RunFrames(FramesOf(FindingViews.CostTextLength * 0.8f));
        Assert.True(RectTransform.Of(label.GameObject).AnchoredPosition.Y > low + 150f);
        Assert.True(label.Alpha < 0.9f);
        // The last fifth, with the spare frames of both calls, carries the run past the end of the
        // text's life.
        _world.RunFrames(FramesOf(FindingViews.CostTextLength * 0.2f) + 1);

        Assert.False(text.GameObject.ActiveSelf);
        Assert.Equal(1, PoolManager.Instance.CountParked(FindingViews.CostTextName));
    }
}
