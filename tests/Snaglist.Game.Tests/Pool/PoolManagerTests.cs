/*
 * Pins down how the pool manager lends out and takes back objects. PopOrCreate hands out the
 * longest-parked copy from the group named after the template, or makes a new one when none is
 * left; Push hides the copy and queues it again. Pop, Load, ClearList and HideObject work on the
 * same queues, which CountParked and Groups let the tests inspect. Each test has its own runtime
 * and manager, and only the coin template is shared between them.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Tests.Pool;

public sealed class PoolManagerTests : IDisposable
{
    /// <summary>
    /// Differs from the identity rotation, so a reused object that kept its old rotation would be
    /// noticed.
    /// </summary>
    private static readonly Quaternion s_turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

    private readonly PoolFixture _fixture = new();

    private PoolManager Pool => _fixture.Pool;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void PopOrCreate_OfANewTemplate_MakesACopyNamedLikeIt_ThenReusesItOnceItIsPushed()
    {
        var first = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        Assert.Equal("Coin", first.GameObject.Name);
        first.Push();
        var parent = _fixture.Parent("Hud");
        // The raised parent tells world from local placement: a position applied locally would put
        // the coin at (1, 102, 3) instead of (1, 2, 3).
        parent.Position = new Vector3(0f, 100f, 0f);

        var again = Pool.PopOrCreate(PoolFixture.CoinTemplate, new Vector3(1f, 2f, 3f), s_turned, parent);

        Assert.Same(first, again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.False(again.IsParked);
        Assert.Same(parent, again.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), again.Position);
        Assert.Equal(s_turned, again.Rotation);
    }

    [Fact]
    public void PopOrCreate_GivesParkedObjectsBackInTheOrderTheyWerePushed()
    {
        var a = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        var b = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        b.Push();
        a.Push();

        // Pushed first, so out first: the group is a queue and not a stack.
        Assert.Same(b, Pool.PopOrCreate(PoolFixture.CoinTemplate, null));
        Assert.Same(a, Pool.PopOrCreate(PoolFixture.CoinTemplate, null));
        // Both parked coins are out by now, so the third request has to make a new one.
        Assert.NotSame(a, Pool.PopOrCreate(PoolFixture.CoinTemplate, null));
    }

    [Fact]
    public void Push_OfAnAlreadyParkedObject_QueuesItOnce_SoTwoUsersNeverShareIt()
    {
        var a = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        var b = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        a.Push();
        b.Push();
        // The coin is parked already, so this push must change nothing. A second entry would make
        // the queue a, b, a and hand the same coin to the first and the third user.
        a.Push();

        Assert.Equal(2, Pool.CountParked("Coin"));
        var first = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        var second = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        var third = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        Assert.Same(a, first);
        Assert.Same(b, second);
        Assert.NotSame(a, third);
        Assert.NotSame(b, third);
    }

    [Fact]
    public void Push_ParksUnderTheFreeContainer_OrTheManagerWhenNoneIsSet()
    {
        var coin = Pool.PopOrCreate(PoolFixture.CoinTemplate, _fixture.Parent("Hud"));
        coin.Push();
        // With no free container set, parked objects go under the manager's own transform.
        Assert.Same(Pool.Transform, coin.Transform.Parent);
        Assert.False(coin.GameObject.ActiveSelf);

        var free = _fixture.Parent("Free");
        Pool.freeContainer = free;
        // This is the same coin, taken back out of the queue. Its second push goes to the new
        // container, so the manager reads that field at each push and not just at startup.
        var other = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        other.Push();
        Assert.Same(free, other.Transform.Parent);
    }

    [Fact]
    public void Push_OfAnObjectThatStaysPut_OnlyHidesIt()
    {
        var hud = _fixture.Parent("Hud");
        var coin = Pool.PopOrCreate(PoolFixture.CoinTemplate, new Vector3(5f, 0f, 0f), Quaternion.Identity, hud);
        coin.moveToContainerOnHide = false;

        // With the flag off, parking still queues and deactivates the coin but leaves its parent
        // and position alone.
        coin.Push();

        Assert.Same(hud, coin.Transform.Parent);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.True(coin.IsParked);
        Assert.Equal(new Vector3(5f, 0f, 0f), coin.Position);
    }

    [Fact]
    public void Pop_OfAnUnknownOrEmptyGroup_GivesNothing()
    {
        // Here the group does not exist yet, whereas the last Pop meets one that exists but has
        // run empty. Both give null, and Pop makes no copy of its own.
        Assert.Null(Pool.Pop<Coin>("Coin"));
        Pool.PopOrCreate(PoolFixture.CoinTemplate, null).Push();
        Assert.NotNull(Pool.Pop<Coin>("Coin"));
        Assert.Null(Pool.Pop<Coin>("Coin"));
    }

    [Fact]
    public void Pop_OfAGroupHoldingAnotherKind_SaysWhatIsWrong()
    {
        Pool.PopOrCreate(PoolFixture.CoinTemplate, null).Push();

        // Groups are found by name alone, so a name can lead to objects of another type. That
        // throws instead of returning null, which would look like an empty group.
        var error = Assert.Throws<InvalidOperationException>(() => Pool.Pop<Mark>("Coin"));
        Assert.Contains("'Coin' holds a Coin, not a Mark", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PopOrCreate_DropsAParkedObjectDestroyedMeanwhile_AndMakesANewOne()
    {
        var coin = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        coin.Push();
        // The queue still refers to the coin after its object is gone, so the next request has to
        // test for existence and skip it.
        EngineObject.DestroyImmediate(coin.GameObject);

        var fresh = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);

        Assert.NotSame(coin, fresh);
        Assert.True(fresh.Exists());
        // The dead entry was dropped and the fresh coin is in use, so nothing is left parked.
        Assert.Equal(0, Pool.CountParked("Coin"));
    }

    [Fact]
    public void ClearList_HandsBackTheObjectsStillOut_SkipsParkedOnes_AndEmptiesTheList()
    {
        var a = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        var b = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        var c = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        b.Push();
        var list = new List<Coin> { a, b, c };

        Pool.ClearList(list);

        Assert.Empty(list);
        Assert.Equal(3, Pool.CountParked("Coin"));
        // The queue shows who was pushed when: b before the call, then a and c in list order. Had
        // ClearList pushed b again, the count above would be 4.
        Assert.Same(b, Pool.PopOrCreate(PoolFixture.CoinTemplate, null));
        Assert.Same(a, Pool.PopOrCreate(PoolFixture.CoinTemplate, null));
        Assert.Same(c, Pool.PopOrCreate(PoolFixture.CoinTemplate, null));
    }

    [Fact]
    public void ClearList_AlsoHandsBackObjectsHiddenOnlyByTheirParent()
    {
        var panel = _fixture.Parent("Panel");
        var mark = Pool.PopOrCreate(PoolFixture.CoinTemplate, panel);
        // The mark's own active flag stays true and only its parent is off. ClearList must
        // therefore go by whether an object is parked, not by whether it is visible.
        panel.GameObject.SetActive(false);

        Pool.ClearList(new List<Coin> { mark });
        // Showing the panel again would bring the mark back if it had been left underneath.
        panel.GameObject.SetActive(true);

        Assert.True(mark.IsParked);
        Assert.False(mark.GameObject.ActiveInHierarchy);
        Assert.Same(Pool.Transform, mark.Transform.Parent);
    }

    [Fact]
    public void ClearList_AndHideObject_IgnoreMissingListsAndItems()
    {
        var coin = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        var list = new List<Coin> { coin };

        Pool.ClearList<Coin>(null);
        // Without a list nothing happens at all: the coin is neither parked nor hidden, as the
        // checks below show.
        Pool.HideObject(coin, null);
        Pool.HideObject(null, list);

        Assert.True(coin.GameObject.ActiveSelf);
        Assert.Single(list);
    }

    [Fact]
    public void HideObject_TakesTheItemOutOfTheListAndParksIt()
    {
        var a = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        var b = Pool.PopOrCreate(PoolFixture.CoinTemplate, null);
        var list = new List<Coin> { a, b };

        Pool.HideObject(a, list);

        Assert.Equal(new[] { b }, list);
        Assert.True(a.IsParked);
        Assert.False(a.GameObject.ActiveSelf);
    }

    [Fact]
    public void Load_MakesAndParksCopiesAtOnce()
    {
        Pool.Load(PoolFixture.CoinTemplate, 3, _fixture.Parent("Spawn"));

        Assert.Equal(3, Pool.CountParked("Coin"));
    }

    [Fact]
    public void Preload_ParksOneCopyPerEntry_StartingAtThePreloadContainer()
    {
        var mark = new Prefab<Mark>("Mark", root => root.AddComponent<Mark>());
        Transform? preload = null;
        // Needs a fixture of its own, because the preload settings must be in place before the
        // manager wakes. The callback runs while activation is suspended, which gives it that
        // moment.
        using var fixture = new PoolFixture(pool =>
        {
            preload = new GameObject(pool.GameObject.Runtime, "Preload").Transform;
            preload.Position = new Vector3(0f, -50f, 0f);
            pool.preloadContainer = preload;
            pool.preloadObjects.Add(PoolFixture.CoinTemplate);
            pool.preloadObjects.Add(mark);
            pool.preloadObjects.Add(PoolFixture.CoinTemplate);
        });

        // A template listed twice counts twice, so the two Coin entries add up in a single group.
        Assert.Equal(2, fixture.Pool.CountParked("Coin"));
        Assert.Equal(1, fixture.Pool.CountParked("Mark"));
        // Pop only takes the object off the queue. Unlike PopOrCreate it neither activates nor
        // moves it, so the coin still shows the state and place that preloading gave it.
        var coin = fixture.Pool.Pop<Coin>("Coin")!;
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, -50f, 0f), coin.Position);
    }

    [Fact]
    public void Preload_WithNoTemplates_ParksNothing()
    {
        // The default fixture lists no templates, and a group comes into being only once something
        // uses it.
        Assert.Empty(Pool.Groups);
    }

    [Fact]
    public void Instance_IsTheManagerCreatedLast_AndGoesWithIt()
    {
        Assert.Same(Pool, PoolManager.Instance);

        // Takes effect at once, so the static instance must be cleared without a frame passing.
        // Afterwards InstanceOrNull gives null, while Instance throws.
        EngineObject.DestroyImmediate(Pool.GameObject);

        Assert.Null(PoolManager.InstanceOrNull);
        Assert.Throws<InvalidOperationException>(() => PoolManager.Instance);
    }
}
