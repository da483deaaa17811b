using Snaglist.Engine.Core;

namespace Snaglist.Game.Services.Colors;

/// <summary>A designer-set palette, read by position and round again past its end (the fog of each level).</summary>
public sealed class ScriptableColors
{
    public List<Color> colors = new();

    public int Count => colors.Count;

    public Color this[int index] => colors[index];

    /// <summary>The colour at <paramref name="index"/> modulo the palette's size; a palette needs at least one colour.</summary>
    public Color GetSafe(int index)
    {
        if (colors.Count == 0)
        {
            throw new InvalidOperationException("The palette has no colours; give it at least one.");
        }
        var count = colors.Count;
        return colors[((index % count) + count) % count];
    }
}
