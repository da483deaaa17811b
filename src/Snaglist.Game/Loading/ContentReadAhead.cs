namespace Snaglist.Game.Loading;

/// <summary>
/// Reads and checks the content on a worker from before the window opens (see <see cref="ContentPreload"/>);
/// the game scene's build takes the reading when it gets there, so nothing waits for it here.
/// </summary>
internal sealed class ContentReadAhead : IWarmUp
{
    public string Name => "Content";

    public WarmUpPhase Phase => WarmUpPhase.BeforeWindow;

    public IWarmUpRun Start(WarmUpContext context)
    {
        context.Runtime.Module<ContentPreload>().Start(context.ContentFolder);
        return WarmUpRun.Finished;
    }
}
