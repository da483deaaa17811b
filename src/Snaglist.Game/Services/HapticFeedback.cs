using Snaglist.Engine.Core;

namespace Snaglist.Game.Services;

/// <summary>A reusable vibration on a scene object: asks for its pattern on the request channel.</summary>
public sealed class HapticFeedback : Component
{
    // References
    public HapticFeedbackEventChannel? EventChannel { get; set; }

    // Tuning
    public HapticFeedbackType? Type { get; set; }

    public void Execute() => HapticRequest.Raise(EventChannel, Type, this);
}
