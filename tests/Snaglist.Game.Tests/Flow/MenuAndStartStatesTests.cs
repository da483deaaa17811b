using System.Globalization;
using Snaglist.Game.Flow;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.Flow;

public sealed class MenuAndStartStatesTests
{
    // The saved values of a player who bought the first house and closed the game before inspecting it.
    private const string InProcess = """{ "HouseStatusKey": "1" }""";

    private static House FirstHouse(GameRun game) => game.Environment.Outdoor!.Houses[0];

    private static bool Talking(Step step, bool fast)
        => step.Realtor.Animation!.animator!.GetBool(RealtorAnimationController.FastBool) == fast;

    [Fact]
    public void AFreshStart_OffersTheFirstHouseAtItsBuyPrice_OnTheStreetMenu()
    {
        using var game = new GameRun();

        Assert.Equal(GameStateName.MenuOutdoorState, game.Top);
        var house = FirstHouse(game);
        Assert.Same(house, game.Environment.House);
        Assert.Equal(game.Levels.CurrentSet.houseInfo.BuyPrice.ToString(CultureInfo.InvariantCulture) + "$", house.sellPlate!.Text);
        game.RunSeconds(0.1f);
        Assert.Same(house.houseInstantCamera, game.LiveCamera?.GameObject);
        Assert.True(game.Visible(PanelName.MenuOutdoor));
        Assert.True(game.Visible(PanelName.Shared));
        Assert.Equal(InitialState.TargetFrameRate, game.Runtime.Application.TargetFrameRate);
    }

    [Fact]
    public void Buying_PaysAndSaves_ShowsSold_ThenTheDoorAndTheCurtain_AndOpensOnTheRoomsFirstStep()
    {
        using var game = new GameRun();
        var price = game.Levels.CurrentSet.houseInfo.BuyPrice;
        var money = game.Money.Value;
        var house = FirstHouse(game);

        game.PressMenuButton(PanelName.MenuOutdoor);

        Assert.Equal(GameStateName.OutdoorStartGameTransition, game.Top);
        Assert.Equal(HouseSellPlate.SoldText, house.sellPlate!.Text);
        Assert.Equal(money - price, game.Saved.GetIntPropertyEncrypted(SaveKeys.MoneyKey, int.MinValue));
        Assert.Equal((int)HouseStatus.InProcess, game.Saved.GetIntProperty(SaveKeys.HouseStatusKey, -1));
        Assert.False(house.doorCamera!.ActiveSelf);

        game.RunSeconds(OutdoorStartGameTransitionState.DoorDelay + 0.05f);
        Assert.True(house.doorCamera.ActiveSelf);
        Assert.True(game.Visible(PanelName.Transition));
        Assert.Null(game.Environment.Room);

        Assert.True(game.RunUntil(() => game.Top == GameStateName.StartGameTransition, seconds: 2f));
        Assert.False(house.doorCamera.ActiveSelf);
        Assert.False(game.Visible(PanelName.MenuOutdoor));
        Assert.False(game.Environment.Outdoor!.GameObject.ActiveSelf);
        var step = game.Steps.CurrentStep!;
        Assert.Equal(0, game.Steps.CurrentStepIndex);
        Assert.True(step.LookCamera.GameObject.ActiveSelf);
        Assert.True(Talking(step, fast: false));

        game.RunSeconds(1f);
        Assert.False(game.Visible(PanelName.Transition));
        Assert.True(game.RunUntil(() => step.FindCamera.GameObject.ActiveSelf, seconds: 10f));
        Assert.False(step.LookCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void BuyingWithTooLittleMoney_GoesAhead_AndTheCounterShowsTheMinusSign()
    {
        using var game = new GameRun($$"""{ "MoneyKey": "{{DataSaver.Encrypt("120")}}" }""");
        var left = 120 - game.Levels.CurrentSet.houseInfo.BuyPrice;
        Assert.True(left < 0);

        game.PressMenuButton(PanelName.MenuOutdoor);
        game.RunSeconds(0.2f);

        Assert.Equal(GameStateName.OutdoorStartGameTransition, game.Top);
        Assert.Equal(left, game.Saved.GetIntPropertyEncrypted(SaveKeys.MoneyKey, 0));
        Assert.Equal($"{left}$", game.Find<CounterView>().value!.Value);
    }

    [Fact]
    public void LeavingTheStreetMenu_OtherThanByBuying_PaysNothing()
    {
        using var game = new GameRun();
        var money = game.Money.Value;

        game.Manager.ToMenu();

        Assert.Equal(money, game.Money.Value);
        Assert.Equal(HouseStatus.PendingPurchase, game.Levels.HouseStatus);
        Assert.False(game.Saved.TryGetIntPropertyEncrypted(SaveKeys.MoneyKey, out _));
    }

    [Fact]
    public void ARestartWithTheHouseInProcess_ResumesInTheRoomMenu_WithTheRoomBuiltAndTheScreenOpen()
    {
        using var game = new GameRun(InProcess);

        Assert.Equal(GameStateName.MenuRoom, game.Top);
        var room = game.Environment.Room;
        Assert.NotNull(room);
        Assert.Null(game.Environment.Outdoor);
        Assert.True(game.Visible(PanelName.MenuRoom));
        Assert.False(game.Visible(PanelName.Transition));

        game.PressMenuButton(PanelName.MenuRoom);

        Assert.Equal(GameStateName.StartGameTransition, game.Top);
        Assert.Same(room, game.Environment.Room);
        Assert.False(game.Visible(PanelName.MenuRoom));
        var step = game.Steps.CurrentStep!;
        Assert.True(Talking(step, fast: false));
        Assert.True(game.RunUntil(() => step.FindCamera.GameObject.ActiveSelf, seconds: 10f));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheRealtorTalksFast_OnEveryStepButTheRoomsFirst(int stepIndex, bool fast)
    {
        using var game = new GameRun(InProcess);
        for (var i = 0; i < stepIndex; i++)
        {
            game.Steps.NextStep();
        }

        game.Manager.StartTransitionToGame();

        var step = game.Steps.CurrentStep!;
        Assert.Equal(stepIndex, game.Steps.CurrentStepIndex);
        Assert.True(Talking(step, fast));
        Assert.False(step.FindCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithTheRealtorSkipped_TheFindViewIsOnAsTheStepStarts()
    {
        using var game = new GameRun(InProcess);
        game.Levels.settings!.skipRealtorTransition = true;
        var step = game.Steps.CurrentStep!;

        game.Manager.StartTransitionToGame();

        Assert.True(step.FindCamera.GameObject.ActiveSelf);
        Assert.False(step.LookCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheRoomMenu_EnteredFromAnotherRoom_OpensTheClosedCurtain()
    {
        using var game = new GameRun(InProcess);
        var curtain = game.Panels.transitionPanel;
        var covered = false;
        curtain.Activate(() => covered = true);
        Assert.True(game.RunUntil(() => covered, seconds: 2f));

        game.Manager.ToRoomMenu();
        game.RunSeconds(1f);

        Assert.Equal(GameStateName.MenuRoom, game.Top);
        Assert.False(game.Visible(PanelName.Transition));
    }
}
