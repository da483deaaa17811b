namespace Snaglist.Engine.Analytics;

/// <summary>
/// The desktop's GameAnalytics client: progression events with one to three progression names and an
/// optional score, and design events. Each call becomes one entry of the runtime's <see cref="AnalyticsJournal"/>.
/// </summary>
public sealed class GameAnalyticsSdk : JournalSdk
{
    public const string ProviderName = "GameAnalytics";

    public GameAnalyticsSdk(AnalyticsJournal journal)
        : base(journal, ProviderName)
    {
    }

    public void AddProgressionEvent(GameAnalyticsProgressionStatus status, string progression01)
        => Progression(status, [progression01], null);

    public void AddProgressionEvent(GameAnalyticsProgressionStatus status, string progression01, string progression02)
        => Progression(status, [progression01, progression02], null);

    public void AddProgressionEvent(GameAnalyticsProgressionStatus status, string progression01, string progression02, int score)
        => Progression(status, [progression01, progression02], score);

    public void AddDesignEvent(string eventName)
        => Record("design", names: [eventName]);

    public void AddDesignEvent(string eventName, IReadOnlyDictionary<string, object> fields)
        => Record("design", names: [eventName], fields: new Dictionary<string, object>(fields));

    private void Progression(GameAnalyticsProgressionStatus status, string[] names, int? score)
        => Record("progression", status.ToString(), names, score);
}
