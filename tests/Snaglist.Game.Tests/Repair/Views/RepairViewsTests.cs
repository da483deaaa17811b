/*
 * Runs the repair screen inside the whole game instead of over the small fixture. The constructor
 * starts the shipped game, builds the screen beside the victory panel and injects the controller;
 * the tests then check where it was put and repair a shipped room by taps. For the repair, the
 * room is entered, its repair camera switched on and money added before Load, since the buttons
 * are placed through the camera and the phase ends at once if nothing can be paid for.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Repair;
using Snaglist.Game.Repair.Views;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Repair.Views;

/// <summary>The repair screen built into the real game scene over the shipped content, and a room repaired with taps through its own camera.</summary>
public sealed class RepairViewsTests : IDisposable
{
    private readonly GameHarness _game = GameHarness.StartShipped();
    private readonly RepairController _controller;
    private readonly Transform _victory;

    public RepairViewsTests()
    {
        var screens = _game.Parts.Screens;
        _victory = screens.Panels.Single(panel => panel.Name == PanelName.Victory).Transform;
        _controller = RepairViews.Build(screens.Canvas.Transform, _game.Parts.Container.Resolve<SoundCueEventChannel>(), _victory);
        // Injected from the scene's own container, which holds the money, the environment and the sound cues.
        _game.Parts.Container.Inject(_controller);
    }

    public void Dispose() => _game.Dispose();

    private RepairPanel Panel => _controller.repairPanel!;

    [Fact]
    public void TheScreen_IsBuiltHidden_UnderTheVictoryPanel_SoTheVictoryAndTheCurtainDrawOverIt()
    {
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.False(Panel.purchaseView!.GameObject.ActiveSelf);
        Assert.Equal(_victory.GetSiblingIndex() - 1, Panel.Transform.GetSiblingIndex());
        Assert.Equal(3, Panel.purchaseView.items.Count);
        Assert.Equal(RepairViews.ButtonName, Panel.button!.Name);
    }

    [Fact]
    public void AShippedRoom_ThroughItsRepairCamera_ShowsAButtonOnScreenOverEachFixture_AndRepairsWithTaps()
    {
        var room = _game.EnterRoom();
        room.repairCamera!.GameObject.SetActive(true);
        _game.Seconds(2f);
        // Enough that the phase ends with the last item and not for lack of money.
        _game.Parts.Money.UpdateValue(100_000);
        var finished = 0;
        // Subscribed before Load, since a phase with nothing to buy finishes within Load and would
        // otherwise go uncounted.
        _controller.Finished += () => finished++;

        _controller.Load();
        _game.Frames(1);

        var screen = _game.Runtime.Screen;
        Assert.NotEmpty(room.repairItems);
        foreach (var button in Panel.Buttons)
        {
            var foot = RectTransform.Of(button.GameObject).Position;
            Assert.InRange(foot.X, 0f, screen.Width);
            Assert.InRange(foot.Y, 0f, screen.Height);
        }

        for (var i = 0; i < room.repairItems.Count; i++)
        {
            var item = room.repairItems[i];
            // The buttons of repaired items stay in the list, parked, so i still finds the button
            // of item i.
            _game.Tap(Panel.Buttons[i].button!);
            _game.Seconds(RepairViews.SlideLength + 0.05f);
            Assert.Equal(i, _controller.RepairItemIndex);
            var money = _game.Parts.Money.Value;

            // The remainder walks through cheap, fair and fine in turn, so a fourth item would be
            // bought cheap again.
            _game.Tap(Panel.purchaseView!.items[i % 3].button!);
            _game.Seconds(RepairViews.SlideLength + 0.05f);

            Assert.Equal(money - item.repairInfo!.items[i % 3].price, _game.Parts.Money.Value);
            Assert.False(item.objectToRepair!.ActiveSelf);
            Assert.False(Panel.PurchaseViewEnabled);
        }
        Assert.Equal(1, finished);
        Assert.DoesNotContain(Panel.Buttons, button => button.GameObject.ActiveInHierarchy);
    }
}
