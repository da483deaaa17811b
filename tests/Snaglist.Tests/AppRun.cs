namespace Snaglist.Tests;

/// <summary>One run of the executable's entry point in this process, with what it printed.</summary>
internal sealed record AppRun(int ExitCode, string[] Output, string[] Error)
{
    public static AppRun Start(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var exitCode = SnaglistApp.Run(args, output, error);
        return new AppRun(exitCode, Lines(output), Lines(error));
    }

    private static string[] Lines(StringWriter writer)
        => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
