/*
 * Tests the Snaglist program from the outside: each test starts it through AppRun with a command
 * line, then judges the exit code, the printed lines and the files left behind. Anything a run
 * needs, such as a save or altered content, is written before the start. The status JSON, log,
 * save files or screenshot are read straight afterwards, so the tests rely on AppRun.Start
 * returning once the program has ended. All paths lie under one temporary folder per test case,
 * and the private helpers at the end split command lines and prepare content. Window tests that
 * need a display call VirtualScreen.Require first.
 */
using System.Buffers.Binary;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Snaglist.Tests;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters here
/// because a test below changes the environment of the whole test process.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class SnaglistAppTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each row of a theory, so no case
    /// sees the files of another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-app-").FullName;

    /// <summary>
    /// Runs after a failed test too, so a failure has to carry what is needed to understand it;
    /// that is why several asserts pass the whole status as their message.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The path alone: the folder is not created here. Tests that plant a save create it first, and
    /// the bad command line test relies on it being absent.
    /// </summary>
    private string DataDir => Path.Combine(_folder, "data");

    [Fact]
    public void Headless_RunsTheFramesAskedForAndWritesTheStatusAndTheLog()
    {
        // The "out" folder does not exist yet, so reading the status back also proves that the
        // program creates the missing parent folder.
        var statusPath = Path.Combine(_folder, "out", "s.json");

        var run = AppRun.Start("--headless", "--frames", "120", "--status-out", statusPath, "--data-dir", DataDir);

        Assert.Equal(0, run.ExitCode);
        Assert.Empty(run.Error);
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        Assert.Equal(120, status.RootElement.GetProperty("frames").GetInt32());
        // Headless game time advances by a fixed 1/60 s a frame, whatever the real speed: 120
        // frames give 2.0 s, compared to three decimals.
        Assert.Equal(2.0, status.RootElement.GetProperty("gameTime").GetDouble(), 3);
        // The mean depends on the machine, so its presence is checked and its value is not.
        Assert.True(status.RootElement.TryGetProperty("frameTimeMeanMs", out _));
        Assert.Contains("ends after 120 frames", File.ReadAllText(Path.Combine(DataDir, "snaglist.log")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StatusOut_ReportsTheDebugPanel_OnlyInADebugRun_AndThatTheGameRuns(bool debug)
    {
        var statusPath = Path.Combine(_folder, "s.json");
        string[] args = ["--headless", "--frames", "180", "--status-out", statusPath, "--data-dir", DataDir];

        // Both rows use the same arguments but for --debug, so a difference in debugPanel can come
        // from nothing else.
        var run = AppRun.Start(debug ? [.. args, "--debug"] : args);

        Assert.Equal(0, run.ExitCode);
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        Assert.Equal(debug, status.RootElement.GetProperty("debugPanel").GetBoolean());
        Assert.False(status.RootElement.GetProperty("paused").GetBoolean());
    }

    [Fact]
    public void HeadlessAutoplay_PlaysTheFirstHouseThroughAtFullSpeed_AndSavesWhatItEarned()
    {
        var statusPath = Path.Combine(_folder, "s.json");

        // At 60 frames to the game second, 4000 frames are about 67 s of play. Slower animations
        // or longer waits in the game may call for a higher limit here.
        var run = AppRun.Start("--headless", "--autoplay", "--frames", "4000", "--status-out", statusPath, "--data-dir", DataDir);

        Assert.Equal(0, run.ExitCode);
        Assert.Empty(run.Error);
        var status = JsonNode.Parse(File.ReadAllText(statusPath))!;
        // The cottage is bought, its room inspected and repaired, the cottage sold and the townhouse on the way.
        Assert.True(status["level"]!.GetValue<int>() >= 2, status.ToJsonString());
        // Exact, unlike the lower bounds around it: the run must have reached the second house
        // (index 1) and must not have gone on to a third. A much higher frame count could break
        // this.
        Assert.Equal(1, status["houseIndex"]!.GetValue<int>());
        Assert.True(status["autoplayDefectsFound"]!.GetValue<int>() >= 6, status.ToJsonString());
        Assert.True(status["savedMoney"]!.GetValue<int>() > 0, status.ToJsonString());
        Assert.Equal(0, status["callbackErrors"]!.GetValue<int>());
    }

    [Fact]
    public void StatusOut_ReportsWherePlayStands_AsSaved()
    {
        // The shipped content with its catalogue replaced by two houses of 4 and 6 rooms: level 7 is house 1, room 2.
        var content = Path.Combine(_folder, "content");
        // A copy, because WriteCatalogue overwrites the catalogue in place and the other tests run
        // on the content in the output folder.
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), content);
        // Levels count from 1 through the houses in order: levels 1 to 4 fill house 0 and 5 to 10
        // fill house 1. Level 7 is therefore the third room of house 1, index 7 - 4 - 1 = 2.
        WriteCatalogue(Path.Combine(content, "catalogue.json"), 4, 6);
        Directory.CreateDirectory(DataDir);
        // The save holds its values as text under these keys. Money is not stored as plain digits:
        // the text 343530 must come back as 450 below.
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), """{ "LevelKey": "7", "HouseStatusKey": "1", "MoneyKey": "343530" }""");
        var statusPath = Path.Combine(_folder, "s.json");

        var run = AppRun.Start("--headless", "--frames", "180", "--status-out", statusPath, "--data-dir", DataDir, "--content", content);

        Assert.Equal(0, run.ExitCode);
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        var root = status.RootElement;
        Assert.Equal(7, root.GetProperty("level").GetInt32());
        Assert.Equal("InProcess", root.GetProperty("houseStatus").GetString());
        Assert.Equal(450, root.GetProperty("savedMoney").GetInt32());
        Assert.Equal(1, root.GetProperty("houseIndex").GetInt32());
        Assert.Equal(2, root.GetProperty("roomIndex").GetInt32());
        // The game reached play, so the frames after its first interactive one were timed apart from loading.
        Assert.Equal(JsonValueKind.Number, root.GetProperty("frameTimeWorstPlayMs").ValueKind);
        // The worst frame of play is picked from part of the frames that the overall worst covers,
        // so it can equal that one but not exceed it.
        Assert.True(root.GetProperty("frameTimeWorstPlayMs").GetDouble() <= root.GetProperty("frameTimeWorstMs").GetDouble());
        // Start-up is timed from the process's start: the first frame, then the first that took input, later.
        var firstFrame = root.GetProperty("startupFirstFrameMs").GetDouble();
        Assert.InRange(firstFrame, 0, double.MaxValue);
        Assert.True(root.GetProperty("startupInteractiveMs").GetDouble() >= firstFrame, status.RootElement.ToString());
        Assert.True(root.GetProperty("cpuCoresMean").GetDouble() > 0, status.RootElement.ToString());
    }

    /// <summary>
    /// The flag says how the damage is met. Text that cannot be read as a save is moved aside whole
    /// and play starts afresh. A readable save with an impossible level stays in place: the level
    /// falls back to 1 while the saved house status is kept.
    /// </summary>
    [Theory]
    [InlineData("""{ "LevelKey": "\uD800", "HouseStatusKey": "1" }""", true)] // text that is not Unicode
    [InlineData("""{ "LevelKey": "-2147483648", "HouseStatusKey": "1" }""", false)] // a level that put play past the catalogue
    [InlineData("""{ "LevelKey": "3", "HouseStatusKey": "1" """, true)] // cut short
    public void DamagedSave_StartsFromTheDefaults_AndTheNextRunStartsClean(string saved, bool movedAside)
    {
        Directory.CreateDirectory(DataDir);
        var prefs = Path.Combine(DataDir, "prefs.json");
        File.WriteAllText(prefs, saved);
        var statusPath = Path.Combine(_folder, "s.json");

        var first = AppRun.Start("--headless", "--frames", "180", "--status-out", statusPath, "--data-dir", DataDir);
        // Runs on the same folder without repairing it by hand, to show that the first run left a
        // save that loads without complaint.
        var second = AppRun.Start("--headless", "--frames", "180", "--data-dir", DataDir);

        Assert.Equal(0, first.ExitCode);
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        Assert.Equal(1, status.RootElement.GetProperty("level").GetInt32());
        // "InProcess" is what the saved status "1" means, so it shows that the rest of a readable
        // save survived; "PendingPurchase" is the state of a new game.
        Assert.Equal(movedAside ? "PendingPurchase" : "InProcess", status.RootElement.GetProperty("houseStatus").GetString());
        // Counted after both runs, so the second run must not have set another file aside.
        Assert.Equal(movedAside ? 1 : 0, Directory.GetFiles(DataDir, "prefs.json.corrupt-*").Length);
        Assert.Equal(0, second.ExitCode);
        Assert.Empty(second.Error);
    }

    [Fact]
    public void Headless_SecondsCountGameTime()
    {
        var statusPath = Path.Combine(_folder, "s.json");

        var run = AppRun.Start("--headless", "--seconds", "1.5", "--status-out", statusPath, "--data-dir", DataDir);

        Assert.Equal(0, run.ExitCode);
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        // 1.5 s at 60 frames a second is 90 frames; a limit on real time would give a count that
        // varies with the machine.
        Assert.Equal(90, status.RootElement.GetProperty("frames").GetInt32());
    }

    [Fact]
    public void Showcase_RunsItsOwnSceneWithoutTheGame()
    {
        var statusPath = Path.Combine(_folder, "s.json");

        var run = AppRun.Start("showcase", "--headless", "--seconds", "5", "--status-out", statusPath, "--data-dir", DataDir);

        Assert.Equal(0, run.ExitCode);
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        var root = status.RootElement;
        // By five seconds the close-up has handed over to the overview and one defect of the shipped first room was found.
        Assert.Equal("Overview", root.GetProperty("showcaseCamera").GetString());
        Assert.Equal(1, root.GetProperty("showcaseDefectsFound").GetInt32());
        Assert.Equal("cottage-living-room", root.GetProperty("showcaseRoom").GetString());
        // topState belongs to the game's own status, so its absence shows that the game was not
        // started beside the showcase.
        Assert.False(root.TryGetProperty("topState", out _));
    }

    [Fact]
    public void Showcase_OnBrokenContent_FailsNamingTheProblem()
    {
        // This folder holds nothing but the unreadable catalogue, and the error has to name that
        // file.
        var content = Directory.CreateDirectory(Path.Combine(_folder, "broken")).FullName;
        File.WriteAllText(Path.Combine(content, "catalogue.json"), "{ not json");

        var run = AppRun.Start("showcase", "--headless", "--frames", "5", "--data-dir", DataDir, "--content", content);

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(run.Error, line => line.Contains("catalogue.json", StringComparison.Ordinal));
    }

    [Fact]
    public void Headless_WithAScreenshot_NotesThatItIsIgnored()
    {
        var shot = Path.Combine(_folder, "shot.png");

        var run = AppRun.Start("--headless", "--frames", "2", "--screenshot", shot, "--data-dir", DataDir);

        Assert.Equal(0, run.ExitCode);
        // Single also fails on a second line, so the note must be the whole of the printed output.
        // It goes to Output rather than Error because the run still succeeds.
        var note = Assert.Single(run.Output);
        Assert.Contains("--screenshot is ignored", note);
        Assert.False(File.Exists(shot));
    }

    /// <summary>
    /// Each row gives the faulty words and the text that the first error line must contain, which
    /// is either the option or the bad value.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--size 0x5", "0x5")]
    [InlineData("--size 540", "540")]
    [InlineData("--size", "--size")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames ten", "ten")]
    [InlineData("--seconds -1", "--seconds")]
    [InlineData("--screenshot shot.jpg", "shot.jpg")]
    [InlineData("stray", "stray")]
    [InlineData("--size 16385x960", "16385x960")]
    [InlineData("--size 99999999x99999999", "--size")]
    [InlineData("--content ''", "--content")]
    [InlineData("--status-out ''", "--status-out")]
    [InlineData("--data-dir ''", "--data-dir")]
    [InlineData("--data-dir '_'", "--data-dir")]
    public void BadCommandLine_ExitsTwoWithOneLineAndTheHelpHint(string commandLine, string named)
    {
        // Should a line be wrongly accepted, a frame limit keeps the run short.
        string[] limit = commandLine.Contains("--frames", StringComparison.Ordinal) ? [] : ["--frames", "1"];
        // Left out when the row tests --data-dir itself, so that the option is not given twice and
        // the error comes from the row's own value.
        string[] dataDir = commandLine.Contains("--data-dir", StringComparison.Ordinal) ? [] : ["--data-dir", DataDir];

        // The row's words come last on purpose: in the row with a bare --size, any word after it
        // would be taken as its value and the missing value would go untested.
        var run = AppRun.Start([.. limit, "--headless", .. dataDir, .. Tokens(commandLine)]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal(2, run.Error.Length);
        Assert.Contains(named, run.Error[0]);
        Assert.Equal("Try 'snaglist --help'.", run.Error[1]);
        Assert.DoesNotContain(run.Error, line => line.Contains("   at ", StringComparison.Ordinal));
        // A rejected command line must leave nothing on disk, so the arguments have to be checked
        // before the data folder is created.
        Assert.False(Directory.Exists(DataDir));
    }

    [Theory]
    [InlineData("gallery ''", "gallery DIR", "gallery")]
    [InlineData("gallery", "DIR", "gallery")]
    [InlineData("check-content ''", "check-content DIR", "check-content")]
    [InlineData("showcase --bogus", "--bogus", "showcase")]
    [InlineData("showcase --headless --frames 1 --status-out ''", "--status-out", "showcase")]
    public void BadSubcommandLine_PointsToThatCommandsHelp(string commandLine, string named, string command)
    {
        // The command has to be the first word, so no frame limit or data folder is put in front
        // as in the test above.
        var run = AppRun.Start(Tokens(commandLine));

        Assert.Equal(2, run.ExitCode);
        Assert.Equal(2, run.Error.Length);
        Assert.Contains(named, run.Error[0]);
        Assert.Equal($"Try 'snaglist {command} --help'.", run.Error[1]);
    }

    [SkippableFact]
    public void Window_LargerThanTheScreen_ExitsTwoWithOneLineAndTheHelpHint()
    {
        VirtualScreen.Require();

        // 16384 passes the fixed limit on a side, which the row with 16385 above exceeds, so this
        // size gets as far as the comparison with the real screen.
        var run = AppRun.Start("--size", "16384x16384", "--frames", "1", "--data-dir", DataDir);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal(2, run.Error.Length);
        Assert.StartsWith("--size: 16384x16384 is larger than a window can be here: the screen is ", run.Error[0]);
        Assert.Equal("Try 'snaglist --help'.", run.Error[1]);
    }

    [Fact]
    public void Help_ListsTheOptionsAndExitsZero()
    {
        var run = AppRun.Start("--help");

        Assert.Equal(0, run.ExitCode);
        var help = string.Join('\n', run.Output);
        // The list is kept by hand: a new option is not checked until it is added here.
        foreach (var option in new[] { "--data-dir", "--reset", "--size", "--fullscreen", "--antialias", "--headless", "--frames", "--seconds", "--screenshot", "--status-out", "--content" })
        {
            Assert.Contains(option, help);
        }
    }

    [Fact]
    public void DataFolderUnderARegularFile_ExitsOneWithTheClearMessage()
    {
        // A folder cannot be created beneath a regular file, even by an administrator, so this
        // fails dependably where taking away write permission might not.
        var file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "");
        var dataDir = Path.Combine(file, "data");

        var run = AppRun.Start("--headless", "--frames", "1", "--data-dir", dataDir);

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.Error);
        Assert.StartsWith($"Cannot write the data folder {dataDir}: ", line);
        Assert.EndsWith(". Choose another with --data-dir.", line);
    }

    [Fact]
    public void Reset_DeletesSavedProgressOnly()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), "{\"money\":\"500\"}");
        File.WriteAllText(Path.Combine(DataDir, "keep.txt"), "other data");

        var run = AppRun.Start("--headless", "--frames", "1", "--reset", "--data-dir", DataDir);

        Assert.Equal(0, run.ExitCode);
        // Checked after the program has ended, so the one-frame run must not have written a new
        // save in place of the deleted one.
        Assert.False(File.Exists(Path.Combine(DataDir, "prefs.json")));
        Assert.True(File.Exists(Path.Combine(DataDir, "keep.txt")));
    }

    [Fact]
    public void Reset_OfAFolderWhereTheSaveBelongs_LeavesItAloneAndRuns()
    {
        var prefs = Path.Combine(DataDir, "prefs.json");
        // A folder now stands under the save file's name. Reset must neither delete it with its
        // contents nor stop the run because of it.
        Directory.CreateDirectory(prefs);
        File.WriteAllText(Path.Combine(prefs, "mine.txt"), "the player's own");

        var run = AppRun.Start("--headless", "--frames", "1", "--reset", "--data-dir", DataDir);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(run.Output, line => line.Contains("is a folder, left alone", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(prefs, "mine.txt")));
    }

    [SkippableFact]
    public void Window_WithoutADisplay_ExitsOneWithOneBlockAndNoStackTrace()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is the X11 one");
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var debug = Environment.GetEnvironmentVariable("SNAGLIST_DEBUG");
        // Setting null removes a variable, and the program started below inherits what is left.
        // SNAGLIST_DEBUG is cleared as well so that a developer's own setting cannot change the
        // error output.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("SNAGLIST_DEBUG", null);
        AppRun run;
        try
        {
            run = AppRun.Start("--frames", "3", "--data-dir", DataDir);
        }
        finally
        {
            // In a finally block because the change affects the whole test process: later window
            // tests need DISPLAY even when this start throws. A variable that was unset before is
            // null here and stays unset.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("SNAGLIST_DEBUG", debug);
        }

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("Snaglist stopped on an error: Cannot open a window: no display is set", run.Error[0]);
        Assert.Equal($"The log is in {Path.Combine(DataDir, "snaglist.log")}.", run.Error[^1]);
        Assert.DoesNotContain(run.Error, line => line.StartsWith("at ", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void Window_WritesAScreenshotOfTheLastFrameAtTheWindowsSize()
    {
        VirtualScreen.Require();
        var shot = Path.Combine(_folder, "shots", "shot.png");
        var statusPath = Path.Combine(_folder, "s.json");

        var run = AppRun.Start("--frames", "10", "--screenshot", shot, "--status-out", statusPath, "--data-dir", DataDir);

        Assert.Equal(0, run.ExitCode);
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        Assert.Equal(10, status.RootElement.GetProperty("frames").GetInt32());
        var window = status.RootElement.GetProperty("window").GetString();
        var bytes = File.ReadAllBytes(shot);
        // The first byte of a PNG is not a letter; the three after it spell the name.
        Assert.True(bytes.AsSpan(1, 3).SequenceEqual("PNG"u8), "not a PNG file");
        // A PNG opens with 8 signature bytes, then the header chunk's 4-byte length and 4-byte
        // type, so the width starts at byte 16 and the height at byte 20, both big-endian.
        var width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
        // The status gives the size the window really had, in the form 540x960, so this holds even
        // when the screen forced another size than the default.
        Assert.Equal(window, $"{width}x{height}");
        // The default window keeps the portrait 9:16 shape, whatever the monitor made of its size.
        Assert.Equal(16.0 / 9.0, height / (double)width, 2);
    }

    [SkippableFact]
    public void Window_SaysOnceWhetherItHasSound_AndReportsTheSwitches()
    {
        VirtualScreen.Require();
        var statusPath = Path.Combine(_folder, "s.json");

        // Long enough for the loader to hand over to the game scene.
        var run = AppRun.Start("--seconds", "3", "--status-out", statusPath, "--data-dir", DataDir);

        Assert.Equal(0, run.ExitCode);
        // Without a sound card (a virtual screen) neither ALSA's own complaints nor Raylib's reach the console.
        Assert.DoesNotContain(run.Error, line => line.Contains("ALSA", StringComparison.Ordinal) || line.Contains("AUDIO", StringComparison.Ordinal));
        var log = File.ReadAllLines(Path.Combine(DataDir, "snaglist.log"));
        // Exactly one line, whether it reports a device or the lack of one; none fails the test
        // just as two would.
        Assert.Single(log, line => line.Contains("audio device", StringComparison.OrdinalIgnoreCase));
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        // These are the player's switches rather than the state of the device. The data folder is
        // new, so they show their starting values.
        Assert.True(status.RootElement.GetProperty("sound").GetBoolean());
        Assert.True(status.RootElement.GetProperty("music").GetBoolean());
    }

    // A command line written as one text, words apart; '' stands for an empty word and '_' for a blank one.
    private static string[] Tokens(string commandLine)
        => [.. commandLine.Split(' ').Select(word => word switch { "''" => "", "'_'" => " ", _ => word })];

    /// <summary>
    /// Copies files with their relative paths and creates folders as they are needed, so empty
    /// folders are not carried over. File.Copy does not overwrite, so the target must not hold any
    /// of these files yet.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    // Keeps the shipped catalogue's first two houses and gives them the asked numbers of copies of the first room.
    private static void WriteCatalogue(string path, params int[] roomsPerHouse)
    {
        // The parser rejects comments unless told to skip them. They are lost when the catalogue
        // is written back, which does no harm in a copy.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
        var catalogue = JsonNode.Parse(File.ReadAllText(path), documentOptions: options)!.AsObject();
        var sets = catalogue["sets"]!.AsArray();
        // Kept as text because a JsonNode can have one parent only: parsing it again for each copy
        // gives a node that is free to be added.
        var room = sets[0]!["levels"]![0]!.ToJsonString();
        var kept = new JsonArray();
        for (var house = 0; house < roomsPerHouse.Length; house++)
        {
            // Cloned for the same reason, since the set still belongs to the old array. The index
            // also means that the catalogue must hold at least as many sets as there are numbers
            // asked for.
            var set = sets[house]!.DeepClone();
            var levels = new JsonArray();
            for (var i = 0; i < roomsPerHouse[house]; i++)
            {
                levels.Add(JsonNode.Parse(room));
            }
            set["levels"] = levels;
            kept.Add(set);
        }
        // Drops the sets beyond those asked for, so the catalogue ends after the sum of the
        // numbers: 4 and 6 leave ten levels.
        catalogue["sets"] = kept;
        File.WriteAllText(path, catalogue.ToJsonString());
    }
}
