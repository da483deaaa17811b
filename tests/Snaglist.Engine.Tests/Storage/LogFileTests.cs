/*
 * Checks the log book's copy of its entries on disk: the size cap, a full disk and a path that is
 * not a plain file. A test sets the cap or disk on the book, attaches the file, writes entries and
 * compares the file with the entries held in memory. Trouble with the file comes back as a warning
 * in that same book, so the tests look for it among the entries.
 */
using Snaglist.Engine.Logging;
using Snaglist.Engine.Storage;

namespace Snaglist.Engine.Tests.Storage;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogBook _book = new();

    public void Dispose()
    {
        // Detaching comes before the folder is deleted, since Windows refuses to delete a file
        // that is still open. A test may have detached already, so a second call must do no harm.
        _book.DetachFile();
        _folder.Dispose();
    }

    private string LogPath => _folder.File("snaglist.log");

    [Fact]
    public void ALogFoundPastItsCap_IsMovedAsideFirst_AndTheLogStaysCappedAsItGrows()
    {
        // Each line is 34 bytes, so 300 of them make 10,200, well over the cap of 4096 set below.
        var earlier = string.Concat(Enumerable.Repeat("12:00:00.000 info: an earlier run\n", 300));
        File.WriteAllText(LogPath, earlier);
        _book.FileCapBytes = 4096;

        _book.AttachFile(LogPath);
        _book.Write(LogLevel.Info, "this run");

        Assert.Equal(earlier, File.ReadAllText(LogPath + ".1"));
        // The file is read while still attached, so a line must have reached it by the time Write
        // returns.
        Assert.EndsWith("info: this run\n", File.ReadAllText(LogPath), StringComparison.Ordinal);
        for (var i = 0; i < 500; i++)
        {
            _book.Write(LogLevel.Info, $"line {i}");
        }
        _book.DetachFile();
        Assert.Equal(["snaglist.log", "snaglist.log.1"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        // The .1 file held 10,200 bytes earlier. Finding it within 4096 now shows that a later
        // move replaced it, instead of adding a .2 file.
        Assert.All(Directory.GetFiles(_folder.Path), path => Assert.InRange(new FileInfo(path).Length, 1, 4096));
        Assert.EndsWith("info: line 499\n", File.ReadAllText(LogPath), StringComparison.Ordinal);
    }

    [Fact]
    public void OnAFullDisk_TheLogStopsWithOneWarning_AndKeepsItsLinesInMemory()
    {
        // The messages alone come to 350 bytes with their newlines, so 200 cannot hold them all.
        // Unseen hides the shortage from the check for free room, so a write has to fail partway.
        _book.Disk = new SmallDisk(200) { Unseen = AppendOnlyFile.ReserveBytes };
        _book.AttachFile(LogPath);

        for (var i = 0; i < 20; i++)
        {
            _book.Write(LogLevel.Info, $"room {i} inspected");
        }

        var warning = Assert.Single(_book.Entries, e => e.Level == LogLevel.Warning);
        Assert.StartsWith($"Cannot write the log file {LogPath}: the disk is full", warning.Message, StringComparison.Ordinal);
        // All 20 entries stay in the book, although the file has at most 19 of them; a failed
        // write must not cost the entry in memory.
        Assert.Equal(20, _book.Entries.Count(e => e.Level == LogLevel.Info));
        var written = File.ReadAllText(LogPath);
        Assert.EndsWith(" inspected\n", written, StringComparison.Ordinal);
        Assert.InRange(written.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length, 1, 19);
    }

    [SkippableTheory]
    [InlineData("pipe", "a named pipe, not a file")]
    [InlineData("link", "a symbolic link to a file, which the game does not follow")]
    public void APipeOrALinkWhereTheLogBelongs_IsReportedOnceAndSkipped(string kind, string what)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and links are made the Linux way");
        var elsewhere = _folder.File("elsewhere.txt");
        if (kind == "pipe")
        {
            Assert.Equal(0, Native.MakeFifo(LogPath, 0x1A4));
        }
        else
        {
            File.WriteAllText(elsewhere, "the player's own\n");
            File.CreateSymbolicLink(LogPath, elsewhere);
        }

        // Opening a pipe to write waits for a reader: a few seconds tell.
        var attached = Task.Run(() =>
        {
            _book.AttachFile(LogPath);
            _book.Write(LogLevel.Info, "starts");
        });

        Assert.True(attached.Wait(TimeSpan.FromSeconds(10)), "the log file was opened");
        var warning = Assert.Single(_book.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal($"Cannot write the log file {LogPath}: it is {what}. The rest of this run is logged to the console only.", warning.Message);
        // In the pipe case the other file was never made, so the right side is false and matches.
        // In the link case its text must be unchanged, which shows that nothing was written
        // through the link.
        Assert.Equal(kind == "link", File.Exists(elsewhere) && File.ReadAllText(elsewhere) == "the player's own\n");
    }
}
