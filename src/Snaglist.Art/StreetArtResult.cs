using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// A built street: its root and the houses built with it, in order along +X from the first. A street built
/// with only its first houses builds the others, and the ground and backdrop around them, on request.
/// </summary>
public sealed class StreetArtResult
{
    private readonly StreetLook _look;
    private readonly StreetStretches _stretches;
    private readonly StreetHouseArt?[] _houses;
    private readonly List<StreetHouseArt> _inOrder = new();

    internal StreetArtResult(GameObject root, StreetLook look, StreetStretches stretches)
    {
        Root = root;
        _look = look;
        _stretches = stretches;
        _houses = new StreetHouseArt?[look.Houses.Count];
    }

    public GameObject Root { get; }

    /// <summary>The houses built so far from the first along the row, up to the first not built.</summary>
    public IReadOnlyList<StreetHouseArt> Houses => _inOrder;

    /// <summary>The stretches the street's ground, road, lamps and backdrop are cut into along it.</summary>
    public int StretchCount => _stretches.Count;

    /// <summary>Whether stretch <paramref name="index"/> of the ground and backdrop is built.</summary>
    public bool IsStretchBuilt(int index) => _stretches.IsBuilt(index);

    /// <summary>
    /// House <paramref name="index"/>, built now unless it was (with the stretches of ground, road, lamps and
    /// backdrop around it), in its place along the row with its price plate and its repair and sale effects.
    /// </summary>
    public StreetHouseArt BuildHouse(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _houses.Length);
        if (_houses[index] is { } built)
        {
            return built;
        }
        foreach (var _ in BuildStretchesNear(index))
        {
        }
        var house = StreetArt.BuildHouse(Root, _look, index);
        _houses[index] = house;
        if (_inOrder.Count == index)
        {
            _inOrder.Add(house);
        }
        return house;
    }

    internal IEnumerable<object?> BuildStretchesNear(int index) => _stretches.BuildNear(Root.Transform, index);
}
