using Snaglist.Engine.UI;

namespace Snaglist.Art;

/// <summary>
/// Pictures drawn on first request by name and shared after; safe to ask from any thread. A picture is drawn
/// outside the cache's lock, so a worker drawing pictures ahead never holds up a request for one already drawn,
/// and a request for the one being drawn waits for that picture alone.
/// </summary>
internal sealed class IconCache(Func<string, UITexture> draw)
{
    private readonly Dictionary<string, Lazy<UITexture>> _drawn = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    /// <summary>The picture of <paramref name="name"/>; null reads as the empty name.</summary>
    public UITexture Get(string? name)
    {
        var key = name ?? "";
        Lazy<UITexture>? picture;
        lock (_lock)
        {
            if (!_drawn.TryGetValue(key, out picture))
            {
                picture = new Lazy<UITexture>(() => draw(key), LazyThreadSafetyMode.ExecutionAndPublication);
                _drawn.Add(key, picture);
            }
        }
        return picture.Value;
    }
}
