/*
 * Feeds small content folders to GameContent and compares the problems it reports, each written as
 * file, JSON path and reason. The constructor lays down a valid street and tuning but no
 * catalogue, so each test writes the catalogue it needs or leaves it missing. Check returns the
 * problems as a list, while Load throws them together as one ContentException.
 */
using Snaglist.Game.Composition.Content;

namespace Snaglist.Game.Tests.Composition.Content;

public sealed class GameContentTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-content-").FullName;

    // A sound street of two houses, so that each test's faults are the catalogue's own.
    public GameContentTests()
    {
        // Two houses, so indexes 0 and 1 in the catalogues below refer to something that exists.
        Write("street.json", """{ "houses": [ {}, {} ] }""");
        RoomFixture.WriteTuning(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void Write(string file, string json) => File.WriteAllText(Path.Combine(_folder, file), json);

    [Fact]
    public void ShippedContent_IsSound()
    {
        var content = GameContent.Load(GameContent.DefaultFolder);

        // These counts are those of the shipped catalogue: two houses, with one room and three
        // rooms. Adding a house or a room there means changing them here.
        Assert.Equal(2, content.Catalogue.sets.Count);
        Assert.Single(content.Catalogue.sets[0].levels);
        Assert.Equal(3, content.Catalogue.sets[1].levels.Count);
    }

    /// <summary>
    /// The first row also ends its list with a comma, which is accepted: the only problem reported
    /// is the missing room file. The others cover an unknown field, a wrong type, an unknown enum
    /// name and a file cut short.
    /// </summary>
    [Theory]
    [InlineData("""{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "a" } ] }, ] }""", "catalogue.json $.sets[0].levels[0].room: names the room 'a', but there is no room file rooms/a.json")]
    [InlineData("""{ "sets": [ { "houseInfo": { "index": 0, "buyPrise": 3 } } ] }""", "catalogue.json $.sets[0].houseInfo.buyPrise: unknown field 'buyPrise' (line 1)")]
    [InlineData("""{ "step": "two" }""", "catalogue.json $.step: The JSON value could not be converted to System.Int32 (line 1)")]
    [InlineData("""{ "sets": [ { "levels": [ { "difficult": "Medium" } ] } ] }""", "catalogue.json $.sets[0].levels[0].difficult:")]
    [InlineData("""{ "sets": [ """, "catalogue.json $.sets[0]: the file ends before its JSON is complete")]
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
            // Exactly one problem is allowed, so a fault must not set off others. Only the start
            // is compared, which lets a row leave out the end of the message.
            Assert.StartsWith(expected, Assert.Single(problems).ToString());
        }
    }

    [Fact]
    public void Catalogue_WithSeveralFaults_ReportsThemAll()
    {
        Write("catalogue.json", """
            { "step": 0, "sets": [
                { "houseInfo": { "index": -1, "outdoor": "street" }, "levels": [] },
                { "houseInfo": { "index": 1, "outdoor": "street" }, "levels": [ { "room": "" } ] } ] }
            """);

        var problems = GameContent.Check(_folder).Select(problem => problem.ToString());

        // The order is part of the check: the step first, then the sets in turn, each with its
        // index before its levels. The second set's index of 1 is valid, so only its empty room
        // name is listed.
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
        // The catalogue was never written, so with this file gone two are missing and both must be
        // reported.
        File.Delete(Path.Combine(_folder, "street.json"));

        Assert.Equal(["catalogue.json $: the file is missing", "street.json $: the file is missing"], GameContent.Check(_folder).Select(problem => problem.ToString()));
        // A missing folder is one problem at ".", not one for each file it would have held.
        Assert.Equal(". $: the content folder does not exist", Assert.Single(GameContent.Check(Path.Combine(_folder, "nowhere"))).ToString());
    }

    [Fact]
    public void Load_OnBrokenContent_SaysWhyInOneBlock()
    {
        Write("catalogue.json", """{ "step": 9, "sets": [] }""");

        var error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));

        // The heading counts the problems, each one follows on its own line indented by two
        // spaces, and no line break comes after the last.
        Assert.Equal(
            $"The content in {_folder} has 2 problems:{Environment.NewLine}"
            + $"  catalogue.json $.step: must be 1, 2 or 3, not 9{Environment.NewLine}"
            + "  catalogue.json $.sets: the catalogue lists no houses",
            error.Message);
    }
}
