using System.Runtime;

namespace Snaglist.Game.Loading;

/// <summary>
/// Start-up spends much of its time compiling the game's code on the main thread. The runtime can record which
/// methods a start-up compiled and, on the next start, compile them ahead on a worker while the main thread is
/// still opening the window and reading the content: the profile is kept in the data folder, is checked by the
/// runtime against the assemblies it was made with, and is simply made again when it is missing, stale or bad.
/// </summary>
internal sealed class CompileProfileWarmUp : IWarmUp
{
    public const string FileName = "startup.jitprofile";

    public string Name => "Compile profile";

    public WarmUpPhase Phase => WarmUpPhase.Launch;

    public IWarmUpRun Start(WarmUpContext context)
    {
        ProfileOptimization.SetProfileRoot(context.DataFolder);
        ProfileOptimization.StartProfile(FileName);
        return WarmUpRun.Finished;
    }
}
