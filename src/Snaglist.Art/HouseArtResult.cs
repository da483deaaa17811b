using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// A built house: its root, the "Broken" and "Repaired" groups the repair swaps, and its anchors. Anchors are
/// empty child objects, so they follow the house when it moves: the price plate's foot (facing −Z, the street)
/// and three camera poses (each looking along its +Z).
/// </summary>
public sealed record HouseArtResult(
    GameObject Root,
    GameObject Broken,
    GameObject Repaired,
    Transform PricePlate,
    Transform HouseCamera,
    Transform InstantCamera,
    Transform DoorCamera)
{
    public const string BrokenName = "Broken";
    public const string RepairedName = "Repaired";

    public bool IsRepaired => Repaired.ActiveSelf;

    /// <summary>Shows the repaired parts in place of the broken ones, or back.</summary>
    public void ShowRepaired(bool repaired)
    {
        Broken.SetActive(!repaired);
        Repaired.SetActive(repaired);
    }
}
