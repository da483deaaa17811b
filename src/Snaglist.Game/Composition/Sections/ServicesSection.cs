using Snaglist.Engine.Core;
using Snaglist.Game.Flow;
using Snaglist.Game.Pool;
using Snaglist.Game.Services;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The scene's services: the haptics manager with its two channels (gameplay asks for vibrations on the request
/// channel, the settings view flips the switch and hears it on the state channel), the object pool and the
/// analytics with their installer.
/// </summary>
public sealed class ServicesSection : IGameSceneSection
{
    public void Build(GameSceneParts parts)
    {
        var haptics = new GameObject(parts.Runtime, "Services").AddComponent<HapticsManager>();
        haptics.minDelay = parts.Content.Tuning.Haptics.MinDelay;
        haptics.eventChannel = new HapticFeedbackEventChannel { Name = "Haptic Feedback Requests", Runtime = parts.Runtime };
        haptics.hapticStateEventChannel = new HapticStateEventChannel { Name = "Haptic State", Runtime = parts.Runtime };
        parts.Haptics = haptics;
        new GameObject(parts.Runtime, "Pool").AddComponent<PoolManager>();
        parts.Game.AddComponent<ServicesInstaller>().analyticsManager = AnalyticsServices.Build(parts.Runtime);
    }
}
