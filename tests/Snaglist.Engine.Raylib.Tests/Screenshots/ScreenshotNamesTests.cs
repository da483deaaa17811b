/*
 * Checks that a screenshot is named after the moment it was taken and gains a counter while that
 * name is already on disk, using a temporary folder removed after the test.
 */
using Snaglist.Engine.Raylib.Screenshots;

namespace Snaglist.Engine.Raylib.Tests.Screenshots;

public sealed class ScreenshotNamesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-shots-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Next_IsTheMomentTaken_AndNeverANameAlreadyThere()
    {
        var moment = new DateTime(2026, 12, 24, 9, 5, 7);
        var first = ScreenshotNames.Next(_folder, moment);
        // Writing the file is what takes the name; with the moment unchanged, only the folder's
        // content can lead to -2 and -3.
        File.WriteAllText(first, "");
        var second = ScreenshotNames.Next(_folder, moment);
        File.WriteAllText(second, "");

        Assert.Equal(Path.Combine(_folder, "snaglist-20261224-090507.png"), first);
        Assert.Equal(Path.Combine(_folder, "snaglist-20261224-090507-2.png"), second);
        Assert.Equal(Path.Combine(_folder, "snaglist-20261224-090507-3.png"), ScreenshotNames.Next(_folder, moment));
    }
}
