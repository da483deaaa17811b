/*
 * Follows coin bursts from the found defect or spawn request that starts them to their parking in
 * the pool. Each test gets its own world and BurstFixture: finding a defect puts a burst in the
 * room container within the same call, and running frames then spreads its coins and flies them to
 * the counter. Landings come back through the channel's ItemArrived, which the fixture collects in
 * Arrivals with their frame numbers. Frame counts derive from the fixture's timing constants, with
 * a few frames of slack.
 */
using System.Numerics;
using Snaglist.Engine.UI;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Money;

namespace Snaglist.Game.Tests.Money;

public sealed class MoneyExplosionTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly BurstFixture _bursts;

    public MoneyExplosionTests()
    {
        _bursts = new BurstFixture(_world);
        _world.RunFrames(1);
    }

    // The found event outlives a runtime: a disabled spawner takes its listener off it.
    public void Dispose()
    {
        _bursts.Spawner.GameObject.SetActive(false);
        _world.Dispose();
    }

    private Defect FindDefect(string name = "Crack")
    {
        var defect = _world.MakeDefect(name);
        defect.Activate();
        return defect;
    }

    /// <summary>
    /// Works only while the burst is out: a parked burst has left the container, so tests fetch it
    /// right after the find and keep the reference.
    /// </summary>
    private MoneyExplosion RoomBurst(int index = 0) => _bursts.RoomContainer.Children[index].GameObject.GetComponent<MoneyExplosion>()!;

    [Fact]
    public void FoundDefect_BurstsInTheRoomContainer_AndEveryCoinReportsOnceInIndexOrder_OneAfterAnother()
    {
        FindDefect();
        var burst = RoomBurst();
        Assert.Equal(Vector3.Zero, burst.AnchoredPosition);
        Assert.Equal(BurstFixture.Coins, burst.Items.Count);

        // Stops two frames short of the first landing, so a coin that reports early is caught.
        _world.RunFrames(BurstFixture.FirstLandingFrames - 2);
        Assert.Empty(_bursts.Arrivals);
        _world.RunFrames(BurstFixture.FlightFrames - BurstFixture.FirstLandingFrames + 4);

        Assert.Equal([.. Enumerable.Range(0, 10).Select(i => (i, 10))], _bursts.Arrivals.Select(a => (a.Index, a.Total)));
        var frames = _bursts.Arrivals.Select(a => a.Frame).ToList();
        // The stagger of 0.04 s is 2.4 frames at 1/60 s, so neighbouring coins land two or three
        // frames apart and never share one.
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"two coins landed in frame {pair.First}"));
        // Ten coins have nine gaps: 9 * 0.04 = 0.36 s, with 0.02 s of tolerance because landings
        // fall on whole frames.
        var span = (frames[^1] - frames[0]) / 60f;
        Assert.InRange(span, BurstFixture.StaggerSeconds * 9 - 0.02f, BurstFixture.StaggerSeconds * 9 + 0.02f);
    }

    [Fact]
    public void Coins_PopAroundTheCentre_SpreadOutward_ThenLandOnTheCounter()
    {
        FindDefect();
        var burst = RoomBurst();
        // Copied because the burst gives up its items when it ends, while the landing check below
        // still looks coins up by index.
        var coins = burst.Items.ToList();
        var centre = RectTransform.Of(burst.GameObject).Position;
        foreach (var coin in coins)
        {
            var distance = coin.AnchoredPosition.Length();
            Assert.InRange(distance, 10f - 0.01f, 40f + 0.01f);
            Assert.InRange(coin.Transform.LocalScale.X, 0.8f, 1.2f);
        }

        // 0.3 s is 18 frames; one more makes sure the spread has finished.
        _world.RunFrames((int)(BurstFixture.SpreadSeconds * 60f) + 1);
        foreach (var coin in coins)
        {
            // The spread adds to the spawn distance: 10 + 100 = 110 at the least, 40 + 200 = 240
            // at the most.
            Assert.InRange(coin.AnchoredPosition.Length(), 110f - 0.01f, 240f + 0.01f);
        }
        var landing = new List<float>();
        // Measured inside the event, since a coin may be parked and moved soon after it reports.
        _bursts.Channel.ItemArrived += (index, _) => landing.Add(Vector2.Distance(coins[index].RectTransform.Position, _bursts.TargetOnScreen));
        _world.RunFrames(BurstFixture.FlightFrames);

        Assert.Equal(10, landing.Count);
        Assert.All(landing, distance => Assert.True(distance < 0.5f, $"a coin landed {distance} px away from the counter"));
        // Keeps the landing check meaningful: a counter close to the burst's centre would pass
        // even for coins that never flew.
        Assert.True(Vector2.Distance(centre, _bursts.TargetOnScreen) > 150f);
    }

    [Fact]
    public void AfterABurst_TheCoinsAndTheBurstAreParked_AndTheNextBurstReusesThem()
    {
        FindDefect();
        var burst = RoomBurst();
        // A set, because the pool may hand the same coins back in another order.
        var coins = burst.Items.ToHashSet();
        _world.RunFrames(BurstFixture.FlightFrames + 2);

        Assert.False(burst.GameObject.ActiveSelf);
        Assert.Empty(_bursts.RoomContainer.Children);
        Assert.Equal(10, _bursts.Pool.CountParked("Coin"));
        Assert.Equal(1, _bursts.Pool.CountParked("Money Burst"));

        FindDefect("Stain");

        Assert.Same(burst, RoomBurst());
        Assert.True(coins.SetEquals(burst.Items));
        Assert.All(burst.Items, coin => Assert.True(coin.GameObject.ActiveSelf));
    }

    [Fact]
    public void TwoDefectsInQuickSuccession_GiveTwoIndependentBursts()
    {
        FindDefect("Crack");
        // Six frames is well inside the 18-frame spread, so both bursts are in the air together.
        _world.RunFrames(6);
        FindDefect("Stain");

        Assert.Equal(2, _bursts.RoomContainer.Children.Count);
        Assert.NotSame(RoomBurst(0), RoomBurst(1));
        _world.RunFrames(BurstFixture.FlightFrames + 8);

        Assert.Equal(20, _bursts.Arrivals.Count);
        // Each index twice shows that both bursts ran in full, which the total of 20 alone would
        // not.
        Assert.All(Enumerable.Range(0, 10), index => Assert.Equal(2, _bursts.Arrivals.Count(a => a.Index == index)));
    }

    [Fact]
    public void OutdoorBurst_StartsWhereThePointWasOnScreenWhenAsked()
    {
        var plate = new Vector3(1f, 1.5f, 6f);
        // Projected before the camera moves; a burst that looked the point up again later would
        // start elsewhere.
        var expected = _bursts.Camera.WorldToScreenPoint(plate);

        _bursts.SpawnChannel.CallSpawnInitiated(plate);
        _bursts.Camera.Transform.Position = new Vector3(-3f, 0f, 0f);
        _world.RunFrames(5);

        var burst = Assert.Single(_bursts.OutdoorContainer.Children).GameObject;
        var start = RectTransform.Of(burst).Position;
        Assert.Equal(expected.X, start.X, 2);
        Assert.Equal(expected.Y, start.Y, 2);
    }

    [Fact]
    public void RunningABurstAgain_CutsTheFirstRunShort_WhichReportsNothingMore()
    {
        FindDefect();
        var burst = RoomBurst();
        var firstCoins = burst.Items.ToList();
        // Ten frames end during the spread, so the first run has landed nothing yet and the ten
        // arrivals below all belong to the second.
        _world.RunFrames(10);

        burst.Activate();
        // Each coin of the first run is either back in the pool or already reused by the second;
        // none is left loose on the canvas.
        Assert.All(firstCoins, coin => Assert.True(coin.IsParked || burst.Items.Contains(coin)));
        _world.RunFrames(BurstFixture.FlightFrames + 4);

        Assert.Equal(10, _bursts.Arrivals.Count);
    }

    [Fact]
    public void Deactivate_StopsTheBurst_AndTakesBackItsCoins()
    {
        FindDefect();
        var burst = RoomBurst();
        var coins = burst.Items.ToList();
        _world.RunFrames(10);

        burst.Deactivate();
        // Runs a whole flight's length so that a landing still scheduled by the stopped burst
        // would show up.
        _world.RunFrames(BurstFixture.FlightFrames);

        Assert.Empty(_bursts.Arrivals);
        Assert.Empty(burst.Items);
        Assert.All(coins, coin => Assert.False(coin.GameObject.ActiveSelf));
    }

    [Fact]
    public void BurstOfNoCoins_ReportsNothing_AndGoesBackToThePoolAtOnce()
    {
        // Swapped before the find, because the spawner takes its template when it starts a burst.
        _bursts.Spawner.moneyExplosion = BurstFixture.BurstTemplate(_bursts.Channel, count: 0);
        FindDefect();
        // Even an empty burst is still in the container right after the find; it parks within the
        // next two frames.
        var burst = RoomBurst();

        _world.RunFrames(2);

        Assert.False(burst.GameObject.ActiveSelf);
        Assert.Empty(_bursts.Arrivals);
    }

    /// <summary>
    /// Covers both ways in: the found event for the room and the spawn channel for outdoors.
    /// </summary>
    [Fact]
    public void DisabledSpawner_StartsNoBursts()
    {
        _bursts.Spawner.GameObject.SetActive(false);

        FindDefect();
        _bursts.SpawnChannel.CallSpawnInitiated(Vector3.One);

        Assert.Empty(_bursts.RoomContainer.Children);
        Assert.Empty(_bursts.OutdoorContainer.Children);
    }
}
