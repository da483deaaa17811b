/*
 * Runs the gallery command through AppRun on small content folders and judges each run by its exit
 * code, its error lines and the files it leaves in the pictures folder. Content comes from
 * WriteTwoRoomContent, or from copies of shipped files where two runs are compared. A test's
 * content, pictures and data all lie under one temporary folder, which Dispose deletes; xUnit
 * builds a new instance per test case, so one theory row never sees another's pictures. The tests
 * that draw call VirtualScreen.Require before anything else, while the refusal test expects the
 * run to end without a window.
 */
using Snaglist.Game.Tests.Content;

namespace Snaglist.Tests;

/// <summary>The gallery draws in a real window: these run on a display (a virtual one will do) and skip without.</summary>
[Collection(AppCollection.Name)]
public sealed class GalleryCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-gallery-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void Gallery_SavesEveryRoomFromEveryCamera_ItsRepairCards_AndEveryHouseFromItsViews_AndItsSale()
    {
        VirtualScreen.Require();
        var content = WriteTwoRoomContent();
        var pictures = Path.Combine(_folder, "pictures");

        var run = AppRun.Start("gallery", pictures, "--content", content, "--size", "270x480", "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(0, run.ExitCode);
        // The names follow the content written below: "two" has two steps and "den" one. A "next"
        // view is expected only where another step follows, so step 1 of "two" has one and the
        // last step of either room has none.
        string[] rooms = ["two-step1-find", "two-step1-look", "two-step1-next", "two-step2-find", "two-step2-look", "two-repair", "den-step1-find", "den-step1-look", "den-repair", "den-repair-cards", "den-repaired-cheap", "den-repaired-fair", "den-repaired-fine"];
        // Only the first house is for sale in the catalogue, so only it has a sale screen.
        string[] street = ["street-house1-house", "street-house1-instant", "street-house1-door", "street-house1-sale", "street-house2-house", "street-house2-instant", "street-house2-door"];
        // GetFiles promises no order, so both sides are sorted ordinally. Comparing whole lists
        // makes a surplus picture fail the test just as a missing one does.
        Assert.Equal(
            [.. rooms.Concat(street).Select(name => name + ".png").Order(StringComparer.Ordinal)],
            Directory.GetFiles(pictures).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // The size floor catches an empty or cut-off file, not a wrong picture; the path is passed
        // as the message so that a failure names the file.
        Assert.All(Directory.GetFiles(pictures), file => Assert.True(new FileInfo(file).Length > 1000, file));
    }

    /// <summary>
    /// Each row is the part of the full list above that belongs to one room or house. The option
    /// counts houses from 1 while the catalogue's index counts from 0, so "--house 1" is index 0,
    /// the one with a sale picture.
    /// </summary>
    [SkippableTheory]
    [InlineData("--room", "den", new[] { "den-step1-find", "den-step1-look", "den-repair", "den-repair-cards", "den-repaired-cheap", "den-repaired-fair", "den-repaired-fine" })]
    [InlineData("--house", "1", new[] { "street-house1-house", "street-house1-instant", "street-house1-door", "street-house1-sale" })]
    [InlineData("--house", "2", new[] { "street-house2-house", "street-house2-instant", "street-house2-door" })]
    public void Gallery_GivenARoomOrAHouse_TakesOnlyItsPictures(string option, string value, string[] expected)
    {
        VirtualScreen.Require();
        var content = WriteTwoRoomContent();
        var pictures = Path.Combine(_folder, "pictures");

        var run = AppRun.Start("gallery", pictures, option, value, "--content", content, "--size", "270x480", "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(
            [.. expected.Select(name => name + ".png").Order(StringComparer.Ordinal)],
            Directory.GetFiles(pictures).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// House 3 is one past the two houses in street.json, and its message gives the valid range.
    /// House 0 is no house number at all, so its message explains the numbering instead. The room
    /// message lists the rooms in catalogue order, so reordering the levels in WriteTwoRoomContent
    /// changes the expected text.
    /// </summary>
    [Theory]
    [InlineData("--room", "attic", "gallery --room: the catalogue names no room 'attic'; its rooms are two, den.")]
    [InlineData("--house", "3", "gallery --house: there is no house 3; the street's houses are 1 to 2.")]
    [InlineData("--house", "0", "--house: expected a house's number, 1 for the street's first, not '0'.")]
    public void Gallery_GivenARoomOrAHouseTheContentLacks_SaysWhatThereIs_AndExitsWithTheUsageCode(string option, string value, string message)
    {
        // Refused before any window opens, so this needs no display.
        var content = WriteTwoRoomContent();
        var pictures = Path.Combine(_folder, "pictures");

        var run = AppRun.Start("gallery", pictures, option, value, "--content", content, "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(2, run.ExitCode);
        // The whole error output is compared, so an extra line or a different order fails too.
        Assert.Equal([message, "Try 'snaglist gallery --help'."], run.Error);
        // A refused run must leave nothing behind, not even an empty pictures folder.
        Assert.False(Directory.Exists(pictures));
    }

    private string WriteTwoRoomContent()
    {
        var content = Path.Combine(_folder, "content");
        Directory.CreateDirectory(content);
        // Two houses without settings are enough for the gallery to draw; the catalogue below
        // sells only index 0, which leaves the second without a sale.
        File.WriteAllText(Path.Combine(content, "street.json"), """{ "houses": [ {}, {} ] }""");
        File.WriteAllText(Path.Combine(content, "catalogue.json"), """
            { "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "two" }, { "room": "den" } ] } ] }
            """);
        RoomFixture.Write(content, "two", RoomFixture.TwoStepRoom);
        // With no room text given, the fixture writes its default room, which the expected names
        // show to have a single step.
        RoomFixture.Write(content, "den");
        return content;
    }

    [SkippableFact]
    public void Gallery_TwoRuns_GiveTheSamePictures_DownToEveryByte()
    {
        VirtualScreen.Require();
        // The shipped living room: its realtor breathes and its drips and dust are in the air in every view.
        var content = Path.Combine(_folder, "content");
        // File.Copy does not create folders, so "rooms" must exist before the loop; creating it
        // creates the content folder as well.
        Directory.CreateDirectory(Path.Combine(content, "rooms"));
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in (string[])["street.json", "repairs.json", "tuning.json", "rooms/cottage-living-room.json"])
        {
            File.Copy(Path.Combine(shipped, file), Path.Combine(content, file));
        }
        // The catalogue is written here rather than copied because it must name only the one room
        // that was copied.
        File.WriteAllText(Path.Combine(content, "catalogue.json"), """
            { "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "cottage-living-room" } ] } ] }
            """);
        string[] runs = [Path.Combine(_folder, "first"), Path.Combine(_folder, "second")];

        foreach (var pictures in runs)
        {
            // Both runs share one data folder, so the second starts with whatever the first left
            // there and must still give the same pictures.
            var run = AppRun.Start("gallery", pictures, "--content", content, "--size", "270x480", "--data-dir", Path.Combine(_folder, "data"));
            Assert.Equal(0, run.ExitCode);
        }

        var first = Directory.GetFiles(runs[0]).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // Assert.All passes on an empty list, so this makes sure that there are pictures to
        // compare.
        Assert.Contains("cottage-living-room-step1-look.png", first);
        // The names are compared before the bytes; otherwise a picture missing from the second run
        // would surface as a file error instead of a difference.
        Assert.Equal(first, Directory.GetFiles(runs[1]).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(first, name => Assert.True(
            File.ReadAllBytes(Path.Combine(runs[0], name!)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(runs[1], name!))),
            $"{name} differs between the runs"));
    }
}
