using System.Globalization;
using Snaglist.Game.Autoplay;
using Snaglist.Game.Content;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Repair;
using Snaglist.Game.Tests.Content;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Flow;

/// <summary>
/// The shipped street played round twice by the built-in player at full speed: every defect of every room
/// found, every repair item bought, and the money after each sale what content/README.md's balance table says
/// the built-in player holds at that house in that round.
/// </summary>
public sealed class StreetRoundsTests
{
    // Two rounds take about 72 000 frames at full speed (some ten seconds headless); more fails a stuck player
    // instead of hanging.
    private const int MaxFrames = 120_000;

    [Fact]
    public void TheBuiltInPlayer_PlaysTheStreetRoundTwice_FindingAndRepairingEverything_AndHoldsAfterEachSaleWhatTheContentReadmeSays()
    {
        var expected = TableSales();
        using var game = GameHarness.StartShipped(autoplay: AutoplayPace.Fast);
        var levels = game.Parts.LevelsManager;
        var repair = game.Get<RepairController>();
        var sales = new List<int>();
        var rooms = 0;
        var defects = 0;
        var previous = game.Parts.States.TopState!.Name;
        Room? repairing = null;

        for (var frame = 0; frame < MaxFrames && !(levels.LevelsLoop == BalanceTable.Rounds && previous == GameStateName.MenuOutdoorState); frame++)
        {
            game.Frames(1);
            Assert.Null(game.Runtime.FatalError);
            if (repairing is not null && repair.IsFinished)
            {
                var name = repairing.GameObject.Name;
                Assert.True(repair.RepairedItems.Count == repairing.repairItems.Count, $"{name}: {repair.RepairedItems.Count} of {repairing.repairItems.Count} repair items bought.");
                Assert.All(repairing.repairItems, item => Assert.False(item.objectToRepair!.ActiveSelf, $"{name}: {item.GameObject.Name} was left broken."));
                repairing = null;
            }
            var top = game.Parts.States.TopState!.Name;
            if (top == previous)
            {
                continue;
            }
            if (top == GameStateName.Repair)
            {
                repairing = game.Parts.Environment.Room!;
                rooms++;
                defects += repairing.TotalDefectsCount;
                Assert.All(repairing.steps, step => Assert.All(step.defects, defect => Assert.True(defect.IsUsed, $"{repairing.GameObject.Name}: {defect.GameObject.Name} was not found.")));
            }
            else if (top == GameStateName.MenuOutdoorState && previous == GameStateName.VictoryOutdoor)
            {
                sales.Add(game.Parts.Money.Value);
            }
            previous = top;
        }

        var catalogue = game.Parts.Content.Catalogue.sets;
        Assert.True(BalanceTable.Rounds * catalogue.Sum(set => set.levels.Count) == rooms, $"{rooms} rooms, {game.Runtime.Time.FrameCount} frames, state {previous}, loop {levels.LevelsLoop}, sales {string.Join(", ", sales)}");
        Assert.Equal(defects, game.Get<AutoPlayer>().DefectsFound);
        Assert.Equal(expected, sales);
    }

    // The built-in player's column of the balance table: what it holds after each sale, round 1's houses then round 2's.
    private static List<int> TableSales()
    {
        var readme = File.ReadAllLines(Path.Combine(GameContent.DefaultFolder, "README.md"));
        var header = readme.First(line => line.StartsWith("| # |", StringComparison.Ordinal)).Split('|', StringSplitOptions.TrimEntries);
        var column = Array.FindIndex(header, cell => cell.StartsWith("Built-in player holds", StringComparison.Ordinal));
        Assert.True(column > 0, "content/README.md's balance table has no column for the built-in player.");
        var rows = readme.Where(line => line.StartsWith("| ", StringComparison.Ordinal) && char.IsDigit(line[2]))
            .Select(line => line.Split('|', StringSplitOptions.TrimEntries)[column].Split(" / ").Select(cell => int.Parse(cell, CultureInfo.InvariantCulture)).ToList())
            .ToList();
        return [.. Enumerable.Range(0, BalanceTable.Rounds).SelectMany(round => rows.Select(row => row[round]))];
    }
}
