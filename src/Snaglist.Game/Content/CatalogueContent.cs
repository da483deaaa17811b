using Snaglist.Game.Levels;

namespace Snaglist.Game.Content;

/// <summary>
/// Reads catalogue.json, the houses in play order with their rooms, and checks what it says on its own: the
/// start step, that every house has its info and at least one room, and that prices and indices make sense.
/// </summary>
public static class CatalogueContent
{
    public const string FileName = "catalogue.json";

    /// <summary>The dearest a house may be: more than two thousand sales at this price still do not fill the money.</summary>
    public const int MaxPrice = 1_000_000;

    /// <summary>The most rooms a house may have: the scene keeps each room's parts in its bookkeeping every frame.</summary>
    public const int MaxRoomsPerHouse = 12;

    /// <summary>The longest a house's name may be: it shares the top bar with the level and the room's place.</summary>
    public const int MaxNameLength = 16;

    /// <summary>
    /// The catalogue as read, with every problem of it reported to <paramref name="reader"/>; null only when
    /// the file cannot be read at all. The rest of the content is checked against it even when it has faults,
    /// so that all problems show at once. A sound catalogue comes back with lists nobody can change.
    /// </summary>
    public static LevelsSettings? Read(ContentReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var catalogue = reader.Read<LevelsSettings>(FileName);
        if (catalogue is null)
        {
            return null;
        }
        var before = reader.Problems.Count;
        Check(new FieldCheck(reader, FileName), catalogue);
        return reader.Problems.Count == before ? Frozen(catalogue) : catalogue;
    }

    // The reader fills the records' lists with lists of its own; the game gets copies only readable.
    private static LevelsSettings Frozen(LevelsSettings catalogue)
        => catalogue with { sets = [.. catalogue.sets.Select(set => set with { levels = [.. set.levels] })] };

    private static void Check(FieldCheck check, LevelsSettings catalogue)
    {
        if (catalogue.step is < 1 or > 3)
        {
            check.Report("$.step", $"must be 1, 2 or 3, not {catalogue.step}");
        }
        if (catalogue.sets is not { Count: > 0 })
        {
            check.Report("$.sets", "the catalogue lists no houses");
            return;
        }
        // A house stands on a plot of its own. Rooms may be named again: houses and levels share room templates.
        var plots = new Dictionary<int, string>();
        for (var i = 0; i < catalogue.sets.Count; i++)
        {
            var set = catalogue.sets[i];
            var path = $"$.sets[{i}]";
            if (set is null)
            {
                check.Report(path, "a house is null");
                continue;
            }
            if (set.name is { Length: > 0 } name && (name.Trim().Length == 0 || name.Length > MaxNameLength))
            {
                check.Report(path + ".name", $"must be a word or two of at most {MaxNameLength} characters, not \"{name}\"");
            }
            if (set.houseInfo is null)
            {
                check.Report(path + ".houseInfo", "is missing");
            }
            else
            {
                if (set.houseInfo.Index < 0)
                {
                    check.Report(path + ".houseInfo.index", $"must not be negative, not {set.houseInfo.Index}");
                }
                else if (!plots.TryAdd(set.houseInfo.Index, path))
                {
                    check.Report(path + ".houseInfo.index", $"house index {set.houseInfo.Index} is taken by {plots[set.houseInfo.Index]} already; each house stands on a plot of its own");
                }
                if (set.houseInfo.BuyPrice < 0 || set.houseInfo.SellPrice < 0)
                {
                    check.Report(path + ".houseInfo", "prices must not be negative");
                }
                else if (set.houseInfo.BuyPrice > MaxPrice || set.houseInfo.SellPrice > MaxPrice)
                {
                    check.Report(path + ".houseInfo", $"prices must be at most {MaxPrice}");
                }
            }
            if (set.levels is not { Count: > 0 })
            {
                check.Report(path + ".levels", "the house has no rooms");
                continue;
            }
            if (set.levels.Count > MaxRoomsPerHouse)
            {
                check.Report(path + ".levels", $"the house has {set.levels.Count} rooms; a house may have at most {MaxRoomsPerHouse}");
                continue;
            }
            for (var j = 0; j < set.levels.Count; j++)
            {
                if (string.IsNullOrWhiteSpace(set.levels[j]?.Room))
                {
                    check.Report($"{path}.levels[{j}].room", "names no room");
                }
            }
        }
    }
}
