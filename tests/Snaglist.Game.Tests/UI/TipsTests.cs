using System.Globalization;
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Repair;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.UI;

/// <summary>
/// The tips that teach play, over the fixture's rooms ("two": step 1 with Crack and Stain, then step 2; "one":
/// a wall to repair): each shows at its moment, goes when its action is done, is saved as seen and kept from
/// showing after a restart, and the drawer's "Show tips again" brings them back. The look-around hint returns
/// to a player who has not dragged in a room's first step for the tuning's delay.
/// </summary>
public sealed class TipsTests
{
    private static Dictionary<string, string> Saved(int level, params string[] seen)
    {
        var prefs = new Dictionary<string, string>
        {
            [SaveKeys.LevelKey] = level.ToString(CultureInfo.InvariantCulture),
            [SaveKeys.HouseStatusKey] = ((int)HouseStatus.InProcess).ToString(CultureInfo.InvariantCulture),
        };
        foreach (var key in seen)
        {
            prefs[key] = "1";
        }
        return prefs;
    }

    private static GameStateName? Top(GameHarness game) => game.Parts.States.TopState?.Name;

    private static ControlsHint Hint(GameHarness game) => game.Get<ControlsHint>();

    private static RepairPanel RepairPanel(GameHarness game) => game.Get<RepairController>().repairPanel!;

    private static Tip CardsTip(GameHarness game) => RepairPanel(game).purchaseView!.tip!;

    private static string Line(Tip tip) => tip.GetComponentInChildren<Text>(includeInactive: true)!.Value;

    private static Rect ScreenRect(Component element) => RectTransform.Of(element.GameObject).GetScreenRect();

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static void StartPlaying(GameHarness game)
    {
        game.Seconds(0.6f);
        game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuRoom)!.menuButton.button);
        game.Until(() => Top(game) == GameStateName.Gameplay, what: "play");
    }

    private static void Drag(GameHarness game)
    {
        var middle = new Vector2(game.Runtime.Screen.Width / 2f, game.Runtime.Screen.Height / 2f);
        game.Down(middle);
        game.DragTo(middle + new Vector2(game.Runtime.Screen.Width * 0.2f, 0f));
        game.Up();
    }

    // Plays the current room from its menu through every step, finding each defect at once, until its repair starts.
    private static void PlayRoomToRepair(GameHarness game)
    {
        StartPlaying(game);
        while (Top(game) != GameStateName.Repair)
        {
            game.Until(() => Top(game) is GameStateName.Gameplay or GameStateName.Repair, 2400, "play or repair");
            if (Top(game) == GameStateName.Gameplay)
            {
                foreach (var defect in game.Parts.Steps.CurrentStep!.defects)
                {
                    defect.Activate();
                }
                game.Until(() => Top(game) is not GameStateName.Gameplay, 2400, "the step's end");
            }
        }
        game.Seconds(0.8f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 960)]
    public void TheAimTip_FollowsTheFirstDrag_ClearOfTheAim_GoesAtTheFirstFind_AndNeverShowsAfterARestart(int width, int height)
    {
        var game = GameHarness.Start(prefs: Saved(1), width: width, height: height);
        try
        {
            StartPlaying(game);
            var hint = Hint(game);
            var tip = hint.aimTip!;
            Assert.True(hint.Showing);
            Assert.False(tip.Showing);
            Assert.Equal("Hold the circle on anything broken", Line(tip));

            Drag(game);
            game.Seconds(1f);
            Assert.False(hint.Showing);
            Assert.True(tip.Showing);
            Assert.Equal(1f, tip.group.Alpha);
            // The ring beside the line fills as a find's does, and empties to fill again.
            var ring = tip.Transform.Find("Ring/Fill")!.GameObject.GetComponent<Image>()!;
            var fills = new List<float>();
            for (var i = 0; i < 6; i++)
            {
                game.Seconds(0.3f);
                fills.Add(ring.FillAmount);
            }
            Assert.True(fills.Max() > 0.9f && fills.Min() < 0.3f, string.Join(", ", fills));
            var aim = ScreenRect(game.Parts.Screens.Aim);
            Assert.False(Overlap(ScreenRect(tip), aim), $"the aim tip {ScreenRect(tip)} covers the aim {aim}");
            Assert.False(Overlap(ScreenRect(hint), aim), $"the look hint {ScreenRect(hint)} covers the aim {aim}");
            Assert.True(ScreenRect(tip).Y >= 0f && ScreenRect(tip).XMax <= width && ScreenRect(tip).X >= 0f);

            game.Parts.Steps.CurrentStep!.defects[0].Activate();
            Assert.False(tip.Showing);
            game.Seconds(0.5f);
            Assert.False(tip.GameObject.ActiveSelf);
            Assert.Equal(1, game.Saves().GetIntProperty(SaveKeys.AimTipDone, 0));

            game = game.Restart();
            StartPlaying(game);
            Assert.False(Hint(game).Showing);
            Drag(game);
            game.Seconds(1f);
            Assert.False(Hint(game).aimTip!.Showing);
            Assert.False(Hint(game).aimTip!.GameObject.ActiveSelf);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void AFindBeforeAnyDrag_DoesTheAimTipsAction_SoTheDragThatFollowsShowsNoTip()
    {
        using var game = GameHarness.Start(prefs: Saved(1));
        StartPlaying(game);

        game.Parts.Steps.CurrentStep!.defects[0].Activate();
        Drag(game);
        game.Seconds(0.5f);

        Assert.False(Hint(game).aimTip!.Showing);
        Assert.Equal(1, game.Saves().GetIntProperty(SaveKeys.AimTipDone, 0));
    }

    // The repair's tip shows with the hammers and goes at the first tap; the cards' tip shows with the cards and
    // goes when one is bought or the cards are closed. Neither shows again, after a restart either.
    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(true, 540, 960)]
    [InlineData(false, 360, 960)]
    public void TheRepairAndCardsTips_ShowAtTheFirstRepair_AndGoAsTheirActionsAreDone_ForGood(bool buy, int width, int height)
    {
        var game = GameHarness.Start(prefs: Saved(2), width: width, height: height);
        try
        {
            PlayRoomToRepair(game);
            var panel = RepairPanel(game);
            var repairTip = panel.repairTip!;
            var cardsTip = CardsTip(game);
            Assert.True(repairTip.Showing);
            Assert.False(cardsTip.Showing);
            Assert.Equal("Tap a hammer to fix it", Line(repairTip));
            Assert.Equal(game.Parts.Content.Tuning.Texts.CardsTip, Line(cardsTip));
            // Drawn under the hammers, so that a tip never hides one.
            var pins = panel.buttonsContainer!;
            Assert.True(repairTip.Transform.GetSiblingIndex() < pins.GetSiblingIndex());
            Assert.True(cardsTip.Transform.GetSiblingIndex() < pins.GetSiblingIndex());
            Assert.All(panel.Buttons, pin => Assert.False(Overlap(ScreenRect(repairTip), ScreenRect(pin.button!)), "the repair tip lies over a hammer"));

            game.Tap(panel.Buttons[0].button!);
            game.Seconds(0.5f);
            Assert.False(repairTip.Showing);
            Assert.Equal(1, game.Saves().GetIntProperty(SaveKeys.RepairTipDone, 0));
            Assert.True(cardsTip.Showing);
            // Above the opened cards, inside the screen.
            var view = ScreenRect(panel.purchaseView!);
            var tipRect = ScreenRect(cardsTip);
            Assert.True(tipRect.Y >= view.YMax && tipRect.X >= 0f && tipRect.XMax <= width, $"the cards tip {tipRect} against the cards {view}");

            if (buy)
            {
                game.Tap(panel.purchaseView!.items[0].button!);
            }
            else
            {
                game.Tap(panel.purchaseView!.closeButton!);
            }
            Assert.False(cardsTip.Showing);
            Assert.Equal(1, game.Saves().GetIntProperty(SaveKeys.CardsTipDone, 0));
            game.Seconds(0.5f);
            Assert.False(cardsTip.GameObject.ActiveSelf);
            if (!buy)
            {
                // The hammer again: the cards, without their tip.
                game.Tap(panel.Buttons[0].button!);
                game.Seconds(0.5f);
                Assert.True(panel.PurchaseViewOpen);
                Assert.False(cardsTip.Showing);
                game.Tap(panel.purchaseView.closeButton!);
                game.Seconds(0.5f);
            }

            // The room's repairs are saved only as play leads on from them: the restart plays the room again.
            game = game.Restart();
            PlayRoomToRepair(game);
            panel = RepairPanel(game);
            Assert.False(panel.repairTip!.Showing);
            game.Tap(panel.Buttons[0].button!);
            game.Seconds(0.5f);
            Assert.True(panel.PurchaseViewOpen);
            Assert.False(CardsTip(game).Showing);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void WhenNothingCanBeBought_TheRepairTipStaysAway_AndIsNotSavedAsSeen()
    {
        using var game = GameHarness.Start(prefs: Saved(2));
        game.Seconds(0.1f);
        // The room's one defect earns 100, which leaves 40: less than the cheapest repair.
        game.Parts.Money.UpdateValue(-60 - game.Parts.Money.Value);

        PlayRoomToRepair(game);

        Assert.True(game.Get<RepairController>().IsFinished);
        Assert.False(RepairPanel(game).repairTip!.Showing);
        Assert.Equal(0, game.Saves().GetIntProperty(SaveKeys.RepairTipDone, 0));
    }

    [Fact]
    public void ShowTipsAgain_ClearsEverySeenKey_SoTheTipsReturn_AndTurnedOffSavesThemAllSeen()
    {
        var game = GameHarness.Start(prefs: Saved(1, [.. SaveKeys.TipKeys]));
        try
        {
            var tips = game.Get<TipsSwitch>();
            Assert.False(tips.IsOn);
            Assert.True(tips.offObject!.ActiveSelf);
            game.Parts.Settings.Click();
            game.Seconds(0.5f);

            game.Tap(tips.GetComponent<UIButton>()!);

            Assert.True(tips.IsOn);
            Assert.True(tips.onObject!.ActiveSelf);
            var saved = game.Saves();
            Assert.All(SaveKeys.TipKeys, key => Assert.Equal("", saved.GetText(key)));
            game.Parts.Settings.Click();
            game.Seconds(0.5f);

            // Back, after a restart too: the look hint at the room's first step, the aim's tip after the first drag.
            game = game.Restart();
            StartPlaying(game);
            Assert.True(Hint(game).Showing);
            Drag(game);
            game.Seconds(0.5f);
            Assert.True(Hint(game).aimTip!.Showing);
            game.Parts.Steps.CurrentStep!.defects[0].Activate();

            // Play has seen two of the four; the switch reads them when the drawer opens, and still shows on.
            tips = game.Get<TipsSwitch>();
            game.Parts.Settings.Click();
            game.Seconds(0.5f);
            Assert.True(tips.IsOn);
            game.Tap(tips.GetComponent<UIButton>()!);
            Assert.False(tips.IsOn);
            Assert.All(SaveKeys.TipKeys, key => Assert.Equal(1, game.Saves().GetIntProperty(key, 0)));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 960)]
    public void TheTipsRow_FitsTheOpenDrawer_BelowTheLookSpeedSlider(int width, int height)
    {
        using var game = GameHarness.Start(width: width, height: height);
        game.Parts.Settings.Click();
        game.Seconds(0.5f);

        var card = RectTransform.Of(game.Parts.Settings.Transform.Find("Card")!.GameObject).GetScreenRect();
        var row = ScreenRect(game.Get<TipsSwitch>().Transform.Parent!.GameObject.Transform);
        var slider = ScreenRect(game.Get<LookSpeedSetting>().slider!);
        Assert.True(row.X >= card.X && row.XMax <= card.XMax && row.Y >= card.Y && row.YMax <= card.YMax, $"{row} outside {card}");
        Assert.True(row.YMax < slider.Y, $"{row} against the slider {slider}");
        Assert.True(card.Y >= 0f && card.YMax <= height);
    }

    // A player who knows the hint still sees it again when a room's first step passes the tuning's delay
    // without a drag; a drag before it, or a later step, shows nothing.
    [Theory]
    [InlineData("idle")]
    [InlineData("dragged")]
    [InlineData("second step")]
    public void TheLookHint_ReturnsToAPlayerWhoHasNotDraggedInTheRoomsFirstStep_ForTheTunedDelay(string play)
    {
        using var game = GameHarness.Start(prefs: Saved(1, SaveKeys.ControlsHintDone, SaveKeys.AimTipDone));
        var delay = game.Parts.Content.Tuning.Ui.LookHintDelay;
        Assert.Equal(10f, delay);
        StartPlaying(game);
        var hint = Hint(game);
        Assert.Equal(delay, hint.reminderDelay);
        Assert.False(hint.Showing);

        switch (play)
        {
            case "idle":
                game.Seconds(delay - 0.5f);
                Assert.False(hint.Showing);
                game.Seconds(1f);
                Assert.True(hint.Showing);
                Assert.True(hint.group.Alpha > 0.9f);
                Drag(game);
                Assert.False(hint.Showing);
                game.Seconds(delay + 1f);
                Assert.False(hint.Showing);
                Assert.False(hint.aimTip!.Showing);
                break;
            case "dragged":
                game.Seconds(delay / 2f);
                Drag(game);
                game.Seconds(delay);
                Assert.False(hint.Showing);
                Assert.Equal(0f, hint.group.Alpha);
                break;
            default:
                Drag(game);
                foreach (var defect in game.Parts.Steps.CurrentStep!.defects)
                {
                    defect.Activate();
                }
                game.Until(() => Top(game) == GameStateName.Gameplay && game.Parts.Steps.CurrentStepIndex == 1, 2400, "the second step");
                game.Seconds(delay + 1f);
                Assert.False(hint.Showing);
                break;
        }
    }
}
