namespace Snaglist.Game.Content;

/// <summary>
/// materials.json as written: the shared materials the colour schemes colour, the schemes in level order,
/// and the fog's palette, one colour per level.
/// </summary>
public sealed class MaterialsFile
{
    public List<MaterialEntry?>? materials;

    public List<SchemeEntry?>? levelsColorSchemes;

    public List<string?>? fogColors;

    /// <summary>A material as the rooms' shapes name it, and the colour property a scheme sets ("_Color" when left out).</summary>
    public sealed class MaterialEntry
    {
        public string? material;

        public string? colorKey;
    }

    /// <summary>One level's scheme: a colour for every listed material.</summary>
    public sealed class SchemeEntry
    {
        public string? name;

        public List<ColorEntry?>? materialsColors;
    }

    /// <summary>A colour (#RRGGBB) for a listed material; its property is needed only where the material is listed twice.</summary>
    public sealed class ColorEntry
    {
        public string? material;

        public string? colorKey;

        public string? color;
    }
}
