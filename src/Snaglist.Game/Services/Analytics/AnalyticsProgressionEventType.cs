namespace Snaglist.Game.Services.Analytics;

/// <summary>What happened to a part of a level: it started, was completed or failed.</summary>
public enum AnalyticsProgressionEventType
{
    Started = 0,
    Completed = 1,
    Failed = 2,
}
