using Snaglist.Engine.Physics;

namespace Snaglist.Game.Loading;

/// <summary>
/// The physics' warm-up behind the loader (<see cref="PhysicsWarmUp"/>): its box falls in a scene of its own
/// beside the game scene's build, which does not end before it has. It also starts the physics engine's contact
/// warm-up, unless the executable's compile-ahead already did.
/// </summary>
internal sealed class PhysicsSceneWarmUp : IWarmUp
{
    public string Name => "Physics scene";

    public WarmUpPhase Phase => WarmUpPhase.GameBuild;

    public IWarmUpRun Start(WarmUpContext context)
    {
        PhysicsWorld.WarmUpContacts();
        return PhysicsWarmUp.Start(context.Runtime);
    }
}
