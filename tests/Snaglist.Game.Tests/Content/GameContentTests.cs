/*
 * Writes a catalogue with a known fault, or puts something unreadable in its place, and checks
 * which problems GameContent reports, where and in what order. The constructor supplies a sound
 * street and room but no catalogue.json, which each test on the temporary folder writes for itself
 * or leaves missing. Check returns the problems as a list, while Load throws a ContentException
 * that holds them in one message. Two tests call Load: one on the shipped content, one on a broken
 * catalogue.
 */
using Snaglist.Game.Content;

namespace Snaglist.Game.Tests.Content;

public sealed class GameContentTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-content-").FullName;

    // A sound street of two houses and a sound room "den", so that each test's faults are the catalogue's own.
    public GameContentTests()
    {
        // Two houses give the plots 0 and 1, so a catalogue may use either index without a fault
        // of its own.
        Write("street.json", """{ "houses": [ {}, {} ] }""");
        RoomFixture.Write(_folder, "den");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void Write(string file, string json) => File.WriteAllText(Path.Combine(_folder, file), json);

    [Fact]
    public void ShippedContent_IsSound()
    {
        // Load throws on any problem, so coming past this line already shows that the shipped
        // content passes the check.
        var content = GameContent.Load(GameContent.DefaultFolder);

        // Pins the houses and their order; a house added to the shipped catalogue or moved within
        // it has to be changed here too.
        Assert.Equal(["cottage", "townhouse", "bungalow", "flat", "farmhouse", "villa"], content.Catalogue.sets.Select(set => set.icon));
        Assert.All(content.Catalogue.sets, set => Assert.NotEmpty(set.levels));
        Assert.Equal(content.Catalogue.sets.Count, content.Street.Look.Houses.Count);
    }

    /// <summary>
    /// A null expectation means that the catalogue is sound. The limits are tried from both sides:
    /// a price of 1000000 passes and 1000001 does not, 12 rooms pass and 13 do not. A name may have
    /// 16 characters; "The Old Rectory By The Mill" has 27, and one of blanks alone is refused as
    /// well. The trailing comma in the first case is accepted, since the missing room is the one
    /// problem reported. Where two houses share an index, the later one is blamed and the earlier
    /// named.
    /// </summary>
    [Theory]
    [InlineData("""{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "a" } ] }, ] }""", "catalogue.json $.sets[0].levels[0].room: names the room 'a', but there is no room file rooms/a.json")]
    [InlineData("""{ "sets": [ { "houseInfo": { "index": 0, "buyPrise": 3 } } ] }""", "catalogue.json $.sets[0].houseInfo.buyPrise: unknown field 'buyPrise' (line 1)")]
    [InlineData("""{ "step": "two" }""", "catalogue.json $.step: must be a whole number (line 1)")]
    [InlineData("""{ "sets": [ { "levels": [ { "difficult": "Medium" } ] } ] }""", "catalogue.json $.sets[0].levels[0].difficult:")]
    [InlineData("""{ "sets": [ """, "catalogue.json $.sets[0]: the file ends before its JSON is complete")]
    [InlineData("""{ "step": 1, "step": 2 }""", "catalogue.json $.step: 'step' is given twice")]
    [InlineData("""{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" } ] }, { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" } ] } ] }""", "catalogue.json $.sets[1].houseInfo.index: house index 0 is taken by $.sets[0] already; each house stands on a plot of its own")]
    [InlineData("""{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street", "sellPrice": 2000000000 }, "levels": [ { "room": "den" } ] } ] }""", "catalogue.json $.sets[0].houseInfo: prices must be at most 1000000")]
    [InlineData("""{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street", "buyPrice": 1000000, "sellPrice": 1000000 }, "levels": [ { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" } ] } ] }""", null)]
    [InlineData("""{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street", "buyPrice": 1000001 }, "levels": [ { "room": "den" } ] } ] }""", "catalogue.json $.sets[0].houseInfo: prices must be at most 1000000")]
    [InlineData("""{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" }, { "room": "den" } ] } ] }""", "catalogue.json $.sets[0].levels: the house has 13 rooms; a house may have at most 12")]
    [InlineData("""{ "sets": [ { "name": "Cottage", "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" } ] } ] }""", null)]
    [InlineData("""{ "sets": [ { "name": "  ", "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" } ] } ] }""", "catalogue.json $.sets[0].name: must be a word or two of at most 16 characters")]
    [InlineData("""{ "sets": [ { "name": "The Old Rectory By The Mill", "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" } ] } ] }""", "catalogue.json $.sets[0].name: must be a word or two of at most 16 characters")]
    public void Catalogue_ThatDoesNotRead_IsReportedAtItsPath(string json, string? expected)
    {
        Write("catalogue.json", json);

        var problems = GameContent.Check(_folder);

        if (expected is null)
        {
            Assert.Empty(problems);
        }
        else
        {
            // Single also demands that one fault draws no further problems after it; StartsWith
            // leaves open how the message ends, as with the unfinished JSON.
            Assert.StartsWith(expected, Assert.Single(problems).ToString());
        }
    }

    [Fact]
    public void Catalogue_WithSeveralFaults_ReportsThemAll()
    {
        // The faults lie at different depths, and none may hide another: the first house's bad
        // index does not keep its empty room list from being reported. The second house has a
        // valid index, so its nameless room is its one fault. Problems come in the order of the
        // file, house by house.
        Write("catalogue.json", """
            { "step": 0, "sets": [
                { "houseInfo": { "index": -1, "outdoor": "street" }, "levels": [] },
                { "houseInfo": { "index": 1, "outdoor": "street" }, "levels": [ { "room": "" } ] } ] }
            """);

        var problems = GameContent.Check(_folder).Select(problem => problem.ToString());

        Assert.Equal(
            [
                "catalogue.json $.step: must be 1, 2 or 3, not 0",
                "catalogue.json $.sets[0].houseInfo.index: must not be negative, not -1",
                "catalogue.json $.sets[0].levels: the house has no rooms",
                "catalogue.json $.sets[1].levels[0].room: names no room",
            ],
            problems);
    }

    [Fact]
    public void MissingFileOrFolder_IsAProblem_NotACrash()
    {
        // The constructor wrote no catalogue.json, so with the street gone two files are missing,
        // and both are reported in one run.
        File.Delete(Path.Combine(_folder, "street.json"));

        Assert.Equal(["catalogue.json $: the file is missing", "street.json $: the file is missing"], GameContent.Check(_folder).Select(problem => problem.ToString()));
        // A folder that does not exist gives one problem for the folder itself, not one for each
        // file it should hold.
        Assert.Equal(". $: the content folder does not exist", Assert.Single(GameContent.Check(Path.Combine(_folder, "nowhere"))).ToString());
    }

    // What is not a regular file, or is larger than any content file, is reported without being read: a pipe
    // would wait for ever, a device or a huge file never end.
    [Theory]
    [InlineData("folder", "catalogue.json $: is a folder, not a file")]
    [InlineData("empty", "catalogue.json $: the file is empty")]
    [InlineData("pipe", "catalogue.json $: is a named pipe, not a file")]
    [InlineData("device", "catalogue.json $: is a link to /dev/zero, outside the content folder; content files must lie inside it")]
    [InlineData("huge", "catalogue.json $: the file is 4097 KB, larger than any content file may be (4096 KB)")]
    public void AContentFileThatIsNoSaneFile_IsReportedUnread(string kind, string expected)
    {
        var path = Path.Combine(_folder, "catalogue.json");
        switch (kind)
        {
            case "folder":
                // A directory takes the very name the reader expects of the file.
                Directory.CreateDirectory(path);
                break;
            case "empty":
                File.WriteAllText(path, "");
                break;
            case "pipe":
                // Only Linux tells a pipe or a device from a file; elsewhere they read as empty files.
                if (!OperatingSystem.IsLinux())
                {
                    // Elsewhere than on Linux the case ends here and counts as passed without
                    // having checked anything.
                    return;
                }
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                {
                    // The pipe must exist before the check runs, or the catalogue would be
                    // reported as missing.
                    mkfifo.WaitForExit();
                }
                break;
            case "device":
                if (!OperatingSystem.IsLinux())
                {
                    return;
                }
                // The link leads out of the content folder, so it is refused as such before the
                // nature of its target matters; hence the expected text speaks of a link and not
                // of a device.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "huge":
                // The blanks after the object keep the JSON valid, so that size is the file's one
                // fault. The limit is 4096 KB; 1024 blanks more and the 13 characters of the
                // object make 4097 KB and 13 bytes, reported as 4097 KB.
                File.WriteAllText(path, "{ \"step\": 1 }" + new string(' ', (int)ContentReader.MaxFileBytes + 1024));
                break;
        }

        // The whole list is compared: a catalogue that could not be read must not draw problems
        // about the houses it lacks.
        Assert.Equal([expected], GameContent.Check(_folder).Select(problem => problem.ToString()));
    }

    [Fact]
    public void Load_OnBrokenContent_SaysWhyInOneBlock()
    {
        Write("catalogue.json", """{ "step": 9, "sets": [] }""");

        var error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));

        // Pins the layout of the message: a heading with the folder and the count, then each
        // problem on a line of its own, indented by two spaces, with no line break at the end.
        Assert.Equal(
            $"The content in {_folder} has 2 problems:{Environment.NewLine}"
            + $"  catalogue.json $.step: must be 1, 2 or 3, not 9{Environment.NewLine}"
            + "  catalogue.json $.sets: the catalogue lists no houses",
            error.Message);
    }
}
