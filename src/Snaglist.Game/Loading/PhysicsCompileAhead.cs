namespace Snaglist.Game.Loading;

/// <summary>
/// Runs the physics' warm-up once on a thread of its own while the window opens (<see cref="PhysicsWarmUp.CompileAhead"/>),
/// so that its code is compiled by the time the game scene's build runs it behind the loader. Nothing waits for
/// the thread: if it is late, the warm-up behind the loader compiles what is left.
/// </summary>
internal sealed class PhysicsCompileAhead : IWarmUp
{
    public string Name => "Physics compile";

    public WarmUpPhase Phase => WarmUpPhase.BeforeWindow;

    public IWarmUpRun Start(WarmUpContext context)
    {
        PhysicsWarmUp.CompileAhead();
        return WarmUpRun.Finished;
    }
}
