using Snaglist.Engine.Core;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Services.Colors;
using static Snaglist.Game.Services.Colors.ColorsSettings;

namespace Snaglist.Game.Content;

/// <summary>
/// Reads materials.json, the levels' colour schemes, and checks it: every listed material is one that a room's
/// shapes name, with a colour property a scheme can set, listed once; every scheme gives each listed material
/// exactly one colour and names no other; colours are #RRGGBB (or #RRGGBBAA); a fog palette has a colour at
/// least. A content folder without the file has no schemes: the rooms keep their own colours.
/// </summary>
public static class MaterialsContent
{
    public const string FileName = "materials.json";

    /// <summary>
    /// The checked schemes and fog palette (the palette null when none is given); null with every problem reported.
    /// <paramref name="rooms"/> are every room, or null when some have problems: the materials are then not
    /// checked against them, and a note says so.
    /// </summary>
    public static (ColorsSettings Colors, ScriptableColors? Fog)? Read(ContentReader reader, IReadOnlyList<RoomRecord>? rooms)
    {
        ArgumentNullException.ThrowIfNull(reader);
        if (!reader.Exists(FileName))
        {
            return (new ColorsSettings(), null);
        }
        return reader.Read<MaterialsFile, (ColorsSettings Colors, ScriptableColors? Fog)?>(FileName, (check, file) => Make(check, file, rooms));
    }

    private static (ColorsSettings Colors, ScriptableColors? Fog) Make(FieldCheck check, MaterialsFile file, IReadOnlyList<RoomRecord>? rooms)
    {
        if (rooms is null)
        {
            check.Report("", "not checked against the rooms, which have problems");
        }
        var materials = new List<MaterialColorKeyPair>();
        var refused = new HashSet<string>(StringComparer.Ordinal);
        ReadMaterials(check, file.materials, rooms is null ? null : NamedMaterials(rooms), materials, refused);
        var schemes = new List<LevelColorScheme>();
        if (file.levelsColorSchemes is { } entries)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                if (ReadScheme(check, $"$.levelsColorSchemes[{i}]", entries[i], materials, refused) is { } scheme)
                {
                    schemes.Add(scheme);
                }
            }
        }
        var fog = ReadFog(check, file.fogColors);
        return (ColorsSettings.Tidied(materials, schemes), fog);
    }

    private static HashSet<string> NamedMaterials(IReadOnlyList<RoomRecord> rooms)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var room in rooms)
        {
            foreach (var shape in room.Shapes)
            {
                if (shape.Material is { } name)
                {
                    names.Add(name);
                }
            }
        }
        return names;
    }

    // The listed materials go into <paramref name="into"/>; one listed but faulty goes into <paramref name="refused"/>,
    // so that the schemes naming it are not told it is not listed. Without the rooms (null) none is held against them.
    private static void ReadMaterials(FieldCheck check, List<MaterialsFile.MaterialEntry?>? entries, HashSet<string>? named, List<MaterialColorKeyPair> into,
        HashSet<string> refused)
    {
        if (entries is null)
        {
            check.Report("$.materials", "is missing");
            return;
        }
        for (var i = 0; i < entries.Count; i++)
        {
            var path = $"$.materials[{i}]";
            if (check.Required(path, entries[i]) is not { } entry || check.Required(path + ".material", entry.material) is not { } name)
            {
                continue;
            }
            if (named is not null && !named.Contains(name))
            {
                check.Report(path + ".material", $"no room's shapes name a material '{name}'");
                refused.Add(name);
                continue;
            }
            if (ColorKey(check, path, entry.colorKey) is not { } key)
            {
                refused.Add(name);
                continue;
            }
            var pair = new MaterialColorKeyPair { material = name, colorKey = key };
            if (into.Contains(pair))
            {
                check.Report(path, $"'{name}' with {key} is listed twice");
                continue;
            }
            into.Add(pair);
        }
    }

    private static LevelColorScheme? ReadScheme(FieldCheck check, string path, MaterialsFile.SchemeEntry? entry, List<MaterialColorKeyPair> materials,
        HashSet<string> refused)
    {
        if (check.Required(path, entry) is null || check.Required(path + ".materialsColors", entry!.materialsColors) is not { } colors)
        {
            return null;
        }
        var given = new List<MaterialColorsPair>();
        // A faulty entry is reported once: the colour it meant to give is not reported missing besides.
        var faulty = false;
        for (var i = 0; i < colors.Count; i++)
        {
            var colorPath = $"{path}.materialsColors[{i}]";
            if (check.Required(colorPath, colors[i]) is not { } colorEntry || check.Required(colorPath + ".material", colorEntry.material) is not { } name)
            {
                faulty = true;
                continue;
            }
            var pair = refused.Contains(name) ? null : Listed(check, colorPath, name, colorEntry.colorKey, materials);
            var color = Hex(check, colorPath + ".color", colorEntry.color);
            if (pair is null || color is null)
            {
                faulty = true;
                continue;
            }
            if (given.Exists(known => known.material == pair))
            {
                check.Report(colorPath, $"'{name}' with {pair.colorKey} is given a colour twice");
                continue;
            }
            given.Add(new MaterialColorsPair { material = pair, color = color.Value });
        }
        foreach (var material in materials)
        {
            if (!faulty && !given.Exists(known => known.material == material))
            {
                check.Report(path + ".materialsColors", $"gives no colour for '{material.material}' ({material.colorKey})");
            }
        }
        return new LevelColorScheme { name = entry.name ?? "", materialsColors = given };
    }

    // The listed material a scheme's colour goes to: its property may be left out when the material is listed once.
    private static MaterialColorKeyPair? Listed(FieldCheck check, string path, string name, string? colorKey, List<MaterialColorKeyPair> materials)
    {
        var matches = materials.FindAll(pair => pair.material == name && (colorKey is null || pair.colorKey == colorKey));
        if (matches.Count == 1)
        {
            return matches[0];
        }
        if (matches.Count == 0)
        {
            check.Report(path + ".material", colorKey is null
                ? $"'{name}' is not one of the listed materials"
                : $"'{name}' with {colorKey} is not one of the listed materials");
        }
        else
        {
            check.Report(path + ".colorKey", $"'{name}' is listed with more than one property; say which");
        }
        return null;
    }

    private static ScriptableColors? ReadFog(FieldCheck check, List<string?>? colors)
    {
        if (colors is null)
        {
            return null;
        }
        if (colors.Count == 0)
        {
            check.Report("$.fogColors", "is empty; give a colour at least, or leave it out");
            return null;
        }
        var palette = new ScriptableColors();
        for (var i = 0; i < colors.Count; i++)
        {
            if (Hex(check, $"$.fogColors[{i}]", colors[i]) is { } color)
            {
                palette.colors.Add(color);
            }
        }
        return palette;
    }

    private static string? ColorKey(FieldCheck check, string path, string? key)
    {
        key ??= MaterialHashes.Color;
        foreach (var known in MaterialHashes.ColorKeys)
        {
            if (known == key)
            {
                return known;
            }
        }
        check.Report(path + ".colorKey", $"'{key}' is not a colour property; use one of {string.Join(", ", MaterialHashes.ColorKeys)}");
        return null;
    }

    private static Color? Hex(FieldCheck check, string path, string? text)
    {
        if (check.Required(path, text) is null)
        {
            return null;
        }
        if (!Color.TryParseHex(text, out var color))
        {
            check.Report(path, $"'{text}' is not a colour (#RRGGBB or #RRGGBBAA)");
            return null;
        }
        return color;
    }
}
