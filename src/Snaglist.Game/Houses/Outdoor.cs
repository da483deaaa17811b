using System.Collections;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Houses;

/// <summary>
/// The street: the row of houses, made once from the catalogue's outdoor template and kept while the player
/// moves from house to house. A house's place in <see cref="houses"/> is its house index in the catalogue. A
/// long street holds only the houses in sight of the one on offer at first; the others are built, by the
/// template's <see cref="buildHouse"/>, as the street's view comes within sight of them.
/// </summary>
public sealed class Outdoor : Component
{
    /// <summary>The houses by house index; a house out of sight of every house offered so far is null, not built yet.</summary>
    public House?[] houses = [];

    /// <summary>How many houses either side of the one on offer are built with it: those its views can show.</summary>
    public int housesInSight;

    /// <summary>Builds the house at an index, for a street whose far houses wait; without it every house is there already.</summary>
    public Func<int, House>? buildHouse;

    /// <summary>Called with each house built after the street, before it wakes, to finish it as the street was (its meshes sent ahead).</summary>
    public Action<GameObject>? houseBuilt;

    private HouseList? _houseList;

    /// <summary>The house last activated; none until the first <see cref="ActivateStartHouse"/>.</summary>
    public House? CurrentHouse { get; private set; }

    /// <summary>The houses in street order, for whatever walks the street (a gallery, a check); each is built, with those in its sight, when asked for.</summary>
    public IReadOnlyList<House> Houses => _houseList ??= new HouseList(this);

    /// <summary>Shows the house at <paramref name="index"/> with <paramref name="price"/> on its plate and makes it the current one.</summary>
    public void ActivateStartHouse(int index, int price, bool isFirstHouse)
    {
        var house = HouseAt(index);
        house.Load(price, isFirstHouse);
        CurrentHouse = house;
    }

    /// <summary>The house at <paramref name="index"/>, built now if it was not, and with it every house in its sight.</summary>
    public House HouseAt(int index)
    {
        if ((uint)index >= (uint)houses.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The street '{GameObject.Name}' has {houses.Length} houses; the catalogue's house indices must match them.");
        }
        var from = Math.Max(0, index - housesInSight);
        var to = (int)Math.Min(houses.Length - 1L, (long)index + housesInSight);
        for (var i = from; i <= to; i++)
        {
            Build(i);
        }
        return houses[index]!;
    }

    // Built with activation held back, so that the house wakes whole, once it is finished.
    private void Build(int index)
    {
        if (houses[index] is not null)
        {
            return;
        }
        var build = buildHouse
            ?? throw new InvalidOperationException($"The street '{GameObject.Name}' has no house {index} and no recipe to build it.");
        using (Runtime.SuspendActivation())
        {
            var house = build(index);
            houses[index] = house;
            houseBuilt?.Invoke(house.GameObject);
        }
    }

    private sealed class HouseList(Outdoor outdoor) : IReadOnlyList<House>
    {
        public int Count => outdoor.houses.Length;

        public House this[int index] => outdoor.HouseAt(index);

        public IEnumerator<House> GetEnumerator()
        {
            for (var i = 0; i < Count; i++)
            {
                yield return this[i];
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
