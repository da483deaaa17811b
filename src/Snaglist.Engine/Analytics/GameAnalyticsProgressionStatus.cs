namespace Snaglist.Engine.Analytics;

/// <summary>The progression statuses of the GameAnalytics SDK layer.</summary>
public enum GameAnalyticsProgressionStatus
{
    Start,
    Complete,
    Fail,
}
