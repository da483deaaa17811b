/*
 * Tests the analytics journal from SDK call to file: events are kept in memory and appended as
 * JSON lines in a temporary folder. A typical test takes the journal from a Runtime, opens the
 * folder, sends events through an SDK object and calls Flush, then reads back the file, the
 * in-memory events or the runtime's log. Flush has to come before reading the file because lines
 * are queued. Size-limited disks and a low file cap bring out the full-disk and rollover cases.
 */
using System.Text.Json;
using Snaglist.Engine.Analytics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Storage;
using Snaglist.Engine.Tests.Storage;

namespace Snaglist.Engine.Tests.Analytics;

public sealed class AnalyticsJournalTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Runtime _runtime = new();

    /// <summary>
    /// The runtime goes first: disposing it writes the lines still queued, and they need the folder
    /// to be there.
    /// </summary>
    public void Dispose()
    {
        _runtime.Dispose();
        _folder.Dispose();
    }

    private string JournalPath => Path.Combine(_folder.Path, AnalyticsJournal.FileName);

    [Fact]
    public void SdkCalls_AreAppendedAsOneJsonObjectPerLine_InOrder()
    {
        // The millisecond of slack keeps a time that was cut to whole milliseconds inside the
        // range checked below.
        var before = DateTime.UtcNow.AddMilliseconds(-1);
        var journal = _runtime.Module<AnalyticsJournal>();
        journal.Open(_folder.Path);
        var gameAnalytics = new GameAnalyticsSdk(journal);
        var byteBrew = new ByteBrewSdk(journal);

        gameAnalytics.AddProgressionEvent(GameAnalyticsProgressionStatus.Start, "Level", "Level_5");
        gameAnalytics.AddProgressionEvent(GameAnalyticsProgressionStatus.Complete, "Level_5", "Step_2", 0);
        byteBrew.NewProgressionEvent(ByteBrewProgressionType.Started, "Repair", "level_5");
        // The quotes in the name need JSON escaping, and the fields cover an int, a bool and a
        // float; 1.5 is exact in binary, so it can be compared without tolerance.
        gameAnalytics.AddDesignEvent("tap \"buy\"", new Dictionary<string, object> { ["money"] = -40, ["sure"] = true, ["time"] = 1.5f });
        Assert.True(journal.Flush());

        var lines = File.ReadAllLines(JournalPath);
        Assert.Equal(4, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("GameAnalytics", first.RootElement.GetProperty("provider").GetString());
        Assert.Equal("progression", first.RootElement.GetProperty("call").GetString());
        Assert.Equal("Start", first.RootElement.GetProperty("status").GetString());
        Assert.Equal(["Level", "Level_5"], first.RootElement.GetProperty("names").EnumerateArray().Select(n => n.GetString()));
        // A call without a score leaves the property out, while the 0 of the second call is
        // written, so a reader can tell no score from a score of zero.
        Assert.False(first.RootElement.TryGetProperty("score", out _));
        Assert.InRange(first.RootElement.GetProperty("utc").GetDateTime().ToUniversalTime(), before, DateTime.UtcNow);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(0, second.RootElement.GetProperty("score").GetInt32());
        using var third = JsonDocument.Parse(lines[2]);
        Assert.Equal("ByteBrew", third.RootElement.GetProperty("provider").GetString());
        using var fourth = JsonDocument.Parse(lines[3]);
        Assert.Equal("tap \"buy\"", fourth.RootElement.GetProperty("names")[0].GetString());
        var fields = fourth.RootElement.GetProperty("fields");
        Assert.Equal(-40, fields.GetProperty("money").GetInt32());
        Assert.True(fields.GetProperty("sure").GetBoolean());
        Assert.Equal(1.5, fields.GetProperty("time").GetDouble());
    }

    [Fact]
    public void DisposingTheRuntime_WritesEveryQueuedLine_AndAFreshRunAppends()
    {
        var journal = _runtime.Module<AnalyticsJournal>();
        journal.Open(_folder.Path);
        var sdk = new ByteBrewSdk(journal);
        for (var i = 0; i < 500; i++)
        {
            sdk.NewCustomEvent($"event {i}");
        }

        // No Flush before this, so the 500 lines can only be complete if disposal itself writes
        // out the queue. The test's own Dispose later disposes the same runtime a second time.
        _runtime.Dispose();
        using (var next = new Runtime())
        {
            var again = next.Module<AnalyticsJournal>();
            again.Open(_folder.Path);
            new ByteBrewSdk(again).NewCustomEvent("next run");
        }

        var lines = File.ReadAllLines(JournalPath);
        // 500 lines from the first run and one from the second; index 499 holds the last event of
        // the first run and index 500 the appended one.
        Assert.Equal(501, lines.Length);
        Assert.Contains("\"event 499\"", lines[499], StringComparison.Ordinal);
        Assert.Contains("\"next run\"", lines[500], StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderThatCannotBeWritten_IsReportedOnce_AndEventsAreKeptInMemory()
    {
        var journal = _runtime.Module<AnalyticsJournal>();
        // A file where the folder should be: every append fails.
        var blocked = Path.Combine(_folder.Path, "blocked");
        File.WriteAllText(blocked, "");
        journal.Open(blocked);
        var sdk = new GameAnalyticsSdk(journal);

        sdk.AddDesignEvent("one");
        sdk.AddDesignEvent("two");
        // Flush returns true although the append failed, so its result does not prove that lines
        // reached the disk.
        Assert.True(journal.Flush());
        // An event after the first failed flush shows that a second failure adds no second
        // warning.
        sdk.AddDesignEvent("three");
        Assert.True(journal.Flush());

        Assert.Equal(["GameAnalytics design [one]", "GameAnalytics design [two]", "GameAnalytics design [three]"],
            journal.Events.Select(e => e.ToString()));
        Assert.Single(_runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Cannot write analytics", StringComparison.Ordinal));
    }

    [Fact]
    public void AFolderWhereTheJournalShouldBe_IsToldAsSuch_NotAsAccessDenied()
    {
        var journal = _runtime.Module<AnalyticsJournal>();
        // A folder under the journal's own name makes the append fail. .NET reports opening a
        // folder as a file as denied access, which would send a reader looking at permissions, so
        // the warning must name the real cause.
        Directory.CreateDirectory(JournalPath);
        journal.Open(_folder.Path);

        new GameAnalyticsSdk(journal).AddDesignEvent("one");
        Assert.True(journal.Flush());

        var warning = Assert.Single(_runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"{JournalPath}: it is a folder, not a file.", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutAnOpenFolder_EventsAreKeptInMemoryOnly()
    {
        var journal = _runtime.Module<AnalyticsJournal>();

        new ByteBrewSdk(journal).Initialize();

        Assert.True(journal.Flush());
        Assert.Equal("ByteBrew initialize", Assert.Single(journal.Events).ToString());
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void OnANearlyFullDisk_TheJournalGivesWay_AndEverySaveIsKept()
    {
        // Room for a few levels' events above the reserve; the saves then go on inside it.
        var disk = new SmallDisk(AppendOnlyFile.ReserveBytes + (16 << 10));
        var journal = _runtime.Module<AnalyticsJournal>();
        // Journal and store get the same disk object, so the room one uses is gone for the other.
        journal.Disk = disk;
        journal.Open(_folder.Path);
        var store = new PreferenceStore(_folder.Path, _runtime.Log) { Disk = disk };
        var sdk = new GameAnalyticsSdk(journal);

        for (var level = 1; level <= 102; level++)
        {
            for (var room = 0; room < 10; room++)
            {
                sdk.AddDesignEvent($"room:{level}:{room}", new Dictionary<string, object> { ["money"] = level * 100, ["defects"] = room });
            }
            Assert.True(journal.Flush());
            store.SetInt("level", level);
            store.Save();
        }

        // A new store reads the folder afresh, so 102 comes from the last save on disk and not
        // from the first store's memory.
        Assert.Equal(102, new PreferenceStore(_folder.Path, _runtime.Log).GetInt("level"));
        Assert.DoesNotContain(_runtime.Log.Entries, e => e.Level == LogLevel.Error);
        var warning = Assert.Single(_runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("kept for saving progress", warning.Message, StringComparison.Ordinal);
        Assert.All(File.ReadAllLines(JournalPath), line => JsonDocument.Parse(line).Dispose());
        // The journal stops writing to the file but goes on recording in memory: 102 levels of 10
        // rooms are 1020 events.
        Assert.Equal(1020, journal.Events.Count);
    }

    [Fact]
    public void AWriteThatFindsTheDiskFull_LeavesNoTornLine_AndStopsTheJournalWithOneWarning()
    {
        var journal = _runtime.Module<AnalyticsJournal>();
        journal.Disk = new SmallDisk(500) { Unseen = AppendOnlyFile.ReserveBytes };
        journal.Open(_folder.Path);
        var sdk = new ByteBrewSdk(journal);

        for (var i = 0; i < 20; i++)
        {
            sdk.NewCustomEvent($"event {i}");
            Assert.True(journal.Flush());
        }

        var lines = File.ReadAllLines(JournalPath);
        // At least one line fitted and at least one of the 20 did not, so the disk did fill up
        // during the loop.
        Assert.InRange(lines.Length, 1, 19);
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
        // Checked on the raw text, since ReadAllLines gives the same lines whether or not the last
        // one ends in a line break.
        Assert.EndsWith("}\n", File.ReadAllText(JournalPath), StringComparison.Ordinal);
        var warning = Assert.Single(_runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("the disk is full", warning.Message, StringComparison.Ordinal);
        Assert.Equal(20, journal.Events.Count);
    }

    [Fact]
    public void AJournalEndingInATornLine_GoesOnOnAFreshLine()
    {
        // One whole line, then a line cut off in mid-value with no line break after it. Appending
        // straight to it would glue the new event to the torn text and lose both.
        File.WriteAllText(JournalPath, "{\"provider\":\"ByteBrew\",\"call\":\"custom\"}\n{\"provider\":\"Game");
        var journal = _runtime.Module<AnalyticsJournal>();
        journal.Open(_folder.Path);

        new ByteBrewSdk(journal).NewCustomEvent("after the crash");
        Assert.True(journal.Flush());

        var lines = File.ReadAllLines(JournalPath);
        Assert.Equal(3, lines.Length);
        // The torn line stays as it was; it is closed with a line break, not repaired or removed.
        Assert.Equal("{\"provider\":\"Game", lines[1]);
        using var next = JsonDocument.Parse(lines[2]);
        Assert.Equal("after the crash", next.RootElement.GetProperty("names")[0].GetString());
    }

    [Fact]
    public void TheJournal_IsCapped_AndOnlyOneOlderFileIsKept()
    {
        var journal = _runtime.Module<AnalyticsJournal>();
        // Two full files hold 8192 bytes, about 27 for each of the 300 events, and each line is
        // longer than that. The journal therefore has to roll over more than once and drop older
        // lines.
        journal.FileCapBytes = 4096;
        journal.Open(_folder.Path);
        var sdk = new ByteBrewSdk(journal);

        for (var i = 0; i < 300; i++)
        {
            sdk.NewCustomEvent($"event {i}");
        }
        Assert.True(journal.Flush());

        Assert.Equal([AnalyticsJournal.FileName, AnalyticsJournal.FileName + ".1"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(_folder.Path), path => Assert.InRange(new FileInfo(path).Length, 1, 4096));
        var lines = File.ReadAllLines(JournalPath);
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
        Assert.Contains("\"event 299\"", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void OverALongRun_MemoryKeepsOnlyTheLatestEvents_AndTheFileEveryOne()
    {
        var journal = _runtime.Module<AnalyticsJournal>();
        // A cap above the run's lines, so that the file shows every one of them.
        journal.FileCapBytes = 16 << 20;
        journal.Open(_folder.Path);

        RecordBurst(journal, 0);
        var kept = journal.Events.Count;
        RecordBurst(journal, 10_000);
        Assert.True(journal.Flush());

        var events = journal.Events;
        // Fewer than 10,000 after the first burst means that old events are already dropped while
        // it runs; the same bound after the second shows that memory does not grow with the run.
        Assert.InRange(kept, 1, 9_999);
        Assert.InRange(events.Count, 1, 9_999);
        // Scores double as sequence numbers, so this proves that the kept events are the unbroken
        // tail. With 4,000 kept, for example, they must be 16,000 to 19,999 in order.
        Assert.Equal(Enumerable.Range(20_000 - events.Count, events.Count), events.Select(e => e.Score!.Value));
        Assert.Equal(20_000, File.ReadLines(JournalPath).Count());
    }

    // Ten thousand design events, scored from first on, as a long session of rooms sends them.
    private static void RecordBurst(AnalyticsJournal journal, int first)
    {
        for (var i = first; i < first + 10_000; i++)
        {
            journal.Record(new AnalyticsEvent("GameAnalytics", "design", Names: ["room"], Score: i));
        }
    }
}
