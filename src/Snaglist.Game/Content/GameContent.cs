using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Levels;
using Snaglist.Game.Reporting;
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

    internal GameContent(string folder, LevelsSettings catalogue, StreetContent street, GameTuning tuning, Settings reporting, RoomContent rooms, TemplateLibrary templates,
        (ColorsSettings Colors, ScriptableColors? Fog) materials)
    {
        Colors = materials.Colors;
        FogColors = materials.Fog;
        Folder = folder;
        Catalogue = catalogue;
        Street = street;
        Tuning = tuning;
        Reporting = reporting;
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

    /// <summary>The session reporter's settings; <see cref="Settings.None"/> when the content has no reporting.json.</summary>
    public Settings Reporting { get; }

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

    /// <summary>Reads and checks the folder's content in one pass; throws a <see cref="ContentException"/> listing every problem.</summary>
    public static GameContent Load(string folder) => ContentPass.Begin(folder).Finish();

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
