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
    public void Build(SceneBuild build)
    {
        var haptics = new GameObject(build.Runtime, "Services").AddComponent<HapticsManager>();
        haptics.minDelay = build.Content.Tuning.Haptics.MinDelay;
        haptics.eventChannel = new HapticFeedbackEventChannel { Name = "Haptic Feedback Requests", Runtime = build.Runtime };
        haptics.hapticStateEventChannel = new HapticStateEventChannel { Name = "Haptic State", Runtime = build.Runtime };
        build.Bind(haptics);
        build.Bind(new GameObject(build.Runtime, "Pool").AddComponent<PoolManager>());
        build.Get<GameStatesManager>().GameObject.AddComponent<ServicesInstaller>().analyticsManager = AnalyticsServices.Build(build.Runtime);
    }
}
