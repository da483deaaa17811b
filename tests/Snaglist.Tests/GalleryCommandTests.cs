using Snaglist.Game.Tests.Composition.Content;

namespace Snaglist.Tests;

/// <summary>The gallery draws in a real window: these run on a display (a virtual one will do) and skip without.</summary>
[Collection(AppCollection.Name)]
public sealed class GalleryCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-gallery-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void Gallery_SavesEveryRoomFromEveryCamera_AndEveryHouseFromItsViews()
    {
        Skip.If(Environment.GetEnvironmentVariable("DISPLAY") is null, "needs a display");
        var content = Path.Combine(_folder, "content");
        Directory.CreateDirectory(content);
        File.WriteAllText(Path.Combine(content, "street.json"), """{ "houses": [ {}, {} ] }""");
        File.WriteAllText(Path.Combine(content, "catalogue.json"), """
            { "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "two" }, { "room": "den" } ] } ] }
            """);
        RoomFixture.Write(content, "two", RoomFixture.TwoStepRoom);
        RoomFixture.Write(content, "den");
        var pictures = Path.Combine(_folder, "pictures");

        var run = AppRun.Start("gallery", pictures, "--content", content, "--size", "270x480", "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(0, run.ExitCode);
        string[] rooms = ["two-step1-find", "two-step1-look", "two-step1-next", "two-step2-find", "two-step2-look", "two-repair", "den-step1-find", "den-step1-look", "den-repair", "den-repaired-cheap", "den-repaired-fair", "den-repaired-fine"];
        string[] street = ["street-house1-house", "street-house1-instant", "street-house1-door", "street-house2-house", "street-house2-instant", "street-house2-door"];
        Assert.Equal(
            [.. rooms.Concat(street).Select(name => name + ".png").Order(StringComparer.Ordinal)],
            Directory.GetFiles(pictures).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(Directory.GetFiles(pictures), file => Assert.True(new FileInfo(file).Length > 1000, file));
    }
}
