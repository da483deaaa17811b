using Snaglist.Engine.Logging;

namespace Snaglist.Game.Services;

/// <summary>Raises one haptic request, or tells <c>log</c> which piece is missing a channel or a type.</summary>
internal static class HapticRequest
{
    public static void Raise(HapticFeedbackEventChannel? channel, HapticFeedbackType? type, object owner, LogBook log)
    {
        if (channel is null || type is null)
        {
            log.Error($"{owner} has no {(channel is null ? "event channel" : "haptic type")}; the vibration is skipped.");
            return;
        }
        channel.RaiseEvent(type);
    }
}
