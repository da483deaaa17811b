namespace Snaglist.Engine.Analytics;

/// <summary>
/// The desktop's ByteBrew client: progression events with an environment and a stage, and custom events.
/// Each call becomes one entry of the runtime's <see cref="AnalyticsJournal"/>.
/// </summary>
public sealed class ByteBrewSdk : JournalSdk
{
    public const string ProviderName = "ByteBrew";

    public ByteBrewSdk(AnalyticsJournal journal)
        : base(journal, ProviderName)
    {
    }

    public void NewProgressionEvent(ByteBrewProgressionType type, string environment, string stage)
        => Record("progression", type.ToString(), [environment, stage]);

    public void NewCustomEvent(string eventName)
        => Record("custom", names: [eventName]);
}
