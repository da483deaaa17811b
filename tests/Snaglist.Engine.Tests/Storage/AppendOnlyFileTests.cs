/*
 * Checks a line-by-line file writer that limits its own size, stops before it uses up the disk and
 * refuses paths that are not plain files. Tests get a writer from Make, append lines, close it and
 * compare the bytes left in a temporary folder. The writer passes its complaints to a callback,
 * which collects them in _reports, so a test can also count them. SmallDisk stands in for the real
 * disk where a test needs it to run out of room.
 */
using Snaglist.Engine.Storage;

namespace Snaglist.Engine.Tests.Storage;

public sealed class AppendOnlyFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _reports = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.File("lines.txt");

    /// <summary>
    /// The disk defaults to null because DataDisk.System is not a compile-time constant and cannot
    /// be a default argument.
    /// </summary>
    private AppendOnlyFile Make(long cap = AppendOnlyFile.DefaultCapBytes, DataDisk? disk = null)
        => new(FilePath, cap, disk ?? DataDisk.System, _reports.Add);

    [Fact]
    public void PastItsCap_TheFileMovesToDotOne_AndOnlyTheLatestWholeLinesAreKept()
    {
        // 18 bytes a line: five fit under the cap.
        using (var file = Make(cap: 100))
        {
            for (var i = 0; i < 40; i++)
            {
                file.AppendLine($"line {i:D3} ........");
            }
        }

        Assert.Equal(["lines.txt", "lines.txt.1"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(_folder.Path), path => Assert.InRange(new FileInfo(path).Length, 1, 100));
        var kept = (File.ReadAllText(FilePath + ".1") + File.ReadAllText(FilePath)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(Enumerable.Range(30, 10).Select(i => $"line {i:D3} ........"), kept);
        Assert.Empty(_reports);
    }

    /// <summary>
    /// The 301 bytes already exceed the cap of 100, so the old content moves whole, even though the
    /// .1 file is then larger than the cap.
    /// </summary>
    [Fact]
    public void AFileFoundPastItsCap_IsMovedAsideBeforeTheFirstLine()
    {
        File.WriteAllText(FilePath, new string('x', 300) + "\n");

        using (var file = Make(cap: 100))
        {
            file.AppendLine("fresh");
        }

        Assert.Equal("fresh\n", File.ReadAllText(FilePath));
        Assert.Equal(301, new FileInfo(FilePath + ".1").Length);
    }

    /// <summary>
    /// A newline is put in front only when the existing text does not end in one. A missing or
    /// empty file gets none, so no blank line appears at its top.
    /// </summary>
    [Theory]
    [InlineData(null, "new\n")]
    [InlineData("", "new\n")]
    [InlineData("old\n", "old\nnew\n")]
    [InlineData("old\n{\"torn", "old\n{\"torn\nnew\n")]
    public void TheFirstLine_StartsOnALineOfItsOwn_WhateverAnEarlierRunLeft(string? before, string after)
    {
        if (before is not null)
        {
            File.WriteAllText(FilePath, before);
        }

        using (var file = Make())
        {
            file.AppendLine("new");
        }

        Assert.Equal(after, File.ReadAllText(FilePath));
    }

    [Fact]
    public void AWriteThatFindsTheDiskFull_IsCutBackToTheLastWholeLine_AndEndsTheWritingWithOneReport()
    {
        // The disk says there is room to spare, but another program takes it: the third line only half fits.
        var disk = new SmallDisk(25) { Unseen = AppendOnlyFile.ReserveBytes };
        using var file = Make(disk: disk);

        file.AppendLine("first line");
        file.AppendLine("second");
        file.AppendLine("third line");
        file.AppendLine("fourth");
        file.Close();

        // "fourth" and its newline are 7 bytes, no more than the two whole lines leave of the 25,
        // yet it is missing: once stopped, the writer does not try again.
        Assert.Equal("first line\nsecond\n", File.ReadAllText(FilePath));
        Assert.True(file.Stopped);
        Assert.StartsWith("the disk is full (No space left on device)", Assert.Single(_reports), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200 << 10)]
    public void AsTheDiskFills_WritingStopsAtTheReserve_WithOneReport(long roomAboveTheReserve)
    {
        // With 0 the disk starts one byte under the reserve, so the file is not even created. With
        // 200 KiB some lines fit first, but not the 1,000,000 bytes the loop offers. The huge cap
        // keeps file moves out of the count.
        var disk = new SmallDisk(AppendOnlyFile.ReserveBytes - 1 + roomAboveTheReserve);
        using var file = Make(cap: long.MaxValue, disk: disk);

        var line = new string('x', 999);
        for (var i = 0; i < 1000; i++)
        {
            file.AppendLine(line);
        }
        file.Close();

        // The room is looked at every 64 KiB written, so the reserve holds to within that.
        Assert.InRange(disk.Free, AppendOnlyFile.ReserveBytes - (64 << 10), AppendOnlyFile.ReserveBytes);
        Assert.Equal(roomAboveTheReserve > 0, File.Exists(FilePath));
        Assert.Contains("MiB is free on its disk, and that room is kept for saving progress.", Assert.Single(_reports), StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("folder", "it is a folder, not a file.")]
    [InlineData("pipe", "it is a named pipe, not a file.")]
    [InlineData("link", "it is a symbolic link to a file, which the game does not follow.")]
    [InlineData("dangling link", "it is a symbolic link to nothing, which the game does not follow.")]
    public void WhatIsNotAPlainFile_IsNeverOpened_AndIsReportedOnce(string kind, string reason)
    {
        Skip.If(kind != "folder" && !OperatingSystem.IsLinux(), "pipes and links are made the Linux way");
        var elsewhere = _folder.File("elsewhere.txt");
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(FilePath);
                break;
            case "pipe":
                // mkfifo returns 0 on success; the mode 0x1A4 is octal 644.
                Assert.Equal(0, Native.MakeFifo(FilePath, 0x1A4));
                break;
            case "link":
                File.WriteAllText(elsewhere, "the player's own\n");
                File.CreateSymbolicLink(FilePath, elsewhere);
                break;
            default:
                // The target is left missing on purpose: opening through the link for writing
                // could create it, and the last assertion would then find a file.
                File.CreateSymbolicLink(FilePath, elsewhere);
                break;
        }
        using var file = Make();

        // Opening a pipe to write waits for a reader: a few seconds tell.
        var written = Task.Run(() =>
        {
            file.AppendLine("one");
            file.AppendLine("two");
        });

        Assert.True(written.Wait(TimeSpan.FromSeconds(10)), "the file was opened");
        // Two lines were appended, so a single report shows that the second attempt stays quiet.
        Assert.Equal(reason, Assert.Single(_reports));
        Assert.Equal(kind == "link" ? "the player's own\n" : null, File.Exists(elsewhere) ? File.ReadAllText(elsewhere) : null);
    }
}
