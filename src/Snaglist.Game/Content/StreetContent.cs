/*
 * Turns street.json into the StreetLook its template is created from, gathering problems in the
 * caller's ContentReader rather than throwing at the first. Read passes the parsed file to Make,
 * which has ReadLook check the street and ReadHouse check each house, then compares the result
 * with the catalogue. The small field readers report a bad value and return a fallback, so the
 * remaining fields are still checked. ReadLook and ReadHouse notice such reports by comparing the
 * reader's problem count before and after, so a fallback given for a bad value never ends up in a
 * finished look.
 */
using System.Globalization;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Content;

/// <summary>
/// The street read from street.json and checked: every house's look, the street around them, and that the
/// street fits the catalogue (a house for every house index it uses, the template name its houses give).
/// </summary>
public sealed class StreetContent
{
    public const string FileName = "street.json";

    /// <summary>The longest street built: far more houses than play needs, few enough to build in a moment.</summary>
    public const int MaxHouses = 100;

    /// <summary>The widest plot: a yard wider than a few houses is a slip of the keyboard, and its ground would eat the memory.</summary>
    public const float MaxPlotWidth = 100f;

    /// <summary>The farthest the fog may reach, in metres.</summary>
    public const float MaxFog = 10000f;

    /// <summary>
    /// Private, so that instances come only from Make, after the look has passed its checks.
    /// </summary>
    private StreetContent(string templateName, StreetLook look)
    {
        TemplateName = templateName;
        Look = look;
    }

    public string TemplateName { get; }

    /// <summary>
    /// Its houses keep the file's order and count, so a position in the list is the house index the
    /// catalogue uses.
    /// </summary>
    public StreetLook Look { get; }

    /// <summary>The street's object template, under the name the catalogue refers to it by.</summary>
    public Prefab<Outdoor> CreateTemplate() => StreetTemplate.Create(TemplateName, Look);

    /// <summary>
    /// Reads and checks street.json against the catalogue (when it was read), reporting every problem to
    /// <paramref name="reader"/>; null when the street cannot be built.
    /// </summary>
    public static StreetContent? Read(ContentReader reader, LevelsSettings? catalogue)
    {
        ArgumentNullException.ThrowIfNull(reader);
        return reader.Read<StreetFile, StreetContent>(FileName, (_, file) => Make(reader, file, catalogue));
    }

    /// <summary>
    /// Only a missing look makes this return null; a blank name or a mismatch with the catalogue
    /// leaves its report and nothing more. The catalogue check needs both sides: without a look
    /// there is no reliable house count, and without a catalogue there is nothing to compare.
    /// </summary>
    private static StreetContent? Make(ContentReader reader, StreetFile file, LevelsSettings? catalogue)
    {
        var name = file.name?.Trim() ?? "";
        if (name.Length == 0)
        {
            reader.Report(FileName, "$.name", "names no template");
        }
        var look = ReadLook(reader, file);
        if (look is not null && catalogue is not null)
        {
            CheckAgainstCatalogue(reader, catalogue, name, look.Houses.Count);
        }
        return look is not null ? new StreetContent(name, look) : null;
    }

    private static StreetLook? ReadLook(ContentReader reader, StreetFile file)
    {
        // Taken before the first check, because the reader may already hold problems from
        // elsewhere; only growth beyond this count condemns the street.
        var before = reader.Problems.Count;
        if (file.houses is not { Count: > 0 })
        {
            reader.Report(FileName, "$.houses", "the street has no houses");
            return null;
        }
        if (file.houses.Count > MaxHouses)
        {
            reader.Report(FileName, "$.houses", $"the street has {file.houses.Count} houses; it holds at most {MaxHouses}");
            return null;
        }
        // The limits are written as negated comparisons so that NaN, which fails every comparison,
        // is reported too; plotWidth < MinPlotWidth would let it through.
        if (!(file.plotWidth >= StreetLook.MinPlotWidth))
        {
            reader.Report(FileName, "$.plotWidth", $"is {Metres(file.plotWidth)}; it must be at least {Metres(StreetLook.MinPlotWidth)}");
        }
        else if (!(file.plotWidth <= MaxPlotWidth))
        {
            reader.Report(FileName, "$.plotWidth", $"is {Metres(file.plotWidth)}; it must be at most {Metres(MaxPlotWidth)}");
        }
        // One report at most for the fog: the end is compared with the start only once the start
        // is valid. The end must be strictly greater, so 24 to 24 is refused, and a start of
        // exactly 10000 passes here but leaves no end that is both beyond it and within MaxFog.
        if (!(file.fogStart >= 0f && file.fogStart <= MaxFog))
        {
            reader.Report(FileName, "$.fogStart", $"is {Metres(file.fogStart)}; it must be 0 to {Metres(MaxFog)}");
        }
        else if (!(file.fogEnd > file.fogStart))
        {
            reader.Report(FileName, "$.fogEnd", $"is {Metres(file.fogEnd)}; it must lie beyond fogStart ({Metres(file.fogStart)})");
        }
        else if (!(file.fogEnd <= MaxFog))
        {
            reader.Report(FileName, "$.fogEnd", $"is {Metres(file.fogEnd)}; it must be at most {Metres(MaxFog)}");
        }
        var defaults = new StreetLook();
        var sky = ReadColor(reader, "$.skyColor", file.skyColor, defaults.SkyColor);
        var houses = new List<HouseLook>(file.houses.Count);
        for (var i = 0; i < file.houses.Count; i++)
        {
            // Skipping a null house cannot shift the indexes of a finished street: ReadHouse
            // reports a problem whenever it returns null, and the count check below then drops the
            // whole list.
            var house = ReadHouse(reader, $"$.houses[{i}]", file.houses[i], file.plotWidth);
            if (house is not null)
            {
                houses.Add(house);
            }
        }
        if (reader.Problems.Count != before)
        {
            return null;
        }
        return new StreetLook
        {
            Houses = houses,
            PlotWidth = file.plotWidth,
            LampPosts = file.lampPosts,
            Backdrop = file.backdrop,
            SkyColor = sky,
            FogStart = file.fogStart,
            FogEnd = file.fogEnd,
            Seed = file.seed,
        };
    }

    private static HouseLook? ReadHouse(ContentReader reader, string path, StreetHouseEntry? entry, float plotWidth)
    {
        if (entry is null)
        {
            reader.Report(FileName, path, "a house is null");
            return null;
        }
        var before = reader.Problems.Count;
        var defaults = new HouseLook();
        var roof = ReadKind(reader, path + ".roof", entry.roof, "roof kind", defaults.Roof);
        var windows = ReadKind(reader, path + ".windows", entry.windows, "window layout", defaults.Windows);
        var walls = ReadKind(reader, path + ".walls", entry.walls, "wall finish", defaults.Walls);
        var fenceStyle = ReadKind(reader, path + ".fenceStyle", entry.fenceStyle, "fence style", defaults.FenceStyle);
        var garden = ReadGarden(reader, path + ".garden", entry.garden);
        // Numbers and flags are copied as written and judged afterwards by look.Problems(), while
        // the colours are checked during this initializer; both must happen before the problem
        // count is compared.
        var look = new HouseLook
        {
            Storeys = entry.storeys,
            Width = entry.width,
            Depth = entry.depth,
            WallColor = ReadColor(reader, path + ".wallColor", entry.wallColor, defaults.WallColor),
            TrimColor = ReadColor(reader, path + ".trimColor", entry.trimColor, defaults.TrimColor),
            Roof = roof,
            RoofColor = ReadColor(reader, path + ".roofColor", entry.roofColor, defaults.RoofColor),
            DoorColor = ReadColor(reader, path + ".doorColor", entry.doorColor, defaults.DoorColor),
            Windows = windows,
            Porch = entry.porch,
            Fence = entry.fence,
            FenceColor = ReadColor(reader, path + ".fenceColor", entry.fenceColor, defaults.FenceColor),
            Chimney = entry.chimney,
            Trees = entry.trees,
            Bushes = entry.bushes,
            Seed = entry.seed,
            Walls = walls,
            ShopFront = entry.shopFront,
            ShopSign = entry.shopSign ?? "",
            AwningColor = ReadColor(reader, path + ".awningColor", entry.awningColor, defaults.AwningColor),
            Columns = entry.columns,
            BayWindow = entry.bayWindow,
            Dormers = entry.dormers,
            FenceStyle = fenceStyle,
            Garden = garden,
        };
        // The look names the field each problem is about first ("Storeys is 5; ..."): that is the JSON field.
        foreach (var problem in look.Problems())
        {
            // Cuts at the first space: for the first house, "Storeys is 5; ..." becomes the path
            // $.houses[0].storeys and the message "is 5; ...". A problem text without a space
            // would make IndexOf return -1 and the slice throw, so each text must start with a
            // field name and a space.
            var field = problem[..problem.IndexOf(' ', StringComparison.Ordinal)];
            reader.Report(FileName, $"{path}.{char.ToLowerInvariant(field[0])}{field[1..]}", problem[(field.Length + 1)..]);
        }
        if (reader.Problems.Count != before)
        {
            return null;
        }
        // The yard adds its margin on both sides of the house, and half a metre of the plot must
        // stay free: on an 11 m plot the yard may be at most 10.5 m wide.
        var yard = look.Width + HouseArt.YardMargin * 2f;
        if (yard > plotWidth - 0.5f)
        {
            reader.Report(FileName, path + ".width", $"is {Metres(look.Width)}: with its yard ({Metres(yard)}) the house does not fit the plot width of {Metres(plotWidth)}");
            return null;
        }
        return look;
    }

    private static void CheckAgainstCatalogue(ContentReader reader, LevelsSettings catalogue, string name, int houseCount)
    {
        if (catalogue.sets is null)
        {
            return;
        }
        for (var i = 0; i < catalogue.sets.Count; i++)
        {
            var info = catalogue.sets[i]?.houseInfo;
            if (info is null)
            {
                continue;
            }
            // Indexes count from 0, so a street of 5 houses serves 0 to 4 and index 5 is reported.
            if (info.Index >= houseCount)
            {
                reader.Report(FileName, "$.houses",
                    $"the street has {houseCount} house{(houseCount == 1 ? "" : "s")}, too short for house index {info.Index} that {CatalogueContent.FileName} $.sets[{i}].houseInfo.index uses");
            }
            // A blank name was already reported by Make, so it is not reported again for each set.
            // The comparison is case-sensitive: "Street" does not match "street".
            if (name.Length > 0 && !string.Equals(info.Outdoor, name, StringComparison.Ordinal))
            {
                reader.Report(CatalogueContent.FileName, $"$.sets[{i}].houseInfo.outdoor",
                    $"names the street template '{info.Outdoor}', but {FileName} makes '{name}'");
            }
        }
    }

    /// <summary>
    /// Combines the listed names into one flags value; a missing list gives None without a report.
    /// </summary>
    private static GardenFeatures ReadGarden(ContentReader reader, string path, List<string>? names)
    {
        var garden = GardenFeatures.None;
        for (var i = 0; names is not null && i < names.Count; i++)
        {
            var name = names[i];
            // Enum.TryParse also accepts numbers written as text, so those are ruled out first.
            // "None" is refused as well, which is why the list of known names below omits it.
            if (name is not null && !int.TryParse(name, out _) && Enum.TryParse<GardenFeatures>(name, ignoreCase: true, out var feature) && feature != GardenFeatures.None)
            {
                if ((garden & feature) != 0)
                {
                    reader.Report(FileName, $"{path}[{i}]", $"'{name}' is given twice");
                }
                garden |= feature;
                continue;
            }
            var known = Enum.GetNames<GardenFeatures>().Where(known => known != nameof(GardenFeatures.None));
            reader.Report(FileName, $"{path}[{i}]", $"unknown garden feature '{name}'; it is one of {string.Join(", ", known)}");
        }
        return garden;
    }

    /// <summary>
    /// Matches a name regardless of case. Digits are refused because Enum.TryParse would turn "7"
    /// into a value even if no member has it. An explicit null in the file is reported like an
    /// unknown name, unlike a null colour.
    /// </summary>
    private static T ReadKind<T>(ContentReader reader, string path, string? value, string what, T fallback) where T : struct, Enum
    {
        if (value is not null && !int.TryParse(value, out _) && Enum.TryParse<T>(value, ignoreCase: true, out var kind))
        {
            return kind;
        }
        reader.Report(FileName, path, $"unknown {what} '{value}'; it is one of {string.Join(", ", Enum.GetNames<T>())}");
        return fallback;
    }

    /// <summary>
    /// Null means the field was left out and gives the fallback silently; a malformed text gives it
    /// with a report.
    /// </summary>
    private static Color ReadColor(ContentReader reader, string path, string? value, Color fallback)
    {
        if (value is null)
        {
            return fallback;
        }
        // A text without '#' becomes empty and so fails the length test, as does an eight-digit
        // colour with alpha.
        var hex = value.StartsWith('#') ? value[1..] : "";
        if (hex.Length == 6 && int.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            // Each pair of digits is shifted down, masked and scaled to 0..1: #FF8000 gives 1,
            // about 0.502 and 0.
            return new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
        }
        reader.Report(FileName, path, $"'{value}' is not a colour; write it as #RRGGBB");
        return fallback;
    }

    private static string Metres(float value) => FieldCheck.Format(value) + " m";
}
