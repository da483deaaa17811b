using System.Globalization;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI;

/// <summary>Where the player is, in words: the house's name and the room's place in it ("Cottage · room 1 of 1").</summary>
public static class HousePlace
{
    /// <summary>The words a room type is explained by the first time it is met; none for a normal room.</summary>
    public static string TypeWord(LevelType type) => type switch
    {
        LevelType.Bonus => "Bonus",
        LevelType.Boss => "Boss",
        _ => "",
    };

    /// <summary>The house's name, or "House n" (its place in the catalogue, from 1) when the catalogue gives none.</summary>
    public static string HouseName(LevelsSet set, int setIndex)
    {
        ArgumentNullException.ThrowIfNull(set);
        return set.name.Length > 0 ? set.name : "House " + (setIndex + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"Cottage · room 2 of 3": the house and the room at <paramref name="levelIndex"/> (from 0) among its rooms.</summary>
    public static string Describe(LevelsSet set, int setIndex, int levelIndex)
    {
        ArgumentNullException.ThrowIfNull(set);
        var rooms = Math.Max(1, set.levels.Count);
        var room = Math.Clamp(levelIndex, 0, rooms - 1) + 1;
        return string.Create(CultureInfo.InvariantCulture, $"{HouseName(set, setIndex)} \u00b7 room {room} of {rooms}");
    }
}
