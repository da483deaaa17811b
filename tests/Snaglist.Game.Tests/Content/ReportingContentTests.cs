/*
 * Reads reporting.json alone through ReportingContent, and twice as part of the whole content, and
 * checks the settings or the problem that results. The Read helper writes the file into a
 * temporary folder and returns the settings beside the reader's problems. Faulty settings come
 * back as null with a problem at their field, whereas a missing file is no fault and gives
 * Settings.None. An empty url is sound too and stands for sending nothing.
 */
using Snaglist.Game.Content;
using Snaglist.Game.Reporting;

namespace Snaglist.Game.Tests.Content;

public sealed class ReportingContentTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-reporting-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Needs no other content file, since a ContentReader is made for the folder and just this one
    /// file is read with it.
    /// </summary>
    private (Settings? Settings, List<string> Problems) Read(string json)
    {
        File.WriteAllText(Path.Combine(_folder, ReportingContent.FileName), json);
        var reader = new ContentReader(_folder);
        var settings = ReportingContent.Read(reader);
        return (settings, reader.Problems.Select(p => p.ToString()).ToList());
    }

    /// <summary>
    /// A slash is added where the address lacks one, so that "/tessaly" becomes "/tessaly/", and
    /// none is doubled where it is there already. The empty address stays empty; a slash added to
    /// it would no longer mean that there is no server.
    /// </summary>
    [Theory]
    [InlineData("https://reports.example.org/tessaly", "https://reports.example.org/tessaly/")]
    [InlineData("http://127.0.0.1:8080/", "http://127.0.0.1:8080/")]
    [InlineData("", "")]
    public void ASoundFile_GivesItsSettings_WithTheRootEndingInASlash(string url, string root)
    {
        // With two dollar signs the raw string takes {{url}} as the value to insert and leaves
        // single braces to the JSON.
        var (settings, problems) = Read($$"""{ "appId": "snaglist", "apiKey": "k", "url": "{{url}}", "versions": { "engine": { "min": "1", "max": "2", "recommended": "2" } } }""");

        Assert.Empty(problems);
        Assert.NotNull(settings);
        Assert.Equal(root, settings.Url);
        Assert.Equal("snaglist", settings.AppId);
        Assert.Equal("2", settings.Versions.Engine.recommended);
    }

    [Theory]
    [InlineData("""{ "appId": "a", "url": "ftp://host/" }""", "reporting.json $.url: 'ftp://host/' is not an absolute http or https address; leave it empty to send nothing")]
    [InlineData("""{ "appId": "a", "url": "reports/" }""", "reporting.json $.url: 'reports/' is not an absolute http or https address; leave it empty to send nothing")]
    [InlineData("""{ "appId": "a", "url": "http://host/in?to=" }""", "reporting.json $.url: 'http://host/in?to=' must not have a query (?) or a fragment (#): reports are added to its path; leave it empty to send nothing")]
    [InlineData("""{ "appId": "a", "url": "http://user:pw@host/#x" }""", "reporting.json $.url: 'http://host/#x' must not have a query (?) or a fragment (#): reports are added to its path; leave it empty to send nothing")]
    [InlineData("""{ "url": "" }""", "reporting.json $.appId: is missing")]
    [InlineData("""{ "appId": "", "url": "" }""", "reporting.json $.appId: is empty; every report is filed under it")]
    [InlineData("""{ "appId": " a", "url": "" }""", "reporting.json $.appId: ' a' has spaces at its ends")]
    [InlineData("""{ "appId": ".", "url": "" }""", "reporting.json $.appId: '.' is a dot segment, which would take the report out of its folder on the server")]
    [InlineData("""{ "appId": "..", "url": "" }""", "reporting.json $.appId: '..' is a dot segment, which would take the report out of its folder on the server")]
    [InlineData("""{ "appId": "a", "server": "" }""", "reporting.json $.server: unknown field 'server' (line 1)")]
    public void AFaultyFile_IsReportedAtItsField(string json, string expected)
    {
        var (settings, problems) = Read(json);

        Assert.Null(settings);
        Assert.Equal(expected, Assert.Single(problems));
    }

    [Fact]
    public void TheKey_IsNeverRepeatedInAProblem()
    {
        // "secret-" has 7 characters, so the key has 607, more than the 500 that are read. The
        // message must give its length and nothing of its text.
        var key = "secret-" + new string('k', 600);

        var (_, problems) = Read($$"""{ "appId": "a", "apiKey": "{{key}}" }""");

        Assert.Equal("reporting.json $.apiKey: is 607 characters long; at most 500 are read", Assert.Single(problems));
    }

    [Fact]
    public void NoFile_ReportsToNoServer_WithoutAProblem()
    {
        var reader = new ContentReader(_folder);

        // Same asks for the shared instance itself, not for settings that merely have equal
        // values.
        Assert.Same(Settings.None, ReportingContent.Read(reader));
        Assert.Empty(reader.Problems);
    }

    [Fact]
    public void TheGamesContentCheck_ListsAFaultyFile_AndDoesWithoutAMissingOne()
    {
        File.WriteAllText(Path.Combine(_folder, "street.json"), """{ "houses": [ {} ] }""");
        File.WriteAllText(Path.Combine(_folder, "catalogue.json"), """{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "r" } ] } ] }""");
        RoomFixture.Write(_folder, "r");
        RoomFixture.WriteTuning(_folder);
        // Shows first that the folder is sound without a reporting.json, so that the problem found
        // below can come from that file alone.
        Assert.Empty(GameContent.Check(_folder));

        // Called for the file it writes; its result is dropped, because the whole check reads the
        // file again. Without the colon the address has no scheme and is not absolute.
        Read("""{ "appId": "a", "url": "http//missing-colon/" }""");

        Assert.Equal(
            "reporting.json $.url: 'http//missing-colon/' is not an absolute http or https address; leave it empty to send nothing",
            Assert.Single(GameContent.Check(_folder)).ToString());
    }

    [Fact]
    public void TheShippedSettings_AreSound_AndSendNothing()
    {
        var settings = GameContent.Load(GameContent.DefaultFolder).Reporting;

        // The shipped file has an appId but no server, so the game sends no reports until an
        // address is filled in.
        Assert.False(settings.HasServer);
        Assert.Equal("snaglist", settings.AppId);
    }
}
