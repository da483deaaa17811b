/*
 * Starts the game as a separate process, waits for a log line that proves it has got far enough,
 * ends it from outside, then checks the exit code, standard error, the log and, where a run was
 * under way, the status file. A signal during play counts as a normal close with exit code 0; an
 * error screen or a lost window gives 1. The log is read while the game may still be writing it,
 * through AppProcess's shared reads. The tests need Linux tools or a display and are skipped
 * without them.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Snaglist.Tests;

/// <summary>How a run ends when something outside the game ends it: a signal, or the window taken away.</summary>
[Collection(AppCollection.Name)]
public sealed class EndingTests : IDisposable
{
    /// <summary>
    /// The limit of each single wait, not of a whole test.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    // The analytics' line, logged when the game scene takes over from the loader: the run is well into its frames by then.
    private const string GameSceneStarted = "Analytics: events are written to ";

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-ending-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string DataDir => Path.Combine(_folder, "data");

    private string LogPath => Path.Combine(DataDir, "snaglist.log");

    private string StatusPath => Path.Combine(_folder, "s.json");

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sigterm_EndsTheRunAsACloseDoes_WithTheStatusAndTheLogsLastLine(bool headless)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "signals are sent the Linux way");
        // The headless case needs no screen, so it still runs where the windowed one is skipped.
        if (!headless)
        {
            VirtualScreen.Require();
        }
        string[] mode = headless ? ["--headless"] : [];
        // 100000 seconds is more than a day, so within the waits below the run can end early just
        // by the signal or by failing.
        using var game = AppProcess.Start(null, [.. mode, "--seconds", "100000", "--status-out", StatusPath, "--data-dir", DataDir]);
        // Signalling sooner could hit the process before the game is running, and the test would
        // then show nothing about how a run ends.
        Assert.True(game.WaitForText(LogPath, GameSceneStarted, s_patience), "the game did not get into its run");

        game.Terminate();
        var (exitCode, error) = game.WaitForExit(s_patience);

        Assert.Equal(0, exitCode);
        Assert.Equal("", error);
        using var status = JsonDocument.Parse(File.ReadAllText(StatusPath));
        Assert.True(status.RootElement.GetProperty("frames").GetInt32() > 0);
        // The trailing newline is trimmed first, or the last element of the split would be empty.
        var last = AppProcess.ReadShared(LogPath).TrimEnd().Split('\n')[^1];
        Assert.Contains("Snaglist ends after", last);
        Assert.EndsWith("(exit code 0).", last);
    }

    [SkippableFact]
    public void Sigterm_ClosesTheErrorScreen()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "signals are sent the Linux way");
        VirtualScreen.Require();
        var content = Path.Combine(_folder, "content");
        Directory.CreateDirectory(content);
        // A lone brace is broken JSON, which makes the content fail to load and brings up the
        // error screen.
        File.WriteAllText(Path.Combine(content, "catalogue.json"), "{");
        using var game = AppProcess.Start(null, "--content", content, "--data-dir", DataDir);
        // The error screen stays until the player closes it.
        Assert.True(game.WaitForText(LogPath, "catalogue.json", s_patience), "the content error was not reported");
        // The error is logged separately from the screen that shows it; waiting for this line
        // makes the signal meet the open screen.
        Assert.True(game.WaitForText(LogPath, "The error is on screen", s_patience), "the error screen did not come up");

        game.Terminate();
        var (exitCode, error) = game.WaitForExit(s_patience);

        // The signal closes the screen, but the run still counts as failed because of the content.
        Assert.Equal(1, exitCode);
        Assert.StartsWith("Snaglist stopped on an error: ", error);
        Assert.EndsWith("(exit code 1).", AppProcess.ReadShared(LogPath).TrimEnd());
    }

    [SkippableTheory]
    [InlineData("windowclose")]
    [InlineData("server gone")]
    public void WindowTakenAwayFromOutside_EndsWithAClearLineNotAnXError(string how)
    {
        Skip.IfNot(VirtualScreen.OnPath("xdotool"), "needs xdotool");
        // A display of its own, as the test takes it away.
        using var server = VirtualScreen.Start("800x1000x24");
        Skip.If(server is null, "needs Xvfb");
        var display = server.Display;
        using var game = AppProcess.Start(display, "--seconds", "100000", "--status-out", StatusPath, "--data-dir", DataDir);
        Assert.True(game.WaitForText(LogPath, GameSceneStarted, s_patience), "the game did not get into its run");

        if (how == "windowclose")
        {
            // The anchored pattern matches a window titled exactly Snaglist. DISPLAY is set for
            // this command alone, so xdotool looks on the test's own server.
            Run("sh", "-c", $"DISPLAY={display} xdotool search --name '^Snaglist$' windowclose");
        }
        else
        {
            // Here the whole display goes, not just the window, so the game must report a lost
            // connection instead.
            server.Kill();
        }
        var (exitCode, error) = game.WaitForExit(s_patience);

        Assert.Equal(1, exitCode);
        Assert.StartsWith("Snaglist stopped on an error: The ", error);
        // Xlib's default handlers print such texts themselves and exit; their absence shows that
        // the game ended by its own path.
        Assert.DoesNotContain("X Error", error);
        Assert.DoesNotContain("X connection", error);
        var log = AppProcess.ReadShared(LogPath);
        Assert.Contains(how == "windowclose" ? "The window was destroyed from outside the game" : "The connection to the display was lost", log);
        Assert.EndsWith("(exit code 1).", log.TrimEnd());
        // Even a run that ends on an error writes its status.
        Assert.True(File.Exists(StatusPath));
    }

    /// <summary>
    /// Fails the test if the helper takes over 20 seconds or exits with anything but 0, so a close
    /// that did not work is noticed here and not as a later timeout.
    /// </summary>
    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardOutput = true })!;
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Equal(0, process.ExitCode);
    }
}
