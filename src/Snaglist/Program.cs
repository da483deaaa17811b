/*
 * Starts the process and exits with the code SnaglistApp.Run returns.
 */
namespace Snaglist;

internal static class Program
{
    private static int Main(string[] args) => SnaglistApp.Run(args, Console.Out, Console.Error, startupProfile: true);
}
