/*
 * Turns SDK-style calls into `AnalyticsEvent` records and hands them to the journal, which keeps
 * them in memory and queues them for its file if one is open. The progression overloads all pass
 * through `Progression`, while the other calls build their record directly.
 */
namespace Snaglist.Engine.Analytics;

/// <summary>
/// The desktop's GameAnalytics client: progression events with one to three progression names and an
/// optional score, and design events. Each call becomes one entry of the runtime's <see cref="AnalyticsJournal"/>.
/// </summary>
public sealed class GameAnalyticsSdk
{
    public const string ProviderName = "GameAnalytics";

    private readonly AnalyticsJournal _journal;

    public GameAnalyticsSdk(AnalyticsJournal journal)
    {
        ArgumentNullException.ThrowIfNull(journal);
        _journal = journal;
    }

    public void Initialize() => _journal.Record(new AnalyticsEvent(ProviderName, "initialize"));

    public void AddProgressionEvent(GameAnalyticsProgressionStatus status, string progression01)
        => Progression(status, [progression01], null);

    public void AddProgressionEvent(GameAnalyticsProgressionStatus status, string progression01, string progression02)
        => Progression(status, [progression01, progression02], null);

    public void AddProgressionEvent(GameAnalyticsProgressionStatus status, string progression01, string progression02, int score)
        => Progression(status, [progression01, progression02], score);

    public void AddDesignEvent(string eventName)
        => _journal.Record(new AnalyticsEvent(ProviderName, "design", Names: [eventName]));

    /// <summary>
    /// The fields are copied because the journal holds on to the event; changes the caller makes to
    /// its dictionary afterwards do not reach the record. The values themselves are not cloned.
    /// </summary>
    public void AddDesignEvent(string eventName, IReadOnlyDictionary<string, object> fields)
        => _journal.Record(new AnalyticsEvent(ProviderName, "design", Names: [eventName], Fields: new Dictionary<string, object>(fields)));

    /// <summary>
    /// The status is stored as its enum member's name, such as "Start", so renaming a member
    /// changes the recorded text. A null score is left out of the JSON line, whereas 0 is written.
    /// </summary>
    private void Progression(GameAnalyticsProgressionStatus status, string[] names, int? score)
        => _journal.Record(new AnalyticsEvent(ProviderName, "progression", status.ToString(), names, score));
}
