using System.Globalization;
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Houses;

/// <summary>
/// One house of the street: its price plate, its views (switched by activating their objects), the damage that
/// shows until it is repaired, and the effects of its repair and its sale.
/// </summary>
public sealed class House : Component
{
    public HouseSellPlate? sellPlate;

    /// <summary>Designer-set: the object of the view of the house.</summary>
    public GameObject? houseCamera;

    /// <summary>Designer-set, optional: a second view of the house, used for the first house of the catalogue.</summary>
    public GameObject? houseInstantCamera;

    /// <summary>Designer-set: the object of the view at the door, used when the player goes in.</summary>
    public GameObject? doorCamera;

    /// <summary>Designer-set: the visible damage, hidden once the house is repaired.</summary>
    public GameObject? brokenParts;

    public PoolEffect? repairEffect;

    public PoolEffect? confettiEffect;

    /// <summary>Where the money burst of a sale starts: the world position of the plate's burst point.</summary>
    public Vector3 SellPlatePosition => SellPlate.PlatePosition;

    /// <summary>The camera objects of the house, the optional one only when it is there (for galleries and checks).</summary>
    public IEnumerable<GameObject> Cameras
    {
        get
        {
            if (houseCamera is not null)
            {
                yield return houseCamera;
            }
            if (houseInstantCamera is not null)
            {
                yield return houseInstantCamera;
            }
            if (doorCamera is not null)
            {
                yield return doorCamera;
            }
        }
    }

    private HouseSellPlate SellPlate => sellPlate
        ?? throw new InvalidOperationException($"The house '{GameObject.Name}' has no sell plate.");

    /// <summary>Shows the house for sale: its instant view when <paramref name="isFirst"/>, else its usual one, with the price on the plate.</summary>
    public void Load(int price, bool isFirst)
    {
        // A house without an instant view shows its usual one rather than none.
        (isFirst && houseInstantCamera is not null ? houseInstantCamera : houseCamera)?.SetActive(true);
        doorCamera?.SetActive(false);
        SetPlateText(price);
    }

    public void SetPlateText(int value) => SellPlate.SetText(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The plate reads "SOLD": the player has bought the house.</summary>
    public void Sold() => SellPlate.Sold();

    /// <summary>Counts the sell price down on the plate; returns how long that takes, for the caller to wait.</summary>
    public float StartPlateSoldAnimation(int price) => SellPlate.SpendMoneyAnimated(price);

    public void DropSellPlate() => SellPlate.Drop();

    public void ShowRepairEffect() => repairEffect?.Show();

    public void ShowConfettiEffect() => confettiEffect?.Show();

    public void ActivateDoorCamera()
    {
        doorCamera?.SetActive(true);
        houseCamera?.SetActive(false);
        houseInstantCamera?.SetActive(false);
    }

    public void DeactivateDoorCamera() => doorCamera?.SetActive(false);

    public void DeactivateHouseCamera()
    {
        houseInstantCamera?.SetActive(false);
        houseCamera?.SetActive(false);
    }

    /// <summary>Hides the damage.</summary>
    public void Repair() => brokenParts?.SetActive(false);

    /// <summary>Back to the unrepaired, unviewed house: damage shown, every view and effect off, the plate standing.</summary>
    public void Reset()
    {
        brokenParts?.SetActive(true);
        houseInstantCamera?.SetActive(false);
        houseCamera?.SetActive(false);
        doorCamera?.SetActive(false);
        repairEffect?.GameObject.SetActive(false);
        confettiEffect?.GameObject.SetActive(false);
        SellPlate.Reset();
    }
}
