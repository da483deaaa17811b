using Snaglist.Engine.Core;

namespace Snaglist.Game.Houses;

/// <summary>
/// The street: the row of houses, made once from the catalogue's outdoor template and kept while the player
/// moves from house to house. A house's place in <see cref="houses"/> is its house index in the catalogue.
/// </summary>
public sealed class Outdoor : Component
{
    public House[] houses = [];

    /// <summary>The house last activated; none until the first <see cref="ActivateStartHouse"/>.</summary>
    public House? CurrentHouse { get; private set; }

    /// <summary>The houses in street order, for whatever walks the street (a gallery, a check).</summary>
    public IReadOnlyList<House> Houses => houses;

    /// <summary>Shows the house at <paramref name="index"/> with <paramref name="price"/> on its plate and makes it the current one.</summary>
    public void ActivateStartHouse(int index, int price, bool isFirstHouse)
    {
        if ((uint)index >= (uint)houses.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The street '{GameObject.Name}' has {houses.Length} houses; the catalogue's house indices must match them.");
        }
        var house = houses[index];
        house.Load(price, isFirstHouse);
        CurrentHouse = house;
    }
}
