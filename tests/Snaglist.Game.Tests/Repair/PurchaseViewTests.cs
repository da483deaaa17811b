/*
 * Drives the purchase view through the repair fixture without running the controller. The
 * constructor prices one catalogue at 200, 400 and 600 and switches the panel on; a test then
 * calls Load, Show or Hide on the view itself. Load's callback is the Add of _taps, so that list
 * holds the variant indices told, in order. xUnit makes a new instance per case, so prices, taps
 * and the slide start fresh.
 */
using Snaglist.Art;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;
using Snaglist.Game.Repair;
using Snaglist.Game.Repair.Views;

namespace Snaglist.Game.Tests.Repair;

/// <summary>The purchase view as the game builds it: its cards, its slide in and out, and what a tap on a card tells.</summary>
public sealed class PurchaseViewTests : IDisposable
{
    private readonly RepairFixture _repair = new();
    private readonly RepairInfo _info = RepairFixture.Catalogue("wall-patch");
    private readonly List<int> _taps = new();

    public PurchaseViewTests()
    {
        for (var i = 0; i < 3; i++)
        {
            _info.items[i].price = 200 * (i + 1);
        }
        // The repair screen is built hidden; with no controller Load to bring it up, it has to be
        // switched on here, or nothing under it would be active in the hierarchy.
        _repair.Panel.GameObject.SetActive(true);
    }

    public void Dispose() => _repair.Dispose();

    private PurchaseView View => _repair.View;

    private RectTransform ViewRect => RectTransform.Of(View.GameObject);

    /// <summary>
    /// 399 and 400 sit either side of the fair price of 400: money equal to the price is enough,
    /// one less greys the card and shows its too-dear mark.
    /// </summary>
    [Theory]
    [InlineData(399, new[] { true, false, false })]
    [InlineData(400, new[] { true, true, false })]
    [InlineData(5000, new[] { true, true, true })]
    public void Cards_ShowPictureAndPrice_AndCanBeBoughtExactlyWhenTheMoneyCoversThePrice(int money, bool[] affordable)
    {
        View.Load(_info, money, _taps.Add);

        for (var i = 0; i < 3; i++)
        {
            var card = View.items[i];
            Assert.Equal($"{200 * (i + 1)}$", card.priceText!.Value);
            Assert.Equal(new[] { "Cheap", "Fair", "Fine" }[i], card.gradeText!.Value);
            Assert.Same(RepairIcons.Get(_info.items[i].icon), card.icon!.Texture);
            Assert.Equal(affordable[i], card.button!.Interactable);
            Assert.Equal(!affordable[i], card.tooDear!.ActiveSelf);
        }
        Assert.Equal("WALL PATCH", View.title!.Value);
    }

    [Fact]
    public void TappingACard_TellsItsVariant_OnlyWhenItsButtonCanBePressed()
    {
        View.Load(_info, 400, _taps.Add);
        View.Show();
        // TapBuy aims at where the button is laid out at that moment, so the slide has to end
        // first.
        _repair.Wait(RepairViews.SlideLength);

        _repair.TapBuy(1);
        _repair.TapBuy(2);
        _repair.TapBuy(0);

        // With 400 of money the fine card at 600 cannot be pressed, so its tap in the middle
        // leaves no entry.
        Assert.Equal([1, 0], _taps);
    }

    [Fact]
    public void ACatalogueWithFewerVariants_HidesTheCardsItHasNoVariantFor()
    {
        var two = RepairFixture.Catalogue("pipe");
        two.items.RemoveAt(2);

        View.Load(two, 1000, _taps.Add);

        Assert.Equal([true, true, false], View.items.Select(card => card.GameObject.ActiveSelf));
    }

    [Fact]
    public void Show_SlidesUpFromBelowTheScreen_AndHide_SlidesItDownAndTakesItAway_OnRealTime()
    {
        // With the time scale at zero a slide on scaled time would never move, so reaching its end
        // shows that it runs on real time.
        _repair.World.Runtime.Time.TimeScale = 0f;

        View.Show();
        Assert.True(View.GameObject.ActiveSelf);
        Assert.Equal(RepairViews.ViewClosedPlace, ViewRect.AnchoredPosition);
        _repair.Wait(RepairViews.SlideLength);
        Assert.Equal(RepairViews.ViewPlace, ViewRect.AnchoredPosition);

        View.Hide();
        // Three frames are too few to finish the slide: the view is on its way down but must stay
        // active until it arrives.
        _repair.World.RunFrames(3);
        Assert.True(_repair.Panel.PurchaseViewEnabled);
        Assert.True(ViewRect.AnchoredPosition.Y < RepairViews.ViewPlace.Y);
        _repair.Wait(RepairViews.SlideLength);

        Assert.False(_repair.Panel.PurchaseViewEnabled);
        Assert.Equal(RepairViews.ViewClosedPlace, ViewRect.AnchoredPosition);
    }

    [Fact]
    public void Show_WhileClosing_DropsThePendingTakeOff_AndTheViewStays()
    {
        View.Show();
        _repair.Wait(RepairViews.SlideLength);
        View.Hide();
        _repair.Wait(RepairViews.SlideLength / 2f);

        View.Show();
        // Twice the slide's length outlasts what was left of the closing, so a take-off still
        // pending would have hidden the view by now.
        _repair.Wait(RepairViews.SlideLength * 2f);

        Assert.True(View.GameObject.ActiveSelf);
        Assert.Equal(RepairViews.ViewPlace, ViewRect.AnchoredPosition);
    }
}
