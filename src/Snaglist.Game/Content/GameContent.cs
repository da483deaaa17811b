using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Levels;
using Snaglist.Game.Services.Colors;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Content;

/// <summary>
/// Everything the game scene is built from, read from the content folder and checked as a whole: the game
/// does not start on broken content, and <see cref="Load"/> says why in one block.
/// </summary>
public sealed class GameContent
{
    /// <summary>The content shipped with the game, beside the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    private GameContent(string folder, LevelsSettings catalogue, StreetContent street, GameTuning tuning, RoomContent rooms, TemplateLibrary templates,
        (ColorsSettings Colors, ScriptableColors? Fog) materials)
    {
        Colors = materials.Colors;
        FogColors = materials.Fog;
        Folder = folder;
        Catalogue = catalogue;
        Street = street;
        Tuning = tuning;
        Rooms = rooms.Rooms;
        Repairs = rooms.Repairs;
        Templates = templates;
    }

    public string Folder { get; }

    public LevelsSettings Catalogue { get; }

    /// <summary>The street's look, under the template name the catalogue gives it.</summary>
    public StreetContent Street { get; }

    /// <summary>The designer's numbers, colours and texts.</summary>
    public GameTuning Tuning { get; }

    /// <summary>Every room the catalogue names, each once, in the catalogue's order.</summary>
    public IReadOnlyList<RoomRecord> Rooms { get; }

    /// <summary>The repair catalogue.</summary>
    public IReadOnlyList<RepairRecord> Repairs { get; }

    /// <summary>The levels' colour schemes; none when the content has no materials.json.</summary>
    public ColorsSettings Colors { get; }

    /// <summary>The fog's colour of each level, or null to leave every room its own haze.</summary>
    public ScriptableColors? FogColors { get; }

    /// <summary>The object templates the catalogue names: the street, and the rooms.</summary>
    public TemplateLibrary Templates { get; }

    /// <summary>Reads and checks the folder's content; throws a <see cref="ContentException"/> listing every problem.</summary>
    public static GameContent Load(string folder)
    {
        var reader = new ContentReader(folder);
        if (!Directory.Exists(folder))
        {
            reader.Report(".", "$", "the content folder does not exist");
            reader.ThrowIfAnyProblem();
        }
        var catalogue = CatalogueContent.Read(reader);
        var street = StreetContent.Read(reader, catalogue);
        var tuning = TuningContent.Read(reader);
        var rooms = catalogue is null ? null : RoomContent.Read(reader, catalogue, tuning, street?.TemplateName);
        var materials = rooms is null ? null : MaterialsContent.Read(reader, rooms.Rooms);
        // The session reporter reads its settings itself, from the loader on; here they are only checked.
        ReportingContent.Read(reader);
        reader.ThrowIfAnyProblem();
        if (catalogue is null || street is null || tuning is null || rooms is null || materials is null)
        {
            // Every way to get here reports a problem first; this guards the claim.
            throw new InvalidOperationException("The content was not read, yet no problem was reported.");
        }

        var templates = new TemplateLibrary();
        templates.Add(street.CreateTemplate());
        rooms.AddTemplates(templates, tuning);
        return new GameContent(folder, catalogue, street, tuning, rooms, templates, materials.Value);
    }

    /// <summary>The problems of the folder's content, none when it is sound.</summary>
    public static IReadOnlyList<ContentProblem> Check(string folder)
    {
        try
        {
            Load(folder);
            return [];
        }
        catch (ContentException ex)
        {
            return ex.Problems;
        }
    }
}
