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

    public void Attach(Runtime runtime) => Runtime = runtime;

    /// <summary>
    /// Subscribes <paramref name="handler"/> ahead of every listener so far, for the steps: a room's steps are
    /// built long after the money and the views that hear a find, yet a step must count its defect (and report
    /// itself completed) before the others hear of it. Removed with <c>Used -=</c> like any other.
    /// </summary>
    public void SubscribeFirst(Action<Defect> handler) => Used = handler + Used;

    public void RaiseUsed(Defect defect) => Invoke(Runtime, Used, defect, "Defect.Used");
}
