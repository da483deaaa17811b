/*
 * Runs whole repair phases through the controller over the fixture's rooms. A test makes a room,
 * which becomes the current one, and calls Load, which prices the catalogues and puts the buttons
 * out; it then opens an item with ShowView or a tap and buys with BuyItem or TapBuy. The order
 * matters, since BuyItem takes a variant index and applies it to the item opened last. _finished
 * counts the Finished events, so a missing or repeated end shows up as a wrong number.
 */
using Snaglist.Game.Repair;
using Snaglist.Game.Repair.Views;

namespace Snaglist.Game.Tests.Repair;

/// <summary>The repair phase run by its controller: prices, opening an item's variants, buying, and the phase's end.</summary>
public sealed class RepairControllerTests : IDisposable
{
    private readonly RepairFixture _repair = new(money: 1000);
    private int _finished;

    public RepairControllerTests() => _repair.Controller.Finished += () => _finished++;

    public void Dispose() => _repair.Dispose();

    private RepairController Controller => _repair.Controller;

    /// <summary>
    /// The cheap and fine prices are half and one and a half times the fair one. The fair price per
    /// defect in these rows is 100 for one item, 50 for two, 40 for three and 25 for four. Halves
    /// round to the even number: 7 defects over 4 items make 175, so 87.5 becomes 88 and 262.5
    /// becomes 262.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 200, 400, 600)]
    [InlineData(7, 3, 140, 280, 420)]
    [InlineData(7, 4, 88, 175, 262)]
    [InlineData(5, 2, 125, 250, 375)]
    [InlineData(1, 3, 20, 40, 60)]
    [InlineData(0, 3, 0, 0, 0)]
    [InlineData(3, 1, 150, 300, 450)]
    public void Load_PricesEveryItemFromTheRoomsDefects(int defects, int items, int cheap, int fair, int fine)
    {
        var room = _repair.Room(defects, items);

        Controller.Load();

        foreach (var item in room.repairItems)
        {
            Assert.Equal([cheap, fair, fine], item.repairInfo!.items.Select(variant => variant.price));
        }
    }

    [Fact]
    public void Load_AgainInAnotherRoom_ReprisesACatalogueTheRoomsShare()
    {
        var shared = RepairFixture.Catalogue("pipe");
        _repair.Room(10, 3, shared);
        Controller.Load();
        Assert.Equal(400, shared.items[1].price);

        // The same catalogue object already holds the first room's prices, and Load has to write
        // over them: 5 defects over two items bring the fair one from 400 to 250.
        _repair.Room(5, 2, shared);
        Controller.Load();

        Assert.Equal([125, 250, 375], shared.items.Select(variant => variant.price));
    }

    [Fact]
    public void Buying_PaysHidesTheBrokenModelPlaysTheEffectAndPutsTheVariantInItsPlace()
    {
        var room = _repair.Room(10, 3);
        Controller.Load();
        var item = room.repairItems[1];

        _repair.Tap(_repair.ShownButtons()[1]);
        _repair.Wait(RepairViews.SlideLength);
        // Variant 2 is the fine one at 600, which takes the money from 1000 down to 400.
        _repair.TapBuy(2);

        Assert.Equal(400, _repair.Money.Value);
        Assert.Equal(400, _repair.Money.ShownValue);
        Assert.False(item.objectToRepair!.ActiveSelf);
        Assert.True(item.repairEffect!.GameObject.ActiveSelf);
        Assert.True(item.repairEffect.IsPlaying);
        var copy = Assert.Single(item.Transform.Children, child => child.GameObject.Name == "fixture-2 fine");
        Assert.Equal(item.Transform.Position, copy.Position);
        Assert.Equal(item.Transform.Rotation, copy.Rotation);
        Assert.True(room.repairItems[0].objectToRepair!.ActiveSelf);
        Assert.Equal([1], Controller.RepairedItems);
        // A purchase leaves no item open, marked by -1, while a fresh Load sets 0.
        Assert.Equal(-1, Controller.RepairItemIndex);
        // The 400 left still pays for a cheap repair at 200, so the phase goes on.
        Assert.Equal(0, _finished);
    }

    [Fact]
    public void Buying_TooDearAVariant_DoesNothing_AndTheViewStaysOpen()
    {
        var room = _repair.Room(20, 2);
        Controller.Load();
        Controller.ShowView(0);
        _repair.Wait(0.5f);

        // 2000 for two items: 500, 1000, 1500 against 1000 of money.
        Controller.BuyItem(2);

        Assert.Equal(1000, _repair.Money.Value);
        Assert.True(room.repairItems[0].objectToRepair!.ActiveSelf);
        Assert.Empty(Controller.RepairedItems);
        Assert.True(_repair.Panel.PurchaseViewEnabled);
        Assert.Equal(0, _finished);
    }

    [Fact]
    public void Buying_AnItemTwice_PaysOnce()
    {
        var room = _repair.Room(10, 3);
        Controller.Load();
        Controller.ShowView(0);
        Controller.BuyItem(0);

        // Item 0 is already repaired, so neither opening it again nor asking for its cheap or fair
        // variant may take money: 1000 less a single 200 leaves 800.
        Controller.ShowView(0);
        Controller.BuyItem(0);
        Controller.BuyItem(1);

        Assert.Equal(800, _repair.Money.Value);
        Assert.Single(room.repairItems[0].Transform.Children, child => child.GameObject.Name.StartsWith("fixture-1", StringComparison.Ordinal));
        Assert.Equal([0], Controller.RepairedItems);
    }

    [Fact]
    public void Buying_TheLastItem_FinishesThePhase_EvenWithMoneyLeft()
    {
        // One defect over three items makes a cheap repair 20, so three of them leave 940 and a
        // lack of money cannot be what ends the phase.
        _repair.Room(1, 3);
        Controller.Load();

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(0, _finished);
            Controller.ShowView(i);
            Controller.BuyItem(0);
        }

        Assert.Equal(1, _finished);
        Assert.True(Controller.IsFinished);
        Assert.Equal(940, _repair.Money.Value);
    }

    [Fact]
    public void Buying_WhatLeavesTooLittleForAnyOtherItem_FinishesThePhase_WithTheirButtonsStillOut()
    {
        // Three items of a room of 10 defects: 200, 400 and 600 against 1000 of money.
        _repair.Room(10, 3);
        Controller.Load();
        Controller.ShowView(0);
        Controller.BuyItem(1);
        Assert.Equal(0, _finished);

        // The first purchase left 600, exactly the fine price. Paying it leaves 0, and item 1
        // costs at least 200.
        Controller.ShowView(2);
        Controller.BuyItem(2);

        Assert.Equal(0, _repair.Money.Value);
        Assert.Equal(1, _finished);
        // The list keeps a place per item, so the unrepaired middle one is still at 1 after its
        // neighbours' buttons were parked.
        Assert.Equal([_repair.Panel.Buttons[1]], _repair.ShownButtons());
    }

    [Fact]
    public void AfterThePhaseEnds_ALeftoverItemsButton_IsGreyedAndOpensNothing_UntilTheNextPhase()
    {
        _repair.Room(10, 3);
        Controller.Load();
        Controller.ShowView(0);
        Controller.BuyItem(1);
        Controller.ShowView(2);
        Controller.BuyItem(2);
        // The view is still sliding out after the purchase; it has to be gone before the tap, or
        // the check below could not tell a closing view from one newly opened.
        _repair.Wait(RepairViews.SlideLength);
        var leftover = Assert.Single(_repair.ShownButtons());

        _repair.Tap(leftover);
        _repair.Wait(RepairViews.SlideLength);

        Assert.False(_repair.Panel.PurchaseViewEnabled);
        Assert.False(leftover.button!.Interactable);

        // UpdateValue adds to the amount, so this lifts it from 0 to 1000 and gives the new phase
        // something to spend.
        _repair.Money.UpdateValue(1000);
        _repair.Room(10, 3);
        Controller.Load();

        // Buttons come back through the pool, so one greyed at the end of the last phase must be
        // made pressable again.
        Assert.All(_repair.ShownButtons(), button => Assert.True(button.button!.Interactable));
    }

    /// <summary>
    /// The cheapest variant of the 10-defect rooms costs 200: 150 cannot pay it, exactly 200 can. A
    /// room without items has nothing to buy, whatever the money.
    /// </summary>
    [Theory]
    [InlineData(150, 10, 3, true)]
    [InlineData(200, 10, 3, false)]
    [InlineData(1000, 4, 0, true)]
    public void Load_WhenNothingCanBeBought_FinishesThePhaseAtOnce(int money, int defects, int items, bool finished)
    {
        // UpdateValue takes a change, not a new amount: for the case of 150 this passes -850
        // against the fixture's 1000.
        _repair.Money.UpdateValue(money - _repair.Money.Value);
        _repair.Room(defects, items);

        Controller.Load();

        Assert.Equal(finished ? 1 : 0, _finished);
        Assert.Equal(finished, Controller.IsFinished);
        // The buttons are put out even when the phase ends within Load.
        Assert.Equal(items, _repair.ShownButtons().Count);
    }

    [Fact]
    public void Load_StartsAFreshPhase_AfterAFinishedOne()
    {
        _repair.Room(1, 1);
        Controller.Load();
        Controller.ShowView(0);
        Controller.BuyItem(0);
        Assert.True(Controller.IsFinished);

        _repair.Room(1, 2);
        Controller.Load();

        Assert.False(Controller.IsFinished);
        Assert.Empty(Controller.RepairedItems);
        // After Load the index is 0 although no view has been opened, so 0 alone does not mean
        // that item 0 is on show.
        Assert.Equal(0, Controller.RepairItemIndex);
    }

    [Fact]
    public void TappingTheOpenItemsButton_DoesNotReloadTheView_AndAnothersSwitchesIt()
    {
        var room = _repair.Room(10, 3);
        Controller.Load();
        var buttons = _repair.ShownButtons();
        _repair.Tap(buttons[0]);
        _repair.Wait(0.5f);
        var card = _repair.View.items[2];
        Assert.True(card.button!.Interactable);

        // Money drops below the dear variant while the view is open; only a reload would grey it.
        _repair.Money.UpdateValue(-500);
        _repair.Tap(buttons[0]);
        Assert.True(card.button.Interactable);
        Assert.Equal(0, Controller.RepairItemIndex);

        _repair.Tap(buttons[2]);
        Assert.Equal(2, Controller.RepairItemIndex);
        // Switching items loads the view afresh against the 500 now held, so the fine variant at
        // 600 turns grey.
        Assert.False(card.button.Interactable);
        Assert.Same(room.repairItems[2].repairInfo, room.repairItems[Controller.RepairItemIndex].repairInfo);
    }

    [Fact]
    public void ClosingTheView_WithoutBuying_LetsTheSameItemsButtonOpenItAgain()
    {
        _repair.Room(10, 3);
        Controller.Load();
        var button = _repair.ShownButtons()[1];
        _repair.Tap(button);
        _repair.Wait(RepairViews.SlideLength);

        _repair.Tap(_repair.View.closeButton!);
        _repair.Wait(RepairViews.SlideLength);
        Assert.False(_repair.Panel.PurchaseViewEnabled);
        // Closing must not leave item 1 counted as the open one, or this tap would be taken for a
        // repeat and dropped.
        _repair.Tap(button);

        Assert.True(_repair.Panel.PurchaseViewEnabled);
        Assert.Equal(1000, _repair.Money.Value);
    }

    [Fact]
    public void TheSameItemsButton_TappedWhileTheViewSlidesOut_BringsItBack()
    {
        _repair.Room(10, 3);
        Controller.Load();
        var button = _repair.ShownButtons()[1];
        _repair.Tap(button);
        _repair.Wait(RepairViews.SlideLength);
        _repair.Tap(_repair.View.closeButton!);
        _repair.World.RunFrames(3);
        Assert.True(_repair.View.IsClosing);

        _repair.Tap(button);
        _repair.Wait(RepairViews.SlideLength);

        // The check is on PurchaseViewOpen because PurchaseViewEnabled is also true while the view
        // slides out.
        Assert.True(_repair.Panel.PurchaseViewOpen);
    }

    /// <summary>
    /// The room has items 0 to 2, so these are the indices just outside either end; the index stays
    /// at the 0 that Load set.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void ShowView_OfAnItemTheRoomDoesNotHave_IsIgnored(int index)
    {
        _repair.Room(10, 3);
        Controller.Load();

        Controller.ShowView(index);

        Assert.False(_repair.Panel.PurchaseViewEnabled);
        Assert.Equal(0, Controller.RepairItemIndex);
    }

    [Fact]
    public void HidePurchaseButtons_AfterBuyingTheMiddleItem_HandsBackTheOtherTwo()
    {
        var room = _repair.Room(10, 3);
        Controller.Load();
        Controller.ShowView(1);
        Controller.BuyItem(0);
        var left = _repair.ShownButtons();
        Assert.Equal([room.repairItems[0].uiPoint, room.repairItems[2].uiPoint], left.Select(button => button.snap!.snapPoint));
        // The bought item's button is parked already, so the count is taken here and may grow by
        // just the two still out.
        var parkedBefore = _repair.Pool.CountParked(left[0].Group);

        Controller.HidePurchaseButtons();

        Assert.Equal(parkedBefore + 2, _repair.Pool.CountParked(left[0].Group));
        Assert.Empty(_repair.ShownButtons());
        // Hiding the buttons also empties the list, unlike a purchase, which parks a button but
        // keeps its place.
        Assert.Empty(_repair.Panel.Buttons);
    }

    [Fact]
    public void HidePanel_TakesTheRepairScreenAway()
    {
        _repair.Room(10, 3);
        Controller.Load();
        Assert.True(_repair.Panel.GameObject.ActiveSelf);

        Controller.HidePanel();

        Assert.False(_repair.Panel.GameObject.ActiveSelf);
    }
}
