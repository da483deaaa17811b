using Snaglist.Engine.Core;

namespace Snaglist.Game.Services.Colors;

/// <summary>
/// The levels' colour schemes: the shared materials every scheme colours (by the name the rooms give them,
/// with the colour property to set), and one scheme per level in level order, used round again past the last.
/// </summary>
public sealed record ColorsSettings
{
    public IReadOnlyList<LevelColorScheme> levelsColorSchemes { get; init; } = [];

    public IReadOnlyList<MaterialColorKeyPair> materials { get; init; } = [];

    /// <summary>
    /// The schemes over <paramref name="materials"/>, each with exactly one entry per listed material, in the
    /// order of <paramref name="materials"/>: each keeps its first entry for that material and property, a
    /// material it lacks gets white, and entries of materials not listed are left out.
    /// </summary>
    public static ColorsSettings Tidied(IReadOnlyList<MaterialColorKeyPair> materials, IEnumerable<LevelColorScheme> schemes)
    {
        ArgumentNullException.ThrowIfNull(materials);
        ArgumentNullException.ThrowIfNull(schemes);
        IReadOnlyList<MaterialColorKeyPair> listed = [.. materials];
        IReadOnlyList<LevelColorScheme> tidied = [.. schemes.Select(scheme => scheme with
        {
            materialsColors = [.. listed.Select(material => scheme.materialsColors.FirstOrDefault(entry => entry.material == material)
                ?? new MaterialColorsPair { material = material, color = Color.White })],
        })];
        return new ColorsSettings { materials = listed, levelsColorSchemes = tidied };
    }

    /// <summary>A shared material, named as the rooms name it, and the colour property a scheme sets on it.</summary>
    public sealed record MaterialColorKeyPair
    {
        public string material { get; init; } = "";

        public string colorKey { get; init; } = MaterialHashes.Color;
    }

    /// <summary>One colour of a scheme: the material and property it goes to.</summary>
    public sealed record MaterialColorsPair
    {
        public MaterialColorKeyPair material { get; init; } = new();

        public Color color { get; init; } = Color.White;
    }

    /// <summary>The colours of one level.</summary>
    public sealed record LevelColorScheme
    {
        public string name { get; init; } = "";

        public IReadOnlyList<MaterialColorsPair> materialsColors { get; init; } = [];
    }
}
