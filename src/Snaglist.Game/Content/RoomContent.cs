using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Content;

/// <summary>
/// The rooms the catalogue names (rooms/&lt;name&gt;.json) and the repair catalogue they use (repairs.json),
/// read and checked as a whole into records, each room once in the catalogue's order.
/// </summary>
public sealed class RoomContent
{
    public const string RoomsFolder = "rooms";
    public const string RepairsFile = "repairs.json";

    /// <summary>The number of variants every repair offers: cheap, middle and dear.</summary>
    public const int VariantCount = 3;

    private RoomContent(IReadOnlyList<RoomRecord> rooms, IReadOnlyList<RepairRecord> repairs, bool complete)
    {
        Rooms = rooms;
        Repairs = repairs;
        Complete = complete;
    }

    /// <summary>Whether every room the catalogue names was read sound, so that what is checked against the rooms sees them all.</summary>
    public bool Complete { get; }

    /// <summary>The sound rooms, in the order the catalogue first names them.</summary>
    public IReadOnlyList<RoomRecord> Rooms { get; }

    /// <summary>The sound entries of the repair catalogue.</summary>
    public IReadOnlyList<RepairRecord> Repairs { get; }

    public static string RoomFileOf(string room) => $"{RoomsFolder}/{room}.json";

    /// <summary>
    /// Reads and checks every room the catalogue names and the repair catalogue; problems go to
    /// <paramref name="reader"/>. <paramref name="otherTemplate"/> is the name a room may not take (the street's).
    /// </summary>
    public static RoomContent Read(ContentReader reader, LevelsSettings catalogue, GameTuning? tuning, string? otherTemplate)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(catalogue);

        var before = reader.Problems.Count;
        var files = ReadFiles(reader, catalogue, otherTemplate);
        var usesRepairs = files.Exists(room => room.File.repairItems is { Count: > 0 });
        var repairs = new Dictionary<string, RepairRecord?>(StringComparer.Ordinal);
        if (usesRepairs || reader.Exists(RepairsFile))
        {
            if (reader.Read<Dictionary<string, RepairData?>>(RepairsFile) is { } read)
            {
                repairs = ReadRepairs(reader, read, tuning);
            }
        }

        var rooms = new List<RoomRecord>();
        var parts = new PartCheck();
        foreach (var (name, file) in files)
        {
            if (new RoomReader(reader, RoomFileOf(name), repairs, tuning, parts).Read(name, file) is { } room)
            {
                rooms.Add(room);
            }
        }
        parts.Run(reader);
        if (tuning is not null)
        {
            // The camera's flights blend as the tuning's cameras do.
            FlightCheck.Run(reader, rooms, tuning.Cameras.Blend);
        }
        var complete = reader.Problems.Count == before && rooms.Count == files.Count;
        if (tuning is null)
        {
            // The effects a room names and the soft zones its defects must lie short of are the tuning's.
            foreach (var (name, _) in files)
            {
                reader.Report(RoomFileOf(name), "", $"not checked against {TuningContent.FileName}, which has problems");
            }
        }
        var sound = new List<RepairRecord>();
        foreach (var repair in repairs.Values)
        {
            if (repair is not null)
            {
                sound.Add(repair);
            }
        }
        return new RoomContent(rooms, sound, complete);
    }

    /// <summary>Adds a template of every room to <paramref name="templates"/>, the rooms sharing one set of repairs and one realtor.</summary>
    public void AddTemplates(TemplateLibrary templates, GameTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(tuning);
        var repairs = RoomTemplate.CreateRepairs(Repairs);
        var realtor = RealtorFigure.CreatePrefab();
        var effects = new RoomEffects(tuning.Particles);
        foreach (var room in Rooms)
        {
            templates.Add(new RoomTemplate(room, repairs, realtor, tuning.Rooms, effects).Prefab);
        }
    }

    // Each room once, in the catalogue's order; a room the catalogue names without a file is reported where it is named.
    private static List<(string Name, RoomFile File)> ReadFiles(ContentReader reader, LevelsSettings catalogue, string? otherTemplate)
    {
        var rooms = new List<(string, RoomFile)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var sets = catalogue.sets ?? [];
        for (var i = 0; i < sets.Count; i++)
        {
            var levels = sets[i]?.levels ?? [];
            for (var j = 0; j < levels.Count; j++)
            {
                var name = levels[j]?.Room;
                if (string.IsNullOrWhiteSpace(name) || !seen.Add(name))
                {
                    continue;
                }
                var where = $"$.sets[{i}].levels[{j}].room";
                if (name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                {
                    reader.Report(CatalogueContent.FileName, where, $"'{name}' is not a room name (letters, digits and dashes, no folders)");
                    continue;
                }
                if (name == otherTemplate)
                {
                    reader.Report(CatalogueContent.FileName, where, $"the room '{name}' has the name of another template; give it a name of its own");
                    continue;
                }
                var file = RoomFileOf(name);
                if (!reader.Exists(file))
                {
                    reader.Report(CatalogueContent.FileName, where, $"names the room '{name}', but there is no room file {file}");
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

    // Every entry by name: its record when sound, null when listed but broken (so rooms that use it are not told it is missing).
    private static Dictionary<string, RepairRecord?> ReadRepairs(ContentReader reader, Dictionary<string, RepairData?> repairs, GameTuning? tuning)
    {
        var shapes = new RoomReader(reader, RepairsFile, new Dictionary<string, RepairRecord?>(), tuning, new PartCheck());
        var records = new Dictionary<string, RepairRecord?>(StringComparer.Ordinal);
        foreach (var (name, repair) in repairs)
        {
            records[name] = ReadRepair(reader, shapes, name, repair);
        }
        return records;
    }

    private static RepairRecord? ReadRepair(ContentReader reader, RoomReader shapes, string name, RepairData? repair)
    {
        var path = $"$.{name}";
        if (repair is null)
        {
            reader.Report(RepairsFile, path, "is null");
            return null;
        }
        var variants = repair.variants;
        if (variants is null || variants.Count != VariantCount)
        {
            reader.Report(RepairsFile, path + ".variants", $"a repair needs {VariantCount} variants (cheap, middle, dear), not {variants?.Count ?? 0}");
            return null;
        }
        var records = new List<RepairVariantRecord>(VariantCount);
        for (var i = 0; i < variants.Count; i++)
        {
            var variantPath = $"{path}.variants[{i}]";
            if (variants[i] is not { } variant)
            {
                reader.Report(RepairsFile, variantPath, "is null");
                continue;
            }
            if (string.IsNullOrWhiteSpace(variant.icon))
            {
                reader.Report(RepairsFile, variantPath + ".icon", "names no icon");
            }
            if (shapes.ReadShapes(variantPath + ".model", variant.model, required: true) is { } model && variant.icon is { } icon && !string.IsNullOrWhiteSpace(icon))
            {
                records.Add(new RepairVariantRecord(icon, model));
            }
        }
        return records.Count == VariantCount ? new RepairRecord(name, records) : null;
    }
}
