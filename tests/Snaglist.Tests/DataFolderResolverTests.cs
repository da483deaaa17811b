/*
 * Checks the order in which the data folder is chosen, and that preparing a folder creates it
 * without leaving files in it. The resolver takes its variable lookup, system kind and base
 * folders through its constructor, so each case runs the same on any machine and leaves the real
 * environment alone.
 */
using Kind = Snaglist.DataFolderResolver.OperatingSystemKind;

namespace Snaglist.Tests;

public class DataFolderResolverTests
{
    private const string Home = "/home/ann";

    /// <summary>
    /// A null or blank source is passed over, as is a relative XDG path: "relative/xdg" gives the
    /// folder under Home, not one under the working directory. The MacOS and Windows rows pass
    /// "/xdg" to show it has no effect there.
    /// </summary>
    [Theory]
    [InlineData("/games/saves", "/env/saves", "/xdg", "Unix", "/games/saves")]
    [InlineData(null, "/env/saves", "/xdg", "Unix", "/env/saves")]
    [InlineData(null, null, "/xdg", "Unix", "/xdg/snaglist")]
    [InlineData(null, null, "relative/xdg", "Unix", "/home/ann/.local/share/snaglist")]
    [InlineData(null, null, null, "Unix", "/home/ann/.local/share/snaglist")]
    [InlineData(null, "  ", null, "Unix", "/home/ann/.local/share/snaglist")]
    [InlineData(null, null, "/xdg", "MacOS", "/home/ann/Library/Application Support/Snaglist")]
    [InlineData(null, null, "/xdg", "Windows", "/appdata/Snaglist")]
    [InlineData("~/snag", null, null, "Unix", "/home/ann/snag")]
    public void Resolve_TakesTheOptionThenTheVariableThenThePlatformFolder(
        string? option, string? variable, string? xdg, string system, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolderResolver.EnvironmentVariable] = variable,
            ["XDG_DATA_HOME"] = xdg,
        };
        var resolver = new DataFolderResolver(name => environment.GetValueOrDefault(name), Enum.Parse<Kind>(system), Home, "/appdata");

        Assert.Equal(expected, resolver.Resolve(option));
    }

    [Fact]
    public void TryPrepare_MakesTheFolderAndLeavesNoProbeBehind()
    {
        var root = Directory.CreateTempSubdirectory("snaglist-data-").FullName;
        try
        {
            // Neither "a" nor "b" exists yet, so the call has to create the parent too.
            var folder = Path.Combine(root, "a", "b");

            var ok = DataFolderResolver.TryPrepare(folder, out var reason);

            Assert.True(ok, reason);
            Assert.Empty(Directory.GetFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
