using System.Runtime;
using Snaglist.Engine.Storage;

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

    /// <summary>
    /// Starts the profile kept in <paramref name="folder"/>; returns null, or the one line that says why it was
    /// skipped: the runtime opens the file blindly, so a pipe there would hang the start, a device feed it for
    /// ever and a link have the profile written into some other file.
    /// </summary>
    public static string? Start(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (FileProbe.NotPlainFile(path) is { } what)
        {
            return $"The start-up profile {path} is {what}: it is left alone and this start is not profiled.";
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
        return null;
    }
}
