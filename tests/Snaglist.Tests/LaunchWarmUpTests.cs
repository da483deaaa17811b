/*
 * Starts the game headless twice, once as a process of its own through AppProcess and once through
 * AppRun, each with its own data folder, and looks for the compile profile afterwards. Only the
 * first may leave one.
 */
namespace Snaglist.Tests;

/// <summary>The warm-ups the executable starts before the game's runtime exists, which only a process of the game's own runs.</summary>
[Collection(AppCollection.Name)]
public sealed class LaunchWarmUpTests : IDisposable
{
    private const string ProfileName = "startup.jitprofile";

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-launch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheGamesOwnProcess_KeepsItsCompileProfileInTheDataFolder_ALauncherInAnotherProcessDoesNot()
    {
        var own = Path.Combine(_folder, "own");
        var hosted = Path.Combine(_folder, "hosted");

        // The process must have ended before the profile is looked for, and a non-zero exit would
        // make the file's absence mean nothing.
        using (var game = AppProcess.Start(null, "--headless", "--frames", "30", "--data-dir", own))
        {
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)).ExitCode);
        }
        // The arguments are the same but for the data folder, so a difference in the profile can
        // come only from how the game was started.
        Assert.Equal(0, AppRun.Start("--headless", "--frames", "30", "--data-dir", hosted).ExitCode);

        Assert.True(new FileInfo(Path.Combine(own, ProfileName)) is { Exists: true, Length: > 0 }, "the game's own run kept no compile profile");
        Assert.False(File.Exists(Path.Combine(hosted, ProfileName)));
    }
}
