namespace Snaglist.Game.Services;

/// <summary>The same reusable vibration as <see cref="HapticFeedback"/>, as an asset for places that hold assets rather than scene components.</summary>
public sealed class HapticFeedbackSO
{
    public HapticFeedbackEventChannel? EventChannel { get; set; }

    public HapticFeedbackType? Type { get; set; }

    public void Call() => HapticRequest.Raise(EventChannel, Type, this);
}
