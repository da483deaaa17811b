using Snaglist.Engine.Core;
using Snaglist.Game.Services.Analytics;

namespace Snaglist.Game.Composition.Sections;

/// <summary>
/// The analytics object of the game scene: the manager with its two providers (GameAnalytics first, then
/// ByteBrew, the order in which reports reach them), the level-record formatter and the social, attribution
/// and advertising shells.
/// </summary>
public static class AnalyticsServices
{
    public static AnalyticsManager Build(Runtime runtime)
    {
        var analytics = new GameObject(runtime, "Analytics");
        analytics.AddComponent<GameAnalyticsProvider>();
        analytics.AddComponent<ByteBrewAnalyticsProvider>();
        var manager = analytics.AddComponent<AnalyticsManager>();
        analytics.AddComponent<AppMetricaAnalyticsProvider>();
        analytics.AddComponent<FacebookManager>();
        analytics.AddComponent<TenjinController>();
        analytics.AddComponent<AdvertisingManager>();
        return manager;
    }
}
