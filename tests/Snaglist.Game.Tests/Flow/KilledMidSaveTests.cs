using System.Globalization;
using System.Text.Json;
using Snaglist.Game.Autoplay;
using Snaglist.Game.Common;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Repair;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Flow;

/// <summary>
/// The game killed at every replacement of its save file in turn: each file it writes is what a death right
/// after that replacement (or during the next) leaves, and the game started again on it must stand exactly
/// where a played event left it, with the money those events justify, never paying, earning or skipping twice.
/// </summary>
public sealed class KilledMidSaveTests
{
    private sealed record Phase(int Level, HouseStatus Status, int Money);

    // Every file the game puts in place of its save from now on, read just before the replacement.
    private static List<Dictionary<string, string>> RecordSaves(GameHarness game)
    {
        var versions = new List<Dictionary<string, string>>();
        game.Parts.Saver.Store.BeforeReplace = temporary
            => versions.Add(JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(temporary))!);
        return versions;
    }

    private static Phase Now(GameHarness game)
        => new(game.Parts.LevelsManager.Level, game.Parts.LevelsManager.HouseStatus, game.Parts.Money.Value);

    // Where a save puts the next start, read the way the game reads it.
    private static Phase Read(Dictionary<string, string> save, int startMoney)
    {
        static int Number(Dictionary<string, string> save, string key, int missing)
            => save.TryGetValue(key, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : missing;
        var money = save.TryGetValue(SaveKeys.MoneyKey, out var hex) ? int.Parse(DataSaver.Decrypt(hex)!, CultureInfo.InvariantCulture) : startMoney;
        return new(Number(save, SaveKeys.LevelKey, SaveKeys.LevelDefault), (HouseStatus)Number(save, SaveKeys.HouseStatusKey, SaveKeys.HouseStatusDefault), money);
    }

    private static GameStateName ResumesIn(HouseStatus status) => status switch
    {
        HouseStatus.PendingPurchase => GameStateName.MenuOutdoorState,
        HouseStatus.InProcess => GameStateName.MenuRoom,
        _ => GameStateName.VictoryOutdoor,
    };

    // Each save written must be one of the phases the played events reached, in their order and all of them,
    // and the game started on it must resume in that phase with its money.
    private static void AssertEverySaveResumesAPlayedPhase(List<Phase> played, List<Dictionary<string, string>> versions, int startMoney,
        Func<Dictionary<string, string>, GameHarness> start)
    {
        var reached = new List<Phase>();
        for (var k = 0; k < versions.Count; k++)
        {
            var phase = Read(versions[k], startMoney);
            Assert.True(played.Contains(phase),
                $"Killed after save {k + 1} of {versions.Count}, the game would resume at {phase}, which no played event left; played: {string.Join(", ", played)}.");
            if (reached.Count == 0 || reached[^1] != phase)
            {
                reached.Add(phase);
                using var again = start(versions[k]);
                Assert.Equal((phase, ResumesIn(phase.Status)), (Now(again), again.Parts.States.TopState!.Name));
            }
        }
        Assert.Equal(played.Skip(1), reached);
    }

    [Fact]
    public void KilledAtAnySave_FromTheBuyThroughARoomsRepairsAndTheSale_TheGameResumesAtAPlayedPhase_WithItsMoney()
    {
        var played = new List<Phase>();
        var versions = new List<Dictionary<string, string>>();
        int startMoney;
        using (var game = GameHarness.StartShipped(autoplay: AutoplayPace.Fast))
        {
            versions = RecordSaves(game);
            var levels = game.Parts.LevelsManager;
            startMoney = game.Parts.Money.Value;
            played.Add(Now(game));
            // The first house bought, its two rooms repaired, sold, the next house bought and its first room repaired.
            for (var frame = 0; frame < 20_000 && !(levels.Level == 4 && game.Parts.States.TopState?.Name == GameStateName.MenuRoom); frame++)
            {
                game.Frames(1);
                Assert.Null(game.Runtime.FatalError);
                var now = Now(game);
                if ((now.Level, now.Status) == (played[^1].Level, played[^1].Status))
                {
                    continue;
                }
                var before = played[^1];
                if (now.Status == HouseStatus.InProcess && before.Status == HouseStatus.PendingPurchase)
                {
                    Assert.Equal(before.Money - levels.CurrentSet.houseInfo.BuyPrice, now.Money);
                }
                else if (now.Status == HouseStatus.PendingPurchase)
                {
                    // The sale pays the house's price and the bonus of its repairs, held until the next purchase.
                    var bonus = game.Parts.Container.Resolve<HouseLedger>().RepairBonus;
                    Assert.Equal(before.Money + levels.PreviousSet.houseInfo.SellPrice + bonus, now.Money);
                }
                played.Add(now);
            }
            Assert.Equal(
                [(1, HouseStatus.PendingPurchase), (1, HouseStatus.InProcess), (2, HouseStatus.InProcess), (3, HouseStatus.PendingSale), (3, HouseStatus.PendingPurchase), (3, HouseStatus.InProcess), (4, HouseStatus.InProcess)],
                played.Select(phase => (phase.Level, phase.Status)));
        }

        AssertEverySaveResumesAPlayedPhase(played, versions, startMoney, save => GameHarness.StartShipped(save));
    }

    [Fact]
    public void KilledAtAnySave_OfTheWinShortcutOnAHousesLastRoom_TheGameResumesAtTheSale()
    {
        var saved = new Dictionary<string, string> { [SaveKeys.LevelKey] = "2", [SaveKeys.HouseStatusKey] = "1" };
        using var game = GameHarness.Start(prefs: saved);
        var versions = RecordSaves(game);
        var played = new List<Phase> { Now(game) };
        game.Seconds(0.2f);

        game.Parts.States.Win();
        played.Add(Now(game) with { Status = HouseStatus.PendingSale });
        game.Seconds(0.6f);

        AssertEverySaveResumesAPlayedPhase(played, versions, game.Parts.Money.Value, save => GameHarness.Start(prefs: save));
    }
}
