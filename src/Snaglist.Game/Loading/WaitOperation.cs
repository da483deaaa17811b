using Snaglist.Engine.Core;

namespace Snaglist.Game.Loading;

/// <summary>Something the loader must wait for before the game scene may start.</summary>
public abstract class WaitOperation : Component
{
    public bool IsFinished { get; protected set; }

    /// <summary>Called once by the loader when it starts.</summary>
    public abstract void Activate();
}
