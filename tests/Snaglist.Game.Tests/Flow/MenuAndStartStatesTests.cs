/*
 * Plays the game through a harness from a fresh or saved start, and checks the street menu, the
 * purchase, the way into the room and the realtor's talk that opens a step. A test starts its own
 * game, taps a button or calls a state change directly, lets game time pass, then reads the top
 * state, panels, cameras and saved values. Time has to be run on between acting and checking,
 * because the menu button slides in, the curtain closes and opens, and the talk must end before
 * the find view comes on.
 */
using System.Globalization;
using Snaglist.Game.Common;
using Snaglist.Game.Flow;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Tests.Harness;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Flow;

/// <summary>
/// Games are disposed at the end of their test. The saved values in s_inProcess are shared between
/// tests, so they must stay unchanged.
/// </summary>
public sealed class MenuAndStartStatesTests
{
    // The saved values of a player who bought the first house and closed the game before inspecting it.
    private static readonly Dictionary<string, string> s_inProcess = new() { [SaveKeys.HouseStatusKey] = "1" };

    /// <summary>
    /// Needs the street to be built: after a start with the house in process Outdoor is null, and
    /// this would throw.
    /// </summary>
    private static House FirstHouse(GameHarness game) => game.Parts.Environment.Outdoor!.Houses[0];

    /// <summary>
    /// Gives null when no state is on top, so a comparison with an expected state fails as an
    /// assertion instead of throwing.
    /// </summary>
    private static GameStateName? Top(GameHarness game) => game.Parts.States.TopState?.Name;

    private static bool Visible(GameHarness game, PanelName name) => game.Get<PanelsHolder>().GetPanel(name)!.GameObject.ActiveSelf;

    // Waits for the menu's button to slide in, then taps it.
    private static void PressMenuButton(GameHarness game, PanelName menu)
    {
        game.Seconds(0.6f);
        game.Tap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(menu)!.menuButton.button);
    }

    /// <summary>
    /// Turns the limit into frames at 60 a second, so 2 seconds allow 120 frames. Callers assert
    /// the result, which tells whether the condition came true in time.
    /// </summary>
    private static bool RunUntil(GameHarness game, Func<bool> condition, float seconds)
        => game.Host.RunUntil(condition, (int)(seconds * 60f));

    /// <summary>
    /// Compares the animator's flag with the expected pace: with fast false it holds when the flag
    /// is off. It tells the two paces apart and needs a realtor that has an animator.
    /// </summary>
    private static bool Talking(Step step, bool fast)
        => step.Realtor.Animation!.animator!.GetBool(RealtorAnimationController.FastBool) == fast;

    [Fact]
    public void AFreshStart_OffersTheFirstHouseAtItsBuyPrice_OnTheStreetMenu()
    {
        // With no saved values the level and the house status take their defaults, which put the
        // first house up for purchase.
        using var game = GameHarness.StartShipped();

        Assert.Equal(GameStateName.MenuOutdoorState, Top(game));
        var house = FirstHouse(game);
        Assert.Same(house, game.Parts.Environment.House);
        Assert.Equal(game.Parts.LevelsManager.CurrentSet.houseInfo.BuyPrice.ToString(CultureInfo.InvariantCulture) + "$", house.sellPlate!.Text);
        game.Seconds(0.1f);
        Assert.Same(house.houseInstantCamera, game.Parts.Brain.ActiveCamera?.GameObject);
        Assert.True(Visible(game, PanelName.MenuOutdoor));
        Assert.True(Visible(game, PanelName.Shared));
        Assert.Equal(InitialState.TargetFrameRate, game.Runtime.Application.TargetFrameRate);
    }

    [Fact]
    public void Buying_PaysAndSaves_ShowsSold_ThenTheDoorAndTheCurtain_AndOpensOnTheRoomsFirstStep()
    {
        using var game = GameHarness.StartShipped();
        // Price and money are read before the tap, because buying lowers the money at once and the
        // later check needs the old amount.
        var price = game.Parts.LevelsManager.CurrentSet.houseInfo.BuyPrice;
        var money = game.Parts.Money.Value;
        var house = FirstHouse(game);

        PressMenuButton(game, PanelName.MenuOutdoor);

        Assert.Equal(GameStateName.OutdoorStartGameTransition, Top(game));
        Assert.Equal(HouseSellPlate.SoldText, house.sellPlate!.Text);
        // The fallbacks, int.MinValue here and -1 below, can't equal the expected values, so a key
        // that was never saved fails the test.
        Assert.Equal(money - price, game.Saves().GetIntPropertyEncrypted(SaveKeys.MoneyKey, int.MinValue));
        Assert.Equal((int)HouseStatus.InProcess, game.Saves().GetIntProperty(SaveKeys.HouseStatusKey, -1));
        Assert.False(house.doorCamera!.ActiveSelf);

        // Goes just past the door delay: the door camera was still off right after the tap, and
        // must now be on with the curtain closing.
        game.Seconds(OutdoorStartGameTransitionState.DoorDelay + 0.05f);
        Assert.True(house.doorCamera.ActiveSelf);
        Assert.True(Visible(game, PanelName.Transition));
        Assert.Null(game.Parts.Environment.Room);
        // The room is built while the curtain closes, and taken into play once it covers the screen.
        var roomName = game.Parts.LevelsManager.CurrentSet.levels[0].Room;
        Assert.True(game.Parts.Creator.IsPrepared(roomName));

        Assert.True(RunUntil(game, () => Top(game) == GameStateName.StartGameTransition, seconds: 2f));
        // Taking the room into play uses up the prepared one, so the creator no longer holds it.
        Assert.False(game.Parts.Creator.IsPrepared(roomName));
        Assert.Equal(roomName, game.Parts.Environment.Room!.GameObject.Name);
        Assert.False(house.doorCamera.ActiveSelf);
        Assert.False(Visible(game, PanelName.MenuOutdoor));
        Assert.False(game.Parts.Environment.Outdoor!.GameObject.ActiveSelf);
        var step = game.Parts.Steps.CurrentStep!;
        Assert.Equal(0, game.Parts.Steps.CurrentStepIndex);
        Assert.True(step.LookCamera.GameObject.ActiveSelf);
        Assert.True(Talking(step, fast: false));

        game.Seconds(1f);
        Assert.False(Visible(game, PanelName.Transition));
        // The look camera stays on while the realtor talks; the find camera takes over when the
        // talk ends, for which 10 seconds are allowed.
        Assert.True(RunUntil(game, () => step.FindCamera.GameObject.ActiveSelf, seconds: 10f));
        Assert.False(step.LookCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void AOneFrameTapOnBuy_BuysTheHouse()
    {
        using var game = GameHarness.StartShipped();
        var money = game.Parts.Money.Value;

        // The button must have slid in first, as in PressMenuButton; only the tap differs, being a
        // QuickTap.
        game.Seconds(0.6f);
        game.QuickTap(game.Get<PanelsHolder>().GetConcretePanel<MenuPanel>(PanelName.MenuOutdoor)!.menuButton.button);

        Assert.Equal(GameStateName.OutdoorStartGameTransition, Top(game));
        Assert.Equal(money - game.Parts.LevelsManager.CurrentSet.houseInfo.BuyPrice, game.Parts.Money.Value);
    }

    [Fact]
    public void BuyingWithTooLittleMoney_GoesAhead_AndTheCounterShowsTheMinusSign()
    {
        // Money is stored encrypted, unlike the level and the status, so the saved 120 has to be
        // encrypted too.
        using var game = GameHarness.StartShipped(new Dictionary<string, string> { [SaveKeys.MoneyKey] = DataSaver.Encrypt("120") });
        var left = 120 - game.Parts.LevelsManager.CurrentSet.houseInfo.BuyPrice;
        // Guards the test's own premise: if the house cost 120 or less, the purchase would leave
        // no negative amount to show.
        Assert.True(left < 0);

        PressMenuButton(game, PanelName.MenuOutdoor);
        game.Seconds(0.2f);

        Assert.Equal(GameStateName.OutdoorStartGameTransition, Top(game));
        Assert.Equal(left, game.Saves().GetIntPropertyEncrypted(SaveKeys.MoneyKey, 0));
        Assert.Equal($"{left}$", game.Get<CounterView>().value!.Value);
    }

    [Fact]
    public void LeavingTheStreetMenu_OtherThanByBuying_PaysNothing()
    {
        using var game = GameHarness.StartShipped();
        var money = game.Parts.Money.Value;

        // Leaves the street menu by a direct state change, without the button. Payment must hang
        // on the purchase, not on the menu being left.
        game.Parts.States.ToMenu();

        Assert.Equal(money, game.Parts.Money.Value);
        Assert.Equal(HouseStatus.PendingPurchase, game.Parts.LevelsManager.HouseStatus);
        // The missing key shows more than an unchanged amount would: no money was written to the
        // save at all.
        Assert.False(game.Saves().TryGetIntPropertyEncrypted(SaveKeys.MoneyKey, out _));
    }

    [Fact]
    public void ARestartWithTheHouseInProcess_ResumesInTheRoomMenu_WithTheRoomBuiltAndTheScreenOpen()
    {
        using var game = GameHarness.StartShipped(s_inProcess);

        Assert.Equal(GameStateName.MenuRoom, Top(game));
        var room = game.Parts.Environment.Room;
        Assert.NotNull(room);
        // Resuming inside a house builds the room alone, without the street.
        Assert.Null(game.Parts.Environment.Outdoor);
        Assert.True(Visible(game, PanelName.MenuRoom));
        Assert.False(Visible(game, PanelName.Transition));

        PressMenuButton(game, PanelName.MenuRoom);

        Assert.Equal(GameStateName.StartGameTransition, Top(game));
        // The room built at the start is the one played; pressing the button must not build it
        // again.
        Assert.Same(room, game.Parts.Environment.Room);
        Assert.False(Visible(game, PanelName.MenuRoom));
        var step = game.Parts.Steps.CurrentStep!;
        Assert.True(Talking(step, fast: false));
        Assert.True(RunUntil(game, () => step.FindCamera.GameObject.ActiveSelf, seconds: 10f));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheRealtorTalksFast_OnEveryStepButTheRoomsFirst(int stepIndex, bool fast)
    {
        using var game = GameHarness.StartShipped(s_inProcess);
        // Moves on from step 0, so stepIndex 1 means one call and the room's second step, where
        // the fast flag is expected.
        for (var i = 0; i < stepIndex; i++)
        {
            game.Parts.Steps.NextStep();
        }

        game.Parts.States.StartTransitionToGame();

        var step = game.Parts.Steps.CurrentStep!;
        Assert.Equal(stepIndex, game.Parts.Steps.CurrentStepIndex);
        Assert.True(Talking(step, fast));
        Assert.False(step.FindCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATalkThatEndsAfterTheStepStartWasLeft_StartsNothing()
    {
        using var game = GameHarness.StartShipped(s_inProcess);
        var step = game.Parts.Steps.CurrentStep!;
        game.Parts.States.StartTransitionToGame();

        // Leaves while the realtor is still talking, then waits the 10 seconds the other tests
        // allow for a talk, so a late end would show as the find camera coming on.
        game.Parts.States.ToMenu();
        game.Seconds(10f);

        Assert.Equal(GameStateName.Menu, Top(game));
        Assert.False(step.FindCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithTheRealtorSkipped_TheFindViewIsOnAsTheStepStarts()
    {
        using var game = GameHarness.StartShipped(s_inProcess);
        // Replaces the settings with a changed copy. This must come before the transition starts,
        // which then has no talk to wait for.
        game.Parts.LevelsManager.settings = game.Parts.LevelsManager.settings! with { skipRealtorTransition = true };
        var step = game.Parts.Steps.CurrentStep!;

        game.Parts.States.StartTransitionToGame();

        Assert.True(step.FindCamera.GameObject.ActiveSelf);
        Assert.False(step.LookCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheRoomMenu_EnteredFromAnotherRoom_OpensTheClosedCurtain()
    {
        using var game = GameHarness.StartShipped(s_inProcess);
        var curtain = game.Get<PanelsHolder>().transitionPanel;
        var covered = false;
        // Closes the curtain by hand, as a move between rooms would, and waits for its callback:
        // the menu must be entered with the screen fully covered.
        curtain.Activate(() => covered = true);
        Assert.True(RunUntil(game, () => covered, seconds: 2f));

        game.Parts.States.ToRoomMenu();
        game.Seconds(1f);

        Assert.Equal(GameStateName.MenuRoom, Top(game));
        Assert.False(Visible(game, PanelName.Transition));
    }
}
