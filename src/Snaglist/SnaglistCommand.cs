/*
 * Builds a System.CommandLine tree of a root command and three subcommands, whose actions turn the
 * parse result into a LaunchOptions and hand it to the launch delegate; the number that delegate
 * returns becomes the exit code. Values are checked during parsing, by the private Parse methods:
 * a bad one is recorded with AddError, and SnaglistApp then prints the first error instead of
 * running an action. Each option is one object that serves both as the declaration added to a
 * command and as the key its value is read back with, so a new option has to be declared, added to
 * each command that takes it and read in ToLaunchOptions.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Snaglist.Engine.Raylib;
using Snaglist.Game.Reporting;

namespace Snaglist;

/// <summary>
/// The command line of the <c>snaglist</c> executable: its options, the checks on their values, and the
/// <see cref="LaunchOptions"/> they turn into.
/// </summary>
internal sealed class SnaglistCommand
{
    /// <summary>
    /// The option and argument properties have initializers, which run before this body, so they
    /// can be added here in whatever order. The delegate is only captured: nothing launches until
    /// the parse result is invoked.
    /// </summary>
    public SnaglistCommand(Func<LaunchOptions, int> launch)
    {
        Root = new RootCommand("Snaglist: buy run-down houses, find their defects, repair them and sell them on.");
        Root.Options.Add(DataDir);
        Root.Options.Add(Reset);
        Root.Options.Add(Size);
        Root.Options.Add(Fullscreen);
        Root.Options.Add(Antialias);
        Root.Options.Add(Headless);
        Root.Options.Add(Frames);
        Root.Options.Add(Seconds);
        Root.Options.Add(Screenshot);
        Root.Options.Add(StatusOut);
        Root.Options.Add(Content);
        Root.Options.Add(Debug);
        Root.Options.Add(WatchContent);
        Root.Options.Add(ReportUrl);
        Root.Options.Add(Autoplay);
        // Runs when no subcommand is named.
        Root.SetAction(parseResult => launch(ToLaunchOptions(parseResult)));

        Showcase = new Command("showcase", "Show the 3D world layer in a small scene: a room from the content, an outline, particles, physics and blended cameras.");
        // Options on the root are not inherited by subcommands, so those that may follow the word
        // showcase are added again, as the same objects, which lets ToLaunchOptions read them
        // without knowing the command.
        foreach (var option in (Option[])[DataDir, Size, Fullscreen, Antialias, Headless, Frames, Seconds, Screenshot, StatusOut, Content])
        {
            Showcase.Options.Add(option);
        }
        Showcase.SetAction(parseResult => launch(ToLaunchOptions(parseResult) with { Showcase = true }));
        Root.Subcommands.Add(Showcase);

        CheckContent = new Command("check-content", "Check the game's content (catalogue, rooms, repairs) and list every problem; exit code 1 when there is any.");
        CheckContent.Arguments.Add(CheckContentFolder);
        // Starts from an empty LaunchOptions instead of ToLaunchOptions, so nothing but the folder
        // carries over. With DIR left out, ContentDir stays null.
        CheckContent.SetAction(parseResult => launch(new LaunchOptions
        {
            CheckContent = true,
            ContentDir = parseResult.GetValue(CheckContentFolder),
        }));
        Root.Subcommands.Add(CheckContent);

        Gallery = new Command("gallery", "Open a window and save a picture of every room from each of its step cameras and its repair camera, and of every house of the street from its cameras, as PNG files in DIR.");
        Gallery.Arguments.Add(GalleryFolder);
        // The room and house filters are added to this command alone, which is why they are read
        // in its action and not in ToLaunchOptions.
        foreach (var option in (Option[])[Size, Antialias, Content, DataDir, GalleryRoom, GalleryHouse])
        {
            Gallery.Options.Add(option);
        }
        // The with expression overrides WatchContent last, so it is off here whatever
        // ToLaunchOptions worked out from the debug and watch options.
        Gallery.SetAction(parseResult => launch(ToLaunchOptions(parseResult) with
        {
            GalleryDir = parseResult.GetValue(GalleryFolder),
            GalleryRoom = parseResult.GetValue(GalleryRoom),
            GalleryHouse = parseResult.GetValue(GalleryHouse),
            WatchContent = false,
        }));
        Root.Subcommands.Add(Gallery);
    }

    /// <summary>The <c>check-content</c> subcommand: the content check alone, without a window or a data folder.</summary>
    public Command CheckContent { get; }

    /// <summary>
    /// The arity lets DIR be left out, and ParsePath answers null for that without adding an error.
    /// </summary>
    public Argument<string?> CheckContentFolder { get; } = new("DIR")
    {
        Description = "The content folder to check (default: the built-in content folder).",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = result => ParsePath(result, "check-content DIR"),
    };

    /// <summary>The <c>gallery</c> subcommand: pictures of the rooms and the street from every camera.</summary>
    public Command Gallery { get; }

    /// <summary>
    /// The value type is not nullable, so a null from ParsePath is replaced. When a value was
    /// given, that null comes with an error, so the replacement does not reach launch.
    /// </summary>
    public Argument<string> GalleryFolder { get; } = new("DIR")
    {
        Description = "The folder the pictures are written to (made if missing).",
        CustomParser = result => ParsePath(result, "gallery DIR") ?? "",
    };

    public RootCommand Root { get; }

    /// <summary>The largest side a window may ask for: the largest texture that graphics drivers commonly allow.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>The <c>showcase</c> subcommand: the same window options as the game, running the showcase scene instead.</summary>
    public Command Showcase { get; }

    public Option<string?> DataDir { get; } = new("--data-dir")
    {
        Description = "Folder for saved progress and the log (default: the user's data folder).",
        HelpName = "DIR",
        CustomParser = result => ParsePath(result, "--data-dir"),
    };

    public Option<bool> Reset { get; } = new("--reset")
    {
        Description = "Clear saved progress before starting.",
    };

    public Option<WindowSize?> Size { get; } = new("--size")
    {
        Description = "Window size in pixels, such as 540x960 (default: 540x960, scaled to fit the screen).",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    public Option<bool> Fullscreen { get; } = new("--fullscreen")
    {
        Description = "Cover the whole screen.",
    };

    /// <summary>
    /// Kept as text rather than a bool so that leaving it out stays distinct from off;
    /// ToLaunchOptions maps it to true, false or null.
    /// </summary>
    public Option<string?> Antialias { get; } = new("--antialias")
    {
        Description = "Smooth edges (on) or not (off), and keep that choice (default: on with a graphics card, off with a software renderer).",
        HelpName = "on|off",
        CustomParser = ParseOnOff,
    };

    public Option<bool> Headless { get; } = new("--headless")
    {
        Description = "Run without a window, on a fixed 1/60 s step.",
    };

    public Option<int?> Frames { get; } = new("--frames")
    {
        Description = "Quit after N frames.",
        HelpName = "N",
        CustomParser = ParseFrames,
    };

    public Option<double?> Seconds { get; } = new("--seconds")
    {
        Description = "Quit after S seconds (real time in the window, game time with --headless).",
        HelpName = "S",
        CustomParser = ParseSeconds,
    };

    public Option<string?> Screenshot { get; } = new("--screenshot")
    {
        Description = "Save the last frame as a PNG file (window only).",
        HelpName = "FILE",
        CustomParser = ParseScreenshot,
    };

    public Option<string?> StatusOut { get; } = new("--status-out")
    {
        Description = "At exit, write where the game stands as JSON to FILE.",
        HelpName = "FILE",
        CustomParser = result => ParsePath(result, "--status-out"),
    };

    public Option<bool> Debug { get; } = new("--debug")
    {
        Description = "Show the debug panel for stepping through a room's steps (F3 shows and hides it).",
    };

    /// <summary>
    /// Its default depends on another option, so ToLaunchOptions has to tell an absent option from
    /// one given as false.
    /// </summary>
    public Option<bool> WatchContent { get; } = new("--watch-content")
    {
        Description = "Apply each saved change of the content to the running game, or show what is wrong with it (default: on with --debug; --watch-content false turns it off).",
    };

    /// <summary>
    /// Borrows the path check to refuse blank names. Whether the catalogue has such a room is not
    /// checked here, as no content is loaded while parsing.
    /// </summary>
    public Option<string?> GalleryRoom { get; } = new("--room")
    {
        Description = "Take only the pictures of this room of the catalogue.",
        HelpName = "NAME",
        CustomParser = result => ParsePath(result, "--room"),
    };

    /// <summary>
    /// Only the lower bound is checked while parsing; the number of houses comes from the content.
    /// </summary>
    public Option<int?> GalleryHouse { get; } = new("--house")
    {
        Description = "Take only the pictures of the street's house N (1 for the first).",
        HelpName = "N",
        CustomParser = ParseHouse,
    };

    public Option<string?> Content { get; } = new("--content")
    {
        Description = "Read the game's content from DIR instead of the built-in content folder.",
        HelpName = "DIR",
        CustomParser = result => ParsePath(result, "--content"),
    };

    public Option<string?> ReportUrl { get; } = new("--report-url")
    {
        Description = "Send session reports to the server at URL (http or https) instead of the one in the content; also SNAGLIST_REPORT_URL.",
        HelpName = "URL",
        CustomParser = ParseReportUrl,
    };

    public Option<bool> Autoplay { get; } = new("--autoplay")
    {
        Description = "Let the built-in player play through the pointer: at a person's pace in the window (an attract mode; a mouse press takes over), at full speed with --headless.",
    };

    /// <summary>
    /// Shared by the root, showcase and gallery actions, which set their own fields on the result
    /// by a with expression. An option that was not given reads as its type's default: null or
    /// false. WatchContent follows Debug unless it was given explicitly, an implicit result being
    /// one the library filled in: --debug alone gives true, --debug --watch-content false gives
    /// false, and --watch-content alone gives true.
    /// </summary>
    public LaunchOptions ToLaunchOptions(ParseResult parseResult) => new()
    {
        DataDir = parseResult.GetValue(DataDir),
        Reset = parseResult.GetValue(Reset),
        Size = parseResult.GetValue(Size),
        Fullscreen = parseResult.GetValue(Fullscreen),
        Headless = parseResult.GetValue(Headless),
        Antialias = parseResult.GetValue(Antialias) switch
        {
            "on" => true,
            "off" => false,
            _ => null,
        },
        Frames = parseResult.GetValue(Frames),
        Seconds = parseResult.GetValue(Seconds),
        Screenshot = parseResult.GetValue(Screenshot),
        StatusOut = parseResult.GetValue(StatusOut),
        ContentDir = parseResult.GetValue(Content),
        Debug = parseResult.GetValue(Debug),
        WatchContent = parseResult.GetResult(WatchContent) is null or { Implicit: true } ? parseResult.GetValue(Debug) : parseResult.GetValue(WatchContent),
        ReportUrl = parseResult.GetValue(ReportUrl),
        Autoplay = parseResult.GetValue(Autoplay),
    };

    /// <summary>
    /// As in the other parsers, the error is what rejects the value. A null returned without one
    /// would pass for an option left out.
    /// </summary>
    private static WindowSize? ParseSize(ArgumentResult result)
    {
        var text = SingleToken(result);
        if (!WindowSize.TryParse(text, out var size, out var error))
        {
            result.AddError($"--size: {error}.");
            return null;
        }
        // The limit is inclusive and holds for each side alone: 16384x16384 passes, 16385x100 does
        // not.
        if (size.Width > MaxWindowSide || size.Height > MaxWindowSide)
        {
            // Past this no driver makes a drawing surface, and past 32767 the X server refuses the window outright.
            result.AddError($"--size: {size} is larger than any window can be; each side is at most {MaxWindowSide} pixels.");
            return null;
        }
        return size;
    }

    /// <summary>
    /// A file or folder path. An empty or blank one names nothing (it would otherwise fall back to a default
    /// folder, or fail later as a path of nothing), so it is a bad value like any other.
    /// </summary>
    private static string? ParsePath(ArgumentResult result, string name)
    {
        if (result.Tokens.Count == 0)
        {
            // No value at all: an argument that may be left out, or an option whose missing value its arity reports.
            return null;
        }
        var text = SingleToken(result);
        // Checks the text only, not whether the path exists. The invalid characters depend on the
        // platform: on Unix the null character is the only one.
        if (!string.IsNullOrWhiteSpace(text) && text.IndexOfAny(Path.GetInvalidPathChars()) < 0)
        {
            return text;
        }
        // A value of blanks alone has a length above zero, so it gets the second message, which
        // shows it in quotes.
        result.AddError(text.Length == 0
            ? $"{name}: expected a path, not an empty value."
            : $"{name}: expected a path, not '{text}'.");
        return null;
    }

    private static int? ParseFrames(ArgumentResult result)
    {
        var text = SingleToken(result);
        // NumberStyles.None takes digits only, so -5, +5 and 1,000 fail to parse. A number too
        // large for an int, such as 3000000000, fails as well, and 0 falls to the second test.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0)
        {
            return frames;
        }
        result.AddError($"--frames: expected a positive whole number of frames, not '{text}'.");
        return null;
    }

    private static int? ParseHouse(ArgumentResult result)
    {
        var text = SingleToken(result);
        // The same digits-only rule as for frames; 0 is refused because houses count from 1.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var house) && house > 0)
        {
            return house;
        }
        result.AddError($"--house: expected a house's number, 1 for the street's first, not '{text}'.");
        return null;
    }

    private static double? ParseSeconds(ArgumentResult result)
    {
        var text = SingleToken(result);
        // The invariant culture makes 2.5 mean the same under every locale, while 2,5, -1 and 1e3
        // are refused. IsFinite is still needed: a very long run of digits parses to infinity,
        // which is greater than zero.
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            && seconds > 0
            && double.IsFinite(seconds))
        {
            return seconds;
        }
        result.AddError($"--seconds: expected a positive number of seconds, such as 5 or 2.5, not '{text}'.");
        return null;
    }

    private static string? ParseOnOff(ArgumentResult result)
    {
        var text = SingleToken(result);
        // Lowercasing makes ON and On acceptable and yields exactly the words the switch in
        // ToLaunchOptions matches. A word accepted here without an arm there would turn into null.
        var value = text.ToLowerInvariant();
        if (value is "on" or "off")
        {
            return value;
        }
        result.AddError($"--antialias: expected on or off, not '{text}'.");
        return null;
    }

    private static string? ParseScreenshot(ArgumentResult result)
    {
        var text = SingleToken(result);
        // The ending is compared without regard to case, so shot.PNG passes. A missing value
        // arrives as empty text and is refused here.
        if (!string.IsNullOrWhiteSpace(text)
            && text.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            && text.IndexOfAny(Path.GetInvalidPathChars()) < 0)
        {
            return text;
        }
        result.AddError($"--screenshot: expected the path of a .png file, not '{text}'.");
        return null;
    }

    private static string? ParseReportUrl(ArgumentResult result)
    {
        var text = SingleToken(result);
        // On success the option's value is the root that TryParseRoot hands back, not the text as
        // typed.
        if (Settings.TryParseRoot(text, out var root, out var error))
        {
            return root;
        }
        // Quotes the text only after Redact, since SnaglistApp writes this message to the error
        // output.
        result.AddError($"--report-url: '{Settings.Redact(text)}' {error}.");
        return null;
    }

    /// <summary>
    /// Empty text stands for no token, so callers without a count check of their own reach their
    /// error message instead of indexing an empty list.
    /// </summary>
    private static string SingleToken(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
}
