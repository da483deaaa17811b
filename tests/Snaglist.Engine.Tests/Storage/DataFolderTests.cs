/*
 * Checks how the data folder is chosen and then made ready for use. Resolve works from its
 * arguments alone here, with the environment handed in as a lookup function, so every platform's
 * rules can be tested on any machine. Ensure does touch the disk: it creates the folder, tries
 * writing to it and either returns the path or throws a DataFolderException whose message is meant
 * for the player.
 */
using System.Runtime.InteropServices;
using Snaglist.Engine.Storage;

namespace Snaglist.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// The order is option, then environment variable, then the platform's own place. A relative
    /// XDG path is passed over and empty strings count as unset, so both of those rows fall back to
    /// the home folder. XDG applies on Linux but not on macOS, where the row that sets it still
    /// gets the Library folder.
    /// </summary>
    [Theory]
    [InlineData("linux", "/opt/option", "/opt/env", "/xdg", null, "/opt/option")]
    [InlineData("linux", null, "/opt/env", "/xdg", null, "/opt/env")]
    [InlineData("linux", null, null, "/xdg", null, "/xdg/snaglist")]
    [InlineData("linux", null, null, "relative/xdg", null, "/home/ann/.local/share/snaglist")]
    [InlineData("linux", "", "", "", null, "/home/ann/.local/share/snaglist")]
    [InlineData("osx", null, null, "/xdg", null, "/home/ann/Library/Application Support/Snaglist")]
    [InlineData("windows", null, null, null, "/appdata", "/appdata/Snaglist")]
    [InlineData("windows", null, "/opt/env", null, "/appdata", "/opt/env")]
    public void Resolve_PicksOptionThenEnvironmentThenPlatformFolder(
        string platform, string? option, string? snaglistDir, string? xdg, string? appData, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = snaglistDir,
            ["XDG_DATA_HOME"] = xdg,
            ["APPDATA"] = appData,
        };
        var os = platform switch
        {
            "windows" => OSPlatform.Windows,
            "osx" => OSPlatform.OSX,
            _ => OSPlatform.Linux,
        };

        var folder = DataFolder.Resolve(option, name => environment.GetValueOrDefault(name), os, "/home/ann");

        // The expected path goes through GetFullPath because a test run on Windows turns
        // "/opt/env" into a path with a drive letter and backslashes.
        Assert.Equal(Path.GetFullPath(expected), folder);
    }

    [Fact]
    public void Ensure_MakesMissingFoldersAndLeavesNoProbeBehind()
    {
        using var temp = new TempFolder();
        var target = Path.Combine(temp.Path, "a", "b");

        var folder = DataFolder.Ensure(target);

        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void Ensure_FolderThatCannotBeMade_ThrowsOneLineMessageNamingItAndTheOption()
    {
        using var temp = new TempFolder();
        // A plain file stands where a parent folder is needed, so creating the target fails on any
        // system and for any user, which permissions would not guarantee.
        File.WriteAllText(temp.File("plain-file"), "x");
        var target = Path.Combine(temp.Path, "plain-file", "data");

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Ensure(target));

        Assert.StartsWith($"Cannot write the data folder {target}: ", error.Message, StringComparison.Ordinal);
        Assert.EndsWith(". Choose another with --data-dir.", error.Message, StringComparison.Ordinal);
        // System error texts often end in a full stop. Adding ". Choose another" to one unchanged
        // would give two in a row, so the reason must be trimmed first.
        Assert.DoesNotContain("..", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Ensure_OnAFullDisk_SaysSoAndLeavesNoProbeBehind()
    {
        using var temp = new TempFolder();

        // The folder exists and can be listed, so only an actual write shows that nothing fits on
        // a disk with 0 bytes.
        var error = Assert.Throws<DataFolderException>(() => DataFolder.Ensure(temp.Path, new SmallDisk(0)));

        Assert.Contains("No space left on device", error.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(temp.Path));
    }
}
