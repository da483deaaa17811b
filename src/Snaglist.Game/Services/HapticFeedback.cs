using Snaglist.Engine.Core;

namespace Snaglist.Game.Services;

/// <summary>A reusable vibration on a scene object: asks for its pattern on the request channel.</summary>
public sealed class HapticFeedback : Component
{
    // References
    public HapticFeedbackEventChannel? eventChannel;

    // Tuning
    public HapticFeedbackType? type;

    public void Execute() => HapticRequest.Raise(eventChannel, type, this, Runtime.Log);
}
