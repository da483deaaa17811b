using System.Runtime;
using System.Runtime.CompilerServices;
using Snaglist.Engine.Storage;

namespace Snaglist.Game.Loading;

/// <summary>
/// Start-up spends much of its time compiling the game's code on the main thread. The runtime can record which
/// methods a start-up compiled and, on the next start, compile them ahead on a worker while the main thread is
/// still opening the window and reading the content: the profile is kept in the data folder, is checked by the
/// runtime against the assemblies it was made with, and is simply made again when it is missing, stale or bad.
/// A game compiled ahead (the published one) compiles nothing at start-up: there it does nothing, quietly.
/// </summary>
internal sealed class CompileProfileWarmUp : IWarmUp
{
    public const string FileName = "startup.jitprofile";

    public string Name => "Compile profile";

    public WarmUpPhase Phase => WarmUpPhase.Launch;

    public IWarmUpRun Start(WarmUpContext context)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported)
        {
            return WarmUpRun.Finished;
        }
        var path = Path.Combine(context.DataFolder, FileName);
        if (FileProbe.NotPlainFile(path) is { } what)
        {
            // The runtime opens the file blindly: a pipe there would hang the start, a device feed it for ever
            // and a link have the profile written into some other file.
            context.Note($"The start-up profile {path} is {what}: it is left alone and this start is not profiled.");
            return WarmUpRun.Finished;
        }
        ProfileOptimization.SetProfileRoot(context.DataFolder);
        ProfileOptimization.StartProfile(FileName);
        return WarmUpRun.Finished;
    }
}
