using System.Globalization;
using System.Text;

namespace Snaglist.Engine.Analytics;

/// <summary>
/// One event as an analytics SDK layer reports it: the SDK, which of its calls, the call's status (for
/// progression events), the names it carries, and an optional score or named fields.
/// </summary>
public sealed record AnalyticsEvent(
    string Provider,
    string Call,
    string? Status = null,
    IReadOnlyList<string>? Names = null,
    int? Score = null,
    IReadOnlyDictionary<string, object>? Fields = null)
{
    /// <summary>A short readable form, such as <c>GameAnalytics progression Start [Level, Level_5]</c>.</summary>
    public override string ToString()
    {
        var text = new StringBuilder(Provider).Append(' ').Append(Call);
        if (Status is not null)
        {
            text.Append(' ').Append(Status);
        }
        if (Names is { Count: > 0 })
        {
            text.Append(" [").AppendJoin(", ", Names).Append(']');
        }
        if (Score is { } score)
        {
            text.Append(" score ").Append(score.ToString(CultureInfo.InvariantCulture));
        }
        if (Fields is { Count: > 0 })
        {
            text.Append(" {").AppendJoin(", ", Fields.Keys).Append('}');
        }
        return text.ToString();
    }
}
