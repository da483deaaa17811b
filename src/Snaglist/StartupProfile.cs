using System.Runtime;

namespace Snaglist;

/// <summary>
/// Start-up spends much of its time compiling the game's code on the main thread. The runtime can record which
/// methods a start-up compiled and, on the next start, compile them ahead on a worker while the main thread is
/// still opening the window and reading the content: the profile is kept in the data folder, is checked by the
/// runtime against the assemblies it was made with, and is simply made again when it is missing, stale or bad.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
