using Snaglist.Game.Common;

namespace Snaglist.Game.Services;

/// <summary>The vibration switch's channel: the settings view asks for a toggle and hears the new state.</summary>
public sealed class HapticStateEventChannel : EventChannel
{
    /// <summary>The switch's state (true: vibration on), announced at start and after each toggle.</summary>
    public event Action<bool>? AvailabilityUpdated;

    /// <summary>The player asked to flip the switch.</summary>
    public event Action? Toggled;

    public void CallAvailabilityUpdated(bool isActive) => Invoke(Runtime, AvailabilityUpdated, isActive, nameof(AvailabilityUpdated));

    public void CallToggled() => Invoke(Runtime, Toggled, nameof(Toggled));
}
