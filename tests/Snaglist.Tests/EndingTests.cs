/*
 * Starts the game as a separate process with a practically endless run, waits until its log shows
 * that it is up, ends it from outside and then checks the exit code, the error text, the log and
 * the status file. The process has to be separate because a signal or a lost display would
 * otherwise hit the test runner itself. Each test case gets its own temporary folder, deleted
 * afterwards, and the shared collection keeps xUnit from running these tests alongside the other
 * classes in it.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Snaglist.Tests;

/// <summary>How a run ends when something outside the game ends it: a signal, or the window taken away.</summary>
[Collection(AppCollection.Name)]
public sealed class EndingTests : IDisposable
{
    /// <summary>
    /// The limit for each single wait, for the log text and again for the exit, not for a whole
    /// test.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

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
        Skip.If(!headless && Environment.GetEnvironmentVariable("DISPLAY") is null, "needs a display");
        string[] mode = headless ? ["--headless"] : [];
        // With 100000 seconds to run, the game cannot reach its own end within the minute of
        // patience, so an exit seen below comes from the signal.
        using var game = AppProcess.Start(null, [.. mode, "--seconds", "100000", "--status-out", StatusPath, "--data-dir", DataDir]);
        // Past this line the game listens for the signal; a few frames later it is well into its run.
        Assert.True(game.WaitForText(LogPath, headless ? "Snaglist starts" : "Window opened", s_patience), "the game did not start");
        Thread.Sleep(500);

        game.Terminate();
        var (exitCode, error) = game.WaitForExit(s_patience);

        Assert.Equal(0, exitCode);
        Assert.Equal("", error);
        using var status = JsonDocument.Parse(File.ReadAllText(StatusPath));
        // The status is written on this way out too, and counts the frames that ran before the
        // signal.
        Assert.True(status.RootElement.GetProperty("frames").GetInt32() > 0);
        // The trailing line break goes first, as otherwise the last element of the split would be
        // an empty text.
        var last = AppProcess.ReadShared(LogPath).TrimEnd().Split('\n')[^1];
        Assert.Contains("Snaglist ends after", last);
        Assert.EndsWith("(exit code 0).", last);
    }

    [SkippableFact]
    public void Sigterm_ClosesTheErrorScreen()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "signals are sent the Linux way");
        Skip.If(Environment.GetEnvironmentVariable("DISPLAY") is null, "needs a display");
        var content = Path.Combine(_folder, "content");
        Directory.CreateDirectory(content);
        // A lone brace is cut-off JSON, so loading the catalogue fails and the game shows its
        // error screen.
        File.WriteAllText(Path.Combine(content, "catalogue.json"), "{");
        using var game = AppProcess.Start(null, "--content", content, "--data-dir", DataDir);
        // The error screen stays until the player closes it.
        Assert.True(game.WaitForText(LogPath, "catalogue.json", s_patience), "the content error was not reported");
        Thread.Sleep(500);

        game.Terminate();
        var (exitCode, error) = game.WaitForExit(s_patience);

        // The signal only closes the screen: the run still counts as failed and keeps exit code 1,
        // where a healthy run ended the same way gives 0.
        Assert.Equal(1, exitCode);
        Assert.StartsWith("Snaglist stopped on an error: ", error);
        Assert.EndsWith("(exit code 1).", AppProcess.ReadShared(LogPath).TrimEnd());
    }

    [SkippableTheory]
    [InlineData("windowclose")]
    [InlineData("server gone")]
    public void WindowTakenAwayFromOutside_EndsWithAClearLineNotAnXError(string how)
    {
        Skip.IfNot(OperatingSystem.IsLinux() && OnPath("Xvfb") && OnPath("xdotool"), "needs Xvfb and xdotool");
        // A display of its own, as the test takes it away.
        var number = Enumerable.Range(200, 700).First(n => !File.Exists($"/tmp/.X{n}-lock"));
        var display = $":{number}";
        using var server = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", "800x1000x24"]) { RedirectStandardError = true })!;
        try
        {
            var socket = $"/tmp/.X11-unix/X{number}";
            // The server accepts clients only once its socket exists. The loop gives it up to 200
            // waits of 50 ms, about 10 seconds, then goes on either way; without a display the
            // check for "Window opened" fails.
            for (var wait = 0; wait < 200 && !File.Exists(socket); wait++)
            {
                Thread.Sleep(50);
            }
            // Declared inside the try, so the game is disposed of before the finally block stops
            // the server it draws on.
            using var game = AppProcess.Start(display, "--seconds", "100000", "--status-out", StatusPath, "--data-dir", DataDir);
            Assert.True(game.WaitForText(LogPath, "Window opened", s_patience), "the window did not open");
            Thread.Sleep(500);

            if (how == "windowclose")
            {
                // The shell sets DISPLAY for this one command only. The anchored pattern matches a
                // window titled exactly "Snaglist".
                Run("sh", "-c", $"DISPLAY={display} xdotool search --name '^Snaglist$' windowclose");
            }
            else
            {
                server.Kill();
            }
            var (exitCode, error) = game.WaitForExit(s_patience);

            Assert.Equal(1, exitCode);
            Assert.StartsWith("Snaglist stopped on an error: The ", error);
            // Xlib's default handlers print texts with these words and end the process themselves;
            // their absence shows that the game handled the loss.
            Assert.DoesNotContain("X Error", error);
            Assert.DoesNotContain("X connection", error);
            var log = AppProcess.ReadShared(LogPath);
            Assert.Contains(how == "windowclose" ? "The window was destroyed from outside the game" : "The connection to the display was lost", log);
            Assert.EndsWith("(exit code 1).", log.TrimEnd());
            Assert.True(File.Exists(StatusPath));
        }
        finally
        {
            // Needed for the "windowclose" case and for a failed check, where the server still
            // runs; it would otherwise outlive the test and keep its display number.
            if (!server.HasExited)
            {
                server.Kill();
            }
        }
    }

    /// <summary>
    /// Looks through the colon-separated folders of PATH, the Unix form, which is enough as the
    /// caller asks for Linux first. An unset PATH counts as empty.
    /// </summary>
    private static bool OnPath(string program)
        => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    private static void Run(string program, params string[] args)
    {
        // Redirecting the output keeps what the tool prints out of the test run's console. The
        // exit code can be read only after the process has ended, hence the wait before it.
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardOutput = true })!;
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Equal(0, process.ExitCode);
    }
}
