using Snaglist.Game.Content;

namespace Snaglist.Gallery;

/// <summary>
/// Which of the gallery's pictures a run takes: every room's and every house's (the default), or only the room
/// named by <c>--room</c> and the street's house numbered by <c>--house</c>, so that one of them is reviewed in seconds.
/// </summary>
internal sealed record GallerySelection(string? Room, int? House)
{
    public static GallerySelection All { get; } = new(null, null);

    public bool TakesAll => Room is null && House is null;

    /// <summary>Whether the room's pictures are taken.</summary>
    public bool Takes(string room) => TakesAll || Room == room;

    /// <summary>Whether the pictures of the street's house at <paramref name="index"/> (0 for the first) are taken.</summary>
    public bool TakesHouse(int index) => TakesAll || House == index + 1;

    /// <summary>Whether the street is built at all.</summary>
    public bool TakesStreet => TakesAll || House is not null;

    /// <summary>The rooms the catalogue names, each once, in its order.</summary>
    public static List<string> RoomNames(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var names = new List<string>();
        foreach (var set in content.Catalogue.sets)
        {
            foreach (var level in set.levels)
            {
                if (!names.Contains(level.Room))
                {
                    names.Add(level.Room);
                }
            }
        }
        return names;
    }

    /// <summary>Throws a <see cref="GallerySelectionException"/>, naming what there is, when the room or the house is not in <paramref name="content"/>.</summary>
    public void Check(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (Room is { } room)
        {
            var rooms = RoomNames(content);
            if (!rooms.Contains(room))
            {
                throw new GallerySelectionException($"gallery --room: the catalogue names no room '{room}'; its rooms are {string.Join(", ", rooms)}.");
            }
        }
        var houses = content.Street.Look.Houses.Count;
        if (House is { } house && (house < 1 || house > houses))
        {
            throw new GallerySelectionException(houses == 1
                ? $"gallery --house: there is no house {house}; the street has one house, 1."
                : $"gallery --house: there is no house {house}; the street's houses are 1 to {houses}.");
        }
    }
}
