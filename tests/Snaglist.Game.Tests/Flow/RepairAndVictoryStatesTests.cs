/*
 * Plays rooms from their menu through the repair phase, the victory button and the sale of the
 * house, up to the offer of the next one. Saved builds the values that start a game at a given
 * level and house status, and PlayRoomToRepair carries a room from its menu to the repair state.
 * Tests then tap buttons, wait for states or panels, and compare money, cameras, reports and the
 * save file. The level counter moves on when a room is won, so a house waiting for its sale is the
 * one before the counter's position. Tests on the small fixture use Start, those on the full
 * street StartShipped.
 */
using System.Globalization;
using System.Text.Json;
using Snaglist.Engine.Analytics;
using Snaglist.Engine.UI;
using Snaglist.Game.Flow;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;
using Snaglist.Game.Repair;
using Snaglist.Game.Reporting;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Flow;

/// <summary>
/// From a room's last step to the next house: the repair phase over the fixture's rooms ("two" has nothing to
/// repair, "one" one wall priced 50, 100 and 150), the victory button, and the sale on the shipped street.
/// </summary>
public sealed class RepairAndVictoryStatesTests
{
    /// <summary>
    /// Writes the status as its number, the form the save uses: level 2 in process becomes "2" and
    /// "1". Money is left out, so the game begins with its starting amount.
    /// </summary>
    private static Dictionary<string, string> Saved(int level, HouseStatus status) => new()
    {
        [SaveKeys.LevelKey] = level.ToString(CultureInfo.InvariantCulture),
        [SaveKeys.HouseStatusKey] = ((int)status).ToString(CultureInfo.InvariantCulture),
    };

    private static GameStateName? Top(GameHarness game) => game.Parts.States.TopState?.Name;

    /// <summary>
    /// Throws no error of its own for a missing panel; the callers name panels that the holder is
    /// expected to have.
    /// </summary>
    private static Panel Panel(GameHarness game, PanelName name) => game.Get<PanelsHolder>().GetPanel(name)!;

    private static bool Visible(GameHarness game, PanelName name) => Panel(game, name).GameObject.ActiveSelf;

    /// <summary>
    /// Finds the button even while the panel is hidden, so tests can fetch it early or tap it again
    /// after the panel has closed.
    /// </summary>
    private static UIButton PanelButton(GameHarness game, PanelName name) => Panel(game, name).GetComponentInChildren<UIButton>(includeInactive: true)!;

    private static RepairController Repair(GameHarness game) => game.Get<RepairController>();

    // Plays the current room from its menu through every step, finding each defect at once, until its repair starts.
    private static void PlayRoomToRepair(GameHarness game)
    {
        game.Seconds(0.6f);
        game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuRoom)!.menuButton.button);
        // One round plays one step. The first wait accepts the repair states too, because after
        // the last step no further play comes; without them it would run into its limit.
        while (Top(game) != GameStateName.Repair)
        {
            game.Until(() => Top(game) is GameStateName.Gameplay or GameStateName.TransitionToRepair or GameStateName.Repair, 2400, "play or repair");
            if (Top(game) == GameStateName.Gameplay)
            {
                // Activating the defects directly stands in for searching and tapping, and
                // completes the step.
                foreach (var defect in game.Parts.Steps.CurrentStep!.defects)
                {
                    defect.Activate();
                }
            }
            // Waits until play is left, so the next round can't take the same step for a new one
            // and activate its defects twice.
            game.Until(() => Top(game) is not GameStateName.Gameplay, 2400, "the step's end");
            if (Top(game) == GameStateName.TransitionToRepair)
            {
                game.Until(() => Top(game) == GameStateName.Repair, 600, "the repair");
            }
        }
    }

    /// <summary>
    /// Keeps progression events with exactly two names, such as [Repair, Level_2], in the order
    /// they were reported, so tests can check the latest from the end of the list.
    /// </summary>
    private static List<string> Progressions(GameHarness game) => game.Runtime.Module<AnalyticsJournal>().Events
        .Where(e => e.Call == "progression" && e.Provider == "GameAnalytics" && e.Names is { Count: 2 }).Select(e => e.ToString()).ToList();

    /// <summary>
    /// Reads the raw file from the game's data folder, which shows what a new start would find and
    /// can be passed to one as its saved values.
    /// </summary>
    private static Dictionary<string, string> SavedFile(GameHarness game)
        => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(game.DataFolder, "prefs.json")))!;

    [Fact]
    public void TheLastStep_ClosesTheCurtain_ThenOpensOnTheRepairCamera_WithAButtonOverEveryBrokenFixture()
    {
        // Level 2 is the fixture's room "one", whose single wall gives the repair panel its one
        // button.
        using var game = GameHarness.Start(prefs: Saved(2, HouseStatus.InProcess));

        PlayRoomToRepair(game);
        game.Frames(1);

        var room = game.Parts.Environment.Room!;
        var step = game.Parts.Steps.CurrentStep!;
        // Cut to behind the curtain, not flown to from the last step's view.
        Assert.Same(room.repairCamera, game.Parts.Brain.ActiveCamera);
        // The brain must not be blending one frame after the repair starts, which is what tells a
        // cut from a flight.
        Assert.False(game.Parts.Brain.IsBlending);
        Assert.True(room.repairCamera!.GameObject.ActiveSelf);
        Assert.False(step.FindCamera.GameObject.ActiveSelf);
        Assert.False(step.LookCamera.GameObject.ActiveSelf);
        Assert.False(step.Realtor.GameObject.ActiveSelf);
        Assert.False(Visible(game, PanelName.Game));
        var panel = Repair(game).repairPanel!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Single(panel.Buttons);
        Assert.Equal([50, 100, 150], room.repairItems[0].repairInfo!.items.Select(v => v.price));
        Assert.False(Visible(game, PanelName.Victory));
        // Only the last two reports matter here: the level has to be completed before its repair
        // starts.
        Assert.Equal(["GameAnalytics progression Complete [Level, Level_2]", "GameAnalytics progression Start [Repair, Level_2]"], Progressions(game)[^2..]);
        game.Seconds(1f);
        Assert.Same(room.repairCamera, game.Parts.Brain.ActiveCamera);
        Assert.False(Visible(game, PanelName.Transition));
    }

    [Fact]
    public void BuyingTheLastItem_ShowsTheVictoryPanel_WhoseButtonSavesTheMoney_AndGoesOutToSellTheHouse()
    {
        using var game = GameHarness.Start(prefs: Saved(2, HouseStatus.InProcess));
        PlayRoomToRepair(game);
        game.Seconds(0.8f);
        var money = game.Parts.Money.Value;
        var repair = Repair(game);
        var status = game.Runtime.Status.Collect();
        // Nothing is bought yet: one item is left, the bought list is empty and the phase is open.
        // The same entries are read again after the purchase.
        Assert.Equal((1, 0, false), (status["repairItemsLeft"], ((List<string>)status["repairBought"]!).Count, status["repairFinished"]));

        game.Tap(repair.repairPanel!.Buttons[0].button!);
        game.Seconds(0.5f);
        // The third card is the dearest choice, 150, and the wall is the room's only item, so this
        // one purchase finishes the repair.
        game.Tap(repair.repairPanel.purchaseView!.items[2].button!);

        Assert.Equal(money - 150, game.Parts.Money.Value);
        Assert.True(repair.IsFinished);
        // Finishing the repair doesn't leave the state; the game stays here until the victory
        // button is tapped.
        Assert.Equal(GameStateName.Repair, Top(game));
        // The overlay waits for the cards to slide away, so its button does not cross them.
        Assert.False(Visible(game, PanelName.Victory));
        game.Until(() => Visible(game, PanelName.Victory), 60, "the victory panel");
        Assert.False(repair.repairPanel.PurchaseViewEnabled);
        status = game.Runtime.Status.Collect();
        Assert.Equal((0, true, money - 150), (status["repairItemsLeft"], status["repairFinished"], status["money"]));
        Assert.Equal(["Wall: fine"], (List<string>)status["repairBought"]!);
        game.Seconds(0.6f);

        var reported = new List<(string, string)>();
        // Listening starts just before the taps, so the list holds only what they report.
        TessalyAnalytics.OnCustomEvent += (name, value) => reported.Add((name, value));
        var victoryButton = PanelButton(game, PanelName.Victory);
        game.Tap(victoryButton);
        // The second tap must change nothing: the level below is 3, not 4, and a single level
        // event is reported.
        game.Tap(victoryButton);

        Assert.Equal(3, game.Parts.LevelsManager.Level);
        // Level 2 was the house's last room, so the counter moves to 3 while the status turns to
        // the sale.
        Assert.Equal(HouseStatus.PendingSale, game.Parts.LevelsManager.HouseStatus);
        Assert.False(repair.repairPanel.GameObject.ActiveSelf);
        var saved = game.Saves();
        Assert.Equal(money - 150, saved.GetIntPropertyEncrypted(SaveKeys.MoneyKey, 0));
        Assert.Equal("3", saved.GetText(SaveKeys.LevelKey));
        Assert.Equal("GameAnalytics progression Complete [Repair, Level_2]", Progressions(game)[^1]);
        Assert.Equal([(DefaultEvents.Level, "3")], reported);
        game.Until(() => Top(game) == GameStateName.VictoryOutdoor, 120, "the street");
        // One frame lets the camera brain pick up the house camera before it is checked, again as
        // a cut and not a blend.
        game.Frames(1);
        Assert.Same(game.Parts.Environment.House!.houseCamera, game.Parts.Brain.ActiveCamera?.GameObject);
        Assert.False(game.Parts.Brain.IsBlending);
        Assert.False(Visible(game, PanelName.Victory));
        Assert.False(game.Parts.Environment.Room!.GameObject.ActiveSelf);
        Assert.True(game.Parts.Environment.Outdoor!.GameObject.ActiveSelf);
        // The repair entry is empty once the phase is left, unlike the 0 it showed when the phase
        // was finished but still on.
        Assert.Null(game.Runtime.Status.Collect()["repairItemsLeft"]);
    }

    [Fact]
    public void WhenNothingCanBeBought_ThePhaseEndsAtOnce_AndTheVictoryButtonLeadsOn()
    {
        using var game = GameHarness.Start(prefs: Saved(2, HouseStatus.InProcess));
        // The room's one defect earns 100, which leaves 40: less than the cheapest repair.
        game.Seconds(0.1f);
        // UpdateValue takes a change, not a total: with 500 in hand the argument is -560, which
        // leaves -60. The 100 earned in the room then makes 40, below the cheapest price of 50.
        game.Parts.Money.UpdateValue(-60 - game.Parts.Money.Value);

        PlayRoomToRepair(game);

        // The phase counts as finished though the wall is still broken, since otherwise a player
        // without money would be stuck here.
        Assert.True(Repair(game).IsFinished);
        Assert.True(Visible(game, PanelName.Victory));
        game.Seconds(1f);
        game.Tap(PanelButton(game, PanelName.Victory));
        game.Until(() => Top(game) == GameStateName.VictoryOutdoor, 120, "the street");
        Assert.Equal(40, game.Parts.Money.Value);
    }

    [Fact]
    public void ARoomThatIsNotTheHousesLast_LeadsToTheNextRoomsMenu_BehindTheCurtain()
    {
        // Level 1 is the fixture's room "two", which has nothing to repair, so the phase is
        // finished as soon as it starts.
        using var game = GameHarness.Start(prefs: Saved(1, HouseStatus.InProcess));
        var first = game.Parts.Environment.Room;
        PlayRoomToRepair(game);
        Assert.True(Repair(game).IsFinished);
        game.Seconds(1f);

        game.Tap(PanelButton(game, PanelName.Victory));

        // The house stays in process, because it has another room. Only after its last room does
        // the status turn to the sale.
        Assert.Equal(HouseStatus.InProcess, game.Parts.LevelsManager.HouseStatus);
        // The next room is built while the curtain closes, and taken into play behind it.
        Assert.True(game.Parts.Creator.IsPrepared("one"));
        game.Until(() => Top(game) == GameStateName.MenuRoom, 120, "the next room's menu");
        Assert.False(game.Parts.Creator.IsPrepared("one"));
        // Compares the objects, so it shows that the room in play was really replaced and not just
        // renamed or reset.
        Assert.NotSame(first, game.Parts.Environment.Room);
        Assert.Equal("LEVEL 2", game.Get<SharedPanel>().levelText.Value);
        Assert.Equal("one", game.Parts.LevelsManager.Info!.Room);
        game.Seconds(1f);
        Assert.False(Visible(game, PanelName.Transition));
        Assert.True(Visible(game, PanelName.MenuRoom));
        Assert.False(Visible(game, PanelName.Victory));
    }

    // The fixture's wall bought fine at 150 adds 187 (125 %, rounded down) to a sale whose catalogue price is 0:
    // saved with the money at the repair's end, it is paid after a restart, shown on the deal sheet, and gone
    // once the next house is bought.
    [Fact]
    public void TheRepairBonus_IsSavedWithTheRoom_AndPaidAtTheSaleAfterARestart()
    {
        // The variable is assigned again by the restart, which a using declaration doesn't allow,
        // so the finally block disposes whichever game is current.
        var game = GameHarness.Start(prefs: Saved(2, HouseStatus.InProcess));
        try
        {
            PlayRoomToRepair(game);
            game.Seconds(0.8f);
            game.Tap(Repair(game).repairPanel!.Buttons[0].button!);
            game.Seconds(0.5f);
            game.Tap(Repair(game).repairPanel!.purchaseView!.items[2].button!);
            game.Until(() => Visible(game, PanelName.Victory), 60, "the victory panel");
            game.Seconds(0.6f);
            game.Tap(PanelButton(game, PanelName.Victory));
            // Both values must be in the file straight after the tap, since the restart below has
            // nothing else to take the bonus from.
            Assert.Equal(("150", "187"), (SavedFile(game)[SaveKeys.HouseRepairsKey], SavedFile(game)[SaveKeys.HouseRepairBonusKey]));

            game = game.Restart();
            Assert.Equal(GameStateName.VictoryOutdoor, Top(game));
            Assert.Equal("187$", game.Parts.Environment.House!.sellPlate!.Text);
            game.Until(() => Visible(game, PanelName.VictoryOutdoor), 120, "the sell button");
            var sheet = ((VictoryPanel)Panel(game, PanelName.VictoryOutdoor)).summary!;
            // The profit adds up the sheet's other lines: 0 for the purchase, -150 for repairs, 0
            // for the sale and 187 as bonus give 37.
            Assert.Equal(["-0$", "-150$", "+0$", "+187$", "+37$"], new[] { sheet.bought, sheet.repairs, sheet.sale, sheet.bonus, sheet.profit }.Select(text => text!.Value));
            var money = game.Parts.Money.Value;
            game.Seconds(0.6f);
            game.Tap(PanelButton(game, PanelName.VictoryOutdoor));
            // The saved money grows by the bonus alone, because the sale price is 0. The repairs
            // were paid for when they were bought and aren't taken off again.
            Assert.Equal(money + 187, game.Saves().GetIntPropertyEncrypted(SaveKeys.MoneyKey, 0));

            game.Until(() => Top(game) == GameStateName.MenuOutdoorState, 600, "the street menu");
            game.Seconds(0.6f);
            game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuOutdoor)!.menuButton.button);
            game.Until(() => game.Parts.LevelsManager.HouseStatus == HouseStatus.InProcess, 120, "the purchase");
            // Buying the next house resets both values, so the old house's repairs can't be
            // counted in the next sale.
            Assert.Equal(("0", "0"), (SavedFile(game)[SaveKeys.HouseRepairsKey], SavedFile(game)[SaveKeys.HouseRepairBonusKey]));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void ARestartPendingSale_OpensOnTheStreet_WithTheFinishedHouseRepaired_AtItsSellPrice()
    {
        // The counter already stands at 3, the next house's first room, yet the house to show and
        // sell is the first one, whose rooms were 1 and 2.
        using var game = GameHarness.StartShipped(Saved(3, HouseStatus.PendingSale));

        var cottage = game.Parts.Environment.Outdoor!.Houses[0];
        Assert.Equal(GameStateName.VictoryOutdoor, Top(game));
        Assert.Same(cottage, game.Parts.Environment.House);
        Assert.Equal("1400$", cottage.sellPlate!.Text);
        // The house still looks broken at the start and is repaired within the next second, in the
        // player's view.
        Assert.True(cottage.brokenParts!.ActiveSelf);
        game.Seconds(1f);
        Assert.False(cottage.brokenParts.ActiveSelf);
        Assert.Same(cottage.houseCamera, game.Parts.Brain.ActiveCamera?.GameObject);
        Assert.True(Visible(game, PanelName.VictoryOutdoor));
    }

    [Fact]
    public void Selling_SavesTheMoneyAndTheNextPurchaseAtOnce_CountsThePlateDown_AndMovesOnToTheNextHouse()
    {
        using var game = GameHarness.StartShipped(Saved(3, HouseStatus.PendingSale));
        var street = game.Parts.Environment.Outdoor!;
        var (cottage, townhouse) = (street.Houses[0], street.Houses[1]);
        var money = game.Parts.Money.Value;
        game.Seconds(1.2f);

        game.Tap(PanelButton(game, PanelName.VictoryOutdoor));
        // A second tap must not sell again: the checks below expect the price of 1400 to be added
        // once.
        game.Tap(PanelButton(game, PanelName.VictoryOutdoor));

        Assert.False(Visible(game, PanelName.VictoryOutdoor));
        Assert.Equal(money + 1400, game.Parts.Money.Value);
        // The money is counted and saved at once, while the shown amount waits for the coins. A
        // quit during the animation therefore loses nothing.
        Assert.Equal(money, game.Parts.Money.ShownValue);
        Assert.Equal(money + 1400, game.Saves().GetIntPropertyEncrypted(SaveKeys.MoneyKey, 0));
        // Status 0 is the pending purchase, so a start from this save offers the next house
        // instead of paying for the sold one again.
        Assert.Equal("0", game.Saves().GetText(SaveKeys.HouseStatusKey));
        game.Seconds(0.5f);
        // Half a second in, the plate has left its full price; a second later it must have reached
        // the sold text.
        Assert.NotEqual("1400$", cottage.sellPlate!.Text);
        game.Seconds(1f);
        Assert.Equal(HouseSellPlate.SoldText, cottage.sellPlate.Text);
        game.Until(() => game.Parts.Money.ShownValue == money + 1400, 240, "the coins to land");
        // The state lasts until the coins have landed and the camera has moved on, and only then
        // gives way to the street menu.
        Assert.Equal(GameStateName.VictoryOutdoor, Top(game));
        game.Until(() => game.Parts.Brain.ActiveCamera?.GameObject == townhouse.houseCamera, 240, "the next house");
        Assert.Equal("1200$", townhouse.sellPlate!.Text);
        game.Until(() => Top(game) == GameStateName.MenuOutdoorState, 120, "the street menu");
        Assert.Same(townhouse, game.Parts.Environment.House);
        Assert.Equal(money + 1400, game.Parts.Money.Value);
    }

    [Fact]
    public void SellingTheCataloguesLastHouse_CutsBehindTheCurtainToTheFirstHouse_RunDownAgain()
    {
        // Eighteen rooms played: the counter has wrapped to the first house, the villa waits for its sale.
        var saved = Saved(19, HouseStatus.PendingSale);
        // Marks that the catalogue has been played through once, which goes with a counter that
        // has passed its last room.
        saved[SaveKeys.LevelsLoopKey] = "1";
        using var game = GameHarness.StartShipped(saved);
        var street = game.Parts.Environment.Outdoor!;
        var (cottage, villa) = (street.Houses[0], street.Houses[^1]);
        Assert.Same(villa, game.Parts.Environment.House);
        // Repairs the first house by hand, so that its broken parts showing again later proves the
        // game ran it down, and not that it was broken all along.
        cottage.Repair();
        game.Seconds(1.2f);

        game.Tap(PanelButton(game, PanelName.VictoryOutdoor));
        game.Until(() => Visible(game, PanelName.Transition), 400, "the curtain");
        game.Until(() => Top(game) == GameStateName.MenuOutdoorState, 120, "the street menu");

        Assert.Same(cottage, game.Parts.Environment.House);
        Assert.True(cottage.brokenParts!.ActiveSelf);
        Assert.Equal("500$", cottage.sellPlate!.Text);
        Assert.False(villa.houseCamera!.ActiveSelf);
        game.Seconds(1f);
        // The way back to the first house uses its instant camera, matching the cut behind the
        // curtain.
        Assert.Same(cottage.houseInstantCamera, game.Parts.Brain.ActiveCamera?.GameObject);
        Assert.False(Visible(game, PanelName.Transition));
    }

    [Fact]
    public void QuittingMidSale_RestartsOnTheStreetMenu_WithTheNextHouseOnOffer_AndTheSaleMoneyKept()
    {
        Dictionary<string, string> saved;
        int money;
        using (var game = GameHarness.StartShipped(Saved(3, HouseStatus.PendingSale)))
        {
            game.Seconds(1.2f);
            game.Tap(PanelButton(game, PanelName.VictoryOutdoor));
            // Stops while the plate is still counting down, before the game has moved to the next
            // house.
            game.Seconds(0.5f);
            money = game.Parts.Money.Value;
            // The file is read while the game is still running, so it holds what the sale itself
            // saved and nothing written on closing.
            saved = SavedFile(game);
        }

        using var again = GameHarness.StartShipped(saved);

        Assert.Equal(GameStateName.MenuOutdoorState, Top(again));
        Assert.Same(again.Parts.Environment.Outdoor!.Houses[1], again.Parts.Environment.House);
        Assert.Equal(money, again.Parts.Money.Value);
    }

    [Fact]
    public void TheWinShortcut_MovesOnAtOnce_ShowsTheVictoryPanelHalfASecondLater_AndLeadsOn()
    {
        using var game = GameHarness.Start(prefs: Saved(1, HouseStatus.InProcess));
        game.Seconds(0.2f);

        // Wins without playing or repairing the room. The level moves on in this call, before the
        // victory panel is there to be tapped.
        game.Parts.States.Win();

        Assert.Equal(2, game.Parts.LevelsManager.Level);
        Assert.False(Visible(game, PanelName.Victory));
        // Runs just past the half second, so the panel hidden right after the win must be showing
        // by now.
        game.Seconds(0.55f);
        Assert.True(Visible(game, PanelName.Victory));
        game.Tap(PanelButton(game, PanelName.Victory));
        game.Tap(PanelButton(game, PanelName.Victory));
        game.Until(() => Top(game) == GameStateName.MenuRoom, 120, "the next room's menu");
        // Still 2: the win has already moved the level on, so neither the first nor the second tap
        // on the panel's button may do it again.
        Assert.Equal(2, game.Parts.LevelsManager.Level);
        Assert.False(Visible(game, PanelName.Victory));

        // The house's last room: on to its sale, saved as such.
        game.Parts.States.Win();
        game.Seconds(0.55f);
        game.Tap(PanelButton(game, PanelName.Victory));
        Assert.Equal(HouseStatus.PendingSale, game.Parts.LevelsManager.HouseStatus);
        game.Until(() => Top(game) == GameStateName.VictoryOutdoor, 120, "the street");
    }
}
