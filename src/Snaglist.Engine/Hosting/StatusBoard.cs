/*
 * Sources registered here write into one shared dictionary on each Collect call, which ToJson then
 * serializes through StatusJson's generated metadata.
 */
using System.Text.Json;

namespace Snaglist.Engine.Hosting;

/// <summary>Collects the status of every registered source into one JSON object, for tools and tests.</summary>
public sealed class StatusBoard
{
    private readonly List<IStatusSource> _sources = new();

    public void Register(IStatusSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    public void Unregister(IStatusSource source) => _sources.Remove(source);

    public SortedDictionary<string, object?> Collect()
    {
        var status = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        // Iterates over a copy, so a source may register or unregister sources while writing
        // without breaking the loop.
        foreach (var source in _sources.ToArray())
        {
            source.WriteStatus(status);
        }
        return status;
    }

    /// <summary>
    /// Throws if a source wrote a value whose runtime type StatusJson does not declare.
    /// </summary>
    public string ToJson() => JsonSerializer.Serialize(Collect(), StatusJson.Default.SortedDictionaryStringObject);
}
