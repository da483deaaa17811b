using Snaglist.Game.Content;

namespace Snaglist.Game.Authoring;

/// <summary>
/// The content files saved since the game last took a sound reading, sorted by what each changes in the
/// running game: one room's build, every room's (the repair catalogue), the colour schemes, or the whole
/// scene (the catalogue, the street, the tuning).
/// </summary>
internal sealed class ContentChanges
{
    public const string CatalogueFile = "catalogue.json";
    public const string TuningFile = "tuning.json";
    public const string MaterialsFile = "materials.json";
    public const string ReportingFile = "reporting.json";

    private readonly HashSet<string> _rooms = new(StringComparer.Ordinal);

    /// <summary>The rooms whose files changed, by name.</summary>
    public IReadOnlyCollection<string> Rooms => _rooms;

    /// <summary>The repair catalogue changed: every room's repair items are built anew.</summary>
    public bool AllRooms { get; private set; }

    public bool Colours { get; private set; }

    /// <summary>The catalogue, the street or the tuning changed: the game scene is built anew.</summary>
    public bool Scene { get; private set; }

    /// <summary>The reporting settings changed, which the reporter takes only at start.</summary>
    public bool Reporting { get; private set; }

    public bool IsEmpty => _rooms.Count == 0 && !AllRooms && !Colours && !Scene && !Reporting;

    /// <summary>Notes the file at <paramref name="relativePath"/> (from the content folder, either slash); false for a file the game does not read.</summary>
    public bool Add(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        var path = relativePath.Replace('\\', '/');
        if (path.StartsWith(RoomContent.RoomsFolder + "/", StringComparison.Ordinal) && path.EndsWith(".json", StringComparison.Ordinal)
            && path.IndexOf('/', RoomContent.RoomsFolder.Length + 1) < 0)
        {
            _rooms.Add(path[(RoomContent.RoomsFolder.Length + 1)..^".json".Length]);
            return true;
        }
        switch (path)
        {
            case RoomContent.RepairsFile:
                AllRooms = true;
                return true;
            case MaterialsFile:
                Colours = true;
                return true;
            case CatalogueFile or StreetContent.FileName or TuningFile:
                Scene = true;
                return true;
            case ReportingFile:
                Reporting = true;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Adds every change of <paramref name="other"/> to these.</summary>
    public void Add(ContentChanges other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _rooms.UnionWith(other._rooms);
        AllRooms |= other.AllRooms;
        Colours |= other.Colours;
        Scene |= other.Scene;
        Reporting |= other.Reporting;
    }

    /// <summary>Whether the room's build changed.</summary>
    public bool Touches(string room) => AllRooms || _rooms.Contains(room);

    public void Clear()
    {
        _rooms.Clear();
        AllRooms = false;
        Colours = false;
        Scene = false;
        Reporting = false;
    }

    public override string ToString()
    {
        var parts = new List<string>();
        if (Scene)
        {
            parts.Add("the scene");
        }
        if (AllRooms)
        {
            parts.Add("every room");
        }
        else if (_rooms.Count > 0)
        {
            parts.Add((_rooms.Count == 1 ? "the room " : "the rooms ") + string.Join(", ", _rooms.Order(StringComparer.Ordinal)));
        }
        if (Colours)
        {
            parts.Add("the colour schemes");
        }
        if (Reporting)
        {
            parts.Add("the reporting settings (taken at the next start)");
        }
        return string.Join(", ", parts);
    }
}
