/*
 * Starts the game as a separate process on a copy of the shipped content whose street is replaced
 * by one of 100 houses. The test waits for a line in the game's log, gives the menu a moment, ends
 * the process and only then reads the status file named on the command line. That status tells
 * which state was on top, which camera was in use and how much was drawn.
 */
using System.Text.Json;

namespace Snaglist.Tests;

/// <summary>The game in its window on the longest street the content allows: it starts, comes to the street menu and draws.</summary>
[Collection(AppCollection.Name)]
public sealed class LongStreetWindowTests : IDisposable
{
    /// <summary>
    /// Applied twice, once to the loading and once to the exit, so the two waits together may take
    /// up to twice this long.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(90);

    // Logged when the game scene takes over from the loader.
    private const string GameSceneStarted = "Analytics: events are written to ";

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-long-street-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void AStreetOf100Houses_StartsAndDrawsItsMenu()
    {
        VirtualScreen.Require();
        var content = Path.Combine(_folder, "content");
        // The copy comes before the street is written, because File.Copy refuses to overwrite an
        // existing file.
        CopyShippedContent(content);
        // A hundred houses of every storey count and roof, the whole backdrop well past what one mesh can hold.
        string[] roofs = ["Gable", "Hip", "Flat"];
        // Storeys change with every house and the roof with every third, so nine houses cover all
        // nine pairs. House 4, for example, gets 1 + 4 % 3 = 2 storeys and roof 4 / 3 % 3 = 1,
        // "Hip".
        var houses = Enumerable.Range(0, 100).Select(i => $$"""{ "storeys": {{1 + i % 3}}, "roof": "{{roofs[i / 3 % 3]}}", "seed": {{i}} }""");
        File.WriteAllText(Path.Combine(content, "street.json"), $$"""{ "name": "street", "houses": [ {{string.Join(", ", houses)}} ] }""");
        var data = Path.Combine(_folder, "data");
        var status = Path.Combine(_folder, "s.json");

        // The time limit is more than a day, so in practice the run ends through Terminate and not
        // by itself.
        using var game = AppProcess.Start(null, "--content", content, "--data-dir", data, "--seconds", "100000", "--status-out", status);
        Assert.True(game.WaitForText(Path.Combine(data, "snaglist.log"), GameSceneStarted, s_patience), "the game did not come through its loader");
        // The log line marks only the scene's start; the pause leaves time for the menu to come up
        // and draw frames.
        Thread.Sleep(1500);
        game.Terminate();
        var (exitCode, error) = game.WaitForExit(s_patience);

        // Terminate must lead to an orderly exit: code 0 and nothing on the error stream.
        Assert.Equal((0, ""), (exitCode, error));
        using var state = JsonDocument.Parse(File.ReadAllText(status));
        var root = state.RootElement;
        Assert.Equal("MenuOutdoorState", root.GetProperty("topState").GetString());
        // The camera's path shows that the menu opens on the first house of the street.
        Assert.StartsWith("Level/street/House 0/", root.GetProperty("camera").GetString(), StringComparison.Ordinal);
        Assert.True(root.GetProperty("draws").GetInt32() > 10, $"the street menu drew {root.GetProperty("draws")} meshes");
        Assert.True(root.GetProperty("triangles").GetInt32() > 10000, $"the street menu drew {root.GetProperty("triangles")} triangles");
    }

    private static void CopyShippedContent(string to)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            // The path relative to the shipped folder is kept, so files in subfolders such as
            // "rooms" land where the game looks for them.
            var target = Path.Combine(to, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
