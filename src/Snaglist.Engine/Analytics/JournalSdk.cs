namespace Snaglist.Engine.Analytics;

/// <summary>
/// The base of the desktop's analytics clients: each call becomes one entry of the runtime's
/// <see cref="AnalyticsJournal"/>, under the client's provider name.
/// </summary>
public abstract class JournalSdk
{
    private readonly AnalyticsJournal _journal;
    private readonly string _provider;

    private protected JournalSdk(AnalyticsJournal journal, string provider)
    {
        ArgumentNullException.ThrowIfNull(journal);
        _journal = journal;
        _provider = provider;
    }

    public void Initialize() => Record("initialize");

    private protected void Record(string call, string? status = null, IReadOnlyList<string>? names = null,
        int? score = null, IReadOnlyDictionary<string, object>? fields = null)
        => _journal.Record(new AnalyticsEvent(_provider, call, status, names, score, fields));
}
