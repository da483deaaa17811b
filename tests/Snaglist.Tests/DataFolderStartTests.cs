/*
 * Prepares a data folder that cannot be used normally, starts the game on it and checks the exit
 * code and the error lines. The pipe test uses a process of its own, so that a start that hangs
 * can be timed out and killed; the full-disk test runs in this process. Both lean on Linux tools
 * called through Run, and are skipped where the system or the rights are lacking.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Snaglist.Tests;

/// <summary>What stands in the data folder never holds up or breaks a start: pipes where files belong, a full disk.</summary>
[Collection(AppCollection.Name)]
public sealed class DataFolderStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-data-start-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string DataDir => Path.Combine(_folder, "data");

    [SkippableFact]
    public void PipesWhereTheLogAndTheStartupProfileBelong_AreReportedInALineEach_AndTheRunGoesOn()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "named pipes are made the Linux way");
        Directory.CreateDirectory(DataDir);
        var log = Path.Combine(DataDir, "snaglist.log");
        var profile = Path.Combine(DataDir, "startup.jitprofile");
        // Opening a named pipe can block until the other end is opened, so a game that simply
        // opened its log here might never get going.
        MakeFifo(log);
        MakeFifo(profile);
        var statusPath = Path.Combine(_folder, "s.json");

        using var game = AppProcess.Start(null, "--headless", "--frames", "30", "--status-out", statusPath, "--data-dir", DataDir);
        var (exitCode, error) = game.WaitForExit(TimeSpan.FromSeconds(60));

        Assert.Equal(0, exitCode);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line for each pipe and nothing more.
        Assert.Equal(2, lines.Length);
        Assert.Contains(lines, line => line.Contains($"{log}: it is a named pipe, not a file.", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains($"{profile} is a named pipe, not a file", StringComparison.Ordinal));
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        Assert.Equal(30, status.RootElement.GetProperty("frames").GetInt32());
    }

    [SkippableFact]
    public void AStartOnAFullDisk_FailsWithTheClearMessage_AndLeavesNoProbeBehind()
    {
        var mount = Path.Combine(_folder, "full");
        Directory.CreateDirectory(mount);
        // The mount stands before the try, so a skip never reaches umount. Run gives false both
        // when mount is missing and when it is refused.
        Skip.IfNot(OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", mount), "needs the right to mount a small tmpfs");
        try
        {
            FillUp(Path.Combine(mount, "filler"));

            // The second start must fail just as the first did, which shows that a failed start
            // leaves nothing that changes the next.
            for (var start = 0; start < 2; start++)
            {
                var run = AppRun.Start("--headless", "--frames", "1", "--data-dir", mount);

                Assert.Equal(1, run.ExitCode);
                var line = Assert.Single(run.Error);
                Assert.StartsWith($"Cannot write the data folder {mount}: No space left on device", line, StringComparison.Ordinal);
            }
            Assert.Equal(["filler"], Directory.GetFileSystemEntries(mount).Select(Path.GetFileName));
        }
        finally
        {
            // This has to come before Dispose deletes the folder around the mount. The lazy option
            // detaches it even if something still holds it open.
            Run("umount", "-l", mount);
        }
    }

    /// <summary>
    /// Writes until the disk refuses. At 64k the mount holds at most 16 blocks of 4096 bytes, so
    /// the loop ends by the 17th write.
    /// </summary>
    private static void FillUp(string path)
    {
        // Without a buffer each block goes straight to the file, so the error comes from Write
        // inside the try and not from a later flush.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static void MakeFifo(string path) => Assert.True(Run("mkfifo", path), $"mkfifo {path}");

    /// <summary>
    /// True when the program ran and exited with 0; a program that cannot be started gives false
    /// instead of an exception, which lets callers skip or assert.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
