/*
 * Checks the messages the content check gives for faults in street.json and for mismatches between
 * it and catalogue.json. The constructor puts a sound room into a temporary folder, a test then
 * writes its catalogue and its street, and Problems runs the check over the folder and returns the
 * messages as text. Both files have to be written before Problems is called, because the check
 * reads the folder as it stands. xUnit builds a new instance for each test case, so no case sees
 * another's files.
 */
using Snaglist.Game.Content;

namespace Snaglist.Game.Tests.Content;

public sealed class StreetContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder already exists when the
    /// room is written into it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-street-").FullName;

    // The catalogue's one room is sound, so that each test's faults are the street's own.
    public StreetContentTests() => RoomFixture.Write(_folder, "r");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void Write(string file, string json) => File.WriteAllText(Path.Combine(_folder, file), json);

    /// <summary>
    /// Writes one set per index in the order given, so an argument's position is the number in the
    /// message's `$.sets[n]`. With (0, 1, 3, 2), house index 3 stands at `sets[2]`.
    /// </summary>
    private void WriteCatalogue(params int[] indices)
    {
        // With two dollar signs, single braces are literal JSON and only double braces insert a
        // value.
        var sets = indices.Select(index => $$"""{ "houseInfo": { "index": {{index}}, "outdoor": "street" }, "levels": [ { "room": "r" } ] }""");
        Write("catalogue.json", $$"""{ "sets": [ {{string.Join(", ", sets)}} ] }""");
    }

    /// <summary>
    /// Keeps the order in which the check reports, which the tests comparing whole lists depend on.
    /// </summary>
    private List<string> Problems() => GameContent.Check(_folder).Select(problem => problem.ToString()).ToList();

    [Fact]
    public void AStreetTooShortForTheCatalogue_NamesEachHouseIndexItLacks()
    {
        // Two houses serve indices 0 and 1 only, so the third and fourth sets fail. Giving 3
        // before 2 shows that the messages follow the catalogue's order, not the size of the
        // index.
        WriteCatalogue(0, 1, 3, 2);
        // An empty object is a sound house, since its fields have defaults; the exact list below
        // would otherwise hold more messages.
        Write("street.json", """{ "houses": [ {}, {} ] }""");

        Assert.Equal(
            [
                "street.json $.houses: the street has 2 houses, too short for house index 3 that catalogue.json $.sets[2].houseInfo.index uses",
                "street.json $.houses: the street has 2 houses, too short for house index 2 that catalogue.json $.sets[3].houseInfo.index uses",
            ],
            Problems());
    }

    /// <summary>
    /// Each row holds one fault and the start of its message, so a row may leave the ending open,
    /// as the last one does after "is". Some rows pin less obvious rules: the window layout "2" is
    /// refused as a name and not taken as an enum number, garden features count as repeated
    /// whatever their case, and 1e39 is beyond the range of a float and so is reported as Infinity,
    /// while 1e30 is still finite. A house 7 m wide needs 9.6 m with its yard, so a 9 m plot is too
    /// narrow.
    /// </summary>
    [Theory]
    [InlineData("""{ "houses": [ { "roof": "Dome" } ] }""", "street.json $.houses[0].roof: unknown roof kind 'Dome'; it is one of Gable, Hip, Flat")]
    [InlineData("""{ "houses": [ { "windows": "2" } ] }""", "street.json $.houses[0].windows: unknown window layout '2'; it is one of Pair, Triple, Picture")]
    [InlineData("""{ "houses": [ { "wallColor": "#12" } ] }""", "street.json $.houses[0].wallColor: '#12' is not a colour; write it as #RRGGBB")]
    [InlineData("""{ "houses": [ { "storeys": 5 } ] }""", "street.json $.houses[0].storeys: is 5; a house has 1 to 3.")]
    [InlineData("""{ "plotWidth": 9, "houses": [ { "width": 7 } ] }""", "street.json $.houses[0].width: is 7 m: with its yard (9.6 m) the house does not fit the plot width of 9 m")]
    [InlineData("""{ "houses": [] }""", "street.json $.houses: the street has no houses")]
    [InlineData("""{ "name": " ", "houses": [ {} ] }""", "street.json $.name: names no template")]
    [InlineData("""{ "houses": [ { "colour": "#FFFFFF" } ] }""", "street.json $.houses[0].colour: unknown field 'colour' (line 1)")]
    [InlineData("""{ "houses": [ { "walls": "Marble" } ] }""", "street.json $.houses[0].walls: unknown wall finish 'Marble'; it is one of Plain, Boards, Brick, Stone")]
    [InlineData("""{ "houses": [ { "fenceStyle": "Wall" } ] }""", "street.json $.houses[0].fenceStyle: unknown fence style 'Wall'; it is one of Picket, Rail, Hedge")]
    [InlineData("""{ "houses": [ { "garden": ["Fountain", "Pond"] } ] }""", "street.json $.houses[0].garden[1]: unknown garden feature 'Pond'; it is one of Vegetables, HayBales, Fountain, GravelDrive")]
    [InlineData("""{ "houses": [ { "garden": ["HayBales", "haybales"] } ] }""", "street.json $.houses[0].garden[1]: 'haybales' is given twice")]
    [InlineData("""{ "houses": [ { "garden": ["Vegetables", "Fountain"] } ] }""", "street.json $.houses[0].garden: has both Vegetables and Fountain; they take the same patch of front lawn, so choose one.")]
    [InlineData("""{ "houses": [ { "roof": "Flat", "dormers": 2 } ] }""", "street.json $.houses[0].dormers: is 2, but a flat roof has no slope to carry them")]
    [InlineData("""{ "houses": [ { "dormers": 4 } ] }""", "street.json $.houses[0].dormers: is 4; a roof has 0 to 3.")]
    [InlineData("""{ "houses": [ { "porch": true, "columns": true } ] }""", "street.json $.houses[0].columns: and Porch are both set; the columns are the entrance, so leave out the porch.")]
    [InlineData("""{ "houses": [ { "shopFront": true, "porch": true } ] }""", "street.json $.houses[0].shopFront: is set with a porch; a shop opens straight onto the street")]
    [InlineData("""{ "houses": [ { "shopFront": true, "bayWindow": true } ] }""", "street.json $.houses[0].bayWindow: is set on a shop")]
    [InlineData("""{ "houses": [ { "shopFront": true, "shopSign": "TEA & CAKE" } ] }""", "street.json $.houses[0].shopSign: is 'TEA & CAKE'; a shop's sign has 1 to 14 letters, digits, spaces and . - !")]
    [InlineData("""{ "houses": [ { "shopFront": true, "shopSign": " " } ] }""", "street.json $.houses[0].shopSign: is ' '")]
    [InlineData("""{ "houses": [ { "windows": "Picture", "bayWindow": true } ] }""", "street.json $.houses[0].bayWindow: needs a ground-floor window the boards leave")]
    [InlineData("""{ "houses": [ { "awningColor": "red" } ] }""", "street.json $.houses[0].awningColor: 'red' is not a colour; write it as #RRGGBB")]
    [InlineData("""{ "plotWidth": 1e30, "houses": [ {} ] }""", "street.json $.plotWidth: is 1E+30 m; it must be at most 100 m")]
    [InlineData("""{ "plotWidth": 1e39, "houses": [ {} ] }""", "street.json $.plotWidth: is Infinity m; it must be at most 100 m")]
    [InlineData("""{ "fogStart": -5, "houses": [ {} ] }""", "street.json $.fogStart: is -5 m; it must be 0 to 10000 m")]
    [InlineData("""{ "fogEnd": 1e39, "houses": [ {} ] }""", "street.json $.fogEnd: is Infinity m; it must be at most 10000 m")]
    [InlineData("""{ "houses": [ { "width": 1e39 } ] }""", "street.json $.houses[0].width: is")]
    public void AFaultyStreet_IsReportedAtItsPath(string json, string expected)
    {
        // Index 0 is within a street of one house, so the catalogue adds no fault to the row's
        // own.
        WriteCatalogue(0);
        Write("street.json", json);

        // Single also demands that one fault gives one message, with no follow-on reports.
        Assert.StartsWith(expected, Assert.Single(Problems()));
    }

    [Fact]
    public void AStreetOfMoreHousesThanItHolds_IsReportedBeforeAnyIsBuilt()
    {
        WriteCatalogue(0);
        // One house more than MaxHouses. The expected text spells out 101 and 100, so it has to
        // change along with the constant.
        Write("street.json", $$"""{ "houses": [ {{string.Join(", ", Enumerable.Repeat("{}", StreetContent.MaxHouses + 1))}} ] }""");

        Assert.Equal(["street.json $.houses: the street has 101 houses; it holds at most 100"], Problems());
    }

    /// <summary>
    /// A mismatch of names is reported at the catalogue's field, not at the street's.
    /// </summary>
    [Fact]
    public void ACatalogueThatNamesAnotherStreet_IsReportedInTheCatalogue()
    {
        Write("catalogue.json", """{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "avenue" }, "levels": [ { "room": "r" } ] } ] }""");
        // The street gives no name here, and the message shows that it then goes by 'street'.
        Write("street.json", """{ "houses": [ {} ] }""");

        Assert.Equal("catalogue.json $.sets[0].houseInfo.outdoor: names the street template 'avenue', but street.json makes 'street'", Assert.Single(Problems()));
    }

    [Fact]
    public void SeveralFaults_AreAllReported()
    {
        // Index 4 lies past the two houses, yet the list below has no message about a street too
        // short: while the street has faults of its own, only those are expected.
        WriteCatalogue(0, 4);
        Write("street.json", """{ "fogStart": 50, "fogEnd": 10, "houses": [ { "roof": "Dome", "trees": 3 }, { "doorColor": "red" } ] }""");

        // The whole list is compared, so order counts: the street's own field comes first, then
        // the houses by position.
        Assert.Equal(
            [
                "street.json $.fogEnd: is 10 m; it must lie beyond fogStart (50 m)",
                "street.json $.houses[0].roof: unknown roof kind 'Dome'; it is one of Gable, Hip, Flat",
                "street.json $.houses[0].trees: is 3; a house has 0 to 2.",
                "street.json $.houses[1].doorColor: 'red' is not a colour; write it as #RRGGBB",
            ],
            Problems());
    }
}
