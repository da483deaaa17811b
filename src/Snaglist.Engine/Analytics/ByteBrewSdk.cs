namespace Snaglist.Engine.Analytics;

/// <summary>
/// The desktop's ByteBrew client: progression events with an environment and a stage, and custom events.
/// Each call becomes one entry of the runtime's <see cref="AnalyticsJournal"/>.
/// </summary>
public sealed class ByteBrewSdk
{
    public const string ProviderName = "ByteBrew";

    private readonly AnalyticsJournal _journal;

    public ByteBrewSdk(AnalyticsJournal journal)
    {
        ArgumentNullException.ThrowIfNull(journal);
        _journal = journal;
    }

    public void Initialize() => _journal.Record(new AnalyticsEvent(ProviderName, "initialize"));

    public void NewProgressionEvent(ByteBrewProgressionType type, string environment, string stage)
        => _journal.Record(new AnalyticsEvent(ProviderName, "progression", type.ToString(), [environment, stage]));

    public void NewCustomEvent(string eventName)
        => _journal.Record(new AnalyticsEvent(ProviderName, "custom", Names: [eventName]));
}
