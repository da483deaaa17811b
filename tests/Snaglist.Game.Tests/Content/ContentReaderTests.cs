/*
 * Spoils or rearranges a small content folder in one way per case and compares what
 * GameContent.Check lists with the wording expected. The constructor writes a street, a catalogue
 * and the room "den"; RoomFixture.Write must leave a tuning.json as well, since the tests move or
 * edit it. xUnit makes a new instance for each case, so a case starts from an unspoilt folder and
 * Dispose removes it afterwards. An empty list from Problems shows that the files were found and
 * read through their links.
 */
using Snaglist.Game.Content;

namespace Snaglist.Game.Tests.Content;

/// <summary>How the content's files are read: links followed inside the folder only, text strictly UTF-8, and a value of the wrong kind named in the content's words.</summary>
public sealed class ContentReaderTests : IDisposable
{
    /// <summary>
    /// Parent of the content folder, so that a link can lead out of the content and its target
    /// still be deleted by Dispose.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("snaglist-reader-").FullName;

    public ContentReaderTests()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "street.json"), """{ "houses": [ {} ] }""");
        File.WriteAllText(Path.Combine(Folder, "catalogue.json"), """{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" } ] } ] }""");
        RoomFixture.Write(Folder, "den");
    }

    private string Folder => Path.Combine(_root, "content");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Runs the whole check afresh at each call and keeps its order, which lets a test look at the
    /// first problem alone.
    /// </summary>
    private List<string> Problems() => GameContent.Check(Folder).Select(problem => problem.ToString()).ToList();

    [Theory]
    [InlineData("tuning.json")]
    [InlineData("rooms/den.json")]
    public void AFileThatIsALinkInsideTheFolder_IsReadAsTheFileItLeadsTo(string file)
    {
        var path = Path.Combine(Folder, file);
        // The link's own length is far below the file's: read as the link, the file would not parse.
        File.Move(path, Path.Combine(Folder, "kept-" + Path.GetFileName(file)));
        // Makes a chain of two links: rooms/den.json leads to second.json by an absolute path, and
        // that to kept-den.json by a relative one, which counts from the folder holding the link.
        File.CreateSymbolicLink(Path.Combine(Folder, "second.json"), "kept-" + Path.GetFileName(file));
        File.CreateSymbolicLink(path, Path.Combine(Folder, "second.json"));

        Assert.Empty(Problems());
    }

    [Fact]
    public void AFolderThatIsALinkInsideTheFolder_IsReadThrough()
    {
        Directory.Move(Path.Combine(Folder, "rooms"), Path.Combine(Folder, "kept-rooms"));
        Directory.CreateSymbolicLink(Path.Combine(Folder, "rooms"), "kept-rooms");

        Assert.Empty(Problems());
    }

    [Fact]
    public void ALinkLeadingOutOfTheFolder_IsRefused()
    {
        var outside = Path.Combine(_root, "tuning.json");
        File.Move(Path.Combine(Folder, TuningContent.FileName), outside);
        File.CreateSymbolicLink(Path.Combine(Folder, TuningContent.FileName), outside);

        // The first problem alone is compared, because a tuning file with problems also draws a
        // note that the room was not checked against it.
        Assert.Equal($"tuning.json $: is a link to {outside}, outside the content folder; content files must lie inside it", Problems()[0]);
    }

    [Fact]
    public void AFolderLinkLeadingOutOfTheFolder_IsRefused()
    {
        var outside = Path.Combine(_root, "rooms");
        Directory.Move(Path.Combine(Folder, "rooms"), outside);
        Directory.CreateSymbolicLink(Path.Combine(Folder, "rooms"), outside);

        // The link is the folder, but the problem stands at the file that was to be read through
        // it.
        Assert.Equal($"rooms/den.json $: is a link to {outside}, outside the content folder; content files must lie inside it", Assert.Single(Problems()));
    }

    /// <summary>
    /// A bad byte inside a string is reported at that value's path. In a comment it belongs to no
    /// value, so it is reported at the root, $, with its line.
    /// </summary>
    [Theory]
    [InlineData("\"menuHeadline\": \"Fixer-upper for sale!\"", "\"menuHeadline\": \"Fixer-upper \u0001 sale!\"", "tuning.json $.texts.menuHeadline: holds text that is not valid UTF-8; save the file as UTF-8")]
    [InlineData("// The designer's numbers", "// The designer\u0001s numbers", "tuning.json $: is not valid UTF-8 (line 1); save it as UTF-8")]
    public void TextThatIsNotValidUtf8_IsRefusedWhereItStands(string find, string replace, string expected)
    {
        var path = Path.Combine(Folder, TuningContent.FileName);
        var text = File.ReadAllText(path);
        // Fails here if the fixture's text has changed, as Replace would otherwise leave the file
        // sound without a word.
        Assert.Contains(find, text, StringComparison.Ordinal);
        // \u0001 stands for a lone byte of a two-byte sequence, which no UTF-8 text holds.
        var bytes = System.Text.Encoding.UTF8.GetBytes(text.Replace(find, replace, StringComparison.Ordinal));
        // 0xC3 must be followed by a byte from 0x80 to 0xBF; here a space (0x20) or an "s" (0x73)
        // follows, so the sequence is broken.
        File.WriteAllBytes(path, [.. bytes.Select(b => b == 0x01 ? (byte)0xC3 : b)]);

        var problems = Problems();
        Assert.StartsWith(expected, problems[0]);
        Assert.Equal(["rooms/den.json: not checked against tuning.json, which has problems"], problems[1..]);
    }

    /// <summary>
    /// The expected texts stop at "(line" so that they do not depend on where a field stands in the
    /// tuning file. The last case gives the old object the name "unused", which keeps the JSON well
    /// formed after "loading" has become a number.
    /// </summary>
    [Theory]
    [InlineData("\"fade\": 0.6", "\"fade\": \"slow\"", "tuning.json $.ui.fade: must be a number (line")]
    [InlineData("\"roomDone\": \"ROOM DONE!\"", "\"roomDone\": 5", "tuning.json $.texts.roomDone: must be text (line")]
    [InlineData("\"outlineColor\": [1, 0.84, 0.2]", "\"outlineColor\": 1", "tuning.json $.rooms.outlineColor: must be a list (line")]
    [InlineData("\"looping\": true, \"duration\": 2, \"rateOverTime\": 2.5", "\"looping\": 1, \"duration\": 2, \"rateOverTime\": 2.5", "tuning.json $.particles.drips.looping: must be true or false (line")]
    [InlineData("\"count\": 10", "\"count\": 10.5", "tuning.json $.coins.count: must be a whole number (line")]
    [InlineData("\"loading\": {", "\"loading\": 3, \"unused\": {", "tuning.json $.loading: must be an object { ... } (line")]
    public void AValueOfTheWrongKind_IsNamedInTheContentsOwnWords(string find, string replace, string expected)
    {
        var path = Path.Combine(Folder, TuningContent.FileName);
        var text = File.ReadAllText(path);
        Assert.Contains(find, text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));

        Assert.StartsWith(expected, Problems()[0]);
    }
}
