using System.Globalization;
using System.Text.Json;
using Snaglist.Game.Autoplay;
using Snaglist.Game.Content;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Repair;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Flow;

/// <summary>
/// The shipped catalogue played round once by the built-in player, through the pointer alone: every house
/// bought, every room inspected and repaired, every house sold, and the money as the prices say. The saves
/// taken at each phase on the way start the game again where that phase says.
/// </summary>
public sealed class WholeLoopEndToEndTests
{
    // Far more than one round of the six houses takes at full speed (about 36,500 frames), so a stuck player fails instead of hanging.
    private const int MaxFrames = 100_000;

    /// <summary>
    /// Resumes is the state a game started from Prefs must open in; House and Room are the
    /// zero-based set and level indexes it must report.
    /// </summary>
    private sealed record Snapshot(string Phase, Dictionary<string, string> Prefs, GameStateName Resumes, int House, int Room);

    private static Dictionary<string, string> Prefs(GameHarness game)
        => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(game.DataFolder, "prefs.json")))!;

    // What the built-in player is meant to pay in a room: for each item in turn the dearest variant that leaves
    // enough for the items after it at their cheapest (else the dearest the money covers).
    // Also what those repairs add to the house's sale: each variant's share of its cost, rounded down.
    private static int ExpectedRepairSpend(Room room, int money, RepairBonusTuning shares, out int bonus)
    {
        var prices = room.repairItems.Select(item => item.repairInfo!.items.Select(variant => variant.price).ToList()).ToList();
        var spent = 0;
        bonus = 0;
        for (var i = 0; i < prices.Count; i++)
        {
            var left = money - spent;
            var reserve = prices.Skip(i + 1).Sum(variants => variants.Min());
            var choice = prices[i].Where(price => price <= left - reserve).DefaultIfEmpty(-1).Max();
            if (choice < 0)
            {
                choice = prices[i].Where(price => price <= left).DefaultIfEmpty(0).Max();
            }
            spent += choice;
            if (prices[i].IndexOf(choice) is var variant and >= 0)
            {
                bonus += (int)Math.Floor((double)choice * shares.Share(variant));
            }
        }
        return spent;
    }

    [Fact]
    public void TheBuiltInPlayer_PlaysTheShippedCatalogueRound_AndEverySavedPhaseResumesWhereItSays()
    {
        var snapshots = new List<Snapshot>();
        using (var game = GameHarness.StartShipped(autoplay: AutoplayPace.Fast))
        {
            var levels = game.Parts.LevelsManager;
            var catalogue = levels.settings!.sets;
            var money = game.Parts.Money.Value;
            Assert.Equal(game.Parts.Content.Tuning.Money.StartMoney, money);
            var rooms = new List<string>();
            var sold = new List<int>();
            var defects = 0;
            var repairStart = 0;
            var expectedSpend = 0;
            var houseBonus = 0;
            Room? repairing = null;
            var previous = game.Parts.States.TopState!.Name;

            for (var frame = 0; frame < MaxFrames && !(levels.LevelsLoop == 1 && previous == GameStateName.MenuOutdoorState); frame++)
            {
                game.Frames(1);
                Assert.Null(game.Runtime.FatalError);
                var top = game.Parts.States.TopState!.Name;
                if (repairing is not null && game.Get<RepairController>().IsFinished)
                {
                    Assert.All(repairing.repairItems, item => Assert.False(item.objectToRepair!.ActiveSelf, $"{item.GameObject.Name} was left broken."));
                    Assert.Equal(repairStart - expectedSpend, game.Parts.Money.Value);
                    money -= expectedSpend;
                    repairing = null;
                }
                if (top == previous)
                {
                    continue;
                }
                switch (top)
                {
                    case GameStateName.StartGameTransition when previous == GameStateName.OutdoorStartGameTransition:
                        money -= levels.CurrentSet.houseInfo.BuyPrice;
                        houseBonus = 0;
                        snapshots.Add(new("bought", Prefs(game), GameStateName.MenuRoom, levels.SetIndex, 0));
                        break;
                    case GameStateName.Repair:
                        repairing = game.Parts.Environment.Room!;
                        rooms.Add(levels.Info!.Room);
                        defects += repairing.TotalDefectsCount;
                        Assert.All(repairing.steps, step => Assert.All(step.defects, defect => Assert.True(defect.IsUsed)));
                        repairStart = game.Parts.Money.Value;
                        expectedSpend = ExpectedRepairSpend(repairing, repairStart, game.Parts.Content.Tuning.Money.RepairBonus, out var roomBonus);
                        houseBonus += roomBonus;
                        break;
                    case GameStateName.MenuRoom or GameStateName.VictoryOutdoor when previous == GameStateName.Repair:
                        Assert.Null(repairing);
                        snapshots.Add(top == GameStateName.MenuRoom
                            ? new("next room", Prefs(game), GameStateName.MenuRoom, levels.SetIndex, levels.LevelIndex)
                            : new("pending sale", Prefs(game), GameStateName.VictoryOutdoor, levels.SetIndex, 0));
                        break;
                    case GameStateName.MenuOutdoorState when previous == GameStateName.VictoryOutdoor:
                        sold.Add(levels.PreviousSet.houseInfo.Index);
                        money += levels.PreviousSet.houseInfo.SellPrice + houseBonus;
                        snapshots.Add(new("sold", Prefs(game), GameStateName.MenuOutdoorState, levels.SetIndex, 0));
                        break;
                }
                previous = top;
            }

            Assert.Equal(1, levels.LevelsLoop);
            Assert.Equal(GameStateName.MenuOutdoorState, previous);
            Assert.Equal(catalogue.SelectMany(set => set.levels).Select(level => level.Room), rooms);
            Assert.Equal(catalogue.Select(set => set.houseInfo.Index), sold);
            Assert.Equal(0, levels.SetIndex);
            Assert.Equal(rooms.Count + 1, levels.Level);
            money += defects * Snaglist.Game.Gameplay.Defect.DefectCost;
            Assert.Equal(money, game.Parts.Money.Value);
            Assert.Equal(money, game.Saves().GetIntPropertyEncrypted(SaveKeys.MoneyKey, int.MinValue));
            Assert.Equal(defects, game.Get<AutoPlayer>().DefectsFound);
        }

        // Each house: bought, a "next room" after every room but its last, then its sale pending and sold.
        var houses = GameContent.Load(GameContent.DefaultFolder).Catalogue.sets;
        var phases = houses.SelectMany(set => new[] { "bought" }.Concat(Enumerable.Repeat("next room", set.levels.Count - 1)).Concat(["pending sale", "sold"]));
        Assert.Equal(phases, snapshots.Select(s => s.Phase));
        foreach (var snapshot in snapshots)
        {
            using var again = GameHarness.StartShipped(snapshot.Prefs);
            var levels = again.Parts.LevelsManager;
            Assert.True(snapshot.Resumes == again.Parts.States.TopState?.Name, $"The save taken at '{snapshot.Phase}' resumed in {again.Parts.States.TopState?.Name}.");
            Assert.Equal((snapshot.House, snapshot.Room), (levels.SetIndex, levels.LevelIndex));
        }
    }

    // At a person's pace the finger moves slower and rests longer; every shipped room must still be played
    // through in a phone-sized window, whatever soft zone at the ends of a view's range a defect sits in.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AtAPersonsPace_TheBuiltInPlayer_InspectsAndRepairsEveryShippedRoom(int level)
    {
        var saved = new Dictionary<string, string> { [SaveKeys.LevelKey] = level.ToString(CultureInfo.InvariantCulture), [SaveKeys.HouseStatusKey] = "1" };
        using var game = GameHarness.Start(GameContent.DefaultFolder, prefs: saved, width: 540, height: 960, autoplay: AutoplayPace.Human);
        // Held from the start, because the victory button pressed at the end moves the game on to
        // another room.
        var room = game.Parts.Environment.Room!;

        game.Until(() => game.Get<RepairController>().IsFinished && game.Parts.States.TopState?.Name == GameStateName.Repair, 60 * 240, "the room's repair");

        Assert.Equal(room.TotalDefectsCount, game.Get<AutoPlayer>().DefectsFound);
        Assert.All(room.repairItems, item => Assert.False(item.objectToRepair!.ActiveSelf, $"{item.GameObject.Name} was left broken."));
        // The player must also press the victory button by itself; the level goes up only then.
        game.Until(() => game.Parts.LevelsManager.Level == level + 1, 600, "the victory button");
    }

    [Fact]
    public void APressOfTheRealPointer_HandsTheGameBackToThePerson()
    {
        using var game = GameHarness.StartShipped(autoplay: AutoplayPace.Fast);
        var player = game.Get<AutoPlayer>();
        // Waits for one find first, so the player is known to be working and 1 becomes the count
        // that must not rise.
        game.Until(() => player.DefectsFound == 1, 3000, "the built-in player's first find");

        game.Down(new System.Numerics.Vector2(500f, 300f));
        game.Frames(1);

        Assert.False(player.Enabled);
        Assert.True(game.Runtime.Log.Contains(Snaglist.Engine.Logging.LogLevel.Info, AutoPlayer.TakenOverMessage));
        // The person's finger is what the game hears now: it is still held, and nothing else is found.
        Assert.True(game.Runtime.Input.PointerHeld);
        game.Up();
        game.Seconds(5f);
        Assert.Equal(1, player.DefectsFound);
        // The step's own count agrees with the player's, so the press itself did not uncover a
        // defect either.
        Assert.Equal(1, game.Parts.Steps.CurrentStep!.UsedCount);
    }
}
