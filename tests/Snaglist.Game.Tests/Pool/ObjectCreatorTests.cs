/*
 * Compares two creators that offer the same Create, Delete and DeleteAll calls: PoolObjectsCreator
 * parks what it is given back in the pool, while DefaultObjectsCreator makes fresh copies and
 * destroys them. Each test has its own PoolFixture, whose pool stays empty when the default
 * creator is used. The last test covers how PoolObjectUI converts between its 3D position and the
 * flat one of its RectTransform.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Tests.Pool;

public sealed class ObjectCreatorTests : IDisposable
{
    private readonly PoolFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void PoolObjectsCreator_MakesThroughThePool_AndHandsBackInsteadOfDestroying()
    {
        var creator = new GameObject(_fixture.Runtime, "Creator").AddComponent<PoolObjectsCreator>();
        var list = new List<Coin>
        {
            creator.Create(PoolFixture.CoinTemplate, null),
            creator.Create(PoolFixture.CoinTemplate, Vector3.One, Quaternion.Identity, null),
            creator.Create(PoolFixture.CoinTemplate, null),
        };
        var kept = list[0];

        // Deleted on its own ahead of the rest; the count of three below shows that no coin gets
        // parked twice.
        creator.Delete(kept, list);
        creator.DeleteAll(list);
        _fixture.RunFrames(1);

        Assert.Empty(list);
        Assert.Equal(3, _fixture.Pool.CountParked("Coin"));
        Assert.True(kept.Exists());
        // The coin parked first is handed out first, so kept comes back before the other two.
        Assert.Same(kept, creator.Create(PoolFixture.CoinTemplate, null));
    }

    [Fact]
    public void PoolObjectsCreator_MovesRemovedObjectsUnderItsOwnFreeContainer()
    {
        var creator = new GameObject(_fixture.Runtime, "Creator").AddComponent<PoolObjectsCreator>();
        creator.freeContainer = _fixture.Parent("Spare");
        var coin = creator.Create(PoolFixture.CoinTemplate, _fixture.Parent("Bar"));
        // Even with this off, the coin has to leave Bar for the creator's freeContainer.
        coin.moveToContainerOnHide = false;

        creator.Delete(coin, null);

        Assert.Same(creator.freeContainer, coin.Transform.Parent);
        Assert.True(coin.IsParked);
    }

    /// <summary>
    /// Null items and lists are ignored, and not even an empty pool group is created for them.
    /// </summary>
    [Fact]
    public void PoolObjectsCreator_IgnoresMissingItemsAndLists()
    {
        var creator = new GameObject(_fixture.Runtime, "Creator").AddComponent<PoolObjectsCreator>();

        creator.Delete<Coin>(null);
        creator.Delete<Coin>(null, null);
        creator.DeleteAll<Coin>(null);

        Assert.Empty(_fixture.Pool.Groups);
    }

    [Fact]
    public void DefaultObjectsCreator_MakesFreshCopies_AndDestroysThemForGood()
    {
        var creator = new DefaultObjectsCreator(_fixture.Runtime);
        var parent = _fixture.Parent("Bar");
        var a = creator.Create(PoolFixture.CoinTemplate, parent);
        var b = creator.Create(PoolFixture.CoinTemplate, new Vector3(0f, 3f, 0f), Quaternion.Identity, parent);
        var c = creator.Create(PoolFixture.CoinTemplate, parent);
        var list = new List<Coin> { a, b, c };

        creator.Delete(a, list);
        creator.DeleteAll(list);
        // Gives the destruction a frame to complete before the checks.
        _fixture.RunFrames(1);

        Assert.Empty(list);
        Assert.All(new[] { a, b, c }, item => Assert.False(item.Exists()));
        Assert.Equal(0, parent.ChildCount);
        // The scene does have a pool, so an empty one shows that this creator went around it.
        Assert.Empty(_fixture.Pool.Groups);
    }

    [Fact]
    public void PoolObjectUI_AnchoredPosition_HasZeroDepth_AndDropsDepthWhenSet()
    {
        var template = new Prefab<PoolObjectUI>("Mark", root =>
        {
            root.AddComponent<RectTransform>().AnchoredPosition = new Vector2(4f, 5f);
            return root.AddComponent<PoolObjectUI>();
        });
        var mark = _fixture.Pool.PopOrCreate(template, null);

        Assert.Equal(new Vector3(4f, 5f, 0f), mark.AnchoredPosition);
        // The depth of 9 is dropped, because the RectTransform holds only x and y.
        mark.AnchoredPosition = new Vector3(7f, 8f, 9f);

        Assert.Equal(new Vector2(7f, 8f), mark.RectTransform.AnchoredPosition);
    }
}
