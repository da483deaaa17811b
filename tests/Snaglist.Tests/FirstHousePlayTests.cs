using System.Text.Json;

namespace Snaglist.Tests;

/// <summary>
/// The first house played from a fresh data folder through the real window, by what the screen shows only:
/// mouse drags bring each defect of the first room under the aim, the hammers found in the screenshot are
/// tapped, a card is bought, and CONTINUE leads on to the next room. Each teaching tip shows at its moment and
/// goes at its action.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class FirstHousePlayTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // The log's line when the game scene takes over from the loader.
    private const string GameSceneStarted = "Analytics: events are written to ";

    // Where the street menu's BUY, a repair card's Cheap price, the room done's CONTINUE and the room menu's START lie at 540 × 960.
    private static readonly (int X, int Y) s_buy = (270, 785);
    private static readonly (int X, int Y) s_cheap = (105, 871);
    private static readonly (int X, int Y) s_continue = (270, 782);
    private static readonly (int X, int Y) s_startButton = (270, 785);

    // The hammer pins' red, and the box of the window they are looked for in (below the HUD, above the cards).
    private static readonly (int R, int G, int B) s_pinRed = (255, 111, 94);
    private static readonly (int Left, int Top, int Width, int Height) s_pinBox = (0, 150, Width, 560);

    // The aim tip's ring fill, in a box round the ring at the tip's left end.
    private static readonly (int R, int G, int B) s_ringYellow = (255, 200, 61);
    private static readonly (int Left, int Top, int Width, int Height) s_ringBox = (56, 680, 60, 60);

    private static readonly TimeSpan s_start = TimeSpan.FromSeconds(180);
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(90);

    private readonly string _root = Directory.CreateTempSubdirectory("snaglist-play-").FullName;
    private string _folder = "";

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string DataDir => Path.Combine(_folder, "data");

    private string LogPath => Path.Combine(DataDir, "snaglist.log");

    private string JournalPath => Path.Combine(DataDir, "analytics.jsonl");

    private string StatusPath => Path.Combine(_folder, "status.json");

    [SkippableFact]
    public void FirstHouse_PlayedByTheScreen_ShowsEachTipAtItsMomentAndMovesOnToTheNextRoom()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the play tool drives an X window");
        var tool = PlayRun.FindTool();
        Skip.If(tool is null, $"the play tool is not in ../shared/tools beside the repository, nor named by {PlayRun.ToolVariable}");
        foreach (var program in (string[])["Xvfb", "xdotool", "import", "convert", "python3"])
        {
            Skip.IfNot(VirtualScreen.OnPath(program), $"the play tool needs {program}, which is not on PATH");
        }

        // A window driven from outside can lose a click or a frame on a loaded machine: the first house is played
        // once more from a fresh data folder before the play counts as failed.
        try
        {
            PlayFirstHouse(tool!, attempt: 1);
        }
        catch (Exception ex) when (ex is not SkipException)
        {
            PlayFirstHouse(tool!, attempt: 2);
        }
    }

    private void PlayFirstHouse(string tool, int attempt)
    {
        _folder = Directory.CreateDirectory(Path.Combine(_root, $"attempt-{attempt}")).FullName;
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var (rooms, lookAngle) = FirstHouse(content);
        var steps = RoomAim.Steps(Path.Combine(content, "rooms", rooms[0] + ".json"));
        var texts = Texts(content);

        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var play = PlayRun.Start(tool!, Path.Combine(_folder, "play"), dotnet, Path.Combine(AppContext.BaseDirectory, "snaglist.dll"),
            "--size", $"{Width}x{Height}", "--data-dir", DataDir, "--status-out", StatusPath);
        play.WaitUntil(() => Log().Contains(GameSceneStarted, StringComparison.Ordinal) || Log().Contains("The error is on screen", StringComparison.Ordinal),
            s_start, "the game scene to start");
        Assert.False(Log().Contains("The error is on screen", StringComparison.Ordinal), "the game refused its content:\n" + Log());

        // The street: BUY, pressed again while the button may still be sliding in; then the realtor's talk.
        play.Do("shot street");
        for (var press = 0; press < 5 && !Log().Contains("Game state: OutdoorStartGameTransition.", StringComparison.Ordinal); press++)
        {
            play.Do($"click {s_buy.X} {s_buy.Y}");
            play.Pause(3);
        }
        play.WaitUntil(() => Shown(texts.Look), s_patience, "the look-around hint");
        play.Do("shot look-hint");

        var found = 0;
        for (var s = 0; s < steps.Count; s++)
        {
            if (s > 0)
            {
                play.WaitUntil(() => Count("Game state: Gameplay.") > s, s_patience, $"step {s + 1} of {rooms[0]}");
                play.Pause(1);
            }
            var view = System.Numerics.Vector2.Zero;
            if (s == 0)
            {
                // A first look down at the floor, where nothing is broken: the aim's tip comes, its ring filling.
                view = new System.Numerics.Vector2(0f, -8f);
                play.Do([.. RoomAim.Drags(view, lookAngle, Width, Height, 0.5)]);
                play.WaitUntil(() => Shown(texts.Aim), s_patience, "the aim's tip");
                play.Do("wait 0.4", "shot aim-tip-1", "wait 0.5", "shot aim-tip-2", "wait 0.5", "shot aim-tip-3");
            }
            foreach (var target in steps[s])
            {
                play.Do([.. RoomAim.Drags(target.Turn - view, lookAngle, Width, Height, 0.5)]);
                view = target.Turn;
                found++;
                var expected = found;
                play.WaitUntil(() => Count("Defect found: ") >= expected, s_patience, $"{target.Name} to be found");
            }
        }

        // The repairs: each hammer the screen shows is tapped and its cheap card bought, until the room is done.
        play.WaitUntil(() => Shown(texts.Repair), s_patience, "the repair tip");
        play.Do("shot repair-tip");
        var bought = 0;
        var bare = 0;
        for (var look = 0; look < 40 && (bought == 0 || bare < 3); look++)
        {
            play.Do($"shot pins-{look}");
            var pins = ShotPixels.Read(play.Shot($"pins-{look}"), Width, Height);
            if (pins.First(s_pinBox.Left, s_pinBox.Top, s_pinBox.Width, s_pinBox.Height, s_pinRed, 8) is not { } top)
            {
                bare++;
                play.Pause(1);
                continue;
            }
            bare = 0;
            // The topmost red is the top of a pin's disc: its middle lies a little lower.
            play.Do($"click {top.X} {top.Y + 25}");
            if (bought == 0)
            {
                play.WaitUntil(() => Shown(texts.Cards), s_patience, "the cards tip");
                play.Pause(0.5);
                play.Do("shot cards-tip");
            }
            else
            {
                play.Pause(3);
            }
            play.Do($"click {s_cheap.X} {s_cheap.Y}");
            bought++;
            play.Pause(4);
        }
        play.Do("shot room-done");

        // CONTINUE leads to the house's room menu, and its START to the next room; each is pressed again while
        // it may still be coming in.
        for (var press = 0; press < 10 && !Log().Contains("Game state: MenuRoom.", StringComparison.Ordinal); press++)
        {
            play.Do($"click {s_continue.X} {s_continue.Y}");
            play.Pause(3);
        }
        play.WaitUntil(() => Log().Contains("Game state: MenuRoom.", StringComparison.Ordinal), s_patience, "the room menu");
        play.Pause(2);
        play.Do("shot room-menu");
        for (var press = 0; press < 10 && Count("Game state: StartGameTransition.") < steps.Count + 1; press++)
        {
            play.Do($"click {s_startButton.X} {s_startButton.Y}");
            play.Pause(3);
        }
        play.WaitUntil(() => Count("Game state: Gameplay.") > steps.Count, s_patience, "the next room's play");
        play.Pause(2);
        play.Do("shot next-room");
        play.Finish();

        var log = Log();
        // Each tip came once, and went at its action: the look hint at the first drag, the aim's at the first
        // find, the repair tip at the first hammer, the cards' at the card bought.
        Assert.True(Before(log, Line("shown", texts.Look), Line("gone", texts.Look)), "the look-around hint did not show and go");
        Assert.True(Before(log, Line("gone", texts.Look), Line("shown", texts.Aim)), "the aim's tip did not follow the first drag");
        Assert.True(Before(log, Line("shown", texts.Aim), "Defect found: "), "the aim's tip did not show before the first find");
        Assert.True(Before(log, "Defect found: ", Line("gone", texts.Aim)), "the aim's tip did not go at the first find");
        Assert.True(Before(log, "Game state: Repair.", Line("shown", texts.Repair)), "the repair tip did not show in the repairs");
        Assert.True(Before(log, Line("gone", texts.Repair), Line("shown", texts.Cards)), "the repair tip did not give way to the cards' tip");
        Assert.True(Before(log, Line("shown", texts.Cards), Line("gone", texts.Cards)), "the cards' tip did not go");
        foreach (var text in (string[])[texts.Look, texts.Aim, texts.Repair, texts.Cards])
        {
            Assert.Equal(1, Count(Line("shown", text)));
            Assert.Equal(1, Count(Line("gone", text)));
        }

        // The screen showed them: each tip's dark pill where it stands, and the aim tip's ring filling.
        AssertPill(play.Shot("look-hint"), 717, [95, 445], texts.Look);
        AssertPill(play.Shot("aim-tip-1"), 712, [60, 480], texts.Aim);
        AssertPill(play.Shot("repair-tip"), 772, [95, 445], texts.Repair);
        AssertPill(play.Shot("cards-tip"), 537, [35, 505], texts.Cards);
        var ring = (string shot) => ShotPixels.Read(play.Shot(shot), Width, Height)
            .Count(s_ringBox.Left, s_ringBox.Top, s_ringBox.Width, s_ringBox.Height, s_ringYellow, 30);
        var fills = new[] { ring("aim-tip-1"), ring("aim-tip-2"), ring("aim-tip-3") };
        Assert.True(fills.Distinct().Count() > 1, $"the aim tip's ring did not fill: {string.Join(", ", fills)} pixels of its colour");

        // Every defect of the room found, its repairs bought, and the next room of the house in play.
        Assert.Equal(steps.Sum(step => step.Count), Count("Defect found: "));
        Assert.True(bought > 0, "no repair was bought");
        var journal = Journal();
        Assert.Contains("\"status\":\"Complete\",\"names\":[\"Level\",\"Level_1\"]", journal);
        Assert.Contains("\"status\":\"Complete\",\"names\":[\"Repair\",\"Level_1\"]", journal);
        Assert.Contains("\"status\":\"Start\",\"names\":[\"Level\",\"Level_2\"]", journal);
        using var status = JsonDocument.Parse(File.ReadAllText(StatusPath));
        Assert.Equal(rooms[1], status.RootElement.GetProperty("room").GetString());
        Assert.Equal(0, status.RootElement.GetProperty("houseIndex").GetInt32());
    }

    private string Log() => File.Exists(LogPath) ? AppProcess.ReadShared(LogPath) : "";

    private string Journal() => File.Exists(JournalPath) ? AppProcess.ReadShared(JournalPath) : "";

    private int Count(string fragment)
    {
        var log = Log();
        var count = 0;
        for (var at = log.IndexOf(fragment, StringComparison.Ordinal); at >= 0; at = log.IndexOf(fragment, at + 1, StringComparison.Ordinal))
        {
            count++;
        }
        return count;
    }

    private bool Shown(string text) => Log().Contains(Line("shown", text), StringComparison.Ordinal);

    private static string Line(string how, string text) => $"Tip {how}: \"{text}\".";

    private static bool Before(string log, string first, string then)
    {
        var at = log.IndexOf(first, StringComparison.Ordinal);
        return at >= 0 && log.IndexOf(then, at + first.Length, StringComparison.Ordinal) >= 0;
    }

    // A tip's pill: dark at both ends of its row, clear of its line.
    private static void AssertPill(string shot, int y, int[] xs, string text)
    {
        var pixels = ShotPixels.Read(shot, Width, Height);
        foreach (var x in xs)
        {
            var (r, g, b) = pixels.At(x, y);
            Assert.True(Math.Max(r, Math.Max(g, b)) < 110, $"no dark pill for \"{text}\" at {x},{y} in {Path.GetFileName(shot)}: ({r}, {g}, {b})");
        }
    }

    // The first house's rooms, and the mouse's degrees a window height.
    private static (string[] Rooms, float LookAngle) FirstHouse(string content)
    {
        using var catalogue = RoomAim.Read(Path.Combine(content, "catalogue.json"));
        var rooms = catalogue.RootElement.GetProperty("sets")[0].GetProperty("levels").EnumerateArray()
            .Select(level => level.GetProperty("room").GetString()!).ToArray();
        using var tuning = RoomAim.Read(Path.Combine(content, "tuning.json"));
        return (rooms, tuning.RootElement.GetProperty("desktop").GetProperty("lookAngle").GetSingle());
    }

    private static (string Look, string Aim, string Repair, string Cards) Texts(string content)
    {
        using var tuning = RoomAim.Read(Path.Combine(content, "tuning.json"));
        var texts = tuning.RootElement.GetProperty("texts");
        string Text(string name) => texts.GetProperty(name).GetString()!;
        return (Text("controlsHint"), Text("aimTip"), Text("repairTip"), Text("cardsTip"));
    }
}
