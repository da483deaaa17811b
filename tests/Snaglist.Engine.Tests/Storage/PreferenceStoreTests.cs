/*
 * Checks a store of named values kept as one JSON file: what survives a restart, what happens to a
 * damaged file and how a failed save behaves. Values are set in memory and reach the disk on Save,
 * so a test usually builds a second store over the same folder to see what a restart would read.
 * Stores in one test share the runtime's log, and its entries are counted to show that a problem
 * is reported the right number of times. BeforeReplace and Disk let a test make a save fail at a
 * chosen point.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Storage;

namespace Snaglist.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Runtime _runtime = new();

    public void Dispose()
    {
        _runtime.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void SavedValues_AreReadByAFreshStore()
    {
        var first = new PreferenceStore(_folder.Path, _runtime.Log);
        first.SetString("name", "Ann \"the buyer\" ✓");
        first.SetInt("level", 12);
        first.SetFloat("volume", -6.25f);
        first.SetString("gone", "soon");
        // Deleted before the first save, this key must not reach the file at all.
        first.DeleteKey("gone");
        first.Save();

        var second = new PreferenceStore(_folder.Path, _runtime.Log);

        Assert.Equal("Ann \"the buyer\" ✓", second.GetString("name", ""));
        Assert.Equal(12, second.GetInt("level", 0));
        Assert.Equal(-6.25f, second.GetFloat("volume", 0f));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(7, second.GetInt("missing", 7));
    }

    [Fact]
    public void DeleteAll_ThenSave_LeavesAnEmptyObject()
    {
        var store = new PreferenceStore(_folder.Path, _runtime.Log);
        store.SetString("a", "1");
        store.Save();

        store.DeleteAll();
        store.Save();

        Assert.False(new PreferenceStore(_folder.Path, _runtime.Log).HasKey("a"));
        // The file stays, holding an empty object, instead of being removed.
        Assert.Equal("{}", File.ReadAllText(store.FilePath).Trim());
    }

    /// <summary>
    /// The file must be one JSON object whose values are all strings. The rows break that in turn:
    /// cut short, an array, a number as value, nothing at all, a lone surrogate in a value and in a
    /// name, and an object nested inside.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\": \"5\"")]
    [InlineData("[\"coins\", \"5\"]")]
    [InlineData("{\"coins\": 5}")]
    [InlineData("")]
    [InlineData("{\"coins\": \"\\uD800\"}")] // a lone surrogate: JSON that is not text
    [InlineData("{\"\\uDC00\": \"5\"}")]
    [InlineData("{\"coins\": \"5\", \"shop\": {\"sale\": \"1\"}}")]
    public void UnreadableFile_IsMovedAsideWithOneErrorAndPlayStartsFromDefaults(string content)
    {
        var path = _folder.File(PreferenceStore.FileName);
        File.WriteAllText(path, content);

        var store = new PreferenceStore(_folder.Path, _runtime.Log);

        // The last row has a well-formed "coins" of 5, yet the default 3 comes back: one bad value
        // rejects the whole file, so play never starts from half of the saved values.
        Assert.Equal(3, store.GetInt("coins", 3));
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path));
        Assert.Matches(new Regex(@"prefs\.json\.corrupt-\d{14}$"), aside);
        // The damaged text is kept unchanged under the new name, and the log entry gives that
        // path, so the player can still recover it by hand.
        Assert.Equal(content, File.ReadAllText(aside));
        var errors = _runtime.Log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains(aside, errors[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FileOfBytesThatAreNotUtf8_IsMovedAside()
    {
        var path = _folder.File(PreferenceStore.FileName);
        // In UTF-8, 0xC3 opens a two-byte sequence and 0x28 cannot continue it. A lenient decoder
        // would put a replacement character there and parse the rest, hiding the damage.
        File.WriteAllBytes(path, [.. "{\"coins\": \""u8, 0xC3, 0x28, .. "\"}"u8]);

        var store = new PreferenceStore(_folder.Path, _runtime.Log);

        Assert.False(store.HasKey("coins"));
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void FileStartingWithAByteOrderMark_IsRead()
    {
        // These three bytes are the UTF-8 byte order mark, which some editors put in front when a
        // player edits the file. It is not part of JSON, so it has to be skipped before parsing.
        File.WriteAllBytes(_folder.File(PreferenceStore.FileName), [0xEF, 0xBB, 0xBF, .. "{\"coins\": \"5\"}"u8]);

        Assert.Equal(5, new PreferenceStore(_folder.Path, _runtime.Log).GetInt("coins", 0));
    }

    [Fact]
    public void FileLargerThanAnyTheGameWrites_IsDamage_EvenWhenItParses()
    {
        var path = _folder.File(PreferenceStore.FileName);
        // Spaces before the closing brace are valid JSON, so size is the sole reason to refuse
        // this file: it is MaxFileBytes plus 14 bytes long.
        File.WriteAllText(path, "{\"coins\": \"5\"" + new string(' ', PreferenceStore.MaxFileBytes) + "}");

        var store = new PreferenceStore(_folder.Path, _runtime.Log);

        Assert.False(store.HasKey("coins"));
        Assert.False(File.Exists(path));
        Assert.Single(_runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("larger than", StringComparison.Ordinal));
    }

    [SkippableTheory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("device")]
    public void PathThatIsNotAFile_IsReportedAndLeftAlone_EvenBySaving(string kind)
    {
        var path = _folder.File(PreferenceStore.FileName);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                Skip.IfNot(OperatingSystem.IsLinux(), "named pipes are told apart on Linux");
                Assert.Equal(0, Native.MakeFifo(path, 0x1A4));
                break;
            default:
                Skip.IfNot(OperatingSystem.IsLinux(), "devices are told apart on Linux");
                // Reading /dev/zero never reaches an end, so a store that opened it would hang or
                // fill memory. The path is a link, but the message must name the device it leads
                // to.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }

        var store = new PreferenceStore(_folder.Path, _runtime.Log);
        store.SetString("coins", "9");
        store.Save();

        Assert.Equal("9", store.GetString("coins", ""));
        // Loading and saving both meet the obstacle, yet the log gets one entry between them.
        var error = Assert.Single(_runtime.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Contains(kind, error.Message, StringComparison.Ordinal);
        Assert.Contains("left alone", error.Message, StringComparison.Ordinal);
        Assert.Equal(kind == "folder", Directory.Exists(path));
        Assert.Equal(kind == "device", File.ResolveLinkTarget(path, returnFinalTarget: false) is not null);
        // A single entry in the folder means that neither a temporary file nor a copy set aside
        // was left next to the obstacle.
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path));
    }

    /// <summary>
    /// An immutable file can be read but not renamed or deleted, so the store has to copy it
    /// instead. With the folder immutable as well, no new file can be made there and the copy fails
    /// too.
    /// </summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void DamagedFileThatCannotBeMoved_IsCopiedAsideOnceHoweverOftenTheGameStarts(bool folderImmutableToo)
    {
        var path = _folder.File(PreferenceStore.FileName);
        File.WriteAllText(path, "{\"coins\": ");
        // The skip stands before the try: if the flag could not be set, there is nothing to undo.
        Skip.IfNot(Native.SetImmutable(path, true), "needs chattr and the right to use it");
        try
        {
            if (folderImmutableToo)
            {
                Native.SetImmutable(_folder.Path, true);
            }

            for (var start = 0; start < 3; start++)
            {
                Assert.Equal(3, new PreferenceStore(_folder.Path, _runtime.Log).GetInt("coins", 3));
            }

            Assert.Equal("{\"coins\": ", File.ReadAllText(path));
            var copies = Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*");
            // Three starts leave one copy, so a later start must notice that the same damage has
            // been set aside already. Otherwise the folder would gain a file at each launch.
            Assert.Equal(folderImmutableToo ? 0 : 1, copies.Length);
            Assert.All(copies, copy => Assert.Equal("{\"coins\": ", File.ReadAllText(copy)));
            // Each start reports the damage once, whether or not a copy could be made.
            Assert.Equal(3, _runtime.Log.Entries.Count(e => e.Level == LogLevel.Error));
        }
        finally
        {
            // The flags must be cleared even after a failed assertion, or the temporary folder
            // could not be deleted.
            Native.SetImmutable(_folder.Path, false);
            Native.SetImmutable(path, false);
        }
    }

    [Fact]
    public void WriteInterruptedBeforeTheRename_LeavesTheOldFileWhole()
    {
        var store = new PreferenceStore(_folder.Path, _runtime.Log);
        store.SetString("coins", "100");
        store.Save();
        var before = File.ReadAllText(store.FilePath);
        store.SetString("coins", "250");
        // The hook runs just before the new file takes the old one's place. Its
        // InvalidOperationException passes out of Save, unlike an IOException, which Save logs and
        // swallows; that makes it fit to play a crash.
        store.BeforeReplace = _ => throw new InvalidOperationException("power cut");

        Assert.Throws<InvalidOperationException>(store.Save);

        Assert.Equal(before, File.ReadAllText(store.FilePath));
        var afterCrash = new PreferenceStore(_folder.Path, _runtime.Log);
        Assert.Equal("100", afterCrash.GetString("coins", ""));
        // Whatever the broken save left in the folder must not hinder the next run's save.
        afterCrash.SetString("coins", "300");
        afterCrash.Save();
        Assert.Equal("300", new PreferenceStore(_folder.Path, _runtime.Log).GetString("coins", ""));
    }

    [Fact]
    public void StoreThatCannotBeWritten_LogsOnceAndKeepsValuesInMemory()
    {
        var store = new PreferenceStore(_folder.Path, _runtime.Log);
        store.BeforeReplace = _ => throw new IOException("disk full");
        store.SetString("coins", "1");

        store.Save();
        // The second failure has the same cause and must add no second log entry.
        store.SetString("coins", "2");
        store.Save();

        Assert.Equal("2", store.GetString("coins", ""));
        Assert.False(File.Exists(store.FilePath));
        Assert.Single(_runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("disk full", StringComparison.Ordinal));
        store.BeforeReplace = null;
        // No value has changed since the failed save, yet this one must write. The store may
        // therefore mark its values as saved only after the replacement has succeeded.
        store.Save();
        Assert.Equal("2", new PreferenceStore(_folder.Path, _runtime.Log).GetString("coins", ""));
    }

    [Fact]
    public void Numbers_AreStoredInTheInvariantCulture_WhateverTheCurrentCulture()
    {
        // InvariantCulture is read-only, but its clone can be changed. With these separators 1.5
        // would be written as "1,5", and "2.25" could be read as 225 because the point now groups
        // digits.
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaCulture.NumberFormat.NumberDecimalSeparator = ",";
        commaCulture.NumberFormat.NumberGroupSeparator = ".";
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = commaCulture;
        try
        {
            File.WriteAllText(_folder.File(PreferenceStore.FileName), "{\"handWritten\": \"2.25\"}");
            var store = new PreferenceStore(_folder.Path, _runtime.Log);
            store.SetFloat("volume", 1.5f);
            store.SetInt("debt", -1234567);
            store.Save();

            var reread = new PreferenceStore(_folder.Path, _runtime.Log);

            Assert.Equal(2.25f, reread.GetFloat("handWritten", 0f));
            Assert.Equal(1.5f, reread.GetFloat("volume", 0f));
            Assert.Equal(-1234567, reread.GetInt("debt", 0));
            // Numbers are kept as text, so GetString shows exactly what was stored.
            Assert.Equal("1.5", reread.GetString("volume", ""));
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// A save writes to the .tmp name first and then renames that file into place. Whatever already
    /// stands at that name must be removed, not opened: a link would lead the write into another
    /// file, and a pipe would block it.
    /// </summary>
    [SkippableTheory]
    [InlineData("link")]
    [InlineData("pipe")]
    [InlineData("leftover")]
    public void WhateverStandsAtTheTemporaryName_IsReplaced_NeverWrittenThrough(string kind)
    {
        Skip.If(kind != "leftover" && !OperatingSystem.IsLinux(), "pipes and links are made the Linux way");
        var temporary = _folder.File(PreferenceStore.FileName + ".tmp");
        var elsewhere = _folder.File("elsewhere.txt");
        File.WriteAllText(elsewhere, "the player's own");
        switch (kind)
        {
            case "link":
                File.CreateSymbolicLink(temporary, elsewhere);
                break;
            case "pipe":
                Assert.Equal(0, Native.MakeFifo(temporary, 0x1A4));
                break;
            default:
                File.WriteAllText(temporary, "{\"coins\": \"1\"}");
                break;
        }
        var store = new PreferenceStore(_folder.Path, _runtime.Log);
        store.SetString("coins", "9");

        // Opening a pipe to write waits for a reader: a few seconds tell.
        Assert.True(Task.Run(store.Save).Wait(TimeSpan.FromSeconds(10)), "the save opened what stood at the temporary name");

        Assert.Equal("the player's own", File.ReadAllText(elsewhere));
        // Renaming a link into place would make the preferences file itself a link, so the result
        // must be a plain file.
        Assert.Null(new FileInfo(store.FilePath).LinkTarget);
        Assert.Equal("9", new PreferenceStore(_folder.Path, _runtime.Log).GetString("coins"));
        Assert.False(Path.Exists(temporary));
        // A leftover at this name is an ordinary result of a crash, so clearing it away is not
        // worth a warning.
        Assert.DoesNotContain(_runtime.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [SkippableFact]
    public void APreferencesFileThatIsALink_IsNeitherReadNorReplaced_AndProgressLastsTheRun()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "links are made the Linux way");
        var elsewhere = _folder.File("elsewhere.json");
        File.WriteAllText(elsewhere, "{\"coins\": \"5\"}");
        File.CreateSymbolicLink(_folder.File(PreferenceStore.FileName), elsewhere);

        var store = new PreferenceStore(_folder.Path, _runtime.Log);
        store.SetString("level", "39");
        store.Save();

        Assert.False(store.HasKey("coins"));
        Assert.Equal("39", store.GetString("level"));
        // The link still points where it did. A rename over it would have put a plain file there
        // and cut the player's link.
        Assert.Equal(elsewhere, new FileInfo(store.FilePath).LinkTarget);
        Assert.Equal("{\"coins\": \"5\"}", File.ReadAllText(elsewhere));
        var error = Assert.Single(_runtime.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Contains("is a symbolic link to a file, which the game does not follow: it is left alone", error.Message, StringComparison.Ordinal);
        // The two entries are the link and its target, so no temporary file and no copy set aside
        // were added.
        Assert.Equal(2, Directory.GetFileSystemEntries(_folder.Path).Length);
    }

    [Fact]
    public void ASaveOnAFullDisk_IsLoggedOnceAndKept_LeavesNoTemporaryFile_AndTheNextSaveWithRoomWritesIt()
    {
        // Even the shortest JSON for this value, {"level":"39"}, is 14 bytes and cannot fit in 10.
        var store = new PreferenceStore(_folder.Path, _runtime.Log) { Disk = new SmallDisk(10) };
        store.SetInt("level", 39);
        store.Save();
        store.SetInt("level", 40);
        store.Save();

        Assert.Equal(40, store.GetInt("level"));
        // The partly written temporary file must be deleted after the failure, since it would go
        // on taking room on a disk that has none.
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
        var error = Assert.Single(_runtime.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("No space left on device", error.Message, StringComparison.Ordinal);

        store.Disk = DataDisk.System;
        // Nothing is set between the failure and this save, so the value 40 must still have been
        // waiting to be written.
        store.Save();
        Assert.Equal(40, new PreferenceStore(_folder.Path, _runtime.Log).GetInt("level"));
    }
}
