using Snaglist.Engine.Core;

namespace Snaglist.Game.Services.Colors;

/// <summary>
/// The levels' colour schemes: the shared materials every scheme colours (by the name the rooms give them,
/// with the colour property to set), and one scheme per level in level order, used round again past the last.
/// </summary>
public sealed class ColorsSettings
{
    public List<LevelColorScheme> levelsColorSchemes = new();

    public List<MaterialColorKeyPair> materials = new();

    /// <summary>
    /// Gives every scheme exactly one entry per listed material, in the order of <see cref="materials"/>: each
    /// keeps its first entry for that material and property, a material it lacks is added in white, and
    /// entries of materials no longer listed are dropped.
    /// </summary>
    public void Tidy()
    {
        foreach (var scheme in levelsColorSchemes)
        {
            var tidy = new List<MaterialColorsPair>(materials.Count);
            foreach (var material in materials)
            {
                tidy.Add(scheme.materialsColors.Find(entry => entry.material == material)
                    ?? new MaterialColorsPair { material = material, color = Color.White });
            }
            scheme.materialsColors = tidy;
        }
    }

    /// <summary>A shared material, named as the rooms name it, and the colour property a scheme sets on it.</summary>
    public sealed record MaterialColorKeyPair
    {
        public string material = "";

        public string colorKey = MaterialHashes.Color;
    }

    /// <summary>One colour of a scheme: the material and property it goes to.</summary>
    public sealed class MaterialColorsPair
    {
        public MaterialColorKeyPair material = new();

        public Color color = Color.White;
    }

    /// <summary>The colours of one level.</summary>
    public sealed class LevelColorScheme
    {
        public string name = "";

        public List<MaterialColorsPair> materialsColors = new();
    }
}
