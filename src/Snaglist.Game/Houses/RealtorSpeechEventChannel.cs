using Snaglist.Engine.Core;
using Snaglist.Game.Common;

namespace Snaglist.Game.Houses;

/// <summary>
/// The running game's channel on which realtors tell that they start saying a line, for the speech bubble,
/// which watches <see cref="Realtor.Saying"/> for its end; each runtime keeps its own.
/// </summary>
public sealed class RealtorSpeechEventChannel : EventChannel, IRuntimeModule
{
    /// <summary>Raised with the realtor when he starts saying a line (<see cref="Realtor.Saying"/>).</summary>
    public event Action<Realtor>? Started;

    public void Attach(Runtime runtime) => Runtime = runtime;

    public void RaiseStarted(Realtor realtor) => Invoke(Runtime, Started, realtor, nameof(Started));
}
