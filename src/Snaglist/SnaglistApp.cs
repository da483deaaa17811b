using System.CommandLine;
using System.CommandLine.Invocation;

namespace Snaglist;

/// <summary>The executable from its arguments to its exit code: reads the command line, then launches the game.</summary>
internal static class SnaglistApp
{
    public const string HelpHint = "Try 'snaglist --help'.";

    /// <summary>The hint after a usage error of a subcommand: its own help.</summary>
    public static string HelpHintFor(string command) => $"Try 'snaglist {command} --help'.";

    /// <param name="startupProfile">The process is the game's own: it starts the warm-ups' launch phase, which keeps a profile of its start-up's compiling in the data folder.</param>
    public static int Run(string[] args, TextWriter output, TextWriter error, bool startupProfile = false)
    {
        try
        {
            var launcher = new GameLauncher(output, error) { KeepsStartupProfile = startupProfile };
            var command = new SnaglistCommand(launcher.Launch);
            var parseResult = command.Root.Parse(args);
            if (parseResult.Action is ParseErrorAction && parseResult.Errors.Count > 0)
            {
                // What is wrong, in one line, then where to read how it is done: the help of the command at fault.
                error.WriteLine(parseResult.Errors[0].Message);
                error.WriteLine(parseResult.CommandResult.Command is RootCommand ? HelpHint : HelpHintFor(parseResult.CommandResult.Command.Name));
                return ExitCodes.Usage;
            }
            return parseResult.Invoke(new InvocationConfiguration
            {
                Output = output,
                Error = error,
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = null,
            });
        }
        catch (Exception ex)
        {
            // A last guard: whatever escaped is reported in one block, never as a bare crash.
            GameLauncher.ReportFailure(error, ex, logPath: null);
            return ExitCodes.Failure;
        }
    }
}
