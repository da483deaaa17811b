using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Reporting;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Content;

/// <summary>
/// One reading of a content folder, in two stages: <see cref="Begin"/> reads the tuning and the reporting
/// settings, which the loader needs before anything else; <see cref="Finish"/> reads the rest against them
/// and checks the whole, so that each file is parsed once however early a part of the game needs it.
/// </summary>
public sealed class ContentPass
{
    private readonly ContentReader _tuningProblems;
    private readonly ContentReader _reportingProblems;

    private ContentPass(string folder)
    {
        Folder = folder;
        _tuningProblems = new ContentReader(folder);
        _reportingProblems = new ContentReader(folder);
        Tuning = TuningContent.Read(_tuningProblems);
        Reporting = ReportingContent.Read(_reportingProblems);
    }

    public string Folder { get; }

    /// <summary>The checked tuning; null when it cannot be read (<see cref="Finish"/> says why).</summary>
    public GameTuning? Tuning { get; }

    /// <summary>The checked reporting settings, <see cref="Settings.None"/> without the file; null when they cannot be read (<see cref="Finish"/> says why).</summary>
    public Settings? Reporting { get; }

    /// <summary>Reads the tuning and the reporting settings of <paramref name="folder"/>.</summary>
    public static ContentPass Begin(string folder) => new(folder);

    /// <summary>Reads and checks the rest of the folder; throws a <see cref="ContentException"/> listing every problem of the whole.</summary>
    public GameContent Finish()
    {
        var reader = new ContentReader(Folder);
        if (!Directory.Exists(Folder))
        {
            reader.Report(".", "$", "the content folder does not exist");
            reader.ThrowIfAnyProblem();
        }
        var catalogue = CatalogueContent.Read(reader);
        var street = StreetContent.Read(reader, catalogue);
        reader.Report(_tuningProblems.Problems);
        var rooms = catalogue is null ? null : RoomContent.Read(reader, catalogue, Tuning, street?.TemplateName);
        var materials = rooms is null ? null : MaterialsContent.Read(reader, rooms.Complete ? rooms.Rooms : null);
        reader.Report(_reportingProblems.Problems);
        reader.ThrowIfAnyProblem();
        if (catalogue is null || street is null || Tuning is null || rooms is null || materials is null || Reporting is null)
        {
            // Every way to get here reports a problem first; this guards the claim.
            throw new InvalidOperationException("The content was not read, yet no problem was reported.");
        }

        var templates = new TemplateLibrary();
        templates.Add(street.CreateTemplate());
        rooms.AddTemplates(templates, Tuning);
        return new GameContent(Folder, catalogue, street, Tuning, Reporting, rooms, templates, materials.Value);
    }
}
