using Snaglist.Game.Levels;
using Snaglist.Game.UI;

namespace Snaglist.Game.Tests.UI;

public sealed class HousePlaceTests
{
    private static LevelsSet House(string name, int rooms) => new() { name = name, levels = [.. Enumerable.Repeat(new LevelInfo(), rooms)] };

    [Theory]
    [InlineData("Cottage", 1, 0, 0, "Cottage \u00b7 room 1 of 1")]
    [InlineData("Townhouse", 3, 1, 2, "Townhouse \u00b7 room 3 of 3")]
    // Without a name the house is called by its place in the catalogue; a room index past the end reads as the last room.
    [InlineData("", 3, 4, 7, "House 5 \u00b7 room 3 of 3")]
    public void Describe_NamesTheHouseAndTheRoomsPlace(string name, int rooms, int setIndex, int levelIndex, string expected)
        => Assert.Equal(expected, HousePlace.Describe(House(name, rooms), setIndex, levelIndex));
}
