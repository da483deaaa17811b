using System.Runtime.InteropServices;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Raylib;
using Snaglist.Engine.Storage;
using Snaglist.Gallery;
using Snaglist.Game.Autoplay;
using Snaglist.Game.Content;
using Snaglist.Game.Loading;
using Snaglist.Game.Reporting;
using Snaglist.Showcase;

namespace Snaglist;

/// <summary>
/// Runs the game as the command line asked: prepares the data folder and the log, builds the game through
/// <see cref="GameBootstrap"/>, runs it in a window or headless, writes the status file and picks the exit code.
/// </summary>
internal sealed class GameLauncher
{
    public const string LogFileName = "snaglist.log";
    public const string PreferencesFileName = "prefs.json";
    public const string DebugVariable = "SNAGLIST_DEBUG";
    public const string ReportUrlVariable = "SNAGLIST_REPORT_URL";

    /// <summary>The data folder's folder for the screenshots F12 saves.</summary>
    public const string ScreenshotsFolderName = "screenshots";

    /// <summary>
    /// The process is the game's own, so it starts the launch phase of the warm-ups (<see cref="WarmUpPhase.Launch"/>:
    /// the profile of what its start-up compiles, kept in the data folder); off where the launcher runs inside
    /// another program's process.
    /// </summary>
    public bool KeepsStartupProfile { get; init; }

    private readonly TextWriter _output;
    private readonly TextWriter _error;
    private readonly DataFolderResolver _resolver;

    public GameLauncher(TextWriter output, TextWriter error, DataFolderResolver? resolver = null)
    {
        _output = output;
        _error = error;
        _resolver = resolver ?? new DataFolderResolver();
    }

    public int Launch(LaunchOptions options)
    {
        if (options.CheckContent)
        {
            return ContentCheck.Run(options.ContentDir, _output, _error);
        }
        if (!options.Headless)
        {
            RaylibHost.CheckDisplayAhead();
        }
        if (!TryResolveReportUrl(options, out var reportUrl))
        {
            return ExitCodes.Usage;
        }
        if (!TryPrepareDataFolder(options.DataDir, out var dataFolder))
        {
            return ExitCodes.Failure;
        }
        if (options.Reset && !TryClearProgress(dataFolder))
        {
            return ExitCodes.Failure;
        }
        if (options.Headless && options.Screenshot is not null)
        {
            _output.WriteLine("Note: --screenshot is ignored with --headless, as there is no window to capture.");
        }

        var launch = WarmUpContext.Launch(dataFolder);
        if (KeepsStartupProfile)
        {
            WarmUps.Start(launch);
        }
        var logPath = Path.Combine(dataFolder, LogFileName);
        using var runtime = new Runtime();
        runtime.Log.ConsoleLevel = LogLevel.Warning;
        runtime.Log.WriteToConsole = true;
        runtime.Log.AttachFile(logPath);
        foreach (var note in launch.Notes)
        {
            runtime.Log.Write(LogLevel.Warning, note);
        }
        using var terminate = EndOnTerminate(runtime);
        runtime.Log.Write(LogLevel.Info, $"Snaglist starts {(options.Headless ? "headless" : "in a window")}; data folder {dataFolder}.");

        TessalySetup.Of(runtime).UrlOverride = reportUrl;
        return Finish(runtime, options, logPath, RunGame(runtime, options, dataFolder));
    }

    /// <summary>What every end of a run does, however it came: reports a failure, writes the status file and the log's last line, and gives the exit code.</summary>
    private int Finish(Runtime runtime, LaunchOptions options, string logPath, RunOutcome outcome)
    {
        var exitCode = ExitCodes.Success;
        if (outcome == RunOutcome.Failed && runtime.FatalError is WindowSizeException badSize)
        {
            // Only the window can tell how large it may be; a size past that is a bad value of the command line.
            _error.WriteLine(badSize.Message);
            _error.WriteLine(SnaglistApp.HelpHint);
            exitCode = ExitCodes.Usage;
        }
        else if (outcome == RunOutcome.Failed && runtime.FatalError is GallerySelectionException badChoice)
        {
            // Only the content knows its rooms and houses; a name it lacks is a bad value of the command line.
            _error.WriteLine(badChoice.Message);
            _error.WriteLine(SnaglistApp.HelpHintFor("gallery"));
            exitCode = ExitCodes.Usage;
        }
        else if (outcome == RunOutcome.Failed && runtime.FatalError is { } fatal)
        {
            ReportFailure(_error, fatal, logPath);
            exitCode = ExitCodes.Failure;
        }
        if (options.StatusOut is { } statusPath && !TryWriteStatus(runtime, statusPath))
        {
            exitCode = ExitCodes.Failure;
        }
        runtime.Log.Write(LogLevel.Info, $"Snaglist ends after {runtime.Time.FrameCount} frames (exit code {exitCode}).");
        return exitCode;
    }

    /// <summary>Prints an error as one block: its message, the stack only when SNAGLIST_DEBUG is set, and where the log is.</summary>
    public static void ReportFailure(TextWriter error, Exception exception, string? logPath)
    {
        error.WriteLine($"Snaglist stopped on an error: {exception.Message}");
        var debug = Environment.GetEnvironmentVariable(DebugVariable);
        if (!string.IsNullOrEmpty(debug) && debug != "0")
        {
            error.WriteLine(exception.ToString());
        }
        if (logPath is not null)
        {
            error.WriteLine($"The log is in {logPath}.");
        }
    }

    private RunOutcome RunGame(Runtime runtime, LaunchOptions options, string dataFolder)
    {
        var limits = new RunLimits(options.Frames, options.Seconds);
        var content = options.ContentDir is null ? null : Path.GetFullPath(options.ContentDir);
        AutoplayPace? autoplay = options.Autoplay ? (options.Headless ? AutoplayPace.Fast : AutoplayPace.Human) : null;
        IGameHost? host = null;
        var logPath = Path.Combine(dataFolder, LogFileName);
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            // Ctrl+C ends the run after the current frame, so the status file and the log are still written.
            e.Cancel = true;
            runtime.Application.Quit();
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            // The gallery's content and its choice of room or house are checked before a window opens for them.
            var gallery = options.GalleryDir is null ? null : GalleryScene.Load(content, new GallerySelection(options.GalleryRoom, options.GalleryHouse));
            host = options.Headless
                ? new HeadlessHost(runtime)
                : new RaylibHost(runtime, AntialiasSetting.ForWindow(new RaylibHostOptions
                {
                    Size = options.Size,
                    Fullscreen = options.Fullscreen,
                    ScreenshotPath = options.Screenshot,
                    ScreenshotFolder = Path.Combine(dataFolder, ScreenshotsFolderName),
                    // The gallery's pictures are compared run to run: its clock steps as the headless one does.
                    FixedStep = options.GalleryDir is null ? null : HeadlessHost.DefaultStep,
                }, options, dataFolder, runtime.Log));
            if (host is RaylibHost window)
            {
                // Xlib ends the process once the display connection is lost; the run's end is written first.
                window.ConnectionLost = () => Environment.Exit(Finish(runtime, options, logPath, RunOutcome.Failed));
            }
            // Headless frames run as fast as they can and scripts count them, so there the content is read in
            // the frame that needs it, as ever; only a window's opening is worth overlapping.
            if (!options.Headless && options.GalleryDir is null && !options.Showcase)
            {
                GameBootstrap.Prepare(runtime, content);
            }
            host.Open();
            Build(options, new GameContext(runtime, dataFolder, content, host, options.Debug, autoplay, options.WatchContent), gallery);
            return host.Run(limits);
        }
        catch (Exception ex)
        {
            // Start-up or the loop itself threw: the log keeps the whole story, the message is reported at exit.
            runtime.Fail(ex);
            return RunOutcome.Failed;
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
            host?.Dispose();
        }
    }

    // SIGTERM (a `kill`, a shutdown, a supervisor stopping the game) ends the run after the current frame, as
    // closing the window does, so the status file and the log's last line are written and the exit code is 0.
    private static PosixSignalRegistration? EndOnTerminate(Runtime runtime)
    {
        try
        {
            return PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true;
                runtime.Log.Write(LogLevel.Info, "Snaglist was asked to stop (SIGTERM); it ends after this frame.");
                runtime.Application.Quit();
            });
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }

    private static void Build(LaunchOptions options, GameContext context, GameContent? galleryContent)
    {
        if (options.GalleryDir is { } gallery && galleryContent is not null)
        {
            GalleryScene.Build(context, gallery, galleryContent, new GallerySelection(options.GalleryRoom, options.GalleryHouse));
        }
        else if (options.Showcase)
        {
            ShowcaseScene.Build(context);
        }
        else
        {
            GameBootstrap.Build(context);
        }
    }

    /// <summary>The reporting server root from --report-url, else from SNAGLIST_REPORT_URL when it is set; false (said) when the variable is not one.</summary>
    private bool TryResolveReportUrl(LaunchOptions options, out string? reportUrl)
    {
        reportUrl = options.ReportUrl;
        var variable = Environment.GetEnvironmentVariable(ReportUrlVariable);
        if (reportUrl is not null || string.IsNullOrWhiteSpace(variable))
        {
            return true;
        }
        if (Settings.TryParseRoot(variable.Trim(), out var root, out var error))
        {
            reportUrl = root;
            return true;
        }
        _error.WriteLine($"{ReportUrlVariable}: '{Settings.Redact(variable)}' {error}.");
        return false;
    }

    private bool TryPrepareDataFolder(string? option, out string dataFolder)
    {
        string reason;
        try
        {
            dataFolder = _resolver.Resolve(option);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or IOException)
        {
            dataFolder = option ?? "";
            reason = ex.Message.TrimEnd('.');
            _error.WriteLine(DataFolderError(dataFolder, reason));
            return false;
        }
        if (DataFolderResolver.TryPrepare(dataFolder, out reason))
        {
            return true;
        }
        _error.WriteLine(DataFolderError(dataFolder, reason));
        return false;
    }

    private static string DataFolderError(string folder, string reason)
        => $"Cannot write the data folder {folder}: {reason}. Choose another with --data-dir.";

    private bool TryClearProgress(string dataFolder)
    {
        var prefs = Path.Combine(dataFolder, PreferencesFileName);
        try
        {
            var kind = FileProbe.KindOf(prefs);
            if (kind is not (FileKind.Regular or FileKind.Missing))
            {
                // Not a save the game wrote: the store reports it and leaves it alone, and so does the reset.
                _output.WriteLine($"No saved progress to clear: {prefs} is {FileProbe.Describe(kind)}, left alone.");
            }
            else if (kind == FileKind.Regular)
            {
                File.Delete(prefs);
                _output.WriteLine($"Saved progress cleared ({prefs}).");
            }
            else
            {
                _output.WriteLine($"No saved progress to clear in {dataFolder}.");
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _error.WriteLine($"Cannot clear the saved progress {prefs}: {ex.Message.TrimEnd('.')}.");
            return false;
        }
    }

    private bool TryWriteStatus(Runtime runtime, string path)
    {
        try
        {
            var fullPath = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            File.WriteAllText(fullPath, runtime.Status.ToJson());
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _error.WriteLine($"Cannot write the status file {path}: {ex.Message.TrimEnd('.')}.");
            return false;
        }
    }
}
