/*
 * Keeps the balance table in the content README equal to the one BalanceTable computes from the
 * shipped content, and reads that table's rows back to look for a player running short of money.
 * The README test cuts out the text between two marker comments and compares it, or writes the new
 * table there when the environment variable asks for it. RepositoryRoot finds the README from the
 * test's output folder.
 */
using Snaglist.Game.Content;

namespace Snaglist.Game.Tests.Content;

public sealed class BalanceTableTests
{
    private const string Begin = "<!-- balance table: written by BalanceTableTests -->";
    private const string End = "<!-- end of balance table -->";

    /// <summary>
    /// content/README.md's balance table is the shipped content's. After a change to the catalogue, the rooms or
    /// the money tuning, rewrite it with SNAGLIST_WRITE_BALANCE=1 dotnet test --filter BalanceTable.
    /// </summary>
    [Fact]
    public void TheContentReadme_ShowsTheBalanceOfTheShippedContent()
    {
        var readme = Path.Combine(RepositoryRoot(), "content", "README.md");
        // Both sides are brought to \n line endings, so a checkout with \r\n does not count as a
        // difference.
        var text = File.ReadAllText(readme).ReplaceLineEndings("\n");
        var from = text.IndexOf(Begin, StringComparison.Ordinal);
        var to = text.IndexOf(End, StringComparison.Ordinal);
        Assert.True(from >= 0 && to > from, $"{readme} has no balance table between '{Begin}' and '{End}'.");
        var table = BalanceTable.Markdown(GameContent.Load(GameContent.DefaultFolder)).ReplaceLineEndings("\n");
        var written = text[(from + Begin.Length)..to].Trim('\n');

        if (Environment.GetEnvironmentVariable("SNAGLIST_WRITE_BALANCE") == "1")
        {
            // The text up to and including the first marker, and from the second one on, is kept,
            // so the next run finds its place again. Returning here skips the comparison.
            File.WriteAllText(readme, text[..(from + Begin.Length)] + "\n" + table + text[to..]);
            return;
        }
        Assert.True(written == table.Trim('\n'), $"The balance table in {readme} is not the content's; rewrite it with SNAGLIST_WRITE_BALANCE=1 dotnet test --filter BalanceTable. The content's:\n{table}");
    }

    [Fact]
    public void EachHouse_IsWithinReachOfAPlayerWhoRepairsFairly_OrCheaply()
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        // Picks the house rows: the header begins with "| #" and has no digit there, and the rule
        // line begins with "|---".
        var rows = BalanceTable.Markdown(content).Split('\n').Where(line => line.StartsWith("| ", StringComparison.Ordinal) && char.IsDigit(line[2])).ToList();

        Assert.Equal(content.Catalogue.sets.Count, rows.Count);
        foreach (var row in rows)
        {
            var held = row.Split('|', StringSplitOptions.TrimEntries)[^2].Split(" / ");
            Assert.True(held[0] != "short" && held[1] != "short", $"A player falls short along the street: {row}");
        }
    }

    private static string RepositoryRoot()
    {
        // Climbs from the output folder to the first parent holding the solution file. Above the
        // drive's root Parent is null, which ends the loop in the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Snaglist.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException("The tests run outside the repository.");
    }
}
