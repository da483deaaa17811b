using Snaglist.Engine.Core;
using Snaglist.Game.Common;

namespace Snaglist.Game.Gameplay;

/// <summary>
/// The running game's channel on which defects announce that they were found; each runtime keeps its own, so
/// games side by side never hear each other's defects.
/// </summary>
public sealed class DefectUsedEventChannel : EventChannel, IRuntimeModule
{
    /// <summary>Raised once per defect, with it, when it is activated.</summary>
    public event Action<Defect>? Used;

    public void Attach(Runtime runtime)
    {
    }

    public void RaiseUsed(Defect defect) => Invoke(Used, defect, "Defect.Used");
}
