using Snaglist.Game.Levels;

namespace Snaglist.Game.Composition.Content;

/// <summary>
/// Everything the game scene is built from, read from the content folder and checked as a whole: the game
/// does not start on broken content, and <see cref="Load"/> says why in one block.
/// </summary>
public sealed class GameContent
{
    public const string CatalogueFile = "catalogue.json";

    /// <summary>The content shipped with the game, beside the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    private GameContent(string folder, LevelsSettings catalogue, StreetContent street, TemplateLibrary templates)
    {
        Folder = folder;
        Catalogue = catalogue;
        Street = street;
        Templates = templates;
    }

    public string Folder { get; }

    public LevelsSettings Catalogue { get; }

    /// <summary>The street's look, under the template name the catalogue gives it.</summary>
    public StreetContent Street { get; }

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
        var catalogue = reader.Read<LevelsSettings>(CatalogueFile);
        if (catalogue is not null)
        {
            CheckCatalogue(reader, catalogue);
        }
        var templates = new TemplateLibrary();
        var street = StreetContent.Read(reader, catalogue);
        reader.ThrowIfAnyProblem();
        templates.Add(street!.CreateTemplate());
        return new GameContent(folder, catalogue!, street, templates);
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

    private static void CheckCatalogue(ContentReader reader, LevelsSettings catalogue)
    {
        const string file = CatalogueFile;
        if (catalogue.step is < 1 or > 3)
        {
            reader.Report(file, "$.step", $"must be 1, 2 or 3, not {catalogue.step}");
        }
        if (catalogue.sets is not { Count: > 0 })
        {
            reader.Report(file, "$.sets", "the catalogue lists no houses");
            return;
        }
        for (var i = 0; i < catalogue.sets.Count; i++)
        {
            var set = catalogue.sets[i];
            var path = $"$.sets[{i}]";
            if (set is null)
            {
                reader.Report(file, path, "a house is null");
                continue;
            }
            if (set.houseInfo is null)
            {
                reader.Report(file, path + ".houseInfo", "is missing");
            }
            else
            {
                if (set.houseInfo.Index < 0)
                {
                    reader.Report(file, path + ".houseInfo.index", $"must not be negative, not {set.houseInfo.Index}");
                }
                if (set.houseInfo.BuyPrice < 0 || set.houseInfo.SellPrice < 0)
                {
                    reader.Report(file, path + ".houseInfo", "prices must not be negative");
                }
            }
            if (set.levels is not { Count: > 0 })
            {
                reader.Report(file, path + ".levels", "the house has no rooms");
                continue;
            }
            for (var j = 0; j < set.levels.Count; j++)
            {
                if (string.IsNullOrWhiteSpace(set.levels[j]?.Room))
                {
                    reader.Report(file, $"{path}.levels[{j}].room", "names no room");
                }
            }
        }
    }
}
