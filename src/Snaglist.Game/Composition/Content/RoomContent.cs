/*
 * Turns the catalogue's room names into templates in two phases, first reading and checking, then
 * building. Load has ReadRooms gather the room files, CheckRepairs go over the repair catalogue
 * and a RoomChecker go over each room. They all report to the one ContentReader, whose problem
 * list decides whether anything is built. Content problems are not thrown here, so the caller has
 * to look at the reader afterwards.
 */
using Snaglist.Game.Composition.Content.Rooms;
using Snaglist.Game.Composition.Rooms;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Composition.Content;

/// <summary>
/// Reads the rooms the catalogue names (rooms/&lt;name&gt;.json) and the repair catalogue they use
/// (repairs.json), checks them as a whole, and makes a template of every sound room under its name.
/// </summary>
public static class RoomContent
{
    public const string RoomsFolder = "rooms";
    public const string RepairsFile = "repairs.json";

    /// <summary>The number of variants every repair offers: cheap, middle and dear.</summary>
    public const int VariantCount = 3;

    /// <summary>
    /// The name goes into the path as it stands, so "attic" gives rooms/attic.json; ReadRooms turns
    /// away names with separators before it calls this.
    /// </summary>
    public static string RoomFileOf(string room) => $"{RoomsFolder}/{room}.json";

    /// <summary>Reads, checks and adds to <paramref name="templates"/> every room the catalogue names; problems go to <paramref name="reader"/>.</summary>
    public static void Load(ContentReader reader, LevelsSettings catalogue, TemplateLibrary templates)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(templates);

        var rooms = ReadRooms(reader, catalogue, templates);
        var usesRepairs = rooms.Exists(room => room.File.repairItems is { Count: > 0 });
        Dictionary<string, RepairData?> repairs = new(StringComparer.Ordinal);
        // A missing repairs file is a problem only when some room lists repair items, but a file
        // that is there gets checked even if no room uses it.
        if (usesRepairs || reader.Exists(RepairsFile))
        {
            if (reader.Read<Dictionary<string, RepairData?>>(RepairsFile) is { } read)
            {
                repairs = read;
                CheckRepairs(reader, repairs);
            }
        }

        var sound = new List<(string Name, RoomFile File)>();
        foreach (var (name, file) in rooms)
        {
            // The checker's findings show only as growth of the shared list: with 2 problems
            // before and 3 after, this room is left out.
            var before = reader.Problems.Count;
            new RoomChecker(reader, RoomFileOf(name), repairs).Check(file);
            if (reader.Problems.Count == before)
            {
                sound.Add((name, file));
            }
        }
        // Any problem in the reader, even one reported before this call, stops every template.
        // Past this point each repair is therefore non-null and has its full set of non-null
        // variants.
        if (reader.Problems.Count > 0)
        {
            return;
        }

        // The repairs and the realtor prefab are made once and handed to all the room templates.
        var repairInfos = RoomTemplate.CreateRepairs(repairs);
        var realtor = RealtorFigure.CreatePrefab();
        foreach (var (name, file) in sound)
        {
            templates.Add(new RoomTemplate(name, file, repairInfos, realtor).Prefab);
        }
    }

    // Each room once, in the catalogue's order; a room the catalogue names without a file is reported where it is named.
    private static List<(string Name, RoomFile File)> ReadRooms(ContentReader reader, LevelsSettings catalogue, TemplateLibrary templates)
    {
        var rooms = new List<(string, RoomFile)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Null sets, houses and level lists count as empty here; GameContent's catalogue check is
        // what reports them, and blank room names too.
        var sets = catalogue.sets ?? [];
        for (var i = 0; i < sets.Count; i++)
        {
            var levels = sets[i]?.levels ?? [];
            for (var j = 0; j < levels.Count; j++)
            {
                var name = levels[j]?.Room;
                // The name is marked as seen before the checks below, so a bad name used by
                // several houses is reported only where it first occurs. Case matters: "Attic" and
                // "attic" are two rooms.
                if (string.IsNullOrWhiteSpace(name) || !seen.Add(name))
                {
                    continue;
                }
                var where = $"$.sets[{i}].levels[{j}].room";
                // Both slashes are tested by hand because the platform's list of invalid
                // characters varies, and a backslash is allowed in Unix file names.
                if (name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                {
                    reader.Report(GameContent.CatalogueFile, where, $"'{name}' is not a room name (letters, digits and dashes, no folders)");
                    continue;
                }
                // Nothing is added to the library during this loop, so a match here is a template
                // that was present before Load began.
                if (templates.Contains(name))
                {
                    reader.Report(GameContent.CatalogueFile, where, $"the room '{name}' has the name of another template; give it a name of its own");
                    continue;
                }
                var file = RoomFileOf(name);
                // Tested ahead of Read so that the problem points at the catalogue entry; Read
                // would report it against the room file.
                if (!reader.Exists(file))
                {
                    reader.Report(GameContent.CatalogueFile, where, $"names the room '{name}', but there is no room file {file}");
                    continue;
                }
                if (reader.Read<RoomFile>(file) is { } room)
                {
                    rooms.Add((name, room));
                }
            }
        }
        return rooms;
    }

    private static void CheckRepairs(ContentReader reader, Dictionary<string, RepairData?> repairs)
    {
        var checker = new RoomChecker(reader, RepairsFile, repairs);
        foreach (var (name, repair) in repairs)
        {
            var path = $"$.{name}";
            if (repair is null)
            {
                reader.Report(RepairsFile, path, "is null");
                continue;
            }
            var variants = repair.variants;
            // A null list is reported as 0 variants. With a wrong count the variants themselves
            // are not looked at, so their own problems appear only once the count is right.
            if (variants is null || variants.Count != VariantCount)
            {
                reader.Report(RepairsFile, path + ".variants", $"a repair needs {VariantCount} variants (cheap, middle, dear), not {variants?.Count ?? 0}");
                continue;
            }
            for (var i = 0; i < variants.Count; i++)
            {
                var variantPath = $"{path}.variants[{i}]";
                if (variants[i] is not { } variant)
                {
                    reader.Report(RepairsFile, variantPath, "is null");
                    continue;
                }
                // There is no continue here, so a variant without an icon still has its model
                // checked and both problems show in one run.
                if (string.IsNullOrWhiteSpace(variant.icon))
                {
                    reader.Report(RepairsFile, variantPath + ".icon", "names no icon");
                }
                checker.CheckShapes(variantPath + ".model", variant.model, required: true);
            }
        }
    }
}
