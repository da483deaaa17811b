using Snaglist.Engine.UI;

namespace Snaglist.Art;

/// <summary>Pictures drawn on first request by name and shared after; safe to ask from any thread.</summary>
internal sealed class IconCache(Func<string, UITexture> draw)
{
    private readonly Dictionary<string, UITexture> _drawn = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    /// <summary>The picture of <paramref name="name"/>; null reads as the empty name.</summary>
    public UITexture Get(string? name)
    {
        var key = name ?? "";
        lock (_lock)
        {
            if (!_drawn.TryGetValue(key, out var texture))
            {
                texture = draw(key);
                _drawn.Add(key, texture);
            }
            return texture;
        }
    }
}
