using Snaglist.Game.Common;

namespace Snaglist.Game.Services;

/// <summary>The channel on which gameplay asks for a vibration; the haptics manager decides whether it plays.</summary>
public sealed class HapticFeedbackEventChannel : EventChannel
{
    public const string NobodyListeningWarning =
        "An HapticFeedback was requested, but nobody picked it up. Check why there is no AudioManager already loaded, and make sure it's listening on this HapticFeedback Event channel.";

    /// <summary>Listeners add and remove themselves here directly.</summary>
    public event Action<HapticFeedbackType>? OnHapticFeedbackRequested;

    /// <summary>Asks the listeners to play <paramref name="hapticFeedbackType"/>; with none, the request is dropped with a warning.</summary>
    public void RaiseEvent(HapticFeedbackType hapticFeedbackType)
    {
        var listeners = OnHapticFeedbackRequested;
        if (listeners is null)
        {
            Log.Warning(NobodyListeningWarning);
            return;
        }
        Invoke(Runtime, listeners, hapticFeedbackType, nameof(OnHapticFeedbackRequested));
    }
}
