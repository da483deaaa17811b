using Snaglist.Engine.Logging;

namespace Snaglist.Game.Services;

/// <summary>The same reusable vibration as <see cref="HapticFeedback"/>, as an asset for places that hold assets rather than scene components.</summary>
public sealed class HapticFeedbackSO
{
    public HapticFeedbackEventChannel? eventChannel;

    public HapticFeedbackType? type;

    public void Call() => HapticRequest.Raise(eventChannel, type, this, eventChannel?.Runtime?.Log ?? Log.Fallback);
}
