using Snaglist.Engine.Core;

namespace Snaglist.Game.Houses;

/// <summary>The street: one model holding the row of houses, made once and kept while play moves from house to house.</summary>
public sealed class Outdoor : Component
{
    // References
    /// <summary>The street's houses; the index is the catalogue's house index.</summary>
    public List<House> houses = new();

    // Run-time state
    /// <summary>The house last activated.</summary>
    public House? CurrentHouse { get; private set; }

    /// <summary>Shows the house at <paramref name="index"/> with <paramref name="price"/> on its plate and makes it current.</summary>
    public void ActivateStartHouse(int index, int price, bool isFirstHouse)
    {
        houses[index].Load(price, isFirstHouse);
        CurrentHouse = houses[index];
    }
}
