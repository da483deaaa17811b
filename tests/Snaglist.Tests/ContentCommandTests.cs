/*
 * Runs the check-content command on shipped, broken and missing content, and a headless game for
 * its status file. All go through AppRun, which returns the exit code and the printed lines with
 * blank ones dropped. Good content is reported on standard output with exit code 0, problems on
 * standard error with 1. The broken content is written into the test's own temporary folder, which
 * Dispose deletes.
 */
using System.Text.Json;
using Snaglist.Game.Tests.Content;

namespace Snaglist.Tests;

[Collection(AppCollection.Name)]
public sealed class ContentCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-check-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void CheckContent_OnTheShippedContent_SaysOkAndExitsZero()
    {
        var run = AppRun.Start("check-content");

        Assert.Equal(0, run.ExitCode);
        // Single also proves that nothing else was printed. The counts follow the shipped content
        // and change with it; the text after "in" is left open.
        Assert.StartsWith("Content OK: 6 houses, 18 rooms in ", Assert.Single(run.Output));
        Assert.Empty(run.Error);
    }

    [Fact]
    public void CheckContent_OnBrokenContent_ListsEveryProblemAndExitsOne()
    {
        File.WriteAllText(Path.Combine(_folder, "street.json"), """{ "houses": [ {} ] }""");
        // Two rooms are named but just den is written below, so attic is the first expected
        // problem.
        File.WriteAllText(Path.Combine(_folder, "catalogue.json"), """
            { "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" }, { "room": "attic" } ] } ] }
            """);
        // Puts an unknown mesh into an otherwise unchanged fixture room. Replace does nothing when
        // its text is not found, so a change to that part of RoomFixture.Room would leave one
        // problem instead of two.
        RoomFixture.Write(_folder, "den", RoomFixture.Room.Replace("\"mesh\": \"cube\", \"color\": \"#333333\"", "\"mesh\": \"teapot\"", StringComparison.Ordinal));

        var run = AppRun.Start("check-content", _folder);

        Assert.Equal(1, run.ExitCode);
        Assert.Empty(run.Output);
        // The whole list is compared, so the order counts too: the heading, then the catalogue's
        // problem, then the room's.
        Assert.Equal(
            [
                $"The content in {_folder} has 2 problems:",
                "catalogue.json $.sets[0].levels[1].room: names the room 'attic', but there is no room file rooms/attic.json",
                "rooms/den.json $.steps[0].defects[0].look[0].mesh: unknown mesh 'teapot' (meshes: cube, sphere, cylinder, cone, capsule, plane)",
            ],
            run.Error);
    }

    [Fact]
    public void CheckContent_OnAFolderThatIsNotThere_ExitsOne()
    {
        var run = AppRun.Start("check-content", Path.Combine(_folder, "nowhere"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(run.Error, line => line.Contains("the content folder does not exist", StringComparison.Ordinal));
    }

    [Fact]
    public void StatusOut_NamesTheLiveCamera_TheStreetBehindTheFirstMenu_AndNoStep()
    {
        var statusPath = Path.Combine(_folder, "s.json");

        var run = AppRun.Start("--headless", "--frames", "180", "--status-out", statusPath, "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(0, run.ExitCode);
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        var root = status.RootElement;
        Assert.EndsWith("/Instant Camera", root.GetProperty("camera").GetString());
        Assert.StartsWith("Level/street/", root.GetProperty("camera").GetString());
        // The status must hold the property with a JSON null: GetProperty throws if it is left
        // out.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("step").ValueKind);
        Assert.Equal(JsonValueKind.Null, root.GetProperty("room").ValueKind);
    }
}
